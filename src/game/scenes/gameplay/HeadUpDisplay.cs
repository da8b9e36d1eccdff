/*
 * Builds the overlay of the play screen on a canvas and gives its changing parts to the
 * GameManager through that object's fields. AddFigures lays out the readouts and the timer along
 * the top. AddControls puts the look area, the stick and the buttons under one container, so that
 * a single switch governs them together. Presses go back to methods of the GameManager, except
 * that the emote button only opens and shuts a tray made here. The pieces that wait for their
 * moment, such as the ride button and the notice of gold, are created hidden.
 */
using Overvault.Content.Interface;
using Overvault.Content.Motion;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>What is on the screen during play: the level's figures and the controls.</summary>
internal static class HeadUpDisplay
{
    private const float Edge = 24f;
    private const float RowHeight = 46f;
    /// <summary>
    /// The lower controls measure their height from here, which leaves 22 units between them and
    /// the room kept for banners.
    /// </summary>
    private const float AboveBanners = Theme.BannerClearance + 22f;

    /// <summary>Lives, checkpoints, the countdown and the notice of found gold.</summary>
    public static void AddFigures(this SceneObject canvas, GameManager game)
    {
        game.PlayerLivesText = canvas.AddReadout(
            "Lives",
            Icons.Heart,
            At.TopLeft(Edge, Edge, 92f, RowHeight),
            tint: Theme.Danger
        );
        // AddReadout returns the text, not the whole readout. The parent of the text's object is
        // the larger piece, and that is what the GameManager keeps in order to handle the readout
        // as one.
        game.PlayerLives = game.PlayerLivesText.Owner.Parent!;

        var slash = canvas.AddReadout(
            "Checkpoints",
            Icons.Flag,
            At.TopLeft(Edge + 102f, Edge, 128f, RowHeight),
            "/",
            Beacons.Checkpoint
        );
        slash.Colour = Theme.Muted;
        game.CheckPoint = slash.Owner.Parent!;
        // The readout's own text is only the slash. Each number has a box 28 wide, centred 22 to
        // one side, so its near edge lies 8 from the middle. The alignment holds the digits to
        // that edge, and a longer number grows outwards without touching the slash.
        game.CurrentCheckPointText = slash.Owner.AddLabel(
            "0",
            At.Centre(-22f, 0f, 28f, RowHeight),
            Theme.Figure,
            Align.Right
        );
        game.TotalCheckpointText = slash.Owner.AddLabel(
            "0",
            At.Centre(22f, 0f, 28f, RowHeight),
            Theme.Figure,
            Align.Left
        );

        var timer = game.timerObject = canvas.AddPlate("Timer", At.Top(0f, Edge, 250f, 66f), radius: 18f).Owner;
        game.timerText = timer.AddLabel(
            "00:00",
            At.TopLeft(20f, 6f, 112f, 40f),
            Theme.Title with
            {
                Size = 35f,
            },
            Align.Left
        );
        game.TimerStars = timer.AddStars(At.TopRight(18f, 11f, 90f, 30f));
        game.TimerFillBar = timer.AddBar("Time left", At.BottomRow(11f, 7f, margin: 20f));

        game.CollectedGoldText = canvas.AddReadout("Gold found", Emblems.Coin, At.Top(0f, 104f, 280f, RowHeight));
        // The text is stored on its own above, so it can be written while the notice is still
        // hidden.
        game.GoldEffect = game.CollectedGoldText.Owner.Parent!.Popping().Add<autoOff>().Owner.Hidden();
    }

    /// <summary>Everything that the player steers with. Hiding it locks the keys and sticks too.</summary>
    /// <returns>The jump button's face.</returns>
    public static SceneObject AddControls(this SceneObject canvas, GameManager game)
    {
        var controls = game.PlayerControls = canvas.AddElement("PlayerControls", At.Fill());
        var look = controls.AddElement("Look", At.Fill()).Add<UITouchPanel>();
        // The feeder hangs on the GameManager's object and not on the controls. Hiding the
        // controls therefore turns off the panel that it reads, but not the feeder's own object.
        game.Owner.Add(new CameraRigMobileInputFeeder(look));

        controls.AddStick(At.BottomLeft(Edge + 12f, AboveBanners, 124f, 124f));
        var jump = AddJump(controls);
        // The three action buttons curve round the jump button, which covers 28 to 116 units from
        // the right edge. Sprint starts at 130, just beside it. Crouch starts at 112 but sits 86
        // higher, and strafe sits 110 higher, which is 22 above the top of the jump button. Move
        // one and the others need checking.
        controls.AddActionButton(
            "Sprint",
            Icons.Sprint,
            At.BottomRight(Edge + 106f, AboveBanners, 64f, 64f),
            "Shift",
            Key.LeftShift
        );
        controls.AddActionButton(
            "Crouch",
            Icons.Crouch,
            At.BottomRight(Edge + 88f, AboveBanners + 86f, 52f, 52f),
            "Ctrl",
            Key.LeftControl,
            Key.JoystickButton8
        );
        controls.AddActionButton(
            "Strafe",
            Icons.Strafe,
            At.BottomRight(Edge + 18f, AboveBanners + 110f, 52f, 52f),
            "Alt",
            Key.LeftAlt,
            Key.Joystick1Button9
        );

        var zipline = controls
            .AddButton(
                "RIDE",
                At.Bottom(0f, AboveBanners, 190f, 56f),
                game.StartZipline,
                ButtonLook.Primary,
                Icons.Zipline
            )
            .WithKeys(Key.E, Key.JoystickButton2);
        zipline.Owner.AddKeyCap("E", At.Bottom(0f, -11f, 26f, 22f));
        // Being hidden also locks E and the joystick button, so a ride can only be asked for while
        // the GameManager shows the button.
        game.ZiplineBtn = zipline.Owner.Popping().Hidden();

        // The tray has to be made first, because the action of the Emotes button below captures
        // it.
        var emotes = AddEmotes(controls, game);
        CornerButton(0, "Pause", Icons.Pause, "Esc", game.Pause).WithKeys(Key.Escape, Key.JoystickButton7);
        game.RespawnBtn = CornerButton(1, "Respawn", Icons.Restart, "R", game.PlayerRespawnBtn)
            .WithKeys(Key.R, Key.JoystickButton6);
        // Reads the tray's state at the press, not a flag of its own, so it stays right after an
        // emote button has closed the tray.
        CornerButton(2, "Emotes", Icons.Smile, "G", () => emotes.SetActive(!emotes.IsActiveSelf)).WithKeys(Key.G);
        return jump;

        // Places count leftwards from the corner: place 2 starts 24 + 2 * 58 = 140 units from the
        // edge, and buttons 46 wide keep 12 between them. The key cap widens with its text, to 18
        // for "R" and 30 for "Esc".
        Button CornerButton(int place, string name, Drawing icon, string key, Action action)
        {
            var button = controls.AddIconButton(
                name,
                icon,
                At.TopRight(Edge + place * 58f, Edge, RowHeight, RowHeight),
                action
            );
            button.Owner.AddKeyCap(key, At.Bottom(0f, -12f, 12f + 6f * key.Length, 17f));
            return button;
        }
    }

    // The runner hides the face during a move. The button stays, or it would lock its keys and no jump could be buffered.
    private static SceneObject AddJump(SceneObject controls)
    {
        var spot = At.BottomRight(Edge + 4f, AboveBanners, 88f, 88f);
        var button = OnScreenButton.AddTo(controls.AddElement("Jump", spot), Key.Space, Key.Joystick1Button0);
        return button.Owner.AddActionFace("Face", Icons.Jump, At.Centre(0f, 0f, spot.Size.X, spot.Size.Y), "Space");
    }

    private static SceneObject AddEmotes(SceneObject controls, GameManager game)
    {
        const float Pitch = 42f;
        // The height follows the number of emotes and leaves 9 units above the first button and
        // below the last. Four emotes would make it 4 * 42 + 12 = 180, with the last button ending
        // at 171.
        var tray = controls
            .AddPlate("Emote tray", At.TopRight(Edge, Edge + 70f, 162f, Emotes.Count * Pitch + 12f))
            .Owner;
        foreach (var (index, title) in Emotes.Titles.Index())
        {
            // The GameManager is given a number that starts from one, the same as the key cap
            // shows. Each pass of the loop has its own index, so each button keeps its own number.
            var button = tray.AddButton(
                title,
                At.TopRight(12f, 9f + index * Pitch, 108f, 36f),
                () => game.PlayDummyAnimaiton(index + 1)
            );
            // Choosing an emote also shuts the tray, which locks the digit keys again. The keys
            // are counted on from Digit1, so this holds for nine emotes at most.
            button.Also(() => tray.SetActive(false)).WithKeys(Key.Digit1 + index);
            tray.AddKeyCap($"{index + 1}", At.TopLeft(11f, 16f + index * Pitch, 22f, 22f));
        }
        return tray.Popping().Hidden();
    }
}
