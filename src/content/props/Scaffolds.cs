using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>Tubes, boards and netting. Each stands on a level line between two points.</summary>
public static class Scaffolds
{
    /// <summary>The height from one level of tubes to the next.</summary>
    public const float Lift = 2.5f;

    /// <summary>From the front of a <see cref="Scaffold"/> to its back.</summary>
    public const float Depth = 1.3f;

    private const float Bay = 2.8f;
    private const float Tube = 0.055f;
    private const float Overshoot = 0.35f;
    private const float NetOpacity = 0.62f;

    /// <summary>One braced plane of tubes, which stops a runner.</summary>
    public static SceneObject ScaffoldFace(this SceneObject place, Vector3 from, Vector3 to, float height)
    {
        float length = Vector3.Distance(from, to);
        return place
            .Barrier((from + to) / 2f, new Vector3(length, height, 2f * Tube), Blocks.YawAlong(from, to))
            .Decor(Materials.Steel, mesh => mesh.Tubes(length, height, 0f));
    }

    /// <summary>Two planes of tubes with boards at every lift. It dresses a wall, and is not entered.</summary>
    public static SceneObject Scaffold(this SceneObject place, Vector3 from, Vector3 to, float height)
    {
        float length = Vector3.Distance(from, to);
        return place
            .Barrier((from + to) / 2f, new Vector3(length, height, Depth), Blocks.YawAlong(from, to))
            .Decor(Materials.Steel, mesh => mesh.Tubes(length, height, -Depth / 2f).Tubes(length, height, Depth / 2f))
            .Decor(
                Materials.Planks,
                mesh =>
                {
                    for (float level = height; level > 1f; level -= Lift)
                        mesh.Box(Vector3.UnitY * (level - 0.08f), new Vector3(length, 0.16f, Depth - Tube));
                }
            );
    }

    /// <summary>A see-through sheet with a hem above and below. It is only seen.</summary>
    public static SceneObject Netting(this SceneObject place, Vector3 from, Vector3 to, float height, Colour colour)
    {
        const float Hem = 0.14f;
        var up = Vector3.UnitY * height;
        return place
            .CreateChild("Netting")
            .Decor(
                Materials.Paint.In(colour.WithAlpha(NetOpacity)),
                mesh => mesh.Quad(from, from + up, to + up, to).Quad(to, to + up, from + up, from),
                castsShadow: false
            )
            .Decor(
                Materials.Paint.In(colour),
                mesh => mesh.Beam(from, to, Hem, Hem).Beam(from + up, to + up, Hem, Hem)
            );
    }

    private static MeshBuilder Tubes(this MeshBuilder mesh, float length, float height, float z)
    {
        int bays = Math.Max(1, Scalar.RoundToInt(length / Bay));
        Vector3 Joint(int bay, float level) => new(length * bay / bays - length / 2f, MathF.Max(level, 0f), z);

        for (int bay = 0; bay <= bays; bay++)
            mesh.Rod(Joint(bay, 0f), Joint(bay, height + Overshoot), Tube);
        for (float level = height; level > 1f; level -= Lift)
        {
            mesh.Rod(Joint(0, level), Joint(bays, level), Tube);
            for (int bay = 0; bay < bays; bay += 3)
                mesh.Rod(Joint(bay, level - Lift), Joint(bay + 1, level), 0.8f * Tube);
        }
        return mesh;
    }
}
