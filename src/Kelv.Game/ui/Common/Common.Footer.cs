/*
 * Runs the footer's seven tabs: their highlight, badge, dimming and tap effect. BindFooter must
 * run first, since it fills the dictionary that the other methods look tabs up in or loop over. A
 * tap goes through OnTab, which stores the tab in selectFooter_ for the screen to read and starts
 * the TapFooter routine. The highlight follows the home step through setFooterScene unless
 * SetForceFooterSelect has taken it over.
 */
namespace KelvApp;

public sealed partial class Common
{
    const float TapEffectSeconds = 1;

    /// <summary>
    /// Keyed by the FooterName values given to Bind. The setters index it directly, so a name that
    /// was not bound throws KeyNotFoundException; only SetForceFooterSelect tolerates one.
    /// </summary>
    readonly Dictionary<string, ButtonParam> footerButtonDict = [];

    /// <summary>The jump code whose tab ignores taps.</summary>
    int? skipScenes_;
    /// <summary>
    /// The tap effect now running, or null once it has ended by itself.
    /// </summary>
    Routine? m_TapFooter;
    Skeleton m_FooterSpine;

    /// <summary>A forced highlight is in force.</summary>
    public bool bFooterOverridden { get; set; }

    /// <summary>
    /// Lights this tab without putting out the others; SetChangeSpotTag is the one that leaves a
    /// single tab lit.
    /// </summary>
    public void SetFooterButtonOn(string name) => footerButtonDict[name].m_IsButtonFocus = true;

    /// <summary>
    /// No tab is bound as FOOTER_NONE, so the comparison fails for all of them and each goes dark.
    /// </summary>
    public void SetFooterButtonAllOff() => SetChangeSpotTag(FooterButton.FOOTER_NONE);

    public void SetFooterBadgeOn(string name) => footerButtonDict[name].m_IsBadgeActive = true;

    public void SetFooterBadgeOff(string name) => footerButtonDict[name].m_IsBadgeActive = false;

    public void SetFooterBadgeAllOff() => ForEachTab(tab => tab.m_IsBadgeActive = false);

    public void SetFooterFilterOn(string name) => footerButtonDict[name].m_IsFilterActive = true;

    public void SetFooterFilterOff(string name) => footerButtonDict[name].m_IsFilterActive = false;

    public void SetFooterFilterAllOff() => ForEachTab(tab => tab.m_IsFilterActive = false);

    public void UpdateOperationFilter() =>
        footerButtonDict[FooterName.SHOP].m_IsFilterActive = !UserData.Get().IsShopOpened();

    /// <summary>Highlights the tab of the current home step.</summary>
    public void setFooterScene()
    {
        // A forced tab outlives changes of step until ResetForceFooterSelect.
        if (bFooterOverridden)
            return;
        SetChangeSpotTag(
            Main.step_ switch
            {
                Main.Step.MYPAGE or Main.Step.MISSION => FooterButton.FOOTER_MYPAGE,
                Main.Step.STORY_SELECT => FooterButton.FOOTER_STORY,
                Main.Step.DECK => FooterButton.FOOTER_CARD,
                Main.Step.GACHA => FooterButton.FOOTER_GACHA,
                Main.Step.MENU => FooterButton.FOOTER_MENU,
                Main.Step.QUEST => FooterButton.FOOTER_QUEST,
                Main.Step.SHOPTOP => FooterButton.FOOTER_SHOP,
                _ => FooterButton.FOOTER_NONE,
            }
        );
    }

    /// <summary>Keeps a tab lit whatever the home step. An unknown name changes nothing.</summary>
    public void SetForceFooterSelect(string name)
    {
        if (!footerButtonDict.TryGetValue(name, out var tab))
            return;
        bFooterOverridden = true;
        // A tab that is already lit is left alone, and so are the others.
        if (!tab.m_IsButtonFocus)
            SetChangeSpotTag(tab.footerButton);
    }

    /// <summary>
    /// Only gives up the hold. The forced tab stays lit until setFooterScene or another setter
    /// changes the highlight.
    /// </summary>
    public void ResetForceFooterSelect() => bFooterOverridden = false;

    public void SetChangeSpotTag(FooterButton lit) => ForEachTab(tab => tab.m_IsButtonFocus = tab.footerButton == lit);

    /// <summary>
    /// Holds one jump code at a time; a second call replaces the first.
    /// </summary>
    public void setSkipScenes(int status) => skipScenes_ = status;

    public void skipScenesClear() => skipScenes_ = null;

    /// <summary>A copy of a tab in the same place, without its callback.</summary>
    public Node CopyFooterButton(string name) => footerButtonDict[name].Node.Clone(frame.Get(FooterBlock));

    public void SetActiveFooterButton(string name, bool isActive) => footerButtonDict[name].Node.SetActive(isActive);

    void BindFooter()
    {
        var footer = frame.Get(FooterBlock);
        // The effect is created once and waits unseen and stopped, with alpha and time scale at 0,
        // until TapFooter starts it.
        m_FooterSpine = Templates.Get("Common/FooterSpine").Instantiate(footer).Get<Skeleton>();
        (m_FooterSpine.Alpha, m_FooterSpine.TimeScale) = (0, 0);
        m_VisitObj = footer.Get("QuestButton/Button/Visit");
        m_PracticeObj = footer.Get("CardButton/Button/Practice");

        Bind(FooterName.HOME, FooterButton.FOOTER_MYPAGE, Status.JUMP_MYPAGE);
        Bind(FooterName.CARD, FooterButton.FOOTER_CARD, Status.JUMP_CARD);
        Bind(FooterName.STORY, FooterButton.FOOTER_STORY, Status.JUMP_STORY);
        Bind(FooterName.QUEST, FooterButton.FOOTER_QUEST, Status.JUMP_QUEST);
        Bind(FooterName.GACHA, FooterButton.FOOTER_GACHA, Status.JUMP_GACHA);
        Bind(FooterName.SHOP, FooterButton.FOOTER_SHOP, Status.JUMP_SHOPTOP);
        Bind(FooterName.MENU, FooterButton.FOOTER_MENU, Status.JUMP_MENU);
        // The badge tabs and the first highlight come after the Bind calls because both read the
        // filled dictionary.
        badgeTabs = new(
            footerButtonDict[FooterName.STORY],
            footerButtonDict[FooterName.QUEST],
            footerButtonDict[FooterName.GACHA],
            footerButtonDict[FooterName.MENU],
            footerButtonDict[FooterName.SHOP]
        );
        setFooterScene();

        void Bind(string name, FooterButton kind, int jump)
        {
            // The node is found as name plus "Button", the same name that TabButton builds in the
            // template, so the two must change together.
            var tab = footerButtonDict[name] = new(footer.Get(name + "Button"), kind, jump);
            tab.Node.Get<QRWCommonButton>().SetOnClick(() => OnTab(tab));
            // A dimmed tab's own button is inactive, so its dimming takes the tap.
            tab.m_FilterObj.Get<Button>().Clicked = () => OnTab(tab);
        }
    }

    void ForEachTab(Action<ButtonParam> change)
    {
        foreach (var tab in footerButtonDict.Values)
            change(tab);
    }

    void OnTab(ButtonParam tab)
    {
        if (!isButtonActive)
            return;
        // Dimming is tested first, so a dimmed tab only sounds and never becomes the pending
        // choice.
        if (tab.m_IsFilterActive)
            Sound.Get().PlaySe(Sound.Se.CHECK);
        else if (selectFooter_ is null && tab.status != skipScenes_)
        {
            // Further taps are ignored until InitFooter. A null skipScenes_ differs from every
            // status, so then no tab is skipped.
            selectFooter_ = tab;
            Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
            // A stopped routine never reaches its own clean-up, but the new one starts by hiding
            // the covers of all other tabs.
            m_TapFooter?.Stop();
            m_TapFooter = Root.Get().StartRoutine(TapFooter(tab));
            JumpData.FocusTabID(-1);
        }
    }

    IEnumerator TapFooter(ButtonParam tapped)
    {
        ForEachTab(tab => tab.m_PressCoverObj.SetActive(tab == tapped));
        // The one effect node is shared, so it moves to the tapped tab before playing.
        m_FooterSpine.Node.AnchoredPosition = tapped.Node.AnchoredPosition;
        m_FooterSpine.Play(0, tapped.footerButton == FooterButton.FOOTER_QUEST ? "spi_footer_B" : "spi_footer_A");
        (m_FooterSpine.Color, m_FooterSpine.TimeScale) = (Color.White, 1);
        m_FooterSpine.SetToSetupPose();
        yield return Wait.Seconds(TapEffectSeconds);
        // The cover stays for the one second of TapEffectSeconds, then the field is cleared so
        // that OnTab has no finished routine to stop.
        tapped.m_PressCoverObj.SetActive(false);
        m_TapFooter = null;
    }
}
