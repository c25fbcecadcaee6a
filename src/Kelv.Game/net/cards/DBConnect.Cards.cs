namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed class GrowCardsSend
    {
        public sealed record SpendItems(int itemID, int itemQty);

        public int baseSlotID { get; set; }
        public List<SpendItems> spendItems { get; set; } = [];
        public int spendMoney { get; set; }
        public int gainExp { get; set; }

        internal JSON2Array ItemRows => Rows(spendItems, item => [("id", item.itemID), ("qty", item.itemQty)]);
        internal BodyMember[] Growth => [("slid", baseSlotID), ("mny", spendMoney), ("exp", gainExp)];
    }

    public sealed class LimitOverCardSend
    {
        public int baseSlotID { get; set; }
        public List<ConnectItem> spendItems { get; set; } = [];
        public int limitOver { get; set; }
        public int spendMoney { get; set; }

        internal BodyMember[] Members =>
            [("slid", baseSlotID), ("lmov", limitOver), ("mny", spendMoney), ("items", ItemRows(spendItems))];
    }

    public sealed class LimitOverCardReceive(JSON2Object json)
    {
        /// <summary>The player's money afterwards.</summary>
        public int Bp { get; } = json.getInt("mny");
        public int bflmov { get; } = json.getInt("bflmov");
        public int aflmov { get; } = json.getInt("aflmov");
        public List<ConnectItem> spendItems { get; } =
            Read(json, "items", row => new ConnectItem(row.getInt("id"), row.getInt("qty")));
    }

    public sealed class OpenCardPanelsSend
    {
        public int cardSlot_ { get; set; }
        public List<int> panelIDs_ { get; set; } = [];
        public int useMoney_ { get; set; }
        public SortedDictionary<int, int> useItems_ { get; set; } = [];

        internal BodyMember[] Members =>
            [
                ("slid", cardSlot_),
                ("mny", useMoney_),
                ("pnids", Ids(panelIDs_)),
                ("items", Rows(useItems_, "id", "qty")),
            ];
    }

    public IEnumerator GetCardList() => Send(Prot.Card_GetCardList);

    public IEnumerator GetCardAlbum() => Send(Prot.Card_GetCardAlbum);

    public IEnumerator GetCardPanelList() => Send(Prot.Card_GetCardPanelList);

    public IEnumerator GrowCard(GrowCardsSend send, int forceEffect) =>
        Send(Prot.Card_GrowCard, [.. send.Growth, ("forceEffect", forceEffect), ("items", send.ItemRows)]);

    public IEnumerator GrowDBGCard(GrowCardsSend send) =>
        Send(Prot.Card_GrowCard, [.. send.Growth, ("items", send.ItemRows)]);

    public IEnumerator LimitOverCard(LimitOverCardSend send) => Send(Prot.Card_LimitOverByUsingItem, send.Members);

    public IEnumerator OpenCardPanels(OpenCardPanelsSend send) => Send(Prot.Card_OpenCardPanels, send.Members);

    public IEnumerator SendOpenMaestroRoad(int slotID) => Send(Prot.Card_OpenMaestroRoad, ("slid", slotID));

    public IEnumerator EquipSkill(int slotID, int skillID) =>
        Send(Prot.Card_EquipSkill, ("slotID", slotID), ("socketID", 1), ("skillID", skillID));

    public IEnumerator ChangeThumbnail(int slotID, int imageNumber) =>
        Send(Prot.Card_ChangeThumbnail, ("slid", slotID), ("thmnum", imageNumber));

    public IEnumerator GetAssistCardList() => Send(Prot.Card_GetAssistCardPanelList);

    public IEnumerator GrowAssistCard(GrowCardsSend send, int forceEffect) =>
        Send(Prot.Card_GrowAssistCard, [.. send.Growth, ("forceEffect", forceEffect), ("items", send.ItemRows)]);

    public IEnumerator LimitOverAssistCard(LimitOverCardSend send) =>
        Send(Prot.Card_LimitOverAssistCardByUsingItem, send.Members);

    public IEnumerator OpenAssistCardPanels(OpenCardPanelsSend send) =>
        Send(Prot.Card_OpenAssistCardPanels, send.Members);

    public IEnumerator OpenMaestroRoadForAssistCard(int slotID) =>
        Send(Prot.Card_OpenMaestroRoadForAssistCard, ("slid", slotID));
}
