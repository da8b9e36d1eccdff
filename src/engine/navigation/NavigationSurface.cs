using Overvault.Engine.Navigation.Building;

namespace Overvault.Engine.Navigation;

/// <summary>
/// Gives its scene a navigation mesh, built from the solid colliders that are active once everything else has started,
/// or when it is first asked for, if that is sooner. Movers, bodies and agents are no scenery. The last one enabled counts.
/// </summary>
public sealed class NavigationSurface : Component
{
    private NavigationMesh? _mesh;

    public NavigationSettings Settings { get; init; } = new();

    internal NavigationMesh Mesh => _mesh ??= MeshBaker.Bake(World, Settings);

    protected internal override int StartOrder => int.MaxValue;

    /// <summary>Has the mesh built afresh before its next use, after the scenery has changed.</summary>
    public void Invalidate()
    {
        _mesh = null;
        World.Navigation.Invalidate();
    }

    protected override void OnEnable() => World.Navigation.Add(this);

    protected override void OnStart() => _ = Mesh;

    protected override void OnDisable() => World.Navigation.Remove(this);
}
