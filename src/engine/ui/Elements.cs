/*
 * Shortens building a tree of interface objects: a canvas at the root, then elements, each
 * optionally carrying one graphic. Canvas and element calls return the object, so that children
 * can be added to it, while image, icon and label calls return the graphic for further settings.
 */
namespace Overvault.Engine.Ui;

/// <summary>Builds interface objects. Each call makes a child, which is drawn over the children made before it.</summary>
public static class Elements
{
    /// <summary>
    /// Among canvases of equal order, the one enabled last lies on top.
    /// </summary>
    public static SceneObject CreateCanvas(this World world, string name, int order = 0) =>
        world.Create(name).Add(new Canvas { Order = order }).Owner;

    extension(SceneObject parent)
    {
        public Element Element => parent.Get<Element>();

        public SceneObject AddCanvas(string name, int order = 0) =>
            parent.CreateChild(name).Add(new Canvas { Order = order }).Owner;

        // Layout descends only through objects with a running element, so a plain object in
        // between would leave all below it undrawn.
        public SceneObject AddElement(string name, Spot spot) =>
            parent.CreateChild(name).Add(new Element { Spot = spot }).Owner;

        public Image AddImage(string name, Spot spot, Colour colour, float radius = 0f) =>
            parent.AddElement(name, spot).Add(new Image { Colour = colour, Radius = radius });

        // The colour multiplies the drawing, so the default white keeps its own colours.
        public Icon AddIcon(Drawing drawing, Spot spot, Colour? colour = null) =>
            parent.AddElement("Icon", spot).Add(new Icon { Drawing = drawing, Colour = colour ?? Colour.White });

        public Label AddLabel(string text, Spot spot, TextStyle style, Align align = Align.Centre) =>
            parent
                .AddElement("Label", spot)
                .Add(
                    new Label
                    {
                        Text = text,
                        Style = style,
                        Align = align,
                    }
                );

        /// <summary>Switches the object off and returns it.</summary>
        public SceneObject Hidden()
        {
            parent.SetActive(false);
            return parent;
        }
    }
}
