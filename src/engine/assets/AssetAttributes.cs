namespace Overvault.Engine.Assets;

/// <summary>Makes a field that is not public part of the stored form, under its own name or another.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute(string? name = null) : Attribute
{
    public string? Name => name;
}

/// <summary>Keeps a public field out of the stored form: it is run-time state, which a copy does not inherit.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>A name under which older files hold this field.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class FormerNameAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The entry by which an asset can be created, and the name that a new one gets.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetMenuAttribute(string path, string? fileName = null) : Attribute
{
    public string Path => path;
    public string? FileName => fileName;
}
