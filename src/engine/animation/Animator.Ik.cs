namespace Overvault.Engine.Animation;

/// <summary>A component that sets the limb goals of the <see cref="Animator"/> on its object.</summary>
public interface IIkPassReceiver
{
    /// <summary>Once for each layer that is heard, lowest first. The bones show this frame's pose, before any IK.</summary>
    void OnIkPass(int layer);
}

// Goals count only when set inside an IK pass. Every pass starts without any; a limb follows the last pass that weighted it.
public sealed partial class Animator
{
    private readonly LimbGoal[] _passGoals = new LimbGoal[Humanoid.LimbCount];
    private readonly LimbSolver _limbs = new();

    /// <summary>Where the wrist or ankle is to be, in the world.</summary>
    public void SetIkPosition(Limb limb, Vector3 position) =>
        _passGoals[(int)limb].Position = position.IsFinite() ? position : null;

    /// <summary>From 0, the animation, to 1, the goal.</summary>
    public void SetIkPositionWeight(Limb limb, float weight) =>
        _passGoals[(int)limb].Weight = weight > 0f ? MathF.Min(weight, 1f) : 0f;

    public Vector3 IkPosition(Limb limb) =>
        _passGoals[(int)limb].Position ?? (Bone(limb.Chain().End) ?? Transform).Position;

    public float IkPositionWeight(Limb limb) => _passGoals[(int)limb].Weight;

    internal void SolveLimbs()
    {
        if (_skeleton is not null)
            _limbs.Solve(_skeleton, DeltaPosition);
    }

    private void RunIkPasses(ulong layers)
    {
        for (; layers != 0; layers &= layers - 1)
        {
            Array.Clear(_passGoals);
            if (
                !CallEach<IIkPassReceiver>(
                    static (receiver, layer) => receiver.OnIkPass(layer),
                    BitOperations.TrailingZeroCount(layers)
                )
            )
                return;
            _limbs.Aim(_passGoals);
        }
    }
}
