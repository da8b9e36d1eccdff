namespace Overvault.Engine.Scenes;

/// <summary>A world's time, in seconds. It moves only when the world is stepped.</summary>
public sealed class Clock(TimeProvider wall)
{
    public const float PhysicsStep = 0.02f;
    public const float LongestFrame = 0.1f;

    private float _frameDelta;
    private double _unsimulated;

    /// <summary>The date and time of day outside the game.</summary>
    public TimeProvider Wall => wall;

    /// <summary>The number of frames begun.</summary>
    public long Frame { get; private set; }

    /// <summary>How fast game time runs from the next frame on; 0 stops it while frames go on.</summary>
    public float TimeScale
    {
        get;
        set => field = value > 0f ? value : 0f;
    } = 1f;

    /// <summary>Game time since the world began.</summary>
    public double Time { get; private set; }

    /// <summary>Time since the world began, whatever the time scale was.</summary>
    public double RealTime { get; private set; }

    /// <summary>The game time that this frame covers, or the physics step while one runs.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : _frameDelta;

    public float RealDeltaTime { get; private set; }

    /// <summary>How long this frame truly took, also beyond <see cref="LongestFrame"/>. It is for measuring, not for moving things.</summary>
    public float FrameDuration { get; private set; }

    public bool InPhysicsStep { get; private set; }

    internal void BeginFrame(float elapsed, bool suspended)
    {
        Frame++;
        FrameDuration = elapsed > 0f ? elapsed : 0f;
        RealDeltaTime = MathF.Min(FrameDuration, LongestFrame);
        _frameDelta = suspended ? 0f : RealDeltaTime * TimeScale;
        RealTime += RealDeltaTime;
        Time += _frameDelta;
        _unsimulated += _frameDelta;
    }

    /// <summary>Enters the next physics step that is due, or leaves the last one.</summary>
    internal bool NextPhysicsStep()
    {
        InPhysicsStep = _unsimulated >= PhysicsStep;
        if (InPhysicsStep)
            _unsimulated -= PhysicsStep;
        return InPhysicsStep;
    }
}
