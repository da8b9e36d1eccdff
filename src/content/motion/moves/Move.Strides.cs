namespace Overvault.Content.Motion;

public sealed partial class Move
{
    // The keys take over this many seconds before the take-off foot lifts, while it still pushes.
    private const float PushOff = 0.08f;

    /// <summary>
    /// Opens the clip with the runner's own gait along +Z, timed so that a foot leaves the ground at
    /// <paramref name="takeOff"/>. It keys postures, root (at speed times time) and footholds until 0.08 s before that.
    /// </summary>
    public Move RunUp(float speed, Side foot, float takeOff)
    {
        var stride = new Stride(Bearing.Upright, Route.Steady(new Stick(speed))).ToTake();
        float lift = stride.FootholdsAround(foot, stride.Length).Last!.Lift;
        return Splice(stride, 0f, takeOff - PushOff, lift - takeOff, default);
    }

    /// <summary>
    /// Closes the clip with the runner's own gait: a foot strikes at <paramref name="touchDown"/> with the root at
    /// <paramref name="root"/>, and everything is keyed from then on.
    /// </summary>
    public Move RunOut(float speed, Side foot, float touchDown, Vector3 root, float yaw = 0f)
    {
        var stride = new Stride(Bearing.Upright, Route.Steady(new Stick(speed))).ToTake();
        float land = stride.FootholdsAround(foot, stride.Length).Last!.Land;
        return Splice(stride, touchDown, length, land, new RootMotion(root, yaw));
    }

    /// <summary>Keys a straight loop between two times, starting from a time within it and from a root.</summary>
    private Move Splice(Take loop, float from, float to, float loopTime, RootMotion origin)
    {
        var postures = new Spline<Posture>(SplineEnds.Closed);
        for (int frame = 0; frame < loop.FrameCount; frame++)
            postures.Add(loop.TimeOf(frame), loop.Postures[frame]);

        var velocity = loop.Roots[^1] * (1f / loop.Length);
        int steps = Math.Max(Scalar.RoundToInt((to - from) * Take.FrameRate), 1);
        for (int step = 0; step <= steps; step++)
        {
            float elapsed = (to - from) * step / steps;
            var posture = postures.At(Scalar.Wrap(loopTime + elapsed, loop.Length));
            posture.LeftLeg.Toes = posture.RightLeg.Toes = 0f;
            _postures.Add(from + elapsed, posture);
            _heights.Add(from + elapsed, origin.Translation.Y + Anatomy.HipsHeight + posture.Hips.Y);
            _roots.Add(from + elapsed, origin.Then(velocity * elapsed));
        }

        foreach (var side in Sides.Both)
        {
            var foothold = loop.FootholdsAround(side, loop.Length).Last!;
            float lap = MathF.Ceiling((loopTime - foothold.Lift) / loop.Length) * loop.Length;
            for (float shift = lap - loopTime; foothold.Land + shift < to - from; shift += loop.Length)
                _footholds.Add(foothold.Moved(from + shift, origin.Then(velocity * shift).ToPlacement()));
        }
        return this;
    }
}
