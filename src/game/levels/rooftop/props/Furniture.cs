/*
 * Builds furniture as extension methods on the object it stands on, and the public ones return
 * what they built. Barrier or CreateChild fixes the place and yaw first, then the Decor callbacks
 * draw in that object's own space, where south is -Z and east is +X. What blocks a runner is sized
 * apart from what is drawn, so a change to one must be carried to the other. Paint holds for the
 * shapes after it, so the order of calls in a mesh callback decides the colours.
 */
using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>What people have carried up to enjoy the roofs.</summary>
internal static class Furniture
{
    /// <summary>A round table and three chairs under a striped parasol.</summary>
    public static SceneObject CafeTable(this SceneObject roof, Vector3 foot, Colour colour) =>
        roof.Barrier(foot, new(1.7f, 0.75f, 1.7f), Spacing.Chance(foot).Range(0f, 90f))
            .Decor(
                Material.Plain,
                mesh =>
                {
                    // The top ends at 0.75, the height of the barrier.
                    mesh.Paint(Palette.Chalk).Cylinder(Vector3.UnitY * 0.7f, Vector3.UnitY * 0.75f, 0.55f, sides: 10);
                    // The yaws 0, 120 and 240 both place and turn a chair. Chair has its back on
                    // +Z, which this turn points outward, so the sitters face the table.
                    for (float yaw = 0f; yaw < 360f; yaw += 120f)
                        mesh.At(new Placement(Angle.Direction(yaw) * 0.85f, yaw), chair => chair.Chair(colour));
                    mesh.Parasol(colour);
                }
            );

    /// <summary>A sun lounger whose foot points to its own south.</summary>
    public static SceneObject Lounger(this SceneObject roof, Vector3 foot, float yaw, Colour colour) =>
        roof.Barrier(foot, new(0.7f, 0.4f, 1.9f), yaw)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    // The two feet are 0.26 high and centred at 0.13, so they stand on the floor
                    // and end where the cushion begins.
                    mesh.Paint(Palette.Chalk)
                        .Box(new(0f, 0.13f, -0.7f), new(0.66f, 0.26f, 0.08f))
                        .Box(new(0f, 0.13f, 0.4f), new(0.66f, 0.26f, 0.08f));
                    // The cushion fills heights 0.26 to 0.36. The backrest starts at z = 0.42,
                    // just inside the cushion's end at 0.45, so no gap shows at the fold, and it
                    // ends at 0.95, half the barrier's length.
                    mesh.Paint(colour)
                        .Box(new(0f, 0.31f, -0.25f), new(0.7f, 0.1f, 1.4f))
                        .Beam(new(0f, 0.3f, 0.42f), new(0f, 0.85f, 0.95f), 0.68f, 0.1f);
                }
            );

    /// <summary>A slatted bench that looks to its own south.</summary>
    public static SceneObject Bench(this SceneObject roof, Vector3 foot, float yaw = 0f) =>
        roof.Barrier(foot, new(2f, 0.5f, 0.6f), yaw)
            .Decor(
                Materials.Planks,
                mesh =>
                    mesh.Box(new(0f, 0.45f, 0f), new(2f, 0.07f, 0.55f))
                        .Box(new(0f, 0.76f, 0.27f), new(2f, 0.36f, 0.06f))
            )
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    // Span and step are equal, which leaves only the two ends, x = -0.8 and 0.8.
                    // Each end gets a leg under the seat and an upright behind the back.
                    foreach (float x in Spacing.Across(1.6f, 1.6f))
                        mesh.Box(new(x, 0.21f, 0f), new(0.07f, 0.42f, 0.5f))
                            .Box(new(x, 0.45f, 0.33f), new(0.07f, 0.9f, 0.06f));
                }
            );

    /// <summary>Tiers of seats that look to their own south, low enough to be run up.</summary>
    public static SceneObject Bleachers(
        this SceneObject roof,
        Vector3 foot,
        float length,
        float yaw,
        params Colour[] tiers
    )
    {
        // The rise per tier has to stay small enough to be run up without a jump.
        const float Rise = 0.28f;
        const float Tread = 0.8f;
        var stand = roof.CreateChild("Bleachers", foot, yaw);
        // Every block starts at the floor and grows with its index, so nothing is hollow
        // underneath. Three colours give tops at 0.28, 0.56 and 0.84, with middles at z = 0, 0.8
        // and 1.6. The first colour is the front tier, centred on the foot, and no colours give a
        // stand without seats.
        foreach (var (i, colour) in tiers.Index())
            stand
                .Solid(Vector3.UnitZ * i * Tread, new(length, (i + 1) * Rise, Tread), Materials.Planks.In(colour))
                .Layer = Layers.Ground;
        return stand;
    }

    /// <summary>A basketball hoop that overhangs its own south.</summary>
    public static SceneObject Hoop(this SceneObject roof, Vector3 foot, float yaw)
    {
        // The middle of the backboard, from which the sign, the arm and the board itself are
        // placed. The rim below has its own numbers and must be moved along with it.
        var board = new Vector3(0f, 3.45f, -1f);
        var hoop = roof.CreateChild("Hoop", foot, yaw);
        hoop.Post(Vector3.Zero, 3f, 0.2f, Palette.Navy);
        // The board is 0.06 thick, so 0.03 south of its middle is the front face, where the
        // markings belong.
        hoop.Sign(
            board - Vector3.UnitZ * 0.03f,
            0f,
            art => art.Coat(Tints.Pink).Border(0f, 0f, 1.7f, 1f, 0.06f).Border(0f, -0.15f, 0.6f, 0.45f, 0.06f)
        );
        return hoop.Decor(
            Material.Plain,
            mesh =>
            {
                // The arm runs from just under the post's top, at 3, to the back of the board.
                mesh.Paint(Palette.Navy).Beam(Vector3.UnitY * 2.9f, board + Vector3.UnitZ * 0.08f, 0.12f);
                mesh.Paint(Palette.Chalk).Box(board, new(1.8f, 1.1f, 0.06f));
                // The ring reaches 0.275 from its middle at z = -1.3, which is -1.025 and so just
                // meets the board's face at -1.03. The net is drawn before the yellow is set and
                // keeps the chalk of the board.
                mesh.At(
                    new Placement(new(0f, 3.05f, -1.3f)),
                    rim =>
                        rim.Lathe([new(0.13f, -0.4f), new(0.23f, 0f)], sides: 8)
                            .Paint(Palette.Yellow)
                            .Torus(0.25f, 0.025f, sides: 10, tubeSides: 4)
                );
            }
        );
    }

    /// <summary>A square post that stops a runner.</summary>
    public static SceneObject Post(this SceneObject roof, Vector3 foot, float height, float side, Colour colour) =>
        roof.Barrier(foot, new(side, height, side))
            .Decor(Materials.Paint.In(colour), mesh => mesh.Box(Vector3.UnitY * height / 2f, new(side, height, side)));

    /// <summary>Pigeons in a row on a ledge that runs along its own east.</summary>
    public static SceneObject Pigeons(this SceneObject roof, Vector3 ledge, float length, float yaw = 0f)
    {
        // One random source serves the whole row. Each bird draws its colour, its shift and its
        // heading in that order, so a draw added in between changes the birds after it.
        var chance = Spacing.Chance(ledge);
        return roof.CreateChild("Pigeons", ledge, yaw)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    // A shift of at most 0.15 either way leaves neighbours that are 0.6 apart at
                    // least 0.3 from each other.
                    foreach (float x in Spacing.Between(length, 0.6f))
                    {
                        mesh.Paint(chance.Pick([Palette.Slate, Palette.Steel, Palette.Chalk]));
                        // The body's middle is as high as its upright radius, 0.09, so the bird
                        // rests on the ledge whatever its heading.
                        mesh.At(
                            new Placement(Vector3.UnitX * (x + chance.Range(-0.15f, 0.15f)), chance.Range(0f, 360f)),
                            bird =>
                                bird.Ellipsoid(new(0f, 0.09f, 0f), new(0.08f, 0.09f, 0.16f), sides: 5)
                                    .Sphere(new(0f, 0.21f, 0.1f), 0.055f, sides: 4)
                        );
                    }
                }
            );
    }

    /// <summary>
    /// Looks to its own south, with the back at z = 0.2. The two charcoal beams cross under the
    /// seat, and the one that starts in front runs on up to carry the back.
    /// </summary>
    private static void Chair(this MeshBuilder mesh, Colour colour) =>
        mesh.Paint(colour)
            .Box(new(0f, 0.44f, 0f), new(0.42f, 0.05f, 0.42f))
            .Box(new(0f, 0.72f, 0.2f), new(0.42f, 0.26f, 0.04f))
            .Paint(Palette.Charcoal)
            .Beam(new(0f, 0f, -0.2f), new(0f, 0.62f, 0.22f), 0.3f, 0.03f)
            .Beam(new(0f, 0f, 0.2f), new(0f, 0.42f, -0.16f), 0.3f, 0.03f);

    /// <summary>
    /// Draws a ten-sided canopy around the origin, with a pole that starts at the floor.
    /// </summary>
    private static void Parasol(this MeshBuilder mesh, Colour colour)
    {
        // Must be even: with an odd number the first and last gores, which touch, would both take
        // the given colour.
        const int Gores = 10;
        // The hem is a length to hang down from the canopy's edge, and is used again to let the
        // pole stand out above the tip.
        var (tip, hem) = (Vector3.UnitY * 2.9f, Vector3.UnitY * 0.14f);
        // Gives the canopy's corner i, 36 degrees on from the last, 1.5 out and 2.35 up. Rib(10)
        // falls on Rib(0), which closes the ring.
        Vector3 Rib(int i) => Angle.Direction(360f * i / Gores) * 1.5f + Vector3.UnitY * 2.35f;

        mesh.Paint(Palette.Timber).Beam(Vector3.Zero, tip + hem, 0.06f);
        for (int i = 0; i < Gores; i++)
        {
            var (a, b) = (Rib(i), Rib(i + 1));
            // Each triangle is drawn in both windings, so that the cloth is seen from below as
            // well as from above. The quads of the hem do the same.
            mesh.Paint(i % 2 == 0 ? colour : Palette.Chalk).Triangle(tip, a, b).Triangle(tip, b, a);
            mesh.Quad(a, a - hem, b - hem, b).Quad(b, b - hem, a - hem, a);
        }
    }
}
