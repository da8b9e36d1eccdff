namespace Overvault.Runtime;

// The tag sets that steer the search. Each can be changed by mask, by id (1 to 32) or by a name from the current database.
// Adding or removing an id outside that range or an unlisted name changes nothing.
public partial class KeshAnimator
{
    private const int TagCount = 32;

    /// <summary>Multiplies the cost of poses with the favour tags: below 1 it favours them.</summary>
    public float m_favourMultiplier = 1f;

    private ETags m_desireRequiredTags;

    /// <summary>
    /// Only poses with exactly these tags are searched. The methods ask for a change, which the next first phase applies.
    /// </summary>
    public ETags RequiredTags { get; set; }

    public ETags FavourTags { get; set; }

    /// <summary>The traits that the next idle set must have, exactly.</summary>
    public ETags IdleTraits { get; set; }

    public float FavourMultiplier
    {
        get => m_favourMultiplier;
        set => m_favourMultiplier = value;
    }

    /// <summary>What the playing animation says of itself at this moment.</summary>
    public EUserTags UserTags => CurrentInterpolatedPose.UserTags;

    public void SetRequiredTags(ETags tags) => m_desireRequiredTags = tags;

    public void SetRequiredTag(int tagId) => SetRequiredTags(Bit(Math.Min(tagId, TagCount)));

    public void SetRequiredTag(string tagName) =>
        SetRequiredTags(OrKeep(RequiredTagNamed(tagName), m_desireRequiredTags));

    public void AddRequiredTags(ETags tags) => m_desireRequiredTags |= tags;

    public void AddRequiredTag(int tagId) => AddRequiredTags(Bit(tagId));

    public void AddRequiredTag(string tagName) => AddRequiredTags(RequiredTagNamed(tagName));

    public void RemoveRequiredTags(ETags tags) => m_desireRequiredTags &= ~tags;

    public void RemoveRequiredTag(int tagId) => RemoveRequiredTags(Bit(tagId));

    public void RemoveRequiredTag(string tagName) => RemoveRequiredTags(RequiredTagNamed(tagName));

    /// <summary>A tag that is in both ends set.</summary>
    public void AddAndRemoveRequiredTags(ETags tagsToAdd, ETags tagsToRemove) =>
        m_desireRequiredTags = (m_desireRequiredTags & ~tagsToRemove) | tagsToAdd;

    public void AddAndRemoveRequiredTag(int tagIdToAdd, int tagIdToRemove) =>
        AddAndRemoveRequiredTags(Bit(tagIdToAdd), Bit(tagIdToRemove));

    /// <summary>A name that is given twice ends cleared.</summary>
    public void AddAndRemoveRequiredTags(string tagNameToAdd, string tagNameToRemove)
    {
        AddRequiredTag(tagNameToAdd);
        RemoveRequiredTag(tagNameToRemove);
    }

    public void ClearRequiredTags() => SetRequiredTags(ETags.None);

    public void SetFavourMultiplier(float favour) => m_favourMultiplier = Scalar.Clamp(favour, 0f, float.MaxValue);

    public void SetFavourTags(ETags tags, float favour)
    {
        FavourTags = tags;
        SetFavourMultiplier(favour);
    }

    public void SetFavourTag(int tagId, float favour) => SetFavourTags((ETags)WrappedBit(tagId), favour);

    /// <summary>An unlisted name clears the favour.</summary>
    public void SetFavourTag(string tagName, float favour)
    {
        var tag = FavourTagNamed(tagName);
        SetFavourTags(tag, tag == ETags.None ? 1f : favour);
    }

    public void AddFavourTags(ETags tags) => FavourTags |= tags;

    public void AddFavourTag(int tagId) => AddFavourTags(Bit(tagId));

    public void AddFavourTag(string tagName) => AddFavourTags(FavourTagNamed(tagName));

    public void RemoveFavourTags(ETags tags) => FavourTags &= ~tags;

    public void RemoveFavourTag(int tagId) => RemoveFavourTags(Bit(tagId));

    public void RemoveFavourTag(string tagName) => RemoveFavourTags(FavourTagNamed(tagName));

    public void ClearFavourTags() => SetFavourTags(ETags.None, 1f);

    public void SetIdleTraits(ETags traits) => IdleTraits = traits;

    public void SetIdleTrait(int traitId) => SetIdleTraits(Bit(Math.Min(traitId, TagCount)));

    public void SetIdleTrait(string traitName) => SetIdleTraits(OrKeep(TraitNamed(traitName), IdleTraits));

    public void AddIdleTraits(ETags traits) => IdleTraits |= traits;

    public void AddIdleTrait(int traitId) => AddIdleTraits(Bit(traitId));

    public void AddIdleTrait(string traitName) => AddIdleTraits(TraitNamed(traitName));

    public void RemoveIdleTraits(ETags traits) => IdleTraits &= ~traits;

    public void RemoveIdleTrait(int traitId) => RemoveIdleTraits(Bit(traitId));

    public void RemoveIdleTrait(string traitName) => RemoveIdleTraits(TraitNamed(traitName));

    public void ClearIdleTraits() => SetIdleTraits(ETags.None);

    public void ClearAllTags(bool includingIdleTraits = false)
    {
        ClearFavourTags();
        ClearRequiredTags();
        if (includingIdleTraits)
            ClearIdleTraits();
    }

    public EUserTags QueryUserTags() => UserTags;

    /// <summary>Whether every one of the tags is set.</summary>
    public bool QueryUserTags(EUserTags queryTags) => (UserTags & queryTags) == queryTags;

    public bool QueryUserTag(int queryTagId) => QueryUserTags((EUserTags)WrappedBit(queryTagId));

    public bool QueryUserTag(string queryTagName) =>
        (UserTags & (CurrentAnimData?.UserTagFromName(queryTagName) ?? 0)) != 0;

    private static ETags Bit(int id) => id is >= 1 and <= TagCount ? (ETags)WrappedBit(id) : ETags.None;

    // A shift counts modulo 32.
    private static int WrappedBit(int id) => 1 << (id - 1);

    private static ETags OrKeep(ETags found, ETags present) => found == ETags.None ? present : found;

    private ETags RequiredTagNamed(string name) => CurrentAnimData?.TagFromName(name) ?? ETags.None;

    private ETags FavourTagNamed(string name) => CurrentAnimData?.FavourTagFromName(name) ?? ETags.None;

    private ETags TraitNamed(string name) => CurrentAnimData?.IdleTraitFromName(name) ?? ETags.None;

    private void UpdateRequireTags()
    {
        if (m_desireRequiredTags == RequiredTags)
            return;
        RequiredTags = m_desireRequiredTags;
        m_onRequireTagsChanged.Raise(RequiredTags);
        FetchNativeAnimData();
        CheckIdleSuitability();
    }
}
