namespace KelvApp;

/// <summary>Reveals a card's new illustration: the old picture, a white flash, then the new one or the card's movie.</summary>
public sealed partial class PictureReleaseDialog : OverlayScreen
{
    const float WHITE_FADE_TIME = 0.66f;

    enum MainExec
    {
        NONE,
        CLOSE,
    }

    MainExec m_MainExec;

    /// <summary>The temporary file of the card's movie.</summary>
    string MovieFileName = "";

    const string Movie = "UICanvas/Movie";
    const int MovieWidth = 1334;
    const int MovieHeight = 750;

    /// <summary>The movie's pictures, made when it starts and let go with the dialog.</summary>
    Texture? MovieTexture;

    public int PictureCardID { get; set; } = -1;

    /// <summary>The skill-road board, shown again once the new picture is left.</summary>
    public Node? SkillRoadObj { get; set; }

    /// <summary>The pictures, the icon and the voice of this card, which go with the dialog.</summary>
    SvrAssetManager SvrAssetMgr;

    /// <summary>The closing panel's dimmed background and what lets the panel take taps.</summary>
    Node BackgroundObj;
    CanvasGroup DialgoGRay;

    public override bool IsFullScreen() => false;

    public new IEnumerator FadeOut() => Root.Get().TitleFadeOut(Root.FadeSeconds, 0, 0, 0);

    protected override void OnOverlayCreate()
    {
        SvrAssetMgr = new SvrAssetManager();
    }

    public override void Release()
    {
        base.Release();
        MovieTexture?.Dispose();
        MovieTexture = null;
        SvrAssetMgr?.Release();
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        var row = MasterData.Get().mCard.Get(PictureCardID);
        if (row is null)
            yield break;
        InitMain(row);
        bool hasLongMovie = row.movie_id > 0;
        bool hasLoopMovie = row.loop_movie > 0;
        bool hasMovie = hasLoopMovie || hasLongMovie;
        bool played = false;
        bool loaded = false;
        if (hasMovie)
        {
            yield return LoadMovieFile(
                row.card_id,
                hasLoopMovie ? Address.CardMovieLoop(row.card_id) : Address.CardMovie(row.card_id),
                () => loaded = true
            );
        }
        yield return FadeIn();
        yield return Flash();
        yield return Root.Get().TitleFadeOut(WHITE_FADE_TIME, 1, 1, 1);
        Get("CardCanvas/BeforeCard").SetActive(false);
        if (loaded)
            yield return PlayMovie(hasLoopMovie, ok => played = ok);
        bool error = hasMovie && !played;
        if (error)
        {
            yield return Root.Get().FadeIn(WHITE_FADE_TIME);
            yield return NotEnoughMovieCapacityDialogStep();
        }
        else if (!hasMovie)
        {
            Get("CardCanvas/AfterCard").SetActive(true);
            PlayBurst("CardCanvas/AfterCard/Effect_gacha_NR_BG", "loop", loop: true);
            yield return Root.Get().FadeIn(WHITE_FADE_TIME);
        }
        if (MasterData.Get().mSystemVoice.Get(row.chara_id, MSystemVoice.Type.SkillRoadImageChange) is { } voice)
            Sound.Get().LoadAndPlayVoice(SvrAssetMgr, voice.address);

        if (!hasLongMovie && !error)
        {
            yield return Wait.Until(() => m_MainExec == MainExec.CLOSE);
            yield return FadeOut();
            if (played)
                StopMovie();
            Get("CardCanvas/AfterCard/Effect_gacha_NR_BG").SetActive(false);
            Get("CardCanvas/AfterCard").SetActive(false);
            SkillRoadObj?.SetActive(true);
            yield return FadeIn();
        }

        m_MainExec = MainExec.NONE;
        if (hasLongMovie)
        {
            // A loop movie plays on behind the notice; it goes with the dialog.
            yield return NormalDialogStep(STR_TABLE.SKILOAD_HEADING_MOVIE, STR_TABLE.SKILOAD_CONTENT_MOVIE);
        }
        else
        {
            yield return VisibleIllustPanelDlg(row);
            yield return Wait.Until(() => m_MainExec == MainExec.CLOSE || Util.IsPressEscape());
            yield return InvisibleIllustPanelDlg();
        }
        Sound.Get().StopVoice();
    }

    /// <summary>Draws both pictures, shows the old one and binds the buttons, the closing panel and the movie.</summary>
    void InitMain(MCard.One row)
    {
        m_MainExec = MainExec.NONE;
        new PictureCard(Get("CardCanvas/BeforeCard"), m_Reserve, SvrAssetMgr).SetData(row, isAfter: false);
        // A card with a long movie keeps its first picture; the movie is what it gains.
        new PictureCard(Get("CardCanvas/AfterCard"), m_Reserve, SvrAssetMgr).SetData(row, isAfter: true);
        Get("CardCanvas/AfterCard").SetActive(false);
        Get("CardCanvas/AfterCard/Effect_gacha_NR_BG").SetActive(false);
        BackgroundObj = Get("UICanvas/Panel/BackGround");
        DialgoGRay = Get<CanvasGroup>("UICanvas/Panel");
        BackgroundObj.SetActive(false);
        DialgoGRay.CatchesPointer = false;
        foreach (
            var button in (string[])
                ["CardCanvas/AfterCard/Skip", "UICanvas/Panel/Window/Btn_OK/button_036_normal", Movie + "/MovieButton"]
        )
            Get<QRWCommonButton>(button).SetOnClick(Close);
        Get(Movie).SetActive(false);
    }

    /// <summary>The flash between the two pictures, with its sound; the white fade waits for it to die down.</summary>
    IEnumerator Flash()
    {
        Sound.Get().LoadAndPlaySe(SvrAssetMgr, Sound.Se.DESIGN_CHANGE);
        var flash = PlayBurst("EffCanvas/Effect_Sys010", "burst", loop: false);
        yield return Wait.Until(() => flash.TrueForAll(playback => playback?.HasEnded != false));
        Get("EffCanvas/Effect_Sys010").SetActive(false);
    }

    List<Playback?> PlayBurst(string path, string animation, bool loop)
    {
        var effect = Get(path);
        effect.SetActive(true);
        return [.. effect.AllBelow<Skeleton>().Select(skeleton => skeleton.Play(0, animation, loop))];
    }

    /// <summary>Fetches the movie into its temporary file unless it is there already; <paramref name="done"/> once it is.</summary>
    IEnumerator LoadMovieFile(int cardId, string address, Action done)
    {
        MovieFileName = TempFile.CardMovie(address);
        if (Util.IsExistTempFile(MovieFileName))
        {
            done();
            yield break;
        }
        yield return ServerAssetManager.ShortLoad(Address.Label.CardMovie(cardId));
        m_Reserve.Add(SvrAssetMgr.ReserveLoadMovie(address, MovieFileName));
        while (m_Reserve.Any())
            yield return null;
        if (SvrAssetMgr.IsExistMovie(MovieFileName))
            done();
        else
            Util.Err($"address={address} filename={MovieFileName}");
    }

    /// <summary>
    /// Plays the card's movie on the dialog's own surface: a loop movie goes on playing, with its skip button; a long
    /// one is watched to its end. <paramref name="played"/> is false for a movie that would not open.
    /// </summary>
    IEnumerator PlayMovie(bool loop, Action<bool> played)
    {
        var movie = Get(Movie);
        movie.Get("MovieButton").SetActive(loop);
        MovieTexture?.Dispose();
        MovieTexture = new Texture(MovieWidth, MovieHeight);
        movie.Get<RawImage>("MovieRImg").Texture = MovieTexture;
        var player = movie.Get<VideoPlayer>();
        player.Target = MovieTexture;
        bool failed = false;
        player.Failed += (_, message) =>
        {
            failed = true;
            Util.Err($"■VideoPlayer URL : {player.Url}\n■message : {message}");
        };
        movie.SetActive(true);
        (player.Url, player.Loop) = (Util.TempFilePath(MovieFileName), loop);
        player.Prepare();
        // A file that will not open counts as missing, rather than holding the screen white for ever.
        while (!player.IsPrepared && !failed)
            yield return null;
        if (!player.IsPrepared)
        {
            StopMovie();
            played(false);
            yield break;
        }
        player.Play();
        yield return Root.Get().FadeIn(WHITE_FADE_TIME);
        played(true);
        if (loop)
            yield break;
        yield return Wait.Until(() => !player.IsPlaying);
        StopMovie();
        SkillRoadObj?.SetActive(true);
    }

    void StopMovie()
    {
        Get<VideoPlayer>(Movie).Stop();
        Get(Movie).SetActive(false);
    }

    /// <summary>The small panel that names the card under its new icon.</summary>
    IEnumerator VisibleIllustPanelDlg(MCard.One row)
    {
        var panel = Get("UICanvas/Panel");
        var window = panel.Get<Animator>("Window");
        window.Get<ImageControl>("Card/Frame").Change(row.rarity);
        LoadAddressableTexture(SvrAssetMgr, window.Get<RawImage>("Card/Art"), Address.CardMiddle(row.card_id, 2));
        window.Get<Text>("CardName").Value = string.Format(STR_TABLE.SKILL_FMT_RELEASE, row.name);
        BackgroundObj.SetActive(true);
        DialgoGRay.CatchesPointer = true;
        yield return UIHelper.WaitAnimation(window, "In");
    }

    IEnumerator InvisibleIllustPanelDlg()
    {
        BackgroundObj.SetActive(false);
        DialgoGRay.CatchesPointer = false;
        yield return UIHelper.WaitAnimation(Get<Animator>("UICanvas/Panel/Window"), "Out");
    }

    /// <summary>One card picture drawn from its layers: the background and the layer set of its rarity.</summary>
    public sealed class PictureCard
    {
        /// <summary>The character, foreground and effect layers of one set.</summary>
        public sealed class CardImage(Node cardObj)
        {
            public Node CardObj { get; } = cardObj;
            public RawImage Charactor { get; } = cardObj.Get<RawImage>("Charactor");
            public RawImage Front { get; } = cardObj.Get<RawImage>("Front");
            public RawImage Effect { get; } = cardObj.Get<RawImage>("Effect");
        }

        public Node CardObj { get; }
        public RawImage Landscape { get; }
        public CardImage SSRCard { get; }
        public CardImage NRCard { get; }
        readonly ReserveFuncGroup? Reserve;
        readonly SvrAssetManager? SvrAssetMgr;

        public PictureCard(Node cardObj, ReserveFuncGroup? reserve, SvrAssetManager? mgr)
        {
            (CardObj, Reserve, SvrAssetMgr) = (cardObj, reserve, mgr);
            var layers = cardObj.Get("Layers");
            Landscape = layers.Get<RawImage>("Landscape");
            SSRCard = new CardImage(layers.Get("SSRCard"));
            NRCard = new CardImage(layers.Get("NRCard"));
        }

        /// <summary>Draws the old picture, or the new one: the second image unless the card has a long movie.</summary>
        public void SetData(MCard.One row, bool isAfter)
        {
            int imageNo = isAfter && row.movie_id < 1 ? 2 : 1;
            bool second = imageNo == 2;
            SSRCard.CardObj.SetActive(false);
            NRCard.CardObj.SetActive(false);
            if (row.IsOneLayer(imageNo))
            {
                SSRCard.CardObj.SetActive(true);
                Load(Landscape, Address.CardStillBg(row.card_id, imageNo));
                return;
            }
            var set = row.rarity > 3 ? SSRCard : NRCard;
            set.CardObj.SetActive(true);
            Load(
                Landscape,
                row.rarity >= 4
                    ? Address.CardStillBg(row.card_id, imageNo)
                    : Address.CardBg(second ? row.bg_image_after : row.bg_image)
            );
            Load(set.Charactor, Address.CardStillChara(row.card_id, imageNo));
            if (second ? row.still_flag_after : row.still_flag)
                Load(set.Front, Address.CardStillFront(row.card_id, imageNo));
            if (second ? row.effect_flag_after : row.effect_flag)
                Load(set.Effect, Address.CardStillEffect(row.card_id, imageNo));
        }

        void Load(RawImage image, string address)
        {
            if (Reserve is null || SvrAssetMgr is null)
                return;
            SvrAssetMgr.LoadTexture(Reserve, address, image);
        }
    }

    void Close()
    {
        PlaySe(Sound.Se.DECISION);
        m_MainExec = MainExec.CLOSE;
    }
}
