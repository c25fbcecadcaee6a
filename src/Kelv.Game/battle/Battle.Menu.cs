/*
 * Runs the dialogs over a battle: the quest menu, the options and the card detail. MenuAwake finds
 * the nodes and hides them; it must run before the steps and only once, since it appends to the
 * button and mission lists. MenuStep polls m_MenuExec, which the menu's buttons set, and waits for
 * OptionStep or a question before going on. OptionStep waits in the same way for optionDone, while
 * its tabs write straight into the user's config. CardDetailStep stands apart and opens a scene of
 * its own.
 */
namespace KelvApp;

public sealed partial class Battle
{
    public enum MenuExec
    {
        NONE,
        CANCEL,
        SETTING,
        RETIRE,
    }

    public Node m_DialogMenuObj;
    public Animator m_DialogMenuAnim;
    public ImageControl m_DialogMenuAttrImageCtrl;
    public ImageControl m_DialogMenuStyleImageCtrl;
    public List<ImageControl> m_DialogMenuMissionGets { get; } = [];
    public List<Text> m_DialogMenuMissionInfos { get; } = [];
    public Text m_DialogMenuQuestNameText;
    public Text m_DialogMenuAttrText;
    public Text m_DialogMenuStyleBonusRateText;
    public Text m_DialogMenuMusicNameText;
    public QRWCommonButton m_DialogMenuRetireButton;
    public QRWCommonButton m_DialogMenuCancelButton;
    public QRWCommonButton m_DialogMenuSettingButton;
    public Node m_DialogOptionObj;
    public Animator m_DialogOptionAnim;
    /// <summary>
    /// The position is the choice, 0 for not inheriting and 1 for inheriting, so the order in which
    /// MenuAwake adds the buttons matters.
    /// </summary>
    public List<QRWCommonButton> m_DialogOptionInheritButtons { get; } = [];
    /// <summary>
    /// Off, on and one-time, in this order; the position is what config.cutin stores.
    /// </summary>
    public List<QRWCommonButton> m_DialogOptionCutinButtons { get; } = [];
    public QRWCommonButton m_DialogOptionOkButton;
    /// <summary>
    /// Set by the OK button and cleared by OptionStep before it waits.
    /// </summary>
    bool optionDone;

    void MenuAwake()
    {
        m_DialogMenuObj = Get(DialogRoot + "/Quest_menu");
        m_DialogMenuAnim = m_DialogMenuObj.Get<Animator>("Window");
        var menu = m_DialogMenuObj.Get("Window");
        m_DialogMenuAttrImageCtrl = menu.Get<ImageControl>("Row2/icon_attribute");
        m_DialogMenuStyleImageCtrl = menu.Get<ImageControl>("Row3/icon_style");
        // Nodes count from 1 and the lists from 0: Mission1 is at index 0, which is also its bit
        // in the cleared missions that InitMenu reads.
        for (int i = 1; i <= 3; i++)
        {
            m_DialogMenuMissionGets.Add(menu.Get<ImageControl>($"Mission{i}/Crown_on_off_{i}"));
            m_DialogMenuMissionInfos.Add(menu.Get<Text>($"Mission{i}/txt_mission_{i}"));
        }
        m_DialogMenuQuestNameText = menu.Get<Text>("Row1/txt_contents_1");
        m_DialogMenuAttrText = menu.Get<Text>("Row2/txt_contents_2");
        m_DialogMenuStyleBonusRateText = menu.Get<Text>("Row3/txt_contents_3");
        m_DialogMenuMusicNameText = menu.Get<Text>("Row4/txt_contents_4");
        m_DialogMenuRetireButton = menu.Get<QRWCommonButton>("Btn_Retire/button_036_normal");
        m_DialogMenuCancelButton = menu.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        m_DialogMenuSettingButton = menu.Get<QRWCommonButton>("Btn_Setting/button_036_normal");
        m_DialogMenuObj.SetActive(false);

        m_DialogOptionObj = Get(DialogRoot + "/Option_Quest");
        m_DialogOptionAnim = m_DialogOptionObj.Get<Animator>("Window");
        var option = m_DialogOptionObj.Get("Window");
        m_DialogOptionInheritButtons.Add(
            option.Get<QRWCommonButton>("auto_speed/tab_3/Btn_Disinherit/tab_005_inactive")
        );
        m_DialogOptionInheritButtons.Add(option.Get<QRWCommonButton>("auto_speed/tab_3/Btn_Inherit/tab_005_active"));
        m_DialogOptionCutinButtons.Add(option.Get<QRWCommonButton>("cut_in/tab_2/Btn_cutinOff/tab_005_inactive"));
        m_DialogOptionCutinButtons.Add(option.Get<QRWCommonButton>("cut_in/tab_2/Btn_cutinOn/tab_005_active"));
        m_DialogOptionCutinButtons.Add(option.Get<QRWCommonButton>("cut_in/tab_2/Btn_cutinOnetime/tab_005_inactive"));
        m_DialogOptionOkButton = option.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        m_DialogOptionObj.SetActive(false);
    }

    public void InitMenu()
    {
        var area = m_MainQuestArea;
        int attr = m_MainQuestBgm?.attr ?? 0;
        // Attribute 1 is image 0 of the control; without a tune attr is 0 and the control is given
        // -1.
        m_DialogMenuAttrImageCtrl.Change(attr - 1);
        // A target style below 1 counts as none, like a missing area, and gets image 0 and an
        // empty text.
        if (area is null || area.target_style < 1)
        {
            m_DialogMenuStyleImageCtrl.Change(0);
            m_DialogMenuStyleBonusRateText.Value = "";
        }
        else
        {
            m_DialogMenuStyleImageCtrl.Change(area.target_style);
            m_DialogMenuStyleBonusRateText.Value = m_Utility.GetString("target_style_effect_text", "");
        }
        int cleared = m_UserData.GetClearMapMission(m_SelectQuest);
        for (int i = 0; i < 3; i++)
        {
            // Past the end of the mission list the id is 0, which counts as no mission, as does a
            // missing area. The row then keeps what it showed before.
            var mission = area?.mission.ElementAtOrDefault(i) is int id and > 0
                ? m_MasterData.mMainQuestMission.dict.GetValueOrDefault(id)
                : null;
            if (mission is null)
                continue;
            m_DialogMenuMissionInfos[i].Value = mission.Info(area, is1Line: true);
            // Bit i tells whether mission i was cleared: with cleared = 5, or 0b101, crowns 0 and
            // 2 are on and crown 1 is off.
            m_DialogMenuMissionGets[i].Change((cleared >> i & 1) == 1 ? 1 : 0);
        }
        m_DialogMenuQuestNameText.Value = area?.name ?? "";
        m_DialogMenuAttrText.Value = Attr.ToString(attr);
        m_DialogMenuMusicNameText.Value = m_MainQuestBgm?.Name19 ?? "";
        m_DialogMenuCancelButton.SetOnClick(() => m_MenuExec = MenuExec.CANCEL);
        m_DialogMenuSettingButton.SetOnClick(() => m_MenuExec = MenuExec.SETTING);
        m_DialogMenuRetireButton.SetOnClick(() => m_MenuExec = MenuExec.RETIRE);
    }

    /// <summary>The menu over the battle; a confirmed retire calls <paramref name="onRetire"/> and fades out.</summary>
    public IEnumerator MenuStep(SimpleFunc onRetire)
    {
        m_DialogMenuObj.SetActive(true);
        InitMenu();
        m_FrontCameraBlur.Enabled = true;
        m_FinaleCoverObj.SetActive(true);
        PlaySe(Sound.Se.OPEN);
        yield return m_DialogMenuAnim.PlayToEnd("In");
        // Cleared only after the opening motion, so a button pressed while the menu was still
        // coming in does not count.
        m_MenuExec = MenuExec.NONE;
        while (true)
        {
            // The back key acts as cancel and overrides a button pressed since the last pass.
            if (Util.IsPressEscape())
                m_MenuExec = MenuExec.CANCEL;
            switch (m_MenuExec)
            {
                // Waits a frame and goes round again without reaching the reset below, so a click
                // that arrives during that frame is not lost.
                case MenuExec.NONE:
                    yield return null;
                    continue;
                case MenuExec.CANCEL:
                    PlaySe(Sound.Se.CANCEL);
                    yield return m_DialogMenuAnim.PlayToEnd("Out");
                    m_FrontCameraBlur.Enabled = false;
                    m_FinaleCoverObj.SetActive(false);
                    m_DialogMenuObj.SetActive(false);
                    yield break;
                // The menu makes way for the options and plays in again afterwards; the blur and
                // the cover stay on throughout, as only cancelling turns them off.
                case MenuExec.SETTING:
                    PlaySe(Sound.Se.CHOICE);
                    yield return m_DialogMenuAnim.PlayToEnd("Out");
                    m_DialogMenuObj.SetActive(false);
                    yield return OptionStep();
                    m_DialogMenuObj.SetActive(true);
                    PlaySe(Sound.Se.OPEN);
                    yield return m_DialogMenuAnim.PlayToEnd("In");
                    break;
                case MenuExec.RETIRE:
                    PlaySe(Sound.Se.CHOICE);
                    bool agrees = false;
                    yield return YesNoDialogStep(
                        new ConstText.DialogText("確認", "路上ライブを中止します。", "LPは消費されません。"),
                        () => agrees = true
                    );
                    // onRetire runs before the fade, and the menu stays in place while the screen
                    // fades. A refusal falls through to the reset and leaves the menu open.
                    if (agrees)
                    {
                        onRetire();
                        yield return FadeOut(Root.FadeSeconds);
                        yield break;
                    }
                    break;
            }
            // Drops the request just served, together with a press made while its dialog or motion
            // was running.
            m_MenuExec = MenuExec.NONE;
            yield return null;
        }
    }

    /// <summary>The settings are saved when the dialog closes, also by the back key.</summary>
    public IEnumerator OptionStep()
    {
        m_DialogOptionObj.SetActive(true);
        InitOption();
        PlaySe(Sound.Se.OPEN);
        yield return m_DialogOptionAnim.PlayToEnd("In");
        // Reset after the opening motion, so an OK pressed too early is dropped and a value left
        // from the last opening does not close the dialog at once.
        optionDone = false;
        yield return Wait.Until(() => optionDone || Util.IsPressEscape());
        PlaySe(Sound.Se.CHOICE);
        LocalSave.SaveConfig();
        yield return m_DialogOptionAnim.PlayToEnd("Out");
        m_DialogOptionObj.SetActive(false);
    }

    public void InitOption()
    {
        // The loop variables are new for each pass, so each handler keeps its own index.
        foreach (var (i, button) in m_DialogOptionInheritButtons.Index())
            button.SetOnClick(() =>
            {
                PlaySe(Sound.Se.TAB);
                OnOptionInherit(i);
            });
        foreach (var (i, button) in m_DialogOptionCutinButtons.Index())
            button.SetOnClick(() =>
            {
                PlaySe(Sound.Se.TAB);
                OnOptionCutin(i);
            });
        m_DialogOptionOkButton.SetOnClick(() => optionDone = true);
        var config = m_UserData.config;
        // Called directly and not through the click handlers, so the saved choices are marked
        // without the tab sound.
        OnOptionInherit(config.auto_speed_inheriting ? 1 : 0);
        OnOptionCutin(config.cutin);
    }

    /// <summary>
    /// Writes the choice to the config at once; OptionStep saves it on closing. The chosen tab is
    /// the disabled one, and the other is enabled again.
    /// </summary>
    public void OnOptionInherit(int index)
    {
        m_UserData.config.auto_speed_inheriting = index > 0;
        foreach (var (i, button) in m_DialogOptionInheritButtons.Index())
            button.SetDisable(i == index);
    }

    /// <summary>
    /// Takes 0 to 2, the positions in the button list. A value outside that range would be stored
    /// as well, with no tab marked as chosen.
    /// </summary>
    public void OnOptionCutin(int index)
    {
        m_UserData.config.cutin = index;
        foreach (var (i, button) in m_DialogOptionCutinButtons.Index())
            button.SetDisable(i == index);
    }

    /// <summary>The card detail of a held hand card: an own card by its slot, or the supporter's.</summary>
    public IEnumerator CardDetailStep(int charaIndex)
    {
        // An index outside the member list, or a member with neither an own card nor a supporter,
        // ends the step without opening the scene.
        if (charaIndex < 0 || charaIndex >= m_CharaObj.Count)
            yield break;
        var chara = m_CharaObj[charaIndex];
        if (chara.m_HaveCard is null && chara.m_SupportUser is null)
            yield break;
        yield return DriveSubScene<CardDetail>(prepare: detail =>
        {
            // An own card goes first. The check above has made sure that a member without one has
            // a supporter, which the other branch relies on.
            if (chara.m_HaveCard is { } card)
                detail.SetCardSlot(card.slot_, false, CardDetail.DrawStatusType.STATUS);
            else
                detail.SetSupport(chara.m_SupportUser!);
            detail.SetBattleDetail(true);
            detail.SetEventId(m_MainQuest?.event_id ?? 0);
        });
    }
}
