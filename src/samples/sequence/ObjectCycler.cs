namespace Overvault.Samples;

/// <summary>Shows a list of objects in turn. Until the first change they stay as the scene left them.</summary>
public sealed class ObjectCycler : Component
{
    public SceneObject[] objects = [];
    public int currIndex;
    public float changeInterval = 8f;

    /// <summary>Goes back to the first object.</summary>
    public Key resetHotkey = Key.R;

    private double lastChangeTime;

    protected override void OnUpdate()
    {
        if (objects.Length == 0)
            return;
        if (World.Input.WentDown(resetHotkey))
            Show(0);
        else if (Clock.Time - lastChangeTime > changeInterval)
            Show((currIndex + 1) % objects.Length);
    }

    private void Show(int index)
    {
        objects[currIndex].SetActive(false);
        (currIndex, lastChangeTime) = (index, Clock.Time);
        objects[currIndex].SetActive(true);
    }
}
