/*
 * Reads authored curves out of the blend slots. GetCurveValue looks in CachedCurveValues first and
 * otherwise goes to BlendCurve, which picks or averages slots and samples them through
 * GetCurveValueFromChannel. UpdateTrackedCurves sends the registered handles down the same path
 * and stores the results, so a tracked curve is as old as the last refresh. Names become handles
 * through the current database, which must therefore be set before curves are registered by name.
 */
using System.Runtime.InteropServices;

namespace Overvault.Runtime;

/// <summary>Which blend slots a curve is read from.</summary>
public enum ECurveBlendType
{
    /// <summary>The slot of the highest weight.</summary>
    Dominant,

    /// <summary>The slot of the pose chosen last.</summary>
    Chosen,
    /// <summary>
    /// The average of those two slots by weight; a slot that is both counts once.
    /// </summary>
    DominantAndChosen,
    All,
}

// The authored curves of what is playing. A handle is an index into the database's curve names; an unknown one reads 0.
public partial class KeshAnimator
{
    /// <summary>The tracked curves' values by handle, refreshed every frame after blending.</summary>
    public Dictionary<int, float>? CachedCurveValues { get; set; }

    public ECurveBlendType TrackedCurveBlendType { get; set; }

    /// <summary>-1 for a name that the database does not list.</summary>
    public int GetCurveHandle(string? curveName) => CurrentAnimData?.CurveIdFromName(curveName) ?? -1;

    public void RegisterTrackedCurve(string? curveName)
    {
        // An unknown name, or a missing database, gives -1, which the pattern drops, so the name
        // is ignored without an error.
        if (GetCurveHandle(curveName) is >= 0 and int handle)
            RegisterTrackedCurve(handle);
    }

    /// <summary>
    /// A handle already tracked keeps its value. A new one starts at 0, and GetCurveValue returns
    /// that 0 until the next UpdateTrackedCurves.
    /// </summary>
    public void RegisterTrackedCurve(int curveHandle) => (CachedCurveValues ??= new(3)).TryAdd(curveHandle, 0f);

    public void RegisterTrackedCurves(IReadOnlyCollection<string> curveNames)
    {
        CachedCurveValues ??= new(curveNames.Count);
        foreach (string name in curveNames)
            RegisterTrackedCurve(name);
    }

    public void RegisterTrackedCurves(IReadOnlyCollection<int> curveHandles)
    {
        CachedCurveValues ??= new(curveHandles.Count);
        foreach (int handle in curveHandles)
            RegisterTrackedCurve(handle);
    }

    /// <summary>A tracked curve answers from the cache, by <see cref="TrackedCurveBlendType"/> whatever is asked for.</summary>
    public float GetCurveValue(int curveHandle, ECurveBlendType blendType) =>
        CachedCurveValues is not null && CachedCurveValues.TryGetValue(curveHandle, out float cached)
            ? cached
            : BlendCurve(curveHandle, blendType);

    /// <inheritdoc cref="GetCurveValue(int, ECurveBlendType)"/>
    public float GetCurveValue(string? curveName, ECurveBlendType curveBlendType) =>
        GetCurveValue(GetCurveHandle(curveName), curveBlendType);

    public float GetCurveValueFromChannel(in KeshPlayableState curveChannel, int curveHandle)
    {
        int id = curveChannel.AnimId;
        // The slot's AnimId indexes the arrays of the database that it was built from, so a slot
        // still fading out from another database reads 0 instead of an unrelated curve.
        if (CurrentAnimData is not { } data || id < 0 || !IsOfCurrentDatabase(curveChannel))
            return 0f;

        float time = curveChannel.Clock.Clip.IsValid ? (float)curveChannel.AnimationTime : curveChannel.Time;
        // A loop length of 0 leaves the time unwrapped, as for composites and clips that do not
        // loop. A looping clip of 2 seconds at time 5 is read at 1. Idle sets fall to the last
        // case and read 0.
        var (curves, loopLength) = curveChannel.AnimType switch
        {
            EKeshAnimtype.Composite => (data.Composites[id].CurveData, 0f),
            EKeshAnimtype.BlendSpace => (data.BlendSpaces[id].CurveData, data.BlendSpaces[id].Length),
            EKeshAnimtype.BlendClip => (data.BlendClips[id].CurveData, data.BlendClips[id].Length),
            EKeshAnimtype.Clip => (
                data.ClipsData[id].CurveData,
                data.ClipsData[id].IsLooping ? data.ClipsData[id].Length : 0f
            ),
            _ => ((MotionCurveData?)null, 0f),
        };
        return curves?.GetCurveValue(curveHandle, loopLength > 0f ? Scalar.Wrap(time, loopLength) : time) ?? 0f;
    }

    private float BlendCurve(int handle, ECurveBlendType blendType)
    {
        if (!HasGraph)
            return 0f;

        // Without cross-fading only the chosen slot is set up, so the blend type makes no
        // difference.
        if (m_transitionMethod != ETransitionMethod.Blend)
            return GetCurveValueFromChannel(ChosenSlot, handle);

        return blendType switch
        {
            ECurveBlendType.Dominant => GetCurveValueFromChannel(DominantSlot, handle),
            ECurveBlendType.Chosen => GetCurveValueFromChannel(ChosenSlot, handle),
            ECurveBlendType.DominantAndChosen => AverageCurve(handle, everySlot: false),
            ECurveBlendType.All => AverageCurve(handle, everySlot: true),
            _ => 0f,
        };
    }

    /// <summary>
    /// Divides by the weights it summed, since they need not add up to 1: values 1 and 0 at weights
    /// 0.6 and 0.2 give 0.6 / 0.8 = 0.75.
    /// </summary>
    private float AverageCurve(int handle, bool everySlot)
    {
        var (sum, weights) = (0f, 0f);
        var slots = m_blendSlots.States;
        for (int slot = 0; slot < slots.Length; slot++)
        {
            ref readonly var state = ref slots[slot];
            if (
                everySlot
                    ? state.BlendStatus == EBlendStatus.None
                    : slot != m_blendSlots.Dominant && slot != m_blendSlots.Primary
            )
                continue;
            sum += GetCurveValueFromChannel(state, handle) * state.Weight;
            weights += state.Weight;
        }
        // With no weight at all it falls back to the dominant slot, a case that reads directly and
        // so cannot recurse.
        return weights > 0f ? sum / weights : BlendCurve(handle, ECurveBlendType.Dominant);
    }

    private void UpdateTrackedCurves()
    {
        if (CachedCurveValues is not { } values)
            return;
        // Writing through the reference changes the value in place and adds no entry, so the
        // enumeration of the keys stays valid.
        foreach (int handle in values.Keys)
            CollectionsMarshal.GetValueRefOrNullRef(values, handle) = BlendCurve(handle, TrackedCurveBlendType);
    }
}
