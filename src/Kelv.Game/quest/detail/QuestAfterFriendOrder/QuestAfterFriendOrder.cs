namespace KelvApp;

/// <summary>After a quest with another player's card, offers to send that player a friend request.</summary>
public sealed partial class QuestAfterFriendOrder : OverlayScreen
{
    const int FriendListFull = 16005;
    const int CannotAsk = 16004;
    const int AlreadyFriend = 16002;
    const int AlreadyAsked = 16003;

    static readonly Color NameColour = Color.Hex(0xFEFFBA);

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    TemporaryData m_Temporary;
    Node m_FriendObj;
    Animator m_FriendAnim;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        (m_MasterData, m_Temporary) = (MasterData.Get(), TemporaryData.Get());
        m_BlurCamera?.Enabled = false;
        m_FriendObj = Get("UICanvas/FriendApplicationDialog");
        m_FriendAnim = m_FriendObj.Get<Animator>();
        foreach (
            string dialog in new[] { "friend_Request_Complete", "friend_Request_Failure_1", "friend_Request_Failure_2" }
        )
            Get($"UICanvas/{dialog}").SetActive(false);
        m_FriendObj.SetActive(false);
    }

    public override void Release()
    {
        m_SvrAssetMgr.Release();
        base.Release();
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        var supporter = m_Temporary.m_SelectSupportUser;
        if (supporter is not { m_Type: SupportUser.Type.OTHER } || m_Temporary.m_FrinedCnt >= m_Temporary.m_FrinedMax)
            yield break;
        FillRequest(supporter);

        PlaySe(Sound.Se.OPEN);
        m_BlurCamera?.Enabled = true;
        m_FriendObj.SetActive(true);
        yield return SetAnimFadeIn(m_FriendAnim);
        // Bound once the dialog is in, so that the tap which closed the screen below cannot answer it.
        bool? agreed = null;
        m_FriendObj.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(() => agreed = true);
        m_FriendObj.Get<QRWCommonButton>(OverlayDialog.CancelPath).SetOnClick(() => agreed = false);
        yield return Wait.Until(() => agreed is not null || Util.IsPressEscape());

        if (agreed != true)
        {
            PlaySe(Sound.Se.CANCEL);
            yield return SetAnimFadeOut(m_FriendAnim);
            m_BlurCamera?.Enabled = false;
            m_FriendObj.SetActive(false);
            yield break;
        }
        PlaySe(Sound.Se.CHOICE);
        yield return FriendRequest(supporter);
    }

    void FillRequest(SupportUser supporter)
    {
        var dialog = m_FriendObj;
        LoadAddressableCardIcon(
            m_SvrAssetMgr,
            dialog.Get<RawImage>("Profile/card_icon/card_icon"),
            supporter.m_CardID,
            supporter.m_ImageNo
        );
        dialog.Get<ImageControl>("Profile/card_icon/gacha_000_charazoku_sei").Change(supporter.m_CardOne.attr - 1);
        dialog.Get<ImageControl>("Profile/card_icon/rarity").Change(supporter.m_CardOne.rarity);
        dialog.Get<Text>("Profile/txt_CardLv").Value = $"Lv{supporter.m_CardLv}";
        dialog.Get<Text>("Profile/txt_UserName").Value = supporter.m_UserName;
        Number("Melody/txt_Melody_Num", supporter.m_Melody);
        Number("Rhythm/txt_Rhythm_Num", supporter.m_Rhythm);
        Number("Harmony/txt_Harmony_Num", supporter.m_Harmony);
        Number("General/txt_GeneralPerformance _Num", supporter.m_Total);
        Number("PlayerRank/txt_PlayerRank_Num", supporter.m_PlayerRank);
        dialog.Get<Text>("Profile/LatestLogin/txt_LatestLogin_time").Value = Date.DifferenceTime(
            supporter.m_LastLogin,
            Util.SvrDate()
        );
        dialog.Get<Text>("txt_Info_friend_Num").Value = $"{m_Temporary.m_FrinedCnt}/{m_Temporary.m_FrinedMax}人";

        void Number(string path, int value) => dialog.Get<Text>($"Profile/{path}").Value = Util.CommaString(value);
    }

    IEnumerator FriendRequest(SupportUser supporter)
    {
        var db = DBConnect.Get();
        Root.Get().SetConnectingEffect(true);
        yield return db.SendOrderFriends(supporter.m_ShowID);
        Root.Get().SetConnectingEffect(false);
        if (db.m_Status != DBConnect.Status.SUCCESSED)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }

        yield return SetAnimFadeOut(m_FriendAnim);
        m_FriendObj.SetActive(false);
        yield return db.m_ResultCode switch
        {
            DBConnect.ResultCode.OK => FriendRequestCompleteDlg(supporter.m_UserName),
            FriendListFull => FriendRequestFailure01Dlg(supporter.m_UserName),
            CannotAsk or AlreadyFriend or AlreadyAsked => FriendRequestFailure02Dlg(),
            _ => FriendRequestFailureAnyDlg(db.m_ResultCode),
        };
    }

    // The name goes into a text of its own, without markup, so that whatever it holds is shown as it is.
    public IEnumerator FriendRequestCompleteDlg(string name) =>
        ResultDialog("friend_Request_Complete", name, "にフレンド申請を\nしました。");

    public IEnumerator FriendRequestFailure01Dlg(string name) =>
        ResultDialog("friend_Request_Failure_1", name, "のフレンド数が\n上限のため申請できませんでした。");

    public IEnumerator FriendRequestFailure02Dlg() => ResultDialog("friend_Request_Failure_2", null, null);

    public IEnumerator FriendRequestFailureAnyDlg(int code) =>
        ResultDialog("friend_Request_Failure_1", null, $"申請できませんでした。({code})");

    IEnumerator ResultDialog(string name, string? playerName, string? text)
    {
        var dialog = Get($"UICanvas/{name}");
        var plate = dialog.Get("NamePlate");
        plate.SetActive(playerName is not null);
        if (playerName is not null)
            plate.Get<Text>("Name").Value = playerName;
        if (text is not null)
            dialog
                .Get<Text>(
                    name == "friend_Request_Complete" ? "txt_Approval_Request_Info" : "txt_Request_Failure_1_Info"
                )
                .Value = text;

        dialog.SetActive(true);
        PlaySe(Sound.Se.OPEN);
        var anim = dialog.Get<Animator>();
        yield return SetAnimFadeIn(anim);
        bool closed = false;
        dialog.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(() => closed = true);
        yield return Wait.Until(() => closed || Util.IsPressEscape());
        PlaySe(Sound.Se.DECISION);
        yield return SetAnimFadeOut(anim);
        dialog.SetActive(false);
    }
}
