namespace KelvApp;

// How a screen shares the header and footer.
public abstract partial class SubScene
{
    /// <summary>The depth of the header and footer before this screen raised them.</summary>
    public float m_BackupDepth { get; set; }

    /// <summary>The destination that the player chose: a <see cref="Common.Status"/>, or 0.</summary>
    public int m_CommonStatus { get; set; }

    /// <summary>What the header or the back key asked of this screen: a <see cref="Common.LocalState"/>.</summary>
    public int m_CommonLocalState { get; set; }

    public bool IsEnableBackButton { get; set; } = true;

    public static void RestoreCommonDepth(float depth) => SceneBase.m_CurrentScene?.UpdateCommonDepth(depth);

    public virtual bool IsCommonUpdateDepth() => IsFullScreen();

    public virtual bool IsCommonTitleActive() => true;

    public virtual bool IsCommonTitleLabelActive() => true;

    public virtual bool IsCommonHeaderActive() => true;

    public virtual bool IsCommonFooterActive() => true;

    public void SetCommon(Common? common) => m_Common = common;

    public void SetGachaMode(bool isGacha) => m_Common?.GachaPointFlag = isGacha;

    public void SetGachaTiket(int count) => m_Common?.SetTiketDraw(count);

    public void TiketDrawFlag(bool isActive) => m_Common?.TiketDrawFlag(isActive);

    /// <summary>Brings the header and footer just in front of this screen.</summary>
    public void BackupCommonDepth()
    {
        if (SceneBase.m_CurrentScene is not { } scene || !IsCommonUpdateDepth())
            return;
        m_BackupDepth = scene.m_CommonDepth;
        scene.UpdateCommonDepth(Util.LargestCameraDepth(Node));
    }

    public void SetCommonActive()
    {
        if (m_Common is null)
            return;
        m_Common.setFooterScene();
        if (!IsCommonUpdateDepth())
            return;
        m_Common.SetActiveTitle(IsCommonTitleActive());
        m_Common.SetActiveTitleLabel(IsCommonTitleLabelActive());
        m_Common.SetActiveHeader(IsCommonHeaderActive());
        m_Common.SetActiveFooter(IsCommonFooterActive());
        m_Common.InitPushState();
    }

    /// <summary>Polls the header, the footer and the back key; true when the player chose something.</summary>
    public bool ProcCommon()
    {
        m_CommonStatus = m_CommonLocalState = 0;
        if (m_Common is null)
            return false;

        int status = 0;
        m_Common.SceneChangeCheck(ref status);
        m_CommonStatus = status;
        m_CommonLocalState = m_Common.localState;
        m_Common.ResetLocalState();
        if (
            IsEnableBackButton
            && IsCommonTitleActive()
            && m_CommonLocalState != Common.LocalState.BACK
            && Util.IsPressEscape()
        )
        {
            m_CommonLocalState = Common.LocalState.BACK;
            Sound.Get().PlaySe(Sound.Se.CANCEL);
        }

        if (JumpData.IsValidMission() && m_CommonLocalState == Common.LocalState.BACK)
        {
            JumpData.ResetMission();
            m_CommonStatus = Common.Status.JUMP_MISSION;
        }
        return m_CommonStatus > 0 || m_CommonLocalState > 0;
    }
}
