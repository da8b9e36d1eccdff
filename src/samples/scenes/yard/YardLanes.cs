using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Samples;

/// <summary>The yard's three lanes. All run along +Z, away from the square, and each station's name is painted before it.</summary>
public static class YardLanes
{
    /// <summary>The x of each lane's middle.</summary>
    public const float Climb = -14f,
        Flow = 0f,
        Leap = 14f;

    private const float Width = 6f;

    // Where the lanes' coloured floors begin and end.
    private const float Start = 6f,
        End = 66f;

    private static readonly Material s_plywood = Materials.Planks;
    private static readonly Material s_block = Materials.Concrete.In(Palette.Chalk);

    public static void Build(SceneObject yard)
    {
        BuildClimb(yard.Lane("CLIMB", Climb, Palette.Blue));
        BuildFlow(yard.Lane("FLOW", Flow, Palette.Teal));
        BuildLeap(yard.Lane("LEAP", Leap, Palette.Leaf));
    }

    // Two vaults, a fence, two mantles, a gap and a roll, spaced to be taken without breaking stride.
    private static void BuildFlow(SceneObject lane)
    {
        const float Deck = Obstacles.Low + Obstacles.Medium;

        lane.Station("VAULT", 12f).Vault(new(0f, 0f, 12f), Width, material: s_block);
        lane.Vault(new(0f, 0f, 19.5f), Width, material: s_plywood);
        lane.Station("FENCE", 27f).Fence(new(0f, 0f, 27f), Width, material: Materials.Corrugated.In(Palette.Yellow));
        lane.Station("MANTLE", 35f).Block(35f, 42f, Obstacles.Low, s_plywood);
        lane.Block(42f, 49f, Deck, s_block.In(Palette.Slate)).Emblem(Obstacles.Low + 0.95f, -3.5f, Palette.Chalk);
        lane.Station("GAP", 49f, Deck).Block(52f, 58f, Deck, Materials.Brick);
        lane.Station("ROLL", 58.5f, Deck);
    }

    // The high moves, up to a tower from which every drop is a heavy one.
    private static void BuildClimb(SceneObject lane)
    {
        const float Tower = 2f * Obstacles.High;

        lane.Station("HIGH FENCE", 15f).Fence(new(0f, 0f, 15f), Width, height: Obstacles.High);
        lane.Station("WALL RUN", 27f).Block(27f, 35f, Obstacles.High, s_block).Emblem(1.4f, -4f, Palette.Blue);
        lane.Block(35f, 43f, Tower, Materials.Brick).Emblem(Obstacles.High + 1.4f, -4f, Palette.Chalk);
        lane.Station("DROP", 43f, Tower).Block(43f, 55f, Obstacles.Medium, s_plywood);
        lane.Stairs(new(-4.2f, 0f, 23f), new(-4.2f, Obstacles.High, 29f), 2.2f);
        lane.Solid(new(-4.2f, 0f, 30.5f), new(2.4f, Obstacles.High, 3f), Materials.Concrete);
    }

    // A ramp up to a row of containers, with a gap for a sprint and one for a tap.
    private static void BuildLeap(SceneObject lane)
    {
        var (height, length) = (Fittings.ContainerSize.Y, Fittings.ContainerSize.Z);
        lane.Ramp(new(0f, 0f, 9f), new(0f, height, 18f), 2f * Fittings.ContainerSize.X, Materials.Plates);
        float edge = lane.Containers(18f, Palette.Rust, Palette.Navy);
        lane.Station("SPRINT", edge - length / 2f, height).Pool(edge, edge + 6.5f);
        edge = lane.Containers(edge + 6.5f, Palette.Yellow, Palette.Teal);
        lane.Station("JUMP", edge, height).Pool(edge, edge + 3f);
        lane.Containers(edge + 3f, Palette.Blue, Palette.Rose);
    }

    private static SceneObject Lane(this SceneObject yard, string name, float x, Colour colour)
    {
        const float Length = End - Start,
            Floor = Width + 2f;

        var lane = yard.CreateChild(name, new Vector3(x, 0f, 0f));
        lane.FloorPaint(
            new(0f, 0f, (Start + End) / 2f),
            0f,
            art =>
                art.Coat(colour)
                    .Rectangle(0f, 0f, Floor, Length)
                    .Coat(Palette.Chalk)
                    .Border(0f, 0f, Floor - 0.5f, Length - 0.5f, 0.12f),
            Materials.Asphalt.In(Colour.White)
        );
        lane.Banner(name, colour);
        return lane;
    }

    // A flag on a pole to either side of the lane's mouth.
    private static void Banner(this SceneObject lane, string name, Colour colour)
    {
        const float Pole = 4.6f;

        var size = new Vector3(0.8f, 3f, 0.04f);
        foreach (float side in (float[])[-1f, 1f])
        {
            var foot = new Vector3(side * (Width / 2f + 1.4f), 0f, Start + 2f);
            var cloth = foot + new Vector3(side * 0.46f, Pole - size.Y, 0f);
            lane.Trim(foot, new(0.08f, Pole, 0.08f), Materials.Iron);
            lane.Trim(cloth, size, Materials.Paint.In(colour));
            lane.Sign(
                cloth + new Vector3(0f, size.Y / 2f, -size.Z / 2f),
                0f,
                art => art.Coat(Palette.Chalk).Column(name)
            );
        }
    }

    private static void Column(this Artwork art, string word)
    {
        const float Line = 0.54f;

        for (int i = 0; i < word.Length; i++)
            art.Text(word[i..(i + 1)], 0f, ((word.Length - 1) / 2f - i) * Line, 0.4f);
    }

    private static SceneObject Station(this SceneObject lane, string name, float z, float floor = 0f)
    {
        // Above the coats of the lane's own floor.
        const float Clearance = 0.02f;

        lane.FloorPaint(
            new(0f, floor + Clearance, z - 3f),
            0f,
            art => art.Coat(Palette.Chalk).Text(name, 0f, -0.6f, 0.6f).Arrow(0f, 0.7f, 1.1f)
        );
        return lane;
    }

    private static SceneObject Block(this SceneObject lane, float from, float to, float height, Material material) =>
        lane.Obstacle(new(0f, 0f, (from + to) / 2f), new(Width, height, to - from), material);

    private static void Emblem(this SceneObject block, float y, float z, Colour colour) =>
        block.Sign(new(0f, y, z), 0f, art => art.Coat(colour).Arrow(0f, 0.25f, 1.3f).Arrow(0f, -0.35f, 1.3f));

    /// <summary>Pairs of containers end to end. Gives the z at which they end.</summary>
    private static float Containers(this SceneObject lane, float from, params Colour[] colours)
    {
        var size = Fittings.ContainerSize;
        for (int i = 0; i < colours.Length; i++)
        {
            var marked = (i == 0 ? Edges.South : Edges.None) | (i == colours.Length - 1 ? Edges.North : Edges.None);
            float z = from + (i + 0.5f) * size.Z;
            lane.Container(new(-size.X / 2f, 0f, z), colours[i], marked: marked | Edges.West);
            lane.Container(new(size.X / 2f, 0f, z), colours[i].Shaded(0.88f), marked: marked | Edges.East);
        }
        return from + colours.Length * size.Z;
    }

    // Ankle deep, inside a kerb that is stepped over.
    private static void Pool(this SceneObject lane, float from, float to)
    {
        const float Kerb = 0.16f;

        var middle = new Vector3(0f, 0f, (from + to) / 2f);
        lane.Water(middle + Vector3.UnitY * Kerb * 0.7f, new(Width, to - from));
        foreach (float side in (float[])[-1f, 1f])
            lane.Trim(middle + Vector3.UnitX * side * Width / 2f, new(0.3f, Kerb, to - from), s_block);
    }
}
