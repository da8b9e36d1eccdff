namespace Overvault.Samples;

/// <summary>Puts the next of several models on the animator of its object at each press of a key.</summary>
public sealed class SwapModel : Component
{
    public Key swapKey = Key.Q;
    public ModelInfo[] modelInfos = [];
    public int currModelIndex;

    private Animator animator = null!;

    protected override void OnStart() => animator = Owner.Get<Animator>();

    protected override void OnUpdate()
    {
        if (!World.Input.WentDown(swapKey) || modelInfos.Length == 0)
            return;
        Show(false);
        currModelIndex = (currModelIndex + 1) % modelInfos.Length;
        animator.Avatar = modelInfos[currModelIndex].avatar;
        Show(true);
    }

    private void Show(bool shown)
    {
        foreach (var part in modelInfos[currModelIndex].objectsToEnable)
            part.SetActive(shown);
    }

    public sealed record ModelInfo(Avatar avatar, params SceneObject[] objectsToEnable);
}
