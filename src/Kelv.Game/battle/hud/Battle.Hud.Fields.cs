/*
 * Holds the widgets of the fever, finale and audience panels together with the values that the HUD
 * redraw remembers between frames. The fever value is kept to notice a threshold being crossed,
 * while the gauge and rate values are what the bars show as they climb toward the real numbers.
 * The redraw methods of this class read and write them every frame.
 */
namespace KelvApp;

public partial class Battle
{
    // The fever gauge of the command panel.
    public Node m_CommandFeverGaugeRect;
    public Node m_CommandFeverGaugePreRect;
    public Node m_CommandFeverMAXGaugeRect;
    public Node m_CommandFeverMAXGaugePreRect;
    public float m_CommandFeverGaugeDefaultX;
    public float m_CommandFeverGaugeDefaultWidth;
    public Skeleton m_CommandFeverClearSpine;
    public Node? m_FeverClearObj;
    public CanvasGroup m_AllCanvasGroup;
    public CanvasGroup m_CommandOrderCanvasGroup;
    public Text? m_DebugFeverText;

    /// <summary>Last frame's fever with the order's preview.</summary>
    public int m_GetFeverBack;

    /// <summary>0 or 1: whether the clear mark shows.</summary>
    public float m_FeverClearColor;

    // The finale gauge.
    public float m_MFGaugeBack;
    /// <summary>
    /// Set while the ready animation plays, so that the animator is told to play only when
    /// readiness changes.
    /// </summary>
    public bool m_FerverClearFlag;
    public Image m_MFGaugeImage;
    public Image m_MFPreGaugeImage;
    public Image m_MFAddImage;
    public ImageControl m_MFGaugeImageCtrl;
    public ImageControl m_MFPreGaugeImageCtrl;
    public ImageControl m_MFAddImageCtrl;
    public Animator m_MFConfirmAnim;
    public ImageControl m_MFFinaleImageCtrl;
    public ImageControl m_MFSPFinaleImageCtrl;
    public Text m_MFText;

    // The audience and the fans.
    public float m_AttractRateBack;
    public float m_FanRateBack;
    public Image m_GetFanGauge1;
    public Image m_GetFanGauge3;
    public Text m_GetFanRateText;
    public Text m_GetFanRateMaxText;
    public Node m_RotationBusRect;
    public Text? m_DebugAttractText;
    public Node m_FanHeartTargetRect;
}
