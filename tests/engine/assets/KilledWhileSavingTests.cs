/*
 * Checks that a save which has returned outlives the sudden death of its process. The test runs
 * this same assembly as a child that counts up in a folder, kills it at a random moment and
 * compares the saved count with the last one printed. Each lane keeps one folder, so the count
 * goes on from child to child.
 */
using System.Diagnostics;

namespace Overvault.Engine.Tests.Assets;

public sealed class KilledWhileSavingTests
{
    private const string Key = "coins";

    /// <summary>This assembly, run as a program, does nothing but save ever larger numbers and print each once it is saved.</summary>
    private static void Main(string[] arguments)
    {
        ChildProgram.EndWithParent();
        var preferences = new Preferences(arguments[0]);
        while (true)
        {
            preferences.SetInt(Key, preferences.GetInt(Key) + 1);
            Console.WriteLine(preferences.GetInt(Key));
        }
    }

    [Fact]
    public void Two_hundred_kills_lose_no_write_that_had_returned()
    {
        const int Lanes = 4;
        Parallel.For(0, Lanes, lane => KillRepeatedly(new Random(lane), times: 200 / Lanes));
    }

    private static void KillRepeatedly(Random random, int times)
    {
        using var folder = new TemporaryFolder();
        for (int kill = 0; kill < times; kill++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(KilledWhileSavingTests).Assembly.Location, folder.Path])
            {
                RedirectStandardOutput = true,
                RedirectStandardInput = true,
            };
            using var saver = Process.Start(start)!;
            // Waits until one save is acknowledged, so that no kill falls in the child's start-up.
            string first = saver.StandardOutput.ReadLine()!;
            Thread.Sleep(random.Next(8));
            saver.Kill();
            // Text after the last newline may be a number cut short, so it is dropped; with no
            // whole line left, the first one counts. A kill between saving and printing leaves the
            // folder one ahead.
            int acknowledged = int.Parse(saver.StandardOutput.ReadToEnd().Split('\n').SkipLast(1).LastOrDefault(first));
            saver.WaitForExit();

            // Disposed before the next start, which must be free to save in the folder.
            using (var saved = new Preferences(folder.Path))
                Assert.InRange(saved.GetInt(Key), acknowledged, acknowledged + 1);
            Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        }
    }
}
