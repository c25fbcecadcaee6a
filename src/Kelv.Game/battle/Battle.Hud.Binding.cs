/*
 * Looks up the finale gauge, the fan gauges and the fan rate texts by their paths in the scene and
 * keeps them in fields for the battle, then calls FindTemplates; m_CommandFeverTargetRect must be
 * set before, as the first lookup goes through it.
 */
namespace KelvApp;

public sealed partial class Battle
{
    public Node m_FinaleObj;
    public CanvasGroup m_MFCanvasGroup;

    void BindHud()
    {
        const string safe = UIAll + "/SafeArea";
        m_CommandFeverClearSpine = m_CommandFeverTargetRect.Get<Skeleton>("Clear/Spine");
        m_FinaleObj = Get(safe + "/FinaleObj");
        var mf = m_FinaleObj.Get("MFGauge");
        m_MFCanvasGroup = mf.Get<CanvasGroup>();
        m_MFGaugeImage = mf.Get<Image>("Gauge/Fill");
        m_MFPreGaugeImage = mf.Get<Image>("Prediction/Fill");
        m_MFAddImage = mf.Get<Image>("Add");
        // These are the nodes bound above as Image, so both handles act on the same node.
        m_MFGaugeImageCtrl = mf.Get<ImageControl>("Gauge/Fill");
        m_MFPreGaugeImageCtrl = mf.Get<ImageControl>("Prediction/Fill");
        m_MFAddImageCtrl = mf.Get<ImageControl>("Add");
        m_MFConfirmAnim = mf.Get<Animator>("Confirm");
        // Paths must match the scene's node names letter for letter, so this spelling can change
        // only together with the nodes.
        m_MFFinaleImageCtrl = mf.Get<ImageControl>("Fianle");
        m_MFSPFinaleImageCtrl = mf.Get<ImageControl>("SPFianle");
        m_MFText = mf.Get<Text>("Text");
        var parameter = Get(safe + "/Parameter/Frame");
        m_GetFanGauge1 = parameter.Get<Image>("FanGauge1/Fill");
        m_GetFanGauge3 = parameter.Get<Image>("FanGauge3/Fill");
        var fan = Get(safe + "/Fan/Frame");
        m_GetFanRateText = fan.Get<Text>("FanRateText");
        m_GetFanRateMaxText = fan.Get<Text>("FanRateMaxText");
        m_FanHeartTargetRect = fan.Get("EffectTarget");
        FindTemplates();
    }
}
