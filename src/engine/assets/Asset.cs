namespace Overvault.Engine.Assets;

/// <summary>
/// Named data that lives outside every scene. Its public fields and those marked <see cref="StoredAttribute"/> are its
/// stored form; another asset in one of them is stored by name.
/// </summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    /// <summary>Makes an asset with its defaults and runs its enable hook.</summary>
    public static T Create<T>(string name = "")
        where T : Asset, new() => Enabled(new T(), name);

    /// <summary>Ends the asset's life. One that a library shares is ended by <see cref="AssetLibrary.Unload"/>.</summary>
    public void Unload() => OnDisable();

    public override string ToString() => $"{GetType().Name} \"{Name}\"";

    /// <summary>Runs after the asset has been loaded, created or copied.</summary>
    protected virtual void OnEnable() { }

    /// <summary>
    /// Runs when the asset has been read from a file, once its values and a filler's are in and keep their rules, and
    /// before the enable hook: to judge what only the whole asset can, and to warn of a value that loads but is likely a
    /// mistake.
    /// </summary>
    protected internal virtual void OnRead(StoredFormRead read) { }

    /// <summary>Runs when the asset is unloaded, to free what the garbage collector cannot.</summary>
    protected virtual void OnDisable() { }

    internal static T Enabled<T>(T asset, string name)
        where T : Asset
    {
        asset.Name = name;
        asset.OnEnable();
        return asset;
    }
}
