/*
 * Starts the first level of environments 0 and 2, hides the head-up display so it stays out of the
 * pictures, and saves two fixed views of each as a contact sheet, asserting nothing.
 */
namespace Overvault.Game.Tests.Levels;

public sealed class ScratchPics() : WorldTest(new() { Scenes = Scenes.All, Assets = new(AssetLibrary.ShippedFolder) })
{
    [Theory, InlineData(0), InlineData(2)]
    public void Scratch_pics(int env)
    {
        World.StartLevel(env, 0);
        World.FindNamed("Head-up display")!.SetActive(false);
        var sheet = new ContactSheet(columns: 2, 960, 540);
        (Vector3, Vector3)[] views =
            env == 0
                ? [(new(-24f, 30f, 46f), new(-24f, 3f, 46f)), (new(-34f, 7f, 56f), new(-23f, 3f, 42f))]
                : [(new(63f, 35f, -28f), new(63f, 0f, -28f)), (new(63f, 4f, -44f), new(63f, 0f, -24f))];
        foreach (var (eye, target) in views)
        {
            World.LookFrom(eye, target, fieldOfView: 60f);
            sheet.Add(World);
        }
        // The environment number in the name keeps the two cases from overwriting each other's
        // sheet.
        sheet.Save($"scratch/ring-{env}");
    }
}
