namespace KelvApp;

/// <summary>The window that lists the prizes of one page, a bingo sheet or a box, with its page bar.</summary>
static class PrizeList
{
    public static Node Template(string titleName) =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "BingoRewardList",
                Kit.Window(
                    "window_001",
                    960,
                    640,
                    Kit.Title($"label/{titleName}"),
                    Kit.Caption("txt_Info")
                        .Tinted(Theme.Warning)
                        .Aligned(Alignment.Left)
                        .Sized(420, 56)
                        .AtTopLeft(40, 80),
                    PageBarTemplate().AtTopRight(32, 80),
                    Kit.Group("ScrollV", Kit.List("ScrollV", Row).Fill()).Inset(28, 148, 28, 112).Recessed(),
                    Kit.Ok(label: "閉じる").AsOnlyButton()
                )
            )
        );

    /// <summary>
    /// What a prize row shows of a drop: the first of its item, money, diamonds or card that it gives, with that
    /// one's icon, name and count, and the card (for its rarity frame) when the drop gives a card alone.
    /// </summary>
    public static (string Address, string Name, int Amount, MCard.One? Card)? Shown(
        MasterData master,
        int itemId,
        int itemNum,
        int money,
        int dia,
        int cardId
    )
    {
        var texts = master.mUtility;
        if (itemId >= 1)
            return (Address.ItemIcon(itemId), master.mItem.Get(itemId)?.name ?? itemId.ToString(), itemNum, null);
        if (money >= 1)
            return (Address.CommonIcon(texts.common_icon_money), texts.unit_text_money, money, null);
        if (dia >= 1)
            return (Address.CommonIcon(texts.common_icon_dia), texts.unit_text_dia, dia, null);
        if (cardId >= 1)
        {
            var card = master.mCard.Get(cardId);
            return (Address.CardIcon(cardId, 1), card?.name ?? "", 1, card);
        }
        return null;
    }

    /// <summary>
    /// The page bar of a prize list: the previous and next buttons three pages away, the first and last page marks
    /// with their dots, and the buttons of the pages around the one shown.
    /// </summary>
    public sealed class PageBar
    {
        const int Step = 3;

        public Node m_PrevObj { get; }
        public QRWCommonButton m_PrevButton { get; }
        public Text m_PrevText { get; }
        public Node m_NextObj { get; }
        public QRWCommonButton m_NextButton { get; }
        public Text m_NextText { get; }
        public Node m_PointPrevObj { get; }
        public Node m_PointNextObj { get; }
        public Node m_FirstPageObj { get; }
        public Node m_LastPageObj { get; }
        public Text m_LastPageText { get; }
        public List<Node> m_PageObjList { get; } = [];
        public List<QRWCommonButton> m_PageButtonList { get; } = [];
        public List<Text> m_PageTextList { get; } = [];

        public PageBar(Node bar)
        {
            m_PrevObj = bar.Get("PreviousButton");
            m_PrevButton = m_PrevObj.Get<QRWCommonButton>();
            m_PrevText = m_PrevObj.Get<Text>("txt_previous");
            m_PrevText.Value = STR_TABLE.SYS_TXT_PREV;
            m_NextObj = bar.Get("NextButton");
            m_NextButton = m_NextObj.Get<QRWCommonButton>();
            m_NextText = m_NextObj.Get<Text>("txt_next");
            m_NextText.Value = STR_TABLE.SYS_TXT_NEXT;
            m_PointPrevObj = bar.Get("Point_previous");
            m_PointNextObj = bar.Get("Point_next");
            m_FirstPageObj = bar.Get("txt_FirstPage");
            m_LastPageObj = bar.Get("txt_LastPage");
            m_LastPageText = m_LastPageObj.Get<Text>();
            for (int i = 1; i <= Step; i++)
            {
                var page = bar.Get($"Pages/Page{i}");
                m_PageObjList.Add(page);
                m_PageButtonList.Add(page.Get<QRWCommonButton>());
                m_PageTextList.Add(page.Get<Text>("Button/Normal/txt_pagenum"));
            }
        }

        /// <summary>Shows the buttons around page p of max: the previous and next ones, and p − 1, p and p + 1.</summary>
        public void Update(int p, int max, Action<int> go)
        {
            m_PrevButton.SetOnClick(() => go(Math.Max(p - Step, 1)));
            m_NextButton.SetOnClick(() => go(Math.Min(p + Step, max)));
            for (int i = 0; i < Step; i++)
            {
                int page = p - 1 + i;
                var button = m_PageButtonList[i];
                string label = string.Format(page < max ? "{0}" : "{0}～", page);
                m_PageTextList[i].Value = label;
                // The pressed look carries the number too.
                button.Node.Get<Text>("Button/Press/Text").Value = label;
                button.SetOnClick(() => go(page));
            }
            m_PrevObj.SetActive(p > 1);
            m_FirstPageObj.SetActive(p > 2);
            m_PointPrevObj.SetActive(p > 3);
            m_PageObjList[0].SetActive(p > 1);
            m_PageObjList[2].SetActive(p < max);
            m_NextObj.SetActive(p < max);
            m_LastPageObj.SetActive(p < max - 1);
            m_PointNextObj.SetActive(p < max - 2);
        }
    }

    // Left to right: previous, the first page and its dots, the three page buttons, the dots and the last page, next.
    static Node PageBarTemplate() =>
        Kit.Area(
            "PageNum",
            520,
            56,
            Kit.Button("PreviousButton", ButtonLook.Quiet, _ => [])
                .Holding(Kit.Label("txt_previous").Fill())
                .Sized(64, 56)
                .AtLeft(0),
            Kit.Label("txt_FirstPage", "1").Sized(32, 40).AtLeft(68),
            Kit.Label("Point_previous", "…").Sized(24, 40).AtLeft(100),
            Kit.Row(
                    "Pages",
                    8,
                    [.. Enumerable.Range(1, 3).Select(n => Kit.Choice($"Page{n}", "", 64).Wired(RenamePageLabel))]
                )
                .Sized(208, 56)
                .AtLeft(128),
            Kit.Label("Point_next", "…").Sized(24, 40).AtLeft(340),
            Kit.Label("txt_LastPage").Sized(80, 40).AtLeft(364),
            Kit.Button("NextButton", ButtonLook.Quiet, _ => [])
                .Holding(Kit.Label("txt_next").Fill())
                .Sized(72, 56)
                .AtRight(0)
        );

    /// <summary>The page number is "txt_pagenum" in the normal look.</summary>
    static void RenamePageLabel(Node button) => button.Get("Button/Normal/Text").Name = "txt_pagenum";

    static Node Row() =>
        new Node(
            "RewardRow",
            Kit.PlainButton(
                    "window_005_a",
                    Kit.Card(
                            "Normal",
                            Kit.Box(
                                    "Icon",
                                    Theme.Glossy(Theme.Inset, 10),
                                    Kit.Photo("icon_000_present", 72, 72),
                                    Kit.Switcher(
                                        "rarity",
                                        80,
                                        80,
                                        [.. Enumerable.Range(1, CardRarity.SSR).Select(r => $"ui/frame/rarity_{r}")]
                                    )
                                )
                                .Sized(88, 88)
                                .AtLeft(16),
                            Kit.Label("txt_ItemTitle")
                                .Bold()
                                .Squeezed()
                                .Aligned(Alignment.Left)
                                .Inset(124, 12, 260, 50),
                            Kit.Caption("txt_ItemBody")
                                .Tinted(Theme.Quiet)
                                .Aligned(Alignment.Left)
                                .Inset(124, 54, 260, 12),
                            Kit.Label("txt_ItemNum").Bold().Aligned(Alignment.Right).Sized(160, 36).AtRight(32),
                            Kit.Tag("parts_Special", "目玉", Theme.Warning, 72).AtTopRight(12, 8)
                        )
                        .Fill()
                )
                .Fill()
        ).Sized(860, 108);
}
