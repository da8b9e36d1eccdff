namespace Overvault.Character;

/// <summary>How high a character jumps and how it lands. Lengths are in metres and speeds in metres per second.</summary>
[AssetMenu("Quarrow/Jump Settings", "OstelJumpSettings")]
public class OstelJumpSettings : Asset
{
    /// <summary>0 leaves the ground with no upward speed.</summary>
    [NotNegative]
    public float jumpHeight = 1.2f;

    [NotNegative]
    public float jumpBigHeight = 2f;

    /// <summary>Played for every jump.</summary>
    public KeshEventDefinition? jump_EventDef;

    public KeshEventDefinition? landing_EventDef;

    /// <summary>A heavy landing with little forward speed, or with something in the way.</summary>
    public KeshEventDefinition? landingHeavy_EventDef;

    /// <summary>A heavy landing at speed with room ahead: the roll.</summary>
    public KeshEventDefinition? landingHeavyForwardClear_EventDef;

    /// <summary>The favour tag, from 1 to 32, by which a big jump gets its own launch.</summary>
    [Within(1, 32)]
    public int jumpBig_favourTag = 22;

    /// <summary>0 finds every path clear.</summary>
    [NotNegative]
    public float landing_distanceToCheckForClearPathAhead = 4f;

    /// <summary>A vertical speed below this at impact makes a landing heavy.</summary>
    public float landing_HeavySpeedThreshold = -6.5f;

    /// <summary>A normal landing slower than this plays no event; at 0, every one plays it.</summary>
    [NotNegative]
    public float landing_minForwardSpeedForLandingEvent = 3f;

    /// <summary>Seconds until gravity returns after a jump event that ended with it off.</summary>
    [NotNegative]
    public float delayGravityTime;

    /// <summary>What a standing jump takes from a full stick.</summary>
    [NotNegative]
    public float standingJumpMaxHorizontalJumpSpeed = 3f;

    /// <summary>Below this squared speed a jump is a standing one; at 0, none is.</summary>
    [NotNegative]
    public float standingJumpMaxCharacterSpeedSquared = 2.25f;
}
