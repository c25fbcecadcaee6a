/*
 * Registers the device's notification token and reads or changes the four notification settings.
 * SendNotifyStatus asks for the settings, and GetNotifySetting then reads the reply.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class SetNotifyTokenSend
    {
        public string? token { get; set; }
    }

    public sealed class NotifyData(JSON2Object json)
    {
        public int stamina { get; } = json.getInt("stamina");
        public int gacha { get; } = json.getInt("gacha");
        public int practice { get; } = json.getInt("practice");
        public int night { get; } = json.getInt("night");
    }

    public IEnumerator SetNotifyToken(SetNotifyTokenSend send) =>
        Send(Prot.Notify_SetNotifyToken, ("token", send.token));

    /// <summary>
    /// All four settings go out together, so to change one, pass the current values of the other
    /// three.
    /// </summary>
    public IEnumerator ChangeNotifySetting(int stamina, int gacha, int practice, int night) =>
        Send(
            Prot.Notify_ChangeNotifySetting,
            ("stamina", stamina),
            ("gacha", gacha),
            ("practice", practice),
            ("night", night)
        );

    public IEnumerator SendNotifyStatus() => Send(Prot.Notify_GetNotifySetting);

    /// <summary>
    /// After a failed request data is null, so check it before reading a setting.
    /// </summary>
    public static void GetNotifySetting(JSON2Object json, out NotifyData? data) =>
        data = LastResultIsOk ? new NotifyData(json) : null;
}
