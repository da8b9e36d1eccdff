/*
 * Plays the runner's sounds as one-shots on PlayerAudioSource and copies the two volume sliders to
 * the audio sources. Set-up first runs the other way: SetUpVolumes fills the sliders, then calls
 * Sound and Music to push their values out.
 */
using Overvault.Engine.Audio;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Gameplay;

// The runner's sounds and the pause menu's volumes.
public sealed partial class GameManager
{
    private const float MusicVolumeInPlay = 0.035f;

    public AudioClip[] WalkClips = [];
    public AudioClip? JumpClip;
    public AudioClip? LandingClip;
    public AudioClip? ScreamingClip;
    public AudioSource PlayerAudioSource = null!;
    public AudioSource CheckPointAudioSource = null!;
    public Slider SoundSlider = null!;
    public Slider MusicSlider = null!;

    public void PlayWalkSound() => PlayerAudioSource.PlayOneShot(World.Random.Pick(WalkClips));

    public void PlayJumpSound() => PlayerAudioSource.PlayOneShot(JumpClip);

    public void PlayLandSound() => PlayerAudioSource.PlayOneShot(LandingClip);

    public void PlayScreamingSound() => PlayerAudioSource.PlayOneShot(ScreamingClip);

    public void PlayBtnSound() => World.PlayButtonSound();

    public void Sound()
    {
        soundManager.instance?.SoundSource.Volume = SoundSlider.Value;
        PlayerAudioSource.Volume = CheckPointAudioSource.Volume = SoundSlider.Value;
    }

    public void Music() => soundManager.instance?.MusicSource.Volume = MusicSlider.Value;

    private void SetUpVolumes()
    {
        // With no soundManager, the sliders and the sources keep the values that they have.
        if (soundManager.instance is not { } sounds)
            return;
        SoundSlider.Value = sounds.SoundSource.Volume;
        // Music that is not at 0 is set to 0.035 for play. At exactly 0 the slider keeps its own
        // value, which Music then writes to the source.
        if (sounds.MusicSource.Volume != 0f)
            MusicSlider.Value = MusicVolumeInPlay;
        Sound();
        Music();
    }
}
