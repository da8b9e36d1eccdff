/*
 * Checks what happens when a listener changes the list that is calling it, or starts its caller
 * again. A walk visits the entries that were present when it began, less those removed before
 * their turn, and added ones wait for the next walk. One theory holds a signal, a roster and a
 * bare list to the same table through the Listeners wrapper, and the next two tests take
 * ListenerList alone for order and starting position. The last two cover Generation, whose stamps
 * tell Raiser whether a newer run has begun.
 */
namespace Overvault.Engine.Tests.Scenes;

public sealed class ReentryTests
{
    // Listeners a, b and c; a does something to the list the first time it runs. Each entry is the names heard in one
    // raise, two raises in a row.
    public static TheoryData<string, string, string> Changes()
    {
        // Each kind of list gets each case. Removing b takes effect at once, so the first raise is
        // "ac", while d is added too late for the first raise and is heard in the second. The
        // space at the end of "a " stands before a second raise that nobody hears.
        var data = new TheoryData<string, string, string>();
        (string Change, string Heard)[] cases =
        [
            ("a removes itself", "abc bc"),
            ("a removes the next", "ac ac"),
            ("a removes the last", "ab ab"),
            ("a adds d", "abc abcd"),
            ("a removes all", "a "),
        ];
        foreach (var kind in new[] { "signal", "roster", "list" })
        foreach (var (change, heard) in cases)
            data.Add(kind, change, heard);
        return data;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_list_of_listeners_walks_those_present_when_it_began(string kind, string change, string heard)
    {
        var walked = new List<string>();
        var list = Listeners.Of(kind, name => walked.Add(name));
        foreach (var name in "abc")
            list.Add(name.ToString());
        // Runs inside the first raise, right after a is heard, and is then used up, so the second
        // raise shows the lasting effect.
        list.OnceAt(
            "a",
            () =>
            {
                switch (change)
                {
                    case "a removes itself":
                        list.Remove("a");
                        break;
                    case "a removes the next":
                        list.Remove("b");
                        break;
                    case "a removes the last":
                        list.Remove("c");
                        break;
                    case "a adds d":
                        list.Add("d");
                        break;
                    // Stands for "a removes all", where b and c go before their turn.
                    default:
                        list.Remove("a");
                        list.Remove("b");
                        list.Remove("c");
                        break;
                }
            }
        );

        var raises = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            walked.Clear();
            list.Raise();
            raises.Add(string.Concat(walked));
        }
        Assert.Equal(heard, string.Join(' ', raises));
        // Nothing changes during the second raise, so it is heard by as many as the list holds.
        // For "a " the second part is the empty string, which asks for a count of 0.
        Assert.Equal(heard.Split(' ')[1].Length, list.Count);
    }

    [Fact]
    public void An_entry_added_during_a_walk_takes_its_place_by_order_in_the_next()
    {
        var list = new ListenerList<string>();
        list.Add("b", order: 1);
        list.Add("d", order: 3);
        var walks = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            var walked = "";
            foreach (var entry in list)
            {
                walked += entry;
                // The entries are added once, at b in the first walk. By order, a belongs before
                // the place reached and c right after it, yet neither may be visited now or make
                // the walk miss or repeat d.
                if (entry != "b" || i > 0)
                    continue;
                list.Add("c", order: 2);
                list.Add("a", order: 0);
                list.Add("e", order: 3);
            }
            walks.Add(walked);
        }
        // With the same order as d but added later, e comes behind it.
        Assert.Equal(["bd", "abcde"], walks);
    }

    // Walks of a, b, c and d from a position: untouched, then with a removed and e added at the second entry visited, then
    // the walk after that.
    [Theory]
    [InlineData(0, "abcd", "abcd", "bcde")]
    [InlineData(2, "cdab", "cdb", "debc")]
    [InlineData(6, "cdab", "cdb", "debc")]
    [InlineData(-1, "dabc", "dabc", "ebcd")]
    public void A_walk_from_a_position_goes_round_once_by_the_same_rule(
        int position,
        string untouched,
        string changed,
        string after
    )
    {
        var list = new ListenerList<string>();
        foreach (var name in "abcd")
            list.Add(name.ToString());
        // A position wraps round the count: among four entries 6 is the same as 2 and starts at c,
        // and -1 starts at the last, d.
        Assert.Equal(untouched, Walk(list, position));

        var walked = "";
        var present = new List<bool>();
        foreach (var name in list.StartingAt(position))
        {
            walked += name;
            // The change is made at the second entry. From position 2 that is d, with a still to
            // come, so a drops out and "cdb" is left. From 0 and -1, a has been visited by then
            // and nothing is missing.
            if (walked.Length != 2)
                continue;
            list.Remove("a");
            list.Add("e");
            // Contains answers by the new state at once, even while the walk goes on by the old
            // one.
            present.AddRange([list.Contains("a"), list.Contains("e")]);
        }
        Assert.Equal(changed, walked);
        Assert.Equal([false, true], present);
        // The list is now b, c, d, e, so position 2 starts at d and gives "debc".
        Assert.Equal(after, Walk(list, position));

        Check.AllocatesNothing(() =>
        {
            foreach (var _ in list.StartingAt(position)) { }
        });
        // With no entries there is no count to wrap round, and the walk must simply be empty.
        Assert.Equal("", Walk(new ListenerList<string>(), position));
    }

    private static string Walk(ListenerList<string> list, int position)
    {
        var walked = "";
        foreach (var name in list.StartingAt(position))
            walked += name;
        return walked;
    }

    [Fact]
    public void A_raiser_restarted_by_its_own_listener_gives_way_to_the_restart()
    {
        var raiser = new Raiser();
        raiser.Started.Add(() =>
        {
            // Restarts during the first run only; without this test each run would start another
            // without end.
            if (raiser.Runs == 1)
                raiser.Run("inner");
        });

        raiser.Run("outer");
        // The inner run finishes first, since it happens inside the outer one's raise. It also
        // took the newer stamp, so the outer run finds its own stale.
        Assert.Equal(["inner went on", "outer gave way"], raiser.Log);

        raiser.Log.Clear();
        raiser.Run("again");
        Assert.Equal(["again went on"], raiser.Log);
    }

    [Fact]
    public void A_stamp_goes_stale_when_the_generation_advances_and_only_then()
    {
        var generation = new Generation();
        // A stamp taken before the first Begin is current too.
        var first = generation.Now;
        Assert.True(generation.IsCurrent(first));
        var second = generation.Begin();
        Assert.False(generation.IsCurrent(first));
        Assert.True(generation.IsCurrent(second));
        Assert.Equal(second, generation.Now);
    }

    // Does some work that begins by telling its listeners, and goes on only if none of them began it anew.
    private sealed class Raiser
    {
        /// <summary>
        /// Generation is a struct that Begin changes in place, so this field must not be readonly,
        /// or Begin would work on a copy.
        /// </summary>
        private Generation _runs;

        public Signal Started { get; } = new();
        public List<string> Log { get; } = [];
        public int Runs { get; private set; }

        public void Run(string who)
        {
            Runs++;
            // The stamp has to be taken before the raise. Taken afterwards, it would be that of
            // the newest run, and an outer run would not notice that it had been overtaken.
            var run = _runs.Begin();
            Started.Raise();
            Log.Add(_runs.IsCurrent(run) ? $"{who} went on" : $"{who} gave way");
        }
    }

    // The same named listeners, held by a signal, a roster or a bare list.
    private abstract class Listeners(Action<string> heard)
    {
        /// <summary>
        /// Changes still to be made, by the name of the listener that makes them.
        /// </summary>
        private readonly Dictionary<string, Action> _onceAt = [];

        public abstract int Count { get; }

        public static Listeners Of(string kind, Action<string> heard) =>
            kind switch
            {
                "signal" => new SignalListeners(heard),
                "roster" => new RosterListeners(heard),
                _ => new ListListeners(heard),
            };

        public abstract void Add(string name);

        public abstract void Remove(string name);

        public abstract void Raise();

        public void OnceAt(string name, Action change) => _onceAt[name] = change;

        protected void Hear(string name)
        {
            heard(name);
            // Taken out before it runs, so that it happens once even if the change led back here.
            if (_onceAt.Remove(name, out var change))
                change();
        }
    }

    private sealed class SignalListeners(Action<string> heard) : Listeners(heard)
    {
        private readonly Signal _signal = new();
        /// <summary>
        /// Signal needs the same delegate for Remove as for Add, and a lambda made anew for the
        /// name would not be equal to it.
        /// </summary>
        private readonly Dictionary<string, Action> _byName = [];

        public override int Count => _signal.Count;

        public override void Add(string name) => _signal.Add(_byName[name] = () => Hear(name));

        public override void Remove(string name) => _signal.Remove(_byName[name]);

        public override void Raise() => _signal.Raise();
    }

    private sealed class Named(string name)
    {
        public string Name => name;
    }

    private sealed class RosterListeners(Action<string> heard) : Listeners(heard)
    {
        private readonly Roster<Named> _roster = new();
        /// <summary>
        /// Named has no equality of its own, so the instance that was added is kept for Remove.
        /// </summary>
        private readonly Dictionary<string, Named> _byName = [];

        public override int Count => _roster.Count;

        public override void Add(string name) => _roster.Add(_byName[name] = new Named(name));

        public override void Remove(string name) => _roster.Remove(_byName[name]);

        public override void Raise()
        {
            foreach (var member in _roster)
                Hear(member.Name);
        }
    }

    private sealed class ListListeners(Action<string> heard) : Listeners(heard)
    {
        private readonly ListenerList<string> _list = new();

        public override int Count => _list.Count;

        public override void Add(string name) => _list.Add(name);

        public override void Remove(string name) => _list.Remove(name);

        /// <summary>
        /// The change happens in the body of this plain foreach, so the list's own enumerator has
        /// to keep the rule.
        /// </summary>
        public override void Raise()
        {
            foreach (var name in _list)
                Hear(name);
        }
    }
}
