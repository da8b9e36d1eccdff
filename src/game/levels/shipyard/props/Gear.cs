/*
 * Builds fittings and furniture for the waterside, mostly as one barrier with decoration hung on
 * it. The decoration is drawn in the barrier's own frame, with the foot at the origin, so foot and
 * yaw are applied once, by the first call. Anchor is the exception: it only adds shapes to a mesh
 * builder, at that builder's origin, and Monument is what gives it a plinth and a collider.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>Ships' fittings and waterside furniture.</summary>
internal static class Gear
{
    private static readonly Material s_bronze = Materials.Steel.In(Colour.Hex(0xC79A4B));

    /// <summary>A bronze propeller on a cradle, with its shaft along Z.</summary>
    public static void Propeller(this SceneObject place, Vector3 foot, float yaw, float radius)
    {
        const int Blades = 5;
        // The blades reach one radius from the hub, so the 0.3 keeps the lowest point level with
        // the top of the planks. The post behind is one radius high and stands on the planks, so
        // it ends at the hub's height.
        var hub = Vector3.UnitY * (radius + 0.3f);
        place
            .Barrier(foot, new Vector3(1.8f * radius, 2f * radius, 1.6f), yaw)
            .Decor(
                Materials.Planks,
                mesh =>
                    mesh.Stand(Vector3.Zero, new(1.8f * radius, 0.3f, 1.6f))
                        .Stand(new(0f, 0.3f, 0.6f), new(0.7f, radius, 0.3f))
            )
            .Decor(
                s_bronze,
                mesh =>
                {
                    mesh.Ellipsoid(hub, new(0.22f * radius, 0.22f * radius, 0.8f), sides: 8);
                    // The yaw is applied first and pitches the blade about its own length; the
                    // turn of 72 degrees a blade then carries it round the hub. The other order
                    // would tilt the whole propeller instead. A blade is centred at 0.56 of the
                    // radius and extends 0.44 each way, so its tip is at exactly one radius.
                    for (int blade = 0; blade < Blades; blade++)
                        mesh.At(
                            new Placement(hub, Rotation.Euler(0f, 0f, 360f * blade / Blades) * Rotation.FromYaw(28f)),
                            pitched =>
                                pitched.Ellipsoid(
                                    Vector3.UnitY * radius * 0.56f,
                                    new(0.27f * radius, 0.44f * radius, 0.08f),
                                    sides: 8
                                )
                        );
                }
            );
    }

    /// <summary>An anchor that stands on its crown, flat in X and Y.</summary>
    public static MeshBuilder Anchor(this MeshBuilder mesh, float height)
    {
        // All sizes are shares of the height, so the anchor keeps its shape at any scale. At a
        // height of 3 the bar is 0.27 thick and the arms end 1.26 from the middle.
        float bar = height * 0.09f;
        mesh.Paint(Palette.Charcoal)
            .Stand(Vector3.Zero, new(bar, height * 0.85f, bar))
            .Box(Vector3.UnitY * height * 0.72f, new(height * 0.45f, bar * 0.8f, bar * 0.8f));
        // The sides carry the height with them, so a factor such as 0.27 below already gives a
        // length. The fluke tapers from the bar's thickness to a point.
        foreach (float side in (ReadOnlySpan<float>)[-height, height])
        {
            var elbow = new Vector3(side * 0.27f, height * 0.13f, 0f);
            mesh.Beam(Vector3.UnitY * bar / 2f, elbow, bar * 0.9f)
                .Cylinder(elbow, new(side * 0.42f, height * 0.42f, 0f), bar, 0f, sides: 4);
        }
        // A torus lies flat until it is turned, and the 90 degrees stand it up in the plane of the
        // anchor.
        return mesh.At(
            new Placement(Vector3.UnitY * height * 0.92f, Rotation.Euler(90f, 0f, 0f)),
            ring => ring.Torus(bar, bar / 3f, sides: 8, tubeSides: 4)
        );
    }

    /// <summary>An old anchor on a plinth.</summary>
    public static void Monument(this SceneObject place, Vector3 foot, float yaw)
    {
        var plinth = place.Solid(foot, new Vector3(3f, 0.6f, 1.6f), Materials.Concrete, yaw);
        // The barrier starts on top of the plinth, and its height of 3 matches the anchor's:
        // change them together.
        plinth.Barrier(Vector3.UnitY * 0.6f, new(2.4f, 3f, 0.4f)).Decor(Enamel, mesh => mesh.Anchor(3f));
    }

    /// <summary>A ring on a post, seen from -Z.</summary>
    public static void Lifebuoy(this SceneObject place, Vector3 foot, float yaw) =>
        place
            .Barrier(foot, new Vector3(0.3f, 1.7f, 0.3f), yaw)
            .Decor(
                Material.Plain,
                mesh =>
                    mesh.Paint(Palette.Chalk)
                        .Stand(Vector3.Zero, new(0.1f, 1f, 0.1f))
                        .Stand(Vector3.UnitY, new(0.85f, 0.85f, 0.08f))
                        .Paint(Crimson)
                        .At(
                            new Placement(new(0f, 1.42f, -0.1f), Rotation.Euler(90f, 0f, 0f)),
                            ring => ring.Torus(0.27f, 0.08f, sides: 10, tubeSides: 4)
                        )
            );

    /// <summary>A counter of fish boxes under a striped awning, served from +Z.</summary>
    public static void Stall(this SceneObject place, Vector3 foot, float yaw, Colour colour)
    {
        const float Stripe = 0.45f;
        var size = new Vector3(3.6f, 0.9f, 1.5f);
        var stall = place.Barrier(foot, size with { Y = 2.6f }, yaw);
        stall.Trim(Vector3.Zero, size, Materials.Planks.In(Palette.Chalk));
        stall.Decor(
            Material.Plain,
            mesh =>
            {
                // Each post is cut to the slope of the awning, which falls 0.66 over 2.2 m, or 0.3
                // a metre. At Z = 0.65 the post ends at 0.9 + 1.65 - 0.195 = 2.355, and the awning
                // there is at 2.85 - 0.3 * 1.65 = 2.355. A new slope has to go into both.
                foreach (var corner in new Plot(-1.7f, 1.7f, -0.65f, 0.65f).Corners(size.Y))
                    mesh.Paint(Palette.Timber).Stand(corner, new(0.08f, 1.65f - 0.3f * corner.Z, 0.08f));
                // The spacing is also the width of each strip, so the strips meet edge to edge.
                foreach (var (index, spot) in Plots.Along(new(-1.8f, 2.55f, 0f), new(1.8f, 2.55f, 0f), Stripe).Index())
                    mesh.Paint(index % 2 == 0 ? colour : Palette.Chalk)
                        .Beam(spot + new Vector3(0f, 0.3f, -1f), spot + new Vector3(0f, -0.36f, 1.2f), Stripe, 0.05f);
                // The steel part is narrower than the blue box but 4 cm higher, so it shows as a
                // filling with a blue rim round it.
                foreach (var spot in Plots.Along(new(-1.1f, size.Y, 0.1f), new(1.1f, size.Y, 0.1f), 1.1f))
                    mesh.Paint(Cobalt)
                        .Stand(spot, new(0.9f, 0.18f, 0.9f))
                        .Paint(Palette.Steel)
                        .Stand(spot, new(0.75f, 0.22f, 0.75f));
            }
        );
    }

    /// <summary>A hut with a band of windows, for a watchman or a foreman.</summary>
    public static void Cabin(this SceneObject place, Vector3 foot, float yaw, Colour colour, string name)
    {
        // The sign below starts at the foot of the front wall, so its heights count from the
        // ground. White goes on before navy, and the smaller navy panes leave it showing as
        // frames: two panes of 1.3 in a field of 2.9 leave 0.1 at each edge and between them.
        var size = new Vector3(5f, Obstacles.High, 3f);
        place
            .Solid(foot, size, Materials.Corrugated.In(colour), yaw)
            .Decor(
                Materials.Paint,
                mesh => mesh.Stand(Vector3.UnitY * (size.Y - 0.14f), new(size.X + 0.06f, 0.15f, size.Z + 0.06f))
            )
            .Sign(
                new(0f, 0f, -size.Z / 2f),
                Northward,
                art =>
                    art.Coat(Palette.Chalk)
                        .Rectangle(-0.7f, 1.5f, 2.9f, 1.1f)
                        .Rectangle(1.6f, 1.05f, 1.1f, 2.1f)
                        .Text(name, 0f, 2.42f, 0.32f)
                        .Coat(Palette.Navy)
                        .Rectangle(-1.4f, 1.5f, 1.3f, 0.9f)
                        .Rectangle(0f, 1.5f, 1.3f, 0.9f)
                        .Rectangle(1.6f, 1f, 0.9f, 2f)
            );
    }
}
