/*
 * Builds the yard's setting once, from fixed numbers, onto the object that Build is given. Build
 * lays the ground first, then closes the rectangle with four walls, and fills it last. The four
 * private constants and EndWall fix that rectangle, 58 m wide and 86 m long, and the ground slab,
 * the side walls and their strips are all sized from them. YardLanes builds on the same object but
 * has its own constants, so a change of size here does not move the lanes.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Samples;

/// <summary>What surrounds the yard's lanes: the square, the walls, the clutter along them and the town beyond.</summary>
public static class YardGrounds
{
    /// <summary>The z of the face of the wall that closes the lanes. No move gets up it.</summary>
    public const float EndWall = 70f;

    private const float EndWallHeight = 10f;
    /// <summary>
    /// The outer lanes' floors reach 18 m from the middle, which leaves 11 m on either side for the
    /// strip, lamps and clutter.
    /// </summary>
    private const float HalfWidth = 29f;
    private const float Back = -16f;

    /// <summary>
    /// The rectangle's middle, at z = (-16 + 70) / 2 = 27, and not the origin, round which the
    /// square's rings are painted.
    /// </summary>
    private static readonly Vector3 s_middle = new(0f, 0f, (Back + EndWall) / 2f);

    public static void Build(SceneObject yard)
    {
        yard.Plain(new(0f, -0.3f, 0f), Materials.Gravel);
        yard.Skyline(s_middle, clearRadius: 120f);
        yard.Slab(s_middle, new(2f * HalfWidth, EndWall - Back), Materials.Paving);
        yard.FloorPaint(
            Vector3.Zero,
            0f,
            art => art.Coat(Palette.Chalk).Ring(0f, 0f, 4f, 0.14f).Paint(Palette.Yellow).Ring(0f, 0f, 1.4f, 0.3f)
        );

        AddEndWall(yard);
        yard.Wall(new(-HalfWidth, 0f, Back), new(HalfWidth, 0f, Back), Obstacles.Unclimbable, 0.6f, Materials.Brick);
        AddSide(yard, -1f);
        AddSide(yard, 1f);
        AddClutter(yard);
    }

    private static void AddEndWall(SceneObject yard)
    {
        // The block is 2 m deep and centred 1 m past EndWall, which brings its near face to
        // exactly that z, where the sign is put.
        yard.Solid(
            new(0f, 0f, EndWall + 1f),
            new(2f * HalfWidth, EndWallHeight, 2f),
            Materials.Concrete.In(Palette.Navy)
        );
        yard.Sign(
            new(0f, 0f, EndWall),
            0f,
            art =>
            {
                art.Coat(Palette.Yellow).Disc(-20f, 5.4f, 3.6f).Paint(Palette.Rose).Disc(20f, 5.4f, 3.6f);
                // The shapes keep within 28 m of the middle, 1 m inside the wall's ends, so
                // HalfWidth cannot shrink much without changing them too.
                art.Coat(Palette.Teal).Shape(new(-28f, 0f), new(-17f, 6f), new(-4f, 0f));
                art.Shape(new(4f, 0f), new(23f, 5.6f), new(28f, 0f));
                art.Coat(Palette.Blue).Shape(new(-14f, 0f), new(-3f, 3.6f), new(16f, 0f));
                art.Coat(Palette.Chalk).Text("OVERVAULT", 0f, 7f, 3.2f);
            }
        );
    }

    /// <summary>
    /// The sign is -1 or 1 and mirrors the side: subtracting a multiple of it from x goes into the
    /// yard, adding one goes out.
    /// </summary>
    private static void AddSide(SceneObject yard, float sign)
    {
        const float Spacing = 14f;

        float x = sign * HalfWidth;
        yard.Wall(new(x, 0f, Back), new(x, 0f, EndWall), Obstacles.Unclimbable, 0.6f, Materials.Brick);
        yard.Trim(
            s_middle with
            {
                X = x - sign * 2.3f,
            },
            new(4f, 0.06f, EndWall - Back),
            Materials.Dirt.In(Palette.Leaf)
        );
        Material[] facades = [Materials.BrickWindows, Materials.Windows, Materials.Windows.In(Palette.Rose)];
        // Six plots of 14 m fill 84 of the 86 m, with middles from z = -9 to z = 61. The count is
        // not derived from the length, so a longer yard needs more of them.
        for (int i = 0; i < 6; i++)
        {
            float z = Back + (i + 0.5f) * Spacing;
            // The +X side starts one variant later, so that facing buildings differ: 0, 1, 2 on
            // one side meets 1, 2, 0 on the other.
            int variant = (i + (sign > 0f ? 1 : 0)) % facades.Length;
            yard.Tree(new(x - sign * 2.6f, 0f, z), height: 5.5f + variant * 0.7f, yaw: i * 70f);
            yard.LampPost(new(x - sign * 4.8f, 0f, z + Spacing / 2f - 1f), yaw: -sign * 90f);
            // With a depth of 12 m, a building's near face stands 5 m beyond the wall.
            yard.Building(new(x + sign * 11f, 0f, z), new(12f, 10f + variant * 3.3f, Spacing - 1f), facades[variant]);
        }
    }

    // Things to play on between the lanes and round the square.
    private static void AddClutter(SceneObject yard)
    {
        // The lane floors end 4 m from their middles, leaving x from 4 to 10 free on either side
        // of the central one. These places are plain numbers and must be moved by hand if a lane
        // moves.
        yard.Crate(new(-7.2f, 0f, 22f), 12f);
        yard.Crate(new(-6.8f, 0f, 23.4f), -8f);
        yard.Pallet(new(7f, 0f, 15f), Materials.Brick, 80f);
        yard.Pipes(new(7.2f, 0f, 40f), Palette.Steel);
        yard.CableDrum(new(-7f, 0f, 47f), Palette.Yellow, 30f);
        yard.Floodlight(new(21f, 0f, 64f), 220f);
        yard.Floodlight(new(-21f, 0f, 64f), 140f);
        yard.Container(new(-19f, 0f, -9f), Palette.Sage, 70f, Edges.All);
        yard.AirUnit(new(18f, 0f, -8f), -20f);
        yard.Railing(new(-6f, 0f, -10f), new(6f, 0f, -10f), vaultable: true);
        foreach (var (x, z) in new[] { (21f, 3f), (21.8f, 3.6f), (20.9f, 4.1f), (-21f, 40f), (-21.6f, 40.8f) })
            yard.Barrel(new(x, 0f, z), x > 0f ? Palette.Blue : Palette.Yellow);
        foreach (float x in (float[])[-8f, -6f, 6f, 8f])
            yard.Cone(new(x, 0f, 11f));
    }
}
