/*
 * Leads the player through three windows: choosing year and month on drums, confirming them, and
 * seeing them registered. MainStep is a state machine that acts on Step once per pass, while
 * buttons and steps only place a request in ResStep through SetStep; the request becomes the next
 * Step at the end of the pass. The chosen values wait in YearVal and MonVal and reach ResultYear
 * and ResultMon only after the confirmation. The windows are created hidden in OnOverlayCreate,
 * which has to run before Drive.
 */
namespace KelvApp;

/// <summary>Asks for the year and month of birth before a first purchase. Both results stay 0 when the player cancels.</summary>
public sealed class AgeCheckDialog : OverlayScreen
{
    /// <summary>
    /// The INIT steps open a window, the ESC steps wait on it frame after frame for a tap or the
    /// back key, and the OK and CANCEL steps handle the answer.
    /// </summary>
    public enum STEP
    {
        NONE,
        CHECK_INIT,
        CHECK_BACK_INIT,
        CHECK_OK,
        CHECK_ESC,
        CHECK_CANCEL,
        CONFIRM_INIT,
        CONFIRM_OK,
        CONFIRM_CANCEL,
        CONFIRM_ESC,
        RESULT_INIT,
        RESULT_OK,
        RESULT_ESC,
    }

    public enum Type
    {
        CHECK,
        RESULT,
    }

    const string Title = "年齢確認";

    CheckDialog checkDialog;
    InputConfirm inputConfirm;
    ResultDialog resultDialog;

    /// <summary>The step that this pass of <see cref="MainStep"/> works on.</summary>
    public STEP Step { get; private set; }

    /// <summary>The step asked for by the buttons and the steps themselves, taken at the end of a pass.</summary>
    public STEP ResStep { get; private set; }

    public Type type { get; private set; }

    /// <summary>
    /// The choice under confirmation. It is kept apart from the results so that cancelling leaves
    /// those at 0.
    /// </summary>
    int YearVal;
    int MonVal;

    public int ResultYear { get; private set; }
    public int ResultMon { get; private set; }

    public override IEnumerator Drive()
    {
        InitAgeCheck();
        yield return MainStep();
    }

    /// <summary>
    /// Sets Step directly instead of making a request, so the first pass opens the drums. Resetting
    /// the results matters when the dialog is driven again after a completed run.
    /// </summary>
    public void InitAgeCheck()
    {
        type = Type.CHECK;
        (ResultYear, ResultMon) = (0, 0);
        (Step, ResStep) = (STEP.CHECK_INIT, STEP.NONE);
    }

    /// <summary>
    /// Only records the request. Before the pass ends a later call replaces an earlier one, so the
    /// order of calls within a step decides which one counts.
    /// </summary>
    public void SetStep(STEP next)
    {
        if (ResStep != next)
            ResStep = next;
    }

    protected override void OnOverlayCreate()
    {
        checkDialog = new(Get("UICanvas/AgeCheck_1"));
        resultDialog = new(Get("UICanvas/RegistrationComplete"));
        inputConfirm = new(Get("UICanvas/InputConfirm"));
        checkDialog.SetActive(false);
        resultDialog.SetActive(false);
        inputConfirm.SetActive(false);
    }

    /// <summary>One pass a frame: the step of this pass acts, a step that waits stays, then the request is taken.</summary>
    IEnumerator MainStep()
    {
        // Checked after the step's bookkeeping and before the frame wait, so the dialog ends in
        // the pass that closed its last window.
        bool isEnd = false;
        while (true)
        {
            switch (Step)
            {
                case STEP.CHECK_INIT:
                    checkDialog.SetActive(true);
                    checkDialog.SetButton(() => SetStep(STEP.CHECK_OK), () => SetStep(STEP.CHECK_CANCEL));
                    // Requested before the slide-in is awaited. A tap during the animation then
                    // replaces the waiting step and is acted on; the other way round, the waiting
                    // step would wipe out the tap.
                    SetStep(STEP.CHECK_ESC);
                    yield return checkDialog.SetWindowInAnim();
                    break;
                // Waits here until a button or the back key makes a request; the back key counts
                // as Cancel.
                case STEP.CHECK_ESC:
                    if (Util.IsPressEscape())
                        SetStep(STEP.CHECK_CANCEL);
                    break;
                case STEP.CHECK_OK:
                    PlaySe(Sound.Se.CHOICE);
                    SetStep(STEP.CONFIRM_INIT);
                    // Both drums are told of the OK one pass before CONFIRM_INIT reads their Num,
                    // which puts a frame between the two.
                    checkDialog.YearScroll.SetOkButton();
                    checkDialog.DayScroll.SetOkButton();
                    break;
                case STEP.CHECK_CANCEL:
                    PlaySe(Sound.Se.CANCEL);
                    yield return checkDialog.SetWindowOutAnim();
                    checkDialog.SetActive(false);
                    // Ends the run whatever was requested during the slide-out, and the results
                    // are still 0.
                    isEnd = true;
                    break;
                case STEP.CONFIRM_INIT:
                    var (years, months) = (checkDialog.YearScroll, checkDialog.DayScroll);
                    // Taken before the slide-out is awaited, so turning a drum during the
                    // animation changes nothing. The year gets 1 added and the month does not: an
                    // initVal of 1990 with Num 4 gives 1995, an initVal of 1 with Num 4 gives 5.
                    var (yearBase, yearIndex, monthBase, monthIndex) = (
                        years.initVal,
                        years.Num,
                        months.initVal,
                        months.Num
                    );
                    yield return checkDialog.SetWindowOutAnim();
                    checkDialog.SetActive(false);
                    inputConfirm.SetActive(true);
                    (YearVal, MonVal) = (yearBase + yearIndex + 1, monthBase + monthIndex);
                    inputConfirm.setYearOrMonText($"{YearVal}", $"{MonVal}");
                    inputConfirm.Ok.SetOnClick(() => SetStep(STEP.CONFIRM_OK));
                    inputConfirm.Cancel.SetOnClick(() => SetStep(STEP.CONFIRM_CANCEL));
                    SetStep(STEP.CONFIRM_ESC);
                    yield return inputConfirm.SetWindowInAnim();
                    break;
                case STEP.CONFIRM_ESC:
                    if (Util.IsPressEscape())
                        SetStep(STEP.CONFIRM_CANCEL);
                    break;
                case STEP.CONFIRM_OK:
                    PlaySe(Sound.Se.CHOICE);
                    SetStep(STEP.RESULT_INIT);
                    break;
                case STEP.CONFIRM_CANCEL:
                    PlaySe(Sound.Se.CANCEL);
                    // A second tap on Cancel during the slide-out replaces this request with
                    // CONFIRM_CANCEL. The next pass then comes through here again, finds the
                    // window hidden, skips the animation and goes on to CHECK_INIT.
                    SetStep(STEP.CHECK_INIT);
                    yield return inputConfirm.SetWindowOutAnim();
                    inputConfirm.SetActive(false);
                    break;
                // The first point at which the results are written; from here on the caller gets a
                // year and month other than the initial 0.
                case STEP.RESULT_INIT:
                    Util.Tr("呼び出し");
                    yield return inputConfirm.SetWindowOutAnim();
                    inputConfirm.SetActive(false);
                    resultDialog.SetActive(true);
                    (ResultYear, ResultMon) = (YearVal, MonVal);
                    resultDialog.SetButton(() => SetStep(STEP.RESULT_OK));
                    resultDialog.SetDialog($"{ResultYear}", $"{ResultMon}");
                    SetStep(STEP.RESULT_ESC);
                    yield return resultDialog.SetWindowInAnim();
                    break;
                case STEP.RESULT_ESC:
                    // On the last window the back key is its OK.
                    if (Util.IsPressEscape())
                        SetStep(STEP.RESULT_OK);
                    break;
                case STEP.RESULT_OK:
                    PlaySe(Sound.Se.CHOICE);
                    yield return resultDialog.SetWindowOutAnim();
                    resultDialog.SetActive(false);
                    isEnd = true;
                    break;
            }
            // A step that has acted is cleared so that it does not act twice, while the three
            // waiting steps stay. This has to come before the request is taken, or the new step
            // would be cleared before its turn.
            if (Step is not (STEP.NONE or STEP.CHECK_ESC or STEP.CONFIRM_ESC or STEP.RESULT_ESC))
                Step = STEP.NONE;
            // Tapping OK on the drums while in CHECK_ESC makes CHECK_OK the step here; the next
            // pass asks for CONFIRM_INIT, and the pass after that opens the second window. Without
            // a request, Step stays as it is.
            if (ResStep != STEP.NONE)
                (Step, ResStep) = (ResStep, STEP.NONE);
            if (isEnd)
                yield break;
            yield return null;
        }
    }

    /// <summary>One of the three windows, whose "window_011" slides in and out.</summary>
    abstract class AgeWindow(Node tf)
    {
        /// <summary>
        /// The animator sits on the inner window, while SetActive switches the outer node. That is
        /// why a slide-out looks at the outer node first.
        /// </summary>
        readonly Animator anim = tf.Get<Animator>("window_011");

        protected Node Part(string path) => tf.Get("window_011/" + path);

        public void SetActive(bool isActive) => tf.SetActive(isActive);

        public static IEnumerator SetWindowAnim(Animator anim, string state) => UIHelper.WaitAnimation(anim, state);

        /// <summary>
        /// The window must have been made active before this, since a hidden animator does not run.
        /// The sound plays at the call itself, because this is no iterator and only returns the one
        /// to wait for.
        /// </summary>
        public IEnumerator SetWindowInAnim()
        {
            Sound.Get().PlaySe(Sound.Se.MENU);
            return SetWindowAnim(anim, "In");
        }

        // A tap taken while a window slid out can ask for that window's slide-out again once it is hidden; a hidden
        // animator never runs, so that second slide-out is skipped rather than waited for.
        public IEnumerator SetWindowOutAnim()
        {
            if (tf.ActiveSelf)
                yield return SetWindowAnim(anim, "Out");
        }
    }

    /// <summary>The window of the two drums.</summary>
    sealed class CheckDialog : AgeWindow
    {
        public CheckDialog(Node tf)
            : base(tf)
        {
            // The month drum's node is called "NumberScroll", and the two buttons lie one level
            // deeper than in the other windows, inside "buttonSet1".
            var drums = Part("DrumRoll");
            (YearScroll, DayScroll) = (
                drums.Get<NumberScroll>("YearScroll/Parent"),
                drums.Get<NumberScroll>("NumberScroll/Parent")
            );
            (OkButton, CanselButton) = (
                Part("buttonSet1").Get<QRWCommonButton>(OverlayDialog.OkPath),
                Part("buttonSet1").Get<QRWCommonButton>(OverlayDialog.CancelPath)
            );
        }

        public NumberScroll YearScroll { get; }

        /// <summary>The month drum.</summary>
        public NumberScroll DayScroll { get; }
        QRWCommonButton OkButton { get; }
        QRWCommonButton CanselButton { get; }

        /// <summary>
        /// Either handler may be null; a tap on that button then does nothing.
        /// </summary>
        public void SetButton(SimpleFunc? ok, SimpleFunc? cancel)
        {
            OkButton.SetOnClick(() => ok?.Invoke());
            CanselButton.SetOnClick(() => cancel?.Invoke());
        }
    }

    /// <summary>The window that shows the chosen year and month before they are registered.</summary>
    sealed class InputConfirm(Node tf) : AgeWindow(tf)
    {
        /// <summary>
        /// Both buttons are exposed because MainStep attaches its handlers to them directly each
        /// time the window opens.
        /// </summary>
        public QRWCommonButton Ok { get; } = tf.Get<QRWCommonButton>("window_011/" + OverlayDialog.OkPath);
        public QRWCommonButton Cancel { get; } = tf.Get<QRWCommonButton>("window_011/" + OverlayDialog.CancelPath);
        readonly Text YearText = tf.Get<Text>("window_011/Birth/txt_YearNum");
        readonly Text MonText = tf.Get<Text>("window_011/Birth/txt_MonthNum");

        public void setYearOrMonText(string year, string month) => (YearText.Value, MonText.Value) = (year, month);
    }

    /// <summary>The window that shows the registered year and month.</summary>
    sealed class ResultDialog(Node tf) : AgeWindow(tf)
    {
        /// <summary>
        /// The paths are the same as in the confirmation window, since both windows are built by
        /// Window and Birth.
        /// </summary>
        readonly QRWCommonButton OkButton = tf.Get<QRWCommonButton>("window_011/" + OverlayDialog.OkPath);
        readonly Text YearText = tf.Get<Text>("window_011/Birth/txt_YearNum");
        readonly Text DayText = tf.Get<Text>("window_011/Birth/txt_MonthNum");

        public void SetDialog(string year, string month) => (YearText.Value, DayText.Value) = (year, month);

        public void SetButton(SimpleFunc? ok) => OkButton.SetOnClick(() => ok?.Invoke());
    }

    /// <summary>
    /// The names of the three windows are the ones OnOverlayCreate looks up. The drum window is
    /// taller than the others, 580 against 440, because its drums take 240 below the lead, from 196
    /// to 436.
    /// </summary>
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

    /// <summary>
    /// Nests an inner "window_011", which is animated, in an outer group, which is shown and
    /// hidden. AgeWindow relies on these two levels. The group starts hidden, so no window is seen
    /// before its INIT step.
    /// </summary>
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

    /// <summary>
    /// Builds new nodes at each call, so the confirmation and the result window have their own
    /// texts under equal names. The numbers stay empty until the window's setter writes them.
    /// </summary>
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
