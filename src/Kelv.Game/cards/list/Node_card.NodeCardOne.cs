/*
 * Wraps the node tree of one card tile and changes its look on request. The constructor looks up
 * parts by path according to the NodeType; a part that the type or the tree lacks stays null, and
 * the setters pass over it. ShowOwned fills the basics of an owned card, after which SetOrganize
 * adds the deck and discount marks. SetPowerStatus stores the bonuses that FadePowerStatus then
 * needs on later frames. SetOrganize and SetCampaign both steer the shared CampaignAnim, whose
 * speed is controlled by Play_CampaignAnim and Pause_CampaignAnim.
 */
using static KelvApp.UserData;

namespace KelvApp;

public sealed partial class Node_card
{
    /// <summary>One card tile. It holds no card: it shows what its screen hands it, and skips parts it lacks.</summary>
    public partial class NodeCardOne
    {
        /// <summary>
        /// Selects the tile layout: the constructor decides by it which parts to look up, and the
        /// text setters which format and font size to use. A new value needs a check of each of
        /// those conditions.
        /// </summary>
        public enum NodeType
        {
            _3_1,
            _3_2,
            _3_3,
            _3_4,
            _3_5,
            _3_6,
        }

        /// <summary>The training screen's card modes.</summary>
        public enum CardMode
        {
            NONE,
            PRACTICE,
            SKILLRODE,
            BLOOMING,
        }

        /// <summary>
        /// Length in seconds of one full turn from value to bonus and back.
        /// </summary>
        public const float _powerupAnimPeriod = 8;

        /// <summary>
        /// Number of star nodes expected under AwakeningStar, named icon_001_on to icon_007_on.
        /// </summary>
        const int StarCount = 7;
        /// <summary>
        /// Lit and Unlit are picture indices for a star's ImageControl, so the order of its
        /// pictures matters: index 0 is the lit one.
        /// </summary>
        const int Lit = 0;
        const int Unlit = 1;

        (int Melody, int Rhythm, int Harmony) shownBonuses;

        public int temp_Id = -1;
        public readonly Node tf;
        /// <summary>
        /// Optional second node that SetActive switches together with tf; the constructor does not
        /// set it.
        /// </summary>
        public Node? SafeTf;
        public Animator? CampaignAnim;
        public Node? CampaignUp,
            CPTarget;
        public Text? Name,
            Rare;
        public RawImage? TopCardImg,
            TopCardBgImg,
            TopCardFrontImg,
            TopCarEffectImg;
        public readonly ButtonHoldDC? Button;
        public readonly RawImage? CardIconImg;
        public ImageControl? AttributeIcon;
        public readonly Node? Hensei,
            Hangen,
            isNew,
            UnRead,
            Settei,
            Haichi;
        public Node? LvObject;
        public readonly Node? TrustGauge;
        public readonly Image? TrustGaugeBar;
        public readonly Text? TrustLevelText;
        public readonly ButtonHoldDC? RemoveButton;
        public readonly ImageControl? Rari;
        public Text? CardSceneLv;
        public Text? CardSceneAfterLv;
        public Node? CardAfterLvIconObj,
            CardAfterLvtextObj;
        public readonly IconBonusValue? Bonus;
        public readonly Node? GetStamp,
            Change;
        public readonly NodeType nodeType;
        public Node? LimitObject;
        /// <summary>
        /// Stays empty when the tile has no AwakeningStar node; otherwise it holds the stars in
        /// order, with star 1 at index 0.
        /// </summary>
        public readonly List<ImageControl> Limits = [];
        public Node? Status;
        /// <summary>
        /// Additional labels for the same three values. SetStatusValue writes to them when it does
        /// not take the branch for the main label.
        /// </summary>
        public readonly List<Text> Status_Melody = [],
            Status_Rhythm = [],
            Status_Harmony = [];
        public Text? Melody,
            Rhythm,
            Harmony;
        public Node? AfterMelodyObj,
            AfterRhythmObj,
            AfterHarmonyObj;
        public Text? AfterMelody,
            AfterRhythm,
            AfterHarmony;
        /// <summary>
        /// Labels for the bonus alone. They are looked up for _3_1 only, so on other types the
        /// cross-fade has no second text.
        /// </summary>
        public readonly Text? melodyPowerupText,
            rhythmPowerupText,
            harmonyPowerupText;
        public readonly Node? Bond_heart_gauge_,
            LvUpImage_;
        public readonly Text? Trusttext;
        public readonly Image? TrustFillGauge;
        public readonly Node? TrustFillGaugeEffect;
        public Node? Lv_gauge;
        public Image? Lv_Gauge;
        public Node? Lv_GaugeEffect,
            Lv_LvUpImage;
        public readonly Text? ExpText;
        public QRWCommonButton? Btn_Info;

        /// <summary>
        /// Each part is looked up once and kept. Find results may be null, which the setters allow
        /// for, so one class can serve tiles with different parts.
        /// </summary>
        public NodeCardOne(Node tile, NodeType type)
        {
            (tf, nodeType) = (tile, type);
            Button = tile.Find<ButtonHoldDC>("card_000_dummy");
            CardIconImg = tile.Find<RawImage>("card_000_dummy");
            // This layout keeps its pictures under a frame node of its own. The early return
            // leaves marks, level, stars, status and gauges null, so their setters do nothing
            // unless the settable fields are assigned later.
            if (type == NodeType._3_6)
            {
                TopCardImg = tile.Find<RawImage>("icon_000_parts_me_waku_img/Top1");
                TopCardBgImg = tile.Find<RawImage>("icon_000_parts_me_waku_img/Bg");
                TopCardFrontImg = tile.Find<RawImage>("icon_000_parts_me_waku_img/Top2");
                TopCarEffectImg = tile.Find<RawImage>("icon_000_parts_me_waku_img/Effect");
                return;
            }

            // For _3_1 the marks may sit in a TopStatus group; if there is none, they are sought
            // directly on the tile, as for the other types.
            var marks = type == NodeType._3_1 ? tile.Find("TopStatus") ?? tile : tile;
            if (type == NodeType._3_1)
                CampaignAnim = marks.Find<Animator>();
            AttributeIcon = tile.Find<ImageControl>("imgctl_002");
            (Hensei, Hangen, Settei, Haichi, isNew) = (
                marks.Find("hensei"),
                marks.Find("hangen"),
                marks.Find("settei"),
                marks.Find("haichi"),
                marks.Find("new")
            );
            LvObject = tile.Find("level");
            CardSceneLv = tile.Find<Text>("level/txt_level_1");
            UnRead = tile.Find("UnRead");
            Rari = tile.Find<ImageControl>("imgctl_004");
            GetStamp = tile.Find("icon_GetStamp");
            Change = tile.Find("parts_Change");
            LimitObject = tile.Find("AwakeningStar");
            // Once the star group exists its stars are fetched with Get, not Find, so all seven
            // are taken to be there.
            if (LimitObject is not null)
                for (int number = 1; number <= StarCount; number++)
                    Limits.Add(LimitObject.Get<ImageControl>($"icon_00{number}_on"));
            // These four marks start hidden, so a tile whose screen never mentions them doesn't
            // show them by accident.
            UnRead?.SetActive(false);
            Change?.SetActive(false);
            Settei?.SetActive(false);
            Haichi?.SetActive(false);

            if (type is NodeType._3_1 or NodeType._3_2 or NodeType._3_4)
                BindStatus(tile);
            if (type == NodeType._3_1)
            {
                melodyPowerupText = tile.Find<Text>("status/tech/txt_Num_2");
                rhythmPowerupText = tile.Find<Text>("status/express/txt_Num_2");
                harmonyPowerupText = tile.Find<Text>("status/concerto/txt_Num_2");
                Bonus = tile.Find<IconBonusValue>("IconBonusValue");
                TrustGauge = tile.Find("TrustGauge");
                TrustGaugeBar = tile.Find<Image>("TrustGauge/Bar");
                TrustLevelText = tile.Find<Text>("TrustGauge/HeartLevel");
                RemoveButton = tile.Find<ButtonHoldDC>("Remove");
            }
            // The last two conditions overlap: _3_3 gets both the bond gauge and the level gauge,
            // _3_5 the bond gauge alone, and _3_4 the level gauge alone.
            if (type is NodeType._3_3 or NodeType._3_5)
            {
                Bond_heart_gauge_ = tile.Find("Bond_heart_gauge");
                LvUpImage_ = tile.Find("Bond_heart_gauge/gauge_Bond/icon_000_txt_levelup");
                Trusttext = tile.Find<Text>("Bond_heart_gauge/Heart/BondNum/txt_BondNumber_1");
                TrustFillGauge = tile.Find<Image>("Bond_heart_gauge/gauge_Bond/gauge_004_bar");
                TrustFillGaugeEffect = tile.Find("Bond_heart_gauge/gauge_Bond/gauge_007_bar_05");
            }
            if (type is NodeType._3_3 or NodeType._3_4)
            {
                Lv_gauge = tile.Find("Lv_gauge");
                Lv_Gauge = tile.Find<Image>("Lv_gauge/gauge_Lv/gauge_007_bar_01");
                Lv_GaugeEffect = tile.Find("Lv_gauge/gauge_Lv/gauge_007_bar_03");
                Lv_LvUpImage = tile.Find("Lv_gauge/gauge_Lv/icon_000_txt_levelup");
                ExpText = tile.Find<Text>("Lv_gauge/exp/txt_expNum_1");
            }
        }

        /// <summary>
        /// The three values live under the nodes tech, express and concerto, in the order melody,
        /// rhythm, harmony. The bonus lookups for _3_1 follow the same mapping.
        /// </summary>
        void BindStatus(Node tile)
        {
            Status = tile.Find("status");
            Melody = tile.Find<Text>("status/tech/txt_Num_1");
            Rhythm = tile.Find<Text>("status/express/txt_Num_1");
            Harmony = tile.Find<Text>("status/concerto/txt_Num_1");
        }

        public void SetActive(bool active)
        {
            tf.SetActive(active);
            SafeTf?.SetActive(active);
        }

        public void SetHenseiDraw(bool on) => Hensei?.SetActive(on);

        public void SetSetteiDraw(bool on) => Settei?.SetActive(on);

        public void SetHaichiDraw(bool on) => Haichi?.SetActive(on);

        public void SetNewDraw(bool on) => isNew?.SetActive(on);

        public void SetUnRead(bool on) => UnRead?.SetActive(on);

        public void SetGetStamp(bool on) => GetStamp?.SetActive(on);

        public void SetChange(bool on) => Change?.SetActive(on);

        public void SetLvDraw(bool on) => LvObject?.SetActive(on);

        public void SetStatusDraw(bool on) => Status?.SetActive(on);

        public void SetLimitDraw(bool on) => LimitObject?.SetActive(on);

        public void SetTrustGaugeDraw(bool on) => TrustGauge?.SetActive(on);

        public void SetBondHeartGauge(bool on) => Bond_heart_gauge_?.SetActive(on);

        public void SetLvGaugeDraw(bool on) => Lv_gauge?.SetActive(on);

        /// <summary>
        /// Here and in the next three setters the gauge itself is checked first, so an effect is
        /// switched only on a tile that has the gauge around it.
        /// </summary>
        public void SetLvUpImage(bool on)
        {
            if (Bond_heart_gauge_ is not null)
                LvUpImage_?.SetActive(on);
        }

        public void SetTrustFillGaugeEffect(bool on)
        {
            if (Bond_heart_gauge_ is not null)
                TrustFillGaugeEffect?.SetActive(on);
        }

        public void SetLvGaugeEffect(bool on)
        {
            if (Lv_gauge is not null)
                Lv_GaugeEffect?.SetActive(on);
        }

        public void SetLvUpExpImage(bool on)
        {
            if (Lv_gauge is not null)
                Lv_LvUpImage?.SetActive(on);
        }

        public void SetCampaignUpActive(bool on) => CampaignUp?.SetActive(on);

        public void SetCPTargetActive(bool on) => CPTarget?.SetActive(on);

        public void ShowAfterStatus(bool on)
        {
            AfterMelodyObj?.SetActive(on);
            AfterRhythmObj?.SetActive(on);
            AfterHarmonyObj?.SetActive(on);
        }

        /// <summary>
        /// Switches the values after training and the level after training together;
        /// ShowAfterStatus and NextLvDraw do the two halves separately.
        /// </summary>
        public void SetAftarStatusActive(bool on)
        {
            ShowAfterStatus(on);
            NextLvDraw(on);
        }

        public void NextLvDraw(bool on)
        {
            CardAfterLvIconObj?.SetActive(on);
            CardAfterLvtextObj?.SetActive(on);
        }

        public void SetAfterLvActive(bool on) { }

        public void SetInstrumentIcon(int instrument) { }

        public void SetAttributeIcon(int index) => AttributeIcon?.Change(index);

        public void SetRarity(int index) => Rari?.Change(index);

        public void SetLvPos(float x, float y) => LvObject?.LocalPosition = new(x, y, 0);

        public void SetStatusPos(float x, float y) => Status?.LocalPosition = new(x, y, 0);

        /// <summary>
        /// On _3_6 the current level is enlarged by a size tag, giving 40/60 with a bigger 40;
        /// other types put Lv in front. The label has to interpret rich text for the tags to work.
        /// </summary>
        public void SetLvNum(int now, int max) =>
            CardSceneLv?.Value =
                nodeType == NodeType._3_6 ? $"<size=24>{now}</size>/{max}" : $"Lv<size=7></size>{now}/{max}";

        public void SetAfterLvNum(int now, int max)
        {
            if (nodeType == NodeType._3_6)
                CardSceneAfterLv?.Value = $"<size=24>{now}</size>/{max}";
        }

        /// <summary>
        /// Writes the main labels directly, with no check of Status and no change of font size,
        /// unlike SetStatusMelody and its siblings.
        /// </summary>
        public void SetStatus(int melody, int rhythm, int harmony)
        {
            Melody?.Value = Util.CommaString(melody);
            Rhythm?.Value = Util.CommaString(rhythm);
            Harmony?.Value = Util.CommaString(harmony);
        }

        public void SetStatusMelody(int value) => SetStatusValue(Melody, Status_Melody, value);

        public void SetStatusRhythm(int value) => SetStatusValue(Rhythm, Status_Rhythm, value);

        public void SetStatusHarmony(int value) => SetStatusValue(Harmony, Status_Harmony, value);

        /// <summary>
        /// Does nothing on a tile without a Status node, even if the label itself exists.
        /// </summary>
        void SetStatusValue(Text? text, List<Text> extra, int value)
        {
            if (Status is null)
                return;
            // From five digits on the font shrinks to keep the number in its space: on _3_1, 9999
            // is set in 18 and 12345 in 15. The digits are counted without the separator.
            bool isLong = $"{value}".Length > 4;
            // The type test covers both _3_1 and _3_6, and the null test applies to either. If it
            // fails, the value goes to the extra labels instead, which may be an empty list.
            if (nodeType is NodeType._3_1 or NodeType._3_6 && text is not null)
            {
                text.Value = Util.CommaString(value);
                text.FontSize = nodeType == NodeType._3_1 ? (isLong ? 15 : 18) : (isLong ? 18 : 20);
            }
            else
                extra.ForEach(label => label.Value = string.Format("{0:#,0}", value));
        }

        /// <summary>The after-training values, each shown only where it differs from the present one.</summary>
        public void SetAfterStatus(int melody, int rhythm, int harmony, int level)
        {
            // The three texts are written first, because the visibility of their parent objects
            // below is decided by comparing those texts with the present ones.
            After(AfterMelody, Melody, melody);
            After(AfterRhythm, Rhythm, rhythm);
            After(AfterHarmony, Harmony, harmony);
            AfterMelodyObj?.SetActive(Differs(AfterMelody, Melody));
            AfterRhythmObj?.SetActive(Differs(AfterRhythm, Rhythm));
            AfterHarmonyObj?.SetActive(Differs(AfterHarmony, Harmony));

            static void After(Text? after, Text? now, int value)
            {
                if (after is null)
                    return;
                // Must use the same formatting as SetStatus, since Differs compares the finished
                // strings: 1200 against 1200 gives equal text and hides the label.
                after.Value = Util.CommaString(value);
                after.FontSize = $"{value}".Length < 5 ? 20 : 18;
                after.Node.SetActive(Differs(after, now));
            }

            // Compares what is displayed, so the present values have to be set before
            // SetAfterStatus runs. Two missing labels count as equal, while a label without a
            // counterpart counts as different.
            static bool Differs(Text? after, Text? now) => after?.Value != now?.Value;
        }

        /// <summary>Values with their bonus, which cross-fade with the bonus alone in a cycle of eight seconds.</summary>
        public void SetPowerStatus(
            int melody,
            int rhythm,
            int harmony,
            int melodyBonus,
            int rhythmBonus,
            int harmonyBonus,
            float time
        )
        {
            // The main label shows the total, so a value of 1000 with a bonus of 150 appears as
            // 1150, alternating with +150.
            SetStatusMelody(melody + melodyBonus);
            SetStatusRhythm(rhythm + rhythmBonus);
            SetStatusHarmony(harmony + harmonyBonus);
            ShowBonus(melodyPowerupText, melodyBonus);
            ShowBonus(rhythmPowerupText, rhythmBonus);
            ShowBonus(harmonyPowerupText, harmonyBonus);
            // Kept so that FadePowerStatus can run each frame with nothing but the time; it has to
            // be stored before the call below reads it.
            shownBonuses = (melodyBonus, rhythmBonus, harmonyBonus);
            FadePowerStatus(time);
        }

        /// <summary>Moves the cross-fade of the values last set on to <paramref name="time"/>; it sets no text.</summary>
        public void FadePowerStatus(float time)
        {
            // Reduces the time to a position from 0 up to but not including 1. At 13 seconds, 13 %
            // 8 = 5 and 5 / 8 = 0.625, which falls in the stretch where the bonus stands alone.
            float phase = time % _powerupAnimPeriod / _powerupAnimPeriod;
            Fade(Melody, melodyPowerupText, shownBonuses.Melody, phase);
            Fade(Rhythm, rhythmPowerupText, shownBonuses.Rhythm, phase);
            Fade(Harmony, harmonyPowerupText, shownBonuses.Harmony, phase);
        }

        /// <summary>What a power-up campaign adds to each value: its rate in per cent of the value, rounded down.</summary>
        public static (int Melody, int Rhythm, int Harmony) CampaignBonus(
            PowerupOne powerup,
            int melody,
            int rhythm,
            int harmony
        ) =>
            (
                Util.Floor(powerup.melody_rate * melody / 100),
                Util.Floor(powerup.rhythm_rate * rhythm / 100),
                Util.Floor(powerup.harmony_rate * harmony / 100)
            );

        /// <summary>The alpha of the value and of its bonus at a phase of the cycle.</summary>
        public static (float Value, float Bonus) PowerupAlphas(int bonus, float phase)
        {
            // The value is solid for the first half, fades out until 0.6, stays away until 0.9 and
            // returns by 1; over eight seconds that is 4, 0.8, 2.4 and 0.8 seconds. Each fade
            // follows half a cosine wave, so it meets its neighbours without a jump. At phase 0.55
            // the cosine is 0 and the alpha 0.5. Without a bonus the value stays solid throughout.
            float value =
                bonus < 1 || phase < 0.5f ? 1
                : phase < 0.6f ? (MathF.Cos((phase - 0.5f) * 10 * MathF.PI) + 1) / 2
                : phase < 0.9f ? 0
                : (MathF.Cos((phase - 1) * 10 * MathF.PI) + 1) / 2;
            // The two alphas add up to 1 while there is a bonus. With none, the bonus stays at 0,
            // since the value never makes way for it.
            return (value, bonus < 1 ? 0 : 1 - value);
        }

        static void ShowBonus(Text? bonusText, int bonus)
        {
            if (bonusText is null)
                return;
            // A bonus of zero or less hides the label, though its text is still written.
            bonusText.Node.SetActive(bonus > 0);
            bonusText.Value = string.Format("+{0}", Util.CammaText(bonus));
        }

        static void Fade(Text? value, Text? bonusText, int bonus, float phase)
        {
            // Only the alpha changes, so a tint given to the labels elsewhere survives the fade.
            var (valueAlpha, bonusAlpha) = PowerupAlphas(bonus, phase);
            value?.Color = value.Color.SetA(valueAlpha);
            bonusText?.Color = bonusText.Color.SetA(bonusAlpha);
        }

        public void SetCardName(int cardId)
        {
            // When the id is not in the master data or the tile has no name label, both texts keep
            // what they showed before.
            if (MasterData.Get().mCard.Get(cardId) is not { } card || Name is null)
                return;
            Name.Value = card.Name;
            Rare?.Value = RarityLabel(card.rarity);
        }

        /// <summary>
        /// A rarity outside the four known ones gives an empty string, so the label turns blank
        /// instead of failing.
        /// </summary>
        public static string RarityLabel(int rarity) =>
            rarity switch
            {
                CardRarity.N => "N",
                CardRarity.R => "R",
                CardRarity.SR => "SR",
                CardRarity.SSR => "SSR",
                _ => "",
            };

        public void SetLimit(HaveCard card) => LightStars(card.GetLimitOver);

        public void SetLimitDrawZero() => LightStars(0);

        /// <summary>An owned card's stars, rarity, attribute, change mark and level, with the list marks cleared.</summary>
        public void ShowOwned(HaveCard card)
        {
            // Has to come before SetLimit, because LightStars ignores a star group that is not
            // active.
            SetLimitDraw(true);
            SetLimit(card);
            // Rarity and attribute count from 1 in the master data, while the picture index counts
            // from 0, so a rarity of 1 selects picture 0.
            SetRarity(card.master.rarity - 1);
            SetAttributeIcon(card.master.attr - 1);
            SetNewDraw(false);
            // The deck mark is cleared here and not decided, so a SetOrganize call belongs after
            // ShowOwned, not before it.
            SetHenseiDraw(false);
            SetSetteiDraw(false);
            SetHaichiDraw(false);
            SetGetStamp(false);
            SetChange(card.enableImageChange);
            SetLvNum(card.Level, card.MaxLevel());
        }

        /// <summary>
        /// Lights the first stars and dims the rest, so a reused tile keeps none from its last
        /// card. With lit = 3, indices 0 to 2 are lit and 3 to 6 dimmed; a count above the number
        /// of stars lights them all.
        /// </summary>
        void LightStars(int lit)
        {
            // Also returns when the group is hidden, leaving the stars as they were. Show the
            // group first, then set its stars.
            if (LimitObject is not { ActiveSelf: true })
                return;
            for (int star = 0; star < Limits.Count; star++)
                Limits[star].Change(star < lit ? Lit : Unlit);
        }

        /// <summary>The deck mark and, where training costs less for the card, the coin-down mark.</summary>
        public void SetOrganize(List<int>? deck, HaveCard card, bool coinDownMode, TRAINING_TYPE training)
        {
            // Without a deck both marks go off and the animator is not touched.
            if (deck is null)
            {
                Hensei?.SetActive(false);
                Hangen?.SetActive(false);
                return;
            }
            bool inDeck = deck.Contains(card.slot_);
            // Outside coin-down mode the right-hand side is not evaluated, so the campaign data is
            // asked only when it matters. Deck membership above goes by slot_, while the discount
            // goes by character and card id.
            bool coinDown =
                coinDownMode && TemporaryData.Get().IsTrainingCoinDownRate(training, card.chara_id, card.card_id);
            Hensei?.SetActive(inDeck);
            Hangen?.SetActive(coinDown);
            // With both marks due, the animation takes over. The return skips the scale reset and
            // the switching off below, which would stop it.
            if (inDeck && coinDown)
            {
                // The animation is started only from the disabled state, so repeated calls for a
                // tile already animating don't throw it back to its beginning.
                if (CampaignAnim is { Enabled: false })
                {
                    CampaignAnim.Enabled = true;
                    CampaignAnim.Play(CampaignStart);
                }
                return;
            }
            (
                inDeck ? Hensei
                : coinDown ? Hangen
                : null
            )?.LocalScale = Vector3.One;
            // At most one mark is left at this point. It was put back to full size in case the
            // animation had scaled it, and the animator is stopped so that it can't change it
            // again.
            CampaignAnim?.Enabled = false;
        }

        /// <summary>
        /// Name of the animator state that SetOrganize and SetCampaign play, so a tile's animator
        /// needs a state of exactly this name.
        /// </summary>
        public const string CampaignStart = "CP_Start";

        /// <summary>The campaign marks of the training screen's card panel.</summary>
        public void SetCampaign(CardMode mode, HaveCard card)
        {
            // PRACTICE can show two marks, SKILLRODE and BLOOMING only the discount mark. With
            // NONE no branch applies, and marks and animator stay as the previous call left them.
            var temporary = TemporaryData.Get();
            if (mode == CardMode.PRACTICE)
            {
                bool campaign = temporary.IsCardPracticeCampaign;
                bool coinDown = temporary.IsTrainingCoinDownRate(TRAINING_TYPE.PRACTICE, card.chara_id, card.card_id);
                CampaignUp?.SetActive(campaign);
                CPTarget?.SetActive(coinDown);
                // As in SetOrganize, two marks at once are left to the animator, and a single mark
                // is shown still at full size.
                if (campaign && coinDown)
                {
                    if (CampaignAnim is not null)
                    {
                        CampaignAnim.Enabled = true;
                        // The animation is set to its start state but held at speed 0, so it does
                        // not move until Play_CampaignAnim sets the speed to 1. Unlike
                        // SetOrganize, this restarts it on each call.
                        CampaignAnim.Speed = 0;
                        CampaignAnim.Play(CampaignStart);
                    }
                    return;
                }
                (
                    campaign ? CampaignUp
                    : coinDown ? CPTarget
                    : null
                )?.LocalScale = Vector3.One;
                CampaignAnim?.Enabled = false;
            }
            else if (mode is CardMode.SKILLRODE or CardMode.BLOOMING)
            {
                // The screen's mode is translated into the training type by which the discount is
                // looked up.
                var training = mode == CardMode.SKILLRODE ? TRAINING_TYPE.SKILLROAD : TRAINING_TYPE.BLOOMING;
                CampaignUp?.SetActive(false);
                CPTarget?.SetActive(temporary.IsTrainingCoinDownRate(training, card.chara_id, card.card_id));
                // These modes never show two marks, so the mark stands at full size and the
                // animator is turned off.
                CPTarget?.LocalScale = Vector3.One;
                CampaignAnim?.Enabled = false;
            }
        }

        public void Play_CampaignAnim() => SetCampaignSpeed(1);

        public void Pause_CampaignAnim() => SetCampaignSpeed(0);

        void SetCampaignSpeed(float speed)
        {
            // Without this check the speed of a disabled animator would change too. Tiles with one
            // mark or none are therefore unaffected by Play and Pause.
            if (CampaignAnim is { Enabled: true })
                CampaignAnim.Speed = speed;
        }

        public void SetTrustGauge(int level, int maxLevel, int cardId)
        {
            if (TrustGauge is null)
                return;
            var player = UserData.Get();
            // Trust needed for the next level. It serves as a divisor below, so a value under 1 is
            // caught there and gives an empty bar.
            int needed = player.GetCardStatusNextTrust(cardId, -1);
            // Below the top level the bar shows progress: 30 trust of 120 needed gives 0.25,
            // capped at 1. The cast to float is needed, as whole-number division would give 0
            // until the bar is full. At exactly the top level the bar is full, and above it the
            // bar is empty.
            TrustGaugeBar?.FillAmount =
                level < maxLevel
                    ? needed < 1
                        ? 0
                        : MathF.Min(1, (float)player.GetCardStatusTrust(cardId) / needed)
                    : level == maxLevel
                        ? 1
                        : 0;
            TrustLevelText?.Value = string.Format("{0}/{1}", level, maxLevel);
        }

        public void SetTrusttext(int now, int max)
        {
            if (Bond_heart_gauge_ is not null)
                Trusttext?.Value = string.Format("{0}/{1}", now, max);
        }

        /// <summary>
        /// Values above 1 are cut to a full bar. There is no lower bound here, so a negative fill
        /// is passed on as it is; SetFillLvGauge treats its gauge the same way.
        /// </summary>
        public void SetTrustFillGauge(float fill)
        {
            if (Bond_heart_gauge_ is not null)
                TrustFillGauge?.FillAmount = MathF.Min(fill, 1);
        }

        public void SetFillLvGauge(float fill)
        {
            if (Lv_gauge is not null)
                Lv_Gauge?.FillAmount = MathF.Min(fill, 1);
        }

        /// <summary>
        /// Writes the points, with separators, behind a fixed prefix from the string table, and
        /// only on tiles that have a level gauge.
        /// </summary>
        public void SetExpText(int points)
        {
            if (Lv_gauge is not null && nodeType != NodeType._3_6)
                ExpText?.Value = STR_TABLE.SYS_TXT_ATO + Util.CommaString(points);
        }

        /// <summary>The remove entry shows its button in place of the card.</summary>
        public void SetRemoveDraw(bool remove)
        {
            // Button and card parts get opposite states, so the tile shows one or the other.
            // Passing false turns on every part listed, Hangen included, so SetOrganize has to run
            // afterwards to decide the discount mark.
            RemoveButton?.Node.SetActive(remove);
            CardIconImg?.Node.SetActive(!remove);
            Rari?.Node.SetActive(!remove);
            LvObject?.SetActive(!remove);
            Status?.SetActive(!remove);
            LimitObject?.SetActive(!remove);
            AttributeIcon?.Node.SetActive(!remove);
            Hangen?.SetActive(!remove);
        }

        /// <summary>
        /// A handler is set even when the callback is null; the check happens at the click, which
        /// then simply does nothing.
        /// </summary>
        public void SetButtonFunc(SimpleFunc? callback) => Btn_Info?.SetOnClick(() => callback?.Invoke());
    }
}
