/*
 * Turns names into the database's ids and tag bits by searching its name tables from the start.
 * The public lookups all end in IndexOf; those for tags pass through BitOf first, which turns the
 * index into a flag. Ids and flags therefore depend on the order of the tables.
 */
namespace Overvault.Data;

// Names are compared exactly, and the first that is equal wins. An unknown name gives the id -1, or no tag.
public sealed partial class KeshAnimData
{
    public int BlendSpaceIdFromName(string? name)
    {
        int id = IndexOf(BlendSpaceNames, name);
        if (id < 0)
            Log.Warning(
                $"Trying to get BlendSpaceIdFromName from KeshAnimData but the provided name ({name}) could not be found. Returning blendSpace id -1.",
                this
            );
        return id;
    }

    public int EventIdFromName(string? name)
    {
        int id = IndexOf(EventNames, name);
        if (id < 0)
            Log.Warning(
                "Trying to get EventIdFrom name from KeshAnimData but the event name could not be found.Returned event id -1.",
                name
            );
        return id;
    }

    /// <summary>
    /// Unlike the lookups for blend spaces and events, a miss here is not logged, so the caller has
    /// to test for -1.
    /// </summary>
    public int CurveIdFromName(string? name) => IndexOf(CurveNames, name);

    public ETags TagFromName(string? name) => (ETags)BitOf(TagNames, name);

    public ETags FavourTagFromName(string? name) => (ETags)BitOf(FavourTagNames, name);

    public EUserTags UserTagFromName(string? name) => (EUserTags)BitOf(UserTagNames, name);

    public ETags IdleTraitFromName(string? name) => (ETags)BitOf(IdleTraits, name);

    public ETags IdleTraitFromName(string[]? names)
    {
        var traits = ETags.None;
        // A null array gives ETags.None, and an unknown name adds no bit to the union.
        foreach (string name in names ?? [])
            traits |= IdleTraitFromName(name);
        return traits;
    }

    private static int IndexOf(ReadOnlySpan<string> names, string? name) => name is null ? -1 : names.IndexOf(name);

    /// <summary>
    /// The pattern tests for a hit and keeps the index in one step: index 2 gives 1 &lt;&lt; 2 = 4.
    /// An int shift takes its count modulo 32, so a table has distinct bits for 32 names at most.
    /// </summary>
    private static int BitOf(ReadOnlySpan<string> names, string? name) =>
        IndexOf(names, name) is >= 0 and int index ? 1 << index : 0;
}
