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
        m_KeepsCommandsNear = true;
        StartRoutine(KeepCommandsNear());
        yield return Phase2Cutin();
        m_UpdateFuncs.Remove(UpdateCutin);
    }

    /// <summary>Set while the commands wait out of sight for the cut-in to end; cleared once they are back.</summary>
    bool m_KeepsCommandsNear;

    /// <summary>
    /// The commands come back some 0.7 s after the cut-in goes, out of sight for longer than a copy that is all there
    /// is of its picture waits, so their copies are kept in the graphics' memory meanwhile, as a list's row beyond the
    /// view is: the frame that shows them again draws them as they were. Decoded beside the game once the cut-in went,
    /// the five cards were still decoded by that frame, their copies having gone after the decode.
    /// </summary>
    IEnumerator KeepCommandsNear()
    {
        while (m_KeepsCommandsNear)
        {
            Texture.KeepNear(m_UIPhase1Obj);
            Texture.KeepNear(m_CommandUICanvasGroup.Node);
            yield return null;
        }
    }
}
