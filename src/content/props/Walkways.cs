using Overvault.Engine.Graphics;
using Overvault.Engine.Physics;

namespace Overvault.Content.Props;

/// <summary>Ways up and across that are simply run along. Each goes between the middles of its two ends, at walking level.</summary>
public static class Walkways
{
    private const float Riser = 0.18f;
    private const float PostSpacing = 1.6f;
    private const float RailWidth = 0.06f;

    /// <summary>The rise of each of the unseen boxes that fill a slope's underside.</summary>
    private const float FillStep = 0.5f;

    /// <summary>A solid wedge.</summary>
    public static SceneObject Ramp(
        this SceneObject place,
        Vector3 bottom,
        Vector3 top,
        float width,
        Material? material = null
    )
    {
        var (ramp, size) = place.FilledSlope("Ramp", bottom, top, width);
        var mesh = new MeshBuilder().Wedge(size with { X = 0f } / 2f, size).Build();
        ramp.Add(new MeshView(mesh, material ?? Materials.Concrete) { IsStatic = true, IsMassive = true });
        return ramp;
    }

    /// <summary>Solid steps. They collide as a smooth slope, so that a runner does not judder up them.</summary>
    public static SceneObject Stairs(
        this SceneObject place,
        Vector3 bottom,
        Vector3 top,
        float width,
        Material? material = null
    )
    {
        var (stairs, size) = place.FilledSlope("Stairs", bottom, top, width);
        int steps = Math.Max(1, Scalar.RoundToInt(size.Y / Riser));
        var mesh = new MeshBuilder();
        for (int i = 1; i <= steps; i++)
        {
            // The slope runs through the middle of each tread, so feet are never more than half a riser out.
            float start = size.Z * (i - 0.5f) / steps;
            float end = MathF.Min(size.Z * (i + 0.5f) / steps, size.Z);
            float height = size.Y * i / steps;
            mesh.Box(new Vector3(0f, height, start + end) / 2f, new Vector3(width, height, end - start));
        }
        stairs.Add(new MeshView(mesh.Build(), material ?? Materials.Concrete) { IsStatic = true, IsMassive = true });
        return stairs;
    }

    /// <summary>A thin deck on two girders, level or sloping, with nothing under it.</summary>
    public static SceneObject Gangway(
        this SceneObject place,
        Vector3 from,
        Vector3 to,
        float width,
        Material? material = null
    )
    {
        const float Deck = 0.1f;
        var girder = new Vector3(0.1f, 0.24f, Vector3.Distance(from, to));
        var middle = new Vector3(0f, -Deck, girder.Z) / 2f;
        var aside = new Vector3(width / 2f, -0.05f, 0f);
        return place
            .Incline("Gangway", from, to, width, girder.Y)
            .Decor(material ?? Materials.Planks, mesh => mesh.Box(middle, girder with { X = width, Y = Deck }))
            .Decor(
                Materials.Iron,
                mesh => mesh.Box(middle + aside, girder).Box(middle + aside with { X = -aside.X }, girder)
            );
    }

    /// <summary>Posts and two rails. A level one that is <paramref name="vaultable"/> carries the accent; any other only stops a runner.</summary>
    /// <param name="guarded">Whether a plain one stands its own unseen guard; not where one guard runs along several.</param>
    public static SceneObject Railing(
        this SceneObject place,
        Vector3 from,
        Vector3 to,
        bool vaultable = false,
        Material? material = null,
        bool guarded = true
    )
    {
        var railing = place.CreateChild("Railing");
        var top = Vector3.UnitY * (Obstacles.Low - RailWidth / 2f);
        var bar = railing.Incline(
            "Bar",
            from + Vector3.UnitY * Obstacles.Low,
            to + Vector3.UnitY * Obstacles.Low,
            Obstacles.FenceDepth,
            Obstacles.Low
        );
        bar.Layer = vaultable ? Layers.Obstacle : Layers.Ground;

        // A plain railing holds a runner back as a plain parapet does: a jump beside it would land on the bar, which
        // carries a capsule for a few strides before it slides off on the side of the drop.
        if (!vaultable && guarded)
        {
            var guard = Vector3.UnitY * (Obstacles.Low + Blocks.GuardHeight);
            railing.Incline("Guard", from + guard, to + guard, Obstacles.FenceDepth, Blocks.GuardHeight).Layer =
                Layers.Guard;
        }

        material ??= Materials.Steel;
        int bays = Math.Max(1, Scalar.RoundToInt(Vector3.Distance(from, to) / PostSpacing));
        return railing
            .Decor(
                vaultable ? Materials.Accent : material,
                mesh => mesh.Beam(from + top, to + top, 1.5f * RailWidth, RailWidth)
            )
            .Decor(
                material,
                mesh =>
                {
                    mesh.Beam(from + top / 2f, to + top / 2f, 0.7f * RailWidth);
                    for (int i = 0; i <= bays; i++)
                        mesh.Box(
                            Vector3.Lerp(from, to, (float)i / bays) + top / 2f,
                            new Vector3(RailWidth, top.Y, RailWidth)
                        );
                }
            );
    }

    /// <summary>A level frame at the bottom that faces uphill, with the colliders of a wedge; and the wedge's size.</summary>
    private static (SceneObject Frame, Vector3 Size) FilledSlope(
        this SceneObject place,
        string name,
        Vector3 bottom,
        Vector3 top,
        float width
    )
    {
        if (top.Y < bottom.Y)
            (bottom, top) = (top, bottom);
        var size = new Vector3(width, top.Y - bottom.Y, (top - bottom).Flat().Length());
        var frame = place.CreateChild(name, bottom, (top - bottom).Yaw());
        frame.Incline("Slope", Vector3.Zero, size with { X = 0f }, width, MathF.Min(FillStep, size.Y));
        for (float height = FillStep; height < size.Y; height += FillStep)
        {
            float depth = size.Z * (1f - height / size.Y);
            frame.Barrier(
                new Vector3(0f, height - FillStep, size.Z - depth / 2f),
                new Vector3(width, FillStep - RailWidth, depth)
            );
        }
        return (frame, size);
    }

    /// <summary>A collider whose top runs between two points, on an object that looks along it.</summary>
    private static SceneObject Incline(
        this SceneObject place,
        string name,
        Vector3 from,
        Vector3 to,
        float width,
        float thickness
    )
    {
        var incline = place.CreateChild(name, from);
        incline.Transform.LocalRotation = Rotation.Look(to - from);
        incline.Layer = Layers.Ground;
        var size = new Vector3(width, thickness, Vector3.Distance(from, to));
        incline.Add(new BoxCollider { Centre = new Vector3(0f, -size.Y, size.Z) / 2f, Size = size });
        return incline;
    }
}
