/*
 * Bakes the keys and stays that the builder calls gathered into a clip. Every frame first gets its
 * keyed root and posture, then the hips are sunk, and feet and hands are locked last, on the
 * postures which that leaves. Locking turns a goal in the clip's space into the frame's root
 * space. Between stays, a foot's correction is measured on freshly evaluated keys, not on the
 * take.
 */
namespace Overvault.Content.Motion;

public sealed partial class Move
{
    // Seconds in which a foot goes over between its keys and a stay. Between two nearer stays it goes straight across.
    private const float Handover = 0.3f;

    // A foot that steps from one stay to the next clears the ground by this share of the step, up to so many metres.
    private const float StepLift = 0.3f,
        MaxStepLift = 0.05f;

    public AnimationClip ToClip()
    {
        var take = new Take(length, loops, [.. RepeatedFootholds().OrderBy(foothold => foothold.Land)]);
        for (int frame = 0; frame < take.FrameCount; frame++)
            (take.Roots[frame], take.Postures[frame]) = (RootAt(take.TimeOf(frame)), PostureAt(take.TimeOf(frame)));

        take.SinkHipsToFootholds();
        for (int frame = 0; frame < take.FrameCount; frame++)
        {
            foreach (var side in Sides.Both)
                LockFoot(take, frame, side);
        }
        foreach (var handhold in _handholds)
            LockHand(take, handhold);

        var clip = take.ToClip(name);
        foreach (var (time, message) in _events)
            clip.AddEvent(time, message);
        return clip;
    }

    private IEnumerable<Foothold> RepeatedFootholds()
    {
        if (!loops)
            return _footholds;

        // The root's travel over one loop places the copies. In a loop of 1 s, a stay from 0.8 to
        // 1.1 also gives one from -0.2 to 0.1, which holds the foot in the first frames.
        var lap = RootAt(length).ToPlacement();
        return _footholds.SelectMany<Foothold, Foothold>(hold =>
            float.IsFinite(hold.Lift - hold.Land)
                ? [hold.Moved(-length, lap.Inverse()), hold, hold.Moved(length, lap)]
                : [hold]
        );
    }

    private void LockHand(Take take, Handhold handhold)
    {
        for (int frame = 0; frame < take.FrameCount; frame++)
        {
            float time = take.TimeOf(frame);
            float weight = handhold.WeightAt(time);
            if (weight <= 0f)
                continue;

            ref var posture = ref take.Postures[frame];
            var goal = take.Roots[frame].ToPlacement().Inverse() * handhold.Wrist;
            // Read before PlaceWrist poses the arm, because the blend below starts from the keyed
            // bend.
            float keyed = posture.ArmOf(handhold.Side).Elbow;
            posture.PlaceWrist(handhold.Side, Placement.Lerp(posture.WristOf(handhold.Side), goal, weight));

            // Reaching for a hold that a fast body is still far from, the elbow would snap straight and back.
            ref var arm = ref posture.ArmOf(handhold.Side);
            // During the stay and one frame either side, time equals edge and the solved elbow
            // stands. Further out the elbow gets a minimum bend: keyed at 40, with 100 at the edge
            // and a weight of 0.5, it is 70.
            float edge = Scalar.Clamp(time, handhold.From - 1f / Take.FrameRate, handhold.To + 1f / Take.FrameRate);
            if (time != edge)
                arm.Elbow = MathF.Max(arm.Elbow, float.Lerp(keyed, LockedElbow(handhold, edge), weight));
        }
    }

    private float LockedElbow(Handhold handhold, float time)
    {
        var posture = PostureAt(time);
        posture.PlaceWrist(handhold.Side, RootAt(time).ToPlacement().Inverse() * handhold.Wrist);
        return posture.ArmOf(handhold.Side).Elbow;
    }

    private void LockFoot(Take take, int frame, Side side)
    {
        float time = take.TimeOf(frame);
        var (last, next) = take.FootholdsAround(side, time);
        if (last is null && next is null)
            return;

        ref var posture = ref take.Postures[frame];
        ref var leg = ref posture.LegOf(side);
        bool isDown = last?.Holds(time) ?? false;
        // Set before the ankle is found, since FreeAnkle takes the toes into account above the
        // floor.
        leg.Toes = isDown ? last!.ToesAt(time) : leg.Toes + (last?.ToesAt(time) ?? 0f) + (next?.ToesAt(time) ?? 0f);
        var ankle = isDown ? last!.AnkleAt(time) : FreeAnkle(side, time, last, next, leg.Toes);
        posture.PlaceAnkle(side, take.Roots[frame].ToPlacement().Inverse() * ankle);
    }

    /// <summary>The keyed ankle, carrying a fading share of what the stays on either side had to correct.</summary>
    private Placement FreeAnkle(Side side, float time, Foothold? last, Foothold? next, float toes)
    {
        // A missing stay makes the gap infinite, so the full 0.3 s applies; stays 0.2 s apart
        // shorten the handover to 0.2.
        float gap = (next?.Land ?? float.PositiveInfinity) - (last?.Lift ?? float.NegativeInfinity);
        float handover = MathF.Min(Handover, gap);
        var ankle = PostureAt(time).AnkleOf(side);
        if (last is not null)
            ankle = Corrected(ankle, last, last.Lift, last.Nearness(time, handover));
        if (next is not null)
            ankle = Corrected(ankle, next, next.Land, next.Nearness(time, handover));
        ankle = RootAt(time).ToPlacement() * ankle;
        return Sole.Above(FloorBetween(last ?? next!, next ?? last!, time), ankle, toes);
    }

    /// <summary>
    /// Adds a share of the difference between locked and keyed ankle, both taken at the stay's edge
    /// in root space. At that edge, a share of 1 gives the locked ankle itself, so the foot does
    /// not jump.
    /// </summary>
    private Placement Corrected(Placement ankle, Foothold foothold, float edge, float share)
    {
        if (share <= 0f)
            return ankle;

        var keyed = PostureAt(edge).AnkleOf(foothold.Side);
        var locked = RootAt(edge).ToPlacement().Inverse() * foothold.AnkleAt(edge);
        return new Placement(
            ankle.Position + (locked.Position - keyed.Position) * share,
            ankle.Rotation * Rotation.Slerp(Quaternion.Identity, keyed.Rotation.Inverse() * locked.Rotation, share)
        );
    }

    /// <summary>
    /// The lift is zero at both ends and greatest midway: a step of 0.1 m rises 0.03 m, and from
    /// about 0.17 m on the cap holds. One stay passed as both gives no lift.
    /// </summary>
    private float FloorBetween(Foothold last, Foothold next, float time)
    {
        var (from, to) = (last.Print.Position, next.Print.Position);
        float lift = MathF.Min(Vector3.Distance(from, to) * StepLift, MaxStepLift);
        float ground = MathF.Min(MathF.Min(from.Y, to.Y), RootAt(time).Translation.Y);
        return ground + lift * MathF.Sin(MathF.PI * Scalar.InverseLerp(last.Lift, next.Land, time));
    }
}
