namespace Overvault.Game.Screens;

/// <summary>The orders of the canvases that last from scene to scene, from back to front.</summary>
internal static class Layer
{
    public const int Banners = 0;
    public const int OfflineStrip = 1;
    public const int RateUs = 2;
    public const int Update = 3;
    public const int AdNotices = 4;
    public const int Forms = 5;
    public const int Advertisement = 6;
}
