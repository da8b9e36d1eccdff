using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Overvault.Engine.Assets;

/// <summary>
/// Reads one JSON text into stored fields, and says exactly where it does not fit them: by type, by the rules that every
/// field keeps (finite numbers, defined enum values, no null unless the type is nullable) and by the
/// <see cref="StoredRuleAttribute"/>s next to the field.
/// </summary>
internal sealed class StoredFormReader(AssetLibrary library, string source, int mostEntries = int.MaxValue)
{
    /// <summary>The most entries of a list that a designer writes by hand. A longer one is a mistake, and slow to read.</summary>
    public const int HandWrittenEntries = 1000;

    public static readonly JsonSerializerOptions Scalars = new()
    {
        Converters = { new JsonStringEnumConverter() },
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // The reader's limit of nesting, which a hand-written file never comes near.
    private const int MaxDepth = 64;

    private static readonly JsonDocumentOptions s_handWritten = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = MaxDepth,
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

    private static readonly UTF8Encoding s_strictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    /// <summary>The text of a file, which must be UTF-8, with or without a byte order mark.</summary>
    public string Decode(byte[] bytes)
    {
        var text = bytes.AsSpan();
        if (text.StartsWith(Encoding.UTF8.Preamble))
            text = text[Encoding.UTF8.Preamble.Length..];
        try
        {
            return s_strictUtf8.GetString(text);
        }
        catch (DecoderFallbackException exception)
        {
            int line = text[..Math.Clamp(exception.Index, 0, text.Length)].Count((byte)'\n') + 1;
            throw new AssetException(source, "", $"line {line} is not valid UTF-8 text");
        }
    }

    private JsonDocument Parse(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, s_handWritten);
        }
        catch (JsonException exception)
        {
            string reason =
                string.IsNullOrWhiteSpace(text) ? "the file is empty"
                : IsTooDeep(text) ? $"line {exception.LineNumber + 1} nests deeper than {MaxDepth} levels"
                : $"line {exception.LineNumber + 1} is not valid JSON";
            throw new AssetException(source, "", reason);
        }
        try
        {
            RequireText(document.RootElement, "");
            RefuseRepeatedNames(text);
        }
        catch
        {
            document.Dispose();
            throw;
        }
        return document;
    }

    // Of two values under one name the last would win, and the first, with its rules, would never be read.
    private void RefuseRepeatedNames(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(
            bytes,
            new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        );
        var open = new Stack<Container>();
        string name = "";
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    name = reader.GetString()!;
                    if (!open.Peek().Names!.Add(name))
                    {
                        int line = 1 + bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n');
                        throw new AssetException(
                            source,
                            Within(open.Peek().Path, name),
                            $"is given again on line {line}"
                        );
                    }
                    break;
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    string path = open.TryPeek(out var outer) ? outer.PathOf(name) : "";
                    open.Push(new(reader.TokenType == JsonTokenType.StartObject ? [] : null, path));
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    open.Pop();
                    break;
                default:
                    if (open.TryPeek(out var list))
                        list.PathOf(name);
                    break;
            }
        }
    }

    private static string Within(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    /// <summary>An object, with the names it has given so far, or a list, with the number of its items so far.</summary>
    private sealed class Container(HashSet<string>? names, string path)
    {
        private int _items;

        public HashSet<string>? Names => names;

        public string Path => path;

        /// <summary>The path of the value that comes next: under the name in an object, the next item in a list.</summary>
        public string PathOf(string name) => names is not null ? Within(path, name) : $"{path}[{_items++}]";
    }

    // An escape such as a lone \ud800 is valid JSON but no text, and would stop whatever reads that name or string.
    private void RequireText(JsonElement json, string path)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in json.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = property.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        throw new AssetException(source, path, "the name of a field in it is not valid Unicode text");
                    }
                    RequireText(property.Value, path.Length == 0 ? name : $"{path}.{name}");
                }
                break;
            case JsonValueKind.Array:
                foreach (var (index, item) in json.EnumerateArray().Index())
                    RequireText(item, $"{path}[{index}]");
                break;
            case JsonValueKind.String:
                try
                {
                    json.GetString();
                }
                catch (InvalidOperationException)
                {
                    throw new AssetException(source, path, $"{Shown(json)} is not valid Unicode text");
                }
                break;
        }
    }

    private static bool IsTooDeep(string text)
    {
        var options = new JsonReaderOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            MaxDepth = int.MaxValue,
        };
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), options);
        try
        {
            while (reader.Read())
            {
                if (reader.CurrentDepth >= MaxDepth)
                    return true;
            }
        }
        catch (JsonException)
        {
            // A mistake before that depth is what the report names.
        }
        return false;
    }

    private void Fill(object target, JsonElement json, string path)
    {
        var fields = StoredField.Of(target.GetType());
        var given = new Dictionary<StoredField, (string At, JsonElement Value)>();
        foreach (var property in json.EnumerateObject())
        {
            string name = property.Name;
            if (name == StoredTypes.TypeField)
                continue;
            string at = path.Length == 0 ? name : $"{path}.{name}";
            var stored =
                Array.Find(fields, stored => stored.AnswersTo(name))
                ?? throw new AssetException(source, at, $"{target.GetType().Name} has no such field");
            stored.Field.SetValue(target, ReadValue(property.Value, stored.Field.FieldType, stored.Nullability, at));
            given[stored] = (at, property.Value);
        }
        // What a filler changes is judged as its own, wherever the file stood.
        object?[]? read = null;
        if (target is Asset asset)
        {
            read = Array.ConvertAll(fields, stored => stored.Field.GetValue(target));
            library.Complete(asset);
        }

        // Once every field is in, the filler's too, as a rule may weigh a value against another field. A field that must be
        // given, or a list that must hold entries, is also wrong when the file and the filler leave it out.
        foreach (var (index, stored) in fields.Index())
        {
            object? value = stored.Field.GetValue(target);
            string at =
                given.TryGetValue(stored, out var file) ? file.At
                : path.Length == 0 ? stored.Name
                : $"{path}.{stored.Name}";
            if (read is not null && !Equals(value, read[index]))
            {
                if (stored.Refusal(value, target) is { } reason)
                    throw new AssetException(source, at, $"as filled in, {reason}");
                if (given.ContainsKey(stored) && !StoresAlike(stored, value, read[index]))
                    Log.Warning(
                        new AssetException(
                            source,
                            at,
                            $"{Shown(file.Value)} is replaced by {AssetException.CutShort(AssetJson.WriteValue(value, stored.Field.FieldType))} as the asset is filled in, so the file's value has no effect"
                        ).Message
                    );
            }
            else if (given.ContainsKey(stored))
            {
                if (stored.Refusal(value, target) is { } reason)
                    throw new AssetException(source, at, $"{Shown(file.Value)} {reason}");
            }
            else if (stored.Unmet(value, target) is { } rule)
                throw new AssetException(source, at, $"is missing, and {rule.Demand}");
        }
        if (target is Asset whole)
            whole.OnRead(new StoredFormRead(source, given.Keys.Select(stored => stored.Name).ToHashSet()));
    }

    private static bool StoresAlike(StoredField stored, object? value, object? before) =>
        AssetJson.WriteValue(value, stored.Field.FieldType) == AssetJson.WriteValue(before, stored.Field.FieldType);

    private object? ReadValue(JsonElement json, Type type, NullabilityInfo nullability, string path)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            if (
                Nullable.GetUnderlyingType(type) is not null
                || (!type.IsValueType && nullability.WriteState != NullabilityState.NotNull)
            )
                return null;
            if (!type.IsValueType)
                throw new AssetException(source, path, "null stands where a value is needed");
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsAssignableTo(typeof(IConvertible)))
            return ReadScalar(json, type, path);
        if (type.IsArray || StoredTypes.IsList(type))
            return ReadList(Require(json, JsonValueKind.Array, path), type, nullability, path);
        if (json.ValueKind == JsonValueKind.String && (type.IsInterface || type.IsAssignableTo(typeof(Asset))))
        {
            return library.Find(json.GetString()!, type)
                ?? throw new AssetException(source, path, $"there is no {type.Name} named {Shown(json)}");
        }

        object value = StoredTypes.Instantiate(ActualType(json, type, path));
        Fill(value, json, path);
        return value is Asset asset ? Asset.Enabled(asset, "") : value;
    }

    private object? ReadScalar(JsonElement json, Type type, string path)
    {
        object? value;
        try
        {
            value = json.Deserialize(type, Scalars);
        }
        catch (JsonException)
        {
            value = null;
        }
        if (value is float or double && !double.IsFinite(Convert.ToDouble(value, CultureInfo.InvariantCulture)))
            throw new AssetException(source, path, $"{Shown(json)} is not a finite number");
        if (value is null || (type.IsEnum && !IsDefined(type, value)))
        {
            string wanted = type.IsEnum ? OneOf(type) : $"a {type.Name}";
            throw new AssetException(source, path, $"{Shown(json)} is not {wanted}");
        }
        return value;
    }

    // An enum of many names, such as the keys, is named by its first few, so that the report stays one short line.
    private static string OneOf(Type type)
    {
        const int Room = 100;
        string[] names = Enum.GetNames(type);
        int shown = 0;
        for (int length = 0; shown < names.Length && (shown == 0 || length + names[shown].Length <= Room); shown++)
            length += names[shown].Length + 2;
        string list = string.Join(", ", names[..shown]);
        return shown == names.Length
            ? $"one of {list}"
            : $"one of {list} or another of the {names.Length} names of {type.Name}";
    }

    // A set of flags may combine any of its defined bits, and nothing else.
    private static bool IsDefined(Type type, object value)
    {
        if (!type.IsDefined(typeof(FlagsAttribute), false))
            return Enum.IsDefined(type, value);
        ulong known = 0;
        foreach (object defined in Enum.GetValues(type))
            known |= Bits(defined);
        return (Bits(value) & ~known) == 0;
    }

    private static ulong Bits(object value) =>
        Type.GetTypeCode(Enum.GetUnderlyingType(value.GetType())) == TypeCode.UInt64
            ? Convert.ToUInt64(value, CultureInfo.InvariantCulture)
            : unchecked((ulong)Convert.ToInt64(value, CultureInfo.InvariantCulture));

    private object ReadList(JsonElement json, Type type, NullabilityInfo nullability, string path)
    {
        var element = type.GetElementType() ?? type.GenericTypeArguments[0];
        if (json.GetArrayLength() > mostEntries)
            throw new AssetException(
                source,
                path,
                $"holds {json.GetArrayLength()} entries, more than the {mostEntries} that a list may hold"
            );
        var items = Array.CreateInstance(element, json.GetArrayLength());
        var elementNullability = nullability.ElementType ?? nullability.GenericTypeArguments[0];
        foreach (var (index, item) in json.EnumerateArray().Index())
            items.SetValue(ReadValue(item, element, elementNullability, $"{path}[{index}]"), index);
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
                ?? throw new AssetException(source, path, $"{Shown(name)} is not a kind of {expected.Name}");
    }

    private JsonElement Require(JsonElement json, JsonValueKind kind, string path) =>
        json.ValueKind == kind
            ? json
            : throw new AssetException(source, path, $"expected {(kind == JsonValueKind.Array ? "[...]" : "{...}")}");

    /// <summary>A value as the file gives it, on one line and cut short, so that a huge one cannot flood the report.</summary>
    internal static string Shown(JsonElement json) =>
        AssetException.CutShort(json.GetRawText().ReplaceLineEndings(" "));
}
