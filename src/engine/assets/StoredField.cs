using System.Collections.Concurrent;
using System.Reflection;

namespace Overvault.Engine.Assets;

/// <summary>
/// One field of a type's stored form: a public field, a marked one, or what stands behind a struct's public
/// auto-property.
/// </summary>
internal sealed record StoredField(
    FieldInfo Field,
    string Name,
    string[] FormerNames,
    StoredRuleAttribute[] Rules,
    NullabilityInfo Nullability
)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredField[]> s_byType = new();

    /// <summary>A type's stored fields in their declared order, those of its bases first.</summary>
    public static StoredField[] Of(Type? type) =>
        type is null
            ? []
            : s_byType.GetOrAdd(
                type,
                static type =>
                    [.. Of(type.BaseType), .. type.GetFields(Declared).Select(Describe).OfType<StoredField>()]
            );

    public bool AnswersTo(string name) => name == Name || FormerNames.Contains(name);

    /// <summary>Why a value, in the object that holds it, breaks one of the field's rules; null when it keeps them all.</summary>
    public string? Refusal(object? value, object owner) =>
        Rules.Select(rule => rule.Refusal(value, owner)).FirstOrDefault(reason => reason is not null);

    /// <summary>The first rule that a field left out of the file breaks, with the default that it keeps.</summary>
    public StoredRuleAttribute? Unmet(object? value, object owner) =>
        Array.Find(Rules, rule => rule is RequiredAttribute || rule.Refusal(value, owner) is not null);

    private static StoredField? Describe(FieldInfo field) =>
        field.IsDefined(typeof(NotStoredAttribute)) || StoredName(field) is not { } name
            ? null
            : new(
                field,
                name,
                [.. field.GetCustomAttributes<FormerNameAttribute>().Select(former => former.Name)],
                [.. field.GetCustomAttributes<StoredRuleAttribute>()],
                new NullabilityInfoContext().Create(field)
            );

    private static string? StoredName(FieldInfo field)
    {
        if (field.GetCustomAttribute<StoredAttribute>() is { } stored)
            return stored.Name ?? field.Name;
        if (field.IsPublic)
            return IsRunTimeOnly(field.FieldType) ? null : field.Name;
        return field.DeclaringType is { IsValueType: true } owner
            ? owner.GetProperties().FirstOrDefault(property => field.Name == $"<{property.Name}>k__BackingField")?.Name
            : null;
    }

    // Listeners and things in a scene have no meaning in a file.
    private static bool IsRunTimeOnly(Type type) =>
        type.IsAssignableTo(typeof(Delegate)) || type.IsAssignableTo(typeof(IDestructible));
}
