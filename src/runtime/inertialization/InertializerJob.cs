namespace Overvault.Runtime;

/// <summary>
/// Eases every bound transform's rotation, and the first one's position, from what it shows towards the input. Each frame
/// plans anew from the last two shown. Values are local to the parent; times are seconds and angles radians.
/// </summary>
public struct InertializerJob : IAnimationJob
{
    private const float Negligible = 1e-5f;

    public bool BlendActive;
    public float DeltaTime;
    public float RemainingTime;
    public NativeArray<StreamHandle> TargetAnimationTransforms;
    public NativeArray<SceneHandle> CurrentAnimationTransforms;
    public NativeArray<TransformData> PreviousAnimationTransforms;

    /// <summary>The offset left at time t by a quintic that starts at x0 with velocity v0 and comes to rest at 0 by tf.</summary>
    public static float Inertialize(float x0, float v0, float dt, float tf, float t)
    {
        // An offset that is already closing fast would overshoot over the full time.
        float latest = -5f * x0 / v0;
        if (latest > 0f)
            tf = MathF.Min(tf, latest);
        if (tf < Negligible)
            return 0f;

        // Four of the quintic's roots lie at tf, and this factored form loses no precision there.
        t = MathF.Min(t, tf);
        float left = 1f - t / tf;
        return left * left * left * left * (x0 + (v0 + 4f * x0 / tf) * t);
    }

    public static Vector3 Inertialize(Vector3 previous, Vector3 current, Vector3 target, float dt, float tf, float t)
    {
        float x0 = Vector3.Distance(current, target);
        var direction = (x0 > Negligible ? current - target : previous - target).Normalized();
        if (direction == Vector3.Zero)
            direction = Vector3.UnitX;

        float change = x0 - Vector3.Dot(previous - target, direction);
        return target + direction * Inertialize(x0, RateOf(change, dt), dt, tf, t);
    }

    public static Quaternion Inertialize(
        Quaternion previous,
        Quaternion current,
        Quaternion target,
        float dt,
        float tf,
        float t
    )
    {
        target = Usable(target);
        var (axis, x0) = ToAxisAngle(ShortestTurn(target, Usable(current)));
        axis = axis.Normalized();
        var earlier = ShortestTurn(target, Usable(previous));
        float xPrevious = 2f * MathF.Atan2(Vector3.Dot(new Vector3(earlier.X, earlier.Y, earlier.Z), axis), earlier.W);

        float change = MathF.IEEERemainder(x0 - xPrevious, MathF.Tau);
        float x = Inertialize(x0, RateOf(change, dt), dt, tf, t);
        return Quaternion.Normalize(Rotation.About(axis, x * Angle.ToDegrees) * target);
    }

    /// <summary>The axis is not of unit length where the turn is too small to have one.</summary>
    public static (Vector3 Axis, float Angle) ToAxisAngle(Quaternion rotation)
    {
        const float LeastSine = 0.001f;
        var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
        float sine = axis.Length();
        return (sine < LeastSine ? axis : axis / sine, 2f * MathF.Atan2(sine, rotation.W));
    }

    public readonly void ProcessRootMotion(AnimationStream input, AnimationStream output) =>
        output.RootMotion = input.RootMotion;

    public readonly void ProcessAnimation(AnimationStream input, AnimationStream output)
    {
        for (int i = 0; i < TargetAnimationTransforms.Length; i++)
        {
            var (target, shown) = (TargetAnimationTransforms[i], CurrentAnimationTransforms[i]);
            var (position, rotation) = (shown.LocalPosition(input), shown.LocalRotation(input));
            ref var previous = ref PreviousAnimationTransforms[i];

            if (BlendActive && i == 0)
                target.SetLocalPosition(
                    output,
                    Inertialize(
                        previous.Position,
                        position,
                        target.LocalPosition(input),
                        DeltaTime,
                        RemainingTime,
                        DeltaTime
                    )
                );
            if (BlendActive)
                target.SetLocalRotation(
                    output,
                    Inertialize(
                        previous.Rotation,
                        rotation,
                        target.LocalRotation(input),
                        DeltaTime,
                        RemainingTime,
                        DeltaTime
                    )
                );

            // A frame of no length shows the same pose again, and would wipe out the momentum.
            if (!BlendActive || DeltaTime > 0f)
                previous.SetPositionAndRotation(position, rotation);
        }
    }

    private static float RateOf(float change, float dt) => dt > 0f ? change / dt : 0f;

    private static Quaternion Usable(Quaternion rotation) =>
        rotation.Length() < 1e-4f ? Quaternion.Identity : Quaternion.Normalize(rotation);

    private static Quaternion ShortestTurn(Quaternion from, Quaternion to)
    {
        var turn = to * from.Inverse();
        return turn.W < 0f ? -turn : turn;
    }
}
