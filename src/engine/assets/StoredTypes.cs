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

    /// <summary>An instance with its defaults; a type without a plain constructor starts zeroed.</summary>
    public static object Instantiate(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            return System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        }
    }
}
