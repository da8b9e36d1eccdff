namespace Overvault.Authoring;

/// <summary>Keeps a list of tag names at one name a bit. A list of any other length is replaced by numbered names.</summary>
internal static class TagNameLists
{
    public const int Length = 32;

    public static void InitTagList(ref List<string> names) =>
        Complete(ref names, "Tag", nameof(ETags.DoNotUse), nameof(ETags.Reserved));

    public static void InitFavourTagList(ref List<string> names) => Complete(ref names, "Favour Tag");

    public static void InitUserTagList(ref List<string> names) => Complete(ref names, "User Tag");

    private static void Complete(ref List<string> names, string prefix, params string[] last)
    {
        if (names?.Count != Length)
            names = [.. Enumerable.Range(1, Length - last.Length).Select(number => $"{prefix} {number}"), .. last];
    }
}
