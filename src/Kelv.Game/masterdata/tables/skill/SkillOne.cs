namespace KelvApp;

/// <summary>What the rows of all skill tables have in common.</summary>
public class SkillOne(CsvRow row)
{
    public int icon { get; } = row.Int("icon");
    public string name { get; } = row.Text("name");
    public string info { get; } = row.Text("info");
    public MSkillFactor.One? factor { get; } = MasterData.Get().mSkillFactor.Get(row.Int("skill_factor"));

    public string LineInfo => info.Replace('|', '\n');
}
