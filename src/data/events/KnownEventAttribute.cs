namespace Overvault.Data;

/// <summary>
/// An event name that the definition's database must hold, when it names one: an unknown name would leave the event
/// with no id, and the move would silently never play.
/// </summary>
public sealed class KnownEventAttribute : StoredRuleAttribute
{
    public override string Demand => "must name an event of the database";

    public override string? Refusal(object? value) => null;

    public override string? Refusal(object? value, object owner) =>
        value is string { Length: > 0 } name
        && owner is KeshEventDefinition { TargetAnimData: { } database }
        && !database.EventNames.Contains(name)
            ? $"is no event of {database.Name}"
            : null;
}
