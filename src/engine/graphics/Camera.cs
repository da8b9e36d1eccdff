namespace Overvault.Engine.Graphics;

/// <summary>A perspective view along its object's +Z. Enabled <see cref="ImageEffect"/>s beside it alter its picture.</summary>
public sealed class Camera : Component
{
    /// <inheritdoc cref="GraphicsSystem.MainCamera"/>
    public static Camera? Main => World.Current.Graphics.MainCamera;

    /// <summary>From the bottom of the picture to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 55f;

    public float NearDistance { get; set; } = 0.15f;
    public float FarDistance { get; set; } = 1500f;

    /// <summary>Half the width and half the height of the picture, one metre ahead.</summary>
    public Vector2 HalfExtent => World.ScreenSize / World.ScreenSize.Y * MathF.Tan(FieldOfView / 2f * Angle.ToRadians);

    /// <summary>
    /// X and Y are pixels from the bottom left corner, and Z is the distance ahead in metres. A point behind the camera
    /// has a negative Z, and X and Y on the side towards which one would turn to see it.
    /// </summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        const float MinDepth = 1e-4f;
        var local = Transform.Placement.Inverse() * point;
        var fromCentre = new Vector2(local.X, local.Y) / (HalfExtent * MathF.Max(MathF.Abs(local.Z), MinDepth));
        return new Vector3((fromCentre + Vector2.One) / 2f * World.ScreenSize, local.Z);
    }

    protected override void OnEnable() => World.Graphics.Cameras.Add(this);

    protected override void OnDisable() => World.Graphics.Cameras.Remove(this);
}
