using System.Text.Json;
using System.Text.Json.Serialization;

namespace Overvault.Engine.Assets;

/// <summary>The form of the preferences file: one section for each type, because JSON cannot tell 1 from 1.0.</summary>
internal static partial class PreferencesJson
{
    public static byte[] Write(Dictionary<string, object> values)
    {
        var sections = new Sections(Section<int>(values), Section<float>(values), Section<string>(values));
        return JsonSerializer.SerializeToUtf8Bytes(sections, Context.Default.Sections);
    }

    /// <exception cref="JsonException">The bytes are not a whole preferences file.</exception>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        var sections = JsonSerializer.Deserialize(bytes, Context.Default.Sections) ?? throw new JsonException();
        var values = new Dictionary<string, object>();
        Merge(sections.Integers, values);
        Merge(sections.Numbers, values);
        Merge(sections.Texts, values);
        return values;
    }

    private static Dictionary<string, T> Section<T>(Dictionary<string, object> values) =>
        values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);

    private static void Merge<T>(Dictionary<string, T> section, Dictionary<string, object> values)
    {
        foreach (var (key, value) in section)
            values[key] = value ?? throw new JsonException();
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
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true
    )]
    private sealed partial class Context : JsonSerializerContext;
}
