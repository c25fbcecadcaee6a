namespace KelvApp;

// The mini character beside the wheel: one of the bingo group's members, drawn anew with every sheet. It plays its
// instrument while the wheel turns, reacts to prizes, lines and a complete sheet, and idles with a gesture when left
// alone for a while.
public sealed partial class BingoPlayScene
{
    const float CharaMixSeconds = 0.2f;
    const float AloneSeconds = 45;

    const float CharaScale = 18 / StoryMiniChara.UsualScale;

    // Right of and below (290, -210), where she would stand over the wheel's right segments and hide their prizes.
    static readonly Vector3 CharaPlace = new(500, -350, 0);

    int m_SDCharaID;
    int m_SDID;
    SpineControl? m_MainChara;
    MChara.One? m_CharaOne;
    Routine? m_AloneSDCharaMotion;

    /// <summary>Replaces the character with a new one drawn from the bingo group's members; it waits unseen.</summary>
    void CreateMainSDChara()
    {
        ReleaseMainSDChara();
        (m_SDCharaID, m_SDID) = (0, 0);
        m_BingoGroup?.GetRandomBingoSheetChara(out m_SDCharaID, out m_SDID);
        m_CharaOne = m_MasterData.mChara.Get(m_SDCharaID);
        if (m_SDCharaID <= 0)
            return;
        // The roulette's place on the mini-character camera's canvas: a canvas's camera draws every node in it.
        m_MainChara = SpineControl.CreateCostume(
            Get("SDCanvas/RouletteBingoTop/window/Roulette"),
            m_SDCharaID,
            m_SDID,
            -1,
            -1
        );
        Util.SetLayer(m_MainChara.m_Object, ConstData.Layer_Staff);
        m_MainChara.m_Object.LocalPosition = CharaPlace;
        m_MainChara.m_Object.LocalScale = new(CharaScale, CharaScale, CharaScale);
        m_MainChara.m_Spine.SetAlpha(0);
        m_MainChara.m_Spine.SetShadowActive(false);
    }

    void ReleaseMainSDChara()
    {
        StopAloneWait();
        m_MainChara?.Release();
        m_MainChara = null;
    }

    /// <summary>The character's entrance: it appears, plays its start, settles into its idle and greets the player.</summary>
    IEnumerator WaitSDChara()
    {
        if (m_MainChara is not { m_Spine: var spine })
            yield break;
        spine.SetAlpha(1);
        spine.Play(SpineMotion.Body.start, false, 0).SetEyeAnim(false).SetFace(SpineMotion.Face.f_default);
        while (m_MainChara is not null && !spine.IsPlayEnd())
            yield return null;
        if (m_MainChara is null)
            yield break;
        spine.Play(SpineMotion.Body.idle, true, CharaMixSeconds).SetEyeAnim(true);
        spine.SetShadowActive(false);
        PlaySystemVoice(m_MasterData.mBingoMiniCharaVoice?.GetRoulette(m_SDCharaID) ?? 0);
        StartAloneWait();
    }

    void SDCharaPlayMotion(string motion, string face, bool blinking, bool loop)
    {
        if (m_MainChara is not { m_Spine: var spine })
            return;
        spine.Play(motion, loop, CharaMixSeconds).SetFace(face).SetEyeAnim(blinking);
        spine.SetShadowActive(false);
    }

    void SDCharaPlayMotion_Default()
    {
        SDCharaPlayMotion(SpineMotion.Body.idle, SpineMotion.Face.f_default, true, true);
        StartAloneWait();
    }

    void SDCharaPlayMotion_Roulette()
    {
        StopAloneWait();
        SDCharaPlayMotion(
            RouletteDialog.InstrumentMotion(m_CharaOne?.instruments, false),
            SpineMotion.Face.f_default,
            true,
            true
        );
    }

    void SDCharaPlayMotion_GetItem()
    {
        StopAloneWait();
        string motion = Util.RandInt(0, 1) == 0 ? SpineMotion.Body.surpris_01 : SpineMotion.Body.happy_02;
        SDCharaPlayMotion(motion, SpineMotion.Face.egao, true, false);
    }

    void SDCharaPlayMotion_Bingo()
    {
        StopAloneWait();
        string motion = m_SDCharaID == 19 ? SpineMotion.Body.happy_girl : SpineMotion.Body.happy_02;
        SDCharaPlayMotion(motion, SpineMotion.Face.egao, true, false);
    }

    void SDCharaPlayMotion_Complete()
    {
        StopAloneWait();
        SDCharaPlayMotion(SpineMotion.Body.clap, SpineMotion.Face.egao, true, true);
    }

    void PlayItemVoice() => PlaySystemVoice(m_MasterData.mBingoMiniCharaVoice?.GetItem(m_SDCharaID) ?? 0);

    void PlayCompleteVoice() => PlaySystemVoice(m_MasterData.mBingoMiniCharaVoice?.GetComplete(m_SDCharaID) ?? 0);

    void StartAloneWait()
    {
        StopAloneWait();
        if (m_MainChara is not null)
            m_AloneSDCharaMotion = StartRoutine(AloneSDCharaWait());
    }

    void StopAloneWait()
    {
        m_AloneSDCharaMotion?.Stop();
        m_AloneSDCharaMotion = null;
    }

    IEnumerator AloneSDCharaWait()
    {
        while (true)
        {
            for (float left = AloneSeconds; left > 0; left -= App.Time.DeltaTime)
                yield return null;
            yield return WaitForSeconds(0.5f);
            string gesture = Util.RandInt(0, 1) == 0 ? SpineMotion.Body.drink : SpineMotion.Body.dis_02;
            SDCharaPlayMotion(gesture, SpineMotion.Face.tojime, false, false);
            yield return WaitForSeconds(2.5f);
            SDCharaPlayMotion(SpineMotion.Body.idle, SpineMotion.Face.f_default, true, true);
        }
    }

    void PlaySystemVoice(int voiceId)
    {
        if (voiceId > 0)
            m_Sound.LoadAndPlayVoice(m_SvrAssetMgr, Address.SystemVoice(voiceId));
    }
}
