/*
 * Numbers the reward reasons from 1 to 10 as plain int constants; the missions run in sequence, so
 * mission n has code n + 3.
 */
namespace KelvApp;

/// <summary>Why a quest gave a reward.</summary>
public static class QuestRewardReason
{
    public const int DROP = 1;
    public const int FIRST = 2;
    public const int BOSS = 3;
    public const int MISSION_1 = 4;
    public const int MISSION_2 = 5;
    public const int MISSION_3 = 6;
    public const int EVENT_TICKET = 7;
    public const int EVENT_POINT = 8;
    public const int DROP_CAMPAIGN = 9;
    public const int TICKET_CAMPAIGN = 10;
}
