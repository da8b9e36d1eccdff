using Overvault.Engine.Physics;

namespace Overvault.Game.Gameplay;

/// <summary>A trigger volume of a level. It notices the player and nobody else.</summary>
public abstract class PlayerTrigger : Component, ITriggerListener
{
    private const string PlayerTag = "Player";

    protected static GameManager Game =>
        GameManager.instance ?? throw new InvalidOperationException("The scene has no gameplay manager.");

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        if (other.Owner.Tag == PlayerTag)
            OnPlayerEntered();
    }

    void ITriggerListener.OnTriggerExited(Collider other)
    {
        if (other.Owner.Tag == PlayerTag)
            OnPlayerLeft();
    }

    protected abstract void OnPlayerEntered();

    protected virtual void OnPlayerLeft() { }
}
