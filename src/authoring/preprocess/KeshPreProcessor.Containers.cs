/*
 * Fills the working lists that the rest of the pre-processing reads. PrepareDataContainers drives
 * it: event names first, then the categories and blend spaces of the settings and modules in one
 * sequence, then Enrol over each of them, and only after that the sorting by kind into m_animList.
 * CombineIdleSetTraits is a separate step, and the idle sets need its result before they are
 * recorded. The methods only append, so they count on lists that start empty.
 */
namespace Overvault.Authoring;

// Merges the settings with their modules, and decides the ids of names and tracks and the order of sampling.
public sealed partial class KeshPreProcessor
{
    private readonly List<KeshAnimationClipComposite> m_singleCompositeList = [];
    private readonly List<KeshAnimationClipComposite> m_animCompositeList = [];
    private readonly List<KeshBlendSpace> m_animBlendSpaceList = [];
    private readonly List<KeshBlendClip> m_animBlendClipList = [];
    private readonly List<KeshAnimationIdleSet> m_animIdleSetList = [];

    /// <summary>In order of sampling. Idle sets are sampled apart.</summary>
    private readonly List<IKeshAnim> m_animList = [];

    // The settings' own, then each module's. Missing entries are kept.
    private readonly List<CompositeCategory?> m_allCompositeCategories = [];
    /// <summary>
    /// A null entry still takes up a track id, so removing one would shift the ids after it.
    /// </summary>
    private readonly List<KeshBlendSpace?> m_allBlendSpaces = [];

    // In each of these a name's index is its id.
    private readonly List<string> m_combinedEventNames = [];
    private readonly List<string> m_combinedIdleTraits = [];
    private readonly List<string> m_curveBindings = [];

    /// <summary>
    /// OfType drops null modules, so users of this need no check of their own.
    /// </summary>
    private IEnumerable<AnimationModule> Modules => m_data.AnimationModules.OfType<AnimationModule>();

    /// <summary>
    /// A null category gives no entries at all, but a null composite inside a category comes
    /// through as null and is counted.
    /// </summary>
    private IEnumerable<KeshAnimationClipComposite?> AllComposites =>
        m_allCompositeCategories.SelectMany(category => category?.Composites ?? []);

    /// <summary>In order of track id.</summary>
    private IEnumerable<TrackedAnimation?> TrackOwners => AllComposites.Concat<TrackedAnimation?>(m_allBlendSpaces);

    /// <summary>
    /// Gives -1 for a name that is not listed. Case matters.
    /// </summary>
    public int GetEventIdByName(string? name) => m_combinedEventNames.IndexOf(name!);

    public int GetCurveBindingId(string? name) => m_curveBindings.IndexOf(name!);

    private static void AddIfNew(List<string> names, string? name)
    {
        if (name is not null && !names.Contains(name))
            names.Add(name);
    }

    // The settings' own idle sets can use these traits, but add none.
    private void CombineIdleSetTraits()
    {
        var traits = Modules.SelectMany(module => module.AnimationIdleSets).SelectMany(set => set?.Traits ?? []);
        // Distinct keeps first appearances in order, and that place becomes the trait's bit in
        // TraitsOf: "A", "B", "A" gives A bit 0 and B bit 1.
        m_combinedIdleTraits.AddRange(traits.Where(trait => !string.IsNullOrEmpty(trait)).Distinct());
        if (m_combinedIdleTraits.Count > TagNameLists.Length)
        {
            Log.Warning(
                "Pre-Process: You have too many idle set traits. There is a limit of 32. Pleaserationalize your idle "
                    + "traits and ensure you don't have any duplicates with spelling mistakes."
            );
        }
    }

    private void CombineEventNamingModules()
    {
        // The settings' names go in unfiltered, so their own indices stay valid as ids. Module
        // names follow only if new: with Jump and Roll in the settings, a module's Roll and Kick
        // add just Kick, as id 2.
        m_combinedEventNames.AddRange(m_data.EventNames);
        foreach (string name in Modules.SelectMany(module => module.EventNames ?? []))
            AddIfNew(m_combinedEventNames, name);
    }

    private void AddCurveBindingIfItDoesNotExist(string? name) => AddIfNew(m_curveBindings, name);

    // Animations without a clip are dropped here, so that those which remain can be numbered by their place.
    private void PrepareDataContainers()
    {
        CombineEventNamingModules();
        // The settings come first, so their entries get the lowest places.
        AnimationCollection[] sources = [m_data, .. Modules];
        m_allCompositeCategories.AddRange(sources.SelectMany(source => source.CompositeCategories));
        m_allBlendSpaces.AddRange(sources.SelectMany(source => source.BlendSpaces));

        // Numbers every entry before any is dropped, nulls included: with three composites and two
        // blend spaces, the blend spaces get 3 and 4. ProcessFootStepTracks walks the same
        // sequence, so both must see the same lists.
        foreach (var (trackId, animation) in TrackOwners.Index())
            Enrol(animation, trackId);
        foreach (var composite in AllComposites)
            AddComposite(composite);
        m_allBlendSpaces.ForEach(AddBlendSpace);

        var idleSets = sources.SelectMany(source => source.AnimationIdleSets);
        // This filter also removes null sets, which the VerifyData call after it relies on.
        m_animIdleSetList.AddRange(idleSets.Where(set => set?.PrimaryClip is not null));
        m_animIdleSetList.ForEach(set => set.VerifyData());
        m_animList.AddRange([
            .. m_singleCompositeList,
            .. m_animCompositeList,
            .. m_animBlendSpaceList,
            .. m_animBlendClipList,
        ]);
    }

    private void AddComposite(KeshAnimationClipComposite? composite)
    {
        if (composite?.FinalClip is not { } clip)
            return;

        // Event processing reads the first action and the first contact of each marker without
        // checking, so the test has to come before sampling. A null marker fails it too.
        Require(
            composite.FinalEventMarkers.TrueForAll(marker => marker is { IsWellFormed: true }),
            $"An event marker on '{clip.Name}' is malformed: it needs an action, a contact for each, and finite times."
        );
        (composite.AnimType == EKeshAnimtype.Composite ? m_animCompositeList : m_singleCompositeList).Add(composite);
    }

    private void AddBlendSpace(KeshBlendSpace? blendSpace)
    {
        if (blendSpace?.FinalClip is null)
            return;
        // One missing clip rules out the whole blend space, because its record later asks for an
        // id for each clip. The track id it got from Enrol stays taken.
        if (blendSpace.FinalClips.Exists(clip => clip is null))
        {
            Log.Warning(
                $"Kesh Pre Processing - The blend space '{blendSpace.BlendSpaceName}' is missing a clip that it plays. It is left out.",
                m_data
            );
            return;
        }

        if (blendSpace.ScatterSpace == EBlendSpaceType.Standard)
        {
            m_animBlendSpaceList.Add(blendSpace);
        }
        else if (Enum.IsDefined(blendSpace.ScatterSpace))
        {
            // A scattered blend space is sampled as separate animations, one KeshBlendClip for
            // each position, so six positions give six entries. No entry for the blend space
            // itself joins m_animBlendSpaceList.
            var positions = blendSpace.CalculateScatterPositions();
            Require(positions.Count > 0, $"The scatter spacing of '{blendSpace.BlendSpaceName}' must be above 0.");
            m_animBlendClipList.AddRange(positions.Select(position => new KeshBlendClip(blendSpace, position)));
        }
    }

    /// <summary>Verifies an animation, binds its curves and gives it its track id.</summary>
    private void Enrol(TrackedAnimation? animation, int trackId)
    {
        animation?.VerifyData();
        animation?.SetTrackId(trackId);
        // Runs for animations without a clip as well, so a curve name can have an id that no
        // record uses.
        foreach (var track in animation?.Curves ?? [])
            AddCurveBindingIfItDoesNotExist(track?.CurveName);
    }
}
