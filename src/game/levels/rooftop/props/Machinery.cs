/*
 * Builds ducts, cabinets, towers, panels and aerials as extension methods on the roof. Duct and
 * Chiller start from Obstacle, with a height from Obstacles, because they are there to be climbed;
 * most of the others start from Barrier, and Aerial is drawn without either. Details are then
 * added in the object's own space, often as one box slightly larger than the body, so that it
 * shows on two opposite sides. Lathe profiles are pairs of radius and height.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>What keeps a building running, and ends up on its roof.</summary>
internal static class Machinery
{
    /// <summary>A flanged air duct across the way, to be vaulted.</summary>
    public static SceneObject Duct(this SceneObject roof, Vector3 foot, float length, float yaw = 0f)
    {
        const float Section = 1.5f;
        var size = new Vector3(length, Obstacles.Low, 0.7f);
        return roof.Obstacle(foot, size, Materials.Steel, yaw)
            .Decor(
                Materials.Paint.In(Palette.Slate),
                mesh =>
                {
                    // A flange stands out 0.03 on both sides of the duct. Its height of 0.9 is not
                    // taken from Obstacles.Low, so a change there has to be carried here.
                    foreach (float x in Spacing.Between(length, Section))
                        mesh.Box(new(x, 0.45f, 0f), new(0.08f, 0.9f, size.Z + 0.06f));
                }
            );
    }

    /// <summary>A big louvred cabinet with fans on top, of a height to be mantled.</summary>
    public static SceneObject Chiller(this SceneObject roof, Vector3 foot, Colour colour, float yaw = 0f)
    {
        var size = new Vector3(4.6f, Obstacles.Medium, 2.4f);
        return roof.Obstacle(foot, size, Materials.Steel.In(colour), yaw)
            .Decor(
                Materials.Louvres.In(Palette.Slate),
                mesh =>
                {
                    // Each box goes right through the cabinet and shows as a louvre on both long
                    // sides, standing out 0.02.
                    foreach (float x in Spacing.Between(size.X, 1.5f))
                        mesh.Box(new(x, 0.95f, 0f), new(1.2f, 1.3f, size.Z + 0.04f));
                    // The same along the length, for the two short ends.
                    mesh.Box(new(0f, 0.95f, 0f), new(size.X + 0.04f, 1.3f, 1.7f));
                }
            )
            .FloorPaint(
                Vector3.UnitY * size.Y,
                0f,
                art =>
                {
                    // The fans lie on the top face. They reach 1.95 from the middle, within the
                    // half length of 2.3, and the letters over them serve as blades.
                    art.Coat(Palette.Charcoal).Disc(-1.1f, 0f, 0.85f).Disc(1.1f, 0f, 0.85f);
                    art.Coat(Palette.Steel).Text("X", -1.1f, 0f, 1f).Text("X", 1.1f, 0f, 1f);
                }
            );
    }

    /// <summary>A flue under a conical cowl.</summary>
    public static SceneObject Vent(this SceneObject roof, Vector3 foot, float height = 1.3f) =>
        roof.Barrier(foot, new(0.5f, height, 0.5f))
            .Decor(
                Materials.Steel,
                mesh =>
                    mesh.Lathe(
                        [
                            new(0.36f, 0f),
                            new(0.22f, 0.15f),
                            new(0.22f, height - 0.25f),
                            new(0.48f, height - 0.27f),
                            new(0f, height),
                        ],
                        sides: 8
                    )
            );

    /// <summary>A waisted drum on a louvred base, with a plume of steam.</summary>
    public static SceneObject CoolingTower(this SceneObject roof, Vector3 foot)
    {
        // The drum starts on the base at 1.4, narrows to 1.3 at a height of 3.7 and widens again
        // to the rim. The last point brings the profile back to the axis a little lower, which
        // closes the top as a shallow dish. The teal band is only 0.03 wider than the drum, so
        // both need the same 14 sides, or the drum's corners would cut through it.
        var tower = roof.Barrier(foot, new(3.8f, 4.4f, 3.8f))
            .Decor(Materials.Louvres.In(Palette.Slate), mesh => mesh.Box(new(0f, 0.7f, 0f), new(3.8f, 1.4f, 3.8f)))
            .Decor(
                Materials.Plates.In(Palette.Chalk),
                mesh =>
                    mesh.Lathe(
                        [new(1.85f, 1.4f), new(1.85f, 2.6f), new(1.3f, 3.7f), new(1.4f, 4.4f), new(0f, 4.2f)],
                        sides: 14
                    )
            )
            .Decor(
                Materials.Paint.In(Palette.Teal),
                mesh => mesh.Lathe([new(1.88f, 2.1f), new(1.88f, 2.5f)], sides: 14)
            );
        // The steam leaves from the middle of the rim, at the drum's full height of 4.4.
        tower.Emit(Vector3.UnitY * 4.4f, Effects.Steam);
        return tower;
    }

    /// <summary>A rack of panels that lean towards its own south.</summary>
    public static SceneObject SolarPanels(this SceneObject roof, Vector3 foot, float length, float yaw = 0f)
    {
        // The width of one panel. The legs stand two panels apart.
        const float Panel = 1.25f;
        var rack = roof.Barrier(foot, new(length, 1f, 1.7f), yaw)
            .Decor(
                Materials.Steel,
                mesh =>
                {
                    // The north leg is 0.96 high and the south one 0.34, which follows the lean of
                    // the panels so that both end inside the slab.
                    foreach (float x in Spacing.Between(length, 2f * Panel))
                        mesh.Box(new(x, 0.48f, 0.6f), new(0.07f, 0.96f, 0.07f))
                            .Box(new(x, 0.17f, -0.6f), new(0.07f, 0.34f, 0.07f));
                }
            );
        // A child of its own, so that slab and cells share one tilt while the barrier stays
        // upright.
        var face = rack.CreateChild("Panels", Vector3.UnitY * 0.68f);
        // A negative pitch lifts the north edge. With the slab 2 deep, its edges lie about 0.45
        // above and below the middle.
        face.Transform.LocalRotation = Rotation.Euler(-27f, 0f, 0f);
        // Set 0.03 down at a thickness of 0.06, so its upper face is the plane that the cells are
        // painted on.
        face.Decor(Materials.Plates.In(Palette.Blue), mesh => mesh.Box(new(0f, -0.03f, 0f), new(length, 0.06f, 2f)));
        face.FloorPaint(
            Vector3.Zero,
            0f,
            art =>
            {
                // Steel covers the whole face and the navy cells go over it, so the gaps between
                // them show as the frame: 0.12 between columns and 0.06 between the two rows.
                art.Coat(Palette.Steel).Rectangle(0f, 0f, length, 2f).Coat(Palette.Navy);
                foreach (float x in Spacing.Between(length, Panel))
                    art.Rectangle(x, 0.48f, Panel - 0.12f, 0.9f).Rectangle(x, -0.48f, Panel - 0.12f, 0.9f);
            },
            Material.Plain with
            {
                Gloss = 0.8f,
            }
        );
        return rack;
    }

    /// <summary>A satellite dish that looks up along its own north.</summary>
    public static SceneObject Dish(this SceneObject roof, Vector3 foot, float radius, float yaw)
    {
        // Where the bowl sits and how it is turned. Its axis is the local Y, tipped 55 degrees
        // from upright towards the north, so the dish looks 35 degrees above the horizon. Every
        // length is a share of the radius, so the dish scales as a whole.
        var hub = new Placement(Vector3.UnitY * 1.3f * radius, Rotation.Euler(55f, 0f, 0f));
        return roof.Barrier(foot, new(radius, 2f * radius, radius), yaw)
            .Decor(
                Material.Plain,
                mesh =>
                {
                    mesh.Paint(Palette.Slate)
                        .Cylinder(Vector3.Zero, hub.Position, 0.3f * radius, 0.08f * radius, sides: 6);
                    // The hub carries a point on the bowl's axis into the dish's space, so the arm
                    // stays in the middle of the bowl if the tilt is changed.
                    mesh.Beam(hub.Position, hub * (Vector3.UnitY * 0.85f * radius), 0.05f * radius);
                    mesh.Paint(Palette.Steel)
                        .At(
                            hub,
                            bowl =>
                                bowl.Lathe([
                                    Vector2.Zero,
                                    new Vector2(0.6f, 0.1f) * radius,
                                    new Vector2(1f, 0.35f) * radius,
                                    new Vector2(0.55f, 0.15f) * radius,
                                    new Vector2(0f, 0.08f) * radius,
                                ])
                        );
                }
            );
    }

    /// <summary>A television aerial.</summary>
    public static SceneObject Aerial(this SceneObject roof, Vector3 foot, float yaw, float height = 2.6f) =>
        roof.CreateChild("Aerial", foot, yaw)
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    // The boom lies along north and south, 0.1 under the mast's top.
                    mesh.Beam(Vector3.Zero, Vector3.UnitY * height, 0.05f)
                        .Box(new(0f, height - 0.1f, 0f), new(0.04f, 0.04f, 1.5f));
                    // The rods get shorter towards the north: 1.04 at z = -0.6 and 0.56 at z =
                    // 0.6. The boom ends at 0.75, so the width stays above zero.
                    foreach (float z in Spacing.Between(1.5f, 0.35f))
                        mesh.Box(new(0f, height - 0.1f, z), new(0.8f - 0.4f * z, 0.03f, 0.03f));
                }
            );
}
