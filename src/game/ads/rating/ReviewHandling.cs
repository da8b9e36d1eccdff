using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>The star-rating panel. Any rating counts; four or five stars lead on to the store.</summary>
public sealed class ReviewHandling : Component
{
    private const int FirstStarForStore = 3;
    private const float ClosingDelay = 0.5f;

    public SceneObject Hand = null!;
    public SceneObject ReviewPannel = null!;

    /// <summary>Holds the <see cref="ReviewManger"/>; outside the panel, which closes before the store answers.</summary>
    public SceneObject ReviewObject = null!;
    public SceneObject[] AllStars = [];

    /// <param name="index">Of the star that was chosen, from 0.</param>
    public void FillStars(float index)
    {
        for (int i = 0; i < AllStars.Length && i <= index; i++)
            AllStars[i].SetActive(true);
        LetterClick();
        if (index >= FirstStarForStore)
            ReviewObject.SetActive(true);
        CallAfter(ClosingDelay, () => ReviewPannel.SetActive(false));
        Hand.SetActive(false);
        rateUsManager.ResumeGame(World);
        AppOpenAdController.Instance?.AdShowing = true;
    }

    public void LetterClick() => World.Preferences.SetInt(Saved.RateUsStatus, Saved.Set);

    public void starClick(string eventName) => World.Analytics.Send(eventName);
}
