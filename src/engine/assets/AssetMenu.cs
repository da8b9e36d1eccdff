using System.Reflection;

namespace Overvault.Engine.Assets;

/// <summary>Creates assets by their <see cref="AssetMenuAttribute"/> entries.</summary>
public static class AssetMenu
{
    /// <summary>A new asset with its defaults and its entry's file name, or null when there is no such entry.</summary>
    public static Asset? Create(string path)
    {
        foreach (var type in StoredTypes.Implementing(typeof(Asset)))
        {
            if (type.GetCustomAttribute<AssetMenuAttribute>() is { } entry && entry.Path == path)
                return Asset.Enabled((Asset)StoredTypes.Instantiate(type), entry.FileName ?? type.Name);
        }
        return null;
    }
}
