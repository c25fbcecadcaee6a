namespace Kelv.Server;

/// <summary>
/// The quest campaigns of the sample game, which the calendar lays around today so that one is always running, and
/// what they change on the server's side: a stamina campaign lowers what a quest costs as the client shows it.
/// </summary>
static class CampaignCommands
{
    const int StaminaDown = 3;
    const int BaseRate = 100;
    const int EventQuests = 3;

    static IEnumerable<Row> Running(Call call) =>
        call.Tables.GeneralCampaigns.Rows.Where(row =>
            row.Time("start_date") <= call.World.Now && call.World.Now < row.Time("end_date")
        );

    [Command(22600)]
    public static object GetCampaigns(Call call) =>
        new
        {
            generalCampaignList = Running(call)
                .Select(row => new
                {
                    type = row["type"],
                    enddt = row.Time("end_date"),
                    rate = row["rate"],
                    param1 = row["param1"],
                    param2 = row["param2"],
                    param3 = row["param3"],
                    param4 = row["param4"],
                    param5 = row["param5"],
                }),
            generalCampaignQuestList = Reply.EmptyList,
        };

    /// <summary>
    /// The stamina of one play of a quest in percent: the lowest rate of the running stamina campaigns that cover it.
    /// Only campaigns without a count of plays are laid out, so each play is charged alike.
    /// </summary>
    public static int StaminaRate(Call call, Row quest)
    {
        if (call.Tables.Stages.Find(quest["stage_id"]) is not { } stage)
            return BaseRate;
        return Running(call)
            .Where(row =>
                row["type"] == StaminaDown
                && row["param1"] == stage["type"]
                && (
                    row["param3"] == 0
                    || row["param3"] == (stage["type"] == EventQuests ? stage["event_id"] : stage["stage_id"])
                )
            )
            .Select(row => row["rate"])
            .DefaultIfEmpty(BaseRate)
            .Min();
    }

    /// <summary>What a quest's plays cost, each play rounded down as the client shows it.</summary>
    public static int Stamina(Call call, Row quest, int plays) =>
        quest["stamina"] * StaminaRate(call, quest) / 100 * plays;
}
