/*
 * Tests small interface components on a bare canvas, without launching a scene: camera drag,
 * chained button slides, timed hiding and a stopwatch. Each test sets the clock's scale or the
 * screen's size, runs the world for a known time and reads the component's state.
 */
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Menus;

public sealed class WidgetTests : WorldTest
{
    private readonly SceneObject _canvas;

    public WidgetTests() => _canvas = World.CreateCanvas("Canvas");

    [Fact]
    public void A_drag_over_a_tenth_of_the_screen_turns_the_camera_and_a_resting_mouse_does_not()
    {
        World.ScreenSize = new Vector2(1080, 720);
        var panel = _canvas.AddElement("Look", At.Fill()).Add<UITouchPanel>();
        var feeder = _canvas.Add(new CameraRigMobileInputFeeder(panel));

        World.Drag(panel.Owner, new Vector2(108, 0));
        // 108 of 1080 pixels is a tenth of the width and reads as 0.075. The value lasts for one
        // frame only.
        Assert.Equal(0.075f, OrbitRig.AxisHook!(InputNames.MouseX), 1e-5f);
        World.Step();
        Assert.Equal(0f, OrbitRig.AxisHook(InputNames.MouseX));

        // The hook is static, so it would outlive the feeder and reach other tests unless
        // destroying the feeder cleared it.
        feeder.DestroyNow();
        Assert.Null(OrbitRig.AxisHook);
    }

    [Fact]
    public void Slides_take_turns_in_real_time()
    {
        World.Clock.TimeScale = 0f;
        ButtonSlideAnimation Add(ButtonSlideAnimation? after) =>
            _canvas
                .AddElement("Button", At.Centre(200, 40, 10, 10))
                .Add(new ButtonSlideAnimation { actWhenEnabled = true, playWhenThisEnds = after });
        var first = Add(null);
        var second = Add(first);

        World.Run(0.25f);
        // The second button waits 1200 units to the left of its place until the first has
        // finished, about 0.3 s in.
        Assert.Equal(new Vector2(-1000, 40), second.getRect.Position);
        World.Run(0.05f);
        Assert.True(first.endedAnimation);
        World.Run(0.3f);
        Assert.Equal(new Vector2(200, 40), second.getRect.Position);
    }

    [Fact]
    public void Only_what_waits_in_real_time_hides_while_the_game_is_paused()
    {
        var (real, scaled) = (
            World.Create("Real").Add<autoOff>().Owner,
            World.Create("Scaled").Add<enableFalse>().Owner
        );
        // 3723 s is 1:02:03. The pause adds nothing and the 2.1 s after it lead to 1:02:05, shown
        // without the hour.
        var watch = _canvas.Add(new StopwatchTimer { elapsedTime = 3723f, timerText = _canvas.Add<Label>() });

        World.Clock.TimeScale = 0f;
        World.Run(2.1f);
        Assert.Equal((false, true), (real.IsActive, scaled.IsActive));
        World.Clock.TimeScale = 1f;
        World.Run(2.1f);
        Assert.Equal((false, "02:05"), (scaled.IsActive, watch.timerText!.Text));
    }
}
