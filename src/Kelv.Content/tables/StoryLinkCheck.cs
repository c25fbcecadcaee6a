using System.Text;

namespace Kelv.Content;

/// <summary>Refuses a master row that names a story, a speaker or a scene which the stories' tables lack.</summary>
sealed class StoryLinkCheck : ICheck
{
    /// <summary>A column that names a row of a story table; <paramref name="Kind"/> is added to an id given within its kind.</summary>
    sealed record Link(string Table, string Column, string StoryTable, string Key = "id", long Kind = 0);

    const long MainStory = 10L * 100000000;

    static readonly Link[] Links =
    [
        new("chara", "id", "story_csv_story_chara_data", "chara_id"),
        new("chara", "birth_story_id", "story_csv_story_sub_event_data"),
        new("event_list", "start_story", "story_csv_story_sub_event_data"),
        new("main_quest_area", "end_story", "story_csv_story_sub_event_data", Kind: MainStory),
        new("main_quest_area", "live_bg", "csv/mini_chara_background"),
        new("free_parctice_menu", "live_bg", "csv/mini_chara_background"),
    ];

    public IEnumerable<Problem> Check(Sources sources, Plan plan) =>
        from link in Links
        let table = TableSet.Of(sources)[link.Table]
        let known = Built(plan, link.StoryTable).Rows.Select(row => row[link.Key]).ToHashSet()
        from row in table.Rows
        where row[link.Column] is not ("" or "0") && !known.Contains(Named(link, row[link.Column]))
        select table.Problem(row, $"{link.Column} is {row[link.Column]}, which is not in {link.StoryTable}");

    static string Named(Link link, string value) =>
        link.Kind == 0 || !long.TryParse(value, out long id) ? value : (link.Kind + id).ToString();

    /// <summary>The table as the game will get it, whichever producer makes it.</summary>
    static Csv Built(Plan plan, string address) =>
        plan.Steps.FirstOrDefault(step => step.Job.Targets.Any(target => target.Address == address)) is { } step
            ? new(address, Encoding.UTF8.GetString(step.Job.Make()))
            : throw new ContentException(address, 0, "the table is missing");
}
