using Overvault.Desktop.Interface;
using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;
using Raylib_cs;

namespace Overvault.Desktop.Rendering;

/// <summary>Draws a whole frame of a world: its main camera's scene, then its interface. It needs an open window.</summary>
/// <param name="quality">What suits the driver, unless given.</param>
public sealed class Painter(Quality? quality = null) : IDisposable
{
    private static readonly Color s_noScene = new(16, 20, 30);

    private readonly SceneRenderer _scene = new(quality ?? (Driver.IsSoftware ? Quality.Light : Quality.Full));
    private readonly InterfaceRenderer _interface = new();

    /// <summary>Draws into the window and shows the result. Raylib then gathers the devices' new state.</summary>
    public void PaintWindow(World world)
    {
        Raylib.BeginDrawing();
        Paint(world, frameBuffer: 0);
        Raylib.EndDrawing();
    }

    /// <summary>Draws a picture of the size of the world's screen, out of sight.</summary>
    public Picture PaintPicture(World world)
    {
        var target = Raylib.LoadRenderTexture((int)world.ScreenSize.X, (int)world.ScreenSize.Y);
        Raylib.BeginTextureMode(target);
        try
        {
            Paint(world, target.Id);
            Rlgl.DrawRenderBatchActive();
            return Picture.OfPresentTarget(target.Texture.Width, target.Texture.Height);
        }
        finally
        {
            Raylib.EndTextureMode();
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        _scene.Dispose();
        _interface.Dispose();
    }

    private void Paint(World world, uint frameBuffer)
    {
        if (world.Graphics.MainCamera is { } camera)
            _scene.Draw(camera, frameBuffer);
        else
            Raylib.ClearBackground(s_noScene);
        _interface.Draw(world, frameBuffer);
    }
}
