/*
 * Runs the browser as a loop over one pending request. The buttons store a MainExec value in
 * m_MainExec, and RunRequests gets tests for closing and idling plus MainStepLoop, which carries
 * out the request and clears the field. What is in view is the pair m_CardList, the ids in sort
 * order, and m_CardIndex; CardId, CardRow and Owned are worked out from it at each use, so no card
 * object is kept across a reload. OnToolCreate has to run before Drive, because the loop uses
 * m_AutoLoad.
 */
namespace KelvApp;

/// <summary>
/// The makers' assist-card browser: every assist card, the player's status for it, and the server-side editors that
/// give, reset or bloom the one in view. Its other growth functions only say that they are not there.
/// </summary>
public sealed partial class DebugAssistCard : DebugEntryTool
{
    /// <summary>
    /// The values of the sorts index m_SortLabel and select the comparison. A new sort also needs a
    /// change to the places that test for RARITY and to the 2 in ChangeSortType.
    /// </summary>
    public enum SortType
    {
        CARD_ID,
        RARITY,
        NUM,
    }

    /// <summary>
    /// The four NUMBER values must stay adjacent and in this order, because MainStepLoop matches
    /// them as a range and uses their distance from NUMBER_PLUS as an array index.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        SORT_PLUS,
        SORT_MINUS,
        NUMBER_PLUS,
        NUMBER_MINUS,
        NUMBER_PLUS10,
        NUMBER_MINUS10,
        GET_CARD,
        GET_CARD_AS_GIFT,
        RESET_CARD,
        GROW_ALL_MAX,
        EDIT_BLOOM,
        EDIT_PANEL,
        EDIT_LEVEL,
        LOAD_IMAGE,
        AUTO_LOAD,
        HIDE_UI,
        SHOW_UI,
    }

    const string NotAvailableText = "未実装の機能です。";

    static readonly string[] m_SortLabel = ["ソート：アシストカード番号", "ソート：レアリティ"];

    /// <summary>
    /// Equal rarities fall back to the card number. List.Sort is not stable, so without that the
    /// cards of one rarity could change places between sorts.
    /// </summary>
    static readonly Comparison<MAssistCard.One>[] m_SortComparison =
    [
        (a, b) => a.assist_card_id.CompareTo(b.assist_card_id),
        (a, b) => a.rarity != b.rarity ? a.rarity.CompareTo(b.rarity) : a.assist_card_id.CompareTo(b.assist_card_id),
    ];

    /// <summary>
    /// The pending request; NONE means idle. It holds a single value, so a later press replaces one
    /// that has not been handled yet.
    /// </summary>
    MainExec m_MainExec;
    SortType m_SortType = SortType.CARD_ID;
    DebugAutoLoad m_AutoLoad = null!;

    /// <summary>The entries are the assist card ids themselves.</summary>
    int CardId => m_CardList.Count > 0 ? m_CardList[m_CardIndex] : 0;

    /// <summary>The assist cards of the tables, which are there only while assist cards are not sealed.</summary>
    IEnumerable<MAssistCard.One> Rows => m_MasterData.mAssistCard?.dict.Values ?? Enumerable.Empty<MAssistCard.One>();

    /// <summary>
    /// Null when the assist card table is absent, so callers test it before they use the card.
    /// </summary>
    MAssistCard.One? CardRow => m_MasterData.mAssistCard?.Get(CardId);

    HaveAssistCard? Owned(int cardId) => m_UserData.GetHaveAssistCardFromCardId(cardId);

    public override IEnumerator Drive() => MainStep();

    protected override void OnToolCreate(float depth)
    {
        base.OnToolCreate(depth);
        m_AutoLoad = new DebugAutoLoad(m_UI, LoadImage);
        // The dialogs start hidden; otherwise they would lie over the browser from the start.
        foreach (var dialog in new[] { "EditBloomDialog", "EditPanelDialog", "EditLevelDialog" })
            Get("UICanvas/" + dialog).SetActive(false);
        m_Dialog.SetActive(false);
    }

    void InitMain()
    {
        m_DefaultSprite = Util.LoadDefaultSprite();
        UpdateSortLabel();
        // The list must exist before the next line, which reads the card in view from it.
        m_CardList = CraeteCardList(Rows, m_SortType);
        UpdateCardInformation();
        BindEditorRequests<MainExec>(exec => m_MainExec = exec);
        // Starts the loop idle. A CLOSE left from an earlier run would otherwise end it at once.
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        // Being in an iterator, the setup runs when the coroutine is first advanced, not when
        // Drive is called.
        InitMain();
        yield return RunRequests(() => m_MainExec == MainExec.CLOSE, () => m_MainExec == MainExec.NONE, MainStepLoop);
    }

    IEnumerator MainStepLoop()
    {
        switch (m_MainExec)
        {
            case MainExec.SORT_PLUS or MainExec.SORT_MINUS:
                ChangeSortType(m_MainExec == MainExec.SORT_PLUS ? 1 : -1);
                break;
            case >= MainExec.NUMBER_PLUS and <= MainExec.NUMBER_MINUS10:
                // The order matches the enum: NUMBER_PLUS10 lies 2 after NUMBER_PLUS, so it takes
                // steps[2], which is 10.
                int[] steps = [1, -1, 10, -10];
                ChangeCardIndex(steps[m_MainExec - MainExec.NUMBER_PLUS]);
                break;
            case MainExec.GET_CARD or MainExec.GET_CARD_AS_GIFT:
                yield return GetAssistCard(isGift: m_MainExec == MainExec.GET_CARD_AS_GIFT);
                break;
            case MainExec.RESET_CARD:
                yield return ResetAssistCard();
                break;
            case MainExec.GROW_ALL_MAX:
                yield return GrowAllMax();
                break;
            case MainExec.EDIT_BLOOM:
                yield return EditBloom();
                break;
            case MainExec.EDIT_PANEL:
                yield return EditPanel();
                break;
            case MainExec.EDIT_LEVEL:
                yield return EditLevel();
                break;
            case MainExec.LOAD_IMAGE:
                LoadImage();
                break;
            case MainExec.AUTO_LOAD:
                m_AutoLoad.Toggle();
                break;
            case MainExec.HIDE_UI or MainExec.SHOW_UI:
                m_UI.SetActive(m_MainExec == MainExec.SHOW_UI);
                break;
        }
        // A request made while a function ran, even the close, is dropped with it.
        m_MainExec = MainExec.NONE;
        yield return null;
    }

    /// <summary>One entry per assist card, in the order of the sort type.</summary>
    public static List<int> CraeteCardList(IEnumerable<MAssistCard.One> cards, SortType sort)
    {
        // ToList makes a copy, so the sort leaves the order of the source rows alone.
        var rows = cards.ToList();
        // A sort type other than RARITY falls back to the card number.
        rows.Sort(m_SortComparison[sort is SortType.RARITY ? 1 : 0]);
        return rows.ConvertAll(row => row.assist_card_id);
    }

    void UpdateSortLabel() => m_UI.Get<Text>("Sort/Text").Value = m_SortLabel[m_SortType is SortType.RARITY ? 1 : 0];

    void ChangeSortType(int direction)
    {
        // Taken before the index and the list change, because CardId is read through both; it lets
        // the same card stay in view after sorting.
        int entry = CardId;
        m_CardIndex = 0;
        // The added 2 keeps the sum from going negative, as % in C# keeps the sign: from 0 with
        // direction -1 it gives 1 % 2 = 1, and from 1 with direction 1 it gives 4 % 2 = 0.
        m_SortType = (SortType)(((int)m_SortType + direction + 2) % 2);
        m_CardList = CraeteCardList(Rows, m_SortType);
        // IndexOf gives -1 when the card is not in the new list, or the list is empty; Max turns
        // that into the first position.
        m_CardIndex = Math.Max(0, m_CardList.IndexOf(entry));
        UpdateSortLabel();
        UpdateCardInformation();
        m_AutoLoad.Stepped();
    }

    void ChangeCardIndex(int difference)
    {
        m_CardIndex = DebugCardEditor.Wrapped(m_CardIndex, difference, m_CardList.Count);
        UpdateCardInformation();
        m_AutoLoad.Stepped();
    }

    /// <summary>The number line and one line of release and ownership; the art loads only when asked for.</summary>
    void UpdateCardInformation()
    {
        // Without a card the texts keep what they showed before.
        if (m_CardList.Count == 0 || CardRow is not { } card)
            return;
        // The index counts from 0 and the display from 1, so index 0 of 120 cards shows as
        // (1/120).
        m_UI.Get<Text>("Number/Text").Value = $"({m_CardIndex + 1}/{m_CardList.Count}) {CardId} : {card.name}";
        m_UI.Get<Text>("Implementation/Text").Value =
            $"実装日：{DebugCardAll.ReleaseText(card.implementation, Util.JapaneseDate())}\u3000{DebugCardStatus.OwnershipText(Owned(CardId))}";
    }

    void LoadImage()
    {
        m_Reserve.RemoveAll();
        var canvas = Get("UICanvas");
        // The default picture goes in first, so the art of the previous card is not left standing
        // while the new textures load.
        foreach (var path in new[] { "Image", "UI/Icon", "UI/Middle" })
            canvas.Get<RawImage>(path).Texture = m_DefaultSprite?.Texture;
        var iconFrame = canvas.Get<ImageControl>("UI/Icon/Rarity");
        var middleFrame = canvas.Get<ImageControl>("UI/Middle/Rarity");
        iconFrame.Change(0);
        middleFrame.Change(0);
        if (CardRow is not { } card)
            return;
        // The callback keeps the card it was queued for, so the frame gets that card's rarity even
        // if the view has moved on. The frame changes together with its texture and stays at 0
        // until then.
        void Queue(string path, string address, ImageControl? frame = null) =>
            m_SvrAssetMgr.LoadTexture(m_Reserve, address, texture =>
            {
                canvas.Get<RawImage>(path).Texture = texture;
                frame?.Change(card.rarity);
            });
        // The still has no rarity frame, so its callback sets the texture alone.
        Queue("Image", Address.AssistCardStill(card.assist_card_id));
        Queue("UI/Middle", Address.AssistCardMiddle(card.assist_card_id), middleFrame);
        Queue("UI/Icon", Address.AssistCardIcon(card.assist_card_id), iconFrame);
    }
}
