/*
 * Builds a clock tower as one child object at a given foot, with heights measured from there.
 * Build stacks the solid parts, four piers, a slab and a brick shaft, and then hangs the
 * decoration on them: Stonework and Spire once, and a dial, windows and an arch on each of the
 * four faces. The constants tie all of this together, so a changed level or width moves the solids
 * and the decoration alike.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>The block's landmark: a brick campanile on four piers, with a way under it in both directions.</summary>
internal static class ClockTower
{
    private const float Side = 9.4f;
    private const float Pier = 2f;
    private const float Archway = 6.2f;
    private const float Shaft = 7.4f;
    private const float ClockStage = 16f;
    private const float Belfry = 23.5f;
    private const float Eaves = 27.5f;

    private static readonly Material s_stone = Materials.Concrete.In(Palette.Cream);
    private static readonly Material s_brick = Materials.Brick.In(Tints.Terracotta);

    public static void Build(SceneObject roof, Vector3 foot)
    {
        var tower = roof.CreateChild("Clock tower", foot);
        // The pier centres sit 3.7 from the axis so that their outer faces lie on Side. That
        // leaves an opening of 9.4 - 4 = 5.4 between two piers.
        foreach (var corner in Spacing.Corners((Side - Pier) / 2f, (Side - Pier) / 2f))
        {
            tower.Solid(corner, new(Pier, Archway, Pier), s_brick);
            tower.Trim(corner, new(Pier + 0.2f, 0.9f, Pier + 0.2f), s_stone);
        }
        tower.Solid(Vector3.UnitY * Archway, new(Side + 0.5f, 1.2f, Side + 0.5f), s_stone);
        // The shaft starts on top of the slab, at 7.4, and its height of 16.1 brings it to Belfry
        // at 23.5. Above that only columns carry the roof, so the bell shows.
        tower.Solid(Vector3.UnitY * (Archway + 1.2f), new(Shaft, Belfry - Archway - 1.2f, Shaft), s_brick);
        tower.Decor(s_stone, Stonework).Decor(Material.Plain with { Gloss = 0.3f }, Spire);
        for (float yaw = 0f; yaw < 360f; yaw += 90f)
        {
            // A sign faces its own south, so the face for a yaw lies opposite to that direction:
            // yaw 0 belongs to the -z side.
            var face = -Angle.Direction(yaw);
            // The extra 0.3 puts the dial on the stone cladding, which is 0.6 wider than the
            // shaft. The windows hang lower, on bare brick, and need no offset.
            tower.Sign(face * (Shaft / 2f + 0.3f) + Vector3.UnitY * (ClockStage + Belfry) / 2f, yaw, Dial, Signs.Neon);
            tower.Sign(face * Shaft / 2f + Vector3.UnitY * 11.3f, yaw, Windows, Signs.Neon);
            // The lambda captures yaw, which is one variable for the whole loop, so it has to run
            // before the next turn changes it.
            tower.Decor(s_brick, mesh => mesh.At(new Placement(face * (Side / 2f - 0.5f), yaw), Haunches));
        }
    }

    private static void Stonework(MeshBuilder mesh)
    {
        mesh.Box(Vector3.UnitY * (ClockStage + Belfry) / 2f, new(Shaft + 0.6f, Belfry - ClockStage, Shaft + 0.6f));
        foreach (float level in (ReadOnlySpan<float>)[ClockStage, Belfry, Eaves])
            mesh.Box(Vector3.UnitY * level, new(Shaft + 1.5f, 0.55f, Shaft + 1.5f));
        foreach (var corner in Spacing.Corners(Shaft / 2f - 0.3f, Shaft / 2f - 0.3f))
            mesh.Beam(corner + Vector3.UnitY * Archway, corner + Vector3.UnitY * Eaves, 0.9f);
        // The two sets of corners swap their half widths, which gives eight columns, two to a
        // face, 1.15 to either side of its middle.
        foreach (
            var column in Spacing.Corners(Shaft / 2f - 0.3f, 1.15f).Concat(Spacing.Corners(1.15f, Shaft / 2f - 0.3f))
        )
            mesh.Beam(column + Vector3.UnitY * Belfry, column + Vector3.UnitY * Eaves, 0.4f);
    }

    private static void Spire(MeshBuilder mesh)
    {
        Vector3[] Square(float half, float level) =>
            [.. Spacing.Corners(half, half).Select(corner => corner with { Y = level })];

        mesh.Paint(Tints.Verdigris)
            .Hull(Square(4.2f, Eaves), Square(2.2f, Eaves + 2.4f))
            .Hull(Square(2.2f, Eaves + 2.4f), Square(0.1f, Eaves + 8.5f));
        mesh.Paint(Palette.Yellow)
            .Sphere(Vector3.UnitY * (Eaves + 8.8f), 0.45f, sides: 8)
            .Beam(Vector3.UnitY * (Eaves + 8f), Vector3.UnitY * (Eaves + 11f), 0.1f);
        // The bell is a profile of radius and height that starts and ends on the axis, so it is
        // closed below and hangs from Eaves.
        mesh.Lathe([
            new(0f, Belfry + 1.2f),
            new(1.3f, Belfry + 1.1f),
            new(0.85f, Belfry + 1.9f),
            new(0.65f, Belfry + 3f),
            new(0f, Eaves),
        ]);
    }

    /// <summary>Rounds the corners of an opening into an arch.</summary>
    private static void Haunches(MeshBuilder mesh)
    {
        const float Half = Side / 2f - Pier;
        const float Rise = 1.8f;
        const float Step = 22.5f;
        // At -90 and 90 degrees the curve is at the pier, 2.7 out and 4.4 high, and at 0 it peaks
        // at 6.1. The 0.1 below Archway keeps the stone from thinning to nothing at the crown.
        Vector2 Soffit(float angle) =>
            new(Angle.Direction(angle).X * Half, Archway - Rise + Angle.Direction(angle).Z * (Rise - 0.1f));

        for (float angle = -90f; angle < 90f; angle += Step)
        {
            var (a, b) = (Soffit(angle), Soffit(angle + Step));
            mesh.Prism([a, b, b with { Y = Archway }, a with { Y = Archway }], 0.9f);
        }
    }

    private static void Dial(Artwork art)
    {
        // An hour is 30 degrees from the top, and a negative radius falls on the far side of the
        // centre, which gives the hands their short tails. The long hand at 2 and the short one at
        // 7.2 show about ten past seven.
        static Vector2 Hour(float hour, float radius) =>
            new Vector2(Angle.Direction(30f * hour).X, Angle.Direction(30f * hour).Z) * radius;

        art.Coat(Palette.Navy.Shaded(0.8f))
            .Disc(0f, 0f, 3.05f)
            .Coat(Palette.Lamplight)
            .Disc(0f, 0f, 2.75f)
            .Coat(Palette.Navy.Shaded(0.8f));
        for (int hour = 0; hour < 12; hour++)
            art.Line(hour % 3 == 0 ? 0.26f : 0.14f, Hour(hour, 2.05f), Hour(hour, 2.45f));
        art.Line(0.28f, Hour(7.2f, -0.3f), Hour(7.2f, 1.35f)).Line(0.18f, Hour(2f, -0.4f), Hour(2f, 1.85f));
    }

    private static void Windows(Artwork art)
    {
        art.Coat(Palette.Lamplight.Shaded(0.8f));
        // The half disc has a radius of 0.35, half the window's width, and sits at its top edge of
        // 2, so the two shapes join into a round-headed window.
        foreach (float x in Spacing.Between(4.8f, 1.6f))
            art.Rectangle(x, 0f, 0.7f, 4f).Disc(x, 2f, 0.35f, -90f, 180f);
    }
}
