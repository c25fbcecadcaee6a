namespace KelvApp;

/// <summary>
/// A result that stands over the stage, unseen until it is driven, with the MVP's portrait and line on the left.
/// </summary>
public abstract class StageResult : SubScene
{
    protected readonly MasterData m_MasterData = MasterData.Get();
    protected readonly UserData m_UserData = UserData.Get();
    protected readonly SvrAssetManager m_SvrAssetMgr = new();

    public override bool IsFullScreen() => false;

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    /// <summary>Raises its cameras above the stage's and hides them until it is driven.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        float depth = Util.LargestCameraDepth();
        foreach (var camera in Get("Camera").Children.Select(node => node.Get<Camera>()))
            camera.Depth += depth;
        Get("Camera").SetActive(false);
    }

    /// <summary>Lets a tap on the background hurry the counting and puts the MVP's name and line below the portrait.</summary>
    protected void InitTalk(HaveCard? mvp, MSystemVoice.One? voice, SimpleFunc onTap)
    {
        Get<QRWCommonButton>("UICanvas/Back").SetOnClick(onTap);
        var talk = Get("UICanvas/Init/Chara/Talk");
        talk.Get<Text>("Name").Value = m_MasterData.mChara.Get(mvp?.chara_id ?? 0)?.name ?? "";
        talk.Get<Text>("Text").Value = voice?.ReplaceText ?? "";
        if (voice is not null)
            Sound.Get().LoadVoice(m_SvrAssetMgr, voice.address);
        Find("UICanvas/Init/Chara")?.SetActive(mvp is not null);
    }
}
