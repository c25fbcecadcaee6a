/*
 * Keeps what is seen and heard behind the views: the background, six figures, the piece's own
 * music, random bursts and the result band. CreateStage must come first, as it finds the nodes the
 * rest builds on. The load steps return early when their part already stands, with _currentBgID,
 * _charaSpineList and _harmonyMake as the marks; ReleaseSpineArea and StopHarmonyMake clear the
 * latter two, so that a later load builds afresh. DecodeStageAhead works on the sprites SetLiveBg
 * has put in place, and PlayHarmonyMake does nothing until LoadHarmonyMake has made a player.
 */
namespace KelvApp;

// The stage behind the views: the menu's live background, the party playing their parts, effects and the result band.
public sealed partial class FreePractice
{
    const int _defaultLiveBgID = 74;
    /// <summary>
    /// Stands both for no background loaded yet and for no running menu to take one from.
    /// </summary>
    const int _invalidLiveBgID = -1;
    const float _spineScale = 0.2f;
    /// <summary>
    /// With the interval below, this centres the row of six: at a screen scale of 1 figure 0 stands
    /// at -6.4 * 90 = -576 and figure 5 at (2.56 * 5 - 6.4) * 90 = 576.
    /// </summary>
    const float _spineOffsetX = -6.4f;
    const float _spineIntervalX = 2.56f;
    const float _spineOffsetY = 0.25f;
    const float _spineOffsetZ = 1.0f;
    const int FigureCount = 6;

    /// <summary>Screen points to a metre of the placement, whose row of six would otherwise crowd into 13 points.</summary>
    const float UnitsPerMetre = 90;

    /// <summary>Widens the placement's scale, at which a figure would stand a fifth of its drawn height, too small to read.</summary>
    const float FigureScale = 3.6f;

    SeparateBg _separateBg;
    Node _charaLayer;
    Node _effectLayer;
    Node _bandTextRectTf;
    Node FinaleAttackAttr1BaseObj;
    Node FinaleAttackAttr2BaseObj;
    Node FinaleAttackAttr3BaseObj;
    Node GlitterEffectBaseObj;
    /// <summary>
    /// Null means no figures stand; it is set once all six are made, so no half-built row is ever
    /// seen here.
    /// </summary>
    SpineControl[]? _charaSpineList;
    int _currentBgID = _invalidLiveBgID;
    HarmonyMake? _harmonyMake;
    bool _isPlayingHarmonyMake;
    ParadeParticle? _effect;
    Routine? _effectRoutine;

    void CreateStage(float depth)
    {
        _separateBg = new SeparateBg(Get("SeparateBg"), depth + 1);
        _charaLayer = Get("Chara");
        _effectLayer = Get("UIEffect");
        _bandTextRectTf = Get("BandTextCanvas/BandText");
        FinaleAttackAttr1BaseObj = Get("EffectTemplates/FinaleAttackAttr1");
        FinaleAttackAttr2BaseObj = Get("EffectTemplates/FinaleAttackAttr2");
        FinaleAttackAttr3BaseObj = Get("EffectTemplates/FinaleAttackAttr3");
        GlitterEffectBaseObj = Get("EffectTemplates/GlitterEffect");
    }

    /// <summary>
    /// Looked up afresh at each read, so it follows the menu id in the practice data; null when the
    /// master has no such menu.
    /// </summary>
    MFreePracticeMenu.One? RunningMenu => _masterData.mFreePracticeMenu?.Get(_freePracticeData.MenuID);

    MMainQuestBgm.One? RunningMusic => RunningMenu is { } menu ? _masterData.mMainQuestBgm.dict.Find(menu.BgmID) : null;

    /// <summary>
    /// None stands for the current view. Figures are opaque in the running, ended and result views
    /// and invisible elsewhere.
    /// </summary>
    public float GetDefaultSpineAlpha(ViewType type = ViewType.None) =>
        (type == ViewType.None ? _viewType : type) is ViewType.Process or ViewType.End or ViewType.Result ? 1 : 0;

    public void SetSpineAlpha(float alpha)
    {
        foreach (var figure in _charaSpineList ?? [])
            figure.m_Spine.SetAlpha(alpha);
    }

    public void ReleaseSpineArea()
    {
        foreach (var figure in _charaSpineList ?? [])
            figure.Release();
        _charaSpineList = null;
    }

    IEnumerator SetLiveBg()
    {
        // The id is replaced together with the background when the lookup fails. Two menus without
        // a background of their own thus both come to 74, and the second passes the test below
        // without a fade.
        int id = RunningMenu?.LiveBgID ?? _invalidLiveBgID;
        var background = _masterData.mStoryMCTalkBackGroundConstData.getElem(id);
        if (background is null)
            (id, background) = (
                _defaultLiveBgID,
                _masterData.mStoryMCTalkBackGroundConstData.getElem(_defaultLiveBgID)
            );
        if (id == _currentBgID || background is null)
            yield break;
        // The old stage fades out before its layers are swapped. This step does not fade back in;
        // that is left to its caller.
        yield return FadeOut();
        // The sky and the top, a screen each, keep only their files until the stage is shown (see DecodeStageAhead).
        foreach (string? address in new[] { background.sky_, background.top_ })
        {
            if (!string.IsNullOrEmpty(address))
                App.Assets.LoadOutOfSight(address);
        }
        _separateBg.LoadSky(_svrAssetManager, m_Reserve, background.sky_);
        _separateBg.LoadLiveTop(_svrAssetManager, m_Reserve, background.top_);
        _separateBg.LoadLiveBot(_svrAssetManager, m_Reserve, background.bot_);
        // The new id is recorded after the reserved loads have drained, so a step dropped halfway
        // does not count as loaded.
        yield return Wait.While(m_Reserve.Any);
        _currentBgID = id;
    }

    /// <summary>Decodes the stage's pictures beside the game, once the menu's music is in, and waits for them.</summary>
    IEnumerator DecodeStageAhead()
    {
        // Layers without a sprite or texture drop out here.
        var decoding = Texture.DecodeAhead(
            Get("SeparateBg").AllBelow<SpriteRenderer>().Select(layer => layer.Sprite?.Texture).OfType<Texture>()
        );
        if (!decoding.IsCompleted)
            yield return Wait.Until(() => decoding.IsCompleted);
    }

    IEnumerator LoadHarmonyMake()
    {
        if (_harmonyMake is not null || RunningMusic is not { hms_id: > 0 } music)
            yield break;
        _harmonyMake = new HarmonyMake();
        yield return _harmonyMake.LoadFreePractice(music.hms_id);
    }

    IEnumerator PlayHarmonyMake()
    {
        if (_harmonyMake is not { } music || _isPlayingHarmonyMake)
            yield break;
        yield return Wait.Until(() => music.m_IsLoaded);
        // Each member's instrument once, in the deck's order, then the ensemble's own part 0: a loop, as the
        // framework's queries over the numbers are compiled as the practice first opens.
        List<int> parts = [];
        foreach (var avatar in _freePracticeData.GetActiveDeck() ?? [])
        {
            // An avatar that leads to no character counts as part 0. Instruments 1, 3, 1, 5, 2
            // give the parts 1, 3, 5, 2, 0.
            int part = _masterData.mChara.Get2(FreePracticeData.CharaOf(avatar))?.instruments ?? 0;
            if (!parts.Contains(part))
                parts.Add(part);
        }
        if (!parts.Contains(0))
            parts.Add(0);
        // The piece starts silent and its fade-in is set going before the wait for the old music
        // to fade out, so Play comes after that music has gone.
        music.Volume(0);
        music.FadeInSelect(this, parts, _userData.config.bgm_volume_rate, _defaultBgmFadeTime);
        yield return _sound.FadeOutBgm(_defaultBgmFadeTime);
        music.Play(0.2f);
        _isPlayingHarmonyMake = true;
    }

    IEnumerator StopHarmonyMake()
    {
        if (_harmonyMake is not { } music)
            yield break;
        // Both fades take the same time, and the wait on the second lets the piece fade before it
        // is released.
        music.FadeOut(this, _defaultBgmFadeTime);
        yield return _sound.ChangeFadeOutBgm(Sound.Address.MYPAGE, _defaultBgmFadeTime);
        _isPlayingHarmonyMake = false;
        music.Release();
        _harmonyMake = null;
    }

    IEnumerator LoadSpineChara()
    {
        if (_charaSpineList is not null)
            yield break;
        Util.ScreenScaleNormalize(out _, out float h);
        // Without an active deck, zeros fill the slots. Figures 1 to 5 read deck entries 0 to 4,
        // so the deck needs at least five.
        var deck = _freePracticeData.GetActiveDeck() ?? new int[FreePracticeData.SlotCount];
        var figures = new SpineControl[FigureCount];
        for (int i = 0; i < FigureCount; i++)
        {
            var (chara, costume, motion) = i == 0 ? PlayerFigure() : MemberFigure(deck[i - 1]);
            var figure = SpineControl.CreateCostume(_charaLayer, chara, costume, -1, -1);
            Util.SetLayer(figure.m_Object, _charaLayer.Layer);
            // Figures begin invisible; SetSpineAlpha brings them in.
            figure.m_Spine.Play(motion, loop: true, mixDuration: 0.2f).SetAlpha(0);
            figure.m_Object.Name = $"Chara{i}";
            figure.m_Object.LocalPosition = new Vector3(
                h * (_spineIntervalX * i + _spineOffsetX) * UnitsPerMetre,
                _spineOffsetY * UnitsPerMetre,
                _spineOffsetZ
            );
            // Spacing follows the screen scale but size its square root, so figures shrink less
            // than the gaps. At 1 the scale is 0.2 * 3.6 = 0.72; at 0.81 it is 0.9 * 0.72 = 0.648.
            figure.m_Object.LocalScale = Vector3.One * (MathF.Sqrt(h) * _spineScale * FigureScale);
            figures[i] = figure;
        }
        _charaSpineList = figures;
        yield return Wait.Seconds(0.5f);

        (int, int, string) PlayerFigure() =>
            (
                0,
                _masterData.mPlayerAvatar.Get(_userData.m_EquipPlayerAvatar)?.sd_id ?? 0,
                SpineMotion.Body.InstrumentsList[0, 1]
            );

        (int, int, string) MemberFigure(int avatar)
        {
            var row = _masterData.mNonplayerAvatar?.dict.Find(
                GetDisplayingNonplayerAvatarID(_freePracticeData.ActiveDeckID, avatar)
            );
            int chara = row?.chara_id ?? 1;
            // Instrument numbers start at 1 and table rows at 0, hence the minus 1. The clamp
            // turns instrument 0 into row 0 and a number past the table into its last row.
            int instrument = Math.Clamp(
                (_masterData.mChara.Get2(chara)?.instruments ?? 1) - 1,
                0,
                SpineMotion.Body.InstrumentsList.GetLength(0) - 1
            );
            return (chara, row?.sd_id ?? 0, SpineMotion.Body.InstrumentsList[instrument, 0]);
        }
    }

    void StartStageEffects()
    {
        // Stopping the former routine first keeps two loops from driving the same _effect.
        _effectRoutine?.Stop();
        _effectRoutine = StartRoutine(PlayRandomEffect());
    }

    void StopStageEffects()
    {
        _effectRoutine?.Stop();
        _effectRoutine = null;
    }

    /// <summary>While the party plays, a burst of the piece's colour now and then: one in a hundred frames.</summary>
    IEnumerator PlayRandomEffect()
    {
        while (true)
        {
            // At most one burst lives at a time. The frame that finds it released just clears the
            // field, and the draw for a new one starts on the next frame.
            if (_viewType is ViewType.Process or ViewType.End)
            {
                if (_effect is { m_IsRelease: true })
                    _effect = null;
                else if (_effect is not null)
                    _effect.Update(App.Time.DeltaTime, 1, true);
                else if (Util.Rand100() == 0)
                {
                    var template = (RunningMusic?.attr ?? 1) switch
                    {
                        1 => FinaleAttackAttr1BaseObj,
                        2 => FinaleAttackAttr2BaseObj,
                        _ => FinaleAttackAttr3BaseObj,
                    };
                    // A copy is played, so the template stays ready for later bursts.
                    var copy = template.Clone(_effectLayer);
                    copy.SetActive(true);
                    _effect = new ParadeParticle(copy);
                }
            }
            else if (_effect is not null)
            {
                // Leaving these two views ends a burst at once instead of letting it play out.
                _effect.Release();
                _effect = null;
            }
            yield return null;
        }
    }

    IEnumerator PlayBandText()
    {
        var band = BandText.Create(_bandTextRectTf);
        Util.SetLayer(band.Node, _bandTextRectTf.Layer);
        // The snapshot comes from FinishStep. Without one, or with an effect other than 2, the
        // ordinary text and sound are used.
        bool great = _snapshot?.ResultEffect == 2;
        band.SetText(great ? Texts.voluntary_practice_result1 : Texts.voluntary_practice_result0);
        _sound.LoadAndPlaySe(_svrAssetManager, great ? Sound.Se.PRACTICE_2 : Sound.Se.PRACTICE_1);
        band.Play(0.75f);
        yield return Wait.Until(() => band.m_IsFinished);
        band.Node.Destroy();
    }
}
