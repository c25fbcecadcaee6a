/*
 * Edits money, gems, friend points and LP in one shared value window, and level and exp in a
 * window of their own. Each step coroutine notes or fetches the starting value, opens its window,
 * waits for the back flag and then writes to the server. Money and gems are edited in the fields
 * MoneyFromDB and diaValue_ and reach the model after the window's back press, while the other
 * editors change userData_ on each press. BindValueEditors must have run first, since it finds
 * both windows.
 */
namespace KelvApp;

// The editors of the player's money, gems, friend points, LP, level and exp.
public sealed partial class DebugMenu
{
    public const long EDIT_MONEY_DIGIT_LIMIT = 10_000_000_000;
    public const int MAX_MONEY = int.MaxValue;
    /// <summary>
    /// Ten places are enough for int.MaxValue, 2,147,483,647. The digit and button nodes are named
    /// by place value, so raising a count needs more nodes in the window.
    /// </summary>
    const int MoneyPlaces = 10,
        LevelPlaces = 3,
        ExpPlaces = 6;

    public enum ExpButton
    {
        NONE,
        BACK,
    }

    Node moneyEditLayer_ = null!;
    Node expEditLayer_ = null!;
    /// <summary>
    /// Holds the server's sum when the editor opens and the edited sum from then on; the model's
    /// own money is not touched until the write succeeds.
    /// </summary>
    int MoneyFromDB;
    /// <summary>
    /// The working value of the paid and the free gem editor alike; DiaEditStep sets it afresh for
    /// the kind it opens.
    /// </summary>
    int diaValue_;
    ExpButton ExpButton_;
    bool isValueBack;

    /// <summary>
    /// Powers of ten from the ones place up: Places(3) gives 1, 10, 100.
    /// </summary>
    static long[] Places(int count) => [.. Enumerable.Range(0, count).Select(power => (long)Math.Pow(10, power))];

    void BindValueEditors()
    {
        var layers = Get("UICanvas/RectMask");
        (moneyEditLayer_, expEditLayer_) = (layers.Get("MoneyEdit"), layers.Get("ExpEdit"));
        moneyEditLayer_.SetActive(false);
        expEditLayer_.SetActive(false);
    }

    /// <summary>The digit of each place, without leading zeros; 0 is one "0" in the ones place.</summary>
    public static string Digit(long value, long place) => value >= place || place == 1 ? $"{value / place % 10}" : "";

    /// <summary>
    /// Writes each place, blanks included, so digits of a longer number before do not stay. 1,050
    /// puts "0", "5", "0", "1" in Text1 to Text1000 and nothing in the higher ones.
    /// </summary>
    static void DrawDigits(Node digits, long value, int places)
    {
        foreach (long n in Places(places))
            digits.Get<Text>($"Text{n}").Value = Digit(value, n);
    }

    /// <summary>Adds a signed step: a plus at most to the cap, a minus at least to 0, without overflow.</summary>
    public static int Stepped(int value, long step, int cap) =>
        step > 0 ? (int)Math.Min(value + step, cap) : (int)Math.Max(value + step, 0);

    Node MoneyDigits => moneyEditLayer_.Get("Window/Money");

    /// <summary>Opens the value window for one editor, whose press handler takes the signed place value.</summary>
    void InitValueWindow(string title, Action<int> press, Action redraw)
    {
        moneyEditLayer_.SetActive(true);
        var window = moneyEditLayer_.Get("Window");
        window.Get<Text>("Title").Value = title;
        foreach (long n in Places(MoneyPlaces))
        {
            // The highest place, 1,000,000,000, still fits an int, and so does its negative.
            int place = (int)n;
            window.Get<QRWCommonButton>($"Plus{n}Button").SetOnClick(() => press(place));
            window.Get<QRWCommonButton>($"Minus{n}Button").SetOnClick(() => press(-place));
        }
        // Cleared on opening, as the flag is shared by all editors of this window; left true, it
        // would end the wait in RunValueWindow at once.
        isValueBack = false;
        moneyEditLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => isValueBack = true);
        redraw();
    }

    /// <summary>Runs the value window to its back button, writes what was edited, and only then closes the window.</summary>
    IEnumerator RunValueWindow(Action init, Func<IEnumerator> write)
    {
        init();
        yield return Wait.Until(() => isValueBack);
        yield return write();
        moneyEditLayer_.SetActive(false);
    }

    void InitMoneyEdit()
    {
        InitValueWindow("お金操作", CreateMoneyEditButton, UpdateMoneyEdit);
        Util.Tr($"number={EDIT_MONEY_DIGIT_LIMIT},EDIT_MONEY_DIGIT_LIMIT={EDIT_MONEY_DIGIT_LIMIT}");
    }

    void InitDiaEdit(bool isPayment) =>
        InitValueWindow(
            isPayment ? "有償ダイヤ操作" : "無償ダイヤ操作",
            step => CreateDiaEditButton(isPayment, step),
            UpdateDiaEdit
        );

    void InitFpEdit() => InitValueWindow("FP操作", CreateFpEditButton, UpdateFpEdit);

    void InitLpEdit() => InitValueWindow("LP操作", CreateLpEditButton, UpdateLpEdit);

    void UpdateMoneyEdit() => DrawDigits(MoneyDigits, MoneyFromDB, MoneyPlaces);

    void UpdateDiaEdit() => DrawDigits(MoneyDigits, diaValue_, MoneyPlaces);

    void UpdateFpEdit() => DrawDigits(MoneyDigits, userData_.friendPoint, MoneyPlaces);

    void UpdateLpEdit() => DrawDigits(MoneyDigits, userData_.stamina, MoneyPlaces);

    void CreateMoneyEditButton(int step)
    {
        // Stepped adds in long, so 2,000,000,000 plus 1,000,000,000 does not wrap but stops at
        // MAX_MONEY. A minus that would pass zero stops at 0.
        MoneyFromDB = Stepped(MoneyFromDB, step, MAX_MONEY);
        UpdateMoneyEdit();
    }

    void CreateDiaEditButton(bool isPayment, int step)
    {
        var utility = masterData_.mUtility;
        // Paid and free gems have caps of their own in the master data, so the kind must match the
        // one the window was opened for.
        diaValue_ = Stepped(diaValue_, step, isPayment ? utility.payment_max : utility.mc_max);
        UpdateDiaEdit();
    }

    /// <summary>
    /// The model is changed directly and no bound is applied here; the redraw shows what the model
    /// made of the step.
    /// </summary>
    void CreateFpEditButton(int step)
    {
        if (step > 0)
            userData_.AddFriendPoint(step);
        else
            userData_.SubFriendPoint(-step);
        UpdateFpEdit();
    }

    void CreateLpEditButton(int step)
    {
        if (step > 0)
            userData_.AddStamina(step);
        else
            userData_.SubStamina(-step);
        UpdateLpEdit();
    }

    /// <summary>The money the server holds, from its reply to the money read.</summary>
    public static int GetMoneyFromDB(JSON2Object reply) => reply.getInt("mny");

    /// <summary>
    /// Starts from the server's sum, not the model's. If the read fails, the error dialog is shown
    /// and the window never opens, so no sum can be written from a stale field.
    /// </summary>
    IEnumerator MoneyEditStep()
    {
        yield return Db.DebugGetMoney();
        if (!Db.IsCompleted)
        {
            Root.Get().SetConnectingEffect(false);
            yield return ConnectErrorDialogStep(Db);
            yield break;
        }
        MoneyFromDB = GetMoneyFromDB(Db.m_ResponseJson);
        yield return RunValueWindow(InitMoneyEdit, WriteMoney);
    }

    IEnumerator WriteMoney()
    {
        // The model follows only once the server has taken the sum, so a failed write needs
        // nothing undone.
        yield return Db.DebugSetMoney(MoneyFromDB);
        if (Db.IsCompleted)
            userData_.SetMoney(MoneyFromDB);
    }

    IEnumerator DiaEditStep(bool isPayment)
    {
        int start = isPayment ? userData_.payment : userData_.mc;
        diaValue_ = start;
        yield return RunValueWindow(() => InitDiaEdit(isPayment), () => WriteDia(isPayment, start));
    }

    /// <summary>
    /// Brings the model to diaValue_ by the difference: 300 held and 1,300 edited calls an add of
    /// 1,000. With no difference the model stays as it is, but the request is still sent.
    /// </summary>
    IEnumerator WriteDia(bool isPayment, int start)
    {
        int model = isPayment ? userData_.payment : userData_.mc;
        if (model < diaValue_ && isPayment)
            userData_.AddPayment(diaValue_ - model);
        else if (model < diaValue_)
            userData_.AddMc(diaValue_ - model);
        else if (model > diaValue_ && isPayment)
            userData_.SubPayment(model - diaValue_);
        else if (model > diaValue_)
            userData_.SubMc(model - diaValue_);
        // Sends what the model holds after the add or subtract, not diaValue_ itself.
        yield return isPayment ? Db.DebugSetPaidGem(userData_.payment) : Db.DebugSetFreeGem(userData_.mc);
        if (Db.IsCompleted)
            yield break;
        // The model was changed before the request, so a failure sets it back to the amount held
        // when the editor opened.
        if (isPayment)
            userData_.SetPayment(start);
        else
            userData_.SetMc(start);
    }

    IEnumerator FpEditStep()
    {
        int start = userData_.friendPoint;
        yield return RunValueWindow(InitFpEdit, () => WriteFp(start));
    }

    IEnumerator WriteFp(int start)
    {
        // Nothing is sent when the presses cancelled out. Otherwise the model is already changed,
        // and a failed write puts the starting points back.
        if (userData_.friendPoint == start)
            yield break;
        yield return Db.DebugSetFriendPoint(userData_.friendPoint);
        if (!Db.IsCompleted)
            userData_.SetFriendPoint(start);
    }

    IEnumerator LpEditStep()
    {
        // Runs before the starting value is taken, so that a change it makes to the stamina does
        // not pass for an edit.
        userData_.StaminaPastTime();
        int start = userData_.stamina;
        yield return RunValueWindow(InitLpEdit, () => WriteLp(start));
    }

    IEnumerator WriteLp(int start)
    {
        if (userData_.stamina == start)
            yield break;
        yield return Db.DebugSetStamina(userData_.stamina);
        userData_.SaveLocalUserData();
    }

    IEnumerator PlayerExpEditStep()
    {
        // Both values are kept because the presses change the model directly; a refused write
        // restores the level first and then the exp.
        var (startLv, startExp) = (userData_.playerLv, userData_.playerExp);
        InitPlayerExpEdit();
        yield return Wait.Until(() => ExpButton_ == ExpButton.BACK);
        yield return Db.DebugSetPlayerRankExp(userData_.playerLv, userData_.playerExp);
        if (!Db.IsCompleted)
        {
            userData_.DebugSetPlayerLv(startLv);
            userData_.DebugSetPlayerExp(startExp);
        }
        expEditLayer_.SetActive(false);
    }

    void InitPlayerExpEdit()
    {
        expEditLayer_.SetActive(true);
        var window = expEditLayer_.Get("Window");
        foreach (long n in Places(LevelPlaces))
        {
            int place = (int)n;
            window.Get<QRWCommonButton>($"Lv/LvPlus{n}Button").SetOnClick(() => CreatePlayerLvEditButton(place));
            window.Get<QRWCommonButton>($"Lv/LvMinus{n}Button").SetOnClick(() => CreatePlayerLvEditButton(-place));
        }
        foreach (long n in Places(ExpPlaces))
        {
            int place = (int)n;
            window.Get<QRWCommonButton>($"Exp/Plus{n}Button").SetOnClick(() => CreatePlayerExpEditButton(place));
            window.Get<QRWCommonButton>($"Exp/Minus{n}Button").SetOnClick(() => CreatePlayerExpEditButton(-place));
        }
        window.Get<Text>("Lv/Lv/MaxText").Value = $"/{masterData_.mExp.maxLv}";
        // Must be cleared before PlayerExpEditStep begins to wait, or the BACK of the last visit
        // would close the window at once.
        ExpButton_ = ExpButton.NONE;
        expEditLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => ExpButton_ = ExpButton.BACK);
        UpdatePlayerExpEdit();
    }

    void CreatePlayerLvEditButton(int step)
    {
        userData_.DebugSetPlayerLv(userData_.playerLv + step);
        // Sends the unchanged exp through its setter again, so that whatever the setter enforces
        // is applied under the new level.
        userData_.DebugSetPlayerExp(userData_.playerExp);
        UpdatePlayerExpEdit();
    }

    void CreatePlayerExpEditButton(int step)
    {
        userData_.DebugSetPlayerExp(userData_.playerExp + step);
        UpdatePlayerExpEdit();
    }

    void UpdatePlayerExpEdit()
    {
        var window = expEditLayer_.Get("Window");
        DrawDigits(window.Get("Lv/Lv"), userData_.playerLv, LevelPlaces);
        DrawDigits(window.Get("Exp/Exp"), userData_.playerExp, ExpPlaces);
        // Redrawn on each change, as the full exp depends on the level; the highest level is fixed
        // and is written once on opening.
        window.Get<Text>("Exp/Exp/MaxText").Value = $"/{userData_.PlayerNextFullExp}";
    }
}
