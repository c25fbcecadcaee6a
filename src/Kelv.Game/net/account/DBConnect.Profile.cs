namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class MyProfileData(JSON2Object json)
    {
        public int nmlquclcnt { get; } = json.getInt("nmlquclcnt");
        public int hrdquclcnt { get; } = json.getInt("hrdquclcnt");
        public int prfcdslid { get; } = json.getInt("prfcdslid");
        public int supcdslid { get; } = json.getInt("supcdslid");
        public int supascdslid { get; } = json.getInt("supascdslid");
        public int acvid { get; } = json.getInt("acvid");

        /// <summary>Stories opened, by character.</summary>
        public OrderedDictionary<int, int> Stories { get; } = Map(json, "charaStories", "id", "opncnt");
    }

    public IEnumerator SendPlayerName(string name) => Send(Prot.Account_SetUserName, ("name", name));

    public IEnumerator SendHeroineName(string familyName, string givenName) =>
        Send(Prot.Account_SetHeroineName, ("familyName", familyName), ("givenName", givenName));

    public IEnumerator SendFavoriteCardSlotID(int slotID) => Send(Prot.Account_SetProfileCard, ("slid", slotID));

    public IEnumerator SendSupportCardSlotID(int slotID) => Send(Prot.Account_SetSupportCard, ("slid", slotID));

    public IEnumerator SendSupportAssistCardSlotID(int slotID) =>
        Send(Prot.Account_SetSupportAssistCard, ("aslid", slotID));

    public IEnumerator PickPlayingProgress() => Send(Prot.Account_GetPlayingProgress);

    public static void GetPlayingProgressReceive(JSON2Object json, out MyProfileData? data) =>
        data = LastResultIsOk ? new MyProfileData(json) : null;

    public IEnumerator ResetUserData() => Send(Prot.Account_ResetUserData);

    public IEnumerator DeleteUserData() => Send(Prot.Account_DeleteUserData);

    public IEnumerator GetSuspicionLevel() => Send(Prot.Suspicious_GetSuspicionLevel);

    public IEnumerator SendSuspicionAuthCode(string code) => Send(Prot.Suspicious_SetSuspicionLevel, ("pass", code));
}
