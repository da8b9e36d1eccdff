/*
 * Builds the rating dialog and, separately, the countdown notice that warns of an ad break. Build
 * puts a rateUsManager on the canvas and a ReviewHandling on the dialog's root, then connects five
 * clickable stars to the latter. World.HasRated decides whether the dialog's foot shows the thanks
 * or the NOT NOW button.
 */
using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Ads;

namespace Overvault.Game.Screens;

/// <summary>The rate-us prompt, and the countdown that leads to it.</summary>
public static class RatingPrompt
{
    private const int StarCount = 5;
    private const float StarPitch = 78f;

    /// <summary>Adds the pacing countdown. Its notice, about 190 by 36, shows at the spot in the last seconds.</summary>
    public static TimerScriptAD AddAdCountdown(this SceneObject canvas, Spot spot)
    {
        // Half the height as radius gives round ends. The timer script goes on the canvas, so it
        // is not hidden along with this notice.
        var notice = canvas.AddPlate("Ad countdown", spot, spot.Size.Y / 2f).Owner.Hidden().Entering();
        notice.AddIcon(Icons.Video, At.Left(14f, 0f, 20f, 20f), Theme.Gold);
        notice.AddLabel("Ad break in", At.Fill(42f, 0f, 44f, 0f), Theme.Small, Align.Left);
        return canvas.Add(
            new TimerScriptAD
            {
                adObject = notice,
                timer = notice.AddLabel("", At.Right(12f, 0f, 30f, 28f), Theme.Strong),
            }
        );
    }

    internal static void Build(SceneObject canvas)
    {
        var (root, card) = canvas.AddDialog("Prompt", "ENJOYING OVERVAULT?", 560f, 380f);
        var holder = canvas.Add(new rateUsManager { rateUsObject = root });
        // Needed before the stars, since each star's click calls it. AllStars must stay in index
        // order to match FillStars.
        var review = root.Add(new ReviewHandling { ReviewPannel = root });
        review.ReviewObject = canvas.CreateChild("Store review").Hidden().Add<ReviewManger>().Owner;
        review.AllStars = [.. Enumerable.Range(0, StarCount).Select(index => AddStar(card, review, index))];

        card.AddLabel("Tell us how your runs are going.", At.TopRow(96f, 30f, 40f), Theme.Body);
        // 2 * 78 = 156 is the centre of the fifth star, so the hand sits just below it.
        var hand = card.AddIcon(Icons.Pointer, At.Centre(2f * StarPitch, -56f, 26f, 26f), Theme.AccentLight);
        hand.Element.Roll = 90f;
        review.Hand = hand.Owner.Bobbing();

        var world = canvas.World;
        card.AddLabel("Thanks for telling us!", At.BottomRow(40f, 40f), Theme.Heading)
            .Owner.While(() => world.HasRated);
        card.AddButton("NOT NOW", At.Bottom(0f, 32f, 210f, 54f), holder.Decline, ButtonLook.Quiet)
            .WithKeys(Buttons.BackKeys)
            .WithSound()
            .Owner.While(() => !world.HasRated);
    }

    private static SceneObject AddStar(SceneObject card, ReviewHandling review, int index)
    {
        // Subtracting 2 centres five stars, at -156, -78, 0, 78 and 156; another StarCount needs
        // another middle.
        var place = card.AddElement($"Star {index + 1}", At.Centre((index - 2f) * StarPitch, 4f, 68f, 68f));
        place
            .OnClick(() => review.FillStars(index))
            .Also(() => review.starClick($"RateUs_Star_{index + 1}"))
            .WithSound();
        // Clicks belong to the place, so they work while the returned star is still hidden.
        return place.AddStar(At.Fill(), delay: 0.03f * index).Hidden();
    }
}
