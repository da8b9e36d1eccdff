namespace Overvault.Runtime;

public partial class KeshLayer
{
    /// <summary>Weight per second. An infinite rate finishes in one step, even one of no length.</summary>
    public float TransitionRate { get; set; }

    /// <summary>The weight of each input of <see cref="Mixer"/>, before they are made to add up to 1.</summary>
    public float[] SubLayerWeights { get; set; }

    /// <summary>Begins a cross-fade, which <see cref="UpdateTransition"/> carries on.</summary>
    public void TransitionToClip(AnimationClip? clip, float fadeRate, float time = 0f)
    {
        if (clip is null)
        {
            Log.Warning("Trying to transition KeshLayer to a new clip, but the clip is null. Aborting operation.");
            return;
        }
        TransitionToPlayable(CreateClip(clip), fadeRate, time);
        PrimaryClip = clip;
    }

    /// <inheritdoc cref="TransitionToClip"/>
    public void TransitionToPlayable(Playable playable, float fadeRate, float time = 0f)
    {
        if (!playable.IsValid)
        {
            Log.Warning(
                "Trying to transition KeshLayer to a new playable, but the playable is invalid. Aborting operation."
            );
            return;
        }
        Release(playable);
        (PrimaryInputId, PrimaryClip, TransitionRate) = (FindAvailableSlot(), null, fadeRate);
        Mixer.Connect(PrimaryInputId, playable, 0f);
        playable.JumpTo(time);
    }

    /// <summary>The first empty input or, failing one, the faintest, whose content is destroyed.</summary>
    public int FindAvailableSlot()
    {
        int faintest = 0;
        for (int input = 0; input < MaxClips; input++)
        {
            if (!Mixer.Input(input).IsValid)
                return input;
            if (Mixer.Weight(input) < Mixer.Weight(faintest))
                faintest = input;
        }
        ClearPlayable(Mixer.Input(faintest));
        return faintest;
    }

    /// <summary>Steps the cross-fade. True from the step after the one in which the last old input faded out.</summary>
    public bool UpdateTransition(float deltaTime)
    {
        float step = FadeStep(TransitionRate, deltaTime);
        bool othersHeard = false;
        for (int input = 0; input < SubLayerWeights.Length; input++)
        {
            ref float weight = ref SubLayerWeights[input];
            bool isPrimary = input == PrimaryInputId;
            othersHeard |= !isPrimary && weight > 0f;
            weight = Scalar.Clamp01(isPrimary ? weight + step : weight - step);
            if (!isPrimary && weight == 0f)
                ClearPlayable(Mixer.Input(input));
        }
        ApplySubLayerWeights();
        return !othersHeard && SubLayerWeights[PrimaryInputId] >= 1f;
    }

    /// <summary>How much weight a fade covers in a step. A blend time of 0 gives an infinite rate, and ∞ × 0 is NaN.</summary>
    internal static float FadeStep(float rate, float deltaTime) =>
        float.IsFinite(rate) ? MathF.Abs(rate * deltaTime) : float.PositiveInfinity;

    private void ApplySubLayerWeights()
    {
        float sum = SubLayerWeights.Sum();
        for (int input = 0; input < Mixer.InputCount; input++)
            Mixer.SetWeight(
                input,
                sum > 0f ? SubLayerWeights[input] / sum
                    : input == PrimaryInputId ? 1f
                    : 0f
            );
    }
}
