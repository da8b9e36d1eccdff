namespace Overvault.Data;

/// <summary>
/// Turns input above the minimum and up to the maximum into one magnitude that the animations can show. A stored entry
/// that leaves a field out takes its default here.
/// </summary>
public struct InputRemapSet(
    float min = 0f,
    float max = 0f,
    float viable = 1f,
    float positionBias = 1f,
    float directionBias = 1f
)
{
    /// <summary>The range takes in input longer than this; below 0, also no input at all.</summary>
    [NotAbove(nameof(maxInput), strictly: true)]
    public float minInput = min;

    /// <summary>Below 0 the range would take in nothing.</summary>
    [NotNegative]
    public float maxInput = max;

    /// <summary>
    /// The magnitude that input in the range is changed to: 0 makes the range a dead zone, and below 0 the stick would
    /// be turned round.
    /// </summary>
    [NotNegative]
    public float viableInput = viable;

    /// <summary>Multiplies the generator's position responsiveness. Below 0 the trajectory would run away without end.</summary>
    [NotNegative]
    public float posBias = positionBias;

    /// <summary>Multiplies the generator's direction responsiveness.</summary>
    [NotNegative]
    public float dirBias = directionBias;
}

/// <summary>Shapes the magnitude of the movement input.</summary>
[AssetMenu("Kesh/Utility/KeshInputProfile", "KeshInputProfile")]
public sealed class KeshInputProfile : Asset
{
    [Stored]
    private InputRemapSet[] m_viableInputs = [];

    /// <summary>Where ranges overlap, the first wins.</summary>
    public InputRemapSet[] ViableInputs
    {
        get => m_viableInputs;
        set => m_viableInputs = value;
    }

    /// <summary>The factors for the input and for the two responsivenesses; all 1 when no set covers the input.</summary>
    public (float Scale, float PosBias, float DirBias) GetInputScale(Vector3 input)
    {
        float magnitude = input.Length();
        foreach (var set in m_viableInputs.AsSpan())
        {
            if (set.minInput < magnitude && magnitude <= set.maxInput)
            {
                // No factor can lengthen a zero vector, and an infinite one would make it NaN.
                return (magnitude > 0f ? set.viableInput / magnitude : 1f, set.posBias, set.dirBias);
            }
        }
        return (1f, 1f, 1f);
    }
}
