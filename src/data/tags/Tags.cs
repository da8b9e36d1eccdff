namespace Overvault.Data;

/// <summary>Bit operations on tag sets.</summary>
public static class Tags
{
    public static ETags SetTag(ETags source, ETags tag) => source | tag;

    public static ETags UnsetTag(ETags source, ETags tag) => source & ~tag;

    /// <summary>Whether the source has every bit of the tag, which an empty tag satisfies.</summary>
    public static bool HasTags(ETags source, ETags tag) => (tag & ~source) == 0;

    public static ETags ToggleTag(ETags source, ETags tag) => source ^ tag;
}
