/*
 * Holds the ids that the lessons work with: the quests of the road, the cards that are given or
 * trained, and the gift items with their comment.
 */
namespace KelvApp;

/// <summary>What the tutorials use, and the feature gates: a feature is closed while its Seal flag is true.</summary>
public static partial class Tutorial
{
    public const int QUEST_1 = 1;
    public const int QUEST_2 = 2;
    public const int QUEST_3 = 3;
    public const int QUEST_4 = 4;
    public const int QUEST_5 = 5;
    public const int QUEST_6 = 6;
    /// <summary>
    /// From here on the number in the name is no longer the quest id: the road's seventh quest is
    /// 8, its tenth 15.
    /// </summary>
    public const int QUEST_7 = 8;
    public const int QUEST_8 = 10;
    public const int QUEST_9 = 12;
    public const int QUEST_10 = 15;
    public const int QUEST_11 = 16;
    public const int QUEST_101 = 101;

    public const int GACHA_1_CARD = 20000;
    public const int GACHA_1_CARD_SLOT = 3;
    public const int GACHA_1_CARD_VOICE = 267;
    public const int TUTORIAL_GIFT_CARD = 30000;
    public const int TUTORIAL_101_CARD = 30000;
    public const int SKILL_ROAD_TUTORIAL_TARGET_CARD_ID = 20000;

    public const int PUSH_GIFT_ITEM_1 = 3201;
    public const int PUSH_GIFT_ITEM_2 = 3202;
    public const int PUSH_GIFT_ITEM_3 = 3204;
    public const string PUSH_GIFT_COMMENT = "初心者チュートリアルクリア報酬";
}
