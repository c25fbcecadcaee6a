namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Which notices of one event schedule have been shown.</summary>
    public sealed class NoticeEvent()
    {
        public bool m_NoticeStart;
        public bool m_EventStart;
        public bool m_EventEnd;

        public NoticeEvent(JSON2Object json)
            : this()
        {
            m_NoticeStart = json.getInt("notice_start") > 0;
            m_EventStart = json.getInt("event_start") > 0;
            m_EventEnd = json.getInt("event_end") > 0;
        }

        public JSON2Object ToJson() =>
            new()
            {
                ["notice_start"] = m_NoticeStart ? 1 : 0,
                ["event_start"] = m_EventStart ? 1 : 0,
                ["event_end"] = m_EventEnd ? 1 : 0,
            };
    }

    /// <summary>A ranking reward just granted, with the player's place and points.</summary>
    public sealed record RankingEventReward(int openid, int plc, int pt);

    /// <summary>When the event boss appears at a stage, and when its cool-down ends.</summary>
    public sealed class EventServiceTime(JSON2Object json)
    {
        public int evid = json.getInt("evid");
        public int stageid = json.getInt("stageid");
        public int rate = json.getInt("rate");
        public Date servicedt = Date.InJapan(json.getLong("servicedt"));
        public Date cooldt = Date.InJapan(json.getLong("cooldt"));

        /// <summary>The quest screen is to guide the player to the stage once.</summary>
        public bool navigation;
    }

    /// <summary>How often one prize of the bingo sheet was hit.</summary>
    public sealed class BingoSheetState(JSON2Object json)
    {
        public int prize = json.getInt("prize");
        public int cnt = json.getInt("cnt");
    }

    /// <summary>The player's current bingo sheet.</summary>
    public sealed class BingoEventState
    {
        public int sheetchannel;
        public int sheetnum = 1;
        public readonly OrderedDictionary<int, BingoSheetState> sheetstate = [];

        public int GetCount(int prize) => sheetstate.GetValueOrDefault(prize)?.cnt ?? 0;

        public int GetAllCount() => sheetstate.Values.Sum(state => state.cnt);

        public void Reset()
        {
            sheetnum = 1;
            sheetstate.Clear();
        }

        public void LoadDB(JSON2Object json)
        {
            Reset();
            sheetchannel = json.getInt("sheetchannel");
            sheetnum = json.getInt("sheetnum");
            foreach (var state in json.objects("sheetstate").Select(entry => new BingoSheetState(entry)))
                sheetstate[state.prize] = state;
        }
    }

    /// <summary>How many of one item are left in the box.</summary>
    public sealed class BoxGachaSheetItem(JSON2Object json)
    {
        public int id = json.getInt("id");
        public int itqty = json.getInt("itqty");
    }

    /// <summary>The player's current box of a box gacha.</summary>
    public sealed class BoxGachaEventState
    {
        public int sheetnum = 1;
        public int Remain_total;
        public readonly OrderedDictionary<int, BoxGachaSheetItem> sheetstate = [];

        public int RemainCount(int itemId) => sheetstate.GetValueOrDefault(itemId)?.itqty ?? 0;

        public void Reset()
        {
            sheetnum = 1;
            Remain_total = 0;
            sheetstate.Clear();
        }

        public void LoadDB(JSON2Object json)
        {
            Reset();
            sheetnum = json.getInt("sheetnum");
            foreach (var item in json.objects("sheetstate").Select(entry => new BoxGachaSheetItem(entry)))
            {
                sheetstate[item.id] = item;
                Remain_total += item.itqty;
            }
        }
    }

    /// <summary>The highest level completed against one reviewer.</summary>
    public sealed class ReviewerInfo(int bossId = 0, int level = 0)
    {
        public int m_BossID = bossId;
        public int m_CompleteLv = level;

        public ReviewerInfo(JSON2Object json)
            : this(json.getInt("bossid"), json.getInt("lv")) { }

        public void UpdateLv(int level) => m_CompleteLv = level;
    }
}
