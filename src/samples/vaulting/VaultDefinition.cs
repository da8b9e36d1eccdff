using System.Globalization;
using Overvault.Data;

namespace Overvault.Samples;

/// <summary>How a contact is moved from where the analysis found it. Only two of the methods move it at all.</summary>
public enum EVaultContactOffsetMethod
{
    None,

    /// <summary>By the offset.</summary>
    Offset,

    /// <summary>By the offset times the obstacle's depth.</summary>
    DepthProportion,
    Natural,
    HighestPoint,
    LowestPoint,
}

/// <summary>One vault: the event that plays it and the shapes that it suits. Ranges are metres, and include their bounds.</summary>
[AssetMenu("Kesh/Gameplay/Vault Defenition", "VaultDefenition")]
public sealed class VaultDefinition : Asset
{
    public KeshEventDefinition? EventDefinition;

    [NotNegative]
    public float MinRise;

    [NotNegative]
    public float MaxRise;

    [NotNegative]
    public float MinDepth;

    [NotNegative]
    public float MaxDepth;

    [NotNegative]
    public float MinDrop;

    [NotNegative]
    public float MaxDrop;
    public bool DisableCollision = true;

    /// <summary>Turns the character square to the obstacle's face.</summary>
    public bool LineUpWithObstacle;
    public EVaultType VaultType;
    public EVaultContactOffsetMethod OffsetMethod_Contact1;

    /// <summary>In the character's space.</summary>
    public Vector3 Offset_Contact1;
    public EVaultContactOffsetMethod OffsetMethod_Contact2;

    /// <inheritdoc cref="Offset_Contact1"/>
    public Vector3 Offset_Contact2;

    // A range that its kind of vault reads, with its least above its greatest, would fit no obstacle.
    protected override void OnRead(StoredFormRead read)
    {
        var ranges = VaultType switch
        {
            EVaultType.StepUp => [(nameof(MinRise), MinRise, nameof(MaxRise), MaxRise)],
            EVaultType.StepOver =>
            [
                (nameof(MinRise), MinRise, nameof(MaxRise), MaxRise),
                (nameof(MinDepth), MinDepth, nameof(MaxDepth), MaxDepth),
                (nameof(MinDrop), MinDrop, nameof(MaxDrop), MaxDrop),
            ],
            EVaultType.StepOff => [(nameof(MinDrop), MinDrop, nameof(MaxDrop), MaxDrop)],
            _ => Array.Empty<(string, float, string, float)>(),
        };
        foreach (var (least, low, most, high) in ranges)
        {
            if (low > high)
                throw read.Refuse(
                    least,
                    string.Create(CultureInfo.InvariantCulture, $"{low} is above field \"{most}\", {high}")
                );
        }
    }

    public bool Fits(in VaultableProfile profile)
    {
        bool rise = profile.Rise >= MinRise && profile.Rise <= MaxRise;
        bool drop = profile.Drop >= MinDrop && profile.Drop <= MaxDrop;
        bool deepEnough = profile.Depth >= MinDepth;
        return VaultType == profile.VaultType
            && VaultType switch
            {
                EVaultType.StepUp => deepEnough && rise,
                EVaultType.StepOver => deepEnough && profile.Depth <= MaxDepth && rise && drop,
                EVaultType.StepOff => deepEnough && drop,
                _ => true,
            };
    }
}
