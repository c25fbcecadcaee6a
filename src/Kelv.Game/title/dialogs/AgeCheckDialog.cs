namespace KelvApp;

/// <summary>Asks for the year and month of birth before a first purchase. Both results stay 0 when the player cancels.</summary>
public sealed class AgeCheckDialog : OverlayScreen
{
    const string DrumButtons = "buttonSet1/";
    const string Title = "年齢確認";

    bool isConfirmed;

    public int ResultYear { get; private set; }
    public int ResultMon { get; private set; }

    public override IEnumerator Drive()
    {
        InitAgeCheck();
        yield return MainStep();
    }

    /// <summary>The drums, then the confirmation until it is accepted, then the result.</summary>
    IEnumerator MainStep()
    {
        var drums = Get("UICanvas/AgeCheck_1/window_011/DrumRoll");
        var (years, months) = (
            drums.Get<NumberScroll>("YearScroll/Parent"),
            drums.Get<NumberScroll>("NumberScroll/Parent")
        );
        var (year, month) = (0, 0);
        void ReadDrums()
        {
            years.SetOkButton();
            months.SetOkButton();
            (year, month) = (years.initVal + years.Num + 1, months.initVal + months.Num);
        }

        var check = new CheckDialog(Get("UICanvas/AgeCheck_1"));
        var result = new ResultDialog(Get("UICanvas/RegistrationComplete"));
        do
        {
            yield return Ask("AgeCheck_1", DrumButtons, check.SetButton, ReadDrums);
            if (!isConfirmed)
                yield break;
            new InputConfirm(Get("UICanvas/InputConfirm")).setYearOrMonText($"{year}", $"{month}");
            yield return Ask("InputConfirm");
        } while (!isConfirmed);

        Util.Tr("呼び出し");
        (ResultYear, ResultMon) = (year, month);
        result.SetDialog($"{ResultYear}", $"{ResultMon}");
        yield return Ask("RegistrationComplete", bind: (ok, _) => result.SetButton(ok));
    }

    /// <summary>Clears the results, as a new run of the dialog does.</summary>
    public void InitAgeCheck() => ResultYear = ResultMon = 0;

    /// <summary>The window of the two drums.</summary>
    sealed class CheckDialog(Node tf)
    {
        public void SetButton(SimpleFunc? ok, SimpleFunc? cancel)
        {
            var buttons = tf.Get($"window_011/{DrumButtons}");
            buttons.Get<QRWCommonButton>(OverlayDialog.OkPath).SetOnClick(() => ok?.Invoke());
            buttons.Get<QRWCommonButton>(OverlayDialog.CancelPath).SetOnClick(() => cancel?.Invoke());
        }
    }

    /// <summary>The window that shows the chosen year and month before they are registered.</summary>
    sealed class InputConfirm(Node tf)
    {
        public void setYearOrMonText(string year, string month) => BirthTexts.Write(tf, year, month);
    }

    /// <summary>The window that shows the registered year and month.</summary>
    sealed class ResultDialog(Node tf)
    {
        public void SetDialog(string year, string month) => BirthTexts.Write(tf, year, month);

        public void SetButton(SimpleFunc? ok) =>
            tf.Get<QRWCommonButton>($"window_011/{OverlayDialog.OkPath}").SetOnClick(() => ok?.Invoke());
    }

    static class BirthTexts
    {
        public static void Write(Node window, string year, string month)
        {
            var birth = window.Get("window_011/Birth");
            birth.Get<Text>("txt_YearNum").Value = year;
            birth.Get<Text>("txt_MonthNum").Value = month;
        }
    }

    /// <summary>Runs one window, whose buttons the binding wires. The back key is its cancel button, or its OK where it has none.</summary>
    IEnumerator Ask(
        string name,
        string buttons = "",
        Action<SimpleFunc, SimpleFunc>? bind = null,
        SimpleFunc? onOk = null
    )
    {
        var window = new DialogWindowAnim(Get("UICanvas/" + name));
        window.InitAnim("window_011");
        bool? answer = null;
        var cancel = window.tf.Find<QRWCommonButton>($"window_011/{buttons}{OverlayDialog.CancelPath}");
        bind ??= (ok, no) =>
        {
            window.tf.Get<QRWCommonButton>($"window_011/{OverlayDialog.OkPath}").SetOnClick(ok);
            cancel?.SetOnClick(no);
        };
        bind(() => answer = true, () => answer = false);

        PlaySe(Sound.Se.MENU);
        yield return window.InAnim();
        yield return Wait.Until(() => answer is not null || Util.IsPressEscape());
        isConfirmed = answer ?? cancel is null;
        PlaySe(isConfirmed ? Sound.Se.CHOICE : Sound.Se.CANCEL);
        if (isConfirmed)
            onOk?.Invoke();
        yield return window.OutAnim();
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Window(
                "AgeCheck_1",
                580,
                "年齢によって、ひと月に購入できる金額が変わります。\n生まれた年と月を選んでください。",
                Kit.Area(
                        "DrumRoll",
                        560,
                        240,
                        Kit.YearDrum("YearScroll").AtLeft(40),
                        Unit("年").AtLeft(224),
                        Kit.Drum("NumberScroll", 12).AtLeft(312),
                        Unit("月").AtLeft(496)
                    )
                    .AtTop(196),
                Kit.Group("buttonSet1", Kit.Cancel().AsCancel(), Kit.Ok().AsOk())
            ),
            Window(
                "InputConfirm",
                440,
                "この内容で登録します。よろしいですか？\n登録した生年月は、あとから変更できません。",
                Birth(),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "登録する").AsOk()
            ),
            Window("RegistrationComplete", 440, "生年月を登録しました。", Birth(), Kit.Ok().AsOnlyButton())
        );

    static Node Window(string name, float height, string lead, params IEnumerable<Node?> content) =>
        Kit.Group(
                name,
                Kit.Window(
                    "window_011",
                    800,
                    height,
                    [Kit.Title("label/txt_Title", Title), OverlayDialog.Lead("txt_Info", lead, lines: 2), .. content]
                )
            )
            .Hidden();

    static Node Birth() =>
        Kit.Panel(
                "Birth",
                Kit.Heading("txt_YearNum").Sized(112, 48).At(-88, 0),
                Unit("年").At(-8, 0),
                Kit.Heading("txt_MonthNum").Sized(64, 48).At(64, 0),
                Unit("月").At(120, 0)
            )
            .Sized(400, 88)
            .AtTop(196);

    static Node Unit(string unit) => Kit.Label("Unit", unit).Sized(40, 40);
}
