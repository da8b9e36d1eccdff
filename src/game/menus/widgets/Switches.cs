namespace Overvault.Game.Menus;

/// <summary>Switches its object off again some time after each switching on.</summary>
public abstract class SelfHiding(Wait wait) : Component
{
    protected const float Seconds = 2f;

    protected override void OnEnable() => StartRoutine(Hide());

    private IEnumerator<Wait> Hide()
    {
        yield return wait;
        Owner.SetActive(false);
    }
}

/// <summary>Hides after two seconds, even while the game is paused.</summary>
public sealed class autoOff() : SelfHiding(Wait.RealSeconds(Seconds));

/// <summary>Hides after two seconds of game time.</summary>
public sealed class enableFalse() : SelfHiding(Wait.Seconds(Seconds));

/// <summary>Switches another object on along with its own.</summary>
public sealed class Enableit : Component
{
    public SceneObject Data = null!;

    protected override void OnEnable() => Data.SetActive(true);
}

/// <summary>Only marks an object.</summary>
public sealed class uiTools : Component;
