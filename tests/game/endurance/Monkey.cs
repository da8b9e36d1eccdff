/*
 * Plays the game at random, one frame per call of PlayFrame. Each call draws a frame length, gives
 * every kind of action its chance, and then steps the world by that length. The actions set the
 * simulated devices, suspend the world, change what the local services do, or move the runner onto
 * a trigger. All chance comes from the one Random passed in, so adding, removing or reordering
 * draws changes the whole run of a given seed.
 */
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Services;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Tests.Endurance;

/// <summary>A player with no plan, on a bad connection and a machine that stutters.</summary>
internal sealed class Monkey(World world, Random random)
{
    /// <summary>
    /// W is listed twice, so it is picked two times in seven.
    /// </summary>
    private static readonly Key[] s_heldKeys = [Key.W, Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Space];

    /// <summary>
    /// Space makes up 12 of the 22 entries and E three, which sets how often each is tapped.
    /// </summary>
    private static readonly Key[] s_tappedKeys =
    [
        .. Enumerable.Repeat(Key.Space, 12),
        .. new[] { Key.LeftControl, Key.LeftAlt, Key.E, Key.E, Key.E, Key.R, Key.G, Key.Digit2, Key.Enter, Key.Escape },
    ];

    private InputDevices Devices => world.Input.Devices;

    /// <summary>Does something, perhaps, and runs one frame of 1 to 250 ms.</summary>
    public void PlayFrame()
    {
        // Drawn first because the chances below depend on it. One frame in 25 comes from the wide
        // range, the rest last 6 to 40 ms.
        float frame = Chance(0.04f) ? random.Range(0.001f, 0.25f) : random.Range(0.006f, 0.04f);
        // True when there is a runner and his controls are within reach. Otherwise a menu or
        // dialog is likely up, so clicks become frequent and key taps rare.
        bool playing = GameManager.instance is { CurrentPlayer: not null, PlayerControls.Element.IsInReach: true };
        Sometimes(playing ? 0.05f : 1.2f, ClickControl);
        Sometimes(
            0.2f,
            () => Devices.Pointer = new Vector2(random.NextSingle(), random.NextSingle()) * world.ScreenSize
        );
        Sometimes(0.2f, () => Devices.Set(Key.MouseLeft, Chance(0.3f)));
        Sometimes(3f, () => Devices.Set(random.Pick(s_heldKeys), Chance(0.6f)));
        Sometimes(playing ? 1.2f : 0.2f, () => Devices.Tap(random.Pick(s_tappedKeys)));
        Sometimes(
            0.3f,
            () => Devices.RightStick = Chance(0.7f) ? default : new(random.Range(-1f, 1f), random.Range(-1f, 1f))
        );
        Sometimes(0.01f, LoseFocus);
        Sometimes(0.03f, UpsetServices);
        // A rate of 0 can never succeed, so without a runner in play nothing is moved.
        Sometimes(playing ? 0.25f : 0f, StumbleOnSomething);
        world.Step(frame);

        // Turns a rate per second into a chance for this frame, so that long and short frames give
        // the same pace: 1.2 a second in a 25 ms frame is a chance of 0.03. The highest rate, 3,
        // in the longest frame, 0.25 s, gives 0.75 and so stays under 1.
        void Sometimes(float perSecond, Action act)
        {
            if (Chance(perSecond * frame))
                act();
        }
    }

    private bool Chance(float probability) => random.NextSingle() < probability;

    private void ClickControl()
    {
        // Going on is likelier than going back, or the levels would hardly be seen.
        var buttons = world
            .Shown<Control>()
            .FindAll(control =>
                control.Element.IsInReach && (control.Owner.Name is not ("Back" or "HOME") || Chance(0.4f))
            );
        if (buttons.Count == 0)
            return;
        // The button may still be down from an earlier action; the tap has to be a new press.
        Devices.Release(Key.MouseLeft);
        Devices.Pointer = random.Pick(buttons).Element.ScreenCentre;
        Devices.Tap(Key.MouseLeft);
    }

    private void LoseFocus()
    {
        // Lets everything go, then runs the world unfocused for up to a second before the focus
        // returns.
        Devices.ReleaseAll();
        world.SetSuspended(Suspension.Unfocused, true);
        world.Run(random.Range(0.02f, 1f));
        world.SetSuspended(Suspension.Unfocused, false);
    }

    private void UpsetServices()
    {
        var services = world.Services.Local;
        services.Device.IsReachable = Chance(0.85f);
        foreach (var stock in new[] { services.Ads.Stock, services.BackupAds.Stock })
        {
            // Drawn once outside the lambda, so that a stock keeps filling or failing until the
            // next upset instead of changing with each request.
            bool fills = Chance(0.7f);
            (stock.Fills, stock.FailsToShow, stock.IsSkipped) = (_ => fills, Chance(0.2f), Chance(0.2f));
        }
    }

    // Left to its keys it would never come across a checkpoint, a zipline or a pickup.
    private void StumbleOnSomething()
    {
        // Grouped by type so that a kind with many triggers is no likelier than one with few. Half
        // the time a checkpoint is taken instead, if there is one, because levels advance through
        // those.
        var kinds = world.FindAll<PlayerTrigger>().GroupBy(trigger => trigger.GetType()).ToList();
        var trigger = (Chance(0.5f) ? world.Find<CheckPoints>() : null) ?? random.Pick(random.Pick(kinds).ToList());
        GameManager.instance!.CurrentPlayer.Transform.Position = trigger.Transform.Position;
    }
}
