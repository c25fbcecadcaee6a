/*
 * Creates the figure with SpineControl and runs two routines beside the main loop: one brings it
 * in and leaves it idling, the other picks a motion from the walk table after each ten-second
 * rest. m_MiniCharaSpine links them: the waits for a motion's end compare it with the figure they
 * began with, so releasing or replacing the character ends those waits. An instrument motion
 * sounds through m_HarmonyMake only if StartLoadHarmonyMake managed to start a load; otherwise the
 * stage music stays on. RestartStems begins the stem load and the motion loop anew.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

// The event's mini character: its entrance, its rest, the motions it plays by itself and the instrument part that
// sounds while it plays.
public sealed partial class HighScoreEventTop
{
    const float AutoMotionSeconds = 10;
    const float MotionMix = 0.2f;
    const float StemFadeSeconds = 0.5f;

    SpineControl? m_MiniCharaSpine;
    Routine? m_CreateMiniCharaRoutine;
    Routine? m_MiniCharaMotionRoutine;
    float m_MotionTime;
    readonly List<QRWCommonButton> m_MiniCharaButtons = [];
    Node MiniCharaLayer;

    void BindMiniChara()
    {
        MiniCharaLayer = Get("MiniCharaCanvas/View/MiniChara");
        Util.SetObjectScaleScreenRaito(MiniCharaLayer);
        foreach (var part in new[] { "Head", "Body" })
            m_MiniCharaButtons.Add(Get($"{TopPath}/EventTop/MiniChara/{part}").Add<QRWCommonButton>());
    }

    void InitMiniCharaButtons()
    {
        foreach (var button in m_MiniCharaButtons)
            button.SetOnClick(() =>
            {
                // Taps count only during the idle motion; with no character the comparison fails,
                // so nothing is requested.
                if (m_MiniCharaSpine?.m_Spine.m_PlayBodyMotionName == Body.idle)
                    m_MainExec = MainExec.MINICHARA;
            });
    }

    void StartMiniChara()
    {
        // Creation goes first because the motion loop ends for good if it finds no character.
        m_CreateMiniCharaRoutine = StartRoutine(CreateMiniChara());
        m_MiniCharaMotionRoutine = StartRoutine(MiniCharaAutoMotion(this));
    }

    IEnumerator CreateMiniChara()
    {
        // The routines are kept: stopping m_CreateMiniCharaRoutine here would stop this very
        // routine.
        ReleaseMiniChara(keepCreation: true);
        var figure = m_MiniCharaSpine = SpineControl.CreateCostume(
            MiniCharaLayer,
            m_EventListOne.chara_id,
            m_EventListOne.sd_id,
            -1,
            -1
        );
        var spine = figure.m_Spine;
        spine.SetAlpha(0);
        Util.SetLayer(figure.m_Object, ConstData.Layer_Order);
        // Counted in the view's units: under the template's 2.2 scale this is 2.2 left and 3.08
        // down, before the screen scaling applied in BindMiniChara.
        figure.m_Object.LocalPosition = new Vector3(-1, -1.4f, 0);
        figure.m_Object.LocalScale = new Vector3(0.25f, 0.25f, 0);
        spine.SetShadowActive(false);
        yield return Wait.Seconds(0.1f);
        spine.SetAlpha(1);
        spine.Play(Body.start, loop: false, 0).SetFace(Face.f_default).SetEyeAnim(true);
        // Also ends when the figure was released or replaced, so the check below must come before
        // spine is touched again.
        yield return Wait.Until(() => m_MiniCharaSpine != figure || spine.IsPlayEnd());
        if (m_MiniCharaSpine != figure)
            yield break;
        spine.m_SkeletonAnimation.ClearTracks();
        spine.Play(Body.idle, loop: true, 0).SetFace(Face.f_default).SetEyeAnim(false);
        spine.SetShadowActive(false);
        yield return null;
        yield return PlayMiniCharaSpecifiedMotion();
    }

    IEnumerator PlayMiniCharaSpecifiedMotion()
    {
        if (m_MiniCharaSpine is not { } figure || m_EventListOne.motion_id <= 0)
            yield break;
        yield return PlayOnce(figure, m_MasterData.mSpineBodyMotion.GetMotionName(m_EventListOne.motion_id));
        PlayMiniCharaIdleMotion(0);
    }

    IEnumerator PlayOnce(SpineControl figure, string motion)
    {
        figure.m_Spine.Play(motion, loop: false, MotionMix);
        figure.m_Spine.SetShadowActive(false);
        yield return Wait.Until(() => m_MiniCharaSpine != figure || figure.m_Spine.IsPlayEnd());
    }

    void PlayMiniCharaIdleMotion(float mix)
    {
        if (m_MiniCharaSpine is not { } figure)
            return;
        figure.m_Spine.Play(Body.idle, loop: true, mix).SetEyeAnim(true).SetFace(Face.egao);
        figure.m_Spine.SetShadowActive(false);
    }

    void StopMiniCharaMotion()
    {
        m_MiniCharaMotionRoutine?.Stop();
        m_MiniCharaMotionRoutine = null;
    }

    void ReleaseMiniChara() => ReleaseMiniChara(keepCreation: false);

    void ReleaseMiniChara(bool keepCreation)
    {
        if (!keepCreation)
        {
            // The routines stop before the figure is released, so neither goes on to play a motion
            // on it.
            m_CreateMiniCharaRoutine?.Stop();
            m_CreateMiniCharaRoutine = null;
            StopMiniCharaMotion();
        }
        m_MiniCharaSpine?.Release();
        m_MiniCharaSpine = null;
    }

    /// <summary>The stem player is made again, loading a part of one of the days' pieces, and the loop starts over.</summary>
    void RestartStems()
    {
        m_HarmonyMake?.Release();
        // The new player must exist before the load, which returns early on null, and the old loop
        // must stop before another starts, or two would drive one figure.
        m_HarmonyMake = new();
        StartLoadHarmonyMake();
        StopMiniCharaMotion();
        m_MiniCharaMotionRoutine = StartRoutine(MiniCharaAutoMotion(this));
    }

    List<MWalkCharaSet.One> WalkRows() =>
        [.. m_MasterData.mWalkCharaSet.dict_.Values.Where(row => row.spine_id == m_EventListOne.chara_id)];

    /// <summary>Whether a stem load was started; without one the stems never become ready.</summary>
    bool m_IsHarmonyLoadStarted;

    IEnumerator MiniCharaAutoMotion(Component runner)
    {
        var rows = WalkRows();
        // An id listed in several rows counts once, so it is no likelier to be drawn.
        List<int> motions = [.. rows.SelectMany(row => row.motion).Distinct()];
        if (motions.Count == 0)
            yield break;
        while (true)
        {
            if (m_MiniCharaSpine is null)
                yield break;
            m_MotionTime = 0;
            while (m_MotionTime < AutoMotionSeconds)
            {
                m_MotionTime += App.Time.DeltaTime;
                yield return null;
            }
            int id = motions[Util.RandInt(0, motions.Count - 1)];
            string name = m_MasterData.mSpineBodyMotion.GetMotionName(id);
            // Skipping goes back through the whole rest, so the next draw comes ten seconds later.
            if (name == "")
                continue;
            bool instrument = KelvSpine.IsInstrumentMotion(name);
            var row = rows.FirstOrDefault(one => one.motion.Contains(id));
            // motion and repeat are parallel lists: with motion [5, 9] and repeat [1, 3], id 9 has
            // index 1 and plays 3 times. A repeat list that is too short gives the default, and
            // the motion is not played.
            int? repeat = row is null ? null : row.repeat.ElementAtOrDefault(row.motion.IndexOf(id));
            // Without a started stem load the wait would never end: the motion then plays to the stage music.
            bool withStems = instrument && repeat > 0 && m_IsHarmonyLoadStarted && m_HarmonyMake is not null;
            if (withStems)
            {
                var stems = m_HarmonyMake!;
                // The stage music fades only once the stems are loaded, so a slow load leaves no
                // silence.
                yield return Wait.Until(() => stems.m_IsLoaded);
                stems.Volume(0);
                stems.FadeInSelect(runner, [row!.instrument], m_UserData.config.bgm_volume_rate, 0);
                yield return Sound.Get().FadeOutBgm(StemFadeSeconds);
                stems.Play(0.2f);
            }
            for (int count = repeat ?? 0; count > 0 && m_MiniCharaSpine is { } figure; count--)
                yield return PlayOnce(figure, name);
            // Music still playing means the stems never took over, so there is nothing to hand
            // back.
            if (instrument && !Sound.Get().IsPlayingBgm())
            {
                m_HarmonyMake?.FadeOut(runner, StemFadeSeconds);
                yield return Wait.Seconds(StemFadeSeconds);
                m_HarmonyMake?.Stop();
                Sound.Get().SetVolumeBgm(m_UserData.config.bgm_volume);
                Sound.Get().PlayBgm(m_MainQuest!.bgm, true);
            }
            PlayMiniCharaIdleMotion(0);
        }
    }

    void StartLoadHarmonyMake()
    {
        // Lowered first, so that each early return below leaves the motion loop free of the stem
        // wait.
        m_IsHarmonyLoadStarted = false;
        var now = Util.JapaneseDate();
        var areas = ConcertDays().Select(day => GetConcertQuestArea(day)!).ToList();
        var open = areas.Where(area => area.IsOpenHighScoreQuest(now)).ToList();
        // With no concert open now, one is drawn from all the days instead.
        if (open.Count == 0)
            open = areas;
        if (open.Count == 0 || m_HarmonyMake is null)
            return;
        var picked = open[Util.RandInt(0, open.Count - 1)];
        int piece = m_MasterData.mMainQuestBgm.Get(picked.bgm)?.hms_id ?? 0;
        var row = WalkRows().FirstOrDefault(one => one.instrument > 0);
        if (row is null || piece <= 0)
            return;
        m_IsHarmonyLoadStarted = true;
        StartRoutine(m_HarmonyMake.LoadHighScoreTop(piece, row.instrument));
    }
}
