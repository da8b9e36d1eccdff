/*
 * Builds planted troughs, trees in tubs and a pergola, as extension methods on the object that
 * carries them. Each takes a random source from its foot and passes it through the mesh callbacks,
 * so the order of draws is part of how a plant looks. Planter and Pergola share Shrub, which draws
 * from the caller's source and leaves its own paint set, so callers paint again before they draw
 * anything else. Pergola borrows Post for its legs.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>What grows on the roofs.</summary>
internal static class Greenery
{
    /// <summary>A timber trough of shrubs, in flower if a colour is given.</summary>
    public static SceneObject Planter(
        this SceneObject roof,
        Vector3 foot,
        float length,
        float yaw = 0f,
        Colour? blossom = null
    )
    {
        // The timber's height. The barrier is 1 high, so it also covers part of the leaves.
        const float Rim = 0.6f;
        var chance = Spacing.Chance(foot);
        return roof.Barrier(foot, new(length, 1f, 1f), yaw)
            .Decor(
                Materials.Planks.In(Palette.Timber.Shaded(0.8f)),
                mesh => mesh.Box(new(0f, Rim / 2f, 0f), new(length, Rim, 1f))
            )
            .Decor(
                Material.Plain,
                mesh =>
                {
                    // The trough is a solid box, so the soil is a thin slab that shows 0.02 above
                    // its top, with 0.08 of timber left around it.
                    mesh.Paint(Tints.Soil).Box(new(0f, Rim, 0f), new(length - 0.16f, 0.04f, 0.84f));
                    // The shrubs' middles lie only 0.2 above the rim, so their undersides sink
                    // into the box. A blossom costs further draws in Shrub, so giving one also
                    // changes the shape of the shrubs that follow the first.
                    foreach (float x in Spacing.Between(length - 0.2f, 0.8f))
                        mesh.Shrub(
                            new(x, Rim + 0.2f, chance.Range(-0.08f, 0.08f)),
                            chance.Range(0.42f, 0.56f),
                            blossom,
                            chance
                        );
                }
            );
    }

    /// <summary>A tree in a square tub.</summary>
    public static SceneObject TubTree(this SceneObject roof, Vector3 foot, float height = 4.2f, Colour? crown = null)
    {
        var (chance, leaves) = (Spacing.Chance(foot), crown ?? Palette.Leaf);
        // Two barriers: the low, wide tub, and a thin trunk inside it that goes up to the tree's
        // full height. The trunk's belongs to the tub, so it moves with it.
        var tub = roof.Barrier(foot, new(1.3f, 0.7f, 1.3f));
        tub.Barrier(Vector3.Zero, new(0.3f, height, 0.3f));
        return tub.Decor(
            Material.Plain,
            mesh =>
            {
                mesh.Paint(Palette.Chalk).Box(new(0f, 0.35f, 0f), new(1.3f, 0.7f, 1.3f));
                mesh.Paint(Tints.Soil).Box(new(0f, 0.7f, 0f), new(1.1f, 0.04f, 1.1f));
                // The trunk keeps the soil's colour. It ends at 0.7 of the height, inside the
                // crown, which spans from 0.56 to 1.04 of it.
                mesh.Cylinder(Vector3.Zero, Vector3.UnitY * 0.7f * height, 0.14f, 0.08f, sides: 5);
                mesh.Paint(leaves).Sphere(Vector3.UnitY * 0.8f * height, 0.24f * height, sides: 7);
                // A start below 120 gives three lumps a third of a turn apart: from 50 they lie at
                // 50, 170 and 290.
                for (float yaw = chance.Range(0f, 120f); yaw < 360f; yaw += 120f)
                {
                    // Measured in shares of the height and scaled below, so that the crown keeps
                    // its proportions. At a height of 4.2 a lump lies about 0.8 out.
                    var lump = Angle.Direction(yaw) * 0.19f + Vector3.UnitY * chance.Range(0.64f, 0.74f);
                    mesh.Paint(leaves.Shaded(chance.Range(0.85f, 1.12f)))
                        .Sphere(lump * height, 0.17f * height, sides: 6);
                }
            }
        );
    }

    /// <summary>Posts and rafters over a way that runs along its own north, hung with wisteria.</summary>
    public static SceneObject Pergola(this SceneObject roof, Vector3 foot, float width, float length, float yaw = 0f)
    {
        // The posts' height, from which the timbers are stacked: side beams from 4.27 to 4.53, and
        // rafters on them up to 4.71.
        const float Height = 4.3f;
        var (pergola, chance) = (roof.CreateChild("Pergola", foot, yaw), Spacing.Chance(foot));
        foreach (var corner in Spacing.Corners(width / 2f, length / 2f))
            pergola.Post(corner, Height, 0.24f, Palette.Chalk);
        return pergola.Decor(
            Material.Plain,
            mesh =>
            {
                // Span and step are equal, so this runs once for each side, above the posts. The
                // beam sticks out 0.6 past both ends.
                foreach (float x in Spacing.Across(width, width))
                {
                    mesh.Paint(Palette.Chalk).Box(new(x, Height + 0.1f, 0f), new(0.16f, 0.26f, length + 1.2f));
                    foreach (float z in Spacing.Across(length, 0.9f))
                    {
                        // The blossom hangs from the clump's middle at 4.7 by at most 1.6, so its
                        // tip stays at 3.1 or higher over the way.
                        var clump = new Vector3(x + chance.Range(-0.4f, 0.4f), Height + 0.4f, z);
                        mesh.Shrub(clump, chance.Range(0.5f, 0.75f), null, chance);
                        mesh.Paint(Tints.Lavender)
                            .Cylinder(
                                clump - Vector3.UnitY * 0.3f,
                                clump - Vector3.UnitY * chance.Range(1f, 1.6f),
                                0.22f,
                                0.03f,
                                sides: 5
                            );
                    }
                }
                // Drawn after both sides, as the rafters cross the full width and stick out 0.7 on
                // either side.
                foreach (float z in Spacing.Across(length, 1f))
                    mesh.Paint(Palette.Chalk).Box(new(0f, Height + 0.32f, z), new(width + 1.4f, 0.18f, 0.09f));
            }
        );
    }

    /// <summary>
    /// Draws a ball of leaves of a random green, with four flowers on it if a blossom is given.
    /// </summary>
    private static void Shrub(this MeshBuilder mesh, Vector3 middle, float radius, Colour? blossom, Random chance)
    {
        const int Flowers = 4;
        mesh.Paint(Colour.Lerp(Tints.Forest, Palette.Leaf, chance.Range(0.3f, 1f))).Sphere(middle, radius, sides: 6);
        // The pattern unwraps the colour and also ends the loop at once when there is none.
        for (int i = 0; blossom is { } colour && i < Flowers; i++)
        {
            // Each flower keeps to its own quarter of the turn: i = 2 with a draw of 0.5 gives 225
            // degrees. The negative pitch lifts it, so flowers stay on the upper half.
            var outward =
                Rotation.Euler(chance.Range(-70f, -10f), (i + chance.NextSingle()) * 360f / Flowers, 0f)
                * Vector3.UnitZ;
            // At 0.88 of the radius, a flower of 0.12 sticks out of leaves with a radius below 1.
            mesh.Paint(colour).Sphere(middle + outward * 0.88f * radius, 0.12f, sides: 4);
        }
    }
}
