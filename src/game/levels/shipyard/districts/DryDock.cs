/*
 * Builds the pit, its gate and the trawler that serves as a bridge over it. The way north leaps
 * from the quay at Z 6 to the stern at 10.5, climbs the deckhouse, follows a gangway to 41 and
 * leaps to a staging at 45.5, which ends at the gate. Walls makes the pit and its rails, Trawler
 * the ship and what stands on her. Pit and Floor are also read elsewhere, for the fall volume and
 * for the hole in the sea, so a change here moves those too.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>A pit below the sea, shut by a gate in the north. It is crossed lengthwise, over the trawler that sits in it.</summary>
internal static class DryDock
{
    /// <summary>Its middle, in X.</summary>
    public const float Axis = 53f;

    public const float Floor = -7.5f;

    public static readonly Plot Pit = new(45f, 61f, 6f, 58f);

    /// <summary>
    /// The height of the blocks that carry the keel over the pit floor.
    /// </summary>
    private const float KeelBlocks = 1.3f;

    /// <summary>
    /// The depth is chosen so that the deck comes level with the quays: the keel lies at -7.5 + 1.3
    /// = -6.2 and the hull is 6.2 deep.
    /// </summary>
    private static readonly HullForm s_trawler = new(Length: 31f, Beam: 9f, Depth: -Floor - KeelBlocks, Bow: 9f);

    public static void Build(SceneObject place)
    {
        Walls(place);
        Trawler(place);
        // The landing for the last leap. It runs on to the pit's north edge, so from there the
        // gate is reached on the level.
        Yard.Staging(place, new(48.5f, 57.5f, 45.5f, Pit.North), 0f, Edges.None, Floor);
        place.TakeOff(new(Axis, 0f, Pit.South), Northward, Pit.Width, isLeap: true);
        place.Chevrons(new(Axis, 0f, -5.6f), Northward);
        place.Lettering(new(Axis, 0f, -1.5f), Northward, "DRY DOCK", 0.9f);
        place.Chevrons(new(59f, 0f, 61f), Eastward);
    }

    private static void Walls(SceneObject place)
    {
        const float Altar = 1.2f;
        var yellow = Materials.Paint.In(Palette.Yellow);
        place.Block(Pit, SeaBed, Floor, Materials.Concrete.In(Palette.Stone));
        // The gate is solid from the sea bed to quay level, so its top is also the path across the
        // north end.
        place.Block(
            new(Pit.West, Pit.East, Pit.North, 64f),
            SeaBed,
            0f,
            Materials.Plates.In(Palette.Navy.Shaded(1.3f))
        );
        // Starts at X 46 and not at the pit's west edge of 45, since the breakwater's land, X 40
        // to 46, joins the gate here.
        place.Railing(new(46f, 0f, 63.8f), new(Pit.East, 0f, 63.8f), material: yellow);
        place.Railing(new(Pit.East + 0.1f, 0f, 63.8f), new(Pit.East + 0.1f, 0f, 67f), material: yellow);
        // The sign points into the pit, so that one body serves both walls: the ledge goes inward
        // and the rail outward.
        foreach (var (x, inward) in new[] { (Pit.West, 1f), (Pit.East, -1f) })
        {
            var wall = Pit.Middle(Floor) with { X = x };
            // The facing stops 0.02 under the quay, so its top does not coincide with the ground.
            place.Trim(wall, new(0.1f, -Floor - 0.02f, Pit.Length), Materials.Concrete);
            // Moved in by half its width: in the west it covers X 45 to 46.2. Its top is at -5.1,
            // still inside the fall volume that reaches up to -4.5.
            place.Trim(
                wall + Vector3.UnitX * inward * Altar / 2f,
                new(Altar, 2.4f, Pit.Length),
                Materials.Concrete.In(Palette.Sage)
            );
            // Only the long sides are railed, because the course enters and leaves over the short
            // ones.
            place.Railing(
                new(x - inward * 0.15f, 0f, Pit.South),
                new(x - inward * 0.15f, 0f, Pit.North),
                material: yellow
            );
        }
    }

    private static void Trawler(SceneObject place)
    {
        const float Stern = 10.5f;
        var ship = place.CreateChild("Trawler", new Vector3(Axis, Floor + KeelBlocks, Stern));
        ship.Hull(
            s_trawler,
            Palette.Sand,
            (0.12f, Oxide),
            (0.5f, Oxide),
            (0.56f, Palette.Chalk),
            (0.9f, Lagoon),
            (1f, Palette.Chalk)
        );
        // One side of the deck's edge in the hull's own coordinates, mirrored below for the other
        // side.
        var rail = s_trawler.Sheer(0.5f, s_trawler.Length);
        ship.Bulwark(rail, Lagoon);
        ship.Bulwark(rail.Select(HullForm.ToPort), Lagoon);
        foreach (var block in Plots.Along(new(Axis, Floor, Stern + 5f), new(Axis, Floor, Stern + 25f), 3f))
            place.Trim(block, new(5f, KeelBlocks, 0.9f), Materials.Planks);

        // The sign's offset of -4.5 is half the block's length of 9, which puts it on the south
        // face, towards the arriving player.
        place
            .Block(new(50f, 56f, 24f, 33f), 0f, Medium, Materials.Plates.In(Palette.Chalk.Shaded(0.88f)), Edges.South)
            .Sign(
                new(0f, 1.15f, -4.5f),
                Northward,
                art =>
                    art.Coat(Palette.Timber)
                        .Disc(-1.8f, 0f, 0.42f)
                        .Disc(0f, 0f, 0.42f)
                        .Disc(1.8f, 0f, 0.42f)
                        .Coat(Palette.Navy)
                        .Disc(-1.8f, 0f, 0.32f)
                        .Disc(0f, 0f, 0.32f)
                        .Disc(1.8f, 0f, 0.32f)
            );
        place.Gangway(new(Axis, Medium, 33f), new(Axis, Medium, 41f), 4f);
        // The posts end 0.1 under the gangway's level, so they do not poke through.
        foreach (float x in (ReadOnlySpan<float>)[Axis - 1.7f, Axis + 1.7f])
            place.Trim(new(x, 0f, 38f), new(0.2f, Medium - 0.1f, 0.2f), Materials.Iron);
        place.TakeOff(new(Axis, Medium, 41f), Northward, 4.1f, isLeap: true);
        place.Brink(new(Axis, 0f, Stern), Southward, 7.6f);
        TrawlGantry(place, new(Axis, 0f, 21f));
    }

    /// <summary>The frame that hauls the net, high enough to leap under.</summary>
    private static void TrawlGantry(SceneObject place, Vector3 foot) =>
        place
            .CreateChild("Trawl gantry", foot)
            .Decor(
                Enamel,
                mesh =>
                {
                    // The upper corner on one side; ToPort gives its twin. The legs lean in from X
                    // 4.5, half the hull's beam, to 3. The whole frame is only drawn and has no
                    // barrier.
                    var top = new Vector3(3f, 7f, 0f);
                    mesh.Paint(Palette.Yellow)
                        .Beam(HullForm.ToPort(top), top, 0.45f)
                        .Cylinder(top with { X = 0f }, new(0f, 10f, 0f), 0.12f, sides: 5);
                    mesh.Beam(new(4.5f, Low, 0f), top, 0.4f).Beam(new(-4.5f, Low, 0f), HullForm.ToPort(top), 0.4f);
                    // The floats reach down to 6.15 above the deck, which is the height left to
                    // leap under.
                    foreach (var spot in Plots.Along(new(-2f, 6.45f, 0f), new(2f, 6.45f, 0f), 1f))
                        mesh.Paint(Crimson).Sphere(spot, 0.3f, sides: 6);
                }
            );
}
