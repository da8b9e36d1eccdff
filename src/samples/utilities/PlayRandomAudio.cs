using Overvault.Engine.Audio;

namespace Overvault.Samples;

/// <summary>Plays its clips in an order that is shuffled once, and then repeats.</summary>
public sealed class PlayRandomAudio : Component
{
    public AudioClip[] clips = [];
    public AudioClip[] scrambledClips = [];
    public AudioSource? audioSource;
    public int currIndex;

    /// <summary>Shuffles in place. Rounding makes the first element half as likely to be drawn as the others.</summary>
    public static void Shuffle<T>(T[] items)
    {
        for (int count = items.Length; count > 1; count--)
        {
            int drawn = Scalar.RoundToInt(World.Current.Random.Range(0f, count - 0.51f));
            (items[count - 1], items[drawn]) = (items[drawn], items[count - 1]);
        }
    }

    public void PlayNext()
    {
        if (!audioSource.IsPresent() || scrambledClips.Length == 0)
            return;
        audioSource.PlayOneShot(scrambledClips[currIndex]);
        currIndex = (currIndex + 1) % scrambledClips.Length;
    }

    protected override void OnStart() => Shuffle(scrambledClips = [.. clips]);
}
