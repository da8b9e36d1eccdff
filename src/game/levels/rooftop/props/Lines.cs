/*
 * Hangs lights, pennants and washing between poles. The three public methods share one path: Poles
 * puts up the posts and gives the spans, Slung turns a span into points on a sagging curve, Cord
 * draws the line through them, and a last Decor hangs things from the same points. The points are
 * in the roof's space, as a cord's object gets no place of its own. A list of n poles gives n - 1
 * spans, so a single pole stands bare.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>Cords slung between two points, and what hangs from them.</summary>
internal static class Lines
{
    /// <summary>How far a cord's middle sags, as a share of its span.</summary>
    private const float Sag = 0.05f;

    /// <summary>
    /// The height above a pole's foot at which the cord is tied. The sag comes off it: a level span
    /// of 10 hangs at 4.1 in its middle.
    /// </summary>
    private const float LightsHeight = 4.6f;
    /// <summary>
    /// Low enough for cloth to reach a runner: the middle of a level span of 10 is at 2.2, and a
    /// sheet drops up to 1.4 from there.
    /// </summary>
    private const float WashingHeight = 2.7f;

    /// <summary>
    /// Bunting goes through these in order, while Washing picks at random, so chalk comes up twice
    /// as often there for being listed twice.
    /// </summary>
    private static readonly Colour[] s_cloths =
    [
        Palette.Chalk,
        Tints.Pink,
        Palette.Sky,
        Palette.Yellow,
        Palette.Chalk,
        Tints.Mint,
        Tints.Lavender,
    ];

    /// <summary>Bulbs from pole to pole, well over the camera.</summary>
    public static void StringLights(this SceneObject roof, params Vector3[] poles)
    {
        foreach (var (from, to) in roof.Poles(poles, LightsHeight))
        {
            var points = Slung(from, to, 1f);
            roof.Cord(points)
                .Decor(
                    Materials.Lamp,
                    mesh =>
                    {
                        // Leaves out the first and last points, which are at the poles. A bulb's
                        // top is 0.015 under the point, where the cord's underside is.
                        foreach (var point in points[1..^1])
                            mesh.Sphere(point - Vector3.UnitY * 0.11f, 0.095f, sides: 5);
                    },
                    castsShadow: false
                );
        }
    }

    /// <summary>Pennants from pole to pole, well over the camera.</summary>
    public static void Bunting(this SceneObject roof, params Vector3[] poles)
    {
        foreach (var (from, to) in roof.Poles(poles, LightsHeight))
        {
            var points = Slung(from, to, 0.7f);
            roof.Cord(points)
                .Decor(
                    Material.Plain,
                    mesh =>
                    {
                        foreach (var (i, (a, b)) in points.Zip(points.Skip(1)).Index())
                        {
                            // A pennant takes the first 0.8 of its step and leaves the rest as a
                            // gap. The tip hangs under the middle of that edge, at 0.4.
                            var (end, tip) = (
                                Vector3.Lerp(a, b, 0.8f),
                                Vector3.Lerp(a, b, 0.4f) - Vector3.UnitY * 0.55f
                            );
                            // Both windings are drawn, so that a pennant is seen from either side.
                            mesh.Paint(s_cloths[i % s_cloths.Length]).Triangle(a, end, tip).Triangle(end, a, tip);
                        }
                    }
                );
        }
    }

    /// <summary>Sheets and towels lifting in the wind. A runner brushes through them.</summary>
    public static void Washing(this SceneObject roof, params Vector3[] poles)
    {
        foreach (var (from, to) in roof.Poles(poles, WashingHeight))
        {
            var (points, chance) = (Slung(from, to, 1.15f), Spacing.Chance(from));
            // Level and square to the span, so the cloths of one span all lift to the same side.
            // Listing the poles in reverse order turns it round.
            var wind = Vector3.Cross(Vector3.UnitY, to - from).Normalized();
            roof.Cord(points)
                .Decor(
                    Material.Plain,
                    mesh =>
                    {
                        foreach (var (a, b) in points.Zip(points.Skip(1)))
                        {
                            // The right end is drawn at random, which varies the width of the
                            // cloths but keeps a gap before the next.
                            var (left, right) = (
                                Vector3.Lerp(a, b, 0.1f),
                                Vector3.Lerp(a, b, chance.Range(0.65f, 0.98f))
                            );
                            // The last factor is the cloth's length, and the sideways lift is a
                            // share of it. Both lower corners use the same drop, so the sides stay
                            // parallel.
                            var drop = (wind * chance.Range(0.05f, 0.3f) - Vector3.UnitY) * chance.Range(0.6f, 1.4f);
                            mesh.Paint(chance.Pick(s_cloths))
                                .Quad(left, right, right + drop, left + drop)
                                .Quad(right, left, left + drop, right + drop);
                        }
                    }
                );
        }
    }

    /// <summary>Puts up the poles, and gives the ends of the spans between their tops.</summary>
    private static IEnumerable<(Vector3 From, Vector3 To)> Poles(this SceneObject roof, Vector3[] feet, float height)
    {
        // A ring is closed by naming its first foot again at the end. Distinct keeps that from
        // setting a second post, while the tops below still use the full list and so keep the
        // closing span.
        foreach (var foot in feet.Distinct())
            roof.Post(foot, height + 0.1f, 0.11f, Palette.Charcoal);
        var tops = feet.Select(foot => foot + Vector3.UnitY * height);
        return tops.Zip(tops.Skip(1));
    }

    /// <summary>
    /// Gives points from pole to pole, about a step apart. Neighbouring poles must differ, as the
    /// step is divided by the span.
    /// </summary>
    private static Vector3[] Slung(Vector3 from, Vector3 to, float step)
    {
        float span = Vector3.Distance(from, to);
        // Here t runs from -0.5 to 0.5, and the last factor is 0 at both ends and 1 in the middle.
        // A span of 10 sags 0.5 at t = 0 and 0.375 at t = 0.25.
        return
        [
            .. Spacing
                .Across(1f, step / span)
                .Select(t => Vector3.Lerp(from, to, t + 0.5f) - Vector3.UnitY * Sag * span * (1f - 4f * t * t)),
        ];
    }

    private static SceneObject Cord(this SceneObject roof, Vector3[] points) =>
        roof.CreateChild("Cord")
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    // Joins every second point to save beams. Math.Min ends the last one at the
                    // final point when their number is even: four points give 0 to 2 and 2 to 3.
                    for (int i = 0; i + 1 < points.Length; i += 2)
                        mesh.Beam(points[i], points[Math.Min(i + 2, points.Length - 1)], 0.03f);
                },
                castsShadow: false
            );
}
