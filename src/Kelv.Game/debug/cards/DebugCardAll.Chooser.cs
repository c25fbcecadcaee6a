namespace KelvApp;

// The chooser: the characters, then a character's cards newest first, filtered by rarity and ownership; a tapped card
// becomes the browser's entry.
public sealed partial class DebugCardAll
{
    /// <summary>The characters flagged "other", taken together.</summary>
    public const int OtherGroup = 999;

    /// <summary>A release day from 2099 on stands for "not planned yet"; such cards go last.</summary>
    const int UnplannedDay = 20990000;

    static readonly string[] RarityNames = ["", "N", "R", "SR", "SSR"];

    int m_CharaID;
    int m_CardID;
    float m_ScrollPosition = 1;
    readonly List<int> m_ScrollContentsList = [];
    bool m_SSRSelect = true,
        m_SRSelect = true,
        m_RSelect = true,
        m_NSelect = true,
        m_HaveSelect;
    Node m_ChooserWindow = null!;
    QRWScrollView? m_ChooserList;

    /// <summary>What each row shows a picture of, so that a row refilled with the same entry keeps its picture.</summary>
    readonly Dictionary<Node, string> m_RowPictures = [];
    readonly Dictionary<Node, int> m_RowKeys = [];

    void BindChooser()
    {
        m_ChooserWindow = m_UI.Get("CharaScrollWindow");
        foreach (var name in new[] { "SSRButton", "SRButton", "RButton", "NButton" })
            Filter(name).SetActive(true);
        Filter("HaveButton").SetActive(false);
    }

    Node Filter(string button) => m_ChooserWindow.Get($"RarityButtonContainer/{button}/CheckBox/Check");

    void BindChooserButtons()
    {
        m_UI.Get<QRWCommonButton>("CharaChoiceButton")
            .SetOnClick(() =>
            {
                if (m_ChooserWindow.ActiveSelf)
                    CloseChooser();
                else
                    InitCharaCoiceWindow();
            });
        m_ChooserWindow
            .Get<QRWCommonButton>("SearchBackButton")
            .SetOnClick(() =>
            {
                m_CharaID = 0;
                CreateCharaList();
            });
        void Toggle(string name, Func<bool> flip)
        {
            m_ChooserWindow
                .Get<QRWCommonButton>($"RarityButtonContainer/{name}")
                .SetOnClick(() =>
                {
                    Filter(name).SetActive(flip());
                    if (m_CharaID != 0)
                        CreateCharaCardList();
                });
        }
        Toggle("SSRButton", () => m_SSRSelect = !m_SSRSelect);
        Toggle("SRButton", () => m_SRSelect = !m_SRSelect);
        Toggle("RButton", () => m_RSelect = !m_RSelect);
        Toggle("NButton", () => m_NSelect = !m_NSelect);
        Toggle("HaveButton", () => m_HaveSelect = !m_HaveSelect);
    }

    void InitCharaCoiceWindow()
    {
        m_ChooserWindow.SetActive(true);
        m_UI.Get<Text>("CharaChoiceButton/Text").Value = "タブ閉じる";
        ShowChooserTools(m_CharaID != 0);
        if (m_CharaID != 0)
            CreateCharaCardList();
        else
            CreateCharaList();
    }

    void CloseChooser()
    {
        m_ChooserWindow.SetActive(false);
        m_UI.Get<Text>("CharaChoiceButton/Text").Value = ChooserLabel(m_MasterData, m_CharaID);
    }

    public static string ChooserLabel(MasterData master, int charaId) =>
        charaId switch
        {
            0 => "キャラクターを指定",
            OtherGroup => "その他カード一覧",
            _ => (master.mChara.Get(charaId)?.name ?? "") + "カード一覧",
        };

    void ShowChooserTools(bool shown)
    {
        m_ChooserWindow.Get("SearchBackButton").SetActive(shown);
        m_ChooserWindow.Get("RarityButtonContainer").SetActive(shown);
    }

    /// <summary>Characters with cards in id order, then the "other" group.</summary>
    public static List<int> CharaEntries(MasterData master) =>
        [
            .. master
                .mChara.dict.Values.Where(chara =>
                    !chara.sort_other && master.mCard.GetCardIdDictList(chara.chara_id).Count > 0
                )
                .Select(chara => chara.chara_id)
                .Order(),
            OtherGroup,
        ];

    static IEnumerable<MChara.One> OtherCharas(MasterData master) =>
        master.mChara.dict.Values.Where(chara => chara.sort_other);

    void CreateCharaList()
    {
        m_CardID = 0;
        FillChooser(CharaEntries(m_MasterData));
        ShowChooserTools(false);
        StartRoutine(RestoreScroll());
    }

    IEnumerator RestoreScroll()
    {
        yield return null;
        if (m_ChooserList?.GetScrollRect() is { } scroll)
            scroll.VerticalPosition = m_ScrollPosition;
    }

    void CreateCharaCardList()
    {
        if (m_CharaID == 0)
        {
            Util.Tr("キャラID未指定");
            FillChooser([]);
            return;
        }
        var filters = new Filters(m_SSRSelect, m_SRSelect, m_RSelect, m_NSelect, m_HaveSelect);
        FillChooser(CharaCards(m_MasterData, m_UserData, m_CharaID, filters));
        if (m_ChooserList?.GetScrollRect() is { } scroll)
            scroll.VerticalPosition = 1;
    }

    public readonly record struct Filters(bool SSR, bool SR, bool R, bool N, bool Have)
    {
        public bool Passes(int rarity) =>
            rarity switch
            {
                4 => SSR,
                3 => SR,
                2 => R,
                1 => N,
                _ => true,
            };
    }

    static int ReleaseDay(MCard.One card) => card.implementation?.ToDayInt() ?? 0;

    /// <summary>A character's cards as the chooser lists them: newest first, those not planned yet last.</summary>
    public static List<int> CharaCards(MasterData master, UserData player, int charaId, Filters filters)
    {
        if (charaId == OtherGroup)
        {
            var others = OtherCharas(master).Select(chara => chara.chara_id).ToHashSet();
            var rows = master
                .mCard.dict.Values.Where(card => others.Contains(card.chara_id) && filters.Passes(card.rarity))
                .Where(card => !filters.Have || player.GetHaveCardId(card.card_id) is not null)
                .OrderBy(ReleaseDay)
                .Reverse();
            return [.. rows.Select(card => card.card_id)];
        }
        var owned = player.GetHaveCard_CharaID(charaId).Select(card => card.card_id).ToHashSet();
        var newest = master
            .mCard.GetCardIdDictList(charaId)
            .Where(card => filters.Passes(card.rarity) && (!filters.Have || owned.Contains(card.card_id)))
            .OrderBy(ReleaseDay)
            .ThenBy(card => card.rarity)
            .Reverse()
            .ToList();
        return
        [
            .. newest.Where(card => ReleaseDay(card) <= UnplannedDay).Select(card => card.card_id),
            .. newest.Where(card => ReleaseDay(card) > UnplannedDay).Select(card => card.card_id),
        ];
    }

    // The rows are a recycled list rather than one copy of the row per entry: rows that scroll away are refilled.
    void FillChooser(List<int> ids)
    {
        m_ScrollContentsList.Clear();
        m_ScrollContentsList.AddRange(ids);
        var list = m_ChooserWindow.Get("ListScroll");
        m_ChooserList = list.Get<QRWScrollView>("Scroll");
        m_ChooserList.Initialize(list, ids.Count, (_, index, node) => FillChooserRow(node, index));
    }

    void FillChooserRow(Node row, int index)
    {
        if (index >= m_ScrollContentsList.Count)
            return;
        int id = m_ScrollContentsList[index];
        var icon = row.Get<RawImage>("CardButton/CardIcon");
        // One key per recycled row, so that a row's late picture gives way to its next one.
        if (!m_RowKeys.TryGetValue(row, out int rowKey))
            m_RowKeys[row] = rowKey = m_RowKeys.Count;
        var key = new ReserveKey($"chooser{rowKey}");
        var button = row.Get<QRWCommonButton>("CardButton");
        if (m_CharaID == 0)
        {
            var others = OtherCharas(m_MasterData).ToList();
            var cards =
                id == OtherGroup
                    ? others.SelectMany(chara => m_MasterData.mCard.GetCardIdDictList(chara.chara_id)).ToList()
                    : m_MasterData.mCard.GetCardIdDictList(id);
            string address =
                id == OtherGroup
                    ? others.Select(chara => m_MasterData.mCard.GetCardIdDictList(chara.chara_id)).FirstOrDefault()
                        is [var first, ..]
                        ? Address.CardIcon(first.card_id, 1)
                        : ""
                    : Address.MiniCharaIcon(id);
            SetRow(
                id == OtherGroup ? "その他" : m_MasterData.mChara.Get(id)?.name ?? "不正なキャラID",
                $"カード枚数:{cards.Count}",
                address
            );
            button.SetOnClick(() =>
            {
                m_CharaID = id;
                ShowChooserTools(true);
                m_ScrollPosition = m_ChooserList?.GetScrollRect()?.VerticalPosition ?? 1;
                CreateCharaCardList();
            });
            return;
        }
        var card = m_MasterData.mCard.Get(id);
        string rarity = card?.rarity is >= 1 and <= 4 ? RarityNames[card.rarity] : "該当なし";
        string day = card?.implementation?.ToDayString() ?? "初期実装";
        SetRow(card?.name ?? "該当データなし", $"{rarity}  {day}", Address.CardIcon(id, 1));
        button.SetOnClick(() =>
        {
            m_CardID = id;
            m_CardIndex = Math.Max(0, m_CardList.IndexOf(id * 10));
            UpdateCardInformation();
        });

        void SetRow(string text1, string text2, string address)
        {
            row.Get<Text>("CardButton/Text1").Value = text1;
            row.Get<Text>("CardButton/Text2").Value = text2;
            if (m_RowPictures.GetValueOrDefault(row) == address)
                return;
            m_RowPictures[row] = address;
            icon.Texture = m_DefaultSprite?.Texture;
            if (address != "")
                LoadAddressableTexture(m_SvrAssetMgr, icon, address, key);
        }
    }
}
