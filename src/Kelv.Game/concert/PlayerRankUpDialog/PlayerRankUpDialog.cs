/*
 * Shows the old and new values side by side until the player confirms. SetPlayerRank has to come
 * before Drive's routine starts, because MainStep reads both ranks once at its beginning.
 * OnOverlayCreate finds the nodes and hides the blur and the burst; MainStep then fills the texts,
 * opens the window, waits and closes it, while PlayEffect runs beside it.
 */
namespace KelvApp;

/// <summary>Celebrates a rise of the player's rank, with the new maximum LP and friend limit.</summary>
public sealed partial class PlayerRankUpDialog : OverlayScreen
{
    const float EffectDelay = 0.2f;

    Node m_Window;
    Animator m_AnimCtrl;
    QRWCommonButton m_OkButton;
    Node m_RankupEffectObj;
    Text m_RankBeforeText;
    Text m_RankAfterText;
    Text m_LpBeforeText;
    Text m_LpAfterText;
    Text m_FriendBeforeText;
    Text m_FriendAfterText;
    /// <summary>
    /// Without a call to SetPlayerRank the dialog shows a rise from 1 to 2.
    /// </summary>
    int m_BeforePlayerRank = 1;
    int m_AfterPlayerRank = 2;
    /// <summary>
    /// Set by the OK button and polled by MainStep; nothing sets it back, so a second run on the
    /// same instance would not wait.
    /// </summary>
    bool m_IsOk;

    public void SetPlayerRank(int beforePlayerRank, int afterPlayerRank) =>
        (m_BeforePlayerRank, m_AfterPlayerRank) = (beforePlayerRank, afterPlayerRank);

    public override IEnumerator Drive() => MainStep();

    protected override void OnOverlayCreate()
    {
        m_Window = Get("UICanvas/RankUP_Dialog");
        m_AnimCtrl = m_Window.Get<Animator>();
        m_OkButton = m_Window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        m_RankupEffectObj = Get("Effect/ef_player_rankup");
        (m_RankBeforeText, m_RankAfterText) = Pair("PlayerRank");
        (m_LpBeforeText, m_LpAfterText) = Pair("MaxLP");
        (m_FriendBeforeText, m_FriendAfterText) = Pair("Friend");
        m_BlurCamera?.Enabled = false;
        m_RankupEffectObj.SetActive(false);
    }

    IEnumerator MainStep()
    {
        // A tap beside the window does nothing.
        Get<QRWCommonButton>("UICanvas/Back").SetOnClick(null);
        // LP and friend limits are looked up by rank, so the caller passes only the two ranks.
        var levels = MasterData.Get().mExp;
        m_RankBeforeText.Value = $"{m_BeforePlayerRank}";
        m_RankAfterText.Value = $"{m_AfterPlayerRank}";
        m_LpBeforeText.Value = $"{levels.MaxLp(m_BeforePlayerRank)}";
        m_LpAfterText.Value = $"{levels.MaxLp(m_AfterPlayerRank)}";
        m_FriendBeforeText.Value = $"{levels.MaxFriend(m_BeforePlayerRank)}";
        m_FriendAfterText.Value = $"{levels.MaxFriend(m_AfterPlayerRank)}";

        // Started without being yielded, so its delay runs during the fade-in instead of holding
        // it up.
        StartRoutine(PlayEffect());
        m_BlurCamera?.Enabled = true;
        yield return SetAnimFadeIn(m_AnimCtrl);
        // Attached only after the fade-in, so an earlier tap on OK does not count; escape is
        // likewise polled only from here.
        m_OkButton.SetOnClick(() => m_IsOk = true);
        yield return Wait.Until(() => m_IsOk || Util.IsPressEscape());
        PlaySe(Sound.Se.CHOICE);
        yield return SetAnimFadeOut(m_AnimCtrl);
        m_BlurCamera?.Enabled = false;
    }

    (Text Before, Text After) Pair(string row) =>
        (m_Window.Get<Text>($"{row}/txt_Num_1"), m_Window.Get<Text>($"{row}/txt_Num_2"));

    IEnumerator PlayEffect()
    {
        yield return Wait.Seconds(EffectDelay);
        m_RankupEffectObj.SetActive(true);
        m_RankupEffectObj.Get<Skeleton>().Play(0, RankUpBurst, loop: false);
        PlaySe(Sound.Se.PLAYER_RANKUP);
    }
}
