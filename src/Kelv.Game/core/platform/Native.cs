namespace KelvApp;

/// <summary>Asks the device about its other apps.</summary>
public static class Native
{
    public static bool IsInstalledApp(string keyword) => App.Host.Device.InstalledApps.Contains(keyword);

    public static bool IsInstalledTwitterApp() => IsInstalledApp("com.twitter.android");
}
