using System.Text.Json;
using System.Text.Json.Serialization;

namespace Overvault.Engine.Assets;

/// <summary>
/// The form of the preferences file: one section for each type, because JSON cannot tell 1 from 1.0. Reading keeps every
/// value that is readable: a bad value or section costs only itself, with a warning that names it.
/// </summary>
internal static partial class PreferencesJson
{
    private const int ShownLength = 40;

    public static byte[] Write(Dictionary<string, object> values)
    {
        var sections = new Sections(Section<int>(values), Section<float>(values), Section<string>(values));
        return JsonSerializer.SerializeToUtf8Bytes(sections, Context.Default.Sections);
    }

    /// <summary>The values, or null when the bytes are no preferences file at all: not JSON, or without a section.</summary>
    public static Dictionary<string, object>? Read(ReadOnlyMemory<byte> bytes, string path)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException)
        {
            return null;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new Dictionary<string, object>();
            int sections =
                Merge(document.RootElement, "integers", "whole number", ReadInteger, values, path)
                + Merge(document.RootElement, "numbers", "number", ReadNumber, values, path)
                + Merge(document.RootElement, "texts", "text", ReadText, values, path);
            return sections > 0 ? values : null;
        }
    }

    private static Dictionary<string, T> Section<T>(Dictionary<string, object> values) =>
        values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);

    /// <summary>Adds the readable values of a section, and gives 1 when the section could be read at all.</summary>
    private static int Merge(
        JsonElement root,
        string name,
        string kind,
        Func<JsonElement, object?> read,
        Dictionary<string, object> values,
        string path
    )
    {
        if (!root.TryGetProperty(name, out var section))
            return 0;
        if (section.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"Preferences: The section \"{name}\" of {path} holds {Shown(section)}. It is left out.");
            return 0;
        }

        foreach (var entry in section.EnumerateObject())
        {
            if (read(entry.Value) is { } value)
                values[entry.Name] = value;
            else
                Log.Warning(
                    $"Preferences: \"{entry.Name}\" in {path} holds {Shown(entry.Value)}, which is no {kind}. It is left out."
                );
        }
        return 1;
    }

    private static object? ReadInteger(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int value) ? value : null;

    // Numbers that JSON cannot write are written by name.
    private static object? ReadNumber(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Number when element.TryGetSingle(out float value) => value,
            JsonValueKind.String => element.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => null,
            },
            _ => null,
        };

    private static object? ReadText(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? element.GetString() : null;

    private static string Shown(JsonElement element)
    {
        string text = element.GetRawText();
        return text.Length <= ShownLength ? text : text[..ShownLength] + "…";
    }

    private sealed record Sections(
        Dictionary<string, int> Integers,
        Dictionary<string, float> Numbers,
        Dictionary<string, string> Texts
    );

    [JsonSerializable(typeof(Sections))]
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals
    )]
    private sealed partial class Context : JsonSerializerContext;
}
