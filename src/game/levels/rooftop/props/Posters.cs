/*
 * Paints the posters, wall murals and floor cues of the level through chained Artwork calls. A
 * colour stays set until the next Coat or Paint, and later shapes cover earlier ones, so the order
 * of the calls is part of each picture. The poster methods start with Ground, which fills the
 * whole sheet, and then place shapes about its middle. Mural returns a painter to be run later,
 * while the cue methods put their paint on a roof at once.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>The block's advertisements and murals.</summary>
internal static class Posters
{
    /// <summary>
    /// Positions in the posters are written out for this sheet, x from -6 to 6 and y from -2.5 to
    /// 2.5, and will not follow a change of size.
    /// </summary>
    public static readonly Vector2 Size = new(12f, 5f);

    /// <summary>
    /// The order matters: the three bands of a rainbow take neighbouring entries.
    /// </summary>
    private static readonly Colour[] s_mural =
    [
        Palette.Teal,
        Palette.Yellow,
        Tints.Pink,
        Palette.Navy,
        Tints.Mint,
        Tints.Plum,
    ];

    public static void Soda(Artwork art)
    {
        art.Ground(Palette.Teal).Coat(Tints.Mint);
        foreach (
            var (x, y, radius) in new[]
            {
                (-1.4f, 1.7f, 0.4f),
                (-5.4f, -1.7f, 0.3f),
                (5.2f, 1.8f, 0.35f),
                (-5.3f, 1.9f, 0.22f),
                (5.4f, -1.9f, 0.2f),
            }
        )
            art.Ring(x, y, radius, 0.08f);
        art.Paint(Palette.Yellow).Disc(-3.5f, 0f, 1.9f).Text("TASTE THE SUN", 2.1f, -1.4f, 0.5f);
        // The smaller disc leaves a yellow rim 0.25 wide. The closing Coat sets the colour for the
        // segments below.
        art.Coat(Palette.Chalk).Disc(-3.5f, 0f, 1.65f).Text("FIZZ", 2.1f, 0.5f, 1.9f, 0.24f).Coat(Palette.Yellow);
        // Eight segments, 45 degrees apart and 38 wide (19 to each side), which leaves 7 degrees
        // of chalk between them. Their tips at 1.52 stay inside the 1.65 disc.
        for (float angle = 0f; angle < 360f; angle += 45f)
        {
            Vector2 At(float turn, float radius) => Outward(angle + turn) * radius + new Vector2(-3.5f, 0f);
            art.Shape(At(0f, 0.2f), At(-19f, 1.45f), At(0f, 1.52f), At(19f, 1.45f));
        }
    }

    public static void Holidays(Artwork art)
    {
        art.Ground(Tints.Pink).Coat(Palette.Yellow).Disc(3.2f, -0.6f, 2.3f, -90f, 180f);
        // The sea fills y from -2.5 to -0.6. Its top runs through the centre of the half disc, so
        // the sun sits on the horizon.
        art.Paint(Palette.Blue).Rectangle(0f, -1.55f, Size.X, 1.9f);
        art.Coat(Palette.Chalk)
            .Text("SAIL", -2.9f, 1.5f, 1.1f, 0.22f)
            .Text("AWAY", -2.6f, 0.1f, 1f, 0.22f)
            .Text("FERRIES DAILY", -2.4f, -1.55f, 0.45f);
        // Still in the chalk of the lettering. The sails stand 0.2 apart, as if with a mast
        // between them.
        art.Shape(new(3.1f, -0.7f), new(3.1f, 2f), new(1.6f, -0.7f))
            .Shape(new(3.3f, -0.7f), new(3.3f, 1.3f), new(4.4f, -0.7f));
        art.Paint(Palette.Navy).Shape(new(1.5f, -0.9f), new(4.7f, -0.9f), new(4.1f, -1.5f), new(2f, -1.5f));
    }

    public static void Trainers(Artwork art)
    {
        art.Ground(Palette.Yellow)
            .Coat(Palette.Navy)
            .Text("KEEP", 3f, 1.1f, 1.25f, 0.24f)
            .Text("MOVING", 3f, -0.8f, 0.9f, 0.24f);
        art.Shape(new(-4.6f, -0.9f), new(-4.5f, 1.3f), new(-3.1f, 1.4f), new(-2.2f, 0.3f), new(-2.2f, -0.9f));
        art.Shape(new(-2.3f, 0.35f), new(-0.9f, -0.1f), new(-0.4f, -0.9f), new(-2.3f, -0.9f));
        // The sole is drawn after the navy shapes so that it covers their lower edge at -0.9.
        art.Coat(Palette.Chalk).Line(0.45f, new(-4.5f, -1.1f), new(-0.55f, -1.1f)).Disc(-3.8f, 0.4f, 0.35f);
        art.Paint(Tints.Pink);
        // Each pass draws a speed line, 0.9, 0.7 and then 0.5 long, and a lace that steps right
        // and down along the front of the shoe.
        for (int i = 0; i < 3; i++)
            art.Rectangle(-5.3f, 0.9f - 0.7f * i, 0.9f - 0.2f * i, 0.16f)
                .Line(0.13f, new(-2.9f + 0.35f * i, 1f - 0.37f * i), new(-3.2f + 0.35f * i, 0.7f - 0.37f * i));
    }

    public static void Film(Artwork art)
    {
        // The fixed seed gives the same sky on every run. Each star draws x and then y, so an
        // extra draw would move all the stars after it.
        var chance = new Random(3);
        art.Ground(Palette.Navy).Coat(Palette.Chalk);
        for (int star = 0; star < 40; star++)
            art.Rectangle(chance.Range(-5.8f, 5.8f), chance.Range(-2.3f, 2.3f), 0.06f, 0.06f);
        art.Coat(Tints.Lavender)
            .Disc(3.4f, 0.2f, 1.6f)
            .Paint(Palette.Lamplight)
            .Text("MOON", -2.4f, 0.9f, 1.15f)
            .Text("RIDERS", -2.4f, -0.8f, 0.9f);
        // The craters lie inside the moon, and the pink line has its midpoint at the moon's
        // centre, (3.4, 0.2).
        art.Coat(Tints.Plum)
            .Disc(2.9f, 0.9f, 0.35f)
            .Disc(4f, -0.6f, 0.25f)
            .Paint(Tints.Pink)
            .Line(0.22f, new(1.2f, -0.6f), new(5.6f, 1f));
    }

    /// <summary>Painted rainbows for the foot of a wall, placed by the middle of that foot.</summary>
    public static Action<Artwork> Mural(float width, float height, int firstColour) =>
        art =>
        {
            art.Coat(Palette.Chalk);
            // A width of 12 and a height of 2 give three rainbows, at -4, 0 and 4.
            foreach (var (i, x) in Spacing.Between(width, 2f * height).Index())
            {
                for (int band = 0; band < 3; band++)
                {
                    // The outer edge of the band: 0.88, 0.62 and 0.36 of the height. Taking off
                    // half the 0.22 thickness below gives the ring its middle line, and 0.04 of
                    // the height stays clear between bands.
                    float radius = height * (0.88f - 0.26f * band);
                    // From 0, the rainbows take colours 0 1 2, then 2 3 4, then 4 5 0. firstColour
                    // must not be negative, as the remainder would be too and the index would
                    // throw.
                    art.Paint(s_mural[(firstColour + 2 * i + band) % s_mural.Length]);
                    art.Ring(x, 0f, radius - 0.11f * height, 0.22f * height, -90f, 180f);
                }
            }
        };

    /// <summary>A word and arrows on the floor, which tell a new player what comes next.</summary>
    public static void Cue(this SceneObject roof, Vector3 middle, float yaw, string word, Colour colour)
    {
        roof.FloorPaint(middle, yaw, art => art.Coat(colour).Coat(colour).Text(word, 0f, 0f, 0.75f, 0.2f));
        roof.Arrows(middle + Angle.Direction(yaw) * 1.6f, yaw, colour);
    }

    /// <summary>
    /// A word and arrows on the floor right up to an edge, given by where the runner takes off 0.6 m inside it. A plain
    /// jump pressed anywhere on them clears the gap; pressed further back it would land short.
    /// </summary>
    public static void TakeOffCue(this SceneObject roof, Vector3 takeOff, float yaw, string word, Colour colour)
    {
        var ahead = Angle.Direction(yaw);
        // Along the heading, with the take-off at 0, the edge is at 0.6, the arrows centre on -0.3
        // and the word on -1.35.
        var edge = takeOff + ahead * 0.6f;
        roof.FloorPaint(
                edge - ahead * 0.9f,
                yaw,
                art => art.Coat(colour).Coat(colour).Arrow(0f, -0.3f, 1f).Arrow(0f, 0.3f, 1f)
            )
            .MarksWay();
        // The comparison is exact and minds case, so pass the Leap constant and not a word typed
        // by hand.
        roof.FloorPaint(edge - ahead * 1.95f, yaw, art => art.Coat(colour).Coat(colour).Text(word, 0f, 0f, 0.75f, 0.2f))
            .MarksTakeOff(back: 0.45f, front: 1.7f, isLeap: word == Leap);
    }

    public const string Jump = "JUMP";
    public const string Leap = "LEAP";

    /// <summary>Two chevrons on the floor.</summary>
    public static void Arrows(this SceneObject roof, Vector3 middle, float yaw, Colour colour) =>
        roof.FloorPaint(
                middle,
                yaw,
                art => art.Coat(colour).Coat(colour).Arrow(0f, -0.35f, 1.2f).Arrow(0f, 0.35f, 1.2f)
            )
            .MarksWay();

    /// <summary>
    /// Has to come first, as it covers the whole sheet. It leaves its own colour set, so callers
    /// choose another before they draw.
    /// </summary>
    private static Artwork Ground(this Artwork art, Colour colour) =>
        art.Coat(colour).Rectangle(0f, 0f, Size.X, Size.Y);

    private static Vector2 Outward(float degrees) => new(Angle.Direction(degrees).X, Angle.Direction(degrees).Z);
}
