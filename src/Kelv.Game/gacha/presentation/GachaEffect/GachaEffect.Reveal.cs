/*
 * Runs as coroutines, one call per queued card. NewEffectStep or BloomingEffectStep plays the card
 * through CardSpinePlay, then WaitForNext holds the queue until it may go on. CardSpinePlay hides
 * the last card, picks a skeleton set, fills its slots and starts the animation, whose events call
 * back into EventRarity to bring in the plates and stars. These parts share EffectIndex, the
 * current skeleton fields and the two row numbers, so the index must stay on the card while its
 * animation can still raise events. BindReveal has to come first, since the rest relies on the
 * skeletons and slot tables it sets up.
 */
namespace KelvApp;

// The reveal of one card: a set of skeletons chosen by rarity, art and awakening, filled with the card's pictures.
public sealed partial class GachaEffect
{
    /// <summary>The key of an entry's material copies.</summary>
    public enum MATERIAL
    {
        /// <summary>
        /// Each value is a key into CopyMat[EffectIndex], so two slots of one entry that are given
        /// the same key share one material copy, along with its fill phase and colour.
        /// </summary>
        RARITY_BG = 0,
        /// <summary>
        /// On the rarity plate this key goes with the rarity icon, and RARITY_NAME goes with the
        /// rarity base picture.
        /// </summary>
        RARITY_ATTR = 1,
        RARITY_NAME = 2,
        BG = 3,
        CHARA = 4,
        FRONT = 5,
        FRAME = 6,
        SHADOW = 7,
        EFFECT = 8,
        CHARA_NAME = 9,
        CARD_ATTR = 10,
        CARD_NAME = 11,
    }

    /// <summary>
    /// Seconds that a card below SSR stays in its loop before CardSpinePlay ends: this one for a
    /// new card, the next two for an awakening, chosen by isFromBlooming.
    /// </summary>
    const float FINISH_WAIT_TIME_DEFAULT = 3.5f;
    const float FINISH_WAIT_TIME_BLOOMING = 2.0f;
    const float FINISH_WAIT_TIME_FROM_BLOOMING = 3.0f;

    /// <summary>
    /// Columns of a CardSlotName row. The RARE and NAME columns hold event names that EventRarity
    /// compares with, while the others hold slot names. Column 4 has no constant, so the numbers
    /// jump from 3 to 5.
    /// </summary>
    const int SSR_STILL_CAHRA = 0,
        SSR_STILL_BG = 1,
        SSR_STILL_FRONT = 2,
        SSR_STILL_CHARA_W = 3,
        SSR_STILL_RARE = 5,
        SSR_STILL_NAME = 6,
        SSR_STILL_EFF = 7;

    const string MaterialFolder = "qrwTool/GachaEffect/Spine/mat/";
    const string MaskMaterial = MaterialFolder + "SkeletonMask";
    const string BlurMaterial = MaterialFolder + "MaterialBlur";
    const string FillMaterial = MaterialFolder + "SkeletonFillMask";
    const string AdditiveMaterial = MaterialFolder + "Spine-Skeleton-PMA-Additive_Mask";

    /// <summary>The names of the slots, and of two events, of each set of reveal skeletons; see <see cref="slotStringNo"/>.</summary>
    readonly List<List<string>> CardSlotName = [];
    /// <summary>
    /// Slot names of the rarity plate, with one row for a new card and one for an awakening, picked
    /// by slotRarityStringNo. The columns are background, base and icon, in that order.
    /// </summary>
    readonly List<List<string>> CardRarityName = [];

    /// <summary>
    /// The skeletons of the card now on show. They are null between cards, and the front and mask
    /// stay null for a set that has none, so code that uses them must allow for null.
    /// </summary>
    Skeleton? CardSpine,
        CardBackSpine,
        CardFrontSpine,
        CardMaskSpine,
        RariSpine,
        NameSpine;
    /// <summary>
    /// Row numbers into CardSlotName and CardRarityName. ChooseSet sets them together with the
    /// skeletons, and they are meaningful only for that set.
    /// </summary>
    int slotStringNo,
        slotRarityStringNo;

    /// <summary>
    /// Keyed by node name, which lets ChooseSet and LoadRevealSets build the key from the kind of
    /// set and the layer.
    /// </summary>
    readonly Dictionary<string, Skeleton> reveals = [];
    Skeleton CardPlateSpine,
        GachaRareSpine,
        GachaRareKakuseiSpine;
    Slot? CardPlate_NameSlot;
    Node CardPlate_NameObject,
        CardNameObject;
    Text CardNameTMP;

    /// <summary>
    /// Pictures taken from materialData_, by attribute, rarity, character or star number. A key
    /// present here means one take that ReleaseSpriteCaches still has to give back.
    /// </summary>
    readonly Dictionary<int, Sprite?> RareBg = [],
        RareIcon = [],
        RareBase = [],
        CardNameImage = [],
        AttrIcon = [],
        N_SR_BG = [],
        StarImage = [];

    static readonly string[] RevealSets = ["N", "SSR", "OneSSR", "KakuseiN", "KakuseiSSR", "KakuseiOneSSR"];

    /// <summary>
    /// The names must keep the form "Gacha" + set + layer + "Spine", because lookups are built that
    /// way. The two OneSSR sets have a main and a back skeleton only.
    /// </summary>
    static readonly string[] RevealNames =
    [
        "GachaNSpine",
        "GachaNBackSpine",
        "GachaNFrontSpine",
        "GachaNMaskSpine",
        "GachaSSRSpine",
        "GachaSSRBackSpine",
        "GachaSSRFrontSpine",
        "GachaSSRMaskSpine",
        "GachaOneSSRSpine",
        "GachaOneSSRBackSpine",
        "GachaKakuseiNSpine",
        "GachaKakuseiNFrontSpine",
        "GachaKakuseiNBackSpine",
        "GachaKakuseiNMaskSpine",
        "GachaKakuseiSSRSpine",
        "GachaKakuseiSSRBackSpine",
        "GachaKakuseiSSRMaskSpine",
        "GachaKakuseiSSRFrontSpine",
        "GachaKakuseiOneSSRSpine",
        "GachaKakuseiOneSSRBackSpine",
    ];

    /// <summary>
    /// Named throws when a part is missing, so a template that lacks one of these names fails here
    /// and not in the middle of a reveal. Where a name occurs twice, the first node in the subtree
    /// is taken.
    /// </summary>
    void BindReveal()
    {
        // Our skeletons are made at screen size, so the reveal objects keep their own scale.
        foreach (var name in RevealNames)
            reveals[name] = Named(name).Get<Skeleton>();
        CardPlateSpine = Named("CardPlateSpine").Get<Skeleton>();
        // The rarity plates keep their own scale too: at 100.5 their bone would stand off the screen, at (-43215, -25125).
        GachaRareSpine = Named("GachaRareSpine").Get<Skeleton>();
        GachaRareKakuseiSpine = Named("GachaRareKakuseiSpine").Get<Skeleton>();
        CardPlate_NameSlot = GetSlot(CardPlateSpine, "putpos_txt_cardname");
        CardPlate_NameObject = Named("putpos_txt_cardname");
        CardNameObject = Named("CardNameText");
        CardNameTMP = CardNameObject.Get<Text>();
        BindStars();
        FillSlotNames();
    }

    /// <summary>A part of the template found by its name alone, wherever it hangs.</summary>
    Node Named(string name) =>
        Node.Subtree().FirstOrDefault(node => node.Name == name)
        ?? throw new MissingPartException($"{nameof(GachaEffect)} has no part named \"{name}\"");

    /// <summary>
    /// The order of the rows is a contract with ChooseSet: new, new SSR, awakening, awakening SSR.
    /// A row moved or inserted would send pictures to the wrong slots and leave events unmatched.
    /// </summary>
    void FillSlotNames()
    {
        // Clearing first keeps a second call from adding rows, though the row numbers would still
        // point at the first ones.
        CardSlotName.Clear();
        CardSlotName.AddRange([
            [
                "putpos_still",
                "putpos_BG",
                "putpos_card_waku_xx",
                "putpos_still_w",
                "grd_b",
                "spi_60-00-02_gacha_rarity",
                "spi_31-02-04_kakusei_name",
                "",
            ],
            [
                "putpos_still_chara",
                "putpos_still_bg",
                "putpos_still_chara_front",
                "putpos_still_chara_w",
                "grd_b",
                "spi_60-00-02_gacha_rarity",
                "spi_31-02-04_kakusei_name",
                "putpos_card_eff",
            ],
            [
                "putpos_still",
                "putpos_BG",
                "putpos_card_waku_xx",
                "card_0011000_chara_w",
                "grd_b",
                "spi_31-02-04_kakusei_rarity",
                "spi_31-02-04_kakusei_name",
                "",
            ],
            [
                "putpos_still_chara",
                "putpos_still_bg",
                "putpos_still_chara_front",
                "putpos_still_chara_w",
                "grd_b",
                "spi_31-02-04_kakusei_rarity",
                "spi_31-02-04_kakusei_name",
                "putpos_card_eff",
            ],
        ]);
        // Row 0 serves GachaRareSpine and row 1 serves GachaRareKakuseiSpine, as ChooseSet pairs
        // them.
        CardRarityName.Clear();
        CardRarityName.AddRange([
            ["putpos_parts_gacha_zokubg2", "parts_gacha_rea_ptn_ssr", "parts_gacha_rea"],
            ["putpos_parts_gacha_zokubg", "putpos_parts_gacha_rea_ptn", "parts_gacha_rea"],
        ]);
    }

    IEnumerator NewEffectStep()
    {
        Util.Tr("NewEffectStep");
        var card = CardOf(EffectIndex);
        // A null card makes both comparisons false, so it is treated as neither SSR nor SR.
        yield return CardSpinePlay(false, card?.rarity == CardRarity.SSR, card?.rarity == CardRarity.SR);
        yield return WaitForNext(card, goesOnInTutorial: true);
    }

    IEnumerator BloomingEffectStep()
    {
        Util.Tr("BloomingEffectStep");
        var card = CardOf(EffectIndex);
        yield return CardSpinePlay(true, card?.rarity == CardRarity.SSR, card?.rarity == CardRarity.SR);
        // An awakened SSR waits for a tap even in the tutorial, whereas a new one goes on there by
        // itself.
        yield return WaitForNext(card, goesOnInTutorial: false);
    }

    /// <summary>A card below the top rarity goes on by itself; a top-rarity card waits for a tap.</summary>
    IEnumerator WaitForNext(MCard.One? card, bool goesOnInTutorial)
    {
        ButtonFlagOn_forNext();
        // Setting the flag stands in for the tap, so the wait below passes on its first test. SR
        // itself is among the cards that go on, and so is a null card, which is tested before its
        // rarity is read.
        if ((goesOnInTutorial && isTutorial) || card is null || card.rarity <= CardRarity.SR)
            bButtonClick_forNext = true;
        yield return Wait.Until(() => bButtonClick_forNext);
        // The flag is reset only after the wait, so that this card's tap does not also release the
        // next one.
        ResetButtonFlag_forNext();
    }

    IEnumerator CardSpinePlay(bool isKakusei, bool isSSR, bool isSR)
    {
        WipeSpine_?.Node.SetActive(false);
        // This also nulls the current skeletons and zeroes the row numbers, so it has to come
        // before ChooseSet, which sets them again.
        SpineActiveFalse();
        SpineActiveFalse2();
        GachaSSREffect.SetActive(false);
        GachaSREffect.SetActive(false);
        yield return null;

        var entry = gachaEffecLists[EffectIndex];
        Util.Tr("CardSpinePlay_card_id_" + entry.CardId);
        // An unknown card ends the reveal here, with the last card already hidden and no set
        // chosen.
        if (masterData_.mCard.Get(entry.CardId) is not { } card)
            yield break;
        int imageNo = GetImageNo(entry.CardId);
        bool oneLayer = card.IsOneLayer(imageNo > 1);
        // The set must be chosen before the slots are filled, since FillCardSlots writes to the
        // chosen skeletons and reads the slot names from the chosen row.
        ChooseSet(isKakusei, isSSR, oneLayer);
        foreach (var skeleton in new[] { CardSpine, CardBackSpine, CardFrontSpine, CardMaskSpine })
        {
            skeleton?.ClearTrack(0);
            skeleton?.SetToSetupPose();
            skeleton?.Node.SetActive(true);
        }
        FillCardSlots(card, imageNo, isSSR, oneLayer);
        // Set before the animation starts, because EventRarity lights the stars only for an entry
        // marked this way.
        if (isKakusei)
            entry.isKakusei = true;

        // The back layer differs in one case. An awakened SSR with several layers plays
        // "spi_spine" on the main skeleton but "spi_start" on the back; an awakened one-layer SSR
        // plays "spi_spine" on both, and a new card below SSR plays "spi_start" throughout.
        string animation = isSSR || isKakusei ? "spi_spine" : "spi_start";
        CardBackSpine?.Play(0, isKakusei && isSSR && !oneLayer ? "spi_start" : animation);
        CardFrontSpine?.Play(0, animation);
        CardMaskSpine?.Play(0, animation);
        // The handler is attached before the first Advance, so it is listening from the start of
        // the animation. Only the main skeleton drives the plates and stars.
        if (CardSpine!.Play(0, animation) is { } main)
            main.EventReached += EventRarity;
        CardSpine.DefaultMix = 0;
        foreach (var skeleton in new[] { CardSpine, CardBackSpine, CardFrontSpine, CardMaskSpine })
            skeleton?.Advance(0);

        sound_.PlaySe(
            isSSR ? Sound.Se.GACHA_RESULT_4
            : isSR ? Sound.Se.GACHA_RESULT_2
            : Sound.Se.GACHA_RESULT_1
        );
        // Gathered after ChooseSet, so the plates are already in the list although EventRarity has
        // not shown them yet.
        Skeleton?[] all = [CardSpine, RariSpine, NameSpine, CardBackSpine, CardFrontSpine, CardMaskSpine];

        // This tutorial step does not look at taps: it runs until both the animation and the voice
        // are over, whichever takes longer.
        if (userData_.m_TutorialStep == Tutorial.Step.GET_CARD_2)
        {
            sound_.PlayVoice(Address.StoryVoice(Tutorial.GACHA_1_CARD_VOICE));
            // The pattern holds when the track is empty as well as when it has ended, so a
            // skeleton with nothing to play cannot block the wait.
            yield return Wait.Until(() => CardSpine.Current(0) is not { HasEnded: false });
            yield return Wait.While(() => sound_.IsPlayingVoice(0));
        }
        else
        {
            while (true)
            {
                // Leaves at once, without the switch to "spi_loop" or the timed hold; the calling
                // step then goes on to WaitForNext.
                if (bButtonClick && bButtonActiveClick)
                    yield break;
                if (CardSpine.Current(0) is not { HasEnded: false })
                    break;
                // Winds every playing skeleton to its own end instead of leaving. With a duration
                // of 4 and a track time of 1.5 it advances by 2.5. The main skeleton's end is then
                // noticed on the next pass, and the loop animations follow as usual.
                if (bButtonClick_forSSR)
                    foreach (var skeleton in all)
                        if (skeleton?.Current(0) is { } playing)
                            skeleton.Advance(playing.Duration - playing.TrackTime);
                yield return null;
            }
        }

        // The plates are put into their loop too, but this does not show them: their nodes are
        // switched on by EventRarity.
        foreach (var skeleton in all)
        {
            if (skeleton is null)
                continue;
            skeleton.ClearTrack(0);
            skeleton.Play(0, "spi_loop", loop: true);
            skeleton.Advance(0);
        }
        // An SSR card needs no timed hold, as WaitForNext keeps it on screen.
        if (isSSR)
            yield break;
        // A new card gets 3.5 seconds; an awakening gets 3 when isFromBlooming is set and 2
        // otherwise.
        float wait = isKakusei
            ? (isFromBlooming ? FINISH_WAIT_TIME_FROM_BLOOMING : FINISH_WAIT_TIME_BLOOMING)
            : FINISH_WAIT_TIME_DEFAULT;
        yield return WaitForSeconds(wait, () => bButtonClick && bButtonActiveClick);
    }

    /// <summary>
    /// The layer count matters only for SSR. The result becomes part of a node name: (true, true,
    /// false) gives "KakuseiSSR", hence "GachaKakuseiSSRSpine".
    /// </summary>
    static string SetOf(bool isKakusei, bool isSSR, bool oneLayer) =>
        (isKakusei, isSSR, oneLayer) switch
        {
            (false, false, _) => "N",
            (false, true, false) => "SSR",
            (false, true, true) => "OneSSR",
            (true, false, _) => "KakuseiN",
            (true, true, false) => "KakuseiSSR",
            (true, true, true) => "KakuseiOneSSR",
        };

    /// <summary>Loads the skeletons of the sets that the queue will play, before its first card.</summary>
    void LoadRevealSets()
    {
        // The set worked out here has to agree with the one CardSpinePlay will choose, because
        // ChooseSet only looks skeletons up and loads nothing.
        foreach (var entry in gachaEffecLists)
        {
            if (masterData_.mCard.Get(entry.CardId) is not { } card)
                continue;
            bool isSSR = card.rarity == CardRarity.SSR;
            bool oneLayer = card.IsOneLayer(GetImageNo(entry.CardId) > 1);
            // A movie or a new card is revealed as new; a copy awakens.
            bool awakens = !entry.isMovie && !entry.isNew;
            // A layer that the set lacks, such as "GachaOneSSRFrontSpine", is not found and is
            // passed over. Testing for null data means that entries sharing a set load it once.
            foreach (var layer in new[] { "", "Back", "Front", "Mask" })
                if (
                    reveals.GetValueOrDefault($"Gacha{SetOf(awakens, isSSR, oneLayer)}{layer}Spine") is
                    { Data: null } skeleton
                )
                    skeleton.Data = Resources.Load<SkeletonData>(SpineFolder + skeleton.Node.Name);
        }
    }

    void ChooseSet(bool isKakusei, bool isSSR, bool oneLayer)
    {
        string kind = SetOf(isKakusei, isSSR, oneLayer);
        // The main skeleton is required, so a missing one throws; the other layers are optional
        // and become null.
        CardSpine = reveals[$"Gacha{kind}Spine"];
        CardBackSpine = reveals.GetValueOrDefault($"Gacha{kind}BackSpine");
        CardFrontSpine = reveals.GetValueOrDefault($"Gacha{kind}FrontSpine");
        CardMaskSpine = reveals.GetValueOrDefault($"Gacha{kind}MaskSpine");
        RariSpine = isKakusei ? GachaRareKakuseiSpine : GachaRareSpine;
        slotRarityStringNo = isKakusei ? 1 : 0;
        // Matches the row order of FillSlotNames: an awakened SSR gives 2 + 1 = 3, a new card
        // below SSR gives 0.
        slotStringNo = (isKakusei ? 2 : 0) + (isSSR ? 1 : 0);
        NameSpine = CardPlateSpine;
    }

    void FillCardSlots(MCard.One card, int imageNo, bool isSSR, bool oneLayer)
    {
        var names = CardSlotName[slotStringNo];
        int i = EffectIndex;
        // The two branches differ in where the pictures go. SSR puts the character, front and
        // effect on the main skeleton; other cards put the frame on the back skeleton, behind the
        // character. CardFrontSpine gets no picture from here.
        if (isSSR)
        {
            SetSpineTexture(
                CardBackSpine,
                names[SSR_STILL_BG],
                MaskMaterial,
                cardBG[i].Img,
                MATERIAL.BG,
                false,
                false,
                0
            );
            // A one-layer card has its character slot emptied, leaving the picture on the back
            // skeleton as its art.
            SetSpineTexture(
                CardSpine,
                names[SSR_STILL_CAHRA],
                MaskMaterial,
                oneLayer ? null : cardImg[i].Img,
                MATERIAL.CHARA,
                oneLayer,
                false,
                2
            );
            // The front is used only when the card has one for this image and is not one-layer. A
            // null picture then also serves as the order to empty the slot, and the effect below
            // works the same way.
            var front = card.IsLayerFront(imageNo > 1) && !oneLayer ? cardFront[i].Img : null;
            SetSpineTexture(
                CardSpine,
                names[SSR_STILL_FRONT],
                MaskMaterial,
                front,
                MATERIAL.FRONT,
                front is null,
                false,
                4
            );
            var effect = card.IsLayerEffect(imageNo > 1) && !oneLayer ? cardEffect[i].Img : null;
            SetSpineTexture(
                CardSpine,
                names[SSR_STILL_EFF],
                AdditiveMaterial,
                effect,
                MATERIAL.EFFECT,
                effect is null,
                false,
                7
            );
        }
        else
        {
            string bgMaterial = card.IsBlur(imageNo) ? BlurMaterial : MaskMaterial;
            SetSpineTexture(
                CardBackSpine,
                names[SSR_STILL_BG],
                bgMaterial,
                cardBG[i].Img,
                MATERIAL.BG,
                false,
                false,
                0
            );
            SetSpineTexture(
                CardBackSpine,
                names[SSR_STILL_FRONT],
                MaskMaterial,
                cardPattern[i].Img,
                MATERIAL.FRAME,
                false,
                false,
                1
            );
            SetSpineTexture(
                CardSpine,
                names[SSR_STILL_CAHRA],
                MaskMaterial,
                cardImg[i].Img,
                MATERIAL.CHARA,
                false,
                false,
                2
            );
        }
        // The same character picture again, drawn as a flat fill. The arguments are evaluated even
        // when the mask skeleton is null, so cardImg needs an element at this index for a
        // one-layer card as well.
        SetSpineTexture(
            CardMaskSpine,
            names[SSR_STILL_CHARA_W],
            FillMaterial,
            cardImg[i].Img,
            MATERIAL.SHADOW,
            oneLayer,
            true,
            3
        );
    }

    /// <summary>Puts a picture into a slot on the entry's own copy of a material; <paramref name="isAlpha"/> empties it.</summary>
    void SetSpineTexture(
        Skeleton? skeleton,
        string slotName,
        string materialPath,
        Sprite? sprite,
        MATERIAL number,
        bool isAlpha,
        bool isFillFlag,
        int renderQueue
    )
    {
        // A layer missing from the set is normal and passes silently, whereas a missing slot is
        // traced.
        if (skeleton is null)
            return;
        if (GetSlot(skeleton, slotName) is not { } slot)
        {
            Util.Tr("SLOT SetTexture_ERR_" + slotName);
            return;
        }
        // Emptying returns before a material copy is made, so an unused slot costs none.
        if (isAlpha)
        {
            (slot.Sprite, slot.Picture) = (null, -1);
            return;
        }
        var copies = CopyMat[EffectIndex];
        // The copy is made on the first use of a key within an entry. A later call with the same
        // key gets that copy back, and its materialPath is then ignored.
        if (!copies.TryGetValue(number, out var copy))
            copies[number] = copy = GachaMaterials.Load(materialPath).Copy();
        // Written on each call, since a reused copy may still carry the phase of its last use.
        copy.SetFloat(GachaMaterials.FillPhase, isFillFlag ? 1 : 0);
        if (isFillFlag)
            copy.Color = GachaMaterials.FillColour;
        // A skeleton here draws its slots in their own order, so the queue offset goes only to the trace.
        if (renderQueue > 0)
            Util.Tr($"CopyMat.renderQueue_{renderQueue}");
        (slot.Sprite, slot.Material) = (sprite, copy);
    }

    /// <summary>The moments of the main skeleton's animation: the rarity plate, the name plate and the stars.</summary>
    void EventRarity(Playback _, SkeletonEvent e)
    {
        // Events are dropped while skipping, and so are those that carry no text.
        if (bSkip || e.Text is null)
            return;
        Util.Tr("e.Data.Name_" + e.Name);
        var entry = gachaEffecLists[EffectIndex];
        var card = masterData_.mCard.Get(entry.CardId);
        var names = CardSlotName[slotStringNo];
        // The expected name depends on the row: "spi_60-00-02_gacha_rarity" for a new card,
        // "spi_31-02-04_kakusei_rarity" for an awakening.
        if (e.Name == names[SSR_STILL_RARE] && RariSpine is { } plate)
        {
            plate.Node.SetActive(true);
            var slots = CardRarityName[slotRarityStringNo];
            SetSpineTexture(plate, slots[0], MaskMaterial, GetRareBg(card?.attr), MATERIAL.RARITY_BG, false, false, 0);
            SetSpineTexture(
                plate,
                slots[2],
                MaskMaterial,
                GetRareIcon(card?.rarity),
                MATERIAL.RARITY_ATTR,
                false,
                false,
                2
            );
            SetSpineTexture(
                plate,
                slots[1],
                MaskMaterial,
                GetRareBase(card?.rarity),
                MATERIAL.RARITY_NAME,
                false,
                false,
                1
            );
            plate.Play(0, "spi_start");
            plate.DefaultMix = 0;
            plate.Advance(0);
        }
        else if (e.Name == names[SSR_STILL_NAME])
        {
            ShowNamePlate(entry, card);
            // The burst for SR or SSR starts with the name plate and stays on until the next
            // CardSpinePlay switches both off.
            if (card?.rarity == CardRarity.SR)
                GachaSREffect.SetActive(true);
            else if (card?.rarity == CardRarity.SSR)
                GachaSSREffect.SetActive(true);
        }
        else if (e.Name == "star_start")
            setStartInit();
        else if (e.Name == "spi_31-02-04_kakusei_star" && entry.isKakusei)
            LightStars(entry);
    }

    void ShowNamePlate(GachaEffecList entry, MCard.One? card)
    {
        if (NameSpine is not { } plate)
            return;
        // The plate is one skeleton shared by all cards, so the last card's track and pose are
        // cleared before it is shown again.
        plate.ClearTrack(0);
        plate.SetToSetupPose();
        plate.Node.SetActive(true);
        plate.DefaultMix = 0;
        plate.Advance(0);
        SetSpineTexture(
            plate,
            "putpos_txt_charaname",
            MaskMaterial,
            GetCharaName(card?.chara_id),
            MATERIAL.CHARA_NAME,
            false,
            false,
            1
        );
        SetSpineTexture(
            plate,
            "putpos_symbol_rei",
            MaskMaterial,
            GetAttrIcon(card?.attr),
            MATERIAL.CARD_ATTR,
            false,
            false,
            0
        );
        // The shift is relative to where the bone stands, so it counts on the pose reset above;
        // without that, each card would push the mark another 0.3 to the left.
        if (GetSlot(plate, "putpos_symbol_rei")?.Bone is { } mark)
            mark.X -= 0.3f;
        // The slot is emptied because the title is written as text through CardNameTMP, not drawn
        // as a picture.
        SetSpineTexture(plate, "putpos_txt_cardname", MaskMaterial, null, MATERIAL.CARD_NAME, true, false, 2);
        Util.Tr("EventRarity_name" + entry.CardId);
        plate.Play(0, "spi_start");
        plate.Advance(0);
        CardPlate_NameObject.SetActive(true);
        if (card is null)
        {
            Util.Tr("NULL");
            return;
        }
        CardNameTMP.Value = card.name;
        // Long titles stand against the plate's right end, so that they do not run into the attribute mark.
        CardNameTMP.Alignment = card.name.Length >= 12 ? Alignment.Right : Alignment.Left;
    }

    // The plates' pictures, each counted once in the material store however many cards show it.
    Sprite? GetRareBg(int? attr) => Cached(RareBg, attr, materialData_.GetGachaRarityBg);

    Sprite? GetRareIcon(int? rarity) => Cached(RareIcon, rarity, materialData_.GetGachaRarityIcon);

    Sprite? GetRareBase(int? rarity) => Cached(RareBase, rarity, materialData_.GetGachaRarityBase);

    Sprite? GetCharaName(int? charaId) => Cached(CardNameImage, charaId, materialData_.GetGachaCardName);

    Sprite? GetAttrIcon(int? attr) => Cached(AttrIcon, attr, materialData_.GetGachaAttr);

    Sprite? GetN_SR_BG(int? rarity) => Cached(N_SR_BG, rarity, materialData_.GetGachaN_SR_BG);

    Sprite? GetAttrStar(int number) => Cached(StarImage, number, materialData_.GetGachaStar);

    static Slot? GetSlot(Skeleton skeleton, string name) => skeleton.FindSlot(name);

    static Sprite? Cached(Dictionary<int, Sprite?> cache, int? key, Func<int, Sprite?> take)
    {
        // No key, as for a null card, gives no picture and stores nothing, so there is nothing to
        // release for it.
        if (key is not { } k)
            return null;
        // A null result is stored too, so take runs once per key until the caches are cleared.
        // Three cards with attribute 2 make one take and later one release.
        if (!cache.TryGetValue(k, out var sprite))
            cache[k] = sprite = take(k);
        return sprite;
    }

    void ReleaseSpriteCaches()
    {
        // Each cache must be released through the counterpart of the method that filled it, and a
        // new cache needs both a loop here and a place in the list below.
        foreach (var key in RareBg.Keys)
            materialData_.ReleaseGachaRarityBg(key);
        foreach (var key in RareIcon.Keys)
            materialData_.ReleaseGachaRarityIcon(key);
        foreach (var key in RareBase.Keys)
            materialData_.ReleaseGachaRarityBase(key);
        foreach (var key in CardNameImage.Keys)
            materialData_.ReleaseGachaCardName(key);
        foreach (var key in AttrIcon.Keys)
            materialData_.ReleaseGachaAttr(key);
        foreach (var key in N_SR_BG.Keys)
            materialData_.ReleaseGachaN_SR_BG(key);
        foreach (var key in StarImage.Keys)
            materialData_.ReleaseGachaStar(key);
        // Clearing comes after the loops, which need the keys. It also means that a second call
        // releases nothing twice, and that a later request takes the picture afresh.
        foreach (var cache in new[] { RareBg, RareIcon, RareBase, CardNameImage, AttrIcon, N_SR_BG, StarImage })
            cache.Clear();
    }

    /// <summary>Hides the plates, the stars and the item of the last card, and forgets its set.</summary>
    void SpineActiveFalse()
    {
        // The card, rarity and name skeletons that the screen would only ever hide are left out of our template.
        CardCommentAnimObj.SetActive(false);
        GachaRareSpine.Node.SetActive(false);
        GachaRareKakuseiSpine.Node.SetActive(false);
        kakuseiStarObj.SetActive(false);
        kakuseiStarBase.Node.SetActive(false);
        isGetItemImage.SetActive(false);
        // Only the references are dropped here. The card skeletons stay visible until
        // SpineActiveFalse2 hides them, which is why CardSpinePlay calls both.
        TempSpineInit();
    }

    /// <summary>Forgets the skeletons and slot rows of the last card.</summary>
    void TempSpineInit()
    {
        (CardSpine, CardBackSpine, CardFrontSpine, CardMaskSpine, RariSpine, NameSpine) = (
            null,
            null,
            null,
            null,
            null,
            null
        );
        (slotStringNo, slotRarityStringNo) = (0, 0);
    }

    /// <summary>Hides every reveal skeleton and the name plate.</summary>
    void SpineActiveFalse2()
    {
        // Goes through all the sets and not just the current one, so it works even after the
        // current skeletons have been forgotten.
        foreach (var skeleton in reveals.Values)
            skeleton.Node.SetActive(false);
        CardPlateSpine.Node.SetActive(false);
        CardNameObject.SetActive(false);
    }
}
