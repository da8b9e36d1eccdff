namespace Overvault.Runtime;

/// <summary>Where motion matching stands among other components, whose orders are 0 unless they say otherwise.</summary>
public static class MatchingOrder
{
    /// <summary>Before gameplay, which sets tags and calibration as it starts.</summary>
    public const int AnimatorStart = -20;

    public const int GeneratorStart = -10;

    /// <summary>After gameplay has set this frame's input.</summary>
    public const int GeneratorUpdate = 10;

    /// <summary>After the generators have scheduled this frame's prediction.</summary>
    public const int SearchManagerUpdate = 20;

    /// <summary>After the wrappers, which may gather their moves until their own late update.</summary>
    public const int DecouplerUpdate = 30;
}
