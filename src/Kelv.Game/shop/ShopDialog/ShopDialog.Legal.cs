/*
 * Gathers the statutory sales terms for a jewel pack, a shop item or the pass and shows them in a
 * SimpleScrollDialog. Each Tokusho step reads its goods from the confirmation window that is open,
 * so that window must be filled first. They all pass their texts to LegalNotice, which fixes the
 * order of the entries, and the SaleEndOf overloads work out when a sale ends.
 */
using Entry = KelvApp.SimpleScrollDialog.TitleDetailType;

namespace KelvApp;

// The statutory sales terms that go with a paid purchase.
public sealed partial class ShopDialog
{
    IEnumerator TokushoDiaStep()
    {
        var texts = Master.mUtility;
        // An unknown pack still opens the notice, with an empty name, a price of 0 and the entry
        // for goods without a sale end.
        var pack = Master.mPayment.Get($"{buyDiaConfirm.ItemID}");
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return LegalNotice(
            string.Format(texts.special_commercial_code_text_10, (pack?.name ?? "").Replace('|', ' '), 1),
            string.Format(texts.special_commercial_code_text_20, Util.CommaString(pack?.price ?? 0)),
            texts.special_commercial_code_text_30,
            texts.special_commercial_code_text_40,
            pack is null ? null : SaleEndOf(pack),
            texts.special_commercial_code_text_60
        );
    }

    IEnumerator TokushoItemStep()
    {
        var texts = Master.mUtility;
        PlaySe(Sound.Se.CATEGORY_OK);
        // With no confirmation window, or none with goods chosen, the step ends here after the
        // sound and shows no notice.
        if (GetConfirm() is not { Row: { } goods } window)
            yield break;
        // Read once, so that the quantity in the name and the total price agree.
        int count = window.ItemCnt;
        // The total covers the whole quantity: 3 at 120 gives 360. The cast comes before the
        // multiplication, so a large total is not cut to int range.
        yield return LegalNotice(
            string.Format(texts.special_commercial_code_text_10, goods.name.Replace('|', ' '), count),
            string.Format(texts.special_commercial_code_text_21, Util.CommaString((long)goods.price * count)),
            texts.special_commercial_code_text_32,
            texts.special_commercial_code_text_42,
            SaleEndOf(goods),
            texts.special_commercial_code_text_62
        );
    }

    /// <summary>
    /// The pass has a fixed name text and is sold without an end date, hence the null; an unknown
    /// pass shows a price of 0.
    /// </summary>
    IEnumerator TokushoMonthlyPassStep()
    {
        var texts = Master.mUtility;
        var pass = Master.mPaymentSubscription?.Get(buyPassConfirm.SubscID);
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return LegalNotice(
            texts.special_commercial_code_text_13,
            string.Format(texts.special_commercial_code_text_20, Util.CommaString(pass?.money ?? 0)),
            texts.special_commercial_code_text_33,
            texts.special_commercial_code_text_43,
            null,
            texts.special_commercial_code_text_63
        );
    }

    /// <param name="saleEnd">The end of the sale; none for goods sold without one.</param>
    IEnumerator LegalNotice(string name, string price, string text3, string text4, Date? saleEnd, string text6)
    {
        var texts = Master.mUtility;
        yield return DriveSubScene<SimpleScrollDialog>(dialog =>
        {
            dialog.m_Title = texts.special_commercial_code_title;
            dialog.AddText(Entry.TITLE, name);
            dialog.AddText(Entry.TITLE, price);
            dialog.AddText(Entry.DETAIL, texts.special_commercial_code_label_30, text3);
            dialog.AddText(Entry.DETAIL, texts.special_commercial_code_label_40, text4);
            // The label changes together with the text, so a dated sale and an open one each get a
            // matching pair.
            if (saleEnd is { } end)
                dialog.AddText(
                    Entry.DETAIL,
                    texts.special_commercial_code_label_51,
                    string.Format(texts.special_commercial_code_text_51, end.ToYMDhmString())
                );
            else
                dialog.AddText(
                    Entry.DETAIL,
                    texts.special_commercial_code_label_50,
                    texts.special_commercial_code_text_50
                );
            dialog.AddText(Entry.DETAIL, texts.special_commercial_code_label_60, text6);
        });
    }

    /// <summary>The end of a jewel pack's sale for this player, or none.</summary>
    static Date? SaleEndOf(MPayment.One pack)
    {
        // The first rule that applies wins: a fixed end date, then n days from the player's start
        // time, then the campaign. A pack with an end date and n of 7 therefore ends on the fixed
        // date.
        if (pack.end_date is { } end)
            return end;
        if (pack.n >= 1)
            return User.GetStartTimePlus_N_Day(pack.n);
        // CheckCampaign's result serves as the start only from 1 upwards. The limit is added in
        // the same unit, as long to avoid overflow: a start of 1000 and a limit of 500 end at
        // 1500.
        if (pack.campaign_limit_n >= 1 && User.CheckCampaign(pack.campaign_id) is >= 1 and var start)
            return Date.InJapan((long)start + pack.campaign_limit_n);
        return null;
    }

    /// <summary>
    /// Items follow the same order but have no campaign rule, so without an end date and with n
    /// below 1 there is no end.
    /// </summary>
    static Date? SaleEndOf(MPaymentItem.One goods) =>
        goods.end_date ?? (goods.n >= 1 ? User.GetStartTimePlus_N_Day(goods.n) : null);
}
