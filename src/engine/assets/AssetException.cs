namespace Overvault.Engine.Assets;

/// <summary>An asset that is missing or cannot be read. The message is one line, fit to show to whoever edits it.</summary>
public sealed class AssetException(string message) : Exception(message)
{
    // Enough to recognise a value or a name by, and short enough that the report stays one readable line.
    private const int LongestShown = 60;

    internal AssetException(string path, string field, string reason)
        : this(field.Length == 0 ? $"{path}: {reason}" : $"{path}: field \"{CutShort(field)}\": {reason}") { }

    /// <summary>A text as a report shows it: whole when short, else its start.</summary>
    public static string CutShort(string text) => text.Length <= LongestShown ? text : $"{text[..LongestShown]}...";
}
