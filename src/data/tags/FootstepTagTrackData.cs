namespace Overvault.Data;

/// <summary>
/// The steps of one foot in one animation, in order of time. The scans resume at an index that the caller keeps, and
/// resets to 0 when the clip wraps or changes.
/// </summary>
public sealed class FootstepTagTrackData(int trackId, int stepCount) : GenericTagTrackData(trackId, stepCount)
{
    /// <summary>Parallel to the ranges.</summary>
    public FootStepData[] FootSteps = new FootStepData[stepCount];

    public FootstepTagTrackData()
        : this(0, 0) { }

    /// <summary>An index out of range is ignored.</summary>
    public void SetFootStep(int index, Vector2 range, EFootstepPace pace, EFootstepType type)
    {
        SetTag(index, range);
        if (index >= 0 && index < FootSteps.Length)
            FootSteps[index] = new FootStepData(pace, type);
    }

    /// <summary>The step that starts within the range, ends included, or -1.</summary>
    public int GetStepStart(Vector2 range, ref int cachedStep)
    {
        for (; cachedStep < Tags.Length; cachedStep++)
        {
            float start = Tags[cachedStep].X;
            if (start > range.Y)
                return -1;
            if (start >= range.X)
                return cachedStep;
        }
        cachedStep = Tags.Length;
        return -1;
    }

    /// <summary>The step that the time lies strictly inside, or else the next to come; -1 after the last.</summary>
    public int IsGrounded(float time, ref int cachedStep)
    {
        for (; cachedStep < Tags.Length; cachedStep++)
        {
            var step = Tags[cachedStep];
            if (step.X > time || (step.X < time && time < step.Y))
                return cachedStep;
        }
        cachedStep = Tags.Length;
        return -1;
    }
}
