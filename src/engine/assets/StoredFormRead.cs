namespace Overvault.Engine.Assets;

/// <summary>What an asset's <see cref="Asset.OnRead"/> may ask of the file that it was read from.</summary>
public sealed class StoredFormRead
{
    private readonly string _source;
    private readonly IReadOnlySet<string> _given;

    internal StoredFormRead(string source, IReadOnlySet<string> given) => (_source, _given) = (source, given);

    /// <summary>Whether the file gives the field, by its stored name.</summary>
    public bool Gives(string field) => _given.Contains(field);

    /// <summary>Logs a warning that names the file and the field.</summary>
    public void Warn(string field, string reason) => Log.Warning(new AssetException(_source, field, reason).Message);

    /// <summary>The refusal to throw, which names the file and the field.</summary>
    public AssetException Refuse(string field, string reason) => new(_source, field, reason);
}
