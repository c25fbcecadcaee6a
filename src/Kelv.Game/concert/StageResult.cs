namespace KelvApp;

/// <summary>
/// A result that stands over the stage, unseen until it is driven, with the MVP's portrait and line on the left.
/// </summary>
public abstract partial class StageResult : SubScene
{
    protected readonly MasterData m_MasterData = MasterData.Get();
    protected readonly UserData m_UserData = UserData.Get();
    protected readonly SvrAssetManager m_SvrAssetMgr = new();

    /// <summary>The MVP's layered portrait, with the face of the line it says.</summary>
    protected readonly StoryCharacter m_CharaWU = new();
    protected bool m_IsLoadEndWU;
    int m_LastFaceID = -1;

    /// <summary>A request to go on past the pages; neither result's flow reads it.</summary>
    public bool m_ForceNext { get; private set; }

    public void SetForceNext() => m_ForceNext = true;

    protected Node m_CameraObj;
    Node m_BackRect;

    /// <summary>Where the rank's sparks are made; scaled with the screen's ratio as the opening starts.</summary>
    protected Node m_EffectParent;
    QRWCommonButton m_BackButton;
    Animator m_InitAnim;
    Animator m_InitAnim2;
    Animator m_InitAnim3;

    /// <summary>The opening's layers: the background, the portrait and the MVP's line.</summary>
    protected Animator[] InitLayers => [m_InitAnim, m_InitAnim2, m_InitAnim3];
    protected Text m_CharaNameText;
    protected Text m_CharaTalkText;

    public override bool IsFullScreen() => false;

    /// <summary>The full-screen button whose tap hurries the counting.</summary>
    protected virtual string SkipButtonPath => "UICanvas/Back";

    /// <summary>The effects of a page, whose particles stop together and which go together.</summary>
    public class ObjectList
    {
        public readonly List<Node> m_List = [];
        public readonly List<ParticleEmitter> m_Particle = [];

        public void Add(Node obj)
        {
            m_List.Add(obj);
            m_Particle.AddRange(obj.AllBelow<ParticleEmitter>());
        }

        /// <summary>No particle is emitted any more; those in the air play out.</summary>
        public void Stop() => m_Particle.ForEach(particles => particles.Stop());

        public void Release()
        {
            m_Particle.Clear();
            foreach (var obj in m_List)
                obj.Destroy();
            m_List.Clear();
        }
    }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
        m_CharaWU.Release();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdateAnimEffect();
        UpdateExpSound();
        if (!m_IsLoadEndWU)
            return;
        m_CharaWU.Update();
    }

    /// <summary>Plays a line on voice channel 0 and lets the MVP's portrait move its lips to it.</summary>
    protected void PlayLine(MSystemVoice.One voice)
    {
        var sound = Sound.Get();
        sound.PlayVoice(voice.address);
        m_CharaWU.SetVoice(sound.GetVoiceAudioSource(0));
    }

    /// <summary>The counting sound of a result whose pages count exp; between the effects and the portrait.</summary>
    protected virtual void UpdateExpSound() { }

    /// <summary>Shows the MVP with the face of a line; the same face is never loaded twice in a row.</summary>
    protected IEnumerator LoadWUAsync(HaveCard? mvp, MSystemVoice.One? voice)
    {
        m_IsLoadEndWU = false;
        int face = voice?.face_id ?? 0;
        if (face != m_LastFaceID)
        {
            m_LastFaceID = face;
            // The result tester may pass no MVP, and then there is no character whose portrait could be loaded.
            if (mvp is { } card)
                yield return m_CharaWU.LoadWU(StoryCharacter.GetWuID(0, card.chara_id, 0, face, 0));
        }
        m_IsLoadEndWU = true;
    }

    /// <summary>Starts the portrait's load unless one was started already.</summary>
    protected IEnumerator WaitPortrait(HaveCard? mvp, MSystemVoice.One? voice)
    {
        if (m_LastFaceID < 0)
            StartRoutine(LoadWUAsync(mvp, voice));
        yield return Wait.Until(() => m_IsLoadEndWU);
    }

    /// <summary>Raises its cameras above the stage's and hides them until it is driven.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_CameraObj = Get("Camera");
        float depth = Util.LargestCameraDepth();
        foreach (var camera in m_CameraObj.Children.Select(node => node.Get<Camera>()))
            camera.Depth += depth;
        m_CameraObj.SetActive(false);
        m_BackRect = Get("BgCanvas/Init/Back");
        m_InitAnim = Get<Animator>("BgCanvas/Init");
        m_InitAnim2 = Get<Animator>("CharaCanvas/Init");
        m_InitAnim3 = Get<Animator>("UICanvas/Init");
        foreach (var anim in (Animator[])[m_InitAnim, m_InitAnim2, m_InitAnim3])
            anim.Play("Default");
        m_BackButton = Get<QRWCommonButton>(SkipButtonPath);
        m_EffectParent = Get("Effect");
        m_CharaNameText = Get<Text>("UICanvas/Init/Chara/Talk/Name");
        m_CharaTalkText = Get<Text>("UICanvas/Init/Chara/Talk/Text");
        m_CharaWU.SetGameObject(
            m_SvrAssetMgr,
            Get("CharaCanvas/Init/NewStoryChara"),
            StoryCharacter.RENDER_TYPE_RAWIMAGE
        );
        m_CharaWU.SetColorFront(Color.White.WithAlpha(0));
    }

    const float SlideSeconds = 0.25f;
    const float PortraitFadeSeconds = 0.5f;

    /// <summary>
    /// The opening: a dark strip slides off the stage to the left, then the MVP's portrait fades in. A tap puts both
    /// at their end.
    /// </summary>
    protected IEnumerator InitStep(Func<bool> isSkipped)
    {
        m_CharaWU.SetColorFront(Color.White.WithAlpha(0));
        Animator[] layers = [m_InitAnim, m_InitAnim2, m_InitAnim3];
        foreach (var anim in layers)
            anim.Play("Play");
        StartRoutine(UpdateBack(isSkipped));
        yield return null;
        while (!m_InitAnim.HasFinished)
        {
            if (isSkipped())
            {
                foreach (var anim in layers)
                    anim.Play("Play", 1);
                break;
            }
            yield return null;
        }
    }

    IEnumerator UpdateBack(Func<bool> isSkipped)
    {
        Util.ScreenScaleNormalize(out float scaleX, out _);
        float width = 1334 / scaleX;
        var back = m_BackRect;
        float y = back.AnchoredPosition.Y;
        back.Width = width;
        back.At(0, y);
        Util.SetObjectScaleScreenRaito(m_EffectParent);
        for (float t = 0; t < SlideSeconds && !isSkipped(); t += App.Time.DeltaTime)
        {
            back.At(-(t * width) / SlideSeconds, y);
            yield return null;
        }
        back.At(-width, y);
        for (float u = 0; u < PortraitFadeSeconds && !isSkipped(); u += App.Time.DeltaTime)
        {
            m_CharaWU.SetColorFront(Color.White.WithAlpha(u / PortraitFadeSeconds));
            yield return null;
        }
        m_CharaWU.SetColorFront(Color.White);
    }

    /// <summary>Lets a tap on the background hurry the counting and puts the MVP's name and line below the portrait.</summary>
    protected void InitTalk(HaveCard? mvp, MSystemVoice.One? voice, SimpleFunc onTap)
    {
        m_BackButton.SetOnClick(onTap);
        m_CharaNameText.Value = m_MasterData.mChara.Get(mvp?.chara_id ?? 0)?.name ?? "";
        m_CharaTalkText.Value = voice?.ReplaceText ?? "";
        if (voice is not null)
            Sound.Get().LoadVoice(m_SvrAssetMgr, voice.address);
    }

    /// <summary>One card of the party before the quest.</summary>
    public sealed record PartyStatus(int m_Slot, int m_Lv, int m_Exp, int m_TrustLv, int m_TrustExp);

    /// <summary>The party's cards as they stood before the quest, in deck order; the supporter has no card here.</summary>
    protected readonly List<PartyStatus> m_PartyStatus = [];
    protected int m_PlayerLv;
    protected int m_PlayerExp;
    protected int m_Money;
    protected int m_MusicExp;

    /// <summary>The player's level, exp and money, and the exp of the quest's music, before the quest.</summary>
    protected void SnapshotPlayer()
    {
        (m_PlayerLv, m_PlayerExp, m_Money) = (m_UserData.playerLv, m_UserData.playerExp, m_UserData.money);
        m_MusicExp = OwnedMusicExp();
    }

    protected void SnapshotParty()
    {
        m_PartyStatus.Clear();
        foreach (var member in m_UserData.GetBattleDeck().m_CardSlot)
            if (member.m_SlotID > 0 && m_UserData.GetHaveCard_Slot(member.m_SlotID) is { } card)
                m_PartyStatus.Add(new(card.slot_, card.Level, card.Exp, card.TrustLv, card.TrustExp));
    }

    protected int OwnedMusicExp() =>
        m_UserData.GetBattleBgmList().Find(piece => piece.m_BgmID == TemporaryData.Get().m_SelectQuestBgm)?.m_Exp ?? 0;

    /// <summary>The timed flashes and tags of the cards that gained a level.</summary>
    protected readonly List<AnimEffect> m_AnimEffectList = [];

    protected Node CardLvupTemplateGroup => Get("UICanvas/CardLvupTemplates");

    protected void CreateCardLvupFlash(Node parent) =>
        m_AnimEffectList.Add(AnimEffect.CreateSpine(CardLvupTemplateGroup.Get("CardLvupSpine"), parent, 1, 0, 0));

    protected void CreateCardLvup(Node parent) =>
        m_AnimEffectList.Add(AnimEffect.CreateAnimation(CardLvupTemplateGroup.Get("CardLvupObj"), parent, 1, 0, 0));

    /// <summary>Runs the timed effects and forgets those that are gone.</summary>
    protected void UpdateAnimEffect()
    {
        foreach (var effect in m_AnimEffectList)
            effect.Update(DeltaTime(), 1);
        m_AnimEffectList.RemoveAll(effect => effect.m_IsRelease);
    }

    protected IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    protected IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    /// <summary>Fades a group in from nothing at a speed of alphas per second, ending exactly opaque.</summary>
    protected static IEnumerator UIFadeIn(CanvasGroup group, float speed)
    {
        group.Alpha = 0;
        while (true)
        {
            group.Alpha += DeltaTime() * speed;
            if (group.Alpha >= 1)
                break;
            yield return null;
        }
        group.Alpha = 1;
    }

    /// <summary>Fades a group out from opaque at a speed of alphas per second, ending exactly clear.</summary>
    protected static IEnumerator UIFadeOut(CanvasGroup group, float speed)
    {
        group.Alpha = 1;
        while (true)
        {
            group.Alpha -= DeltaTime() * speed;
            if (group.Alpha <= 0)
                break;
            yield return null;
        }
        group.Alpha = 0;
    }

    protected static float DeltaTime() => App.Time.DeltaTime;

    /// <summary>A wait that a skip cuts short, the first frame counting at once.</summary>
    protected static IEnumerator WaitForSeconds(float sec, BoolFunc? skipFunc = null)
    {
        while (skipFunc?.Invoke() != true)
        {
            sec -= DeltaTime();
            if (sec <= 0)
                yield break;
            yield return null;
        }
    }

    /// <summary>
    /// A copy of an effect under the effect layer, at a local position in the units of the effect camera as it stands:
    /// the layer itself is drawn flat in screen points, so the position is taken to points through that camera.
    /// </summary>
    protected Node CreateEffect(Node template, float x, float y, float z)
    {
        var effect = ResultStage.Instantiate(template, m_EffectParent);
        effect.LocalPosition = new Vector3(x, y, z) * EffectUnit();
        return effect;
    }

    /// <summary>Screen points to one world unit of the effect camera, on the plane where the effects stand.</summary>
    float EffectUnit()
    {
        var camera = Get<Camera>("Camera/EffectCamera2");
        return Util.SCREEN_HEIGHT / camera.ViewHeightAt(MathF.Abs(camera.Node.LocalPosition.Z));
    }

    /// <summary>The total rank's display of the page now shown, or none before its rank is stamped.</summary>
    protected RankDisplay? m_Rank;

    /// <summary>Forgets the rank shown and destroys every object that the rank display made.</summary>
    protected void RemoveRankObj() => m_Rank?.RemoveRankObj();

    /// <summary>Stamps a crown in, then lets it rest in its loop; nothing cuts the stamp short.</summary>
    protected static IEnumerator MissionStamp(Node stamp)
    {
        stamp.Get<CanvasGroup>().Alpha = 1;
        var anim = stamp.Get<Animator>();
        yield return anim.PlayToEnd("spi_start");
        anim.Play("spi_loop");
    }

    /// <summary>While results are checked, shows the testers' replay buttons, each asking for the rank it replays.</summary>
    /// <param name="retry">Told which tester was pressed: 0 for the B retry, 1 for S, 2 for SSS.</param>
    protected static void BindPage1Debug(Node? debug, Action<int> retry)
    {
        if (!DebugFlag.Value(DebugFlag.Type.RESULT_CHECK) || debug is null)
            return;
        debug.SetActive(true);
        foreach (var (index, button) in ((string[])["B_Button", "S_Button", "SSS_Button"]).Index())
            debug.Get<QRWCommonButton>(button).SetOnClick(() => retry(index));
    }
}
