/*
 * Requests event and high score rankings, models the replies, and converts high score grades to a
 * number or a display name. A reply's JSON goes to GetEventRankingListOne or
 * GetHighScoreEventRankingListOne, whose property initialisers read the header fields and the
 * rows. The high score types extend the plain ones and hide One and rankingList, so the static
 * type of a variable decides which list is seen.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>Where in a ranking the requested page lies.</summary>
    public enum GetEventRankingListPivot
    {
        /// <summary>
        /// The numbers are sent as pivot, and 30 to 60 match HighScoreRankingGrade, so the two
        /// enums have to change together.
        /// </summary>
        RANKER = 10,
        MYSELF = 20,
        PLATINUM = 30,
        GOLD = 40,
        SILVER = 50,
        BRONZE = 60,
    }

    /// <summary>The whole event, or one of its seasons.</summary>
    public enum GetEventRankingListSsn
    {
        /// <summary>
        /// Counts from 0 and goes out as ssn, so ALL is 0 and SSN3 is 3; inserting or reordering
        /// members would change the request.
        /// </summary>
        ALL,
        SSN1,
        SSN2,
        SSN3,
    }

    public enum HighScoreRankingGrade
    {
        PLATINUM = 30,
        GOLD = 40,
        SILVER = 50,
        BRONZE = 60,
    }

    public class GetEventRankingListOne(JSON2Object json)
    {
        public class One(JSON2Object json)
        {
            public int plc { get; set; } = json.getInt("plc");
            public long pt { get; set; } = json.getLong("pt");
            public string name { get; set; } = json.getString("name");
            public int rnk { get; set; } = json.getInt("rnk");
            public int cdid { get; set; } = json.getInt("cdid");
            public int cdthmnum { get; set; } = json.getInt("cdthmnum");
            /// <summary>
            /// Exactly 1 counts as true here, whereas exist, fix and isProcessing accept any number
            /// above 0.
            /// </summary>
            public bool self { get; set; } = json.getInt("self") == 1;
        }

        public bool exist { get; set; } = json.getInt("exist") > 0;

        /// <summary>The ranking is final.</summary>
        public bool fix { get; set; } = json.getInt("fix") > 0;
        public Date dt { get; set; } = ReadLastUpdate(json);
        public List<One> rankingList { get; set; } = Read(json, "rankingList", row => new One(row));

        static Date ReadLastUpdate(JSON2Object json)
        {
            var date = Date.InJapan(json.getLong("dt"));
            Util.Tr($"LastRakingUpdate : {date.ToServerTimeStamp()}");
            return date;
        }
    }

    public sealed class GetHighScoreEventRankingListOne(JSON2Object json) : GetEventRankingListOne(json)
    {
        public new sealed class One : GetEventRankingListOne.One
        {
            public One(JSON2Object json)
                : base(json)
            {
                // The base constructor has already filled pt from the key pt; this overwrites it,
                // so code that reads pt sees the high score. Setting one of the two later leaves
                // the other as it was.
                pt = highScore = json.getLong("highScore");
                scrgroup = json.getInt("scrgroup");
            }

            public long highScore { get; set; }
            public int scrgroup { get; set; }
        }

        public bool isProcessing { get; set; } = json.getInt("isProcessing") > 0;
        /// <summary>
        /// The base parses the same rows into its own list, whose pt comes from the key pt, and a
        /// variable of the base type returns that one.
        /// </summary>
        public new List<One> rankingList { get; set; } = Read(json, "rankingList", row => new One(row));
    }

    /// <summary>
    /// Ordered by value, so platinum (30) comes first and bronze (60) last.
    /// </summary>
    public static IReadOnlyList<HighScoreRankingGrade> HighScoreRankingGrades { get; } =
        Enum.GetValues<HighScoreRankingGrade>();

    public IEnumerator GetEventRankingList(
        int openid,
        GetEventRankingListPivot pivot,
        int plc,
        GetEventRankingListSsn ssn
    ) =>
        Send(
            Prot.Event_GetEventRankingList,
            ("openid", openid),
            ("pivot", (int)pivot),
            ("plc", plc),
            ("ssn", (int)ssn)
        );

    public IEnumerator GetEventMyRanking(int open_id) => Send(Prot.Event_GetEventMyRanking, ("openid", open_id));

    public IEnumerator CheckEventRankingReward() => Send(Prot.Event_CheckEventRankingReward);

    public IEnumerator GetHighScoreEventRankingList(int openid, GetEventRankingListPivot pivot) =>
        Send(Prot.Event_GetHighScoreRankingList, ("openid", openid), ("pivot", (int)pivot));

    public IEnumerator GetHighScoreEventMyRanking(int open_id) =>
        Send(Prot.Event_GetHighScoreEventMyRanking, ("openid", open_id));

    /// <summary>From 1 for bronze to 4 for platinum; 0 for no grade.</summary>
    public static int ConvertHighScoreRankingGradeFromServer(HighScoreRankingGrade grade) =>
        grade switch
        {
            HighScoreRankingGrade.PLATINUM => 4,
            HighScoreRankingGrade.GOLD => 3,
            HighScoreRankingGrade.SILVER => 2,
            HighScoreRankingGrade.BRONZE => 1,
            _ => 0,
        };

    /// <summary>
    /// Any int can be cast: 40 gives 3, while a number outside the enum, such as 20, falls to 0.
    /// </summary>
    public static int ConvertHighScoreRankingGradeFromServer(int grade) =>
        ConvertHighScoreRankingGradeFromServer((HighScoreRankingGrade)grade);

    /// <summary>
    /// Names are read from the master data at each call; a value outside the enum gives its number
    /// as text, such as 20.
    /// </summary>
    public static string ConvertHighScoreRankingGradeToString(HighScoreRankingGrade grade) =>
        grade switch
        {
            HighScoreRankingGrade.PLATINUM => MasterData.Get().mUtility.platinum,
            HighScoreRankingGrade.GOLD => MasterData.Get().mUtility.gold,
            HighScoreRankingGrade.SILVER => MasterData.Get().mUtility.silver,
            HighScoreRankingGrade.BRONZE => MasterData.Get().mUtility.bronze,
            _ => grade.ToString(),
        };
}
