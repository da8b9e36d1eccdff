/*
 * Closes the site with a barrier and a row of printed panels, and lays streets, trees and houses
 * outside. Build takes the sides of Boundary in turn and gives each a child object with its own
 * axes, so that Panel and Streetscape can work as if there were one straight side. The skyline is
 * added last, to the site itself. One panel counter runs on through the sides, choosing the prints
 * and seeding the street behind each side.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>The printed hoarding that shuts the site in, and the streets and the city behind it.</summary>
internal static class Surroundings
{
    private const float HoardingHeight = 3.6f;
    private const float PanelWidth = 13f;
    private const float Pavement = 5f;
    /// <summary>
    /// Measured from the hoarding and not from the kerb: the carriageway lies between 5 and 18, and
    /// the houses begin beyond it.
    /// </summary>
    private const float Street = 18f;
    private const float Horizon = 1500f;

    /// <summary>Above anything that can be jumped from.</summary>
    private const float Ceiling = 60f;

    private static readonly (Colour Ground, Action<Artwork> Print)[] s_panels =
    [
        (Palette.Navy, art => Slogan(art, "SKYLINE QUARTER", Amber)),
        (Azure, Towers),
        (Palette.Chalk, art => Slogan(art, "GOING UP", Azure)),
        (Green, Park),
        (Amber, art => Slogan(art, "SAFETY FIRST", Palette.Navy)),
        (Palette.Teal, Towers),
        (Crimson, art => Slogan(art, "240 NEW HOMES", Palette.Chalk)),
    ];

    private static readonly Material[] s_neighbours =
    [
        Materials.BrickWindows.In(Terracotta),
        Materials.Windows,
        Materials.CurtainWall.In(Palette.Teal),
        Materials.Windows.In(Palette.Rose),
        Materials.Windows.In(Palette.Sage),
        Materials.BrickWindows,
        Materials.CurtainWall.In(Palette.Blue),
    ];

    public static void Build(SceneObject site)
    {
        // It is not reset between sides, so the prints go on in turn round a corner. Its value at
        // the start of a side is also the seed for the street, so a change to PanelWidth can
        // rearrange the trees and houses too.
        int panel = 0;
        foreach (var (from, to) in Boundary.Sides(0f))
        {
            // Each side has a frame of its own, in which +Z leads away from the site.
            var side = site.CreateChild("Boundary", (from + to) / 2f, Blocks.YawAlong(from, to));
            float length = Vector3.Distance(from, to);
            // The barrier fills the first 2 units outside the line and runs 2 past each end, so
            // that neighbouring sides close the corner. Its foot is at DigFloor, so the top lies
            // lower than Ceiling by that depth.
            side.Barrier(new(0f, DigFloor, 1f), new Vector3(length + 4f, Ceiling, 2f));
            side.Streetscape(length, new Random(panel));
            // The number of places decides the real width: ten panels on a side of 132 are 13.2
            // wide each, and together fill it without a gap.
            float[] middles = [.. Equipment.Spread(length, PanelWidth)];
            foreach (float x in middles)
                side.Panel(x, length / middles.Length, s_panels[panel++ % s_panels.Length]);
        }
        site.Skyline(Vector3.Zero, clearRadius: 140f, tallest: 150f, seed: 7);
    }

    private static void Panel(
        this SceneObject side,
        float x,
        float width,
        (Colour Ground, Action<Artwork> Print) look
    ) =>
        side.CreateChild("Hoarding", Vector3.UnitX * x)
            .Decor(
                Material.Plain,
                mesh =>
                    mesh.Paint(look.Ground)
                        .Box(new(0f, HoardingHeight / 2f, 0.1f), new(width, HoardingHeight, 0.2f))
                        .Paint(Palette.Chalk)
                        .Box(new(0f, HoardingHeight, 0.1f), new(width, 0.16f, 0.34f))
                        .Box(new(width / 2f, HoardingHeight / 2f, 0.1f), new(0.2f, HoardingHeight, 0.3f))
                        .Paint(Palette.Slate)
                        .Box(new(0f, 0.3f + DigFloor / 2f, 0.11f), new(width, -DigFloor, 0.26f))
            )
            .Sign(Vector3.UnitY * HoardingHeight / 2f, 0f, look.Print);

    /// <summary>
    /// The rule under the text grows with it, 0.7 for each letter: fifteen letters give 10.5, which
    /// stays within a panel of 13.
    /// </summary>
    private static void Slogan(Artwork art, string text, Colour ink) =>
        art.Coat(ink).Text(text, 0f, 0.35f, 0.75f).Rectangle(0f, -0.55f, 0.7f * text.Length, 0.12f);

    private static void Towers(Artwork art)
    {
        art.Coat(Amber).Disc(3.6f, 0.7f, 0.75f).Coat(Palette.Chalk);
        // Nine towers, 1.15 apart and centred on the panel, from x = -4.6 to 4.6. Adding half the
        // height to -1.5 puts their feet on one line.
        foreach (var (index, height) in new[] { 1.1f, 2f, 1.5f, 2.8f, 2.2f, 1.2f, 1.8f, 0.9f, 1.4f }.Index())
            art.Paint(index % 2 == 0 ? Palette.Navy : Palette.Chalk)
                .Rectangle(index * 1.15f - 4.6f, height / 2f - 1.5f, 1.05f, height);
    }

    private static void Park(Artwork art)
    {
        art.Coat(Palette.Chalk).Text("NEW PARK", 2.3f, 0.1f, 0.75f);
        // The crowns rest at -0.5 whatever their radius, and the trunks reach up to -0.3, so that
        // crown and trunk overlap.
        foreach (var (x, radius) in new[] { (-5f, 0.6f), (-3.5f, 0.85f), (-2f, 0.55f) })
            art.Disc(x, radius - 0.5f, radius).Rectangle(x, -0.9f, 0.16f, 1.2f);
    }

    private static void Streetscape(this SceneObject side, float length, Random random)
    {
        // Each strip runs on past one corner only, so that the four lie like the sails of a windmill.
        side.Ground(new(-length / 2f, Horizon, 0.1f, Horizon), Materials.Asphalt, -0.3f);
        side.Ground(new(-length / 2f, length / 2f + Pavement, 0.1f, Pavement), Materials.Paving, 0f);
        // Halfway between kerb and far side, at z = 11.5, and 0.05 above the asphalt.
        side.FloorPaint(new(0f, -0.25f, (Pavement + Street) / 2f), 0f, art => CentreLine(art, length));
        foreach (float x in Equipment.Spread(length, 26f))
            side.Tree(
                new(x + random.Range(-4f, 4f), 0f, Pavement / 2f + 0.5f),
                random.Range(7f, 9f),
                random.Range(0f, 360f)
            );
        foreach (float x in Equipment.Spread(length + Street, 27f))
        {
            // Each call to random moves the sequence on, so adding or reordering one changes the
            // houses after it.
            var size = new Vector3(random.Range(19f, 24f), random.Range(4, 9) * Facade.Storey, 18f);
            var middle = new Vector3(x, size.Y / 2f - 0.3f, Street + size.Z / 2f + random.Range(0f, 5f));
            // The walls start at -0.3, level with the asphalt, and so end 0.3 below this height.
            // The roof slab, 0.8 thick and centred here, reaches 0.1 down into them and leaves no
            // gap.
            var roof = middle with { Y = size.Y };
            side.CreateChild("Neighbour")
                .Decor(random.Pick(s_neighbours), mesh => mesh.Box(middle, size, Facade.Bay), castsShadow: false)
                .Decor(
                    Materials.Paint.In(Palette.Concrete),
                    mesh =>
                        mesh.Box(roof, (size + Vector3.One) with { Y = 0.8f })
                            .Box(roof + new Vector3(3f, 1.5f, 0f), new(6f, 3f, 5f)),
                    castsShadow: false
                );
        }
    }

    private static void CentreLine(Artwork art, float length)
    {
        art.Coat(Palette.Chalk);
        foreach (float x in Equipment.Spread(length, 7f))
            art.Rectangle(x, 0f, 3.5f, 0.3f);
    }

    /// <summary>
    /// The box is 1 thick and centred half a unit down, so its upper face lies at the given height.
    /// </summary>
    private static void Ground(this SceneObject side, Plot plot, Material material, float height) =>
        side.CreateChild("Street")
            .Decor(material, mesh => mesh.Box(plot.At(height - 0.5f), plot.Size(1f)), castsShadow: false);
}
