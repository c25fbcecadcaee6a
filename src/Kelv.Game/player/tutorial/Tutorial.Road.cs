using static KelvApp.Tutorial.Step;

namespace KelvApp;

// Where the road leaves the player to play its quests alone, between the lessons.
public static partial class Tutorial
{
    /// <summary>
    /// The quest of the road that the player plays without a lesson at this step, and whose win moves the step on;
    /// null where a lesson or a story comes next. Quests of the map before it are played on the way.
    /// </summary>
    public static int? AwaitedQuest(Step step) =>
        step switch
        {
            >= MAP_4_DETAIL and <= BATTLE_4_END => QUEST_4,
            >= MAP_5_FORMATION and <= BATTLE_5_END => QUEST_5,
            >= MAP_6_DETAIL and <= BATTLE_6_END => QUEST_6,
            >= BATTLE_7 and <= BATTLE_7_END => QUEST_7,
            BATTLE_8_END => QUEST_8,
            BATTLE_9_END => QUEST_9,
            BATTLE_10_END => QUEST_10,
            >= MAP_101_FORMATION and <= BATTLE_101_END => QUEST_101,
            _ => null,
        };

    /// <summary>
    /// A player who comes back in at this step is taken straight to the map: to one of its stories, or to the quest
    /// that the step awaits. Step 1040 is left out: there the missions' lesson has just ended at home, where a player
    /// who comes back lands too, and the way to the map passes the quest hub's own first how-to.
    /// </summary>
    public static bool ResumesOnMap(Step step) =>
        step is MAP_5_TOP or MAP_6_TOP or MAP_7_TOP or MAP_8_TOP or MAP_10_TOP
        || (step != MAP_4_DETAIL && AwaitedQuest(step) is not null);
}
