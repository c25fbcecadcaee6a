/*
 * Holds one shared set of pending jumps: a banner's parameter, and a mission's row, transition,
 * slot, tab and menu flag. Root makes the instance when it is created, and one screen writes a
 * request through the static methods for another to query. Reading clears nothing, so the reader
 * has to call bannerParamInit or ResetMission itself. Before CreateInstance the mission methods do
 * nothing or return a default, while the banner methods go through Get and fail on null.
 */
using static KelvApp.MMission.Transition;

namespace KelvApp;

/// <summary>Requests that one screen leaves for a later one, which reads them when it starts and then clears them.</summary>
public sealed class JumpData
{
    public const int NoBannerJump = -1;

    static JumpData? jumpData_;

    /// <summary>The way from a mission to the place where it can be done.</summary>
    public sealed class Mission
    {
        public MMission.One? Data { get; set; }

        /// <summary>A <see cref="MMission.Transition"/>, or 0.</summary>
        public int transition { get; set; }

        public int slotID { get; set; } = -1;
        public int FcusTabID { get; set; } = -1;
        public bool bJumpMenu { get; set; }

        /// <summary>
        /// The transition alone decides. After MissionJump without MissionData a mission is valid
        /// although MissionOne returns null.
        /// </summary>
        public bool IsValid() => transition != 0;

        public void Reset() => (Data, transition, slotID, bJumpMenu) = (null, 0, -1, false);
    }

    public int banner_jump_param { get; set; } = NoBannerJump;
    public string banner_jump_param_str { get; set; } = "";
    public Mission mission { get; } = new();

    /// <summary>
    /// A new instance drops every pending request, so a restarted run begins with none.
    /// </summary>
    public static void CreateInstance() => jumpData_ = new JumpData();

    public static JumpData Get() => jumpData_!;

    public static void bannerParamInit() => (Get().banner_jump_param, Get().banner_jump_param_str) = (NoBannerJump, "");

    public static bool BannerCheck(int value) => TracedBannerJump("BannerGotouchi_") == value;

    /// <summary>The pending banner leads somewhere into the quests.</summary>
    public static bool BannerGotouchi() => TracedBannerJump("BannerGotouchi_") is 2 or 3 or 5 or 6 or 13 or 14 or 15;

    public static bool BannerMission() => TracedBannerJump("BannerMission_") == MypageBanner.Jump.MISSION;

    /// <summary>
    /// A null row leaves the earlier request as it was. Leaving out the slot stores -1, which also
    /// overwrites an earlier slot.
    /// </summary>
    public static void MissionData(MMission.One? row, int slot = -1)
    {
        if (row is not null && jumpData_?.mission is { } mission)
            (mission.Data, mission.transition, mission.slotID) = (row, row.transition, slot);
    }

    /// <summary>
    /// Changes the destination only: the row and slot of an earlier MissionData stay until
    /// ResetMission.
    /// </summary>
    public static void MissionJump(int transition) => jumpData_?.mission.transition = transition;

    public static void MissionMenuJump(bool throughMenu) => jumpData_?.mission.bJumpMenu = throughMenu;

    public static bool IsMissionMenu() => jumpData_?.mission.bJumpMenu ?? false;

    public static void FocusTabID(int tab) => jumpData_?.mission.FcusTabID = tab;

    /// <summary>
    /// Returns -1 while no tab was requested, but 0 when there is no instance.
    /// </summary>
    public static int FocusTabID() => jumpData_?.mission.FcusTabID ?? 0;

    public static bool IsValidMission() => jumpData_?.mission.IsValid() ?? false;

    public static MMission.One? MissionOne() => jumpData_?.mission.Data;

    public static int MissionPoint() => jumpData_?.mission.transition ?? 0;

    public static int MissionSlotID() => jumpData_?.mission.slotID ?? -1;

    /// <summary>
    /// Slots count from 1, so both the unset -1 and 0 are refused.
    /// </summary>
    public static bool IsValidMissionSlotID() => MissionSlotID() >= 1;

    public static void ResetMission() => jumpData_?.mission.Reset();

    /// <summary>The footer destination under which the pending mission can be done; 0 without one.</summary>
    public static int MissionFooterMenu() =>
        MissionPoint() switch
        {
            HOME => Common.Status.JUMP_MYPAGE,
            STORY or CHARA_STORY or CARD_STORY_CARD => Common.Status.JUMP_STORY,
            MEMBER
            or PRACTICE
            or SKIL_ROAD
            or GIFT_CARD
            or SKILL_ROAD_CARD
            or BLOOMING_CARD
            or PRACTICE_CARD
            or BLOOMING
            or FREE_PRACTICE_MENU => Common.Status.JUMP_CARD,
            SCOUT or SCOUT_SLOT => Common.Status.JUMP_GACHA,
            MENU or FRIEND or FRIEND_TAB => Common.Status.JUMP_MENU,
            >= MAIN_QUEST and <= LOCAL_QUEST_KANAZAWA => Common.Status.JUMP_QUEST,
            _ => Common.Status.NONE,
        };

    static int TracedBannerJump(string label)
    {
        Util.Tr(label + Get().banner_jump_param);
        return Get().banner_jump_param;
    }
}
