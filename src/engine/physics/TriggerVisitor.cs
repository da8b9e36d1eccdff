namespace Overvault.Engine.Physics;

/// <summary>An object that sets off triggers: where it went this frame, and which volumes it is in.</summary>
internal sealed class TriggerVisitor(SceneObject owner)
{
    private readonly List<(Vector3 From, Vector3 To)> _path = [];

    public SceneObject Owner => owner;

    /// <summary>The volumes that it has been reported to be in, each with the collider that entered.</summary>
    public List<(Collider Volume, Collider Body)> Inside { get; } = [];

    /// <summary>The volumes that it touched this frame, in the order of its path.</summary>
    public List<(Collider Volume, Collider Body)> Touched { get; } = [];

    /// <summary>Notes a stretch that the object really travelled. A teleport leaves none.</summary>
    public void Travelled(Vector3 from, Vector3 to)
    {
        if (from != to)
            _path.Add((from, to));
    }

    public void FindTouched(BroadPhase broadPhase)
    {
        Touched.Clear();
        var position = owner.Transform.Position;
        for (int i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is not Collider { IsRunning: true } body)
                continue;
            foreach (var (from, to) in _path)
                Sweep(broadPhase, body, from - position, to - from, onlyNew: true);
            Sweep(broadPhase, body, Vector3.Zero, Vector3.Zero, onlyNew: false);
        }
        _path.Clear();
    }

    public static bool Holds(List<(Collider Volume, Collider Body)> pairs, Collider volume)
    {
        foreach (var pair in pairs)
        {
            if (pair.Volume == volume)
                return true;
        }
        return false;
    }

    // The path can only add entries: a visitor that walked out of a volume has left it, though its path began inside.
    private void Sweep(BroadPhase broadPhase, Collider body, Vector3 shift, Vector3 move, bool onlyNew)
    {
        var here = body.Bounds;
        var reach = new Bounds(
            here.Min + shift + Vector3.Min(move, Vector3.Zero),
            here.Max + shift + Vector3.Max(move, Vector3.Zero)
        );
        foreach (var volume in broadPhase.Near(reach, LayerMask.All, TriggerRule.Include))
        {
            bool isCandidate =
                volume.IsTrigger
                && !volume.Transform.IsWithin(owner.Transform)
                && !Holds(Touched, volume)
                && !(onlyNew && Holds(Inside, volume));
            if (isCandidate && SweptShape.Meets(body.Shape, shift, move, volume.Shape))
                Touched.Add((volume, body));
        }
    }
}
