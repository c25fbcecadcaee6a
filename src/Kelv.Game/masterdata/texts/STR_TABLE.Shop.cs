/*
 * Gives callers of STR_TABLE the texts for the jewel shop, passes, trades, gacha and the item
 * shop. Most properties read their namesakes on Texts, but fifteen of the purchase errors are
 * aliases that return another property of this class. The aliases let each error case keep its own
 * name while sharing wording, and jewel shop errors lean on pass errors but not the other way
 * round. Nothing is cached, so a change to a shared text reaches all its aliases at the next read.
 */
namespace KelvApp;

public static partial class STR_TABLE
{
    public static string JWLSHP_TXT_YUSHOU => Texts.JWLSHP_TXT_YUSHOU;
    public static string JWLSHP_TXT_MUSHOU => Texts.JWLSHP_TXT_MUSHOU;
    public static string JWLSHP_FMT_BUY_PASS => Texts.JWLSHP_FMT_BUY_PASS;
    public static string JWLSHP_FMT_BOUGHT_PASS => Texts.JWLSHP_FMT_BOUGHT_PASS;
    public static string JWLSHP_CONTENT_BUY_PASS => Texts.JWLSHP_CONTENT_BUY_PASS;
    public static string JWLSHP_CONTENT_ERROR0 => Texts.JWLSHP_CONTENT_ERROR0;
    public static string JWLSHP_CONTENT_ERROR1 => Texts.JWLSHP_CONTENT_ERROR1;
    public static string JWLSHP_CONTENT_ERROR2 => Texts.JWLSHP_CONTENT_ERROR2;
    public static string JWLSHP_CONTENT_ERROR3 => Texts.JWLSHP_CONTENT_ERROR3;
    public static string JWLSHP_CONTENT_ERROR4 => Texts.JWLSHP_CONTENT_ERROR4;
    public static string JWLSHP_ERR_CANCEL => Texts.JWLSHP_ERR_CANCEL;
    /// <summary>
    /// Also serves as the text of CODE_1, LIMIT_2, OVER_2, REQ_2 and KAKIN_2 in this group.
    /// Rewording it changes six messages at once.
    /// </summary>
    public static string JWLSHP_ERR_MISS => Texts.JWLSHP_ERR_MISS;
    /// <summary>
    /// The only jewel shop text that is converted; the aliases below lead to texts that are not.
    /// </summary>
    public static string JWLSHP_ERR_DEFERRED => Texts.JWLSHP_ERR_DEFERRED.WithLineBreaks();
    public static string JWLSHP_ERR_REQ_1 => Texts.JWLSHP_ERR_REQ_1;
    public static string JWLSHP_ERR_CODE_1 => JWLSHP_ERR_MISS;
    /// <summary>
    /// Borrows from the pass group, as JWLSHP_ERR_KAKIN_3 does. Both follow PASS_ERR_SUB_3, so pass
    /// wording must also make sense in the jewel shop.
    /// </summary>
    public static string JWLSHP_ERR_CODE_2 => PASS_ERR_SUB_3;
    /// <summary>
    /// In LIMIT and OVER alike, the first text comes from the pass group and the second is the
    /// jewel shop's own MISS text. A caller that shows 1 and 2 together thus mixes both sources.
    /// </summary>
    public static string JWLSHP_ERR_LIMIT_1 => PASS_ERR_LIMIT_1;
    public static string JWLSHP_ERR_LIMIT_2 => JWLSHP_ERR_MISS;
    public static string JWLSHP_ERR_OVER_1 => PASS_ERR_OVER_1;
    public static string JWLSHP_ERR_OVER_2 => JWLSHP_ERR_MISS;
    public static string JWLSHP_ERR_REQ_2 => JWLSHP_ERR_MISS;
    /// <summary>
    /// Resolves in two steps: this reads JWLSHP_ERR_REQ_1, which reads Texts.JWLSHP_ERR_REQ_1. To
    /// give this case its own wording, point it at a new Texts entry and leave REQ_1 alone.
    /// </summary>
    public static string JWLSHP_ERR_KAKIN_1 => JWLSHP_ERR_REQ_1;
    public static string JWLSHP_ERR_KAKIN_2 => JWLSHP_ERR_MISS;
    public static string JWLSHP_ERR_KAKIN_3 => PASS_ERR_SUB_3;

    public static string PASS_ERR_INFO_1 => Texts.PASS_ERR_INFO_1;
    public static string PASS_ERR_INFO_2 => Texts.PASS_ERR_INFO_2;
    public static string PASS_ERR_CANCEL => Texts.PASS_ERR_CANCEL;
    /// <summary>
    /// Shared by REQ_2, LIMIT_2, OVER_2 and SUB_2 below. It is a different entry from
    /// JWLSHP_ERR_MISS, so the two can be worded apart.
    /// </summary>
    public static string PASS_ERR_MISS => Texts.PASS_ERR_MISS;
    public static string PASS_ERR_REQ_1 => Texts.PASS_ERR_REQ_1;
    public static string PASS_ERR_LIMIT_1 => Texts.PASS_ERR_LIMIT_1;
    public static string PASS_ERR_OVER_1 => Texts.PASS_ERR_OVER_1;
    public static string PASS_ERR_SUB_3 => Texts.PASS_ERR_SUB_3;
    public static string PASS_ERR_COMP => Texts.PASS_ERR_COMP;
    public static string PASS_OK_COMP => Texts.PASS_OK_COMP;
    public static string PASS_FMT_BUY_CONFIRM => Texts.PASS_FMT_BUY_CONFIRM.WithLineBreaks();
    public static string PASS_ERR_REQ_2 => PASS_ERR_MISS;
    public static string PASS_ERR_LIMIT_2 => PASS_ERR_MISS;
    public static string PASS_ERR_OVER_2 => PASS_ERR_MISS;
    /// <summary>
    /// SUB_1 follows PASS_ERR_REQ_1 and SUB_2 follows PASS_ERR_MISS, so of the three SUB texts only
    /// SUB_3 has its own entry.
    /// </summary>
    public static string PASS_ERR_SUB_1 => PASS_ERR_REQ_1;
    public static string PASS_ERR_SUB_2 => PASS_ERR_MISS;

    public static string TRADE_GOODS_EXCHANGE => Texts.TRADE_GOODS_EXCHANGE.WithLineBreaks();
    public static string TRADE_COIN_EXCHANGE => Texts.TRADE_COIN_EXCHANGE;
    public static string TRADE_RESET_MONTH => Texts.TRADE_RESET_MONTH;
    public static string TRADE_WEEKEND_RESET => Texts.TRADE_WEEKEND_RESET;
    public static string TRADE_FMT_UNTIL_TODAY => Texts.TRADE_FMT_UNTIL_TODAY;
    public static string TRADE_FMT_UNTIL_DAY => Texts.TRADE_FMT_UNTIL_DAY;
    public static string TRADE_FMT_NOKORI => Texts.TRADE_FMT_NOKORI;
    public static string TRADE_REPLACED => Texts.TRADE_REPLACED;
    public static string TRADE_REPLACED_NUMBER => Texts.TRADE_REPLACED_NUMBER;
    public static string TRADE_HEADING_EXPIRED => Texts.TRADE_HEADING_EXPIRED;
    public static string TRADE_CONTENT_ERROR01 => Texts.TRADE_CONTENT_ERROR01;
    /// <summary>
    /// ERROR02 is converted and ERROR01 is not.
    /// </summary>
    public static string TRADE_CONTENT_ERROR02 => Texts.TRADE_CONTENT_ERROR02.WithLineBreaks();
    public static string TRADE_CONTENT_HAVE_AVATAR => Texts.TRADE_CONTENT_HAVE_AVATAR;
    public static string TRADE_CONTENT_LIMITOVER_1 => Texts.TRADE_CONTENT_LIMITOVER_1;
    public static string TRADE_CONTENT_LIMITOVER_2 => Texts.TRADE_CONTENT_LIMITOVER_2;

    public static string GACHA_TEXT_NAME => Texts.GACHA_TEXT_NAME;
    public static string GACHA_HEADING_CARD_LIST => Texts.GACHA_HEADING_CARD_LIST;
    public static string GACHA_HEADING_ERROR0 => Texts.GACHA_HEADING_ERROR0;
    public static string GACHA_CONTENT_ERROR0 => Texts.GACHA_CONTENT_ERROR0;
    public static string GACHA_OFFER_RATIO => Texts.GACHA_OFFER_RATIO;
    public static string GACHA_TXT_REDRAW => Texts.GACHA_TXT_REDRAW;
    public static string GACHA_TXT_ONCE_AGAIN => Texts.GACHA_TXT_ONCE_AGAIN;
    public static string GACHA_TXT_FREE => Texts.GACHA_TXT_FREE;
    public static string GACHA_HEADING_SELECT_TICKET => Texts.GACHA_HEADING_SELECT_TICKET;
    public static string GACHA_TXT_SELECT_TICKET => Texts.GACHA_TXT_SELECT_TICKET;
    public static string GACHA_CONTENT_EXCHANGE_LIST => Texts.GACHA_CONTENT_EXCHANGE_LIST;
    public static string GACHA_CONTENT_EXCHANGE_PT => Texts.GACHA_CONTENT_EXCHANGE_PT;

    public static string SHOP_TEXT_NAME => Texts.SHOP_TEXT_NAME;
    public static string SHOP_FMT_BOUGHT => Texts.SHOP_FMT_BOUGHT;
    public static string SHOP_CONTENT_ERROR0 => Texts.SHOP_CONTENT_ERROR0;
    /// <summary>
    /// Owned avatars and owned music each have a SINGLE and a SET text. The caller must know both
    /// the kind of goods and whether they are sold as a set before it picks one of the four.
    /// </summary>
    public static string SHOP_CONTENT_HAVE_AVATAR_SINGLE => Texts.SHOP_CONTENT_HAVE_AVATAR_SINGLE;
    public static string SHOP_CONTENT_HAVE_AVATAR_SET => Texts.SHOP_CONTENT_HAVE_AVATAR_SET;
    public static string SHOP_CONTENT_HAVE_MUSIC_SINGLE => Texts.SHOP_CONTENT_HAVE_MUSIC_SINGLE;
    public static string SHOP_CONTENT_HAVE_MUSIC_SET => Texts.SHOP_CONTENT_HAVE_MUSIC_SET;
}
