namespace KelvApp;

public sealed partial class MCard
{
    public sealed partial class One
    {
        static readonly TimeSpan BirthdayPeriod = new(days: 7, hours: 15, minutes: 0, seconds: 0);

        public bool IsImplementation => Schedule.IsReleased(implementation);

        /// <summary>True from midnight of the character's birthday until 14:59:59 a week later, Japan time.</summary>
        public bool Birthday
        {
            get
            {
                if (MasterData.Get().mChara.Get(chara_id) is not { } chara || !birthday_flag)
                    return false;
                var now = Util.JapaneseDate().datetime;
                // The period of a birthday in late December reaches into the next year.
                return IsInBirthdayPeriod(now, now.Year, chara.birthday)
                    || IsInBirthdayPeriod(now, now.Year - 1, chara.birthday);
            }
        }

        public bool IsGachaImplementationDate(Date date) =>
            gacha_implementation is null || gacha_implementation <= date;

        public void UpdateImplementation(Date? charaImplementation)
        {
            if (charaImplementation is not null && (implementation is null || implementation < charaImplementation))
                implementation = charaImplementation;
        }

        static bool IsInBirthdayPeriod(DateTime now, int year, int birthday)
        {
            var (month, day) = (birthday / 100 % 100, birthday % 100);
            if (month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
                return false;
            var start = new DateTime(year, month, day);
            return start <= now && now < start + BirthdayPeriod;
        }
    }
}
