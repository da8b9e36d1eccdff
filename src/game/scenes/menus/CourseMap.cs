/*
 * Turns a course's legs into a flat picture in one pass: background and grid first, then a shaded
 * curtain under the route, the route line, and the markers over it. Each point goes through
 * Slanted, which projects it, and then through the matrix from Fit, which scales and centres the
 * result. The course needs at least one leg, and the legs are taken to join end to end.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Levels;
using static Overvault.Engine.Ui.Outline;

namespace Overvault.Game.Screens;

/// <summary>Draws a course as a line standing on a grid, seen from above at a slant so that its climbs and drops show.</summary>
internal static class CourseMap
{
    private const float GridPitch = 22f;

    // Heights are small beside a course's length.
    private const float HeightEmphasis = 1.6f;

    private static readonly Vector2 s_size = new(222f, 390f);
    /// <summary>
    /// The route is centred here and kept within s_room, so it spans at most x 29 to 193 and y 48
    /// to 176, leaving the lower half for captions.
    /// </summary>
    private static readonly Vector2 s_middle = new(111f, 112f);
    private static readonly Vector2 s_room = new(164f, 128f);

    public static Drawing Draw(Course course, Colour colour)
    {
        var map = new Drawing(s_size.X, s_size.Y).Fill(
            Box(0f, 0f, s_size.X, s_size.Y),
            new Paint(colour, colour.Shaded(0.3f))
        );
        AddGrid(map);

        Vector3[] places = [course.Legs[0].From, .. course.Legs.Select(leg => leg.To)];
        // Five below the lowest place, so even the lowest leg has a curtain. Fit takes in these
        // ground points too.
        float ground = places.Min(place => place.Y) - 5f;
        var toMap = Fit([.. places.Select(Slanted), .. places.Select(place => Slanted(place with { Y = ground }))]);
        Vector2 OnMap(Vector3 place) => Vector2.Transform(Slanted(place), toMap);

        foreach (var (_, start, end, _) in course.Legs)
            map.Fill(
                Polygon(OnMap(start), OnMap(end), OnMap(end with { Y = ground }), OnMap(start with { Y = ground })),
                Theme.Ink.WithAlpha(0.3f)
            );
        map.Stroke(new Outline([Array.ConvertAll(places, OnMap)]), 4f);
        // The last checkpoint gets no gold dot; the finish is marked from the last leg's end.
        foreach (var checkpoint in course.Checkpoints.SkipLast(1))
            map.AddDot(OnMap(checkpoint.Position), 3.6f, Theme.Gold);
        map.AddDot(OnMap(places[0]), 5.5f, Theme.Teal);

        var finish = OnMap(places[^1]);
        return map.Stamp(Icons.Flag, finish.X - 5.5f, finish.Y - 27f, 1.1f).AddDot(finish, 5.5f, Theme.Accent);
    }

    /// <summary>An isometric view from the south-west, y down.</summary>
    private static Vector2 Slanted(Vector3 place) =>
        new(place.X - place.Z, -0.58f * (place.X + place.Z) - HeightEmphasis * place.Y);

    private static Matrix3x2 Fit(Vector2[] points)
    {
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        // The smaller ratio keeps the proportions: 328 by 64 gives 0.5 and 2, so 0.5 is used. The
        // curtain makes the height at least 1.6 × 5 = 8, so a zero width cannot make the scale
        // infinite.
        var fit = s_room / (max - min);
        return Matrix3x2.CreateTranslation(-(min + max) / 2f)
            * Matrix3x2.CreateScale(MathF.Min(fit.X, fit.Y))
            * Matrix3x2.CreateTranslation(s_middle);
    }

    private static void AddGrid(Drawing map)
    {
        // The same 0.58 slope as Slanted gives level X and Z lines. Starting one rise above the
        // top covers the upper corners.
        float rise = 0.58f * s_size.X;
        for (float y = -rise; y < s_size.Y; y += GridPitch)
            map.Stroke(
                new Outline([
                    [new(0f, y), new(s_size.X, y + rise)],
                    [new(0f, y + rise), new(s_size.X, y)],
                ]),
                1f,
                Colour.White.WithAlpha(0.09f)
            );
    }

    private static Drawing AddDot(this Drawing map, Vector2 at, float radius, Colour colour) =>
        map.Fill(Circle(at.X, at.Y, radius + 2f), Theme.Ink).Fill(Circle(at.X, at.Y, radius), colour);
}
