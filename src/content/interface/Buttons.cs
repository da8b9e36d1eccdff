using Overvault.Engine.Input;
using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <summary>The colours of a button's face, from top to bottom, and of what is written on it.</summary>
public sealed record ButtonLook(Colour Top, Colour Bottom, Colour Text, Shadow Shadow)
{
    /// <summary>For the one thing that a screen leads to.</summary>
    public static ButtonLook Primary { get; } = new(Theme.AccentLight, Theme.Accent, Theme.Paper, Glow(Theme.Accent));

    public static ButtonLook Secondary { get; } =
        new(Theme.Raised, Theme.Raised.Shaded(0.78f), Theme.Paper, Theme.Lift);

    /// <summary>For what is paid for by watching an advertisement.</summary>
    public static ButtonLook Reward { get; } = new(Theme.Teal, Theme.Teal.Shaded(0.78f), Theme.Ink, Glow(Theme.Teal));

    /// <summary>For buttons straight over the scene.</summary>
    public static ButtonLook Glass { get; } =
        new(Theme.PanelLight.WithAlpha(0.82f), Theme.Panel.WithAlpha(0.82f), Theme.Paper, default);

    /// <summary>For declining.</summary>
    public static ButtonLook Quiet { get; } =
        new(Theme.Paper.WithAlpha(0.05f), Theme.Paper.WithAlpha(0.05f), Theme.Muted, default);

    private static Shadow Glow(Colour colour) => new(colour.WithAlpha(0.35f), Blur: 18f, Drop: 5f);
}

/// <summary>The themed buttons. Their spots must state a height, from which the lettering takes its size.</summary>
public static class Buttons
{
    /// <summary>For the button that goes on.</summary>
    public static Key[] AcceptKeys => [Key.Enter, Key.JoystickButton0];

    /// <summary>For the button that goes back or closes.</summary>
    public static Key[] BackKeys => [Key.Escape, Key.JoystickButton1];

    /// <summary>Adds a further listener.</summary>
    public static Button Also(this Button button, Action action)
    {
        button.Clicked.Add(action);
        return button;
    }

    /// <summary>Makes any element a button.</summary>
    public static Button OnClick(this SceneObject element, Action action) => element.Add<Button>().Also(action);

    extension(SceneObject parent)
    {
        /// <summary>A button with a caption, after which its object is named.</summary>
        public Button AddButton(string caption, Spot spot, Action action, ButtonLook? look = null, Drawing? icon = null)
        {
            look ??= ButtonLook.Secondary;
            float height = spot.Size.Y;
            var face = parent.AddFace(caption, spot, look, 0.17f * height).Slanted().Owner;
            if (icon is not null)
                face.AddIcon(icon, At.Left(0.4f * height, 0f, 0.48f * height, 0.48f * height), look.Text);
            var area = At.Fill(icon is null ? 0.3f * height : 0.95f * height, 0f, 0.3f * height, 0f);
            face.AddLabel(
                caption,
                area,
                Theme.Heading.In(look.Text) with
                {
                    Size = 0.4f * height,
                    HasShadow = look == ButtonLook.Primary,
                }
            );
            return face.OnClick(action);
        }

        /// <summary>A round button with only an icon.</summary>
        public Button AddIconButton(string name, Drawing icon, Spot spot, Action action, ButtonLook? look = null)
        {
            look ??= ButtonLook.Glass;
            var face = parent.AddFace(name, spot, look, spot.Size.Y / 2f).Owner;
            face.AddIcon(icon, At.Fill(0.25f * spot.Size.Y), look.Text);
            return face.OnClick(action);
        }

        /// <summary>The cross in a card's corner, which the back keys press too.</summary>
        public Button AddCloseButton(Action action) =>
            parent
                .AddIconButton("Close", Icons.Close, At.TopRight(16f, 16f, 40f, 40f), action, ButtonLook.Quiet)
                .WithKeys(BackKeys);

        public Image AddFace(string name, Spot spot, ButtonLook look, float radius) =>
            parent
                .AddImage(name, spot, look.Top, radius)
                .Graded(look.Bottom)
                .Bordered(Theme.Paper.WithAlpha(look.Top.A < 1f ? 0.16f : 0.22f))
                .Casting(look.Shadow);
    }
}
