namespace Overvault.Authoring;

/// <summary>A set of animations that any number of <see cref="KeshPreProcessData"/> can take in.</summary>
[AssetMenu("Kesh/Core/Modules/KeshAnimationModule", "KeshAnimationModule")]
public sealed class AnimationModule : AnimationCollection
{
    /// <summary>How editing tools show the asset.</summary>
    public bool m_moduleFoldout;

    [Stored]
    private AnimModuleDefaults? m_animModuleDefaults;

    public AnimModuleDefaults? DefaultSettings
    {
        get => m_animModuleDefaults;
        set => m_animModuleDefaults = value;
    }

    public Template? Prefab => OverrideConfigModule?.Prefab;
    public bool GetBonesByName => OverrideConfigModule?.GetBonesByName ?? false;

    /// <summary>Whether every listed animation exists and has its first clip.</summary>
    public bool AreKeshAnimsValid() =>
        Composites.All(composite => composite?.PrimaryClip is not null)
        && AnimationIdleSets.TrueForAll(idleSet => idleSet?.PrimaryClip is not null)
        && BlendSpaces.TrueForAll(blendSpace => blendSpace?.Clips is [not null, ..]);

    /// <summary>Takes the source's override modules and adds a copy of one of its categories.</summary>
    public void CopyCompositeCategory(AnimationCollection? source, int id)
    {
        if (source?.CompositeCategories.ElementAtOrDefault(id) is not { } category)
            return;

        TakeOverrides(source);
        CompositeCategories.Add(new CompositeCategory(category, this, mirrored: false));
    }

    /// <summary>Takes the source's override modules and adds a mirrored copy of each of its animations.</summary>
    public void CopyModuleMirrored(AnimationModule? source)
    {
        if (source is not null)
            AddCopies(source, mirrored: true);
    }

    /// <summary>Takes the settings' override modules and replaces this module's animations by copies of theirs.</summary>
    public void CopyPreProcessData(KeshPreProcessData? settings)
    {
        if (settings is null)
            return;

        CompositeCategories.Clear();
        AnimationIdleSets.Clear();
        BlendSpaces.Clear();
        AddCopies(settings, mirrored: false);
    }

    private void TakeOverrides(AnimationCollection source)
    {
        OverrideConfigModule = source.OverrideConfigModule;
        OverrideTagModule = source.OverrideTagModule;
        OverrideEventModule = source.OverrideEventModule;
    }

    // The source may be this module, so each of its lists is read whole before anything is added.
    private void AddCopies(AnimationCollection source, bool mirrored)
    {
        TakeOverrides(source);
        foreach (var category in source.CompositeCategories.FindAll(category => category is not null))
            CompositeCategories.Add(new CompositeCategory(category, this, mirrored));
        AddCopies(source.AnimationIdleSets, AnimationIdleSets, (copy, original) => copy.CopyData(original, mirrored));
        AddCopies(source.BlendSpaces, BlendSpaces, (copy, original) => copy.CopyData(original, mirrored));
    }

    private void AddCopies<T>(List<T> from, List<T> to, Action<T, T> copyData)
        where T : AnimationAsset, new()
    {
        foreach (var original in from.FindAll(animation => animation is not null))
        {
            var copy = Create<T>(original.Name);
            copyData(copy, original);
            copy.BelongTo(this);
            to.Add(copy);
        }
    }
}
