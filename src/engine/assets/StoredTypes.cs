using System.Collections.Concurrent;
using System.Reflection;

namespace Overvault.Engine.Assets;

/// <summary>Finds and makes the types that stored forms name.</summary>
internal static class StoredTypes
{
    /// <summary>The field of a stored object that names its type.</summary>
    public const string TypeField = "$type";

    /// <summary>The project's own concrete types that can stand where <paramref name="expected"/> is asked for.</summary>
    public static IEnumerable<Type> Implementing(Type expected) =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name!.StartsWith(nameof(Overvault), StringComparison.Ordinal))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && type.IsAssignableTo(expected));

    public static Type? Named(string name, Type expected) =>
        expected.Name == name && !expected.IsAbstract
            ? expected
            : Implementing(expected).FirstOrDefault(type => type.Name == name);

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// An instance with the defaults that its type declares: by its constructor without parameters or, failing that, by
    /// one whose every parameter has a default, as a primary constructor's may (a struct's <c>new()</c> would pass that
    /// one by and leave the struct zeroed). A type without either starts zeroed.
    /// </summary>
    public static object Instantiate(Type type) => s_makers.GetOrAdd(type, MakerOf)();

    // A file's lists hold many entries of one type, and the constructor to call is the same for each.
    private static readonly ConcurrentDictionary<Type, Func<object>> s_makers = new();

    private static Func<object> MakerOf(Type type)
    {
        const BindingFlags Constructors = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (type.GetConstructor(Constructors, Type.EmptyTypes) is { } plain)
            return () => plain.Invoke(null);
        var defaulted = type.GetConstructors(Constructors)
            .Where(constructor => constructor.GetParameters().All(parameter => parameter.HasDefaultValue))
            .MaxBy(constructor => constructor.GetParameters().Length);
        if (defaulted is not null)
        {
            object?[] defaults = [.. defaulted.GetParameters().Select(parameter => parameter.DefaultValue)];
            return () => defaulted.Invoke(defaults);
        }
        return () => System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
    }
}
