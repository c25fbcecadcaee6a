/*
 * Runs the free practice screen as a sub-scene. OnCreate wires the cameras and makes one view for
 * each ViewType but None; Drive then gives the caller MainStep, whose loop turns each MainExec
 * request into a coroutine through StepOf and waits for it to end. CommonStep adds requests from
 * the shared header and the escape key when none is pending. Steps change screens through
 * ChangeViewStep, which swaps _viewType and _view together, while OnUpdate keeps updating the
 * current view beside the loop. Release frees the stage, music and assets and runs a user data
 * update that is still waiting.
 */
namespace KelvApp;

/// <summary>
/// Free practice: the menu list, the party, the practice under way, its end and its result, over a stage where the
/// party plays. Views only write <see cref="_mainExec"/>; the main step runs what they asked for, one at a time.
/// </summary>
public sealed partial class FreePractice : SubScene
{
    /// <summary>
    /// The numbers of these members are indexes into _viewDict, so their order must match the array
    /// built in OnCreate. None is 0 and maps to the null entry.
    /// </summary>
    public enum ViewType
    {
        None,
        Select,
        Edit,
        Process,
        End,
        Result,
    }

    /// <summary>
    /// None means that nothing is asked for. The click and swipe forms of a page turn are separate
    /// requests but lead to the same step; _mainExec keeps its value when that step starts, so the
    /// step can still tell them apart.
    /// </summary>
    public enum MainExec
    {
        None,
        Close,
        JewelShop,
        StaminaHeal,
        Init,
        Start,
        Finish,
        ReduceTime,
        Cancel,
        Select,
        SelectSortFilter,
        Edit,
        EditHeroineAvatar,
        EditMemberAvatar,
        EditAutomaticBuild,
        EditPagePrevClick,
        EditPageNextClick,
        EditPagePrevSwipe,
        EditPageNextSwipe,
        Process,
        ProcessInfo,
        ProcessConfirm,
        ProcessSkip,
        End,
        Result,
        ResultPagePrevClick,
        ResultPageNextClick,
        ResultPagePrevSwipe,
        ResultPageNextSwipe,
        ErrorPremiseNotCleared,
        ErrorMemberNotEnough,
        ErrorMinusDisabled,
        ErrorPlusDisabled,
        ErrorItemNotSelected,
    }

    const float ScreenFadeSeconds = 0.33f;
    const int _maxItemCount = 9999;
    const float _defaultBgmFadeTime = 0.5f;

    Root _root;
    MasterData _masterData;
    UserData _userData;
    Sound _sound;
    FreePracticeData _freePracticeData;
    SvrAssetManager _svrAssetManager;
    Camera _uiCamera;
    Camera _3DCamera;
    Camera _uiEffectCamera;
    Camera _bandTextCamera;
    Camera _attrEffectCamera;
    Camera _glitterEffectCamera;

    /// <summary>
    /// The views, by their type's number: an array, since a dictionary keyed by the type had no code compiled ahead of
    /// time, and compiling it took a tenth of the screen's first opening frame.
    /// </summary>
    internal BaseView?[] _viewDict = [];
    /// <summary>
    /// Null until the first view change and again after a change to None.
    /// </summary>
    BaseView? _view;
    ViewType _viewType;
    MainExec _mainExec;
    /// <summary>
    /// What a running step wants done next. MainStep copies it over _mainExec once the step has
    /// ended and then clears it, so a request written straight to _mainExec during a step is
    /// overwritten, while one written here is taken up in the next round.
    /// </summary>
    MainExec _nextMainExec;
    int _selectedMenuID;
    /// <summary>
    /// Starts at -1, which is no valid index, so it cannot be mistaken for the first slot.
    /// </summary>
    int _selectedSlotIndex = -1;
    int _previousAvatarID;
    internal FreePracticeData.Snapshot? _snapshot;
    /// <summary>
    /// Work put off until the next view has faded in, so that the outgoing view does not change
    /// under the player's eyes; Release runs it if no such change comes.
    /// </summary>
    SimpleFunc? _updateUserDataOnViewChange;

    /// <summary>
    /// Also true before the first view is set, because None counts as full screen.
    /// </summary>
    public override bool IsFullScreen() => IsFullScreenViewType(_viewType);

    public override bool IsCommonUpdateDepth() => IsFullScreen();

    /// <summary>The party edit and the result draw over the header; the other views leave it in place.</summary>
    public static bool IsFullScreenViewType(ViewType type) => type is not (ViewType.Edit or ViewType.Result);

    protected override void OnCreate()
    {
        // Without a booted root this only starts the boot and leaves; the fields below stay unset
        // and _viewDict stays empty.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (_root, _masterData, _userData, _sound, _freePracticeData) = (
            Root.Get(),
            MasterData.Get(),
            UserData.Get(),
            Sound.Get(),
            FreePracticeData.Get()
        );
        _svrAssetManager = new();
        // Read once before the loop, so that each camera rises by the same amount. If the largest
        // depth is 10, cameras at 2 and 5 move to 12 and 15, above what was there and still in
        // order.
        float depth = Util.LargestCameraDepth();
        (_uiCamera, _3DCamera, _uiEffectCamera, _bandTextCamera, _attrEffectCamera, _glitterEffectCamera) = (
            Get<Camera>("Camera/UICamera"),
            Get<Camera>("Camera/3DCamera"),
            Get<Camera>("Camera/UIEffectCamera"),
            Get<Camera>("Camera/BandTextCamera"),
            Get<Camera>("Camera/AttrEffectCamera"),
            Get<Camera>("Camera/GlitterEffectCamera")
        );
        foreach (var camera in Cameras)
            camera.Depth += depth;
        _attrEffectCamera.Node.SetActive(false);
        _glitterEffectCamera.Node.SetActive(false);
        CreateStage(depth);
        var canvas = Get("UICanvas");
        // The entries stand in ViewType order, since ChangeViewStep indexes with the enum's
        // number. A new view needs its place in both.
        _viewDict =
        [
            null,
            new SelectView(this, canvas.Get("FreePracticeSelect")),
            new EditView(this, canvas.Get("FreePracticeEdit")),
            new ProcessView(this, canvas.Get("FreePracticeProcess")),
            new EndView(this, canvas.Get("FreePracticeEnd")),
            new ResultView(this, canvas.Get("FreePracticeResult")),
        ];
        foreach (var view in _viewDict)
            view?.SetActive(false);
    }

    /// <summary>
    /// Builds a new array from the fields on each read, so it is of use only after OnCreate has
    /// filled them.
    /// </summary>
    Camera[] Cameras =>
        [_uiCamera, _3DCamera, _uiEffectCamera, _bandTextCamera, _attrEffectCamera, _glitterEffectCamera];

    protected override void OnEnable() => StartStageEffects();

    protected override void OnDisable() => StopStageEffects();

    protected override void OnUpdate()
    {
        _view?.Update();
        // Hidden first, so that the stage comes back whenever no full-screen child covers it.
        _separateBg.SetActive(!m_IsVisibleSubScene);
        _separateBg.SetActive(m_IsVisibleSubScene);
    }

    public override IEnumerator Drive() => MainStep();

    /// <summary>
    /// The music reference is cleared after its release, so a second call passes over it. The
    /// pending update has to run here because closing goes through ChangeViewStep(None), which
    /// returns before it would run one.
    /// </summary>
    public override void Release()
    {
        base.Release();
        ReleaseSpineArea();
        _harmonyMake?.Release();
        _harmonyMake = null;
        _svrAssetManager.Release();
        RunPendingUserDataUpdate();
    }

    /// <summary>
    /// Handles one request a round and yields a frame after each, which gives the views' Update a
    /// chance to write the next one. A step is waited for in full, so no second request starts
    /// beside it.
    /// </summary>
    IEnumerator MainStep()
    {
        m_Common?.m_IsActivePracticeIcon = false;
        InitMain();
        yield return Wait.While(m_Reserve.Any);
        // Called directly, not requested, so the first view is set up before the loop reads any
        // input.
        yield return InitStep();
        while (true)
        {
            CommonStep();
            // Close is handled here and not in StepOf because it must also leave the loop.
            if (_mainExec == MainExec.Close)
            {
                yield return CloseStep();
                break;
            }
            if (StepOf(_mainExec) is { } step)
                yield return step;
            // Checked after the step, so a closing status that arrives meanwhile lets the step
            // finish and then ends the screen, whatever was queued next.
            if (m_CommonStatus >= 1)
            {
                yield return CloseStep();
                break;
            }
            (_mainExec, _nextMainExec) = (_nextMainExec, MainExec.None);
            yield return null;
        }
        m_Common?.m_IsActivePracticeIcon = true;
    }

    /// <summary>
    /// Resets the stage before the first InitStep: no background counts as current, the music flag
    /// is down and the figures' area is released.
    /// </summary>
    void InitMain()
    {
        _currentBgID = _invalidLiveBgID;
        _isPlayingHarmonyMake = false;
        ReleaseSpineArea();
    }

    /// <summary>
    /// Gives null for None, and for Close, which MainStep has already dealt with by then. A new
    /// MainExec value without an arm here is silently passed over.
    /// </summary>
    IEnumerator? StepOf(MainExec exec) =>
        exec switch
        {
            MainExec.JewelShop => BuyDialog(),
            MainExec.StaminaHeal => HealStaminaStep(),
            MainExec.Init => InitStep(),
            MainExec.Start => StartStep(),
            MainExec.Finish => FinishStep(),
            MainExec.ReduceTime => ReduceTimeStep(),
            MainExec.Cancel => CancelStep(),
            MainExec.Select => SelectStep(),
            MainExec.SelectSortFilter => SelectSortFilterStep(),
            MainExec.Edit => EditStep(),
            MainExec.EditHeroineAvatar => EditHeroineAvatarStep(),
            MainExec.EditMemberAvatar => EditMemberAvatarStep(),
            MainExec.EditAutomaticBuild => EditAutomaticBuildStep(),
            MainExec.EditPagePrevClick or MainExec.EditPagePrevSwipe => EditPagePrevStep(),
            MainExec.EditPageNextClick or MainExec.EditPageNextSwipe => EditPageNextStep(),
            MainExec.Process => ProcessStep(),
            MainExec.ProcessInfo => ProcessInfoStep(),
            MainExec.ProcessConfirm => ProcessConfirmStep(),
            MainExec.ProcessSkip => ProcessSkipStep(),
            MainExec.End => EndStep(),
            MainExec.Result => ResultStep(),
            MainExec.ResultPagePrevClick or MainExec.ResultPagePrevSwipe => ResultPagePrevStep(),
            MainExec.ResultPageNextClick or MainExec.ResultPageNextSwipe => ResultPageNextStep(),
            MainExec.ErrorPremiseNotCleared => ErrorPremiseNotClearedStep(),
            MainExec.ErrorMemberNotEnough => ErrorMemberNotEnoughStep(),
            MainExec.ErrorMinusDisabled => ErrorMinusDisabledStep(),
            MainExec.ErrorPlusDisabled => ErrorPlusDisabledStep(),
            MainExec.ErrorItemNotSelected => ErrorItemNotSelectedStep(),
            _ => null,
        };

    MUtility Texts => _masterData.mUtility;

    /// <summary>
    /// Returns at once when a request is pending, so what a view asked for wins over the header and
    /// the escape key.
    /// </summary>
    void CommonStep()
    {
        if (_mainExec != MainExec.None)
            return;
        if (ProcCommon())
        {
            if (m_CommonStatus >= 1)
                _mainExec = MainExec.Close;
            else
                switch (m_CommonLocalState)
                {
                    case Common.LocalState.BACK:
                        // Clears the header's push before the request is set, so that one press is
                        // not read again in the next round.
                        m_Common?.InitPushState();
                        _mainExec = GetBackMainExec();
                        break;
                    case Common.LocalState.DIA_SHOP:
                        _mainExec = MainExec.JewelShop;
                        break;
                    case Common.LocalState.HEAL_STAMINA:
                        _mainExec = MainExec.StaminaHeal;
                        break;
                }
        }
        // Comes last and so replaces a header request from the same frame: with the shop and
        // escape both pressed in the party edit, the result is Select and no shop opens.
        if (Util.IsPressEscape())
            _mainExec = GetBackMainExec();
    }

    /// <summary>
    /// Leaving out the argument, or passing None, asks about the current view. Going back from the
    /// result leads to Init, not Close, so the screen sets itself up again instead of ending.
    /// Before any view is set the answer is None and nothing happens.
    /// </summary>
    public MainExec GetBackMainExec(ViewType type = ViewType.None) =>
        (type == ViewType.None ? _viewType : type) switch
        {
            ViewType.Select => MainExec.Close,
            ViewType.Edit => MainExec.Select,
            ViewType.Process => MainExec.Close,
            ViewType.End => MainExec.Close,
            ViewType.Result => MainExec.Init,
            _ => MainExec.None,
        };

    /// <summary>
    /// While a practice runs or has ended, the title is the name of its menu, or an empty string if
    /// the table or the row is missing; elsewhere it is the general title.
    /// </summary>
    public string GetSceneName(ViewType type = ViewType.None) =>
        (type == ViewType.None ? _viewType : type) is ViewType.Process or ViewType.End
            ? _masterData.mFreePracticeMenu?.Get(_freePracticeData.MenuID)?.Name ?? ""
            : Texts.title_voluntary_practice_command0;

    public void SetSceneName()
    {
        m_Common?.SetSceneName(GetSceneName(), true);
        m_Common?.HeaderLeftAnimIN(false);
    }

    public void ResetCommonActive()
    {
        m_Common?.SetActiveTitle(false);
        m_Common?.SetActiveTitleLabel(false);
        m_Common?.SetActiveHeader(false);
        m_Common?.SetActiveFooter(false);
    }

    /// <summary>
    /// Hides all four parts first, so that nothing shown for the former view is carried over.
    /// </summary>
    public void InitCommon()
    {
        ResetCommonActive();
        SetCommonActive();
    }

    /// <summary>
    /// Fades the old view out, changes the stage, swaps the view and fades the new one in. With
    /// None it stops halfway: the screen stays faded out, no view is current and any waiting update
    /// is left for Release.
    /// </summary>
    public IEnumerator ChangeViewStep(ViewType next)
    {
        // Must be worked out before _viewType changes, since IsFullScreen reads it. From Select to
        // Edit it is true, so the header slides out; from Select to Process it is false and the
        // header stays.
        bool changesSize = IsFullScreen() != IsFullScreenViewType(next);
        if (changesSize)
            m_Common?.HeaderLeftAnimOUT(false);
        if (_view is not null)
            yield return _view.FadeOut();
        if (next == ViewType.None)
            yield return FadeOut();
        yield return SetLiveBg();
        // Behind a fade nobody sees the header move, so it is put straight into its outer
        // position, ready for SetSceneName to bring it in.
        if (_root.IsFade())
            m_Common?.HeaderLeftAnimDefaultOUT();
        if (changesSize)
            ResetCommonActive();
        (_viewType, _view) = (next, _viewDict[(int)next]);
        SetCommonActive();
        SetSpineAlpha(GetDefaultSpineAlpha());
        // Matches only music that exists and is still loading; with no music there is no wait.
        // Waiting here keeps the screen from lifting its fade before the sound is ready.
        if (_harmonyMake is { m_IsLoaded: false } music)
            yield return Wait.Until(() => music.m_IsLoaded);
        if (next == ViewType.None)
            yield break;
        // Our engine decodes the stage's pictures before the fade lifts, so the first shown frame does not stall.
        yield return DecodeStageAhead();
        yield return FadeIn();
        yield return _view!.FadeIn();
        SetSceneName();
        RunPendingUserDataUpdate();
    }

    void RunPendingUserDataUpdate()
    {
        // Cleared before the call, so an update runs once, and one that registers another does not
        // have it wiped out afterwards.
        var pending = _updateUserDataOnViewChange;
        _updateUserDataOnViewChange = null;
        pending?.Invoke();
    }

    public IEnumerator FadeIn() => _root.FadeIn(ScreenFadeSeconds);

    public IEnumerator FadeOut() => _root.FadeOut(ScreenFadeSeconds);

    public IEnumerator DriveEnumerator(IEnumerator routine)
    {
        yield return routine;
    }

    /// <summary>Runs a child screen to its end; making and releasing it are the caller's.</summary>
    public IEnumerator DriveScript(SubScene child) => DriveEnumerator(child.Drive());

    public IEnumerator DriveSimpleDialog(string title, string text) => SimpleDialogStep(new(title, text));

    /// <summary>The costume that a deck slot shows: a running costume campaign's, unless the player chose otherwise.</summary>
    public int GetDisplayingNonplayerAvatarID(int deckId, int avatarId)
    {
        // Falls back to -1 when the campaign table is missing.
        int campaignSd = _masterData.mCampaign?.GetForceChangeAvatarSDId() ?? -1;
        int chara = FreePracticeData.CharaOf(avatarId);
        var campaign = _masterData.mNonplayerAvatar?.GetFromSDId(campaignSd, chara);
        // The campaign's costume needs all three: a row for this character, ownership by the
        // player and no cancellation for this deck. Say the slot holds 101 and the campaign offers
        // 205: the result is 205 if it is owned and not cancelled, and 101 otherwise.
        return
            campaign is not null
            && _userData.IsHaveAvatar(campaign.avatar_id)
            && !_userData.GetIsAvatarForceCanceledInFreePracticeDeck(deckId, chara)
            ? campaign.avatar_id
            : avatarId;
    }

    IEnumerator CloseStep()
    {
        yield return ChangeViewStep(ViewType.None);
        // The home music is brought back only if this screen had music of its own. Both fades use
        // the same time; the first is started without waiting, so they overlap, and the second is
        // waited for.
        if (_harmonyMake is { } music)
        {
            music.FadeOut(this, _defaultBgmFadeTime);
            yield return _sound.ChangeFadeOutBgm(Sound.Address.MYPAGE, _defaultBgmFadeTime);
        }
        yield return FadeOut();
    }

    IEnumerator ErrorPremiseNotClearedStep()
    {
        // Looks up the chosen menu, then the menu that it requires. If either is missing, the
        // lookup ends without a row and the dialog shows the general text instead of one with the
        // required menu's name.
        int premise = _masterData.mFreePracticeMenu?.Get(_selectedMenuID)?.PremiseID ?? 0;
        string text = _masterData.mFreePracticeMenu?.Get(premise) is { } row
            ? string.Format(Texts.free_practice6, row.Name)
            : Texts.free_practice21;
        yield return DriveSimpleDialog(Texts.common_confirmation, text);
    }

    /// <summary>
    /// Like the error steps after it, this runs as a request, so the main loop waits until the
    /// dialog is closed before it takes up anything else.
    /// </summary>
    IEnumerator ErrorMemberNotEnoughStep() => DriveSimpleDialog(Texts.free_practice7, Texts.free_practice8);

    IEnumerator ErrorMinusDisabledStep() => DriveSimpleDialog(Texts.common_confirmation, Texts.DISABLE_MINUS_BUTTON);

    IEnumerator ErrorPlusDisabledStep() => DriveSimpleDialog(Texts.common_confirmation, Texts.DISABLE_PLUS_BUTTON);

    IEnumerator ErrorItemNotSelectedStep() =>
        DriveSimpleDialog(Texts.common_confirmation, Texts.PRACTICE_CONTENT_ERROR1);
}
