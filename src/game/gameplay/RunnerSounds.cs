namespace Overvault.Game.Gameplay;

/// <summary>Passes the sound events of a character's clips on to the gameplay manager.</summary>
public sealed class RunnerSounds : Component, IMessageReceiver
{
    // While two clips are blended, each of them reports the same footfall.
    private const float ShortestStep = 0.15f;

    private double _lastStep = double.NegativeInfinity;

    public void OnMessage(in Message message)
    {
        switch (message.Name)
        {
            case nameof(GameManager.PlayWalkSound) when Clock.Time - _lastStep >= ShortestStep:
                _lastStep = Clock.Time;
                GameManager.instance?.PlayWalkSound();
                break;
            case nameof(GameManager.PlayJumpSound):
                GameManager.instance?.PlayJumpSound();
                break;
            case nameof(GameManager.PlayLandSound):
                GameManager.instance?.PlayLandSound();
                break;
        }
    }
}
