using System.Globalization;
using static KelvApp.AFInAppEventsTitleOrg;

namespace KelvApp;

/// <summary>Starts the install-attribution service and reports the player's milestones to it, in release mode only.</summary>
public sealed partial class AppsFlyerManager : Component
{
    const string ANDROID_PACKAGE_NAME = "";

    /// <summary>The developer key that the attribution service issued for the game; a build setting.</summary>
    static string APPSFLYER_DEV_KEY => GameSettings.Current.AttributionKey;

    bool tokenSent;

    static bool isRelease => ConstData.AppMode_Release;
    static AttributionService Service => App.Host.Attribution;

    public static bool isStartedSDK() => Service.IsStarted;

    /// <summary>This platform has no tracking prompt to ask.</summary>
    public static void requestTrackingAuthorization() { }

    /// <summary>The start-up of the other mobile platform; this one starts the service before the first frame.</summary>
    public static void initAppsFlyerForiOS() { }

    /// <summary>This platform has no tracking prompt.</summary>
    public static TrackingAuthorizationStatus getTrackingAuthorizationStatus() =>
        TrackingAuthorizationStatus.NOT_SUPPORTED;

    public static bool isATTDialogSupport() =>
        getTrackingAuthorizationStatus() != TrackingAuthorizationStatus.NOT_SUPPORTED;

    public static bool isATTNotDetermined() =>
        getTrackingAuthorizationStatus() == TrackingAuthorizationStatus.NOT_DETERMINED;

    /// <summary>The service holds its reports back until it has this id.</summary>
    public static void SetCustomerUserID(string id)
    {
        if (isRelease)
            Service.CustomerId = id;
    }

    public static void Regist() => Send("af_complete_registration");

    public static void Login() => Send("af_login");

    public static void CompleteTutorial() => Send("af_tutorial_completion");

    public static void Purchase(float revenue, int quantity, int id) =>
        Send(
            "af_purchase",
            ("af_currency", "JPY"),
            ("af_revenue", revenue.ToString("G7", CultureInfo.InvariantCulture)),
            ("af_quantity", $"{quantity}"),
            ("af_content_id", $"{id}")
        );

    public static void LevelAchieved(int level) => Send("af_level_achieved", ("af_level", $"{level}"));

    public static void EventEntry(int id, bool isHard) =>
        Send(isHard ? EVENT_ENTRY_HARD : EVENT_ENTRY_NORMAL, (EVENT_ID, $"{id}"));

    public static void EventClear(int id, bool isHard) =>
        Send(isHard ? EVENT_CLEAR_HARD : EVENT_CLEAR_NORMAL, (EVENT_ID, $"{id}"));

    public static void EventComp(int id) => Send(EVENT_COMP, (EVENT_ID, $"{id}"));

    public static void ConcertClear(int stage)
    {
        if (stage is 3 or 4)
            Send(stage == 3 ? CONCERT_CLEAR_CHAPTER3 : CONCERT_CLEAR_CHAPTER4);
    }

    public static void ConcertSS(int stage)
    {
        if (stage == APPSFLYER_CHAPTER_BORDER)
            Send(CONCERT_SS_CHAPTER4);
    }

    protected override void OnStart()
    {
        if (!isRelease)
            return;
        Service.WaitsForCustomerId = true;
        Service.Initialize(APPSFLYER_DEV_KEY, ANDROID_PACKAGE_NAME);
        Service.Start();
    }

    protected override void OnUpdate()
    {
        if (!tokenSent && isStartedSDK() && FirebaseIF.registrationToken is { } token)
            (Service.UninstallToken, tokenSent) = (token, true);
    }

    // The attribution stand-in keeps no debug log, so the service's conversion callbacks write to the trace log.
    public void onConversionDataSuccess(string conversionData) => Util.Tr("onConversionDataSuccess " + conversionData);

    public void onConversionDataFail(string error) => Util.Tr("onConversionDataFail " + error);

    public void onAppOpenAttribution(string attributionData) => Util.Tr("onAppOpenAttribution " + attributionData);

    public void onAppOpenAttributionFailure(string error) => Util.Tr("onAppOpenAttributionFailure " + error);

    static void Send(string name, params (string Key, string Value)[] values)
    {
        if (isRelease)
            Service.SendEvent(name, values.ToDictionary());
    }
}
