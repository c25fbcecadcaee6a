/*
 * Fills, reveals and turns the pages of rewards on the practice result. One set of slots holds the
 * page at rest; the other carries the incoming page while a manual turn slides, after which the
 * first set is refilled and the animator returns to its resting pose. BindItems has to run before
 * InitDropItems, which fixes the page count that later steps check against. The reveal coroutine
 * then walks through the pages, and StartPaging lets arrows and swipes request a turn through the
 * parent's _mainExec. The current page index is shared by the reveal, the turns, the arrows and
 * the glitter.
 */
namespace KelvApp;

// The drops of the result, six to a page; those beyond the menu's regular count glitter.
public sealed partial class FreePractice
{
    public sealed partial class ResultView
    {
        /// <summary>
        /// Holds the page at rest; a finished turn copies the new page back into these slots.
        /// </summary>
        List<ActualDropItem> _dropItemList1 = [];
        /// <summary>
        /// Filled just for the length of a manual turn, and hidden again by passing page -1.
        /// </summary>
        List<ActualDropItem> _dropItemList2 = [];
        int _currentPageIndex;
        /// <summary>
        /// Becomes 0 when there are no rewards, so the last page, _pageCount - 1, may only be used
        /// after that case is ruled out.
        /// </summary>
        int _pageCount = 1;
        QRWCommonButton _leftArrowButton;
        QRWCommonButton _rightArrowButton;
        Animator _pageChangeAnimator;
        EventTrigger _swipeEventTrigger;
        /// <summary>
        /// Null means the copies have yet to be built; ReleaseGlitter puts it back to null so that
        /// the next InitDropItems builds new ones.
        /// </summary>
        GlitterEffect? _glitterEffect;

        IReadOnlyList<int> Rewards => Snapshot.RewardIDList;

        void BindItems(Node root)
        {
            var window = root.Get("Reward/Reward/Item/Window");
            _pageChangeAnimator = window.Get<Animator>();
            _swipeEventTrigger = window.Get<EventTrigger>();
            // Node names count from 1 and list indexes from 0, so Item1 is slot 0 and Item6 is
            // slot 5.
            _dropItemList1 =
            [
                .. Enumerable
                    .Range(1, _dropItemSlotCount)
                    .Select(n => new ActualDropItem(window.Get($"DropPage1/Item{n}"))),
            ];
            _dropItemList2 =
            [
                .. Enumerable
                    .Range(1, _dropItemSlotCount)
                    .Select(n => new ActualDropItem(window.Get($"DropPage2/Item{n}"))),
            ];
            _leftArrowButton = window.Get<QRWCommonButton>("ArrowL");
            _rightArrowButton = window.Get<QRWCommonButton>("ArrowR");
        }

        void InitDropItems()
        {
            _currentPageIndex = 0;
            // Rounds up: 13 rewards give (13 + 5) / 6 = 3 pages, 12 give 17 / 6 = 2, and none give
            // 5 / 6 = 0.
            _pageCount = (Rewards.Count + _dropItemSlotCount - 1) / _dropItemSlotCount;
            foreach (var arrow in new[] { _leftArrowButton, _rightArrowButton })
            {
                // Arrows have no handler during the reveal, even where ShowArrows makes them
                // visible; StartPaging attaches the handlers later.
                arrow.SetOnClick(null);
                arrow.Node.SetActive(false);
            }
            UpdateDropItemList(_dropItemList1, 0, false);
            UpdateDropItemList(_dropItemList2, -1, false);
            // Built once and kept over repeated calls. The copies are added in slot order, so
            // index k in the glitter matches slot k of the page.
            if (_glitterEffect is null)
            {
                Util.ScreenScaleNormalize(out _, out float h);
                _glitterEffect = new();
                foreach (var slot in _dropItemList1)
                {
                    // Only the glitter camera's own canvas is drawn by that camera, and it counts in the result's
                    // screen units: each sparkle takes its slot's place rather than one reckoned in effect units.
                    var copy = Parent.GlitterEffectBaseObj.Clone(Parent.Get("GlitterCanvas/Glitter"));
                    copy.SetActive(false);
                    copy.Position = slot.Position;
                    _glitterEffect.Add(copy);
                }
                _glitterEffect.SetScale(h);
            }
            UpdateGlitterEffect(-1);
        }

        /// <summary>
        /// Binds the rewards of one page to the given slots. With shown false the slots are filled
        /// but stay hidden, which lets the reveal switch them on one by one. A page out of range,
        /// such as -1 or page 0 of an empty result, hides them and leaves their contents alone.
        /// </summary>
        void UpdateDropItemList(List<ActualDropItem> slots, int page, bool shown)
        {
            if (page < 0 || page >= _pageCount)
            {
                slots.ForEach(slot => slot.SetActive(false));
                return;
            }
            for (int k = 0; k < slots.Count; k++)
            {
                // Slot k of page p holds reward p * 6 + k, so slot 2 of page 1 is reward 8,
                // counted from 0.
                int position = page * _dropItemSlotCount + k;
                var reward = position < Rewards.Count ? _masterData.mFreePracticeReward?.Get(Rewards[position]) : null;
                slots[k].SetReward(Parent, reward);
                // A slot past the last reward, or one whose reward ID finds no row, stays hidden
                // even when the page is shown.
                slots[k].SetActive(shown && slots[k].IsSet);
            }
        }

        void UpdateGlitterEffect(int page)
        {
            if (_glitterEffect is not { } glitter)
                return;
            if (page < 0 || page >= _pageCount)
            {
                glitter.StopAll();
                return;
            }
            // Without a menu row the regular count is 0, and then each position that holds a
            // reward glitters.
            int regular = _masterData.mFreePracticeMenu?.Get(_freePracticeData.MenuID)?.DropNum ?? 0;
            for (int k = 0; k < _dropItemSlotCount; k++)
            {
                int position = page * _dropItemSlotCount + k;
                // With 4 regular drops and 8 rewards, positions 4 and 5 glitter on page 0, and
                // positions 6 and 7 on page 1, which are its slots 0 and 1.
                if (regular <= position && position < Rewards.Count)
                    glitter.Play(k);
                else
                    glitter.Stop(k);
            }
        }

        void ShowArrows()
        {
            _leftArrowButton.Node.SetActive(_currentPageIndex >= 1 && _currentPageIndex < _pageCount);
            _rightArrowButton.Node.SetActive(_currentPageIndex >= 0 && _currentPageIndex < _pageCount - 1);
        }

        /// <summary>
        /// Reveals the pages in turn, slot by slot, and rests on the last one. The limit is the
        /// normalized animator time at which a slide counts as finished. A skip is checked at
        /// several points, and each way out of the loop meets the same closing steps, so a skipped
        /// reveal ends in the same state as a full one.
        /// </summary>
        IEnumerator PlayDropItemPageAnimation(float limit)
        {
            UpdateDropItemList(_dropItemList2, -1, false);
            for (int page = 0; ; page = _currentPageIndex + 1)
            {
                _currentPageIndex = page;
                if (_pageCount == 0)
                    break;
                if (_isSkip)
                {
                    // Jumps straight to the last page; the empty result has already left the loop,
                    // so this cannot become -1.
                    _currentPageIndex = _pageCount - 1;
                    break;
                }
                // Filled while hidden and before the resting pose is restored, so the old rewards
                // do not flash back after the slide.
                UpdateDropItemList(_dropItemList1, page, false);
                _pageChangeAnimator.Play("Default");
                ShowArrows();
                foreach (var slot in _dropItemList1.Where(slot => slot.IsSet))
                {
                    slot.SetActive(true);
                    // After a skip the remaining slots of this page appear at once, without sound
                    // or pause.
                    if (_isSkip)
                        continue;
                    _sound.PlaySe(Sound.Se.GET_ITEM);
                    yield return Wait.Seconds(0.02f);
                }
                if (_currentPageIndex + 1 == _pageCount)
                    break;
                // Goes on to the next page, where the check at the top of the loop jumps to the
                // last.
                if (_isSkip)
                    continue;
                yield return Wait.Seconds(0.3f);
                _pageChangeAnimator.Play("Left");
                yield return WaitAnimation(_pageChangeAnimator, limit);
            }
            // Needed after a skip, when the slots may still hold an earlier page; with no rewards
            // it hides them.
            UpdateDropItemList(_dropItemList1, _currentPageIndex, true);
            UpdateGlitterEffect(_currentPageIndex);
            _pageChangeAnimator.Play("Default");
            ShowArrows();
            Parent._glitterEffectCamera.Node.SetActive(true);
        }

        public IEnumerator SetDropItemListPrevPage(string se) => SetDropItemListPage(next: false, se);

        public IEnumerator SetDropItemListNextPage(string se) => SetDropItemListPage(next: true, se);

        /// <summary>
        /// Turns one page by arrow or swipe. At either end nothing slides, but the current page is
        /// still bound again and its glitter restarted, so a swipe past the edge ends in the normal
        /// resting state.
        /// </summary>
        IEnumerator SetDropItemListPage(bool next, string se)
        {
            // Keeps the Next button from leaving the result in the middle of a slide.
            _buttonArea.CatchesPointer = false;
            bool turns = next ? _currentPageIndex < _pageCount - 1 : _currentPageIndex > 0;
            if (turns)
            {
                int page = _currentPageIndex + (next ? 1 : -1);
                _glitterEffect?.StopAll();
                UpdateDropItemList(_dropItemList1, _currentPageIndex, true);
                UpdateDropItemList(_dropItemList2, page, true);
                _currentPageIndex = page;
                // The arrow in the direction of travel goes at once if the new page is the last
                // one that way. The opposite arrow returns after the slide, since there is now a
                // page to go back to.
                if (next)
                    _rightArrowButton.Node.SetActive(page < _pageCount - 1);
                else
                    _leftArrowButton.Node.SetActive(page > 0);
                _sound.PlaySe(se);
                // The view's own WaitAnimation would cut this slide short after a skipped result,
                // because _isSkip stays set.
                yield return UIHelper.WaitAnimation(_pageChangeAnimator, next ? "Left" : "Right");
                (next ? _leftArrowButton : _rightArrowButton).Node.SetActive(true);
            }
            // The resting slots take over the new page before the pose is reset; otherwise the old
            // page would jump back into view.
            UpdateDropItemList(_dropItemList1, _currentPageIndex, true);
            UpdateDropItemList(_dropItemList2, -1, false);
            UpdateGlitterEffect(_currentPageIndex);
            _pageChangeAnimator.Play("Default");
            _buttonArea.CatchesPointer = true;
        }

        void StartPaging()
        {
            _leftArrowButton.SetOnClick(() => Parent._mainExec = MainExec.ResultPagePrevClick);
            _rightArrowButton.SetOnClick(() => Parent._mainExec = MainExec.ResultPageNextClick);
            InitDropItemListArea(_swipeEventTrigger, new SlideArea());
        }

        void StopPaging()
        {
            _leftArrowButton.SetOnClick(null);
            _rightArrowButton.SetOnClick(null);
            _swipeEventTrigger.Clear();
        }

        /// <summary>A swipe to the left turns to the next, one to the right to the previous.</summary>
        void InitDropItemListArea(EventTrigger trigger, SlideArea slide)
        {
            // Cleared first so that a repeated call does not leave two sets of swipe handlers.
            trigger.Clear();
            slide.Listen(
                trigger,
                () => Parent._mainExec = MainExec.ResultPageNextSwipe,
                () => Parent._mainExec = MainExec.ResultPagePrevSwipe
            );
        }

        void ReleaseGlitter()
        {
            _glitterEffect?.StopAll();
            _glitterEffect?.Release();
            _glitterEffect = null;
        }

        /// <summary>The sparkle over each slot of a page, for the drops that a great success added.</summary>
        public sealed class GlitterEffect
        {
            readonly List<Node> _objectList = [];

            public void Add(Node effect) => _objectList.Add(effect);

            public void SetScale(float scale)
            {
                foreach (var effect in _objectList)
                foreach (var emitter in effect.AllBelow<ParticleEmitter>())
                    emitter.Node.LocalScale = new Vector3(scale, scale, scale);
            }

            public void Play(int index)
            {
                // The node is switched on before its emitters start, and Stop goes in the reverse
                // order.
                _objectList[index].SetActive(true);
                foreach (var emitter in _objectList[index].AllBelow<ParticleEmitter>())
                    emitter.Play();
            }

            public void Stop(int index)
            {
                foreach (var emitter in _objectList[index].AllBelow<ParticleEmitter>())
                    emitter.Stop();
                _objectList[index].SetActive(false);
            }

            public void StopAll()
            {
                for (int index = 0; index < _objectList.Count; index++)
                    Stop(index);
            }

            public void Release()
            {
                _objectList.ForEach(effect => effect.Destroy());
                _objectList.Clear();
            }
        }
    }

    /// <summary>One drop of the result, with its icon and count.</summary>
    public sealed class ActualDropItem(Node slot)
    {
        readonly Node _gameObject = slot;
        readonly RawImage _iconRawImage = slot.Get<RawImage>("Frame/Item");
        readonly Text _countText = slot.Get<Text>("NumFrame/NumText");

        /// <summary>
        /// True once a reward is bound, whether or not it has an icon address; callers use it to
        /// keep empty slots hidden.
        /// </summary>
        public bool IsSet { get; private set; }
        public Vector3 Position => _gameObject.Position;

        public void SetActive(bool shown) => _gameObject.SetActive(shown);

        public void SetReward(FreePractice screen, MFreePracticeReward.One? reward)
        {
            if (reward is null)
            {
                _countText.Value = "";
                _iconRawImage.Texture = Util.LoadDefaultSprite().Texture;
                IsSet = false;
                return;
            }
            _countText.FontSize = 14;
            _countText.SetScaledText(string.Format(screen.Texts.SYS_FMT_PIECEL, reward.RewardNum));
            if (ItemType.GetIconAddress(reward.RewardType, reward.RewardID) is { Length: > 0 } address)
                screen._svrAssetManager.LoadTexture(screen.m_Reserve, address, _iconRawImage);
            IsSet = true;
        }
    }
}
