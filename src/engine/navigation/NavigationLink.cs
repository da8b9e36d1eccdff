namespace Overvault.Engine.Navigation;

/// <summary>
/// A way between two places that cannot be walked, such as a hop over a gap. Its ends are in its object's space, and go
/// to the nearest points of the mesh. Switch it off to change or move it.
/// </summary>
public sealed class NavigationLink : Component
{
    public Vector3 Start { get; set; }
    public Vector3 End { get; set; }

    /// <summary>Whether it also leads from the end to the start.</summary>
    public bool IsTwoWay { get; set; } = true;

    protected override void OnEnable() => World.Navigation.Add(this);

    protected override void OnDisable() => World.Navigation.Remove(this);
}
