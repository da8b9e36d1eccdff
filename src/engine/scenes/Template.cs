namespace Overvault.Engine.Scenes;

/// <summary>A recipe for a hierarchy of wired objects. Each instance is complete before any of its callbacks runs.</summary>
public sealed class Template : Asset
{
    private readonly Action<SceneObject> _build;

    /// <param name="name">The name of the template and of each instance's root.</param>
    /// <param name="build">Adds components and children to a new, already placed root.</param>
    public Template(string name, Action<SceneObject> build) => (Name, _build) = (name, build);

    /// <summary>Makes an instance at a place in the world.</summary>
    public SceneObject Spawn(World world, Placement placement, SceneObject? parent = null)
    {
        using var wiring = world.Assemble();
        var root = parent?.CreateChild(Name) ?? world.Create(Name);
        root.Transform.Placement = placement;
        _build(root);
        return root;
    }

    /// <summary>Makes an instance at the world's origin.</summary>
    public SceneObject Spawn(World world) => Spawn(world, Placement.Identity);

    /// <summary>Makes an instance at its parent's origin.</summary>
    public SceneObject Spawn(SceneObject parent) => Spawn(parent.World, parent.Transform.Placement, parent);
}
