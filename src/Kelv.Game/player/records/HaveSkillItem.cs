namespace KelvApp;

/// <summary>An owned skill item. Its count is the stock; those worn by cards are counted apart.</summary>
public sealed class HaveSkillItem(int itemId = 0, int count = 0) : HaveItem(itemId, count)
{
    public int equip_num;

    public int all_num => num + equip_num;

    public void Equip(int count) => equip_num += count;

    public void UnEquip(int count) => equip_num = Math.Max(0, equip_num - count);

    public void ResetUse() => equip_num = 0;
}
