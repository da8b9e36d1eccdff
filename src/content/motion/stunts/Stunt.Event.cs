using Overvault.Authoring;
using Overvault.Data;

namespace Overvault.Content.Motion;

// What the character needs to know in order to play a stunt: its phases, its contacts and its user tags.
public sealed partial class Stunt
{
    public const string JumpSound = "PlayJumpSound",
        LandSound = "PlayLandSound";

    // Seconds for which a runner who steers nowhere stays in the clip after being given back control.
    private const float Recovery = 0.15f;

    private readonly List<(float Time, EventContact Contact)> _contacts = [];
    private readonly List<Vector3> _contactPlaces = [];
    private readonly List<(string Name, float From, float To)> _tags = [];
    private readonly List<Handhold> _grips = [];
    private readonly List<Foothold> _wallSteps = [];
    private float _committed;
    private float _released;

    /// <summary>The name of the event that the clip answers.</summary>
    public required string Event { get; init; }

    public ETags FavourTags { get; init; }

    /// <summary>Multiplies the cost of starting the clip.</summary>
    public float Handicap { get; init; } = 1f;

    /// <summary>The hands' stays on the obstacle's edge.</summary>
    public IReadOnlyList<Handhold> Grips => _grips;

    /// <summary>The feet's stays on its face.</summary>
    public IReadOnlyList<Foothold> WallSteps => _wallSteps;

    /// <summary>Where the root is warped to at each contact, in order, in metres from the foot of the face.</summary>
    public IReadOnlyList<Vector3> ContactPlaces => _contactPlaces;

    /// <summary>How deep the top is that the clip goes over, in metres; 0 for one that ends on the top or has none.</summary>
    public float Depth { get; private set; }

    /// <summary>The deepest top over which the clip may be warped, in metres; -1 takes it over none.</summary>
    public float MaxDepth { get; init; } = -1f;

    /// <summary>Ends the wind-up: the event cannot be entered later than this.</summary>
    public Stunt Commit(float seconds = 0f)
    {
        _committed = After(seconds);
        return this;
    }

    /// <summary>Marks the moment by which the root has been warped to fit a point of the obstacle or the ground.</summary>
    public Stunt Contact(float y = 0f, float z = 0f, float seconds = 0f)
    {
        _contacts.Add((After(seconds), new EventContact(Origin + new Vector3(0f, y, z), 0f)));
        _contactPlaces.Add(new Vector3(0f, y, z));
        return this;
    }

    /// <summary>Says how deep the top is that the clip was written to cross.</summary>
    public Stunt Across(float depth)
    {
        Depth = depth;
        return this;
    }

    /// <summary>Begins the recovery, in which the stick takes over.</summary>
    public Stunt Release(float seconds = 0f)
    {
        _released = After(seconds);
        return this;
    }

    /// <summary>Sets a user tag until <see cref="Untag"/>, or else to the end.</summary>
    public Stunt Tag(string tag, float seconds = 0f)
    {
        _tags.Add((tag, MathF.Max(After(seconds), 0f), float.PositiveInfinity));
        return this;
    }

    public Stunt Untag(string tag, float seconds = 0f)
    {
        int index = _tags.FindLastIndex(range => range.Name == tag);
        _tags[index] = _tags[index] with { To = After(seconds) };
        return this;
    }

    public Stunt Send(string message, float seconds = 0f)
    {
        Move.Send(After(seconds), new Message(message));
        return this;
    }

    /// <param name="clip">Needed only for a stunt that is not among the <see cref="RunnerClips"/>.</param>
    public KeshAnimationClipComposite ToComposite(AnimationClip? clip = null)
    {
        var composite = (clip ?? RunnerClips.Get(name)).ToComposite(RunnerTags.Scripted, FavourTags);
        composite.WithEvent(Event, (0f, _committed), _contacts, (_released, MathF.Max(_released, Move.Length - Tail)));
        if (Handicap != 1f)
            composite.PoseFavourTrack!.AddTag(0f, Move.Length, Handicap);
        foreach (var (tag, from, to) in _tags)
            composite.AddUserTag(tag, from, MathF.Min(to, Move.Length));

        // A body that is warped while it hangs from its hands is torn off them.
        foreach (var grip in _grips)
            composite.WarpPositionTrack!.AddTag(grip.From, grip.To);
        return composite;
    }
}
