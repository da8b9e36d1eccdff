/*
 * Builds a layer and connects it to the port of the layer mixer that its id names. The public
 * constructors first run the private one, which stores the shared state and sizes the weights. Two
 * of them then create the layer's own mixer, fill it and attach it, while the third attaches its
 * playable directly.
 */
namespace Overvault.Runtime;

// Putting a layer on its port. Bad arguments are logged, and leave a layer that plays nothing.
public partial class KeshLayer
{
    public KeshLayer(
        int id,
        int maxClips,
        Playable layerMixer,
        AnimationClip clip,
        AvatarMask? mask,
        float weight,
        bool additive,
        bool applyFootIk,
        float playbackSpeed
    )
        : this(id, Math.Max(maxClips, 1), layerMixer, applyFootIk)
    {
        // The mixer must exist before the clip is set, since the cut connects the clip to its
        // input 0.
        if (!TryCreateMixer())
            return;
        SetLayerClip(clip, 0f);
        Attach(Mixer, mask, weight, additive, playbackSpeed);
    }

    public KeshLayer(
        int id,
        int maxClips,
        Playable layerMixer,
        Playable playable,
        AvatarMask? mask,
        float weight,
        bool additive,
        bool applyFootIk,
        float playbackSpeed
    )
        : this(id, Math.Max(maxClips, 1), layerMixer, applyFootIk)
    {
        // Checked before the mixer is made, so that a bad playable is logged even if no mixer can
        // be created. The layer is still attached with an empty mixer and can be given content
        // later.
        bool hasContent = CheckContent(playable);
        if (!TryCreateMixer())
            return;
        if (hasContent)
            SetLayerPlayable(playable);
        Attach(Mixer, mask, weight, additive, playbackSpeed);
    }

    /// <summary>A layer that plays one playable for good. It has no mixer of its own, so it cannot cross-fade.</summary>
    public KeshLayer(
        int id,
        Playable layerMixer,
        Playable playable,
        AvatarMask? mask,
        float weight,
        bool additive,
        bool applyFootIK,
        float playbackSpeed
    )
        : this(id, 1, layerMixer, applyFootIK)
    {
        if (CheckContent(playable) && layerMixer.IsValid)
            Attach(playable, mask, weight, additive, playbackSpeed);
    }

    /// <summary>
    /// Needs maxClips to be at least 1, which the callers ensure, because slot 0 is written below.
    /// </summary>
    private KeshLayer(int id, int maxClips, Playable layerMixer, bool applyFootIk)
    {
        if (!layerMixer.IsValid)
            Log.Error("Error: Attempting to create an KeshLayer with an invalid layerMixer.");
        (Id, MaxClips, ApplyHumanoidFootIK) = (id, maxClips, applyFootIk);
        (m_layerMixer, m_playableGraph) = (layerMixer, layerMixer.Graph);
        // One weight for each mixer input, with all of it on input 0, the first primary: three
        // clips give 1, 0, 0. The length must match the mixer's input count, which
        // ApplySubLayerWeights uses to index this array.
        SubLayerWeights = new float[maxClips];
        SubLayerWeights[0] = 1f;
    }

    private static bool CheckContent(Playable playable)
    {
        if (!playable.IsValid)
            Log.Error("Error: Attempting to create an KeshLayer with an invalid playable");
        return playable.IsValid;
    }

    /// <summary>
    /// Gives false when the layer mixer is invalid, as Mixer then stays unset.
    /// </summary>
    private bool TryCreateMixer()
    {
        if (m_layerMixer.IsValid)
            Mixer = m_playableGraph.CreateMixer(MaxClips);
        return Mixer.IsValid;
    }

    // The port may still carry the mask of a layer that was removed from it.
    private void Attach(Playable content, AvatarMask? mask, float weight, bool additive, float playbackSpeed)
    {
        // Connecting comes first because a layer without its own mixer finds its content through
        // this port when PlaybackSpeed is set below.
        m_layerMixer.Connect(Id, content, Scalar.Clamp01(weight));
        // Set on the mixer directly, since the Mask property does not pass a null on and an
        // earlier mask would stay in force.
        m_layerMixer.SetMask(Id, mask);
        (m_mask, Additive, PlaybackSpeed) = (mask, additive, playbackSpeed);
    }
}
