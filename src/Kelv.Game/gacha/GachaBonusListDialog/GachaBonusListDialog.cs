/*
 * Shows a scrolling list of gacha bonuses and waits until the player closes it. SetGachaCase fills
 * m_GachaOmakeList and has to run before Drive, because MainStep logs an error and ends at once on
 * an empty list. Drive builds the scroll, opens it near the row given by CurrentStepRow, fades the
 * window in and loops until m_MainExec becomes CLOSE. SetNode fills the row views by index from
 * the same list, so the list should not change while the dialog is open.
 */
namespace KelvApp;

/// <summary>The bonuses that the goods of one gacha give at their steps of drawing, and how far the player has come.</summary>
public sealed partial class GachaBonusListDialog : OverlayScreen
{
    /// <summary>
    /// Number of row views asked of the scroll wrapper. SetNode's slot stands for one of these
    /// views, its index for a row of the list.
    /// </summary>
    const int Pool = 10;

    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
    }

    SvrAssetManager m_SvrAssetMgr;
    Animator m_WindowAnim;
    QRWScrollView m_ScrollView;
    QRWScrollViewWrapper? m_RewardScrollView;
    /// <summary>
    /// Written by the OK button's handler and by the Escape check, and read once a frame in
    /// MainStep.
    /// </summary>
    MainExec m_MainExec;
    Sprite m_DefaultSprite;
    readonly Dictionary<int, Node> m_Nodes = [];

    public int m_GachaCaseId { get; private set; }
    public List<(MGachaGoods.One Goods, MGachaOmake.One Bonus)> m_GachaOmakeList { get; } = [];

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnOverlayCreate()
    {
        m_SvrAssetMgr = Root.Get().m_QuestSvrAssetMgr;
        m_WindowAnim = Get<Animator>("UICanvas/BonusList");
        m_ScrollView = m_WindowAnim.Get<QRWScrollView>("ScrollV/Scroll");
        // The blur stays off until MainStep has built the list and is about to fade the window in.
        m_BlurCamera?.Enabled = false;
        var texts = MasterData.Get().mUtility;
        m_WindowAnim.Get<Text>("label/txt_Title").Value = texts.omake_list;
        m_WindowAnim.Get<Text>("txt_Info").Value = texts.scout_omake;
    }

    /// <returns>The number of bonus rows of the gacha's goods on sale now.</returns>
    public int SetGachaCase(int gachaCaseId)
    {
        var master = MasterData.Get();
        m_GachaCaseId = gachaCaseId;
        // Emptied first, so a second call replaces the rows. Each valid goods then adds one row
        // per bonus: two goods with 3 and 2 bonuses give 5 rows. Goods without bonuses, or a
        // missing bonus table, add none.
        m_GachaOmakeList.Clear();
        foreach (var goods in master.mGachaGoods.GetList(gachaCaseId).Where(goods => goods.IsValid))
        foreach (var bonus in master.mGachaOmake?.Get(goods.goods_id) ?? [])
            m_GachaOmakeList.Add((goods, bonus));
        return m_GachaOmakeList.Count;
    }

    public override IEnumerator Drive()
    {
        yield return MainStep();
    }

    void InitMain()
    {
        m_DefaultSprite = Util.LoadDefaultSprite();
        m_WindowAnim.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        if (m_GachaOmakeList.Count == 0)
        {
            Util.Err("m_GachaOmakeList is Empty.");
            yield break;
        }
        yield return CreateScroll();
        m_BlurCamera?.Enabled = true;
        yield return SetAnimFadeIn(m_WindowAnim);
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            // A click made during the fade-in is kept and closes the dialog on the first pass,
            // since m_MainExec is tested here before it is reset.
            if (m_MainExec == MainExec.CLOSE)
                break;
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        Sound.Get().PlaySe(Sound.Se.CHOICE);
        yield return SetAnimFadeOut(m_WindowAnim);
        m_BlurCamera?.Enabled = false;
    }

    IEnumerator CreateScroll()
    {
        // A wrapper left from an earlier run is released first, so that two do not drive the same
        // scroll view.
        ReleaseScroll();
        var scrollObj = m_WindowAnim.Get("ScrollV");
        scrollObj.SetActive(true);
        m_RewardScrollView = new() { mQRWScrollView = m_ScrollView };
        m_RewardScrollView.Initialize(
            scrollObj,
            m_GachaOmakeList.Count,
            SetNode,
            onNodeInitialize: (slot, row) => m_Nodes[slot] = row,
            NodeCnt: Pool
        );
        yield return null;
        // The scrollbar is looked at one frame after the wrapper is set up. A list that shows its
        // bar may spring past its ends; without a bar it is clamped.
        var scrollRect = m_ScrollView.Get<ScrollView>();
        scrollRect.Movement =
            scrollRect.VerticalScrollbar?.Node.ActiveSelf == true ? ScrollMovement.Elastic : ScrollMovement.Clamped;
        // CurrentStepRow gives -1 when row 0 is itself a last step, hence the floor of 0.
        m_RewardScrollView.SetPosition(Math.Max(CurrentStepRow(), 0));
    }

    public override void Release()
    {
        base.Release();
        ReleaseScroll();
    }

    public void ReleaseScroll()
    {
        // The null check lets this run when no scroll was built, as Release and the first
        // CreateScroll need.
        m_RewardScrollView?.Release();
        m_RewardScrollView = null;
        m_Nodes.Clear();
    }

    /// <summary>The row before the first one that the player has still to reach, or before a goods' last step.</summary>
    public int CurrentStepRow()
    {
        var (user, bonuses) = (UserData.Get(), MasterData.Get().mGachaOmake);
        // With one goods at steps 1 to 4 and the player at 2, rows 0 and 1 pass, row 2 has 3 > 2
        // and the result is 1, the step reached last. Row 0 is exempt from the step test, so a
        // player at 0 stops at row 1 and gets 0. With no match the result is also 0.
        for (int i = 0; i < m_GachaOmakeList.Count; i++)
        {
            var (goods, bonus) = m_GachaOmakeList[i];
            if (
                (i > 0 && bonus.step_order > user.GetGachaOmakeStep(goods.goods_id))
                || bonuses?.IsLastStep(bonus) == true
            )
                return i - 1;
        }
        return 0;
    }

    void SetNode(int slot, int index, Node row)
    {
        // An index past the end yields a tuple of nulls, which fails this pattern and leaves the
        // row as it is.
        if (m_GachaOmakeList.ElementAtOrDefault(index) is not ({ } goods, { } bonus))
            return;
        var (master, texts) = (MasterData.Get(), MasterData.Get().mUtility);
        var plate = row;
        var icon = plate.Get<RawImage>("Icon/icon_000_present");
        var rarity = plate.Get<ImageControl>("Icon/icon_000_present/Rarity");
        var (count, name) = (plate.Get<Text>("txt_ItemNum"), plate.Get<Text>("txt_ItemTitle"));
        // Keyed by view, not by list row: a view that scrolls on to another bonus asks for its
        // picture under the same key.
        var key = new ReserveKey($"bonus{slot}");
        // A reused view still carries the last bonus's rarity and picture. Both are reset first,
        // because only the card case sets a rarity and an achievement missing from its table loads
        // no picture.
        rarity.Change(0);
        icon.Texture = m_DefaultSprite.Texture;
        // The first kind that matches wins, so a bonus with money 500 and a card_id shows only the
        // money. An item needs both its id and a count of at least 1.
        if (bonus.money >= 1)
            Show(
                () => LoadAddressableMoneyIcon(m_SvrAssetMgr, icon, key),
                Util.CommaString(bonus.money),
                texts.unit_text_money
            );
        else if (bonus.dia >= 1)
            Show(
                () => LoadAddressableDiaIcon(m_SvrAssetMgr, icon, key),
                Util.CommaString(bonus.dia),
                texts.unit_text_dia
            );
        else if (bonus.fp >= 1)
            Show(
                () => LoadAddressableFpIcon(m_SvrAssetMgr, icon, key),
                Util.CommaString(bonus.fp),
                texts.unit_text_friend_point
            );
        else if (bonus.item_id >= 1 && bonus.item_num >= 1)
            Show(
                () => LoadAddressableItemIcon(m_SvrAssetMgr, icon, bonus.item_id, key),
                string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(bonus.item_num)),
                master.mItem.Get(bonus.item_id)?.name ?? ""
            );
        else if (bonus.card_id >= 1)
        {
            var card = master.mCard.Get(bonus.card_id);
            Show(() => LoadAddressableCardIcon(m_SvrAssetMgr, icon, bonus.card_id, 1, key), "", card?.name ?? "");
            rarity.ShowRarity(card?.rarity ?? 0);
        }
        else if (bonus.avatar_id >= 1)
            Show(
                () => LoadAddressableAvatar(m_SvrAssetMgr, icon, bonus.avatar_id, key),
                "",
                MasterData.GetAvatarName(bonus.avatar_id)
            );
        else if (bonus.achievement_id >= 1)
        {
            var achievement = master.mAchievement.Get(bonus.achievement_id);
            Show(
                () =>
                {
                    if (achievement is not null)
                        LoadAddressableAchievementIcon(m_SvrAssetMgr, icon, achievement.rank_id, key);
                },
                "",
                achievement?.name ?? ""
            );
        }

        // A bar in the comment marks a line break: "A|B" becomes two lines.
        plate.Get<Text>("txt_Detail").Value = Util.NoBreakSpace(bonus.comment).Replace("|", "\n");
        // With the player at step 3, bonuses of steps 1 to 3 get the mark and step 4 does not. A
        // last step stays unmarked whatever the player's step.
        bool passed =
            master.mGachaOmake?.IsLastStep(bonus) != true
            && UserData.Get().GetGachaOmakeStep(goods.goods_id) >= bonus.step_order;
        plate.Get("Icon/icon_itemGet").SetActive(passed);
        name.Value = Util.NoBreakSpace(name.Value);

        void Show(Action load, string number, string title)
        {
            load();
            count.SetScaledText(number);
            name.Value = title;
        }
    }
}
