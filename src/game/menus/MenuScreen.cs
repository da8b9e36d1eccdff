using Overvault.Engine.Services;
using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

/// <summary>What the component of every menu scene can do.</summary>
public abstract class MenuScreen : Component
{
    public void ShowInt() => World.ShowInt();

    public void playBtnSound() => World.PlayButtonSound();

    /// <summary>The index some steps on in a list that wraps at both ends.</summary>
    protected static int Stepped(int index, int steps, int count) => (index + steps + count) % count;

    protected void ShowCoins(Label label) => label.Text = $"{World.CoinsOwned}";

    protected void Report(string eventName) => World.Analytics.Send(eventName);
}
