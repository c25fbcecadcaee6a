/*
 * Writes the server's reply to a finished purchase or exchange trade into the player's data. Both
 * methods are coroutines: nothing is applied until the caller steps them, and they must be run to
 * the end, because each avatar is yielded in turn and the later steps wait for it.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Applies a finished in-app purchase.</summary>
    public IEnumerator BuyPaymentItem(string paymentId, string productId, DBConnect.IAPFinishReceive reply)
    {
        paidThisMonth = reply.paidThisMonth;
        SetPayment(reply.pgem);
        SetMc(reply.fgem);
        SetMoney(reply.mny);
        AddDiaShop_(Util.ParseInt(paymentId), productId);
        foreach (var item in reply.items)
            SetItem(item.id, item.qty, null);
        foreach (int avatarId in reply.avatarIDs)
            yield return AddAvatarWithConnectCheck(avatarId);
        foreach (int musicId in reply.musicIDs)
            AddGalleryMusic(musicId);
        AddPosters(reply.posterIDs);
        // Set after the last avatar step, so it is still unchanged while one of those is pending.
        IsPastPaid = true;
    }

    /// <summary>Applies the reply to a trade in the exchange shop.</summary>
    public IEnumerator UpdateTradeDB(JSON2Object json)
    {
        LoadItemCounts(json);
        AddGifts(json);
        OpenUnlockedStories(json);
        foreach (int avatarId in json.ints("avatarIDs"))
            yield return AddAvatarWithConnectCheck(avatarId);
        foreach (int backgroundId in json.ints("bgIDs"))
            AddMypageBg(backgroundId);
        AddPosters(json.ints("posterIDs"));
        foreach (var skill in json.objects("rentalSkillItems"))
            SetSkillItemNum(skill.getInt("id"), skill.getInt("qty"));
        // The balance comes last, once the traded goods are in place.
        SetMoney(json.getInt("mny"));
    }
}
