namespace KelvApp;

public static partial class Address
{
    public static string SpineMiniCharaBase => "mini_chara/0/SpineBase";
    public static string SpineMiniCharaBase9 => "mini_chara/9/SpineBase";
    public static string SpineMiniCharaBase17 => "mini_chara/17/SpineBase";
    public static string SpineMiniCharaBaseCat => "mini_chara/cat/SpineBase";

    /// <summary>The shadows, instruments and props of every mini figure, a page that all their costumes share.</summary>
    public static string SpineMiniCharaProps => "mini_chara/props";

    public static string SpineConcertCutinLine() => "spine_concert/concert_cutin_line";

    public static string CharaListOnTrust(int charaId) => $"bana_mem_{charaId:00}_on";

    public static string CharaListOnFreePractice(int charaId) => $"bana_mem_{charaId:00}_02_on";

    public static string CharaListOff(int charaId) => $"bana_mem_{charaId:00}_off";

    public static string MiniCharaIcon(int charaId) => $"icon_st_charaface_{charaId:00}";

    public static string SpineMiniCharaBaseStandAlone(int sdId) => $"mini_chara/{sdId}/SpineBase";

    public static string SpineMiniCharaTex3(int sdId, int costume) => $"minichara_{sdId:000}{costume:0000}/item3";

    public static string SpineMiniCharaTex4(int sdId, int costume) => $"minichara_{sdId:000}{costume:0000}/item4";

    public static string SpineMiniCharaMobTex(int sdId) => $"minichara_M{sdId}/item";

    public static string SpineMiniCharaMobTex3(int sdId) => $"minichara_M{sdId}/item3";

    public static string SpineMiniCharaMobTex4(int sdId) => $"minichara_M{sdId}/item4";

    public static string SpineLiveMob(int sdId) => $"live_mob/Mob_{sdId}";

    /// <summary>The head's (3) or the body's (4) page of a listener in the uniform of a school.</summary>
    public static string SpineLiveMobUniform(int sdId, int schoolId, int page) =>
        $"live_mob/Mob_{sdId}_{schoolId}/item{page}";

    public static string SpineLiveReviewer(int sdId) => $"live_mob/Reviewer_{sdId}";

    public static string SpineConductor(int conductorId) => $"mini_chara/Conductor_{conductorId}";

    public static string SpineFinaleCutin(int charaId) => $"spine_finale/live_cutin_{charaId}";

    public static string SpineConcertCutin(int charaId) => $"spine_concert/concert_cutin_{charaId}";
}
