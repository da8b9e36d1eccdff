/*
 * Builds the basin's south side with two ways side by side, one over the shed roofs along Roofs
 * and one down the street before them. Build hands a single scene object to helpers that add the
 * ground, sheds, roof fittings, street, office and tanks. They share constants but no changing
 * state, so things that touch do so because their numbers agree, here and with the neighbouring
 * arms. The terminal aims an arrow by Roofs, and the tank farm's road takes its line from
 * Yard.Lane.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>The south side of the basin: a paved street along a row of sheds, and the tank farm at its east end.</summary>
internal static class Wharf
{
    /// <summary>The middle, in Z, of the way over the roofs.</summary>
    public const float Roofs = -70f;

    /// <summary>
    /// Top of the three sheds. The one-tier stacks at the two ends of the row are the step up to it
    /// in the west and down from it in the east.
    /// </summary>
    public const float Eaves = Tier2;
    /// <summary>
    /// Top of the upper storey on the fish market, Medium above the other roofs.
    /// </summary>
    public const float Loft = Eaves + Medium;

    /// <summary>
    /// Back and Front are the south and north walls of the sheds. Roofs is their middle, (-79 - 61)
    /// / 2 = -70, and has to be changed with them.
    /// </summary>
    private const float Back = -79f;
    private const float Front = -61f;
    /// <summary>
    /// How far beyond the wall line a take-off edge on the roofs is set.
    /// </summary>
    private const float Cornice = 0.18f;

    private static readonly Colour s_brick = Colour.Hex(0xA87060);

    public static void Build(SceneObject place)
    {
        Ground(place);
        Sheds(place);
        RoofFurniture(place);
        Street(place);
        HarbourOffice(place);
        TankFarm(place);
    }

    /// <summary>
    /// Four strips of ground meet edge to edge at X 58, 61 and 72. They all stop at Z -38, where
    /// the slabs of the terminal and the yard take over.
    /// </summary>
    private static void Ground(SceneObject place)
    {
        place.Land(new(-47f, 58f, -80f, -38f), Materials.Paving.In(Colour.Hex(0xB7A68C)));
        place.Land(new(58f, 61f, -80f, -38f), Slabs);
        place.Land(new(61f, 72f, -80f, -38f), Tarmac);
        place.Land(new(72f, 99f, -80f, -38f), Materials.Gravel);
        place.SeaWall(new(99f, 0f, -80f), new(-83f, 0f, -80f));
        // The two berths leave 8 open about Basin.Channel, where the street's arrow points north
        // off the quay.
        place.Berth(
            new(-28f, 0f, -38f),
            new(Basin.Channel - 4f, 0f, -38f),
            new RailEnds(RailEnd.RunsOn, RailEnd.ToEdge)
        );
        place.Berth(new(Basin.Channel + 4f, 0f, -38f), new(40f, 0f, -38f));
    }

    /// <summary>
    /// The sheds stand 2.5 apart, at -16 to -13.5 and 16 to 18.5, and those gaps are the jumps of
    /// the roof way. The first stack stands on the terminal's ground, against the west wall of the
    /// first shed.
    /// </summary>
    private static void Sheds(SceneObject place)
    {
        place.Stack(new(-54.5f, -47f, -76f, -64f), "111", marked: Edges.West);
        Shed(
            place,
            new(-47f, -16f, Back, Front),
            Materials.Corrugated.In(Palette.Cream.Shaded(0.92f)),
            Palette.Slate.Shaded(1.2f),
            "BONDED STORE",
            Edges.West
        );
        Shed(
            place,
            new(-13.5f, 16f, Back, Front),
            Materials.Brick.In(s_brick),
            Palette.Brick,
            "FISH MARKET",
            Edges.None
        );
        Shed(
            place,
            new(18.5f, 46f, Back, Front),
            Materials.Corrugated.In(Cobalt.Shaded(1.1f)),
            Palette.Stone,
            "ROPE AND SAIL",
            Edges.East
        );
        // The upper storey covers X 3 to 16, flush with the shed's east wall, so the second jump
        // starts from Loft and comes down to Eaves. Its west edge is marked because that is the
        // step up.
        place.Building(
            new(9.5f, Eaves, Roofs),
            new(13f, Medium, 14f),
            Materials.Louvres.In(Palette.Chalk),
            Materials.Plates.In(Palette.Sage),
            marked: Edges.West
        );
        place.StackAcross(new(46f, 58f, -75f, -65f), "1111", marked: Edges.North | Edges.East);
    }

    /// <summary>A warehouse with roller doors under a canopy, and its name above them.</summary>
    private static void Shed(SceneObject place, Plot plot, Material walls, Colour roof, string name, Edges marked)
    {
        // The fittings below are placed from a child on the front wall, where Y 0 is the ground
        // and +Z points into the street. That child takes its Z from Front and not from the plot,
        // so a plot must have its north edge there.
        const float DoorHeight = 3.3f;
        place.Building(plot.Middle(0f), plot.Size(Eaves), walls, Materials.Felt.In(roof), marked: marked);
        var front = place.CreateChild("Shed front", plot.Middle(0f) with { Z = Front });
        // Holds the middle of the outermost doors 4.5 from the corners. With the 4.4 wide frame,
        // 2.3 of wall stays bare: the 31 wide store has its doors between -11 and 11.
        var reach = Vector3.UnitX * (plot.Width / 2f - 4.5f);
        foreach (var (index, door) in Plots.Along(-reach, reach, 7f).Index())
        {
            // Frame and door are both centred on the wall. The door is 0.18 deep against 0.12, so
            // it stands 0.03 proud of the frame and is not hidden by it.
            front.Trim(door, new(4.4f, DoorHeight + 0.2f, 0.12f), Materials.Paint);
            front.Trim(
                door,
                new(4f, DoorHeight, 0.18f),
                Materials.Louvres.In(index % 2 == 0 ? Palette.Yellow : Palette.Steel)
            );
        }
        // The canopy hangs at 3.6, just over the frames, which end at 3.5. Being 1.4 deep and set
        // 0.7 out, it starts at the wall.
        front.Trim(
            new(0f, DoorHeight + 0.3f, 0.7f),
            new(plot.Width - 2f, 0.14f, 1.4f),
            Materials.Paint.In(Palette.Navy)
        );
        // The board grows with the name, 0.8 to a letter: the 11 characters of FISH MARKET give
        // 8.8. It is 1.1 high about 4.35, so its lower edge at 3.8 clears the canopy's top at
        // 3.74.
        front.Sign(
            new(0f, 4.35f, 0f),
            Southward,
            art =>
                art.Coat(Palette.Navy)
                    .Rectangle(0f, 0f, name.Length * 0.8f, 1.1f)
                    .Coat(Palette.Chalk)
                    .Text(name, 0f, 0f, 0.7f)
        );
    }

    /// <summary>
    /// Skylights and ventilators keep to the edges. The skylights' inner sides lie at Z -75.6 and
    /// -64.4, which leaves 11.2 open along Roofs for the way, and only the pipe runs cross it.
    /// </summary>
    private static void RoofFurniture(SceneObject place)
    {
        foreach (float x in (ReadOnlySpan<float>)[-32f, 36f])
            place.PipeRun(new(x, Eaves, Roofs), 17.6f, Eastward);
        foreach (float x in (ReadOnlySpan<float>)[-41f, -23f, -8f, -2f, 24f, 30f, 41f])
        {
            Skylight(place, new(x, Eaves, Back + 2.4f));
            Skylight(place, new(x, Eaves, Front - 2.4f));
        }
        foreach (float x in (ReadOnlySpan<float>)[-36f, -27f, -19f, 21f])
            Ventilator(place, new(x, Eaves, Back + 1.6f));
        // One edge for each gap between the sheds: the first at Eaves, the second at Loft because
        // the upper storey ends there.
        foreach (
            var edge in (ReadOnlySpan<Vector3>)[new(-16f + Cornice, Eaves, Roofs), new(16f + Cornice, Loft, Roofs)]
        )
            place.TakeOff(edge, Eastward, 14f);
        // The strips stop short of each take-off, and the middle one ends at 2, a unit before the
        // upper storey.
        foreach (var (west, east) in new[] { (-46f, -22.2f), (-12.5f, 2f), (19.5f, 45f) })
            place.Bay(new(west, east, Roofs - 1.8f, Roofs + 1.8f), Palette.Sage.Shaded(0.85f), Eaves);
    }

    /// <summary>
    /// The barrier is a plain box 0.7 high, while the glass rises from a 0.3 kerb to a ridge at
    /// 0.85.
    /// </summary>
    private static void Skylight(SceneObject place, Vector3 foot) =>
        place
            .Barrier(foot, new(4f, 0.7f, 2f))
            .Decor(
                Enamel,
                mesh =>
                {
                    mesh.Paint(Palette.Chalk).Stand(Vector3.Zero, new(4f, 0.3f, 2f));
                    mesh.Paint(Palette.Sky)
                        .At(
                            new Placement(Vector3.UnitY * 0.3f, Eastward),
                            pane => pane.Prism([new(-0.9f, 0f), new(0f, 0.55f), new(0.9f, 0f)], 3.8f)
                        );
                    // The ribs use a slightly larger profile than the glass, 0.97 by 0.6 against
                    // 0.9 by 0.55, so they stand out of it and are not buried.
                    foreach (var rib in Plots.Along(new(-1.9f, 0.3f, 0f), new(1.9f, 0.3f, 0f), 1.3f))
                        mesh.Paint(Palette.Chalk)
                            .At(
                                new Placement(rib, Eastward),
                                bar => bar.Prism([new(-0.97f, 0f), new(0f, 0.6f), new(0.97f, 0f)], 0.1f)
                            );
                }
            );

    /// <summary>
    /// The barrier follows the stem, 0.7 across. The cowl flares to a radius of 0.65 above 1.1 and
    /// overhangs it.
    /// </summary>
    private static void Ventilator(SceneObject place, Vector3 foot) =>
        place
            .Barrier(foot, new(0.7f, 1.6f, 0.7f))
            .Decor(
                Materials.Steel,
                mesh =>
                    mesh.Lathe(
                        [new(0.35f, 0f), new(0.35f, 1.1f), new(0.65f, 1.1f), new(0.55f, 1.45f), new(0f, 1.7f)],
                        sides: 8
                    )
            );

    private static void Street(SceneObject place)
    {
        foreach (float z in (ReadOnlySpan<float>)[-50f, -48.5f])
            place.Track(new(-46f, 0f, z), new(57f, 0f, z));
        // Turned Eastward, a fence has its width along Z. This one reaches from the shed fronts at
        // -61 to -48, where the terminal's middle stacks begin, and so shuts the gap between them.
        place.Fence(new(-47f, 0f, -54.5f), 13f, Eastward, material: Materials.Corrugated.In(Palette.Chalk));
        place.RoadBlock(new(-31f, 0f, -55.5f), 10.6f, Eastward);
        // Runs from the shed fronts at -61 to the south wall of the harbour office at -42, closing
        // the east end of the street.
        place.Fence(new(46f, 0f, -51.5f), 19f, Eastward, Obstacles.High, Materials.Corrugated.In(Fern));
        place.PipeRun(new(31f, 0f, -49.7f), 20f, Eastward);
        place.Chevrons(new(Basin.Channel, 0f, -42f), Northward);

        foreach (float x in (ReadOnlySpan<float>)[-24f, -10f, 8f, 27f])
        {
            place.LampPost(new(x, 0f, -40f), Southward, 6.5f);
            place.Bunting(new(x, 6.4f, -40f), new(x + 3f, Eaves, Front));
        }
        place.Goods(new(-23f, 0f, -59.6f), 0f, Crimson);
        foreach (var (x, colour) in new[] { (-9f, Crimson), (-4f, Cobalt), (1f, Lagoon) })
            place.Stall(new(x, 0f, -58.2f), Northward, colour);
        place.Monument(new(-14f, 0f, -41.5f), Northward);
        place.Lifebuoy(new(12.6f, 0f, -38.9f), Northward);
        place.Lifebuoy(new(23.4f, 0f, -38.9f), Northward);
        place.Puddles((-24f, -46f), (9f, -52.5f), (37f, -45.5f), (53f, -55f));
        place.Drains(new(-40f, 0f, -44.5f), new(44f, 0f, -44.5f));
        place.Goods(new(35f, 0f, -41f), 0f, Palette.Yellow);
        place.Goods(new(-20f, 0f, -41.3f), 10f, Lagoon);
        place.ForkLift(new(24f, 0f, -57f), 70f);
        place.Lorry(new(38f, 0f, -57.6f), Eastward, Palette.Yellow);
        place.Pallet(new(4.5f, 0f, -40.6f), Materials.Planks, 12f);
    }

    /// <summary>
    /// The office covers X 40 to 58 and Z -42 to -28, so it stands partly on the yard's slabs.
    /// </summary>
    private static void HarbourOffice(SceneObject place)
    {
        place
            .Building(new(49f, 0f, -35f), new(18f, 9f, 14f), Materials.BrickWindows.In(s_brick))
            .Decor(Enamel, ClockTower);
        // One entrance on the south wall and one on the north. Each yaw points into the wall, the
        // way a reader faces, and the drawing's Y 0 is the ground: the cream surround ends at 2.8,
        // where the name board begins.
        foreach (
            var (wall, yaw) in new[]
            {
                (new Vector3(52f, 0f, -42f), Northward),
                (new Vector3(49f, 0f, -28f), Southward),
            }
        )
            place.Sign(
                wall,
                yaw,
                art =>
                    art.Coat(Palette.Cream)
                        .Rectangle(0f, 1.4f, 5.6f, 2.8f)
                        .Paint(Palette.Navy)
                        .Rectangle(0f, 3.2f, 7.4f, 0.8f)
                        .Coat(Lagoon.Shaded(0.7f))
                        .Rectangle(-0.62f, 1.2f, 1.15f, 2.4f)
                        .Rectangle(0.62f, 1.2f, 1.15f, 2.4f)
                        .Paint(Palette.Chalk)
                        .Text("HARBOUR OFFICE", 0f, 3.2f, 0.45f)
            );
        foreach (float z in (ReadOnlySpan<float>)[-35.5f, -30.5f])
            place.Tree(new(60f, 0f, z), 5f, yaw: 90f);
    }

    /// <summary>On the roof of the harbour office.</summary>
    private static void ClockTower(MeshBuilder mesh)
    {
        const float Side = 4.4f;
        mesh.Paint(Palette.Cream).Stand(Vector3.Zero, new(Side, 7f, Side));
        // A lathe of four sides makes a pyramid, and the 45 degree turn brings its flat sides
        // parallel to the tower's. They lie 3.7 * cos 45 = 2.6 from the middle against the tower's
        // 2.2, which gives overhanging eaves.
        mesh.Paint(Lagoon)
            .At(
                new Placement(Vector3.UnitY * 7f, 45f),
                spire => spire.Lathe([new(0f, 0f), new(3.7f, 0f), new(0f, 4.5f)], sides: 4)
            );
        // One clock on each wall, half of Side out from the middle. The yaw is that of the inward
        // direction, as for signs, so that the face looks outwards.
        foreach (var outward in Edges.All.Directions())
            mesh.At(
                new Placement(outward * Side / 2f + Vector3.UnitY * 4.8f, (-outward).Yaw()),
                face =>
                    new Artwork(face, 0.02f)
                        .Coat(Palette.Navy)
                        .Disc(0f, 0f, 1.6f)
                        .Coat(Palette.Chalk)
                        .Disc(0f, 0f, 1.4f)
                        .Coat(Palette.Navy)
                        .Line(0.16f, new(-0.7f, -0.4f), new(0f, 0f), new(0.55f, 0.95f))
            );
    }

    private static void TankFarm(SceneObject place)
    {
        // Joins the yard's road at Z -38 with the same middle and width, so the two read as one.
        place.Road(new(Yard.Lane, 0f, -59f), new(Yard.Lane, 0f, -38f), 9.6f);
        place.Puddles((69.5f, -73f), (64f, -52f));
        place.Pipes(new(64f, 0f, -77.3f), Lagoon, Eastward);
        place.Tank(new(81f, 0f, -70f), 7f, 12f, Cobalt);
        place.Tank(new(81f, 0f, -52f), 7f, 12f, Lagoon);
        place.Tank(new(93f, 0f, -61f), 4f, 15f, Palette.Yellow);
        // Without a yaw the run lies along X, from 46.2 to 75.8, across the ground between the
        // last shed and the mouth of the lane.
        place.PipeRun(new(61f, 0f, -59.5f), 29.6f);
        place.PipeRack(new(59.5f, 0f, -40f), new(76f, 0f, -40f), 6f);
        place.Chevrons(new(Yard.Lane, 0f, -65f), Northward);
        place.Chevrons(new(56f, 0f, -46f), Westward);
        place.Drums(new(73.5f, 0f, -77.5f), Crimson);
        place.Drums(new(71.6f, 0f, -77.8f), Cobalt, 15f);
        place.Goods(new(51f, 0f, -77.5f), 0f, Fern);
    }
}
