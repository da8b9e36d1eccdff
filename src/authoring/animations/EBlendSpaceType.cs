namespace Overvault.Authoring;

/// <summary>Where the pre-processor samples a blend space.</summary>
public enum EBlendSpaceType
{
    /// <summary>Once, through the clip nearest the origin.</summary>
    Standard,

    /// <summary>At every point of a grid.</summary>
    Scatter,

    /// <summary>At points along the X axis.</summary>
    ScatterX,

    /// <summary>At points along the Y axis.</summary>
    ScatterY,
}
