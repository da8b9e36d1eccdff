/*
 * Moves port weights of the layer mixer towards a target over several frames. The public methods
 * check that the layer or the controller's port exists, then hand Restart a routine made by
 * FadeInLayer or FadeOutLayer, which fix the target and leave the stepping to Fade. The running
 * routine is kept in the layer's FadeCoroutine, or in ControllerFade for the controller, so that
 * the next fade can stop it. The variants with a time only turn it into a rate.
 */
namespace Overvault.Runtime;

// Fading the weights of the extra layers and of the controller's. Rates are in weight per second of playback, a blend time
// of 0 is a cut, and each new fade stops the one before it on the same layer.
public partial class KeshAnimator
{
    // Rounding must not leave a fade one frame short of its target.
    private const float FadeTolerance = 1e-5f;

    /// <summary>Only ever raises the weight.</summary>
    public void BlendInLayer(int layerId, float fadeRate, float targetWeight = 1f)
    {
        const string Complaint = "KeshAnimator: Trying to blend in an invalid layer. Out of range. Aborting";
        if (FindLayer(layerId, Complaint) is { } layer)
            Restart(ref layer.FadeCoroutine, FadeInLayer(layerId, fadeRate, Scalar.Clamp01(targetWeight)));
    }

    /// <summary>Only ever lowers the weight.</summary>
    public void BlendOutLayer(int layerId, float fadeRate, float targetWeight = 0f)
    {
        const string Complaint = "KeshAnimator: Trying to blend out an invalid layer. Out of range. Aborting";
        if (FindLayer(layerId, Complaint) is { } layer)
            Restart(ref layer.FadeCoroutine, FadeOutLayer(layerId, fadeRate, Scalar.Clamp01(targetWeight)));
    }

    /// <summary>
    /// The time is that of a full fade from 0 to 1, so a shorter way takes less: 0.5 seconds gives
    /// a rate of 2, and going from 0.5 to 1 then takes 0.25 seconds. A time of 0 gives an infinite
    /// rate, which FadeStep turns into a single step.
    /// </summary>
    public void BlendInLayerWithTime(int layerId, float blendTime, float targetWeight = 1f) =>
        BlendInLayer(layerId, 1f / blendTime, targetWeight);

    public void BlendOutLayerWithTime(int layerId, float blendTime, float targetWeight = 0f) =>
        BlendOutLayer(layerId, 1f / blendTime, targetWeight);

    public void BlendInController(float fadeRate)
    {
        const string Complaint =
            "KeshAnimator: Trying to blend in animator controller layer but the layer is not valid.";
        if (HasControllerLayer(Complaint))
            Restart(ref m_layers.ControllerFade, FadeInLayer(m_animControllerLayer, fadeRate, 1f));
    }

    public void BlendOutController(float fadeRate)
    {
        const string Complaint =
            "KeshAnimator: Trying to blend out animator controller layer but the layer is not valid. Aborting";
        if (HasControllerLayer(Complaint))
            Restart(ref m_layers.ControllerFade, FadeOutLayer(m_animControllerLayer, fadeRate, 0f));
    }

    public void BlendInControllerWithTime(float blendTime) => BlendInController(1f / blendTime);

    public void BlendOutControllerWithTime(float blendTime) => BlendOutController(1f / blendTime);

    public void SetControllerLayerWeight(float weight)
    {
        const string Complaint =
            "KeshAnimator: Trying to set the layer weight of the animator controller but the controller layer is invalid. Aborting.";
        if (HasControllerLayer(Complaint))
            m_animationLayerMixer.SetWeight(m_animControllerLayer, Scalar.Clamp01(weight));
    }

    /// <summary>
    /// Unlike SetLayerMask, this refuses null, and the mask in force stays.
    /// </summary>
    public void SetControllerMask(AvatarMask? mask)
    {
        if (mask is null)
            Log.Warning("KeshAnimator: Cannot set animator controller mask on KeshAnimator with a null mask", this);
        else if (!m_animationLayerMixer.IsValid)
            Log.Warning("KeshAnimator: Trying to set the animator controller mask but the layer is not valid.", this);
        else
            AnimatorControllerMask = mask;
    }

    private bool HasControllerLayer(string complaint)
    {
        // The controller counts as present when something valid is connected at its port.
        bool present = m_animationLayerMixer.Input(m_animControllerLayer).IsValid;
        if (!present)
            Log.Warning(complaint, this);
        return present;
    }

    /// <summary>
    /// Taken by reference so that the owner's field holds the new routine. Stopping the old one
    /// first keeps two fades from writing the same port in turn.
    /// </summary>
    private void Restart(ref Routine? fade, IEnumerator<Wait> steps)
    {
        fade?.Stop();
        fade = StartRoutine(steps);
    }

    /// <summary>
    /// The target is fixed when the fade is requested, not when it first runs. Taking the larger
    /// value means that a layer at 0.8 asked to blend in to 0.3 gets 0.8 as its target, and the
    /// fade ends without a change. A weight above 1 is kept in the same way.
    /// </summary>
    private IEnumerator<Wait> FadeInLayer(int layerId, float fadeRate, float targetWeight) =>
        Fade(layerId, fadeRate, MathF.Max(targetWeight, m_animationLayerMixer.Weight(layerId)));

    /// <summary>
    /// The mirror case: a layer at 0.2 asked to blend out to 0.5 stays at 0.2.
    /// </summary>
    private IEnumerator<Wait> FadeOutLayer(int layerId, float fadeRate, float targetWeight) =>
        Fade(layerId, fadeRate, MathF.Min(targetWeight, m_animationLayerMixer.Weight(layerId)));

    // A routine outlives its component's being disabled, which a fade must not.
    private IEnumerator<Wait> Fade(int port, float fadeRate, float targetWeight)
    {
        // Read once and then carried in this local, so a weight set from elsewhere during the fade
        // is overwritten at the next step.
        float weight = m_animationLayerMixer.Weight(port);
        // The exact comparison is sound because the last step assigns the target itself. The port
        // is checked again each frame, as the mixer may have fewer inputs by then.
        while (weight != targetWeight && Enabled && port < m_animationLayerMixer.InputCount)
        {
            // At rate 2 and 0.1 seconds a frame the step is 0.2, so 0 reaches 1 in five steps.
            // With no time passing the step is 0 and the fade waits, unless the rate is infinite.
            float step = KeshLayer.FadeStep(fadeRate, PlaybackDeltaTime);
            bool arrives = MathF.Abs(targetWeight - weight) <= step + FadeTolerance;
            weight = arrives ? targetWeight : Scalar.MoveTowards(weight, targetWeight, step);
            m_animationLayerMixer.SetWeight(port, weight);
            yield return Wait.NextFrame;
        }
    }
}
