namespace KelvApp;

public partial class Battle
{
    /// <summary>Fades out over a third of a second of battle time.</summary>
    const float CutinFadePerSecond = 3;

    /// <summary>The finale's cut-in turn: the leader's voice, the cut-in unless skipped, and the leader's hit.</summary>
    public IEnumerator Phase2Cutin()
    {
        if (m_CutinObj is null)
            yield break;
        PlayVoice(136);
        m_FrontCameraBlur.Enabled = true;
        if (!m_CutinSkip)
            yield return PlayFinaleCutin();

        if (m_CutinSkeleton2 is { } proper)
        {
            for (
                float alpha = 1;
                !m_CutinSkip && alpha > 0;
                alpha -= CutinFadePerSecond * App.Time.DeltaTime * m_SpeedScale
            )
            {
                proper.Alpha = alpha;
                yield return null;
            }
            proper.Alpha = 0;
        }
        ReleaseFinaleTexture();
        ReleaseFinaleCutin();
        m_FrontCameraBlur.Enabled = false;

        m_CutinSkipButton.SetActive(false);
        m_CutinSkip = false;
        yield return WaitForSeconds(0.5f, true);

        CreateFinaleAttackEffect(m_CharaObj[0]);
        yield return WaitForSeconds(0.2f, true);
        ReleaseFinaleTexture();
        ReleaseFinaleCutin();
    }
}
