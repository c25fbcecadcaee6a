namespace KelvApp;

// The dialogs for bloom and for level and exp; each applies its value through the growth engine.
public abstract partial class DebugCardEditor
{
    public const int LEVEL_LIMIT_DIGIT = 1000;
    public const int EXP_LIMIT_DIGIT = 100000;
    public const int EXP_LIM = 99999;

    readonly Dictionary<string, int> m_CardGrowInfo = new() { ["Level"] = 1, ["Exp"] = 0 };
    static readonly (string Name, int Count)[] frameList = [("Level", 3), ("Exp", 5)];
    internal static readonly (string Name, int Value)[] LevelEditOrderList =
    [
        ("0th", 1),
        ("1st", 10),
        ("2nd", 100),
        ("3rd", 1000),
        ("4th", 10000),
    ];

    /// <summary>The owned card in view, or null after saying that it is not owned; null too without a card row.</summary>
    protected IEnumerator OwnedCard(Action<MCard.One, HaveCard> found)
    {
        if (CardRow is not { } card)
            yield break;
        if (m_UserData.GetHaveCardId(card.card_id) is not { } owned)
        {
            yield return ShowDialog("未所持です");
            yield break;
        }
        found(card, owned);
    }

    /// <summary>Runs an engine change behind the indicator and reports it by <paramref name="done"/>, a format of the name.</summary>
    protected internal IEnumerator ApplyChange(MCard.One card, IEnumerator change, string done, Action? redraw = null)
    {
        m_GrowthFailure = null;
        SetConnecting(true);
        yield return change;
        redraw?.Invoke();
        SetConnecting(false);
        // A change that could not be carried out says why rather than reporting success.
        yield return ShowDialog(
            m_GrowthFailure is { } reason
                ? $"カード「{card.name}」\nは変更できませんでした\n（{reason}）"
                : string.Format(done, card.name)
        );
        m_GrowthFailure = null;
    }

    protected IEnumerator EditBloom()
    {
        (MCard.One Card, HaveCard Owned)? target = null;
        yield return OwnedCard((card, owned) => target = (card, owned));
        if (target is var (row, have))
            yield return ShowEditBloomDialog(row, have);
    }

    /// <summary>The limit-over dialog, and the change sent once confirmed.</summary>
    IEnumerator ShowEditBloomDialog(MCard.One row, HaveCard have)
    {
        int? chosen = null;
        yield return ChooseLimitOver(Get("UICanvas/EditBloomDialog"), have.limitOver, value => chosen = value);
        if (chosen is { } value)
            yield return ApplyChange(row, ChangeCardLimitOver(have, value), "カード「{0}」\nの覚醒段階を変更しました");
    }

    /// <summary>The limit-over dialog: stars from none to seven; <paramref name="chosen"/> hears the value on OK.</summary>
    internal static IEnumerator ChooseLimitOver(Node dialog, int start, Action<int> chosen)
    {
        int value = start;
        Node Star(int i) => dialog.Get($"Window/Stars/StarSlot{i}/StarOn");
        void Draw()
        {
            for (int i = 0; i < LimitOverMax; i++)
                Star(i).SetActive(i < value);
        }
        dialog.SetActive(true);
        Draw();
        dialog
            .Get<QRWCommonButton>("Window/PlusButton/Image")
            .SetOnKeepHold(() =>
            {
                value = Math.Min(LimitOverMax, value + 1);
                Draw();
            });
        dialog
            .Get<QRWCommonButton>("Window/MinusButton/Image")
            .SetOnKeepHold(() =>
            {
                value = Math.Max(0, value - 1);
                Draw();
            });
        bool confirmed = false;
        yield return ConfirmStep(dialog, () => confirmed = true);
        if (confirmed)
            chosen(value);
    }

    /// <summary>Waits for the dialog's Cancel or OK and hides it; <paramref name="ok"/> is told of OK alone.</summary>
    internal static IEnumerator ConfirmStep(Node dialog, Action ok)
    {
        bool? confirmed = null;
        dialog.Get<QRWCommonButton>("Window/CancelButton").SetOnClick(() => confirmed = false);
        dialog.Get<QRWCommonButton>("Window/OKButton").SetOnClick(() => confirmed = true);
        yield return Wait.Until(() => confirmed is not null);
        dialog.SetActive(false);
        if (confirmed == true)
            ok();
    }

    protected IEnumerator EditLevel()
    {
        (MCard.One Card, HaveCard Owned)? target = null;
        yield return OwnedCard((card, owned) => target = (card, owned));
        if (target is var (row, have))
            yield return ShowEditLevelDialog(InitEditLevelDialog(have), row, have);
    }

    /// <summary>Shows the level dialog with the card's level and exp, its digit editors wired and drawn.</summary>
    Node InitEditLevelDialog(HaveCard have)
    {
        var dialog = Get("UICanvas/EditLevelDialog");
        dialog.SetActive(true);
        (m_CardGrowInfo["Level"], m_CardGrowInfo["Exp"]) = (have.Level, have.Exp);
        foreach (var (frame, count) in frameList)
        foreach (var (name, place) in LevelEditOrderList.Take(count))
        {
            var digit = dialog.Get($"Window/{frame}/Frame/Digit{name}");
            bool isLevel = frame == "Level";
            void Press(int step)
            {
                if (isLevel)
                    CreateLevelEditNumButton(m_CardGrowInfo, step);
                else
                    CreateExpEditNumButton(m_CardGrowInfo, step);
                UpdateEditNum(dialog, have);
            }
            digit.Get<QRWCommonButton>("PlusButton").SetOnKeepHold(() => Press(place));
            digit.Get<QRWCommonButton>("MinusButton").SetOnKeepHold(() => Press(-place));
        }
        UpdateEditNum(dialog, have);
        return dialog;
    }

    /// <summary>The level dialog's buttons, until it is finished; the change is sent once confirmed.</summary>
    IEnumerator ShowEditLevelDialog(Node dialog, MCard.One row, HaveCard have)
    {
        dialog
            .Find<QRWCommonButton>("Window/MAXButton")
            ?.SetOnClick(() =>
            {
                (m_CardGrowInfo["Level"], m_CardGrowInfo["Exp"]) = (have.MaxLevel(), 0);
                UpdateEditNum(dialog, have);
            });
        bool confirmed = false;
        yield return ConfirmStep(dialog, () => confirmed = true);
        if (confirmed)
            yield return ApplyChange(
                row,
                ChangeCardLevel(have, m_CardGrowInfo["Level"], m_CardGrowInfo["Exp"]),
                "カード「{0}」\nのレベルを変更しました"
            );
    }

    public static void CreateLevelEditNumButton(Dictionary<string, int> info, int step) =>
        info["Level"] =
            step > 0 ? info["Level"] + Math.Min(step, LEVEL_LIM - info["Level"]) : Math.Max(1, info["Level"] + step);

    public static void CreateExpEditNumButton(Dictionary<string, int> info, int step)
    {
        if (step > 0)
            info["Exp"] = info["Level"] == LEVEL_LIM ? 0 : info["Exp"] + Math.Min(step, EXP_LIM - info["Exp"]);
        else if (!(info["Level"] == 1 && info["Exp"] == 0))
            info["Exp"] += step;
    }

    /// <summary>Carries exp beyond a level into the next, and borrows a level for exp below 0.</summary>
    public static void Normalize(Dictionary<string, int> info, Func<int, int> nextExp)
    {
        while (info["Exp"] > nextExp(info["Level"]) - 1 && info["Level"] < LEVEL_LIM)
        {
            info["Exp"] -= nextExp(info["Level"]);
            info["Level"]++;
        }
        while (info["Exp"] < 0)
        {
            info["Level"]--;
            if (info["Level"] < 1)
            {
                (info["Level"], info["Exp"]) = (1, 0);
                break;
            }
            info["Exp"] += nextExp(info["Level"]);
        }
        if (info["Level"] == LEVEL_LIM)
            info["Exp"] = 0;
    }

    void UpdateEditNum(Node dialog, HaveCard card)
    {
        Normalize(m_CardGrowInfo, level => card.GetNextExp(level));
        foreach (var (frame, count) in frameList)
        foreach (var (name, place) in LevelEditOrderList.Take(count))
            dialog.Get<Text>($"Window/{frame}/Frame/Digit{name}/Text").Value = DebugMenu.Digit(
                m_CardGrowInfo[frame],
                place
            );
        UpdateMaxText(dialog, card);
    }

    void UpdateMaxText(Node dialog, HaveCard card)
    {
        int level = m_CardGrowInfo["Level"];
        dialog.Get<Text>("Window/Level/Frame/MaxText").Value = $"/{LEVEL_LIM}";
        dialog.Get<Text>("Window/Exp/Frame/MaxText").Value =
            $"次レべまで{(level is 0 or LEVEL_LIM ? 0 : card.GetNextExp(level))}";
    }
}
