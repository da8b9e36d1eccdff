using Overvault.Engine.Audio;

namespace Overvault.Game.Ads;

/// <summary>Holds the rate-us prompt for the whole run, for as long as the player has not rated.</summary>
public sealed class rateUsManager : Component
{
    private const float PromptTimeScale = 0.3f;

    public SceneObject rateUsObject = null!;

    public static rateUsManager? instance => World.Current.GetStatic<rateUsManager>();

    public void activeRateUs()
    {
        if (World.HasRated)
            return;
        rateUsObject.SetActive(true);
        Clock.TimeScale = PromptTimeScale;
        World.Audio.Volume = 0f;
    }

    /// <summary>Closes the prompt without a rating, so it will come again.</summary>
    public void Decline()
    {
        rateUsObject.SetActive(false);
        ResumeGame(World);
    }

    /// <summary>Undoes what opening the prompt did to the game, and starts the wait for the next one.</summary>
    internal static void ResumeGame(World world)
    {
        world.Audio.Volume = 1f;
        world.Clock.TimeScale = 1f;
        world.Find<TimerScriptAD>()?.afterRateUs();
    }

    protected override void OnStart()
    {
        if (World.HasRated)
            return;
        if (instance is null)
        {
            World.SetStatic(this);
            Owner.KeepAcrossScenes();
        }
        else
        {
            Owner.Destroy();
        }
    }
}
