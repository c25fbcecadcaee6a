/*
 * Names the attributes and picks the damage rate for a pair of them. The rates are read from the
 * master data on each access, so none is cached here.
 */
namespace KelvApp;

/// <summary>The three attributes of cards and music.</summary>
public static class Attr
{
    public static float DEFAULT_RATE => MasterData.Get().mUtility.damage_attr_default;
    public static float WEAK_RATE => MasterData.Get().mUtility.damage_attr_weak;
    public static float RESIST_RATE => MasterData.Get().mUtility.damage_attr_resist;

    public static string ToString(int attribute) =>
        attribute switch
        {
            1 => "清澄",
            2 => "彩光",
            3 => "愁思",
            _ => "",
        };

    /// <summary>
    /// Only equality counts: 2 against 2 gives WEAK_RATE, 2 against 3 DEFAULT_RATE.
    /// </summary>
    public static float AttrDamageRate(int offense, int defense) => offense == defense ? WEAK_RATE : DEFAULT_RATE;
}
