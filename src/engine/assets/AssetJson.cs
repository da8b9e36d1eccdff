using System.Collections;
using System.Text;
using System.Text.Json;

namespace Overvault.Engine.Assets;

/// <summary>
/// Turns stored forms into JSON and back. A named asset inside another is written as its name and looked up in a library;
/// one without a name is written in place.
/// </summary>
public static class AssetJson
{
    public static string Write(object value)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
            WriteObject(json, value, withType: value is Asset);
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>A field's value as its stored form writes it, on one line: two values store alike when these agree.</summary>
    internal static string WriteValue(object? value, Type declared)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
            WriteValue(json, value, declared);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static void Save(Asset asset, string path) => File.WriteAllText(path, Write(asset));

    /// <summary>Makes an asset from its JSON. Fields that the text leaves out keep their defaults.</summary>
    /// <exception cref="AssetException">The text is no stored form of <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json, AssetLibrary? library = null, string name = "")
        where T : Asset => (T)new StoredFormReader(library ?? new(), name).ReadAsset(json, typeof(T), name, _ => { });

    /// <summary>Overwrites the stored fields of an existing object, such as a component's settings.</summary>
    /// <inheritdoc cref="Read" path="/exception"/>
    public static void Populate(object target, string json, AssetLibrary? library = null) =>
        new StoredFormReader(library ?? new(), target.GetType().Name).Populate(target, json);

    private static void WriteObject(Utf8JsonWriter json, object value, bool withType)
    {
        json.WriteStartObject();
        if (withType)
            json.WriteString(StoredTypes.TypeField, value.GetType().Name);
        foreach (var stored in StoredField.Of(value.GetType()))
        {
            json.WritePropertyName(stored.Name);
            WriteValue(json, stored.Field.GetValue(value), stored.Field.FieldType);
        }
        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value, Type declared)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case Asset { Name.Length: > 0 } asset:
                json.WriteStringValue(asset.Name);
                break;
            case IConvertible:
                JsonSerializer.Serialize(json, value, StoredFormReader.Scalars);
                break;
            case IList list:
                var element = list.GetType().GetElementType() ?? list.GetType().GenericTypeArguments[0];
                json.WriteStartArray();
                foreach (object? item in list)
                    WriteValue(json, item, element);
                json.WriteEndArray();
                break;
            default:
                WriteObject(json, value, withType: !declared.IsValueType && value.GetType() != declared);
                break;
        }
    }
}
