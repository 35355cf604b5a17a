/*
 * Lists the agent choices for each role and, in attributes on the members, what each choice
 * requires. The string converter saves members by name, and AgentConfig.kilnAgentName uses that
 * same name for the component class, so a rename must be matched in the class and in saved
 * configurations.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Daywage.Sdk.Common;

/// <summary>The component classes that can serve as an account agent.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum KilnAccountAgent
{
    AndroidAccountAgent = 0,

    /// <summary>
    /// Requiring AndroidAgentType.None pairs the agent with no native package, since
    /// AndroidAgentInfo returns an empty package name for None; what it needs comes from the
    /// engine-side wrapper instead.
    /// </summary>
    [RequireKilnSdk(KilnSdkType.IOSAccount), RequireAndroid(AndroidAgentType.None)]
    IOSAccountAgent = 1,

    [RequireAndroid(AndroidAgentType.None)]
    EmptyAccountAgent = 2,

    [RequireKilnSdk(KilnSdkType.GooglePlayGames), RequireAndroid(AndroidAgentType.None)]
    [RequireSdkParam("app_id", "web_client_id"), ManifestValue("gms_app_id")]
    GooglePlayAccountAgent = 3,

    ShangYouAccountAgent = 4,

    [RequireKilnSdk(KilnSdkType.TapTap), RequireSdkParam("client_id")]
    TapTapAccountAgent = 5,

    [RequireKilnSdk(KilnSdkType.SteamAccount)]
    SteamAccountAgent = 6,
}

/// <summary>The component classes that can serve as an ad agent.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum KilnAdAgent
{
    AndroidAdAgent = 0,

    [RequireAndroid(AndroidAgentType.None)]
    EmptyAdAgent = 1,

    [RequireKilnSdk(KilnSdkType.TradPlusIOS), RequireAndroid(AndroidAgentType.None)]
    [RequireSdkParam("tradplus_appid"), ManifestValue("GADApplicationIdentifier")]
    TradPlusIOSAdAgent = 2,

    /// <summary>
    /// Needs two wrappers together, unlike the other ad agents. Its manifest and placeholder keys
    /// are declared apart from tradplus_appid, so a key added to one list is not thereby in the
    /// others.
    /// </summary>
    [RequireKilnSdk(KilnSdkType.TradPlusGooglePlay, KilnSdkType.UMP), RequireAndroid(AndroidAgentType.None)]
    [RequireSdkParam("tradplus_appid"), ManifestValue("admob_appid", "applovin_sdk_key"), ManifestPlaceholders("fb_appid")]
    TradPlusGooglePlayAdAgent = 3,

    [RequireKilnSdk(KilnSdkType.ToBidiOS), RequireAndroid(AndroidAgentType.None), RequireSdkParam("tobid_appid")]
    ToBidIOSAdAgent = 4,

    [RequireKilnSdk(KilnSdkType.ToBidAndroidCN), RequireAndroid(AndroidAgentType.None), RequireSdkParam("tobid_appid")]
    ToBidAndroidAdAgent = 5,

    /// <summary>
    /// Shares the tobid_appid key with the CN agent above but takes a different wrapper and one
    /// more manifest value, so the two are not interchangeable.
    /// </summary>
    [RequireKilnSdk(KilnSdkType.ToBidAndroidGlobal), RequireAndroid(AndroidAgentType.None)]
    [RequireSdkParam("tobid_appid"), ManifestValue("admob_appid")]
    ToBidGooglePlayAdAgent = 6,

    [RequireKilnSdk(KilnSdkType.ToBidiOSGlobal), RequireAndroid(AndroidAgentType.None)]
    [RequireSdkParam("tobid_appid"), ManifestValue("GADApplicationIdentifier")]
    ToBidIOSGlobalAdAgent = 7,

    ShangYouAdAgent = 8,
    Game4399AdAgent = 9,

    [RequireKilnSdk(KilnSdkType.TradPlusAndroid), RequireAndroid(AndroidAgentType.None), RequireSdkParam("tradplus_appid")]
    TradPlusAndroidAdAgent = 10,
}

/// <summary>The component classes that can serve as a special-service agent.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum KilnSpecialAgent
{
    AndroidSpecialAgent = 0,

    [RequireAndroid(AndroidAgentType.None)]
    EmptySpecialAgent = 1,

    iOSSpecialAgent = 2,

    /// <summary>
    /// The one RequireAndroid in these enums that names a native agent; its package is
    /// com.wendrake.sdk.agent:googleplayspecial.
    /// </summary>
    [RequireAndroid(AndroidAgentType.GooglePlaySpecial)]
    GooglePlaySpecialAgent = 3,
}

/// <summary>The form of an ad placement.</summary>
[JsonConverter(typeof(StringEnumConverter))]
public enum AdType
{
    /// <summary>
    /// As the zero member, this is what a new AdConfig has until its type is set.
    /// </summary>
    RewardVideo = 0,
    Interstitial = 1,
    Banner = 2,
    Splash = 3,
}
