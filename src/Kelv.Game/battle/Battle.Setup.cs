/*
 * Prepares the battle's scene and its starting values, and holds the sound helpers. OnCreate looks
 * up cameras and nodes by path and sets what is hidden at first; InitBattle relies on those
 * fields, reads the selected quest and the user's settings, and then builds backdrop, player and
 * deck members. Most pictures are only queued in m_Reserve and reach their fields through
 * callbacks once loaded. PlayMarmonyMake belongs to the turns and compares each turn's instruments
 * with those of the turn before, kept in m_BackupInstList.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

public sealed partial class Battle
{
    /// <summary>
    /// Width divided by height. A screen below this counts as a tablet, such as 4:3 with 1.33.
    /// </summary>
    const float TabletAspect = 1.4f;
    const float BaseAspect = 1.7786666f;
    const float WideAspect = 2.2f;
    const float TabletStageScale = 0.86f;

    /// <summary>The mini characters are drawn at this share of the size that the stage's tables give.</summary>
    // Our minis are drawn in picture pixels, a head some 500 wide: at the bare figure scale they would stand far
    // taller than the whole stage, so every figure scale is taken in this unit.
    const float FigureUnit = 0.06f;

    static readonly Vector3 PlayerPlace = new(-4.65f, 0, 0.62f);
    /// <summary>
    /// Members outside the turn's order are put here, far beyond the places in StageX, so they
    /// leave the picture without being deactivated.
    /// </summary>
    static readonly Vector3 OffStage = new(30, 0, 0);
    /// <summary>
    /// Figure puts a new member here, also out of the picture, until an order moves it.
    /// </summary>
    static readonly Vector3 WaitingPlace = new(20, 0, -0.62f);

    static readonly string[] BattleSe =
    [
        Sound.Se.SELECT_STYLE,
        Sound.Se.RELEASE_STYLE,
        Sound.Se.SKILL,
        Sound.Se.STYLE_BONUS,
        Sound.Se.FINALE_START,
        Sound.Se.DAMAGE,
        Sound.Se.DAMAGE_CRT,
        Sound.Se.FAN_GAUGE,
        Sound.Se.FINALE_GAUGE,
        Sound.Se.LINK_SKILL,
        Sound.Se.ATTACK,
        Sound.Se.BRAVO_M,
        Sound.Se.BRAVO_L,
    ];

    Camera m_CoverCamera;
    Node m_3DCameraTf;
    Camera m_PerspectiveEffectCamera;
    Camera m_UICamera;
    Camera m_EffectBgCamera;
    public Camera m_Effect3DCamera;
    Camera m_PerspectiveEffectCamera2;
    Camera m_FinaleCamera;
    Camera m_UIEffectCamera;
    BlurEffect m_FrontCameraBlur;
    SeparateBg m_SeparateBg;
    Canvas m_CoverCanvas;
    public Node m_CharaLayer;
    public Node m_MobLayer;
    public Node m_UICanvasRect;
    public CanvasGroup m_UICanvasGroup;
    public Node m_HpRect;
    public CanvasGroup m_HpCanvasGroup;
    public Node m_BalloonRect;
    public CanvasGroup m_ParameterCanvasGroup;
    public CanvasGroup m_FanCanvasGroup;
    public Node m_UIEffectLayer;
    public Node m_StyleCutinLayer;
    public CanvasGroup m_FrontCanvasGroup;
    public Node m_SkillFactorRect;
    public Node m_DropRect;
    public Node m_StepEffectRect;
    public Node m_Cover2DObj;
    public Node m_CutinSkipButton;
    public Node m_RotationRoadRect;
    public Node m_FinaleCoverObj;
    public Animator m_FinaleWipeAnim;
    public bool m_CutinSkip { get; set; }

    /// <summary>
    /// The lookups go by path, so a node renamed or moved in the scene must be changed here too.
    /// Fields are filled from top to bottom, and some lookups start from nodes found just before,
    /// such as those under m_UIEffectLayer and m_FrontCanvasRect.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        // One offset for the whole group keeps the cameras' order among themselves. It is read
        // once before the loop, as raising the first camera could change the result, and it is
        // used again for the separate backdrop.
        float d = Util.LargestCameraDepth();
        foreach (var camera in Get("Camera").Children.Select(node => node.Get<Camera>()))
            camera.Depth += d;
        (m_CoverCamera, m_3DCamera, m_PerspectiveEffectCamera, m_UICamera) = (
            Get<Camera>("Camera/CoverCamera"),
            Get<Camera>("Camera/3DCamera"),
            Get<Camera>("Camera/PerspectiveEffectCamera"),
            Get<Camera>(Kit.UICamera)
        );
        (m_FrontCamera, m_EffectBgCamera, m_PerspectiveEffectCamera2, m_FinaleCamera, m_UIEffectCamera) = (
            Get<Camera>("Camera/FrontCamera"),
            Get<Camera>("Camera/EffectBgCamera"),
            Get<Camera>("Camera/PerspectiveEffectCamera2"),
            Get<Camera>("Camera/FinaleCamera"),
            Get<Camera>("Camera/UIEffectCamera")
        );
        m_Effect3DCamera = Get<Camera>("Camera/Effect3DCamera");
        m_3DCameraTf = m_3DCamera.Node;
        // The stage camera and the three effect cameras share one place and angle, so that effects
        // line up with the figures. Figure later copies these angles, so they must be set before
        // members are built.
        foreach (
            var camera in (Camera[])
                [m_3DCamera, m_Effect3DCamera, m_PerspectiveEffectCamera, m_PerspectiveEffectCamera2]
        )
            (camera.Node.LocalPosition, camera.Node.LocalAngles) = (StageCameraPlace, StageCameraAngles);
        m_PerspectiveEffectCamera2.Enabled = false;
        m_FrontCameraBlur = Get<BlurEffect>("Camera/FrontCamera");
        m_FrontCameraBlur.Enabled = false;
        m_SeparateBg = new SeparateBg(Get("SeparateBg"), d + 1);
        m_CoverCanvas = Get<Canvas>("CoverCanvas");
        (m_CharaLayer, m_MobLayer, m_Effect3DLayer) = (Get("Chara"), Get("Mob"), Get("Effect3D"));
        m_UICanvasRect = Get("UICanvas");
        m_UICanvasGroup = Get<CanvasGroup>(UIAll);
        m_HpRect = Get(UIAll + "/Hp");
        // The node may come without a group, so one is added if needed. Alpha 0 hides the gauge
        // while its node stays active.
        m_HpCanvasGroup = m_HpRect.GetOrAdd<CanvasGroup>();
        m_HpCanvasGroup.Alpha = 0;
        m_BalloonRect = Get(UIAll + "/Balloon");
        m_ParameterCanvasGroup = Get<CanvasGroup>(UIAll + "/SafeArea/Parameter");
        m_RotationRoadRect = Get(UIAll + "/SafeArea/Parameter/Frame/Mask/Road");
        m_RotationBusRect = Get(UIAll + "/SafeArea/Parameter/Frame/Mask/Bus");
        m_FanCanvasGroup = Get<CanvasGroup>(UIAll + "/SafeArea/Fan");
        m_UIEffectLayer = Get("UIEffect");
        m_StyleCutinLayer = m_UIEffectLayer.Get("StyleCutin");
        // With the cut-ins it skips, above the front blur: among the HUD it would lie blurred beneath them.
        m_CutinSkipButton = m_UIEffectLayer.Get("CutinSkipButton");
        m_CutinSkipButton.Get<QRWCommonButton>().SetOnClick(() => m_CutinSkip = true);
        m_SkillFactorRect = Get(UIAll + "/SkillFactor");
        m_FrontCanvasRect = Get("FrontCanvas");
        m_FrontCanvasGroup = m_FrontCanvasRect.Get<CanvasGroup>();
        (m_DamageRect, m_DropRect, m_StepEffectRect) = (
            m_FrontCanvasRect.Get("Damage"),
            m_FrontCanvasRect.Get("Drop"),
            m_FrontCanvasRect.Get("StepEffect")
        );
        m_FrontCanvasRect.Get("CoverButton").SetActive(false);
        Get("MovieCanvas/MovieBack").SetActive(false);
        Get<CanvasGroup>("MovieCanvas/SkillMovie").Alpha = 0;
        m_Cover2DObj = Get("FinaleCanvas/Cover2DRect");
        m_Cover2DObj.SetActive(false);
        m_FinaleCoverObj = Get("FinaleCanvas/Cover");
        m_FinaleWipeAnim = Get<Animator>("FinaleCanvas/Cover/Wipe");
        // Both run after the lookups, so they find the fields filled. Status, result and end
        // status are set after them, which overrides whatever they leave there.
        Phase1Awake();
        MenuAwake();
        (m_Status, m_Result, m_EndStatus) = (0, Result.CONTINUE, EndStatus.NORMAL);
    }

    /// <summary>
    /// Runs through in a single step, without a pause. The order matters: quest, area and music are
    /// read first because InitBg and InitChara use them, and the clear sprite must be there before
    /// InitChara queues the cut-in art.
    /// </summary>
    public IEnumerator InitBattle()
    {
        m_SelectQuest = m_UserData.m_SelectQuest;
        m_MainQuestArea = m_MasterData.mMainQuestArea.Get(m_SelectQuest);
        // Without an area there is no quest either; the battle then counts as no high-score quest,
        // and its thresholds, attraction rate and fan limit are 0.
        m_MainQuest = m_MainQuestArea is null ? null : m_MasterData.mMainQuest.Get(m_MainQuestArea.stage_id);
        m_MainQuestBgm = m_MasterData.mMainQuestBgm.Get(m_Temporary.m_SelectQuestBgm);
        m_IsHighScoreQuest = m_MainQuest is { type: QuestType.HighScore };
        // This is the same value that ScoreCalculation takes as the fever's B threshold, so a
        // battle that reaches it can't rank C for fever.
        m_ClearFever = m_MainQuestArea?.clear_rank_B ?? 0;
        m_GreatFever = m_MainQuestArea?.clear_rank_S ?? 0;
        (m_Attract, m_GetFever, m_GetFan) = (0, 0, 0);
        m_AttractRate = m_MainQuestArea?.attract_rate ?? 0;
        m_GetFanMax = m_MainQuestArea?.get_fan_max ?? 0;

        var config = m_UserData.config;
        // Unless the user has chosen to carry them over, speed and auto mode are reset in the
        // config itself, before both are read below.
        if (!config.auto_speed_inheriting)
            (config.battle_speed, config.battle_auto) = (0, false);
        m_SpeedScale = config.battle_speed < 1 ? 1 : FastSpeed;
        m_AutoMode = config.battle_auto;

        m_ClearSprite = Util.LoadDefaultSprite();
        m_FinaleRate = m_Utility.finale_rate;
        // A high-score quest has its own gauge maximum, while the border below stays at the
        // ordinary one. In other quests the border is therefore the full gauge.
        m_FinaleMax = m_IsHighScoreQuest ? m_Utility.finale_max_highscore : m_Utility.finale_max;
        m_SPFinaleBorder = m_Utility.finale_max;

        InitDebug();
        SetIPadScale();
        InitBg();
        InitPlayer();
        InitChara();
        LoadFinaleBanner();
        LoadSe();

        m_IsSkipButtonVisible = false;
        escapeWatcher = StartRoutine(WatchPressEscape());
        yield break;
    }

    /// <summary>
    /// The three checks are independent. A 2048 by 1536 screen has an aspect of 1.33: it sets the
    /// tablet flag, shrinks the stage to 0.86 and the cut-ins to about 0.75. An aspect from
    /// BaseAspect up to just under WideAspect changes nothing, and 2.4 enlarges the backdrop to
    /// about 1.09.
    /// </summary>
    void SetIPadScale()
    {
        // The cast keeps the fraction; dividing whole numbers would turn 2048 by 1536 into 1.
        float aspect = Screen.Width / (float)Screen.Height;
        if (aspect < TabletAspect)
        {
            m_IsIPad = true;
            m_CharaLayer.LocalScale = new(TabletStageScale);
            m_MobLayer.LocalScale = new(TabletStageScale);
        }
        if (aspect < BaseAspect)
            m_StyleCutinLayer.Scaled(aspect / BaseAspect);
        if (aspect >= WideAspect)
            Get("SeparateBg/Bg").Scaled(aspect / WideAspect);
    }

    void InitBg()
    {
        // Without an area no layers are queued, as the choice of sky, top and bottom depends on
        // it.
        if (m_MainQuestArea is not { } area)
            return;
        var (sky, top, bot) = LiveBackdrop.Of(area, m_MainQuest);
        m_SeparateBg.LoadSky(m_SvrAssetMgr!, m_Reserve, sky);
        m_SeparateBg.LoadLiveTop(m_SvrAssetMgr!, m_Reserve, top);
        m_SeparateBg.LoadLiveBot(m_SvrAssetMgr!, m_Reserve, bot);
    }

    /// <summary>
    /// The player's figure stays out of m_CharaObj, so skills, orders and character indexes never
    /// touch it.
    /// </summary>
    void InitPlayer()
    {
        var control = SpineControl.CreateCostume(m_CharaLayer, 0, m_UserData.EquipPlayerAvatarSD);
        control.m_Object.Name = "Player";
        control.m_Object.LocalPosition = PlayerPlace;
        control.m_Object.LocalAngles = FacingCamera(false);
        control.m_Object.LocalScale = new(0.16f * FigureUnit);
        m_PlayerObj = new SpinePlayer(control);
        m_PlayerObj.SetBody(Body.idle, true, 0.2f).SetFace(Face.f_default).SetEyeAnim(true);
    }

    /// <summary>
    /// Builds the members in slot order, then adds the buffs that hold from the start. The buffs
    /// must come last, since they go through the finished m_CharaObj.
    /// </summary>
    void InitChara()
    {
        var deck = m_UserData.GetBattleDeck();
        for (int p = 0; p < BattleDeck.SLOT_MAX; p++)
        {
            var member = deck.m_CardSlot[p];
            if (member.IsEmpty)
                continue;
            // The position in m_CharaObj, which closes the gaps that empty slots leave; p remains
            // the deck slot. With slots 0 and 2 filled and slot 1 empty, the second member has
            // index 1 and slot 2. Orders look members up by index, passive skills by slot.
            int index = m_CharaObj.Count;
            SpineChara chara;
            if (member.IsValid)
            {
                // A slot that names a card the user does not hold is passed over like an empty
                // one.
                if (m_UserData.GetHaveCard_Slot(member.m_SlotID) is not { } card)
                    continue;
                var assist = m_UserData.GetHaveAssistCardFromSlotId(member.m_AssistSlotID);
                chara = new SpineChara(
                    Figure(card.chara_id, member.GetSDID(), $"Chara_{p + 1}"),
                    index,
                    p,
                    card,
                    assist
                );
                // Only the user's own cards get a history, so a supporter's part in the fever is
                // never recorded.
                m_Score.m_DamageHistory[member.m_SlotID] = new DamageHistory(card);
            }
            else if (m_Temporary.m_SelectSupportUser is { } supporter)
            {
                // The master row comes first; the card that the supporter's data carries serves
                // only when the table lacks it.
                var row = m_MasterData.mCard.Get(supporter.m_CardID) ?? supporter.m_CardOne;
                chara = new SpineChara(Figure(row.chara_id, row.sd_id, "Chara_6"), index, p, supporter);
            }
            else
                continue;
            chara.SetBody(Body.idle, true, 0.2f).SetFace(Face.f_default).SetEyeAnim(true);
            m_CharaObj.Add(chara);
            QueueCutinArt(chara.m_Card, chara.m_ImageNo, index);
        }

        // Only the icons are queued here; the link skills themselves are not applied.
        foreach (var link in m_MasterData.mLinkSkill.EffectiveSkillByChara(deck.ToCharaList()))
        {
            if (link.factor is not null)
                m_Reserve.Add(m_SvrAssetMgr!.ReserveLoadTexture(Address.SkillIconID(link.icon)));
        }

        // The music helps only if the user owns it. Its rate grows out of the experience stored
        // for it and the quest, and it goes to the members of the music's own attribute.
        if (m_MainQuestBgm is { } bgm && m_UserData.m_HaveBattleBgm.dict.ContainsKey(bgm.bgm_id))
        {
            float rate = bgm.BuffRate(m_UserData.GetBattleBgm(bgm.bgm_id).m_Exp, m_MainQuest);
            foreach (var chara in m_CharaObj.Where(chara => chara.m_Attr == bgm.attr))
                chara.AddSatatusBuff(BuffType.Music, StatusBuff.Buff(rate));
        }

        // The campaigns are looked up by the date of the deck edit rather than the present time,
        // and matched by card id, which includes a supporter's card.
        var campaigns = m_MasterData.GetCardPowerupCampaign(
            m_Temporary.m_DeckEditDate,
            m_MainQuest?.type ?? 0,
            m_MainQuest?.event_id ?? 0
        );
        foreach (var chara in m_CharaObj)
        {
            if (campaigns.TryGetValue(chara.m_Card.card_id, out var powerup))
                chara.AddSatatusBuff(BuffType.Powerup, StatusBuff.Buff(powerup));
        }
    }

    SpineControl Figure(int charaId, int sdId, string name)
    {
        var control = SpineControl.CreateCostume(m_CharaLayer, charaId, sdId);
        control.m_Object.Name = name;
        control.m_Object.LocalPosition = WaitingPlace;
        // Turned exactly as the stage camera is, so the figure faces the picture squarely.
        control.m_Object.LocalAngles = m_3DCameraTf.Angles;
        control.m_Object.LocalScale = new(0.16f * FigureUnit);
        return control;
    }

    /// <summary>
    /// Fills up to three layers for one member, all under the same index: background, character and
    /// front. A layer without a picture gets the clear sprite, so the cut-in still finds an entry
    /// there; if that sprite is missing, the entry is left out.
    /// </summary>
    void QueueCutinArt(MCard.One card, int imageNo, int index)
    {
        m_BonusCutinStillShift[index] = card.StillShift(imageNo);
        // Shown only in a bonus cut-in, they keep their files until one is coming (see CommandRoleEffect).
        void Load(string address, Dictionary<int, Sprite> into)
        {
            App.Assets.LoadOutOfSight(address);
            // The entry appears only when the callback runs, so it is absent until the reserved
            // load has finished.
            m_Reserve.Add(m_SvrAssetMgr!.ReserveLoadSprite(address, sprite => into[index] = sprite));
        }
        void Clear(Dictionary<int, Sprite> into)
        {
            if (m_ClearSprite is not null)
                into[index] = m_ClearSprite;
        }

        // The order of the cases decides. An enlarged or one-layer card has a single picture
        // whatever its rarity, and this goes into the character layer, even when its address is
        // that of a background.
        if (card.IsKakudai(imageNo))
        {
            Load(Address.CardKakudai(card.card_id, imageNo), m_BonusCutinChara);
            Clear(m_BonusCutinCharaBg);
            Clear(m_BonusCutinCharaFront);
        }
        else if (card.IsOneLayer(imageNo))
        {
            Load(Address.CardStillBg(card.card_id, imageNo), m_BonusCutinChara);
            Clear(m_BonusCutinCharaBg);
            Clear(m_BonusCutinCharaFront);
        }
        else if (card.rarity > 3)
        {
            Load(Address.CardStillBg(card.card_id, imageNo), m_BonusCutinCharaBg);
            Load(Address.CardStillChara(card.card_id, imageNo), m_BonusCutinChara);
            // Image 2 has its own flag for a front picture, so the flag must be chosen by the
            // image number as the addresses are.
            if (imageNo == 2 ? card.still_flag_after : card.still_flag)
                Load(Address.CardStillFront(card.card_id, imageNo), m_BonusCutinCharaFront);
            else
                Clear(m_BonusCutinCharaFront);
        }
        else
        {
            // Cards up to rarity 3 take a background named by the card's row instead of one drawn
            // for the card, and never have a front.
            Load(Address.CardBg(imageNo == 2 ? card.bg_image_after : card.bg_image), m_BonusCutinCharaBg);
            Load(Address.CardStillChara(card.card_id, imageNo), m_BonusCutinChara);
            Clear(m_BonusCutinCharaFront);
        }
    }

    void LoadSe()
    {
        foreach (string se in BattleSe)
            Sound.Get().LoadSe(m_SvrAssetMgr!, se);
    }

    public void PlaySe(string address, bool _ = false) => Sound.Get().PlaySe(address);

    /// <summary>A line of the leading member.</summary>
    public void PlayVoice(int type) => PlayVoice(LeaderCharaID, type);

    public void PlayVoice(int charaId, int type) => PlayVoice(m_MasterData.mSystemVoice.Get(charaId, type));

    /// <summary>
    /// A missing row or asset manager means silence, so the callers above can pass on a lookup that
    /// found nothing.
    /// </summary>
    public void PlayVoice(MSystemVoice.One? voice)
    {
        if (voice is not null && m_SvrAssetMgr is not null)
            Sound.Get().LoadAndPlayVoice(m_SvrAssetMgr, voice.address);
    }

    public void ReserveLoadVoice(int charaId, int type)
    {
        if (m_MasterData.mSystemVoice.Get(charaId, MSystemVoice.Type.StartTurn) is { } voice)
            m_Reserve.Add(m_SvrAssetMgr!.ReserveLoadAudio(voice.address, _ => { }));
    }

    /// <summary>Brings in the instruments of the turn's order, and takes out those that no longer play.</summary>
    public IEnumerator PlayMarmonyMake()
    {
        // Part 0 belongs to every turn: it is brought in on the first and left out of takeOut, so
        // it never fades.
        List<int> parts = [0];
        foreach (var style in m_StyleOrder.m_Styles)
        {
            if (!parts.Contains(style.m_Chara.m_Instruments))
                parts.Add(style.m_Chara.m_Instruments);
        }
        // If the last turn had 0, 1 and 3 and this one has 0, 3 and 4, part 4 comes in, part 1
        // goes out, and 3 plays on untouched.
        var bringIn = parts.Except(m_BackupInstList).ToList();
        var takeOut = m_BackupInstList.Where(part => part != 0 && !parts.Contains(part)).ToList();
        float volume = m_UserData.config.bgm_volume_rate;
        if (m_HarmonyMake is { } music)
        {
            // The first turn has to start the music: it waits for loading, fades out the earlier
            // music, and silences the parts before it raises the chosen ones, so that no others
            // are heard.
            if (m_Turn == 1)
            {
                yield return Wait.Until(() => music.m_IsLoaded);
                StartRoutine(Sound.Get().FadeOutBgm(1));
                music.Volume(0);
                music.VolumeSelect(this, bringIn, volume);
                music.Play(0.2f);
                yield return WaitForSeconds(0.5f, false);
            }
            else if (m_UserData.config.enable_harmony_make)
            {
                // Going out and coming in take half a second each. With the setting off, the
                // branch below waits the same full second, so a turn's timing does not depend on
                // it.
                music.FadeOutSelect(this, takeOut, 1);
                yield return WaitForSeconds(0.5f, false);
                music.FadeInSelect(this, bringIn, volume, 1);
                yield return WaitForSeconds(0.5f, false);
            }
            else
                yield return WaitForSeconds(1, false);
        }
        // Kept even when nothing was faded, as the next turn's comparison starts from this list.
        m_BackupInstList = parts;
    }
}
