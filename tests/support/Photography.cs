using Overvault.Desktop.Rendering;
using Overvault.Engine.Graphics;

namespace Overvault.Testing;

/// <summary>Pictures of a world, scene and interface, as the program would draw it.</summary>
public static class Photography
{
    /// <summary>The repository's <c>artifacts/</c>.</summary>
    public static string Folder { get; } = Path.Combine(RepositoryRoot(), "artifacts");

    /// <summary>Draws the world as it stands, at the size of its screen, and saves that as <c>artifacts/NAME.png</c>.</summary>
    public static Picture Photograph(this World world, string name) => world.Shoot().Save(name);

    /// <summary>As <see cref="Photograph(World, string)"/>, after giving the world's screen this size.</summary>
    public static Picture Photograph(this World world, string name, int width, int height) =>
        world.Shoot(width, height).Save(name);

    public static Picture Shoot(this World world, Quality? quality = null) =>
        Studio.Use(painter => painter.PaintPicture(world), quality);

    /// <summary>Gives the world's screen this size, lets the interface lay itself out for it, and draws.</summary>
    public static Picture Shoot(this World world, int width, int height)
    {
        if (world.ScreenSize != new Vector2(width, height))
        {
            world.ScreenSize = new Vector2(width, height);
            world.Phase(FramePhase.Interface).Raise();
        }
        return world.Shoot();
    }

    /// <summary>Places a camera of the test's own, which becomes the main one until it is disabled.</summary>
    public static Camera LookFrom(this World world, Vector3 eye, Vector3 target, float fieldOfView = 50f)
    {
        const string Name = "Test camera";
        var camera = (world.FindNamed(Name) ?? world.Create(Name)).FindOrAdd<Camera>();
        camera.Transform.Position = eye;
        camera.Transform.LookAt(target);
        camera.FieldOfView = fieldOfView;
        camera.Enabled = false;
        camera.Enabled = true;
        return camera;
    }

    /// <summary>Saves as <c>artifacts/NAME.png</c>; the name may include folders.</summary>
    public static Picture Save(this Picture picture, string name)
    {
        picture.SavePng(PathOf(name));
        return picture;
    }

    /// <summary>Where a picture of this name belongs. Its folder exists afterwards.</summary>
    public static string PathOf(string name)
    {
        string path = Path.Combine(Folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Overvault.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests are not inside the repository.");
        return folder.FullName;
    }
}
