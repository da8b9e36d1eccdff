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

    public override string ToString() => $"{GetType().Name} \"{Name}\"";

    /// <summary>Runs after the asset has been loaded, created or copied.</summary>
    protected virtual void OnEnable() { }

    internal static T Enabled<T>(T asset, string name)
        where T : Asset
    {
        asset.Name = name;
        asset.OnEnable();
        return asset;
    }
}
