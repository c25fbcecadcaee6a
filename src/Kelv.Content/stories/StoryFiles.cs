/*
 * Makes a publishing job for each script file and each story table. Jobs takes the scripts from
 * StoryBook and the tables from StoryTables, TargetsOf picks where a table goes by its name, and
 * TextJob encodes the text as UTF-8.
 */
using System.Text;

namespace Kelv.Content;

/// <summary>Publishes the scripts and the story tables.</summary>
sealed class StoryFiles : IProducer
{
    // A job's recipe is its whole result, so no code needs watching.
    public string[] Code => [];

    public IEnumerable<Job> Jobs(Sources sources)
    {
        var book = StoryBook.Of(sources);
        foreach (var file in book.Stories.GroupBy(story => story.Script.File))
        {
            // The stories of a file share one address but may lie in several divisions, so the
            // target has the first one's address and the labels of all. The text goes out as
            // written, comments included.
            var scripts = file.Select(story => story.Material).Distinct().ToList();
            yield return TextJob(
                sources.Text(file.Key),
                new Target(scripts[0].Address, [.. scripts.Select(script => script.Label!)])
            );
        }
        foreach (var table in new StoryTables(sources).All())
            yield return TextJob(table.ToCsv(), TargetsOf(table.Name));
    }

    static Target[] TargetsOf(string name) =>
        name switch
        {
            "mini_chara_background" => [Target.Download($"csv/{name}", "data_table")],
            // The loading screens show backgrounds before anything is downloaded.
            "talk_back_ground" =>
            [
                Target.Download($"story_csv_{name}", "story_csv"),
                Target.Packaged($"csv_local/{name}"),
            ],
            _ =>
            [
                Target.Download($"story_csv_{name}", name.StartsWith("material_") ? "story_csv_material" : "story_csv"),
            ],
        };

    /// <summary>
    /// The text also serves as the recipe, so any change to it changes the job.
    /// </summary>
    static Job TextJob(string text, params Target[] targets) =>
        new(targets, AssetKind.Data, () => Encoding.UTF8.GetBytes(text)) { Recipe = text };
}
