/*
 * Finds the skill road panels of a card that could be opened with what the player holds now. A
 * panel must be still closed, reachable and affordable. Each is judged alone against the full
 * stock, and nothing is spent, so two listed panels may be more than the player can pay for
 * together.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>The panels of a card's skill road that the player could open right now.</summary>
    public List<int> GetUnLockableSkillRoadList(int slot)
    {
        // An empty slot or a card without a road gives an empty list, which GetUnLockableSkillRoad
        // reports as false.
        if (GetHave(slot) is not { } card || Master.mSkillRoad.Get(card.card_id) is not { } road)
            return [];

        return
        [
            .. road
                .dict.Where(panel =>
                    !card.unLockSkillRoad.Contains(panel.Key) && CanReach(card, panel.Value) && CanAfford(panel.Value)
                )
                .Select(panel => panel.Key),
        ];
    }

    public bool GetUnLockableSkillRoad(int slot)
    {
        var watch = new LocalLapsedTime();
        var any = GetUnLockableSkillRoadList(slot).Count > 0;
        Util.Tr($"GetUnLockableSkillRoad msec:{watch.Past()}");
        return any;
    }

    /// <summary>
    /// A limitOver of 0 reaches sheet 1, and 2 reaches sheets up to 3. A parent of 0 or below marks
    /// a panel that needs no other opened first.
    /// </summary>
    static bool CanReach(HaveCard card, MSkillRoad.One panel) =>
        card.limitOver + 1 >= panel.sheet_id && (panel.parent <= 0 || card.unLockSkillRoad.Contains(panel.parent));

    /// <summary>The materials count up to the first empty column, and only the first four.</summary>
    bool CanAfford(MSkillRoad.One panel)
    {
        (int Id, int Count)[] materials =
        [
            (panel.item1_id, panel.item1_num),
            (panel.item2_id, panel.item2_num),
            (panel.item3_id, panel.item3_num),
            (panel.item4_id, panel.item4_num),
        ];
        return money >= panel.bp
            && materials.TakeWhile(item => item.Id > 0).All(item => HaveItemNum(item.Id) >= item.Count);
    }
}
