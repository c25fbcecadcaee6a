namespace KelvApp;

/// <summary>An owned item with its count and its expiry in Japan time.</summary>
public class HaveItem(int itemId = 0, int count = 0, Date? limit = null)
{
    public int item_id = itemId;
    public int num = count;
    public Date limit = Date.Copy(limit ?? Util.PERMANENT_MEAN_TIME);

    public void SetNum(int count) => num = count;

    public bool IsExpire() => limit < Util.JapaneseDate() || (MasterData.Get().mItem.Get(item_id)?.IsExpire ?? false);
}
