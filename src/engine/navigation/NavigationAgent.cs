namespace Overvault.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh to a destination. Whoever else moves the object is followed, so with a
/// speed of 0 the agent only plans. Off the mesh it has no path and stands still. Lengths are in metres.
/// </summary>
public sealed partial class NavigationAgent : Component
{
    /// <summary>How far from the mesh an agent may be and still find it.</summary>
    internal const float MaxSnap = 3f;

    // What is left of the path. The first corner is the agent itself.
    private readonly List<Corner> _corners = new(capacity: 64);
    private Vector3? _target;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast it turns to face the way it goes, in degrees a second; 0 leaves the rotation alone.</summary>
    public float AngularSpeed { get; set; } = 540f;

    public float StoppingDistance { get; set; }

    /// <summary>How high above the floor its object's origin is.</summary>
    public float BaseOffset { get; set; }

    /// <summary>The room that it takes among other agents. Its distance from walls is the mesh's.</summary>
    public float Radius { get; set; } = 0.4f;

    public float Height { get; set; } = 1.8f;

    /// <summary>Whether it slows down in time for the destination.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Whether it glides over links. If not, it waits on each for a script to move it and call <see cref="CompleteLink"/>.</summary>
    public bool AutoTraverseLinks { get; set; } = true;

    /// <summary>Whether it plans again when it has been pushed or carried out of sight of its path.</summary>
    public bool AutoRepath { get; set; } = true;

    public Avoidance Avoidance { get; set; } = Avoidance.High;

    /// <summary>An agent makes way for those whose number is the same or lower.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>While set, it brakes and waits, and keeps its path.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }
    public bool HasPath => _corners.Count > 1;
    public bool IsOnLink => HasPath && _corners[1].EndsLink;

    /// <summary>Where the agent will stand at the far end of the link that it is on.</summary>
    public Vector3 LinkEnd => IsOnLink ? SteeringTarget : Transform.Position;

    /// <summary>The next corner of the path, or the agent's own position without one.</summary>
    public Vector3 SteeringTarget => HasPath ? Raised(_corners[1].Position) : Transform.Position;

    /// <summary>
    /// Setting a new one plans at once, unless the agent is disabled or on a link. Reading gives where the path really
    /// ends, which is the nearest point that can be reached.
    /// </summary>
    public Vector3 Destination
    {
        get => HasPath ? Raised(_corners[^1].Position) : _target ?? Transform.Position;
        set
        {
            if (!value.IsFinite())
            {
                Log.Error($"NavigationAgent: Refused the destination {value}.", this);
            }
            else if (value != _target)
            {
                (_target, _needsPlan) = (value, true);
                if (IsRunning)
                    Refresh();
            }
        }
    }

    /// <summary>The length of the rest of the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < _corners.Count; i++)
                length += Vector3.Distance(_corners[i - 1].Position, _corners[i].Position);
            return length;
        }
    }

    /// <summary>Copies as many of the path's corners as fit, beginning with the agent's own place, and gives their number.</summary>
    public int CopyCorners(Span<Vector3> corners)
    {
        int count = Math.Min(corners.Length, _corners.Count);
        for (int i = 0; i < count; i++)
            corners[i] = Raised(_corners[i].Position);
        return count;
    }

    /// <summary>Puts the agent at the end of the link that it is on, from where it walks on.</summary>
    public void CompleteLink()
    {
        if (!IsOnLink)
            return;
        var way = (_corners[1].Position - _linkStart).OnPlan().Normalized();
        _velocity = way * _velocity.Length();
        LeaveLink();
        Place(_corners[0].Spot);
    }

    protected override void OnEnable()
    {
        World.Navigation.Agents.Add(this);
        _needsPlan = true;
    }

    protected override void OnDisable()
    {
        World.Navigation.Agents.Remove(this);
        _corners.Clear();
        (Velocity, _velocity) = (default, default);
    }

    private Vector3 Raised(Vector3 onMesh) => onMesh + Vector3.UnitY * BaseOffset;
}
