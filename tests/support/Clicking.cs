using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;

namespace Overvault.Testing;

/// <summary>Works the interface as a player does: with the pointer, at the place where a thing is drawn.</summary>
public static class Clicking
{
    extension(World world)
    {
        /// <summary>Clicks the frontmost control shown whose object has this name. A themed button is named after its caption.</summary>
        public void Click(string name) => world.Click(world.Control(name).Owner);

        /// <summary>Takes two frames. Fails if the object is hidden, off the screen or covered.</summary>
        public void Click(SceneObject target)
        {
            world.PointAt(target);
            world.Tap(Key.MouseLeft);
        }

        /// <summary>Presses and releases a key, in two frames.</summary>
        public void Tap(Key key)
        {
            world.Input.Devices.Tap(key);
            world.Step();
            world.Step();
        }

        /// <summary>Presses on the middle of an object and moves the pointer by some pixels. The button stays down.</summary>
        public void Drag(SceneObject target, Vector2 pixels)
        {
            world.PointAt(target);
            world.Input.Devices.Press(Key.MouseLeft);
            world.Step();
            world.Input.Devices.Pointer += pixels;
            world.Step();
        }

        public void PointAt(SceneObject target)
        {
            world.Interface.LayOut();
            var centre = target.Element.ScreenCentre;
            Assert.True(target.IsActive, $"{target} is hidden.");
            Assert.True(centre == Vector2.Clamp(centre, default, world.ScreenSize), $"{target} is off the screen.");
            Assert.True(
                target.Element.IsInReach,
                $"{target} is covered by {world.Interface.ElementAt(centre)?.Owner}."
            );
            world.Input.Devices.Pointer = centre;
        }

        public Control Control(string name)
        {
            var controls = world.Shown<Control>();
            var found = controls.FindLast(control => control.Owner.Name == name);
            string names = string.Join(", ", controls.Select(control => control.Owner.Name));
            Assert.True(found is not null, $"No control named \"{name}\" is shown, only: {names}.");
            return found;
        }

        public bool ShowsControl(string name) => world.Shown<Control>().Exists(control => control.Owner.Name == name);

        public bool ShowsText(string text) => world.Shown<Label>().Exists(label => label.Text.Contains(text));

        /// <summary>From back to front.</summary>
        public List<T> Shown<T>()
        {
            world.Interface.LayOut();
            return [.. world.Interface.Widgets.OfType<T>()];
        }
    }
}
