namespace KelvApp;

public static partial class Address
{
    /// <summary>A card without a movie keeps its second illustration under the next id.</summary>
    public static int CardImageNo(int cardId, int imageNo) =>
        Master.mCard.Get(cardId) is { movie_id: > 0 } ? cardId : IllustrationId(cardId, imageNo);

    public static string CardStillPatternMypage() => "parts_home_shitaji";

    /// <summary>The frame around a card's picture; empty for an SSR card without a special one.</summary>
    public static string CardStillPattern(MCard.One card, int imageNo)
    {
        var special = card.GetFrameName(imageNo);
        if (special != "")
            return special;
        return card.rarity <= CardRarity.SR ? CardStillPattern(card.rarity) : "";
    }

    public static string CardStoryIcon(int cardId, int imageNo) =>
        $"story_card_{IllustrationId(cardId, imageNo):0000000}";

    public static string CardIcon(int cardId, int imageNo) => $"card_icon_{CardImageNo(cardId, imageNo):0000000}";

    public static string CardMiddle(int cardId, int imageNo) => $"card_middle_{CardImageNo(cardId, imageNo):0000000}";

    public static string CardStillBg(int cardId, int imageNo) => $"card_{CardImageNo(cardId, imageNo):0000000}_bg";

    public static string CardStillChara(int cardId, int imageNo) =>
        $"card_{CardImageNo(cardId, imageNo):0000000}_chara";

    public static string CardStillFront(int cardId, int imageNo) =>
        $"card_{CardImageNo(cardId, imageNo):0000000}_front";

    public static string CardStillEffect(int cardId, int imageNo) =>
        $"card_{CardImageNo(cardId, imageNo):0000000}_effect";

    public static string CardKakudai(int cardId, int imageNo) => $"card_{CardImageNo(cardId, imageNo):0000000}_zoom";

    public static string CardStillPattern(int rarity) => $"card_waku_{rarity}";

    public static string CardBg(int num) => $"bg_card_{num:000000000}";

    public static string CardMovie(int cardId) => $"card_{cardId:0000000}_long";

    public static string CardMovieLoop(int cardId) => $"card_{cardId:0000000}_LP";

    public static string AssistCardIcon(int assistCardId) => $"assist_icon_{assistCardId:000000}";

    public static string AssistCardMiddle(int assistCardId) => $"assist_middle_{assistCardId:000000}";

    public static string AssistCardStill(int assistCardId) => $"assist_{assistCardId:000000}";

    public static string SkillRoadPanelOff(int type) => $"skill_road_icon_skill_{type:00}_off";

    public static string SkillRoadPanelOff(int type, int charaId) =>
        $"skill_road_icon_skill_{type:00}_{charaId:00}_off";

    public static string SkillRoadPanelOn(int type) => $"skill_road_icon_skill_{type:00}_on";

    public static string SkillRoadPanelOn(int type, int charaId) => $"skill_road_icon_skill_{type:00}_{charaId:00}_on";

    public static string SkillRoadPanelSelect(int type) => $"skill_road_icon_skill_sentaku_{type:00}";

    public static string SkillRoadPanelOn2(int type) => $"skill_road_icon_skill_{type:00}_on2";

    public static string SkillRoadPanelOn2(int type, int charaId) =>
        $"skill_road_icon_skill_{type:00}_{charaId:00}_on2";

    static int IllustrationId(int cardId, int imageNo) => cardId + Math.Max(0, imageNo - 1);
}
