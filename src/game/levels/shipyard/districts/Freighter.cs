/*
 * Builds the ship that links the terminal's stacks with the pontoons. A level bridge arrives on
 * the forecastle, two ways lead south from there, over the hatch covers or over the starboard
 * containers, and both end at the gangway down to the water. Hull makes the shell and bulwarks,
 * DeckCargo the two ways, Accommodation and Foredeck the superstructure and fittings, and Moorings
 * the bridges and lines. Hull leaves openings where Moorings puts the bridges, so both work from
 * the same positions and GangwayWidth.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>The container ship at the terminal, bow to the north. She is boarded from the stacks and left by a gangway to the pontoons.</summary>
internal static class Freighter
{
    /// <summary>
    /// The main deck's height, which is also the hull's upper edge; cargo heights on board are
    /// counted from here.
    /// </summary>
    public const float Deck = Tier2;
    /// <summary>
    /// The same height as the bridge from the terminal, which is therefore level.
    /// </summary>
    public const float Forecastle = Tier3;

    /// <summary>The middle, in X, of the way over her hatches and of the one over her starboard containers.</summary>
    public const float Hatches = -18.2f,
        Starboard = -12.6f;

    /// <summary>The middle, in Z, of the gangway to the pontoons.</summary>
    public const float Gangway = -6f;

    private const float Centre = -18f;
    private const float Stern = -28f;
    private const float Keel = -3.6f;

    /// <summary>Where the forecastle begins, in Z.</summary>
    private const float Break = 40f;

    /// <summary>
    /// Sets the bridges and the openings in the bulwarks alike, so neither can be widened without
    /// the other.
    /// </summary>
    private const float GangwayWidth = 4f;

    /// <summary>
    /// From the stern at Z -28 the length of 102 puts the bow at 74, and the beam of 18 about X -18
    /// puts the sides at -27 and -9. The depth runs from the keel up to Deck.
    /// </summary>
    private static readonly HullForm s_form = new(Length: 102f, Beam: 18f, Depth: Deck - Keel, Bow: 22f);
    private static readonly Colour s_topsides = Colour.Hex(0x24508F);
    private static readonly Colour s_deck = Colour.Hex(0x6F9C86);

    public static void Build(SceneObject place)
    {
        Hull(place);
        DeckCargo(place);
        Accommodation(place);
        Foredeck(place);
        Moorings(place);
    }

    private static void Hull(SceneObject place)
    {
        const float Rise = Forecastle - Deck;
        const float Opening = GangwayWidth / 2f;
        var ship = place.CreateChild("Freighter", new Vector3(Centre, Keel, Stern));
        ship.Hull(s_form, s_deck, (0.3f, Oxide), (0.34f, Palette.Chalk), (0.65f, s_topsides), (1f, s_topsides));
        ship.Forecastle(s_form, Break - Stern, Rise, Palette.Chalk, s_deck);
        // The marked box is 2 long and centred 1 beyond Break, so its south face falls on the step
        // up to the forecastle.
        place.CreateChild("Break", new Vector3(Centre, Deck, Break + 1f)).MarkEdges(new(17.6f, Rise, 2f), Edges.South);

        // One unbroken line: down the port side from Break, across the stern, and up the starboard
        // side to the gangway. The port points run from stern to bow and are reversed so that the
        // line does not double back.
        ship.Bulwark([.. Enumerable.Reverse(Port(Stern, Break)), .. Sheer(Stern, Gangway - Opening)], s_topsides);
        // Goes on at Z -4 after stopping at -8, which leaves the 4 that the gangway needs.
        ship.Bulwark(Sheer(Gangway + Opening, Break), s_topsides);
        ship.Bulwark(Sheer(Break, Stern + s_form.Length), Palette.Chalk, Rise);
        // The port side of the forecastle is split in the same way, round the bridge from the
        // terminal.
        ship.Bulwark(Port(Break, Terminal.Bridge - Opening), Palette.Chalk, Rise);
        ship.Bulwark(Port(Terminal.Bridge + Opening, Stern + s_form.Length), Palette.Chalk, Rise);

        // Both name boards lie 0.02 outside the hull's sides, so they do not share a plane with
        // the plating.
        place.Sign(new(-8.98f, 2.4f, 23f), Westward, Livery);
        place.Sign(new(-27.02f, 2.9f, 23f), Eastward, Livery);
        place.Sign(
            new(Centre, Deck + 0.5f, Stern - 0.13f),
            Northward,
            art => art.Coat(Palette.Chalk).Text("MORNING TIDE", 0f, 0f, 0.65f)
        );

        // Takes harbour Z and gives points in the ship's own coordinates, counted from her stern:
        // Z -4 becomes 24. The results therefore suit the ship object and not place.
        static Vector3[] Sheer(float from, float to) => s_form.Sheer(from - Stern, to - Stern);
        static Vector3[] Port(float from, float to) => Array.ConvertAll(Sheer(from, to), HullForm.ToPort);
        static void Livery(Artwork art) => art.Coat(Palette.Chalk).Text("MARLIN LINE", 0f, 0f, 3f, weight: 0.2f);
    }

    private static void DeckCargo(SceneObject place)
    {
        const Edges BothEnds = Edges.North | Edges.South;
        // Three stacks of length 12 on the port side with 0.5 between them: -1 to 11, 11.5 to 23.5
        // and 24 to 36.
        foreach (var (south, tiers) in new[] { (-1f, "32"), (11.5f, "21"), (24f, "32") })
            place.Stack(new(-26.5f, -21.5f, south, south + 12f), tiers, Deck);
        // The starboard way: a leap of 4.5 from the forecastle at 40 to the containers at 35.5,
        // then a hop of 2.5 from 17.5 to 15.
        place.TakeOff(new(Starboard, Forecastle, Break), Southward, 5.2f, isLeap: true);
        place.TakeOff(new(Starboard, Tier3, 17.5f), Southward, 4.8f);
        place.Stack(new(-15f, -10f, 17.5f, 35.5f), "11", Deck, Edges.North);
        place.Stack(new(-15f, -10f, 3f, 15f), "11", Deck, BothEnds);

        var covers = Materials.Plates.In(Palette.Slate.Shaded(1.15f));
        // The way over the hatches is lower. It starts from the deck, and the hop from 18 to 15.5
        // is 2.5 wide as well.
        place.Pile(new(-21.5f, -15f, 18f, 29f), Deck, Low, covers, Edges.North);
        place.TakeOff(new(Hatches, Deck + Low, 18f), Southward, 6.4f);
        place.Stencil(new(-21.5f, -15f, 3f, 15.5f), Deck + Low, Southward, "2");
        place.Pile(new(-21.5f, -15f, 3f, 15.5f), Deck, Low, covers, BothEnds);
        // Both ways come down on the deck south of Z 3, where this turns the player east to the
        // gangway.
        place.Chevrons(new(-12f, Deck, Gangway), Eastward);
    }

    private static void Accommodation(SceneObject place)
    {
        const float Height = 12f;
        var roof = place.Building(
            new(Centre, Deck, -18f),
            new(13f, Height, 10f),
            Materials.Windows.In(Palette.Chalk),
            Materials.Plates
        );
        // Offsets count from the roof, and the bridge is layered on it: a base to 1.2, windows to
        // 2.4, a slab to 2.9, where the mast stands. The funnel's top is at 6.3, just under the
        // steam.
        roof.Decor(
            Enamel,
            mesh =>
            {
                mesh.Paint(Palette.Chalk)
                    .Stand(new(0f, 0f, 2.5f), new(19f, 1.2f, 5.4f))
                    .Stand(new(0f, 2.4f, 2.5f), new(15f, 0.5f, 6f));
                mesh.Paint(Palette.Navy).Stand(new(0f, 1.2f, 2.5f), new(14f, 1.2f, 5f));
                // The posts are 0.1 deeper than the glass, so they show in front of it at both
                // faces.
                foreach (var post in Plots.Along(new(-7f, 1.2f, 2.5f), new(7f, 1.2f, 2.5f), 1.6f))
                    mesh.Paint(Palette.Chalk).Stand(post, new(0.18f, 1.2f, 5.1f));
                mesh.Paint(Cobalt).BevelledBox(new(0f, 2.2f, -2.8f), new(4.4f, 4.4f, 3.8f), 0.5f);
                mesh.Paint(Palette.Yellow).BevelledBox(new(0f, 4.6f, -2.8f), new(4.5f, 1.6f, 3.9f), 0.5f);
                mesh.Paint(Rubber).BevelledBox(new(0f, 5.6f, -2.8f), new(4.2f, 1.4f, 3.6f), 0.5f);
            }
        );
        roof.Mast(new(0f, 2.9f, 3f), 6f);
        roof.Emit(
            new(0f, 6.4f, -2.8f),
            Effects.Steam with
            {
                StartSize = 1.6f,
                EndSize = 6f,
                Lifetime = 5f,
                Rate = 3f,
            }
        );
        place.Sign(
            new(Centre, Deck + 3f, -12.95f),
            Southward,
            art => art.Coat(Fern).Rectangle(0f, 0f, 9f, 1f).Coat(Palette.Chalk).Text("SAFETY FIRST", 0f, 0f, 0.6f)
        );
        place.Drums(new(-25.6f, Deck, -10f), Palette.Yellow);
        place.CableDrum(new(-22f, Deck, -25.5f), Palette.Cream, 0f, 0.7f);
        place.CableDrum(new(-14f, Deck, -25.5f), Palette.Cream, 0f, 0.7f);
    }

    private static void Foredeck(SceneObject place)
    {
        place.Mast(new(Centre, Forecastle, 68f), 9f);
        // The sign mirrors both the place and the yaw, giving anchors at X -24.55 and -11.45.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            place
                .CreateChild("Anchor", new Vector3(Centre + side * 6.55f, Deck - 0.6f, 65f), side * 62f)
                .Decor(Enamel, mesh => mesh.Anchor(2.6f));
        place.CableDrum(new(-22f, Forecastle, 59f), Palette.Cream, 0f, 0.8f);
        place.CableDrum(new(-23f, Forecastle, 55f), Palette.Charcoal, 0f, 0.8f);
        place.FloorPaint(
            new(Centre, Forecastle, 52f),
            Southward,
            art => art.Coat(RoadYellow).Ring(0f, 0f, 3f, 0.25f).Text("H", 0f, 0f, 2.4f)
        );
        place.Chevrons(new(Hatches, Forecastle, 43f), Southward);
    }

    private static void Moorings(SceneObject place)
    {
        // Joins two points of equal height, while the gangway below slopes from Deck to Afloat and
        // ends 3 inside the pontoon's edge.
        Walkway(place, new(-47f, Tier3, Terminal.Bridge), new(-27f, Forecastle, Terminal.Bridge));
        Walkway(place, new(-9f, Deck, Gangway), new(7f, Afloat, Gangway));
        place.MooringLine(new(-21.5f, Forecastle, 69f), new(-28.9f, 0.4f, 62.5f));
        place.MooringLine(new(-24.5f, Forecastle, 64f), new(-28.9f, 0.4f, 53.6f));
        place.MooringLine(new(-25f, Deck, Stern), new(-28.9f, 0.4f, -35.5f));
        place.MooringLine(new(-12f, Deck, Stern), new(-16.6f, 0.4f, -38.9f));
    }

    /// <summary>
    /// The rails are set off to the sides along Z only, so from and to must differ in X and share
    /// their Z, as in both calls.
    /// </summary>
    private static void Walkway(SceneObject place, Vector3 from, Vector3 to)
    {
        var aside = Vector3.UnitZ * GangwayWidth / 2f;
        place.Gangway(from, to, GangwayWidth, Materials.Plates);
        place.Railing(from + aside, to + aside, material: Materials.Paint.In(Palette.Yellow));
        place.Railing(from - aside, to - aside, material: Materials.Paint.In(Palette.Yellow));
    }
}
