/*
 * Redraws the battle's gauge panels once per frame from the battle's current numbers and converts
 * the HUD's fan heart into a world point for pickups to fly to. The arithmetic is left to
 * BattleGauges, and the methods here apply its results to the widgets. Fever is drawn at its
 * current value, whereas the finale and audience bars climb over time from values stored in the
 * previous frame. Those stored values also decide when one-off animations start.
 */
namespace KelvApp;

public partial class Battle
{
    const float AttractCatchUpPerSecond = 0.5f;
    const float FinaleCatchUpRate = 1.5f;

    // The panels are redrawn every frame; their texts are made again only when their numbers change.
    readonly CachedText<(int, int)> m_FeverDebugText = new(pair => $"{pair.Item1}/{pair.Item2}");
    readonly CachedText<int> m_MFNumberText = new(value => $"{value}");
    readonly CachedText<int> m_FanCountText = new(count => $"{count}<size=16>人</size>");
    readonly CachedText<int> m_FanMaxText = new(max => $"{max}人");
    readonly CachedText<(int, int)> m_AttractDebugText = new(pair => BattleGauges.AttractDebug(pair.Item1, pair.Item2));

    /// <summary>Redraws the fever, finale, audience and fan panels; they move at the battle's speed even while time stands still.</summary>
    public void UpdateParameterUI()
    {
        float dt = App.Time.DeltaTime * m_SpeedScale;
        UpdateFeverGauge();
        UpdateFinaleGauge(dt);
        UpdateAudienceGauge(dt);
    }

    void UpdateFeverGauge()
    {
        int total = m_TempGetFever;
        // The preview is the part of the bar that the order would add. With 50 fever, 25 added, a
        // great fever of 100 and a width of 400, the bar is 300 wide and the preview 100.
        var (isFull, bar, preview) = BattleGauges.FeverBar(
            m_GetFever,
            m_AddFever,
            m_GreatFever,
            m_CommandFeverGaugeDefaultWidth
        );
        m_CommandFeverGaugeRect.SetActive(!isFull);
        m_CommandFeverMAXGaugeRect.SetActive(isFull);
        var (gauge, pre) = isFull
            ? (m_CommandFeverMAXGaugeRect, m_CommandFeverMAXGaugePreRect)
            : (m_CommandFeverGaugeRect, m_CommandFeverGaugePreRect);
        gauge.AnchoredPosition = gauge.AnchoredPosition with { X = m_CommandFeverGaugeDefaultX };
        gauge.Width = bar;
        pre.Width = preview;

        // Compares with the previous frame so that the effect is spawned only on the crossing.
        // With a threshold of 100, going from 90 to 105 starts it, and staying at 105 does not. A
        // drop below the threshold hides the mark and lets a later rise start it again.
        if (m_GetFeverBack < m_ClearFever && total >= m_ClearFever)
        {
            m_CommandFeverClearSpine.TimeScale = 1;
            m_CommandFeverClearSpine.Play(0, "spi_start")?.MixDuration = 0;
            m_FeverClearColor = 1;
            var mark = m_CommandFeverClearSpine.Node.Position;
            m_FeverClearObj = InstantiateEffect3D(r_FeverClearObj);
            m_FeverClearObj.LocalPosition = new(mark.X - 0.15f, mark.Y - 0.35f, 0.62f);
        }
        else if (m_GetFeverBack >= m_ClearFever && total < m_ClearFever)
            m_FeverClearColor = 0;
        // The skeleton's colour is multiplied by both canvas groups' alphas on every frame, so the
        // mark fades along with the panels.
        m_CommandFeverClearSpine.Color = Color.White.WithAlpha(
            m_FeverClearColor * m_AllCanvasGroup.Alpha * m_CommandOrderCanvasGroup.Alpha
        );
        m_DebugFeverText?.Value = m_FeverDebugText.For((total, m_ClearFever));
        // Must come after the crossing test above, which needs the previous frame's value.
        m_GetFeverBack = total;
    }

    void UpdateFinaleGauge(float dt)
    {
        // The step is one and a half full gauges per second, so an empty bar fills in two thirds
        // of a second; a fall is shown at once.
        m_MFGaugeBack = BattleGauges.CatchUp(m_MFGaugeBack, m_FinaleGauge, m_FinaleRate * FinaleCatchUpRate * dt);

        // Readiness waits for the shown bar, not the real gauge, to fill, and counts fever without
        // the order's addition.
        bool ready = m_MFGaugeBack >= m_FinaleRate && m_GetFever >= m_ClearFever;
        if (m_FerverClearFlag && !ready)
        {
            m_MFConfirmAnim.Play("Default");
            m_FerverClearFlag = false;
        }
        else if (!m_FerverClearFlag && ready)
        {
            m_MFConfirmAnim.Play("Play");
            m_FerverClearFlag = true;
        }

        var (finale, special) = BattleGauges.FinaleLabels(m_FinaleGauge);
        m_MFFinaleImageCtrl.Change(finale);
        m_MFSPFinaleImageCtrl.Change(special);

        // With 60 shown, 30 added and a rate of 100, the fills are 0.6 and 0.9. From 100 shown,
        // the gauge stays full, the preview is empty and the marker appears.
        float preview = MathF.Min(m_FinaleMax, m_MFGaugeBack + m_StyleOrder.m_AddTp);
        var (gauge, pre, marker) = BattleGauges.FinaleFills(m_MFGaugeBack, preview, m_FinaleRate);
        m_MFGaugeImage.FillAmount = gauge;
        m_MFPreGaugeImage.FillAmount = pre;
        m_MFAddImage.Enabled = marker;
        if (m_IsHighScoreQuest)
        {
            int stage = BattleGauges.HighScoreStage(preview);
            m_MFGaugeImageCtrl.Change(stage);
            m_MFPreGaugeImageCtrl.Change(stage);
            m_MFAddImageCtrl.Change(stage);
        }
        m_MFText.Value = m_MFNumberText.For(Util.Floor(preview));
    }

    void UpdateAudienceGauge(float dt)
    {
        float attractRate = m_GetAttractRate;
        int shownCount = m_MobCount;
        // The shown share only rises here, by at most half the hall per scaled second. While it
        // climbs, the head count is derived from it, so 0.4 of 50 reads 20; otherwise the exact
        // count is shown.
        if (m_AttractRateBack < attractRate)
        {
            m_AttractRateBack = MathF.Min(attractRate, m_AttractRateBack + AttractCatchUpPerSecond * dt);
            shownCount = Util.Floor(m_AttractRateBack * m_GetFanMax);
        }
        if (m_FanRateBack < m_GetFanRate)
            m_FanRateBack = MathF.Min(m_GetFanRate, m_FanRateBack + AttractCatchUpPerSecond * dt);

        m_GetFanGauge1.FillAmount = m_AttractRateBack;
        m_GetFanGauge3.FillAmount = m_FanRateBack;
        m_GetFanRateText.Value = m_FanCountText.For(shownCount);
        m_GetFanRateMaxText.Value = m_FanMaxText.For(m_GetFanMax);
        m_RotationBusRect.LocalAngles = new(0, 0, BattleGauges.BusAngle(m_AttractRateBack));
        m_DebugAttractText?.Value = m_AttractDebugText.For((m_Attract, m_AttractRate));
    }

    /// <summary>The fan heart of the HUD, seen from the stage's camera at the depth of the audience.</summary>
    public Vector3 CanvasToWorldHeartPos()
    {
        // The heart is first found in screen pixels through its own camera. A screen point alone
        // fixes only a line of sight, so the depth of the world origin under the 3D camera picks
        // the point on it.
        var onScreen = Camera.Of(m_FanHeartTargetRect).ScreenRectOf(m_FanHeartTargetRect).Center;
        float depth = m_3DCamera.WorldToScreen(Vector3.Zero).Z;
        return m_3DCamera.ScreenToWorld(new Vector3(onScreen, depth));
    }
}
