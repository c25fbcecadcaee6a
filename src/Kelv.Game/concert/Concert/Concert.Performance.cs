/*
 * Plays the concert's set pieces as coroutines: bows with applause, skill cut-ins, the swap from
 * the bowing formation to the orchestra, and the melody field's backdrop and particles.
 * ConcertStep and its helpers run them in order, while StartMF, EndMF, PlayMotion and StopMotion
 * also go to the story as callbacks. The steps share m_Skip, which shortens or silences them, and
 * the character lists, which MiniCharaChange empties and fills again. m_MFRoutine and m_MFParticle
 * carry the melody field from one call to the next until StopMF clears both.
 */
using Body = KelvApp.SpineMotion.Body;
using Face = KelvApp.SpineMotion.Face;

namespace KelvApp;

// Bows and applause, the skill cut-ins, the change to the orchestra, the instruments and the melody field.
public sealed partial class Concert
{
    /// <summary>
    /// At most this many of the formation get a cut-in. PreConcertSkill requests the same number
    /// ahead, and CutinAnimations holds one animation for each.
    /// </summary>
    const int CutinPositions = 5;
    const int ViolinRow = 0;
    /// <summary>
    /// The two sides are column numbers of Body.InstrumentsList, as SideOf returns them.
    /// </summary>
    const int RightSide = 0;
    const int LeftSide = 1;

    /// <summary>
    /// Picked by a character's m_Index, so the order must match the anchors in
    /// m_SkillCutinCharaRect.
    /// </summary>
    static readonly string[] CutinAnimations = ["cin_center", "cin_R_up", "cin_L_up", "cin_L_low", "cin_R_low"];

    /// <summary>
    /// The fade now running or last run. StartMF and EndMF stop it before starting another, so two
    /// fades never write the backdrop's alpha at once.
    /// </summary>
    Routine? m_MFRoutine;
    Node? m_MFParticle;

    /// <summary>
    /// The applause starts as a routine of its own, so it sounds during the three-second bow. With
    /// clapFadeOut it waits 4.2 seconds before fading, and so outlasts the bow.
    /// </summary>
    IEnumerator AllCharaBow(bool clapFadeOut)
    {
        SetAllCharaBodyMotion(Body.bow, loop: false);
        SetAllCharaFaceMotion(Face.tojime);
        StartRoutine(Clap(clapFadeOut));
        yield return WaitUnskipped(3);
        SetAllCharaBodyMotion(Body.idle, loop: true);
        SetAllCharaFaceDefault();
    }

    IEnumerator Clap(bool clapFadeOut)
    {
        yield return WaitUnskipped(0.2f);
        // Only an event concert grades its applause. There a fan rate of 60 gives CLAP_S, 61 to 80
        // gives CLAP_M and 81 gives CLAP_L; any other concert gets CLAP_L, even at 10.
        string applause =
            m_IsEvent && m_FanRate <= 80 ? (m_FanRate >= 61 ? Sound.Se.CLAP_M : Sound.Se.CLAP_S) : Sound.Se.CLAP_L;
        // Tested after the short wait, so a skip made in the meantime still keeps the applause
        // silent.
        if (m_Skip)
            yield break;
        m_Sound.PlaySe(applause);
        if (!clapFadeOut)
            yield break;
        yield return WaitUnskipped(4);
        yield return m_Sound.FadeOutSe(applause, 3);
    }

    /// <summary>
    /// Gathers the buffed characters and the cut-ins first, then shows the cut-ins together, and
    /// only after removing them puts an effect on each buffed character. A skipped run still loads
    /// and destroys its cut-ins but never makes them visible.
    /// </summary>
    IEnumerator ConcertSkillStep()
    {
        List<SpineChara> buffed = [];
        List<Skeleton> cutins = [];
        foreach (var chara in m_DeckCharaObj.Take(CutinPositions))
        {
            // A skill without a factor adds no targets, though its caster still gets a cut-in. The
            // Contains test lists a character once, so two skills on the same target make one
            // effect.
            if (m_MasterData.mConcertSkill.Get(chara.ConcertSkill) is { factor: not null } skill)
                foreach (var target in CheckConcertSkillTarget(chara, skill))
                    if (!buffed.Contains(target))
                        buffed.Add(target);
            // The character's own index counts here, not its place in the loop: index 3 takes the
            // fourth anchor and cin_L_low even if the character comes second in the list.
            int index = chara.m_Index;
            RequestCutin(
                Address.SpineConcertCutin(chara.m_Card.chara_id),
                m_SkillCutinCharaRect[index],
                CutinAnimations[index]
            );
        }
        RequestCutin(Address.SpineConcertCutinLine(), m_SkillCutinLineRect, "cin_line");
        // The load callbacks fill cutins, so the list is complete only after this wait; walking it
        // earlier would miss the late ones.
        yield return WaitLoadQueue();

        if (!m_Skip)
        {
            m_Cover2DObj.SetActive(true);
            foreach (var cutin in cutins)
            {
                cutin.TimeScale = 1;
                cutin.Color = Color.White;
            }
            m_Sound.PlaySe(Sound.Se.CONCERT_SKILL);
        }
        yield return WaitUnskipped(2.5f);

        foreach (var cutin in cutins)
            cutin.Node.Destroy();
        m_Cover2DObj.SetActive(false);
        if (!m_Skip && r_BuffBaseObj is { } template)
            foreach (var chara in buffed)
                CreateBuffEffect(template, chara);
        yield return WaitUnskipped(3);

        void RequestCutin(string address, Node anchor, string animation) =>
            m_Reserve.Add(m_SvrAssetMgr.ReserveLoadTemplate(address, template =>
                {
                    // Each cut-in is born frozen and transparent, because loads may end at
                    // different times. Setting the time scale and colour in one loop later starts
                    // them all on the same frame.
                    var skeleton = template.Instantiate(anchor).Get<Skeleton>("Spine");
                    skeleton.TimeScale = 0;
                    skeleton.Color = Color.White.WithAlpha(0);
                    skeleton.Play(0, animation, loop: false);
                    cutins.Add(skeleton);
                }));
    }

    /// <summary>Stands on the effect layer where the character shows on the screen, a unit above its feet.</summary>
    void CreateBuffEffect(Node template, SpineChara chara)
    {
        var effect = template.Clone(m_EffectLayer);
        effect.SetActive(true);
        // The 3D camera shows the character and the effect camera shows the effect, so the point
        // is carried from one to the other; the plain world position could land elsewhere on the
        // screen.
        effect.Position = Util.WorldToWorld(
            chara.WorldPosition + new Vector3(0, 1, 0),
            Get<Camera>("Camera/3DCamera"),
            Get<Camera>("Camera/EffectCamera")
        );
        m_Effect.Add(new ParadeParticle(effect));
    }

    // The live's own finish banners serve the concert too; its sequence never plays them.
    static Template r_QuestFailedBaseObj => Templates.Get("Prefab/Battle/Failed");
    static Template r_QuestSuccessBaseObj => Templates.Get("Prefab/Battle/Success");
    static Template r_QuestSuccessMaxBaseObj => Templates.Get("Prefab/Battle/GreatSuccess");

    /// <summary>A finish banner over the stage: its sparkles join after 0.65 s, and it goes when its motion ends.</summary>
    internal IEnumerator QuestFinishEffect(Template template)
    {
        var effect = template.Instantiate(m_EffectLayer);
        var motion = effect.Get<Animator>("Spine");
        motion.Play("spi_start");
        motion.Advance(0);
        var sparkle = effect.Get("Effect");
        sparkle.SetActive(false);
        // The sparkles were just switched off, so the search must include hidden nodes or it would
        // find no emitters.
        var particles = sparkle.AllBelow<ParticleEmitter>(includeHidden: true).ToList();
        // Moved by hand alone, at the stage's speed; running by themselves too they would go twice as fast.
        particles.ForEach(emitter => emitter.TimeScale = 0);
        // Runs from m_UpdateFuncs while the coroutine waits. It copies the stage speed to the
        // banner each time, and moves the particles only once the sparkles are switched on.
        void Step()
        {
            motion.Speed = m_SpeedScale;
            if (sparkle.ActiveSelf)
                particles.ForEach(emitter => emitter.Advance(DeltaTime(false)));
        }
        m_UpdateFuncs.Add(Step);
        yield return WaitUnskipped(0.65f);
        sparkle.SetActive(true);
        yield return Wait.Until(() => motion.HasFinished);
        // Step holds on to the banner's motion and emitters, so it must leave the update list
        // before the banner is destroyed.
        m_UpdateFuncs.Remove(Step);
        effect.Destroy();
    }

    /// <summary>
    /// Replaces the bowing formation with the orchestra while the scene is faded out.
    /// ReleaseAllChara also empties m_DeckCharaObj, so whatever needs the formation, such as the
    /// score and the cut-ins, must come before this.
    /// </summary>
    IEnumerator MiniCharaChange()
    {
        yield return SceneChangeFadeOut();
        ReleaseAllChara();
        CreateConcertChara();
        // CreateConcertChara sets m_Conductor2 at once, so it can be hidden here. m_Conductor
        // comes from a load callback and is ready only after the wait below.
        m_Conductor2?.m_Spine?.SetAlpha(0);
        yield return WaitLoadQueue();
        m_Conductor?.m_Obj?.SetActive(true);

        if (m_Skip)
        {
            SetAllCharaBodyMotion(Body.idle, loop: true);
            SetAllCharaFaceDefault();
        }
        else
        {
            yield return WaitUnskipped(0.5f);
            foreach (var chara in m_ConcertCharaObj)
            {
                chara.SetBody(Body.InstrumentsIdle(chara.m_Instruments, SideOf(chara)), loop: true, 0.2f);
                chara.SetFace(Face.f_default).SetEyeAnim(true);
                chara.TimeScale(1);
            }
        }
        yield return SceneChangeFadeIn();
    }

    /// <summary>
    /// Sets players and conductor going together. MusicStep calls _PlayMotion instead, because it
    /// has already started the conductor a second earlier.
    /// </summary>
    void PlayMotion()
    {
        _PlayMotion();
        if (m_Conductor is { } conductor)
        {
            // Without a concert row the motion runs at normal speed, 1.
            conductor.TimeScale(m_ConcertMain?.motion ?? 1);
            conductor.Anim_Play();
        }
    }

    void StopMotion()
    {
        _StopMotion();
        if (m_Conductor is { } conductor)
        {
            conductor.TimeScale(1);
            conductor.Anim_Idle();
        }
    }

    void _PlayMotion()
    {
        float speed = m_ConcertMain?.motion ?? 1;
        foreach (var (chara, row) in Performers())
        {
            chara.SetBody(Body.InstrumentsList[row, SideOf(chara)], loop: true, 0.2f);
            chara.SetFace(Face.f_default).SetEyeAnim(true);
            chara.TimeScale(speed);
        }
    }

    void _StopMotion()
    {
        foreach (var (chara, row) in Performers())
        {
            chara.SetBody(Body.InstrumentsIdle(row, SideOf(chara)), loop: true, 0.2f);
            chara.SetFace(Face.f_default).SetEyeAnim(true);
            chara.TimeScale(1);
        }
    }

    /// <summary>Each player with its row of the instrument motions.</summary>
    IEnumerable<(SpineUnit Chara, int Row)> Performers()
    {
        if (m_IsEvent)
        {
            if (m_PlayerObj is { } player)
                yield return (player, ViolinRow);
            // The formation's instrument numbers start at one and the motion rows at zero, so
            // instrument 4 plays row 3. The orchestra's numbers below are used as they are, since
            // CreateConcertChara has already taken the one off those read from cards.
            foreach (var chara in m_DeckCharaObj)
                yield return (chara, chara.m_Instruments - 1);
        }
        // An event concert reaches this loop too but finds the list empty, as CreateConcertChara
        // seats its players in m_PlayerObj and m_DeckCharaObj.
        foreach (var chara in m_ConcertCharaObj)
            yield return (chara, chara.m_Instruments);
    }

    /// <summary>
    /// The exact middle, X = 0, counts as left. MakeChara turns the figures by the same split, so
    /// motion and facing agree.
    /// </summary>
    static int SideOf(SpineUnit chara) => chara.WorldPosition.X > 0 ? RightSide : LeftSide;

    void StartMF()
    {
        m_MFRoutine?.Stop();
        m_MFRoutine = StartRoutine(StartMFStep());
    }

    void EndMF()
    {
        m_MFRoutine?.Stop();
        m_MFRoutine = StartRoutine(EndMFStep());
    }

    /// <summary>
    /// The particles join only after the fade-in has ended, so an EndMF during the fade leaves none
    /// to stop. LoadStage requested the template; if there is none, only the backdrop shows.
    /// </summary>
    IEnumerator StartMFStep()
    {
        yield return MFBgFadeIn();
        if (m_SvrAssetMgr.GetTemplate(Address.ConcertEffect(m_ConcertMain?.asset)) is { } template)
        {
            m_MFParticle = template.Instantiate(m_EffectLayer);
            m_MFParticle.Position = Vector3.Zero;
        }
    }

    IEnumerator EndMFStep()
    {
        // Only stops the emitters. The node stays in m_MFParticle until StopMF destroys it.
        foreach (var particles in m_MFParticle?.AllBelow<ParticleEmitter>() ?? [])
            particles.Stop();
        yield return MFBgFadeOut();
    }

    /// <summary>
    /// Takes about a second of stage time. The colour is written before the test, so the last frame
    /// is fully opaque: 0.99 plus a step of 0.02 gives 1.01, which is drawn as 1 and ends the loop.
    /// </summary>
    IEnumerator MFBgFadeIn()
    {
        float alpha = 0;
        while (true)
        {
            m_BgEfSpriteRenderer.Color = Color.White.WithAlpha(Math.Min(alpha, 1));
            if (alpha >= 1)
                yield break;
            alpha += DeltaTime(false);
            yield return null;
        }
    }

    IEnumerator MFBgFadeOut()
    {
        float alpha = 1;
        while (true)
        {
            m_BgEfSpriteRenderer.Color = Color.White.WithAlpha(Math.Max(alpha, 0));
            if (alpha <= 0)
                yield break;
            alpha -= DeltaTime(false);
            yield return null;
        }
    }

    /// <summary>
    /// Clears the melody field at once, without a fade. The routine is stopped first, or a running
    /// fade could still write the alpha or add particles after the clean-up.
    /// </summary>
    void StopMF()
    {
        m_MFRoutine?.Stop();
        m_MFRoutine = null;
        m_MFParticle?.Destroy();
        m_MFParticle = null;
        m_BgEfSpriteRenderer.Color = Color.White.WithAlpha(0);
    }
}
