namespace Overvault.Content.Motion;

/// <summary>Poses the legs of a take whose body is already in place: down on their footholds, and swinging between them.</summary>
internal sealed class Legwork(Take take, Stride stride, Rhythm rhythm)
{
    // Metres between the middle lines of the two shins and feet, and the least gain for which a wider detour is taken.
    private const float Gap = 0.11f,
        WorthADetour = 0.004f;

    // In metres outwards, up and forwards, smallest first.
    private static readonly Vector3[] s_detours =
    [
        new(0.07f, 0f, 0f),
        new(0.14f, 0f, 0f),
        new(0f, 0f, -0.14f),
        new(0f, 0f, 0.14f),
        new(0.22f, 0f, 0f),
        new(0.16f, 0.04f, 0.16f),
        new(0.16f, 0.04f, -0.16f),
        new(0f, 0.05f, 0.28f),
        new(0f, 0.05f, -0.28f),
        new(0.32f, 0.04f, 0f),
    ];

    // The knee points this much the way that the foot does, and otherwise the way that the hips do.
    private const float FootShare = 0.7f;

    private Route Route => stride.Route;

    public void Pose()
    {
        var swings = Swings(Side.Left).Concat(Swings(Side.Right)).ToList();
        for (int frame = 0; frame < take.FrameCount; frame++)
        {
            foreach (var side in Sides.Both)
                PoseIfPlanted(frame, side);
        }
        swings.ForEach(PoseSwing);

        // A loop's swings reach over its seam, where they could not be seen whole; nor do its legs ever cross.
        if (!take.Loops)
            swings.ForEach(KeepClear);
    }

    private IEnumerable<FootSwing> Swings(Side side)
    {
        var own = take.Footholds.Where(foothold => foothold.Side == side);
        return from pair in own.Zip(own.Skip(1))
            where pair.Second.Land > 0f && pair.First.Lift < take.Length
            let gait = stride.Bearing.GaitAt(rhythm.At((pair.First.Lift + pair.Second.Land) / 2f).Effort)
            select new FootSwing(Route, gait, pair.First, pair.Second);
    }

    private IEnumerable<int> FramesOf(FootSwing swing)
    {
        int first = Math.Max(Scalar.FloorToInt(swing.Last.Lift * Take.FrameRate), 0);
        for (int frame = first; frame < take.FrameCount && take.TimeOf(frame) < swing.Next.Land; frame++)
        {
            if (take.TimeOf(frame) > swing.Last.Lift)
                yield return frame;
        }
    }

    private void PoseIfPlanted(int frame, Side side)
    {
        float time = take.TimeOf(frame);
        if (take.FootholdsAround(side, time).Last is not { } foothold || !foothold.Holds(time))
            return;

        ref var posture = ref take.Postures[frame];
        AimKnee(ref posture, side, time, FootAgainstHips(foothold, time));
        posture.PlaceAnkle(side, take.Roots[frame].ToPlacement().Inverse() * foothold.AnkleAt(time));
        posture.LegOf(side).Toes = foothold.ToesAt(time);
    }

    private void PoseSwing(FootSwing swing)
    {
        float from = FootAgainstHips(swing.Last, swing.Last.Lift);
        float to = FootAgainstHips(swing.Next, swing.Next.Land);
        foreach (int frame in FramesOf(swing))
        {
            float time = take.TimeOf(frame);
            float turn = float.Lerp(from, to, Scalar.SmoothStep(swing.ShareAt(time)));
            AimKnee(ref take.Postures[frame], swing.Side, time, turn);
            swing.Pose(ref take.Postures[frame], time);
        }
    }

    private void AimKnee(ref Posture posture, Side side, float time, float footTurn)
    {
        float pelvisTurn = posture.Pelvis.Yaw - (Route.HeadingAt(time) - Route.FacingAt(time));
        float twist = (footTurn - pelvisTurn) * FootShare * side.Sign();
        posture.LegOf(side) = new Leg(Thigh: posture.Pelvis.Pitch, Twist: twist);
    }

    private float FootAgainstHips(Foothold foothold, float time) =>
        Angle.Delta(Route.HeadingAt(time), foothold.PrintAt(time).Rotation.Yaw());

    /// <summary>Gives a swing the least detour that takes it past the other leg, as it needs after a step across the body.</summary>
    private void KeepClear(FootSwing swing)
    {
        var best = (Gap: LeastGapIn(swing), swing.Detour);
        for (int i = 0; i < s_detours.Length && best.Gap < Gap; i++)
        {
            swing.Detour = s_detours[i];
            PoseSwing(swing);
            if (LeastGapIn(swing) is var gap && gap > best.Gap + WorthADetour)
                best = (gap, swing.Detour);
        }
        if (swing.Detour != best.Detour)
        {
            swing.Detour = best.Detour;
            PoseSwing(swing);
        }
    }

    private float LeastGapIn(FootSwing swing)
    {
        float least = float.MaxValue;
        foreach (int frame in FramesOf(swing))
        {
            if (swing.IsFreeAt(take.TimeOf(frame)))
                least = MathF.Min(least, take.Postures[frame].GapBetweenLegs());
        }
        return least;
    }
}
