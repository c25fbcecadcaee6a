/*
 * Exposes the game's tuning values as typed properties: limits, rates, score borders, dates, ids
 * and default sounds. In most cases the property's name is the key, and the helper called, such as
 * Int, Float or Long, settles the type. Some pass a fallback for what the table leaves out, and a
 * few are worked out from other values or fixed in code. Values are looked up on each read, except
 * stamina_heal_term, which is kept in a field. Code that reads a value in a tight loop should hold
 * it in a local.
 */
using System.Runtime.CompilerServices;

namespace KelvApp;

public sealed partial class MUtility
{
    // Numbers of the common icons
    public int common_icon_money => Int();
    public int common_icon_dia => Int();
    public int common_icon_voice => Int();
    public int common_icon_story => Int();
    public int common_icon_fp => Int();
    public int common_icon_music => Int();
    public int common_icon_bg => Int();
    public int common_icon_poster => Int();
    public int common_icon_cloth => Int();
    public int story_icon => Int();

    // Caps and stamina
    public int money_max => Int();
    public int mc_max => Int();
    public int payment_max => Int();
    public int item_max => Int();
    public int card_deck_max => Int();
    public int lp_base => Int();
    public int stamina_max => Int();
    public int stamina_heal_dia_cost => Int();
    public int stamina_heal_dia_value => Int();

    /// <summary>Seconds per point of stamina. The header reads it at every step, so it is parsed once.</summary>
    public int stamina_heal_term => KeptInt(ref staminaHealTerm);
    /// <summary>
    /// Null means not parsed yet. KeptInt receives it by reference so that it can store the number,
    /// which then stays for the life of this instance; code that needs the value should go through
    /// stamina_heal_term.
    /// </summary>
    int? staminaHealTerm;
    public int friend_request_limit => Int();
    public int card_limit_over_add_lv => Int();
    public int stamina_heal_shop_item => Int();

    // Live battle
    public int finale_rate => Int();
    public int finale_max => Int();
    public int finale_max_highscore => Int();
    public float finale_damage_rate_100 => Float();
    public float finale_damage_rate_200 => Float();
    /// <summary>
    /// The four borders are independent lookups, and nothing here checks that they fall from S to
    /// C.
    /// </summary>
    public int rank_S_score => Int();
    public int rank_A_score => Int();
    public int rank_B_score => Int();
    public int rank_C_score => Int();
    public int fan_rate_rank_B => Int();
    public int fan_rate_rank_A => Int();
    public int fan_rate_rank_S => Int();
    /// <summary>
    /// Rank B and S have a value here but rank A has none, and none is derived as is done for the
    /// concert rates.
    /// </summary>
    public int finale_gauge_rank_B => Int();
    public int finale_gauge_rank_S => Int();
    public float target_style_rhythm_buff => Float();
    public float target_style_harmony_buff => Float();
    public float target_style_rhythm_debuff => Float();
    public int enemy_type_max => Int();
    public float damage_attr_default => Float();
    public float damage_attr_weak => Float();
    public float damage_attr_resist => Float();
    public float critical_damage_rate => Float();

    // Concert
    public float concert_music_rate_rank_B => Float();
    public float concert_music_rate_rank_S => Float();
    /// <summary>
    /// Rank A has no key of its own: it lies halfway between B and S. With 1.0 for B and 1.5 for S
    /// it is (1.0 + 1.5) * 0.5 = 1.25, so changing either neighbour moves it too.
    /// </summary>
    public float concert_music_rate_rank_A => (concert_music_rate_rank_B + concert_music_rate_rank_S) * 0.5f;
    public float concert_fan_rate_rank_B => Float();
    public float concert_fan_rate_rank_S => Float();
    /// <summary>
    /// The same midpoint for fans; rates of 2 and 3 give 2.5. Each read costs two lookups.
    /// </summary>
    public float concert_fan_rate_rank_A => (concert_fan_rate_rank_B + concert_fan_rate_rank_S) * 0.5f;
    public int concert_rank_S_score => Int();
    public int concert_rank_A_score => Int();
    public int concert_rank_B_score => Int();
    public int concert_rank_C_score => Int();
    public int concert_total_rank_SSS => Int();
    public int concert_total_rank_SS => Int();
    public int concert_total_rank_S => Int();
    public int concert_total_rank_A => Int();
    public int concert_total_rank_B => Int();
    public int concert_comment_script => Int();
    /// <summary>
    /// 99 is the fallback handed to Int. The property name still serves as the key, because just
    /// the fallback is named in the call.
    /// </summary>
    public int concert_ticket_max_count => Int(fallback: 99);

    // High-score events
    public int highscore_live_SSS => Int();
    public int highscore_live_SS => Int();
    public int highscore_live_S => Int();
    public int highscore_live_A => Int();
    public int highscore_live_B => Int();
    public int highscore_concert_SSS => Int();
    public int highscore_concert_SS => Int();
    public int highscore_concert_S => Int();
    public int highscore_concert_A => Int();
    public int highscore_concert_B => Int();
    public int highscore_style_S => Int();
    public int highscore_style_A => Int();
    public int highscore_style_B => Int();
    public float coefficient_live => Float();
    public float coefficient_finale => Float();
    public float coefficient_live_bonus => Float();
    public float coefficient_concert => Float();
    public float coefficient_concert_bonus => Float();
    public float denominator_heart => Float();
    public float denominator_panel => Float();

    // Quests, supporters and cards
    public int max_skip_count => Int();
    public int friend_support_fp => Int();
    public int no_friend_support_fp => Int();
    public int instruments_type_bonus => Int();
    /// <summary>
    /// The capitals are part of the key, as with WalkScriptType and its neighbours below; do not
    /// adapt them to the lower-case style around them.
    /// </summary>
    public int CommonBloomingItemId => Int();
    public int assist_card_blooming_max => Int();
    public int main_chara_id_limit => Int();

    // Spans in seconds, and the dates at which features end
    public int update_campaign_span => Int(fallback: 30 * ConstData.MINUTE_S);
    /// <summary>
    /// Passes 10 as its fallback, which makes ten seconds.
    /// </summary>
    public int banner_move => PositiveOr(10);
    /// <summary>
    /// The empty fallback goes through DateOrNull, so callers have to handle null as no date being
    /// known. TextOr still takes this property's name as its key, although the call is nested in
    /// another.
    /// </summary>
    public Date? subscription_discontinued => Date.DateOrNull(TextOr(""));
    public Date? newuser_unavailable => Date.DateOrNull(TextOr(""));
    /// <summary>
    /// Not nullable, unlike the two dates above, so callers cannot test it for null.
    /// </summary>
    public Date trailer_end_time => new(TextOr(""));

    // Ids into other tables
    public long trailer_movie_number => Long();
    public int WalkScriptType => Int();
    public int WalkScriptStart => Int();
    public int WalkItemScriptStart => Int();
    public int story_key => Int();
    public int gacha_kanazawa => Int();
    public int trade_avatar_group_id => Int();
    public int free_practice24 => Int();
    public int free_practice25 => Int();
    public int first_lucky_bag => Int();

    // Plays of the item roulette at once
    public int lucky_bag_default => Int();
    public int lucky_bag_max => Int();
    /// <summary>
    /// Read under comu_gacha_val, not under the property's name, with 0 as the default.
    /// </summary>
    public int ComuGachaId => GetInt("comu_gacha_val", 0);

    // Story speeds, volumes, sounds and voices that the table may leave out
    public float text_speed_rate1 => 1.5f;
    public float text_speed_rate2 => 1.0f;
    public float text_speed_rate3 => 0.5f;
    public float text_speed_rate4 => 0.0f;
    public int normal_text_speed => 1;
    /// <summary>
    /// Volume receives this property's name through CallerMemberName and passes it on to GetString
    /// explicitly. A text of 7 gives 7 and a text of 0 gives 0, so silence is kept; just an empty
    /// text falls back to 10.
    /// </summary>
    public int default_bgm_vol => Volume();
    public int default_se_vol => Volume();
    public int default_voice_vol => Volume();
    /// <summary>
    /// Sound numbers are kept as strings, and so are their fallbacks.
    /// </summary>
    public string story_common_se_title => TextOr("1000");
    public string story_common_se_finish1 => TextOr("1001");
    public string story_common_se_finish2 => TextOr("1002");
    /// <summary>
    /// The second argument is the key, spelt stroy_se_time unlike the property; 1007 is the
    /// fallback.
    /// </summary>
    public string story_se_time => TextOr("1007", "stroy_se_time");
    public string story_se_recollection => TextOr("1008");
    /// <summary>
    /// The voice numbers are ints with a fallback each: 13 here, then 9, 10 and 11.
    /// </summary>
    public int tutorial_card_select_voice => PositiveOr(13);
    public int practice_voice => PositiveOr(9);
    public int blooming_voice1 => PositiveOr(10);
    public int blooming_voice2 => PositiveOr(11);

    /// <summary>10 for an empty text; a text that is no number gives 0.</summary>
    int Volume([CallerMemberName] string key = "") =>
        GetString(key, "") is not "" and var value ? Util.ParseInt(value) : 10;
}
