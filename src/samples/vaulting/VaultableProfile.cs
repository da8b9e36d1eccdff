namespace Overvault.Samples;

public enum EVaultType
{
    Invalid,
    StepUp,
    StepOver,
    StepOff,

    /// <summary>No analysis produces this.</summary>
    StepOverGap,

    /// <summary>Over an obstacle with no ground in reach behind it.</summary>
    StepOverFall,
}

/// <summary>The shape of what lies ahead, in metres and in the world.</summary>
public record struct VaultableProfile
{
    public float Depth;
    public float Rise;
    public float Drop;
    public EVaultType VaultType;

    /// <summary>The obstacle's front edge, or the ground below an edge that is stepped off.</summary>
    public Vector3 Contact1;

    /// <summary>The ground behind an obstacle that is stepped over.</summary>
    public Vector3 Contact2;
}
