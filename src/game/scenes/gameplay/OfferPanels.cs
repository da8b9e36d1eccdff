/*
 * Builds three dialogs that offer a race, another runner or another place, and stores each root in
 * the GameManager, whose methods answer the buttons. The challenge panel carries a component for
 * its countdown. The character panel holds a hidden portrait of each runner, ready for one to be
 * shown, while the travel panel settles its posters as it is built, from the scene that is active
 * then. Several lists are matched by position alone, so their orders must change together.
 */
using Overvault.Content.Figures;
using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Screens;

/// <summary>The panels that offer a challenge, another runner and another environment.</summary>
internal static class OfferPanels
{
    private const float ButtonHeight = 56f;
    private const float Inset = 40f;

    public static void AddChallengeOffer(this SceneObject canvas, GameManager game)
    {
        var (root, card) = canvas.AddDialog("Challenge offer", "CHALLENGE!", 520f, 400f);
        game.OpenWorldPopUp = root;
        card.AddIcon(Icons.Trophy, At.Top(0f, 98f, 76f, 76f), Theme.Gold).Owner.Pulsing(0.06f);
        card.AddLabel(
            "Three runners want to race you against the clock. The race starts in",
            At.TopRow(184f, 56f, Inset),
            Theme.Body
        );
        // The label goes in with the initialiser, so the component already has it when it joins
        // the root. The text is empty until the component writes the countdown.
        root.Add(
            new MissionCallManager { timerText = card.AddLabel("", At.TopRow(244f, 40f), Theme.Heading.In(Theme.Gold)) }
        );
        card.AddButton("NOT NOW", At.Bottom(-130f, 30f, 180f, ButtonHeight), game.ExitChallange)
            .WithKeys(Buttons.BackKeys);
        card.AddButton(
                "RACE",
                At.Bottom(100f, 30f, 240f, ButtonHeight),
                game.AcceptChallenge,
                ButtonLook.Primary,
                Icons.Flag
            )
            .WithKeys(Buttons.AcceptKeys);
    }

    public static void AddCharacterOffer(this SceneObject canvas, GameManager game)
    {
        var (root, card) = canvas.AddDialog("Character offer", "SWITCH RUNNER", 480f, 470f);
        game.SwitchCharacterPanel = root;
        // Makes the portraits at once, in the order of Runners.All, so a runner's index there also
        // finds the portrait here.
        game.CharactersIcon = [.. Runners.All.Select(Portrait)];
        card.AddLabel("Watch an advertisement to run on as this runner.", At.TopRow(326f, 40f, 20f), Theme.Body);
        card.AddButton(
                "SWITCH",
                At.Bottom(0f, 30f, 260f, ButtonHeight),
                game.SwitchCharacterClaimBtn,
                ButtonLook.Reward,
                Icons.Video
            )
            .WithKeys(Buttons.AcceptKeys);
        card.AddCloseButton(game.CloseCharacterPanel);

        SceneObject Portrait(Runner runner, int index)
        {
            // The portraits lie on the same spot, which is why each is returned hidden and only
            // one should be shown at a time. A radius of 88 is half of 176 and makes the frame a
            // circle. The picture is inset by 5, which leaves a rim in the runner's colour.
            var frame = card.AddImage(runner.Name, At.Top(0f, 100f, 176f, 176f), runner.Colour, 88f)
                .Casting(Theme.Lift)
                .Owner;
            frame
                .AddElement("Portrait", At.Fill(5f))
                .Add(
                    new Icon
                    {
                        Drawing = Portraits.All[index],
                        Covers = true,
                        Radius = 88f,
                    }
                );
            frame.AddLabel(runner.Name.ToUpperInvariant(), At.Bottom(0f, -46f, 240f, 38f), Theme.Heading);
            return frame.Hidden();
        }
    }

    public static void AddEnvironmentOffer(this SceneObject canvas, GameManager game)
    {
        var (root, card) = canvas.AddDialog("Environment offer", "TRAVEL", 690f, 480f);
        game.SwitchEnvPanel = root;
        card.AddLabel("Watch an advertisement to roam another place.", At.TopRow(92f, 40f, Inset), Theme.Body);
        // The order must match SceneNames.Gameplay, SiteArt.All and ScreenParts.SiteTitles, since
        // one index picks from all four. Otherwise a poster would lead to a place that it does not
        // show.
        Action[] claims =
        [
            game.SwitchEnvRoofTopClaimBtn,
            game.SwitchEnvShipYardClaimBtn,
            game.SwitchEnvConstructionClaimBtn,
        ];
        // Leaves out the place where the player already is. With place 1 active, 0 and 2 remain.
        // The card has room for two posters, so the active scene must be one of these three.
        var elsewhere = Enumerable
            .Range(0, claims.Length)
            .Where(place => SceneNames.Gameplay[place] != canvas.World.Scenes.ActiveName);
        foreach (var (column, place) in elsewhere.Index())
        {
            // The column only chooses the side, and the place chooses the picture, title and
            // action. With places 0 and 2 left, place 2 goes to column 1, on the right.
            var poster = card.AddPoster(
                "Poster",
                SiteArt.All[place],
                At.Bottom(column == 0 ? -160f : 160f, 32f, 296f, 300f)
            );
            poster.AddButton(
                ScreenParts.SiteTitles[place],
                At.Bottom(0f, 18f, 250f, 50f),
                claims[place],
                ButtonLook.Reward,
                Icons.Video
            );
        }
        // The character offer closes through the same method, so a change to it has to suit both
        // panels.
        card.AddCloseButton(game.CloseCharacterPanel);
    }
}
