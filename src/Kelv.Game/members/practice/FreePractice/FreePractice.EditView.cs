/*
 * Lets the player choose a deck for a menu, turn between decks and start or cancel the practice.
 * Buttons and swipes mostly just set the screen's _mainExec, and steps such as EditPageNextStep
 * then act on it through the view. Init takes working copies of the decks, and the figures and the
 * start button follow the deck numbered _tempActiveDeckID. OnStart and OnCancel save the copies
 * first and then send what is left of them in a routine of its own, while the view goes out;
 * IsSendingDeck tells when that is done.
 */
namespace KelvApp;

public sealed partial class FreePractice
{
    /// <summary>
    /// The party for the chosen menu: the ten decks on a carousel, the heroine and five members, the music and the drops.
    /// It edits copies of the decks, which are saved and sent only by start and cancel.
    /// </summary>
    public sealed partial class EditView : BaseView
    {
        const int _dropItemNodeCount = 6;
        const float _dropItemLoopPeriod = 2.5f;
        const float _dropItemFadeTime = 0.4f;
        /// <summary>
        /// Turns seconds into an angle for UpdateDropItem: half the fade time, 0.2 s, spans π,
        /// which takes the cosine from -1 to 1.
        /// </summary>
        static readonly float _coefficient = MathF.PI / (_dropItemFadeTime / 2);

        readonly Text _practiceNameText;
        readonly ImageControl _attrImageCtrl;
        readonly Text _needTimeText;
        readonly Dictionary<int, QRWCommonButton> _carousel = [];
        readonly List<EditSpineUnit> _spineUnitList1;
        /// <summary>
        /// Holds the incoming deck only while a page turns; at rest the deck is shown by the first
        /// list.
        /// </summary>
        readonly List<EditSpineUnit> _spineUnitList2;
        readonly QRWCommonButton _leftArrowButton;
        readonly QRWCommonButton _rightArrowButton;
        readonly Animator _pageChangeAnimator;
        readonly EventTrigger _swipeEventTrigger;
        readonly Text _musicTypeText;
        readonly Text _musicNameText;
        readonly Text _musicExpTitleText;
        readonly Text _musicExpCountText;
        readonly Image _musicExpPercentageGauge;
        readonly Node _musicExpMaxObj;
        readonly Text _dropItemTitleText;
        IReadOnlyList<MFreePracticeReward.One> _dropItemDataList = [];
        readonly List<ExpectedDropItem> _dropItemNodeList;
        /// <summary>
        /// Seconds that the drops have been turning; 0 also marks the first update, which fills the
        /// nodes.
        /// </summary>
        float _elapsedTime;
        Routine? _dropItemRoutine;
        readonly Text _lpBeforeText;
        readonly Text _lpAfterText;
        readonly QRWCommonButton _autoButton;
        readonly Text _autoButtonText;
        readonly QRWCommonButton _cancelButton;
        readonly CanvasGroup _cancelButtonCanvasGroup;
        readonly QRWCommonButton _startButton;
        readonly List<Text> _startButtonTextList;
        readonly CanvasGroup _startButtonCanvasGroup;
        /// <summary>
        /// Once set, Update leaves the texts and the start button alone, and FadeOut darkens the
        /// whole screen instead of playing "Out". Init clears it.
        /// </summary>
        bool _isStartButtonPressed;
        /// <summary>
        /// The deck being shown, from 1. After SaveFreePracticeDeck it may be 0, which means that
        /// the active deck did not change.
        /// </summary>
        int _tempActiveDeckID;
        /// <summary>
        /// This copy decides which figures are shown and whether start is possible, while the one
        /// below holds what is sent. Both are keyed by deck number, and a deck may be null.
        /// </summary>
        OrderedDictionary<int, int[]?> _tempDeckDictInAppearance = [];
        OrderedDictionary<int, int[]?> _tempDeckDictInActual = [];
        MFreePracticeMenu.One? _menu;

        public bool IsSendingDeck { get; private set; }

        public EditView(FreePractice parent, Node root)
            : base(parent, root)
        {
            var window = root.Get("Window");
            AnimatorList.Add(window.Get<Animator>());
            _practiceNameText = window.Get<Text>("Title/txt_Name");
            _attrImageCtrl = window.Get<ImageControl>("Title/Attr");
            _needTimeText = window.Get<Text>("Title/Time/NeedTime");
            for (int deck = 1; deck <= FreePracticeData.DeckCount; deck++)
                _carousel[deck] = window.Get<QRWCommonButton>($"Carousel/{deck}");
            var chara = window.Get("Chara/Chara");
            // On both pages Chara0 is the heroine and Chara1 to Chara5 are the member slots 0 to
            // 4.
            _spineUnitList1 = [.. Enumerable.Range(0, 6).Select(i => new EditSpineUnit(chara.Get($"Page1/Chara{i}")))];
            _spineUnitList2 = [.. Enumerable.Range(0, 6).Select(i => new EditSpineUnit(chara.Get($"Page2/Chara{i}")))];
            _leftArrowButton = chara.Get<QRWCommonButton>("ArrowL");
            _rightArrowButton = chara.Get<QRWCommonButton>("ArrowR");
            _pageChangeAnimator = chara.Get<Animator>();
            _swipeEventTrigger = chara.Get<EventTrigger>();
            var music = window.Get("Music");
            (_musicTypeText, _musicNameText, _musicExpTitleText, _musicExpCountText) = (
                music.Get<Text>("txt_Label"),
                music.Get<Text>("Window/MusicTitleText"),
                music.Get<Text>("Window/MusicLv"),
                music.Get<Text>("Window/MusicLvText")
            );
            _musicExpPercentageGauge = music.Get<Image>("Window/LvGauge/Bar");
            _musicExpMaxObj = music.Get("Window/MusicLvMax");
            var drop = window.Get("Drop");
            _dropItemTitleText = drop.Get<Text>("txt_Label");
            _dropItemNodeList =
            [
                .. Enumerable.Range(1, _dropItemNodeCount).Select(n => new ExpectedDropItem(drop.Get($"Item{n}"))),
            ];
            (_lpBeforeText, _lpAfterText) = (
                window.Get<Text>("UnderBase/Cost/BeforeText"),
                window.Get<Text>("UnderBase/Cost/AfterText")
            );
            _autoButton = window.Get<QRWCommonButton>("AutoButton");
            _autoButtonText = _autoButton.Get<Text>("Button/Normal/Text");
            _cancelButton = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            _cancelButtonCanvasGroup = window.Get<CanvasGroup>("Btn_Cancel");
            _startButton = window.Get<QRWCommonButton>("Btn_OrangeBase/button");
            _startButtonCanvasGroup = window.Get<CanvasGroup>("Btn_OrangeBase");
            _startButtonTextList = Captions(_startButton.Node, "Button/{0}/txt_{1}");
        }

        /// <summary>
        /// Null when the deck has no members stored, and also once saving has set the number to 0.
        /// </summary>
        int[]? ShownDeck => _tempDeckDictInAppearance.GetValueOrDefault(_tempActiveDeckID);

        /// <summary>
        /// FadeIn calls this on each opening, so the working copies are replaced by fresh ones. A
        /// missing menu or music is no error here: names turn out empty, and time, cost and
        /// experience 0.
        /// </summary>
        public override void Init()
        {
            _menu = _masterData.mFreePracticeMenu?.Get(Parent._selectedMenuID);
            var music = _menu is null ? null : _masterData.mMainQuestBgm.dict.Find(_menu.BgmID);
            _tempActiveDeckID = _freePracticeData.ActiveDeckID;
            _tempDeckDictInAppearance = _freePracticeData.GetDeckDict();
            _tempDeckDictInActual = _freePracticeData.GetDeckDictInActual();
            _practiceNameText.Value = _menu?.Name ?? "";
            // The attribute counts from 1 and the images from 0, so 3 picks image 2. A missing
            // music counts as 1, and an attribute of 0 is held at image 0.
            _attrImageCtrl.Change(Math.Max((music?.attr ?? 1) - 1, 0));
            _needTimeText.Value = Util.SecondToHMMSS(_menu?.RequiredTime ?? 0);
            foreach (var (deck, button) in _carousel)
            {
                button.SetOnClick(() => OnCarousel(deck));
                // Only the shown deck's button is disabled; OnCarousel and SetSpinePage keep it so
                // by enabling the old one before they change the number.
                button.SetDisable(deck == _tempActiveDeckID);
            }
            InitSpine();
            _pageChangeAnimator.Play("Default");
            InitSpineArea(_swipeEventTrigger, new SlideArea());
            _leftArrowButton.SetOnClick(() => Parent._mainExec = MainExec.EditPagePrevClick);
            _rightArrowButton.SetOnClick(() => Parent._mainExec = MainExec.EditPageNextClick);
            // Our engine draws a canvas's figures only with that canvas's camera: no camera can render them to a texture.
            Parent._3DCamera.Enabled = false;

            _musicTypeText.Value = Texts.free_program;
            _musicNameText.Value = music?.Name19 ?? "";
            _musicExpTitleText.Value = Texts.completeness;
            int exp = music is null ? 0 : _userData.GetBattleBgm(music.bgm_id)?.m_Exp ?? 0;
            float ratio = music is null ? 0 : CompletenessRate(exp, music.max_exp);
            _musicExpCountText.Value = $"{exp}";
            // The number gives way to the maximum mark once the gauge is full, so just one of the
            // two is visible.
            _musicExpCountText.Node.SetActive(ratio < 1);
            _musicExpPercentageGauge.FillAmount = ratio;
            _musicExpMaxObj.SetActive(ratio >= 1);

            _dropItemTitleText.Value = Texts.drop_item;
            _dropItemDataList = _masterData.mFreePracticeReward?.GetRewardList(_menu?.RewardTable ?? 0) ?? [];
            _elapsedTime = 0;

            _autoButtonText.Value = Texts.free_practice31;
            _autoButton.SetOnClick(() =>
            {
                _sound.PlaySe(Sound.Se.DECISION);
                Parent._mainExec = MainExec.EditAutomaticBuild;
            });
            _cancelButton.SetOnClick(OnCancel);
            _startButton.SetOnClick(OnStart);
            // A disabled start button still answers a click with the reason. Stamina is checked
            // first, so a player short of both stamina and members is led to the healing.
            _startButton.SetOnDisableClick(() =>
            {
                _sound.PlaySe(Sound.Se.CANCEL);
                Parent._mainExec =
                    _userData.stamina < (_menu?.Stamina ?? 0) ? MainExec.StaminaHeal : MainExec.ErrorMemberNotEnough;
            });
            foreach (var caption in _startButtonTextList)
                caption.Value = Texts.free_practice23;
            // Has to be cleared before the call to Update, which otherwise returns at once and
            // leaves the values of the last opening.
            _isStartButtonPressed = false;
            Update();
        }

        /// <summary>The share of the music's completeness gauge that a record fills, 0 to 1.</summary>
        public static float CompletenessRate(int exp, int maxExp)
        {
            // 150 of 600 gives 0.25. With a maximum of 0, any recorded experience divides to
            // infinity, which the clamp turns into a full gauge.
            float rate = (float)exp / maxExp;
            // Nothing recorded of a music that has no maximum (0 / 0) fills nothing rather than no number at all.
            return float.IsNaN(rate) ? 0 : Math.Clamp(rate, 0, 1);
        }

        public override void Update()
        {
            // After start, saving may set the deck number to 0; ShownDeck would then be null and
            // the button would turn disabled while the view goes out.
            if (_isStartButtonPressed)
                return;
            int before = _userData.stamina;
            int after = before - (_menu?.Stamina ?? 0);
            _lpBeforeText.Value = $"{before}";
            _lpAfterText.Value = $"{after}";
            _lpAfterText.Color = after >= 0 ? ConstData.COLOR_WHITE : ConstData.COLOR_RED;
            // Start needs a stored deck with all its slots filled, a slot below 1 being empty, and
            // enough stamina. Spending the last of it is allowed: 10 with a cost of 10 leaves 0,
            // while a cost of 15 leaves -5, in red.
            _startButton.SetDisable(ShownDeck is not { } deck || Array.Exists(deck, slot => slot < 1) || after < 0);
        }

        void OnCarousel(int deck)
        {
            _sound.PlaySe(Sound.Se.TAB);
            _carousel[_tempActiveDeckID].SetDisable(false);
            _tempActiveDeckID = deck;
            _carousel[deck].SetDisable(true);
            InitSpine();
        }

        /// <summary>
        /// Builds the figures of a deck, by default the shown deck on the first page; a deckId of 0
        /// stands for the shown one. A deck with nothing stored is treated as one whose slots are
        /// all 0.
        /// </summary>
        public void InitSpine(List<EditSpineUnit>? units = null, int deckId = 0)
        {
            units ??= _spineUnitList1;
            deckId = deckId == 0 ? _tempActiveDeckID : deckId;
            var deck = _tempDeckDictInAppearance.GetValueOrDefault(deckId) ?? new int[FreePracticeData.SlotCount];
            for (int u = 0; u < units.Count; u++)
            {
                // The old figure is released first, because Init overwrites SpineCtrl and would
                // lose the only reference the unit has to it.
                units[u].Term();
                // Unit 0 is the heroine and has no slot in the deck, so unit u shows slot u - 1
                // and the heroine is passed on as slot -1.
                int avatar =
                    u == 0 ? _userData.m_EquipPlayerAvatar : Parent.GetDisplayingNonplayerAvatarID(deckId, deck[u - 1]);
                units[u].Init(Parent, u - 1, avatar);
            }
        }

        /// <summary>A swipe to the left turns to the next, one to the right to the previous.</summary>
        void InitSpineArea(EventTrigger trigger, SlideArea slide)
        {
            // Init runs on every opening, so the listeners of the last one are removed before new
            // ones are added.
            trigger.Clear();
            slide.Listen(
                trigger,
                () => Parent._mainExec = MainExec.EditPageNextSwipe,
                () => Parent._mainExec = MainExec.EditPagePrevSwipe
            );
        }

        /// <summary>
        /// Without an argument the figures of both pages are released.
        /// </summary>
        public void TermSpine(List<EditSpineUnit>? units = null)
        {
            foreach (var unit in units ?? [.. _spineUnitList1, .. _spineUnitList2])
                unit.Term();
        }

        public IEnumerator SetSpinePrevPage(string se) => SetSpinePage(next: false, se);

        public IEnumerator SetSpineNextPage(string se) => SetSpinePage(next: true, se);

        IEnumerator SetSpinePage(bool next, string se)
        {
            // Cancel and start take no pointer until the turn has ended, so neither can save and
            // leave while the pages are moving.
            _cancelButtonCanvasGroup.CatchesPointer = _startButtonCanvasGroup.CatchesPointer = false;
            int deck = next
                ? FreePracticeData.GetNextDeckID(_tempActiveDeckID)
                : FreePracticeData.GetPrevDeckID(_tempActiveDeckID);
            // The new deck is built on the second page while the first still shows the old one, so
            // that both can be seen during the animation.
            InitSpine(_spineUnitList2, deck);
            _carousel[_tempActiveDeckID].SetDisable(false);
            _tempActiveDeckID = deck;
            _carousel[deck].SetDisable(true);
            _sound.PlaySe(se);
            yield return UIHelper.WaitAnimation(_pageChangeAnimator, next ? "Left" : "Right");
            // The first page is rebuilt with the new deck before the second is emptied and the
            // animator goes back to rest. No frame passes in between, so the swap is not seen.
            InitSpine();
            TermSpine(_spineUnitList2);
            _pageChangeAnimator.Play("Default");
            _cancelButtonCanvasGroup.CatchesPointer = _startButtonCanvasGroup.CatchesPointer = true;
        }

        void StopInput()
        {
            _leftArrowButton.SetOnClick(null);
            _rightArrowButton.SetOnClick(null);
            _swipeEventTrigger.Clear();
            // A deck tapped while the view leaves would look up deck 0 (a crash) or change the deck being sent.
            foreach (var button in _carousel.Values)
                button.SetOnClick(null);
        }

        void OnStart()
        {
            // Comes before saving, which may set the deck number to 0 that Update would otherwise
            // look up.
            _isStartButtonPressed = true;
            _sound.PlaySe(Sound.Se.DECISION);
            StopInput();
            // Saving must come first, since sending reads what it leaves in the working copies.
            // The routine is not waited for, and IsSendingDeck shows whether it is still running.
            SaveFreePracticeDeck();
            Parent.StartRoutine(SendFreePracticeDeck());
            // Read after saving, so it is the deck just chosen. One of its members, picked at
            // random, speaks one of two start lines; without a matching voice row nothing is
            // played.
            if (_freePracticeData.GetActiveDeck() is { } deck)
            {
                int chara = FreePracticeData.CharaOf(deck[Util.RandInt(0, deck.Length - 1)]);
                int type = Util.RandBool() ? MSystemVoice.Type.PracticeStart_1 : MSystemVoice.Type.PracticeStart_2;
                if (_masterData.mSystemVoice.Get(chara, type) is { } voice)
                    _sound.LoadAndPlayVoice(_svrAssetManager, voice.address);
            }
            Parent._mainExec = MainExec.Start;
        }

        void OnCancel()
        {
            _sound.PlaySe(Sound.Se.CANCEL);
            StopInput();
            SaveFreePracticeDeck();
            Parent.StartRoutine(SendFreePracticeDeck());
            Parent._mainExec = Parent.GetBackMainExec();
        }

        /// <summary>Writes the changed decks back; afterwards the working copies hold only what is to be sent.</summary>
        void SaveFreePracticeDeck()
        {
            // Read before the new number is stored, as the comparison below needs the old one. An
            // unchanged number becomes 0, by which SendFreePracticeDeck knows that there is no
            // switch to send.
            int previous = _freePracticeData.ActiveDeckID;
            _freePracticeData.SetActiveDeckID(_tempActiveDeckID);
            if (_tempActiveDeckID == previous)
                _tempActiveDeckID = 0;
            foreach (var (deckId, stored) in _freePracticeData.GetDeckDict())
            {
                var shown = _tempDeckDictInAppearance.GetValueOrDefault(deckId);
                // A deck without a working copy or equal to the stored one is dropped from both
                // copies; one that had nothing stored and now has members counts as changed. If
                // only deck 3 was edited, only key 3 remains.
                if (shown is null || stored is not null && shown.SequenceEqual(stored))
                {
                    _tempDeckDictInAppearance.Remove(deckId);
                    _tempDeckDictInActual.Remove(deckId);
                    continue;
                }
                _freePracticeData.SetDeckByDeckID(
                    deckId,
                    shown,
                    _tempDeckDictInActual.GetValueOrDefault(deckId) ?? shown
                );
                _userData.SaveTempAvatarFreePracticeDeckInfo();
                _userData.SaveAvatarForceCancelFlagsInFreePracticeDeck();
            }
        }

        IEnumerator SendFreePracticeDeck()
        {
            // With neither a switch of deck nor a changed deck, no request is made and the
            // connecting effect never shows.
            if (_tempActiveDeckID == 0 && _tempDeckDictInActual.Count == 0)
                yield break;
            IsSendingDeck = true;
            var root = Root.Get();
            root.SetConnectingEffect(true);
            OrderedDictionary<int, int[]> changed = new(
                _tempDeckDictInActual
                    .Where(deck => deck.Value is not null)
                    .Select(deck => KeyValuePair.Create(deck.Key, deck.Value!))
            );
            yield return DBConnect.Get().UpdateFreePracticeDecks(_tempActiveDeckID, changed);
            root.SetConnectingEffect(false);
            // After a failed request the error dialog runs first, so IsSendingDeck stays true
            // until the player is through with it.
            if (!DBConnect.Get().IsCompleted)
                yield return Parent.ConnectErrorDialogStep(DBConnect.Get());
            IsSendingDeck = false;
        }

        /// <summary>
        /// Differs from the base in what comes between Init and "In": the icons are loaded to the
        /// end, as Init has just set the list of drops, and the paging routine is started so that
        /// it runs during the animation.
        /// </summary>
        public override IEnumerator FadeIn()
        {
            if (IsActive)
                yield break;
            SetActive(true);
            Init();
            yield return LoadItemIcon();
            _dropItemRoutine = Parent.StartRoutine(PlayDropItemFade());
            yield return PlayAnimation("In", reversed: false);
        }

        public override IEnumerator FadeOut()
        {
            if (!IsActive)
                yield break;
            // After start the whole screen fades, so the view plays no "Out" of its own; after
            // cancel the drops stop first and the window then goes out.
            if (_isStartButtonPressed)
            {
                // The drops go on turning under the screen's fade, and stop once it is dark.
                Parent._attrEffectCamera.Node.SetActive(false);
                yield return Parent.FadeOut();
                _dropItemRoutine?.Stop();
                // Done before SetActive(false), because only animators that are active in the tree
                // are picked. The view is already dark, so the jump to "Default" is not seen.
                foreach (
                    var animator in Transform.AllBelow<Animator>().Where(a => a.Node.ActiveInTree && a.Has("Default"))
                )
                    animator.Play("Default");
            }
            else
            {
                _dropItemRoutine?.Stop();
                Parent._attrEffectCamera.Node.SetActive(false);
                yield return PlayAnimation("Out", reversed: true);
            }
            SetActive(false);
            Term();
        }

        /// <summary>
        /// Undoes what Init and the paging set up: the 3D camera is turned on again, the figures of
        /// both pages are released and the drop nodes are emptied and made invisible.
        /// </summary>
        public override void Term()
        {
            Parent._3DCamera.Enabled = true;
            TermSpine();
            foreach (var node in _dropItemNodeList)
            {
                node.SetReward(Parent, null);
                node.SetAlpha(0);
            }
        }
    }

    /// <summary>A slot of the party edit: the heroine or a member, with the costume button and practice level.</summary>
    public sealed class EditSpineUnit : BaseSpineUnit
    {
        readonly QRWCommonButton _costumeChangeButton;
        readonly Node? _expUpObj;
        readonly List<Text> _lvTextList;

        public EditSpineUnit(Node root)
            : base(root)
        {
            _costumeChangeButton = root.Get<QRWCommonButton>("btn_Change/button_031_normal");
            // Looked up with Find because a slot may lack this node; the level texts below are
            // likewise optional, and OfType drops those not found.
            _expUpObj = root.Find("ExpUp");
            _lvTextList = [.. Enumerable.Range(1, 5).Select(n => root.Find<Text>($"LvText/txt_{n}")).OfType<Text>()];
        }

        /// <summary>
        /// A slot of -1 means the heroine, and an avatar of 0 an empty slot. The caller must have
        /// called Term before, as a figure still held in SpineCtrl is replaced without being
        /// released.
        /// </summary>
        public void Init(FreePractice screen, int slot, int avatar)
        {
            var master = MasterData.Get();
            SpineParent.SetActive(avatar > 0);
            // The heroine is character 0. An empty slot or an unknown avatar falls back to
            // character 1 in costume 0, so a figure is made in every case; for an empty slot it
            // stays hidden, since SpineParent was turned off above.
            int costume;
            if (avatar >= 1 && MasterData.IsPlayerAvatarID(avatar))
                (CharaID, costume) = (0, master.mPlayerAvatar.Get(avatar)?.sd_id ?? 0);
            else if (avatar > 0 && master.mNonplayerAvatar?.dict.Find(avatar) is { } row)
                (CharaID, costume) = (row.chara_id, row.sd_id);
            else
                (CharaID, costume) = (1, 0);
            SpineCtrl = SpineControl.CreateCostume(SpineParent, CharaID, costume, -1, -1);
            Util.SetLayer(SpineCtrl.m_Object, SpineParent.Layer);
            _costumeChangeButton.SetOnClick(() =>
            {
                screen._sound.PlaySe(Sound.Se.DECISION);
                // The heroine's costume step needs no slot. For a member, the slot and its present
                // avatar are left on the screen object together with the next step.
                if (slot < 0)
                {
                    screen._mainExec = MainExec.EditHeroineAvatar;
                    return;
                }
                (screen._selectedSlotIndex, screen._previousAvatarID, screen._mainExec) = (
                    slot,
                    avatar,
                    MainExec.EditMemberAvatar
                );
            });
            // Only members have a level. An empty slot gets blank texts, because its CharaID of 1
            // is just the fallback and that character's level would be wrong there.
            if (slot >= 0)
            {
                FreePracticeData.Get().GetCharaStatus(CharaID, out int level, out _, out int max);
                for (int i = 0; i < _lvTextList.Count; i++)
                {
                    string label =
                        i == _lvTextList.Count - 1
                            ? $"<color=#FDF6C7>{screen.Texts.free_practice9}</color>"
                            : screen.Texts.free_practice9;
                    _lvTextList[i].Value =
                        avatar == 0 ? "" : label + "\n" + string.Format(screen.Texts.SYS_FMT_RATE, level, max);
                }
            }
            // The avatar is checked first for the same reason: a campaign for character 1 would
            // otherwise mark the empty slots.
            _expUpObj?.SetActive(
                avatar >= 1 && FreePracticeData.Get().IsCampaignChara(FreePracticeData.CampaignType.ExpUp, CharaID)
            );
        }
    }

    IEnumerator EditStep()
    {
        yield return ChangeViewStep(ViewType.Edit);
        // Turned on only after the view has come in; FadeOut turns it off again before the view is
        // gone.
        _attrEffectCamera.Node.SetActive(true);
    }

    IEnumerator EditPagePrevStep()
    {
        // A click on the arrow and a swipe lead to the same turn and differ only in the sound,
        // chosen from _mainExec before the turn begins. The cast requires the edit view to be the
        // current one.
        yield return ((EditView)_view!).SetSpinePrevPage(
            _mainExec == MainExec.EditPagePrevClick ? Sound.Se.TAB : Sound.Se.COUNT
        );
    }

    IEnumerator EditPageNextStep()
    {
        yield return ((EditView)_view!).SetSpineNextPage(
            _mainExec == MainExec.EditPageNextClick ? Sound.Se.TAB : Sound.Se.COUNT
        );
    }
}
