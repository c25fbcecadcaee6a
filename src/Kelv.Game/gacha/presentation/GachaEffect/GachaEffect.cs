namespace KelvApp;

/// <summary>
/// Shows the cards just got, one after the other: a card's movie or comment first when it has the flag, then its
/// reveal, or its awakening when it was a copy. A tap skips what is below the top rarity; top-rarity cards are always
/// shown, and taps only hurry them.
/// </summary>
public sealed partial class GachaEffect : OverlayScreen
{
    /// <summary>One card of the queue.</summary>
    public sealed class GachaEffecList
    {
        public bool isMovie;
        public bool isNew;
        public int CardId;

        /// <summary>Blooms before this get; -1 or 0 when that does not apply.</summary>
        public int PreBloomingCnt;
        public int AfterBloomingCnt;

        /// <summary>The awakening reveal was played for the entry; the star events read it.</summary>
        public bool isKakusei;

        /// <summary>A step to run for this same entry before the next one.</summary>
        public SceneStep NextStep;

        public GachaEffecList(int cardId, bool isMovie, bool isNew, int preBloomingCnt, int afterBloomingCnt)
        {
            (CardId, this.isMovie, PreBloomingCnt, AfterBloomingCnt) = (
                cardId,
                isMovie,
                preBloomingCnt,
                afterBloomingCnt
            );
            NextStep = SceneStep.NONE;
            Util.Tr($"PreBloomingCnt_{preBloomingCnt}");
            Util.Tr($"AfterBloomingCnt_{afterBloomingCnt}");
            // A card that has not bloomed after this get is a first copy, whatever the caller thought.
            this.isNew = isNew || afterBloomingCnt == 0;
        }
    }

    /// <summary>A loaded picture and its address; "" when there is none.</summary>
    public sealed class GachaEffImg(string address, Sprite? img)
    {
        public Sprite? Img = img;
        public string address = address;
    }

    public enum SceneStep
    {
        NONE = 0,
        MOVIE_STEP = 1,
        NEW_STEP = 2,
        BLOOMING_EFFECT = 3,
    }

    const float flDefaultBlurSpread = 0.6f;

    /// <summary>Stars in the row, and the count of blooms at which a copy gives an item instead.</summary>
    public int BloomingLimit { get; } = 7;

    static readonly string[] WipeMtnName =
    [
        "00_00_movie_start",
        "00_01_movie_loop",
        "00_02_movie",
        "00_03_movie_end",
        "01_00_nomal_start",
        "01_01_nomal_loop",
    ];

    /// <summary>No taps are taken, and the reveals go on by themselves.</summary>
    public bool isTutorial { get; set; }

    /// <summary>An owned card shows the picture that the player chose for it.</summary>
    public bool isChangeImageFlag { get; set; }

    /// <summary>A longer final wait of the awakening reveal.</summary>
    public bool isFromBlooming { get; set; }

    /// <summary>The wipe first stands in its movie pose; set before the wipe is lent.</summary>
    public bool BackMode { get; set; }

    /// <summary>Ends with the global wipe closing over the screen.</summary>
    public bool isNormalWipe { get; set; }

    public List<GachaEffecList> gachaEffecLists { get; } = [];
    int EffectIndex;

    SceneStep nowStep_;
    bool isChangeStep_;

    bool bButtonClick,
        bButtonActiveClick,
        bSkip,
        bButtonClick_forSSR,
        bButtonActiveClick_forSSR,
        bButtonClick_forNext,
        bButtonActiveClick_forNext;

    Skeleton? WipeSpine_;
    Node WipeParentObject;
    bool IsWipeNeeded;
    bool IsWaitWipe;
    Playback? MovieStart;

    readonly List<GachaEffImg> cardImg = [],
        cardBG = [],
        cardPattern = [],
        cardFront = [],
        cardEffect = [],
        itemImg = [];
    readonly List<Dictionary<MATERIAL, Material>> CopyMat = [];

    SvrAssetManager m_CardSvrAssetMgr,
        m_ItemSvrAssetMgr,
        m_GachaSvrAssetMgr,
        m_SystemSESvrAssetMgr;
    MasterData masterData_;
    MaterialData materialData_;
    UserData userData_;
    Sound sound_;
    Sprite defaultSprite_;

    Node GachaSSREffect,
        GachaSREffect;

    protected override void OnOverlayCreate()
    {
        (masterData_, materialData_, userData_, sound_) = (
            MasterData.Get(),
            MaterialData.Get(),
            UserData.Get(),
            Sound.Get()
        );
        (m_CardSvrAssetMgr, m_ItemSvrAssetMgr, m_GachaSvrAssetMgr, m_SystemSESvrAssetMgr) = (
            new SvrAssetManager(),
            new SvrAssetManager(),
            new SvrAssetManager(),
            new SvrAssetManager()
        );
        defaultSprite_ = Util.LoadDefaultSprite();
        foreach (
            var se in new[]
            {
                Sound.Se.GACHA_RESULT_1,
                Sound.Se.GACHA_RESULT_2,
                Sound.Se.GACHA_RESULT_3,
                Sound.Se.GACHA_RESULT_4,
                Sound.Se.GACHA_RESULT_5,
            }
        )
            sound_.LoadSe(m_SystemSESvrAssetMgr, se);
        WipeParentObject = Get("SpineWipeCanvas/Wipe");
        GachaSSREffect = Get("SpineCanvas/ef_gacha_SSR_BG");
        GachaSREffect = Get("SpineCanvas/ef_gacha_NR_BG");
        GachaSSREffect.SetActive(false);
        GachaSREffect.SetActive(false);
        DrawGachaEffect.ScaleEffects(
            GachaSSREffect.AllBelow<ParticleEmitter>().Concat(GachaSREffect.AllBelow<ParticleEmitter>())
        );
        BindReveal();
        BindMovie();
        SpineActiveFalse();
        SpineActiveFalse2();
    }

    protected override bool RaisesCamerasOnCreate => false;

    public override IEnumerator Drive()
    {
        RaiseCamerasAboveAll();
        // The plates, frames and lights of each reveal come back after seconds out of sight.
        StartRoutine(Texture.KeepNearWhileRunning(Node));
        InitMat();
        ButtonFlagInit();
        Get<QRWCommonButton>("SpineCanvas/ScreenButton").SetOnClick(OnTap);
        nowStep_ = SetNextStep();
        if (userData_.m_TutorialStep == Tutorial.Step.GET_CARD_2)
        {
            string voice = Address.StoryVoice(Tutorial.GACHA_1_CARD_VOICE);
            var quest = Root.Get().m_QuestSvrAssetMgr;
            m_Reserve.Add(quest.ReserveLoadAudio(voice));
            yield return Wait.While(m_Reserve.Any);
            sound_.LoadVoice(quest, voice);
        }
        LoadRevealSets();
        yield return CardResRead();
        // A card without a row stops the loading early: what it had already asked for still comes before the cards.
        yield return Wait.While(m_Reserve.Any);
        Root.Get().SetConnectingEffect(false);

        while (nowStep_ != SceneStep.NONE)
        {
            GachaSSREffect.SetActive(false);
            GachaSREffect.SetActive(false);
            WipeSpine_?.Alpha = 0;
            Util.Tr($"EffectIndex__{EffectIndex}_cout_{gachaEffecLists.Count}");
            IEnumerator? routine = null;
            switch (nowStep_)
            {
                case SceneStep.MOVIE_STEP:
                    WipeSpine_?.Alpha = 1;
                    routine = MovieStep();
                    IsWipeNeeded = false;
                    break;
                case SceneStep.NEW_STEP:
                    routine = NewEffectStep();
                    IsWipeNeeded = true;
                    break;
                case SceneStep.BLOOMING_EFFECT:
                    routine = BloomingEffectStep();
                    IsWipeNeeded = true;
                    break;
            }
            if (EffectIndex < gachaEffecLists.Count && CardOf(EffectIndex) is { } card)
            {
                if (card.rarity <= CardRarity.SR)
                    ButtonFlagOn();
                else
                    ButtonFlagOn_forSSR();
            }
            SkipFlagOff();
            if (routine is not null)
                yield return routine;

            sound_.StopSe();
            ButtonFlagOff();
            // After a movie the hurry taps stay, so that the tap which skipped it also hurries the reveal.
            if (nowStep_ != SceneStep.MOVIE_STEP)
                ResetButtonFlag_forSSR();
            UpdateIndex();
            if (!isChangeStep_)
                break;
            isChangeStep_ = false;
            if (IsWipeNeeded && gachaEffecLists[EffectIndex].isMovie)
                yield return CloseWipeBeforeMovie();
        }
        if (isNormalWipe)
            yield return Root.Get().WipeIn();
    }

    public override void Release()
    {
        base.Release();
        ReleaseSpriteCaches();
        ReleaseRenderTex();
        CopyMat.Clear();
        foreach (var list in new[] { cardImg, cardBG, cardPattern, cardFront, cardEffect })
            Unload(list, m_CardSvrAssetMgr);
        Unload(itemImg, m_ItemSvrAssetMgr);
        m_CardSvrAssetMgr.Release();
        m_ItemSvrAssetMgr.Release();
        // Only its own movies go: the home beneath may be playing a card's movie from the same folder.
        foreach (string movie in storedMovies)
            m_GachaSvrAssetMgr.RemoveMovie(movie);
        m_GachaSvrAssetMgr.Release();
        m_SystemSESvrAssetMgr.Release();
        CopyMat.Clear();
        foreach (var skeleton in reveals.Values)
            if (skeleton.Data is { } data)
                Resources.Unload(data);
    }

    /// <summary>Lets go of the card art of one entry.</summary>
    public void UnloadTexture(int index)
    {
        foreach (var list in new[] { cardImg, cardBG, cardPattern, cardFront, cardEffect })
            if (list.ElementAtOrDefault(index) is { address.Length: > 1 } img)
            {
                m_CardSvrAssetMgr.Unload(img.address);
                img.address = "";
            }
    }

    IEnumerator LoadStep()
    {
        yield return null;
    }

    /// <summary>The opening wipe has played: it goes on with its loop.</summary>
    void normalStart_Complete(Playback? _)
    {
        if (WipeSpine_ is not { } wipe)
            return;
        wipe.ClearTrack(0);
        wipe.Play(0, WipeMtnName[5], loop: true);
    }

    static void Unload(List<GachaEffImg> list, SvrAssetManager assets)
    {
        foreach (var img in list.Where(img => img.address.Length > 1))
        {
            assets.Unload(img.address);
            img.address = "";
        }
    }

    public void InitList()
    {
        gachaEffecLists.Clear();
        EffectIndex = 0;
    }

    /// <summary>Puts the wipe at the origin of its parent, both unscaled, on the profile layer above the rest of its canvas.</summary>
    /// <remarks>The wipe's own canvas and camera draw it over the bus or the reveal.</remarks>
    internal static void HangWipe(Node parent, Skeleton wipe)
    {
        parent.LocalPosition = Vector3.Zero;
        parent.LocalScale = Vector3.One;
        var node = wipe.Node;
        node.SetParent(parent);
        node.LocalPosition = Vector3.Zero;
        // Our skeletons are drawn in screen units: at 100.5 the shut curtains would meet past the sides, at x ±1005.
        node.LocalScale = Vector3.One;
        Util.SetLayer(node, ConstData.profileLayerName);
        wipe.SortingOrder = 5;
    }

    /// <summary>Hangs the wipe under this screen and stands it closed; a null wipe changes nothing.</summary>
    public void SetWipeSpine(Skeleton? gachaWipeSpine)
    {
        if (gachaWipeSpine is null)
        {
            Util.Tr("Error : gachaWipeSpine is null.");
            return;
        }
        WipeSpine_ = gachaWipeSpine;
        HangWipe(WipeParentObject, gachaWipeSpine);
        gachaWipeSpine.Node.SetActive(true);
        gachaWipeSpine.Alpha = 1;
        gachaWipeSpine.ClearTrack(0);
        gachaWipeSpine.SetToSetupPose();
        var pose = gachaWipeSpine.Play(0, WipeMtnName[BackMode ? 0 : 4]);
        gachaWipeSpine.Advance(pose?.Duration ?? 0);
    }

    /// <summary>Uses the wipe of this screen's own template.</summary>
    public void SetSelfWipeSpine() => SetWipeSpine(Get<Skeleton>("Wipe/WipeSpine"));

    /// <summary>The wipe lent by a caller, to be handed back before the release.</summary>
    public Skeleton? WipeSpine => WipeSpine_;

    MCard.One? CardOf(int index) => masterData_.mCard.Get(gachaEffecLists[index].CardId);

    internal void InitMat()
    {
        foreach (var _ in gachaEffecLists)
        {
            CopyMat.Add([]);
            foreach (var list in new[] { cardImg, cardBG, cardPattern, cardFront, cardEffect, itemImg })
                list.Add(new("", null));
        }
    }

    void OnTap()
    {
        if (bButtonActiveClick)
            (bButtonClick, bSkip) = (true, true);
        if (bButtonActiveClick_forSSR)
            bButtonClick_forSSR = true;
        if (bButtonActiveClick_forNext)
            bButtonClick_forNext = true;
    }

    void ButtonFlagOn()
    {
        if (!isTutorial)
            bButtonActiveClick = true;
    }

    void ButtonFlagOn_forSSR()
    {
        if (!isTutorial)
            bButtonActiveClick_forSSR = true;
    }

    void ButtonFlagOn_forNext()
    {
        if (!isTutorial)
            bButtonActiveClick_forNext = true;
    }

    void ButtonFlagOff() => bButtonActiveClick = false;

    void ButtonFlagOff_forSSR() => bButtonActiveClick_forSSR = false;

    void ButtonFlagOff_forNext() => bButtonActiveClick_forNext = false;

    void ResetButtonFlag_forSSR() => (bButtonClick_forSSR, bButtonActiveClick_forSSR) = (false, false);

    void ResetButtonFlag_forNext() => (bButtonClick_forNext, bButtonActiveClick_forNext) = (false, false);

    void ButtonFlagInit()
    {
        (bButtonClick, bButtonActiveClick, bSkip) = (false, false, false);
        ResetButtonFlag_forSSR();
        ResetButtonFlag_forNext();
    }

    void SkipFlagOff() => bSkip = false;

    void SetChangeStep(SceneStep step)
    {
        if (step == SceneStep.NONE)
            return;
        isChangeStep_ = true;
        nowStep_ = step;
    }

    SceneStep SetNextStep()
    {
        if (gachaEffecLists.Count == 0)
            return SceneStep.NONE;
        var entry = gachaEffecLists[EffectIndex];
        Util.Tr($"SetNextStep_{entry.isNew}____{entry.isMovie}");
        return entry.isMovie ? SceneStep.MOVIE_STEP
            : entry.isNew ? SceneStep.NEW_STEP
            : SceneStep.BLOOMING_EFFECT;
    }

    /// <summary>The second step of the same entry, else the next entry that a skip has not passed over.</summary>
    void UpdateIndex()
    {
        if (gachaEffecLists.Count == 0)
            return;
        var current = gachaEffecLists[EffectIndex];
        Util.Tr($"gachaEffecLists[ {EffectIndex} ].NextStep={current.NextStep}__cnt_{gachaEffecLists.Count}");
        if (current.NextStep != SceneStep.NONE)
        {
            SetChangeStep(current.NextStep);
            current.NextStep = SceneStep.NONE;
            return;
        }
        while (++EffectIndex < gachaEffecLists.Count)
        {
            if (!bButtonClick || CardOf(EffectIndex)?.rarity == CardRarity.SSR)
            {
                SetChangeStep(SetNextStep());
                return;
            }
        }
    }

    /// <summary>Closes the wipe over the last reveal before a movie; a hurry tap jumps it to its end.</summary>
    IEnumerator CloseWipeBeforeMovie()
    {
        if (WipeSpine_ is not { } wipe)
        {
            MovieStart_Complete(null);
            yield break;
        }
        wipe.ClearTrack(0);
        wipe.SetToSetupPose();
        wipe.DefaultMix = 0;
        wipe.Node.SetActive(true);
        IsWaitWipe = true;
        ButtonFlagOn_forSSR();
        wipe.Alpha = 1;
        MovieStart = wipe.Play(0, WipeMtnName[0]);
        if (MovieStart is null)
            IsWaitWipe = false;
        else
            MovieStart.Completed += MovieStart_Complete;
        wipe.Advance(0);
        while (IsWaitWipe)
        {
            if (bButtonClick_forSSR && wipe.Current(0) is { } playing)
                wipe.Advance(playing.Duration);
            yield return null;
        }
    }

    void MovieStart_Complete(Playback? _)
    {
        Util.Tr("ssrStart_Complete");
        if (WipeSpine_ is { } wipe)
        {
            wipe.ClearTrack(0);
            wipe.Play(0, WipeMtnName[1], loop: true);
        }
        IsWaitWipe = false;
    }

    /// <summary>Requests the art of every card of the queue, and waits until all of it has come.</summary>
    IEnumerator CardResRead()
    {
        for (int index = 0; index < gachaEffecLists.Count; index++)
        {
            var entry = gachaEffecLists[index];
            // Every queued card has a row; the callers check it before queuing.
            if (masterData_.mCard.Get(entry.CardId) is not { } card)
                yield break;
            int imageNo = GetImageNo(entry.CardId);
            bool bloomed = imageNo == 2;
            if (card.rarity < CardRarity.SSR)
            {
                RequestCardArt(cardBG[index], Address.CardBg(bloomed ? card.bg_image_after : card.bg_image));
                RequestCardArt(cardPattern[index], Address.CardStillPattern(card, imageNo));
                RequestCardArt(cardImg[index], Address.CardStillChara(entry.CardId, imageNo));
            }
            else
            {
                RequestCardArt(cardBG[index], Address.CardStillBg(entry.CardId, imageNo));
                if (!card.IsOneLayer(bloomed))
                {
                    RequestCardArt(cardImg[index], Address.CardStillChara(entry.CardId, imageNo));
                    if (card.IsLayerFront(bloomed))
                        RequestCardArt(cardFront[index], Address.CardStillFront(entry.CardId, imageNo));
                    if (card.IsLayerEffect(bloomed))
                        RequestCardArt(cardEffect[index], Address.CardStillEffect(entry.CardId, imageNo));
                }
            }
            if (
                !entry.isMovie
                && !entry.isNew
                && entry.PreBloomingCnt >= BloomingLimit
                && BloomingItemOf(card) is { } item
            )
            {
                var img = itemImg[index];
                img.address = Address.ItemIcon(item.item_id);
                Util.Tr("CallGachaItemImg_address = " + img.address);
                m_Reserve.Add(m_ItemSvrAssetMgr.ReserveLoadSprite(img.address, sprite => img.Img = sprite));
            }
        }
        yield return Wait.While(m_Reserve.Any);
        if (m_CardSvrAssetMgr.ErrorAny())
            yield return DownloadErrorDialogStep();
    }

    void RequestCardArt(GachaEffImg img, string address)
    {
        img.address = address;
        Util.Tr("CallGachaCardImg_address = " + address);
        m_Reserve.Add(m_CardSvrAssetMgr.ReserveLoadSprite(address, sprite => img.Img = sprite));
    }

    /// <summary>The item that a card at its top bloom gives instead: the last of its type's list, else the common one.</summary>
    MItem.One? BloomingItemOf(MCard.One card)
    {
        var rows = masterData_.mCardBloomingItemList.GetList(card.blooming_get_item_type);
        int itemId = rows.Count > 0 ? rows[^1].item_id : masterData_.mUtility.CommonBloomingItemId;
        return masterData_.mItem.Get(itemId);
    }

    /// <summary>The picture number of a card: the owned card's chosen one when asked for, else the first.</summary>
    int GetImageNo(int cardId) =>
        isChangeImageFlag && userData_.GetHaveCard_id(cardId) is { } owned ? owned.imageNo : 1;
}

// Other screens show the cards that they gave through the same presentation.
public sealed partial class GachaEffect
{
    /// <summary>Plays the cards on one screen over <paramref name="owner"/>, with the screen's own wipe when asked.</summary>
    public static IEnumerator Show(
        SubScene owner,
        IEnumerable<GachaEffecList> entries,
        bool selfWipe = true,
        Action<GachaEffect>? settings = null
    )
    {
        var show = owner.CreateSubScene<GachaEffect>();
        settings?.Invoke(show);
        show.InitList();
        if (selfWipe)
            show.SetSelfWipeSpine();
        show.gachaEffecLists.AddRange(entries);
        yield return show.Drive();
        owner.ReleaseSubScene(show);
    }

    /// <summary>A story's or a bonus's card: with its comment first when it has a voice of its own.</summary>
    public static GachaEffecList Reward(int cardId, bool isNew, int before) =>
        new(cardId, MasterData.Get().mCard.Get(cardId)?.voice_name is { Length: > 0 }, isNew, before, 0);
}
