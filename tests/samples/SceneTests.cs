/*
 * Covers all sample scenes together: one test presses the keys that each legend lists for half a
 * minute, another makes sure that each concrete component type appears somewhere. Both take their
 * scenes from `Samples`, so a new sample is included by its name alone.
 */
using Overvault.Engine.Input;
using Overvault.Engine.Ui;

namespace Overvault.Samples.Tests;

public class SceneTests : SampleTest
{
    private const string Prefix = "Sample_";

    /// <summary>
    /// Drops the prefix because `Open` puts it back: `Sample_Gallery` becomes `Gallery`.
    /// </summary>
    public static TheoryData<string> Samples =>
        [.. Scenes.All.Where(scene => scene.Name.StartsWith(Prefix)).Select(scene => scene.Name[Prefix.Length..])];

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_sample_bears_half_a_minute_of_the_keys_that_it_lists(string sample)
    {
        Open(sample);
        World.Run(2f);
        World.Photograph($"samples/{sample}");
        var caps = World
            .FindNamed(nameof(Legend))!
            .FindAllBelow<Label>()
            .Where(label => label.Owner.Parent!.Name == "Key");
        Key[] keys = [.. caps.Select(cap => KeyNamed(cap.Text))];

        // The fixed seed repeats the same keys and times in each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        for (int turn = 0; World.Clock.RealTime < 33.0; turn++)
        {
            // One key goes round the list in order and the other is random, which mixes keys in
            // pairs without leaving some to chance.
            Key[] held = [keys[turn % keys.Length], random.Pick(keys)];
            Press(held);
            World.Run(random.Range(0.05f, 0.7f));
            Release(held);
            World.Step();
        }

        Logged.AssertQuiet();
        Assert.All(World.Roots, root => Assert.InRange(root.Position.Y, -3f, 20f));
    }

    [Fact]
    public void Every_component_of_the_samples_is_in_a_scene()
    {
        var unused = typeof(Scenes)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .ToHashSet();
        foreach (string sample in Samples)
        {
            Open(sample);
            unused.ExceptWith(World.FindAll<Component>(includeInactive: true).Select(component => component.GetType()));
        }
        Assert.Empty(unused);
    }

    /// <summary>
    /// The list pattern takes only a single digit and uses its character code as the key, so `3`
    /// gives the key with value 51. A caption that is no name of a key makes Parse throw.
    /// </summary>
    private static Key KeyNamed(string cap) =>
        cap switch
        {
            "Shift" => Key.LeftShift,
            "Alt" => Key.LeftAlt,
            "Ctrl" => Key.LeftControl,
            "Right-click" => Key.MouseRight,
            [>= '0' and <= '9'] => (Key)cap[0],
            _ => Enum.Parse<Key>(cap),
        };
}
