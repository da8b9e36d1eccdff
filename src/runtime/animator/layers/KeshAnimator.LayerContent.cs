/*
 * Replaces or cross-fades what an existing extra layer plays, and sets its weight, mask, speed,
 * foot IK and additive mode. Ids are resolved through FindLayer, and the work is then done by the
 * KeshLayer it finds. SetLayer goes through SetLayerClip or SetLayerPlayable and adds the additive
 * mode, while the transitions go through ListTransition. A cut takes hold within the call; a
 * transition only connects the new content at weight 0 and leaves the fading to
 * KeshLayer.UpdateTransition.
 */
namespace Overvault.Runtime;

// What an extra layer plays, and how. An unknown id is logged and changes nothing; a null mask keeps the layer's own.
public partial class KeshAnimator
{
    private const string UnknownClipLayer =
        "KeshAnimator: Trying to set a layer clip on an invalid layer. Layer is out of range and does not exist. Aborting";
    private const string UnknownTransitionLayer =
        "KeshAnimator: Trying to transition layer clip on an invalid layer Id. Out of range. Aborting";

    /// <summary>Cuts a layer to a clip and sets it up anew. Gives its id, or -1.</summary>
    public int SetLayer(
        int layerId,
        AnimationClip? clip,
        float weight = 0f,
        bool additive = false,
        AvatarMask? mask = null,
        bool applyFootIK = true,
        float playbackSpeed = 1f
    )
    {
        // Checked here because the layer itself would only refuse the clip: the weight, mask and
        // speed would still be changed and the id returned as if the cut had worked.
        if (clip is null)
        {
            Log.Error("KeshAnimator: Trying to set a layer with a null AnimationClip. Aborting.", this);
            return NoLayer;
        }
        const string Complaint =
            "KeshAnimator: Trying to set a layer clip and data but the layerId is invalid. Aborting.";
        // Looked up here to log at error level and to have the layer at hand for Additive.
        // SetLayerClip looks the id up again.
        if (FindLayer(layerId, Complaint, LogLevel.Error) is not { } layer)
            return NoLayer;

        // The 0f is the start time, which comes before the weight in this overload.
        SetLayerClip(layerId, clip, mask, 0f, weight, applyFootIK, playbackSpeed);
        layer.Additive = additive;
        return layerId;
    }

    /// <summary>Cuts a layer to a playable and sets it up anew. Gives its id, or -1.</summary>
    public int SetLayer(
        int layerId,
        Playable playable,
        float weight = 0f,
        bool additive = false,
        AvatarMask? mask = null,
        bool applyFootIK = true,
        float playbackSpeed = 1f
    )
    {
        if (!playable.IsValid)
        {
            Log.Error("KeshAnimator: Trying to set a layer with a invalid playable. Aborting.", this);
            return NoLayer;
        }
        const string Complaint =
            "KeshAnimator: Trying to set a layer playable and data but the layerId is invalid. Aborting.";
        if (FindLayer(layerId, Complaint, LogLevel.Error) is not { } layer)
            return NoLayer;

        // Passing the stored mask on when none is given keeps Mask reporting it, since the setter
        // would otherwise store the null.
        SetLayerPlayable(layerId, playable, mask ?? layer.Mask, weight, applyFootIK, playbackSpeed);
        layer.Additive = additive;
        return layerId;
    }

    /// <summary>
    /// Changes only the content and restarts it at time 0; weight, mask, speed and the foot IK
    /// setting stay as they were. A null clip is logged by the layer and leaves the old one
    /// playing.
    /// </summary>
    public void SetLayerClip(int layerId, AnimationClip? clip) =>
        FindLayer(layerId, UnknownClipLayer)?.SetLayerClip(clip);

    public void SetLayerClip(
        int layerId,
        AnimationClip? clip,
        AvatarMask? mask,
        float time = 0f,
        float weight = 1f,
        bool applyFootIK = true,
        float playbackSpeed = 1f
    )
    {
        if (FindLayer(layerId, UnknownClipLayer) is not { } layer)
            return;
        // Must precede the cut, because the layer copies this flag into the clip playable at the
        // moment it creates it.
        layer.ApplyHumanoidFootIK = applyFootIK;
        layer.SetLayerClip(clip, time);
        (layer.Mask, layer.Weight, layer.PlaybackSpeed) = (mask, weight, playbackSpeed);
    }

    /// <summary>
    /// The layer takes the playable over and destroys what it played before. Handing in the
    /// playable that it already holds is allowed: it is disconnected before the rest is cleared.
    /// </summary>
    public void SetLayerPlayable(
        int layerId,
        Playable playable,
        AvatarMask? mask,
        float weight = 1f,
        bool applyFootIK = true,
        float playbackSpeed = 1f
    )
    {
        const string Complaint =
            "KeshAnimator: Trying to set a layer playableon an invalid layer. Layer is out of range and does not exist. Aborting";
        if (FindLayer(layerId, Complaint) is not { } layer)
            return;
        // Has no effect on the playable given here; it counts for clips that the layer creates
        // later.
        layer.ApplyHumanoidFootIK = applyFootIK;
        layer.SetLayerPlayable(playable);
        (layer.Mask, layer.Weight, layer.PlaybackSpeed) = (mask, weight, playbackSpeed);
    }

    /// <summary>Cross-fades a layer to a clip, at a rate in weight per second.</summary>
    public void TransitionLayerClip(int layerId, AnimationClip? clip, float fadeRate, float time = 0f) =>
        ListTransition(layerId)?.TransitionToClip(clip, fadeRate, time);

    /// <summary>Cross-fades a layer to a playable, at a rate in weight per second.</summary>
    public void TransitionLayerPlayable(int layerId, Playable playable, float fadeRate, float time = 0f) =>
        ListTransition(layerId)?.TransitionToPlayable(playable, fadeRate, time);

    public void SetLayerMask(int layerId, AvatarMask? mask) =>
        FindLayer(
            layerId,
            "KeshAnimator: Trying to set a layer mask before on an invalid layer id (out of range) or before the the playable graph is created. Aborting"
        )?.Mask = mask;

    /// <summary>
    /// The speed is set on the layer's own mixer if it has one, so both sides of a cross-fade share
    /// it. It also scales the layer's times: a 2 second clip at speed 2 has a Duration of 1.
    /// </summary>
    public void SetLayerSpeed(int layerId, float playbackSpeed) =>
        FindLayer(
            layerId,
            "KeshAnimator: Trying to set a layer playback speed by the layerId is invalid. Aborting."
        )?.PlaybackSpeed = playbackSpeed;

    /// <summary>Not clamped, so that an additive layer can be exaggerated.</summary>
    public void SetLayerWeight(int layerId, float weight) =>
        FindLayer(layerId, "KeshAnimator: Trying to set a layer weight by the layerId is invalid. Aborting.")?.Weight =
            weight;

    public void SetLayerAdditive(int layerId, bool additive) =>
        FindLayer(
            layerId,
            "KeshAnimator: Trying to set layer additive but the layerId is invalid. Aborting."
        )?.Additive = additive;

    /// <summary>
    /// The lookup comes first so that an unknown id is logged. The null it then gives makes the
    /// callers skip the transition through their null-conditional call.
    /// </summary>
    private KeshLayer? ListTransition(int layerId) =>
        FindLayer(layerId, UnknownTransitionLayer) is not null ? m_layers.BeginTransition(layerId) : null;
}
