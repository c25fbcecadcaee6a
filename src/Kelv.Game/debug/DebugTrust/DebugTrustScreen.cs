namespace KelvApp;

/// <summary>
/// What the two trust editors share: the characters stepped through one at a time, the header with the character's
/// trust sum and maximum, and the list of the character's cards, whose rows show the working values every frame.
/// </summary>
public abstract class DebugTrustScreen : DebugToolScene
{
    public static readonly Color TextBlack = new(0.196f, 0.196f, 0.196f, 1);
    public static readonly Color TextRed = new(1, 0, 0, 1);

    protected MasterData m_MasterData = null!;
    protected UserData m_UserData = null!;
    protected readonly List<int> m_CharaIds = [];
    protected int m_SelectedCharaIndex;
    protected readonly List<int> m_EditScrollItemList = [];
    protected Node m_Chara = null!;
    SavingScrollObject? m_EditScrollObj;
    readonly List<Node> m_EditScrollObjList = [];

    /// <summary>The row that the list copies, made by the screen's template.</summary>
    Node s_TrustListOne = null!;
    CanvasGroup m_Window = null!;

    const int ListRows = 10;

    protected int m_SelectedCharaId
    {
        get
        {
            if (m_SelectedCharaIndex >= 0 && m_SelectedCharaIndex < m_CharaIds.Count)
                return m_CharaIds[m_SelectedCharaIndex];
            Util.Err($"Index({m_SelectedCharaIndex}) is Out of Range.");
            return 0;
        }
    }

    protected override void OnToolCreate(float depth)
    {
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        m_Window = Get<CanvasGroup>("UICanvas/SafeArea/Window");
        ShowWindow(false);
        m_Chara = Get("UICanvas/SafeArea/BottomCenter/Chara");
        s_TrustListOne = TrustListOne();
    }

    /// <summary>The row template of the screen's card list.</summary>
    protected abstract Node TrustListOne();

    protected void ShowWindow(bool shown)
    {
        m_Window.Alpha = shown ? 1 : 0;
        m_Window.Interactable = shown;
    }

    protected QRWCommonButton Button(string path) => Get<QRWCommonButton>("UICanvas/SafeArea/" + path);

    /// <summary>Every character but those grouped as "other", by id.</summary>
    public static List<int> TrustCharacters(MasterData master) =>
        [.. master.mChara.dict.Values.Where(chara => !chara.sort_other).Select(chara => chara.chara_id).Order()];

    /// <summary>
    /// Binds the character stepper and the OK and cancel buttons, then fills the working values from the player's
    /// cards and shows the first character.
    /// </summary>
    protected void InitEditor(SimpleFunc ok, SimpleFunc cancel)
    {
        BindCharaStepper();
        Button("BottomRight/OKButton").SetOnClick(ok);
        Button("BottomRight/CancelButton").SetOnClick(cancel);
        SetInitialData();
        UpdateCharaName();
        UpdateCharaCardData();
    }

    /// <summary>Reads the working values of every character's cards from the player's cards.</summary>
    protected abstract void SetInitialData();

    void BindCharaStepper()
    {
        m_Chara.Get<QRWCommonButton>("Minus").SetOnKeepHold(() => StepCharacter(-1));
        m_Chara.Get<QRWCommonButton>("Plus").SetOnKeepHold(() => StepCharacter(1));
    }

    void StepCharacter(int step)
    {
        // Without characters the wrap-around would divide by zero.
        if (m_CharaIds.Count == 0)
            return;
        m_SelectedCharaIndex = (m_SelectedCharaIndex + step + m_CharaIds.Count) % m_CharaIds.Count;
        UpdateCharaName();
        UpdateCharaCardData();
    }

    protected void UpdateCharaName()
    {
        m_Chara.Get<Text>("ID").Value = $"{m_SelectedCharaId}:";
        m_Chara.Get<Text>("Name").Value = m_MasterData.mChara.Get(m_SelectedCharaId)?.name ?? "";
    }

    protected void UpdateCharaCardData()
    {
        UpdateCharaMaxTrust();
        UpdateCharaTrust();
        UpdateCardList();
    }

    void UpdateCharaMaxTrust() => m_Chara.Get<Text>("Trust/MaxNum").Value = $"{GetCharaMaxTrust(m_SelectedCharaId)}";

    /// <summary>The sum of a character's values in one of the maps; 0 for a character without an entry.</summary>
    protected static int Sum(Dictionary<int, Dictionary<int, int>> dict, int chara) =>
        dict.GetValueOrDefault(chara)?.Values.Sum() ?? 0;

    protected abstract int GetCharaMaxTrust(int chara);

    protected abstract void UpdateCharaTrust();

    protected void SetCharaTrust(int value, bool isChanged)
    {
        var text = m_Chara.Get<Text>("Trust/Num");
        text.Value = $"{value}";
        text.Color = isChanged ? TextRed : TextBlack;
    }

    /// <summary>The card ids of the selected character that the list shows, in its order.</summary>
    protected abstract IEnumerable<int> ListItems();

    protected abstract void UpdateScroll(Node row, int cardId);

    /// <summary>The object of the card list, which holds its rows.</summary>
    protected Node? EditScrollNode => m_EditScrollObj?.gameObject;

    protected virtual void ReleaseEditScroll()
    {
        m_EditScrollObj?.Release();
        m_EditScrollObj = null;
        m_EditScrollItemList.Clear();
        m_EditScrollObjList.Clear();
    }

    /// <summary>
    /// The list of the selected character's cards, made anew; it fills every row in view every frame, so that the rows
    /// show the working values as they are.
    /// </summary>
    void UpdateCardList()
    {
        ReleaseEditScroll();
        m_EditScrollItemList.AddRange(ListItems());
        m_EditScrollObj = new SavingScrollObject(m_Window.Node, 1100, 500)
            .Position(20, -10)
            .Padding(50, 10)
            .Spacing(10)
            .ScrollSensitivity(80);
        for (int i = 0; i < ListRows; i++)
        {
            var row = s_TrustListOne.Clone();
            m_EditScrollObj.AddObject(row, row.Size.X, row.Size.Y, (rowIndex, itemIndex) =>
            {
                if (itemIndex >= 0 && itemIndex < m_EditScrollItemList.Count)
                    UpdateScroll(m_EditScrollObjList[rowIndex], m_EditScrollItemList[itemIndex]);
            });
            m_EditScrollObjList.Add(row);
        }
        m_EditScrollObj.ObjectCommit(m_EditScrollItemList.Count, true).SetDebugScrollBar();
    }

    /// <summary>The selected character's cards, in table order.</summary>
    protected IEnumerable<MCard.One> CharaCards() =>
        m_MasterData.mCard.dict.Values.Where(card => card.chara_id == m_SelectedCharaId);

    /// <summary>What both editors' rows show of a card: its id, its name and its trust against its maximum.</summary>
    public class TrustRow(Node row)
    {
        public readonly Text Id = row.Get<Text>("ID");
        public readonly Text Name = row.Get<Text>("Name");
        public readonly Node TrustObj = row.Get("Trust");
        public readonly Text TrustNum = row.Get<Text>("Trust/Num");
        public readonly Text TrustMaxNum = row.Get<Text>("Trust/MaxNum");

        public virtual void UpdateCardInfo(MCard.One card)
        {
            Id.Value = $"{card.card_id}";
            Name.Value = card.name;
        }

        public void UpdateTrust(int num, int maxNum, bool isChanged)
        {
            TrustNum.Value = $"{num}";
            TrustMaxNum.Value = $"{maxNum}";
            SetTrustNumColor(isChanged);
        }

        public void SetTrustNumColor(bool isChanged) => TrustNum.Color = isChanged ? TextRed : TextBlack;
    }

    /// <summary>The frame that both editors lay out: the character header, the list and the places of their buttons.</summary>
    protected static Node Frame(params IEnumerable<Node?> buttons) =>
        Kit.Page(
            Kit.Box("Ground", Theme.Band).Fill().Catching(),
            Kit.Group(
                "SafeArea",
                [
                    Kit.Sheet("Window", 1160, 520).With(new CanvasGroup()).AtTop(24),
                    Kit.Panel(
                            "BottomCenter/Chara",
                            Kit.Button("Minus", "◀", ButtonLook.Quiet).Sized(64, 64).AtLeft(12),
                            Kit.Label("ID", size: 26).Bold().Aligned(Alignment.Right).Sized(70, 48).AtLeft(84),
                            Kit.Label("Name", size: 26)
                                .Bold()
                                .Squeezed()
                                .Aligned(Alignment.Left)
                                .Sized(170, 48)
                                .AtLeft(160),
                            Kit.Label("Trust/Caption", "親密度", 20).Sized(70, 40).AtRight(230),
                            Kit.Label("Trust/Num", size: 26).Bold().Aligned(Alignment.Right).Sized(64, 48).AtRight(162),
                            Kit.Label("Trust/Slash", "/", 22).Sized(20, 48).AtRight(142),
                            Kit.Label("Trust/MaxNum", size: 22).Aligned(Alignment.Left).Sized(56, 48).AtRight(86),
                            Kit.Button("Plus", "▶", ButtonLook.Quiet).Sized(64, 64).AtRight(12)
                        )
                        .Sized(620, 88)
                        .AtBottom(24),
                    .. buttons,
                ]
            )
        );

    protected static Node RowBase(string name, params IEnumerable<Node?> content) =>
        new Node(
            name,
            [
                Kit.Box("Back", Theme.Card).Fill(),
                Kit.Label("ID", size: 22).Aligned(Alignment.Left).Tinted(Theme.Quiet).Sized(120, 40).AtLeft(24),
                Kit.Label("Name", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Sized(480, 40).AtLeft(150),
                Kit.Label("Trust/Num", size: 26).Bold().Aligned(Alignment.Right).Sized(70, 40).AtRight(330),
                Kit.Label("Trust/Slash", "/", 22).Sized(20, 40).AtRight(310),
                Kit.Label("Trust/MaxNum", size: 22).Aligned(Alignment.Left).Sized(70, 40).AtRight(240),
                .. content,
            ]
        ).Sized(1000, 72);
}
