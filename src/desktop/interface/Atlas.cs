using Overvault.Desktop.OpenGl;

namespace Overvault.Desktop.Interface;

/// <summary>A picture's place in an atlas: its page, and its top left and bottom right corners in 0..1.</summary>
internal readonly record struct Patch(Texture Page, Vector4 Corners, Vector2 Size);

/// <summary>Packs small pictures in rows onto large textures, so that a screen is drawn in few calls.</summary>
internal sealed class Atlas : IDisposable
{
    /// <summary>The longest side that a picture may have.</summary>
    public const int Largest = PageSize - 2 * Gutter;

    private const int PageSize = 2048;

    // Clear texels round each picture, for the filter to read where a quad overhangs.
    private const int Gutter = 4;
    private const int BytesATexel = 4;

    private readonly List<Texture> _pages = [];
    private int _x;
    private int _y;
    private int _rowHeight;

    public int PageCount => _pages.Count;

    /// <param name="texels">Premultiplied, rows from the top.</param>
    public Patch Add(ReadOnlySpan<byte> texels, int width, int height)
    {
        var (outerWidth, outerHeight) = (width + 2 * Gutter, height + 2 * Gutter);
        var framed = new byte[outerWidth * outerHeight * BytesATexel];
        for (int row = 0; row < height; row++)
        {
            var target = framed.AsSpan(((row + Gutter) * outerWidth + Gutter) * BytesATexel);
            texels.Slice(row * width * BytesATexel, width * BytesATexel).CopyTo(target);
        }

        MakeRoom(outerWidth, outerHeight);
        _pages[^1].Write(_x, _y, outerWidth, outerHeight, framed);
        var corners = new Vector4(_x, _y, _x + width, _y + height) + new Vector4(Gutter);
        (_x, _rowHeight) = (_x + outerWidth, Math.Max(_rowHeight, outerHeight));
        return new Patch(_pages[^1], corners / PageSize, new Vector2(width, height));
    }

    /// <summary>Drops every page, which voids the patches given out. The atlas can be filled again.</summary>
    public void Dispose()
    {
        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
    }

    private void MakeRoom(int width, int height)
    {
        if (_x + width > PageSize)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_pages.Count > 0 && _y + height <= PageSize)
            return;
        _pages.Add(Texture.ForColour(PageSize, PageSize));
        (_x, _y, _rowHeight) = (0, 0, 0);
    }
}
