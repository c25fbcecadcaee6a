/*
 * Runs the result screen of a practice from loading to release. FadeIn activates the view, calls
 * Init to show the values from before the practice, waits for the portrait and voice, plays the
 * blocks in order, drives the dialogs and only then accepts paging and the Next button. The
 * coroutines share _isSkip, which a tap or the back key sets and each animation step polls, so a
 * skip jumps every block to its end state instead of leaving it out. Init takes over the 3D camera
 * and creates a render texture and portrait; Term gives them back and must follow before the view
 * is dropped.
 */
namespace KelvApp;

public sealed partial class FreePractice
{
    /// <summary>
    /// The result of a finished practice, told block by block: a member's word, coins, rank, music, drops and each
    /// member's practice level. A tap or the back key skips to the end; the dialogs of what rose follow in turn.
    /// </summary>
    public sealed partial class ResultView : BaseView
    {
        const int _dropItemSlotCount = 6;
        const float _defaultLevelAnimTime = 1.0f;
        const float _defaultDropItemAnimTime = 1.0f;
        const float CharaInterval = 0.2f;

        readonly CanvasGroup _bg;
        readonly Animator _titleAnimator;
        readonly Animator _wuAnimator;
        readonly Node _wuBase;
        readonly Node _balloon;
        readonly Text _balloonText;
        readonly Animator _moneyAnimator;
        readonly Text _moneyLabel;
        readonly Text _moneyText;
        readonly Animator _playerAnimator;
        readonly Text _expLabel;
        readonly Text _expText;
        readonly Animator _musicAnimator;
        readonly Text _musicLabel;
        readonly Text _musicName;
        readonly Animator _rewardAnimator;
        readonly Text _rewardLabel;
        readonly Animator _lvAnimator;
        readonly Text _lvLabel;
        readonly RawImage _screenImage;
        readonly Camera _renderCamera;
        readonly CanvasGroup _buttonArea;
        readonly QRWCommonButton _nextButton;
        readonly Text _nextButtonText;
        readonly QRWCommonButton _front;
        StoryCharacter? _wu;
        /// <summary>
        /// Empty when the chosen member has no voice row; then nothing is loaded or played.
        /// </summary>
        string _voiceAddress = "";
        /// <summary>
        /// Loading and loaded are separate flags so that FadeIn can tell a load that has not begun,
        /// where both are false, from one that is done.
        /// </summary>
        bool _isLoadingWu;
        bool _isLoadedWu;
        bool _isPlayingAnimation;
        /// <summary>
        /// Polled by the coroutines and not cleared by them when they react, so one skip carries
        /// through all remaining blocks. Init and PlayResultInAnimation reset it.
        /// </summary>
        bool _isSkip;
        Texture? _renderTexture;

        public ResultView(FreePractice parent, Node root)
            : base(parent, root)
        {
            _bg = root.Get<CanvasGroup>("Bg");
            _titleAnimator = root.Get<Animator>("Bg/Title");
            _wuAnimator = root.Get<Animator>("Wu/Wu");
            _wuBase = _wuAnimator.Get("NewStoryChara");
            _balloon = _wuAnimator.Get("Balloon");
            _balloonText = _balloon.Get<Text>("Text");
            _balloon.SetActive(false);
            _moneyAnimator = root.Get<Animator>("Money/Money");
            (_moneyLabel, _moneyText) = (_moneyAnimator.Get<Text>("Label/Text"), _moneyAnimator.Get<Text>("Text"));
            _playerAnimator = root.Get<Animator>("Player/Player");
            (_expLabel, _expText) = (_playerAnimator.Get<Text>("Exp/ExpText"), _playerAnimator.Get<Text>("Exp/Text"));
            _musicAnimator = root.Get<Animator>("Music/Music");
            (_musicLabel, _musicName) = (
                _musicAnimator.Get<Text>("Window/Label/Text"),
                _musicAnimator.Get<Text>("Window/Text")
            );
            _rewardAnimator = root.Get<Animator>("Reward/Reward");
            _rewardLabel = _rewardAnimator.Get<Text>("Label/Text");
            _lvAnimator = root.Get<Animator>("Lv/Lv");
            _lvLabel = _lvAnimator.Get<Text>("Label/Text");
            _screenImage = _lvAnimator.Get<RawImage>("ScreenImage");
            _renderCamera = _lvAnimator.Get<Camera>("RenderCamera");
            // Raised by the largest camera depth so that this camera comes after the others; it
            // stays disabled until Init gives it a texture to draw into.
            _renderCamera.Depth += Util.LargestCameraDepth();
            _renderCamera.Enabled = false;
            _buttonArea = root.Get<CanvasGroup>("ButtonArea/ButtonArea");
            _nextButton = _buttonArea.Get<QRWCommonButton>("NextButton");
            _nextButtonText = _nextButton.Get<Text>("Button/Normal/Text");
            _front = root.Get<QRWCommonButton>("Front");
            BindGauges(root);
            BindItems(root);
        }

        /// <summary>
        /// Falls back to a blank snapshot, made anew at each read, so the view can be set up
        /// without a finished practice.
        /// </summary>
        FreePracticeData.Snapshot Snapshot => Parent._snapshot ?? new();

        bool _isPlayingLevelAnimation =>
            _isPlayingPlayerLevelAnimation || _isPlayingBgmLevelAnimation || _isPlayingCharaLevelAnimation;

        /// <summary>
        /// Puts each block in its state from before the practice, so that the gauges have something
        /// to rise from. The portrait, glitter and render texture are made only when absent and
        /// survive a repeated call until Term.
        /// </summary>
        public override void Init()
        {
            var snapshot = Snapshot;
            var menu = _masterData.mFreePracticeMenu?.Get(_freePracticeData.MenuID);
            var music = menu is null ? null : _masterData.mMainQuestBgm.dict.Find(menu.BgmID);
            if (_wu is null)
            {
                // Starts fully transparent, and is scaled by the inverse of the screen factor: a
                // factor of 2 gives a scale of 0.5.
                _wu = new StoryCharacter();
                _wu.SetGameObject(_svrAssetManager, _wuBase, StoryCharacter.RENDER_TYPE_RAWIMAGE);
                _wu.SetColorFront(Color.White.WithAlpha(0));
                Util.ScreenScaleNormalize(out _, out float h);
                _wu.SetScale(1 / h);
            }
            // Cleared first: a load with nothing to fetch ends inside this call and must not be undone.
            (_isLoadingWu, _isLoadedWu) = (false, false);
            Parent.StartRoutine(LoadWu());
            _bg.Alpha = 0;
            _balloon.SetActive(false);
            _titleAnimator.Play("CardTopRightDefault");
            (_moneyLabel.Value, _moneyText.Value) = (Texts.get_coin, $"{snapshot.RewardMoney}");
            (_expLabel.Value, _expText.Value) = (Texts.get_exp, $"{snapshot.RewardPlayerExp}");
            SetPlayerLevel(snapshot.BeforePlayerLevel, snapshot.BeforePlayerExp, false);
            _musicLabel.Value = Texts.completeness2;
            _musicName.Value = music?.Name14 ?? "";
            int max = music?.max_exp ?? 0;
            SetBgmLevel(snapshot.BeforeBgmExp, max, snapshot.BeforeBgmExp == max);
            _rewardLabel.Value = Texts.get_item;
            InitDropItems();
            _lvLabel.Value = Texts.free_practice9;
            // Without an active deck each slot reads as 0. The units index this array by their own
            // position, so it must be at least as long as _spineUnitList.
            var deck = _freePracticeData.GetActiveDeck() ?? new int[FreePracticeData.SlotCount];
            for (int i = 0; i < _spineUnitList.Count; i++)
            {
                var unit = _spineUnitList[i];
                // Ends the unit's previous use before it is set up again, as Init can run more
                // than once between two calls of the view's Term.
                unit.Term();
                unit.Init(Parent, Parent.GetDisplayingNonplayerAvatarID(_freePracticeData.ActiveDeckID, deck[i]));
                // Comes after unit.Init because the levels are looked up by the unit's own
                // CharaID.
                unit.Update(BeforeLevel(unit.CharaID), BeforeExp(unit.CharaID), MaxLevel(unit.CharaID), false);
            }
            // The texture doubles as the mark that the 3D camera has been switched off; Term tests
            // the same field before switching it back on.
            if (_renderTexture is null)
            {
                Util.ScreenScaleNormalize(out float w, out float h);
                _renderTexture = new Texture(Screen.Width, Screen.Height) { Name = "RenderTexture" };
                _screenImage.Texture = _renderTexture;
                _screenImage.Node.LocalScale = new Vector3(1 / w, 1 / h, 1);
                _renderCamera.Target = _renderTexture;
                _renderCamera.Enabled = true;
                Parent._3DCamera.Enabled = false;
            }
            _nextButton.SetOnClick(OnNext);
            _nextButtonText.Value = Texts.common_next;
            (_buttonArea.Alpha, _buttonArea.CatchesPointer) = (0, false);
            _front.Node.SetActive(true);
            _front.SetOnClick(() =>
            {
                // Taps during loading are ignored and leave the cover in place, so it can still
                // catch a tap once the blocks begin to play.
                if (!_isPlayingAnimation)
                    return;
                _front.Node.SetActive(false);
                _isSkip = true;
            });
            _isPlayingAnimation = false;
            _isPlayingPlayerLevelAnimation = _isPlayingBgmLevelAnimation = _isPlayingCharaLevelAnimation = false;
            _isSkip = false;
        }

        /// <summary>
        /// Leaves the result for the Init step of the parent. Paging and the button area are shut
        /// first, so no further press or swipe can replace the step set here.
        /// </summary>
        void OnNext()
        {
            _sound.PlaySe(Sound.Se.DECISION);
            StopPaging();
            _buttonArea.CatchesPointer = false;
            // Copied before InitStatus runs on the same data, so the selection is kept whatever
            // that call resets.
            Parent._selectedMenuID = _freePracticeData.MenuID;
            _freePracticeData.InitStatus();
            Parent._mainExec = MainExec.Init;
        }

        public override void Update()
        {
            if (_isPlayingAnimation)
            {
                // The clip starts again each frame, so the count sounds for as long as a gauge moves.
                if (_isPlayingLevelAnimation)
                    _sound.PlaySeChannel(Sound.Se.ADD_EXP, 0, isLoop: true);
                else
                    _sound.StopSeChannel(0);
            }
            if (_wu is not null && _isLoadedWu)
                _wu.Update();
            // Unlike a tap, the key is not tied to a running animation. A press while loading cuts
            // the background fade short, but PlayResultInAnimation clears the flag and the blocks
            // still play in full.
            if (Util.IsPressEscape())
                _isSkip = true;
        }

        /// <summary>
        /// Picks a deck member and one of two closing lines at random, then loads the voice and the
        /// portrait with the matching face. The flags change only after both are ready, and FadeIn
        /// waits on them.
        /// </summary>
        IEnumerator LoadWu()
        {
            _isLoadingWu = true;
            var deck = _freePracticeData.GetActiveDeck() ?? new int[FreePracticeData.SlotCount];
            int chara = FreePracticeData.CharaOf(deck[Util.RandInt(0, deck.Length - 1)]);
            int type = Util.RandBool() ? MSystemVoice.Type.PracticeEnd_1 : MSystemVoice.Type.PracticeEnd_2;
            var voice = chara > 0 ? _masterData.mSystemVoice.Get(chara, type) : null;
            _voiceAddress = voice?.address ?? "";
            if (_voiceAddress != "")
                _sound.LoadVoice(_svrAssetManager, _voiceAddress);
            // A deck slot without a costume row has nobody to speak: the portrait stays empty and the line blank.
            if (chara > 0 && _wu is not null)
                yield return _wu.LoadWU(StoryCharacter.GetWuID(0, chara, 0, voice?.face_id ?? 0, 0));
            // LoadVoice does not make this routine wait, so the wait happens here; otherwise the
            // voice could be called for before it is ready.
            yield return Wait.While(() => _sound.IsLoadWait);
            _balloonText.Value = voice?.ReplaceText ?? "";
            (_isLoadingWu, _isLoadedWu) = (false, true);
        }

        public override IEnumerator FadeIn()
        {
            if (IsActive)
                yield break;
            yield return Parent.PlayBandText();
            // Activation comes before Init and the fades, because the animation helpers return at
            // once when their node is inactive in the tree.
            SetActive(true);
            Init();
            Parent.StartRoutine(PlayFadeIn(_bg, 0.3f));
            yield return Wait.Seconds(0.1f);
            yield return Wait.Until(() => !_isLoadingWu && _isLoadedWu);
            yield return PlayResultInAnimation();
            yield return ResultDialogs();
            // Ends with paging unset and the button area still closed, so the result takes no
            // input from there on.
            if (Parent.m_CommonStatus >= 1)
                yield break;
            StartPaging();
            _buttonArea.CatchesPointer = true;
        }

        /// <summary>
        /// Shows what rose, one dialog after another: each is driven to its end before the next
        /// condition is looked at, and those with nothing to tell are left out.
        /// </summary>
        IEnumerator ResultDialogs()
        {
            var snapshot = Snapshot;
            if (snapshot.GetBonusUpCharaIDList() is { Count: > 0 } bonuses)
                yield return DriveDialog<BonusUpDialog>(dialog =>
                {
                    foreach (var (chara, before, after) in bonuses)
                        dialog.AddChara(chara, before, after);
                });
            if (snapshot.GetLevelUpCharaIDList() is { Count: > 0 } levels && _masterData.mFreePracticeLv is { } table)
                yield return DriveDialog<FreePracticeRewardListDialog>(dialog =>
                {
                    // The rewards of all members who rose are gathered into one dialog instead of
                    // one each.
                    foreach (var (chara, before, after) in levels)
                        dialog.DataList.AddRange(table.GetLevelUpRewardList(chara, before, after));
                });
            if (snapshot.IsPlayerLevelUp)
                yield return DriveDialog<PlayerRankUpDialog>(dialog =>
                    dialog.SetPlayerRank(snapshot.BeforePlayerLevel, snapshot.AfterPlayerLevel)
                );
            if (
                _masterData.mPaymentItem?.CheckGuideToShop(snapshot.BeforePlayerLevel, snapshot.AfterPlayerLevel) is
                { } item
            )
                yield return GuideToShop.Open(Parent, item);
        }

        /// <summary>
        /// Creates, fills, runs and releases one dialog. The prepare callback runs before the
        /// dialog is driven, so its data is complete when it opens.
        /// </summary>
        IEnumerator DriveDialog<T>(Action<T> prepare)
            where T : SubScene
        {
            var dialog = Parent.CreateSubScene<T>();
            prepare(dialog);
            yield return Parent.DriveScript(dialog);
            Parent.ReleaseSubScene(dialog);
        }

        IEnumerator PlayResultInAnimation()
        {
            var snapshot = Snapshot;
            (_isPlayingAnimation, _isSkip) = (true, false);
            _titleAnimator.Play("CardTopLeft");
            _wuAnimator.Play("In");
            // Title and portrait were started together, so the two waits in a row last as long as
            // the slower one, not the sum of both.
            yield return WaitAnimation(_titleAnimator, 1);
            yield return WaitAnimation(_wuAnimator, 1);
            _balloon.SetActive(true);
            if (_voiceAddress != "")
                _sound.PlayVoice(_voiceAddress);
            _wu?.SetVoice(_sound.GetVoiceAudioSource(0));
            yield return PlayAnimation(_moneyAnimator, "In", 1);
            yield return PlayAnimation(_playerAnimator, "In", 1);
            // Without player experience the gauge stays at the values set by Init; the music gauge
            // is treated likewise below.
            if (snapshot.RewardPlayerExp >= 1)
                yield return PlayPlayerLevelAnimation(_defaultLevelAnimTime);
            yield return PlayAnimation(_musicAnimator, "In", 1);
            if (snapshot.IsBgmLevelUp)
                yield return PlayBgmLevelAnimation(_defaultLevelAnimTime);
            yield return PlayAnimation(_rewardAnimator, "In", 1);
            yield return PlayDropItemPageAnimation(_defaultDropItemAnimTime);
            yield return PlayAnimation(_lvAnimator, "In", 1);
            yield return PlayCharaLevelAnimation(CharaInterval);
            _front.Node.SetActive(false);
            // Only makes the buttons visible; FadeIn lets them catch the pointer after the
            // dialogs.
            yield return PlayFadeIn(_buttonArea, 0.3f);
            _isPlayingAnimation = false;
            // A skip can end the gauges between two frames of Update, which would leave the count looping.
            _sound.StopSeChannel(0);
        }

        /// <summary>
        /// Plays a state and waits for it up to the normalized time in limit, where 1 is the whole
        /// clip. After a skip it places the state at its end at once, so the block still appears.
        /// </summary>
        IEnumerator PlayAnimation(Animator animator, string state, float limit)
        {
            if (!animator.Node.ActiveInTree)
                yield break;
            if (_isSkip)
            {
                animator.Play(state, 1);
                yield break;
            }
            animator.Play(state);
            yield return WaitAnimation(animator, limit);
        }

        IEnumerator WaitAnimation(Animator animator, float limit)
        {
            // An inactive animator may never reach the limit, and waiting for it would hold up the
            // whole result.
            if (!animator.Node.ActiveInTree)
                yield break;
            while (true)
            {
                if (_isSkip)
                {
                    animator.Play(animator.State ?? "", 1);
                    yield break;
                }
                // A frame passes before the time is read, so that a value left from the previous
                // state does not end the wait early.
                yield return null;
                if (animator.NormalizedTime >= limit)
                    yield break;
            }
        }

        /// <summary>
        /// Raises the alpha in proportion to elapsed time: with 0.3 seconds, 0.15 gives 0.5. Both
        /// ways out of the loop meet at the final assignment, so a skipped fade also ends fully
        /// opaque.
        /// </summary>
        IEnumerator PlayFadeIn(CanvasGroup group, float seconds)
        {
            if (!group.Node.ActiveInTree)
                yield break;
            group.Alpha = 0;
            for (float t = 0; ; )
            {
                if (_isSkip)
                    break;
                yield return null;
                t += App.Time.DeltaTime;
                group.Alpha = Math.Min(1, t / seconds);
                if (t >= seconds)
                    break;
            }
            group.Alpha = 1;
        }

        /// <summary>
        /// Term comes last, since the portrait and render texture are still on screen while the
        /// parent fades.
        /// </summary>
        public override IEnumerator FadeOut()
        {
            if (!IsActive)
                yield break;
            yield return Parent.FadeOut();
            SetActive(false);
            yield return Parent.StopHarmonyMake();
            Term();
        }

        /// <summary>
        /// Releases what Init created and hands the display back to the 3D camera. The fields are
        /// set to null, so a second call passes over them and the next Init builds them again.
        /// </summary>
        public override void Term()
        {
            _wu?.Release();
            _wu = null;
            if (_renderTexture is not null)
            {
                Parent._3DCamera.Enabled = true;
                _renderCamera.Enabled = false;
                // The camera and the image let go of the texture before it is disposed, so neither
                // is left pointing at a dead one.
                _renderCamera.Target = null;
                _screenImage.Texture = Util.LoadDefaultSprite().Texture;
                _renderTexture.Dispose();
                _renderTexture = null;
            }
            _swipeEventTrigger.Clear();
            ReleaseGlitter();
            Parent._glitterEffectCamera.Node.SetActive(false);
            _spineUnitList.ForEach(unit => unit.Term());
            _balloon.SetActive(false);
        }
    }
}
