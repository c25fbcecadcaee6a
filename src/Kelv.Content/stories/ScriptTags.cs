namespace Kelv.Content;

/// <summary>What a tag is, or what its body names.</summary>
enum TagKind
{
    Other,
    Mark,
    FaceMark,
    Pages,
    Spoken,
    Speaker,
    Person,
    Figure,
    Portrait,
    CloseUp,
    Background,
    Stage,
    Still,
    MiniStill,
    Movie,
    Music,
    Sound,
    Effect,
    Ruby,
    Term,
    Story,
}

/// <summary>The tags that scripts may use: lines of "kind: tag tag ...". A tag may be of several kinds.</summary>
sealed class ScriptTags(Sources sources)
{
    public const string File = "stories/tags.txt";

    readonly ILookup<string, TagKind> kinds = (
        from line in sources.Text(File).Split('\n').Index()
        where line.Item != "" && !line.Item.StartsWith('#')
        let words = line.Item.Split([':', ' '], StringSplitOptions.RemoveEmptyEntries)
        from tag in words.Skip(1)
        select (Tag: tag, Kind: KindOf(words[0], line.Index + 1))
    ).ToLookup(entry => entry.Tag, entry => entry.Kind);

    public bool Knows(string tag) => kinds.Contains(tag);

    public bool Is(string tag, TagKind kind) => kinds[tag].Contains(kind);

    public IEnumerable<TagKind> KindsOf(string tag) => kinds[tag];

    static TagKind KindOf(string name, int line) =>
        Enum.TryParse(name.Replace("_", ""), ignoreCase: true, out TagKind kind)
            ? kind
            : throw new ContentException(File, line, $"there is no kind '{name}'");
}
