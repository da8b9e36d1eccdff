using Raylib_cs;

namespace Overvault.Desktop.Interface;

/// <summary>A letter's picture, and the offset in texels from the pen on the baseline to the picture's middle, y up.</summary>
internal readonly record struct Glyph(Patch Patch, Vector2 Middle);

/// <summary>One font file. Each letter is rasterised for each size at which it is drawn, when first needed.</summary>
internal sealed unsafe class FontFace(string fileName, Atlas atlas)
{
    /// <summary>The height of a capital, in ems.</summary>
    public const float CapHeight = 0.711f;

    /// <summary>Raylib sizes a font by its ascent and descent together, which come to this many ems.</summary>
    public const float BodyHeight = 1.172f;

    // Raylib rounds advances to whole pixels, so they are measured once at a size where that no longer shows.
    private const int MeasuringSize = 400;

    // Raylib does not read the font's kerning. These are the pairs that gape without it.
    private const string TightPairs = "AV VA AY YA AT TA LT LY LV PA FA AW WA To Ta Te Tr Yo Wa";
    private const float Tightening = 0.055f;

    private readonly byte[] _file = FontFile.Read(fileName);
    private readonly Dictionary<char, float> _advances = [];
    private readonly Dictionary<(char, int), Glyph> _glyphs = [];
    private readonly Dictionary<int, int> _baselines = [];

    /// <summary>How far the pen moves from one letter of a text to the next, in ems.</summary>
    public float Advance(ReadOnlySpan<char> text, int index)
    {
        char letter = text[index];
        if (!_advances.TryGetValue(letter, out float advance))
            _advances[letter] = advance =
                (Rasterise(letter, MeasuringSize).Info.AdvanceX + 0.5f) * BodyHeight / MeasuringSize;
        bool tight =
            index + 1 < text.Length
            && letter != ' '
            && text[index + 1] != ' '
            && TightPairs.AsSpan().IndexOf(text.Slice(index, 2)) >= 0;
        return tight ? advance - Tightening : advance;
    }

    /// <param name="size">The body height in texels.</param>
    public Glyph GlyphOf(char letter, int size)
    {
        if (_glyphs.TryGetValue((letter, size), out var glyph))
            return glyph;
        var (info, texels) = Rasterise(letter, size);
        var patch = atlas.Add(texels, info.Image.Width, info.Image.Height);
        var middle = new Vector2(info.OffsetX + patch.Size.X / 2f, Baseline(size) - info.OffsetY - patch.Size.Y / 2f);
        return _glyphs[(letter, size)] = new Glyph(patch, middle);
    }

    /// <summary>For when the atlas has been emptied.</summary>
    public void ForgetGlyphs() => _glyphs.Clear();

    private int Baseline(int size)
    {
        if (_baselines.TryGetValue(size, out int baseline))
            return baseline;
        var capital = Rasterise('H', size).Info;
        return _baselines[size] = capital.OffsetY + capital.Image.Height;
    }

    private (GlyphInfo Info, byte[] Texels) Rasterise(char letter, int size)
    {
        int codePoint = letter;
        fixed (byte* file = _file)
        {
            var loaded = Raylib.LoadFontData(file, _file.Length, size, &codePoint, 1, FontType.Default);
            if (loaded is null)
                throw new AssetException($"{FontFile.PathOf(fileName)}: the letter '{letter}' cannot be drawn from it");
            var info = *loaded;
            var texels = new byte[info.Image.Width * info.Image.Height * 4];
            for (int i = 0; i < texels.Length && info.Image.Data is not null; i++)
                texels[i] = ((byte*)info.Image.Data)[i / 4];
            Raylib.UnloadFontData(loaded, 1);
            return (info, texels);
        }
    }
}
