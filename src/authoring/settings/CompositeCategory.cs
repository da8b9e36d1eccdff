namespace Overvault.Authoring;

/// <summary>A named group of composites. The defaults are for editing tools to give to the group's new composites.</summary>
public sealed class CompositeCategory(string name)
{
    public string CatagoryName = name;
    public List<KeshAnimationClipComposite> Composites = [];
    public bool IgnoreEdges_default;
    public bool Extrapolate_default = true;
    public bool FlattenTrajectory_default;
    public bool RuntimeSplicing_default;
    public ETags RequireTags_default;
    public ETags FavourTags_default;

    /// <summary>A category of the same name, with fresh defaults and a copy of each composite that belongs to the owner.</summary>
    public CompositeCategory(CompositeCategory source, AnimationCollection? owner, bool mirrored)
        : this(source.CatagoryName)
    {
        foreach (var composite in source.Composites?.OfType<KeshAnimationClipComposite>() ?? [])
        {
            var copy = Asset.Create<KeshAnimationClipComposite>(composite.Name);
            copy.CopyData(composite, mirrored);
            copy.BelongTo(owner);

            // A copied marker has no name, and one made in code may have no id to get it back from.
            foreach (var (ours, theirs) in copy.Events.Zip(composite.Events.OfType<EventMarker>()))
                ours.EventName = theirs.EventName;
            Composites.Add(copy);
        }
    }

    private CompositeCategory()
        : this("") { }
}
