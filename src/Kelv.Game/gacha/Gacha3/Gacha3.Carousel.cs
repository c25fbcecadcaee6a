namespace KelvApp;

public sealed partial class Gacha3
{
    /// <summary>The state of the background carousel: idle, fading to the next or previous one, or about to.</summary>
    public enum BuckScroll
    {
        NONE = 1,
        LEFT = 2,
        RIGHT = 3,
        LEFT_START = 4,
        RIGHT_START = 5,
    }

    const float NextImageSeconds = 5;
    const float DecodeAheadSeconds = 1;
    bool isNextDecoded;
    const float ScreenHeight = 750;

    /// <summary>This background is centred on the screen; the others hang from its top.</summary>
    const int CentredBackground = 138;

    const int StillKeyBase = 10000;

    SvrAssetManager m_GachaBuckSvrAssetMgr;
    Node deckListMaskBgObj_;
    readonly RawImage[] m_StillBg = new RawImage[3];
    readonly Node[] m_RectTransformBg = new Node[3];
    readonly int[] m_StillBgId = [-1, -1, -1];

    /// <summary>The backgrounds of the shown gacha, in table order.</summary>
    internal readonly List<int> activeSlot = [];

    /// <summary>The shown background's index in <see cref="activeSlot"/>, taken modulo its count.</summary>
    int ImgNum;
    int LoadKey = -1;
    BuckScroll ScrollType = BuckScroll.NONE;
    SlideArea BgSlideArea;
    internal float updateNextImageTime;

    void BindCarousel()
    {
        m_GachaBuckSvrAssetMgr = new SvrAssetManager();
        deckListMaskBgObj_ = Get("BgImgCanvas");
        for (int slot = 0; slot < 3; slot++)
        {
            m_RectTransformBg[slot] = deckListMaskBgObj_.Get($"Mask/bgImg{slot + 1}");
            m_StillBg[slot] = m_RectTransformBg[slot].Get<RawImage>("Bg");
            m_StillBg[slot].Color = Color.White.WithAlpha(0);
        }
    }

    void InitEvent()
    {
        BgSlideArea = new SlideArea();
        var trigger = deckListMaskBgObj_.Get<EventTrigger>("Mask/Swipe");
        trigger.Clear();
        SetListScroll(trigger, BgSlideArea);
    }

    void SetListScroll(EventTrigger trigger, SlideArea slide) =>
        slide.Listen(
            trigger,
            () => RequestBackground(GachaSelectExec.LEFT_BG_IMAGE),
            () => RequestBackground(GachaSelectExec.RIGHT_BG_IMAGE)
        );

    /// <summary>A swipe restarts the wait for the next automatic change.</summary>
    void RequestBackground(GachaSelectExec request)
    {
        gachaSelectExec_ = request;
        (updateNextImageTime, isNextDecoded) = (0, false);
    }

    void UpdateCarousel()
    {
        if (activeSlot.Count > 1)
        {
            updateNextImageTime += App.Time.DeltaTime;
            // The next background is decoded a moment before the slide show moves to it.
            if (updateNextImageTime > NextImageSeconds - DecodeAheadSeconds && !isNextDecoded)
            {
                isNextDecoded = true;
                Texture.DecodeAhead(Incoming(BuckScroll.LEFT));
            }
            if (updateNextImageTime > NextImageSeconds)
            {
                isNextDecoded = false;
                updateNextImageTime = 0;
                // The timer waits its turn: overwriting a tap not yet served would drop the player's request.
                if (gachaSelectExec_ == GachaSelectExec.NONE)
                    gachaSelectExec_ = GachaSelectExec.LEFT_BG_IMAGE;
            }
        }
        if (ScrollType is BuckScroll.LEFT_START or BuckScroll.RIGHT_START)
        {
            ScrollType = ScrollType == BuckScroll.LEFT_START ? BuckScroll.LEFT : BuckScroll.RIGHT;
            StartRoutine(MoveBgImage());
        }
    }

    /// <summary>Takes the shown gacha's backgrounds; slots that show none of the old ones are cleared.</summary>
    void SetGachaBg()
    {
        for (int slot = 0; slot < 3; slot++)
            if (!activeSlot.Contains(m_StillBgId[slot]))
            {
                m_StillBgId[slot] = -1;
                m_StillBg[slot].Texture = defaultSprite_.Texture;
            }
        activeSlot.Clear();
        activeSlot.AddRange(GachaBgId.GetValueOrDefault(selectGachaID_, []));
        upDateBuckImg();
    }

    void upDateBuckImg()
    {
        if (LoadKey > 0)
        {
            m_Reserve.RemoveKey(new ReserveKey($"{LoadKey}"));
            LoadKey = -1;
        }
        mainArea.StilActive(false);
        int count = activeSlot.Count;
        if (count == 0)
            return;
        int visible = activeSlot[ImgNum % count];
        for (int slot = 0; slot < 3; slot++)
        {
            int index = (count + slot - 1 + ImgNum) % count;
            int id = activeSlot[index];
            int shown = slot;
            // The backgrounds on either side are let go as they come (see PlaceBackground): decoded, each would hold a
            // screen's pixels for nothing beside the shown one's as the scout opens.
            if (id != visible)
                App.Assets.LoadOutOfSight(Address.GachaCaseBg(id));
            m_GachaBuckSvrAssetMgr.LoadTexture(m_Reserve, Address.GachaCaseBg(id), texture =>
            {
                if (activeSlot.ElementAtOrDefault(index) != id)
                    return;
                PlaceBackground(shown, id, texture);
            });
        }
        if (masterData_.mGachaBg.Get2(visible) is { movieFlag: true } && visible > 0)
        {
            mainArea.StilActive(true);
            LoadKey = visible + StillKeyBase;
            LoadAddressableTexture(
                m_GachaSvrAssetMgr,
                mainArea.Stil,
                Address.GachaPartsMov(visible),
                new ReserveKey($"{LoadKey}")
            );
        }
    }

    void PlaceBackground(int slot, int id, Texture texture)
    {
        var image = m_StillBg[slot];
        image.Texture = texture;
        image.Color = Color.White.WithAlpha(slot == 1 ? 1 : 0);
        // The backgrounds on either side wait unseen for the next move, as files (see MoveBgImage).
        if (slot != 1)
            texture.LetGoUntilDrawn();
        m_StillBgId[slot] = id;
        var rect = m_RectTransformBg[slot];
        float x = rect.AnchoredPosition.X;
        rect.Sized(texture.Width, ScreenHeight);
        // The screen's canvas has its origin at the centre: at 375 a centred scene would hang half above the screen.
        if (id == CentredBackground)
            rect.Anchored(0.5f, 0.5f).At(x, 0);
        else
            rect.Anchored(0.5f, 1).At(x, 0);
    }

    /// <summary>Asks for a move; one that comes while another runs is dropped.</summary>
    void SetBackScroll(BuckScroll type)
    {
        if (ScrollType == BuckScroll.NONE)
            ScrollType = type;
    }

    /// <summary>The background that a move that way brings in, waiting on its side.</summary>
    IEnumerable<Texture> Incoming(BuckScroll way)
    {
        if (m_StillBg[way == BuckScroll.LEFT ? 2 : 0].Texture is { } texture)
            yield return texture;
    }

    /// <summary>Moves to the next or previous background and fades it in over a second.</summary>
    IEnumerator MoveBgImage()
    {
        int count = activeSlot.Count;
        if (count < 2 || ScrollType is not (BuckScroll.LEFT or BuckScroll.RIGHT))
        {
            ScrollType = BuckScroll.NONE;
            yield break;
        }
        var decoding = Texture.DecodeAhead(Incoming(ScrollType));
        if (!decoding.IsCompleted)
            yield return Wait.Until(() => decoding.IsCompleted);
        int fading;
        if (ScrollType == BuckScroll.LEFT)
            (ImgNum, fading) = ((ImgNum + 1) % count, 0);
        else
            (ImgNum, fading) = ((count + ImgNum - 1) % count, 2);
        upDateBuckImg();
        for (float t = 0; t < 1; t += App.Time.DeltaTime)
        {
            m_StillBg[1].Color = Color.White.WithAlpha(t);
            m_StillBg[fading].Color = Color.White.WithAlpha(1 - t);
            yield return null;
        }
        m_StillBg[1].Color = Color.White;
        m_StillBg[fading].Color = Color.White.WithAlpha(0);
        ScrollType = BuckScroll.NONE;
        // The one that faded out goes back to its file once it is no longer drawn.
        yield return null;
        yield return null;
        for (int slot = 0; slot < 3; slot += 2)
            m_StillBg[slot].Texture?.LetGoUntilDrawn();
    }
}
