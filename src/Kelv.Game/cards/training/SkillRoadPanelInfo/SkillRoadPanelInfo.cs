using static KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi;

namespace KelvApp;

/// <summary>What one skill-road panel gives, what it asks for, and whether it is open.</summary>
public sealed partial class SkillRoadPanelInfo : ParallelScene
{
    public enum SELECT_RESULT
    {
        SELECT_NONE,
        SELECT_OK,
    }

    /// <summary>The window without a skill, and the one that also names the skill the panel teaches.</summary>
    const int MODE_SMALL = 1;
    const int MODE_LARGE = 2;

    /// <summary>The labels on the icon, by what they count: rhythm, melody, harmony and the level limit.</summary>
    const int UpRhythm = 1,
        UpMelody = 2,
        UpHarmony = 3,
        UpLevel = 4;

    int mode_ = MODE_SMALL;
    Node? windowAnim_;
    Text? panelNameTxt_;
    Text? panelInfoTxt_;
    Text? skillNameTxt_;
    Text? skillInfoTxt_;

    /// <summary>The panel's picture in its normal, pressed and disabled looks.</summary>
    RawImage[] panelIconImg_ = [];
    Text[] upNumTxt_ = [];
    QRWCommonButton? closeBtn_;
    SELECT_RESULT selectResult_;

    /// <summary>What <see cref="SlideIn__"/> and <see cref="SlideOut__"/> fade.</summary>
    CanvasGroup? SceneCanvasGroup;

    /// <summary>The parts that slide with the screen when it is slid in as a main screen; this dialog has none.</summary>
    readonly List<SlideClass> m_SlideRect = [];

    /// <summary>The kind of panel shown, whose packaged icon is let go with the dialog.</summary>
    int panelImg_;

    protected override void OnCreate()
    {
        // Made before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        SceneCanvasGroup = Find<CanvasGroup>("UICanvas");
        Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();
    }

    /// <summary>Fills the window that suits the panel: the large one when it teaches a skill.</summary>
    public void Set(int cardId, MSkillRoad.One row)
    {
        (string name, SkillOne? skill, int upNum, panelImg_) = Describe(row);
        SetObject(row.skill_id >= 1 || row.item_skill_id >= 1 ? MODE_LARGE : MODE_SMALL);
        InitText();
        panelNameTxt_!.Value = name;
        panelInfoTxt_!.Value = row.info;
        int upLabel = panelImg_ switch
        {
            PANEL_IMG_PARAM2_UP => UpRhythm,
            PANEL_IMG_PARAM1_UP => UpMelody,
            PANEL_IMG_PARAM3_UP => UpHarmony,
            PANEL_IMG_LV_UP => UpLevel,
            _ => 0,
        };
        if (upLabel > 0 && upNum > 0)
            upNumTxt_[upLabel - 1].Value = $"＋{upNum}";
        if (mode_ == MODE_LARGE)
        {
            // A passive skill's rise is told by its description alone; a skill its table lacks leaves both empty.
            skillNameTxt_!.Value = panelImg_ == PANEL_IMG_PASSIVE_SKILL_UP ? "" : skill?.name ?? "";
            skillInfoTxt_!.Value = skill?.LineInfo ?? "";
        }
        Util.Tr("panel_img:" + panelImg_);
        string icon = CardScene.CardBase.BottomUi.SkillRoadUi.PanelOnTex(
            panelImg_,
            MasterData.Get().mCard.Get(cardId)?.chara_id ?? 0,
            row.partner_chara_id
        );
        foreach (var image in panelIconImg_)
            LoadAddressableTexture(Root.Get().m_CardSvrAssetMgr, image, icon);
    }

    /// <summary>Shows the window of a mode and binds its texts, its icon and its close button.</summary>
    void SetObject(int mode)
    {
        mode_ = mode;
        var panelInfo_ = Get("UICanvas/PanelInfo");
        var panelInfoSmall_ = Get("UICanvas/PanelInfo_1");
        panelInfo_.SetActive(mode != MODE_SMALL);
        panelInfoSmall_.SetActive(mode == MODE_SMALL);
        windowAnim_ = (mode == MODE_SMALL ? panelInfoSmall_ : panelInfo_).Get("window_001");
        panelNameTxt_ = windowAnim_.Get<Text>("txt_PanelName");
        panelInfoTxt_ = windowAnim_.Get<Text>("txt_PanelInfo");
        skillNameTxt_ = windowAnim_.Find<Text>("txt_SkillName");
        skillInfoTxt_ = windowAnim_.Find<Text>("txt_SKillInfo");
        var button = windowAnim_.Get("PanelIcon/PanelButton/Button");
        panelIconImg_ = [.. ((string[])["Normal", "Press", "Disable"]).Select(look => button.Get<RawImage>(look))];
        upNumTxt_ = [.. Enumerable.Range(1, 4).Select(n => windowAnim_.Get<Text>($"PanelIcon/txt_Text{n}"))];
        closeBtn_ = windowAnim_.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        closeBtn_.SetOnClick(() => selectResult_ = SELECT_RESULT.SELECT_OK);
    }

    /// <summary>Empties every text that the window has.</summary>
    void InitText()
    {
        foreach (var text in new[] { panelNameTxt_, panelInfoTxt_, skillNameTxt_, skillInfoTxt_ }.Concat(upNumTxt_))
            if (text is not null)
                text.Value = "";
    }

    public override void Release()
    {
        base.Release();
        MaterialData.Get().ReleaseSkillRoadIcon(panelImg_, 1);
    }

    /// <summary>Open until its close button, or until the header or footer asks for something else.</summary>
    public override IEnumerator Drive()
    {
        var anim = windowAnim_?.Get<Animator>();
        if (anim is not null)
        {
            yield return UIHelper.WaitAnimation(anim, "In");
            anim.Play("Default");
        }
        // The back key and the header and footer report through the common poll; the screen below acts on them.
        while (!ProcCommon() && selectResult_ != SELECT_RESULT.SELECT_OK)
            yield return null;
        if (anim is not null)
        {
            yield return UIHelper.WaitAnimation(anim, "Out");
            anim.Play("Default");
        }
    }

    // How the dialog slides when it is run as a main screen; no host runs it so now.

    public override IEnumerator EndDrive()
    {
        yield return null;
    }

    public override IEnumerator SlideInScreen() => SlideRowsIn(m_SlideRect);

    public override IEnumerator SlideOutScreen() => SlideRowsOut(m_SlideRect);

    public override IEnumerator SlideIn__() => FadeZoomIn(SceneCanvasGroup);

    public override IEnumerator SlideOut__() => FadeZoomOut(SceneCanvasGroup);

    public override IEnumerator Wait_()
    {
        yield return null;
    }

    /// <summary>
    /// The panel's name by the first of its fields that is set, the skill that a large panel teaches, the amount
    /// shown on its icon, and the icon's kind.
    /// </summary>
    public static (string Name, SkillOne? Skill, int UpNum, int PanelImg) Describe(MSkillRoad.One row)
    {
        var master = MasterData.Get();
        bool large = row.skill_id >= 1 || row.item_skill_id >= 1;
        string Status(string stat) => string.Format(STR_TABLE.SYS_FMT_STATUSUP, stat);
        return row switch
        {
            { skill_id: >= 1 } => (
                "特技スキル習得",
                master.mPassiveSkill.Get(row.skill_id),
                0,
                PANEL_IMG_PASSIVE_SKILL_GET
            ),
            { lvup_active_skill: >= 1 } => large
                ? ("", master.mActiveSkill.Get(row.lvup_active_skill), 0, PANEL_IMG_LIVE_SKILL_UP)
                : (STR_TABLE.SKILL_NAME_LIVE_SKILL, null, 0, PANEL_IMG_LIVE_SKILL_UP),
            { lvup_passive_skill: >= 1 } => large
                ? ("", master.mPassiveSkill.Get(row.lvup_passive_skill), 0, PANEL_IMG_PASSIVE_SKILL_UP)
                : (STR_TABLE.SKILL_NAME_PASSIVE_SKILL, null, 0, PANEL_IMG_PASSIVE_SKILL_UP),
            { lvup_concert_skill: >= 1 } => large
                ? ("", master.mConcertSkill.Get(row.lvup_concert_skill), 0, PANEL_IMG_CONCERT_SKILL_UP)
                : (STR_TABLE.SKILL_NAME_CONCERT_SKILL, null, 0, PANEL_IMG_CONCERT_SKILL_UP),
            { item_skill_id: >= 1 } => (
                "装備スキル獲得",
                master.mPassiveSkill.Get(row.item_skill_id),
                0,
                PANEL_IMG_PASSIVE_SKILL_GET
            ),
            { skill_slot_plus: >= 1 } => ("スキル装備枠解放", null, 0, PANEL_IMG_SKILL_SLOT),
            { param1_plus: >= 1 } => (Status(master.mUtility.melody_name), null, row.param1_plus, PANEL_IMG_PARAM1_UP),
            { param2_plus: >= 1 } => (Status(master.mUtility.rhythm_name), null, row.param2_plus, PANEL_IMG_PARAM2_UP),
            { param3_plus: >= 1 } => (Status(master.mUtility.harmony_name), null, row.param3_plus, PANEL_IMG_PARAM3_UP),
            { param4_plus: >= 1 } or { param5_plus: >= 1 } or { param6_plus: >= 1 } => (
                "",
                null,
                0,
                PANEL_IMG_PICT_CHANGE
            ),
            { level_limit_plus: >= 1 } => (STR_TABLE.SKILL_NAME_LEVEL_UP, null, row.level_limit_plus, PANEL_IMG_LV_UP),
            { nexus_limit_plus: >= 1 } => (STR_TABLE.SKILL_NAME_TRUST_UP, null, 0, PANEL_IMG_TRUST_UP),
            { partner_chara_trust: >= 1 } => ("絆上限ＵＰ", null, 0, PANEL_IMG_CHARA_TRUST_UP),
            { open_chara_story: >= 1 } => ("ストーリー解放", null, 0, PANEL_IMG_STORY),
            { open_movie: >= 1 } => ("ムービー解放", null, 0, PANEL_IMG_MOVIE),
            { change_image: >= 1 } => (STR_TABLE.SKILL_NAME_IMAGE, null, 0, PANEL_IMG_PICT_CHANGE),
            { partner_chara_story: >= 1 } => ("会話イベント", null, 0, PANEL_IMG_STORY),
            _ => ("", null, 0, PANEL_IMG_PICT_CHANGE),
        };
    }
}
