/*
 * Drives the interface through simulated pointer, key and text input and checks what the elements
 * report, where they land and what they draw. Each test builds its elements on the shared _canvas,
 * changes the devices, steps the world so that the change is handled, and then reads clicks,
 * values or positions. Buttons made by AddButton write their names to _clicks, so one list shows
 * which of them fired and in what order. The marker tests also need a camera in the world, since a
 * marker's place comes from projecting its target to the screen.
 */
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;

namespace Overvault.Engine.Tests.Ui;

public sealed class InterfaceTests : WorldTest
{
    private readonly SceneObject _canvas;
    private readonly List<string> _clicks = [];

    public InterfaceTests() => _canvas = World.CreateCanvas("Canvas");

    private InputDevices Devices => World.Input.Devices;

    [Theory]
    [InlineData(1280, 720, 1210, 675)]
    [InlineData(2560, 1080, 2455, 1012.5f)]
    [InlineData(1024, 768, 968, 732)]
    public void Elements_keep_to_their_anchors_as_the_canvas_scales(int width, int height, float x, float y)
    {
        // The canvas is laid out for 1280 by 720 and scaled by the smaller of the two ratios, with
        // y upwards. The corner's centre lies 10 + 10 + 50 = 70 units from the right and 10 + 10 +
        // 25 = 45 from the top. At 2560 by 1080 the scale is 1.5, so it lands at 2560 - 105 = 2455
        // and 1080 - 67.5 = 1012.5; at 1024 by 768 the scale is 0.8, which gives 968 and 732.
        var corner = _canvas.AddElement("Inset", At.Fill(10)).AddElement("Corner", At.TopRight(10, 10, 100, 50));
        World.ScreenSize = new Vector2(width, height);
        World.Step();
        Assert.Equal(0f, Vector2.Distance(new(x, y), corner.Element.ScreenCentre), 0.01f);
    }

    [Fact]
    public void A_button_clicks_only_when_enabled_and_let_go_on_it_with_the_focus()
    {
        var button = AddButton(_canvas, "Go");
        World.Click("Go");
        Assert.Equal(["Go"], _clicks);

        // The button is 200 wide, so 300 to the side is well off it when the pointer is let go.
        // Drag leaves the pointer down; ReleaseAll ends the press.
        World.Drag(button.Owner, new Vector2(300, 0));
        Devices.ReleaseAll();
        World.Step();

        // This time the pointer stays on the button, but the focus is lost before it is let go,
        // which must cancel the click.
        World.Drag(button.Owner, Vector2.Zero);
        World.SetSuspended(Suspension.Unfocused, true);
        Devices.ReleaseAll();
        World.Step();
        World.SetSuspended(Suspension.Unfocused, false);

        button.Interactable = false;
        World.Click("Go");
        World.Tap(Key.Escape);
        // Leaves time for the tint to settle at its faded value; the allocation check below needs
        // a frame in which nothing changes any more.
        World.Run(0.5f);
        Assert.Single(_clicks);
        Assert.InRange(button.Element.Tint.A, 0.4f, 0.6f);
        Check.AllocatesNothing(() => World.Step());
    }

    [Fact]
    public void A_key_goes_to_the_top_panel_alone_and_kept_canvases_are_on_top()
    {
        // The order of -1 would put this canvas under the other one; being kept across scenes has
        // to outweigh it, or the panel would not cover "Pause".
        var kept = World.CreateCanvas("Kept", order: -1);
        kept.KeepAcrossScenes();
        var panel = AddBlocker(kept).Hidden();
        AddButton(_canvas, "Pause").Clicked.Add(() => panel.SetActive(true));
        AddButton(panel, "Resume").Clicked.Add(() => panel.SetActive(false));

        // Both buttons listen for Escape. The hidden panel's button does not get this press, so
        // "Pause" does and opens the panel; the second Escape must reach "Resume" alone, or
        // "Pause" would be recorded once more.
        World.Tap(Key.Escape);
        Assert.ThrowsAny<Exception>(() => World.Click("Pause"));
        World.Tap(Key.Escape);
        World.Click("Pause");

        Assert.Equal(["Pause", "Resume", "Pause"], _clicks);
    }

    [Fact]
    public void On_screen_controls_drive_the_input_and_lock_it_while_hidden_or_covered()
    {
        var controls = _canvas.AddElement("Controls", At.Fill()).Hidden();
        var stick = controls.AddElement("Stick", At.BottomLeft(0, 0, 200, 200));
        OnScreenStick.AddTo(stick, stick.AddElement("Knob", At.Centre(0, 0, 50, 50)).Element);
        var sprint = OnScreenButton.AddTo(controls.AddElement("Sprint", At.BottomRight(0, 0, 90, 90)), Key.LeftShift);
        var panel = AddBlocker(_canvas).Hidden();
        // Both keys go down while the controls are hidden and stay down, so the first two checks
        // differ only in whether the controls show.
        Devices.Press(Key.W);
        Devices.Press(Key.LeftShift);
        (float, bool) After(Action change)
        {
            // Makes the change, gives it two frames to work through and reads the forward axis and
            // the sprint button. The calls build on each other: each starts from the state that
            // the one before it left, so their order matters.
            change();
            World.Run(2 * Stepping.Frame);
            return (MathF.Round(World.Input.Axis("Vertical"), 3), World.Input.IsHeld("Sprint"));
        }

        Assert.Equal((0f, false), After(() => { }));
        Assert.Equal((1f, true), After(() => controls.SetActive(true)));
        Assert.Equal((0f, false), After(() => panel.SetActive(true)));
        // Added delegates run from left to right, so the keys are up before the panel goes and
        // cannot be read as held once the lock is lifted.
        Assert.Equal((0f, false), After(Devices.ReleaseAll + (Action)(() => panel.SetActive(false))));
        Assert.Equal((-0.5f, false), After(() => World.Drag(stick, new Vector2(0, -30))));
        Assert.Equal((0f, false), After(Devices.ReleaseAll));
        Assert.Equal((0f, true), After(() => World.Drag(sprint.Owner, Vector2.Zero)));

        // The pointer is still holding the sprint button here. Hiding the controls has to let its
        // key go, or the runner would sprint on with nothing pressed.
        controls.SetActive(false);
        World.Step();
        Assert.True(World.Input.WentUp(Key.LeftShift));
        // With the controls destroyed rather than hidden, the lock goes too and the keyboard works
        // by itself.
        Assert.Equal((1f, false), After(controls.DestroyNow + (Action)(() => Devices.Press(Key.W))));
    }

    // The keys come in between two frames, as when one is pressed just after the other. A press that comes with the one
    // that closes a panel is meant for what the panel covered, unless the panel's button took it; one that the panel
    // goes on covering is dropped.
    [Theory]
    [InlineData(new[] { Key.Escape }, new[] { Key.Escape, Key.Space }, true)]
    [InlineData(new[] { Key.Escape }, new[] { Key.Space }, false)]
    [InlineData(new[] { Key.Escape, Key.Space }, new[] { Key.Space }, false)]
    [InlineData(new[] { Key.Escape, Key.JoystickButton0 }, new[] { Key.JoystickButton0 }, false)]
    public void A_press_that_comes_with_the_one_that_closes_a_cover_reaches_the_on_screen_button_under_it_next(
        Key[] closers,
        Key[] pressed,
        bool reaches
    )
    {
        // The pad button goes by Joystick1Button0 here and by JoystickButton0 in the last case,
        // where the press that closes the panel must not count for the jump under the other name.
        var jump = OnScreenButton.AddTo(
            _canvas.AddElement("Jump", At.BottomRight(0, 0, 90, 90)),
            Key.Space,
            Key.Joystick1Button0
        );
        var panel = AddBlocker(_canvas);
        var close = panel.AddElement("Close", At.Centre(0, 0, 200, 60)).Add<Button>().WithKeys(closers);
        close.Clicked.Add(() => panel.SetActive(false));
        // The panel has to be up for a frame before the keys arrive, so that it already covers the
        // jump button.
        World.Step();

        foreach (var key in pressed)
            Devices.Tap(key);
        var held = new List<bool>();
        for (int frame = 0; frame < 3; frame++)
        {
            World.Step();
            held.Add(World.Input.IsHeld(jump.Keys.ToArray()));
        }

        // In the first frame the press closes the panel, in the second it may reach the jump
        // button, and by the third the tap is over. In the first case Escape closes and Space gets
        // through; in the second nothing closes the panel, so Space is lost.
        Assert.Equal([false, reaches, false], held);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range_and_reports_changes()
    {
        var slider = _canvas.AddElement("Slider", At.Centre(0, 0, 200, 30)).Add(new Slider { Min = 2f, Max = 4f });
        List<float> changes = [];
        slider.Changed.Add(changes.Add);

        World.Drag(slider.Owner, new Vector2(500, 80));
        World.Step();
        Devices.ReleaseAll();
        slider.Value = -1f;

        // Pressing the middle gives 3, halfway from 2 to 4. The drag ends far beyond the right end
        // and above the bar, yet still counts and stops at 4. Setting -1 from code is held to 2
        // and is reported like a change by hand.
        Assert.Equal([3f, 4f, 2f], changes);
    }

    [Fact]
    public void An_input_field_takes_text_only_while_it_has_the_focus()
    {
        var box = _canvas.AddElement("Rows", At.Centre(0, 0, 100, 40));
        var field = box.Add(
            new InputField
            {
                Text = "12",
                Label = box.Add<Label>(),
                DigitsOnly = true,
            }
        );

        Devices.Type("9");
        // Lets the 9 be dealt with while the field has no focus; still waiting after the click, it
        // could be taken as input.
        World.Step();
        World.Click("Rows");
        World.Tap(Key.Backspace);
        Devices.Type("x5");
        World.Tap(Key.Enter);

        // Backspace turns "12" into "1", the x is refused as no digit, and the 5 makes "15". Had
        // the 9 been taken, the result would be "125". Enter gives up the focus.
        Assert.Equal(("15", "15", false), (field.Text, field.Label.Text, field.HasFocus));
    }

    [Theory]
    [InlineData(0, 10, true, 0, 0)]
    [InlineData(50, 10, false, 600, 0)]
    [InlineData(9, 10, false, 600, 0)] // on the screen, but outside the markers' rectangle
    [InlineData(0, -10, false, 0, -320)]
    public void A_marker_is_a_name_in_view_and_an_icon_on_the_edge_outside(
        float x,
        float z,
        bool seen,
        float u,
        float v
    )
    {
        World.Create("Camera").Add<Camera>();
        // A margin of 40 leaves 1200 by 640 of the 1280 by 720 canvas, so positions measured from
        // the centre end at 600 to the side and 320 up or down. The camera looks along +Z: the
        // target at z = -10 is behind it, and its icon goes to the bottom edge at -320.
        var owner = _canvas.AddElement("Markers", At.Fill(40)).AddElement("Marker", At.Centre(0, 0, 0, 0));
        var (name, icon) = (owner.AddLabel("Ada", At.Fill(), default), owner.AddIcon(new Drawing(1, 1), At.Fill()));
        owner.Add(
            new Marker
            {
                Target = World.Create("Racer", new Vector3(x, 0, z)).Transform,
                OnScreen = name.Owner,
                OffScreen = icon.Owner,
                OnScreenName = name,
                OffScreenIcon = icon,
            }
        );
        World.Step();

        Assert.Equal((seen, !seen), (name.Owner.IsActive, icon.Owner.IsActive));
        Assert.Equal(0f, Vector2.Distance(new(u, v), owner.Element.Position), 0.1f);
    }

    [Fact]
    public void Names_that_would_cover_each_other_are_stacked_with_the_nearest_lowest()
    {
        World.Create("Camera").Add<Camera>();
        var markers = _canvas.AddElement("Markers", At.Fill(40));
        var (near, middle, far, aside) = (
            Mark(markers, new(0f, 0f, 10f)),
            Mark(markers, new(0.1f, 0f, 20f)),
            Mark(markers, new(0f, 0f, 30f)),
            Mark(markers, new(8f, 0f, 20f))
        );
        World.Step();

        // A name is 22 high, so each one in the same place rises by one more row, in order of
        // distance: 0, 22 and 44. The fourth target is 8 m aside at 20 m, where its name meets no
        // other and stays down.
        Near(new(0f, 0f, 10f), 0f, near);
        Near(new(0.1f, 0f, 20f), 22f, middle);
        Near(new(0f, 0f, 30f), 44f, far);
        Near(new(8f, 0f, 20f), 0f, aside);

        // Projects the target with the camera, turns the result into the markers' own coordinates
        // and adds the expected rise.
        void Near(Vector3 target, float raised, Element marker)
        {
            var seen = World.Find<Camera>()!.WorldToScreen(target);
            var expected = markers.Element.ScreenToLocal(new Vector2(seen.X, seen.Y)) + new Vector2(0f, raised);
            Assert.Equal(0f, Vector2.Distance(expected, marker.Position), 0.1f);
        }
    }

    [Fact]
    public void Names_rise_clear_of_the_box_that_they_keep_clear_of_and_of_names_that_rose_before_them()
    {
        var camera = World.Create("Camera").Add<Camera>();
        var markers = _canvas.AddElement("Markers", At.Fill(40));
        var body = new Bounds(new(-0.3f, -1f, 4.7f), new(0.3f, 0.8f, 5.3f));
        var (near, behind) = (
            Mark(markers, new(0f, 0f, 10f), () => body),
            Mark(markers, new(0.1f, 0f, 20f), () => body)
        );
        World.Step();
        // The top of the box is above the camera, so its front edge, the nearer one, looks
        // highest. The tag is 36 high and stands on the marker's position with the name in its top
        // 22, so the name's lower edge is 14 above that position; to rest on the box the marker
        // must sit at bodyTop - 14.
        float bodyTop = Local(new(0f, body.Max.Y, body.Min.Z)).Y;

        // The nearest name stands on the body's top; the next rises above it, and a far one on that spot rises again.
        Assert.Equal(bodyTop + 22f - 36f, near.Position.Y, 0.1f);
        Assert.Equal(near.Position.Y + 22f, behind.Position.Y, 0.1f);
        // At a fixed depth the height on screen grows evenly with the height in the world. This is
        // the number of canvas units in a metre at 30 m, used to find the height at which the far
        // target appears exactly where the second name already is.
        float metre = Local(new(0f, 1f, 30f)).Y - Local(new(0f, 0f, 30f)).Y;
        var far = Mark(markers, new(0f, (behind.Position.Y - Local(new(0f, 0f, 30f)).Y) / metre, 30f), () => body);
        World.Step();
        Assert.Equal(behind.Position.Y + 22f, far.Position.Y, 0.1f);

        Vector2 Local(Vector3 point)
        {
            var seen = camera.WorldToScreen(point);
            return markers.Element.ScreenToLocal(new Vector2(seen.X, seen.Y));
        }
    }

    /// <summary>
    /// Builds a marker whose owner has no size, so that its position is a point, with the tag
    /// standing on it and the name in the tag's top row. Returns the element that the marker moves.
    /// Without keepClearOf there is no box to avoid.
    /// </summary>
    private Element Mark(SceneObject markers, Vector3 target, Func<Bounds?>? keepClearOf = null)
    {
        var owner = markers.AddElement("Marker", At.Centre(0, 0, 0, 0));
        var tag = owner.AddElement("On screen", At.Bottom(0f, 0f, 140f, 36f));
        var name = tag.AddLabel("Ada", At.TopRow(0f, 22f), default);
        var icon = owner.AddIcon(new Drawing(1, 1), At.Fill());
        owner.Add(
            new Marker
            {
                Target = World.Create("Racer", target).Transform,
                OnScreen = tag,
                OffScreen = icon.Owner,
                OnScreenName = name,
                OffScreenIcon = icon,
                KeepClearOf = keepClearOf,
            }
        );
        return owner.Element;
    }

    [Fact]
    public void Drawings_cover_the_area_of_their_shapes()
    {
        // Renders 20 by 20 units on 40 by 40 pixels and adds up the alpha, the last of each
        // pixel's four bytes. Four pixels make one square unit, hence the division by 4.
        static float Area(Drawing drawing) => Rasteriser.Render(drawing, 40, 40).Chunk(4).Sum(p => p[3] / 255f) / 4f;

        // The inner circle has to be a hole: 64π - 16π = 48π.
        Assert.Equal(
            MathF.PI * 48f,
            Area(new Drawing(20, 20).Fill(Outline.Circle(10, 10, 8) + Outline.Circle(10, 10, 4))),
            1f
        );
        // The line is 10 long and 2 wide, which is 20; its two round ends together make a circle
        // of radius 1, which adds π.
        Assert.Equal(20f + MathF.PI, Area(new Drawing(20, 20).Stroke("M5 5 H15", 2f)), 0.3f);
        // The square runs on to 90 but the drawing ends at 20, so a 10 by 10 corner is left.
        Assert.Equal(100f, Area(new Drawing(20, 20).Fill("M10 10 H90 V90 H10 Z")), 0.1f);
    }

    /// <summary>
    /// Makes a panel that fills its parent and keeps the pointer from what lies under it.
    /// </summary>
    private static SceneObject AddBlocker(SceneObject parent)
    {
        var panel = parent.AddElement("Panel", At.Fill());
        panel.Element.BlocksPointer = true;
        return panel;
    }

    /// <summary>
    /// Every button gets the same place, size and key, so what covers it decides whether it is
    /// reached. The recording handler is added before any handler of the test's own.
    /// </summary>
    private Button AddButton(SceneObject parent, string name)
    {
        var button = parent.AddElement(name, At.Centre(0, 0, 200, 60)).Add<Button>().WithKeys(Key.Escape);
        button.Clicked.Add(() => _clicks.Add(name));
        return button;
    }
}
