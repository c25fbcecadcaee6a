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
        yield return Phase2Cutin();
        m_UpdateFuncs.Remove(UpdateCutin);
    }
}
