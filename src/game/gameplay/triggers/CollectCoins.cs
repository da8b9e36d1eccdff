using Overvault.Engine.Audio;
using Overvault.Engine.Graphics;
using Overvault.Engine.Services;

namespace Overvault.Game.Gameplay;

/// <summary>A gold piece, which pays at once.</summary>
public sealed class CollectCoins : PlayerTrigger
{
    private const int Worth = 100;
    private const float VanishDelay = 0.01f;

    public bool once;
    public AudioClip? Sound;

    /// <summary>Shared by all pieces, because it has to outlive them.</summary>
    public ParticleEmitter? Sparkle;

    /// <summary>Destroys the whole piece.</summary>
    public new void Destroy() => Owner.Destroy();

    protected override void OnPlayerEntered()
    {
        if (once)
            return;
        once = true;
        Game.CollectedGold++;
        Game.CollectedGoldText.Text = "Gold Found   " + Game.CollectedGold + "/50";

        // Switching it off first gives each piece of a trail the notice's full time.
        Game.GoldEffect.SetActive(false);
        Game.GoldEffect.SetActive(true);
        World.AddCoins(Worth);
        Game.CheckPointAudioSource.PlayOneShot(Sound);
        Sparkle?.Transform.Position = Transform.Position + Vector3.UnitY;
        Sparkle?.Burst();
        CallAfter(VanishDelay, Destroy);
        World.Analytics.Send("Collected_Gold");
    }
}
