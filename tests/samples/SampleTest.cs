using Overvault.Engine.Input;

namespace Overvault.Samples.Tests;

/// <summary>A test that plays a sample scene by its keys.</summary>
public abstract class SampleTest()
    : WorldTest(new WorldSettings { Scenes = Scenes.All, Assets = new AssetLibrary(AssetLibrary.ShippedFolder) })
{
    /// <summary>Loads the scene and lets its characters settle.</summary>
    protected void Open(string sample)
    {
        World.Scenes.Load($"Sample_{sample}");
        World.Run(0.3f);
    }

    protected T The<T>()
        where T : class =>
        World.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    protected void Press(params Key[] keys) => Array.ForEach(keys, World.Input.Devices.Press);

    protected void Release(params Key[] keys) => Array.ForEach(keys, World.Input.Devices.Release);

    /// <summary>Plays on and saves a contact sheet, from the side of a subject if one is given.</summary>
    protected void Film(string name, Transform? subject, float seconds, int shots = 12)
    {
        var sheet = new ContactSheet(6, 320, 280);
        var legend = World.FindNamed(nameof(Legend))!;
        legend.SetActive(false);
        for (int shot = 0; shot < shots; shot++)
        {
            World.Run(seconds / shots);
            var middle = subject?.Position + Vector3.UnitY * 0.8f;
            var camera = middle is { } at ? World.LookFrom(at + new Vector3(-5.5f, 0.8f, 0.5f), at, 32f) : null;
            sheet.Add(World);
            camera?.Enabled = false;
        }
        legend.SetActive(true);
        sheet.Save($"samples/{name}");
    }
}
