/*
 * Weights the clips of one blend-space asset by a 2D position and passes the weights, and under
 * time normalisation the speeds, to the inputs of a mixer. Setting the position jumps there, while
 * Update moves it gradually towards DesiredPosition. Both ways then recalculate the weights and
 * apply them, in that order. Weights, clip positions and mixer inputs share one index per clip.
 */
using Overvault.Authoring;

namespace Overvault.Runtime;

/// <summary>
/// A blend-space asset as it plays on a mixer with one input for each of its clips. It owns native arrays, which
/// <see cref="DisposeNativeData"/> frees.
/// </summary>
public class KeshBlendSpaceState
{
    private const int DefaultCapacity = 4;
    private const float DefaultSmoothRate = 5f;
    private const float Tolerance = 0.0001f;

    private readonly NativeArray<float> m_weightings;
    private readonly NativeArray<Vector2> m_clipPositions;
    private Vector2 m_position;

    public KeshBlendSpaceState()
    {
        m_weightings = new NativeArray<float>(DefaultCapacity);
        SmoothRate = new Vector2(DefaultSmoothRate);
    }

    public KeshBlendSpaceState(KeshBlendSpace blendSpace, Playable mixer)
    {
        (BlendSpace, Mixer) = (blendSpace, mixer);
        // The positions are read once here, so assigning BlendSpace later does not refresh them.
        // The weights get the same length because both arrays are walked with one index.
        m_clipPositions = new NativeArray<Vector2>([.. blendSpace.Positions]);
        m_weightings = new NativeArray<float>(m_clipPositions.Length);
        // Only the arrays are filled here; the mixer gets its weights from ApplyWeightings.
        CalculateWeightings();
    }

    public KeshBlendSpace? BlendSpace { get; set; }
    public Playable Mixer { get; set; }
    public EBlendSpaceSmoothing Smoothing { get; set; }

    /// <summary>The share of the way, on each axis, that the position covers in a sixtieth of a second.</summary>
    public Vector2 SmoothRate { get; set; }

    public Vector2 DesiredPosition { get; set; }
    public float Time { get; set; }
    public float PlayRate { get; set; } = 1f;

    /// <summary>The weighted length of the clips: the seconds in which each ends a cycle, if time is normalised.</summary>
    public float NormalizedLength { get; set; }

    public Vector2 Position
    {
        get => m_position;
        set => SetPosition(value.X, value.Y);
    }

    /// <summary>
    /// The smaller count keeps an index valid for both the mixer and the arrays. An invalid mixer
    /// gives 0, which turns ApplyWeightings and SetTime into no-ops.
    /// </summary>
    private int ClipCount => Mixer.IsValid ? Math.Min(Mixer.InputCount, m_clipPositions.Length) : 0;

    /// <summary>Moves there at once, without smoothing.</summary>
    public void SetPosition(float x, float y)
    {
        // The tolerance is compared with a squared distance, so moves shorter than 0.01 are
        // dropped. The single-axis setters compare the plain difference and react from 0.0001.
        if (Vector2.DistanceSquared(m_position, new Vector2(x, y)) >= Tolerance)
            MoveTo(new Vector2(x, y));
    }

    public void SetPositionX(float x)
    {
        if (MathF.Abs(x - m_position.X) >= Tolerance)
            MoveTo(m_position with { X = x });
    }

    public void SetPositionY(float y)
    {
        if (MathF.Abs(y - m_position.Y) >= Tolerance)
            MoveTo(m_position with { Y = y });
    }

    /// <summary>Moves the position a frame's worth towards the desired one.</summary>
    public void Update(float deltaTime, float playbackSpeed)
    {
        if (BlendSpace is null || Vector2.DistanceSquared(m_position, DesiredPosition) < Tolerance)
            return;
        // The step scales with both speeds, so smoothing slows down along with the animation. A
        // false result skips the recalculation.
        if (
            !Smoothing.Step(
                ref m_position,
                DesiredPosition,
                SmoothRate,
                BlendSpace.Smoothing,
                deltaTime * playbackSpeed * PlayRate
            )
        )
            return;
        CalculateWeightings();
        ApplyWeightings();
    }

    public void CalculateWeightings()
    {
        new CalculateBlendSpaceWeightingsJob
        {
            Position = m_position,
            ClipPositions = m_clipPositions,
            ClipWeights = m_weightings,
        }.Execute();
        // This has to follow the job, since the length is summed from the new weights.
        if (BlendSpace is { NormalizeTime: true })
            CalculateNormalizedLength();
    }

    public void CalculateNormalizedLength()
    {
        NormalizedLength = 0f;
        for (int i = 0; i < m_clipPositions.Length; i++)
            NormalizedLength += ClipLength(i) * m_weightings[i];
    }

    public void ApplyWeightings()
    {
        for (int i = 0; i < ClipCount; i++)
        {
            Mixer.SetWeight(i, m_weightings[i]);
            // Clips of 1 s and 2 s at equal weights give a length of 1.5 s and speeds of 0.67 and
            // 1.33, so both end their cycle after 1.5 s.
            if (BlendSpace is { NormalizeTime: true } && Mixer.Input(i) is { IsValid: true } clip)
                clip.Speed = PlayRate * Stretch(i);
        }
    }

    public void SetTime(float time)
    {
        for (int i = 0; i < ClipCount; i++)
        {
            // Stretching the time keeps the clips in phase: with lengths of 1 s and 2 s and a
            // normalised 1.5 s, time 0.75 lands at 0.5 s and 1 s, halfway through each.
            if (Mixer.Input(i) is { IsValid: true } clip)
                clip.JumpTo(PlayRate * time * Stretch(i));
        }
    }

    /// <summary>
    /// Call this last, because the arrays are not created again and the weighting methods read
    /// them.
    /// </summary>
    public void DisposeNativeData()
    {
        m_weightings.Dispose();
        m_clipPositions.Dispose();
    }

    private void MoveTo(Vector2 position)
    {
        if (BlendSpace is null)
            return;
        // The desired position moves too, or the next Update would steer back to the old one.
        m_position = DesiredPosition = position;
        CalculateWeightings();
        ApplyWeightings();
    }

    private float ClipLength(int index) => BlendSpace?.Clips.ElementAtOrDefault(index)?.Length ?? 0f;

    /// <summary>
    /// A factor of 1 leaves time unscaled, and also avoids dividing by a length of zero.
    /// </summary>
    private float Stretch(int index) =>
        BlendSpace is { NormalizeTime: true } && NormalizedLength > 0f ? ClipLength(index) / NormalizedLength : 1f;
}
