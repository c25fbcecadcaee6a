/*
 * Holds the labels of the asset catalogue: constants for fixed groups and methods for groups that
 * belong to one id. A label and a key can have the same member name in Label and in Address yet
 * differ in text, so callers must pick the class that fits what they ask for. Inside Label, a
 * shared name used alone means the label. Padding widths are part of the text, and null text ids
 * count as empty.
 */
namespace KelvApp;

public static partial class Address
{
    /// <summary>The labels under which the asset catalogue groups its downloads.</summary>
    public static class Label
    {
        public const string All = "all";
        public const string Init = "init";
        public const string DataTable = "data_table";
        public const string Item = "item";
        public const string Card = "card";
        public const string CharaCommon = "chara_common";
        public const string Assist = "assist";
        /// <summary>
        /// The text equals the key Address.MainQuestMap, though one names a group and the other an
        /// asset.
        /// </summary>
        public const string WorldMap = "world_map";
        public const string LocalQuest = "local_quest";
        public const string Mypage = "mypage";
        public const string StoryList = "story_list";
        public const string QuestCommonBg = "quest_common_bg";
        public const string HomeBg = "home_bg";
        public const string QuestSphereImg = "parts_quest_circle";
        public const string DuetEventButtonImg = "btn_quest_topmenu";
        public const string Gacha = "gacha";
        public const string Banner = "banner";
        public const string Bgm = "bgm";
        public const string Bgm_ENS = "bgm_ens";
        public const string Bgm_HMS = "bgm_hms";
        public const string Se = "se";
        public const string Voice = "voice";
        public const string SystemVoice = "system_voice";
        public const string StoryCsv = "story_csv";
        public const string StoryCsvMat = "story_csv_material";
        public const string StoryBgCloud = "story_bg_cloud";
        public const string StoryConWuAll = "story_conwu_all";
        public const string SkillRoad = "skill_road";
        public const string ItemGacha = "item_gacha";
        public const string HowToPlay = "how_to_play";
        public const string SpineMiniCharaBase = "spine_minichara_base";
        public const string SpineMiniChara = "spine_minichara";
        public const string SpineMiniCharaTex = "spine_minichara_tex";
        public const string SpineFinaleCutin = "spine_finale_cutin";
        public const string SpineConcertCutin = "spine_concert_cutin";
        public const string Tutorial = "tutorial";
        public const string TutorialStory = "tutorial_story";
        public const string TutorialMiniChara = "tutorial_minichara";
        public const string OpMovie = "op_movie";
        public const string Gallery = "gallery";
        public const string Avatar = "avatar";
        public const string LoginBonus = "loginbonus";
        public const string Achievement = "achievement";

        public static string Chara(int charaId) => $"chara_{charaId}";

        /// <summary>
        /// The id is unpadded, unlike in the movie's key: card 12 has the label card_12_movie and
        /// the key card_0000012_long.
        /// </summary>
        public static string CardMovie(int cardId) => $"card_{cardId}_movie";

        public static string MainQuest(string? assetId) => $"main_quest_{assetId}";

        public static string Concert(string? assetId) => $"concert_{assetId}";

        public static string QuestSphere(string? assetId) => $"quest_sphere_{assetId}";

        public static string EventTop(string? assetId) => $"event_top_{assetId}";

        /// <summary>
        /// The text begins like DuetEventButtonImg and adds the id: 5 gives btn_quest_topmenu05.
        /// </summary>
        public static string DuetButton(int assetId) => $"btn_quest_topmenu{assetId:00}";

        public static string HarmonyMake(int musicId) => $"hms_{musicId}";

        /// <summary>
        /// The number 12 and the text "12" give the same label, but text keeps leading zeros: "012"
        /// gives hms_012.
        /// </summary>
        public static string HarmonyMake(string? musicId) => $"hms_{musicId}";

        /// <summary>
        /// The key of the same name has an extra part: 5 gives the label HMS005_all and the key
        /// HMS005_99_all.
        /// </summary>
        public static string HarmonyMakeAll(int musicId) => $"HMS{musicId:000}_all";

        /// <summary>
        /// The id serves as the label itself, with no prefix; the key from Address.StoryBGEffect is
        /// formed the same way, so the two are equal.
        /// </summary>
        public static string StoryBgEffect(string? assetId) => assetId ?? "";

        public static string StoryBasicEffect(string? assetId) => assetId ?? "";

        /// <summary>
        /// Label and key differ in prefix and width: 12 gives story_sb_wu_0012 here and
        /// sb_wu_000000012 in Address.
        /// </summary>
        public static string StoryBalloonFace(long assetId) => $"story_sb_wu_{assetId:0000}";

        public static string StorySubEvent(long assetId) => $"story_text_{assetId:00000}";

        public static string StoryBg(long assetId) => $"story_bg_{assetId:00000000}";

        public static string StoryBgEv(long assetId) => $"story_bg_ev_{assetId:0000000}";

        /// <summary>
        /// Every "cutin_" is taken out, wherever it stands: "ev_cutin_012" gives story_ev_012. Null
        /// gives the bare prefix story_.
        /// </summary>
        public static string StoryMs(string? assetId) => "story_" + assetId?.Replace("cutin_", "");

        public static string StoryMsEv(long assetId) => $"story_ms_ev_{assetId}";

        public static string StoryMsHelp(long assetId) => $"story_ms_help_{assetId}";

        public static string StoryMsWu(long assetId) => $"story_ms_wu_{assetId:0000}";

        public static string StoryMsEvItem(long assetId) => $"story_ms_ev_item_{assetId:00}";

        public static string StoryWu(long assetId) => $"story_wu_{assetId:000000}";

        /// <summary>
        /// Text is inserted as written, so it must already have the padding that the numeric
        /// overload adds: "7" gives story_conwu_7, while the number 7 gives story_conwu_007.
        /// </summary>
        public static string StoryConWu(string? assetId) => $"story_conwu_{assetId}";

        public static string StoryConWu(long assetId) => $"story_conwu_{assetId:000}";

        /// <summary>
        /// Ten digits are used here, but the numeric key in Address.StoryVoice has eight, so one
        /// cannot stand in for the other.
        /// </summary>
        public static string StoryVoice(long assetId) => $"story_voice_{assetId:0000000000}";

        public static string StoryMovie(long movieId) => $"story_movie_{movieId:0000000000}";

        public static string StoryBgm(long assetId) => $"story_bgm_{assetId:00}";

        public static string StorySe(long assetId) => $"story_se_{assetId:00}";

        /// <summary>
        /// Label and key have the same text here, as they do for MFMovie and ProgressMovie; a
        /// change to one pattern leaves the other as it was.
        /// </summary>
        public static string GachaLotMovie(int movieId) => $"sc_mov_{movieId:000}";

        public static string MFMovie(int charaId) => $"mf_movie_{charaId}";

        public static string ProgressMovie(int movieId) => $"progress_movie_{movieId}";
    }
}
