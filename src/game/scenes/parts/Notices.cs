using Overvault.Content.Interface;
using Overvault.Engine.Ui;

namespace Overvault.Game.Screens;

/// <summary>The dialogs that tell or ask one thing, and their buttons.</summary>
internal static class Notices
{
    extension(Dialog dialog)
    {
        /// <summary>Two buttons along the bottom: the way out, and the way on.</summary>
        public void AddChoice(string decline, Action declined, string accept, Action accepted)
        {
            dialog
                .Card.AddButton(decline, At.Bottom(-118f, 32f, 220f, 56f), declined)
                .WithKeys(Buttons.BackKeys)
                .WithSound();
            dialog
                .Card.AddButton(accept, At.Bottom(118f, 32f, 220f, 56f), accepted, ButtonLook.Primary)
                .WithKeys(Buttons.AcceptKeys)
                .WithSound();
        }

        public void AddAcknowledgement(string caption, Action action) =>
            dialog
                .Card.AddButton(caption, At.Bottom(0f, 32f, 220f, 56f), action, ButtonLook.Primary)
                .WithKeys([.. Buttons.AcceptKeys, .. Buttons.BackKeys])
                .WithSound();
    }

    extension(SceneObject parent)
    {
        /// <summary>A dialog that says one thing, with room for buttons below.</summary>
        public Dialog AddNotice(string name, string title, Drawing icon, string text)
        {
            var dialog = parent.AddDialog(name, title, 540f, 380f);
            var disc = dialog
                .Card.AddImage("Disc", At.Top(0f, 98f, 84f, 84f), Theme.AccentLight.WithAlpha(0.14f), 42f)
                .Owner;
            disc.AddIcon(icon, At.Fill(20f), Theme.AccentLight);
            dialog.Card.AddLabel(text, At.TopRow(190f, 88f, 44f), Theme.Body);
            return dialog;
        }

        /// <summary>A dialog that celebrates a prize. The label returned names it.</summary>
        public Label AddCongratulation(string name, Drawing prize, string text, out Dialog dialog)
        {
            dialog = parent.AddDialog(name, "CONGRATULATIONS!", 520f, 450f);
            dialog
                .Card.AddIcon(Emblems.Rays, At.Top(0f, 44f, 290f, 290f), Theme.Gold.WithAlpha(0.6f))
                .Owner.Spinning(-14f);
            dialog.Card.AddIcon(prize, At.Top(0f, 120f, 150f, 136f)).Owner.Popping(0.1f, fromScale: 0.2f);
            return dialog.Card.AddLabel(text, At.TopRow(288f, 48f, 30f), Theme.Title.In(Theme.Gold));
        }
    }
}
