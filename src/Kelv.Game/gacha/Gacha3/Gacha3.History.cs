namespace KelvApp;

public sealed partial class Gacha3
{
    const string HistoryDialog = "DialogCanvas/HistoryDialog";
    const string HistoryWindow = HistoryDialog + "/GachaHistory/window_011";
    const int HistoryPool = 8;
    const int NoCardFrame = 5;

    public enum GachaHistoryScene
    {
        NONE = 0,
        OK = 1,
    }

    /// <summary>Every prize of the fetched history, one row each: a ten-draw gives ten rows of one goods and time.</summary>
    public List<GachaDrops> gachaHistoryDrops { get; } = [];

    /// <summary>The list is loaded and is fetched again only after the next draw.</summary>
    bool isHistoryLock;
    GachaHistoryScene gachaHistoryScene;
    QRWScrollViewWrapper? historyScroll;
    readonly Dictionary<int, Node> historyRows = [];

    void BindHistory()
    {
        Get(HistoryDialog).SetActive(false);
        Get<QRWCommonButton>($"{HistoryWindow}/Btn_OK/button_036_normal")
            .SetOnClick(() => gachaHistoryScene = GachaHistoryScene.OK);
    }

    IEnumerator GachaHistoryStep()
    {
        blurCamera_.Enabled = true;
        gachaHistoryScene = GachaHistoryScene.NONE;
        Sound.Get().PlaySe(Sound.Se.MENU);
        yield return CreateHistory();
        yield return Wait.Until(() => gachaHistoryScene == GachaHistoryScene.OK || Util.IsPressEscape());
        Sound.Get().PlaySe(Sound.Se.CHOICE);
        blurCamera_.Enabled = false;
        gachaHistoryScene = GachaHistoryScene.NONE;
        yield return UIHelper.WaitAnimation(Get<Animator>(HistoryWindow), "Out");
        Get(HistoryDialog).SetActive(false);
    }

    IEnumerator CreateHistory()
    {
        if (!isHistoryLock)
        {
            var db = DBConnect.Get();
            yield return FetchConnecting(db.GetGachaHistorys(), db.ReceiveGachaHistory);
            SetHistoryDrop(db.gachaHistorys ?? []);
            var window = Get(HistoryWindow);
            if (historyScroll is null)
            {
                historyScroll = new() { mQRWScrollView = window.Get<QRWScrollView>("ScrollV/ScrollV/Scroll") };
                historyScroll.Initialize(
                    window.Get("ScrollV/ScrollV"),
                    gachaHistoryDrops.Count,
                    onNodeHistoryUpdate,
                    onNodeInitialize: (slot, row) => historyRows[slot] = row,
                    NodeCnt: HistoryPool
                );
            }
            else
                historyScroll.resize(gachaHistoryDrops.Count, onNodeHistoryUpdate, HistoryPool);
            window.Get("Empty").SetActive(gachaHistoryDrops.Count == 0);
            isHistoryLock = true;
        }
        Get(HistoryDialog).SetActive(true);
        yield return UIHelper.WaitAnimation(Get<Animator>(HistoryWindow), "In");
    }

    void SetHistoryDrop(List<DBConnect.GachaHistorys> gachaHistorys)
    {
        gachaHistoryDrops.Clear();
        foreach (var draw in gachaHistorys)
        foreach (var drop in draw.drops)
            gachaHistoryDrops.Add(new GachaDrops(draw.gchgdsid, draw.dt, drop.cdid, drop.itid, drop.itqty, drop.mny));
    }

    void onNodeHistoryUpdate(int slot, int index, Node row)
    {
        if (index < 0 || gachaHistoryDrops.ElementAtOrDefault(index) is not { } drop)
            return;
        if (masterData_.mGachaGoods.Get(drop.gacha_id) is not { } goods)
            return;
        var plate = row;
        plate.Get<Text>("txt_Info").Value = goods.name;
        plate.Get<Text>("txt_Date").Value = "獲得日時：" + drop.date.ToString();
        var (icon, frame, title) = (
            plate.Get<RawImage>("Icon/icon_002_charathum"),
            plate.Get<ImageControl>("Icon/imgctl_006"),
            plate.Get<Text>("txt_GachaTitle")
        );
        var key = new ReserveKey($"history{slot + 1}");
        if (drop.cdid >= 1)
        {
            if (masterData_.mCard.Get(drop.cdid) is not { } card)
                return;
            LoadAddressableCardIcon(m_GachaSvrAssetMgr, icon, drop.cdid, 1, key);
            if (masterData_.mChara.Get(card.chara_id) is not { } chara)
                return;
            title.Value = $"【{card.name}】{chara.name}";
            frame.Change(card.rarity);
        }
        else if (drop.itid >= 1)
        {
            if (masterData_.mItem.Get(drop.itid) is not { } item)
                return;
            LoadAddressableItemIcon(m_GachaSvrAssetMgr, icon, drop.itid, key);
            title.Value = $"【{item.name}】×{drop.itqty}";
            frame.Change(NoCardFrame);
        }
        else if (drop.mny >= 1)
        {
            LoadAddressableTexture(
                m_GachaSvrAssetMgr,
                icon,
                Address.CommonIcon(masterData_.mUtility.common_icon_money),
                key
            );
            title.Value = $"【{masterData_.mUtility.unit_text_money}】×{drop.mny}";
            frame.Change(NoCardFrame);
        }
    }
}
