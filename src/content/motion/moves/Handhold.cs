namespace Overvault.Content.Motion;

/// <summary>One stay of a palm on a surface.</summary>
/// <param name="Side">Which hand.</param>
/// <param name="From">In seconds.</param>
/// <param name="To">In seconds.</param>
/// <param name="Print">Under the middle of the palm, in the clip's space: +Z along the fingers, +Y out of the surface.</param>
public sealed record Handhold(Side Side, float From, float To, Placement Print)
{
    private static readonly Vector3 s_wristFromPalm = new(0f, 0.025f, -0.06f);

    /// <summary>Seconds in which the hand leaves its keys for the surface.</summary>
    public float Reach { get; init; } = 0.18f;

    /// <summary>Seconds in which it returns to them.</summary>
    public float Release { get; init; } = 0.18f;

    internal Placement Wrist =>
        Print * new Placement(s_wristFromPalm, Rotation.Look(Vector3.UnitX * -Side.Sign(), -Vector3.UnitZ));

    internal float WeightAt(float time) =>
        1f - Scalar.SmoothStep(MathF.Max((From - time) / Reach, (time - To) / Release));
}
