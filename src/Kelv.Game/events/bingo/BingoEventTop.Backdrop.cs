/*
 * Turns the ground behind the event top and stages the two figures on it. CreateSDCharas draws a
 * random talk for the speaker, then builds the partner from that same talk, both unseen at first.
 * WaitSDChara, run as a routine, reveals them, waits for their entrance to end, gives the greeting
 * and starts the idle loop of AloneSDCharaWait. m_Talk links these steps, and the handles of the
 * ground and idle routines are kept so that a restart or release can stop them.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

// The living backdrop: the drifting sky, the turning ground, and the two mini characters on it. The speaker of one of
// the event's talks greets the player with a voice and a balloon, and now and then takes a drink; its partner, or the
// player's own avatar, faces it.
public sealed partial class BingoEventTop
{
    const float PoseMix = 0.2f;
    const float MouthSpeed = 0.12f;
    const float AloneSeconds = 45;
    const float DrinkSeconds = 2.5f;

    // The art tool's scale 18, and its places (320, 230) and (135, 190), would stand the pair over the panels of this
    // template; a smaller pair stands between the panels and the area list, with the same spacing.
    static readonly Vector3 FigureScale = new(0.75f * 18 / StoryMiniChara.UsualScale);
    static readonly Vector3 SubCharaAt = new(245, 10, 1);
    static readonly Vector3 MainCharaAt = new(110, -20, 0);

    /// <summary>How fast the sky drifts left, in units a second.</summary>
    public float m_MoveSkySpeed = 5;

    /// <summary>How fast the ground turns, in degrees a second.</summary>
    public float m_MoveStageGroundSpeed = 1;

    Node? m_SkyRect;
    Node m_GroundBgRect;
    RawImage m_GroundBgImg;
    Node m_GroundTf;
    Routine? m_UpdateGround;
    SpineControl? m_MainChara;
    SpineControl? m_SubChara;
    MMainQuestDailyTalk.One? m_Talk;
    Routine? m_AloneSDCharaMotion;
    Node m_BalloonObj;
    Node m_BalloonRect;
    CanvasGroup m_BalloonCanvasGroup;
    Text m_BalloonNameText;
    Text m_BalloonText;
    Node m_BalloonArrowRect;

    void StartMoveGround()
    {
        // Without this, a second start would leave two routines adding to the same angle and
        // double the speed.
        StopMoveGround();
        m_UpdateGround = StartRoutine(UpdateGroundStage());
    }

    void StopMoveGround()
    {
        m_UpdateGround?.Stop();
        m_UpdateGround = null;
    }

    IEnumerator UpdateGroundStage()
    {
        // X and Y stay as they were when the routine started; only Z moves on from its current
        // value.
        var angles = m_GroundBgRect.LocalAngles;
        while (true)
        {
            // The remainder wraps the angle: 359.99 plus a step of 0.02 becomes 0.01. At 1 degree
            // a second a full turn takes six minutes.
            float z = (m_GroundBgRect.LocalAngles.Z + m_MoveStageGroundSpeed * App.Time.DeltaTime) % 360;
            m_GroundBgRect.LocalAngles = angles with { Z = z };
            yield return null;
        }
    }

    /// <summary>
    /// The figure hangs under m_GroundTf and starts with alpha 0, so it stays unseen until
    /// WaitSDChara raises the alpha and plays the entrance.
    /// </summary>
    SpineControl CreateFigure(int charaId, int costume, Vector3 position)
    {
        var figure = SpineControl.CreateCostume(m_GroundTf, charaId, costume, -1, -1);
        Util.SetLayer(figure.m_Object, ConstData.Layer_Staff);
        figure.m_Object.LocalPosition = position;
        figure.m_Object.LocalScale = FigureScale;
        figure.m_Spine.SetAlpha(0);
        return figure;
    }

    void CreateSubSDChara()
    {
        // The release also clears m_Talk, so it must come before the draw. If no talk is drawn,
        // m_SubChara stays null and there is no speaker.
        ReleaseSubSDChara();
        m_Talk = m_MasterData.mMainQuestDailyTalk.GetRandomEvent(EventId);
        if (m_Talk is { } talk)
            m_SubChara = CreateFigure(talk.chara_id, talk.sd_id, SubCharaAt);
    }

    /// <summary>Reads the talk that <see cref="CreateSubSDChara"/> drew.</summary>
    void CreateMainSDChara()
    {
        ReleaseMainSDChara();
        // A talk with a second character gives the partner's id and costume. Otherwise the costume
        // is the player's equipped avatar, with the talk's chara_id2 as the id, or 0 when there is
        // no talk.
        m_MainChara = m_Talk is { chara_id2: >= 1 } talk
            ? CreateFigure(talk.chara_id2, talk.sd_id2, MainCharaAt)
            : CreateFigure(m_Talk?.chara_id2 ?? 0, m_UserData.EquipPlayerAvatarSD, MainCharaAt);
    }

    void CreateSDCharas()
    {
        CreateSubSDChara();
        CreateMainSDChara();
    }

    void ReleaseMainSDChara()
    {
        m_MainChara?.Release();
        m_MainChara = null;
    }

    void ReleaseSubSDChara()
    {
        // The idle routine plays motions on m_SubChara, so it is stopped before that figure is
        // released.
        StopAloneWait();
        m_SubChara?.Release();
        m_SubChara = null;
        m_Talk = null;
    }

    void ReleaseSDCharas()
    {
        ReleaseSubSDChara();
        ReleaseMainSDChara();
        HideBalloon();
    }

    void HideBalloon()
    {
        m_BalloonCanvasGroup.Alpha = 0;
        m_BalloonObj.SetActive(false);
    }

    /// <summary>The entrance of both characters, then the speaker's greeting.</summary>
    IEnumerator WaitSDChara()
    {
        foreach (var figure in new[] { m_MainChara, m_SubChara })
            figure?.m_Spine.SetAlpha(1).Play(Body.start, loop: false, 0).SetEyeAnim(false).SetFace(Face.f_default);
        m_MainChara?.m_Object.LocalAngles = new(0, 180, 0);
        // One frame passes between starting the motions and first asking whether they have ended.
        yield return null;
        while (true)
        {
            // A missing partner counts as finished. A missing speaker ends the routine without
            // greeting or idle loop, which is also what happens if ReleaseSDCharas clears both
            // figures during the entrance.
            bool mainDone = m_MainChara?.m_Spine.IsPlayEnd() ?? true;
            if (m_SubChara is null)
            {
                if (mainDone)
                    yield break;
            }
            else if (mainDone && m_SubChara.m_Spine.IsPlayEnd())
                break;
            yield return null;
        }
        if (m_Talk is { } talk)
        {
            SubCharaTalk();
            // The voice is optional: without the table or with an id of 0 only the balloon
            // appears.
            int voice = m_MasterData.mBingoMiniCharaVoice?.GetTop(talk.chara_id) ?? 0;
            if (voice > 0)
                m_Sound.LoadAndPlayVoice(m_SvrAssetMgr, Address.SystemVoice(voice));
        }
        StartAloneWait();
    }

    void SubCharaTalk()
    {
        if (m_Talk is not { } talk)
            return;
        m_BalloonObj.SetActive(true);
        m_BalloonNameText.Value = LocalQuestTop.SpeakerName(m_MasterData, talk.chara_id);
        // A bar in the talk's text stands for a line break, so "Hello|there" fills two lines.
        m_BalloonText.Value = talk.text.Replace("|", "\n");
        // Reset before the fade, so a balloon still visible from an earlier talk also starts from
        // nothing.
        m_BalloonCanvasGroup.Alpha = 0;
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_BalloonCanvasGroup, FadeScale));
        MainSDCharaTalk();
        if (m_SubChara is { } speaker)
            LocalQuestTop.Speak(speaker, talk.chara_id);
    }

    void MainSDCharaTalk()
    {
        if (m_MainChara is { } figure)
            LocalQuestTop.TurnToSpeaker(figure);
    }

    void StartAloneWait()
    {
        StopAloneWait();
        m_AloneSDCharaMotion = StartRoutine(AloneSDCharaWait());
    }

    void StopAloneWait()
    {
        m_AloneSDCharaMotion?.Stop();
        m_AloneSDCharaMotion = null;
    }

    /// <summary>
    /// A round waits 45 seconds of frame time, hides the balloon, plays the drink for 2.5 seconds
    /// and goes back to idle. Nothing in the loop shows the balloon again. The loop has no exit of
    /// its own and runs until StopAloneWait.
    /// </summary>
    IEnumerator AloneSDCharaWait()
    {
        while (true)
        {
            for (float left = AloneSeconds; left > 0; left -= App.Time.DeltaTime)
                yield return null;
            yield return UIHelper.CanvasGroupFadeOut(m_BalloonCanvasGroup, FadeScale);
            m_BalloonObj.SetActive(false);
            m_SubChara
                ?.m_Spine.Play(Body.drink, loop: false, PoseMix)
                .SetFace(Face.tojime)
                .SetEyeAnim(false)
                .SetMouthAnim(false, MouthSpeed);
            yield return Wait.Seconds(DrinkSeconds);
            // The drink plays once without looping, so the looping idle pose, the default face and
            // the eye animation have to be put back here.
            m_SubChara
                ?.m_Spine.Play(Body.idle, loop: true, PoseMix)
                .SetFace(Face.f_default)
                .SetEyeAnim(true)
                .SetMouthAnim(false, MouthSpeed);
        }
    }
}
