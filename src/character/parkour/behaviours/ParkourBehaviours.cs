/*
 * Defines six concrete moves, which differ in their name, their advised priority and the flags
 * they pass to one of two shared tests in PavoEventBehaviorParkour. The low pair uses the knee
 * test, the other four the chest test. Within a pair, crossing and mantling pass opposite flags,
 * so on the same measurements at most one of them accepts the obstacle.
 */
namespace Overvault.Character;

using static OstelKeshEventDef.OstelAnimationEventType;

/// <summary>Over a low, shallow obstacle.</summary>
public class PavoEventBehaviorParkour_LowVault : PavoEventBehaviorParkour
{
    /// <summary>
    /// The name is the enum member's own text, so renaming that member also changes what a
    /// capability must ask for.
    /// </summary>
    public override string GetBehaviorUniqueName() => nameof(parkour_vaultlow);

    public override int GetDefaultPriority() => 10;

    public override bool CanPerformEvent() => CanPerformLowVaultOrMantle(isVault: true);
}

/// <summary>Onto a low obstacle.</summary>
public class PavoEventBehaviorParkour_LowMantle : PavoEventBehaviorParkour
{
    public override string GetBehaviorUniqueName() => nameof(parkour_mantlelow);

    /// <summary>
    /// Higher than the low vault's 10, so the advice is to try the vault first.
    /// </summary>
    public override int GetDefaultPriority() => 20;

    public override bool CanPerformEvent() => CanPerformLowVaultOrMantle(isVault: false);
}

/// <summary>Over a fence.</summary>
public class PavoEventBehaviorParkour_FenceClear : PavoEventBehaviorParkour
{
    public override string GetBehaviorUniqueName() => nameof(parkour_vaultfenceclear);

    public override int GetDefaultPriority() => 10;

    public override bool CanPerformEvent() => CanPerformMantleOrReallyHighMantle(isReallyHigh: false, isMantle: false);
}

/// <summary>Over a fence at the limit of reach.</summary>
public class PavoEventBehaviorParkour_FenceClearReallyHigh : PavoEventBehaviorParkour
{
    public override string GetBehaviorUniqueName() => nameof(parkour_vaultfenceclear_reallyhigh);

    public override int GetDefaultPriority() => 10;

    /// <summary>
    /// Needs a hit at head height as well as at the chest.
    /// </summary>
    public override bool CanPerformEvent() => CanPerformMantleOrReallyHighMantle(isReallyHigh: true, isMantle: false);
}

/// <summary>Onto a ledge.</summary>
public class PavoEventBehaviorParkour_Mantle : PavoEventBehaviorParkour
{
    public override string GetBehaviorUniqueName() => nameof(parkour_mantle);

    public override int GetDefaultPriority() => 10;

    public override bool CanPerformEvent() => CanPerformMantleOrReallyHighMantle(isReallyHigh: false, isMantle: true);
}

/// <summary>Onto a ledge at the limit of reach.</summary>
public class PavoEventBehaviorParkour_MantleReallyHigh : PavoEventBehaviorParkour
{
    public override string GetBehaviorUniqueName() => nameof(parkour_mantle_reallyhigh);

    public override int GetDefaultPriority() => 10;

    /// <summary>
    /// Accepts what the fence clear of the same height turns down, provided that there is headroom.
    /// </summary>
    public override bool CanPerformEvent() => CanPerformMantleOrReallyHighMantle(isReallyHigh: true, isMantle: true);
}
