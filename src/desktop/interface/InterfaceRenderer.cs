/*
 * Paints the graphics of a world's interface, in list order, as quads laid over a frame buffer.
 * Draw lays the interface out, then Paint brings each element into pixels and hands it on as a
 * box, a drawing or a label. All three paths feed one QuadBatch, which draws only at the flush
 * that ends Draw. Drawings and letters share one Atlas, so its pages, the patches kept here and
 * the glyphs kept by the TextPainter must be dropped together, and only while the batch is empty.
 */
using Overvault.Engine.Graphics;
using Overvault.Engine.Ui;

namespace Overvault.Desktop.Interface;

/// <summary>Draws a world's canvases over whatever a frame buffer holds.</summary>
internal sealed class InterfaceRenderer : IDisposable
{
    // Pictures of sizes no longer in use pile up as the window is resized. Beyond this, all are made afresh.
    private const int MostPages = 5;

    // Smaller drawings are rasterised at twice their size, so that they can stand between pixels without blurring.
    private const float OversampledBelow = 200f;

    private readonly Atlas _atlas = new();
    private readonly QuadBatch _batch = new();
    private readonly TextPainter _text;
    private readonly Dictionary<(Drawing, int Width), Patch> _drawings = [];

    public InterfaceRenderer() => _text = new TextPainter(_atlas, _batch);

    public void Draw(World world, uint frameBuffer)
    {
        // Checked before anything is queued, since queued quads hold the pages they draw from. A
        // frame may pass the limit, and the next one then starts afresh.
        if (_atlas.PageCount > MostPages)
        {
            _atlas.Dispose();
            // Patches and glyphs point into the disposed pages, so both caches must go with them.
            _drawings.Clear();
            _text.ForgetGlyphs();
        }

        world.Interface.LayOut();
        var widgets = world.Interface.Widgets;
        for (int i = 0; i < widgets.Count; i++)
        {
            if (widgets[i] is Graphic { Element.Tint.A: > 0f } graphic)
                Paint(graphic, graphic.Element);
        }
        _batch.Flush(frameBuffer, world.ScreenSize);
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _batch.Dispose();
    }

    /// <summary>Shifts an unturned picture by under a pixel, so that its texels fall on pixels.</summary>
    private static Matrix3x2 OnWholePixels(Matrix3x2 toScreen, Vector2 size)
    {
        // Rounds the lower left corner, not the middle, as an odd size has its middle between
        // pixels: a width of 51 about 100.3 starts at 74.8, which becomes 75 and moves the middle
        // to 100.5.
        if (MathF.Abs(toScreen.M11 - 1f) < 1e-4f)
            toScreen.Translation = Vector2.Round(toScreen.Translation - size / 2f) + size / 2f;
        return toScreen;
    }

    private void Paint(Graphic graphic, Element element)
    {
        // Sizes are multiplied by the density and the matrix divides by it first, so painters can
        // work in pixels while ToScreen still gets the element's own units.
        var toScreen = Matrix3x2.CreateScale(1f / element.Density) * element.ToScreen;
        var size = element.Extent * element.Density;
        switch (graphic)
        {
            case Image image:
                PaintBox(image, toScreen, size);
                break;
            case Icon { Drawing: { } drawing } icon when size is { X: >= 1f, Y: >= 1f }:
                PaintDrawing(icon, drawing, toScreen, size);
                break;
            case Label label:
                _text.Paint(label, toScreen, size, label.Colour * element.Tint);
                break;
        }
    }

    private void PaintBox(Image image, Matrix3x2 toScreen, Vector2 size)
    {
        var (tint, density) = (image.Element.Tint, image.Element.Density);
        // Shrinking about the middle would move both ends, so the box is shifted to keep its left
        // one. At 200 pixels and a fill of 0.25 it is 50 wide and shifted by -75, from -100 to
        // -50.
        toScreen = new Matrix3x2(1f, 0f, image.Slant, 1f, (image.FillAmount - 1f) * size.X / 2f, 0f) * toScreen;
        size.X *= image.FillAmount;

        // A box that is flush with the window must not let a line of the scene through along its edge.
        var edge = image is { Radius: 0f, Slant: 0f }
            ? new Edge(0f, Softness: 0.01f)
            : new Edge(image.Radius * density);
        var (shade, blur, drop) = image.Shadow;
        if (shade.A > 0f)
        {
            // The drop comes after toScreen, so the shadow falls straight down the screen however
            // the element is turned.
            var below = toScreen * Matrix3x2.CreateTranslation(0f, -drop * density);
            var soft = new Edge(edge.Radius + blur * density / 2f, MathF.Max(blur * density, Edge.Crisp));
            _batch.AddBox(below, size, soft, shade * tint, shade * tint);
        }

        _batch.AddBox(
            toScreen,
            size,
            edge,
            image.Colour * tint,
            (image.EndColour ?? image.Colour) * tint,
            image.GradesSideways
        );
        if (image.BorderWidth > 0f)
        {
            var border = image.BorderColour * tint;
            _batch.AddBox(toScreen, size, edge with { Ring = image.BorderWidth * density }, border, border);
        }
    }

    private void PaintDrawing(Icon icon, Drawing drawing, Matrix3x2 toScreen, Vector2 size)
    {
        var fit = size / drawing.Size;
        // For a square drawing of 200 in a 100 by 50 box the fits are 0.5 and 0.25: covering gives
        // 100 by 100, fitting inside 50 by 50.
        var drawn = drawing.Size * (icon.Covers ? MathF.Max(fit.X, fit.Y) : MathF.Min(fit.X, fit.Y));
        var patch = PatchOf(drawing, drawn);
        var colour = icon.Colour * icon.Element.Tint;
        // Below 1.5 texels a pixel the picture is not oversampled, so it takes the patch's
        // rounded-up size to match texels to pixels. Max keeps the drawn size where the atlas
        // limit made the patch smaller.
        if (patch.Size.X < 1.5f * drawn.X)
            (toScreen, drawn) = (OnWholePixels(toScreen, patch.Size), Vector2.Max(drawn, patch.Size));
        if (!icon.Covers)
        {
            _batch.AddPicture(toScreen, drawn, Edge.None, colour, patch);
            return;
        }

        var span = new Vector2(patch.Corners.Z - patch.Corners.X, patch.Corners.W - patch.Corners.Y);
        // Trims the overhang equally from both ends. A 100 by 50 box over a 100 by 100 picture
        // loses a quarter of the span at top and bottom.
        var cut = span * (Vector2.One - size / drawn) / 2f;
        patch = patch with { Corners = patch.Corners + new Vector4(cut, -cut.X, -cut.Y) };
        _batch.AddPicture(toScreen, size, new Edge(icon.Radius * icon.Element.Density), colour, patch);
    }

    private Patch PatchOf(Drawing drawing, Vector2 pixels)
    {
        float longest = MathF.Max(pixels.X, pixels.Y);
        // 24 pixels become 48 texels, 500 stay 500, and 4078 are halved to 2039, one short of the
        // limit so that rounding up cannot pass it.
        var texels = pixels * (longest < OversampledBelow ? 2f : MathF.Min(1f, (Atlas.Largest - 1f) / longest));
        var (width, height) = (Scalar.CeilingToInt(texels.X), Scalar.CeilingToInt(texels.Y));
        // The width is key enough because both sides are scaled together. The first height made
        // for a width is reused.
        if (!_drawings.TryGetValue((drawing, width), out var patch))
            _drawings[(drawing, width)] = patch = _atlas.Add(Rasteriser.Render(drawing, width, height), width, height);
        return patch;
    }
}
