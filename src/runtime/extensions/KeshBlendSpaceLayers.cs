using Overvault.Authoring;

namespace Overvault.Runtime;

/// <summary>
/// Plays blend-space assets, one at a time, on an extra layer of the animator. The layer starts silent. Positions are in
/// a blend space's own units; an operation that names no blend space acts on the current one.
/// </summary>
public partial class KeshBlendSpaceLayers : KeshExtension
{
    private AvatarMask? m_mask;
    private int m_maxTransitionBlends = 2;
    private bool m_useLayerBelowController;
    private bool m_applyFootIk;
    private bool m_additive;
    private KeshBlendSpace[] m_blendSpaces = [];
    private readonly Dictionary<KeshBlendSpace, KeshBlendSpaceState> m_blendSpaceStates = [];

    public AvatarMask? Mask
    {
        get => m_mask;
        set => m_mask = value;
    }

    /// <summary>How many blend spaces can overlap in cross-fades.</summary>
    public int MaxTransitionBlends
    {
        get => m_maxTransitionBlends;
        set => m_maxTransitionBlends = value;
    }

    public bool UseLayerBelowController
    {
        get => m_useLayerBelowController;
        set => m_useLayerBelowController = value;
    }

    public bool ApplyFootIk
    {
        get => m_applyFootIk;
        set => m_applyFootIk = value;
    }

    public bool Additive
    {
        get => m_additive;
        set => m_additive = value;
    }

    /// <summary>Added, in this order, by <see cref="Initialize"/>. Only these can be found by name.</summary>
    public KeshBlendSpace[] BlendSpaces
    {
        get => m_blendSpaces;
        set => m_blendSpaces = value;
    }

    /// <summary>For the component's users; it does not read this itself.</summary>
    public Playable Mixer { get; set; }

    /// <summary>What the layer shows, or is fading to.</summary>
    public KeshBlendSpace? CurrentBlendSpace { get; private set; }

    public KeshLayer? Layer { get; private set; }
    public int LayerId { get; private set; }

    public override bool DoUpdatePhase1 => true;

    public override void Initialize()
    {
        if (!FindAnimator("Could not find KeshAnimator component, KeshBlendSpaceLayers component disabled"))
            return;
        foreach (var blendSpace in m_blendSpaces)
            AddBlendSpace(blendSpace);
    }

    public override void UpdatePhase1() =>
        GetBlendSpaceState(CurrentBlendSpace)?.Update(m_keshAnimator.CurrentDeltaTime, m_keshAnimator.PlaybackSpeed);

    /// <summary>The first blend space added also makes the layer.</summary>
    public void AddBlendSpace(KeshBlendSpace? blendSpace)
    {
        if (blendSpace is null || m_blendSpaceStates.ContainsKey(blendSpace))
            return;
        if (m_keshAnimator is null)
        {
            Log.Warning(
                "KeshBlendSpaceLayers: A blend space cannot be added before the component is initialized.",
                this
            );
            return;
        }

        // Any other blend space gets its mixer when it is shown; one made now would never be played or destroyed.
        var mixer = Layer is null ? CreateLayer(blendSpace) : default;
        var state = m_blendSpaceStates[blendSpace] = new KeshBlendSpaceState(blendSpace, mixer);
        state.ApplyWeightings();
    }

    /// <summary>Cuts the layer to a blend space, at full weight.</summary>
    public void SetBlendSpace(KeshBlendSpace? blendSpace, float time = 0f)
    {
        if (Restart(blendSpace, time) is { } mixer)
            m_keshAnimator.SetLayerPlayable(LayerId, mixer, m_mask, 1f, m_applyFootIk);
    }

    /// <inheritdoc cref="SetBlendSpace(KeshBlendSpace?, float)"/>
    public void SetBlendSpace(string? blendSpaceName, float time = 0f) =>
        SetBlendSpace(GetBlendSpaceFromName(blendSpaceName), time);

    /// <summary>Cross-fades the layer to a blend space, at a rate in weight per second.</summary>
    public void TransitionToBlendSpace(KeshBlendSpace? blendSpace, float fadeRate, float time = 0f)
    {
        if (Restart(blendSpace, time) is { } mixer)
            m_keshAnimator.TransitionLayerPlayable(LayerId, mixer, fadeRate, time);
    }

    /// <inheritdoc cref="TransitionToBlendSpace(KeshBlendSpace?, float, float)"/>
    public void TransitionToBlendSpace(string? blendSpaceName, float fadeRate, float time = 0f) =>
        TransitionToBlendSpace(GetBlendSpaceFromName(blendSpaceName), fadeRate, time);

    public KeshBlendSpace? GetBlendSpaceFromName(string? blendSpaceName)
    {
        if (blendSpaceName is null)
        {
            Log.Warning(
                "KeshBlendSpaceLayers: Trying to get blendspace by name but the passed name is null. Returning null.",
                this
            );
            return null;
        }
        foreach (var blendSpace in m_blendSpaces)
        {
            if (blendSpace?.BlendSpaceName == blendSpaceName)
                return blendSpace;
        }
        Log.Warning(
            "KeshBlendSpaceLayers: Trying to get blend space by name but the name does not match any listed blend spaces. Returning null.",
            this
        );
        return null;
    }

    public KeshBlendSpaceState? GetBlendSpaceState(KeshBlendSpace? blendSpace) =>
        blendSpace is null ? null : m_blendSpaceStates.GetValueOrDefault(blendSpace);

    protected override void OnDestroy()
    {
        foreach (var state in m_blendSpaceStates.Values)
            state.DisposeNativeData();
        m_blendSpaceStates.Clear();
    }

    private Playable CreateLayer(KeshBlendSpace first)
    {
        var mixer = CreateMixer(first);
        LayerId = m_keshAnimator.AddLayer(
            mixer,
            0f,
            m_additive,
            m_mask,
            m_applyFootIk,
            m_useLayerBelowController,
            m_maxTransitionBlends
        );
        (Layer, CurrentBlendSpace) = (m_keshAnimator.GetLayer(LayerId), first);
        if (Layer is null)
            mixer.DestroyTree();
        return mixer;
    }

    /// <summary>Makes a blend space current and gives it a fresh mixer, because the layer destroys those that it replaces.</summary>
    private Playable? Restart(KeshBlendSpace? blendSpace, float time)
    {
        AddBlendSpace(blendSpace);
        if (blendSpace is null || GetBlendSpaceState(blendSpace) is not { } state)
            return null;

        CurrentBlendSpace = blendSpace;
        state.Mixer = Layer is null ? default : CreateMixer(blendSpace);
        state.CalculateWeightings();
        state.ApplyWeightings();
        state.SetTime(time);
        return state.Mixer;
    }

    // The layer's own switch reaches only the clips that the layer makes.
    private Playable CreateMixer(KeshBlendSpace blendSpace)
    {
        var mixer = m_keshAnimator.CreateBlendSpacePlayable(blendSpace);
        for (int input = 0; input < mixer.InputCount; input++)
        {
            if (mixer.Input(input) is { IsValid: true } clip)
                clip.ApplyFootIk = m_applyFootIk;
        }
        return mixer;
    }
}
