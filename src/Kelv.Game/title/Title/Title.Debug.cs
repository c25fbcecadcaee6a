/*
 * Binds the debug buttons and holds the routines behind them. A tap on a button from the table
 * only stores its TitleExec in m_TitleExec; DebugStep turns such a request into the coroutine that
 * does the work. Routines that change the account ask first and then go through the login routines
 * of the same class, where a callback reports success. They end with a notice, so the developer
 * can see the outcome.
 */
namespace KelvApp;

// The developer's buttons, which only debug mode shows.
public sealed partial class Title
{
    const string DebugHeading = "確認";

    /// <summary>
    /// Each name is a node below DebugPath. A new entry also needs an arm in DebugStep, or its
    /// request would end up in the last arm and start the cache routine.
    /// </summary>
    static readonly (string Name, string Label, TitleExec Request)[] DebugButtons =
    [
        ("AccountResetButton", "アカウント削除", TitleExec.DEBUG_ACCOUNT_RESET),
        ("TutorialEndButton", "チュートリアル終了", TitleExec.DEBUG_TUTORIAL_END),
        ("SoundTestButton", "サウンドテスト", TitleExec.DEBUG_SOUND_TEST),
        ("SpineDebugButton", "ミニキャラ確認", TitleExec.DEBUG_SPINE),
        ("LoginResetButton", "ログボリセット", TitleExec.DEBUG_LOGIN_BONUS),
        ("DebugMenuButton", "デバッグメニュー", TitleExec.DEBUG_DEBUG_MENU),
        ("DebugWebViewButton", "Webビュー", TitleExec.DEBUG_WEB_VIEW),
        ("OldAssetClearButton", "旧キャッシュ削除", TitleExec.DEBUG_OLD_ASSET_CLERA),
    ];

    /// <summary>
    /// Granted in a single request by PassTutorialFrom.
    /// </summary>
    static readonly int[] TutorialCards = [11000, 21000, 31000, 41000, 51000, 62000, 72000, 82000, 92000, 13000];

    void BindDebugButtons()
    {
        void Bind(string path, bool isOn, SimpleFunc tapped) =>
            Get<QRWCommonButton>(path).SetOnClick(tapped).Node.SetActive(isOn);

        foreach (var (name, _, request) in DebugButtons)
        {
            // Account deletion has a mode switch of its own, so it can be offered while the other
            // buttons are hidden, or the reverse.
            bool isOn =
                request == TitleExec.DEBUG_ACCOUNT_RESET ? ConstData.AppMode_AccountReset : ConstData.AppMode_DebugOn;
            // The loop variables are new in each round, so every handler keeps the request of its
            // own button.
            Bind($"{DebugPath}/{name}", isOn, () => m_TitleExec = request);
        }
        Bind(DebugPath + "/DebugHideButton", ConstData.AppMode_DebugOn, () => ShowDebugButtons(false));
        Bind("UICanvas/Safe/DebugOnButton", ConstData.AppMode_DebugOn, () => ShowDebugButtons(true));
    }

    /// <summary>
    /// The stored flag means "hide", so it is the opposite of the argument: showing the buttons
    /// turns the flag off.
    /// </summary>
    void ShowDebugButtons(bool on)
    {
        if (on)
            DebugFlag.Off(DebugFlag.Type.HIDE_DEBUG);
        else
            DebugFlag.On(DebugFlag.Type.HIDE_DEBUG);
        Get(DebugPath).SetActive(on);
    }

    /// <summary>
    /// The last arm stands for DEBUG_OLD_ASSET_CLERA, but would also take any request not listed
    /// above it.
    /// </summary>
    IEnumerator DebugStep(TitleExec request) =>
        request switch
        {
            TitleExec.DEBUG_ACCOUNT_RESET => DebugAccountReset(),
            TitleExec.DEBUG_TUTORIAL_END => DebugTutorialEnd(),
            TitleExec.DEBUG_SOUND_TEST => DebugSoundTestStep(),
            TitleExec.DEBUG_SPINE => DebugSpineStep(),
            TitleExec.DEBUG_LOGIN_BONUS => LoginBonusReset(),
            TitleExec.DEBUG_DEBUG_MENU => DebugMenu(),
            TitleExec.DEBUG_WEB_VIEW => WebViewTestStep(),
            _ => DebugOldAssetClear(),
        };

    IEnumerator DebugSoundTestStep() => DriveSubScene<DebugSound>();

    IEnumerator DebugSpineStep() => DriveSubScene<DebugSpine>();

    IEnumerator DebugMenu()
    {
        yield return Root.Get().TitleFadeOut(Root.FadeSeconds);
        yield return DriveSubScene<DebugMenuTitle>();
        yield return Root.Get().FadeIn(Root.FadeSeconds);
    }

    IEnumerator DebugNotice(string text) => DialogStep(new(DebugHeading, text));

    IEnumerator DebugQuestion(string text, SimpleFunc onYes) =>
        DialogStepYesNo(new(DebugHeading, text), onYes, "はい", "いいえ");

    IEnumerator DebugAccountReset()
    {
        // Stays false unless the player picks yes, so leaving the question any other way deletes
        // nothing.
        bool agrees = false;
        yield return DialogStepYesNo(
            new(
                DebugHeading,
                "アカウント情報を削除します。",
                "引き継ぎ設定をしていない場合は",
                "2度とこのアカウントでプレイできなくなるので",
                "注意してください。",
                "",
                "アカウント情報を削除しますか？"
            ),
            () => agrees = true,
            "はい",
            "いいえ"
        );
        if (!agrees)
            yield break;

        // Local traces go first and the new user is created last, so the new account does not
        // start with the old one's flags.
        Util.RemovePersistentFile();
        LocalSave.ResetTrustDialogStatus();
        LocalSave.ResetShopCheckFlag();
        LocalSave.ResetScoutCheckFlag();
        LocalSave.ResetTempAvatarCheckFlag();
        LocalSave.ResetTempAvatarDeckInfo();
        LocalSave.ResetAvatarForceCancelFlags();
        LocalSave.ResetAvatarForceCancelFlagsInFreePractice();
        LocalSave.ResetTempAvatarFreePracticeDeckInfo();
        // Resets the object in memory, then writes it out; saving without the reset would store
        // the old choices again. The trade goods below follow the same order.
        Player.campaignlink_info.InitSkip();
        LocalSave.SaveCampaignLinkSkipInfo();
        Player.tradegoodsopen_info.InitOpen();
        LocalSave.SaveLimitedTradeGoodsOpenInfo();
        Util.ResetLocalTime();
        yield return ReplaceUser();
        yield return DebugNotice("アカウント情報を削除しました。");
    }

    IEnumerator DebugTutorialEnd()
    {
        // Taken before the login, because creating a user resets the tutorial step;
        // PassTutorialFrom later works from this value.
        int step = (int)Player.m_TutorialStep;
        if (step >= (int)Tutorial.Step.END)
        {
            yield return DebugNotice("チュートリアル終了済みです");
            yield break;
        }
        var (agrees, isLoggedIn) = (false, false);
        yield return DebugQuestion("チュートリアルを終了させます", () => agrees = true);
        if (!agrees)
            yield break;
        // Failure shows only in the callback not having run, hence the flag.
        yield return LoginStep(() => isLoggedIn = true);
        if (!isLoggedIn)
        {
            yield return DebugNotice("チュートリアル終了失敗");
            yield break;
        }
        yield return Root.Get().Connecting(PassTutorialFrom(step));
        // Logs in a second time so that the player's data includes what the server has just
        // granted.
        yield return LoginStep();
        yield return DebugNotice("チュートリアル終了");
    }

    /// <summary>Has the server grant what the steps after this one would have brought.</summary>
    IEnumerator PassTutorialFrom(int step)
    {
        const int channel = Tutorial.CHANNEL_MAIN;
        // The tests below build on these limits, and each one skips what the player already has.
        // From step 710 the move to 710 is left out but the first card and the other cards are
        // granted; from 720 only the other cards are; above 990 nothing is left but the move to
        // END.
        const int beforeFirstCard = 710,
            afterFirstCard = 720,
            lastStepWithoutCards = 990,
            newYearsDay = 101;

        if (step <= (int)Tutorial.Step.NAME_ENTRY)
        {
            Player.user_name = STR_TABLE.NAMEENT_DEF_USER;
            Player.heroine_surname = STR_TABLE.NAMEENT_DEF_HRN_LAST;
            Player.heroine_name = STR_TABLE.NAMEENT_DEF_HRN_FIRST;
            // Month times 100 plus day, so 101 is the same date as the mon: 1 and day: 1 sent
            // below.
            Player.birthday = newYearsDay;
            yield return Fetch(
                Db.TutorialSetUserHeroineName(
                    Player.user_name,
                    Player.heroine_surname,
                    Player.heroine_name,
                    mon: 1,
                    day: 1,
                    channel,
                    (int)Tutorial.Step.STORY_1
                )
            );
        }
        // The first card is granted from step 710, so an earlier player is moved there first.
        if (step < beforeFirstCard)
            yield return Db.SetTutorialStep(channel, beforeFirstCard);
        if (step <= beforeFirstCard)
            yield return Fetch(Db.TutorialPushCard(Tutorial.GACHA_1_CARD, cdlv: 1, channel, afterFirstCard));
        if (step <= lastStepWithoutCards)
            yield return Fetch(Db.DebugPushCards(TutorialCards));
        yield return SetTutorialStep(channel, (int)Tutorial.Step.END);
    }

    IEnumerator LoginBonusReset()
    {
        // Without a user there is no bonus to reset. The check also allows calling Login directly,
        // whereas LoginStep would create a user here.
        if (Player.m_UUID == "")
        {
            yield return DebugNotice("ユーザーが作成されてません。");
            yield break;
        }
        bool isLoggedIn = false;
        yield return Login(() => isLoggedIn = true);
        if (!isLoggedIn)
        {
            yield return DebugNotice("ログインできませんでした。");
            yield break;
        }
        yield return Root.Get().Connecting(Db.DebugResetLoginBonus());
        // Both the trace and the notice depend on the result of the last request, so no other
        // request may come between.
        Util.Tr(Db.IsCompleted ? "RESET_LOGIN_BONUS" : "RESET_LOGIN_BONUS_ERR");
        yield return DebugNotice(
            Db.IsCompleted ? "ログインボーナスをリセットしました。" : "ログインボーナスをリセットできませんでした。"
        );
    }

    /// <summary>A tap beside the page closes it.</summary>
    IEnumerator WebViewTestStep()
    {
        // Leaves a strip free on all four sides of the page, where the canvas button can receive
        // the closing tap.
        const float margin = 100;
        yield return Util.CreateWebView3(
            App.Host.ServerUrl + "sbx01/basesystem/php/browser_link_test.html",
            margin,
            margin,
            margin,
            margin
        );
        var canvas = Get("LogoCanvas");
        bool isTapped = false;
        canvas.SetActive(true);
        // The handler is replaced, not added to, so running the test again leaves no earlier one
        // behind.
        canvas.Get<Button>("Button").Clicked = () => isTapped = true;
        yield return Wait.Until(() => isTapped);
        Util.ReleaseWebView();
        canvas.SetActive(false);
    }

    IEnumerator DebugOldAssetClear()
    {
        bool agrees = false;
        yield return DialogStepYesNo(
            new(DebugHeading, "キャッシュファイル削除済みフラグを削除しますか？"),
            () => agrees = true,
            STR_TABLE.SYS_TXT_OK,
            STR_TABLE.SYS_TXT_CANCEL
        );
        if (!agrees)
            yield break;
        // Removes just the marker file. No cached file is deleted here; as the notice says, that
        // happens at the next login.
        Util.RemoveGameFile(Util.ENGINE_CURRENT_VERSION);
        yield return DebugNotice("次回ログイン時に|キャッシュファイルを全削除します。");
    }
}
