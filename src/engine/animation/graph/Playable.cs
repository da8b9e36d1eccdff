namespace Overvault.Engine.Animation;

/// <summary>
/// A handle to a node of a <see cref="PlayableGraph"/>; the default one stands for nothing. Reading through a handle that
/// is not valid gives zeros, and writing through it logs a warning and changes nothing.
/// </summary>
public readonly partial record struct Playable
{
    private readonly int _generation;

    internal Playable(PlayableGraph graph, int index, int generation) =>
        (Graph, Index, _generation) = (graph, index, generation);

    /// <summary>Null only in the default handle.</summary>
    public PlayableGraph Graph { get; }

    public bool IsValid => Graph is not null && Node.Generation == _generation;
    public PlayableKind Kind => IsValid ? Node.Kind : PlayableKind.None;
    public AnimationClip? Clip => IsValid ? Node.Clip : null;
    public bool IsPaused => IsValid && Node.IsPaused;

    /// <summary>
    /// Seconds, not wrapped. Setting it leaves the inputs' times alone, and the jump counts as play: the next step's root
    /// motion and events span it. See <see cref="JumpTo"/>.
    /// </summary>
    public double Time
    {
        get => IsValid ? Node.Time : 0;
        set
        {
            if (Accepts(value))
                (Node.PreviousTime, Node.Time, Node.IsRetimed) = (Node.Time, value, true);
        }
    }

    /// <summary>Where the span of root motion and events begins.</summary>
    public double PreviousTime => IsValid ? Node.PreviousTime : 0;

    /// <summary>Multiplies down the tree.</summary>
    public float Speed
    {
        get => IsValid ? Node.Speed : 0f;
        set
        {
            if (Accepts(value))
                Node.Speed = value;
        }
    }

    /// <summary>Whether this clip's planted feet are held in place. Off at first.</summary>
    public bool ApplyFootIk
    {
        get => IsValid && Node.ApplyFootIk;
        set
        {
            if (IsWritable())
                Node.ApplyFootIk = value;
        }
    }

    /// <summary>Whether this clip asks for an IK pass on its layer. On at first.</summary>
    public bool ApplyPlayableIk
    {
        get => IsValid && Node.ApplyPlayableIk;
        set
        {
            if (IsWritable())
                Node.ApplyPlayableIk = value;
        }
    }

    internal int Index { get; }

    private ref PlayableNode Node => ref Graph.NodeAt(Index);

    /// <summary>Sets the time twice, so that the jump brings no root motion and no events.</summary>
    public void JumpTo(double time)
    {
        if (Accepts(time))
            (Node.PreviousTime, Node.Time) = (time, time);
    }

    /// <summary>Freezes this playable and all below it.</summary>
    public void Pause()
    {
        if (IsWritable())
            Node.IsPaused = true;
    }

    public void Play()
    {
        if (IsWritable())
            Node.IsPaused = false;
    }

    /// <summary>The job that an animation-script playable was created with, to read or change in place.</summary>
    public ref TJob Job<TJob>()
        where TJob : struct, IAnimationJob
    {
        if (IsValid && Node.Behaviour is BoxedJob<TJob> box)
            return ref box.Job;
        throw new InvalidOperationException($"{this} runs no {typeof(TJob).Name}.");
    }

    /// <summary>Empties the port that this is plugged into and spares its inputs. Does nothing if it is already gone.</summary>
    public void Destroy()
    {
        if (IsValid)
            Graph.Free(Index);
    }

    /// <summary>Destroys this playable and all below it.</summary>
    public void DestroyTree()
    {
        for (int port = 0; port < InputCount; port++)
            Input(port).DestroyTree();
        Destroy();
    }

    public override string ToString() => IsValid ? $"{Kind} playable {Index} of {Graph}" : "A destroyed playable";

    private bool IsWritable() => IsValid || Refuse("It has been destroyed, or was never created.");

    private bool Accepts(double number) =>
        IsWritable() && (double.IsFinite(number) || Refuse("A time, speed or weight must be finite."));

    private bool Refuse(string reason)
    {
        Log.Warning($"Playable: {reason}", Graph);
        return false;
    }
}
