/*
 * Gathers the spoken lines from tables, CSV files and the generated stock, and pairs each with its
 * target and speaker. The four sources are chained and cut into batches, which Clip.Jobs turns
 * into jobs. Murmured is the one place where a clip is made, and it puts off the synthesis until
 * the clip's function is called.
 */
namespace Kelv.Content;

/// <summary>Every voice: the members' written lines, their calls on the title screen, and the stories' stock.</summary>
sealed class Voices : IProducer
{
    const int BatchSize = 24;

    /// <summary>
    /// The position counts: each column's index is added to the row's voice_id, so 100 yields 100
    /// to 103. Reordering the columns would swap the calls.
    /// </summary>
    static readonly string[] TitleColumns = ["title_call", "start_call_1", "start_call_2", "start_call_3"];

    public string[] Code => ["sound"];

    public IEnumerable<Job> Jobs(Sources sources) =>
        Clip.Jobs(
            MemberLines(sources)
                .Concat(TitleCalls(sources))
                .Concat(StoryStock(sources))
                .Concat(StoryCalls(sources))
                .Chunk(BatchSize)
        );

    /// <summary>
    /// A voice_id that several rows share is made once, from the first of them.
    /// </summary>
    static IEnumerable<Clip> MemberLines(Sources sources) =>
        from row in TableSet.Of(sources)["system_voice"].Rows.DistinctBy(row => row.Int("voice_id"))
        let target = Target.Download(SystemVoice(row.Int("voice_id")), "system_voice")
        select Murmured(target, Cast.Of(sources).People[row.Int("chara_id")], row["text"]);

    static IEnumerable<Clip> TitleCalls(Sources sources) =>
        from row in sources.Csv("sound/title_calls.csv").Rows
        from column in TitleColumns.Index()
        let target = Target.Packaged($"Sound/{SystemVoice(row.Int("voice_id") + column.Index)}")
        select Murmured(target, row.Reference("person", Cast.Of(sources).People), row[column.Item]);

    /// <summary>
    /// Nine voices a person, with the ids that StoryVoices.IdFor picks from. StoryCalls names its
    /// files by the same pattern, so its ids must stay clear of these.
    /// </summary>
    static IEnumerable<Clip> StoryStock(Sources sources) =>
        from person in Cast.Of(sources).People.Values
        from voice in StoryVoices.StockOf(person)
        select Murmured(
            Target.Download($"story_voice_{voice.Id:00000000}", "voice", StoryVoices.LabelOf(person)),
            person,
            voice.Line
        );

    /// <summary>Single lines that the game plays by their own number, such as the first card's greeting.</summary>
    static IEnumerable<Clip> StoryCalls(Sources sources) =>
        from row in sources.Csv("sound/story_calls.csv").Rows
        let person = row.Reference("person", Cast.Of(sources).People)
        select Murmured(
            Target.Download($"story_voice_{row.Int("voice_id"):00000000}", "voice", StoryVoices.LabelOf(person)),
            person,
            row["line"]
        );

    static string SystemVoice(int id) => $"sys_voice/{id:00000000}";

    /// <summary>
    /// The recipe holds the pitch and the line, the two values that decide how the murmur sounds.
    /// </summary>
    static Clip Murmured(Target target, Person speaker, string line) =>
        new([target], () => Murmur.Say(speaker.VoiceHz, line)) { Recipe = $"{speaker.VoiceHz} {line}" };
}
