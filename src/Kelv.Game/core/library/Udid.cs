using System.Text.Json;

namespace Tolvane.KX.Account;

/// <summary>
/// The device's identifier. A system update across API level 26 changes it, so the player then needs a takeover code;
/// a small file remembers the level of the first run to notice that.
/// </summary>
public static class Udid
{
    sealed record DeviceConfigure(int FirstApiLevel, bool HasTakeoverCode);

    const string DeviceConfigureFileName = "d.c";
    const int AndroidOreoApiLevel = 26;

    static string deviceConfigurePath_ = "";
    static int currentApiLevel_;
    static DeviceConfigure deviceConfigure_ = new(0, false);

    public static void Init()
    {
        currentApiLevel_ = GetAndroidAPILevel();
        deviceConfigurePath_ = $"{App.Host.PersistentFolder}/{DeviceConfigureFileName}";
        if (LoadDeviceConfigure())
            return;
        deviceConfigure_ = new(currentApiLevel_, HasTakeoverCode: false);
        SaveDeviceConfigure();
    }

    public static string GetUdid() => App.Host.Device.Id;

    public static int GetAndroidAPILevel() => App.Host.Device.ApiLevel;

    public static bool NeedToIssueTakeoverCode() =>
        deviceConfigure_ is { FirstApiLevel: < AndroidOreoApiLevel, HasTakeoverCode: false }
        && currentApiLevel_ >= AndroidOreoApiLevel;

    /// <returns>Whether that could be saved.</returns>
    public static bool IssuedTakeoverCode()
    {
        deviceConfigure_ = deviceConfigure_ with { HasTakeoverCode = true };
        return SaveDeviceConfigure();
    }

    static bool LoadDeviceConfigure()
    {
        if (Utils.File.Load(deviceConfigurePath_) is not { } bytes)
            return false;
        var json = JSON2Parser.parseObject(KelvApp.Util.BytesToUTF8(bytes));
        deviceConfigure_ = new(json.getInt("FirstApiLevel"), json.getBoolean("HasTakeoverCode"));
        return json.has("FirstApiLevel");
    }

    // The game's own writer would quote the truth value.
    static bool SaveDeviceConfigure() =>
        Utils.File.Save(deviceConfigurePath_, JsonSerializer.SerializeToUtf8Bytes(deviceConfigure_));
}
