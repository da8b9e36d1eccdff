using Overvault.Engine.Graphics;
using Overvault.Engine.Physics;

namespace Overvault.Content.Props;

/// <summary>
/// What all props are made of. Each call adds a child to a place and returns it, so that more can be built on it. Things
/// stand on their <c>foot</c>, the middle of their underside, in the place's frame; sizes are width, height and depth.
/// </summary>
public static class Blocks
{
    private const float Bevel = 0.035f;

    /// <summary>A box larger than this, on the diagonal, is too big for its bevel to be noticed.</summary>
    private const float LargestBevelled = 9f;

    /// <summary>A box lower or narrower than this hides too little of the sky to darken what is around it.</summary>
    private const float LeastMassive = 0.12f;

    /// <summary>
    /// The height of the unseen guard on a wall that only holds a runner back, which the camera and the parkour checks
    /// overlook: more than a jump lifts the feet above the wall's top.
    /// </summary>
    public const float GuardHeight = 1.5f;

    /// <summary>A box with a collider, which can be stood on and is tried for parkour.</summary>
    public static SceneObject Solid(
        this SceneObject place,
        Vector3 foot,
        Vector3 size,
        Material material,
        float yaw = 0f
    )
    {
        var solid = place.Barrier(foot, size, yaw, Layers.Obstacle);
        solid.Name = material.Name;
        bool massive = MathF.Min(size.X, size.Z) >= LeastMassive;
        solid.Add(new MeshView(BoxMesh(size, material), material) { IsStatic = true, IsMassive = massive });
        return solid;
    }

    /// <summary>A solid slab placed by the middle of its top.</summary>
    public static SceneObject Slab(
        this SceneObject place,
        Vector3 top,
        Vector2 size,
        Material material,
        float thickness = 0.4f,
        float yaw = 0f
    ) => place.Solid(top - Vector3.UnitY * thickness, new Vector3(size.X, thickness, size.Y), material, yaw);

    /// <summary>A solid wall whose foot runs between two points of one height.</summary>
    public static SceneObject Wall(
        this SceneObject place,
        Vector3 from,
        Vector3 to,
        float height,
        float thickness,
        Material material
    ) =>
        place.Solid(
            (from + to) / 2f,
            new Vector3(Vector3.Distance(from, to), height, thickness),
            material,
            YawAlong(from, to)
        );

    /// <summary>An unseen box that stops a runner, for a prop of another shape or the rim of a level. It is not climbed.</summary>
    public static SceneObject Barrier(
        this SceneObject place,
        Vector3 foot,
        Vector3 size,
        float yaw = 0f,
        int layer = Layers.Ground
    )
    {
        var barrier = place.CreateChild("Barrier", foot, yaw);
        barrier.Layer = layer;
        barrier.Add(new BoxCollider { Centre = Vector3.UnitY * size.Y / 2f, Size = size });
        return barrier;
    }

    /// <summary>A box that is only seen.</summary>
    public static SceneObject Trim(
        this SceneObject place,
        Vector3 foot,
        Vector3 size,
        Material material,
        float yaw = 0f
    ) =>
        place
            .CreateChild(material.Name, foot, yaw)
            .Decor(material, mesh => mesh.Box(Vector3.UnitY * size.Y / 2f, size));

    /// <summary>Gives this object any shapes that are only seen, and returns it. Under <see cref="Material.Plain"/> they can be painted one by one.</summary>
    /// <param name="prop">Whose frame the shapes are given in.</param>
    /// <param name="material">What they are made of.</param>
    /// <param name="shape">Adds the shapes.</param>
    /// <param name="castsShadow">Turn it off for whatever lies far outside the level, or every shadow grows coarser.</param>
    public static SceneObject Decor(
        this SceneObject prop,
        Material material,
        Action<MeshBuilder> shape,
        bool castsShadow = true
    )
    {
        var mesh = new MeshBuilder();
        shape(mesh);
        prop.Add(new MeshView(mesh.Build(), material) { IsStatic = true, CastsShadow = castsShadow });
        return prop;
    }

    /// <summary>A level sheet of water, placed by its middle. It has no collider.</summary>
    public static SceneObject Water(this SceneObject place, Vector3 middle, Vector2 size, Material? material = null)
    {
        var (x, z) = (size.X / 2f, size.Y / 2f);
        return place
            .CreateChild("Water", middle)
            .Decor(
                material ?? Materials.Water,
                mesh => mesh.Quad(new(-x, 0f, -z), new(-x, 0f, z), new(x, 0f, z), new(x, 0f, -z))
            );
    }

    /// <summary>The yaw that lays a prop's width along a line.</summary>
    public static float YawAlong(Vector3 from, Vector3 to) => (to - from).Yaw() - 90f;

    private static Mesh BoxMesh(Vector3 size, Material material)
    {
        var centre = Vector3.UnitY * size.Y / 2f;
        bool hasWindows = material.Pattern.HasWindows();
        var sharp = new MeshBuilder().Box(centre, size, hasWindows ? Facade.Bay : 0f).Build();
        return hasWindows || size.Length() > LargestBevelled
            ? sharp
            : new MeshBuilder().BevelledBox(centre, size, Bevel).Build(coarse: sharp);
    }
}
