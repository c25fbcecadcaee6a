/*
 * Shows one window in two forms: a campaign link with a switch against showing it again, or a
 * cleared mission with a single close button. One of the two setters must be called before Drive,
 * as it chooses the form and the visible buttons. The buttons only record a request in m_MainExec,
 * and the inherited Present loop acts on it. Both forms record what need not be shown again in
 * campaignlink_info.
 */
namespace KelvApp;

/// <summary>After a quest, advertises a campaign's web page or announces a tie-in mission that was cleared.</summary>
public sealed class CampaignLinkDialog() : PromotionDialog("UICanvas/CampaignLinkDialog/window_029")
{
    const string CenterClosePath = "Btn_Close_Center/button_036_normal";
    const string LinkPath = "Btn_Link/button_036_normal";

    MCampaignQuestLink.One? m_CampaignQuestLink;
    MAlignmentMission.One? m_AlignmentMission;

    static MUtility Texts => MasterData.Get().mUtility;

    public void SetCampaignQuestLink(MCampaignQuestLink.One link)
    {
        // The setter also switches parts of the window on and off, so the window has to exist by
        // the time it is called.
        m_CampaignQuestLink = link;
        UpdateCheckButtonActive(true);
    }

    public void SetAlignmentMission(MAlignmentMission.One mission)
    {
        m_AlignmentMission = mission;
        UpdateCheckButtonActive(false);
    }

    /// <summary>
    /// Tells a followed advertisement from a closed one after Present has returned, since Present
    /// itself reports neither.
    /// </summary>
    bool m_isJump;

    public override IEnumerator Drive()
    {
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        // A campaign link goes before a mission when both are set. With neither, the dialog ends
        // without opening its window.
        if (m_CampaignQuestLink is not null)
        {
            InitMain();
            yield return CampaignLinkDialogStep(m_CampaignQuestLink);
        }
        else if (m_AlignmentMission is not null)
        {
            InitMain();
            yield return AlignmentMissionDialogStep(m_AlignmentMission);
        }
    }

    /// <summary>
    /// Keeps exactly one close button visible: the side one next to the switch, or the centre one
    /// when there is no switch.
    /// </summary>
    void UpdateCheckButtonActive(bool offersSkip)
    {
        Window.Get(ClosePath).SetActive(offersSkip);
        Window.Get(CenterClosePath).SetActive(!offersSkip);
        Window.Get("IsNextDisplay").SetActive(offersSkip);
    }

    void InitMain()
    {
        // The base binds the side close button and the switch; the centre close button and the
        // link exist only in this window and are bound here.
        BindCloseAndCheck();
        Window.Get<QRWCommonButton>(CenterClosePath).SetOnClick(() => m_MainExec = MainExec.CLOSE);
        Window.Get<QRWCommonButton>(LinkPath).SetOnClick(() => m_MainExec = MainExec.JUMP);
        (m_isJump, m_MainExec) = (false, MainExec.NONE);
    }

    /// <summary>
    /// Fills the texts that both forms share. txt_Info_2 is left to the callers, because only the
    /// campaign form uses it.
    /// </summary>
    void Write(string title, string headline, string body, string link)
    {
        Window.Get<Text>("label/txt_Title").Value = title;
        Window.Get<Text>("txt_Info").Value = headline;
        Window.Get<Text>("txt_Info_1").Value = body.WithLineBreaks();
        Window.Get<QRWCommonButton>(LinkPath).SetLabel(link);
    }

    /// <summary>
    /// A link without an end time passes null to Replace, which removes the placeholder: "{0} まで"
    /// becomes " まで".
    /// </summary>
    void InitCampaignLinkDialog(MCampaignQuestLink.One link)
    {
        // Not a format: the table's text may hold other braces.
        Write(link.title, link.txt1, link.txt2.Replace("{0}", link.end_time?.ToMDhmString()), link.link);
        Window.Get<Text>("txt_Info_2").Value = link.txt3.WithLineBreaks();
        Window.Get<Text>("IsNextDisplay/Text").Value = Texts.campaign_quest_link_end;
        ResetSkip();
    }

    IEnumerator CampaignLinkDialogStep(MCampaignQuestLink.One link)
    {
        InitCampaignLinkDialog(link);
        // The page opens while the window is still up; returning true then lets Present close it.
        yield return Present(() =>
        {
            m_isJump = true;
            PlaySe(Sound.Se.CATEGORY_OK);
            Util.OpenURL(link.url);
            return true;
        });
        // Checked after the window has closed, so a tick counts whether the player followed the
        // link or closed the window.
        if (m_bSkip)
            UserData.Get().campaignlink_info.SetSkip(link.id);
    }

    void InitAlignmentMissionDialog()
    {
        Write(
            Texts.alignment_mission_cleared,
            Texts.alignment_mission_cleared2,
            Texts.alignment_mission_cleared3,
            Texts.get_alignment_reward
        );
        Window.Get("txt_Info_2").SetActive(false);
        ResetSkip();
    }

    IEnumerator AlignmentMissionDialogStep(MAlignmentMission.One mission)
    {
        InitAlignmentMissionDialog();
        // Following only closes the window here; the page is opened further down, once the closing
        // animation is over. With offersSkip false, a request from the hidden switch is dropped.
        yield return Present(
            () =>
            {
                m_isJump = true;
                PlaySe(Sound.Se.CATEGORY_OK);
                return true;
            },
            offersSkip: false
        );
        // Recorded however the window was closed, so no tick is needed. The minus sign keeps
        // missions apart from links in the shared record: mission 12 is stored as -12, link 12 as
        // 12.
        UserData.Get().campaignlink_info.SetSkip(-mission.id);
        if (!m_isJump || string.IsNullOrWhiteSpace(mission.url))
            yield break;
        PlaySe(Sound.Se.MENU);
        yield return WebPage.Show(
            this,
            NoticeWindow.GetDefaultTitleText(),
            NoticeWindow.ConvertParamsInUrl(mission.url),
            blurs: true
        );
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "CampaignLinkDialog/window_029",
                880,
                580,
                Kit.Title("label/txt_Title"),
                Kit.Label("txt_Info", size: 28).Bold().Tinted(Theme.Accent).AcrossTop(48, 96, sides: 48),
                Kit.Label("txt_Info_1").AcrossTop(136, 152, sides: 48),
                Kit.Caption("txt_Info_2").AcrossTop(64, 292, sides: 48),
                Kit.Ok("Btn_Link", "", labelName: "txt_Link").Sized(400, Kit.ButtonHeight).AtTop(372),
                SkipSwitch("").AtBottomLeft(64, 32),
                Kit.Ok("Btn_Close", "閉じる", ButtonLook.Quiet).AtBottomRight(72, 32),
                Kit.Ok("Btn_Close_Center", "閉じる", ButtonLook.Quiet).AsOnlyButton()
            )
        );
}
