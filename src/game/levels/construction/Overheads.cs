/*
 * Hangs scenery above a road or under a slab, through extension methods that add children and
 * meshes to the scene object they are given. Gantry ends by calling Board, which fits its
 * lettering to the space. Bunting and Services work out their repeated parts inside mesh
 * callbacks. Clearance sets the height of the gantry's legs and, with half a unit more, of the
 * bunting's poles.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>What hangs over the runner's head.</summary>
internal static class Overheads
{
    private const float Clearance = 6f;

    private static readonly Colour[] s_pennants = [Amber, Azure, Palette.Chalk, Green, Crimson];

    /// <summary>A truss on two legs across a road, with a board that is read both ways.</summary>
    public static void Gantry(this SceneObject site, Vector3 foot, float yaw, string text, Colour colour)
    {
        const float Span = 13f;
        const float Girth = 0.8f;
        var gantry = site.CreateChild("Gantry", foot, yaw);
        // The truss is centred half its girth above the legs, at 6 + 0.4 = 6.4, so that its
        // underside rests on their tops. The board is 0.1 deeper than the truss and stands out
        // 0.05 on either side.
        var (end, board) = (new Vector3(Span / 2f, Clearance + Girth / 2f, 0f), new Vector3(9f, 1.5f, Girth + 0.1f));
        var steel = Materials.Paint.In(Amber);
        foreach (float x in (ReadOnlySpan<float>)[-end.X, end.X])
        {
            gantry
                .Barrier(Vector3.UnitX * x, new Vector3(Girth, Clearance, Girth))
                .Decor(steel, mesh => mesh.Truss(Vector3.Zero, Vector3.UnitY * Clearance, Girth, Girth))
                .Trim(Vector3.Zero, new Vector3(1.1f, 0.7f, 1.1f), Materials.Hazard);
        }
        // The legs stand 6.5 from the middle; half a girth more takes the truss to 6.9, flush with
        // their outer faces. This must follow the loop, which places the legs by the smaller
        // value.
        end.X += Girth / 2f;
        gantry.Decor(steel, mesh => mesh.Truss(end with { X = -end.X }, end, Girth, Girth));
        gantry.Board(Vector3.UnitY * end.Y, board, 0f, text, colour);
    }

    /// <summary>A board with one line of text on both faces, placed by its middle. It is only seen.</summary>
    public static void Board(
        this SceneObject place,
        Vector3 middle,
        Vector3 size,
        float yaw,
        string text,
        Colour colour
    )
    {
        // Half the board's height, unless the text is too long for its width. Ten letters on the
        // gantry's 9 by 1.5 board get min(0.75, 0.855) = 0.75; from twelve on, the width decides.
        // An empty text divides to infinity, so the height wins.
        float letters = MathF.Min(0.5f * size.Y, 0.95f * size.X / text.Length);
        var board = place
            .CreateChild("Board", middle, yaw)
            .Decor(Materials.Paint.In(colour), mesh => mesh.Box(Vector3.Zero, size));
        foreach (float facing in (ReadOnlySpan<float>)[0f, 180f])
            board.Sign(
                -Angle.Direction(facing) * size.Z / 2f,
                facing,
                art => art.Coat(Palette.Chalk).Text(text, 0f, 0f, letters)
            );
    }

    /// <summary>A line of pennants that sags between two poles.</summary>
    public static void Bunting(this SceneObject site, Vector3 from, Vector3 to)
    {
        const float Sag = 1f;
        const float Pennant = 0.7f;
        var pole = new Vector3(0.14f, Clearance + 0.5f, 0.14f);
        site.Solid(from, pole, Materials.Planks);
        site.Solid(to, pole, Materials.Planks);

        // Rounding fits whole pennants to the span: poles 11.9 apart get 17. If the poles almost
        // touch, the count is 0 and the loop that divides by it does not run.
        int count = Scalar.RoundToInt(Vector3.Distance(from, to) / Pennant);
        // A parabola whose dip is 0 at both poles and 4 * 1 * 0.5 * 0.5 = 1 halfway, where the
        // line hangs 5.5 above level ground.
        Vector3 Line(float share) =>
            Vector3.Lerp(from, to, share) + Vector3.UnitY * (pole.Y - 4f * Sag * share * (1f - share));
        site.Decor(
            Material.Plain,
            mesh =>
            {
                for (int i = 0; i < count; i++)
                {
                    var (left, right) = (Line((float)i / count), Line((i + 1f) / count));
                    var tip = (left + right) / 2f - Vector3.UnitY * Pennant;
                    // Both windings are drawn, so that a pennant shows from either side.
                    mesh.Paint(s_pennants[i % s_pennants.Length]).Triangle(left, right, tip).Triangle(right, left, tip);
                }
            }
        );
    }

    /// <summary>Rows of strip lamps and pipes under a slab, running north between its columns.</summary>
    public static void Services(this SceneObject site, Plot plot, float ceiling)
    {
        foreach (float x in Equipment.Spread(plot.Width, Bay))
        {
            var half = Vector3.UnitZ * (plot.Depth / 2f - 1f);
            site.CreateChild("Services", plot.At(ceiling) + Vector3.UnitX * x)
                .Decor(Materials.Lamp, Lamps, castsShadow: false)
                .Decor(
                    Material.Plain with
                    {
                        Emission = 0.2f,
                    },
                    mesh =>
                    {
                        foreach (var (aside, colour) in new[] { (2.2f, Crimson), (2.6f, Azure), (-2.5f, Amber) })
                        {
                            // With a radius of 0.11, the pipes hang 0.02 clear of the slab.
                            var middle = new Vector3(aside, -0.13f, 0f);
                            mesh.Paint(colour).Cylinder(middle - half, middle + half, 0.11f, sides: 6);
                        }
                    },
                    castsShadow: false
                );
        }

        void Lamps(MeshBuilder mesh)
        {
            foreach (float z in Equipment.Spread(plot.Depth, Bay / 2f))
                mesh.Box(new Vector3(0f, -0.05f, z), new Vector3(1.6f, 0.1f, 0.3f));
        }
    }
}
