/*
 * Takes a press on a mission's jump button through to a recorded destination. JumpOrder reads the
 * mission index from SendItemIndex, runs the tutorial, deadline and playability checks in turn,
 * and calls RecordJump only if none of them showed a dialog. LastPressState links the steps: it is
 * cleared first, and once it is no longer NONE the remaining checks are skipped and the jump ends.
 * JumpOrderError decides by the mission's task and touches no window state, while ShowJumpError
 * turns its answer into a dialog.
 */
using static KelvApp.MMission.Task;
using static KelvApp.MMission.Transition;

namespace KelvApp;

public sealed partial class MissionWindow
{
    /// <summary>
    /// The answer of JumpOrderError. ShowJumpError needs a text for each refusal: a value it does
    /// not list opens no dialog, and the jump would then go ahead.
    /// </summary>
    public enum JUMP_ERROR
    {
        NONE = 0,
        DLG_20_03_10 = 1,
        DLG_20_03_03_2 = 2,
        DLG_20_03_03_2_1 = 3,
        DLG_20_03_03_3 = 4,
        DLG_20_03_11 = 5,

        /// <summary>No trust item to give: its own dialog is shown instead of an error dialog.</summary>
        NO_ITEM = 6,
    }

    /// <summary>
    /// One owned piece of an item of this type is enough for a Card_trust_item mission to jump.
    /// </summary>
    const int TrustItemType = UseItemType.NEXUS_UP;

    /// <summary>
    /// Transitions JumpOrder refuses while IsDisableFunctionButton holds, whatever the mission's
    /// task. The range includes both ends, hence the + 1: bounds of 10 and 12 would give 10, 11 and
    /// 12. A new transition numbered between the two is locked along with them.
    /// </summary>
    static readonly int[] LocalDestinations =
    [
        LOCAL_QUEST,
        EXCHANGE,
        PICUP_LOCAL_QUEST,
        SKIL_ROAD,
        SKILL_ROAD_CARD,
        .. Enumerable.Range(LOCAL_QUEST_YOKOHAMA, LOCAL_QUEST_SAPPORO - LOCAL_QUEST_YOKOHAMA + 1),
        LOCAL_QUEST_LEGEND,
        LOCAL_QUEST_KANAZAWA,
    ];

    /// <summary>
    /// For these transitions RecordJump reads the row's target as a card id and passes on the slot
    /// that holds the card.
    /// </summary>
    static readonly int[] CardDestinations = [CARD_STORY_CARD, SKILL_ROAD_CARD, BLOOMING_CARD, PRACTICE_CARD];

    public static bool IsDisableFunctionButton => Tutorial.SealLocalQuest;

    IEnumerator JumpOrder()
    {
        PlaySe(Sound.Se.CHOICE);
        // The index was stored when a drawn row was pressed and the list may be shorter by now, so
        // a missing or outdated index ends the jump without a dialog.
        if (SendItemIndex is not int index || index >= MissionItems.Count)
            yield break;
        var mission = MissionItems[index];
        if (mission.Row is not { } row)
            yield break;
        // Without this, a press left by an earlier dialog would count as a refusal of this jump.
        LastPressState = PRESS_STATE.NONE;
        if (IsDisableFunctionButton && LocalDestinations.Contains(row.transition))
            yield return ShowRefusal((STR_TABLE.MISN_HEADING_LOCK, STR_TABLE.MISN_CONTENT_JUMP_ERROR0));
        // Each further check runs only while no dialog has been answered, so the player sees just
        // the first refusal that applies.
        if (LastPressState == PRESS_STATE.NONE)
            yield return CheckLimitTime(mission);
        if (LastPressState == PRESS_STATE.NONE)
            yield return ShowJumpError(JumpOrderError(row));
        if (LastPressState != PRESS_STATE.NONE)
            yield break;
        RecordJump(row, (int)FocusTabID);
    }

    /// <summary>Leaves the jump for the screen that carries it out once the window has closed.</summary>
    public static void RecordJump(MMission.One row, int focusTab)
    {
        var user = UserData.Get();
        // A slot of -1 goes with destinations that do not open on a card.
        int slot = CardDestinations.Contains(row.transition) ? user.GetHaveSlotId(row.target) : -1;
        JumpData.MissionData(row, slot);
        JumpData.FocusTabID(focusTab);
        // Only an event deck mission that leads to the scout can be sent elsewhere; for the rest
        // the jump is complete here.
        if (row.task != Quest_clear_event_deck || row.transition != SCOUT_SLOT)
            return;
        // With one of the event's cards in hand the event itself is the place to go; without, the scout that has it.
        if (MasterData.Get().mEventList?.Get(row.target_etc) is not { } eventRow || !OwnsAny(row.target_list))
            return;
        // An event of none of these three types keeps the destination recorded from the row.
        if (EventType.IsBingoType(eventRow.type))
            JumpData.MissionJump(BINGO_TOP);
        else if (EventType.IsRankingType(eventRow.type))
            JumpData.MissionJump(EVENT_NORMAL);
        else if (EventType.IsHighScoreType(eventRow.type))
            JumpData.MissionJump(EVENT);
    }

    IEnumerator CheckLimitTime(MissionData mission)
    {
        if (!IsRecieveLimitTime(mission))
            yield break;
        yield return NoReciveDlg();
        // Set by hand, so that JumpOrder stops here whatever the notice left behind.
        LastPressState = PRESS_STATE.DECISION;
        bUpdateList = true;
    }

    IEnumerator ShowJumpError(JUMP_ERROR error)
    {
        var utility = Master.mUtility;
        (string, string)? text = error switch
        {
            JUMP_ERROR.DLG_20_03_10 => (STR_TABLE.MISN_HEADING_UNABLE, STR_TABLE.MISN_CONTENT_JUMP_ERROR2),
            JUMP_ERROR.DLG_20_03_03_2 => (STR_TABLE.MISN_HEADING_LOCK, STR_TABLE.MISN_CONTENT_ERROR1),
            JUMP_ERROR.DLG_20_03_03_2_1 => (STR_TABLE.MISN_HEADING_LOCK, STR_TABLE.MISN_CONTENT_JUMP_ERROR0),
            JUMP_ERROR.DLG_20_03_03_3 => (STR_TABLE.MISN_HEADING_LOCK, STR_TABLE.MISN_CONTENT_JUMP_ERROR1),
            JUMP_ERROR.DLG_20_03_11 => (utility.common_confirmation, utility.event_end),
            JUMP_ERROR.NO_ITEM => (STR_TABLE.SYS_HEADING_NO_ITEM, STR_TABLE.SYS_CONTENT_NO_ITEM),
            _ => null,
        };
        // NONE has no text, so LastPressState stays as it was and JumpOrder goes on to record the
        // jump.
        if (text is { } refusal)
            yield return ShowRefusal(refusal);
    }

    /// <summary>A one-button dialog; the jump stops at the button it leaves pressed.</summary>
    IEnumerator ShowRefusal((string Heading, string Content) text) => NormalDialogStep(text.Heading, text.Content);

    /// <summary>Whether the mission's destination can be played now, and if not, why.</summary>
    public static JUMP_ERROR JumpOrderError(MMission.One row)
    {
        var user = UserData.Get();
        var master = MasterData.Get();
        bool OwnsCard(int cardId) => user.GetHaveCard_id_check(cardId);
        // The first matching arm wins, so the schedule check for EVENT reaches only tasks not
        // named above it. What row.target means depends on the task: a character, card, rarity,
        // area, stage, music or story id. For Card_Lv_rarity_cnt, a target of 3, target_etc of 50
        // and count of 2 need two owned cards of rarity 3 below level 50; with one, the answer is
        // DLG_20_03_10.
        return row.task switch
        {
            Quest_day or Skill_load_map_open or Quest_try_pickup or Trade_cnt => Tutorial.SealLocalQuest
                ? JUMP_ERROR.DLG_20_03_03_2_1
                : JUMP_ERROR.NONE,
            Skill_Chara_nexus_cnt or Quest_clear_bd => Unless(user.IsHaveCard_CharaID(row.target)),
            Card_bloom_chara_cnt
            or Skill_load_map_open_card
            or Card_TrustLv
            or Card_Chara_story_cnt
            or Card_Lv
            or Card_bloom_card_cnt => Unless(OwnsCard(row.target)),
            Card_Lv_rarity_cnt => Unless(
                user.haveCard.Values.Count(card => card.master.rarity == row.target && card.Level < row.target_etc)
                    >= row.count
            ),
            Card_LvUp => Unless(user.haveCard.Keys.Any(slot => !user.IsHaveCard_LevelMax(slot))),
            Quest_clear or Quest_cleared => master.mMainQuestArea.Get(row.target) is { } area
                ? StageLock(area.stage_id, mainOnly: true)
                : JUMP_ERROR.NONE,
            Quest_fan_index => StageLock(row.target, mainOnly: false),
            Quest_clear_event_deck or Quest_clear_deck => row.transition == SCOUT_SLOT
                ? JUMP_ERROR.NONE
                : Unless(OwnsAny(row.target_list)),
            Quest_clear_card_event_SSS => Unless(OwnsAny(row.target_list)),
            Card_trust_item => user.GetHaveItems()
                .Any(item => item.num >= 1 && master.mItem.Get(item.item_id)?.item_type == TrustItemType)
                ? JUMP_ERROR.NONE
                : JUMP_ERROR.NO_ITEM,
            Quest_clear2 => master.mMainQuestArea.Get(row.target) is { } area
            && !user.IsAreaOpened(area.stage_id, area.area_id)
            && master.mMainQuest.Get(area.stage_id)?.type == QuestType.Main
                ? JUMP_ERROR.DLG_20_03_03_3
                : JUMP_ERROR.NONE,
            Bgm_Lv_max => master.mMainQuestArea.dict.Values.Any(area =>
                area.bgm == row.target && user.IsAreaOpened(area.stage_id, area.area_id)
            )
                ? JUMP_ERROR.NONE
                : JUMP_ERROR.DLG_20_03_03_3,
            Story_chara2 => Unless(user.IsHaveCard_CharaID(master.mCharaStory.Get(row.target)?.chara_id ?? 0)),
            _ when row.transition == EVENT => row.trnstn_val < 1
            || (master.mEventSchedule?.GetSchedule(Util.JapaneseDate()) ?? []).Any(one =>
                one.event_id == row.trnstn_val
            )
                ? JUMP_ERROR.NONE
                : JUMP_ERROR.DLG_20_03_11,
            _ => JUMP_ERROR.NONE,
        };
    }

    static JUMP_ERROR Unless(bool canPlay) => canPlay ? JUMP_ERROR.NONE : JUMP_ERROR.DLG_20_03_10;

    /// <summary>
    /// Ids of 0 or less are unused places in the list. If no other id is left the answer is false,
    /// and a deck mission is refused.
    /// </summary>
    static bool OwnsAny(IEnumerable<int> cardIds) =>
        cardIds.Where(id => id > 0).Any(UserData.Get().GetHaveCard_id_check);

    /// <summary>
    /// An event stage follows the event tab's lock; a main stage, or with <paramref name="mainOnly"/> false any other
    /// stage, follows the hard stages' lock.
    /// </summary>
    static JUMP_ERROR StageLock(int stageId, bool mainOnly)
    {
        var master = MasterData.Get();
        int type = master.mMainQuest.Get(stageId)?.type ?? 0;
        if (type == QuestType.Event)
            return IsLimitedLocked ? JUMP_ERROR.DLG_20_03_03_2 : JUMP_ERROR.NONE;
        // Quest_clear and Quest_cleared end here for stages that are neither event nor main;
        // Quest_fan_index passes false and goes on to the hard lock.
        if (mainOnly && type != QuestType.Main)
            return JUMP_ERROR.NONE;
        return !master.mMainQuest.IsMainNormalQuest(stageId) && Tutorial.SealHard
            ? JUMP_ERROR.DLG_20_03_03_3
            : JUMP_ERROR.NONE;
    }
}
