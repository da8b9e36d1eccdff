using System.Diagnostics.CodeAnalysis;

namespace Overvault.Authoring;

/// <summary>
/// What the pre-processing settings and an animation module share: composites in categories, idle sets and blend
/// spaces, and the modules that supply their rig and their names. Missing entries are passed over.
/// </summary>
public abstract class AnimationCollection : Asset
{
    private const string NoName = "Null";

    // How editing tools show the asset.
    public bool m_hideSubAssets = true;
    public bool m_compositeFoldout;
    public bool m_idleSetFoldout;
    public bool m_blendSpaceFoldout;

    [Stored]
    private VozedeRuvazConfigModule? m_overrideConfigModule;

    [Stored]
    private TagNamingModule? m_overrideTagModule;

    [Stored]
    private EventNamingModule? m_overrideEventModule;

    [Stored]
    [AllowNull]
    private List<CompositeCategory> m_compositeCategories = [];

    [Stored]
    [AllowNull]
    private List<KeshAnimationIdleSet> m_animIdleSets = [];

    [Stored]
    [AllowNull]
    private List<KeshBlendSpace> m_blendSpaces = [];

    /// <summary>When set, supplies the model, the joints, the trajectory times and the way that bones are found.</summary>
    public VozedeRuvazConfigModule? OverrideConfigModule
    {
        get => m_overrideConfigModule;
        set => m_overrideConfigModule = value;
    }

    /// <summary>When set, supplies the three lists of tag names.</summary>
    public TagNamingModule? OverrideTagModule
    {
        get => m_overrideTagModule;
        set => m_overrideTagModule = value;
    }

    /// <summary>When set, supplies the event names.</summary>
    public EventNamingModule? OverrideEventModule
    {
        get => m_overrideEventModule;
        set => m_overrideEventModule = value;
    }

    public List<CompositeCategory> CompositeCategories => m_compositeCategories ??= [];
    public List<KeshAnimationIdleSet> AnimationIdleSets => m_animIdleSets ??= [];
    public List<KeshBlendSpace> BlendSpaces => m_blendSpaces ??= [];
    public virtual List<PoseJoint>? PoseJoints => m_overrideConfigModule?.PoseJoints;
    public virtual List<float>? TrajectoryPoints => m_overrideConfigModule?.TrajectoryPoints;
    public virtual List<string>? TagNames => m_overrideTagModule?.TagNames;
    public virtual List<string>? FavourTagNames => m_overrideTagModule?.FavourTagNames;
    public virtual List<string>? UserTagNames => m_overrideTagModule?.UserTagNames;
    public virtual List<string>? EventNames => m_overrideEventModule?.EventNames;

    /// <summary>Category by category, missing entries included.</summary>
    internal IEnumerable<KeshAnimationClipComposite?> Composites =>
        CompositeCategories.SelectMany(category => category?.Composites ?? []);

    private IEnumerable<IKeshAnim> Animations =>
        Composites.Concat<IKeshAnim?>(AnimationIdleSets).Concat(BlendSpaces).OfType<IKeshAnim>();

    public string GetTagName(int id) => TagNames?.ElementAtOrDefault(id) ?? NoName;

    public string GetFavourTagName(int id) => FavourTagNames?.ElementAtOrDefault(id) ?? NoName;

    public string GetUserTagName(int id) => UserTagNames?.ElementAtOrDefault(id) ?? NoName;

    /// <summary>The flag of the first user tag with this name, or none.</summary>
    public EUserTags GetUserTagId(string? name) =>
        name is not null && UserTagNames?.IndexOf(name) is >= 0 and int index
            ? (EUserTags)(1 << index)
            : EUserTags.None;

    public List<KeshAnimationClipComposite>? GetCompositeCategoryList(int id) =>
        CompositeCategories.ElementAtOrDefault(id)?.Composites;

    /// <summary>Makes every marker's id and name agree with <see cref="EventNames"/>.</summary>
    public void ValidateEventMarkers()
    {
        foreach (var composite in Composites)
            composite?.VerifyEventMarkers(EventNames);
    }

    public void ValidateData()
    {
        ValidateEventMarkers();
        foreach (var animation in Animations)
            animation.VerifyData();
    }

    /// <inheritdoc cref="IKeshAnim.CheckAnimationCompatibility"/>
    public bool CheckAnimationCompatibility(bool useGeneric) =>
        Animations.All(animation => animation.CheckAnimationCompatibility(useGeneric));

    protected override void OnEnable()
    {
        if (CompositeCategories.Count == 0)
            CompositeCategories.Add(new CompositeCategory("Composite Category"));
    }
}
