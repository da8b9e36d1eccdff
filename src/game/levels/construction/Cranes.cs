/*
 * Puts up three tower cranes and what hangs from them. Each method describes a TowerCrane, erects
 * it at a foot and an angle, then lowers a hook to which Slings or Load is attached. The low and
 * the middle crane also carry decks that courses run over, built as separate blocks in world
 * coordinates, so a crane's foot, reach and height must agree with its deck.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>The three tower cranes: one whose jib is run along, one whose load bridges the two frames, and a landmark.</summary>
internal static class Cranes
{
    /// <summary>
    /// Thickness of the plates on the jib. The crane is made this much lower than Fifth, so that
    /// their top is level with it.
    /// </summary>
    private const float JibDeck = 0.15f;

    public static void Build(SceneObject site)
    {
        site.LowCrane();
        site.MiddleCrane();
        site.TallCrane();
    }

    /// <summary>Its flat jib ends a leap from the top of the steel frame.</summary>
    private static void LowCrane(this SceneObject site)
    {
        var shape = new TowerCrane(Fifth - JibDeck - DigFloor, 31.5f, Amber) { Girth = 2.8f, Peak = 0f };
        var crane = shape.Erect(site, new(-17f, DigFloor, -24.5f), 90f);
        shape.Lower(crane, 20f, 9f).Load(new Vector3(2.4f, 1.3f, 2.4f), 3f, Bricks);

        // The east end is the crane's foot plus its reach: -17 + 31.5 = 14.5.
        Plot jib = new(-13f, 14.5f, -26.2f, -22.8f),
            platform = new(-21.5f, -13f, -29f, -20f);
        site.Block(jib, Fifth - JibDeck, Fifth, Materials.Plates.In(Amber));
        // The rails stop at 12, which keeps the last 2.5 units clear for the runner who leaps in
        // from the steel frame.
        site.Guard(jib with { East = 12f }, Fifth, Edges.North | Edges.South);
        site.Brink(jib, Fifth, Edges.East);
        site.Block(platform, Fifth - JibDeck, Fifth, Decking);
        site.Guard(platform, Fifth, Edges.North | Edges.West);
        site.Tools(new(-17f, Fifth, -20.8f), 0f);
        site.Bunting(new(-13.2f, Fifth, -28.8f), new(-13.2f, Fifth, -20.2f));
        site.Bundle(new(-4f, Fifth, -24.5f), 3f, 90f, Materials.Louvres.In(Palette.Navy));
    }

    private static void MiddleCrane(this SceneObject site)
    {
        const float Height = 44f;
        const float Sling = 5.5f;
        var shape = new TowerCrane(Height - DigFloor, 46f, Azure);
        var crane = shape.Erect(site, new(1f, DigFloor, 40f), 180f);
        var deck = new Plot(-5f, 7f, 0f, 5f);
        // The hook hangs one Sling above Second, so the ropes end at the deck's top. Its distance
        // along the jib puts it over the middle of the deck: 40 - 37.5 = 2.5, halfway from 0 to 5.
        var hook = shape.Lower(crane, 37.5f, Height - TowerCrane.JibDepth - Second - Sling);
        hook.Slings(deck.Size(0f), Sling);
        site.Brink(deck, Second, Edges.East | Edges.West);
        site.Block(deck, Second - 0.5f, Second, Materials.Planks)
            .Trim(Vector3.UnitY * 0.05f, deck.Grown(0.03f).Size(0.4f), Materials.Hazard);
    }

    private static void TallCrane(this SceneObject site)
    {
        // Stands at street level and not in the dig, so its height needs no DigFloor.
        var shape = new TowerCrane(56f, 52f, Amber) { Girth = 2.3f };
        var crane = shape.Erect(site, new(54.5f, 0f, 39f), -150f);
        shape.Lower(crane, 44f, 11f).Load(new Vector3(9f, 0.8f, 0.9f), 3.5f, RedSteel);
    }

    /// <summary>
    /// The box's centre is half its height below the rope ends, so the ropes meet its top: a sling
    /// of 3 and a height of 1.3 put it at -3.65.
    /// </summary>
    private static void Load(this SceneObject hook, Vector3 size, float sling, Material material) =>
        hook.Slings(size, sling).Decor(material, mesh => mesh.Box(-Vector3.UnitY * (sling + size.Y / 2f), size));

    /// <summary>Four ropes down to the corners of a load.</summary>
    private static SceneObject Slings(this SceneObject hook, Vector3 size, float length) =>
        hook.Decor(
            Materials.Iron,
            mesh =>
            {
                // Only the first end of each side is used, which gives every corner one rope from
                // the hook.
                foreach (
                    var (corner, _) in new Plot(-size.X / 2f, size.X / 2f, -size.Z / 2f, size.Z / 2f).Sides(-length)
                )
                    mesh.Rod(Vector3.Zero, corner, 0.045f);
            }
        );
}
