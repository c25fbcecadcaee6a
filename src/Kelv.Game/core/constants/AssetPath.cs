/*
 * Builds the catalogue's address afresh at each read, from the content host or, when that is null,
 * the game server.
 */
namespace KelvApp;

/// <summary>Where the downloadable asset catalogue is stored.</summary>
public static class AssetPath
{
    public const string BuildTarget = "android";
    const string AssetVersion = "1_32_10";

    /// <summary>
    /// The root must end in a slash, because "game/" follows it directly.
    /// </summary>
    public static string CDNStoragePath =>
        $"{GameSettings.Current.ContentUrl ?? App.Host.ServerUrl}game/{ConstData.ServerEnvironment}/{AssetVersion}/{BuildTarget}";
    public static string LocalCatalogPath => CDNStoragePath;
    public static string LocalCachePath => CDNStoragePath;
    public static string ProjectPath => Directory.GetCurrentDirectory();
}
