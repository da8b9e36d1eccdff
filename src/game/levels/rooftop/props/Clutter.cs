/*
 * Adds small props for roofs as extension methods, along with a painter of worn patches. A prop is
 * one parent object at the foot, with its parts placed relative to it, and is returned for
 * chaining. Stores, Pots and Weather vary their looks with a chance source made from their
 * position, so moving one may change its look, and so may adding, removing or reordering its
 * draws. Barrier boxes stand in for the detailed meshes.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>What gathers along parapets. Each heap is about 3 m long, with its back to its own north.</summary>
internal static class Clutter
{
    /// <summary>Two small condensers, piped to the floor.</summary>
    public static SceneObject Condensers(this SceneObject roof, Vector3 foot, float yaw = 0f)
    {
        var size = new Vector3(1.15f, 0.8f, 0.5f);
        var pair = roof.Barrier(foot, new(2.8f, 0.95f, size.Z), yaw);
        foreach (float x in Spacing.Between(3f, 1.5f))
        {
            var middle = new Vector3(x, 0.55f, 0f);
            pair.Decor(
                Material.Plain,
                mesh =>
                {
                    // Boxes are centred on their position, so this casing spans 0.15 to 0.95 in
                    // height. It rests on the base below and ends level with the barrier's top.
                    mesh.Paint(Palette.Chalk).Box(middle, size);
                    mesh.Paint(Palette.Charcoal).Box(new(x, 0.075f, 0f), new(0.9f, 0.15f, 0.4f));
                    // The pipe sits 0.62 from the casing's middle, just past its half width of
                    // 0.575, and reaches from the floor to 0.7.
                    mesh.Paint(Palette.Slate).Box(new(x + 0.62f, 0.35f, 0f), new(0.08f, 0.7f, 0.08f));
                }
            );
            pair.Sign(
                middle - Vector3.UnitZ * size.Z / 2f,
                0f,
                art => art.Coat(Palette.Slate).Disc(-0.15f, 0f, 0.32f).Rectangle(0.38f, 0.2f, 0.2f, 0.12f)
            );
        }
        return pair;
    }

    /// <summary>A crate and two drums.</summary>
    public static SceneObject Stores(this SceneObject roof, Vector3 foot, float yaw = 0f)
    {
        Colour[] drums = [Palette.Blue, Palette.Teal, Palette.Yellow, Palette.Slate];
        var (heap, chance) = (roof.CreateChild("Stores", foot, yaw), Spacing.Chance(foot));
        heap.Crate(new(-0.9f, 0f, 0f), chance.Range(-15f, 15f));
        // One box covers both drums. The crate is placed by its own call and lies outside it.
        heap.Barrier(new(0.65f, 0f, 0f), new(1.3f, 0.9f, 0.8f));
        // The colours are two separate picks, so both drums can come out the same.
        heap.Barrel(new(0.3f, 0f, 0.15f), chance.Pick(drums));
        heap.Barrel(new(1f, 0f, -0.15f), chance.Pick(drums));
        return heap;
    }

    /// <summary>Clipped evergreens in clay pots.</summary>
    public static SceneObject Pots(this SceneObject roof, Vector3 foot, float yaw = 0f)
    {
        var chance = Spacing.Chance(foot);
        return roof.Barrier(foot, new(2.4f, 1f, 0.6f), yaw)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    foreach (float x in Spacing.Between(2.7f, 0.9f))
                    {
                        // A pot takes its draws in a fixed order: rim height, shade of green, then
                        // height of the plant. A new draw in between would change the pots after
                        // it as well.
                        var (pot, rim) = (Vector3.UnitX * x, new Vector3(x, chance.Range(0.35f, 0.6f), 0f));
                        mesh.Paint(Tints.Terracotta).Cylinder(pot, rim, 0.22f, 0.33f, sides: 6);
                        mesh.Paint(Colour.Lerp(Tints.Forest, Palette.Leaf, chance.NextSingle()));
                        mesh.Cylinder(rim, rim + Vector3.UnitY * chance.Range(0.8f, 1.6f), 0.36f, 0.06f, sides: 6);
                    }
                }
            );
    }

    /// <summary>A canvas on an easel, facing its own south.</summary>
    public static SceneObject Easel(this SceneObject roof, Vector3 foot, float yaw, Colour sky)
    {
        var (apex, canvas) = (Vector3.UnitY * 2.1f, new Vector3(0f, 1.45f, -0.2f));
        var easel = roof.Barrier(foot, new(0.9f, 2f, 0.8f), yaw);
        // The canvas is 0.04 thick, so half of that brings the picture to its front face. At 1.2
        // by 0.8 it leaves a frame of 0.05 all round.
        easel.Sign(
            canvas - Vector3.UnitZ * 0.02f,
            0f,
            art =>
                art.Coat(sky)
                    .Rectangle(0f, 0f, 1.2f, 0.8f)
                    .Coat(Palette.Yellow)
                    .Disc(0.2f, -0.1f, 0.25f)
                    .Coat(Palette.Navy)
                    .Rectangle(0f, -0.27f, 1.2f, 0.26f)
        );
        return easel.Decor(
            Material.Plain,
            mesh =>
            {
                mesh.Paint(Palette.Chalk).Box(canvas, new(1.3f, 0.9f, 0.04f)).Paint(Palette.Timber);
                mesh.Beam(new(-0.45f, 0f, -0.3f), apex, 0.06f)
                    .Beam(new(0.45f, 0f, -0.3f), apex, 0.06f)
                    .Beam(new(0f, 0f, 0.6f), apex, 0.06f);
            }
        );
    }

    /// <summary>Repairs in other shades, scattered over a roof under whatever else is painted on it.</summary>
    public static void Weather(this SceneObject top, Roof roof)
    {
        const float Cell = 6.5f;
        const float Sunk = 0.002f;
        var (middle, chance) = (roof.Middle.Flat(), Spacing.Chance(roof.Middle));
        top.FloorPaint(
            middle - Vector3.UnitY * Sunk,
            0f,
            art =>
            {
                art.Coat(Colour.White);
                foreach (float x in Spacing.Between(roof.Extent.X - 3f, Cell))
                {
                    foreach (
                        float z in Spacing.Between(roof.Extent.Z - 3f, Cell).Where(_ => chance.NextSingle() < 0.6f)
                    )
                    {
                        art.Paint(roof.Surface.Colour.Shaded(chance.Pick([0.84f, 0.91f, 1.1f])));
                        art.Rectangle(
                            x + chance.Range(-0.8f, 0.8f),
                            z + chance.Range(-0.8f, 0.8f),
                            chance.Range(1.5f, 4.2f),
                            chance.Range(1.5f, 4.2f)
                        );
                    }
                }
            },
            roof.Surface.In(Colour.White)
        );
    }
}
