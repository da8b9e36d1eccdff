using Overvault.Character;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;
using Overvault.Game.Menus;
using Overvault.Game.Tests.Menus;

namespace Overvault.Game.Tests.Gameplay;

/// <summary>The real gameplay scenes, entered from a main menu whose services have settled.</summary>
public abstract class GameplayTest : MenuTest
{
    protected const int Rooftop = 0;
    protected const int Shipyard = 1;
    protected const int Construction = 2;

    /// <summary>A player who has rated the game, so that no prompt for that interrupts.</summary>
    protected GameplayTest() => Launch(SceneNames.MainMenu, () => Stored.SetInt(Saved.RateUsStatus, 1), settle: 2f);

    protected static GameManager Game => GameManager.instance!;
    protected static Site Site => Sites.All[GameConstants.SelectedEnv];
    protected static Vector3 Position => Game.CurrentPlayer.Transform.Position;

    protected static bool IsInControl =>
        Game.CurrentPlayer.Owner.Get<OstelCharacter>() is { IsInControl: true, controllerWrapper.Enabled: true };

    protected int TimesReported(string analyticsEvent) =>
        Services.Analytics.Events.Count(sent => sent == analyticsEvent);

    /// <summary>Puts the runner somewhere, and gives the triggers there time to notice.</summary>
    protected void Teleport(Vector3 place, float yaw = 0f)
    {
        Game.CurrentPlayer.Transform.Placement = new Placement(place, yaw);
        World.Run(0.1f);
    }

    protected void PassCheckpoints(int count = int.MaxValue)
    {
        var manager = CheckPoints_Manager.instance!;
        foreach (var checkpoint in manager.checkPoints.Skip(manager.currentCheckPoint).Take(count))
            Teleport(checkpoint.Transform.Position);
    }

    /// <summary>Plays on, closing any interstitial that was asked for.</summary>
    protected void PlayOn(float seconds)
    {
        for (float time = 0f; time < seconds; time += Stepping.Frame)
        {
            World.Step();
            if (World.IsSuspended)
                WatchAdvertisement();
        }
    }
}
