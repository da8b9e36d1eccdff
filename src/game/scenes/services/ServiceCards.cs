/*
 * Draws the banners, full-screen advertisement and forms that the local services ask for through
 * IServiceCards. OnCreate must run before any Show method, because it makes the three canvases
 * they draw on and then registers this component as the provider. Banners are returned to the
 * caller, while the other cards remove themselves through Dismiss and then report back by
 * callback. The canvases' layers put banners behind the other lasting canvases, and forms and
 * advertisements in front.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Services;
using Overvault.Engine.Ui;

namespace Overvault.Game.Screens;

/// <summary>What the local services show, in the game's own look. The advertisements advertise the game itself.</summary>
internal sealed class ServiceCards : Component, IServiceCards
{
    private const float BannerMargin = 8f;

    private SceneObject _banners = null!;
    private SceneObject _forms = null!;
    private SceneObject _advertisement = null!;

    public SceneObject ShowBanner(BannerSize size, BannerPosition position)
    {
        // Any size other than Standard gets the large card, 256 by 212, with a picture.
        bool small = size == BannerSize.Standard;
        var card = _banners.AddPlate($"{size} banner", SpotOf(position, 256f, small ? 40f : 212f), 10f).Owner;
        if (small)
        {
            AddTag(card, "AD", At.Left(10f, 0f, 32f, 20f));
            string line =
                position == BannerPosition.BottomRight ? "A new reward every day" : "Three worlds. No brakes.";
            card.AddLabel(line, At.Fill(52f, 0f, 10f, 0f), Theme.Small, Align.Left);
            return card;
        }
        // Entry 1 is the shipyard, which the caption below relies on. The picture is inset by 1.5
        // and its radius is slightly smaller, so the plate shows as a thin rim.
        card.AddIcon(SiteArt.All[1], At.Fill(1.5f)).CoveringWith(9f);
        card.AddShade(At.Share(0f, 0f, 1f, 0.55f), 10f);
        AddTag(card, "AD", At.TopLeft(10f, 10f, 32f, 20f));
        card.AddLabel("HIT THE DOCKS", At.BottomRow(12f, 30f, 14f), Theme.Heading);
        return card;
    }

    /// <summary>
    /// Shows a full-screen advertisement that can be closed after wait seconds. Following the link
    /// calls clicked but leaves the screen up; closed runs only through the CLOSE button.
    /// </summary>
    public void ShowAdvertisement(float wait, Action clicked, Action closed)
    {
        var screen = _advertisement.AddScrim("Advertisement", darkness: 1f);
        screen.AddImage("Wash", At.Fill(), Theme.Raised).Graded(Theme.Ink);
        foreach (var (i, poster) in SiteArt.All.Index())
        {
            // The posters fan out from centres 100, 270 and 440 with rolls of 7, 0 and -7, the
            // middle one 12 higher.
            var card = screen.AddCard("Poster", At.Centre(100f + 170f * i, i == 1 ? 0f : -12f, 240f, 350f)).Owner;
            card.AddIcon(poster, At.Fill(4f)).CoveringWith(Theme.Radius - 4f);
            card.Element.Roll = 7f - 7f * i;
            card.Entering(x: 80f, delay: 0.08f * i);
        }
        screen.AddIcon(Logo.Full, At.Centre(-320f, 60f, 460f, 236f));
        screen.AddLabel("Three worlds. No brakes.", At.Centre(-310f, -96f, 460f, 40f), Theme.Heading);

        // Following it leads to the game's own page, as the advertiser's would.
        string page = World.Release().gameLink;
        screen.AddButton(
            "GET IT NOW",
            At.Centre(-310f, -176f, 250f, 56f),
            () =>
            {
                clicked();
                World.Services.Device.OpenLink(page);
            },
            ButtonLook.Primary,
            Icons.Download
        );
        AddTag(screen, "ADVERTISEMENT", At.TopLeft(Theme.Margin, Theme.Margin + 10f, 160f, 28f));

        // Both the close button and the countdown measure from this moment, and they share one
        // corner: the button appears once the wait is over, when no plate matches any longer.
        double opened = Clock.RealTime;
        var corner = At.TopRight(Theme.Margin, Theme.Margin, 170f, 48f);
        screen
            .AddButton("CLOSE", corner, () => Dismiss(screen, closed), icon: Icons.Close)
            .WithKeys([.. Buttons.BackKeys, .. Buttons.AcceptKeys])
            .Owner.While(() => Clock.RealTime >= opened + wait);
        // Makes one plate for each whole second and shows the one that equals the time left,
        // rounded up. With a wait of 5, after 1.5 seconds 3.5 remain, so the plate for 4 shows. A
        // wait of 0 makes no plates.
        for (int second = 1; second <= wait; second++)
        {
            // A for loop shares one variable among its lambdas, so each plate needs its own copy;
            // without it they would all compare with the final value.
            int left = second;
            var plate = screen
                .AddPlate("Countdown", corner, 24f)
                .Owner.While(() => Math.Ceiling(opened + wait - Clock.RealTime) == left);
            plate.AddLabel($"Reward in {left}", At.Fill(), Theme.Strong);
        }
    }

    /// <summary>
    /// The back keys belong to the declining button, so leaving the form that way answers false.
    /// </summary>
    public void ShowConsentForm(Action<bool> answered)
    {
        const string Text =
            "Advertisements keep Overvault free. May they be chosen to suit you? The game is the same either way.";
        var dialog = _forms.AddNotice("Consent", "YOUR PRIVACY", Icons.Shield, Text);
        dialog.AddChoice(
            "NO, THANKS",
            () => Dismiss(dialog.Root, () => answered(false)),
            "ALLOW",
            () => Dismiss(dialog.Root, () => answered(true))
        );
        dialog.Open();
    }

    public void ShowStoreReview(Action closed) =>
        Tell("THANK YOU!", Icons.Heart, "A rating like yours helps other runners find the game.", closed);

    /// <summary>
    /// Opens no system settings: it only tells the player what to do, so there is nothing to run
    /// afterwards.
    /// </summary>
    public void ShowNetworkSettings() =>
        Tell(
            "NETWORK",
            Icons.Offline,
            "Open your system's network settings and connect. The game will notice by itself.",
            () => { }
        );

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        _banners = Owner.AddCanvas("Banners", Layer.Banners);
        _forms = Owner.AddCanvas("Forms", Layer.Forms);
        _advertisement = Owner.AddCanvas("Full screen", Layer.Advertisement);
        // Registered last, when the canvases that the Show methods draw on exist.
        World.Services.Local.Cards = this;
    }

    /// <summary>
    /// BottomRight has no case of its own and shares the default with any unlisted position.
    /// </summary>
    private static Spot SpotOf(BannerPosition position, float width, float height) =>
        position switch
        {
            BannerPosition.Top => At.Top(0f, BannerMargin, width, height),
            BannerPosition.Bottom => At.Bottom(0f, BannerMargin, width, height),
            BannerPosition.TopLeft => At.TopLeft(BannerMargin, BannerMargin, width, height),
            BannerPosition.TopRight => At.TopRight(BannerMargin, BannerMargin, width, height),
            BannerPosition.BottomLeft => At.BottomLeft(BannerMargin, BannerMargin, width, height),
            _ => At.BottomRight(BannerMargin, BannerMargin, width, height),
        };

    private static void AddTag(SceneObject card, string text, Spot spot) =>
        card.AddImage("Tag", spot, Theme.Gold, 5f)
            .Owner.AddLabel(text, At.Fill(4f), Theme.Caption.In(Theme.Ink) with { Size = 13f, Tracking = 0.06f });

    private static void Dismiss(SceneObject card, Action then)
    {
        // The card goes before the callback runs, so whatever the callback opens does not find the
        // old card still there.
        card.DestroyNow();
        then();
    }

    private void Tell(string title, Drawing icon, string text, Action closed)
    {
        // The title also serves as the name of the dialog's object.
        var dialog = _forms.AddNotice(title, title, icon, text);
        dialog.AddAcknowledgement("OK", () => Dismiss(dialog.Root, closed));
        dialog.Open();
    }
}
