/*
 * Lets the player put a skill item on the selected card, swap one with another card or take it
 * off. BuildEquipSkillList turns the player's items into ordered entries, and
 * CreateEquipSkillScroll shows them in a pooled scroll view whose rows UpdateEquipRow and
 * FillEntry fill. EquipSkillStep opens the window and loops over requests that button callbacks
 * leave in m_ExuipSkillExec, handing a choice to EquipSkill and a filter change to SkillSortStep.
 * The filter and order belong to the player's data and are saved when the window closes.
 */
using SkillSort = KelvApp.SkillSortWindow.SkillSortFilter.SortType;

namespace KelvApp;

public sealed partial class CardDetail
{
    public enum ExuipSkillExec
    {
        NONE,
        CLOSE,
        SELECT,
        SORT_FILTER,
        SORT_REVERSE,
    }

    /// <summary>
    /// Ten pooled rows of two entries make 20 entry nodes, so the icon keys run from 1 to 20.
    /// </summary>
    const int EquipPoolRows = 10;
    const int EntriesPerRow = 2;

    /// <summary>The entries: a skill item and the slot of the card that wears it, 0 for free copies. (0, 0) removes.</summary>
    public readonly List<(int SkillId, int Slot)> m_EquipSkillList = [];
    (int SkillId, int Slot) m_SelectSkillItemID;
    /// <summary>
    /// Select writes it together with m_SelectSkillItemID, so a SELECT request comes with its pair.
    /// </summary>
    ExuipSkillExec m_ExuipSkillExec;
    /// <summary>
    /// Null until the first build and again after a release; CreateEquipSkillScroll uses this to
    /// choose between resizing and building anew.
    /// </summary>
    QRWScrollViewWrapper? m_EquipSkillScrollView;
    /// <summary>
    /// Ordered by pool index, because each row adds itself here as the view creates it.
    /// </summary>
    readonly List<EquipSkillScrollNode> m_EquipSkillNode = [];

    /// <summary>Builds the entries from the player's skill items, the saved filter and order.</summary>
    public void BuildEquipSkillList()
    {
        // Entries come in a fixed order: removal, then rental skills, then passive ones. Each
        // group is sorted by itself, so reversing the order never mixes them.
        var user = m_UserData;
        var card = user.GetHave(m_SelectCardSlot);
        var filter = user.skillSortFilter;
        m_EquipSkillList.Clear();
        // Taking a skill off is offered when the card wears one; a missing card compares as false
        // and gets no such entry.
        if (card?.m_EquipSkill > 0)
            m_EquipSkillList.Add((0, 0));

        var owned = user.m_HaveSkillItem.Values.Where(item => filter.IsApplicableSkill(item)).ToList();
        var passive = owned.Where(item => item.all_num > 0 && m_MasterData.mPassiveSkill.Get(item.item_id) is not null);
        var passiveIds = OrderPassive(passive.Select(item => item.item_id), filter.sortState_);
        // The order methods sort ascending, and descending is the whole result turned round,
        // tie-breakers included.
        if (!user.skillSortOrder)
            passiveIds.Reverse();

        List<int> rentalIds = [];
        if (m_MasterData.mRentalSkill is { } rentals)
        {
            // A rental skill is listed when a copy is owned and its row is implemented and not
            // expired. While preparing a battle, it must also belong to the current event.
            var usable = owned.Where(item =>
                item.all_num >= 1
                && rentals.Get(item.item_id) is { IsImplementation: true, IsExpire: false } row
                && (!m_IsBattlePrepare || row.event_id == m_EventId)
            );
            rentalIds = OrderRental(usable.Select(item => rentals.Get(item.item_id)!), filter.sortState_);
            if (!user.skillSortOrder)
                rentalIds.Reverse();
        }
        // A rental skill gets one entry for its free copies and one for each card wearing it. With
        // two free copies, and cards in slots 3 and 7 wearing it, that makes slot 0 once plus 3
        // and 7, those two in character order.
        foreach (int id in rentalIds)
        {
            if (user.HaveSkillItemNum(id) > 0)
                m_EquipSkillList.Add((id, 0));
            var holders = user
                .haveCard.Values.Where(holder => holder.m_EquipSkill == id)
                .OrderBy(holder => CharaSortId(holder.chara_id))
                .ThenBy(holder => holder.master.implementation?.Tick() ?? 0);
            m_EquipSkillList.AddRange(holders.Select(holder => (id, holder.slot_)));
        }
        // A passive skill gets a single entry, with the slot of the first card found wearing it,
        // or 0 if there is none.
        foreach (int id in passiveIds)
            m_EquipSkillList.Add(
                (id, user.haveCard.Values.FirstOrDefault(holder => holder.m_EquipSkill == id)?.slot_ ?? 0)
            );
    }

    /// <summary>
    /// A character without a master row sorts by its own ID.
    /// </summary>
    static int CharaSortId(int charaId) => MasterData.Get().mChara.Get2(charaId)?.sort_id ?? charaId;

    /// <summary>
    /// Searches the card table from the start for a card that has this skill as its own; null when
    /// there is none. Each call walks the table, so OrderPassive keeps the result per row.
    /// </summary>
    static MCard.One? FirstCardWith(int skillId) =>
        MasterData.Get().mCard.dict.Values.FirstOrDefault(card => card.passive_skill == skillId);

    /// <summary>
    /// A skill without a factor or a type row gets 0.
    /// </summary>
    static int TypeSortId(SkillOne skill) => MasterData.Get().mSkillType?.Get(skill.factor?.type ?? 0)?.sort_id ?? 0;

    /// <summary>
    /// Each ID needs a row in mPassiveSkill, which BuildEquipSkillList has checked before the call.
    /// A missing card counts as 0 in each comparison. The final ID comparison keeps equal rows in a
    /// fixed order, and other sort types leave the IDs as they came.
    /// </summary>
    static List<int> OrderPassive(IEnumerable<int> ids, SkillSort sort)
    {
        var master = MasterData.Get();
        var rows = ids.Select(id => (Id: id, Skill: master.mPassiveSkill.Get(id)!, Card: FirstCardWith(id))).ToList();
        return sort switch
        {
            SkillSort.EFFECT =>
            [
                .. rows.OrderBy(row => TypeSortId(row.Skill))
                    .ThenBy(row => row.Skill.factor?.FactorMagnitude() ?? 0)
                    .ThenBy(row => row.Card is null ? 0 : CharaSortId(row.Card.chara_id))
                    .ThenBy(row => row.Card?.implementation?.Tick() ?? 0)
                    .ThenBy(row => row.Id)
                    .Select(row => row.Id),
            ],
            SkillSort.RARITY =>
            [
                .. rows.OrderBy(row => row.Card?.rarity ?? 0)
                    .ThenBy(row => row.Card is null ? 0 : CharaSortId(row.Card.chara_id))
                    .ThenBy(row => row.Card?.implementation?.Tick() ?? 0)
                    .ThenBy(row => row.Id)
                    .Select(row => row.Id),
            ],
            _ => [.. rows.Select(row => row.Id)],
        };
    }

    /// <summary>
    /// False sorts before true, so passive rentals precede active ones until the list is reversed.
    /// EFFECT compares type and then strength, RARITY strength and then type; the ID settles ties.
    /// </summary>
    static List<int> OrderRental(IEnumerable<MRentalSkill.One> rows, SkillSort sort)
    {
        var byKind = rows.OrderBy(row => row.active_skill);
        return sort switch
        {
            SkillSort.EFFECT =>
            [
                .. byKind
                    .ThenBy(TypeSortId)
                    .ThenBy(row => row.factor?.FactorMagnitude() ?? 0)
                    .ThenBy(row => row.id)
                    .Select(row => row.id),
            ],
            SkillSort.RARITY =>
            [
                .. byKind
                    .ThenBy(row => row.factor?.FactorMagnitude() ?? 0)
                    .ThenBy(TypeSortId)
                    .ThenBy(row => row.id)
                    .Select(row => row.id),
            ],
            _ => [.. byKind.ThenBy(row => row.id).Select(row => row.id)],
        };
    }

    void CreateEquipSkillScroll()
    {
        // An existing view keeps its scroll position through the resize, while a new one starts at
        // 1. Callers that release the view first therefore lose the old position.
        float position = m_EquipSkillScrollView?.NormalizedPosition() ?? 1;
        BuildEquipSkillList();
        // Rounds up, so an odd last entry gets a row: 5 entries make 3 rows, 4 make 2, none make
        // 0. Adding 1 is right for two entries per row; another count would need its own rounding.
        int rows = (m_EquipSkillList.Count + 1) / EntriesPerRow;
        if (m_EquipSkillScrollView is { } existing)
            existing.resize(rows, UpdateEquipRow, EquipPoolRows, 0);
        else
        {
            var scroll = m_EquipWindow.Get("ScrollV/ScrollV");
            m_EquipSkillScrollView = new() { mQRWScrollView = scroll.Get<QRWScrollView>("Scroll") };
            var rect = scroll.Get<ScrollView>("Scroll");
            // One callback empties the node list and another appends a node per created row, which
            // keeps the list in step with the pool that UpdateEquipRow indexes.
            m_EquipSkillScrollView.Initialize(
                scroll,
                rows,
                UpdateEquipRow,
                _ => m_EquipSkillNode.Clear(),
                (_, row) =>
                {
                    var node = new EquipSkillScrollNode(row);
                    node.SetScrollRect(rect);
                    m_EquipSkillNode.Add(node);
                },
                EquipPoolRows
            );
        }
        m_EquipSkillScrollView.NormalizedPosition(position);
        m_EquipSkillScrollView.Repaint();
        m_EquipNoSkill.Node.SetActive(m_EquipSkillList.Count == 0);
        m_EquipSortLabel.Value = SkillSortWindow.SortName(m_UserData.skillSortFilter);
    }

    void ReleaseEquipSkillScroll()
    {
        m_EquipSkillList.Clear();
        m_EquipSkillScrollView?.Release();
        // Without this the next CreateEquipSkillScroll would try to resize a released view.
        m_EquipSkillScrollView = null;
        m_EquipSkillNode.Clear();
    }

    void UpdateEquipRow(int poolIndex, int row, Node rowObject)
    {
        // Skips a row whose node hasn't been added to the list yet.
        if (poolIndex >= m_EquipSkillNode.Count)
            return;
        var entries = m_EquipSkillNode[poolIndex].m_Skill;
        for (int place = 0; place < EntriesPerRow; place++)
        {
            // Row 3, place 1 is entry 7. With 7 entries that index is past the end, so the right
            // half of the last row is hidden. The icon key comes from the pool instead: pool index
            // 2, place 1 gives 6.
            int index = row * EntriesPerRow + place;
            entries[place].SetActive(index < m_EquipSkillList.Count);
            if (index < m_EquipSkillList.Count)
                FillEntry(entries[place], m_EquipSkillList[index], poolIndex * EntriesPerRow + place + 1);
        }
    }

    /// <param name="key">The entry's place in the pool, under which its icon loads.</param>
    void FillEntry(SkillListNode entry, (int SkillId, int Slot) pair, int key)
    {
        var texts = m_MasterData.mUtility;
        entry.m_SkillCategoryText.Value = texts.passive_skill;
        // ID 0 finds no skill and becomes the removal entry below. Passive skills are tried first,
        // and the rental table is asked when that finds nothing.
        SkillOne? skill = pair.SkillId >= 1 ? m_MasterData.mPassiveSkill.Get(pair.SkillId) : null;
        var rental = pair.SkillId >= 1 && skill is null ? m_MasterData.mRentalSkill?.Get(pair.SkillId) : null;
        skill ??= rental;
        if (skill is null)
        {
            // The removal entry uses the button's disabled look, so its tap arrives through the
            // disabled handler. Both handlers are set in either branch, because a pooled node may
            // still carry those of its last entry.
            entry.m_Button.SetDisable(true);
            entry.m_RentalIconObj.SetActive(false);
            entry.m_Button.SetOnClick(null);
            entry.m_Button.SetOnDisableClick(() => Select((0, 0)));
            return;
        }
        entry.m_Button.SetDisable(false);
        entry.m_RentalIconObj.SetActive(rental is not null);
        if (rental is not null)
            entry.m_SkillCategoryText.Value = rental.active_skill ? texts.active_skill : texts.passive_skill;
        entry.m_Button.SetOnClick(() => Select(pair));
        entry.m_Button.SetOnDisableClick(null);
        int free = m_UserData.HaveSkillItemNum(pair.SkillId);
        // An entry worn by a card shows the equipped note and that card's icon; otherwise the name
        // is followed by the number of free copies, such as ×3.
        if ((pair.Slot > 0 || free < 1) && m_UserData.GetHaveCard_Slot(pair.Slot) is { } holder)
        {
            entry.m_SkillNameText.Value = $"{skill.name} {STR_TABLE.CRDDTL_SKILL_EQUIP}";
            entry.m_CardIconObj.SetActive(true);
            entry.m_CardIcon.Texture = m_DefaultSprite?.Texture;
            LoadAddressableCardIcon(m_CardSvrAssetMgr, entry.m_CardIcon, holder.card_id, holder.imageNo, key);
            entry.m_CardRarity.ShowRarity(holder.master.rarity);
        }
        else
        {
            entry.m_SkillNameText.Value = $"{skill.name}×{free}";
            entry.m_CardIconObj.SetActive(false);
        }
        entry.m_SkillInfoText.Value = skill.LineInfo;

        void Select((int, int) chosen) => (m_SelectSkillItemID, m_ExuipSkillExec) = (chosen, ExuipSkillExec.SELECT);
    }

    /// <summary>
    /// Swaps the detail window for the skill window, runs its loop, and swaps back. A choice
    /// normally closes the window; sorting leaves it open.
    /// </summary>
    IEnumerator EquipSkillStep()
    {
        var user = m_UserData;
        // Order and filter are noted so that they are saved at the end if they differ. The filter
        // is copied, since a second reference to the same object would always compare equal.
        bool noted = user.skillSortOrder;
        var notedFilter = new SkillSortWindow.SkillSortFilter(user.skillSortFilter);
        m_EquipOk.SetOnClick(() => m_ExuipSkillExec = ExuipSkillExec.CLOSE);
        m_EquipAscending.SetOnClick(() => m_ExuipSkillExec = ExuipSkillExec.SORT_REVERSE);
        m_EquipDescending.SetOnClick(() => m_ExuipSkillExec = ExuipSkillExec.SORT_REVERSE);
        m_EquipSort.SetOnClick(() => m_ExuipSkillExec = ExuipSkillExec.SORT_FILTER);
        ShowOrderButtons();

        PlaySe(Sound.Se.CHOICE);
        yield return SetAnimFadeOut(m_Window);
        m_Window.Node.SetActive(false);
        m_EquipWindow.SetActive(true);
        // A player who owns items but sees an empty list is told that nothing matches the filter;
        // one without items keeps the label's own text.
        if (user.m_HaveSkillItem.Count > 0)
            m_EquipNoSkill.Value = m_MasterData.mUtility.not_exist_sort_skill;
        CreateEquipSkillScroll();
        // A list with an active scrollbar gets elastic movement; without one, it is clamped.
        if (m_EquipSkillScrollView?.GetScrollRect() is { } scroll)
            scroll.Movement =
                m_EquipSkillScrollView.GetScrollbarObjRtf()?.ActiveInTree == true
                    ? ScrollMovement.Elastic
                    : ScrollMovement.Clamped;
        PlaySe(Sound.Se.MENU);
        yield return SetAnimFadeIn(m_EquipAnimator);
        // Drops taps made while the window was fading in.
        m_ExuipSkillExec = ExuipSkillExec.NONE;

        while (true)
        {
            if (Util.IsPressEscape() || m_ExuipSkillExec == ExuipSkillExec.CLOSE)
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            if (m_ExuipSkillExec == ExuipSkillExec.SELECT)
            {
                // EquipSkill calls back when the window should stay, which happens after a refused
                // rental skill.
                bool keepsOpen = false;
                yield return EquipSkill(m_SelectSkillItemID.SkillId, m_SelectSkillItemID.Slot, () => keepsOpen = true);
                if (!keepsOpen)
                    break;
            }
            else if (m_ExuipSkillExec == ExuipSkillExec.SORT_FILTER)
                yield return SkillSortStep();
            else if (m_ExuipSkillExec == ExuipSkillExec.SORT_REVERSE)
            {
                PlaySe(Sound.Se.CATEGORY_OK);
                // Both order buttons send this same request, and ShowOrderButtons keeps just the
                // one for the current order visible.
                user.skillSortOrder = !user.skillSortOrder;
                ShowOrderButtons();
                ReleaseEquipSkillScroll();
                CreateEquipSkillScroll();
            }
            m_ExuipSkillExec = ExuipSkillExec.NONE;
            yield return null;
        }

        // Saved once on closing, so reversing the order twice saves nothing.
        if (user.skillSortOrder != noted || !user.skillSortFilter.Compare(notedFilter))
            user.SaveSkillSort();
        yield return SetAnimFadeOut(m_EquipAnimator);
        m_EquipNoSkill.Node.SetActive(false);
        m_EquipWindow.SetActive(false);
        m_Window.Node.SetActive(true);
        PlaySe(Sound.Se.MENU);
        yield return SetAnimFadeIn(m_Window);
        // The list goes last, when its window is already faded out and hidden.
        ReleaseEquipSkillScroll();

        void ShowOrderButtons()
        {
            m_EquipAscending.Node.SetActive(user.skillSortOrder);
            m_EquipDescending.Node.SetActive(!user.skillSortOrder);
        }
    }

    IEnumerator SkillSortStep()
    {
        yield return SetAnimFadeOut(m_EquipAnimator);
        var window = CreateSubScene<SkillSortWindow>();
        window.SetFilter(m_UserData.skillSortFilter);
        yield return window.Drive();
        if (window.isUpdate_)
        {
            // The window's filter is copied before the window is released, and the list is rebuilt
            // from it. If the player changed nothing, list and scroll position stay.
            m_UserData.skillSortFilter = new(window.GetFilter());
            ReleaseEquipSkillScroll();
            CreateEquipSkillScroll();
        }
        ReleaseSubScene(window);
        PlaySe(Sound.Se.MENU);
        yield return SetAnimFadeIn(m_EquipAnimator);
    }

    /// <summary>Applies one choice on the server and then to the player; an item on another card is taken from it.</summary>
    IEnumerator EquipSkill(int skillId, int fromWhichCardSlotRemove, SimpleFunc keepOpenDialogfunc)
    {
        var user = m_UserData;
        if (user.GetHave(m_SelectCardSlot) is not { } card)
            yield break;
        // The card already wears this skill, so nothing is sent and the window closes.
        if (skillId == card.m_EquipSkill)
        {
            PlaySe(Sound.Se.CANCEL);
            UpdateCardStatus();
            UpdateSkillEquip();
            yield break;
        }
        // Any refused send sets expired, which fetches the cards again; keepsOpen needs a send
        // made with warns, so stripping a card alone doesn't hold the window open.
        bool expired = false,
            keepsOpen = false;
        var root = Root.Get();
        var db = DBConnect.Get();
        // Each way out from here has to switch the effect off again, and it is also off while a
        // dialog is shown.
        root.SetConnectingEffect(true);
        if (skillId == 0)
        {
            Sound.Get().LoadAndPlaySe(m_CardSvrAssetMgr, Sound.Se.SKILL_UNEQUIP);
            yield return Send(m_SelectCardSlot, 0);
        }
        else if (fromWhichCardSlotRemove < 1)
        {
            Sound.Get().LoadAndPlaySe(m_CardSvrAssetMgr, Sound.Se.SKILL_EQUIP);
            yield return Send(m_SelectCardSlot, skillId, warns: true);
        }
        else
        {
            Sound.Get().LoadAndPlaySe(m_CardSvrAssetMgr, Sound.Se.SKILL_EQUIP);
            // The entry was built earlier, so the other card is checked again before anything is
            // sent for the swap.
            if (user.GetHaveCard_Slot(fromWhichCardSlotRemove)?.m_EquipSkill != skillId)
            {
                root.SetConnectingEffect(false);
                yield return ConnectErrorDialogStep();
                yield break;
            }
            // Read before the sends, because they change the card's skill. If slot 3 wears 11 and
            // takes 20 from slot 7, the sends are slot 7 to 0, slot 3 to 20, then slot 7 to 11. A
            // card that wore nothing leaves the other one empty.
            int previous = card.m_EquipSkill;
            yield return Send(fromWhichCardSlotRemove, 0);
            yield return Send(m_SelectCardSlot, skillId, warns: true, appliesAnyway: true);
            if (previous > 0)
                yield return Send(fromWhichCardSlotRemove, previous, appliesAnyway: true);
        }
        if (expired)
            yield return GetCardPanelList();
        root.SetConnectingEffect(false);
        if (keepsOpen)
        {
            // Runs after the cards were fetched again, so the rebuilt list reflects them.
            ReleaseEquipSkillScroll();
            CreateEquipSkillScroll();
            keepOpenDialogfunc();
        }
        UpdateCardStatus();
        UpdateSkillEquip();

        // A rental item past its time is refused but not fatal: the list is fetched again and stays open.
        IEnumerator Send(int slot, int id, bool warns = false, bool appliesAnyway = false)
        {
            // Sends one change and copies it to the player's data when the server accepts it.
            // Expiry is tested first, as it has its own path; other failures show the error dialog
            // and leave that data unchanged.
            yield return db.EquipSkill(slot, id);
            if (db.m_ResultCode == DBConnect.ResultCode.ExpiredRentalSkill)
            {
                expired = true;
                if (warns)
                {
                    keepsOpen = true;
                    // The effect is lifted for the dialog and put back, since further sends may
                    // follow.
                    root.SetConnectingEffect(false);
                    yield return SimpleDialogStep(
                        new(m_MasterData.mUtility.common_confirmation, STR_TABLE.CONNECT_ERROR_DATE_UPDATE)
                    );
                    root.SetConnectingEffect(true);
                }
                // In a swap, the second and third changes are written to the player's data even
                // when refused as expired.
                if (appliesAnyway)
                    user.EquipSkillItem(slot, id);
                yield break;
            }
            if (!db.IsCompleted)
            {
                root.SetConnectingEffect(false);
                yield return ConnectErrorDialogStep(db);
                yield break;
            }
            user.EquipSkillItem(slot, id);
        }
    }
}
