/*
 * Manages the figures in m_MiniCharaList from creation to release. CreateMiniChara fills the list
 * with transparent figures; WaitMiniChara reveals them and, once their entrance has ended, starts
 * one waiting routine per entry for the idle gestures. Those routines are kept in
 * m_AloneSDCharaMotions and have to be stopped before another motion is played, or a gesture could
 * cut into it: the methods for spinning and winning do so, and AllMiniCharaPlayMotion_Default
 * starts them again. Entries without a figure stay in the list and still take part in the voice
 * draws.
 */
namespace KelvApp;

// The two mini characters beside the wheel: they enter, idle with a gesture now and then, play while it spins,
// react to a prize and speak when the dialog opens and when a prize is won.
public sealed partial class RouletteDialog
{
    const int MINICHARA_NUM = 2;
    const float MixSeconds = 0.2f;

    const float FigureScale = 18 / StoryMiniChara.UsualScale;

    /// <summary>
    /// The first character stands here at X 321; the second gets the mirrored X, -321, and is
    /// turned round.
    /// </summary>
    static readonly Vector3 RightPlace = new(321, -176, 0);

    /// <summary>One character beside the wheel; without a figure it ignores every motion.</summary>
    public sealed class MiniChara
    {
        /// <summary>
        /// Null when CreateCostume yields no figure and again after Release, so users of it check
        /// for null.
        /// </summary>
        public SpineControl? Spine { get; private set; }
        public int CharaID { get; }
        public int SDID { get; }
        public MChara.One? MCharaOne { get; }
        public bool isFaceLeft { get; private set; }

        public MiniChara(Node parent, int charaId, int sdId)
        {
            (CharaID, SDID) = (charaId, sdId);
            MCharaOne = MasterData.Get().mChara.Get(charaId);
            Spine = SpineControl.CreateCostume(parent, charaId, sdId, -1, -1);
        }

        public void SetDirection(bool left)
        {
            // Stored even without a figure, because PlayInstrumentsMotion picks the column of the
            // motion table by it.
            isFaceLeft = left;
            if (Spine is { } spine)
                spine.m_Object.LocalAngles = spine.m_Object.LocalAngles with { Y = left ? 180 : 0 };
        }

        /// <summary>
        /// The first ?. skips the whole chain, so without a figure neither face nor eyes are
        /// touched.
        /// </summary>
        public void PlayMotion(string motion, string face, bool blinking, bool loop) =>
            Spine?.m_Spine.Play(motion, loop, MixSeconds).SetFace(face).SetEyeAnim(blinking);

        public void PlayInstrumentsMotion(string face, bool blinking, bool loop) =>
            PlayMotion(InstrumentMotion(MCharaOne?.instruments, isFaceLeft), face, blinking, loop);

        public void Release()
        {
            Spine?.Release();
            Spine = null;
        }
    }

    /// <summary>The instrument row of the character's table row (the first without one), the hand by its side.</summary>
    public static string InstrumentMotion(int? instrument, bool isFaceLeft)
    {
        var list = SpineMotion.Body.InstrumentsList;
        // A member without a story profile has instrument 0, which would index before the table's first row.
        int row = instrument is { } number ? Math.Clamp(number - 1, 0, list.GetLength(0) - 1) : 0;
        // Instrument 3 gives row 2, a number past the table gives its last row, and null gives row
        // 0; column 1 is for a figure facing left.
        return list[row, isFaceLeft ? 1 : 0];
    }

    readonly List<MiniChara> m_MiniCharaList = [];
    readonly List<Routine> m_AloneSDCharaMotions = [];

    void CreateMiniChara()
    {
        // Releasing first lets a repeated call replace the characters instead of adding to them.
        ReleaseMiniChara();
        var entries = m_ItemGachaGroup!.GetRandomBingoSheetChara(MINICHARA_NUM);
        foreach (var (charaId, sdId) in entries)
        {
            var chara = new MiniChara(m_RouletteTf, charaId, sdId);
            m_MiniCharaList.Add(chara);
            if (chara.Spine is not { } spine)
                continue;
            Util.SetLayer(spine.m_Object, ConstData.Layer_Staff);
            // The figure stays invisible until WaitMiniChara sets alpha 1 together with the
            // entrance motion.
            spine.m_Spine.SetAlpha(0);
        }
        // The index also counts entries without a figure, so the second character keeps its place
        // when the first has none.
        foreach (var (index, chara) in m_MiniCharaList.Index())
        {
            if (chara.Spine is not { } spine)
                continue;
            bool isSecond = index == 1;
            spine.m_Object.LocalPosition = isSecond ? RightPlace with { X = -RightPlace.X } : RightPlace;
            spine.m_Object.LocalScale = new(FigureScale, FigureScale, FigureScale);
            chara.SetDirection(isSecond);
        }
    }

    void ReleaseMiniChara()
    {
        // The routines loop without end and hold their character, so they are stopped before the
        // list is emptied.
        StopAloneWait();
        m_MiniCharaList.ForEach(chara => chara.Release());
        m_MiniCharaList.Clear();
    }

    IEnumerator WaitMiniChara()
    {
        foreach (var chara in m_MiniCharaList)
        {
            chara.Spine?.m_Spine.SetAlpha(1);
            chara
                .Spine?.m_Spine.Play(SpineMotion.Body.start, false, 0)
                .SetEyeAnim(false)
                .SetFace(SpineMotion.Face.f_default);
        }
        // Entries without a figure do not hold up the wait, and an empty list ends it at once.
        while (m_MiniCharaList.Any(chara => chara.Spine is { } spine && !spine.m_Spine.IsPlayEnd()))
            yield return null;
        foreach (var chara in m_MiniCharaList)
            chara.Spine?.m_Spine.Play(SpineMotion.Body.idle, true, MixSeconds).SetEyeAnim(true);
        StartAloneWait();
        if (m_MiniCharaList.Count > 0)
        {
            // RandInt's upper bound is treated as included: with two entries the draw is 0 or 1.
            var chara = m_MiniCharaList[Util.RandInt(0, m_MiniCharaList.Count - 1)];
            PlaySystemVoice(m_MasterData.mBingoMiniCharaVoice?.GetRoulette(chara.CharaID) ?? 0);
        }
    }

    void AllMiniCharaPlayMotion(string motion, string face, bool blinking, bool loop) =>
        m_MiniCharaList.ForEach(chara => chara.PlayMotion(motion, face, blinking, loop));

    void AllMiniCharaPlayInstrumentsMotion(string face, bool blinking, bool loop) =>
        m_MiniCharaList.ForEach(chara => chara.PlayInstrumentsMotion(face, blinking, loop));

    void AllMiniCharaPlayMotion_Default()
    {
        AllMiniCharaPlayMotion(SpineMotion.Body.idle, SpineMotion.Face.f_default, true, true);
        StartAloneWait();
    }

    void AllMiniCharaPlayMotion_Roulette()
    {
        StopAloneWait();
        AllMiniCharaPlayInstrumentsMotion(SpineMotion.Face.f_default, true, true);
    }

    void AllMiniCharaPlayMotion_GetItem()
    {
        StopAloneWait();
        // Drawn once, so all characters make the same gesture. It plays a single time, and the
        // idle loop returns only with AllMiniCharaPlayMotion_Default.
        string motion = Util.RandInt(0, 1) == 0 ? SpineMotion.Body.surpris_01 : SpineMotion.Body.happy_02;
        AllMiniCharaPlayMotion(motion, SpineMotion.Face.egao, true, false);
    }

    void PlayItemVoice()
    {
        var chara = m_MiniCharaList[Util.RandInt(0, m_MiniCharaList.Count - 1)];
        PlaySystemVoice(m_MasterData.mBingoMiniCharaVoice?.GetItem(chara.CharaID) ?? 0);
    }

    void StartAloneWait()
    {
        // Stopping first keeps it to one routine per entry, however often this is called.
        StopAloneWait();
        for (int index = 0; index < m_MiniCharaList.Count; index++)
            m_AloneSDCharaMotions.Add(StartRoutine(AloneSDCharaWait(index)));
    }

    void StopAloneWait()
    {
        m_AloneSDCharaMotions.ForEach(routine => routine.Stop());
        m_AloneSDCharaMotions.Clear();
    }

    IEnumerator AloneSDCharaWait(int index)
    {
        if (index >= m_MiniCharaList.Count)
            yield break;
        var chara = m_MiniCharaList[index];
        while (true)
        {
            // Each routine draws its own wait, so the characters rarely move together. With the
            // two pauses below, one round lasts about 43 to 63 seconds.
            for (float wait = Util.RandFloat(40, 60); wait > 0; wait -= App.Time.DeltaTime)
                yield return null;
            yield return WaitForSeconds(0.5f);
            string gesture = Util.RandInt(0, 1) == 1 ? SpineMotion.Body.dis_02 : SpineMotion.Body.drink;
            chara.PlayMotion(gesture, SpineMotion.Face.tojime, false, false);
            yield return WaitForSeconds(2.5f);
            chara.PlayMotion(SpineMotion.Body.idle, SpineMotion.Face.f_default, true, true);
        }
    }

    void PlaySystemVoice(int voiceId)
    {
        // Callers pass 0 when the voice table is missing, and that stays silent.
        if (voiceId > 0)
            m_Sound.LoadAndPlayVoice(m_SvrAssetMgr, Address.SystemVoice(voiceId));
    }
}
