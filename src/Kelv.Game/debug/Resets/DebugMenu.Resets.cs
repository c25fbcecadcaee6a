/*
 * Runs each reset as a coroutine that does its work and then reports it in a dialog. Three of them
 * hand a Db request to ServerReset, which waits for it and picks the trace tag and the message
 * from the outcome. The big banner and shop check flag resets go through LocalSave instead and
 * report success without testing a result. Only the big banner reset asks for consent first.
 */
namespace KelvApp;

// The tools that undo daily and one-time limits of the account, so that the same offer can be seen again.
public sealed partial class DebugMenu
{
    IEnumerator BigbannerResetStep()
    {
        // Set only by the dialog's OK callback, so a cancel leaves it false and the step ends
        // before any setting is touched.
        bool agrees = false;
        yield return YesNoDialogStep(
            new(
                "ビッグバナー再表示",
                "非表示に設定したすべてのビッグバナーを",
                "表示する状態に戻します。",
                "よろしいですか。"
            ),
            () => agrees = true,
            "ＯＫ",
            "キャンセル"
        );
        if (!agrees)
            yield break;
        userData_.bigbanner_info.InitSkip();
        LocalSave.SaveBigBannerSkipInfo();
        userData_.isEndBigBanner = false;
        yield return SimpleDialogStep(new("確認", "ビッグバナーの非表示設定を", "リセットしました。"));
    }

    IEnumerator DebugDailyGachaReset() =>
        ServerReset(
            Db.DebugResetDailyGacha(),
            "RESET_DAILY_GACHA",
            "RESET_DAILY_GACHA_ERR",
            "1日1回ガチャをリセットしました。",
            "1日1回ガチャをリセットできませんでした。"
        );

    IEnumerator DebugResetTradedGoodsCount()
    {
        yield return ServerReset(
            Db.DebugResetTradedGoodsCount(),
            "RESET_TRADED_GOODS_COUNT",
            "RESET_TRADED_GOODS_COUNT_ERR",
            "交換所の商品数をリセットしました。",
            "交換所の商品数をリセットできませんでした。"
        );
        // Runs once the result dialog has ended, after a failed reset too, since ServerReset hands
        // no outcome back to its caller.
        yield return CheckTradeShop();
    }

    IEnumerator DebugResetShopGoodsCount() =>
        ServerReset(
            Db.DebugResetShopGoodsCount(),
            "RESET_SHOP_GOODS_COUNT",
            "RESET_SHOP_GOODS_COUNT_ERR",
            "ショップの商品数をリセットしました。",
            "ショップの商品数をリセットできませんでした。"
        );

    IEnumerator DebugResetShopCheckFlag()
    {
        LocalSave.ResetShopCheckFlag();
        Util.Tr("DEBUG_RESET_SHOP_CHECK_FLAG");
        yield return SimpleDialogStep(new("確認", "ショップの既読をリセットしました。"));
    }

    /// <summary>Sends a reset and says how it went; a failure stays in the menu.</summary>
    IEnumerator ServerReset(IEnumerator request, string tag, string errorTag, string done, string failed)
    {
        yield return request;
        // Read once, straight after the request ends, so that the trace and the dialog report the
        // same outcome.
        bool isDone = Db.IsCompleted;
        Util.Tr(isDone ? tag : errorTag);
        yield return SimpleDialogStep(new("確認", isDone ? done : failed));
    }
}
