namespace Overvault.Content.Props;

/// <summary>Capitals and digits as pen strokes, for lettering that is painted or bent from tubes.</summary>
internal static class StrokeFont
{
    private const float Rows = 6f;
    private const float Spacing = 2f;

    // A stroke is a run of points on a grid, each a digit for its column and one for its row.
    private static readonly Dictionary<char, string> s_glyphs = new()
    {
        ['A'] = "000516364540 0242",
        ['B'] = "0333424130000636454433",
        ['C'] = "4536160501103041",
        ['D'] = "0030414536060010",
        ['E'] = "46060040 0333",
        ['F'] = "460600 0333",
        ['G'] = "45361605011030414323",
        ['H'] = "0006 4046 0343",
        ['I'] = "0006",
        ['J'] = "4641301001",
        ['K'] = "0006 461340 0313",
        ['L'] = "060040",
        ['M'] = "0006 063266 6660",
        ['N'] = "0006 0640 4046",
        ['O'] = "20304145361605011020",
        ['P'] = "00063645433202",
        ['Q'] = "20304145361605011020 2240",
        ['R'] = "00063645443303 2340",
        ['S'] = "453616050413334241301001",
        ['T'] = "0646 2620",
        ['U'] = "060110304146",
        ['V'] = "0620 2046",
        ['W'] = "0610 1034 3450 5066",
        ['X'] = "0046 0640",
        ['Y'] = "062346 2320",
        ['Z'] = "0646 4600 0040",
        ['0'] = "20304145361605011020",
        ['1'] = "0526 2620",
        ['2'] = "0516364544010040",
        ['3'] = "05163645443323 334241301001",
        ['4'] = "3036 3602 0242",
        ['5'] = "460604344341301001",
        ['6'] = "36160501103041423303",
        ['7'] = "0646 4610",
        ['8'] = "13040516364544331302011030414233",
        ['9'] = "10304145361605041343",
        ['-'] = "0333",
        ['.'] = "0001",
        ['/'] = "0036",
    };

    /// <summary>The strokes of a line of text that is 1 high and centred on the origin. What has no glyph leaves a space.</summary>
    public static List<Vector2[]> Strokes(string text)
    {
        var strokes = new List<Vector2[]>();
        float pen = 0f;
        foreach (char letter in text.ToUpperInvariant())
        {
            Vector2[][] glyph = s_glyphs.TryGetValue(letter, out string? runs)
                ? [.. runs.Split(' ').Select(run => Points(run, pen))]
                : [];
            strokes.AddRange(glyph);
            pen = Spacing + (glyph.Length > 0 ? glyph.SelectMany(run => run).Max(point => point.X) : pen + 1f);
        }

        var middle = new Vector2(pen - Spacing, Rows) / 2f;
        return strokes.ConvertAll(run => Array.ConvertAll(run, point => (point - middle) / Rows));
    }

    private static Vector2[] Points(string run, float left) =>
        [.. run.Chunk(2).Select(digits => new Vector2(left + digits[0] - '0', digits[1] - '0'))];
}
