namespace Overvault.Data;

/// <summary>Whether the root is turned to close the angle between the animation and the desired trajectory.</summary>
public enum EAngularErrorWarp
{
    Off,
    On,
    External,
}

/// <summary>The direction against which that angle is measured.</summary>
public enum EAngularErrorWarpMethod
{
    CurrentHeading,
    TrajectoryHeading,
    TrajectoryFacing,
}

/// <summary>How a difference between the animated and the desired speed is absorbed.</summary>
public enum ELongitudinalErrorWarp
{
    None,

    /// <summary>By the playback speed.</summary>
    Speed,

    /// <summary>By a stride warper.</summary>
    Stride,
}

/// <summary>Error-warping settings, which an animator copies over its own.</summary>
[AssetMenu("Kesh/Utility/KeshWarpDataModule", "KeshWarpDataModule")]
public sealed class WarpModule : Asset
{
    public EAngularErrorWarp AngularErrorWarpType = EAngularErrorWarp.On;
    public EAngularErrorWarpMethod AngularErrorWarpMethod;

    /// <summary>The fastest correction in degrees per second, before the playback speed scales it.</summary>
    [NotNegative]
    public float WarpRate = 60f;

    /// <summary>The root speed in metres per second below which nothing is turned; at 0, none is.</summary>
    [NotNegative]
    public float DistanceThreshold = 1f;

    /// <summary>Only errors strictly between these two angles, in degrees, are corrected; above 180 there is no upper limit.</summary>
    [NotNegative, Ordered]
    public Vector2 AngleRange = new(0.5f, 90f);
    public ELongitudinalErrorWarp LongErrorWarpType;

    /// <summary>The least and the greatest scale of the playback speed. A greatest of 0 or less would stop the runner.</summary>
    [NotNegative, Ordered(GreatestAbove = 0)]
    public Vector2 LongWarpSpeedRange = new(0.9f, 1.2f);
}
