/*
 * Shows one card of the live deck and keeps the numbers behind its texts. The constructor binds
 * the nodes of the slot template, then a Param overload fills the slot from an owned card or from
 * a supporter, and the small setters return the slot so that calls can be chained. Base values and
 * increments are stored apart: SetBase and PlusStatus each replace their own half and then redraw
 * the sum through UpdateStatus. The status plate and the assist badge take turns, so one is hidden
 * whenever Param shows the other.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    /// <summary>One position of the live layout: the card, its level and values with their increments, and its marks.</summary>
    public sealed class LiveDeckSlot
    {
        /// <summary>
        /// The template must hold as many star icons, since each one is fetched by its number.
        /// </summary>
        const int StarCount = 7;
        const float HoldSeconds = 1.0f;
        /// <summary>
        /// The same place the template gives the level text, with y counted downwards as negative.
        /// </summary>
        static readonly Vector2 LevelWithGauge = new(13, -43);

        // Without the gauge the level only moves up to -20: lower down it would lie over the first value rows of our slot.
        static readonly Vector2 LevelWithoutGauge = new(13, -20);

        public Node m_BaseObj { get; }
        public QRWCommonButton m_Button { get; }
        public RawImage m_Image { get; }
        public CanvasGroup m_CanvasGroup { get; }
        public List<ImageControl> m_LimitOver { get; }
        public ImageControl m_Rarity { get; }
        public Node m_AttrObj { get; }
        public ImageControl m_Attr { get; }
        public Node m_ChangeObj { get; }
        public IconBonusValue m_Bonus { get; }
        public Node m_AttrParticleObj { get; }
        public Text m_Level { get; }
        public Node m_LevelPos { get; }
        /// <summary>
        /// Null in a slot without a gauge. The bar and the level text below are found through this
        /// node, so checking it alone is enough for all three.
        /// </summary>
        public Node? m_TrustGaugeObj { get; }
        public Image? m_TrustGaugeBar { get; }
        public Text? m_TrustLevelText { get; }
        public Node m_StatusObj { get; }
        public AssistCard m_Assist { get; }
        public Node m_LeaderObj { get; }
        public Node m_GuestObj { get; }
        /// <summary>
        /// The slot number of the owned card, BattleDeck.One.SupporterSlot for a supporter, or 0
        /// once IsEmpty(true) was called.
        /// </summary>
        public int m_CardSlot { get; private set; }

        // The three values of the card, each with its increment before a quest, their texts and the animation that
        // marks an increment.
        int m_Melody;
        /// <summary>
        /// An increment stays until PlusStatus replaces it; setting new base values does not clear
        /// it.
        /// </summary>
        int m_MelodyPlus;
        int m_Rhythm;
        int m_RhythmPlus;
        int m_Harmony;
        int m_HarmonyPlus;
        readonly Animator? m_MelodyPowerupAnim;
        readonly Animator? m_RhythmPowerupAnim;
        readonly Animator? m_HarmonyPowerupAnim;
        readonly Text m_MelodyText;
        readonly Text m_MelodyPlusText;
        readonly Text m_RhythmText;
        readonly Text m_RhythmPlusText;
        readonly Text m_HarmonyText;
        readonly Text m_HarmonyPlusText;

        public LiveDeckSlot(Node slot, EventTrigger? trigger)
        {
            m_BaseObj = slot;
            m_Button = slot.Get<QRWCommonButton>();
            m_Image = slot.Get<RawImage>("Button/card_000_dummy");
            m_CanvasGroup = slot.Get<CanvasGroup>("Button");
            m_LimitOver =
            [
                .. Enumerable
                    .Range(1, StarCount)
                    .Select(i => slot.Get<ImageControl>($"Button/AwakeningStar/icon_{i:000}_on")),
            ];
            m_Rarity = slot.Get<ImageControl>("Button/imgctl_004");
            m_AttrObj = slot.Get("Button/imgctl_002");
            m_Attr = m_AttrObj.Get<ImageControl>();
            m_ChangeObj = slot.Get("Button/parts_Change");
            m_Bonus = slot.Get<IconBonusValue>("Button/IconBonusValue");
            m_AttrParticleObj = slot.Get("Button/imgctl_002/DetailAttrCard");
            m_Level = slot.Get<Text>("Button/Status/txt_level_1");
            // The node of the level text itself, kept so that SetTrustGaugeDraw can move it.
            m_LevelPos = m_Level.Node;
            m_StatusObj = slot.Get("Button/Status");
            (m_MelodyPowerupAnim, m_MelodyText, m_MelodyPlusText) = StatusParts(slot.Get("Button/Status/status/tech"));
            (m_RhythmPowerupAnim, m_RhythmText, m_RhythmPlusText) = StatusParts(
                slot.Get("Button/Status/status/express")
            );
            (m_HarmonyPowerupAnim, m_HarmonyText, m_HarmonyPlusText) = StatusParts(
                slot.Get("Button/Status/status/concerto")
            );
            m_TrustGaugeObj = slot.Find("Button/Status/TrustGauge");
            m_TrustGaugeBar = m_TrustGaugeObj?.Get<Image>("Bar");
            m_TrustLevelText = m_TrustGaugeObj?.Get<Text>("HeartLevel");
            m_Assist = new AssistCard(slot.Get("Button/AssistCard"));
            m_LeaderObj = slot.Get("Leader");
            m_GuestObj = slot.Get("Guest");
            if (trigger is not null)
            {
                m_Button.SetParentEventTrigger(trigger);
                m_Assist.m_Button.SetParentEventTrigger(trigger);
            }
            // Change mark, attribute glow and assist badge start off, whatever the template shows,
            // until Param or a setter turns them on.
            m_ChangeObj.SetActive(false);
            m_AttrParticleObj.SetActive(false);
            m_Assist.SetActive(false);
        }

        /// <summary>
        /// Both handlers are replaced together, and a hold counts after HoldSeconds.
        /// </summary>
        public void SetButton(SimpleFunc onClick, SimpleFunc onHold) =>
            m_Button.SetOnClick(onClick).SetOnHold(onHold, true, HoldSeconds);

        public void SetAssistButton(SimpleFunc onClick, SimpleFunc onHold) =>
            m_Assist.m_Button.SetOnClick(onClick).SetOnHold(onHold, true, HoldSeconds);

        /// <summary>
        /// Fills the slot from an owned card, with the three values already worked out under the
        /// given passive skills. The increments are kept from before, so the values shown include
        /// them until PlusStatus is called for the new card. A null assist while the badge is
        /// wanted gives a blank badge.
        /// </summary>
        public LiveDeckSlot Param(HaveCard card, PassiveSkillParam passive, HaveAssistCard? assist, bool isDispAssist)
        {
            m_CardSlot = card.slot_;
            Rarity(card.master.rarity);
            Attr(card.master.attr);
            Change(card.enableImageChange);
            LimitOver(card.limitOver);
            Level(card.Level, card.MaxLevel());
            SetBase(
                card.GetPassiveCalcMelody(passive),
                card.GetPassiveCalcRhythm(passive),
                card.GetPassiveCalcHarmony(passive)
            );
            if (isDispAssist)
                ShowAssist(assist?.master.rarity, assist?.limitOver ?? 0);
            ShowAssistView(isDispAssist);
            return this;
        }

        /// <summary>
        /// Does the same for a supporter, whose card, level and assist card come from the
        /// SupportUser instead of the user's own cards. Its slot number is a constant, because it
        /// has no slot among them.
        /// </summary>
        public LiveDeckSlot Param(SupportUser supporter, PassiveSkillParam passive, bool isDispAssist)
        {
            m_CardSlot = BattleDeck.One.SupporterSlot;
            Rarity(supporter.m_CardOne.rarity);
            Attr(supporter.m_CardOne.attr);
            Change(supporter.m_EnableImageChange);
            LimitOver(supporter.m_LimitOver);
            Level(supporter.m_CardLv, supporter.m_CardLvMax);
            SetBase(
                supporter.GetPassiveCalcMelody(passive),
                supporter.GetPassiveCalcRhythm(passive),
                supporter.GetPassiveCalcHarmony(passive)
            );
            if (isDispAssist)
                ShowAssist(supporter.m_AssistCardOne?.rarity, supporter.m_AssistCardLimitOver);
            ShowAssistView(isDispAssist);
            return this;
        }

        /// <summary>
        /// Rarities count from 1 and the frames from 0, so rarity 1 takes frame 0 and rarity 4
        /// frame 3.
        /// </summary>
        public void Rarity(int rarity) => m_Rarity.Change(rarity - 1);

        public void Attr(int attr) => m_Attr.Change(attr - 1);

        public void Change(bool canChange) => m_ChangeObj.SetActive(canChange);

        public void LimitOver(int count)
        {
            // Picture 0 is the lit star and 1 the unlit one. A count of 3 lights the stars at 0, 1
            // and 2; a count of 0 lights none, and 7 or more lights all of them.
            foreach (var (i, star) in m_LimitOver.Index())
                star.Change(i < count ? 0 : 1);
        }

        public void Level(int level, int max) => m_Level.Value = $"Lv {level}/{max}";

        public void Status(int melody, int rhythm, int harmony)
        {
            SetBase(melody, rhythm, harmony);
            UpdateStatus();
        }

        /// <summary>
        /// Writes the texts from the stored numbers, so it has to run after any change to a base
        /// value or an increment.
        /// </summary>
        public void UpdateStatus()
        {
            ShowStatus(m_MelodyText, m_MelodyPlusText, m_Melody, m_MelodyPlus);
            ShowStatus(m_RhythmText, m_RhythmPlusText, m_Rhythm, m_RhythmPlus);
            ShowStatus(m_HarmonyText, m_HarmonyPlusText, m_Harmony, m_HarmonyPlus);
        }

        /// <summary>
        /// Replaces the increments rather than adding to them, so calling it twice with the same
        /// numbers shows the same result, and three zeros take them away.
        /// </summary>
        public void PlusStatus(int melody, int rhythm, int harmony)
        {
            (m_MelodyPlus, m_RhythmPlus, m_HarmonyPlus) = (melody, rhythm, harmony);
            PlayPowerup(m_MelodyPowerupAnim, m_MelodyPlus);
            PlayPowerup(m_RhythmPowerupAnim, m_RhythmPlus);
            PlayPowerup(m_HarmonyPowerupAnim, m_HarmonyPlus);
            UpdateStatus();
        }

        /// <summary>The value shown and its increment, for the tests of the arithmetic.</summary>
        public (int Value, int Plus) ValueOf(Stat stat) =>
            stat switch
            {
                Stat.Melody => (m_Melody, m_MelodyPlus),
                Stat.Rhythm => (m_Rhythm, m_RhythmPlus),
                _ => (m_Harmony, m_HarmonyPlus),
            };

        public LiveDeckSlot Leader(bool on)
        {
            m_LeaderObj.SetActive(on);
            return this;
        }

        public LiveDeckSlot Guest(bool on)
        {
            m_GuestObj.SetActive(on);
            return this;
        }

        /// <summary>
        /// Hides the card through its alpha, which leaves the picture of the empty place behind it
        /// in view. Calling it with false brings the card back but not its slot number, which Param
        /// has to set.
        /// </summary>
        public LiveDeckSlot IsEmpty(bool empty)
        {
            if (empty)
                m_CardSlot = 0;
            m_CanvasGroup.Alpha = empty ? 0 : 1;
            return this;
        }

        public LiveDeckSlot AttrOrder(bool on)
        {
            m_AttrParticleObj.SetActive(on);
            return this;
        }

        public LiveDeckSlot SetTrustGaugeDraw(bool on)
        {
            // A slot without a gauge also keeps its level text where it is.
            if (m_TrustGaugeObj is null)
                return this;
            m_TrustGaugeObj.SetActive(on);
            // The level moves up into the space of the gauge when that is hidden, and back down
            // under it when it is shown.
            m_LevelPos.AnchoredPosition = on ? LevelWithGauge : LevelWithoutGauge;
            return this;
        }

        /// <summary>
        /// Also switches the gauge on and moves the level text, so SetTrustGaugeDraw(false) has to
        /// come after this call to keep it hidden.
        /// </summary>
        public LiveDeckSlot SetTrustGauge(int levelNow, int levelMax, int cardId)
        {
            if (m_TrustGaugeObj is null)
                return this;
            SetTrustGaugeDraw(true);
            m_TrustGaugeBar!.FillAmount = Math.Min(1, TrustFill(levelNow, levelMax, cardId));
            m_TrustLevelText!.Value = $"{levelNow}/{levelMax}";
            return this;
        }

        /// <summary>How far the trust towards the next level has come; full at the top level.</summary>
        public static float TrustFill(int levelNow, int levelMax, int cardId)
        {
            // A level above the maximum gives an empty bar, not a full one.
            if (levelNow > levelMax)
                return 0;
            if (levelNow == levelMax)
                return 1;
            var user = UserData.Get();
            int next = user.GetCardStatusNextTrust(cardId, -1);
            // A next step below 1 gives 0 and avoids the division. Otherwise trust 30 of 120 gives
            // 0.25, where the cast keeps the fraction, and trust beyond the step is held at 1.
            return next < 1 ? 0 : Math.Min(1, (float)user.GetCardStatusTrust(cardId) / next);
        }

        /// <summary>
        /// Shared by both Param overloads and Status, so new base values are always drawn together
        /// with the current increments.
        /// </summary>
        void SetBase(int melody, int rhythm, int harmony)
        {
            (m_Melody, m_Rhythm, m_Harmony) = (melody, rhythm, harmony);
            UpdateStatus();
        }

        /// <summary>
        /// A null rarity means that no assist card is set, and the limit-over is then ignored.
        /// </summary>
        void ShowAssist(int? rarity, int limitOver)
        {
            if (rarity is { } known)
            {
                m_Assist.SetRarity(known);
                m_Assist.SetLimitOver(limitOver);
            }
            else
                m_Assist.SetBlank();
        }

        /// <summary>
        /// The two views are always set to opposite states, since they share the lower part of the
        /// card.
        /// </summary>
        void ShowAssistView(bool isDispAssist)
        {
            m_Assist.SetActive(isDispAssist);
            m_StatusObj.SetActive(!isDispAssist);
        }

        /// <summary>The animation, value text and increment text of one of the three values.</summary>
        static (Animator?, Text, Text) StatusParts(Node node) =>
            (node.Find<Animator>(), node.Get<Text>("txt_Num_1"), node.Get<Text>("txt_Num_2"));

        /// <summary>A value is shown with its increment added, and the increment beside it.</summary>
        static void ShowStatus(Text value, Text plusText, int baseValue, int plus)
        {
            // A base of 1200 with an increment of 150 is shown as 1350 with +150 beside it. The
            // increment is written even when it is 0, and the "Default" clip keeps it out of
            // sight.
            value.Value = Util.CammaText(baseValue + plus);
            plusText.Value = $"+{Util.CammaText(plus)}";
        }

        /// <summary>
        /// An increment of 0 or less goes back to "Default", which also stops an earlier pulse. A
        /// row without an animator is skipped.
        /// </summary>
        static void PlayPowerup(Animator? anim, int plus) => anim?.Play(plus > 0 ? "Play" : "Default");

        /// <summary>The assist card's badge on a live position.</summary>
        public sealed class AssistCard(Node badge)
        {
            public Node m_Obj { get; } = badge;
            public QRWCommonButton m_Button { get; } = badge.Get<QRWCommonButton>();
            public RawImage m_Image { get; } = badge.Get<RawImage>("icon_card");
            public ImageControl m_Rarity { get; } = badge.Get<ImageControl>("icon_waku");
            /// <summary>
            /// The same node as the control below: this one is switched on and off, the other
            /// changes its picture.
            /// </summary>
            public Node m_SingleStar { get; } = badge.Get("icon_star_single");
            public ImageControl m_SingleStarImgCtrl { get; } = badge.Get<ImageControl>("icon_star_single");
            public Node m_MultiStars { get; } = badge.Get("txt_star");
            public Text m_StarsNum { get; } = badge.Get<Text>("txt_star");

            public void SetActive(bool on) => m_Obj.SetActive(on);

            public void SetRarity(int rarity) => m_Rarity.Change(rarity - 1);

            /// <summary>
            /// Takes the index of the frame as it is, while SetRarity first subtracts 1.
            /// </summary>
            public void SetFrame(int frame) => m_Rarity.Change(frame);

            /// <summary>
            /// Hides both star views, so no limit-over of an earlier card stays on the blank badge.
            /// SetLimitOver brings one of them back.
            /// </summary>
            public void SetBlank()
            {
                m_Rarity.Change(AssistCardRarityFrame.BLANK);
                m_SingleStar.SetActive(false);
                m_MultiStars.SetActive(false);
            }

            public void SetLimitOver(int count)
            {
                // With 0 or 1 a single star is shown, unlit for 0 and lit for 1. From 2 on the
                // number replaces it, so a count of 3 reads "3".
                bool single = count is 0 or 1;
                m_SingleStar.SetActive(single);
                m_MultiStars.SetActive(!single);
                if (single)
                    m_SingleStarImgCtrl.Change(count == 0 ? 1 : 0);
                else
                    m_StarsNum.Value = $"{count}";
            }
        }
    }
}
