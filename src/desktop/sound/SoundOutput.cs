/*
 * Matches the sounds that are playing to a world's voices each time Follow is called. _playing
 * maps a voice's id to its own alias of a clip in the bank: missing voices are dropped first, then
 * pausing is applied, then the remaining voices are started or updated. Without a sound card,
 * Follow and Dispose do nothing.
 */
using Overvault.Engine.Audio;
using Raylib_cs;

namespace Overvault.Desktop.Sound;

/// <summary>Keeps the sound card playing what a world's voices say. The card mixes by itself, so a long frame is not heard.</summary>
internal sealed class SoundOutput : IDisposable
{
    private readonly bool _hasCard;
    private readonly SoundBank _bank = new();
    private readonly Dictionary<long, Raylib_cs.Sound> _playing = [];
    private bool _paused;

    public SoundOutput()
    {
        Alsa.Hush();
        Raylib.InitAudioDevice();
        _hasCard = Raylib.IsAudioDeviceReady();
    }

    public void Follow(World world)
    {
        if (!_hasCard)
            return;
        var voices = world.Audio.Voices;
        DropEnded(voices);
        SetPaused(world.IsSuspended);
        // Voices are left alone while paused, or new ones would start during the pause.
        for (int i = 0; i < voices.Count && !_paused; i++)
            Follow(voices[i]);
    }

    public void Dispose()
    {
        if (!_hasCard)
            return;
        // An empty list drops every alias. They share the samples of the bank's sounds, so they
        // must go first.
        DropEnded([]);
        _bank.Dispose();
        Raylib.CloseAudioDevice();
    }

    private static bool Holds(IReadOnlyList<Voice> voices, long id)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == id)
                return true;
        }
        return false;
    }

    private void Follow(in Voice voice)
    {
        bool isNew = !_playing.TryGetValue(voice.Id, out var sound);
        if (isNew)
        {
            // The clip is still being synthesised. Nothing is recorded, so the voice counts as new
            // again at the next call.
            if (_bank.Find(voice.Clip) is not { } original)
                return;
            _playing[voice.Id] = sound = Raylib.LoadSoundAlias(original);
            Raylib.SetSoundPitch(sound, voice.Pitch);
        }
        Raylib.SetSoundVolume(sound, voice.Loudness);
        // A looping voice is restarted once it is found silent. A finished one that does not loop
        // stays in _playing, which keeps it from starting again while its voice remains.
        if (isNew || (voice.Loops && !Raylib.IsSoundPlaying(sound)))
            Raylib.PlaySound(sound);
    }

    private void DropEnded(IReadOnlyList<Voice> voices)
    {
        // A dictionary allows removal while it is enumerated, but adding an entry here would
        // throw.
        foreach (var (id, sound) in _playing)
        {
            if (Holds(voices, id))
                continue;
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
            _playing.Remove(id);
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused == _paused)
            return;
        _paused = paused;
        foreach (var sound in _playing.Values)
        {
            if (paused)
                Raylib.PauseSound(sound);
            else
                Raylib.ResumeSound(sound);
        }
    }
}
