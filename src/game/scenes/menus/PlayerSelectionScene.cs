/*
 * Builds the runner selection: a podium on the terrace with every runner's model on it, and a
 * canvas of portraits, arrows, emotes and the onward button. The PlayerSelection_Manager is
 * created early because the buttons bind to its methods, and its fields are filled as the controls
 * are made. AddRunner returns one PlayerDetails for each runner, holding the portrait's overlays,
 * the model and the lock state. These stand in the order of Runners.All, which is the index that
 * the portraits pass back on a click.
 */
using Overvault.Content.Figures;
using Overvault.Content.Interface;
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;
using Overvault.Game.Ads;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

internal static class PlayerSelectionScene
{
    /// <summary>
    /// An index from zero into Runners.All, so the fourth runner; the runner list must reach that
    /// far.
    /// </summary>
    private const int LockedRunner = 3;
    /// <summary>
    /// Counted from one, unlike LockedRunner: it is compared with the emote's number, so it means
    /// the second title.
    /// </summary>
    private const int LockedEmote = 2;
    private const float PodiumHeight = 0.12f;
    private const float SideMargin = 48f;
    private const float PortraitRadius = 14f;

    /// <summary>
    /// Matched to Runners.All by index. A runner without an entry here makes AddRunner fail.
    /// </summary>
    private static readonly (string Title, string Story)[] s_billing =
    [
        ("THE NATURAL", "Grew up on the top floor and never saw the point of stairs."),
        ("THE SPRINTER", "Left the track behind when she found a city full of hurdles."),
        ("THE POWERHOUSE", "Stacked containers for years. Now he goes over them."),
        ("THE DAREDEVIL", "Sees a gap, jumps the gap. The plan comes on the way down."),
    ];

    public static void Build(World world)
    {
        LastingServices.EnsureIn(world);
        var podium = AddPodium(Terrace.Build(world));
        var canvas = world.CreateCanvas("Player selection");
        var manager = canvas.Add(
            new PlayerSelection_Manager
            {
                CurrentPlayer = Math.Clamp(GameConstants.SelectedPlayer, 0, Runners.All.Count - 1),
            }
        );
        canvas.AddSideShade(0.5f);
        canvas.AddHeading("STEP 1", "CHOOSE YOUR RUNNER", manager.goToMenuScene);
        manager.Coins = canvas.AddPurse(manager);
        manager.Characters = [.. Runners.All.Select((_, index) => AddRunner(canvas, podium, manager, index))];

        canvas
            .AddIconButton("Previous runner", Icons.Left, At.Centre(-150f, 0f, 54f, 54f), manager.LeftClick)
            .WithKeys(Key.Left, Key.A, Key.JoystickButton4)
            .WithSound();
        canvas
            .AddIconButton("Next runner", Icons.Right, At.Centre(190f, 0f, 54f, 54f), manager.RightClick)
            .WithKeys(Key.Right, Key.D, Key.JoystickButton5)
            .WithSound();
        AddEmotes(canvas.AddCard("Emotes", At.Right(SideMargin, 16f, 304f, 232f)).Owner.Entering(x: 60f), manager);

        // SELECT and TRY OUT share this spot and the accept keys, and TRY OUT starts hidden. Only
        // one of them should be active at a time, or a key press could reach both.
        var onward = At.Right(SideMargin + 6f, -188f, 292f, 76f);
        manager.NextBtn = canvas
            .AddButton("SELECT", onward, manager.goToNextScene, ButtonLook.Primary, Icons.Forward)
            .WithKeys(Buttons.AcceptKeys)
            .WithSound()
            .Owner.Pulsing(0.012f);
        manager.TestCharacterBtn = canvas
            .AddButton("TRY OUT", onward, manager.TestCharacterVideo, ButtonLook.Reward, Icons.Video)
            .WithKeys(Buttons.AcceptKeys)
            .WithSound()
            .Owner.Hidden();

        canvas.AddCongratulation(
            "Runner won",
            Emblems.GoldStar,
            $"{Runners.All[LockedRunner].Name.ToUpperInvariant()} UNLOCKED",
            out var won
        );
        won.Card.AddLabel("Yours until you close the game.", At.BottomRow(50f, 40f), Theme.Body);
        manager.CongratulationPanel = won.Root;
        canvas.AddFade();
    }

    /// <summary>
    /// Returns the top surface, so that models placed at its origin stand on the podium and not
    /// inside it.
    /// </summary>
    private static SceneObject AddPodium(SceneObject terrace)
    {
        var stage = terrace.CreateChild("Stage", default, 32f);
        // The camera is set up through the stage, which is turned by 32 degrees, so its place and
        // target go with the stage if it moves.
        stage.Watch(new(-0.07f, 1.05f, -4.6f), new(-0.07f, 1.06f, 0f), 34f);
        stage.Decor(
            Materials.Iron,
            mesh => mesh.Cylinder(Vector3.Zero, Vector3.UnitY * PodiumHeight, 0.72f, 0.68f, sides: 48)
        );
        var top = stage.CreateChild("Podium", Vector3.UnitY * PodiumHeight);
        // The ring's radius of 0.68 repeats the cylinder's second radius, so it lies along the
        // upper rim. Change the two together.
        return top.Decor(Materials.Accent, mesh => mesh.Torus(0.68f, 0.018f, sides: 48));
    }

    private static PlayerDetails AddRunner(
        SceneObject canvas,
        SceneObject podium,
        PlayerSelection_Manager manager,
        int index
    )
    {
        var runner = Runners.All[index];
        // Portraits 86 wide at a pitch of 98 leave gaps of 12: the first four start at 48, 146,
        // 244 and 342.
        var spot = At.Left(SideMargin + 98f * index, -182f, 86f, 86f);
        var portrait = canvas.AddImage(runner.Name, spot, Theme.Panel, PortraitRadius).Casting(Theme.Lift).Owner;
        portrait.OnClick(() => manager.OnClickCharacter(index));
        portrait.AddIcon(Portraits.All[index], At.Fill()).CoveringWith(PortraitRadius);

        // A layer over the whole canvas and not a child of the portrait, so that one switch shows
        // both the frame around the portrait and the billing text elsewhere. The frame reuses the
        // portrait's spot to line up with it.
        var selected = canvas.AddElement($"{runner.Name} selected", At.Fill()).Hidden();
        selected.AddElement("Frame", spot).Popping().AddHighlight(PortraitRadius);
        var billing = selected.AddElement("Billing", At.Left(SideMargin, 78f, 340f, 230f)).Entering(x: -40f);
        billing.AddLabel(
            s_billing[index].Title,
            At.TopRow(0f, 24f, 4f),
            Theme.Caption.In(Colour.Lerp(runner.Colour, Theme.Paper, 0.45f)) with
            {
                Size = 17f,
            },
            Align.Left
        );
        billing.AddLabel(
            runner.Name.ToUpperInvariant(),
            At.TopRow(24f, 110f),
            Theme.Hero with
            {
                Size = 112f,
            },
            Align.Left
        );
        billing.AddImage("Rule", At.TopLeft(4f, 138f, 96f, 7f), runner.Colour, 2f).Slanted();
        billing.AddLabel(
            s_billing[index].Story,
            At.TopRow(162f, 60f, 4f),
            Theme.Body.In(Theme.Paper) with
            {
                Size = 20f,
                HasShadow = true,
            },
            Align.Left
        );

        var details = new PlayerDetails
        {
            SelectedImage = selected,
            UnSelectedImage = portrait.AddImage("Dimmed", At.Fill(), Theme.Ink.WithAlpha(0.4f), PortraitRadius).Owner,
            CharacterModel = DummyCharacter.Build(podium.CreateChild(runner.Name, default, 192f).Hidden(), runner),
            isUnLocked = index != LockedRunner,
        };
        // Made after the details because its condition reads them. It looks at isUnLocked anew
        // each time, so the padlock goes once the runner is unlocked, with no further call.
        var padlock = portrait
            .AddImage("Padlock", At.BottomRight(4f, 4f, 30f, 30f), Theme.Ink, 15f)
            .Owner.While(() => !details.isUnLocked);
        padlock.AddIcon(Icons.Lock, At.Fill(6.5f), Theme.Gold);
        return details;
    }

    private static void AddEmotes(SceneObject panel, PlayerSelection_Manager manager)
    {
        panel.AddIcon(Icons.Smile, At.TopLeft(22f, 18f, 22f, 22f), Theme.AccentLight);
        panel.AddLabel("EMOTES", At.TopLeft(54f, 18f, 200f, 22f), Theme.Caption.In(Theme.Paper), Align.Left);
        foreach (var (i, title) in Emotes.Titles.Index())
        {
            // Declared inside the loop, so each button's action keeps its own number. The number
            // also picks the key: the first title gets 1.
            int number = i + 1;
            // Two columns, filled row by row: i = 3 gives column 1 and row 1, at x = 22 + 134 =
            // 156 and y = 56 + 55 = 111.
            var spot = At.TopLeft(22f + i % 2 * 134f, 56f + i / 2 * 55f, 126f, 45f);
            var button = panel
                .AddButton(title.ToUpperInvariant(), spot, () => manager.PlayAnimation(number))
                .WithKeys(Key.Digit0 + number)
                .WithSound();
            if (number != LockedEmote)
                continue;
            // The locked emote gets a second button on the same spot. The item is made before it,
            // since the button's action is the item's rewardVideo, and is then attached to that
            // button's object. The ID is made from the title, so renaming the emote can change
            // which saved entry it looks up.
            var item = new rewardItem { realBtn = button.Owner, ID = Saved.Unlocked(title) };
            panel
                .AddButton(title.ToUpperInvariant(), spot, item.rewardVideo, ButtonLook.Reward, Icons.Video)
                .WithSound()
                .Owner.Add(item);
        }
    }
}
