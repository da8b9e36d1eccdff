/*
 * Checks that the font loader turns away damaged files with a readable message. One test reads the
 * shipped faces; the other copies the first face into a temporary folder with one kind of damage
 * per row, then expects the read to fail with the row's reason.
 */
using Overvault.Desktop.Interface;

namespace Overvault.Desktop.Tests;

/// <summary>A damaged font is refused before the rasteriser reads it, which would crash or read past its end.</summary>
public sealed class FontFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so no row sees a file left by another.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_shipped_faces_are_whole() =>
        Assert.All(FontFile.Faces, face => Assert.True(FontFile.Read(face).Length > 10_000));

    [Theory]
    [InlineData("cut to 100 bytes", "its list of")]
    [InlineData("cut in its outlines", "runs past its end")]
    [InlineData("flipped bits", "does not match its checksum")]
    [InlineData("random bytes", "it does not begin as an outline font does")]
    [InlineData("empty", "it is empty")]
    [InlineData("missing", "there is no such file")]
    [InlineData("a folder", "it is a folder, not a file")]
    public void A_damaged_font_is_refused_with_one_line_naming_it(string damage, string reason)
    {
        byte[] font = File.ReadAllBytes(FontFile.PathOf(FontFile.Faces[0]));
        string path = _folder.PathOf(FontFile.Faces[0]);
        // The fixed seed gives the same damage on every run.
        var random = new Random(5);
        // "missing" has no case, so nothing is written and the path stays empty.
        switch (damage)
        {
            case "cut to 100 bytes":
                File.WriteAllBytes(path, font[..100]);
                break;
            case "cut in its outlines":
                File.WriteAllBytes(path, font[..(font.Length * 2 / 3)]);
                break;
            case "flipped bits":
                // Flips start at byte 1000, past the font's header and table list, so the reader
                // gets as far as the checksums.
                for (int i = 0; i < 20; i++)
                    font[random.Next(1000, font.Length)] ^= (byte)(1 << random.Next(8));
                File.WriteAllBytes(path, font);
                break;
            case "random bytes":
                random.NextBytes(font);
                File.WriteAllBytes(path, font);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
        }

        // Throws accepts this exact type only, so a raw IOException fails the row.
        string report = Assert.Throws<AssetException>(() => FontFile.ReadAt(path)).Message;

        Assert.StartsWith($"{path}: ", report);
        Assert.Contains(reason, report);
        Assert.DoesNotContain('\n', report);
    }
}
