/*
 * Runs one card's introduction as a coroutine: MovieStep takes the entry at EffectIndex and hands
 * over to PlayMovie or ShowStill, which both time the comment through CommentFrame. The video
 * player's events report through isMovieStart, isFileLoadErr and NextMovieScene_, which the
 * coroutines poll. A new scene is queued by NextMovieScene and taken up by ChangeMovieScene at the
 * end of a turn of MovieStep's loop. BindMovie has to run first, and each way out of MovieStep,
 * tapped or not, sets the entry's NextStep to NEW_STEP.
 */
namespace KelvApp;

// A card's movie, or its still picture, with its comment growing in smoke and its voice, before its reveal.
public sealed partial class GachaEffect
{
    /// <summary>
    /// Tells MovieStep what to do in its next turn. NONE starts nothing: the loop only watches for
    /// a tap or a queued scene, which is how it waits while a movie plays. END makes that turn the
    /// last.
    /// </summary>
    public enum MovieScene
    {
        NONE = 0,
        MOVIE_START = 1,
        START = 2,
        END = 3,
    }

    const float MOVIETIME_SMOKE_IN = 0.5f;
    /// <summary>
    /// Measured on updatetime, like MOVIETIME_SMOKE_IN, so the voice follows half a second after
    /// the smoke.
    /// </summary>
    const float MOVIETIME_VOICE_START = 1.0f;
    /// <summary>
    /// Measured on waittime, not updatetime: the smoke starts to fade 0.9 seconds into the wait,
    /// and the wait ends at 1.5, which leaves 0.6 seconds of fading.
    /// </summary>
    const float MOVIETIME_SMOKE_OUT = 0.9f;
    const float MOVIETIME_VOICEEND_WAIT = 1.5f;
    /// <summary>
    /// Measured on the animation time of the opening wipe.
    /// </summary>
    const float MOVIETIME_PARTICLE_CLEAR = 0.5f;
    const float MOVIETIME_COMMENTEND_MIN = 5.0f;
    const float MOVIETIME_COMMENTEND_MAX = 13.5f;
    const float MOVIECOMMENT_SCALE_START = 0.9f;
    const float MOVIECOMMENT_SCALE_MIDDLE = 1.0f;
    const float MOVIECOMMENT_SCALE_UP = 0.1f;
    const float MOVIESMOKE_ALPHA_SCALEDOWN = 0.999f;

    /// <summary>Seconds of comment before the wait after the voice may begin.</summary>
    const float VoiceWaitStart = 3.5f;

    /// <summary>The share of the opening wipe at which the movie starts.</summary>
    const float MovieStartAt = 0.8f;

    MovieScene MovieScene_;
    /// <summary>
    /// MovieStep sets only MovieScene_ when it begins, so a scene left waiting here would carry
    /// over and end the next card early.
    /// </summary>
    MovieScene NextMovieScene_;
    VideoPlayer bgVideoPlayer_;
    bool isMovieStart;
    string Gacha_Filename = "";

    /// <summary>
    /// Raised when the file is missing after the download and when the player cannot open it.
    /// LoadMovieStep clears it, so that has to run before each movie.
    /// </summary>
    bool isFileLoadErr;
    RawImage DrawImageBack;
    Node GlassObj,
        GachaVideo,
        GachaCardBg;
    RawImage GachaBg,
        GachaChara,
        GachaPattern,
        GachaFront,
        GachaFrontEffect;
    Node CardCommentAnimObj,
        CardCommentGlassObj,
        CardCommentEffectObj;
    Animator CardCommentAnim;
    Text CardCommentText;
    ParticleEmitter CardCommentEffect;
    /// <summary>
    /// Each run of MovieStep adds one, and the last is the current one.
    /// </summary>
    readonly List<MovieSurveillance> movieSurveillances = [];

    /// <summary>
    /// Marks that let each event of a comment happen once. ResetComment clears them; otherwise the
    /// next card would get neither voice nor smoke.
    /// </summary>
    bool bVoicePlayed,
        bSmokeIn,
        bSmokeOut;
    /// <summary>
    /// Seconds since ResetComment. CommentFrame counts it, then PlayMovie's wipe loop goes on
    /// counting, so the text keeps growing without a jump while the wipe opens.
    /// </summary>
    float updatetime;
    string voiceName = "";

    BlurEffect uiCameraBlur_;

    /// <summary>The movies this presentation stored itself; those it found stored belong to others.</summary>
    internal readonly HashSet<string> storedMovies = [];

    void BindMovie()
    {
        uiCameraBlur_ = Get<BlurEffect>(Kit.UICamera);
        uiCameraBlur_.Size = flDefaultBlurSpread;
        GachaVideo = Get("UICanvas/GachaAnim");
        bgVideoPlayer_ = Get<VideoPlayer>("UICanvas/GachaAnim/Movie");
        DrawImageBack = Get<RawImage>("UICanvas/GachaAnim/DrawImageBack");
        GlassObj = Get("UICanvas/GachaAnim/GlassObj");
        GachaCardBg = Get("SpineMovieCanvas/CardBg");
        (GachaBg, GachaPattern, GachaChara, GachaFront, GachaFrontEffect) = (
            Get<RawImage>("SpineMovieCanvas/CardBg/bg"),
            Get<RawImage>("SpineMovieCanvas/CardBg/pattern"),
            Get<RawImage>("SpineMovieCanvas/CardBg/chara"),
            Get<RawImage>("SpineMovieCanvas/CardBg/fron"),
            Get<RawImage>("SpineMovieCanvas/CardBg/effect")
        );
        CardCommentAnimObj = Get("CardCommentCanvas/CardComment");
        CardCommentAnim = CardCommentAnimObj.Get<Animator>();
        CardCommentText = Get<Text>("CardCommentCanvas/CardComment/CommentText");
        CardCommentGlassObj = Get("CardCommentCanvas/CardComment/CommentGlassObj");
        CardCommentEffectObj = Get("CardCommentCanvas/ef_gacha_smoke");
        CardCommentEffect = Get<ParticleEmitter>("CardCommentCanvas/ef_gacha_smoke/Particle System");
        // The default texture doubles as the sign that no movie picture is held, which
        // ReleaseRenderTex tests, so defaultSprite_ must be set before this runs.
        DrawImageBack.Texture = defaultSprite_.Texture;
        CardCommentEffect.Stop();
        GachaCardBg.SetActive(false);
        GachaVideo.SetActive(false);
    }

    /// <summary>
    /// PlayMovie returns as soon as the movie runs, and the loop then idles in NONE until
    /// EndCompleted queues END. One turn moves END into MovieScene_ and the next acts on it.
    /// ShowStill queues END itself after its closing wipe.
    /// </summary>
    IEnumerator MovieStep()
    {
        SpineActiveFalse();
        SpineActiveFalse2();
        Util.Tr("NowMovieStep");
        GachaVideo.SetActive(true);
        CardCommentAnimObj.SetActive(true);
        CardCommentAnim.Play("Default");
        var entry = gachaEffecLists[EffectIndex];
        // The card has to be in the table, as its fields are read without a check. A "|" in
        // movie_comment marks a line break, so "A|B" shows on two lines. A movie_id below 1 means
        // that the still is shown.
        var card = masterData_.mCard.Get(entry.CardId)!;
        CardCommentText.Value = card.movie_comment.Replace("|", "\n");
        voiceName = card.voice_name;
        MovieScene_ = card.movie_id >= 1 ? MovieScene.MOVIE_START : MovieScene.START;
        movieSurveillances.Add(new MovieSurveillance());
        bool isVoiceLoad = false;
        bool ending = false;

        while (true)
        {
            if (MovieScene_ is MovieScene.MOVIE_START or MovieScene.START)
            {
                if (WipeSpine_ is { } wipe)
                {
                    wipe.Node.SetActive(true);
                    // Looped, because the loads that follow take an unknown time.
                    ResetWipe(wipe).Play(0, WipeMtnName[1], loop: true);
                }
                if (MovieScene_ == MovieScene.MOVIE_START)
                {
                    // An iterator cannot have ref or out parameters, so the nested coroutine
                    // reports a tap through a callback. By then it has done the clean-up itself,
                    // and this loop only has to leave.
                    bool skipped = false;
                    yield return PlayMovie(entry, () => isVoiceLoad = true, () => skipped = true);
                    if (skipped)
                        yield break;
                }
                else
                {
                    bool skipped = false;
                    yield return ShowStill(entry, card, isVoiceLoad, () => skipped = true);
                    if (skipped)
                        yield break;
                    isVoiceLoad = true;
                }
            }
            if (MovieScene_ == MovieScene.END)
            {
                ending = true;
                NowMovieSurveillance();
            }
            // Catches a tap while the movie itself is running, when PlayMovie has already
            // returned.
            if (bButtonClick_forSSR)
            {
                SkipMovieStep();
                yield break;
            }
            CardCommentGlassObj.SetActive(false);
            // Without this reset the next turn would start the same movie or still again. It has
            // to come before ChangeMovieScene, or it would wipe out the scene just taken from the
            // queue.
            MovieScene_ = MovieScene.NONE;
            ChangeMovieScene();
            if (ending)
                break;
            yield return null;
        }
        GachaVideo.SetActive(false);
        GachaCardBg.SetActive(false);
        entry.NextStep = SceneStep.NEW_STEP;
        NowMovieSurveillance();
        Util.Tr("NowMovieStepEnd");
    }

    /// <summary>
    /// Brings the wipe back to a clean start and returns it, so that Play can be chained. With a
    /// mix of 0 the next animation does not blend with the one before, and advancing by 0 applies
    /// the cleared pose without moving time.
    /// </summary>
    Skeleton ResetWipe(Skeleton wipe)
    {
        wipe.ClearTrack(0);
        wipe.SetToSetupPose();
        wipe.DefaultMix = 0;
        wipe.Advance(0);
        wipe.Alpha = 1;
        return wipe;
    }

    /// <summary>Opens the card's movie behind glass, says its comment, then opens the wipe onto it.</summary>
    IEnumerator PlayMovie(GachaEffecList entry, SimpleFunc voiceLoaded, SimpleFunc skipped)
    {
        // Done before the load, so that the last movie's picture does not stand behind the glass
        // meanwhile.
        ReleaseRenderTex();
        yield return LoadMovieStep(entry.CardId);
        if (isFileLoadErr)
        {
            NextMovieScene(MovieScene.END);
            yield break;
        }
        if (voiceName != "")
        {
            voiceLoaded();
            yield return sound_.LoadVoiceWait(Root.Get().m_RootSvrAssetMgr, "sys_voice/" + voiceName);
        }
        SetBgMovie(Gacha_Filename);
        // A movie that cannot be opened is skipped, instead of leaving the screen waiting for it.
        yield return Wait.Until(() => isMovieStart || isFileLoadErr);
        isMovieStart = false;
        if (isFileLoadErr)
        {
            NextMovieScene(MovieScene.END);
            yield break;
        }
        // The player makes the picture that it draws into, so no render texture is made for it here.
        DrawImageBack.Texture = bgVideoPlayer_.Target;
        // The waits above do not look at taps, so one made during loading is handled here.
        // Comment, smoke and voice have not started yet, which is why less is undone than in
        // SkipMovieStep.
        if (bButtonClick_forSSR)
        {
            MovieScene_ = MovieScene.NONE;
            ChangeMovieScene();
            GachaVideo.SetActive(false);
            entry.NextStep = SceneStep.NEW_STEP;
            NowMovieSurveillance();
            skipped();
            yield break;
        }
        bgVideoPlayer_.Frame = 3;
        GlassObj.SetActive(true);
        SetFactor(GlassObj, 2.5f);
        CardCommentGlassObj.SetActive(true);
        SetFactor(CardCommentGlassObj, 2.5f);
        // A moment of play puts the third frame on the picture behind the glass.
        bgVideoPlayer_.Play();
        yield return null;
        bgVideoPlayer_.Pause();
        yield return null;
        StartRoutine(movieSurveillances[^1].MovieSurveillanceUpdate(bgVideoPlayer_));
        CardCommentAnim.Play("CardStringIn");
        sound_.PlaySe(Sound.Se.GACHA_RESULT_5);
        ResetComment();
        float scale = MOVIECOMMENT_SCALE_START,
            waittime = 0;
        while (true)
        {
            if (bButtonClick_forSSR)
            {
                SkipMovieStep();
                skipped();
                yield break;
            }
            CommentFrame(ref scale, ref waittime);
            if (waittime >= MOVIETIME_VOICEEND_WAIT)
                break;
            yield return null;
        }
        // With no wipe to open, the glass goes and the movie starts at once.
        if (WipeSpine_ is not { } wipe)
        {
            GlassObj.SetActive(false);
            sound_.StopSe();
            bgVideoPlayer_.Play();
            yield break;
        }
        GlassObj.SetActive(true);
        var opening = ResetWipe(wipe).Play(0, WipeMtnName[2]);
        if (opening is not null)
            opening.Completed += _ => ssrMovieReady_Complete();
        bool isTextFadeOutStart = false,
            isGlassSwitch = false;
        // Follows the wipe by its own animation time: smoke and text go at 0.5 seconds and the
        // glass clears from 1.0 to 1.5. If Play gave no track, the loop is passed over and the
        // movie starts directly.
        while (opening is not null)
        {
            if (bButtonClick_forSSR)
            {
                SkipMovieStep();
                skipped();
                yield break;
            }
            float t = opening.AnimationTime,
                e = opening.Duration;
            if (t >= MOVIETIME_PARTICLE_CLEAR && !isTextFadeOutStart)
            {
                ClearSmoke();
                CardCommentAnim.Play("CardStringOut");
                isTextFadeOutStart = true;
            }
            if (t >= 1.0f)
            {
                if (!isGlassSwitch)
                {
                    CardCommentGlassObj.SetActive(false);
                    GlassObj.SetActive(true);
                    isGlassSwitch = true;
                }
                // Falls in a straight line from the full spread to none: at t = 1 the term is 0.5
                // * 2 = 1, at 1.25 it is 0.5, and from 1.5 on the glass is clear.
                float blur = t <= 1.5f ? flDefaultBlurSpread * (0.5f - (t - 1)) * 2 : 0;
                SetFactor(GlassObj, 2.5f * blur);
            }
            scale = GetCommentScale(scale, updatetime);
            CardCommentText.Node.LocalScale = new(scale, scale, scale);
            updatetime += App.Time.DeltaTime;
            // Leaves before the wipe has ended, so its last fifth runs over the moving picture.
            // For a wipe of 2 seconds the movie starts at 1.6.
            if (t / e >= MovieStartAt)
                break;
            yield return null;
        }
        GlassObj.SetActive(false);
        sound_.StopSe();
        bgVideoPlayer_.Play();
    }

    /// <summary>No movie: the card's still picture over the closed wipe, with the same comment and voice.</summary>
    IEnumerator ShowStill(GachaEffecList entry, MCard.One card, bool voiceLoaded, SimpleFunc skipped)
    {
        if (!voiceLoaded && voiceName != "")
            yield return sound_.LoadVoiceWait(Root.Get().m_RootSvrAssetMgr, "sys_voice/" + voiceName);
        GachaCardBg.SetActive(true);
        // Image 2 uses the card's "after" flags, any other image the plain ones. The flags decide
        // below which layers get a picture and which the default sprite.
        bool bloomed = GetImageNo(entry.CardId) == 2;
        bool isSSR = card.rarity > CardRarity.SR;
        bool front = bloomed ? card.still_flag_after : card.still_flag;
        bool effect = bloomed ? card.effect_flag_after : card.effect_flag;
        bool oneLayer = bloomed ? card.one_layer_flag_after : card.one_layer_flag;
        // The pictures are read from the slots right after this, so the pending reservations have
        // to finish first.
        yield return Wait.While(m_Reserve.Any);
        if (m_CardSvrAssetMgr.ErrorAny())
            yield return DownloadErrorDialogStep();
        // The picture slots run parallel to gachaEffecLists, so one index serves both.
        int i = EffectIndex;
        GachaBg.Texture = cardBG[i].Img?.Texture;
        GachaChara.Texture = (oneLayer ? defaultSprite_ : cardImg[i].Img)?.Texture;
        GachaPattern.Texture = (isSSR ? defaultSprite_ : cardPattern[i].Img)?.Texture;
        GachaFront.Texture = (front ? cardFront[i].Img : defaultSprite_)?.Texture;
        GachaFrontEffect.Texture = (effect ? cardEffect[i].Img : defaultSprite_)?.Texture;

        CardCommentAnim.Play("CardStringIn");
        sound_.PlaySe(Sound.Se.GACHA_RESULT_5);
        CardCommentGlassObj.SetActive(true);
        SetFactor(CardCommentGlassObj, 2.5f);
        ResetComment();
        float scale = MOVIECOMMENT_SCALE_START,
            waittime = 0;
        while (true)
        {
            if (bButtonClick_forSSR)
            {
                SkipMovieStep();
                skipped();
                yield break;
            }
            CommentFrame(ref scale, ref waittime);
            if (waittime >= MOVIETIME_VOICEEND_WAIT)
                break;
            yield return null;
        }
        ClearSmoke();
        CardCommentAnim.Play("CardStringOut");
        // ssrMovieEnd_Complete ends the wait below. If there is no wipe or no track, nothing would
        // ever clear IsWaitWipe, so the other branch does it at once.
        if (WipeSpine_ is { } wipe && ResetWipe(wipe).Play(0, WipeMtnName[3]) is { } closing)
        {
            IsWaitWipe = true;
            closing.Completed += _ => ssrMovieEnd_Complete();
        }
        else
            IsWaitWipe = false;
        // Taps are not looked at here; one made now takes effect in MovieStep, after the wipe has
        // closed.
        yield return Wait.While(() => IsWaitWipe);
        NextMovieScene(MovieScene.END);
    }

    /// <summary>
    /// The callers keep scale and waittime as locals and must start them afresh along with this.
    /// </summary>
    internal void ResetComment()
    {
        (bVoicePlayed, bSmokeIn, bSmokeOut, updatetime) = (false, false, false, 0);
        CardCommentText.Node.LocalScale = Vector3.One * MOVIECOMMENT_SCALE_START;
    }

    /// <summary>One frame of the comment: the voice, the smoke in and out, the growing text and its glass.</summary>
    internal void CommentFrame(ref float scale, ref float waittime)
    {
        if (updatetime > MOVIETIME_VOICE_START && !bVoicePlayed)
        {
            if (voiceName != "")
                sound_.LoadAndPlayVoice(Root.Get().m_RootSvrAssetMgr, "sys_voice/" + voiceName, false);
            // Set even when the card has no voice, because the wait below counts only after this
            // mark.
            bVoicePlayed = true;
        }
        if (updatetime > MOVIETIME_SMOKE_IN && !bSmokeIn)
        {
            // The fade below lowers the whole smoke; a new card's smoke starts at full strength again.
            foreach (var emitter in CardCommentEffectObj.AllBelow<ParticleEmitter>())
                emitter.Alpha = 1;
            CardCommentEffectObj.SetActive(true);
            CardCommentEffect.Play();
            bSmokeIn = true;
        }
        // Stop ends the emission while the particles already out stay, and these are then faded
        // frame by frame.
        if (waittime > MOVIETIME_SMOKE_OUT)
        {
            if (!bSmokeOut)
                CardCommentEffect.Stop();
            bSmokeOut = true;
            SetSmokeEffectAlphaChange(MOVIESMOKE_ALPHA_SCALEDOWN);
        }
        scale = GetCommentScale(scale, updatetime);
        CardCommentText.Node.LocalScale = new(scale, scale, scale);
        SetFactor(CardCommentGlassObj, GetFactorRate(updatetime, waittime) * 0.5f);
        // The wait runs once the voice is silent, but not before 3.5 seconds, so a comment lasts
        // at least about 3.5 + 1.5 = 5 seconds. Without that floor a card with no voice would be
        // done after about 2.5. A voice that ends at 7 seconds gives about 8.5.
        if (bVoicePlayed && !sound_.IsPlayingVoice() && updatetime >= VoiceWaitStart)
            waittime += App.Time.DeltaTime;
        updatetime += App.Time.DeltaTime;
    }

    /// <summary>
    /// Grows from 0.9 to 1.0 in the first 5 seconds and on to 1.1 at 13.5, with no jump where the
    /// pieces meet: 2.5 seconds gives 0.95 and 9.25 gives 1.05. After that it adds 0.0001 per call,
    /// so only there do the last scale and the frame rate matter.
    /// </summary>
    static float GetCommentScale(float scale, float time) =>
        time < MOVIETIME_COMMENTEND_MIN
            ? MOVIECOMMENT_SCALE_START + MOVIECOMMENT_SCALE_UP * time / MOVIETIME_COMMENTEND_MIN
        : time < MOVIETIME_COMMENTEND_MAX
            ? MOVIECOMMENT_SCALE_MIDDLE
                + MOVIECOMMENT_SCALE_UP
                    * (time - MOVIETIME_COMMENTEND_MIN)
                    / (MOVIETIME_COMMENTEND_MAX - MOVIETIME_COMMENTEND_MIN)
        : scale + 0.0001f;

    /// <summary>
    /// Clears the glass over the first 2 seconds (1 second gives 0.5), keeps it clear while the
    /// voice speaks, then clouds it again during the wait: 0.75 of 1.5 seconds gives 0.5.
    /// CommentFrame halves the result.
    /// </summary>
    static float GetFactorRate(float updatetime, float waittime) =>
        updatetime < 2 ? 1 - 0.5f * updatetime
        : waittime > 0 ? waittime / MOVIETIME_VOICEEND_WAIT
        : 0;

    /// <summary>
    /// Fades the live smoke: its alpha, counted in whole steps of 255, is scaled and cut to a whole step, so that it
    /// loses at least one step a frame.
    /// </summary>
    internal void SetSmokeEffectAlphaChange(float scale)
    {
        // With a scale of 0.999, full alpha goes 255 to 254.745, cut to 254, then to 253, so one
        // step is lost per frame and the fade's speed follows the frame rate. Rounding first
        // restores the whole step that the division by 255 may have blurred. Emitters without live
        // particles are left alone.
        foreach (var emitter in CardCommentEffectObj.AllBelow<ParticleEmitter>())
            if (emitter.Count > 0)
                emitter.Alpha = (int)(MathF.Round(emitter.Alpha * 255) * scale) / 255f;
    }

    static void SetFactor(Node glass, float factor)
    {
        // Does nothing for a node without a graphic or material.
        if (glass.Find<Graphic>() is { Material: { } material })
            material.SetFloat(GachaMaterials.Factor, factor);
    }

    /// <summary>
    /// Stop alone would leave the particles in the air; Clear removes them before the node is
    /// hidden.
    /// </summary>
    void ClearSmoke()
    {
        CardCommentEffect.Stop();
        CardCommentEffect.Clear();
        CardCommentEffectObj.SetActive(false);
    }

    IEnumerator LoadMovieStep(int cardId)
    {
        isFileLoadErr = false;
        string address = Address.CardMovie(cardId);
        Gacha_Filename = $"{address}.mp4";
        // A file already there is used as it is and not entered in storedMovies, which keeps it
        // out of this presentation's own files.
        if (Util.IsExistTempFile(Gacha_Filename))
            yield break;
        yield return ServerAssetManager.ShortLoad(Address.Label.CardMovie(cardId));
        m_Reserve.Add(m_GachaSvrAssetMgr.ReserveLoadMovie(address, Gacha_Filename));
        yield return Wait.While(m_Reserve.Any);
        // Entered before the check below, so the set can also name a movie whose file did not
        // arrive.
        storedMovies.Add(Gacha_Filename);
        if (m_GachaSvrAssetMgr.IsExistMovie(Gacha_Filename))
            yield break;
        Util.Err($"address={address} filename={Gacha_Filename}");
        isFileLoadErr = true;
    }

    void SetBgMovie(string fileName)
    {
        bgVideoPlayer_.Url = Util.TempFilePath(fileName);
        // Both handlers are attached before Prepare, so that neither outcome can be missed;
        // PlayMovie waits for one of them.
        bgVideoPlayer_.Prepared += PrepareCompleted;
        bgVideoPlayer_.Failed += PrepareFailed;
        bgVideoPlayer_.Prepare();
        bgVideoPlayer_.Loop = true;
        bgVideoPlayer_.LoopPointReached += EndCompleted;
    }

    void PrepareCompleted(VideoPlayer player)
    {
        // SetBgMovie attaches this handler for each movie; if it stayed on, the next Prepared
        // event would start MoviePlayStart twice.
        player.Prepared -= PrepareCompleted;
        StartRoutine(MoviePlayStart());
    }

    void PrepareFailed(VideoPlayer player, string reason)
    {
        player.Failed -= PrepareFailed;
        Util.Err($"address={Path.GetFileNameWithoutExtension(Gacha_Filename)} filename={Gacha_Filename} {reason}");
        isFileLoadErr = true;
    }

    /// <summary>
    /// Plays for one frame, pauses for another, and only then raises isMovieStart, on which
    /// PlayMovie reads the player's Target.
    /// </summary>
    IEnumerator MoviePlayStart()
    {
        bgVideoPlayer_.Play();
        yield return null;
        bgVideoPlayer_.Pause();
        yield return null;
        isMovieStart = true;
    }

    /// <summary>
    /// The player is set to loop, but the first loop point stops it, so the movie runs once.
    /// MovieStep learns of the end through the queued scene.
    /// </summary>
    void EndCompleted(VideoPlayer player)
    {
        Util.Tr("EndCompletedMovie");
        player.LoopPointReached -= EndCompleted;
        NextMovieScene(MovieScene.END);
        player.Stop();
    }

    void NextMovieScene(MovieScene scene)
    {
        // NONE is ignored, so it cannot erase a scene that is already queued.
        if (scene != MovieScene.NONE)
            NextMovieScene_ = scene;
    }

    void ChangeMovieScene()
    {
        // An empty queue leaves MovieScene_ as it is. Otherwise the scene moves over and the queue
        // is emptied in one assignment, so it is acted on only once.
        if (NextMovieScene_ == MovieScene.NONE)
            return;
        (MovieScene_, NextMovieScene_) = (NextMovieScene_, MovieScene.NONE);
    }

    /// <summary>A tap: everything of the movie goes, and the hurry taps stay set for the reveal that follows.</summary>
    void SkipMovieStep()
    {
        uiCameraBlur_.Enabled = false;
        GlassObj.SetActive(false);
        MovieScene_ = MovieScene.NONE;
        // Empties the queue, so that an END that came with the tap does not reach the next card.
        ChangeMovieScene();
        GachaVideo.SetActive(false);
        sound_.StopVoice();
        ClearSmoke();
        GachaCardBg.SetActive(false);
        gachaEffecLists[EffectIndex].NextStep = SceneStep.NEW_STEP;
        NowMovieSurveillance();
    }

    void NowMovieSurveillance()
    {
        // Ends only the current card's watcher; before the first card there is none, and the call
        // does nothing.
        if (movieSurveillances.Count > 0)
            movieSurveillances[^1].End();
    }

    void ReleaseRenderTex()
    {
        // Nothing is held when the default texture is in place. Otherwise the picture is taken off
        // the screen before the player gives up its target.
        if (DrawImageBack.Texture == defaultSprite_.Texture)
            return;
        DrawImageBack.Texture = defaultSprite_.Texture;
        bgVideoPlayer_.Target = null;
    }

    /// <summary>
    /// Runs when the opening wipe has fully played, which is after PlayMovie has stopped following
    /// it.
    /// </summary>
    void ssrMovieReady_Complete()
    {
        Util.Tr(nameof(ssrMovieReady_Complete));
        IsWaitWipe = false;
    }

    /// <summary>
    /// Releases ShowStill, which waits on this flag before it queues END.
    /// </summary>
    void ssrMovieEnd_Complete()
    {
        Util.Tr(nameof(ssrMovieEnd_Complete));
        IsWaitWipe = false;
    }
}
