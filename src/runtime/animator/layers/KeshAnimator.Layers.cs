/*
 * Adds, finds, removes and updates the extra layers, whose bookkeeping is in m_layers. Both public
 * AddLayer overloads check their content and pass a factory to the private one, which needs a
 * valid layer mixer and lets m_layers pick the port before the KeshLayer is built for it.
 * FindLayer is the common lookup that turns an unknown id into a log entry and a null.
 */
namespace Overvault.Runtime;

// Extra layers over motion matching. A layer's id is its port in the layer mixer, where higher ports cover lower ones.
public partial class KeshAnimator
{
    private const int NoLayer = AnimatorLayers.NoLayer;

    /// <summary>Gives the new layer's id, or -1.</summary>
    public int AddLayer(
        AnimationClip? clip,
        float weight = 0f,
        bool additive = false,
        AvatarMask? mask = null,
        bool applyFootIK = true,
        bool beforeController = false,
        int maxClips = 2
    )
    {
        if (clip is null)
        {
            Log.Error("KeshAnimator: Trying to add a layer but the passed Animation Clip is null. Aborting.", this);
            return NoLayer;
        }

        // The layer is built in a callback because its constructor connects it to its port, which
        // must be known by then. The weight is clamped to 0 to 1 there, and a maxClips below 1
        // counts as 1. With the default weight of 0 the layer stays silent until it is raised.
        return AddLayer(
            beforeController,
            id => new KeshLayer(id, maxClips, m_animationLayerMixer, clip, mask, weight, additive, applyFootIK, 1f)
        );
    }

    /// <summary>Gives the new layer's id, or -1. The layer takes the playable over.</summary>
    public int AddLayer(
        Playable playable,
        float weight = 0f,
        bool additive = false,
        AvatarMask? mask = null,
        bool applyFootIK = true,
        bool beforeController = false,
        int maxClips = 2
    )
    {
        // Refused before a port is asked for, so a bad playable does not leave an empty layer
        // behind.
        if (!playable.IsValid)
        {
            Log.Warning("KeshAnimator: Trying to add a layer but the passed Animation Clip is null. Aborting.", this);
            return NoLayer;
        }

        return AddLayer(
            beforeController,
            id => new KeshLayer(id, maxClips, m_animationLayerMixer, playable, mask, weight, additive, applyFootIK, 1f)
        );
    }

    public KeshLayer? GetLayer(int layerId) =>
        FindLayer(
            layerId,
            "KeshAnimator: Trying to get layer but the passed layerId is not valid. Returned layer will be null."
        );

    /// <summary>The layer's playables are destroyed whatever <paramref name="destroyPlayable"/> says.</summary>
    public bool RemoveLayer(int layerId, bool destroyPlayable = true)
    {
        const string Complaint = "KeshAnimator: Trying to remove a layer but the layerId is invalid. Aborting";
        // The lookup is there for the log entry; for a known id the result is whatever
        // m_layers.Remove reports.
        return FindLayer(layerId, Complaint) is not null && m_layers.Remove(layerId);
    }

    /// <inheritdoc cref="RemoveLayer"/>
    public void RemoveAllLayers(bool destroyPlayable = true) => m_layers.RemoveAll();

    /// <summary>Leaves only motion matching heard: the controller is silenced too.</summary>
    public void ResetLayerWeights()
    {
        // Writing to the mixer is enough, as KeshLayer.Weight reads its port and keeps no copy
        // that could fall out of step.
        for (int port = 0; port < m_animationLayerMixer.InputCount; port++)
            m_animationLayerMixer.SetWeight(port, port == 0 ? 1f : 0f);
    }

    private int AddLayer(bool beforeController, Func<int, KeshLayer> createAtPort)
    {
        if (!m_animationLayerMixer.IsValid)
        {
            Log.Warning("KeshAnimator: Trying to add a layer before the playable graph is created. Aborting.", this);
            return NoLayer;
        }

        // NoLayer comes back when a place before the controller was asked for and none is free,
        // which is what the warning below tells the user.
        int id = m_layers.Add(m_animationLayerMixer, m_animControllerLayer, beforeController, createAtPort);
        if (id == NoLayer)
            Log.Warning(
                "KeshAnimator: Trying to add a layer before the Animator Controller but there are no slots available. Consider increasing the Animator Controller starting layer. Aborting.",
                this
            );
        return id;
    }

    /// <summary>
    /// Writes to the log sink directly because the level is chosen by the caller: SetLayer asks for
    /// an error, while the default is a warning.
    /// </summary>
    private KeshLayer? FindLayer(int layerId, string complaint, LogLevel level = LogLevel.Warning)
    {
        var layer = m_layers.Find(layerId);
        if (layer is null)
            Log.Sink(new LogEntry(level, complaint, this));
        return layer;
    }

    /// <summary>
    /// Layers are updated with CurrentDeltaTime, whereas the weight fades in Fade step by
    /// PlaybackDeltaTime.
    /// </summary>
    private void UpdateLayers() => m_layers.Update(CurrentDeltaTime);
}
