using Overvault.Content.Figures;
using Overvault.Content.Props;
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

    // Metres: between two runners, of the picture's height, and to the camera.
    private const float Spacing = 1.35f,
        Height = 2.45f,
        Distance = 11f;

    private readonly World _world;
    private readonly ContactSheet _sheet;
    private readonly Animator[] _runners;

    public MotionSheet(World world, int frames = 10, int runner = 0)
    {
        _world = world;
        _sheet = new ContactSheet(1, Width, (int)(Width * Height / (frames * Spacing)));
        var stage = world.Create("Stage");
        stage.Light(Moods.BrightMorning);
        stage.Add(
            new MeshView(
                new MeshBuilder().Box(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 6f)).Build(),
                new Material("Floor", Colour.Hex(0xB8B4AC))
            )
        );
        _runners = [.. Enumerable.Range(0, frames).Select(_ => RunnerSkeleton.Rig(stage.CreateChild("Runner")))];
        foreach (var animator in _runners)
            Runners.All[runner].Dress(animator.Owner);

        var middle = new Vector3(0f, Height / 2f - 0.15f, 0f);
        world.LookFrom(middle + new Vector3(0f, 0.8f, -Distance), middle, Height / Distance * Angle.ToDegrees);
    }

    /// <summary>Adds a row for a clip, or for a span of it in seconds. The root's height and yaw are shown, but not its travel.</summary>
    public MotionSheet Add(AnimationClip clip, float view, float from = 0f, float? to = null)
    {
        int gaps = clip.IsLooping && to is null ? _runners.Length : _runners.Length - 1;
        for (int i = 0; i < _runners.Length; i++)
        {
            float time = float.Lerp(from, to ?? clip.Length, (float)i / gaps);
            var (root, pose) = (clip.RootAt(time), clip.PoseAt(time));
            var place = new Vector3((i - (_runners.Length - 1) / 2f) * Spacing, root.Position.Y, 0f);
            _runners[i].Transform.Placement = new Placement(
                place,
                view + root.Rotation.Yaw() + (place + Vector3.UnitZ * Distance).Yaw()
            );
            foreach (var bone in Humanoid.Bones)
                _runners[i].Bone(bone)!.LocalPlacement = RunnerSkeleton.Avatar.LocalPlacement(pose, bone);
        }
        _sheet.Add(_world);
        return this;
    }

    public Desktop.Rendering.Picture Save(string name) => _sheet.Save(name);
}
