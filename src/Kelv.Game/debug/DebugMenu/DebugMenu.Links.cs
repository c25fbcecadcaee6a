/*
 * Runs debug checks as coroutines that mostly report through a dialog. Three of the account links
 * share LinkStep, which waits for a wrapper and turns its result into a message. The Facebook link
 * is spelled out instead: key, initialization, login, registration, with lastFacebookLoginState_
 * carrying the answer from the login callback to the waiting coroutine. The purchase test first
 * asks the server for a payload, then follows the path for the current purchase mode. Replies sit
 * on the shared Db, so each must be read before the next request is sent.
 */
using Tolvane.KX.Iap;
using PurchaseType = KelvApp.ShopTop.PurchaseType;
using RequestResult = Tolvane.KX.Iap.IAPManager.RequestPurchaseResult;

namespace KelvApp;

// The tests of the account links, the store's purchase and restore, and the login bonus reset.
public sealed partial class DebugMenu
{
    public const int LINK_TYPE_FACEBOOK = 10;
    const int SubscriptionGoodsType = 11,
        SubscriptionGoodsId = 1;
    const string SubscriptionProduct = "sub_1";

    static IAPManager Store => Root.Get().Get<IAPManager>();

    IEnumerator Notice(string title, params string[] lines) => SimpleDialogStep(new(title, lines));

    IEnumerator DebugLoginBonusReset()
    {
        yield return Db.DebugResetLoginBonus();
        Util.Tr(Db.IsCompleted ? "RESET_LOGIN_BONUS" : "RESET_LOGIN_BONUS_ERR");
        yield return Notice(
            "確認",
            Db.IsCompleted ? "ログインボーナスをリセットしました。" : "ログインボーナスをリセットできませんでした。"
        );
    }

    /// <summary>Runs one service's link and reports what its wrapper left.</summary>
    IEnumerator LinkStep(
        IEnumerator link,
        Func<LinkResult> result,
        Func<string> success,
        string loginError,
        string failure
    )
    {
        // The link has to finish before result and success are called. Both are delegates for that
        // reason: plain values would be read while the step was being built, before the link had
        // run.
        yield return link;
        // Title and line are either both set or both null. A result without an arm of its own
        // gives nulls, and the step then ends without a dialog.
        var (title, line) = result() switch
        {
            LinkResult.SUCCEEDED => ("成功", success()),
            LinkResult.TRANSACTION_ERROR => ("通信エラー", "時間を空けてリトライしてください。"),
            LinkResult.AUTHENTICATE_FAILED => ("エラー", loginError),
            LinkResult.CONNECTION_ERROR => ("通信エラー", "通信できませんでした。"),
            LinkResult.UNKNOWN_ERROR => ("通信エラー", failure),
            _ => (null, null),
        };
        if (title is not null)
            yield return Notice(title, line!);
    }

    public enum FacebookLoginState
    {
        WAIT,
        OK,
        CANCEL,
        ERROR,
    }

    /// <summary>
    /// Written by CallFBLogin and the login callback, polled by FacebookLinkStep. Any value but
    /// WAIT means the login has answered.
    /// </summary>
    FacebookLoginState lastFacebookLoginState_;

    /// <summary>What the last login answered; kept in memory only, never traced.</summary>
    string lastFacebookLoginRawResult_ = "";

    static SignInService SocialNetwork => App.Host.SocialNetwork;

    /// <summary>Asks a link key, logs in to the social network and ties that user to the player, telling how it went.</summary>
    IEnumerator FacebookLinkStep()
    {
        yield return LinkExchange.RequestKey(LINK_TYPE_FACEBOOK);
        if (!Db.IsCompleted)
        {
            yield return Notice("通信エラー", "時間を空けてリトライしてください。");
            yield break;
        }
        // A completed request can still be refused: a non-zero result in the body stops the link
        // here, with a trace and no dialog. The same test follows the registration below.
        if (Db.m_ResponseJson.getInt("result") is var refused and not 0)
        {
            Util.Tr("ERR:CONNECT" + refused);
            yield break;
        }
        var key = LinkExchange.KeyReply;
        // Initialization is skipped when an earlier run has already done it. The app id comes from
        // the key reply, so the key request has to come first.
        if (!SocialNetwork.IsInitialized)
            SocialNetwork.Initialize(key.facebookAppID, "ja_JP", OnInitComplete);
        yield return Wait.Until(() => SocialNetwork.IsInitialized);

        CallFBLogin();
        // CallFBLogin has just set WAIT, so an answer left from an earlier login cannot end this
        // wait. With ERROR and CANCEL dealt with below, only OK goes on to the registration.
        yield return Wait.While(() => lastFacebookLoginState_ == FacebookLoginState.WAIT);
        if (lastFacebookLoginState_ == FacebookLoginState.ERROR)
        {
            yield return Notice("エラー", "FBログインエラー");
            yield break;
        }
        if (lastFacebookLoginState_ == FacebookLoginState.CANCEL)
        {
            yield return Notice("キャンセル", "FBログインキャンセル");
            yield break;
        }
        // If the parse yields null or a field is missing, empty strings are sent and the server's
        // answer decides the outcome.
        var user = JSON2Parser.parseEscapedObject(lastFacebookLoginRawResult_);
        yield return Db.SetLinkFacebook(
            new()
            {
                key = key.key,
                facebookUserID = user?.getString("user_id") ?? "",
                facebookAccessToken = user?.getString("access_token") ?? "",
                overwrite = 0,
            }
        );
        if (!Db.IsCompleted)
        {
            yield return Notice("通信エラー", "Facebook連携の登録に失敗しました。");
            yield break;
        }
        if (Db.m_ResponseJson.getInt("result") is var failed and not 0)
        {
            Util.Tr("ERR:CONNECT" + failed);
            yield break;
        }
        yield return Notice("成功", "Facebook連携が登録されました。");
    }

    void CallFBLogin()
    {
        // The reset must precede SignIn. Should the callback fire during that call, a later reset
        // would wipe its answer and leave the coroutine waiting.
        lastFacebookLoginState_ = FacebookLoginState.WAIT;
        SocialNetwork.SignIn(OnFBLoginFinish, "public_profile");
    }

    void OnFBLoginFinish(SignInResult? result)
    {
        // The order of tests matters: a result with both an error and the cancelled flag counts as
        // ERROR, and the raw text is looked at only when neither is present. An empty raw text is
        // an ERROR too.
        if (result is null)
        {
            Util.Tr("Null Response");
            lastFacebookLoginState_ = FacebookLoginState.ERROR;
        }
        else if (!string.IsNullOrEmpty(result.Error))
        {
            Util.Tr("Error Response:" + result.Error);
            lastFacebookLoginState_ = FacebookLoginState.ERROR;
        }
        else if (result.Cancelled)
        {
            Util.Tr("Cancelled Response:");
            lastFacebookLoginState_ = FacebookLoginState.CANCEL;
        }
        else if (result.Raw != "")
        {
            // Stored before the state turns OK, so whoever sees OK finds the matching text.
            lastFacebookLoginRawResult_ = result.Raw;
            Util.Tr("Success Response:");
            lastFacebookLoginState_ = FacebookLoginState.OK;
        }
        else
        {
            Util.Tr("Empty Response");
            lastFacebookLoginState_ = FacebookLoginState.ERROR;
        }
    }

    /// <summary>
    /// Only traces. FacebookLinkStep does not depend on this callback, as it polls IsInitialized
    /// itself.
    /// </summary>
    void OnInitComplete() =>
        Util.Tr(
            string.Format(
                "OnInitCompleteCalled IsLoggedIn='{0}' IsInitialized='{1}'",
                SocialNetwork.IsSignedIn,
                SocialNetwork.IsInitialized
            )
        );

    IEnumerator TwitterLinkStep() =>
        LinkStep(
            TwitterIF.TwitterLink(overwrite: false),
            () => TwitterIF.m_Result,
            () => "Twitter連携が登録されました。",
            "TWログインキャンセルまたはエラー",
            "Twitter連携の登録に失敗しました。"
        );

    IEnumerator GooglePlayGameLinkStep() =>
        LinkStep(
            GooglePlayGameIF.GooglePlayGameLink(overwrite: false),
            () => GooglePlayGameIF.m_Result,
            () => "GooglePlayGame連携が登録されました。",
            "GooglePlayGameログインキャンセルまたはエラー",
            "GooglePlayGame連携の登録に失敗しました。"
        );

    // The name is read after the link has run, for the link is what would set it.
    IEnumerator GameCenterLinkStep() =>
        LinkStep(
            GameCenterIF.GameCenterLink(overwrite: false),
            () => GameCenterIF.m_Result,
            () => "GameCenter連携が登録されました。" + GameCenterIF.m_userName,
            "GameCenterログインキャンセルまたはエラー",
            "GameCenter連携の登録に失敗しました。"
        );

    IEnumerator GooglePlayGameSignoutStep()
    {
        yield return GooglePlayGameIF.SignOut();
        yield return Notice("サインアウト", "GooglePlayGameからサインアウトしました。");
    }

    IEnumerator IAPTestStep()
    {
        yield return Notice("", "IAPテスト開始");
        // The server is told 1 for DEVELOP and 0 for any other mode.
        int mode = ConstData.purchaseMode == ConstData.PURCHASE_MODE.DEVELOP ? 1 : 0;
        yield return Db.PurchaseIAPStart(SubscriptionGoodsType, SubscriptionGoodsId, mode, 0);
        if (!Db.IsCompleted)
        {
            var utility = masterData_.mUtility;
            // The switch picks which notice to run, and that one is then yielded. The age limit
            // and the paid-gem ceiling have their own texts; other codes share the general one.
            yield return Db.m_ResultCode switch
            {
                DBConnect.ResultCode.OverAgeLimit => Notice("エラー", "IAPStartエラー購入金額制限"),
                DBConnect.ResultCode.OverMaxPaidGem => Notice(
                    utility.common_confirmation,
                    utility.impossible_buy_item.WithLineBreaks()
                ),
                _ => Notice("エラー", "IAPStartエラー"),
            };
            yield break;
        }
        // Taken from the start reply at once, since a later request would replace it. Both the
        // dummy receipt and the real purchase need it.
        string payload = new DBConnect.IAPStartReceive(Db.m_ResponseJson).payload;
        var store = Store;
        var order = new StoreOrder();
        // In DEVELOP the store is not asked for a purchase: a dummy receipt goes to the contents
        // server and the test ends without a notice.
        if (ConstData.purchaseMode == ConstData.PURCHASE_MODE.DEVELOP)
        {
            yield return store.SendDummyReceiptToContentsServer(SubscriptionProduct, payload);
            yield break;
        }
        // Modes other than DEVELOP and RELEASE stop here, after the start request has already been
        // sent.
        if (ConstData.purchaseMode != ConstData.PURCHASE_MODE.RELEASE)
            yield break;
        // The order is installed before the purchase is requested, so it is in place by the time
        // the store answers.
        order.Install(store);
        var request = store.RequestPurchase(SubscriptionProduct, payload);
        // Failure A means the store did not accept the request, so there is nothing to wait for.
        // Failure B, further down, is reported after an accepted request was waited on.
        if (request != RequestResult.Success)
        {
            yield return Notice("エラー", "課金のリクエスト失敗A", request.ToString());
            yield break;
        }
        yield return order.Wait(store);
        // The order's error fields are read only after Wait. A wait error takes precedence and
        // leaves by the connection-error dialog; otherwise a type other than SUCCESS is shown, and
        // success ends silently.
        if (order.isErrWait)
        {
            yield return ConnectErrorDialogStep(
                new ConstText.DialogText(
                    STR_TABLE.SYS_HEADING_CHECK,
                    STR_TABLE.PASS_ERR_INFO_1,
                    STR_TABLE.PASS_ERR_INFO_2
                )
            );
            yield break;
        }
        if (order.isErrType != PurchaseType.SUCCESS)
            yield return Notice("エラー", "課金のリクエスト失敗B", order.isErrType.ToString());
    }

    IEnumerator RestoreTestStep()
    {
        yield return Notice("", "購入の復元テスト開始");
        // This is a plain call, not a yielded step, so the closing notice tells that the call
        // returned, not what was restored.
        Store.ProcessRestore();
        yield return Notice("", "購入の復元テスト終了");
    }
}
