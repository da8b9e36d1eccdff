/*
 * Builds rooftop pipework and a water tank as extension methods on the scene object they stand on.
 * Each prop pairs plain Barrier boxes with finer meshes drawn through Decor, both measured from
 * the prop's own origin, so the two have to be kept in step when a size changes. Spacing supplies
 * the repeated positions. WaterTank has Stand put up the legs first, then sets the tank on them at
 * the same height.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>What holds and carries a building's water.</summary>
internal static class Plumbing
{
    /// <summary>Two pipes on sleepers, low enough to be run over.</summary>
    public static SceneObject PipeRun(this SceneObject roof, Vector3 from, Vector3 to, Colour colour)
    {
        float length = Vector3.Distance(from, to);
        // The barrier is centred between the ends and turned by yaw alone, so the run lies level
        // and both ends should share a height. Its long side is x, hence the pipes from -length /
        // 2 to length / 2.
        return roof.Barrier((from + to) / 2f, new(length, 0.2f, 0.45f), Blocks.YawAlong(from, to))
            .Decor(
                Material.Plain,
                mesh =>
                {
                    // Both pipes have their underside at 0.06 (0.14 - 0.08 here, 0.12 - 0.06 for
                    // the steel one), just below the 0.08 tops of the sleepers, so no gap shows.
                    mesh.Paint(colour)
                        .Cylinder(new(-length / 2f, 0.14f, 0.12f), new(length / 2f, 0.14f, 0.12f), 0.08f, sides: 6);
                    mesh.Paint(Palette.Steel)
                        .Cylinder(new(-length / 2f, 0.12f, -0.12f), new(length / 2f, 0.12f, -0.12f), 0.06f, sides: 6);
                    // A 10 m run gets sleepers at -3.75, -1.25, 1.25 and 3.75; a very short one
                    // still gets one in the middle.
                    foreach (float x in Spacing.Between(length, 2.5f))
                        mesh.Paint(Palette.Charcoal).Box(new(x, 0.04f, 0f), new(0.16f, 0.08f, 0.65f));
                }
            );
    }

    /// <summary>Two mains that rise from the floor and arch over a way, clear of a leap.</summary>
    public static SceneObject PipeArch(this SceneObject roof, Vector3 foot, float span, Colour colour, float yaw = 0f)
    {
        const float Height = 5f;
        const float Bend = 0.8f;
        var arch = roof.CreateChild("Pipe arch", foot, yaw);
        // A bay as long as the span leaves just its two ends, so x is -span / 2 and then span / 2.
        foreach (float x in Spacing.Across(span, span))
            arch.Barrier(Vector3.UnitX * x, new(0.6f, Height, 1.3f))
                .Trim(Vector3.Zero, new(0.9f, 0.5f, 1.6f), Materials.Concrete);
        return arch.Decor(
            Material.Plain with
            {
                Gloss = 0.3f,
            },
            mesh =>
            {
                foreach (var (z, radius, paint) in new[] { (-0.33f, 0.28f, colour), (0.38f, 0.2f, Palette.Steel) })
                {
                    float x = span / 2f;
                    // With a span of 6 this climbs to (-3, 4.2), cuts the corner to (-2.2, 5), and
                    // mirrors that on the far side. The span must exceed 2 * Bend, or the top run
                    // folds back on itself.
                    Vector3[] path =
                    [
                        new(-x, 0f, z),
                        new(-x, Height - Bend, z),
                        new(Bend - x, Height, z),
                        new(x - Bend, Height, z),
                        new(x, Height - Bend, z),
                        new(x, 0f, z),
                    ];
                    foreach (var (start, end) in path.Zip(path.Skip(1)))
                        mesh.Paint(paint).Cylinder(start, end, radius, sides: 8);
                    // Spheres a quarter wider than the pipe cover the seams at the four bends; the
                    // slice leaves out the two feet.
                    foreach (var joint in path[1..^1])
                        mesh.Paint(paint.Shaded(0.8f)).Sphere(joint, 1.25f * radius, sides: 6);
                }
            }
        );
    }

    /// <summary>A hooped timber tank on a braced steel stand, which can be run under.</summary>
    public static SceneObject WaterTank(this SceneObject roof, Vector3 foot, float radius = 2f, float stand = 3.2f)
    {
        var (reach, top) = (0.68f * radius, stand + 1.9f * radius);
        var tank = roof.CreateChild("Water tank", foot).Stand(reach, stand);
        // A square box stands in for the round shell: its faces lie 0.85 of the radius out, its
        // corners about 1.2.
        tank.Barrier(Vector3.UnitY * stand, new(1.7f * radius, top - stand, 1.7f * radius));
        return tank.Decor(
                Materials.Corrugated.In(Palette.Timber.Shaded(0.85f)),
                mesh => mesh.Lathe([new(radius, stand), new(radius, top)], sides: 16)
            )
            .Decor(
                Material.Plain,
                mesh =>
                {
                    mesh.Paint(Palette.Charcoal)
                        .Cylinder(Vector3.UnitY * (stand - 0.18f), Vector3.UnitY * stand, 1.12f * radius, sides: 16);
                    foreach (float share in (ReadOnlySpan<float>)[0.1f, 0.28f, 0.52f, 0.82f])
                    {
                        float y = Scalar.Lerp(stand, top, share);
                        // The 0.03 keeps the hoops proud of the shell, so the surfaces don't
                        // coincide.
                        mesh.Lathe([new(radius + 0.03f, y), new(radius + 0.03f, y + 0.09f)], sides: 16);
                    }
                    mesh.Paint(Palette.Rust)
                        .Lathe(
                            [
                                new(0f, top),
                                new(1.12f * radius, top - 0.05f),
                                new(0.1f, top + 0.6f * radius),
                                new(0f, top + 0.85f * radius),
                            ],
                            sides: 16
                        );
                }
            );
    }

    /// <summary>Four legs, cross-braced above head height.</summary>
    private static SceneObject Stand(this SceneObject tank, float reach, float height)
    {
        var legs = Spacing.Corners(reach, reach);
        foreach (var leg in legs)
            tank.Barrier(leg, new(0.2f, height, 0.2f));
        var (knee, top) = (Vector3.UnitY * 0.62f * height, Vector3.UnitY * (height - 0.15f));
        return tank.Decor(
            Materials.Iron,
            mesh =>
            {
                foreach (var (i, leg) in legs.Index())
                {
                    // Corners come in order round the square, so the next index is a neighbour,
                    // and the remainder joins the last leg to the first. In another order the
                    // braces would cut across the middle.
                    var next = legs[(i + 1) % legs.Length];
                    mesh.Beam(leg, leg + top, 0.18f)
                        .Beam(leg + knee, next + top, 0.07f)
                        .Beam(leg + top, next + knee, 0.07f);
                    mesh.Beam(leg + knee, next + knee, 0.09f).Box(leg + Vector3.UnitY * 0.1f, new(0.45f, 0.2f, 0.45f));
                }
            }
        );
    }
}
