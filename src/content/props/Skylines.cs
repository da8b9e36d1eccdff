using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>What lies beyond a level. It has no colliders and casts no shadows.</summary>
public static class Skylines
{
    private const float Block = 44f;
    private const float Depth = 330f;
    private const float ShoreHeight = 1.5f;
    private const float Horizon = 3000f;

    private static readonly Material[] s_facades =
    [
        Materials.Windows,
        Materials.Windows.In(Palette.Rose),
        Materials.Windows.In(Palette.Concrete),
        Materials.BrickWindows,
        Materials.CurtainWall,
        Materials.CurtainWall.In(Palette.Sky),
        Materials.CurtainWall.In(Palette.Slate),
    ];

    /// <summary>A city on a street grid, low nearby and rising to towers in the haze.</summary>
    /// <param name="place">What it is added to.</param>
    /// <param name="middle">The middle of the level, at the height of the city's streets.</param>
    /// <param name="clearRadius">How far from there the city begins.</param>
    /// <param name="tallest">The height of its highest towers.</param>
    /// <param name="fromYaw">The heading at which it begins.</param>
    /// <param name="sweep">How many degrees clockwise it goes on; with less than a full turn it stands on a quay, beside the sea.</param>
    /// <param name="seed">Picks one city of many.</param>
    public static SceneObject Skyline(
        this SceneObject place,
        Vector3 middle,
        float clearRadius = 140f,
        float tallest = 130f,
        float fromYaw = 0f,
        float sweep = 360f,
        int seed = 1
    )
    {
        var city = place.CreateChild("Skyline", middle);
        var random = new Random(seed);
        var land = new MeshBuilder().Paint(Palette.Stone);
        int blocks = Scalar.CeilingToInt((clearRadius + Depth) / Block);
        for (int x = -blocks; x <= blocks; x++)
        {
            for (int z = -blocks; z <= blocks; z++)
            {
                var plot = new Vector3(x + random.Range(-0.15f, 0.15f), 0f, z + random.Range(-0.15f, 0.15f)) * Block;
                float outward = (plot.Length() - clearRadius - Block / 2f) / Depth;
                if (outward is < 0f or > 1f || Angle.Positive(plot.Yaw() - fromYaw) > sweep)
                    continue;
                if (sweep < 360f)
                    land.Box(new Vector3(x, 0f, z) * Block, new Vector3(Block, 2f * ShoreHeight, Block));
                if (random.NextSingle() < outward * 0.6f)
                    continue;
                float rank = MathF.Pow(random.NextSingle(), 3f) * Scalar.Lerp(0.3f, 1f, outward * 2f);
                city.Tower(plot, tallest * Scalar.Lerp(random.Range(0.1f, 0.22f), 1f, rank), random);
            }
        }
        if (land.VertexCount > 0)
            city.Add(new MeshView(land.Build()) { IsStatic = true, CastsShadow = false });
        return city;
    }

    /// <summary>Level ground out to the horizon, placed by its middle. Keep it 0.3 m or more under any floor, or the two flicker.</summary>
    public static SceneObject Plain(this SceneObject place, Vector3 middle, Material material) =>
        place.Water(middle, new Vector2(Horizon), material);

    /// <summary>Water out to the horizon.</summary>
    public static SceneObject Sea(this SceneObject place, Vector3 middle) => place.Plain(middle, Materials.Water);

    /// <summary>Up to three tiers, each set back from the one below, under a plant room and perhaps a mast.</summary>
    private static void Tower(this SceneObject city, Vector3 plot, float height, Random random)
    {
        const float TierHeight = 32f;
        const float Lid = 0.9f;
        var facade = random.Pick(s_facades);
        var (walls, trim) = (
            new MeshBuilder(),
            new MeshBuilder().Paint(Colour.Lerp(facade.Colour, Palette.Concrete, 0.6f))
        );
        var size = new Vector3(random.Range(18f, 30f), 0f, random.Range(18f, 30f));
        int tiers = Math.Min(1 + (int)(height / TierHeight * random.NextSingle()), 3);
        float level = 0f;
        for (int tier = tiers; tier > 0; tier--)
        {
            size.Y = MathF.Ceiling((height - level) * (tier > 1 ? 0.65f : 1f) / Facade.Storey) * Facade.Storey;
            walls.Box(Vector3.UnitY * (level + size.Y / 2f), size, Facade.Bay);
            level += size.Y + Lid;
            trim.Box(Vector3.UnitY * (level - Lid / 2f), (size + new Vector3(Lid)) with { Y = Lid });
            size *= 0.72f;
        }

        var plant = (size * random.Range(0.35f, 0.7f)) with { Y = random.Range(2.5f, 5f) };
        trim.Box(new Vector3(random.Range(-2f, 2f), level + plant.Y / 2f, random.Range(-2f, 2f)), plant);
        if (tiers == 3)
            trim.Cylinder(Vector3.UnitY * level, Vector3.UnitY * level * 1.22f, 0.8f, 0.15f, sides: 4);

        var tower = city.CreateChild("Tower", plot);
        tower.Add(new MeshView(walls.Build(), facade) { IsStatic = true, CastsShadow = false });
        tower.Add(new MeshView(trim.Build()) { IsStatic = true, CastsShadow = false });
    }
}
