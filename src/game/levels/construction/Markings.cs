using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;

namespace Overvault.Game.Levels.Construction;

/// <summary>What is painted on the floors and spilt on the ground.</summary>
internal static class Markings
{
    private const float SharpTurn = 60f;
    private const float StripeWidth = 0.5f;

    /// <summary>Metres from a jump's take-off, itself 0.6 m inside the edge, back to the middle of its chevrons.</summary>
    private const float TakeOffBack = 0.8f;

    /// <summary>Paint lies over any covering.</summary>
    private static readonly Vector3 s_overCovering = Vector3.UnitY * Plots.Covering;

    /// <summary>Points the way with chevrons before each jump of the courses and after each of their sharp turns.</summary>
    public static void Waymarks(this SceneObject site, IEnumerable<Course> courses)
    {
        var marks = new HashSet<(Vector3 Middle, float Heading, Move? TakeOff)>();
        foreach (var (before, leg) in courses.SelectMany(course => course.Legs.Zip(course.Legs.Skip(1))))
        {
            var ahead = Angle.Direction(leg.Heading);
            if (leg.Move is Move.Jump or Move.Leap)
                marks.Add((leg.From - ahead * TakeOffBack, leg.Heading, leg.Move));
            else if (leg.From.Y == leg.To.Y && MathF.Abs(Angle.Delta(before.Heading, leg.Heading)) > SharpTurn)
                marks.Add((leg.From + ahead * 0.8f, leg.Heading, null));
        }
        foreach (var (middle, heading, takeOff) in marks)
        {
            var lift = s_overCovering * 1.5f;
            if (takeOff is { } move)
                site.FloorPaint(middle + lift, heading, TakeOffChevrons)
                    .MarksTakeOff(back: 0.9f, front: 0.9f, isLeap: move == Move.Leap)
                    .MarksWay();
            else
                site.FloorPaint(middle + lift, heading, Chevrons).MarksWay();
        }
    }

    /// <summary>Stripes the given edges of a floor, so that a gap is seen in time.</summary>
    public static void Brink(this SceneObject site, Plot plot, float floor, Edges sides)
    {
        const float Fascia = 0.2f;
        var sunk = Vector3.UnitY * (Plots.Covering - Fascia / 2f);
        foreach (var (from, to) in plot.Grown(Plots.Covering - StripeWidth / 2f).Sides(floor, sides))
        {
            var beyond = (to - from).Normalized() * StripeWidth / 2f;
            site.Decor(
                Materials.Hazard,
                mesh => mesh.Beam(from - beyond + sunk, to + beyond + sunk, StripeWidth, Fascia),
                castsShadow: false
            );
        }
    }

    /// <summary>A painted footpath through points on one floor, given as X and Z.</summary>
    public static void Footpath(this SceneObject site, float floor, Colour colour, params Vector2[] points) =>
        site.FloorPaint(
            Vector3.UnitY * floor,
            0f,
            art => art.Coat(Palette.Chalk).Line(3f, points).Coat(colour).Line(2.7f, points),
            Materials.Concrete.In(Colour.White)
        );

    /// <summary>Churned mud with a puddle in it.</summary>
    public static void Puddle(this SceneObject site, Vector3 middle, float radius)
    {
        var random = new Random((int)(middle.X * middle.Z));
        float yaw = random.Range(0f, 180f);
        void Blot(Artwork art, float size)
        {
            foreach (float along in (ReadOnlySpan<float>)[-0.7f, 0f, 0.8f])
                art.Disc(along * size, random.Range(-0.3f, 0.3f) * size, random.Range(0.5f, 0.8f) * size);
        }

        site.FloorPaint(middle, yaw, art => Blot(art.Coat(Colour.White), radius), Earth.In(Earth.Colour.Shaded(0.84f)));
        site.FloorPaint(
            middle + s_overCovering / 2f,
            yaw,
            art => Blot(art.Coat(Palette.Sky), radius * 0.55f),
            Material.Plain with
            {
                Gloss = 1f,
            }
        );
    }

    private static void Chevrons(Artwork art) =>
        art.Coat(Amber).Arrow(0f, -1f, 1.5f).Arrow(0f, 0f, 1.5f).Arrow(0f, 1f, 1.5f);

    // Close together and close to the edge, so that a plain jump pressed on any of them clears the gap.
    private static void TakeOffChevrons(Artwork art) =>
        art.Coat(Amber).Arrow(0f, -0.55f, 1f).Arrow(0f, 0f, 1f).Arrow(0f, 0.55f, 1f);
}
