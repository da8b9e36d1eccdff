namespace Overvault.Character;

/// <summary>Finds the character's fixed behaviour flags, by name, among the user tags of an animator's database.</summary>
public class OstelTagManager
{
    public KeshAnimator? keshAnimator;
    public bool initialized;

    /// <summary>One tag for each flag; none where the database lacks the name.</summary>
    public EUserTags[]? keshUserTags;

    public enum OstelUserTag
    {
        DisableGravity,
        DisableCollision,
        DisableFootPlacement,
        EnableHandIK,
        EnableFootIK,
        IgnoreRootMotion,
        IgnoreRootMotionX,
        IgnoreRootMotionY,
        IgnoreRootMotionZ,
        IgnoreRootRotation,
        ZeroizeGroundSpeed,
        ZeroizeSpeedY,
        MidairExitRegion,
        MaxCount,
    }

    public void Initialize(KeshAnimator? animator)
    {
        (initialized, keshUserTags, keshAnimator) = (false, null, animator);
        if (animator?.CurrentAnimData is not { UserTagNames.Length: > 0 } database)
            return;
        string[] names = Enum.GetNames<OstelUserTag>()[..(int)OstelUserTag.MaxCount];
        keshUserTags = Array.ConvertAll(names, database.UserTagFromName);
        initialized = true;

        string missing = string.Concat(
            names.Where((_, flag) => keshUserTags[flag] == EUserTags.None).Select(name => ":" + name)
        );
        if (missing != "")
            Log.Info($"Note: Tags not found in AnimData{missing}", animator);
    }

    /// <summary>Whether the playing animation carries the flag.</summary>
    public bool Query(OstelUserTag flag)
    {
        if (!initialized)
            Initialize(keshAnimator);
        return initialized && flag < OstelUserTag.MaxCount && (keshAnimator!.UserTags & keshUserTags![(int)flag]) != 0;
    }
}
