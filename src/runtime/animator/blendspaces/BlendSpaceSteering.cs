using System.Runtime.InteropServices;

namespace Overvault.Runtime;

/// <summary>
/// The chosen blend space of the database as it is steered: where it stands and where it is steered to, within -1..1 on
/// each axis, the slot it was last built in, and the weights and clip lengths that its position last gave.
/// </summary>
/// <remarks>
/// The position moves only by <see cref="Begin"/>, <see cref="Steer"/> and <see cref="Step"/>; after each move the animator
/// calls <see cref="Apply"/>, which weighs the clips afresh and writes the weights, and under normalised time the clips'
/// speeds, into the mixer that plays them. Lengths are seconds. Whether a blend space is chosen at all is the animator's
/// question: the position stays where it was left while other kinds of animation play.
/// </remarks>
internal sealed class BlendSpaceSteering
{
    private readonly List<float> m_blendSpaceWeightings = [];
    private readonly List<float> m_blendSpaceClipLengths = [];
    private Vector2 m_blendSpacePosition;
    private Vector2 m_desiredBlendSpacePosition;
    private int m_curBlendSpaceChannel;
    private bool m_normalizeBlendSpaceTime;
    private float m_normalizedBlendSpaceLength;

    public Vector2 Position => m_blendSpacePosition;

    public Vector2 DesiredPosition => m_desiredBlendSpacePosition;

    /// <summary>The blend slot in which a blend space or blend clip was last built.</summary>
    public int Slot => m_curBlendSpaceChannel;

    public void BuiltIn(int slot) => m_curBlendSpaceChannel = slot;

    /// <summary>Stands at <paramref name="position"/> at once, as a loop blend begins.</summary>
    public void Begin(Vector2 position) => m_blendSpacePosition = m_desiredBlendSpacePosition = position;

    /// <summary>Steers towards <paramref name="position"/>, and with <paramref name="instant"/> stands there; true if it moved.</summary>
    public bool Steer(Vector2 position, bool instant)
    {
        m_desiredBlendSpacePosition = position;
        if (!instant)
            return false;
        m_blendSpacePosition = position;
        return true;
    }

    /// <summary>Moves a step of <paramref name="deltaTime"/> seconds towards the desired position; true if it moved.</summary>
    public bool Step(EBlendSpaceSmoothing smoothing, Vector2 playerRate, Vector2 spaceRate, float deltaTime) =>
        smoothing.Step(ref m_blendSpacePosition, m_desiredBlendSpacePosition, playerRate, spaceRate, deltaTime);

    /// <summary>
    /// Weighs the clips of <paramref name="blendSpace"/> at the position and writes them to <paramref name="mixer"/>, whose
    /// ports are the clips' database ids when <paramref name="portsAreClipIds"/>, and otherwise their order in the space.
    /// </summary>
    public void Apply(in BlendSpaceData blendSpace, AnimationClip[] clips, Playable mixer, bool portsAreClipIds)
    {
        Weigh(blendSpace.Positions);
        Measure(blendSpace, clips);
        for (int i = 0; i < blendSpace.ClipIds.Length; i++)
        {
            int port = portsAreClipIds ? blendSpace.ClipIds[i] : i;
            mixer.SetWeight(port, m_blendSpaceWeightings[i]);
            var clip = mixer.Input(port);
            if (m_normalizeBlendSpaceTime)
                clip.Speed = m_blendSpaceClipLengths[i] / m_normalizedBlendSpaceLength;
        }
    }

    private void Weigh(Vector2[] positions)
    {
        CollectionsMarshal.SetCount(m_blendSpaceWeightings, positions.Length);
        CalculateBlendSpaceWeightingsJob.Weigh(
            m_blendSpacePosition,
            positions,
            CollectionsMarshal.AsSpan(m_blendSpaceWeightings)
        );
    }

    private void Measure(in BlendSpaceData blendSpace, AnimationClip[] clips)
    {
        (m_normalizeBlendSpaceTime, m_normalizedBlendSpaceLength) = (blendSpace.NormalizeTime, 0f);
        m_blendSpaceClipLengths.Clear();
        for (int i = 0; i < blendSpace.ClipIds.Length; i++)
        {
            m_blendSpaceClipLengths.Add(clips[blendSpace.ClipIds[i]].Length);
            m_normalizedBlendSpaceLength += m_blendSpaceClipLengths[i] * m_blendSpaceWeightings[i];
        }
    }
}
