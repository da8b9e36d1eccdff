using Overvault.Desktop.Rendering;

namespace Overvault.Testing;

/// <summary>Several shots of one size, tiled in reading order into one picture.</summary>
public sealed class ContactSheet(int columns, int width, int height)
{
    private const int Gap = 2;

    private readonly List<Picture> _shots = [];

    /// <summary>Draws the world as it stands into the next place.</summary>
    public void Add(World world) => _shots.Add(world.Shoot(width, height));

    /// <inheritdoc cref="Photography.Save"/>
    public Picture Save(string name)
    {
        int rows = Math.Max(1, (_shots.Count + columns - 1) / columns);
        var sheet = new Picture(columns * (width + Gap) - Gap, rows * (height + Gap) - Gap);
        for (int i = 0; i < _shots.Count; i++)
            sheet.Paste(_shots[i], i % columns * (width + Gap), i / columns * (height + Gap));
        return sheet.Save(name);
    }
}
