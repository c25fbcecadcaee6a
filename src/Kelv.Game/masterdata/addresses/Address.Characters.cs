/*
 * Builds asset keys for character list pictures, face icons and the Spine assets of mini
 * characters, live shows and cut-ins. The methods only format their arguments and look nothing up,
 * so an id without an asset still yields a key.
 */
namespace KelvApp;

public static partial class Address
{
    public static string SpineMiniCharaBase => "mini_chara/0/SpineBase";
    public static string SpineMiniCharaBase9 => "mini_chara/9/SpineBase";
    public static string SpineMiniCharaBase17 => "mini_chara/17/SpineBase";
    public static string SpineMiniCharaBaseCat => "mini_chara/cat/SpineBase";

    public static string SpineConcertCutinLine() => "spine_concert/concert_cutin_line";

    public static string CharaListOnTrust(int chara_id) => $"bana_mem_{chara_id:00}_on";

    public static string CharaListOnFreePractice(int chara_id) => $"bana_mem_{chara_id:00}_02_on";

    public static string CharaListOff(int chara_id) => $"bana_mem_{chara_id:00}_off";

    public static string MiniCharaIcon(int chara_id) => $"icon_st_charaface_{chara_id:00}";

    /// <summary>
    /// Id 9 gives the same key as SpineMiniCharaBase9, and 17 the same as SpineMiniCharaBase17; the
    /// cat has a word in place of a number and so cannot be reached from here.
    /// </summary>
    public static string SpineMiniCharaBaseStandAlone(int sd_id) => $"mini_chara/{sd_id}/SpineBase";

    /// <summary>
    /// Id and costume are joined without a separator, and the padding keeps them apart: 5 and 12
    /// give 0050012, while 51 and 2 give 0510002. Unpadded, both would read 512.
    /// </summary>
    public static string SpineMiniCharaTex3(int sd_id, int costume) => $"minichara_{sd_id:000}{costume:0000}/item3";

    public static string SpineMiniCharaTex4(int sd_id, int costume) => $"minichara_{sd_id:000}{costume:0000}/item4";

    /// <summary>
    /// The M stands where other mini characters have their padded id; the number is unpadded and no
    /// costume follows.
    /// </summary>
    public static string SpineMiniCharaMobTex(int sd_id) => $"minichara_M{sd_id}/item";

    public static string SpineMiniCharaMobTex3(int sd_id) => $"minichara_M{sd_id}/item3";

    public static string SpineMiniCharaMobTex4(int sd_id) => $"minichara_M{sd_id}/item4";

    public static string SpineLiveMob(int sd_id) => $"live_mob/Mob_{sd_id}";

    public static string SpineLiveReviewer(int sd_id) => $"live_mob/Reviewer_{sd_id}";

    public static string SpineConductor(int conductor_id) => $"mini_chara/Conductor_{conductor_id}";

    public static string SpineFinaleCutin(int chara_id) => $"spine_finale/live_cutin_{chara_id}";

    public static string SpineConcertCutin(int chara_id) => $"spine_concert/concert_cutin_{chara_id}";
}
