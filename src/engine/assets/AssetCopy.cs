using System.Collections;

namespace Overvault.Engine.Assets;

/// <summary>Copies stored forms, so that a user can change its settings and leave the shared asset as authored.</summary>
public static class AssetCopy
{
    /// <summary>A new, enabled asset with deep copies of the stored fields. Other assets stay shared; run-time fields start afresh.</summary>
    public static T Copy<T>(this T asset)
        where T : Asset => Asset.Enabled((T)CopyFields(asset), asset.Name);

    private static object CopyFields(object source)
    {
        object copy = StoredTypes.Instantiate(source.GetType());
        foreach (var stored in StoredField.Of(source.GetType()))
            stored.Field.SetValue(copy, CopyValue(stored.Field.GetValue(source)));
        return copy;
    }

    private static object? CopyValue(object? value) =>
        value switch
        {
            null or Asset or IConvertible => value,
            Array array => CopyItems((Array)array.Clone()),
            IList list => CopyItems((IList)Activator.CreateInstance(list.GetType(), [list])!),
            _ => CopyFields(value),
        };

    private static IList CopyItems(IList items)
    {
        for (int i = 0; i < items.Count; i++)
            items[i] = CopyValue(items[i]);
        return items;
    }
}
