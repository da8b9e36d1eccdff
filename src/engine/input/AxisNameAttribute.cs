namespace Overvault.Engine.Input;

/// <summary>The name of an axis that every input hub defines, or nothing for no axis. Any other would fail every read.</summary>
public sealed class AxisNameAttribute : StoredRuleAttribute
{
    public override string Demand => $"must be one of \"{string.Join("\", \"", InputNames.Axes)}\" or empty";

    public override string? Refusal(object? value) =>
        value is string { Length: > 0 } name && !InputNames.Axes.Contains(name) ? Demand : null;
}
