using System.Diagnostics;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Menus;

public sealed class KilledWhileClaimingTests
{
    private const int Lanes = 4;
    private static readonly int[] s_rewards = [50, 100, 150, 200, 300, 500];

    /// <summary>
    /// This assembly, run as a program, starts the game in the main menu on each day of a week and claims that day. It says
    /// when a claim is about to begin and when it has returned, and then waits to be killed.
    /// </summary>
    private static void Main(string[] arguments)
    {
        ChildProgram.EndWithParent();
        var wall = new DayClock();
        for (int day = 0; day < s_rewards.Length; day++, wall.Now += TimeSpan.FromDays(1))
        {
            using var world = new World(
                new WorldSettings
                {
                    Scenes = Scenes.All,
                    Assets = new AssetLibrary(AssetLibrary.ShippedFolder),
                    Preferences = new Preferences(arguments[0]),
                    WallClock = wall,
                }
            );
            world.Scenes.LoadNow(SceneNames.MainMenu);
            world.Run(0.4f);
            Console.WriteLine($"claiming {day}");
            world.Click(RewardTimer.Instance!.ClaimBtns[day]);
            Console.WriteLine($"claimed {day}");
        }
        Thread.Sleep(Timeout.Infinite);
    }

    [Fact]
    public void A_kill_during_a_daily_claim_keeps_all_of_the_claim_or_none_of_it() =>
        Parallel.For(0, Lanes, lane => KillRepeatedly(new Random(lane), times: 48 / Lanes));

    private static void KillRepeatedly(Random random, int times)
    {
        for (int kill = 0; kill < times; kill++)
        {
            using var folder = new TemporaryFolder();
            var start = new ProcessStartInfo(
                "dotnet",
                [typeof(KilledWhileClaimingTests).Assembly.Location, folder.Path]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
            };
            using var claimer = Process.Start(start)!;
            claimer.ErrorDataReceived += (_, _) => { };
            claimer.BeginErrorReadLine();
            int interrupted = random.Next(s_rewards.Length);
            int acknowledged = 0;
            for (string? line = ""; line != $"claiming {interrupted}"; )
            {
                line = claimer.StandardOutput.ReadLine();
                Assert.True(line is not null, "The claiming program ended by itself.");
                acknowledged += line.StartsWith("claimed ", StringComparison.Ordinal) ? 1 : 0;
            }

            // The click takes two frames and the claim's writes a fraction of one, so the kill lands anywhere around it.
            var wait = Stopwatch.StartNew();
            long due = random.Next(4000) * Stopwatch.Frequency / 1_000_000;
            while (wait.ElapsedTicks < due) { }
            claimer.Kill();
            claimer.WaitForExit();

            AssertWhole(new Preferences(folder.Path), interrupted, acknowledged);
        }
    }

    private static void AssertWhole(Preferences stored, int interrupted, int acknowledged)
    {
        bool[] days = [.. Enumerable.Range(0, RewardTimer.Days).Select(day => stored.GetInt($"Day{day}") == 1)];
        int claimed = days.TakeWhile(day => day).Count();
        Assert.InRange(claimed, Math.Max(interrupted, acknowledged), interrupted + 1);
        Assert.Equal(claimed, days.Count(day => day));
        Assert.Equal(s_rewards.Take(claimed).Sum(), stored.GetInt("coins"));
        Assert.Equal(claimed > 0, stored.GetString("LastClaimed") != "");

        // After a claim the day stays; opening the next one counts it on and marks it opened.
        Assert.Equal(Math.Max(claimed - 1 + stored.GetInt("clicked"), 0), stored.GetInt("lastClaimedDay"));
    }

    private sealed class DayClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 1, 10, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
