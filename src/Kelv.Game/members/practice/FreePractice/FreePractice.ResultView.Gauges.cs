/*
 * Animates the gauges of the practice result for the player's rank, the music and the members.
 * BindGauges must run first, as it assigns the controls. The animation coroutines take their start
 * and end from Snapshot, work out the shown value anew per frame from the elapsed share, and
 * finish by writing the stored end values, so rounding or a skip cannot leave a wrong number.
 * Setting _isSkip ends their loops early. ResultSpineUnit draws a single member's level and gauge.
 */
namespace KelvApp;

// The rank, music and member gauges of the result, which count up from before the practice to after it.
public sealed partial class FreePractice
{
    public sealed partial class ResultView
    {
        Animator _playerLv;
        Text _playerLvText;
        Text _playerLvupText;
        Text _playerNextText;
        Image _playerBar;
        Animator _musicWindow;
        Text _musicExpText;
        Image _musicBar;
        readonly List<ResultSpineUnit> _spineUnitList = [];
        /// <summary>
        /// One flag per member, at the same index as in _spineUnitList; AnyPlaying waits on them.
        /// </summary>
        readonly bool[] _isPlayingCharaList = new bool[FreePracticeData.SlotCount];
        bool _isPlayingPlayerLevelAnimation;
        /// <summary>
        /// Besides marking the run, this tells SetBgmLevel whether a full gauge has just been
        /// reached or is only being shown.
        /// </summary>
        bool _isPlayingBgmLevelAnimation;
        bool _isPlayingCharaLevelAnimation;

        void BindGauges(Node root)
        {
            _playerLv = root.Get<Animator>("Player/Player/PlayerLv");
            (_playerLvText, _playerLvupText, _playerNextText) = (
                _playerLv.Get<Text>("LvText"),
                _playerLv.Get<Text>("LvupText"),
                _playerLv.Get<Text>("NextText")
            );
            _playerBar = _playerLv.Get<Image>("Bar");
            _musicWindow = root.Get<Animator>("Music/Music/Window");
            _musicExpText = _musicWindow.Get<Text>("ExpText");
            _musicBar = _musicWindow.Get<Image>("ExpGauge/Bar");
            _spineUnitList.AddRange(
                Enumerable
                    .Range(1, FreePracticeData.SlotCount)
                    .Select(n => new ResultSpineUnit(root.Get($"Lv/Lv/Chara{n}")))
            );
        }

        void SetPlayerLevel(int level, float exp, bool levelUp)
        {
            _playerLvText.Value = _playerLvupText.Value = $"{level}";
            int next = _masterData.mExp.Next(level);
            // With no next rank the bar is empty and reads 0 percent, unlike a member's gauge,
            // which is full when nothing more is needed.
            float ratio = next == 0 ? 0 : Math.Clamp(exp / next, 0, 1);
            // The cast cuts off the fraction, so 99.9 percent reads as 99 and 100 appears only for
            // a full bar.
            _playerNextText.Value = string.Format(Texts.SYS_FMT_PERCENT, (int)(ratio * 100));
            _playerBar.FillAmount = ratio;
            if (!levelUp)
                return;
            _sound.PlaySeChannel(Sound.Se.LVUP, 1);
            _playerLv.Play("Play", _isSkip ? 1 : 0);
        }

        /// <summary>
        /// Picks the window's animation: Default below the maximum, LvupMax with a sound when the
        /// running count reaches it, and Max when it is shown full outside a run.
        /// </summary>
        void SetBgmLevel(float exp, int maxExp, bool full)
        {
            _musicExpText.Value = $"{(int)exp}";
            _musicBar.FillAmount = Math.Clamp(exp / maxExp, 0, 1);
            float at = _isSkip ? 1 : 0;
            if (!full)
                _musicWindow.Play("Default", at);
            else if (_isPlayingBgmLevelAnimation)
            {
                _sound.PlaySeChannel(Sound.Se.LVUP, 1);
                _musicWindow.Play("LvupMax", _isSkip ? 1 : 0);
            }
            else
                _musicWindow.Play("Max", at);
        }

        IEnumerator PlayPlayerLevelAnimation(float seconds)
        {
            var snapshot = Snapshot;
            _isPlayingPlayerLevelAnimation = true;
            SetPlayerLevel(snapshot.BeforePlayerLevel, snapshot.BeforePlayerExp, false);
            int shown = snapshot.BeforePlayerLevel;
            for (float t = 0; !_isSkip && t < seconds; )
            {
                yield return null;
                t += App.Time.DeltaTime;
                float a = Math.Clamp(t / seconds, 0, 1);
                // The reward is spread over the run and then split into ranks. From 80 with a
                // reward of 150, the end value is 230; ranks needing 100 and 120 leave 10, two
                // ranks higher. The loop below also stops where Next gives 0, which would
                // otherwise subtract nothing forever.
                float exp = a * snapshot.RewardPlayerExp + snapshot.BeforePlayerExp;
                int level = snapshot.BeforePlayerLevel;
                // Counted from the start each frame, so a gain over several ranks passes through each of them.
                while (_masterData.mExp.Next(level) is > 0 and var next && exp >= next)
                    (exp, level) = (exp - next, level + 1);
                SetPlayerLevel(level, exp, level != shown);
                shown = level;
            }
            // The effect plays here only if the last frame had not yet shown the final rank, as
            // after a skip.
            SetPlayerLevel(snapshot.AfterPlayerLevel, snapshot.AfterPlayerExp, snapshot.AfterPlayerLevel != shown);
            _isPlayingPlayerLevelAnimation = false;
        }

        IEnumerator PlayBgmLevelAnimation(float seconds)
        {
            var snapshot = Snapshot;
            _isPlayingBgmLevelAnimation = true;
            var menu = _masterData.mFreePracticeMenu?.Get(_freePracticeData.MenuID);
            int max = (menu is null ? null : _masterData.mMainQuestBgm.dict.Find(menu.BgmID))?.max_exp ?? 0;
            SetBgmLevel(snapshot.BeforeBgmExp, max, false);
            for (float t = 0; !_isSkip && t < seconds; )
            {
                yield return null;
                t += App.Time.DeltaTime;
                float a = Math.Clamp(t / seconds, 0, 1);
                SetBgmLevel((1 - a) * snapshot.BeforeBgmExp + a * snapshot.AfterBgmExp, max, false);
            }
            // Must come before the flag is lowered, since SetBgmLevel plays LvupMax only while the
            // flag is set.
            SetBgmLevel(snapshot.AfterBgmExp, max, snapshot.AfterBgmExp == max);
            _isPlayingBgmLevelAnimation = false;
        }

        /// <summary>
        /// A member without a record from before the practice counts as level 1, and as 0
        /// experience in BeforeExp.
        /// </summary>
        int BeforeLevel(int chara) => Snapshot.GetBeforeCharaStatus(chara, out int level, out _, out _) ? level : 1;

        int BeforeExp(int chara) => Snapshot.GetBeforeCharaStatus(chara, out _, out int exp, out _) ? exp : 0;

        /// <summary>The highest level, from before the practice when the member had practised already.</summary>
        int MaxLevel(int chara)
        {
            if (Snapshot.GetBeforeCharaStatus(chara, out _, out _, out int before))
                return before;
            // A first practice has no record before it, whose level 1 of 1 would read as finished.
            Snapshot.GetAfterCharaStatus(chara, out _, out _, out int after);
            return after;
        }

        /// <summary>
        /// Starts the members one after another, interval seconds apart, so their runs overlap when
        /// a run lasts longer than that; it ends when the last one has finished.
        /// </summary>
        IEnumerator PlayCharaLevelAnimation(float interval)
        {
            _isPlayingCharaLevelAnimation = true;
            var snapshot = Snapshot;
            for (int i = 0; i < _spineUnitList.Count; i++)
            {
                var unit = _spineUnitList[i];
                snapshot.GetBeforeCharaStatus(unit.CharaID, out int level, out int exp, out _);
                int max = MaxLevel(unit.CharaID);
                snapshot.GetAfterCharaStatus(unit.CharaID, out int afterLevel, out int afterExp, out _);
                // A member who gained nothing is passed over and costs no waiting time.
                if (!(afterLevel > level || afterLevel == level && afterExp > exp))
                    continue;
                // Looked at for each member, so a skip partway through writes the remaining ones
                // at their final level without effects.
                if (_isSkip)
                {
                    unit.Update(afterLevel, afterExp, max, false);
                    continue;
                }
                Parent.StartRoutine(PlayCharaLevelAnimationAt(i, _defaultLevelAnimTime));
                yield return Wait.Seconds(interval);
            }
            yield return Wait.While(AnyPlaying);
            _isPlayingCharaLevelAnimation = false;
        }

        bool AnyPlaying()
        {
            foreach (bool playing in _isPlayingCharaList)
                if (playing)
                    return true;
            return false;
        }

        IEnumerator PlayCharaLevelAnimationAt(int index, float seconds)
        {
            _isPlayingCharaList[index] = true;
            var unit = _spineUnitList[index];
            var snapshot = Snapshot;
            var levels = _masterData.mFreePracticeLv;
            snapshot.GetBeforeCharaStatus(unit.CharaID, out int level, out int exp, out _);
            int max = MaxLevel(unit.CharaID);
            snapshot.GetAfterCharaStatus(unit.CharaID, out int afterLevel, out int afterExp, out _);
            int Total(int at) => levels?.GetTotalNeedExp(unit.CharaID, at) ?? 0;
            // Experience is stored per level, so the gain is taken between running totals. If
            // level 2 starts at 100 and level 3 at 300, going from level 2 with 50 to level 3 with
            // 20 gains 320 - 150 = 170.
            int gained = Total(afterLevel) + afterExp - Total(level) - exp;
            unit.Update(level, exp, max, false);
            int shown = level;
            for (float t = 0; !_isSkip && t < seconds; )
            {
                yield return null;
                t += App.Time.DeltaTime;
                float a = Math.Clamp(t / seconds, 0, 1);
                // Continuing that example, the end value is 50 + 170 = 220; the 200 needed for
                // level 2 comes off, leaving 20 at level 3.
                float e = a * gained + exp;
                int lv = level;
                while (levels?.GetNeedExp(unit.CharaID, lv) is > 0 and var need && e >= need)
                    (e, lv) = (e - need, lv + 1);
                unit.Update(lv, e, max, lv != shown);
                shown = lv;
            }
            unit.Update(afterLevel, afterExp, max, afterLevel != shown);
            // Lowered only after the final values are written, so the waiting coroutine does not
            // finish before them.
            _isPlayingCharaList[index] = false;
        }
    }

    /// <summary>A practising member of the result, with the practice level and its gauge.</summary>
    public sealed class ResultSpineUnit : BaseSpineUnit
    {
        const float _scale = 11.5f;
        const float _offsetY = -25.0f;

        readonly Text _lvText;
        readonly Text _needExpText;
        readonly Animator _lvUpAnimator;
        readonly Image _expPercentageGauge;

        public ResultSpineUnit(Node root)
            : base(root)
        {
            _lvText = root.Get<Text>("LvText");
            _needExpText = root.Get<Text>("LvNextText");
            _lvUpAnimator = root.Get<Animator>("LvGauge");
            _expPercentageGauge = root.Get<Image>("LvGauge/Bar");
        }

        /// <summary>
        /// Sets CharaID, which Update needs for its experience lookup, so it has to run before the
        /// gauge is drawn. An avatar without a row falls back to member 1 with costume 0.
        /// </summary>
        public void Init(FreePractice screen, int avatar)
        {
            var row = MasterData.Get().mNonplayerAvatar?.dict.Find(avatar);
            (CharaID, int costume) = row is null ? (1, 0) : (row.chara_id, row.sd_id);
            SpineCtrl = SpineControl.CreateCostume(SpineParent, CharaID, costume, -1, -1);
            Util.SetLayer(SpineCtrl.m_Object, SpineParent.Layer);
            SpineCtrl.m_Object.LocalPosition = new Vector3(0, _offsetY, 0);
            SpineCtrl.m_Object.LocalScale = Vector3.One * _scale;
            _texts = screen.Texts;
        }

        MUtility _texts = MasterData.Get().mUtility;

        public void Update(int level, float exp, int maxLevel, bool levelUp)
        {
            // At the highest level nothing more is needed, and a need of 0 fills the gauge instead
            // of dividing by it.
            int need = level == maxLevel ? 0 : MasterData.Get().mFreePracticeLv?.GetNeedExp(CharaID, level) ?? 0;
            _lvText.Value = _texts.lv_name + " " + string.Format(_texts.SYS_FMT_RATE, level, maxLevel);
            // The fraction of exp is dropped before subtracting, so with 200 needed and 150.7
            // gained the text says 50, and it does not reach 0 early.
            _needExpText.Value = _texts.SYS_TXT_ATO + " " + Util.CommaString(need - (int)exp);
            _expPercentageGauge.FillAmount = need == 0 ? 1 : Math.Clamp(exp / need, 0, 1);
            if (!levelUp)
                return;
            Sound.Get().PlaySeChannel(Sound.Se.LVUP, 1);
            _lvUpAnimator.Play("Play");
        }
    }
}
