namespace KelvApp;

public partial class Battle
{
    const string TransparentMaterial = "Shader/SpineTransparent/SpineTransparentMaterial";
    const string FinaleBannerAddress = "battle/finale_start";

    public Node? m_CutinObj;
    public Skeleton? m_CutinSkeleton1;
    public Skeleton? m_CutinSkeleton2;
    public float m_CutinSkeleton1Speed;
    public float m_CutinSkeleton2Speed;

    public Texture? m_RenderTexture;
    public RawImage m_RawImageObj;
    public Node m_FinaleCutinTf;
    public CanvasGroup m_FinaleBackCanvasGroup;
    public FinaleCutinParam? m_ShaderParam;
    public SkillMovie m_MFSkillMovie;
    public CanvasGroup m_MFSkillMovieCanvasGroup;

    /// <summary>Finds the finale's own parts once, when the battle is made.</summary>
    public void Phase2Awake()
    {
        m_FinaleBackCanvasGroup = Get<CanvasGroup>("MovieCanvas/FinaleBack");
        m_FinaleBackCanvasGroup.Alpha = 0;
        m_FinaleCutinTf = Get("Finale");
        m_RawImageObj = Get<RawImage>("FinaleCanvas/RawImage");
        m_FinaleCamera2 = Get<Camera>("Camera/FinaleCamera2");
        m_FinaleCamera2.Enabled = false;
        m_MFSkillMovieCanvasGroup = Get<CanvasGroup>("MovieCanvas/SkillMovie");
        m_MFSkillMovie = new SkillMovie(Get("MovieCanvas/SkillMovie/Movie"));
    }

    /// <summary>Off skips always, on never, once a day unless today's has been seen.</summary>
    public void SetCutinSkip()
    {
        switch (UserData.Get().config.cutin)
        {
            case UserData.Config.Cutin.OFF:
                m_CutinSkip = true;
                break;
            case UserData.Config.Cutin.ON:
                m_CutinSkip = false;
                break;
            case UserData.Config.Cutin.ONCE_A_DAY:
                m_CutinSkip = !m_OnceDayCutinActive;
                break;
        }
    }

    /// <summary>Queues a character's cut-in; once it has arrived it waits, hidden, with its own render texture.</summary>
    public void LoadFinaleCutin(int chara_id)
    {
        if (m_SvrAssetMgr is { } assets)
            m_Reserve.Add(assets.ReserveLoadTemplate(Address.SpineFinaleCutin(chara_id), SetUpFinaleCutin));
    }

    /// <summary>The finale's start banner is downloaded with the battle's other assets, before the first turn.</summary>
    void LoadFinaleBanner() =>
        m_Reserve.Add(m_SvrAssetMgr!.ReserveLoadTemplate(FinaleBannerAddress, template => r_FinaleObj = template));

    void SetUpFinaleCutin(Template template)
    {
        ReleaseFinaleCutin();
        m_CutinObj = template.Instantiate(m_FinaleCutinTf);
        if (!m_CutinObj.Exists())
        {
            m_CutinObj = null;
            return;
        }
        m_CutinObj.SetLayer(ConstData.Layer_Profile);
        m_CutinSkeleton1 = m_CutinObj.Find<Skeleton>("cin");
        m_CutinSkeleton2 = m_CutinObj.Find<Skeleton>("wu");
        m_CutinSkeleton1?.ReloadShader();
        m_CutinSkeleton2?.ReloadShader();
        m_CutinSkeleton1Speed = m_CutinSkeleton2Speed = 0;
        foreach (var skeleton in (Skeleton?[])[m_CutinSkeleton1, m_CutinSkeleton2])
        {
            if (skeleton is null)
                continue;
            skeleton.TimeScale = 0;
            skeleton.Alpha = 0;
        }
        m_CutinObj.SetActive(false);

        m_RenderTexture = new Texture(Screen.Width, Screen.Height) { Name = "m_RenderTexture" };
        m_FinaleCamera2.Target = m_RawImageObj.Texture = m_RenderTexture;
        // Its surfaces are made while the cut-in waits hidden, so that its first two frames do not pay for them.
        m_FinaleCamera2.MakeTargetAhead();
        m_ShaderParam = m_CutinObj.Find<FinaleCutinParam>();
        if (m_ShaderParam is { m_TransparentShader: true })
            SetTransparentMaterial();
    }

    /// <summary>The cut-in fades into the stage towards its lower edge.</summary>
    public void SetTransparentMaterial()
    {
        var material = PackagedMaterial.Load(TransparentMaterial);
        // The engine paints a raw image with no gradation, so these two ride on the material without changing the picture.
        material.SetFloat("_GradationBoundary", 9);
        material.SetFloat("_GradationDegree", 1);
        m_RawImageObj.Material = material;
    }

    /// <summary>The cut-in's pictures on their way from their files, beside the game.</summary>
    Task m_CutinDecoding = Task.CompletedTask;

    /// <summary>
    /// The cut-in waits as files, its sheet alone 6 MB as pixels: they are decoded beside the game a moment before it
    /// plays, where its first frame would decode them one after another.
    /// </summary>
    public void DecodeFinaleCutinAhead()
    {
        if (m_CutinObj is { } cutin && m_CutinDecoding.IsCompleted)
            m_CutinDecoding = Texture.DecodeAhead(cutin);
    }

    /// <summary>The opening and then the cut-in proper; a skip ends either at once.</summary>
    public IEnumerator PlayFinaleCutin()
    {
        DecodeFinaleCutinAhead();
        while (!m_CutinDecoding.IsCompleted)
            yield return null;
        // Its sheet shows from its second frame: written beside the first, whose new draws GL compiles its shaders for.
        if (m_CutinObj is { } cutin)
            Texture.WriteAhead(cutin);
        m_RawImageObj.Node.SetActive(true);
        m_FinaleCamera2.Enabled = true;
        m_CutinObj?.SetActive(true);
        yield return PlayCutinPart(m_CutinSkeleton1, "cin_start", speed => m_CutinSkeleton1Speed = speed);
        m_CutinSkeleton1?.Alpha = 0;
        yield return PlayCutinPart(m_CutinSkeleton2, "cut_in", speed => m_CutinSkeleton2Speed = speed);
    }

    IEnumerator PlayCutinPart(Skeleton? skeleton, string animation, Action<float> setSpeed)
    {
        if (skeleton is null)
            yield break;
        setSpeed(1);
        var playback = skeleton.Play(0, animation);
        skeleton.SetToSetupPose();
        skeleton.Advance(0);
        skeleton.Alpha = 1;
        yield return null;
        while (!m_CutinSkip && playback is { } track && track.TrackTime < track.Duration)
            yield return null;
    }

    public void UpdateCutin()
    {
        m_CutinSkeleton1?.TimeScale = m_CutinSkeleton1Speed * m_SpeedScale;
        m_CutinSkeleton2?.TimeScale = m_CutinSkeleton2Speed * m_SpeedScale;
    }

    /// <summary>Harmless when there is nothing to release.</summary>
    public void ReleaseFinaleTexture()
    {
        if (m_RenderTexture is not null)
        {
            m_FinaleCamera2.Enabled = false;
            m_FinaleCamera2.Target = null;
            m_RawImageObj.Node.SetActive(false);
            m_RenderTexture.Dispose();
            m_RenderTexture = null;
            m_RawImageObj.Texture = null;
        }
        m_RawImageObj.Material = null;
    }

    /// <summary>Harmless when there is nothing to release.</summary>
    public void ReleaseFinaleCutin()
    {
        if (m_CutinObj.Exists())
            m_CutinObj.Destroy();
        m_CutinObj = null;
        m_CutinSkeleton1 = m_CutinSkeleton2 = null;
        m_FinaleBackCanvasGroup.Alpha = 0;
    }
}
