using Overvault.Content.Figures;

namespace Overvault.Content.Motion;

/// <summary>Lays the footprints of a route on the ground, one for each landing of its rhythm.</summary>
internal sealed class StepPlanner(Bearing bearing, Route route, Rhythm rhythm)
{
    private const float Step = 1f / Take.FrameRate;
    private const float ToeOut = 5f;

    // Metres by which a foot is set against each m/s² of acceleration, pulling away, braking and turning, and at most.
    private const float BraceForward = 0.011f,
        BraceBack = 0.02f,
        BraceAcross = 0.03f,
        MaxBrace = 0.3f,
        MaxBraceBack = 0.17f;

    // A braced foot stays down for a shorter way, by this many times its brace, or the leg would not reach.
    private const float Shortening = 1.4f;

    // The outer foot takes the brace of a turn. The inner one would cross the body, and takes only a share.
    private const float InnerBraceOnArc = 0.7f,
        InnerBrace = 0.15f;

    // A planted foot also has to lift when the hips have turned too far over it: each degree counts as so many metres.
    private const float TravelOfTurn = 0.009f;

    // Metres from the hips beyond which a foot cannot stay down, and degrees of their turn beyond which it pivots.
    private const float Reach = 0.64f,
        EasyTwist = 30f;

    // Within these metres and degrees of the end of a stop, a foot goes straight to where it will stand.
    private const float NearlyThere = 0.38f,
        NearlyTurned = 50f;

    // Metres: the least gap between two prints side by side, and the distances at which it is all needed and not at all.
    private const float LeastGap = 0.13f,
        Alongside = 0.4f,
        FarApart = 0.7f;

    // Seconds from the stick's change until the first foot of a start lifts.
    private const float Reaction = 0.05f;

    // A foot that lands under or behind the body lands on its ball, and any foot lifts its heel a little as it leaves.
    private const float BallPitch = -20f,
        LeastLiftPitch = -10f;

    // Braking hard, in m/s², even a sprinter digs the heel in.
    private const float HardBraking = 8f,
        HeelPitch = 18f;

    // Metres ahead at which a foot lands, and behind at which it lifts, with the gait's whole pitch.
    private const float FullyAhead = 0.25f,
        FullyBehind = 0.5f;

    /// <param name="lead">The first foot of a start.</param>
    /// <param name="firstLanding">When it lands.</param>
    public List<Foothold> Plan(Side lead, float firstLanding)
    {
        var footholds = new List<Foothold>();
        var landings = rhythm.Landings().ToList();
        if (route.From.Speed == 0f)
        {
            landings.RemoveAll(landing => landing.Time < firstLanding - Step);
            footholds.Add(Departure(lead, route.ChangeAt + Reaction));
            footholds.Add(Departure(lead.Other(), SecondDeparture(firstLanding, landings[1].Time)));
        }

        int arrived = 0;
        for (int i = 0; i + 2 < landings.Count && arrived < 2; i++)
        {
            var (side, land) = landings[i];
            arrived += IsArriving(land) ? 1 : 0;
            footholds.Add(
                arrived > 0 ? Arrival(side, land) : Passing(side, land, landings[i + 2].Time, footholds.LastOrDefault())
            );
        }
        return footholds;
    }

    private Gait GaitAt(float time) => bearing.GaitAt(rhythm.At(time).Effort);

    private Placement RestingPrint(Side side, float time) =>
        route.RootAt(time).ToPlacement() * bearing.Stance.PrintOf(side);

    private Foothold Departure(Side side, float lift) =>
        Rolled(new Foothold(side, float.NegativeInfinity, lift, RestingPrint(side, 0f)), GaitAt(lift));

    private float SecondDeparture(float firstLanding, float ownLanding)
    {
        var gait = GaitAt(firstLanding);
        float latest = ownLanding - 2f * (ownLanding - firstLanding) * (1f - gait.Duty);
        return TimeAfterTravel(
            route.ChangeAt,
            gait.Contact * (1f - gait.Ahead) - rhythm.At(firstLanding).Shift.Z,
            latest
        );
    }

    private bool IsArriving(float time)
    {
        float end = route.ChangeAt + route.Duration;
        return route.To.Speed == 0f
            && Vector3.Distance(route.PositionAt(time), route.PositionAt(end)) < NearlyThere
            && MathF.Abs(route.HeadingAt(time) - route.HeadingAt(end)) < NearlyTurned;
    }

    private Foothold Arrival(Side side, float land)
    {
        var print = RestingPrint(side, route.ChangeAt + route.Duration);
        return Rolled(new Foothold(side, land, float.PositiveInfinity, print), GaitAt(land));
    }

    private Foothold Passing(Side side, float land, float nextLand, Foothold? other)
    {
        const int Samples = 5;

        var gait = GaitAt(land);
        float latest = float.Lerp(land, nextLand, gait.Duty);
        float middle = (land + TimeAfterTravel(land, gait.Contact, latest)) / 2f;
        var heading = Rotation.FromYaw(route.HeadingAt(middle));
        var push = heading.Inverse() * route.AccelerationAt(middle);
        var brace = (-push * new Vector3(BraceAcross, 0f, push.Z > 0f ? BraceForward : BraceBack)).ClampLength(
            MaxBrace
        );
        brace.Z = MathF.Min(brace.Z, MaxBraceBack);
        float lift = TimeAfterTravel(land, gait.Contact - Shortening * MathF.Abs(brace.Z), latest);

        var centre = Vector3.Zero;
        for (int i = 0; i < Samples; i++)
            centre += route.PositionAt(float.Lerp(land, lift, (i + 0.5f) / Samples)) / Samples;
        float ahead = route.SenseAt(middle) > 0f ? gait.Ahead : 1f - gait.Ahead;
        centre += (route.PositionAt(lift) - route.PositionAt(land)) * (ahead - 0.5f);

        brace.X *= brace.X * side.Sign() < 0f ? (route.IsSteady ? InnerBraceOnArc : InnerBrace) : 1f;
        var at = centre + heading * (brace + Vector3.UnitX * (gait.Width * side.Sign()));

        // A leg turns out far more easily than in, so the inner foot anticipates a turn and the outer one lags it.
        bool isInner = (route.HeadingAt(lift) - route.HeadingAt(land)) * side.Sign() > 0f;
        var print = new Placement(
            at,
            route.HeadingAt(float.Lerp(land, lift, isInner ? 0.6f : 0.2f)) + ToeOut * side.Sign()
        );
        print = other is null ? print : Beside(other, print);
        return Rolled(new Foothold(side, land, LastInReach(print, middle, lift), print), gait);
    }

    private float LastInReach(Placement print, float from, float latest)
    {
        const int Halvings = 8;

        if (IsInReach(latest))
            return latest;
        for (int i = 0; i < Halvings; i++)
        {
            float half = (from + latest) / 2f;
            (from, latest) = IsInReach(half) ? (half, latest) : (from, half);
        }
        return from;

        bool IsInReach(float time) => Vector3.Distance(HipsAt(time), print.Position) <= Reach;
    }

    private Vector3 HipsAt(float time) =>
        route.PositionAt(time) + Rotation.FromYaw(route.HeadingAt(time)) * rhythm.At(time).Shift;

    /// <summary>Moves a print out to its own side until it is clear of the other foot's, if that one is near.</summary>
    private static Placement Beside(Foothold other, Placement print)
    {
        var seen = print.Inverse() * other.PrintAt(other.Lift);
        var (heel, tip) = (
            seen * (Vector3.UnitZ * RunnerSkeleton.Heel),
            seen * (Vector3.UnitZ * RunnerSkeleton.ToeTip)
        );
        float across = other.Side.Sign();
        float wanting = MathF.Max(LeastGap - MathF.Min(heel.X * across, tip.X * across), 0f);
        float nearness = Scalar.InverseLerp(FarApart, Alongside, seen.Position.Length());
        return print * new Placement(Vector3.UnitX * (-across * MathF.Min(wanting * nearness, MaxBrace)));
    }

    /// <summary>When the body has travelled or turned so far, or else a latest time.</summary>
    private float TimeAfterTravel(float from, float metres, float latest)
    {
        for (float time = from; time < latest; time += Step)
        {
            float turn = MathF.Abs(route.HeadingAt(time + Step) - route.HeadingAt(time)) * TravelOfTurn;
            float travel = MathF.Max(route.VelocityAt(time + Step / 2f).Length() * Step, turn);
            if (travel >= metres)
                return MathF.Min(time + Step * metres / travel, latest);
            metres -= travel;
        }
        return latest;
    }

    /// <summary>Rolls a foot by where the body is as it lands and lifts, which also serves backing and side steps.</summary>
    private Foothold Rolled(Foothold foothold, in Gait gait)
    {
        // No stay counts as longer than a walk's.
        const float LongestStay = 0.6f;

        float stay = MathF.Min(foothold.Lift - foothold.Land, LongestStay);
        if (float.IsFinite(foothold.Land))
        {
            float ahead = Scalar.InverseLerp(-FullyAhead, FullyAhead, AheadOfBody(foothold, foothold.Land));
            float braking = -rhythm.At(foothold.Land).Lean.Z / HardBraking;
            float pitch = float.Lerp(BallPitch, Scalar.Lerp(gait.LandPitch, HeelPitch, braking), ahead);
            foothold = foothold with { LandPitch = pitch, Settle = stay * (pitch > 0f ? 0.3f : 0.6f) };
        }
        if (!float.IsFinite(foothold.Lift))
            return foothold;

        float twist = Angle.Delta(foothold.Print.Rotation.Yaw(), route.HeadingAt(foothold.Lift));
        float pivot = twist - Scalar.Clamp(twist, -EasyTwist, EasyTwist);
        float peel = stay * MathF.Max(gait.Peel, pivot == 0f ? 0f : 0.7f);
        foothold = foothold with
        {
            Pivot = pivot,
            Peel = float.IsFinite(foothold.Land) ? peel : MathF.Min(peel, foothold.Lift),
        };
        float behind = MathF.Max(-AheadOfBody(foothold, foothold.Lift) / FullyBehind, MathF.Abs(pivot) / 90f);
        return foothold with { LiftPitch = Scalar.Lerp(LeastLiftPitch, gait.LiftPitch, behind) };
    }

    private float AheadOfBody(Foothold foothold, float time) => -(foothold.PrintAt(time).Inverse() * HipsAt(time)).Z;
}
