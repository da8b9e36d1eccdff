namespace Overvault.Engine.Graphics;

/// <summary>Gives the world its atmosphere while it is enabled. A change is for scene loads: it takes the renderer a moment.</summary>
public sealed class Daylight(Atmosphere atmosphere) : Component
{
    public Atmosphere Atmosphere { get; set; } = atmosphere;

    protected override void OnEnable() => World.Graphics.Daylights.Add(this);

    protected override void OnDisable() => World.Graphics.Daylights.Remove(this);
}
