using Overvault.Engine.Physics;

namespace Overvault.Game.Gameplay;

/// <summary>A trigger volume of a level. It notices the player and nobody else.</summary>
public abstract class PlayerTrigger : Component, ITriggerListener
{
    private const string PlayerTag = "Player";

    private bool _reportedNoGame;

    /// <summary>The scene's manager, which every handler below may take for granted.</summary>
    protected static GameManager Game => GameManager.instance!;

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.Owner.Tag == PlayerTag && HasGame())
            OnPlayerEntered();
    }

    void ITriggerListener.OnTriggerExited(Collider other)
    {
        if (other.Owner.Tag == PlayerTag && HasGame())
            OnPlayerLeft();
    }

    // A volume copied into a scene without a gameplay manager has nobody to tell, so it does nothing there.
    private bool HasGame()
    {
        if (GameManager.instance is not null)
            return true;
        if (!_reportedNoGame)
            Log.Error(
                $"PlayerTrigger: {Owner.Name} was reached in a scene that has no gameplay manager. It does nothing.",
                this
            );
        _reportedNoGame = true;
        return false;
    }

    protected abstract void OnPlayerEntered();

    protected virtual void OnPlayerLeft() { }
}
