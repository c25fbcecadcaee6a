/*
 * Builds and drives one row of the assist card grid. RowTemplate and Cell create the nodes, and
 * the constructor, through Init, wraps each numbered cell in a NodeAssistCardOne that caches its
 * parts. A screen then fills a cell with ShowOwned, or turns it into the remove entry with
 * SetRemoveDraw. Cells keep no card of their own, so a reused row has to be filled again for its
 * new content.
 */
namespace KelvApp;

/// <summary>One row of an assist card grid: five cells.</summary>
public sealed class Node_AssistCard
{
    /// <summary>
    /// Chooses which of two tags stands for a card in the deck: SET takes the node settei, and
    /// ORGANIZED takes hensei.
    /// </summary>
    public enum OrganizedLabel
    {
        ORGANIZED,
        SET,
    }

    const float CellWidth = 200;
    const float CellHeight = 300;
    /// <summary>
    /// Space between neighbouring cells. Five cells give a row width of 5 * (200 + 20) - 20 = 1080,
    /// with cell centres 220 apart at -440, -220, 0, 220 and 440.
    /// </summary>
    const float Gap = 20;

    public readonly Node Node_AssistCard_;
    public readonly List<NodeAssistCardOne> nodes = [];

    public Node_AssistCard(Node row, OrganizedLabel label)
    {
        Node_AssistCard_ = row;
        Init(row, label);
    }

    /// <summary>
    /// Can be called again to bind the object to another row: the old cells are dropped first, so
    /// the list holds the new row's cells alone.
    /// </summary>
    public void Init(Node row, OrganizedLabel label)
    {
        nodes.Clear();
        // Node names count from 1 while the list counts from 0, so Node_AssistCard_1 becomes
        // nodes[0]. RowTemplate names its cells by the same rule.
        for (int number = 1; number <= (int)UiAssistCardList.NODE_NUM; number++)
            nodes.Add(new NodeAssistCardOne(row.Get($"Node_AssistCard_{number}"), label));
    }

    /// <summary>One assist card: its picture, frame, instrument and level, or the remove button in its place.</summary>
    public sealed class NodeAssistCardOne
    {
        public readonly Node tf;
        public readonly Animator? CampaignAnim;
        public readonly ButtonHoldDC Button;
        public readonly RawImage CardIconImg;
        public readonly ImageControl Rarity;
        public readonly ImageControl InstrumentIcon;
        public readonly Node Hensei;
        public readonly Node Hangen;
        public readonly Node LvObject;
        public readonly Text Lv;
        public readonly ButtonHoldDC RemoveButton;

        /// <summary>
        /// Looks up the cell's parts by the names that Cell gives them. The animator alone may be
        /// absent; it is sought on TopStatus, the parent of the marks.
        /// </summary>
        public NodeAssistCardOne(Node cell, OrganizedLabel label)
        {
            tf = cell;
            var marks = cell.Get("TopStatus");
            CampaignAnim = marks.Find<Animator>();
            // Button and picture are two components of the same node, so hiding the picture's node
            // in SetRemoveDraw also takes the hold button away.
            Button = cell.Get<ButtonHoldDC>("card_000_dummy");
            CardIconImg = cell.Get<RawImage>("card_000_dummy");
            Rarity = cell.Get<ImageControl>("imgctl_004");
            InstrumentIcon = cell.Get<ImageControl>("imgctl_instrument");
            (Hensei, var other) =
                label == OrganizedLabel.SET
                    ? (marks.Get("settei"), marks.Get("hensei"))
                    : (marks.Get("hensei"), marks.Get("settei"));
            // Both tags occupy the same corner. The one not chosen is hidden here and not kept in
            // a field, so later calls can't show it by mistake.
            other.SetActive(false);
            Hangen = marks.Get("hangen");
            LvObject = cell.Get("level");
            Lv = cell.Get<Text>("level/txt_level_1");
            RemoveButton = cell.Get<ButtonHoldDC>("Remove");
        }

        public void SetActive(bool shown) => tf.SetActive(shown);

        /// <summary>The in-deck mark; the campaign's coin-down never applies to assist cards.</summary>
        public void SetOrganize(
            List<int>? deck,
            HaveAssistCard card,
            bool coinDownMode,
            UserData.TRAINING_TYPE training
        )
        {
            // Hidden before the deck is looked at, so the discount mark is off on both paths,
            // whatever coinDownMode and training say.
            Hangen.SetActive(false);
            // Without a deck there is nothing to be a member of, so the mark goes off and the
            // animator is left as it is.
            if (deck is null)
            {
                Hensei.SetActive(false);
                return;
            }
            // Membership goes by the card's slot_, so the deck list must hold slot numbers and not
            // card ids.
            Hensei.SetActive(deck.Contains(card.slot_));
            Hensei.LocalScale = Vector3.One;
            // With the animator off and the scale set to one just before, the mark rests at full
            // size instead of following a campaign motion.
            CampaignAnim?.Enabled = false;
        }

        public void SetHenseiDraw(bool on) => Hensei.SetActive(on);

        /// <summary>An owned card's frame, instrument and level, with its deck mark from <paramref name="deck"/>.</summary>
        public void ShowOwned(HaveAssistCard card, List<int>? deck, bool coinDownMode, UserData.TRAINING_TYPE training)
        {
            // Master values count from 1 and the switchers' pictures from 0. An instruments_type
            // of 3, for example, becomes index 2, which Cell fills with ui/card/instrument_3.
            SetRarity(card.master.rarity - 1);
            SetInstrumentIcon(card.master.instruments_type - 1);
            SetHenseiDraw(false);
            SetLvNum(card.Level, card.MaxLevel());
            // Comes last because it makes the final decision on the deck mark that was cleared
            // above.
            SetOrganize(deck, card, coinDownMode, training);
        }

        public void SetRarity(int index) => Rarity.Change(index);

        public void SetInstrumentIcon(int index) => InstrumentIcon.Change(index);

        public void SetLvNum(int level, int maxLevel) => Lv.Value = $"Lv<size=7> </size>{level}/{maxLevel}";

        /// <summary>
        /// Swaps the whole cell between card and remove button. Passing false also turns Hangen on,
        /// so SetOrganize or ShowOwned has to follow to hide the discount mark again.
        /// </summary>
        public void SetRemoveDraw(bool remove)
        {
            RemoveButton.Node.SetActive(remove);
            foreach (var part in (Node[])[CardIconImg.Node, Rarity.Node, LvObject, Hangen, InstrumentIcon.Node])
                part.SetActive(!remove);
        }

        public void Play_CampaignAnim() => SetCampaignSpeed(1);

        public void Pause_CampaignAnim() => SetCampaignSpeed(0);

        void SetCampaignSpeed(float speed)
        {
            // Speed is changed only on an enabled animator, so Play and Pause have no effect on
            // cells whose marks stand still.
            if (CampaignAnim is { Enabled: true })
                CampaignAnim.Speed = speed;
        }
    }

    /// <summary>A row of five cells.</summary>
    public static Node RowTemplate() =>
        Kit.Area(
            "Node_AssistCard",
            UiAssistCardList.NODE_NUM * (CellWidth + Gap) - Gap,
            CellHeight,
            Enumerable
                .Range(0, (int)UiAssistCardList.NODE_NUM)
                .Select(index =>
                    Cell($"Node_AssistCard_{index + 1}")
                        .At((index - (UiAssistCardList.NODE_NUM - 1) / 2) * (CellWidth + Gap), 0)
                )
        );

    /// <summary>
    /// Node names and nesting here are the paths NodeAssistCardOne looks up. The three tags start
    /// hidden and the animator starts disabled, so a new cell shows no mark until it is filled.
    /// </summary>
    static Node Cell(string name) =>
        Kit.Area(
            name,
            CellWidth,
            CellHeight,
            Kit.Photo("card_000_dummy", CellWidth - 8, CellHeight - 8).Catching().With<ButtonHoldDC>(),
            Kit.Switcher(
                "imgctl_004",
                CellWidth,
                CellHeight,
                [.. Enumerable.Range(CardRarity.N, CardRarity.SSR).Select(rarity => $"ui/frame/tall_{rarity}")]
            ),
            Kit.Switcher(
                    "imgctl_instrument",
                    40,
                    40,
                    [.. Enumerable.Range(1, 4).Select(kind => $"ui/card/instrument_{kind}")]
                )
                .AtTopLeft(8, 8),
            Kit.Group(
                    "TopStatus",
                    Kit.Tag("hensei", "編成中", Theme.Accent, 76).AtTopRight(6, 10).Hidden(),
                    Kit.Tag("settei", "設定中", Theme.Gold, 76).AtTopRight(6, 10).Hidden(),
                    Kit.Tag("hangen", "割引", Theme.Warning, 64).AtTopRight(6, 46).Hidden()
                )
                .With(new Animator([]) { Enabled = false }),
            Kit.Box("level", Theme.Plate, Kit.Label("txt_level_1", "", 18).Bold().Squeezed().Outlined().Fill(2))
                .Sized(120, 30)
                .AtBottom(14)
                .Set<Text>(text => text.RichText = true, "txt_level_1"),
            Node_card.RemoveCover(CellWidth, CellHeight)
        );
}
