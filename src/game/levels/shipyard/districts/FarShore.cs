/*
 * Draws the distant hills, towns and wind turbines as plain meshes without barriers or shadows.
 * Ground is the heart of it: it turns a bearing and an inland share into a point, and hills,
 * houses and turbines are all placed through it, so they agree about the slope. Build lays the
 * hills in pieces, then the towns, then the turbines. Hills and houses draw from one seeded random
 * generator in that order, so an extra draw early on changes what comes after it.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>
/// Hills round three sides of the bay, open to the north, with a town on their slopes. Places on it are given by their
/// bearing from the harbour and by how far <c>inland</c> they lie, from 0 at the beach to 1 on the ridge.
/// </summary>
internal static class FarShore
{
    private const float FirstBearing = 24f;
    private const float LastBearing = 344f;
    private const float Facet = 4f;
    private const int Terraces = 6;
    /// <summary>
    /// A piece covers 4 * 10 = 40 degrees, so the 320 degrees between the bearings make eight whole
    /// pieces. A span that is no multiple of 40 would run past LastBearing.
    /// </summary>
    private const int FacetsInPiece = 10;

    private static readonly Colour[] s_walls =
    [
        Palette.Chalk,
        Colour.White,
        Palette.Cream,
        Palette.Rose,
        Palette.Yellow,
        Palette.Sky,
    ];

    public static void Build(SceneObject place)
    {
        // The fixed seed gives the same shore on each run with the same runtime.
        var random = new Random(7);
        // The lambda captures the loop's single variable, so it has to run before bearing moves
        // on.
        for (float bearing = FirstBearing; bearing < LastBearing; bearing += Facet * FacetsInPiece)
            place.CreateChild("Hills").Decor(Material.Plain, mesh => Hills(mesh, bearing, random), castsShadow: false);
        // Middle bearing, greatest distance from it in degrees, and number of houses.
        foreach (
            var (bearing, spread, houses) in new[]
            {
                (88f, 30f, 130),
                (185f, 26f, 110),
                (315f, 18f, 70),
                (255f, 12f, 30),
            }
        )
        {
            place
                .CreateChild("Town")
                .Decor(
                    Material.Plain,
                    mesh =>
                    {
                        // The difference of two draws lies between -1 and 1 and is mostly small,
                        // so houses crowd round the town's middle. The power draws them to the
                        // beach: 0.5 becomes about 0.31, hence 0.18 inland, within limits of 0.05
                        // and 0.47.
                        for (int i = 0; i < houses; i++)
                            House(
                                mesh,
                                bearing + spread * (random.NextSingle() - random.NextSingle()),
                                0.05f + 0.42f * MathF.Pow(random.NextSingle(), 1.7f),
                                random
                            );
                    },
                    castsShadow: false
                );
        }
        // Bearing times 7 gives the rotors different positions; neighbours 7 degrees apart differ
        // by 49 degrees of turn.
        foreach (float bearing in (ReadOnlySpan<float>)[44f, 51f, 58f, 138f, 145f, 152f, 322f, 329f])
            place
                .CreateChild("Wind turbine", Ground(bearing, 0.8f), bearing)
                .Decor(Material.Plain, mesh => Turbine(mesh, bearing * 7f), castsShadow: false);
    }

    /// <summary>
    /// Depends on its arguments alone, so facets and pieces that share an edge meet without cracks.
    /// The beach lies 256 to 324 from the middle and the ridge 220 beyond it. At inland 0 the
    /// ground is 0.5 under the sea, which hides its rim.
    /// </summary>
    private static Vector3 Ground(float bearing, float inland)
    {
        const float Headland = 26f;
        float angle = bearing * Angle.ToRadians;
        float beach = 290f + 24f * MathF.Sin(3f * angle + 1f) + 10f * MathF.Sin(8f * angle);
        float ridge = 78f + 24f * MathF.Sin(5f * angle) + 12f * MathF.Sin(13f * angle + 2f);
        float folds = 1f + 0.16f * MathF.Sin(21f * angle + 7f * inland);
        // Lets the hills sink to nothing at both ends of the arc: 6.5 degrees in, the factor is
        // the root of 0.25, so 0.5, and from 26 degrees on it is 1. The clamp keeps a bearing
        // outside the arc from giving the root of a negative number.
        float tapering = MathF.Sqrt(
            Scalar.Clamp01(MathF.Min(bearing - FirstBearing, LastBearing - bearing) / Headland)
        );
        return Angle.Direction(bearing) * (beach + 220f * inland)
            + Vector3.UnitY * (SeaLevel - 0.5f + ridge * folds * tapering * inland);
    }

    private static void Hills(MeshBuilder mesh, float from, Random random)
    {
        const float Beach = 0.035f;
        for (int facet = 0; facet < FacetsInPiece; facet++)
        {
            var (left, right) = (from + facet * Facet, from + (facet + 1) * Facet);
            mesh.Paint(Palette.Cream)
                .Quad(Ground(left, 0f), Ground(left, Beach), Ground(right, Beach), Ground(right, 0f));
            for (int terrace = 0; terrace < Terraces; terrace++)
            {
                // The lowest terrace starts where the sand stops; the next runs from 1/6 to 2/6.
                // The cast prevents whole-number division.
                var (near, far) = (MathF.Max(Beach, (float)terrace / Terraces), (terrace + 1f) / Terraces);
                // Two triangles share the diagonal from left near to right far, and each takes its
                // own shade and so its own random draw.
                mesh.Paint(Field()).Triangle(Ground(left, near), Ground(left, far), Ground(right, far));
                mesh.Paint(Field()).Triangle(Ground(left, near), Ground(right, far), Ground(right, near));
            }
        }

        Colour Field() => Colour.Lerp(Colour.Hex(0x3F7F45), Colour.Hex(0x7FA850), random.NextSingle());
    }

    private static void House(MeshBuilder mesh, float bearing, float inland, Random random)
    {
        const float Footing = 4f;
        var size = new Vector3(random.Range(6f, 10f), random.Range(4f, 9f), random.Range(7f, 12f));
        float eaves = size.X / 2f + 0.5f;
        // The walls start 4 under the ground and are 4 taller, so no gap opens on the downhill
        // side and the eaves stay at size.Y. The roof overhangs by 0.5 at the sides and 0.3 at the
        // ends.
        mesh.At(
            new Placement(Ground(bearing, inland), bearing + 90f * random.Range(0, 2)),
            house =>
                house
                    .Paint(random.Pick(s_walls))
                    .Stand(-Vector3.UnitY * Footing, size + Vector3.UnitY * Footing)
                    .Paint(random.NextSingle() < 0.75f ? Colour.Hex(0xB8604A) : Palette.Slate)
                    .Prism([new(-eaves, size.Y), new(0f, size.Y + 3f), new(eaves, size.Y)], size.Z + 0.6f)
        );
    }

    /// <summary>
    /// The tower too starts below the ground, 6 deep. The hub sits 1.5 in front of it, so the three
    /// blades, 120 degrees apart, pass clear of the tower; their tips come down to 18.
    /// </summary>
    private static void Turbine(MeshBuilder mesh, float turn)
    {
        var hub = new Vector3(0f, 38f, -1.5f);
        mesh.Cylinder(-Vector3.UnitY * 6f, hub with { Z = 0f }, 1.3f, 0.7f, sides: 5);
        for (int blade = 0; blade < 3; blade++)
            mesh.Cylinder(
                hub,
                hub + Rotation.Euler(0f, 0f, turn + 120f * blade) * Vector3.UnitY * 20f,
                1f,
                0.25f,
                sides: 3
            );
    }
}
