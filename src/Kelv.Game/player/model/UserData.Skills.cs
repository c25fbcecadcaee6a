/*
 * Tracks the stock of skill items, how many of them are worn, and the levels of link skills.
 * Wearing an item moves one from num to the worn count, and taking it off moves it back. Loading
 * sets the stock from the reply and then recounts the worn items from haveCard, so the cards must
 * be in place for that count to be right. Link skill levels are separate and come from the best
 * limitOver among each character's cards.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, HaveSkillItem> m_HaveSkillItem = [];
    public Dictionary<int, int> m_LinkSkillLv = [];

    /// <summary>Rental skills that the server took off cards, kept until the player has been told.</summary>
    public List<int> m_RemovedRentalSkillIds = [];

    public void LoadSkillItemListDB(JSON2Object reply)
    {
        m_HaveSkillItem.Clear();
        // Ids unknown to the master tables are dropped. Without a rental table, no rental entry
        // passes its filter below.
        var passive = reply
            .objects("skillItemList")
            .Where(entry => Master.mPassiveSkill.Get(entry.getInt("id")) is not null);
        var rental = reply
            .objects("rentalSkillList")
            .Where(entry => Master.mRentalSkill?.Get(entry.getInt("id")) is not null);
        foreach (var entry in passive.Concat(rental))
            SetSkillItemNum(entry.getInt("id"), entry.getInt("qty"));
        RecalculationSkillItem();
    }

    /// <summary>Recounts how many of each skill item the cards wear. The stock is left alone.</summary>
    public void RecalculationSkillItem()
    {
        // The worn counts go back to zero first, as otherwise every recount would add to the last
        // one.
        foreach (var item in m_HaveSkillItem.Values)
            item.ResetUse();
        // SkillItem makes an entry with no stock when a card wears an item that the reply did not
        // list, so the item is still counted as worn.
        foreach (var card in haveCard.Values.Where(card => card.m_EquipSkill > 0))
            SkillItem(card.m_EquipSkill).Equip(1);
    }

    public void SetSkillItemNum(int id, int count) => SkillItem(id).num = count;

    public int HaveSkillItemNum(int id) => m_HaveSkillItem.Find(id)?.num ?? 0;

    public int HaveSkillItemAllNum(int id) => m_HaveSkillItem.Find(id)?.all_num ?? 0;

    public void GetSkillItem(int id, int count) => SkillItem(id).num += count;

    public bool DropSkillItem(int id, int count, bool checkOnly = false)
    {
        // A shortage changes nothing, so the stock cannot go below zero here. With checkOnly the
        // answer is the same but the stock is left alone.
        if (HaveSkillItemNum(id) < count)
            return false;

        if (!checkOnly)
            m_HaveSkillItem.Find(id)?.num -= count;
        return true;
    }

    /// <summary>What the card wore goes back into stock. An id of 0 leaves the card without a skill item.</summary>
    public void EquipSkillItem(int slot, int id)
    {
        if (GetHave(slot) is not { } card)
            return;

        // The old item is returned before the new one is taken. Putting the same item on again
        // with 0 in stock thus goes from 0 to 1 and back to 0.
        if (card.m_EquipSkill > 0)
            UnEquipSkillItem(card.m_EquipSkill, 1);
        card.SetEquipSkill(id);
        if (id > 0 && m_HaveSkillItem.Find(id) is { } item)
        {
            item.Equip(1);
            item.num--;
        }
        card.UpdatePassiveStatus();
    }

    /// <summary>
    /// Lowers the worn count and raises the stock by the same number; the card itself is not
    /// touched, so the caller must change what it wears.
    /// </summary>
    public void UnEquipSkillItem(int id, int count)
    {
        SkillItem(id).UnEquip(count);
        GetSkillItem(id, count);
    }

    public void ClearRemovedRentalSkillIds() => m_RemovedRentalSkillIds.Clear();

    /// <summary>
    /// Ids without an expiry count as 0 and lose to dated ones. The result is null if the list is
    /// empty or no id has an expiry.
    /// </summary>
    public Date? GetLatestExpireOfRemovedRentalSkills() =>
        m_RemovedRentalSkillIds.Select(id => Master.mRentalSkill?.Get(id)?.expire).MaxBy(expiry => expiry?.Tick() ?? 0);

    /// <summary>Whether a card in some formation still wears a rental skill that has run out.</summary>
    public bool IsNeedReloadEquipSkillDB()
    {
        // Without both tables an expired rental cannot be told from a passive skill, so no reload
        // is asked for.
        if (Master.mPassiveSkill is not { } passives || Master.mRentalSkill is not { } rentals)
            return false;

        return m_BattleDecks
            .m_Deck.SelectMany(deck => deck.ToHaveCardList())
            .Concat(m_ConcertDecks.m_Deck.SelectMany(deck => deck.ToHaveCardList()))
            .Select(card => card.m_EquipSkill)
            .Any(id => id > 0 && passives.Get(id) is null && rentals.Get(id) is { IsExpire: true });
    }

    /// <summary>
    /// A skill with no stored level counts as level 1, while UpdateLinkSkillLv takes it as 0 when
    /// working out the gain.
    /// </summary>
    public int GetLinkSkillLv(int linkSkillId) => m_LinkSkillLv.GetValueOrDefault(linkSkillId, 1);

    /// <summary>Recomputes the link skills' levels and returns the gains worth announcing, by skill id.</summary>
    public OrderedDictionary<int, int> UpdateLinkSkillLv()
    {
        var bestBloom = haveCard
            .Values.GroupBy(card => card.chara_id)
            .ToDictionary(cards => cards.Key, cards => cards.Max(card => card.limitOver));
        var gains = new OrderedDictionary<int, int>();
        foreach (
            var (id, skill) in Master.mLinkSkill.dict.Where(entry => entry.Value is { lvup: true, EnableDate: true })
        )
        {
            var members = skill.member.Where(charaId => charaId > 0).ToList();
            // Every member must be owned. A skill that is skipped here keeps the level it had.
            if (members.Count == 0 || !members.All(bestBloom.ContainsKey))
                continue;

            // Members at limitOver 2, 1 and 0 give level 4. From a stored 3 the gain is 1, and
            // with nothing stored it is 4. Level 1 is stored without being announced, and so is a
            // level that has fallen.
            var level = 1 + members.Sum(charaId => bestBloom[charaId]);
            var gain = level - m_LinkSkillLv.GetValueOrDefault(id);
            if (level > 1 && gain > 0)
                gains[id] = gain;
            m_LinkSkillLv[id] = level;
        }
        return gains;
    }

    /// <summary>
    /// Adds an empty entry for an unknown id, so the result is never null. Plain lookups use Find
    /// instead, to keep the table from growing.
    /// </summary>
    HaveSkillItem SkillItem(int id) => m_HaveSkillItem.Find(id) ?? (m_HaveSkillItem[id] = new HaveSkillItem(id, 0));
}
