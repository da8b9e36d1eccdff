using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Overvault.Engine.Assets;

/// <summary>Reads one JSON text into stored fields, and says exactly where it does not fit them.</summary>
internal sealed class StoredFormReader(AssetLibrary library, string source)
{
    public static readonly JsonSerializerOptions Scalars = new()
    {
        Converters = { new JsonStringEnumConverter() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly JsonDocumentOptions s_handWritten = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Tells <paramref name="made"/> of the asset before filling it, so that assets can refer to each other.</summary>
    public Asset ReadAsset(string text, Type expected, string name, Action<Asset> made)
    {
        using var document = Parse(text);
        var asset = (Asset)StoredTypes.Instantiate(ActualType(document.RootElement, expected, ""));
        asset.Name = name;
        made(asset);
        Fill(asset, document.RootElement, "");
        return Asset.Enabled(asset, name);
    }

    public void Populate(object target, string text)
    {
        using var document = Parse(text);
        Fill(target, Require(document.RootElement, JsonValueKind.Object, ""), "");
    }

    private JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text, s_handWritten);
        }
        catch (JsonException exception)
        {
            throw new AssetException(source, "", $"line {exception.LineNumber + 1} is not valid JSON");
        }
    }

    private void Fill(object target, JsonElement json, string path)
    {
        var fields = StoredField.Of(target.GetType());
        foreach (var property in json.EnumerateObject())
        {
            string name = property.Name;
            if (name == StoredTypes.TypeField)
                continue;
            string at = path.Length == 0 ? name : $"{path}.{name}";
            var field =
                Array.Find(fields, stored => stored.AnswersTo(name))?.Field
                ?? throw new AssetException(source, at, $"{target.GetType().Name} has no such field");
            field.SetValue(target, ReadValue(property.Value, field.FieldType, at));
        }
    }

    private object? ReadValue(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.Null && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsAssignableTo(typeof(IConvertible)))
            return ReadScalar(json, type, path);
        if (type.IsArray || StoredTypes.IsList(type))
            return ReadList(Require(json, JsonValueKind.Array, path), type, path);
        if (json.ValueKind == JsonValueKind.String && (type.IsInterface || type.IsAssignableTo(typeof(Asset))))
        {
            return library.Find(json.GetString()!, type)
                ?? throw new AssetException(source, path, $"there is no {type.Name} named {json.GetRawText()}");
        }

        object value = StoredTypes.Instantiate(ActualType(json, type, path));
        Fill(value, json, path);
        return value is Asset asset ? Asset.Enabled(asset, "") : value;
    }

    private object? ReadScalar(JsonElement json, Type type, string path)
    {
        try
        {
            return json.Deserialize(type, Scalars);
        }
        catch (JsonException)
        {
            string wanted = type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}" : $"a {type.Name}";
            throw new AssetException(source, path, $"{json.GetRawText().ReplaceLineEndings(" ")} is not {wanted}");
        }
    }

    private object ReadList(JsonElement json, Type type, string path)
    {
        var element = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(element, json.GetArrayLength());
        foreach (var (index, item) in json.EnumerateArray().Index())
            items.SetValue(ReadValue(item, element, $"{path}[{index}]"), index);
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    private Type ActualType(JsonElement json, Type expected, string path)
    {
        bool named = Require(json, JsonValueKind.Object, path).TryGetProperty(StoredTypes.TypeField, out var name);
        if (!named && expected.IsAbstract)
            throw new AssetException(
                source,
                path,
                $"\"{StoredTypes.TypeField}\" must say which {expected.Name} this is"
            );
        return !named
            ? expected
            : StoredTypes.Named(name.ToString(), expected)
                ?? throw new AssetException(source, path, $"\"{name}\" is not a kind of {expected.Name}");
    }

    private JsonElement Require(JsonElement json, JsonValueKind kind, string path) =>
        json.ValueKind == kind
            ? json
            : throw new AssetException(source, path, $"expected {(kind == JsonValueKind.Array ? "[...]" : "{...}")}");
}
