using Overvault.Content.Figures;
using Overvault.Engine.Animation;
using Overvault.Runtime;

namespace Overvault.Testing;

/// <summary>
/// Measures how far a matched runner's feet travel while they are planted: the whole path, over the ground, of the heel or
/// the ball, whichever bears the weight. A foot is planted while the blend of the playing clips has it half down or more.
/// </summary>
public sealed class FootSlide(KeshAnimator animator)
{
    private readonly List<float> _plants = [];
    private readonly (Vector3 Heel, Vector3 Ball, float Slide)?[] _planted = new (Vector3, Vector3, float)?[2];

    /// <summary>In metres, over the plants that have ended.</summary>
    public float Mean => _plants.Average();

    public float Worst => _plants.Max();

    /// <summary>The slide of each plant that has ended, in metres.</summary>
    public IReadOnlyList<float> Plants => _plants;

    /// <summary>Call after every frame.</summary>
    public void Sample()
    {
        var contacts = Contacts(animator.MixerPlayable);
        Follow(ref _planted[0], HumanBone.LeftFoot, contacts.X);
        Follow(ref _planted[1], HumanBone.RightFoot, contacts.Y);
    }

    private static Vector2 Contacts(Playable playable)
    {
        if (playable.Clip?.PoseAt(playable.Time) is { } pose)
            return new Vector2(pose.LeftContact, pose.RightContact);

        var sum = Vector2.Zero;
        for (int port = 0; port < playable.InputCount; port++)
        {
            if (playable.Weight(port) > 0f)
                sum += Contacts(playable.Input(port)) * playable.Weight(port);
        }
        return sum;
    }

    private void Follow(ref (Vector3 Heel, Vector3 Ball, float Slide)? plant, HumanBone foot, float contact)
    {
        if (contact < 0.5f)
        {
            if (plant is { } ended)
                _plants.Add(ended.Slide);
            plant = null;
            return;
        }

        var bones = animator.AmbrelAnimator!;
        var heel = bones
            .Bone(foot)!
            .PointToWorld(new Vector3(0f, -RunnerSkeleton.JointOf(foot).Y, RunnerSkeleton.Heel));
        var ball = bones.Bone(foot + 1)!.Position;
        float slide = plant is { } last
            ? last.Slide + MathF.Min((heel - last.Heel).Flat().Length(), (ball - last.Ball).Flat().Length())
            : 0f;
        plant = (heel, ball, slide);
    }
}
