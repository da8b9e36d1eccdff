namespace Overvault.Character;

public enum FootstepType
{
    Step,
    Scuff,
    Slide,
    Custom,
}

public enum FootIndex
{
    Right = 1,
    Left = 2,
}

/// <summary>A foot meeting the ground. Times are in seconds; the text is the clip event's, as written.</summary>
public readonly record struct OstelFootstepEvent(
    FootstepType type,
    int footIndex,
    float timeSinceLastSameFootEvent,
    float duration,
    string customTypeString
)
{
    public bool IsRight => footIndex == (int)FootIndex.Right;
    public bool IsLeft => footIndex == (int)FootIndex.Left;

    public override string ToString() =>
        $"OstelFootstepEvent[{(FootIndex)footIndex}, {type}] tsl {timeSinceLastSameFootEvent:0.00}, dur {duration:0.000}"
        + (string.IsNullOrEmpty(customTypeString) ? "" : ", " + customTypeString);
}
