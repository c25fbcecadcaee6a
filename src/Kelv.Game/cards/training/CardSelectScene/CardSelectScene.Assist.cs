/*
 * Runs the card picker's two tabs and everything behind the assist one. InitTab forces the opening
 * tab's list to be built; after that SetTab rebuilds a list only when told to or when it was not
 * built yet. UpdateAssistCardList turns the saved sort into an ordered list of slots, and
 * onNodeUpdateAssistTopLayer maps pooled rows onto that list. A tap or hold only records a slot
 * and a CardExec through PickAssist. The sort and detail steps are coroutines that bring the list
 * up to date when their window ends.
 */
namespace KelvApp;

// The second tab: the owned assist cards in rows of five, with their own order, sort and detail.
public sealed partial class CardSelectScene
{
    public enum TAB
    {
        /// <summary>
        /// The values index m_bOnceListCreated, so they must stay 0 and 1 while that array has two
        /// places.
        /// </summary>
        CHARA = 0,
        ASSIST = 1,
    }

    const string CharaList = Window + "/CardList";
    const string AssistList = Window + "/AssistCardList";
    const int AssistRowWidth = (int)UiAssistCardList.NODE_NUM;

    TAB m_Tab;
    /// <summary>
    /// Read by InitTab alone, as is m_HasTab, so both must be set before it runs to have an effect.
    /// </summary>
    TAB m_InitTab;
    bool m_HasTab;

    /// <summary>Whether each tab's list has been built since the tabs were set up, by tab.</summary>
    /// <remarks>An array, not a map over the enum, which the runtime would compile as the picker first opens.</remarks>
    readonly bool[] m_bOnceListCreated = new bool[2];

    /// <summary>
    /// Slots, not card ids, in the order shown; each fill looks the card up again by its slot.
    /// </summary>
    List<int> m_AssistCardListSlots = [];
    readonly List<Node_AssistCard> node_AssistCard = [];

    QRWCommonButton m_CharaTab => Get<QRWCommonButton>(Window + "/Tab/Btn_Chara/button_tab");
    QRWCommonButton m_AssistTab => Get<QRWCommonButton>(Window + "/Tab/Btn_Assist/button_tab");

    public void SetDisplayTab(bool hasTab) => m_HasTab = hasTab;

    public void SetInitTabIsAssist(bool isAssist) => m_InitTab = isAssist ? TAB.ASSIST : TAB.CHARA;

    void InitTab()
    {
        // Only the opening tab is forced below, so the other one needs its flag cleared to be
        // built when it is first shown.
        m_bOnceListCreated[(int)TAB.CHARA] = false;
        m_bOnceListCreated[(int)TAB.ASSIST] = false;
        SetTab(m_InitTab, bForceRecreateList: true);
        bool shown = m_HasTab && !Tutorial.SealAssistCard;
        // This switches the whole node, while SetTab switches the button's own state to mark the
        // current tab.
        m_CharaTab.Node.SetActive(shown);
        m_AssistTab.Node.SetActive(shown);
        if (!shown)
            return;
        m_CharaTab.SetOnClick(() => Request(CardExec.TAB_CHARA));
        m_AssistTab.SetOnClick(() => Request(CardExec.TAB_ASSIST));
    }

    void SetTab(TAB tab, bool bForceRecreateList)
    {
        m_Tab = tab;
        m_CharaTab.SetActive(tab != TAB.CHARA);
        m_AssistTab.SetActive(tab != TAB.ASSIST);
        Get(CharaList).SetActive(tab == TAB.CHARA);
        Get(AssistList).SetActive(tab == TAB.ASSIST);
        ReleaseScroll();
        // Opening on CHARA builds that list; the first switch to ASSIST finds its flag false and
        // builds too; going back to CHARA finds true and keeps the slots.
        bool rebuild = bForceRecreateList || !m_bOnceListCreated[(int)tab];
        if (tab == TAB.ASSIST)
            InitAssistCardStep(rebuild);
        else
            InitCardStep(rebuild);
    }

    void InitCardStep(bool bRecreateList) => InitTabList(TAB.CHARA, bRecreateList, UpdateCardList);

    void InitAssistCardStep(bool bRecreateList) => InitTabList(TAB.ASSIST, bRecreateList, UpdateAssistCardList);

    /// <summary>A tab's list, built again when asked, then its sort label and the rows in view.</summary>
    void InitTabList(TAB tab, bool recreate, Action build)
    {
        var watch = new LocalLapsedTime();
        if (recreate)
        {
            build();
            m_bOnceListCreated[(int)tab] = true;
        }
        // Needed even when the slots are kept, because SetTab has released the scroll before
        // coming here.
        CreateScroll();
        Util.Tr($"CardSelectScene {TabName(tab)} rows {RowCount} : {watch.Past()} ms");
        SetSortLabel();
    }

    /// <summary>The tab's name as the enum gives it, without the framework's formatting of the enum.</summary>
    static string TabName(TAB tab) => tab == TAB.ASSIST ? nameof(TAB.ASSIST) : nameof(TAB.CHARA);

    /// <summary>The owned assist cards in the saved sort and order; no draw restriction, legend rule or lesson applies.</summary>
    void UpdateAssistCardList()
    {
        var filter = new AssistCardSortWindow.AssistCardSortFilter(User.assistCardSortFilter);
        m_AssistCardListSlots = [.. HaveAssistCard.GetSortHaveAssistCard(filter, User.haveAssistCard, [])];
        // The sort yields one direction only, and a false order flag turns it round. The spread
        // above made a new list, so reversing in place touches no other.
        if (!User.assistCardSortOrder)
            m_AssistCardListSlots.Reverse();
    }

    /// <summary>
    /// poolSlot picks the reused row of cells, rowIndex the row of the list that it now stands for.
    /// </summary>
    void onNodeUpdateAssistTopLayer(int poolSlot, int rowIndex, Node row)
    {
        if (poolSlot >= node_AssistCard.Count)
            return;
        var cells = node_AssistCard[poolSlot].nodes;
        var scroll = Get(AssistList).Get<ScrollView>("Scroll");
        for (int place = 0; place < cells.Count; place++)
        {
            var cell = cells[place];
            // With five to a row, row 2 and place 3 give index 13; a list of 12 cards has nothing
            // there, so the cell is hidden.
            int index = rowIndex * AssistRowWidth + place;
            if (index >= m_AssistCardListSlots.Count)
            {
                cell.SetActive(false);
                continue;
            }
            cell.SetActive(true);
            // Declared inside the loop, so each cell's handlers keep their own slot.
            int slot = m_AssistCardListSlots[index];
            if (User.GetHaveAssistCardFromSlotId(slot) is not { } card)
                continue;
            cell.SetRemoveDraw(false);
            cell.Button.SetScrollRect(scroll);
            cell.Button.SetOnHold(() => PickAssist(slot, CardExec.DETAIL_ASSIST), 1, once: true)
                .SetOnClick(() => PickAssist(slot, CardExec.DECIDE_ASSIST));
            // AsksForPicture records the request as it answers, so a true must be followed by the
            // load. Assist pictures have no number here, hence the constant 0. The load key counts
            // pool cells from 1: pool row 1, place 0 gives 6.
            if (AsksForPicture(cell.CardIconImg, card.card_id, 0, static (id, _) => Address.AssistCardMiddle(id)))
                LoadAddressableAssistCardMiddle(
                    m_SvrAssetMgr,
                    cell.CardIconImg,
                    card.card_id,
                    $"{poolSlot * AssistRowWidth + place + 1}"
                );
            cell.ShowOwned(card, m_DeckRangeAssist, bCoinDownMode, trainingType);
        }
    }

    /// <summary>
    /// Slot and action are set together, so neither is paired with an older value; while buttons
    /// are inactive the touch is dropped.
    /// </summary>
    void PickAssist(int slot, CardExec exec)
    {
        if (!isButtonActive)
            return;
        (m_SelectCardSlot, m_CardExec) = (slot, exec);
    }

    /// <summary>An assist card chosen: no callback and no lesson; the next training screen follows the creator's scene.</summary>
    void DecideAssist()
    {
        PlaySe(Sound.Se.DECISION);
        SetSelectPracticeCardSlot_(m_SelectCardSlot, true);
        // The common action outranks the scene the picker was opened in; without it m_InScene
        // decides, and a scene not listed keeps the slide already set.
        if (bCommonAction)
        {
            m_Slide_Status = CardTopSub.SlideTypeBlooming;
            return;
        }
        m_Slide_Status = m_InScene switch
        {
            CardTopSub.InPractice => CardTopSub.SlideTypePractice,
            CardTopSub.InSkillGrow => CardTopSub.SlideTypeSkillRoad,
            CardTopSub.InBlooming => CardTopSub.SlideTypeBlooming,
            _ => m_Slide_Status,
        };
    }

    IEnumerator AssistSortStep(SimpleFunc func)
    {
        var window = CreateSubScene<AssistCardSortWindow>();
        yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
        // The window gets a filter of its own, so leaving without OK does not write to the saved
        // one.
        window.SetFilter(new AssistCardSortWindow.AssistCardSortFilter(User.assistCardSortFilter));
        yield return window.Drive();
        if (window.isUpdate_)
        {
            // The saved filter is written first because the label, the save and func come after
            // it; func runs while the list is still out of view.
            window.GetFilter(User.assistCardSortFilter);
            SetSortLabel();
            User.SaveAssistCardSort();
            func();
        }
        ReleaseSubScene(window);
        yield return UIHelper.WaitAnimation(m_WindowAnim, "In");
    }

    IEnumerator AssistCardDetailStep(int card_slot)
    {
        yield return AssistCardDetail.DriveSlotStatus(this, card_slot);
        // The order is worked out again after the detail closes, then the rows are repainted from
        // the new slots.
        UpdateAssistCardList();
        Repaint();
        UpdateCardNum();
    }

    // The wrapper's place in the list shown.
    public float GetNormalize() => m_CardList.NormalizedPosition();

    public void SetNormalize(float value) => m_CardList.NormalizedPosition(value);

    public float GetValue() => m_CardList.GetValue();

    public void SetValue(float value) => m_CardList.SetValue(value);
}
