/*
 * Photographs a jump thirty times from the side, in four variants of gait and stick, and saves one
 * sheet for each. The only thing it checks is that control returns within half a second of the
 * last shot.
 */
using Overvault.Content.Props;

namespace Overvault.Character.Tests;

/// <summary>Strips of whole jumps as they are played, blends and all, in <c>artifacts/jumps</c>.</summary>
public class JumpPictures : PlayerTest
{
    private const int Columns = 10;

    [Theory]
    [InlineData("standing", 0f, 0f, false)]
    [InlineData("running", 1f, 1f, false)]
    [InlineData("stopping", 1f, 0f, false)]
    [InlineData("sprinting", 1f, 1f, true)]
    public void A_jump_from_the_press_until_control_is_back(
        string name,
        float stickBefore,
        float stickAfter,
        bool sprints
    )
    {
        var stage = World.Create("Stage");
        stage.Light(Moods.BrightMorning);
        stage.Decor(Materials.Concrete, mesh => mesh.Box(-Vector3.UnitY / 2f, new Vector3(12f, 1f, 100f)));
        if (sprints)
            Devices.Press(Key.LeftShift);
        Steer(0f, stickBefore, 2f);
        World.Tap(Key.Space);
        Devices.LeftStick = Vector2.UnitY * stickAfter;

        var sheet = new ContactSheet(Columns, 180, 300);
        for (int shot = 0; shot < 3 * Columns; shot++)
        {
            // The camera follows the runner along the ground but keeps its height, so that the
            // rise and fall show in the pictures.
            var middle = Position with { Y = 1.8f };
            World.LookFrom(middle + Vector3.UnitX * 7f, middle, 34f);
            sheet.Add(World);
            // Thirty shots cover 1.5 seconds, or 2.4 for the longer sprinting jump.
            World.Run(sprints ? 0.08f : 0.05f);
        }
        sheet.Save($"jumps/{name}");
        World.RunUntil(() => Character.IsInControl, 0.5f);
    }
}
