using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Overvault.Engine.Assets;

/// <summary>What one preferences file held, and whether all of it could be read.</summary>
/// <param name="Stamp">How many saves the folder had seen when this one was written, so that the newer file is known.</param>
/// <param name="Unknown">Sections that this program does not know, as they were written, so that they can be kept.</param>
/// <param name="Warnings">What was left out or is missing, and what is not known.</param>
internal sealed record PreferencesContent(
    Dictionary<string, object> Values,
    long Stamp,
    Dictionary<string, byte[]> Unknown,
    IReadOnlyList<string> Warnings
)
{
    public bool IsWhole => Warnings.Count == 0;
}

/// <summary>
/// The form of the preferences file: one section for each type, because JSON cannot tell 1 from 1.0, and the stamp of the
/// save. Reading keeps every value that is readable: a bad value or section costs only itself, with a warning that names
/// it, for the reader to give. A byte-order mark, comments and trailing commas are read, as in assets.
/// </summary>
internal static class PreferencesJson
{
    private const int ShownLength = 40;
    private const string StampName = "stamp";

    private static readonly Section[] s_sections =
    [
        new("integers", "whole number", ReadInteger),
        new("numbers", "number", ReadNumber),
        new("texts", "text", ReadText),
    ];

    private static readonly JsonDocumentOptions s_options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static byte[] Write(Dictionary<string, object> values, long stamp, Dictionary<string, byte[]> unknown)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber(StampName, stamp);
            WriteSection<int>(writer, "integers", values, writer.WriteNumber);
            WriteSection<float>(writer, "numbers", values, (key, value) => WriteNumber(writer, key, value));
            WriteSection<string>(writer, "texts", values, writer.WriteString);
            foreach (var (name, raw) in unknown)
            {
                writer.WritePropertyName(name);
                writer.WriteRawValue(raw, skipInputValidation: true);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>What the bytes hold, or null when they are no preferences file at all: not JSON, or without a section.</summary>
    public static PreferencesContent? Read(ReadOnlyMemory<byte> bytes, string path)
    {
        if (bytes.Span.StartsWith(Encoding.UTF8.Preamble))
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, s_options);
        }
        catch (JsonException)
        {
            return null;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var found = new Found(path);
            foreach (var property in document.RootElement.EnumerateObject())
                found.Add(property);
            return found.Result();
        }
    }

    private static void WriteSection<T>(
        Utf8JsonWriter writer,
        string name,
        Dictionary<string, object> values,
        Action<string, T> write
    )
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
                write(key, typed);
        }
        writer.WriteEndObject();
    }

    private static object? ReadInteger(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int value) ? value : null;

    // Numbers that JSON cannot write are written by name.
    private static object? ReadNumber(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Number when element.TryGetSingle(out float value) => value,
            JsonValueKind.String => ReadText(element) switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => null,
            },
            _ => null,
        };

    private static object? ReadText(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? ReadableText(element.GetString) : null;

    /// <summary>The text, or null when its bytes are no UTF-8 or its escapes no UTF-16, such as a lone "\ud800".</summary>
    private static string? ReadableText(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // The bytes as they stand, with any that are no UTF-8 shown as such.
    private static string Shown(ReadOnlySpan<byte> raw)
    {
        string text = Encoding.UTF8.GetString(raw);
        return text.Length <= ShownLength ? text : text[..ShownLength] + "…";
    }

    private static string Shown(JsonElement element) => Shown(JsonMarshal.GetRawUtf8Value(element));

    private static string Shown(JsonProperty property) => Shown(JsonMarshal.GetRawUtf8PropertyName(property));

    private sealed record Section(string Name, string Kind, Func<JsonElement, object?> Read);

    /// <summary>Gathers the readable parts of one file, and a warning for each that is not.</summary>
    private sealed class Found(string path)
    {
        private readonly Dictionary<string, object> _values = [];
        private readonly Dictionary<string, byte[]> _unknown = [];
        private readonly HashSet<string> _sections = [];
        private readonly List<string> _warnings = [];
        private int _readable;
        private long _stamp;

        public void Add(JsonProperty property)
        {
            string? name = ReadableText(() => property.Name);
            if (name == StampName)
                AddStamp(property.Value);
            else if (s_sections.FirstOrDefault(section => section.Name == name) is { } section)
                AddSection(section, property.Value);
            else if (name is not null)
            {
                Warn($"{path} holds a section \"{name}\" that this program does not know. It is kept as it is.");
                _unknown[name] = JsonMarshal.GetRawUtf8Value(property.Value).ToArray();
            }
            else
                Warn($"{path} holds a section named {Shown(property)}, which is no text. It is left out.");
        }

        /// <summary>Null when no section could be read at all.</summary>
        public PreferencesContent? Result()
        {
            if (_readable == 0)
                return null;
            foreach (var missing in s_sections.Where(section => !_sections.Contains(section.Name)))
                Warn($"{path} has no section \"{missing.Name}\".");
            return new(_values, _stamp, _unknown, _warnings);
        }

        private void AddStamp(JsonElement value)
        {
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long stamp) && stamp >= 0)
                _stamp = stamp;
            else
                Warn($"The stamp of {path} is {Shown(value)}, which is no count of saves. It is taken as 0.");
        }

        private void AddSection(Section section, JsonElement content)
        {
            _sections.Add(section.Name);
            if (content.ValueKind != JsonValueKind.Object)
            {
                Warn($"The section \"{section.Name}\" of {path} holds {Shown(content)}. It is left out.");
                return;
            }
            _readable++;
            foreach (var entry in content.EnumerateObject())
            {
                if (ReadableText(() => entry.Name) is not { } key)
                    Warn(
                        $"A name in the section \"{section.Name}\" of {path}, {Shown(entry)}, is no text. It is left out."
                    );
                else if (section.Read(entry.Value) is { } value)
                    _values[key] = value;
                else
                    Warn(
                        $"\"{key}\" in {path} holds {Shown(entry.Value)}, which is no {section.Kind}. It is left out."
                    );
            }
        }

        private void Warn(string message) => _warnings.Add($"Preferences: {message}");
    }

    private static void WriteNumber(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumber(key, value);
        else
            writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
