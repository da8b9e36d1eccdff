namespace Overvault.Data;

/// <summary>The curves of one animation. A curve's handle is the index of its name in the database.</summary>
public sealed class MotionCurveData
{
    public Curve[]? Curves;

    /// <summary>Parallel to <see cref="Curves"/>.</summary>
    public int[]? CurveHandles;

    /// <summary>From handle to index in <see cref="Curves"/>; null before <see cref="InitializeCurvesRuntime"/>.</summary>
    [NotStored]
    public Dictionary<int, int>? CurveHandleRemap;

    public void SetCurves(IEnumerable<Curve>? curves, IEnumerable<int>? handles)
    {
        if (curves is null || handles is null)
        {
            Log.Info(
                "MotionCurveData: Trying to set curves during pre-process but the curves and/or handle lists are null. No curves added."
            );
            return;
        }
        Curves = [.. curves];
        CurveHandles = [.. handles];
    }

    public void InitializeCurvesRuntime()
    {
        if (Curves is null || CurveHandles is null)
            return;
        if (Curves.Length != CurveHandles.Length)
        {
            Log.Error(
                "MotionCurveData: Mismatch in number of curves and curve handles. MotionCurveData has become corrupted. Try pre-processing the data again"
            );
            return;
        }

        CurveHandleRemap = new(Curves.Length + 1);
        for (int i = 0; i < CurveHandles.Length; i++)
            CurveHandleRemap[CurveHandles[i]] = i;
    }

    public Curve? GetCurve(int handle) =>
        CurveHandleRemap is not null && CurveHandleRemap.TryGetValue(handle, out int index) ? Curves?[index] : null;

    /// <summary>0 when the animation has no such curve.</summary>
    public float GetCurveValue(int handle, float time) => GetCurve(handle)?.Evaluate(time) ?? 0f;
}
