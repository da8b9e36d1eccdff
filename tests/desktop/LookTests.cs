/*
 * Builds the showcase scene, runs it for three seconds and saves pictures of it to be judged by
 * eye, since it asserts nothing itself.
 */
using Overvault.Content.Props;
using Overvault.Desktop.Rendering;
using Overvault.Engine.Graphics;
using Overvault.Samples;

namespace Overvault.Desktop.Tests;

public class LookTests : WorldTest
{
    [Fact]
    public void Shots()
    {
        ShowcaseScene.Build(World);
        World.Run(3f);
        World.Photograph("showcase");
        World.Shoot(Quality.Full).Save("showcase-full");
        var sheet = new ContactSheet(2, 960, 540);
        foreach (var mood in new[] { Moods.GoldenHour, Moods.BrightMorning, Moods.PaleSky })
        {
            // The mood is set before both views, so the sheet gets six pictures: three moods, each
            // from the same two places.
            World.Find<Daylight>()!.Atmosphere = mood;
            World.LookFrom(new(-22, 14, -14), new(4, 3, 16), 55);
            sheet.Add(World);
            World.LookFrom(new(22, 12.5f, 7), new(-20, 6, 26), 55);
            sheet.Add(World);
        }
        sheet.Save("moods");
    }
}
