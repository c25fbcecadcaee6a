/*
 * Offers, after a quest, to send a friend request to the player who lent support, and reports how
 * it went. OnOverlayCreate finds the four windows and hides them, so it must run before Drive.
 * Drive returns MainStep, which ends at once when there is nobody to ask, or else fills and shows
 * the request window and waits for an answer. A yes leads to FriendRequest, which calls the server
 * and picks a result window by the result code. The result windows share ResultDialog.
 */
namespace KelvApp;

/// <summary>After a quest with another player's card, offers to send that player a friend request.</summary>
public sealed partial class QuestAfterFriendOrder : OverlayScreen
{
    /// <summary>
    /// Concerns the other player's list, not one's own: MainStep checks one's own count before it
    /// asks.
    /// </summary>
    const int FriendListFull = 16005;
    const int CannotAsk = 16004;

    static readonly Color NameColour = Color.Hex(0xFEFFBA);

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    TemporaryData m_Temporary;

    Node m_FriendObj;
    Animator m_FriendAnim;
    RawImage m_FriendCardIcon;
    ImageControl m_FriendCardAttr;
    ImageControl m_FriendCardRarity;
    Text m_FriendCardLvText;
    Text m_FriendUserNameText;
    Text m_FriendMelodyText;
    Text m_FriendRhythmText;
    Text m_FriendHarmonyText;
    Text m_FriendTotalText;
    Text m_FriendPlayerRankText;
    Text m_FriendLoginDateText;
    Text m_FriendNumText;
    QRWCommonButton m_FriendOkButton;
    QRWCommonButton m_FriendCancelButton;

    Node m_FriendSuccessObj;
    Animator m_FriendSuccessAnim;
    Text m_FriendSuccessText;
    QRWCommonButton m_FriendSuccessButton;
    Node m_FriendFail1Obj;
    Animator m_FriendFail1Anim;
    Text m_FriendFail1Text;
    QRWCommonButton m_FriendFail1Button;
    Node m_FriendFail2Obj;
    Animator m_FriendFail2Anim;
    QRWCommonButton m_FriendFail2Button;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnOverlayCreate()
    {
        (m_MasterData, m_Temporary) = (MasterData.Get(), TemporaryData.Get());
        // The blur stays off until MainStep has something to show; without a blur camera the
        // assignment is skipped.
        m_BlurCamera?.Enabled = false;

        m_FriendObj = Get("UICanvas/FriendApplicationDialog");
        m_FriendAnim = m_FriendObj.Get<Animator>();
        var profile = m_FriendObj.Get("Profile");
        m_FriendCardIcon = profile.Get<RawImage>("card_icon/card_icon");
        m_FriendCardAttr = profile.Get<ImageControl>("card_icon/gacha_000_charazoku_sei");
        m_FriendCardRarity = profile.Get<ImageControl>("card_icon/rarity");
        m_FriendCardLvText = profile.Get<Text>("txt_CardLv");
        m_FriendUserNameText = profile.Get<Text>("txt_UserName");
        m_FriendMelodyText = profile.Get<Text>("Melody/txt_Melody_Num");
        m_FriendRhythmText = profile.Get<Text>("Rhythm/txt_Rhythm_Num");
        m_FriendHarmonyText = profile.Get<Text>("Harmony/txt_Harmony_Num");
        m_FriendTotalText = profile.Get<Text>("General/txt_GeneralPerformance _Num");
        m_FriendPlayerRankText = profile.Get<Text>("PlayerRank/txt_PlayerRank_Num");
        m_FriendLoginDateText = profile.Get<Text>("LatestLogin/txt_LatestLogin_time");
        m_FriendNumText = m_FriendObj.Get<Text>("txt_Info_friend_Num");
        m_FriendOkButton = m_FriendObj.Get<QRWCommonButton>(OverlayDialog.OkPath);
        m_FriendCancelButton = m_FriendObj.Get<QRWCommonButton>(OverlayDialog.CancelPath);

        m_FriendSuccessObj = Get("UICanvas/friend_Request_Complete");
        (m_FriendSuccessAnim, m_FriendSuccessButton) = WindowParts(m_FriendSuccessObj);
        m_FriendSuccessText = m_FriendSuccessObj.Get<Text>("txt_Approval_Request_Info");
        m_FriendFail1Obj = Get("UICanvas/friend_Request_Failure_1");
        (m_FriendFail1Anim, m_FriendFail1Button) = WindowParts(m_FriendFail1Obj);
        m_FriendFail1Text = m_FriendFail1Obj.Get<Text>("txt_Request_Failure_1_Info");
        m_FriendFail2Obj = Get("UICanvas/friend_Request_Failure_2");
        (m_FriendFail2Anim, m_FriendFail2Button) = WindowParts(m_FriendFail2Obj);

        // All four start hidden, so nothing shows if MainStep ends early.
        foreach (var dialog in (Node[])[m_FriendObj, m_FriendSuccessObj, m_FriendFail1Obj, m_FriendFail2Obj])
            dialog.SetActive(false);
    }

    static (Animator, QRWCommonButton) WindowParts(Node window) =>
        (window.Get<Animator>(), window.Get<QRWCommonButton>(OverlayDialog.OkPath));

    public override void Release()
    {
        m_SvrAssetMgr.Release();
        base.Release();
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        var supporter = m_Temporary.m_SelectSupportUser;
        // The pattern also fails for null, so a quest without a supporter ends here too. The count
        // must be below the limit: 49 of 50 goes on, 50 of 50 stops without a window.
        if (supporter is not { m_Type: SupportUser.Type.OTHER } || m_Temporary.m_FrinedCnt >= m_Temporary.m_FrinedMax)
            yield break;
        FillRequest(supporter);

        // Null means no answer yet. Escape ends the wait without setting it, so null after the
        // wait counts as a refusal.
        bool? agreed = null;
        // The handlers are set before the window opens, so a tap during the fade-in is kept and
        // ends the wait at its first check.
        m_FriendOkButton.SetOnClick(() => agreed = true);
        m_FriendCancelButton.SetOnClick(() => agreed = false);
        PlaySe(Sound.Se.OPEN);
        m_BlurCamera?.Enabled = true;
        m_FriendObj.SetActive(true);
        yield return SetAnimFadeIn(m_FriendAnim);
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
        LoadAddressableCardIcon(m_SvrAssetMgr, m_FriendCardIcon, supporter.m_CardID, supporter.m_ImageNo);
        // attr counts from 1 and the pictures from 0, so attr 1 shows picture 0.
        m_FriendCardAttr.Change(supporter.m_CardOne.attr - 1);
        // The kit's rarity frames are listed by the rarity itself, with 0 the plain frame, so no "less 1" here.
        m_FriendCardRarity.ShowRarity(supporter.m_CardOne.rarity);
        m_FriendCardLvText.Value = $"Lv{supporter.m_CardLv}";
        m_FriendUserNameText.Value = supporter.m_UserName;
        m_FriendMelodyText.Value = Util.CommaString(supporter.m_Melody);
        m_FriendRhythmText.Value = Util.CommaString(supporter.m_Rhythm);
        m_FriendHarmonyText.Value = Util.CommaString(supporter.m_Harmony);
        m_FriendTotalText.Value = Util.CommaString(supporter.m_Total);
        m_FriendPlayerRankText.Value = Util.CommaString(supporter.m_PlayerRank);
        m_FriendLoginDateText.Value = Date.DifferenceTime(supporter.m_LastLogin, Util.SvrDate());
        m_FriendNumText.Value = $"{m_Temporary.m_FrinedCnt}/{m_Temporary.m_FrinedMax}人";
    }

    IEnumerator FriendRequest(SupportUser supporter)
    {
        var db = DBConnect.Get();
        Root.Get().SetConnectingEffect(true);
        yield return db.SendOrderFriends(supporter.m_ShowID);
        Root.Get().SetConnectingEffect(false);
        // m_Status tells whether the exchange itself worked, m_ResultCode what the server decided.
        // After a failed exchange the code is not looked at: the error dialog runs first, then the
        // request window closes.
        if (db.m_Status != DBConnect.Status.SUCCESSED)
        {
            yield return ConnectErrorDialogStep(db);
            yield return CloseRequest();
            yield break;
        }

        yield return CloseRequest();
        // The request window is hidden by now, so it never overlaps a result. Only the chosen arm
        // builds its dialog, and a code with no arm of its own falls to the general failure, which
        // prints it.
        yield return db.m_ResultCode switch
        {
            DBConnect.ResultCode.OK => FriendRequestCompleteDlg(supporter.m_UserName),
            FriendListFull => FriendRequestFailure01Dlg(supporter.m_UserName),
            CannotAsk => FriendRequestFailure02Dlg(),
            _ => FriendRequestFailureAnyDlg(db.m_ResultCode),
        };
    }

    IEnumerator CloseRequest()
    {
        // The fade must finish before the node is switched off, or it would be cut short.
        yield return SetAnimFadeOut(m_FriendAnim);
        m_FriendObj.SetActive(false);
    }

    // The name goes into a text of its own, without markup, in place of a colour tag around it in the message:
    // whatever another player typed is shown as it is.
    public IEnumerator FriendRequestCompleteDlg(string name) =>
        ResultDialog(
            m_FriendSuccessObj,
            m_FriendSuccessAnim,
            m_FriendSuccessButton,
            name,
            m_FriendSuccessText,
            "にフレンド申請を\nしました。"
        );

    public IEnumerator FriendRequestFailure01Dlg(string name) =>
        ResultDialog(
            m_FriendFail1Obj,
            m_FriendFail1Anim,
            m_FriendFail1Button,
            name,
            m_FriendFail1Text,
            "のフレンド数が\n上限のため申請できませんでした。"
        );

    /// <summary>
    /// The three nulls hide the name plate and leave the window's own text untouched.
    /// </summary>
    public IEnumerator FriendRequestFailure02Dlg() =>
        ResultDialog(m_FriendFail2Obj, m_FriendFail2Anim, m_FriendFail2Button, null, null, null);

    /// <summary>
    /// Borrows the first failure window without a name; code 123 gives 申請できませんでした。(123).
    /// </summary>
    public IEnumerator FriendRequestFailureAnyDlg(int code) =>
        ResultDialog(
            m_FriendFail1Obj,
            m_FriendFail1Anim,
            m_FriendFail1Button,
            null,
            m_FriendFail1Text,
            $"申請できませんでした。({code})"
        );

    /// <summary>
    /// Shows a result window until its button or Escape closes it. A null playerName hides the
    /// plate, and the message changes only if both message and text are given.
    /// </summary>
    IEnumerator ResultDialog(
        Node dialog,
        Animator anim,
        QRWCommonButton button,
        string? playerName,
        Text? message,
        string? text
    )
    {
        // Each window passed in needs a NamePlate child. Its state is set both ways, since the
        // first failure window is used with and without a name.
        var plate = dialog.Get("NamePlate");
        plate.SetActive(playerName is not null);
        if (playerName is not null)
            plate.Get<Text>("Name").Value = playerName;
        if (message is not null && text is not null)
            message.Value = text;

        dialog.SetActive(true);
        PlaySe(Sound.Se.OPEN);
        yield return SetAnimFadeIn(anim);
        bool closed = false;
        // Set after the fade-in, so a tap closes the window only once it is fully open.
        button.SetOnClick(() => closed = true);
        yield return Wait.Until(() => closed || Util.IsPressEscape());
        PlaySe(Sound.Se.DECISION);
        yield return SetAnimFadeOut(anim);
        dialog.SetActive(false);
    }
}
