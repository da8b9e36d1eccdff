using Overvault.Engine.Ui;

namespace Overvault.Game.Boot;

/// <summary>A bar that fills at a steady rate, with something to do at one mark on the way and at the end.</summary>
/// <param name="rate">The share that fills in a second of game time.</param>
/// <param name="mark">The share at which <see cref="OnMark"/> runs.</param>
public abstract class FillingBar(float rate, float mark = 1f) : Component
{
    public Image fillBar = null!;

    /// <summary>The mark has been passed.</summary>
    public bool oneTime;

    /// <summary>The end has been reached.</summary>
    public bool single;

    protected override void OnStart() => (fillBar.FillAmount, oneTime, single) = (0f, false, false);

    protected override void OnUpdate()
    {
        if (fillBar.FillAmount < 1f)
        {
            fillBar.FillAmount += rate * Clock.DeltaTime;
            if (oneTime || fillBar.FillAmount < mark)
                return;
            oneTime = true;
            OnMark();
        }
        else if (!single)
        {
            single = true;
            OnFull();
        }
    }

    protected virtual void OnMark() { }

    protected virtual void OnFull() { }
}
