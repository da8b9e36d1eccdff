using Overvault.Content.Figures;
using Overvault.Content.Props;
using Overvault.Desktop.Rendering;
using Overvault.Engine.Animation;
using Overvault.Engine.Graphics;

namespace Overvault.Testing;

/// <summary>A contact sheet of clips: each row is one clip, as a line of runners caught at even times from left to right.</summary>
public sealed class MotionSheet
{
    /// <summary>The yaws at which the clip's +Z is seen.</summary>
    public const float FromSide = 90f,
        FromBehind = 0f,
        FromFront = 180f;

    private const int Width = 1920;

    // Metres between two runners, and to the camera.
    private const float Spacing = 1.35f,
        Distance = 11f;

    private static readonly Mesh s_cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();
    private static readonly Material s_concrete = new("Concrete", Colour.Hex(0xB8B4AC));

    private readonly World _world;
    private readonly ContactSheet _sheet;
    private readonly List<(Animator Runner, SceneObject Obstacle)> _places = [];

    /// <param name="world">Becomes the stage.</param>
    /// <param name="frames">Runners in a row; fewer are drawn larger.</param>
    /// <param name="runner">Which of the runners poses.</param>
    /// <param name="height">Metres that a row shows, from a little below the ground.</param>
    public MotionSheet(World world, int frames = 10, int runner = 0, float height = 2.45f)
    {
        _world = world;
        _sheet = new ContactSheet(1, Width, (int)(Width * height / (frames * Spacing)));
        var stage = world.Create("Stage");
        stage.Light(Moods.BrightMorning);
        Block(stage, new Vector3(0f, -0.5f, 0f)).Transform.LocalScale = new Vector3(60f, 1f, 6f);
        for (int i = 0; i < frames; i++)
        {
            var model = stage.CreateChild("Runner");
            _places.Add((RunnerSkeleton.Rig(model), Block(model, Vector3.Zero)));
            Runners.All[runner].Dress(model);
        }

        var middle = new Vector3(0f, height / 2f - 0.15f, 0f);
        float fieldOfView = 2f * MathF.Atan(height / 2f / Distance) * Angle.ToDegrees;
        world.LookFrom(middle + new Vector3(0f, 0.8f, -Distance), middle, fieldOfView);
    }

    /// <summary>Adds a row. The root's height and yaw are shown, but not its travel.</summary>
    /// <param name="clip">What is played.</param>
    /// <param name="view">The yaw at which its +Z is seen.</param>
    /// <param name="from">In seconds.</param>
    /// <param name="to">In seconds; by default the clip's end.</param>
    /// <param name="obstacle">A box in the clip's space, of which each runner gets the part near it.</param>
    public MotionSheet Add(AnimationClip clip, float view, float from = 0f, float? to = null, Bounds? obstacle = null)
    {
        int gaps = clip.IsLooping && to is null ? _places.Count : _places.Count - 1;
        for (int i = 0; i < _places.Count; i++)
        {
            float time = float.Lerp(from, to ?? clip.Length, (float)i / gaps);
            var (root, pose, runner) = (clip.RootAt(time), clip.PoseAt(time), _places[i].Runner);

            // Each is turned by the angle that the camera sees it at, so that all are seen alike.
            var place = new Vector3((i - (_places.Count - 1) / 2f) * Spacing, root.Position.Y, 0f);
            float seenAt = (place + Vector3.UnitZ * Distance).Yaw();
            runner.Transform.Placement = new Placement(place, view + seenAt + root.Rotation.Yaw());
            foreach (var bone in Humanoid.Bones)
                runner.Bone(bone)!.LocalPlacement = RunnerSkeleton.Avatar.LocalPlacement(pose, bone);
            ShowNear(root, obstacle ?? Bounds.Empty, _places[i].Obstacle);
        }
        _sheet.Add(_world);
        return this;
    }

    public Picture Save(string name) => _sheet.Save(name);

    private static SceneObject Block(SceneObject parent, Vector3 centre)
    {
        var block = parent.CreateChild("Block", centre);
        block.Add(new MeshView(s_cube, s_concrete));
        return block;
    }

    private static void ShowNear(Placement root, Bounds obstacle, SceneObject block)
    {
        var near = Bounds.Around(root.Position, new Vector3(0.8f, 20f, 0.95f * Spacing));
        block.SetActive(obstacle.Overlaps(near));
        if (!block.IsActiveSelf)
            return;

        var shown = new Bounds(near.ClosestPoint(obstacle.Min), near.ClosestPoint(obstacle.Max));
        block.Transform.LocalPlacement = root.Inverse() * new Placement(shown.Centre);
        block.Transform.LocalScale = shown.Size;
    }
}
