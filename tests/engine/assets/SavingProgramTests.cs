using System.Diagnostics;

namespace Overvault.Engine.Tests.Assets;

/// <summary>The saving program of <see cref="KilledWhileSavingTests"/>, run where saving or reading is refused.</summary>
public sealed class SavingProgramTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly LogCapture _logged = new();

    public void Dispose()
    {
        _logged.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// A file size limit once stopped the program at its first save, past the filter of file errors; a folder that may
    /// not be looked into was taken for no save at all, with only a word about saving. Past its size limit a write ends the
    /// program, unless the signal is ignored, as a shell may have it; then the write fails.
    /// </summary>
    [Theory]
    [InlineData("trap '' XFSZ; DOTNET_EnableWriteXorExecute=0 exec prlimit --fsize=40", "", "Progress cannot be saved")]
    [InlineData(
        "exec setpriv --bounding-set -dac_override,-dac_read_search",
        "000",
        "cannot be read, so the game starts"
    )]
    public void A_refusal_to_write_or_read_is_a_warning_and_the_program_goes_on(
        string limit,
        string mode,
        string warning
    )
    {
        if (!OperatingSystem.IsLinux())
            return;
        using (var before = new Preferences(_folder.Path))
            before.SetInt("coins", 120);
        if (mode != "")
            File.SetUnixFileMode(_folder.Path, UnixFileMode.None);

        using var saver = Start(limit);
        string[] counted = [saver.StandardOutput.ReadLine() ?? "", saver.StandardOutput.ReadLine() ?? ""];
        saver.Kill();
        saver.WaitForExit();
        File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.Equal(mode == "" ? ["121", "122"] : ["1", "2"], counted);
        string errors = saver.StandardError.ReadToEnd();
        Assert.Contains(warning, errors);
        if (mode != "")
            Assert.Contains(_folder.PathOf("preferences.json"), errors);
    }

    [Fact]
    public void A_second_program_on_the_folder_saves_nothing_until_the_first_has_ended()
    {
        if (OperatingSystem.IsWindows())
            return;
        using var first = Start("exec");
        try
        {
            Assert.NotNull(first.StandardOutput.ReadLine());
            using var second = new Preferences(_folder.Path);
            Assert.True(second.IsHeldElsewhere);
            second.SetInt("coins", -5);
            _logged.Expect("so progress made in this one is not saved");
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        using var after = new Preferences(_folder.Path);
        Assert.False(after.IsHeldElsewhere);
        Assert.True(after.GetInt("coins") > 0);
    }

    /// <summary>Starts the saving program through the shell, after the commands that set its limits.</summary>
    private Process Start(string limits)
    {
        string[] program = ["dotnet", typeof(KilledWhileSavingTests).Assembly.Location, _folder.Path];
        var start = new ProcessStartInfo("sh", ["-c", $"{limits} \"$@\"", "sh", .. program])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // The program ends when its input closes, so that it does not outlive the test.
            RedirectStandardInput = true,
        };
        return Process.Start(start)!;
    }
}
