using System.Collections;
using System.Globalization;

namespace Overvault.Engine.Assets;

/// <summary>
/// What a stored field's value means beyond its type, checked as a file is read. Every field already needs a finite
/// number, a defined enum value and, unless its type is nullable, something other than null; these add what only the
/// field's meaning can say. A rule about numbers holds for each number of a list or a vector in the field.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class StoredRuleAttribute : Attribute
{
    /// <summary>What the rule asks, such as "must be more than 0".</summary>
    public abstract string Demand { get; }

    /// <summary>Why the value does not keep the rule, or null when it does.</summary>
    public abstract string? Refusal(object? value);

    /// <summary>The same, for a rule that weighs the value against the other fields of the object that holds it.</summary>
    public virtual string? Refusal(object? value, object owner) => Refusal(value);
}

/// <summary>A rule about every number in the field, whether it holds one or a list or vector of them.</summary>
public abstract class NumberRuleAttribute : StoredRuleAttribute
{
    public sealed override string? Refusal(object? value)
    {
        foreach (double number in Numbers(value))
        {
            if (!Keeps(number))
                return value is IConvertible
                    ? Demand
                    : $"holds {number.ToString(CultureInfo.InvariantCulture)}, which {Demand}";
        }
        return null;
    }

    private protected abstract bool Keeps(double number);

    private static IEnumerable<double> Numbers(object? value) =>
        value switch
        {
            Vector2 vector => [vector.X, vector.Y],
            Vector3 vector => [vector.X, vector.Y, vector.Z],
            string or null => [],
            IConvertible number => [number.ToDouble(CultureInfo.InvariantCulture)],
            IEnumerable items => items.Cast<object?>().SelectMany(Numbers),
            _ => [],
        };
}

/// <summary>More than zero: a size, a time, a speed, a rate.</summary>
public sealed class PositiveAttribute : NumberRuleAttribute
{
    public override string Demand => "must be more than 0";

    private protected override bool Keeps(double number) => number > 0;
}

/// <summary>Zero or more: an amount, a distance, a delay or a weight that may be nothing.</summary>
public sealed class NotNegativeAttribute : NumberRuleAttribute
{
    public override string Demand => "must not be negative";

    private protected override bool Keeps(double number) => number >= 0;
}

/// <summary>From <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
public sealed class WithinAttribute(double least, double most) : NumberRuleAttribute
{
    public override string Demand => string.Create(CultureInfo.InvariantCulture, $"must be from {least} to {most}");

    private protected override bool Keeps(double number) => number >= least && number <= most;
}

/// <summary>A list or text with at least <paramref name="least"/> and at most <paramref name="most"/> entries.</summary>
public class EntriesAttribute(int least, int most = int.MaxValue) : StoredRuleAttribute
{
    public override string Demand =>
        least == most ? $"must hold exactly {least} {Entries(least)}"
        : most == int.MaxValue ? $"must hold at least {least} {Entries(least)}"
        : $"must hold from {least} to {most} entries";

    public override string? Refusal(object? value)
    {
        int count = value switch
        {
            string text => text.Length,
            ICollection items => items.Count,
            _ => least,
        };
        return count >= least && count <= most ? null : $"{Demand}, not {count}";
    }

    private static string Entries(int count) => count == 1 ? "entry" : "entries";
}

/// <summary>A list that the game needs an entry of, or a text that must say something.</summary>
public sealed class NotEmptyAttribute() : EntriesAttribute(1);

/// <summary>A field that every file must give, with a value other than null, because its default means nothing.</summary>
public sealed class RequiredAttribute : StoredRuleAttribute
{
    public override string Demand => "must be given";

    public override string? Refusal(object? value) => value is null ? "stands where a value is needed" : null;
}

/// <summary>A text of at most <paramref name="most"/> characters, such as an identifier or a key, which reports and logs repeat.</summary>
public sealed class MaxLengthAttribute(int most) : StoredRuleAttribute
{
    public override string Demand => $"must be at most {most} characters long";

    public override string? Refusal(object? value) =>
        value is IEnumerable<string> texts && texts.Any(text => text.Length > most)
        || value is string { Length: var length } && length > most
            ? Demand
            : null;
}

/// <summary>
/// A number that must not be above the number of another field of the same object, as the least of a range must not be
/// above its greatest; <paramref name="strictly"/> when the two must differ, as for a range that leaves out its least.
/// Otherwise what the pair bounds would never happen, and nothing would say why.
/// </summary>
public sealed class NotAboveAttribute(string other, bool strictly = false) : StoredRuleAttribute
{
    public override string Demand => $"must be {(strictly ? "below" : "at most")} field \"{other}\"";

    public override string? Refusal(object? value) => null;

    public override string? Refusal(object? value, object owner)
    {
        if (
            value is not IConvertible
            || StoredField.Of(owner.GetType()).FirstOrDefault(f => f.Name == other) is not { } bound
        )
            return null;
        object? greatest = bound.Field.GetValue(owner);
        double least = Convert.ToDouble(value, CultureInfo.InvariantCulture);
        double most = Convert.ToDouble(greatest, CultureInfo.InvariantCulture);
        return least > most || (strictly && least == most)
            ? $"{Demand}, which is {Convert.ToString(greatest, CultureInfo.InvariantCulture)}"
            : null;
    }
}

/// <summary>
/// A pair (least, greatest) whose least is not above its greatest, and whose greatest, where the pair bounds a speed, is
/// more than <see cref="GreatestAbove"/>.
/// </summary>
public sealed class OrderedAttribute : StoredRuleAttribute
{
    /// <summary>What the greatest must be more than; no bound when it is not a number.</summary>
    public double GreatestAbove { get; init; } = double.NaN;

    public override string Demand =>
        double.IsNaN(GreatestAbove)
            ? "must not have its least above its greatest"
            : string.Create(
                CultureInfo.InvariantCulture,
                $"must not have its least above its greatest, and its greatest must be more than {GreatestAbove}"
            );

    public override string? Refusal(object? value) =>
        value is Vector2 pair && (pair.X > pair.Y || pair.Y <= GreatestAbove) ? Demand : null;
}
