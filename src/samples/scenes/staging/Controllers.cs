namespace Overvault.Samples;

public static class Controllers
{
    /// <summary>A controller whose only state plays the clip, and has its name.</summary>
    public static AnimatorController ToController(this AnimationClip clip)
    {
        var controller = Asset.Create<AnimatorController>(clip.Name);
        controller.AddState(clip);
        return controller;
    }
}
