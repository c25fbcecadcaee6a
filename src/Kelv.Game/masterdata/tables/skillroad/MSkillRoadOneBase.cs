/*
 * Reads the columns shared by both kinds of board panel and carries the road marks that are set
 * after parsing. A panel knows its parent only by id, so anything that follows the tree needs the
 * board's map. The text helpers at the end serve derived classes that describe a panel's gain, and
 * they look up their strings in MasterData when the text is read, not when the row is parsed.
 */
namespace KelvApp;

/// <summary>What the panels of card boards and assist-card boards have in common.</summary>
public class MSkillRoadOneBase(CsvRow row)
{
    const int StepsPerNode = 10;

    public int panel_id { get; init; } = row.Int("panel_id");

    /// <summary>Below 1 for a root panel.</summary>
    public int parent { get; init; } = row.Int("parent");
    public int level { get; } = row.Int("level");

    /// <summary>The money that opening the panel costs.</summary>
    public int bp { get; init; } = row.Int("bp");
    /// <summary>
    /// Items 1 and 2 can be set in an initializer, which MSkillRoad.MakeSkillItem relies on; items
    /// 3 to 6 come only from the row.
    /// </summary>
    public int item1_id { get; init; } = row.Int("item1_id");
    public int item1_num { get; init; } = row.Int("item1_num");
    public int item2_id { get; init; } = row.Int("item2_id");
    public int item2_num { get; init; } = row.Int("item2_num");
    public int item3_id { get; } = row.Int("item3_id");
    public int item3_num { get; } = row.Int("item3_num");
    public int item4_id { get; } = row.Int("item4_id");
    public int item4_num { get; } = row.Int("item4_num");
    public int item5_id { get; } = row.Int("item5_id");
    public int item5_num { get; } = row.Int("item5_num");
    public int item6_id { get; } = row.Int("item6_id");
    public int item6_num { get; } = row.Int("item6_num");
    public int param1_plus { get; } = row.Int("param1_plus");
    public int param2_plus { get; } = row.Int("param2_plus");
    public int param3_plus { get; } = row.Int("param3_plus");
    public int level_limit_plus { get; } = row.Int("level_limit_plus");
    public int pos_id { get; } = row.Int("pos_id");
    /// <summary>
    /// The main_root column marks both ends of the main road: 1 is the start and 2 the goal. Other
    /// values set neither flag.
    /// </summary>
    public bool main_start { get; } = row.Int("main_root") == 1;
    public bool main_goal { get; } = row.Int("main_root") == 2;
    public bool main_flag { get; private set; }
    /// <summary>
    /// Starts with the value of the column, but SetMasterFlag can overwrite it later.
    /// </summary>
    public bool master_road_flag { get; private set; } = row.Positive("master_road");

    /// <summary>On the main road, the number of panels from here to the goal, which counts 1.</summary>
    public int goal_cost { get; private set; }
    /// <summary>
    /// Without a date, start_date_time gives the lowest long, so the panel counts as started at any
    /// time.
    /// </summary>
    public Date? start_date { get; } = row.DateOrNull("start_date");
    public virtual string info { get; set; } = "";

    /// <summary>The start as seconds on the Japan-time clock, whatever the device's time zone.</summary>
    public long start_date_time =>
        start_date is null ? long.MinValue : (long)(start_date.datetime - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Position ids pack two numbers in decimal: 23 is node 2, step 3. GetStepID returns the last
    /// digit.
    /// </summary>
    public int GetPanelNodeID() => pos_id / StepsPerNode;

    public int GetStepID() => pos_id % StepsPerNode;

    /// <summary>
    /// Sets the flag and the cost together so that they cannot drift apart.
    /// </summary>
    public void SetMainFlag(bool flag, int cost)
    {
        main_flag = flag;
        goal_cost = cost;
    }

    public void SetMasterFlag(bool flag) => master_road_flag = flag;

    /// <summary>
    /// Only the first raised value is named, so a panel raising param1 and param3 shows the param1
    /// text. The last case stands for a raised level cap, so check RaisesStats before using this.
    /// </summary>
    protected string StatInfo =>
        this switch
        {
            { param1_plus: > 0 } => Text("SKILL_TXT_PARAM1_UP"),
            { param2_plus: > 0 } => Text("SKILL_TXT_PARAM2_UP"),
            { param3_plus: > 0 } => Text("SKILL_TXT_PARAM3_UP"),
            _ => Text("SKILL_TXT_LEVEL_UP"),
        };

    protected bool RaisesStats => param1_plus > 0 || param2_plus > 0 || param3_plus > 0 || level_limit_plus > 0;

    protected static string Text(string key) => MasterData.Get().mUtility.GetString(key, "");
}
