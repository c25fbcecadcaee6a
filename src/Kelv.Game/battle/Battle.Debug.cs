/*
 * Wires the battle's debug panel and lets its buttons replay the battle's effects out of turn.
 * InitDebug binds the panel's nodes and, with debug mode on, its buttons, and calls
 * CreateEffectTest to fill a scrolling list of tests. A list entry plays nothing itself but stores
 * a request in m_Phase1Exec, with a number beside it where the effect needs one. DebugEffectStep
 * is the coroutine that serves such a request: it hides the panel and the command UI, plays the
 * effect to its end and brings both back.
 */
namespace KelvApp;

// The makers' panel and effect tests, which only the build's debug mode shows.
public sealed partial class Battle
{
    /// <summary>Shows the members' and the audience's values while on.</summary>
    public static bool m_DebugParam;

    public Node m_DebugObj;
    public CanvasGroup m_DebugCanvasGroup;
    public Node m_DebugAllObj;
    public Node m_DebugHideObj;
    public Node m_DebugAttractObj;
    /// <summary>
    /// Set together with the DEBUG_LINK_SKILL request and read when DebugEffectStep serves it; the
    /// list offers 1 to 4.
    /// </summary>
    public int m_DebugLinkSkillNum;
    /// <summary>
    /// Set together with the DEBUG_FINALE_CUTIN request: 0 for the first cut-in entry, otherwise a
    /// character id or the number of a cut-in folder.
    /// </summary>
    public int m_DebugFinaleCutinCharaID;
    public QRWScrollViewWrapper m_DebugEffectList;

    /// <summary>Rows the effect test list keeps and fills again as it scrolls.</summary>
    const int DebugEffectListPool = 10;

    /// <summary>One entry of the effect test list.</summary>
    public sealed record DebugAction(string m_Text, SimpleFunc m_Func);

    /// <summary>One row of the effect test list.</summary>
    public sealed class DebugNode(Node row)
    {
        public readonly Text m_Text = row.Get<Text>("Button/Text");
        public readonly QRWCommonButton m_Button = row.Get<QRWCommonButton>("Button");
    }

    /// <summary>
    /// The lookups come before the debug check, so the node fields are set in either mode; the
    /// buttons and the effect list exist only with debug mode on.
    /// </summary>
    public void InitDebug()
    {
        m_DebugObj = Get("FrontCanvas/Debug");
        m_DebugCanvasGroup = m_DebugObj.Get<CanvasGroup>();
        (m_DebugCanvasGroup.Alpha, m_DebugCanvasGroup.CatchesPointer) = (1, true);
        m_DebugAllObj = m_DebugObj.Get("All");
        m_DebugHideObj = m_DebugObj.Get("HideButton/Button");
        m_DebugAttractObj = m_DebugObj.Get("Attract");
        m_DebugAttractText = m_DebugAttractObj.Get<Text>("Attract");
        if (!ConstData.AppMode_DebugOn)
        {
            m_DebugObj.SetActive(false);
            return;
        }
        m_DebugObj.SetActive(true);
        // Both nodes start inactive because the button below flips each from its own state; an
        // equal start makes them show and hide together.
        m_DebugAllObj.SetActive(false);
        m_DebugHideObj.SetActive(false);
        m_DebugObj
            .Get<QRWCommonButton>("HideButton")
            .SetOnClick(() =>
            {
                m_DebugAllObj.SetActive(!m_DebugAllObj.ActiveSelf);
                m_DebugHideObj.SetActive(!m_DebugHideObj.ActiveSelf);
            });
        Bind("MFFullButton", () => AddTp(100, true));
        // Replaces the fever gathered so far with the area's clear_rank_S and does not add to it;
        // without an area it becomes 0.
        Bind("FeverButton", () => m_GetFever = m_MainQuestArea?.clear_rank_S ?? 0);
        Bind("UIHideButton", () => ShowUi(false));
        Bind("ParamButton", FlipParam);
        Bind("ChangeButton", () => m_Phase1Exec = Phase1Exec.DEBUG_CARD_SHUFFLE);
        // Looked up beside All and not through Bind: ShowUi(false) hides All with the buttons in
        // it, and this one has to bring the UI back.
        m_DebugObj.Get<QRWCommonButton>("ScreenButton").SetOnClick(() => ShowUi(true));
        CreateEffectTest();

        void Bind(string name, SimpleFunc action) => m_DebugAllObj.Get<QRWCommonButton>(name).SetOnClick(action);
    }

    void ShowUi(bool shown)
    {
        m_DebugAllObj.SetActive(shown);
        m_CoverCanvas.Enabled = shown;
        m_UICanvasGroup.Alpha = m_FrontCanvasGroup.Alpha = shown ? 1 : 0;
        m_DebugObj.Get("ScreenButton").SetActive(!shown);
        m_AutoSkipObj.SetActive(shown);
    }

    void FlipParam()
    {
        m_DebugParam = !m_DebugParam;
        m_EnemyHpBar.ForEach(bar => bar.DebugMode(m_DebugParam));
        // With the display off a card is given null in place of its member; an index outside
        // m_CharaObj gives null as well.
        foreach (var card in m_SkillCardList)
            card.UpdateStatus(m_DebugParam ? m_CharaObj.ElementAtOrDefault(card.m_CharaIndex) : null);
        m_DebugFeverObj.SetActive(m_DebugParam);
        m_DebugAttractObj.SetActive(m_DebugParam);
    }

    public void CreateEffectTest()
    {
        var list = m_DebugObj.Get("EffectTest");
        list.SetActive(false);
        m_DebugAllObj.Get<QRWCommonButton>("EffectButton").SetOnClick(() => list.SetActive(true));
        list.Get<QRWCommonButton>("BackButton").SetOnClick(() => list.SetActive(false));
        // Finale cut-ins come from three sources: the entry for id 0, the characters of the master
        // data, and the folders from CutinFolderIds, which leaves out known characters so that a
        // folder does not repeat a character's entry.
        List<DebugAction> actions =
        [
            new("スタイルボーナス：メロディー", () => m_Phase1Exec = Phase1Exec.DEBUG_MELODY),
            new("スタイルボーナス：リズム", () => m_Phase1Exec = Phase1Exec.DEBUG_RHYTHM),
            new("スタイルボーナス：ハーモニー", () => m_Phase1Exec = Phase1Exec.DEBUG_HARMONY),
            new("スタイルボーナス：ソロ", () => m_Phase1Exec = Phase1Exec.DEBUG_SOLO),
            new("路上ライブ失敗", () => m_Phase1Exec = Phase1Exec.DEBUG_FAILED),
            new("路上ライブ成功", () => m_Phase1Exec = Phase1Exec.DEBUG_SUCCESS),
            new("路上ライブ大成功", () => m_Phase1Exec = Phase1Exec.DEBUG_SUCCESS_MAX),
            new("フィナーレ開始", () => m_Phase1Exec = Phase1Exec.DEBUG_FINALE),
            new("フィナーレカットイン？ : 主人公", () => FinaleCutin(0)),
            .. m_MasterData.mChara.dict.Values.Select(chara => new DebugAction(
                $"フィナーレカットイン{chara.chara_id} : {chara.name}",
                () => FinaleCutin(chara.chara_id)
            )),
            .. CutinFolderIds().Select(id => new DebugAction($"フィナーレカットイン{id}", () => FinaleCutin(id))),
            .. Enumerable.Range(1, 4).Select(n => new DebugAction($"リンクスキル{n}", () => LinkTest(n))),
        ];
        var window = list.Get("ListWindow");
        // Rows are added in the order in which the wrapper creates them and are later taken by
        // slot, so the two orders must agree. A row serves different entries as the list scrolls,
        // so a fill has to replace both its text and its click action.
        var rows = new List<DebugNode>();
        m_DebugEffectList = new QRWScrollViewWrapper { mQRWScrollView = window.Get<QRWScrollView>("Scroll") };
        m_DebugEffectList.Initialize(
            window,
            actions.Count,
            (slot, index, _) =>
            {
                rows[slot].m_Text.Value = actions[index].m_Text;
                rows[slot].m_Button.SetOnClick(actions[index].m_Func);
            },
            onNodeInitialize: (_, row) => rows.Add(new DebugNode(row)),
            NodeCnt: DebugEffectListPool
        );

        void FinaleCutin(int id) => (m_DebugFinaleCutinCharaID, m_Phase1Exec) = (id, Phase1Exec.DEBUG_FINALE_CUTIN);
        void LinkTest(int n) => (m_DebugLinkSkillNum, m_Phase1Exec) = (n, Phase1Exec.DEBUG_LINK_SKILL);
    }

    /// <summary>Cut-in folders under the data path named by a number that no character has, in ascending order.</summary>
    List<int> CutinFolderIds()
    {
        string[] folders;
        try
        {
            folders = Directory.GetDirectories(Path.Combine(AssetPath.ProjectPath, "AARes/spine/finale_cutin"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing or unreadable folder just gives no extra entries, so the rest of the
            // effect list can still be built.
            return [];
        }
        // A name that is no number becomes 0 and is dropped with the values below 1. If character
        // 2 is known, the folders "2", "7" and "old" leave just 7.
        return
        [
            .. folders
                .Select(folder => int.TryParse(Path.GetFileName(folder), out int id) ? id : 0)
                .Where(id => id > 0 && !m_MasterData.mChara.dict.ContainsKey(id))
                .Order(),
        ];
    }

    /// <summary>
    /// Serves one request between a fade-out and a fade-in. The effect is awaited, so the command
    /// UI and the panel return only after it has ended.
    /// </summary>
    IEnumerator DebugEffectStep(Phase1Exec request)
    {
        yield return DebugEffectFadeOut();
        switch (request)
        {
            case Phase1Exec.DEBUG_MELODY:
                yield return DebugCommandRoleEffect(r_MelodyBonusObj, r_MelodyEffectObj, null);
                break;
            case Phase1Exec.DEBUG_RHYTHM:
                yield return DebugCommandRoleEffect(r_RhythmBonusObj, r_RhythmEffectObj, null);
                break;
            case Phase1Exec.DEBUG_HARMONY:
                yield return DebugCommandRoleEffect(r_HarmonyBonusObj, r_HarmonyEffectObj, null);
                break;
            case Phase1Exec.DEBUG_SOLO:
                yield return DebugCommandRoleEffect(r_SoloBonusObj, null, null);
                break;
            case Phase1Exec.DEBUG_FAILED:
                yield return QuestFailedEffect(r_QuestFailedBaseObj);
                break;
            case Phase1Exec.DEBUG_SUCCESS:
                yield return QuestSuccessEffect(r_QuestSuccessBaseObj, SUCCESS_DELAY_TIME);
                break;
            case Phase1Exec.DEBUG_SUCCESS_MAX:
                yield return QuestSuccessEffect(r_QuestSuccessMaxBaseObj, SUCCESS_MAX_DELAY_TIME);
                break;
            case Phase1Exec.DEBUG_LINK_SKILL:
                yield return DebugLinkSkillEffect(m_DebugLinkSkillNum);
                break;
            // The list's finale requests, DEBUG_FINALE and DEBUG_FINALE_CUTIN, have no case above
            // and go on to DebugFinaleStep.
            default:
                yield return DebugFinaleStep(request);
                break;
        }
        yield return DebugEffectFadeIn();
        m_KeepsCommandsNear = false;
    }

    /// <summary>
    /// The panel is hidden by its alpha and stops catching the pointer, so its buttons take no
    /// clicks while an effect plays. DebugEffectFadeIn undoes the three steps in reverse order.
    /// </summary>
    public IEnumerator DebugEffectFadeOut()
    {
        (m_DebugCanvasGroup.Alpha, m_DebugCanvasGroup.CatchesPointer) = (0, false);
        m_MFPreGaugeImage.Node.SetActive(false);
        yield return CommandOrderUIFadeOut();
    }

    public IEnumerator DebugEffectFadeIn()
    {
        yield return CommandOrderApper(false);
        m_MFPreGaugeImage.Node.SetActive(true);
        (m_DebugCanvasGroup.Alpha, m_DebugCanvasGroup.CatchesPointer) = (1, true);
    }

    public IEnumerator DebugCommandRoleEffect(Template cutinBaseObj, Template? effectBaseObj, MSystemVoice.One? voice)
    {
        yield return RoleCutinStep(cutinBaseObj, effectBaseObj, voice, skippable: false);
        // The solo bonus passes index 0 alone, the other style bonuses 0, 1 and 2.
        yield return StyleBonusCutin(cutinBaseObj == r_SoloBonusObj ? [0] : [0, 1, 2]);
    }

    /// <summary>
    /// Ordering by skill_id makes the same n show the same skills on each run. With n = 4, one more
    /// than a page holds, the change to a second page is shown too.
    /// </summary>
    public IEnumerator DebugLinkSkillEffect(int n) =>
        LinkSkillEffect([.. m_MasterData.mLinkSkill.dict.Values.OrderBy(link => link.skill_id).Take(n)]);

    public void DebugMobMotion(string anim) => m_MobObj.ForEach(mob => mob.SetAnimation(anim, true, false));
}
