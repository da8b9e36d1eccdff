/*
 * Builds the east arm: ground round the dry dock, a lane with obstacles, and a hull on its slip
 * with steps climbing to its deck. Build calls the helpers on one scene object and then sets the
 * gantry over the result. Landing, Gallery and Deck form a chain of heights from which the steps,
 * the hull's depth and the deck fittings are all worked out, so a change to one carries through.
 * Positions in Z are mostly literals and have to be kept in line by hand. Staging is public and
 * takes its own floor height, so it can serve beyond these steps.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>The east arm, where ships are built: a lane between the dry dock and the great hull on its slip.</summary>
internal static class Yard
{
    /// <summary>The middle, in X, of the lane, of the steps up the hull's side and of the hull.</summary>
    public const float Lane = 66.5f,
        Steps = 74.5f,
        Keel = 86f;

    /// <summary>The tops of the upper steps, and the hull's deck.</summary>
    public const float Landing = 8.8f,
        Gallery = Landing + Medium,
        Deck = Gallery + Tier1;

    /// <summary>
    /// World Z of the hull's stern. The hull is turned Southward, so a point at length l along it
    /// lies at Z 60 - l, and the bow, at 88, comes to -28.
    /// </summary>
    private const float Stern = 60f;
    /// <summary>
    /// Height of the timber bed under the hull, and of the hull's own origin.
    /// </summary>
    private const float Ways = 1.05f;

    /// <summary>
    /// Depth is measured from the bed, so a hull placed at Ways has its deck at exactly Deck. The
    /// beam of 18 about Keel puts its sides at X 77 and 95, where the steps and the timber bed
    /// expect them.
    /// </summary>
    private static readonly HullForm s_form = new(Length: 88f, Beam: 18f, Depth: Deck - Ways, Bow: 24f);
    private static readonly Colour s_primer = Colour.Hex(0x8C9C9A);

    public static void Build(SceneObject place)
    {
        Ground(place);
        LaneObstacles(place);
        Stores(place);
        GreatHull(place);
        HullDeck(place);
        HullSteps(place);
        place.Gantry(new(69.8f, 0f, 36f), span: 54.4f, height: 30f, "OVERVAULT YARD");
    }

    /// <summary>
    /// The pieces of land go south, west and east of the pit and none is laid over it, so the dock
    /// stays open. The first two take their edges from DryDock.Pit and follow it.
    /// </summary>
    private static void Ground(SceneObject place)
    {
        var dock = DryDock.Pit;
        place.Land(new(40f, dock.East, -38f, dock.South), Slabs);
        place.Land(new(40f, dock.West, dock.South, 64f), Slabs);
        place.Land(new(dock.East, 72f, -38f, 68f), Tarmac);
        place.Land(new(72f, 99f, -38f, 68f), Slabs);
        place.SeaWall(new(99f, 0f, 67f), new(99f, 0f, -79f));
        place.SeaWall(new(dock.East, 0f, 68f), new(99f, 0f, 68f));
        // The two berths leave Z -13 to 1 open, the same 14 as the landing stage is long.
        place.Berth(new(40f, 0f, -28f), new(40f, 0f, -13f));
        place.Berth(new(40f, 0f, 1f), new(40f, 0f, 74.5f));
        // The child sits at Afloat, so a height of -Afloat brings the marked edge back to ground
        // level. With a width of 2 about X 41, its west edge lies on the quay's at 40.
        place
            .CreateChild("Landing stage", new Vector3(41f, Afloat, Freighter.Gangway))
            .MarkEdges(new(2f, -Afloat, 14f), Edges.West);
        place.Road(new(Lane, 0f, -38f), new(Lane, 0f, 57f), 9.6f);
        place.Chevrons(new(68f, 0f, 61f), Eastward);
        place.Track(new(42.6f, 0f, 4f), new(42.6f, 0f, 62f));
    }

    /// <summary>
    /// The lane is 11 wide, from X 61 to 72, and the first pile and the yellow fence take all of
    /// it. The two short fences stand at Z 20 on the strips outside it, by the quay and beyond the
    /// hull, where 95 is the hull's side.
    /// </summary>
    private static void LaneObstacles(SceneObject place)
    {
        const Edges BothEnds = Edges.North | Edges.South;
        place.Pile(new(61f, 72f, -26f, -16f), 0f, Low, Materials.Plates.In(Palette.Slate.Shaded(1.1f)), BothEnds);
        place.Fence(new(Lane, 0f, 11f), 11f, material: Materials.Corrugated.In(Palette.Yellow));
        place.Pile(new(61.3f, 72f, 24f, 33f), 0f, Medium, Materials.Plates.In(s_primer), BothEnds);
        place.Fence(new(42.5f, 0f, 20f), 5f);
        place.Fence(new(96.5f, 0f, 20f), 3f);
        // Each stencil repeats the plot and height of its pile, so the two must be edited
        // together.
        place.Stencil(new(61f, 72f, -26f, -16f), Low, Northward, "PLATE");
        place.Stencil(new(61.3f, 72f, 24f, 33f), Medium, Northward, "A3");
    }

    private static void Stores(SceneObject place)
    {
        place.Propeller(new(74.5f, 0f, -9f), Eastward, 2.6f);
        place.Propeller(new(58.5f, 0f, -14f), 20f, 1.5f);
        place.Pipes(new(43.5f, 0f, 3.6f), Palette.Steel, Eastward, length: 4f);
        place.Pipes(new(92f, 0f, -31f), Oxide, 15f, radius: 0.5f, length: 8f);
        place.Cabin(new(66.5f, 0f, 65.3f), Northward, Fern, "FOREMAN");
        place.Floodlight(new(59.3f, 0f, 3.5f), -20f);
        place.Puddles((47f, -1.5f), (64f, -7f), (69f, 17f), (64.5f, 41f), (78f, -30f));
        place.Drains(new(70.3f, 0f, -10f), new(70.3f, 0f, 60f));

        place.Goods(new(45f, 0f, -26.5f), 0f, Cobalt);
        place.ForkLift(new(55f, 0f, -22f), -30f);
        place.CableDrum(new(46f, 0f, -19f), Crimson, 30f, 1.3f);
        place.CableDrum(new(49f, 0f, -21f), Palette.Charcoal, 75f);
        place.Drums(new(74f, 0f, -14f), Crimson);
        place.Goods(new(74.5f, 0f, -0.5f), Eastward, Palette.Yellow);
        place.Bay(new(43f, 58f, -24.5f, -16f), Palette.Blue);
        foreach (float z in (ReadOnlySpan<float>)[-32f, -10f])
            place.LampPost(new(72.6f, 0f, z), Westward, 7f);
    }

    /// <summary>
    /// Parts added to the ship use its own frame, with Z running from stern to bow and Y from the
    /// timber bed. Parts added to the place use world coordinates.
    /// </summary>
    private static void GreatHull(SceneObject place)
    {
        var ship = place.CreateChild("Great hull", new Vector3(Keel, Ways, Stern), Southward);
        ship.Hull(
            s_form,
            s_primer,
            (0.1f, Oxide),
            (0.25f, Oxide),
            (0.45f, Oxide),
            (0.49f, Palette.Chalk),
            (0.7f, Palette.Navy),
            (0.88f, Palette.Navy),
            (1f, Palette.Chalk)
        );
        place.Block(new(77f, 95f, -20f, 58f), 0f, Ways, Materials.Planks.In(Palette.Timber.Shaded(0.8f)));
        // At 77 along the hull this bulb lies at world Z -17, under the bow. The barrier beside it
        // is a plain box standing in for the rounded shape.
        ship.Decor(Enamel, mesh => mesh.Paint(Oxide).Ellipsoid(new(0f, 2.2f, 77f), new(2f, 2.2f, 5f)));
        ship.Barrier(new(0f, 0f, 78f), new(3.4f, 4f, 7f));
        ship.Solid(new(0f, 0f, 3.6f), new(0.5f, 6f, 3f), Materials.Plates.In(Oxide));

        // The rail is open where the steps arrive and where the zipline leaves.
        var port = s_form.Sheer(0f, s_form.Length).Select(HullForm.ToPort);
        // One unbroken rail: from the bow back along the far side, round the stern, then forward
        // on the steps' side to 29. The far side is reversed so that its last point meets the
        // first of the near side; in its own order the rail would cut across the deck.
        ship.Bulwark([.. port.Reverse(), .. s_form.Sheer(0f, 29f)], Palette.Chalk);
        // The openings are 29 to 37 and 48 to 58 along the hull. The second is world Z 12 to 2,
        // the exact length of the last step, so moving that step means moving the opening.
        ship.Bulwark(s_form.Sheer(37f, 48f), Palette.Chalk);
        ship.Bulwark(s_form.Sheer(58f, s_form.Length), Palette.Chalk);

        place.Scaffold(new(76.2f, 0f, 1.5f), new(76.2f, 0f, -4f), 10f);
        // The with expression copies the preset and leaves it unchanged. With no burst, the sparks
        // come only as a steady 30 a second beside the scaffold.
        place.Emit(
            new(76.7f, 8.8f, -2f),
            Effects.Sparkle with
            {
                Burst = 0,
                Rate = 30f,
                Spread = 2f,
                StartSize = 0.3f,
            }
        );
        // Set 0.02 outside the hull's side at X 77, so that the letters are not sunk in the
        // plating.
        place.Sign(new(76.98f, 10.1f, 42f), Eastward, art => art.Coat(Palette.Chalk).Text("AURORA", 0f, 0f, 1.8f));
    }

    /// <summary>
    /// Fittings are placed in world coordinates at Deck, not in the hull's frame, so moving Stern
    /// or Keel does not carry them all along. The road block is 17.6 wide against the beam of 18
    /// and leaves no way round.
    /// </summary>
    private static void HullDeck(SceneObject place)
    {
        place.Bay(new(Keel - 2f, Keel + 2f, -18f, 11f), Oxide, Deck);
        place.Pipes(new(81f, Deck, 38f), Palette.Steel);
        place.Floodlight(new(91.5f, Deck, 1f), Westward, 5f);
        place.Pallet(new(80.5f, Deck, -9f), Materials.Plates.In(Oxide), 10f);
        place.CableDrum(new(91f, Deck, -10f), Palette.Cream);
        place.Mast(new(Keel, Deck, -21f), 8f);
        place.Mast(new(Keel, Deck, 14f), 11f);
        // The ends repeat the masts' positions and heights, 8 and 11 above the deck. The second
        // line comes down to just short of the bow at -28.
        place.Bunting(new(Keel, Deck + 8f, -21f), new(Keel, Deck + 11f, 14f));
        place.Bunting(new(Keel, Deck + 8f, -21f), new(Keel, Deck + 1f, -27.8f));
        place.RoadBlock(new(Keel, Deck, -3f), 17.6f);
        place.Pile(new(82f, 91f, 18f, 28f), Deck, Low, Materials.Plates.In(Oxide), Edges.All);
        place.Goods(new(92.5f, Deck, 9f), Eastward, Cobalt);
        place.CableDrum(new(91f, Deck, 33f), Palette.Yellow, 40f);
        place.Building(
            new(Keel, Deck, 49f),
            new(12f, 6f, 12f),
            Materials.Windows.In(s_primer),
            Materials.Plates.In(Oxide)
        );
    }

    /// <summary>Sections waiting to be lifted in, and staging, that climb southwards along the hull.</summary>
    private static void HullSteps(SceneObject place)
    {
        // The pieces adjoin from Z 55 down to 2, all between X 72 and the hull's side at 77. Their
        // tops go Tier1, Tier2, up the gangway to Landing, then Gallery and Deck, so each must
        // start where the last one ends.
        Section(place, new(72f, 77f, 48f, 55f), Tier1, Oxide, "B1");
        Section(place, new(72f, 77f, 41f, 48f), Tier2, Lagoon.Shaded(0.85f), "B2");
        place.Gangway(new(Steps, Tier2, 41f), new(Steps, Landing, 28f), 5f);
        // Only the west side needs a rail, as the hull stands along the other. It follows the
        // gangway's two ends and height.
        place.Railing(new(72f, Tier2, 41f), new(72f, Landing, 28f), material: Materials.Paint.In(Palette.Yellow));
        Staging(place, new(72f, 77f, 21f, 28f), Landing, Edges.None);
        Section(place, new(72f, 77f, 12f, 21f), Gallery, s_primer, "C4");
        Section(place, new(72f, 77f, 2f, 12f), Deck, Oxide.Shaded(1.15f), "C5");
        // Closes the south end of the last step, where the way turns east through the opening in
        // the ship's rail.
        place.Railing(new(72f, Deck, 2.1f), new(77f, Deck, 2.1f), material: Materials.Paint.In(Palette.Yellow));
        place.Chevrons(new(Steps, 0f, 58.5f), Southward);
        place.Chevrons(new(79f, Deck, 7f), Eastward);
    }

    /// <summary>A ribbed piece of a ship with its number on the side, climbed from the north.</summary>
    private static void Section(SceneObject place, Plot plot, float height, Colour colour, string number)
    {
        // Middle of the west face, seen from the plot's centre. Ribs and number go on this face
        // only, since the east one is against the hull.
        var side = new Vector3(-plot.Width / 2f, 0f, 0f);
        var reach = Vector3.UnitZ * (plot.Length / 2f - 0.3f);
        place
            .Block(plot, 0f, height, Materials.Plates.In(colour), Edges.North)
            .Decor(
                Materials.Paint.In(colour.Shaded(0.8f)),
                mesh =>
                {
                    // One rib below each tier line. The 0.1 of slack keeps the topmost rib when y
                    // equals the height or has drifted by rounding: a section of height Tier1
                    // passes the test once and gets one rib.
                    for (float y = Tier1; y < height + 0.1f; y += Tier1)
                        mesh.Box(side + Vector3.UnitY * (y - 0.3f), new(0.3f, 0.2f, 2f * reach.Z));
                    mesh.Stand(side - reach, new(0.36f, height - 0.15f, 0.2f))
                        .Stand(side + reach, new(0.36f, height - 0.15f, 0.2f));
                }
            )
            .Sign(
                side + Vector3.UnitY * (height - 1.5f),
                Eastward,
                art => art.Coat(Palette.Chalk).Text(number, 0f, 0f, 1.2f)
            );
    }

    /// <summary>A plank platform on a braced tower of tubes.</summary>
    public static void Staging(SceneObject place, Plot plot, float top, Edges marked, float floor = 0f)
    {
        const float Planking = 0.25f;
        place.Block(plot, top - Planking, top, Materials.Planks, marked);
        var tubes = new MeshBuilder().Paint(Palette.Yellow);
        // The plot is drawn in by 0.2 so that the legs stay under the planks. Each side supplies
        // its first corner for a leg and both corners for the tubes, so going once round sets
        // every leg once.
        foreach (var (from, to) in plot.Grown(-0.2f).Corners(floor).Sides())
        {
            // Only the legs get barriers; the tubes between them are drawn and nothing more. For
            // the hull's staging a leg is 8.8 - 0.25 - 0 = 8.55 high.
            place.Barrier(from, new(0.2f, top - Planking - floor, 0.2f));
            tubes.Stand(from, new(0.2f, top - Planking - floor, 0.2f));
            // Heights of the level tubes above the floor. They start at Tier1, which leaves the
            // foot of the tower open, and end at least 0.1 below the planks.
            Vector3[] lifts =
            [
                .. Plots.Along(Vector3.UnitY * Tier1, Vector3.UnitY * (top - Planking - floor - 0.1f), Tier1),
            ];
            foreach (var lift in lifts)
                tubes.Beam(from + lift, to + lift, 0.13f);
            // Pairs each level with the next and crosses the space between them with two
            // diagonals. A tower with a single level has no pair and so gets no cross.
            foreach (var (lower, upper) in lifts.Zip(lifts.Skip(1)))
                tubes.Beam(from + lower, to + upper, 0.09f).Beam(to + lower, from + upper, 0.08f);
        }
        // Tubes from all the sides are gathered in one builder and added as a single static mesh,
        // in the coordinates of the place.
        place.Add(new MeshView(tubes.Build(), Enamel) { IsStatic = true });
    }
}
