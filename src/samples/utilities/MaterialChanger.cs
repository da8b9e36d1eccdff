using Overvault.Engine.Graphics;
using Overvault.Engine.Physics;

namespace Overvault.Samples;

/// <summary>Gives whatever stands between its object and its targets another material, for as long as it is in the way.</summary>
public sealed class MaterialChanger : Component
{
    public Transform[]? targetLocations;
    public Vector3 targetOffset = new(0f, 1.2f, 0f);
    public List<MaterialPair> materialPairs = [];

    /// <summary>Seconds between checks. P checks at once.</summary>
    public float CHECK_INTERVAL = 1f;

    private readonly List<CastHit> _hits = [];
    private List<AllTheStuff> currentOccluders = [];
    private List<AllTheStuff> _formerOccluders = [];
    private double lastCheck;

    public void RunOcclusionCheck()
    {
        (_formerOccluders, currentOccluders) = (currentOccluders, _formerOccluders);
        currentOccluders.Clear();
        foreach (var target in targetLocations ?? [])
        {
            var sight = target.Position + targetOffset - Transform.Position;
            World.Physics.CastRayAll(Transform.Position, sight, _hits, sight.Length());
            foreach (var hit in _hits)
            {
                if (hit.Collider.Owner.Name != target.Owner.Name)
                    Replace(hit.Collider.Owner);
            }
        }

        foreach (var former in _formerOccluders)
        {
            if (!currentOccluders.Contains(former))
                former.obj.IfPresent()?.Find<MeshView>()?.Material = former.matPair.mat1;
        }
    }

    protected override void OnStart()
    {
        if (targetLocations is null or [])
            Log.Error("targetLocation is null in MaterialChanger script.", this);
    }

    protected override void OnUpdate()
    {
        if (targetLocations is null or [])
            return;

        bool due = Clock.Time - lastCheck > CHECK_INTERVAL;
        if (due)
            lastCheck = Clock.Time;
        if (due || World.Input.WentDown(Key.P))
            RunOcclusionCheck();
    }

    private void Replace(SceneObject occluder)
    {
        if (occluder.Find<MeshView>() is not { } view)
            return;

        foreach (var pair in materialPairs)
        {
            var entry = new AllTheStuff(pair, occluder);
            if (
                _formerOccluders.Contains(entry)
                || view.Material.Name.StartsWith(pair.mat1.Name, StringComparison.Ordinal)
            )
            {
                view.Material = pair.mat2;
                currentOccluders.Add(entry);
            }
        }
    }

    /// <param name="mat1">Any material whose name begins with this one's is replaced, and this one is put back.</param>
    /// <param name="mat2">The replacement.</param>
    public readonly record struct MaterialPair(Material mat1, Material mat2);

    /// <summary>An object whose material has been replaced.</summary>
    public readonly record struct AllTheStuff(MaterialPair matPair, SceneObject obj);
}
