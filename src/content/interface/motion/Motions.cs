namespace Overvault.Content.Interface;

/// <summary>Gives an element one of the usual motions, and returns it. An element has room for only one.</summary>
public static class Motions
{
    extension(SceneObject element)
    {
        /// <summary>Fades in from an offset.</summary>
        public SceneObject Entering(float x = 0f, float y = 0f, float delay = 0f, float seconds = 0.45f) =>
            element
                .Add(
                    new Entrance
                    {
                        FromOffset = new(x, y),
                        Delay = delay,
                        Seconds = seconds,
                    }
                )
                .Owner;

        public SceneObject Popping(float delay = 0f, float fromScale = 0.88f) =>
            element
                .Add(
                    new Entrance
                    {
                        FromScale = fromScale,
                        Delay = delay,
                        Seconds = 0.3f,
                    }
                )
                .Owner;

        /// <summary>Shows the element only while the condition holds. It can have a motion as well.</summary>
        public SceneObject While(Func<bool> condition)
        {
            element.Parent!.Add(new ShownWhile(element, condition));
            return element;
        }

        public SceneObject Pulsing(float swell = 0.018f) => element.Add(new Sway { Swell = swell }).Owner;

        public SceneObject Bobbing(float height = 4f) => element.Add(new Sway { Drift = new(0f, height) }).Owner;

        public SceneObject Spinning(float degreesASecond) => element.Add(new Sway { Spin = degreesASecond }).Owner;
    }
}
