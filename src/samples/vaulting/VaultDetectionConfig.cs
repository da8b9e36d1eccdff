namespace Overvault.Samples;

/// <summary>The sizes of a <see cref="VaultDetector"/>'s probes.</summary>
[AssetMenu("Kesh/Gameplay/VaultDetectionConfig", "VaultDetectionConfig")]
public sealed class VaultDetectionConfig : Asset
{
    public string ConfigName = "";

    /// <summary>In metres. It must be less than the lowest rise that is vaulted, or level ground looks like an obstacle.</summary>
    [NotNegative]
    public float DetectProbeRadius;

    /// <summary>
    /// The probes reach as far as the character travels in these seconds; at 0 they reach nowhere, and nothing is vaulted.
    /// </summary>
    [NotNegative]
    public float DetectProbeAdvanceTime;

    /// <summary>Metres between the rays that measure a shape.</summary>
    [Positive]
    public float ShapeAnalysisSpacing;
}
