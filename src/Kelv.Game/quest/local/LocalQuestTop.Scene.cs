/*
 * Runs the moving picture behind the local quest menu: sky, turning ground, small map with flag
 * and bus, and the two figures that meet and talk. BuildScene comes first, since it instantiates
 * ground and map and fills the fields that the rest use. CreateSubSDChara then picks m_Talk, from
 * which CreateMainSDChara chooses the partner, so the order of these two matters. Both figures
 * start invisible; PlayEntrance shows them, and EntranceAndTalk waits for their clips before
 * ShowTalk opens the balloon.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

public sealed partial class LocalQuestTop
{
    /// <summary>
    /// Each wrap length must equal the distance between the two copies in its strip, or the picture
    /// jumps when Scroll wraps it; the street's copies stand 985 apart.
    /// </summary>
    const float SkyWidth = 1334;
    const float StripWidth = 985;
    const float PoseMix = 0.2f;
    const float MouthSpeed = 0.12f;
    const float FigureFade = 0.066f;
    const int IdleSpeaker = 9;

    // Our figures load at their story scale, so a scale of 18 as it stands would draw them far larger than the screen.
    static readonly Vector3 FigureScale = new(18 / StoryMiniChara.UsualScale);
    static readonly Vector3 PlacePersonAt = new(280, 270, 1);
    static readonly Vector3 PartnerAt = new(135, 220, 0);

    Node m_SkyRect;
    CanvasGroup m_SkyCanvasGroup;
    Node m_SphereCanvasRect;
    CanvasGroup m_SphereCanvasGroup;
    Node m_GroundBgRect;
    Node m_GroundTf;
    CanvasGroup m_MapCanvasGroup;
    Node m_MapBgRect;
    Node? m_MapBuildingRect;
    Node? m_MapWoodRect;
    /// <summary>
    /// Keyed by a stage's local_top_image, not by the birthplace_id that names the marker node, so
    /// FlagStart must look up with the former.
    /// </summary>
    readonly Dictionary<int, Node> m_MiniMapPos = [];
    Node m_FlagRect;
    Graphic m_FlagSpine;
    Graphic m_BusSpine;
    Animator m_MapFadeAnimator;
    Node m_BalloonObj;
    CanvasGroup m_BalloonCanvasGroup;
    Text m_BalloonNameText;
    Text m_BalloonText;
    Template? m_MapTemplate;
    Template? m_SphereTemplate;

    /// <summary>
    /// Strip speeds are units a second and the stage ground's is degrees a second. The area
    /// ground's is the share of its turn made in a second, so 1.25 lets the turn last 0.8 seconds.
    /// </summary>
    float m_MoveSkySpeed = 5;
    float m_MoveBuildingSpeed = 15;
    float m_MoveWoodSpeed = 30;
    float m_MoveStageGroundSpeed = 2;
    float m_MoveAreaGroundSpeed = 1.25f;
    Routine? m_UpdateGround;
    SpineControl? m_MainChara;
    SpineControl? m_SubChara;
    MMainQuestDailyTalk.One? m_Talk;

    void BuildScene()
    {
        var ground = (m_SphereTemplate ?? Templates.Get(Address.LocalQuestSphere)).Instantiate(m_SphereCanvasRect);
        m_SphereCanvasGroup = ground.GetOrAdd<CanvasGroup>();
        m_SphereCanvasGroup.Alpha = 0;
        m_GroundBgRect = ground.Get("GroundBg");
        m_GroundTf = ground.Get("Ground");

        var map = (m_MapTemplate ?? Templates.Get(Address.LocalQuestMap)).Instantiate(m_MapBgRect);
        m_MapCanvasGroup = map.GetOrAdd<CanvasGroup>();
        SetInput(m_MapCanvasGroup, alpha: 0, blocks: false);
        var miniMap = map.Get("MiniMap");
        foreach (var stage in m_MasterData.mMainQuest.dict.Values.Where(stage => stage.type == QuestType.Local))
        {
            // Stages of one birthplace share a marker, and the last one read decides whether it
            // shows. A stage whose birthplace has no marker adds no entry.
            if (miniMap.Find($"{stage.birthplace_id}") is not { } marker)
                continue;
            m_MiniMapPos[stage.local_top_image] = marker;
            marker.SetActive(stage.IsImplementation);
        }
        m_FlagRect = miniMap.Get("Select");
        m_FlagSpine = m_FlagRect.Get<Graphic>("Spine");
        m_MapFadeAnimator = miniMap.Get<Animator>();
        m_MapBuildingRect = map.Find("BusRoad/Mask/Building");
        m_MapWoodRect = map.Find("BusRoad/Mask/Wood");
        m_BusSpine = map.Get<Graphic>("BusRoad/Bus");
        SetFlagAndBusAlpha(0);
        ReplaceGround(UpdateGroundStage());
    }

    void SetFlagAndBusAlpha(float alpha)
    {
        m_FlagSpine.Color = Color.White.WithAlpha(alpha);
        m_BusSpine.Color = Color.White.WithAlpha(alpha);
    }

    void ScrollStrips()
    {
        float step = App.Time.DeltaTime;
        Scroll(m_SkyRect, m_MoveSkySpeed * step, SkyWidth);
        Scroll(m_MapBuildingRect, m_MoveBuildingSpeed * step, StripWidth);
        Scroll(m_MapWoodRect, m_MoveWoodSpeed * step, StripWidth);
    }

    /// <summary>
    /// Moves a strip left and steps it back by whole widths once it has passed one: with width 985,
    /// x = -980 less 10 gives -990, which becomes -5. The loop also covers a long frame that passes
    /// several widths.
    /// </summary>
    static void Scroll(Node? strip, float distance, float width)
    {
        if (strip is null)
            return;
        float x = strip.AnchoredPosition.X - distance;
        while (x < -width)
            x += width;
        strip.AnchoredPosition = strip.AnchoredPosition with { X = x };
    }

    /// <summary>
    /// Stops the running routine before the next starts, because both kinds write the ground's
    /// angles and would otherwise pull against each other.
    /// </summary>
    void ReplaceGround(IEnumerator routine)
    {
        m_UpdateGround?.Stop();
        m_UpdateGround = StartRoutine(routine);
    }

    IEnumerator UpdateGroundStage()
    {
        var angles = m_GroundBgRect.LocalAngles;
        // Has no end of its own: it turns the ground until ReplaceGround stops it. Z is read
        // afresh each frame, so the turn goes on from wherever the ground stands.
        while (true)
        {
            float z = (m_GroundBgRect.LocalAngles.Z + m_MoveStageGroundSpeed * App.Time.DeltaTime) % 360;
            m_GroundBgRect.LocalAngles = angles with { Z = z };
            yield return null;
        }
    }

    IEnumerator UpdateGroundArea()
    {
        if (m_MasterData.mMainQuest.Get(m_SelectStage) is not { } stage)
            yield break;
        var angles = m_GroundBgRect.LocalAngles;
        var (from, to) = GroundTurn(angles.Z, stage.map_angle);
        // The sine slows the turn towards its end: at t = 0.5 about 71% is done. The loop leaves
        // before t = 1 is drawn, so the exact target is set after it.
        for (float t = 0; t < 1; t += App.Time.DeltaTime * m_MoveAreaGroundSpeed)
        {
            m_GroundBgRect.LocalAngles = angles with { Z = from + (to - from) * Util.SinDeg(t * 90) };
            yield return null;
        }
        m_GroundBgRect.LocalAngles = angles with { Z = to };
    }

    /// <summary>Where the ground turns from and to: always forwards, by less than a whole turn.</summary>
    public static (float From, float To) GroundTurn(float current, float target)
    {
        // Brings any angle, negative too, into 0 to 360; the target must already be in that range.
        // From -30 to 90 gives 330 and 450, a forward turn of 120 degrees, while equal angles give
        // no turn.
        float from = (current % 360 + 360) % 360;
        return (from, from > target ? target + 360 : target);
    }

    void FlagStart()
    {
        if (!m_MiniMapPos.TryGetValue(s_SelectLocalPlace, out var marker))
            return;
        m_FlagRect.AnchoredPosition = marker.AnchoredPosition;
        // The dropping clip hands over to its looping one by itself.
        m_FlagRect.Get<Animator>().Play("spi_start");
        m_FlagSpine.Color = Color.White;
    }

    void BusStart()
    {
        // The landing clip hands over to its driving one by itself.
        m_BusSpine.Node.Get<Animator>().Play("fall_00");
        m_BusSpine.Color = Color.White;
    }

    /// <summary>
    /// The figure is placed under the ground node with alpha 0, so it stays unseen until
    /// PlayEntrance. The caller keeps it and must release it.
    /// </summary>
    SpineControl CreateFigure(int charaId, int costume, Vector3 position)
    {
        var figure = SpineControl.CreateCostume(m_GroundTf, charaId, costume);
        Util.SetLayer(figure.m_Object, ConstData.Layer_Staff);
        figure.m_Object.LocalPosition = position;
        figure.m_Object.LocalScale = FigureScale;
        figure.m_Spine.SetAlpha(0);
        return figure;
    }

    void CreateSubSDChara()
    {
        // Also clears m_Talk, so when the stage or a talk is missing, no earlier line is left for
        // ShowTalk.
        ReleaseSubSDChara();
        if (m_MasterData.mMainQuest.Get(m_SelectStage) is not { } stage)
            return;
        m_Talk = m_MasterData.mMainQuestDailyTalk.GetRandom(stage.birthplace_id);
        if (m_Talk is null)
            return;
        int costume = m_Talk.sd_id;
        int campaignCostume = m_MasterData.mCampaign?.GetForceChangeAvatarSDId() ?? 0;
        // The campaign's costume replaces the talk's only if this character has an avatar for it
        // and the user owns that avatar.
        if (
            campaignCostume > 0
            && m_MasterData.mNonplayerAvatar?.GetFromSDId(campaignCostume, m_Talk.chara_id) is { } avatar
            && m_UserData.IsHaveAvatar(avatar.avatar_id)
        )
            costume = campaignCostume;
        m_SubChara = CreateFigure(m_Talk.chara_id, costume, PlacePersonAt);
    }

    /// <summary>
    /// A talk that names a second character supplies both partner and costume. Otherwise the
    /// player's equipped costume is worn, with character id 0 when there is no talk at all.
    /// </summary>
    void CreateMainSDChara()
    {
        ReleaseMainSDChara();
        m_MainChara = m_Talk is { chara_id2: > 0 } talk
            ? CreateFigure(talk.chara_id2, talk.sd_id2, PartnerAt)
            : CreateFigure(m_Talk?.chara_id2 ?? 0, m_UserData.EquipPlayerAvatarSD, PartnerAt);
    }

    void MainSDCharaWalk()
    {
        if (m_MainChara is not { } figure)
            return;
        figure.m_Object.LocalAngles = Vector3.Zero;
        figure
            .m_Spine.Play(Body.walk_girl, loop: true, PoseMix)
            .SetFace(Face.f_default)
            .SetEyeAnim(true)
            .SetMouthAnim(false, MouthSpeed);
    }

    void MainSDCharaTalk()
    {
        if (m_MainChara is { } figure)
            TurnToSpeaker(figure);
    }

    /// <summary>The partner turns to the one who speaks and listens, standing still with its mouth shut.</summary>
    internal static void TurnToSpeaker(SpineControl figure)
    {
        figure.m_Object.LocalAngles = new(0, 180, 0);
        figure
            .m_Spine.Play(Body.idle, loop: true, PoseMix)
            .SetFace(Face.f_default)
            .SetEyeAnim(true)
            .SetMouthAnim(false, MouthSpeed);
    }

    void PlayEntrance()
    {
        m_MainChara?.m_Object.LocalAngles = new(0, 180, 0);
        foreach (var figure in new[] { m_MainChara, m_SubChara })
            figure?.m_Spine.SetAlpha(1).Play(Body.start, loop: false, 0).SetFace(Face.f_default).SetEyeAnim(false);
    }

    IEnumerator EntranceAndTalk()
    {
        // A missing figure counts as finished, so the talk is not held up by it. PlayEntrance has
        // to start the clips first, for their end is what is awaited.
        yield return Wait.Until(() =>
            (m_MainChara?.m_Spine.IsPlayEnd() ?? true) && (m_SubChara?.m_Spine.IsPlayEnd() ?? true)
        );
        ShowTalk();
    }

    void ShowTalk()
    {
        if (m_Talk is not { } talk)
            return;
        m_BalloonObj.SetActive(true);
        m_BalloonNameText.Value = SpeakerName(m_MasterData, talk.chara_id);
        m_BalloonText.Value = talk.text.WithLineBreaks();
        m_BalloonCanvasGroup.Alpha = 0;
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_BalloonCanvasGroup, FadeScale));
        MainSDCharaTalk();
        if (m_SubChara is { } speaker)
            Speak(speaker, talk.chara_id);
    }

    /// <summary>A talk's speaker by its character's name, or by its story call name where it has none.</summary>
    internal static string SpeakerName(MasterData master, int charaId)
    {
        string name = master.mChara.Get2(charaId)?.name ?? "";
        return name == "" ? master.mStoryCharaData.Get(charaId)?.callName_ ?? "" : name;
    }

    /// <summary>The speaker says its line once, then stands idle: a moment with its mouth still moving, then shut.</summary>
    internal static void Speak(SpineControl speaker, int charaId)
    {
        speaker
            .m_Spine.Play(charaId == IdleSpeaker ? Body.idle : Body.talk, loop: false, PoseMix)
            .SetFace(Face.f_default)
            .SetEyeAnim(true)
            .SetMouthAnim(true, MouthSpeed);
        speaker.m_Spine.AddNextMotion(new(Body.idle, Face.f_default, false, true, true, PoseMix));
        speaker.m_Spine.AddNextMotion(new(Body.idle, Face.f_default, true, true, false, PoseMix));
    }

    static bool IsShown(SpineControl? figure) => figure is not null && figure.m_Spine.m_SkeletonAnimation.Alpha > 0;

    /// <summary>
    /// The figure is read when this is called, not when the routine first runs, so a later change
    /// of m_MainChara does not redirect the fade.
    /// </summary>
    IEnumerator FadeOutMainSDChara() => FadeOutFigure(m_MainChara);

    IEnumerator FadeOutSubSDChara() => FadeOutFigure(m_SubChara);

    static IEnumerator FadeOutFigure(SpineControl? figure)
    {
        if (figure is null || figure.m_Spine.m_SkeletonAnimation.Alpha <= 0)
            yield break;
        for (float left = FigureFade; left > 0; )
        {
            left = Math.Max(left - App.Time.DeltaTime, 0);
            // Alpha is lowered but not raised: a figure already at 0.5 holds there until the
            // falling share drops below it. At 60 frames a second the fade takes four frames, and
            // the clamp above makes the last alpha exactly 0.
            if (left / FigureFade < figure.m_Spine.m_SkeletonAnimation.Alpha)
                figure.m_Spine.SetAlpha(left / FigureFade);
            yield return null;
        }
    }

    void ReleaseMainSDChara()
    {
        m_MainChara?.Release();
        m_MainChara = null;
    }

    /// <summary>
    /// The talk goes with its speaker, so a partner created after this call gets the player's
    /// costume until a new talk is picked.
    /// </summary>
    void ReleaseSubSDChara()
    {
        m_SubChara?.Release();
        m_SubChara = null;
        m_Talk = null;
    }
}
