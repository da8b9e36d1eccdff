namespace Overvault.Engine.Assets;

/// <summary>An asset that is missing or cannot be read. The message is one line, fit to show to whoever edits it.</summary>
public sealed class AssetException(string message) : Exception(message)
{
    internal AssetException(string path, string field, string reason)
        : this(field.Length == 0 ? $"{path}: {reason}" : $"{path}: field \"{field}\": {reason}") { }
}
