/*
 * Names the music and effects wanted at home and asks for them to be loaded ahead of time.
 * CoroDrive calls PreloadSounds early and turns to Sound's LoadWait only after the player's data
 * has been fetched, so the loading need not hold up the requests. Adding a sound to one of the
 * arrays is enough to have it preloaded.
 */
namespace KelvApp;

public sealed partial class Init
{
    static readonly Sound.Bgm[] HomeMusic =
    [
        Sound.Address.MYPAGE,
        Sound.Address.QUEST_1,
        Sound.Address.QUEST_2,
        Sound.Address.QUEST_3,
        Sound.Address.QUEST_4,
        Sound.Address.MENU,
        Sound.Address.WALK,
        Sound.Address.BUS_N,
        Sound.Address.BUS_SR,
        Sound.Address.BUS_SSR,
    ];

    static readonly string[] HomeEffects =
    [
        Sound.Se.BALLOON,
        Sound.Se.ADD_EXP,
        Sound.Se.LVUP,
        Sound.Se.SKILL_EQUIP,
        Sound.Se.SKILL_UNEQUIP,
        Sound.Se.GET_ITEM,
        Sound.Se.DICTIONARY,
        Sound.Se.COUNT,
        Sound.Se.PLAYER_RANKUP,
        Sound.Se.BUS_CHARGE,
        Sound.Se.BUS_PULLBACK_WEAK,
        Sound.Se.BUS_PULLBACK_NORMAL,
        Sound.Se.BUS_PULLBACK_STRONG,
        Sound.Se.BUS_RUNNING_SLOW,
        Sound.Se.BUS_RUNNING_NORMAL,
        Sound.Se.BUS_RUNNING_FAST,
        Sound.Se.BUS_STOP_WEAK,
        Sound.Se.BUS_STOP_NORMAL,
        Sound.Se.BUS_STOP_STRONG,
        Sound.Se.BUS_JUMP_WEAK,
        Sound.Se.BUS_JUMP_STRONG,
        Sound.Se.BUS_DOOR_OPEN,
        Sound.Se.BUS_CHARA_JUMP,
        Sound.Se.BUS_START,
        Sound.Se.BUS_CHANCE_UP,
        Sound.Se.BUS_DOOR_OPEN_MULTI,
    ];

    /// <summary>
    /// Kept apart from HomeEffects so that a sealed bingo event can leave them out.
    /// </summary>
    static readonly string[] BingoEffects =
    [
        Sound.Se.BINGO_ITEM_GET,
        Sound.Se.BINGO_1LINE,
        Sound.Se.BINGO_2LINE,
        Sound.Se.BINGO_3LINE,
        Sound.Se.BINGO_COMPLETE,
        Sound.Se.BINGO_ROULETTE_PLAY,
    ];

    /// <summary>
    /// The root must exist, since its asset manager is handed to each load.
    /// </summary>
    static void PreloadSounds()
    {
        var (sound, assets) = (Sound.Get(), Root.Get().m_RootSvrAssetMgr);
        foreach (var music in HomeMusic)
            sound.LoadBgm(assets, music);
        // That makes 26 effects with the event sealed and 32 without.
        foreach (var effect in HomeEffects.Concat(Tutorial.SealBingoEvent ? [] : BingoEffects))
            sound.LoadSe(assets, effect);
    }
}
