using Overvault.Engine.Audio;

namespace Overvault.Game.Menus;

/// <summary>Plays the music and the button sound. It lasts for the whole run.</summary>
public sealed class soundManager : Component
{
    public AudioSource MusicSource = null!;
    public AudioSource SoundSource = null!;
    public AudioClip? buttonClip;
    public AudioClip? menuClip;

    public static soundManager? instance => World.Current.GetStatic<soundManager>();

    // Ahead of the screens that set their sliders from it.
    protected override int StartOrder => -100;

    public void playBtnSound() => SoundSource.PlayOneShot(buttonClip);

    public void playMenuMusic() => MusicSource.PlayOneShot(menuClip);

    /// <summary>Does nothing: the menu's music plays on.</summary>
    public void playGamePlayMusic() { }

    /// <summary>Does nothing: choosing has only the button sound.</summary>
    public void playCarSelectionSound() { }

    protected override void OnStart()
    {
        World.SetStatic(this);
        playMenuMusic();
        Owner.KeepAcrossScenes();
    }
}
