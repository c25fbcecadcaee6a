/*
 * Binds the left and top areas of the training screen and draws the selected card on them, both as
 * it stands and as a pending choice would leave it. LeftUi owns the one CardLeft tile and looks
 * the card up through the static selectCard; TopUi holds a part for each of three modes, and its
 * PracticeUi draws on LeftUi's tile. In practice, CardBase.setStatus first stores the choice's
 * cost and experience in DrawStatus, then has TopUi draw the preview, then calls LeftUi.setStatus.
 * Where both write the same text or gauge, the later call stays.
 */
namespace KelvApp;

public sealed partial class CardScene
{
    internal sealed partial class CardBase
    {
        /// <summary>
        /// The trained card's tile: the art of the card tile on the left, and the values, level and marks of the status
        /// plate, which it binds over the tile's own parts.
        /// </summary>
        internal sealed class CardLeft : Node_card.NodeCardOne
        {
            /// <summary>
            /// Must match the star icons under AwakeningStar, because the constructor looks up one
            /// node for each number from 1 to this.
            /// </summary>
            const int StarCount = 7;

            /// <summary>
            /// The base constructor runs first with the tile's node. The members assigned below are
            /// inherited, so dropping one of these assignments leaves that member as the base set
            /// it, not pointing at the status plate.
            /// </summary>
            public CardLeft(Node node, Node status)
                : base(node, NodeType._3_6)
            {
                SafeTf = status;
                Status = status.Get("status");
                AttributeIcon = status.Get<ImageControl>("imgctl_002");
                LimitObject = status.Get("AwakeningStar");
                // The star row starts hidden; LeftUi.setStatus hands the card to SetLimit later,
                // once there is a card to show.
                LimitObject.SetActive(false);
                // Stars are added in ascending order because the list keeps no star number of its
                // own. The fixed "00" gives icon_001_on to icon_007_on here, and would stop giving
                // three-digit names from star 10 on.
                for (int number = 1; number <= StarCount; number++)
                    Limits.Add(LimitObject.Get<ImageControl>($"icon_00{number}_on"));
                (AfterMelodyObj, AfterMelody) = After("Melody", "txt_melodyAfterNum");
                (AfterRhythmObj, AfterRhythm) = After("Rhythm", "txt_RhythmAfterNum");
                (AfterHarmonyObj, AfterHarmony) = After("Harmony", "txt_HarmonyAfterNum");
                Melody = status.Get<Text>("status/Melody/txt_melodyNum");
                Rhythm = status.Get<Text>("status/Rhythm/txt_RhythmNum");
                Harmony = status.Get<Text>("status/Harmony/txt_HarmonyNum");
                Name = status.Get<Text>("txt_cardName");
                Rare = status.Get<Text>("imgctl_007");
                CampaignAnim = status.Get<Animator>("parts_marker");
                CampaignUp = status.Get("parts_marker/parts_marker_great");
                CPTarget = status.Get("parts_marker/parts_marker_cptaishou");
                Lv_GaugeEffect = status.Get("Lv/gauge_007_bar_03");
                Lv_Gauge = status.Get<Image>("Lv/gauge_007_bar_01");
                Lv_LvUpImage = status.Get("Lv/icon_000_txt_levelup");
                // Two inherited members share this one node, so switching it through either
                // affects both.
                Lv_gauge = LvObject = status.Get("Lv");
                CardSceneLv = status.Get<Text>("Lv/txt_Lv");
                CardSceneAfterLv = status.Get<Text>("Lv/txt_AfterLv");
                CardAfterLvIconObj = status.Get("Lv/txt_AfterLv");
                CardAfterLvtextObj = status.Get("Lv/icon_000_parts_triangular");
                Btn_Info = status.Get<QRWCommonButton>("Btn_Info/button_058_normal");

                (Node, Text) After(string value, string text)
                {
                    // The after value's text is looked up below the arrow's node, not beside it,
                    // so the text path is relative to the arrow. Both are returned because the
                    // base keeps them in separate members.
                    var arrow = status.Get($"status/{value}/icon_000_parts_triangular");
                    return (arrow, arrow.Get<Text>(text));
                }
            }
        }

        /// <summary>The left panel: the trained card with its values now and after what the mode has chosen.</summary>
        internal sealed class LeftUi(Node tf, Node safe_tf) : ObjBase(tf)
        {
            /// <summary>
            /// Null until SetCardScene is called, which CardBase does at the end of its
            /// constructor. Until then SetCard returns early and no art is loaded.
            /// </summary>
            CardScene? cardScene;
            public readonly CardLeft CardThumbnail = new(
                tf.Get("CardDetail/window_009/Node_card3_6"),
                safe_tf.Get("Status")
            );
            public CardMode cardMode { get; private set; }

            /// <summary>
            /// Looked up again at each use, so a change of selectCard takes effect at the next draw
            /// without telling this panel. It is null when the slot holds no card; the drawing
            /// methods below then return early and the panel keeps what it last showed.
            /// </summary>
            HaveCard? Card => User.GetHave(selectCard);

            public void SetCardScene(CardScene scene) => cardScene = scene;

            public void Init() { }

            public void Update() { }

            public void SetInfoButton(SimpleFunc func) => CardThumbnail.SetButtonFunc(func);

            /// <summary>The card's layered art, on the blank picture until it has loaded.</summary>
            public void SetCard(int card_id)
            {
                // An empty slot, a missing scene or an id without a master row ends here, before
                // the old picture is blanked, so the former art stays.
                if (Card is not { } card || cardScene is null || Master.mCard.Get(card_id) is not { } row)
                    return;
                var thumbnail = CardThumbnail;
                // Reads the static flag that CardBase.SetCardId works out, so SetCardId has to run
                // before the panel is drawn for another card or training.
                thumbnail.SetCPTargetActive(bCoinDownCampaign);
                // The order is background, card, front, effect, and the load call below passes
                // them by index. Reordering this array would put art on the wrong layer. The base
                // class must have bound all four, since a null one throws in the loop.
                RawImage[] layers =
                [
                    thumbnail.TopCardBgImg!,
                    thumbnail.TopCardImg!,
                    thumbnail.TopCardFrontImg!,
                    thumbnail.TopCarEffectImg!,
                ];
                // Blanked before the load starts, so that the previous card's art does not stand
                // behind the new card's values while loading.
                foreach (var layer in layers)
                    layer.Texture = Util.LoadDefaultSprite().Texture;
                cardScene.LoadAddressableCardLayerSet(
                    cardScene.m_CardTopSvrAssetMgr!,
                    row,
                    card.imageChange ? 2 : 1,
                    layers[0],
                    layers[1],
                    layers[2],
                    layers[3]
                );
            }

            /// <summary>The whole panel for the card as it stands; nothing is drawn as still to come.</summary>
            public void setStatus(CardMode mode, bool bTexture)
            {
                // Returns before cardMode is stored, so with an empty slot the panel keeps its
                // former mode. SetDummyStatus stores the mode first and differs in this.
                if (Card is not { } card)
                    return;
                cardMode = mode;
                var thumbnail = CardThumbnail;
                if (thumbnail.CardIconImg is { } middle)
                    cardScene?.LoadAddressableCard(Root.Get().m_CardSvrAssetMgr, middle, card.card_id, card.imageNo);
                SetCard(card.card_id);
                // With bTexture only the art and the current values are refreshed; level, gauge,
                // stars, icons and after values keep what they showed.
                if (bTexture)
                {
                    SetStatus(card.Melody, card.Rhythm, card.Harmony);
                    return;
                }
                // The cast goes by number, so the screen's CardMode and the tile's CardMode must
                // keep the same values for the same modes.
                thumbnail.SetCampaign((Node_card.NodeCardOne.CardMode)mode, card);
                thumbnail.SetLvGaugeDraw(true);
                thumbnail.SetLvPos(0, 0);
                SetStatus(card.Melody, card.Rhythm, card.Harmony);
                thumbnail.ShowAfterStatus(true);
                // The after values are reset to the card's own. A mode that shows a preview
                // through SumAfterStatus, SetAfterStatus or SetAfterLimitOverStatus must therefore
                // call it after this method, or its numbers are overwritten.
                thumbnail.SetAfterStatus(card.Melody, card.Rhythm, card.Harmony, 0);
                thumbnail.SetLimit(card);
                // Rarity, attribute and instrument are passed one lower than the master row holds
                // them, so a rarity of 3 goes in as 2.
                thumbnail.SetRarity(card.master.rarity - 1);
                thumbnail.SetAttributeIcon(card.master.attr - 1);
                thumbnail.SetInstrumentIcon(card.master.instruments - 1);
                thumbnail.SetNewDraw(false);
                thumbnail.SetHenseiDraw(false);
                thumbnail.SetChange(card.enableImageChange);
                thumbnail.SetLvNum(card.Level, card.MaxLevel());
                thumbnail.SetCardName(card.card_id);
                thumbnail.SetAfterLvNum(card.Level, card.MaxLevel());
                thumbnail.SetLvGaugeEffect(false);
                thumbnail.SetLvUpExpImage(false);
                thumbnail.SetExpText(card.Next);
                thumbnail.SetFillLvGauge(GaugeFill(card, card.Level, card.Exp));
                thumbnail.NextLvDraw(false);
            }

            /// <summary>
            /// The card as it would stand with <paramref name="addExp"/> more experience from <paramref name="beforeLv"/>;
            /// below zero the given levels are taken as they are and the gauge is left alone.
            /// </summary>
            public void SetDummyStatus(CardMode mode, int beforeLv, int AfterLv, out int b_Lv, out int a_Lv, int addExp)
            {
                cardMode = mode;
                (b_Lv, a_Lv) = (0, 0);
                // Both levels have already been set to 0, so a caller that gets 0 and 0 back knows
                // that the slot was empty and nothing was drawn.
                if (Card is not { } card)
                    return;
                SetCard(card.card_id);
                int rest = 0;
                // With experience given, both level parameters are replaced by the results. The
                // last argument is evaluated before the call, so the level passed in by the caller
                // is still the starting point although the same variable receives a result. An
                // addExp of 0 also takes this path; only a negative one keeps the given levels.
                if (addExp >= 0)
                    rest = card.ResultAddCardExp(addExp, out beforeLv, out AfterLv, beforeLv);
                var thumbnail = CardThumbnail;
                SetStatus(card.GetMelody(AfterLv), card.GetRhythm(AfterLv), card.GetHarmony(AfterLv));
                thumbnail.ShowAfterStatus(false);
                thumbnail.SetLvNum(AfterLv, card.MaxLevel());
                // Without an experience amount rest is only its initial 0, and drawing it would
                // empty the gauge below the highest level.
                if (addExp >= 0)
                    thumbnail.SetFillLvGauge(GaugeFill(card, AfterLv, rest));
                (b_Lv, a_Lv) = (beforeLv, AfterLv);
            }

            public void SetStatus(int melody, int rhythm, int harmony)
            {
                if (Card is null)
                    return;
                CardThumbnail.SetStatusMelody(melody);
                CardThumbnail.SetStatusRhythm(rhythm);
                CardThumbnail.SetStatusHarmony(harmony);
            }

            /// <summary>The values with status points added, which join the card's own before the skills' rates.</summary>
            public void SumAfterStatus(int melody, int rhythm, int harmony)
            {
                if (Card is not { } card)
                    return;
                // The points go into the getters instead of being added to their results, because
                // the getters apply them at the card's current level.
                CardThumbnail.SetAfterStatus(
                    card.GetMelody(card.Level, melody),
                    card.GetRhythm(card.Level, rhythm),
                    card.GetHarmony(card.Level, harmony),
                    0
                );
            }

            /// <summary>The values and the level limit at <paramref name="Limit"/> limit overs; a level of 0 is the card's.</summary>
            public void SetAfterStatus(int Limit, int Lv)
            {
                if (Card is not { } card)
                    return;
                card.GetLimitoverParam(Limit, out int melody, out int rhythm, out int harmony, Lv);
                CardThumbnail.SetAfterStatus(melody, rhythm, harmony, 0);
                // Marked only when the limit really rises: a card at 2 limit overs shows the mark
                // for a Limit of 3 but not for 2. The level written beside it stays the card's
                // own, and only the maximum follows Limit.
                CardThumbnail.SetAfterLvActive(card.limitOver < Limit);
                CardThumbnail.SetAfterLvNum(card.Level, card.MaxLevel(Limit));
            }

            /// <summary>The values after <paramref name="limitOver"/> more limit overs.</summary>
            public void SetAfterLimitOverStatus(int limitOver)
            {
                if (Card is not { } card)
                    return;
                // This parameter is an increase, unlike Limit in SetAfterStatus, which is a total:
                // 2 limit overs on the card and 1 passed in give 3. The sum is not capped here, so
                // the caller keeps it in range. The level texts are left alone.
                int limit = card.limitOver + limitOver;
                CardThumbnail.SetAfterStatus(
                    card.GetMelodyCalc(card.Level, limit),
                    card.GetRhythmCalc(card.Level, limit),
                    card.GetHarmonyClac(card.Level, limit),
                    0
                );
            }
        }

        /// <summary>Full at the highest level; else the share of the next level's experience, at most all of it.</summary>
        static float GaugeFill(HaveCard card, int level, int exp)
        {
            // A need of 0 or less counts as full, which also keeps the division from running with
            // zero. The cast to float matters, since whole-number division would give 0 until the
            // level is complete: 30 of 120 gives 0.25, and 150 of 120 is held at 1.
            int next = card.GetNextExp(level);
            return level >= card.MaxLevel() || next <= 0 ? 1 : Math.Min(1, (float)exp / next);
        }

        /// <summary>The top part: what the practice being chosen would make of the card, drawn on the left panel.</summary>
        internal sealed class TopUi : ObjBase
        {
            public readonly PracticeUi practiceUi;

            /// <summary>The top part of each mode, by mode; all hidden until a mode shows its own.</summary>
            /// <remarks>An array, not a map over the enum, which the runtime would compile as the screen first opens.</remarks>
            public readonly ObjBase?[] TopSceneUis = new ObjBase?[ModeCount];

            public readonly SkillRoadUi skillRoadUi;

            public TopUi(Node tf, LeftUi leftUi)
                : base(tf)
            {
                // PracticeUi gets the left panel because it draws its results there. The parts are
                // looked up with Find and accept a null node.
                practiceUi = new(tf.Find("PersonalPractice"), leftUi);
                skillRoadUi = new(tf.Find("SkillRoad"));
                var blooming = new BloomingUi(tf.Find("Blooming"));
                // Indexed by the enum's number, so ModeCount must stay above the highest mode
                // stored here. A mode that gets no entry stays null, and SetActive then does
                // nothing for it.
                TopSceneUis[(int)CardMode.SKILLRODE] = skillRoadUi;
                TopSceneUis[(int)CardMode.PRACTICE] = practiceUi;
                TopSceneUis[(int)CardMode.BLOOMING] = blooming;
                skillRoadUi.SetAvtive(false);
                practiceUi.SetAvtive(false);
                blooming.SetAvtive(false);
            }

            public ObjBase? GetObjClass(CardMode mode) => PartOf(TopSceneUis, mode);

            public void SetActive(CardMode mode, bool active) => GetObjClass(mode)?.SetAvtive(active);

            /// <summary>
            /// selectSlot is not read: the practice part uses the slot it stored in SetInitStatus.
            /// CardBase.SetCardId makes that call only while its mode is already PRACTICE, so the
            /// mode has to be set before the slot.
            /// </summary>
            public void setStatus(CardMode mode, int selectSlot)
            {
                if (mode == CardMode.PRACTICE)
                    practiceUi.SetStatus();
            }

            /// <summary>The practice experience of the choice; <c>addExp</c> is what lies above its last decrease.</summary>
            public void setPracticeExp(int val)
            {
                // getDrawExp moves only when the total falls, and must be compared with the old
                // getExp before that is replaced. From zero, totals of 100, 300, 200 and 250 give
                // an addExp of 100, 300, 0 and 50, since the fall to 200 becomes the new base.
                var draw = practiceUi.drawStatus;
                if (val < draw.getExp)
                    draw.getDrawExp = val;
                draw.getExp = val;
                draw.addExp = val - draw.getDrawExp;
            }

            public void setPracticeCost(int val) => practiceUi.drawStatus.needCoin = val;

            /// <summary>The skill road's top part: the mask over the screen while panels open, and a panel's information window.</summary>
            public sealed class SkillRoadUi : ObjBase
            {
                public readonly PanelInfo? panelInfo_;
                readonly Node? mask_;

                public SkillRoadUi(Node? tf)
                    : base(tf)
                {
                    // A missing skill road or a missing window leaves this null, and
                    // SetCloseButton then does nothing. A window that exists starts hidden.
                    panelInfo_ = tf?.Find("PanelInfo") is { } info ? new(info) : null;
                    panelInfo_?.panelInfo_.SetActive(false);
                    mask_ = tf?.Find("Mask");
                }

                public void Init() => mask_?.SetActive(false);

                public void SetCloseButton(SimpleFunc func) => panelInfo_?.closeBtn_.SetOnClick(func);

                /// <summary>The information window of a panel: its names and texts, its icon and the close button.</summary>
                public sealed class PanelInfo(Node panelInfo)
                {
                    /// <summary>
                    /// Prefix for the parts inside the window's frame; the close button is looked
                    /// up directly under the panel and does not take it.
                    /// </summary>
                    const string Window = "window_001/";

                    public Node panelInfo_ => panelInfo;
                    readonly Text panelNameTxt_ = panelInfo.Get<Text>(Window + "txt_PanelName");
                    readonly Text panelInfoTxt_ = panelInfo.Get<Text>(Window + "txt_PanelInfo");
                    readonly Text skillNameTxt_ = panelInfo.Get<Text>(Window + "txt_SkillName");
                    readonly Text skillInfoTxt_ = panelInfo.Get<Text>(Window + "txt_SKillInfo");
                    readonly Text txt1_ = panelInfo.Get<Text>(Window + "txt_Text1");
                    readonly Text txt2_ = panelInfo.Get<Text>(Window + "txt_Text2");
                    readonly Text txt3_ = panelInfo.Get<Text>(Window + "txt_Text3");
                    /// <summary>
                    /// One image for each look of the same button, so SetPanelIcon has to fill all
                    /// three; otherwise the icon would change when the button is pressed or
                    /// disabled.
                    /// </summary>
                    readonly RawImage[] panelIconImg_ =
                    [
                        .. new[] { "Normal", "Press", "Disable" }.Select(look =>
                            panelInfo.Get<RawImage>($"{Window}PanelIcon/PanelButton/Button/{look}")
                        ),
                    ];
                    public readonly QRWCommonButton closeBtn_ = panelInfo.Get<QRWCommonButton>("CloseButton");

                    public void InitText()
                    {
                        Text[] texts =
                        [
                            panelNameTxt_,
                            panelInfoTxt_,
                            skillNameTxt_,
                            skillInfoTxt_,
                            txt1_,
                            txt2_,
                            txt3_,
                        ];
                        // Clears the seven texts together, so a panel that fills only some of them
                        // shows no words left from the one before.
                        foreach (var text in texts)
                            text.Value = "";
                    }

                    public void SetPanelIcon(Texture texture)
                    {
                        foreach (var icon in panelIconImg_)
                            icon.Texture = texture;
                    }

                    public void SetTextColor(float r, float g, float b, float a)
                    {
                        // Only the three numbered lines are coloured; the names and descriptions
                        // keep their own colour.
                        foreach (var text in (Text[])[txt1_, txt2_, txt3_])
                            text.Color = new(r, g, b, a);
                    }

                    /// <summary>The window holds nothing of its own to let go.</summary>
                    public void Release() { }
                }
            }

            /// <summary>The blooming's top part: only its object, with nothing of its own to draw.</summary>
            public sealed class BloomingUi(Node? tf) : ObjBase(tf);

            /// <summary>
            /// Works out the preview in drawStatus and passes it to the left panel's tile. With no
            /// left panel the numbers are still worked out, but the drawing calls do nothing.
            /// </summary>
            public sealed class PracticeUi(Node? tf, LeftUi? leftUi) : ObjBase(tf)
            {
                public sealed class DrawStatus
                {
                    /// <summary>
                    /// cardLv and nextExp start as the card's own and are overwritten with the
                    /// previewed ones by SetExpState, so they are not a record of the real card.
                    /// getExp is the whole choice's experience, getDrawExp the total at its last
                    /// decrease and addExp the difference.
                    /// </summary>
                    public int card_slot,
                        nextExp,
                        cardLv,
                        cardMaxLv,
                        getExp,
                        addExp,
                        getDrawExp,
                        needCoin;
                }

                public readonly DrawStatus drawStatus = new();

                public void Init() { }

                public void SetInitStatus(int card_slot)
                {
                    // Stored before the lookup, so an empty slot is remembered and SetStatus then
                    // draws nothing. The experience and coin fields are not reset here; they
                    // change when setPracticeExp and setPracticeCost run.
                    drawStatus.card_slot = card_slot;
                    if (User.GetHave(card_slot) is not { } card)
                        return;
                    drawStatus.nextExp = card.GetNextExp(card.Level);
                    drawStatus.cardLv = card.Level;
                    drawStatus.cardMaxLv = card.MaxLevel();
                }

                /// <summary>The level, gauge and values that the chosen items would give the card.</summary>
                public void SetStatus()
                {
                    if (User.GetHave(drawStatus.card_slot) is not { } card)
                        return;
                    // Must come first: it writes the previewed level into cardLv, which the level
                    // text and the three values below read. The maximum level is not refreshed
                    // here and is still the one SetInitStatus took.
                    SetExpState(card);
                    SetAfterLvActive(false);
                    SetAfterLvNum(drawStatus.cardLv, drawStatus.cardMaxLv);
                    int level = drawStatus.cardLv;
                    SetAfterStatus(card.GetMelody(level), card.GetRhythm(level), card.GetHarmony(level));
                }

                public void SetExpState(HaveCard card)
                {
                    // Starts from the card itself and adds the whole chosen experience each time,
                    // not just the latest step, so repeated redraws do not add up. The rest is
                    // then measured against the need of the level reached, not of the level the
                    // card has now.
                    int rest = card.ResultAddCardExp(drawStatus.getExp, out _, out int level);
                    drawStatus.cardLv = level;
                    drawStatus.nextExp = card.GetNextExp(level);
                    SetExp(0, drawStatus.nextExp);
                    SetGage(
                        level == card.MaxLevel() || drawStatus.nextExp <= 0
                            ? 1
                            : Math.Min(1, (float)rest / drawStatus.nextExp)
                    );
                }

                /// <summary>
                /// type has no effect; the value always goes to the tile's one experience text.
                /// </summary>
                public void SetExp(int type, int val) => leftUi?.CardThumbnail.SetExpText(val);

                public void SetAfterLvNum(int now, int max) => leftUi?.CardThumbnail.SetAfterLvNum(now, max);

                public void SetAfterLvActive(bool active) => leftUi?.CardThumbnail.SetAfterLvActive(active);

                public void SetAfterStatus(int melody, int rhythm, int harmony) =>
                    leftUi?.CardThumbnail.SetAfterStatus(melody, rhythm, harmony, 0);

                public void SetGage(float val) => leftUi?.CardThumbnail.SetFillLvGauge(val);
            }
        }
    }
}
