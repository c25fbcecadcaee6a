/*
 * Builds one dictionary from the text that a script writes to the Word it stands for, and answers
 * lookups in it. The constructor walks the cast, the scenes and the CSV files under stories, and
 * hands each word to Add, which refuses a text that is already taken. Words of different kinds
 * share that one dictionary, so names built on the same person or scene are kept apart by a prefix
 * or suffix joined with ・. Once built it is only read: Find matches the text alone, while NamedBy
 * also asks whether the word's kind suits the tag.
 */
namespace Kelv.Content;

/// <summary>A word that scripts write in place of an id. It names a thing of one kind, which may need assets.</summary>
sealed record Word(Csv.Row Origin, string Text, TagKind Kind, string Value)
{
    public IReadOnlyList<Material> Needs { get; init; } = [];
}

/// <summary>Every word of the scripts: those of words.csv, and one for each person, face, place, picture and sound.</summary>
sealed class Vocabulary
{
    readonly OrderedDictionary<string, Word> words = [];

    public Vocabulary(Sources sources)
    {
        var faces = Rows("faces");
        // A pose listed twice makes ToDictionary throw; a pose without a row fails only when
        // NameOf is asked for it.
        var poseNames = Rows("poses").ToDictionary(row => row.Enum<Pose>("pose"), row => row["name"]);
        foreach (var person in Cast.Of(sources).People.Values)
        {
            // 灯里・笑顔・ガッツポーズ: a face in another pose, numbered by the first digit of the face.
            foreach (var (posing, pose) in Portraits.PosesOf(person).Index().Skip(1))
            foreach (var face in faces)
                Add(
                    new(
                        face,
                        $"{person.FirstName}・{face["name"]}・{NameOf(pose)}",
                        TagKind.Portrait,
                        $"0{person.Id:000}00{posing}{face.Int("id")}0"
                    )
                    {
                        Needs = [Material.Portrait(person, 0)],
                    }
                );
            // The bare first name is the word that Fits also accepts where a tag wants a speaker
            // or a figure. Its value is the id without padding.
            Add(new(person.Row, person.FirstName, TagKind.Person, $"{person.Id}"));
            Add(
                new(person.Row, $"{person.FirstName}・演奏", TagKind.CloseUp, $"con_wu_{person.Id:000}")
                {
                    Needs = [Material.CloseUp(person)],
                }
            );
            // Here the face fills two digits: face 3 of person 5 gives 000500030. The posed loop
            // above puts the pose's index in the tens place instead, so pose 1 gives 000500130.
            // Index 0, which that loop skips, would repeat the number made here.
            foreach (var face in faces)
                Add(
                    new(
                        face,
                        $"{person.FirstName}・{face["name"]}",
                        TagKind.Portrait,
                        $"0{person.Id:000}00{face.Int("id"):00}0"
                    )
                    {
                        Needs = [Material.Portrait(person, 0)],
                    }
                );
            // The small faces that a talk window shows beside the words.
            foreach (var face in faces)
                Add(
                    new(
                        face,
                        $"{person.FirstName}・小窓・{face["name"]}",
                        TagKind.Portrait,
                        $"9{person.Id:000}00{face.Int("id"):00}0"
                    )
                    {
                        Needs = [Material.WindowFace(person)],
                    }
                );
        }
        // A scene gives two words with different ids and assets. The stage needs its prefix, since
        // the plain name is already taken by the background and Add would refuse it.
        foreach (var scene in Scene.All(sources))
        {
            Add(
                new(scene.Row, scene.Name, TagKind.Background, $"{scene.BackgroundId}")
                {
                    Needs = [Material.Background(scene)],
                }
            );
            Add(
                new(scene.Row, $"舞台・{scene.Name}", TagKind.Stage, $"{scene.StageId}")
                {
                    Needs = [Material.Stage(scene)],
                }
            );
        }
        foreach (var face in faces)
            Add(new(face, face["name"], TagKind.Other, face["mini_face"]));
        foreach (var row in Rows("stills"))
            Add(new(row, row["name"], TagKind.Still, row["id"]) { Needs = [Material.Still(row.Int("id"))] });
        // The id becomes the value that the word stands for, while file_name only finds the asset;
        // the sounds below work alike.
        foreach (var row in Rows("music"))
            Add(new(row, row["name"], TagKind.Music, row["id"]) { Needs = [Material.Music(row["file_name"])] });
        foreach (var row in Rows("sounds"))
            Add(new(row, row["name"], TagKind.Sound, row["id"]) { Needs = [Material.Sound(row["file_name"])] });
        foreach (var row in Rows("ruby"))
            Add(new(row, row["name"], TagKind.Ruby, row["id"]));
        foreach (var row in Rows("glossary"))
            Add(new(row, row["name"], TagKind.Term, row["id"]));
        // These rows choose their own kind, but only a MiniStill or a Movie gets an asset from its
        // value. A word of another kind is accepted with empty Needs, so a kind that loads
        // something must be added to the switch.
        foreach (var row in Rows("words"))
        {
            var word = new Word(row, row["word"], row.Enum<TagKind>("kind"), row["value"]);
            Add(
                word with
                {
                    Needs = word.Kind switch
                    {
                        TagKind.MiniStill => [Material.MiniStill(word.Value)],
                        TagKind.Movie => [Material.Movie(word.Value)],
                        _ => [],
                    },
                }
            );
        }

        IReadOnlyList<Csv.Row> Rows(string name) => sources.Csv($"stories/{name}.csv").Rows;

        // Called only for poses after a person's first, so a first pose may go without a name in
        // poses.csv.
        string NameOf(Pose pose) =>
            poseNames.TryGetValue(pose, out var name)
                ? name
                : throw new ContentException("stories/poses.csv", 0, $"the pose '{pose}' has no name");
    }

    public IEnumerable<Word> All => words.Values;

    public Word? Find(string text) => words.GetValueOrDefault(text);

    /// <summary>The word that a tag's body names; null when the tag names nothing, or nothing of its kind.</summary>
    public Word? NamedBy(ScriptNode node, ScriptTags tags) =>
        Find(node.Text) is { } word && tags.KindsOf(node.Tag).Any(kind => Fits(word, kind)) ? word : null;

    /// <summary>
    /// The widening goes one way: a Person word serves a Speaker or Figure tag, but a word of
    /// another kind must match exactly.
    /// </summary>
    static bool Fits(Word word, TagKind kind) =>
        word.Kind == kind || (word.Kind, kind) is (TagKind.Person, TagKind.Speaker or TagKind.Figure);

    /// <summary>
    /// The first word keeps the text and the later row is blamed, so the order of the constructor's
    /// loops decides which file an error points to.
    /// </summary>
    void Add(Word word)
    {
        if (!words.TryAdd(word.Text, word))
            throw word.Origin.Error($"'{word.Text}' already has another meaning");
    }
}
