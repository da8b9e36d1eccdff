namespace Overvault.Authoring;

/// <summary>The times at which one foot is on the ground, each with its pace and type.</summary>
public sealed class FootStepTagTrack : ValueTagTrack<FootStepTagTrack.FootStepData>
{
    [Stored]
    private List<FootStepData>? m_footStepData = [];

    public FootStepTagTrack(int id, string? name, float clipLength)
        : base(id, name, clipLength) { }

    public FootStepTagTrack(FootStepTagTrack track)
        : base(track) { }

    private FootStepTagTrack() { }

    public override List<FootStepData> Values => m_footStepData ??= [];
    public int StepCount => Values.Count;

    /// <summary>All zeros for an index that has no step.</summary>
    public (Vector2 Range, FootStepData Step) GetFootStepData(int index) =>
        HasValue(index) ? (GetTag(index), Values[index]) : default;

    public void SetStepData(int tagId, EFootstepPace pace, EFootstepType type)
    {
        if (HasValue(tagId))
            Values[tagId] = new FootStepData(pace, type);
    }

    public void SetStepDataToAll(EFootstepPace pace, EFootstepType type)
    {
        for (int id = 0; id < StepCount; id++)
            SetStepData(id, pace, type);
    }

    /// <summary>A step as it is authored; the database has a record of its own.</summary>
    public record struct FootStepData(EFootstepPace Pace, EFootstepType Type = EFootstepType.Step);
}
