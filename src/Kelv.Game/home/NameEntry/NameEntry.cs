/*
 * Runs the first name entry as a coroutine. OnOverlayCreate looks up the window and the drums,
 * which Drive needs; MainStep then fills the fields, polls the button flags and keeps the day drum
 * within the chosen month. Names go into the shared UserData as soon as an edit ends, the chosen
 * birthday only on submit. Submit checks the names, sends everything and, once the server accepts,
 * has m_Result set, which ends the loop. A refused word or letter leaves the loop running.
 */
namespace KelvApp;

/// <summary>Asks a new player for their name, and for the heroine's name and birthday.</summary>
public sealed partial class NameEntry : OverlayScreen
{
    const string Drums = "Birthday/userbirthday/DrumRoll/";

    public enum Result
    {
        NO_CHANGE,
        CHANGE,
    }

    /// <summary>
    /// Counts from 0 like the month drum's Num, which is cast straight to it, so the order must
    /// stay.
    /// </summary>
    public enum Month
    {
        JANUARY,
        FEBRUARY,
        MARCH,
        APRIL,
        MAY,
        JUNE,
        JULY,
        AUGUST,
        SEPTEMBER,
        OCTOBER,
        NOVEMBER,
        DECEMBER,
    }

    /// <summary>The index of a month's last day. No year is asked, so February has 29 days.</summary>
    public enum DayMax
    {
        FEBRUARY = 28,
        /// <summary>
        /// Follows FEBRUARY, so it is 29, the zero-based place of day 30; THIRTYONE is 30.
        /// </summary>
        THIRTY,
        THIRTYONE,
    }

    Node m_WindowRect;
    NumberScroll m_MonthScroll;
    NumberScroll m_DayScroll;
    /// <summary>
    /// Starts as JANUARY, the zero value. That agrees with the 31 days the drum is built with, so
    /// January needs no first update.
    /// </summary>
    Month shownMonth;

    public Result m_Result { get; private set; }

    static UserData User => UserData.Get();

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        BindNames();
        var animator = m_WindowRect.Get<Animator>();
        yield return SetAnimFadeIn(animator);

        bool isOkPressed = false,
            isCancelled = false;
        m_WindowRect.Get<QRWCommonButton>("btn_OK/button_036_normal").SetOnClick(() => isOkPressed = true);
        m_WindowRect.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => isCancelled = true);
        while (m_Result == Result.NO_CHANGE && !isCancelled)
        {
            // Overwriting the flag loses no tap on Cancel: the loop condition has just seen it
            // false, and a tap during the waits below is tested before this line runs again.
            isCancelled = Util.IsPressEscape();
            SetDayScrollMax((Month)m_MonthScroll.Num);
            if (isOkPressed)
                yield return Submit();
            // Cleared after Submit, so that taps on OK made while it ran are dropped.
            isOkPressed = false;
            yield return null;
        }

        // Submit plays its own sound, so this one belongs to leaving without a change.
        if (m_Result == Result.NO_CHANGE)
        {
            PlaySe(Sound.Se.CANCEL);
            yield return null;
        }
        yield return SetAnimFadeOut(animator);
    }

    protected override void OnOverlayCreate()
    {
        m_WindowRect = Get("UICanvas/NameChange/window_011");
        m_MonthScroll = m_WindowRect.Get<NumberScroll>(Drums + "NumberScroll/Parent");
        m_DayScroll = m_WindowRect.Get<NumberScroll>(Drums + "NumberScroll_2/Parent");
    }

    void BindNames()
    {
        Bind("username", STR_TABLE.NAMEENT_DEF_USER, ConstData.USER_NAME_LIMIT, name => User.user_name = name);
        Bind("charalastname", STR_TABLE.NAMEENT_DEF_HRN_LAST, ConstData.HEROINE_FAMILY_NAME_LIMIT, name =>
            User.heroine_surname = name
        );
        Bind("charafirstname", STR_TABLE.NAMEENT_DEF_HRN_FIRST, ConstData.HEROINE_FIRST_NAME_LIMIT, name =>
            User.heroine_name = name
        );
        // Month times 100 plus day, so this is 1 January.
        User.birthday = 101;

        void Bind(string part, string initial, int limit, Action<string> store)
        {
            // Stored at once as well as shown, so pressing OK without touching a field submits the
            // defaults.
            store(initial);
            NameInput.Bind(m_WindowRect.Get<InputField>($"Name/{part}/{FieldPath}"), initial, limit, store);
        }
    }

    /// <summary>
    /// Both drums count from 0: Num 1 and Num 28 give 2 * 100 + 28 + 1 = 229, which is 29 February.
    /// </summary>
    int Birthday() => (m_MonthScroll.Num + 1) * 100 + m_DayScroll.Num + 1;

    void SetDayScrollMax(Month month)
    {
        // MainStep calls this on each pass; without the check the day drum would be repositioned
        // every time, even while the player turns it.
        if (month == shownMonth)
            return;
        shownMonth = month;
        SetScrollPos(
            month switch
            {
                Month.FEBRUARY => DayMax.FEBRUARY,
                Month.APRIL or Month.JUNE or Month.SEPTEMBER or Month.NOVEMBER => DayMax.THIRTY,
                _ => DayMax.THIRTYONE,
            }
        );
    }

    void SetScrollPos(DayMax last)
    {
        var days = m_DayScroll.scrRect.Get("Contents");
        days.Get("Number30").SetActive(last >= DayMax.THIRTY);
        days.Get("Number31").SetActive(last >= DayMax.THIRTYONE);
        m_DayScroll.max = (int)last;
        // Going from 31 January to April, Num 30 is cut to 29, which is day 30.
        m_DayScroll.Num = Math.Min(m_DayScroll.Num, (int)last);
        m_DayScroll.SetDayPos(m_DayScroll.Num);
    }

    IEnumerator Submit()
    {
        string[] names = [User.user_name, User.heroine_name, User.heroine_surname];
        // A failed check leaves m_Result at NO_CHANGE, so the loop goes on and the player can
        // correct the name.
        if (names.Contains(""))
            yield return SimpleDialogStep(ConstText.NameEmpty());
        else if (!names.All(CheckNGLetter))
            yield return NGLetterErrorDialogStep();
        else
        {
            PlaySe(Sound.Se.DECISION);
            // A drum still spinning would send the day it last rested on, not the one shown, and it is never asked again.
            StopDrums();
            yield return null;
            User.birthday = Birthday();
            yield return NameEntryConnect(() => m_Result = Result.CHANGE);
            yield return Wait.While(Sound.Get().IsPlayingSe);
        }
    }

    /// <summary>A drum that is still spinning reports the number that it last rested on.</summary>
    void StopDrums()
    {
        foreach (var drum in new[] { m_DayScroll, m_MonthScroll })
        {
            drum.scrRect.StopMovement();
            drum.SetOkButton();
        }
        // The month may have settled on another one than MainStep last saw, so the day is cut
        // again before Birthday reads it: 31 with April becomes 30.
        SetDayScrollMax((Month)m_MonthScroll.Num);
    }

    IEnumerator NameEntryConnect(SimpleFunc onOk)
    {
        // Undoes the packing of Birthday: 229 gives month 2 and day 29.
        var (month, day) = Math.DivRem(User.birthday, 100);
        var request = DBConnect
            .Get()
            .TutorialSetUserHeroineName(
                User.user_name,
                User.heroine_surname,
                User.heroine_name,
                month,
                day,
                Tutorial.CHANNEL_MAIN,
                (int)User.CheckTutorialNext()
            );
        return NameInput.Send(
            this,
            request,
            () =>
            {
                // The tutorial moves on only once the names are accepted; the request has already
                // carried the step from CheckTutorialNext. onOk then sets the result that lets
                // MainStep leave.
                User.TutorialNext();
                onOk();
            },
            connecting: true
        );
    }
}
