using System.Text.Json;

namespace Tolvane.KX.Account;

/// <summary>
/// The device's identifier. A system update across API level 26 changes it, so the player then needs a takeover code;
/// a small file remembers the level of the first run to notice that.
/// </summary>
public static class Udid
{
    public sealed class DeviceConfigure
    {
        public int FirstApiLevel { get; set; }
        public bool HasTakeoverCode { get; set; }

        public void Copy(DeviceConfigure other) =>
            (FirstApiLevel, HasTakeoverCode) = (other.FirstApiLevel, other.HasTakeoverCode);
    }

    const string DeviceConfigureFileName = "d.c";
    const int AndroidOreoApiLevel = 26;

    static string deviceConfigurePath_ = "";
    static int currentApiLevel_;
    static readonly DeviceConfigure deviceConfigure_ = new();

    /// <summary>The three texts name a key store that only other platforms have.</summary>
    public static void Init(string item, string serviceName, string accessGroup) => InitAndroid();

    public static void InitAndroid()
    {
        currentApiLevel_ = GetAndroidAPILevel();
        deviceConfigurePath_ = $"{App.Host.PersistentFolder}/{DeviceConfigureFileName}";
        if (LoadDeviceConfigure())
            return;
        deviceConfigure_.FirstApiLevel = currentApiLevel_;
        deviceConfigure_.HasTakeoverCode = false;
        SaveDeviceConfigure();
    }

    public static void Dispose() { }

    public static string GetUdid() => GetAndroidUdid();

    public static string GetAndroidUdid() => GetAndroidID();

    public static string GetAndroidID() => App.Host.Device.Id;

    public static int GetAndroidAPILevel() => App.Host.Device.ApiLevel;

    public static bool NeedToIssueTakeoverCode() => NeedToIssueAndroidTakeoverCode();

    public static bool NeedToIssueAndroidTakeoverCode() =>
        deviceConfigure_ is { FirstApiLevel: < AndroidOreoApiLevel, HasTakeoverCode: false }
        && currentApiLevel_ >= AndroidOreoApiLevel;

    /// <returns>Whether that could be saved.</returns>
    public static bool IssuedTakeoverCode() => IssuedAndroidTakeoverCode();

    /// <returns>Whether that could be saved.</returns>
    public static bool IssuedAndroidTakeoverCode()
    {
        deviceConfigure_.HasTakeoverCode = true;
        return SaveDeviceConfigure();
    }

    public static bool LoadDeviceConfigure()
    {
        if (ReadFile(deviceConfigurePath_) is not { } bytes)
            return false;
        var json = JSON2Parser.parseObject(KelvApp.Util.BytesToUTF8(bytes));
        deviceConfigure_.Copy(
            new() { FirstApiLevel = json.getInt("FirstApiLevel"), HasTakeoverCode = json.getBoolean("HasTakeoverCode") }
        );
        // A file that is there but holds no level is taken as none, and written anew.
        return json.has("FirstApiLevel");
    }

    // The game's own writer would quote the truth value.
    public static bool SaveDeviceConfigure() =>
        WriteFile(deviceConfigurePath_, JsonSerializer.SerializeToUtf8Bytes(deviceConfigure_));

    /// <summary>None on any error, or when fewer bytes than the file's length could be read.</summary>
    public static byte[]? ReadFile(string path)
    {
        try
        {
            using var file = System.IO.File.OpenRead(path);
            var bytes = new byte[file.Length];
            return file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length ? null : bytes;
        }
        catch (Exception e) when (global::Utils.File.IsFailure(e))
        {
            return null;
        }
    }

    public static bool WriteFile(string path, byte[] bytes)
    {
        try
        {
            System.IO.File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (global::Utils.File.IsFailure(e))
        {
            return false;
        }
    }
}
