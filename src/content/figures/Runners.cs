/*
 * Describes the playable runners as recipes. Each entry in the list pairs a name and a usual
 * colour with a method that builds a figure in whatever colour it is given. Runner calls that
 * method only when the mesh is first asked for, and a runner made by In calls it again with
 * another colour. A recipe must therefore take its main colour from the parameter, and must put on
 * each garment before the trimmings that rest on it.
 */
namespace Overvault.Content.Figures;

/// <summary>The four runners.</summary>
public static class Runners
{
    private static readonly Colour s_chalk = Colour.Hex(0xF2EFE8);
    private static readonly Colour s_charcoal = Colour.Hex(0x2F333D);

    /// <summary>In the order in which they are offered and stored.</summary>
    public static IReadOnlyList<Runner> All { get; } =
    [
        new("Kai", Colour.Hex(0xE5463B), Kai),
        new("Mira", Colour.Hex(0x14B8B0), Mira),
        new("Bram", Colour.Hex(0xF6BE2C), Bram),
        new("Juno", Colour.Hex(0x8257E6), Juno),
    ];

    private static Figure Kai(Colour red)
    {
        var hair = Colour.Hex(0x2A2024);
        // The chest panel and the sleeve bands share the heights 1.27 to 1.32, so they read as one
        // stripe. The leg stripe starts at 0.19, where the cuff that ends at 0.15 has its upper
        // edge.
        return new Figure(new Physique(), Colour.Hex(0xE2AC83))
            .Face(eyes: Colour.Hex(0x5A3A22), brows: hair)
            .Scalp(hair)
            .Tufts(hair)
            .Top(red, red.Shaded(0.75f), hem: 0.975f, ease: 0.014f)
            .TopPanel(s_chalk, (1.27f, 1.32f), (0f, 180f))
            .Hood(red.Shaded(0.86f), s_chalk)
            .Sleeves(red, red.Shaded(0.75f), end: 1f, ease: 0.011f)
            .SleeveBand(s_chalk, 1.27f, 1.32f)
            .Hands(gloves: s_charcoal)
            .Trousers(Colour.Hex(0x39404F), s_charcoal, end: 0.15f, ease: 0.014f)
            .LegStripe(s_chalk, from: 0.19f, halfWidth: 8f)
            .Shoes(s_chalk, red);
    }

    private static Figure Mira(Colour teal)
    {
        var (hair, coral) = (Colour.Hex(0x3D2219), Colour.Hex(0xFF6F7D));
        // The first four factors are shoulders, chest, waist and hips, in that order. The waist
        // ring becomes 0.135 * 0.82 = 0.111 in half width.
        var build = new Physique(0.94f, 0.86f, 0.82f, 1.02f, Arms: 0.84f, Legs: 0.98f, Jaw: 0.92f, Bust: 0.016f);
        // A hem of 1.13 is above the waistline of 1.04, so Top also adds a bare midriff.
        return new Figure(build, Colour.Hex(0xBE8259))
            .Face(eyes: Colour.Hex(0x3E6B45), brows: hair, lips: Colour.Hex(0xA3443F), browWeight: 0.004f)
            .Scalp(hair)
            .Ponytail(hair, coral)
            .Top(teal, s_chalk, hem: 1.13f, ease: 0.005f)
            .TopPanel(s_chalk, (1.16f, 1.5f), (172f, 180f))
            .Sleeves(teal, s_chalk, end: 1.32f, ease: 0.005f)
            .Hands(gloves: coral)
            .Trousers(Colour.Hex(0x232C4D), teal, end: 0.25f, ease: 0.003f)
            .LegStripe(coral, from: 0.29f, halfWidth: 15f)
            .HipPack(coral)
            .Shoes(coral, s_chalk);
    }

    private static Figure Bram(Colour yellow)
    {
        var (hair, olive) = (Colour.Hex(0x1E1917), Colour.Hex(0x5E6B45));
        // The waist is scaled more than the chest, which gives a stout build.
        var build = new Physique(1.04f, 1.12f, 1.14f, 1.05f, Arms: 1.24f, Legs: 1.07f, Jaw: 1.1f);
        // With BareArms no sleeve ease is recorded, so the band lies 4 mm above the skin as a
        // wristband. Trousers end at 0.53 and socks at 0.3, with bare leg between.
        return new Figure(build, Colour.Hex(0x8A5A3C))
            .Face(eyes: Colour.Hex(0x3A2416), brows: hair, browWeight: 0.0068f)
            .Scalp(hair, volume: 0.005f)
            .Beard(hair)
            .Cap(s_charcoal, yellow)
            .Top(yellow, s_charcoal, hem: 0.985f, ease: 0.012f)
            .TopPanel(s_charcoal, (1.02f, 1.44f), (68f, 112f))
            .TopPanel(s_charcoal, (1.33f, 1.365f), (0f, 180f))
            .BareArms()
            .SleeveBand(s_chalk, 0.92f, 0.975f)
            .Hands()
            .Trousers(olive, olive.Shaded(0.75f), end: 0.53f, ease: 0.017f)
            .CargoPockets(olive.Shaded(0.85f))
            .Socks(s_chalk, yellow, top: 0.3f)
            .Shoes(s_charcoal, yellow, collarHeight: 0.17f);
    }

    private static Figure Juno(Colour violet)
    {
        var (hair, lime) = (Colour.Hex(0xF0A8C8), Colour.Hex(0xC3F04A));
        var build = new Physique(0.93f, 0.87f, 0.88f, 0.96f, Arms: 0.82f, Legs: 0.9f, Jaw: 0.9f, Bust: 0.009f);
        // The trousers stop at 0.68, so the knee pads, from 0.44 to 0.56, lie over the tights. The
        // backpack comes after the top because its lift starts from the top's ease: 19 + 25 = 44
        // mm.
        return new Figure(build, Colour.Hex(0xF3CDB4))
            .Face(eyes: Colour.Hex(0x3C7FC0), brows: hair.Shaded(0.6f), lips: Colour.Hex(0xCF6670), browWeight: 0.0038f)
            .Bob(hair)
            .Goggles(s_charcoal, lime)
            .Top(violet, s_charcoal, hem: 1.03f, ease: 0.019f)
            .TopPanel(lime, (1.06f, 1.47f), (0f, 3f))
            .Sleeves(s_chalk, s_charcoal, end: 0.9f, ease: 0.017f)
            .SleeveBand(violet, 1.3f, 1.34f)
            .Backpack(s_charcoal, lime)
            .Hands()
            .Trousers(Colour.Hex(0x5578A8), Colour.Hex(0x8FAED3), end: 0.68f, ease: 0.011f, tights: s_charcoal)
            .KneePads(violet)
            .Shoes(violet, lime, collarHeight: 0.19f);
    }
}
