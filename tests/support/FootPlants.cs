using Overvault.Content.Figures;
using Overvault.Engine.Animation;

namespace Overvault.Testing;

/// <summary>
/// Measures planted feet by their geometry alone, as captured motion is measured, and not by any contact weight: a foot is
/// planted while its heel or its ball is within <see cref="Clearance"/> of the lowest height that point reaches over the
/// run, and its slide is the ground distance that the planted point travels until the foot lifts. While both are down,
/// the one that travels less bears the weight.
/// </summary>
public sealed class FootPlants(Animator bones)
{
    /// <summary>Metres above a point's lowest height within which it counts as down.</summary>
    public const float Clearance = 0.025f;

    private readonly List<Vector3>[] _points =
    [
        [],
        [],
        [],
        [],
    ];

    /// <summary>One plant of a foot: the frames in which it was down, from the first to the last, and its slide in metres.</summary>
    public readonly record struct Plant(HumanBone Foot, int From, int To, float Slide);

    /// <summary>The frames sampled so far.</summary>
    public int FrameCount => _points[0].Count;

    /// <summary>Call after every frame.</summary>
    public void Sample()
    {
        Note(0, HumanBone.LeftFoot);
        Note(2, HumanBone.RightFoot);
    }

    /// <summary>The heel and ball of a foot in a frame that has been sampled, in the world.</summary>
    public (Vector3 Heel, Vector3 Ball) PointsAt(HumanBone foot, int frame)
    {
        int first = foot == HumanBone.LeftFoot ? 0 : 2;
        return (_points[first][frame], _points[first + 1][frame]);
    }

    /// <summary>Every plant that began and ended within the frames sampled, in the order that they ended.</summary>
    public List<Plant> Plants()
    {
        var plants = new List<Plant>();
        Find(plants, HumanBone.LeftFoot, _points[0], _points[1]);
        Find(plants, HumanBone.RightFoot, _points[2], _points[3]);
        plants.Sort((a, b) => a.To.CompareTo(b.To));
        return plants;
    }

    /// <summary>In metres: the mean slide of a plant, the 95th percentile and the worst.</summary>
    public (float Mean, float Percentile95, float Worst, int Count) Figures()
    {
        var slides = Plants().Select(plant => plant.Slide).Order().ToArray();
        if (slides.Length == 0)
            return (0f, 0f, 0f, 0);
        int rank = Math.Clamp((int)MathF.Ceiling(0.95f * slides.Length) - 1, 0, slides.Length - 1);
        return (slides.Average(), slides[rank], slides[^1], slides.Length);
    }

    private void Note(int first, HumanBone foot)
    {
        var heel = bones
            .Bone(foot)!
            .PointToWorld(new Vector3(0f, -RunnerSkeleton.JointOf(foot).Y, RunnerSkeleton.Heel));
        _points[first].Add(heel);
        _points[first + 1].Add(bones.Bone(foot + 1)!.Position);
    }

    private static void Find(List<Plant> plants, HumanBone foot, List<Vector3> heels, List<Vector3> balls)
    {
        float heelFloor = heels.Min(point => point.Y) + Clearance;
        float ballFloor = balls.Min(point => point.Y) + Clearance;

        // A plant under way when the run began has an unknown start, so only those that begin within it count.
        int? from = null;
        float slide = 0f;
        for (int frame = 1; frame < heels.Count; frame++)
        {
            bool heelDown = heels[frame].Y <= heelFloor,
                ballDown = balls[frame].Y <= ballFloor;
            bool heelWasDown = heels[frame - 1].Y <= heelFloor,
                ballWasDown = balls[frame - 1].Y <= ballFloor;
            if (!heelDown && !ballDown)
            {
                if (from is { } first)
                    plants.Add(new Plant(foot, first, frame - 1, slide));
                (from, slide) = (null, 0f);
                continue;
            }
            if (!heelWasDown && !ballWasDown)
            {
                (from, slide) = (frame, 0f);
                continue;
            }

            // A point counts once it was down in the frame before, so that its fall onto the ground is no slide.
            float travel = MathF.Min(
                heelDown && heelWasDown ? (heels[frame] - heels[frame - 1]).Flat().Length() : float.MaxValue,
                ballDown && ballWasDown ? (balls[frame] - balls[frame - 1]).Flat().Length() : float.MaxValue
            );
            if (travel < float.MaxValue)
                slide += travel;
        }
    }
}
