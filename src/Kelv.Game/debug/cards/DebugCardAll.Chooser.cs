/*
 * Shows a scrolling list in two levels: characters, then the cards of the chosen one. m_CharaID
 * decides the level, with 0 for the character list and 999 for the "other" group, and it survives
 * closing, so reopening returns to the same level. CreateCharaList and CreateCharaCardList both
 * clear the rows and rebuild them through AddChooserRow. The filter buttons flip the select
 * fields, which CharaCards receives as a Filters value. A tapped card sets m_CardID and
 * m_CardIndex and refreshes the card information.
 */
namespace KelvApp;

// The chooser: the characters, then a character's cards newest first, filtered by rarity and ownership; a tapped card
// becomes the browser's entry.
public sealed partial class DebugCardAll
{
    /// <summary>The characters flagged "other", taken together.</summary>
    public const int OtherGroup = 999;

    /// <summary>A release day from 2099 on stands for "not planned yet"; such cards go last.</summary>
    const int UnplannedDay = 20990000;

    /// <summary>
    /// Indexed by rarity from 1 to 4; the empty entry at 0 keeps the numbers aligned.
    /// </summary>
    static readonly string[] RarityNames = ["", "N", "R", "SR", "SSR"];

    int m_CharaID;
    int m_CardID;
    /// <summary>
    /// Position of the character list, saved when a character is tapped and restored on the way
    /// back. A new card list starts at 1.
    /// </summary>
    float m_ScrollPosition = 1;
    /// <summary>
    /// The row nodes on show. m_ScrollContentsList holds the matching ids at the same indexes, so
    /// both are filled and cleared together.
    /// </summary>
    readonly List<Node> m_ScrollObjectList = [];
    readonly List<int> m_ScrollContentsList = [];
    /// <summary>
    /// The starting values must match the check marks that BindChooser sets: four rarities on,
    /// ownership off.
    /// </summary>
    bool m_SSRSelect = true,
        m_SRSelect = true,
        m_RSelect = true,
        m_NSelect = true,
        m_HaveSelect;
    Node m_ChooserWindow = null!;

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
        // Calling flip changes the field and returns its new value, so mark and field move
        // together. The list is rebuilt only while a character is chosen, since the filters do not
        // apply to the character list.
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

    /// <summary>
    /// An id missing from the master data gives the bare suffix instead of failing.
    /// </summary>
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
        ClearChooser();
        // Going back to the characters drops the chosen card.
        m_CardID = 0;
        var others = OtherCharas(m_MasterData).ToList();
        // This node is the pattern for the rows. It stays hidden, and AddChooserRow activates its
        // copies.
        m_ChooserWindow.Get("ListScroll/CardButton").SetActive(false);
        foreach (int id in CharaEntries(m_MasterData))
        {
            Node row;
            if (id == OtherGroup)
            {
                // The group's count is the sum over its characters, and its icon is the first card
                // of the first of them. If that character has no card, or there is none, the empty
                // address makes AddChooserRow skip the icon.
                int count = others.Sum(chara => m_MasterData.mCard.GetCardIdDictList(chara.chara_id).Count);
                string icon =
                    others is [var first, ..] && m_MasterData.mCard.GetCardIdDictList(first.chara_id) is [var card, ..]
                        ? Address.CardIcon(card.card_id, 1)
                        : "";
                row = AddChooserRow(id, "その他", $"カード枚数:{count}", icon);
            }
            else
                row = AddChooserRow(
                    id,
                    m_MasterData.mChara.Get(id)?.name ?? "不正なキャラID",
                    $"カード枚数:{m_MasterData.mCard.GetCardIdDictList(id).Count}",
                    Address.MiniCharaIcon(id)
                );
            row.Get<QRWCommonButton>()
                .SetOnClick(() =>
                {
                    m_CharaID = id;
                    ShowChooserTools(true);
                    // Must be saved before CreateCharaCardList, which moves the same scroll view
                    // to 1.
                    m_ScrollPosition = ChooserScroll.VerticalPosition;
                    CreateCharaCardList();
                });
        }
        ShowChooserTools(false);
        StartRoutine(RestoreScroll());
    }

    IEnumerator RestoreScroll()
    {
        // The position is set a frame after the rows were rebuilt, not in the same call.
        yield return null;
        ChooserScroll.VerticalPosition = m_ScrollPosition;
    }

    void CreateCharaCardList()
    {
        ClearChooser();
        ChooserScroll.VerticalPosition = 1;
        // Without a character there is nothing to list; the old rows are already gone at this
        // point.
        if (m_CharaID == 0)
        {
            Util.Tr("キャラID未指定");
            return;
        }
        var filters = new Filters(m_SSRSelect, m_SRSelect, m_RSelect, m_NSelect, m_HaveSelect);
        foreach (int id in CharaCards(m_MasterData, m_UserData, m_CharaID, filters))
        {
            var card = m_MasterData.mCard.Get(id);
            // A missing card fails the range pattern just as a rarity outside 1 to 4 does, so both
            // get the fallback text and the array is not read out of range.
            string rarity = card?.rarity is >= 1 and <= 4 ? RarityNames[card.rarity] : "該当なし";
            string day = card?.implementation?.ToDayString() ?? "初期実装";
            AddChooserRow(id, card?.name ?? "該当データなし", $"{rarity}  {day}", Address.CardIcon(id, 1))
                .Get<QRWCommonButton>()
                .SetOnClick(() =>
                {
                    m_CardID = id;
                    // m_CardList is searched by card id times ten: card 11000 is looked up as
                    // 110000. IndexOf gives -1 if the entry is not there.
                    m_CardIndex = m_CardList.IndexOf(id * 10);
                    UpdateCardInformation();
                });
        }
    }

    public readonly record struct Filters(bool SSR, bool SR, bool R, bool N, bool Have)
    {
        /// <summary>
        /// A rarity outside 1 to 4 passes whatever the filters say, so no button can hide such a
        /// card.
        /// </summary>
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

    /// <summary>
    /// Undated cards count as 0, the oldest, in line with the "初期実装" text of their rows. In a
    /// newest-first list they follow the dated ones.
    /// </summary>
    static int ReleaseDay(MCard.One card) => card.implementation?.ToDayInt() ?? 0;

    /// <summary>A character's cards as the chooser lists them: newest first, those not planned yet last.</summary>
    public static List<int> CharaCards(MasterData master, UserData player, int charaId, Filters filters)
    {
        // The group has no card list of its own, so the whole card table is searched for its
        // characters. Reversing the ascending sort puts the newest first.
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
        // Collected once as a set, so the ownership filter does not search the player's cards
        // again for each row.
        var owned = player.GetHaveCard_CharaID(charaId).Select(card => card.card_id).ToHashSet();
        // Sorted upwards by day, then rarity, and reversed as a whole, so the higher rarity leads
        // within a day. An SR and an SSR of 20230401, an undated N and an R of 20990101 come out
        // as R, SSR, SR, N.
        var newest = master
            .mCard.GetCardIdDictList(charaId)
            .Where(card => filters.Passes(card.rarity) && (!filters.Have || owned.Contains(card.card_id)))
            .OrderBy(ReleaseDay)
            .ThenBy(card => card.rarity)
            .Reverse()
            .ToList();
        // Splitting at 20990000 moves the unplanned cards behind the rest and keeps the order
        // within both parts: the example becomes SSR, SR, N, R.
        return
        [
            .. newest.Where(card => ReleaseDay(card) <= UnplannedDay).Select(card => card.card_id),
            .. newest.Where(card => ReleaseDay(card) > UnplannedDay).Select(card => card.card_id),
        ];
    }

    ScrollView ChooserScroll => m_ChooserWindow.Get<ScrollView>("ListScroll");

    void ClearChooser()
    {
        // The nodes are destroyed before the lists are emptied, as the list is what leads to them.
        foreach (var row in m_ScrollObjectList)
            row.Destroy();
        m_ScrollObjectList.Clear();
        m_ScrollContentsList.Clear();
    }

    Node AddChooserRow(int id, string text1, string text2, string icon)
    {
        var row = m_ChooserWindow
            .Get("ListScroll/CardButton")
            .Clone(m_ChooserWindow.Get("ListScroll/Viewport/Content"));
        // The copy is taken from a hidden pattern, so it has to be switched on.
        row.SetActive(true);
        row.Get<Text>("Text1").Value = text1;
        row.Get<Text>("Text2").Value = text2;
        // An empty address means that there is no icon to load.
        if (icon != "")
            LoadAddressableTexture(m_SvrAssetMgr, row.Get<RawImage>("CardIcon"), icon);
        m_ScrollObjectList.Add(row);
        m_ScrollContentsList.Add(id);
        return row;
    }
}
