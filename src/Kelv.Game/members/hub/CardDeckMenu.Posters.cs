/*
 * Shows the hub's poster on its easel, opens it at full size and lets the player pick another from
 * a scrolling list. PosterChoiceStep fills the list, then loops over PosterListStep and a
 * confirmation until the player agrees or leaves without a choice. The steps pass the choice on
 * through m_SelectedPosterId, where a value below 1 means that nothing is chosen. The bind methods
 * have to run first, since they find the nodes and the clear texture that the steps use.
 */
namespace KelvApp;

// The poster on the easel, and its full-size view.
public sealed partial class CardDeckMenu
{
    QRWCommonButton m_PosterButton;
    Node m_PosterNewMark;
    RawImage m_PosterImage;
    /// <summary>
    /// Put into an image before its poster is loaded, so that a former picture does not stay on
    /// view meanwhile.
    /// </summary>
    Texture? m_ClearTexture;
    Node m_FullPosterObj;
    RawImage m_FullPosterImage;
    QRWCommonButton m_FullPosterButton;
    /// <summary>
    /// The poster tapped in the list, or 0 for none. It must be 0 when the list opens, or the wait
    /// in PosterListStep ends at once.
    /// </summary>
    int m_SelectedPosterId;

    void BindPosterEasel()
    {
        var easel = Get("SeparateBg/Bg/Bot/Poster");
        m_PosterButton = easel.Get<QRWCommonButton>("Easel/Button");
        m_PosterNewMark = easel.Get("Easel/new");
        m_PosterImage = easel.Get<RawImage>("Easel/PosterImage");
        easel.SetActive(!Tutorial.SealPoster);
        m_PosterNewMark.SetActive(false);
        if (Tutorial.SealPoster)
            Get("SeparateBg/Bg/Bot/Bus/image").SetPosX(0);
    }

    void BindPosterViews()
    {
        m_FullPosterObj = Get("PosterCanvas/Poster");
        m_FullPosterImage = m_FullPosterObj.Get<RawImage>("Image");
        m_FullPosterButton = m_FullPosterObj.Get<QRWCommonButton>("Button");
        m_FullPosterObj.SetActive(false);
        m_ClearTexture = Util.LoadDefaultSprite().Texture;
        BindPosterList();
    }

    public void LoadPosterImage()
    {
        if (Tutorial.SealPoster)
            return;
        // Cleared before the check, so an id below 1 or one without a master row leaves the easel
        // blank instead of showing the former poster.
        m_PosterImage.Texture = m_ClearTexture;
        if (userData_.PosterId >= 1 && masterData_.mPoster?.Get(userData_.PosterId) is { } poster)
            LoadAddressableTexture(m_CardSvrAssetMgr, m_PosterImage, Address.StoryStillThumb(poster.thumb_id));
    }

    IEnumerator PosterExpandStep()
    {
        // A poster chosen in the list goes before the equipped one: with 7 chosen and 3 equipped,
        // 7 opens.
        int id = m_SelectedPosterId >= 1 ? m_SelectedPosterId : userData_.PosterId;
        if (id < 1 || Tutorial.SealPoster || masterData_.mPoster?.Get(id) is not { } poster)
            yield break;
        // Makes UpdateFloor pause the figures and close their balloon while the poster is open.
        // The reset at the end has to be reached from here on, or the floor stays still.
        bHoldCharaAciton = true;
        m_FullPosterImage.Texture = m_ClearTexture;
        bool closed = false,
            failed = false;
        // The view is switched on only inside this callback, so its active state later tells
        // whether the picture arrived.
        m_CardSvrAssetMgr.LoadTexture(m_Reserve, Address.StoryStill(poster.still_id), texture =>
        {
            if (poster.voice_id >= 1)
                sound_.LoadAndPlayVoice(
                    m_SpineSvrAssetMgr,
                    masterData_.mSystemVoice?.voice_id_list.Contains(poster.voice_id) == true
                        ? Address.SystemVoice(poster.voice_id)
                        : Address.StoryVoice(poster.voice_id)
                );
            else
                sound_.PlaySe(Sound.Se.OPEN);
            m_FullPosterImage.Texture = texture;
            m_FullPosterButton.SetOnClick(() => closed = true);
            m_FullPosterObj.SetActive(true);
        });
        yield return null;
        // The load has had one frame by now; the connecting effect comes up only if something is
        // still pending.
        if (m_Reserve.Any())
        {
            Root.Get().SetConnectingEffect(true);
            yield return Wait.Until(() => !m_Reserve.Any());
            Root.Get().SetConnectingEffect(false);
        }
        // The view was inactive before the load, so if it still is, there is nothing to close: the
        // wait and the closing sound are skipped.
        failed = !m_FullPosterObj.ActiveSelf;
        if (!failed)
            yield return Wait.Until(() => closed || Util.IsPressEscape());
        sound_.StopVoice();
        if (!failed)
            sound_.PlaySe(Sound.Se.CLOSE);
        m_FullPosterObj.SetActive(false);
        bHoldCharaAciton = false;
        if (m_SelectedPosterId > 0)
            m_SelectedPosterId = 0;
    }

    const int PostersPerRow = GalleryScene.Node_gallery_still.NODE_NUM;
    const int PosterRowPool = 10;

    Node m_PosterChangeObj;
    Animator m_PosterChangeAnim;
    Node m_PosterChangeScrollObj;
    ScrollView? m_PosterChangeScrollRect;
    QRWScrollViewWrapper? m_PosterChangeScroll;
    readonly Dictionary<int, GalleryScene.Node_gallery_still> m_NodeStillList = [];
    readonly List<int> m_OpenPosterList = [];

    void BindPosterList()
    {
        m_PosterChangeObj = Get("FrontCanvas/Safe/gallery_still");
        m_PosterChangeAnim = m_PosterChangeObj.Get<Animator>("window_011");
        m_PosterChangeScrollObj = m_PosterChangeObj.Get("window_011/ScrollV/ScrollV");
        m_PosterChangeObj.SetActive(false);
    }

    IEnumerator PosterChoiceStep()
    {
        yield return InitPosterList();
        // A refused confirmation comes back here. The list was filled and sorted before the loop,
        // so it keeps its order.
        while (true)
        {
            yield return PosterListStep();
            // The flags are cleared once the list has closed, whether or not a poster was picked.
            yield return ClearNewPosterFlags();
            if (m_SelectedPosterId < 1)
            {
                m_SelectedPosterId = 0;
                ShowPosterNewMarks();
                yield break;
            }
            bool agreed = false;
            yield return SimplePosterDialogStep(m_CardSvrAssetMgr, m_SelectedPosterId, () => agreed = true);
            if (agreed)
            {
                // This changes the user data; the id goes to the server with the deck in SaveDeck.
                userData_.SetPosterId(m_SelectedPosterId);
                LoadPosterImage();
                m_SelectedPosterId = 0;
                ShowPosterNewMarks();
                yield break;
            }
            // Without this the next PosterListStep would take the refused poster as a fresh
            // choice.
            m_SelectedPosterId = 0;
        }
    }

    void ShowPosterNewMarks()
    {
        topMiniChara.PosterNewMark.SetActive(userData_.isExistNewPoster);
        CardTop_.SetNewMarkActive(4, userData_.isExistNewPoster);
    }

    IEnumerator InitPosterList()
    {
        if (!userData_.m_IsLoadOpenPosterList)
            yield return FetchConnecting(DBConnect.Get().GetPosterList(), userData_.LoadOpenPosterDB);
        m_OpenPosterList.Clear();
        // True sorts above false in descending order, so the equipped poster comes first. The rest
        // follow by sort_id, with the id settling ties.
        m_OpenPosterList.AddRange(
            userData_
                .GetOpenPosterList()
                .OrderByDescending(id => id == userData_.PosterId)
                .ThenBy(id => masterData_.mPoster?.Get(id)?.sort_id ?? 0)
                .ThenBy(id => id)
        );
        // Rounds up so that a part-filled last row counts: at 4 to a row, 9 posters would give (9
        // + 3) / 4 = 3 rows.
        CreatePosterScroll((m_OpenPosterList.Count + PostersPerRow - 1) / PostersPerRow);
    }

    void CreatePosterScroll(int rows)
    {
        // The scroll is built on the first visit and only resized afterwards, until
        // ReleasePosterList drops it.
        if (m_PosterChangeScroll is { } scroll)
        {
            scroll.resize(rows, UpdatePosterRow, PosterRowPool, 0);
            return;
        }
        var view = m_PosterChangeScrollObj.Get<QRWScrollView>("Scroll");
        // Must be set before Initialize, because WrapPosterRow hands it to each row it wraps.
        m_PosterChangeScrollRect = view.GetScrollRect();
        m_PosterChangeScroll = new() { mQRWScrollView = view };
        m_PosterChangeScroll.Initialize(
            m_PosterChangeScrollObj,
            rows,
            UpdatePosterRow,
            onInitialize: _ => m_NodeStillList.Clear(),
            onNodeInitialize: WrapPosterRow,
            NodeCnt: PosterRowPool
        );
    }

    /// <summary>The list's rows are the gallery's still rows, whose thumbnails scroll the list when dragged.</summary>
    void WrapPosterRow(int slot, Node row) =>
        m_NodeStillList[slot] = new GalleryScene.Node_gallery_still(row, m_PosterChangeScrollRect!);

    /// <summary>
    /// Fills one pooled row. Here slot names the reused row object and rowIndex the row of the list
    /// it now stands for, so every cell is set afresh, marks and lock included.
    /// </summary>
    void UpdatePosterRow(int slot, int rowIndex, Node row)
    {
        if (Tutorial.SealPoster || !m_NodeStillList.TryGetValue(slot, out var wrapped))
            return;
        foreach (var (i, thumb) in wrapped.nodes.Index())
        {
            // Position in the sorted list: at 4 to a row, cell 1 of row 2 would be 2 * 4 + 1 = 9.
            // Positions past the end hide their cell.
            int k = rowIndex * PostersPerRow + i;
            if (k >= m_OpenPosterList.Count)
            {
                thumb.SetActive(false);
                continue;
            }
            int id = m_OpenPosterList[k];
            thumb.SetActive(true);
            thumb.icon_still.Texture = m_ClearTexture;
            thumb.SetLock(false);
            thumb.SetSetting(id == userData_.PosterId && id > 0);
            thumb.SetNew(userData_.IsNewOpenedPoster(id));
            // The last argument is numbered by pool slot and cell, so a cell keeps the same key
            // whichever poster it shows.
            if (masterData_.mPoster?.Get(id) is { } poster)
                LoadAddressableTexture(
                    m_CardSvrAssetMgr,
                    thumb.icon_still,
                    Address.StoryStillThumb(poster.thumb_id),
                    $"poster{slot * PostersPerRow + i + 1}"
                );
            // Setting the id is what ends the wait in PosterListStep. The id is declared inside
            // the loop, so each button keeps its own.
            thumb.Button.SetOnClick(() =>
            {
                m_SelectedPosterId = id;
                sound_.PlaySe(Sound.Se.CATEGORY_OK);
            });
        }
    }

    IEnumerator PosterListStep()
    {
        m_PosterChangeObj.SetActive(true);
        sound_.PlaySe(Sound.Se.OPEN);
        m_BackBlur.Enabled = true;
        yield return UIHelper.WaitAnimation(m_PosterChangeAnim, "In");
        // When ProcCommon ends the wait the id is still 0, which PosterChoiceStep reads as
        // leaving.
        yield return Wait.Until(() => m_SelectedPosterId >= 1 || ProcCommon());
        yield return UIHelper.WaitAnimation(m_PosterChangeAnim, "Out");
        m_BackBlur.Enabled = false;
        m_PosterChangeObj.SetActive(false);
        m_Common?.InitPushState();
    }

    void ReleasePosterList()
    {
        m_PosterChangeScroll?.Release();
        // Null makes the next CreatePosterScroll build the scroll again instead of resizing a
        // released one.
        m_PosterChangeScroll = null;
    }

    IEnumerator ClearNewPosterFlags()
    {
        // The server is asked only when something is new; the local flags are cleared either way.
        if (userData_.isExistNewPoster)
            yield return Fetch(DBConnect.Get().ClearAllPosterNewFlags(), _ => { });
        userData_.ClearAllNewPosterFlags();
    }
}
