namespace Overvault.Authoring;

/// <summary>Which part of a range is being edited.</summary>
public enum TagSelectType
{
    None,
    All,
    Left,
    Right,
}

/// <summary>The range that is being edited on a timeline.</summary>
public record struct TagSelection(int TagTrackId, int TagId, TagSelectType SelectType);
