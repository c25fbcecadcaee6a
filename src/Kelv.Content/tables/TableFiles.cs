using System.Text;

namespace Kelv.Content;

/// <summary>Publishes the master tables: packaged for the title screen, downloaded for the rest of the game.</summary>
sealed class TableFiles : IProducer
{
    const string Label = "data_table";

    // A job's recipe is its whole result, so no code needs watching.
    public string[] Code => [];

    public IEnumerable<Job> Jobs(Sources sources) =>
        from table in TableSet.Of(sources).All
        let text = table.ToCsv()
        select new Job(TargetsOf(table.Name), AssetKind.Data, () => Encoding.UTF8.GetBytes(text)) { Recipe = text };

    static Target[] TargetsOf(string name)
    {
        var packaged = Target.Packaged($"csv_local/{name}");
        var download = Target.Download($"csv/{name}", Label);
        return name switch
        {
            "loading_tips" or "questiondesk_title" or "questiondesk_contents" => [packaged],
            "bgm_loop" or "se_loop" => [packaged, download],
            _ => [download],
        };
    }
}
