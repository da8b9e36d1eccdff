using System.Buffers.Binary;

namespace Overvault.Desktop.Interface;

/// <summary>
/// Reads a font file and makes sure that its tables are whole before the rasteriser sees it, for that trusts every offset
/// in the file and reads past the end of a damaged one. Each table's checksum is compared with the one the file records,
/// which a flipped bit, a cut or random bytes upset.
/// </summary>
public static class FontFile
{
    /// <summary>The faces that the interface draws with, in the order of its font styles.</summary>
    public static readonly string[] Faces =
    [
        .. new[] { "Regular", "Medium", "Bold", "BlackItalic" }.Select(cut => $"Roboto-{cut}.ttf"),
    ];

    // A typeface with every script runs to a few megabytes.
    private const long MaxBytes = 32 << 20;

    private const int HeaderBytes = 12,
        RecordBytes = 16,
        HeadAdjustment = 8;

    // Glyph outlines, their places and widths, the letters' map, and the sizes that the rasteriser reads first.
    private static readonly string[] s_needed = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    public static string PathOf(string face) => Path.Combine(AppContext.BaseDirectory, "fonts", face);

    /// <inheritdoc cref="ReadAt"/>
    public static byte[] Read(string face) => ReadAt(PathOf(face));

    /// <exception cref="AssetException">The file is missing, no regular file, or no whole font.</exception>
    public static byte[] ReadAt(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.Read(path, MaxBytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new AssetException($"{path}: {exception.Message}");
        }
        if (Fault(bytes) is { } fault)
            throw new AssetException($"{path}: it is no font that can be drawn, for {fault}");
        return bytes;
    }

    private static string? Fault(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderBytes)
            return "it is too short to hold a font's header";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000 or 0x74727565))
            return "it does not begin as an outline font does";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (HeaderBytes + (long)tables * RecordBytes > file.Length)
            return $"its list of {tables} tables runs past its end";

        var found = new HashSet<string>();
        for (int i = 0; i < tables; i++)
        {
            var record = file.Slice(HeaderBytes + i * RecordBytes, RecordBytes);
            string tag = string.Concat(record[..4].ToArray().Select(letter => (char)letter));
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length)
                return $"its table \"{tag}\" runs past its end";
            var table = file.Slice((int)offset, (int)length);
            if (Sum(table, skipped: tag == "head" ? HeadAdjustment : -1) != checksum)
                return $"its table \"{tag}\" does not match its checksum";
            found.Add(tag);
        }
        string? missing = s_needed.FirstOrDefault(tag => !found.Contains(tag));
        return missing is null ? null : $"it lacks the table \"{missing}\"";
    }

    /// <summary>The sum of the table as big-endian words, the last padded with zeros, leaving out the word at a place.</summary>
    private static uint Sum(ReadOnlySpan<byte> table, int skipped)
    {
        uint sum = 0;
        Span<byte> word = stackalloc byte[4];
        for (int at = 0; at < table.Length; at += 4)
        {
            if (at == skipped)
                continue;
            word.Clear();
            table[at..Math.Min(at + 4, table.Length)].CopyTo(word);
            sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(word));
        }
        return sum;
    }
}
