/*
 * Names the ids under which music and effects are loaded, played and stopped. Music ids are
 * wrapped in records whose type tells catalogue music from packaged music, and methods such as
 * ChangeFadeOutBgm accept either kind and unwrap data_id. Effect ids stay plain strings and go
 * straight to PlaySe and its relatives. An id is also what a channel remembers as its current
 * sound, so two names with one id are the same sound to the player.
 */
namespace KelvApp;

public sealed partial class Sound
{
    /// <summary>The id of a piece of music.</summary>
    public abstract record Resource(string data_id);

    /// <summary>Music from the asset catalogue.</summary>
    public sealed record Bgm(string data_id) : Resource(data_id)
    {
        /// <summary>
        /// Lets the table below be written with bare strings. The id is not checked here, and a Bgm
        /// never equals a BgmRes, even with the same data_id, because record equality includes the
        /// type.
        /// </summary>
        public static implicit operator Bgm(string id) => new(id);
    }

    /// <summary>Music that is packaged with the app.</summary>
    public sealed record BgmRes(string data_id) : Resource(data_id)
    {
        public static implicit operator BgmRes(string id) => new(id);
    }

    /// <summary>The common pieces of music.</summary>
    public static class Address
    {
        /// <summary>
        /// The one packaged piece in this table; its type, not its number, sets it apart from the
        /// catalogue pieces that follow.
        /// </summary>
        public static readonly BgmRes TITLE = "BGM001";
        public static readonly Bgm MYPAGE = "BGM002";
        public static readonly Bgm QUEST_1 = "BGM003";
        public static readonly Bgm QUEST_2 = "BGM004";
        public static readonly Bgm QUEST_3 = "BGM005";
        public static readonly Bgm QUEST_4 = "BGM006";
        public static readonly Bgm MENU = "BGM007";
        public static readonly Bgm WALK = "BGM008";
        /// <summary>
        /// These three carry SESY numbers like the effects but are typed as music, so they belong
        /// with the music methods; Se does not list their numbers.
        /// </summary>
        public static readonly Bgm BUS_N = "SESY0052";
        public static readonly Bgm BUS_SR = "SESY0053";
        public static readonly Bgm BUS_SSR = "SESY0054";
    }

    /// <summary>The interface and effect sounds.</summary>
    public static class Se
    {
        /// <summary>
        /// Constants rather than static fields, so they can serve as default arguments and case
        /// labels; the music ids cannot, since they are built by a conversion at run time.
        /// </summary>
        public const string TAB = "SESY0001";
        public const string CATEGORY_OK = "SESY0056";
        public const string CHOICE = "SESY0057";
        public const string CANCEL = "SESY0058";
        public const string MENU = "SESY0060";
        public const string CURSOR = "SESY0062";
        public const string BALLOON = "SESY0002";
        public const string ADD_EXP = "SESY0003";
        public const string LVUP = "SESY0004";
        public const string SKILL_EQUIP = "SESY0005";
        public const string SKILL_UNEQUIP = "SESY0006";
        public const string GET_ITEM = "SESY0007";
        public const string DICTIONARY = "SESY0059";
        public const string COUNT = "SESY0061";
        public const string LOGIN_STAMP = "SESY0008";
        public const string LOGIN_BIRTHDAY = "SESY0071";
        public const string SELECT_STYLE = "SESY0009";
        public const string RELEASE_STYLE = "SESY0010";
        public const string SKILL = "SESY0011";
        public const string STYLE_BONUS = "SESY0012";
        public const string FINALE_START = "SESY0013";
        public const string DAMAGE = "SESY0014";
        public const string DAMAGE_CRT = "SESY0015";
        public const string FAN_GAUGE = "SESY0016";
        public const string FINALE_GAUGE = "SESY0017";
        public const string RANK_B = "SESY0018";
        public const string RANK_S = "SESY0019";
        public const string RANK_SSS = "SESY0020";
        public const string LINK_SKILL = "SESY0044";
        public const string CONCERT_SKILL = "SESY0046";
        public const string CLAP_L = "SESY0047";
        public const string CLAP_M = "SESY0048";
        public const string CLAP_S = "SESY0049";
        public const string ATTACK = "SESY0055";
        public const string FINALE_ATTACK = "SESY0063";
        public const string BRAVO_M = "SESY0064";
        public const string BRAVO_L = "SESY0065";
        public const string PRACTICE_1 = "SESY0021";
        public const string PRACTICE_2 = "SESY0022";
        public const string BLOOMING = "SESY0023";
        public const string SKILL_PANEL = "SESY0024";
        public const string UNLOCK = "SESY0025";
        public const string GACHA_RESULT_1 = "SESY0026";
        public const string GACHA_RESULT_2 = "SESY0027";
        public const string GACHA_RESULT_4 = "SESY0028";
        public const string GACHA_RESULT_5 = "SESY0029";
        /// <summary>
        /// The numbers do not follow the names: results 1 and 2 are 0026 and 0027, but 0028 is
        /// result 4 and this one is 0030. An id computed as 25 + n would play the wrong sound from
        /// n = 3 on.
        /// </summary>
        public const string GACHA_RESULT_3 = "SESY0030";
        public const string DESIGN_CHANGE = "SESY0070";
        public const string ADD_ITEM_BUTTON = "SESY0069";
        public const string CLAP_1 = "SESY0066";
        public const string CLAP_2 = "SESY0067";
        public const string CLAP_3 = "SESY0068";
        public const string BUS_CHARGE = "SESY0031";
        public const string BUS_PULLBACK_WEAK = "SESY0032";
        public const string BUS_PULLBACK_NORMAL = "SESY0033";
        public const string BUS_PULLBACK_STRONG = "SESY0034";
        public const string BUS_RUNNING_SLOW = "SESY0035";
        public const string BUS_RUNNING_NORMAL = "SESY0036";
        public const string BUS_RUNNING_FAST = "SESY0037";
        public const string BUS_STOP_WEAK = "SESY0038";
        public const string BUS_STOP_NORMAL = "SESY0039";
        public const string BUS_STOP_STRONG = "SESY0040";
        /// <summary>
        /// Weak has the higher number here, while in the pullback and stop groups above the numbers
        /// rise from weak to strong.
        /// </summary>
        public const string BUS_JUMP_WEAK = "SESY0042";
        public const string BUS_JUMP_STRONG = "SESY0041";
        public const string BUS_DOOR_OPEN = "SESY0043";
        public const string BUS_CHARA_JUMP = "SESY0045";
        public const string BUS_START = "SESY0050";
        public const string BUS_CHANCE_UP = "SESY0051";
        public const string BUS_DOOR_OPEN_MULTI = "SESY0073";
        public const string BINGO_ITEM_GET = "SESY0074";
        public const string BINGO_1LINE = "SESY0075";
        public const string BINGO_2LINE = "SESY0076";
        public const string BINGO_3LINE = "SESY0077";
        public const string BINGO_COMPLETE = "SESY0078";
        public const string BINGO_ROULETTE_PLAY = "SESY0079";
        /// <summary>
        /// From here on the names are aliases, so a new id for MENU also changes OPEN. StopSe(OPEN)
        /// and StopSe(MENU) ask for the same id, and a switch cannot have both as cases.
        /// </summary>
        public const string OPEN = MENU;
        public const string CLOSE = CANCEL;
        public const string DECISION = CHOICE;
        public const string START = CATEGORY_OK;
        public const string GET = GET_ITEM;
        public const string SLIDE = CURSOR;
        /// <summary>
        /// Shares SESY0056 with START through CATEGORY_OK; to give one of them its own sound,
        /// replace the alias here and leave CATEGORY_OK as it is.
        /// </summary>
        public const string BUY = CATEGORY_OK;
        public const string CHECK = COUNT;
        public const string DISABLE = CANCEL;
        public const string PLAYER_RANKUP = PRACTICE_1;
    }
}
