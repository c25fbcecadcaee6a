/*
 * Builds asset keys for card pictures, frames and movies, for assist cards and for skill road
 * panels. The picture keys from CardIcon to CardKakudai go through CardImageNo, which looks the
 * card up in the master data to settle under which id the picture is stored, and leaves the offset
 * to IllustrationId. Movie and assist card keys use the given id as it is.
 */
namespace KelvApp;

public static partial class Address
{
    /// <summary>A card without a movie keeps its second illustration under the next id.</summary>
    public static int CardImageNo(int card_id, int image_no) =>
        Master.mCard.Get(card_id) is { movie_id: > 0 } ? card_id : IllustrationId(card_id, image_no);

    public static string CardStillPatternMypage() => "parts_home_shitaji";

    /// <summary>The frame around a card's picture; empty for an SSR card without a special one.</summary>
    public static string CardStillPattern(MCard.One card, int image_no)
    {
        // A frame named for this card and image wins at any rarity; empty text means that there is
        // none.
        var special = card.GetFrameName(image_no);
        if (special != "")
            return special;
        // Up to SR the frame depends on the rarity alone, so an SR card gets card_waku_3.
        return card.rarity <= CardRarity.SR ? CardStillPattern(card.rarity) : "";
    }

    /// <summary>
    /// The movie check of CardImageNo is skipped: image 2 of card 1000 gives story_card_0001001
    /// even if the card has a movie, while CardIcon then stays at card_icon_0001000.
    /// </summary>
    public static string CardStoryIcon(int card_id, int image_no) =>
        $"story_card_{IllustrationId(card_id, image_no):0000000}";

    public static string CardIcon(int card_id, int image_no) => $"card_icon_{CardImageNo(card_id, image_no):0000000}";

    public static string CardMiddle(int card_id, int image_no) =>
        $"card_middle_{CardImageNo(card_id, image_no):0000000}";

    public static string CardStillBg(int card_id, int image_no) => $"card_{CardImageNo(card_id, image_no):0000000}_bg";

    public static string CardStillChara(int card_id, int image_no) =>
        $"card_{CardImageNo(card_id, image_no):0000000}_chara";

    public static string CardStillFront(int card_id, int image_no) =>
        $"card_{CardImageNo(card_id, image_no):0000000}_front";

    public static string CardStillEffect(int card_id, int image_no) =>
        $"card_{CardImageNo(card_id, image_no):0000000}_effect";

    public static string CardKakudai(int card_id, int image_no) =>
        $"card_{CardImageNo(card_id, image_no):0000000}_zoom";

    public static string CardStillPattern(int rarity) => $"card_waku_{rarity}";

    public static string CardBg(int num) => $"bg_card_{num:000000000}";

    public static string CardMovie(int card_id) => $"card_{card_id:0000000}_long";

    public static string CardMovieLoop(int card_id) => $"card_{card_id:0000000}_LP";

    public static string AssistCardIcon(int assist_card_id) => $"assist_icon_{assist_card_id:000000}";

    public static string AssistCardMiddle(int assist_card_id) => $"assist_middle_{assist_card_id:000000}";

    public static string AssistCardStill(int assist_card_id) => $"assist_{assist_card_id:000000}";

    public static string SkillRoadPanelOff(int type) => $"skill_road_icon_skill_{type:00}_off";

    /// <summary>
    /// The character id stands between type and state: type 3 and character 7 give
    /// skill_road_icon_skill_03_07_off.
    /// </summary>
    public static string SkillRoadPanelOff(int type, int chara_id) =>
        $"skill_road_icon_skill_{type:00}_{chara_id:00}_off";

    public static string SkillRoadPanelOn(int type) => $"skill_road_icon_skill_{type:00}_on";

    public static string SkillRoadPanelOn(int type, int chara_id) =>
        $"skill_road_icon_skill_{type:00}_{chara_id:00}_on";

    /// <summary>
    /// The state word comes before the type here, unlike in the on and off keys.
    /// </summary>
    public static string SkillRoadPanelSelect(int type) => $"skill_road_icon_skill_sentaku_{type:00}";

    public static string SkillRoadPanelOn2(int type) => $"skill_road_icon_skill_{type:00}_on2";

    public static string SkillRoadPanelOn2(int type, int chara_id) =>
        $"skill_road_icon_skill_{type:00}_{chara_id:00}_on2";

    /// <summary>
    /// Image numbers count from 1: for card 1000, images 0 and 1 both give 1000 and image 2 gives
    /// 1001. The floor of 0 keeps a lower number from reaching the id of another card.
    /// </summary>
    static int IllustrationId(int card_id, int image_no) => card_id + Math.Max(0, image_no - 1);
}
