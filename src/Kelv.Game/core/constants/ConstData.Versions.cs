/*
 * Writes release versions as integers, so that features can be switched by a plain numeric
 * comparison with ServerVersion. A number is major × 10000 + minor × 100 + patch, which makes
 * 1.32.10 into 13210. ServerVersion is 0 until it is first set, which is below every version
 * listed here.
 */
namespace KelvApp;

public static partial class ConstData
{
    /// <summary>
    /// An alias of one of the constants below, so a new release needs its own constant before this
    /// can name it.
    /// </summary>
    public const int ClientVersion = Version_1_34_00;
    public const long AppVersion = 2023111500;
    /// <summary>
    /// Written by hand and not derived from ClientVersion, so the two have to be changed together;
    /// Revision follows this text by itself.
    /// </summary>
    public const string DevVersion = "1.34.00";
    public const string DateVersion = "1115";
    public const string Revision = DevVersion;

    /// <summary>Set at each login. Features are switched on by comparing it with the versions below.</summary>
    public static int ServerVersion { get; set; }

    /// <summary>
    /// Minor and patch have two digits each and must stay below 100: a patch of 100 on 1.05 would
    /// give 10600, the same number as 1.06.00.
    /// </summary>
    public const int Version_1_04_00 = 10400;
    public const int Version_1_04_11 = 10411;
    public const int Version_1_05_00 = 10500;
    public const int Version_1_06_00 = 10600;
    public const int Version_1_06_10 = 10610;
    public const int Version_1_06_20 = 10620;
    public const int Version_1_07_00 = 10700;
    public const int Version_1_07_20 = 10720;
    public const int Version_1_07_30 = 10730;
    public const int Version_1_07_40 = 10740;
    public const int Version_1_08_00 = 10800;
    public const int Version_1_08_20 = 10820;
    public const int Version_1_09_00 = 10900;
    public const int Version_1_09_10 = 10910;
    public const int Version_1_10_00 = 11000;
    public const int Version_1_11_00 = 11100;
    public const int Version_1_12_00 = 11200;
    public const int Version_1_13_00 = 11300;
    public const int Version_1_13_10 = 11310;
    public const int Version_1_14_00 = 11400;
    public const int Version_1_14_10 = 11410;
    public const int Version_1_15_00 = 11500;
    public const int Version_1_15_10 = 11510;
    public const int Version_1_16_00 = 11600;
    public const int Version_1_17_00 = 11700;
    public const int Version_1_18_00 = 11800;
    public const int Version_1_19_00 = 11900;
    public const int Version_1_20_00 = 12000;
    public const int Version_1_21_00 = 12100;
    public const int Version_1_22_00 = 12200;
    public const int Version_1_23_00 = 12300;
    public const int Version_1_24_00 = 12400;
    public const int Version_1_25_00 = 12500;
    public const int Version_1_26_00 = 12600;
    public const int Version_1_27_00 = 12700;
    public const int Version_1_28_00 = 12800;
    public const int Version_1_29_00 = 12900;
    public const int Version_1_30_00 = 13000;
    public const int Version_1_31_00 = 13100;
    public const int Version_1_32_00 = 13200;
    /// <summary>
    /// AssetPath spells the same version in a text of its own, which does not follow this constant.
    /// </summary>
    public const int Version_1_32_10 = 13210;
    public const int Version_1_33_00 = 13300;
    public const int Version_1_34_00 = 13400;
}
