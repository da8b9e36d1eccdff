using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Content.Rigs;
using Overvault.Engine.Graphics;
using Overvault.Engine.Navigation;

namespace Overvault.Samples;

/// <summary>The quay on which every sample plays: level paving at height 0, fenced in, with the sea to the west and south.</summary>
public static class Stage
{
    private const float FenceHeight = 8f;
    private const float Verge = 7f;

    /// <summary>The ground that most samples have.</summary>
    public static readonly Vector2 Size = new(56f, 64f);

    /// <summary>A colour for flags that nothing else on the quay has.</summary>
    public static readonly Colour Pink = Colour.Hex(0xE5409A);

    /// <summary>Builds the quay and the search manager, and gives the object to build on.</summary>
    public static SceneObject AddStage(this World world, Vector2? size = null, Vector3 middle = default)
    {
        var floor = size ?? Size;
        var stage = world.Create("Stage");
        stage.Light(Moods.GoldenHour with { SunYaw = -115f });
        AddQuay(stage.CreateChild("Quay", middle), floor / 2f);
        world.AddSearchManager();
        return stage;
    }

    public static OrbitRig AddOrbitCamera(this World world) =>
        world
            .Create("Camera rig")
            .Add(new OrbitRig { Camera = world.Create("Camera").Add<Camera>(), Obstacles = Layers.Solid });

    public static Camera AddFixedCamera(this World world, Vector3 eye, Vector3 target, float fieldOfView = 45f)
    {
        var camera = world.Create("Camera", eye).Add(new Camera { FieldOfView = fieldOfView });
        camera.Transform.LookAt(target);
        return camera;
    }

    /// <summary>Gives the usual ground a navigation mesh, with the room that a runner needs to round a corner at speed.</summary>
    public static void AddNavigation(this SceneObject stage)
    {
        var reach = new Vector3(Size.X / 2f, 1f, Size.Y / 2f);
        var region = new Bounds(-reach, reach with { Y = 3f });
        stage.Add(
            new NavigationSurface
            {
                Settings = new()
                {
                    Region = region,
                    Layers = Layers.Solid,
                    AgentRadius = 1.6f,
                },
            }
        );
    }

    /// <summary>Containers to run round, clear of the middle and of the lane along Z.</summary>
    public static void AddBlocks(this SceneObject stage)
    {
        stage.Container(new(-8f, 0f, 9f), Palette.Teal, yaw: 90f);
        stage.Container(new(9f, 0f, 14f), Palette.Yellow, yaw: 15f);
        stage.Container(new(13f, 0f, -6f), Palette.Rust);
        stage.Container(new(-14f, 0f, -10f), Palette.Blue, yaw: 60f);
    }

    /// <summary>A flag on a mat, to mark a target. It may be moved.</summary>
    public static Transform AddFlag(this World world, string name, Vector3 foot, Colour colour, float height = 2.6f)
    {
        var mesh = new MeshBuilder()
            .Paint(Palette.Chalk)
            .Box(Vector3.UnitY * height / 2f, new(0.05f, height, 0.05f))
            .Paint(colour)
            .Box(new(0.14f * height, 0.9f * height, 0f), new(0.26f * height, 0.17f * height, 0.02f))
            .Box(Vector3.UnitY * 0.02f, new(0.2f * height, 0.04f, 0.2f * height));
        return world
            .Create(name, foot)
            .Add(new MeshView(mesh.Build(), Material.Plain with { Emission = 0.3f }))
            .Transform;
    }

    /// <summary>A glowing tile on the ground. It may be moved.</summary>
    public static Transform AddMarker(this World world, string name)
    {
        var tile = new MeshBuilder().Box(Vector3.Zero, new(0.3f, 0.03f, 0.3f)).Build();
        return world.Create(name).Add(new MeshView(tile, Materials.Lamp) { CastsShadow = false }).Transform;
    }

    /// <summary>Paints a word and an arrow on the ground, for a runner who heads along +Z.</summary>
    public static void AddFloorNote(this SceneObject stage, string text, float x, float z) =>
        stage.FloorPaint(
            new(x, 0f, z),
            0f,
            art => art.Coat(Palette.Navy).Text(text, 0f, 0f, 0.55f).Paint(Palette.Yellow).Arrow(0f, 1.2f, 1.2f)
        );

    private static void AddQuay(SceneObject quay, Vector2 half)
    {
        quay.Sea(new(0f, -1.6f, 0f));
        quay.Skyline(new(0f, -2f, 0f), clearRadius: 150f, fromYaw: -70f, sweep: 250f);
        quay.Slab(new(12f, 0f, 12f), 2f * half + new Vector2(26f), Materials.Paving, thickness: 4f);
        quay.FloorPaint(
            Vector3.Zero,
            0f,
            art => art.Coat(Palette.Chalk).Border(0f, 0f, 2f * half.X - 3f, 2f * half.Y - 3f, 0.2f)
        );

        Vector3[] corners =
        [
            new(-half.X, 0f, -half.Y),
            new(-half.X, 0f, half.Y),
            new(half.X, 0f, half.Y),
            new(half.X, 0f, -half.Y),
        ];
        for (int i = 0; i < corners.Length; i++)
            AddFence(quay, corners[i], corners[(i + 1) % corners.Length]);
        AddStreet(quay.CreateChild("North street", new(0f, 0f, half.Y)), half.X);
        AddStreet(quay.CreateChild("East street", new(half.X, 0f, 0f), 90f), half.Y);
    }

    private static void AddFence(SceneObject quay, Vector3 from, Vector3 to)
    {
        const float LampSpacing = 16f;

        var (length, yaw) = (Vector3.Distance(from, to), Blocks.YawAlong(from, to));
        quay.Railing(from, to);
        quay.Barrier((from + to) / 2f, new(length, FenceHeight, 0.3f), yaw);
        int lamps = Scalar.RoundToInt(length / LampSpacing);
        for (int i = 0; i < lamps; i++)
            quay.LampPost(Vector3.Lerp(from, to, (i + 0.5f) / lamps), yaw + 180f);
    }

    // A row of trees and of buildings, on the +Z side of a line along X.
    private static void AddStreet(SceneObject street, float halfLength)
    {
        const float Depth = 16f;
        (Material Facade, float Height)[] kinds =
        [
            (Materials.BrickWindows, 9.6f),
            (Materials.CurtainWall.In(Palette.Teal), 15.6f),
            (Materials.Windows, 12.6f),
            (Materials.BrickWindows.In(Palette.Rose), 6.6f),
        ];

        int plots = Scalar.RoundToInt(halfLength / 8f);
        float width = 2f * halfLength / plots;
        for (int i = 0; i < plots; i++)
        {
            var (x, (facade, height)) = (width * (i + 0.5f) - halfLength, kinds[i % kinds.Length]);
            street.Building(
                new(x, 0f, Verge + Depth / 2f),
                new(width - 3f, height, Depth),
                facade,
                parapets: Edges.All
            );
            street.Tree(new(x - width / 4f, 0f, Verge / 2f), height: 5.5f, yaw: 50f * i);
            if (i % 2 == 0)
                street.Container(new(x + width / 4f, 0f, Verge / 2f), i % 4 == 0 ? Palette.Blue : Palette.Yellow, 90f);
        }
    }
}
