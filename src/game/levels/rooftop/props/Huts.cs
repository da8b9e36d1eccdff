/*
 * Builds small roof buildings and the parts they share. StairHouse, LiftHouse and Kiosk start from
 * Hut, which makes a climbable box and lays felt on it through Patch, and then add a door or a
 * hatch in the box's own space. Greenhouse and Skylight are two sets of measures for Glasshouse,
 * while Sawtooth and Chimney stand alone. South is -Z, so a sign with yaw 0 belongs on a front
 * wall at minus half the depth.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>Small buildings on top of the big ones. Their fronts face their own south.</summary>
internal static class Huts
{
    /// <summary>The height of a <see cref="LiftHouse"/>'s upper roof.</summary>
    public const float Lookout = 2f * Obstacles.High;

    /// <summary>
    /// The common glass of Greenhouse and Skylight, which tint it through In, so a change here
    /// shows in both.
    /// </summary>
    public static readonly Material Glazing = new("Glazing", Palette.Sky.Shaded(0.8f)) { Gloss = 0.9f };

    /// <summary>The head of a staircase, with a lit door. Its roof can be mantled.</summary>
    public static SceneObject StairHouse(this SceneObject roof, Vector3 foot, float yaw, Material walls, Colour door)
    {
        var size = new Vector3(3.6f, Obstacles.High, 4.4f);
        // The sill lies on the south wall, at minus half the depth, and half a metre west of the
        // middle.
        return roof.Hut(foot, size, walls, yaw).Door(new(-0.5f, 0f, -size.Z / 2f), door);
    }

    /// <summary>A tower of two mantles: the lower roof lies to its own west of the upper, which is over the foot.</summary>
    public static SceneObject LiftHouse(this SceneObject roof, Vector3 foot, float yaw, Material walls, Colour door)
    {
        // Twice Obstacles.High, so that the lower roof divides the climb into two equal steps.
        var house = roof.Hut(foot, new(5f, Lookout, 5f), walls, yaw).Door(new(0.6f, 0f, -2.5f), door);
        // Its middle at -4.3 and half width of 1.8 put its east wall at -2.5, flush with the
        // tower's west wall. It is a child of the tower and takes its yaw from there.
        house.Hut(new(-4.3f, 0f, 0f), new(3.6f, Obstacles.High, 4.6f), walls);
        // One box, 0.06 deeper than the tower, shows as a louvre on both the north and the south
        // wall.
        return house.Decor(Materials.Louvres, mesh => mesh.Box(new(0f, 4.4f, 0f), new(2.6f, 1f, 5.06f)));
    }

    /// <summary>A box with a felted roof, whose edges are climbed.</summary>
    public static SceneObject Hut(
        this SceneObject roof,
        Vector3 foot,
        Vector3 size,
        Material walls,
        float yaw = 0f,
        Edges marked = Edges.All
    )
    {
        var hut = roof.Obstacle(foot, size, walls, yaw, marked);
        // The felt leaves 0.1 free along each edge, so the marked edges stay in sight.
        hut.Patch(Vector3.UnitY * size.Y, new(size.X - 0.2f, size.Z - 0.2f), Materials.Felt);
        return hut;
    }

    /// <summary>Puts a door with a lamp over it on a wall that faces south, and returns the building.</summary>
    public static SceneObject Door(this SceneObject building, Vector3 sill, Colour colour)
    {
        // Heights in the drawing are measured from the sill.
        building.Sign(
            sill,
            0f,
            art =>
            {
                // The leaf is drawn over the chalk and leaves it showing as a frame, 0.12 at the
                // sides and 0.1 on top.
                art.Coat(Palette.Chalk).Rectangle(0f, 1.08f, 1.24f, 2.16f).Coat(colour).Rectangle(0f, 1.03f, 1f, 2.06f);
                art.Coat(Palette.Lamplight)
                    .Disc(0f, 1.55f, 0.2f)
                    .Paint(Palette.Steel)
                    .Rectangle(0f, 0.95f, 0.8f, 0.06f);
            }
        );
        // The lamp's middle is half its depth in front of the wall, so its back touches it. Its
        // underside at 2.33 clears the frame's top at 2.16.
        return building.Decor(
            Materials.Lamp,
            mesh => mesh.Box(sill + new Vector3(0f, 2.4f, -0.07f), new(0.4f, 0.14f, 0.14f))
        );
    }

    /// <summary>A bar with a lit hatch under a striped awning.</summary>
    public static SceneObject Kiosk(this SceneObject roof, Vector3 foot, float yaw, Colour colour)
    {
        var size = new Vector3(7f, Obstacles.High, 3.4f);
        // Only the two short sides are marked as edges, in place of Hut's default.
        var kiosk = roof.Hut(foot, size, Materials.Planks.In(colour), yaw, Edges.East | Edges.West);
        // The foot of the south wall's middle. Counter, shelves and awning are all measured from
        // it.
        var front = -Vector3.UnitZ * size.Z / 2f;
        // Half a metre deep and a quarter out, so its back meets the wall.
        kiosk.Solid(front - Vector3.UnitZ * 0.25f, new(5.6f, 1f, 0.5f), Materials.Planks);
        // The lit hatch is 1.3 high around 1.7, so it starts at 1.05, just over the counter.
        kiosk.Sign(front + Vector3.UnitY * 1.7f, 0f, Shelves, Signs.Neon);
        return kiosk.Decor(
            Material.Plain,
            mesh =>
            {
                // One sloping strip for each stripe, as wide as the step so that they join. The
                // index alternates the two colours.
                foreach (var (i, x) in Spacing.Between(6.6f, 0.6f).Index())
                {
                    var (high, low) = (front + new Vector3(x, 2.85f, 0f), front + new Vector3(x, 2.45f, -1.3f));
                    mesh.Paint(i % 2 == 0 ? Tints.Pink : Palette.Chalk).Beam(high, low, 0.6f, 0.04f);
                    // The flap keeps its strip's paint. It hangs from the awning's low edge down
                    // to 2.24.
                    mesh.Box(low - Vector3.UnitY * 0.1f, new(0.6f, 0.22f, 0.04f));
                }
            }
        );
    }

    /// <summary>A ridged glasshouse on a brick plinth.</summary>
    public static SceneObject Greenhouse(this SceneObject roof, Vector3 foot, float yaw = 0f) =>
        roof.Glasshouse(
            foot,
            new(4.6f, 3.6f, 7f),
            yaw,
            plinth: 0.7f,
            eaves: 2.3f,
            Glazing.In(Tints.Mint.Shaded(0.85f))
        );

    /// <summary>A glazed ridge, lit from the room below.</summary>
    public static SceneObject Skylight(this SceneObject roof, Vector3 foot, float length, float yaw = 0f) =>
        roof.Glasshouse(
            foot,
            new(2.4f, 1.2f, length),
            yaw,
            plinth: 0.4f,
            eaves: 0.45f,
            Glazing.In(Palette.Lamplight.Shaded(0.8f)) with
            {
                Emission = 0.45f,
            }
        );

    /// <summary>One tooth of a factory roof, glazed to its own north. Its slope can be run up.</summary>
    public static SceneObject Sawtooth(this SceneObject roof, Vector3 foot, float width, float yaw = 0f)
    {
        const float Height = 1.9f;
        var tooth = roof.CreateChild("Sawtooth", foot, yaw);
        // The slope climbs from the floor in the south to the full height in the north, 1.9 over
        // 4.4, or about 23 degrees.
        tooth.Ramp(new(0f, 0f, -2.2f), new(0f, Height, 2.2f), width, Materials.Corrugated.In(Palette.Slate));
        // The yaw of 180 turns the panes to the north, on the upright side under the slope's top.
        // They are drawn around its middle, in two rows that end 0.65 from it, within the 0.95
        // there is.
        return tooth.Sign(
            new(0f, Height / 2f, 2.2f),
            180f,
            art =>
            {
                art.Coat(Palette.Lamplight.Shaded(0.85f));
                foreach (float x in Spacing.Between(width - 0.3f, 1f))
                    art.Rectangle(x, 0.35f, 0.85f, 0.6f).Rectangle(x, -0.35f, 0.85f, 0.6f);
            },
            Signs.Neon
        );
    }

    /// <summary>A brick stack with a row of pots.</summary>
    public static SceneObject Chimney(this SceneObject roof, Vector3 foot, float yaw = 0f, float height = 2.4f) =>
        roof.Barrier(foot, new(2f, height, 0.9f), yaw)
            .Decor(Materials.Brick, mesh => mesh.Box(new(0f, height / 2f, 0f), new(2f, height, 0.9f)))
            .Decor(
                Material.Plain,
                mesh =>
                {
                    // The slab lies half above the stack and sticks out 0.1 all round. Terracotta
                    // is set last, for the pots that follow.
                    mesh.Paint(Palette.Concrete)
                        .Box(new(0f, height, 0f), new(2.2f, 0.16f, 1.1f))
                        .Paint(Tints.Terracotta);
                    // The pots grow taller towards the east: one at x = -0.6 rises 0.58 and one at
                    // 0.6 rises 0.82.
                    foreach (float x in Spacing.Between(1.8f, 0.6f))
                        mesh.Cylinder(new(x, height, 0f), new(x, height + 0.7f + 0.2f * x, 0f), 0.2f, 0.14f, sides: 7);
                }
            );

    /// <summary>Another surface laid on a floor, placed by its middle.</summary>
    public static SceneObject Patch(
        this SceneObject floor,
        Vector3 middle,
        Vector2 size,
        Material surface,
        float yaw = 0f
    ) => floor.FloorPaint(middle, yaw, art => art.Coat(Colour.White).Rectangle(0f, 0f, size.X, size.Y), surface);

    /// <summary>
    /// The size gives the ridge as its height. Plinth and eaves are heights from the floor too and
    /// must rise in that order for the outline to hold.
    /// </summary>
    private static SceneObject Glasshouse(
        this SceneObject roof,
        Vector3 foot,
        Vector3 size,
        float yaw,
        float plinth,
        float eaves,
        Material glass
    )
    {
        float x = size.X / 2f - 0.08f;
        // Half of the cross-section's outline, from the west plinth over the ridge to the east
        // plinth. For Greenhouse that is (-2.22, 0.7), (-2.22, 2.3), (0, 3.6) and the same two
        // mirrored. Both the glass and the frame are made from it.
        Vector2[] gable = [new(-x, plinth), new(-x, eaves), new(0f, size.Y), new(x, eaves), new(x, plinth)];
        // Two boxes stand in for the pitched roof: the full width up to the eaves, then half the
        // width up to 0.85 of the ridge. For Greenhouse the second is 2.3 wide and 3.06 high.
        var house = roof.Barrier(foot, size with { Y = eaves }, yaw);
        house.Barrier(Vector3.Zero, size * new Vector3(0.5f, 0.85f, 1f));
        return house
            .Decor(Materials.Brick, mesh => mesh.Box(Vector3.UnitY * plinth / 2f, size with { Y = plinth }))
            .Decor(glass, mesh => mesh.Prism(gable, size.Z - 0.16f))
            .Decor(
                Materials.Paint,
                mesh =>
                {
                    // Half the length of the glass, so that the bars end where it does.
                    var half = Vector3.UnitZ * (size.Z / 2f - 0.08f);
                    // Leaves out both plinth corners, so bars run along the eaves and the ridge
                    // only.
                    foreach (var corner in gable[1..^1])
                        mesh.Beam(new Vector3(corner, 0f) - half, new Vector3(corner, 0f) + half, 0.1f);
                    foreach (float z in Spacing.Across(2f * half.Z, 1.1f))
                    {
                        // Pairs each corner with the next, which gives four bars to a hoop and
                        // none across the floor.
                        foreach (var (from, to) in gable.Zip(gable.Skip(1)))
                            mesh.Beam(new(from, z), new(to, z), 0.07f);
                    }
                }
            );
    }

    /// <summary>
    /// Draws the inside of Kiosk's hatch around its middle: a lit back, a shelf and a row of
    /// bottles.
    /// </summary>
    private static void Shelves(Artwork art)
    {
        Colour[] bottles = [Tints.Forest, Tints.Plum, Palette.Teal, Palette.Rust, Palette.Navy];
        art.Coat(Palette.Lamplight.Shaded(0.85f))
            .Rectangle(0f, 0f, 5.4f, 1.3f)
            .Coat(Tints.Soil)
            .Rectangle(0f, -0.2f, 5.4f, 0.06f);
        // The bottles stand on the shelf, whose top is at -0.17, and each neck overlaps its body a
        // little. The sixth bottle takes the first colour again.
        foreach (var (i, x) in Spacing.Between(5f, 0.36f).Index())
            art.Paint(bottles[i % bottles.Length]).Rectangle(x, -0.02f, 0.14f, 0.28f).Rectangle(x, 0.18f, 0.05f, 0.14f);
    }
}
