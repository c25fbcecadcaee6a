namespace KelvApp;

public partial class Battle
{
    /// <summary>The finale's banner, or a character's cut-in, played in the middle of a turn for a look at it.</summary>
    IEnumerator DebugFinaleStep(Phase1Exec request)
    {
        if (request == Phase1Exec.DEBUG_FINALE)
        {
            LoadFinaleBanner();
            while (m_Reserve.Any())
                yield return null;
            yield return Phase2Start();
            yield break;
        }
        int chara = m_DebugFinaleCutinCharaID > 0 ? m_DebugFinaleCutinCharaID : m_CharaObj[0].m_Card.chara_id;
        LoadFinaleCutin(chara);
        while (m_Reserve.Any())
            yield return null;
        // The turns do not move the cut-in's skeletons; the finale's own update does.
        m_UpdateFuncs.Add(UpdateCutin);
        m_CutinSkipButton.SetActive(true);
        m_CutinSkip = false;
        StartRoutine(DecodeCommandsOnceCutinGoes());
        yield return Phase2Cutin();
        m_UpdateFuncs.Remove(UpdateCutin);
    }

    /// <summary>
    /// The commands come back some 0.7 s after the cut-in goes. They were out of sight for longer than a copy that is
    /// all there is of its picture waits, so their pictures are decoded beside the game meanwhile, and then written with
    /// their mipmaps beside a frame of their own: the frame that showed them again decoded them itself and waited for the
    /// rest, and then waited for their writes.
    /// </summary>
    IEnumerator DecodeCommandsOnceCutinGoes()
    {
        yield return Wait.Until(() => m_CutinObj is null);
        var decoding = Task.WhenAll(
            Texture.DecodeAhead(m_UIPhase1Obj),
            Texture.DecodeAhead(m_CommandUICanvasGroup.Node)
        );
        yield return Wait.Until(() => decoding.IsCompleted);
        Texture.WriteAhead(m_UIPhase1Obj);
        Texture.WriteAhead(m_CommandUICanvasGroup.Node);
    }
}
