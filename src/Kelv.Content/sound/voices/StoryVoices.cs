namespace Kelv.Content;

/// <summary>A stock of murmurs for each person, so that any line of a story has a voice of about its length and tone.</summary>
static class StoryVoices
{
    const int FirstId = 10_000_000;
    const int IdsPerPerson = 100;
    const int LettersPerLength = 16;

    static readonly string[] Lengths =
    [
        "そうだね",
        "あのね、きょうはいいてんきだね",
        "それでね、みなとまであるいて、うみをみてきたの",
    ];
    static readonly string[] Endings = ["。", "！", "？"];

    /// <summary>The voice to give a line in the stories' voice table.</summary>
    public static int IdFor(Person speaker, string line)
    {
        var ending = Array.FindIndex(Endings, line.TrimEnd().TrimEnd('」', '）', '…').EndsWith);
        return Id(speaker, Math.Min(line.Length / LettersPerLength, Lengths.Length - 1), Math.Max(ending, 0));
    }

    /// <summary>The label under which all of a person's story voices are downloaded.</summary>
    public static string LabelOf(Person speaker) => $"story_voice_{speaker.Id:0000000000}";

    public static IEnumerable<(int Id, string Line)> StockOf(Person speaker) =>
        from length in Lengths.Index()
        from ending in Endings.Index()
        select (Id(speaker, length.Index, ending.Index), length.Item + ending.Item);

    static int Id(Person speaker, int length, int ending) => FirstId + speaker.Id * IdsPerPerson + length * 10 + ending;
}
