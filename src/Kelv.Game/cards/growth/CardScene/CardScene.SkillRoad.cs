using RoadState = KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi.RoadState;

namespace KelvApp;

public sealed partial class CardScene
{
    const string Road = Base + "/underUi/Base/SkillRoad";
    const string Board = Road + "/ScrollH/Scroll";

    /// <summary>The panel board, once the skill road's panel has been built.</summary>
    CardBase.BottomUi.SkillRoadUi? skillRoadUi =>
        bottomUi.GetObjClass(CardMode.SKILLRODE) as CardBase.BottomUi.SkillRoadUi;

    MSkillRoad? SkillRoad => Card is { } card ? Master.mSkillRoad.Get(card.card_id) : null;

    SvrAssetManager CardAssets => Root.Get().m_CardSvrAssetMgr;

    void BindSkillRoad()
    {
        var board = skillRoadUi!;
        board.Set(cardImg, () => mainExec_ = MainExec.PANEL_CLICK, () => mainExec_ = MainExec.PANEL_OPNE_INFO);
        board.SetPriorityOpenButton(() => Request(MainExec.PANEL_OPEN));
        board.SetSendBtn();
        board.SetClearButton(() => Request(MainExec.PANEL_CLEAR));
    }

    /// <summary>
    /// From an empty choice, builds the board's columns from the card's road and scrolls to the last opened one; the
    /// skill-road lesson keeps its chosen panel and is shown what it costs.
    /// </summary>
    void InitSkillRoad()
    {
        var board = skillRoadUi!;
        SkillRoadPanelClear(false);
        board.Init();
        topUi.skillRoadUi.Init();
        board.CreateRoadPanel(m_Reserve, CardAssets);
        if (Step == Tutorial.Step.SKILL_ROAD_PUSHED_COST)
            UpdateDisplayUseNum();
    }

    /// <summary>A tap chooses the panel with every unopened one on the way to it; a second tap takes it out with all below.</summary>
    IEnumerator SkillRoadPanelClick()
    {
        if (skillRoadUi is not { } board || topUi.skillRoadUi.MyObj is null)
            yield break;
        if (Card is not { } card || board.mSkillRoad is not { } road)
            yield break;
        var chosen = board.selectPanelIDs_;
        int id = board.selectPanelID_;
        if (card.GetUnLockSkillRoad(id))
        {
            board.CheckOpenBtn();
            ItemSelectEffect(false);
            yield break;
        }
        if (!chosen.Contains(id))
        {
            PlaySe(Sound.Se.CHOICE);
            long now = (long)(Util.JapaneseDate().datetime - DateTime.UnixEpoch).TotalSeconds;
            List<int> path = [];
            board.CheckPanelParentID(id, path);
            path.Reverse();
            foreach (int step in path)
            {
                if (road.Get(step) is not { } row || WarningPanel(now, board, card, row, false) != "")
                    break;
                if (!card.GetUnLockSkillRoad(step) && !chosen.Contains(step))
                    chosen.Add(step);
            }
            if (road.Get(id) is { } tapped && WarningPanel(now, board, card, tapped, true) is { Length: > 0 } warning)
                yield return SimpleDialogStep(STR_TABLE.SYS_HEADING_CHECK, [warning], SimpleDialog.DialogType.NORMAL);
        }
        // The lesson's chosen panel stays chosen: the player is shown what it costs next.
        else if (Step != Tutorial.Step.SKILL_ROAD_PUSHED_COST)
        {
            PlaySe(Sound.Se.CANCEL);
            List<int> below = [id];
            board.CheckPanelChildID(id, below);
            chosen.RemoveAll(below.Contains);
        }
        RedrawChoice(board);
        yield return TutorialStep_SkillRoadPushedCost01();
        board.CheckOpenBtn();
        ItemSelectEffect(false);
    }

    /// <summary>Why a panel cannot be opened now, or nothing.</summary>
    string WarningPanel(
        long now,
        CardBase.BottomUi.SkillRoadUi board,
        HaveCard card,
        MSkillRoad.One? row,
        bool checkParent
    )
    {
        if (row is null || board.mSkillRoad is not { } road)
            return "";
        string limit = card.Legend() ? STR_TABLE.SKILL_TXT_WARNING_LEGEND : STR_TABLE.SKILL_TXT_WARNING_LIMIT;
        bool belowTopBloom = card.limitOver < card.master.limit_over_count;
        if (now < row.start_date_time)
            return string.Format(STR_TABLE.SKILL_FMT_WARNING_PANELDATE, row.start_date?.ToYMDhmString() ?? "");
        if (board.StoryStates.TryGetValue(row.panel_id, out var story))
            return story == RoadState.LOCK ? STR_TABLE.SKILL_TXT_WARNING_STORY : "";
        if (card.Level < row.level)
            return row.level <= card.MaxLevel() || !belowTopBloom ? STR_TABLE.SKILL_TXT_WARNING_PANELLV : limit;
        if (checkParent && row.parent >= 1 && !card.GetUnLockSkillRoad(row.parent))
        {
            var above = road.Get(row.parent);
            while (above is { level: 0, parent: >= 1 } && road.Get(above.parent) is { } higher)
                above = higher;
            if (above is not null && card.MaxLevel() < above.level && belowTopBloom)
                return limit;
            return above is not null && card.Level < above.level ? STR_TABLE.SKILL_TXT_WARNING_PANELLV : "";
        }
        return card.limitOver < row.limit_break ? limit : "";
    }

    /// <summary>The coins and the item slots of the choice as it stands, with the held counts of now.</summary>
    void UpdateDisplayUseNum()
    {
        if (skillRoadUi is not { } board)
            return;
        board.SetUseCoin(board.useCoin_);
        board.SetUseItem(m_Reserve, CardAssets, board.useItems_, () => Request(MainExec.PANEL_USE_ITEM));
    }

    /// <summary>Marks the choice on the board, walks the story gate, and totals the costs and the item slots.</summary>
    void RedrawChoice(CardBase.BottomUi.SkillRoadUi board)
    {
        board.UpdateSelectPanel(board.selectPanelIDs_);
        board.UpdateStoryPanel(m_Reserve, CardAssets);
        board.UpdateUpdateStatus(cardBase);
        UpdateDisplayUseNum();
    }

    /// <summary>Clearing an empty choice answers with the practice's coin notice.</summary>
    IEnumerator SkillRoadNoPanelSelectedDialog() =>
        NormalDialogStep(
            Master.mUtility.PRACTICE_HEADING_ERROR2,
            Master.mUtility.PRACTICE_CONTENT_ERROR3,
            NormalDialog.TYPE.NORMAL
        );

    /// <summary>Hides the top part's information window, when the skill road has its top part.</summary>
    void SkillRoadPanelInfoClose()
    {
        if (topUi.skillRoadUi.panelInfo_ is not { } info)
            return;
        PlaySe(Sound.Se.CANCEL);
        info.panelInfo_.SetActive(false);
    }

    void SkillRoadPanelClear(bool playSe)
    {
        if (Step == Tutorial.Step.SKILL_ROAD_PUSHED_COST || skillRoadUi is not { } board)
            return;
        if (playSe && board.selectPanelIDs_.Count > 0)
            PlaySe(Sound.Se.CANCEL);
        board.selectPanelIDs_.Clear();
        (board.useCoin_, board.useItems_) = (0, []);
        board.SetUseCoin(0);
        board.SetUseItem(m_Reserve, CardAssets, board.useItems_, () => Request(MainExec.PANEL_USE_ITEM));
        board.UpdateSelectPanel(board.selectPanelIDs_);
        board.UpdateStoryPanel(m_Reserve, CardAssets);
        leftUi.setStatus(cardMode, false);
        board.CheckOpenBtn();
        ItemSelectEffect(false);
    }

    /// <summary>The quests that drop a needed item; none during the skill-road lesson.</summary>
    IEnumerator SkillRoadLocalQuest()
    {
        if (Step == Tutorial.Step.SKILL_ROAD_PUSHED_COST || skillRoadUi is not { } board)
            yield break;
        PlaySe(Sound.Se.CHOICE);
        yield return ItemQuestListDialog(
            board.selectItemID,
            board.useItems_.GetValueOrDefault(board.selectItemID),
            true,
            UpdateDisplayUseNum
        );
        UpdateDisplayUseNum();
    }

    /// <summary>A held panel tells what it gives; not before the skill-road lesson has opened its first panel.</summary>
    IEnumerator SkillRoadPanelInfoOpen()
    {
        if (
            Step < Tutorial.Step.SKILL_ROAD_OPENED_PANEL
            || topUi.skillRoadUi.MyObj is null
            || skillRoadUi is not { } board
            || board.mSkillRoad?.Get(board.selectPanelID_) is not { } row
        )
            yield break;
        yield return SkillRoadPanelInfoStep(row);
    }

    /// <summary>Shows the panel's information; a way out taken there becomes this screen's next request.</summary>
    IEnumerator SkillRoadPanelInfoStep(MSkillRoad.One row)
    {
        var info = CreateSubScene<SkillRoadPanelInfo>();
        info.Set(skillRoadUi!.mSkillRoad_CardID, row);
        yield return info.Drive();
        (m_CommonStatus, m_CommonLocalState) = (info.m_CommonStatus, info.m_CommonLocalState);
        ReleaseSubScene(info);
        mainExec_ = m_CommonLocalState switch
        {
            Common.LocalState.BACK => MainExec.RETURN,
            Common.LocalState.DIA_SHOP => MainExec.ADD_DIA,
            Common.LocalState.HEAL_STAMINA => MainExec.HEAL_STAMINA,
            _ => mainExec_,
        };
    }
}
