namespace Overvault.Game.Menus;

public sealed class RewardSettings : Asset
{
    /// <summary>The coins for each of the calendar's seven days.</summary>
    [Entries(RewardTimer.Days, RewardTimer.Days), NotNegative]
    public int[] daily = [];
}
