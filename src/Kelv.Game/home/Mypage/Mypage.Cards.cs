namespace KelvApp;

// The home cards lie on three canvases side by side: the previous, the shown and the next.
public sealed partial class Mypage
{
    const int STILL_LEFT = 0;
    const int STILL_CENTER = 1;
    const int STILL_RIGHT = 2;
    const int FirstCardSlot = 1;
    const string LeftArrow = "MiddleLeft/btn_left_arrow";
    const string RightArrow = "MiddleRight/btn_right_arrow";

    static readonly int[] LoadOrder = [STILL_CENTER, STILL_RIGHT, STILL_LEFT];

    CardCanvas[] canvases = [];
    List<int> activeSlot = [];
    int mypageImgNum;

    CardCanvas Centre => canvases[STILL_CENTER];
    HaveCard? ShownCard => CardOn(STILL_CENTER);
    Node m_SSRPariticleObj => Centre.Node.Get("EffectCanvas/Effect/ef_gacha_SSR_BG");
    Node m_Effect_gacha_SSR_BG => m_SSRPariticleObj.Get("Particle System");
    Animator m_DeckListBgAnimator => Get<Animator>("Background");
    Animator m_NCharaAnim => Centre.FramedChara.Get<Animator>();

    static bool IsTopRarity(HaveCard? card) => card?.master.rarity >= CardRarity.SSR;

    HaveCard? CardOn(int canvas) =>
        activeSlot is []
            ? null
            : userData_.GetHaveCard_Slot(activeSlot[Around(mypageImgNum, canvas - STILL_CENTER, activeSlot.Count)]);

    void BindCanvases()
    {
        canvases =
        [
            new(Get("Background/Canvas1"), "SSRCanvas/movie"),
            new(Get("Background/Canvas2"), "SSRCanvas/Video"),
            new(Get("Background/Canvas3"), "SSRCanvas/movie"),
        ];
        foreach (var canvas in canvases)
            canvas.Movie.Player.LoopPointReached += EndCompleted;
    }

    void setActiveSlot()
    {
        var slots = userData_.m_HomeDeck.m_CardSlot;
        if (slots is [])
            slots.Add(FirstCardSlot);
        activeSlot = slots.FindAll(slot => slot > 0);
    }

    void SetParticlesActive(bool isActive) => m_Effect_gacha_SSR_BG.SetActive(isActive);

    void SetCenterBgImage(bool isShown) => Centre.SetStillsActive(isShown);

    void SetSidesFramed(bool isActive)
    {
        canvases[STILL_LEFT].SetFramedActive(isActive);
        canvases[STILL_RIGHT].SetFramedActive(isActive);
    }

    /// <summary>Set as the screen ends its drive: the fade out that follows shows the centre's stills.</summary>
    bool isLeaving;

    IEnumerator ShowFirstCard()
    {
        Array.ForEach(canvases, canvas => canvas.SetPlaceActive(false));
        yield return ReloadCards(isArrival: true);
        // A movie that failed after the stills were hidden under it leaves them to be seen.
        SetCenterBgImage(!Centre.Movie.IsShown);
    }

    IEnumerator ReloadCards(bool isArrival = false)
    {
        yield return LoadCharacterMovie(ShownCard, isCentre: true);
        yield return UpdateBackgroundImg(isArrival);
        StartRoutine(LetGoOfHiddenCards());
    }

    /// <summary>
    /// The cards that wait beside the screen, and the centre's pictures under its movie, keep only their files, some
    /// 40 MB of pixels fewer at home; they are decoded again before a slide or the end of the movie shows them.
    /// </summary>
    IEnumerator LetGoOfHiddenCards()
    {
        const float SettlingSeconds = 1;
        yield return Wait.While(m_Reserve.Any);
        // A movie shows its first picture a moment after it starts, and the stills under it are drawn until then.
        yield return Wait.Seconds(SettlingSeconds);
        // A screen that leaves before then fades out over its stills, decoded ahead for that.
        if (isLeaving)
            yield break;
        foreach (var (index, canvas) in canvases.Index())
        {
            if (index != STILL_CENTER || Centre.Movie.IsShown)
            {
                foreach (var picture in canvas.Pictures)
                    picture.LetGoUntilDrawn();
            }
        }
    }

    /// <summary>Decodes the pictures let go beside the game, and waits for them: a slide shows all three canvases.</summary>
    IEnumerator DecodeCardsAhead() => DecodeAhead(canvases.SelectMany(canvas => canvas.Pictures));

    static IEnumerator DecodeAhead(IEnumerable<Texture> pictures)
    {
        var decoding = Texture.DecodeAhead(pictures);
        if (!decoding.IsCompleted)
            yield return Wait.Until(() => decoding.IsCompleted);
    }

    IEnumerator UpdateBackgroundImg(bool isArrival)
    {
        PrepareCanvases();
        SetSidesFramed(false);
        foreach (int index in LoadOrder)
        {
            var canvas = canvases[index];
            canvas.Movie.Hide();
            if (CardOn(index) is not { } card)
                continue;
            if (canvas == Centre && CentreMovieFile is { } file)
            {
                SetParticlesActive(false);
                Centre.Clear();
                yield return PlayMovie(Centre, card, file, keepsPicture: !isArrival && Loops(card));
                // Until home greets the player the stills under the movie stay hidden, and come as files (see Welcome).
                if (isArrival && Centre.Movie.IsShown)
                    SetCenterBgImage(false);
            }
            yield return LoadCanvas(canvas, card);
        }
    }

    /// <summary>
    /// The place comes first, then the card. Any place but a framed centre's is hidden until a slide, which decodes it
    /// ahead, so it comes as files only (four pictures, some 17 MB whole).
    /// </summary>
    IEnumerator LoadCanvas(CardCanvas canvas, HaveCard card)
    {
        bool isPlaceSeen = canvas == Centre && !CardCanvas.IsStill(card);
        if (ChosenPlace() is { } place)
            yield return canvas.Place.Load(m_HomeSvrAssetMgr, place, outOfSight: !isPlaceSeen);
        yield return ReadCharacter(canvas, card);
    }

    /// <summary>Where the centre's looping movie stood when a live covered it; null while none was let go.</summary>
    double? movieLetGoAt;

    /// <summary>
    /// The cards and their places are let go under a live, which would keep a dozen full-screen pictures. So is the
    /// centre's looping movie, which went on decoding unseen into its frames and its picture, some 15 MB.
    /// </summary>
    protected override void LetGoOfPictures()
    {
        base.LetGoOfPictures();
        if (Centre.Movie.IsShown && m_isMovieLoop && CentreMovieFile is not null)
        {
            movieLetGoAt = Centre.Movie.Player.Time;
            Centre.Movie.Release();
        }
        foreach (var (index, canvas) in canvases.Index())
        {
            if (CardOn(index) is { } card)
                LayersOf(canvas, card).ForEach(layer => m_HomeSvrAssetMgr.Unload(layer.Address));
            canvas.Clear();
            canvas.Place.LetGo(m_HomeSvrAssetMgr);
        }
    }

    /// <summary>The live is still on the screen, so the cards come back before home can be seen.</summary>
    protected override void TakeBackPictures()
    {
        base.TakeBackPictures();
        if (movieLetGoAt is { } time && CentreMovieFile is { } file)
            StartRoutine(Centre.Movie.Play(file, loops: true, startAt: time));
        movieLetGoAt = null;
        StartRoutine(LoadCanvases());

        IEnumerator LoadCanvases()
        {
            foreach (int index in LoadOrder)
            {
                if (CardOn(index) is { } card)
                    yield return LoadCanvas(canvases[index], card);
            }
            StartRoutine(LetGoOfHiddenCards());
        }
    }

    static List<CardCanvas.Layer> LayersOf(CardCanvas canvas, HaveCard card) =>
        CardCanvas.IsStill(card) ? canvas.PrepareStill(card) : canvas.PrepareFramed(card);

    IEnumerator UpdateCharacterImg()
    {
        PrepareCanvases();
        foreach (int index in LoadOrder)
        {
            if (CardOn(index) is { } card)
                yield return ReadCharacter(canvases[index], card);
        }
    }

    void PrepareCanvases()
    {
        home.Get(LeftArrow).SetActive(activeSlot.Count > 1);
        home.Get(RightArrow).SetActive(activeSlot.Count > 1);
        m_WhiteFadeObj.SetActive(false);
    }

    int? ChosenPlace() =>
        masterData_.mMypageBg.Get(userData_.mypageBackImageIdx) is { } row
            ? masterData_.mStoryTalkBackGroundConstData.GetKeyFromImageId(row.bg_id)
            : null;

    /// <summary>The shown card appears all at once. A card at the side or behind a movie fills in as its layers come.</summary>
    IEnumerator ReadCharacter(CardCanvas canvas, HaveCard card)
    {
        bool isStill = CardCanvas.IsStill(card);
        var layers = LayersOf(canvas, card);
        if (canvas != Centre || isStill && MovieAddress(card) is not null)
        {
            canvas.SetPlaceActive(false);
            foreach (var (index, layer) in layers.Index())
            {
                // A card beside the screen is seen only as a slide begins, which decodes it ahead; hidden stills under
                // the centre's movie, as home greets the player.
                if (canvas != Centre || !canvas.AreStillsShown)
                    App.Assets.LoadOutOfSight(layer.Address);
                m_HomeSvrAssetMgr.LoadTexture(m_Reserve, layer.Address, layer.Show, key: $"{canvas.Node.Name}/{index}");
            }
            yield break;
        }

        layers.ForEach(layer => m_Reserve.Add(m_HomeSvrAssetMgr.ReserveLoadTexture(layer.Address)));
        yield return Wait.While(m_Reserve.Any);
        canvas.Clear();
        canvas.SetPlaceActive(!isStill);
        foreach (var layer in layers)
        {
            if (m_HomeSvrAssetMgr.GetTexture(layer.Address) is { } texture)
                layer.Show(texture);
        }
        SetParticlesActive(isStill);
    }

    /// <summary>Between two framed cards the place stays and only the figure changes; otherwise the whole picture slides.</summary>
    IEnumerator ChangeBackground(bool toNext)
    {
        if (activeSlot.Count < 2)
            yield break;
        yield return closeHukidashiMessage();
        yield return DecodeCardsAhead();
        var oldCard = ShownCard;
        bool wasStill = CardCanvas.IsStill(oldCard);
        mypageImgNum = Around(mypageImgNum, toNext ? 1 : -1, activeSlot.Count);

        yield return PreviewMovie(canvases[toNext ? STILL_RIGHT : STILL_LEFT]);
        if (wasStill || CardCanvas.IsStill(ShownCard))
            yield return SlideCanvases(toNext);

        bool isNewBelowTop = !IsTopRarity(ShownCard);
        if (oldCard is not null && !wasStill && isNewBelowTop)
            Centre.FramedChara.SetActive(false);
        SetSidesFramed(false);
        yield return UpdateCharacterImg();
        if (!wasStill && ShownCard is not null && isNewBelowTop)
        {
            Centre.FramedChara.SetActive(true);
            yield return m_NCharaAnim.PlayToEnd("In");
            m_NCharaAnim.Play("Default", 1);
        }
        StartRoutine(LetGoOfHiddenCards());

        if (CanSpeak)
            yield return Speak();
        else
            Sound.Get().StopVoice();
        LocalSave.MyPageSave(mypageImgNum);
    }

    IEnumerator SlideCanvases(bool toNext)
    {
        Array.ForEach(canvases, canvas => canvas.SetPlaceActive(true));
        SetParticlesActive(false);
        SetSidesFramed(!IsTopRarity(ShownCard));
        yield return UIHelper.WaitAnimation(m_DeckListBgAnimator, toNext ? "bg_left" : "bg_right");

        yield return LoadCharacterMovie(ShownCard, isCentre: true);
        foreach (int index in LoadOrder)
            canvases[index].Movie.Release();
        if (CentreMovieFile is { } file)
            yield return PlayMovie(Centre, ShownCard!, file);
        m_DeckListBgAnimator.Play("bg_default");
    }
}
