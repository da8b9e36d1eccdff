/*
 * Plays keys, sticks and a mouse into simulated devices and checks what the input hub reports. A
 * test changes the devices, lets World.Step take the change in, and then asks the hub. The last
 * test does the same for named actions, which a player component looks up in its maps.
 */
using Overvault.Engine.Input;

namespace Overvault.Engine.Tests.Input;

public sealed class InputTests : WorldTest
{
    private InputHub Input => World.Input;
    private InputDevices Devices => Input.Devices;
    private Vector2 Move => new(Input.Axis("Horizontal"), Input.Axis("Vertical"));

    [Fact]
    public void A_tap_within_one_frame_is_a_press_and_then_a_release()
    {
        // Press and release fall in one frame but are reported in two successive steps, so that
        // neither is lost; by the third the release is over.
        Devices.Tap(Key.LeftShift);
        World.Step();
        Assert.True(Input.WentDown(Key.LeftShift) && Input.IsHeld("Sprint") && !Input.WentUp(Key.LeftShift));
        World.Step();
        Assert.True(Input.WentUp(Key.LeftShift) && Input.WentUp("Sprint") && !Input.IsHeld(Key.LeftShift));
        World.Step();
        Assert.False(Input.WentUp(Key.LeftShift) || Input.IsHeld((Key)9999));
    }

    [Fact]
    public void Keys_and_sticks_share_the_unit_circle_and_unknown_axes_are_refused()
    {
        // A deflection of about 0.14 reads as exactly zero on both axes.
        Devices.LeftStick = new Vector2(0.1f, 0.1f);
        World.Step();
        Assert.Equal(Vector2.Zero, Move);

        // The keys alone would give (-1, 1), of length 1.41; scaled to length 1, that leaves 0.707
        // on each axis.
        Devices.Press(Key.W);
        Devices.Press(Key.Left);
        World.Step();
        Assert.Equal(-MathF.Sqrt(0.5f), Move.X, 1e-5f);
        Assert.Equal(1f, Move.Length(), 1e-5f);
        Assert.Throws<UndefinedAxisException>(() => Input.Axis("Throttle"));
        Check.AllocatesNothing(() => World.Step());
    }

    [Fact]
    public void The_mouse_is_a_touch_that_reports_no_movement_at_rest()
    {
        var seen = new List<(TouchPhase, Vector2)>();
        void Step(Vector2 pointer, bool down)
        {
            Devices.Pointer = pointer;
            Devices.Set(Key.MouseLeft, down);
            World.Step();
            seen.AddRange(Input.Touches.ToArray().Select(touch => (touch.Phase, touch.Delta)));
        }

        // Hovering gives no touch, so five steps yield four entries. The jump to (100, 100) comes
        // with the press and counts as no movement.
        Step(new(5, 5), false);
        Step(new(100, 100), true);
        Step(new(130, 110), true);
        Step(new(130, 110), true);
        Step(new(130, 110), false);

        Assert.Equal(
            [
                (TouchPhase.Began, default),
                (TouchPhase.Moved, new(30, 10)),
                (TouchPhase.Moved, default),
                (TouchPhase.Ended, default),
            ],
            seen
        );
    }

    [Fact]
    public void Actions_answer_only_while_their_map_is_in_use_and_the_input_is_active()
    {
        var set = Asset.Create<InputActionSet>();
        InputBinding jumping = new() { name = "jump", keys = [Key.Space, Key.JoystickButton0] };
        set.maps.Add(new() { name = "Player", actions = [jumping] });
        // Both maps bind the same keys, so only the map in use tells the two actions apart.
        set.maps.Add(new() { name = "Menu", actions = [new() { name = "accept", keys = jumping.keys }] });
        var player = World.Create("Player").Add(new PlayerInput { Actions = set, DefaultMap = "Player" });
        var jump = player.FindAction("Jump")!;

        Devices.Press(Key.Joystick1Button0);
        World.Step();
        Assert.True(jump.Triggered);
        Assert.False(player.FindAction("accept")!.Triggered);

        player.DeactivateInput();
        // No step comes between: the action lets go at once, with the button still down.
        Assert.False(jump.IsHeld);
    }
}
