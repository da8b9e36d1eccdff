/*
 * Builds tanks and pipes as simple boxes that stop a runner and separate meshes that are only
 * seen. The two agree because both are worked from the same radius, width and height, so change
 * them together. Tank hangs its mesh on the object RoundBarrier returns, which puts the foot at
 * the origin of both. PipeRun lays its pipes along local X and PipeRack along local Z, and a yaw
 * turns the result into place.
 */
using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>Tanks and pipes.</summary>
internal static class Pipework
{
    /// <summary>
    /// Sides of the drawn shell. The collider inside has only twelve, and the middle of each of its
    /// faces lies about 3% of the radius inside the circle.
    /// </summary>
    private const int TankSides = 24;

    /// <summary>Boxes turned against each other that together stop a runner like a round wall.</summary>
    public static SceneObject RoundBarrier(this SceneObject place, Vector3 foot, float radius, float height)
    {
        const int Boxes = 6;
        var round = place.CreateChild("Round", foot);
        // Half the angle one box end spans: 15 degrees for six boxes. Half sizes of radius * cos
        // and radius * sin put each box corner exactly on the circle, so neighbouring ends meet
        // corner to corner.
        var (sin, cos) = MathF.SinCos(MathF.PI / (2 * Boxes));
        // Half a turn is enough, as each box serves two opposite sides: steps of 30 degrees give
        // twelve faces.
        for (int i = 0; i < Boxes; i++)
            round.Barrier(Vector3.Zero, new Vector3(2f * radius * cos, height, 2f * radius * sin), 180f * i / Boxes);
        return round;
    }

    /// <summary>A white storage tank with a coloured band, and steps that wind up it from out of reach.</summary>
    public static void Tank(this SceneObject place, Vector3 foot, float radius, float height, Colour band)
    {
        const float Rise = 0.3f;
        const float Going = 0.45f;
        // Each profile starts at the height where the last one stopped, so the bands leave no gap.
        // The last runs in to radius 0 and closes the roof as a low cone, which rises above the
        // collider's top.
        place
            .RoundBarrier(foot, radius, height)
            .Decor(
                Plating,
                mesh =>
                    mesh.Paint(Palette.Slate)
                        .Lathe([new(radius, 0f), new(radius, 0.6f)], TankSides)
                        .Paint(Palette.Chalk)
                        .Lathe([new(radius, 0.6f), new(radius, height * 0.66f)], TankSides)
                        .Paint(band)
                        .Lathe([new(radius, height * 0.66f), new(radius, height * 0.84f)], TankSides)
                        .Paint(Palette.Chalk)
                        .Lathe(
                            [new(radius, height * 0.84f), new(radius, height), new(0f, height + radius * 0.2f)],
                            TankSides
                        )
            )
            .Decor(
                Materials.Paint.In(Palette.Yellow),
                mesh =>
                {
                    float yaw = 200f;
                    // Going is an arc length, and dividing by the radius gives radians: at radius
                    // 4.5 a step turns 0.1 rad, or 5.7 degrees. Starting at Tier1 keeps the lowest
                    // step out of reach.
                    for (float y = Tier1; y < height; y += Rise, yaw += Going / radius * Angle.ToDegrees)
                    {
                        var (tread, next) = (Step(yaw, y), Step(yaw + Going / radius * Angle.ToDegrees, y + Rise));
                        // The steps have no collider. Centred 0.4 outside the shell and 0.9 wide,
                        // they sink 0.05 into it, so no slit shows.
                        mesh.Beam(tread, next, 0.9f, 0.12f);
                    }
                }
            );

        Vector3 Step(float yaw, float y) => Angle.Direction(yaw) * (radius + 0.4f) + Vector3.UnitY * y;
    }

    /// <summary>Two pipes, one above the other, across the way: vaulted like a low wall.</summary>
    public static void PipeRun(this SceneObject place, Vector3 foot, float width, float yaw = 0f)
    {
        const float Radius = 0.24f;
        var size = new Vector3(width, Low, Obstacles.VaultDepth);
        var half = Vector3.UnitX * width / 2f;
        // The upper pipe's crest is level with the collider's top at Low, and the lower pipe hangs
        // 0.06 clear of the ground.
        var (upper, lower) = (Vector3.UnitY * (Low - Radius), Vector3.UnitY * (Radius + 0.06f));
        place
            .Barrier(foot, size, yaw, Layers.Obstacle)
            .Decor(Materials.Accent, mesh => mesh.Box(Vector3.UnitY * (Low - 0.03f), new Vector3(width, 0.07f, 0.26f)))
            .Decor(
                Enamel,
                mesh =>
                {
                    mesh.Paint(Palette.Chalk).Cylinder(upper - half, upper + half, Radius, sides: 8);
                    mesh.Paint(Lagoon).Cylinder(lower - half, lower + half, Radius, sides: 8);
                    // Plots.Along puts a stand at both ends and rounds the spacing to fit: a width
                    // of 7 gives two gaps of 3.5.
                    foreach (var spot in Plots.Along(-half, half, 3f))
                        mesh.Paint(Palette.Slate).Stand(spot, new Vector3(0.2f, Low - 0.08f, size.Z + 0.06f));
                }
            );
    }

    /// <summary>Pipes carried overhead on portals, one at each end.</summary>
    public static void PipeRack(this SceneObject place, Vector3 from, Vector3 to, float height)
    {
        const float HalfWidth = 1.2f;
        Colour[] colours = [Palette.Chalk, Palette.Yellow, Lagoon, Palette.Steel];
        // The run is level in the rack's frame, so the height of the far end affects only its
        // length.
        var run = Vector3.UnitZ * Vector3.Distance(from, to);
        var rack = place.CreateChild("Pipe rack", from, (to - from).Yaw());
        foreach (var corner in new Plot(-HalfWidth, HalfWidth, 0f, run.Z).Corners(0f))
            rack.Barrier(corner, new(0.3f, height, 0.3f))
                .Trim(Vector3.Zero, new(0.3f, height, 0.3f), Materials.Paint.In(Cobalt));
        rack.Decor(
            Enamel,
            mesh =>
            {
                var top = Vector3.UnitY * height;
                // These beams are 0.2 thick and centred on the height, so their tops are 0.1 above
                // it, just where the pipes' undersides lie (0.35 - 0.25).
                foreach (var spot in Plots.Along(top, top + run, 3f))
                    mesh.Paint(Cobalt).Box(spot, new(2f * HalfWidth + 0.5f, 0.2f, 0.34f));
                foreach (float x in (ReadOnlySpan<float>)[-HalfWidth, HalfWidth])
                    mesh.Box(top + run / 2f + new Vector3(x, -0.3f, 0f), new(0.2f, 0.45f, run.Z));
                foreach (var (index, colour) in colours.Index())
                {
                    // 1.5 is half of the last index, which centres four pipes at -0.9, -0.3, 0.3
                    // and 0.9. Change it with the number of colours.
                    var start = top + new Vector3((index - 1.5f) * 0.6f, 0.35f, 0f);
                    // The pipes overshoot the portals by 0.6, so that their downpipes stand clear
                    // of the legs.
                    var (first, last) = (start - Vector3.UnitZ * 0.6f, start + run + Vector3.UnitZ * 0.6f);
                    mesh.Paint(colour).Cylinder(first, last, 0.25f, sides: 8);
                    foreach (var bend in (ReadOnlySpan<Vector3>)[first, last])
                        mesh.Cylinder(bend.Flat(), bend + Vector3.UnitY * 0.25f, 0.26f, sides: 8);
                }
            }
        );
        // One box at each end stands for all four downpipes, and also shuts the narrow gaps
        // between them.
        foreach (float z in (ReadOnlySpan<float>)[-0.6f, run.Z + 0.6f])
            rack.Barrier(Vector3.UnitZ * z, new(2f * HalfWidth, height, 0.5f));
    }
}
