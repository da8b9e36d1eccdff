/*
 * Defines the materials that props share, each a single instance with its colour from Palette.
 * Props use them as they are or call In, which copies one with another colour and leaves the
 * shared instance alone. A change to a field here therefore shows on everything built from it,
 * recoloured copies included, save for the colour those replace.
 */
using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>The shared surfaces. <see cref="In"/> gives any of them another colour.</summary>
public static class Materials
{
    public static readonly Material Accent = new("Accent", Palette.Accent) { Emission = 0.35f };
    public static readonly Material Paint = new("Paint", Palette.Chalk);
    public static readonly Material Concrete = new("Concrete", Palette.Concrete, Pattern.Concrete);
    public static readonly Material Paving = new("Paving", Palette.Concrete, Pattern.Tiles);
    public static readonly Material Brick = new("Brick", Palette.Brick, Pattern.Brick);
    public static readonly Material Gravel = new("Gravel", Palette.Stone, Pattern.Gravel);
    public static readonly Material Felt = new("Felt", Palette.Slate, Pattern.Felt);
    public static readonly Material Asphalt = new("Asphalt", Palette.Slate.Shaded(0.85f), Pattern.Asphalt);
    public static readonly Material Dirt = new("Dirt", Palette.Sand, Pattern.Dirt);
    public static readonly Material Planks = new("Planks", Palette.Timber, Pattern.Planks);
    public static readonly Material Hazard = new("Hazard", Palette.Yellow, Pattern.HazardStripes);
    public static readonly Material Steel = new("Steel", Palette.Steel) { Gloss = 0.35f };
    public static readonly Material Iron = new("Iron", Palette.Charcoal);
    public static readonly Material Plates = new("Plates", Palette.Steel, Pattern.Plates) { Gloss = 0.25f };
    public static readonly Material Louvres = new("Louvres", Palette.Steel, Pattern.Louvres);
    public static readonly Material Corrugated = new("Corrugated", Palette.Teal, Pattern.Corrugation);
    public static readonly Material Windows = new("Windows", Palette.Cream, Pattern.Windows);
    /// <summary>
    /// Building compares a facade's pattern with this one to give it brick parapets; other patterns
    /// get concrete ones.
    /// </summary>
    public static readonly Material BrickWindows = new("BrickWindows", Palette.Brick, Pattern.BrickWindows);
    public static readonly Material CurtainWall = new("CurtainWall", Palette.Steel, Pattern.CurtainWall);
    /// <summary>
    /// The transparency is part of the colour, not a setting of its own.
    /// </summary>
    public static readonly Material Glass = new("Glass", Palette.Sky.WithAlpha(0.35f)) { Gloss = 1f };
    public static readonly Material Lamp = new("Lamp", Palette.Lamplight) { Emission = 1f };
    public static readonly Material Water = new("Water", Palette.Sea) { IsWater = true };

    /// <summary>
    /// Pattern, gloss and emission carry over, but the whole colour is replaced, alpha included.
    /// Glass given an opaque colour turns opaque, so pass one with its own alpha, as Netting does
    /// with Paint.
    /// </summary>
    public static Material In(this Material material, Colour colour) => material with { Colour = colour };
}
