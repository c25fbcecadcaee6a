/*
 * Derives the tables about stories, words, places, people and materials from the story book, the
 * cast and the csv files. All runs five methods, one for each of these subjects, and each builds
 * rows with TableRow and wraps them through Derived, or through Unused where a table has headings
 * but no rows. The methods share the book and do not depend on each other's results, so their
 * order decides no more than the order of the tables. StoryFiles publishes the result and chooses
 * a target by table name, so a renamed table may land elsewhere.
 */
namespace Kelv.Content;

/// <summary>The tables that the game reads about stories, derived from content/stories and the cast.</summary>
sealed class StoryTables(Sources sources)
{
    /// <summary>The headings under which the game's viewers list the words.</summary>
    static readonly Dictionary<TagKind, string> Categories = new()
    {
        [TagKind.Background] = "背景ＩＤ",
        [TagKind.Portrait] = "顔ＩＤ",
        [TagKind.Sound] = "単発ＳＥＩＤ",
        [TagKind.MiniStill] = "ミニスチルID",
        [TagKind.Effect] = "ループエフェクトＩＤ",
    };

    /// <summary>What story_terms.csv adds to a story: whose card or which event or campaign it belongs to, and its key items.</summary>
    static readonly string[] TermColumns =
    [
        "card_id",
        "event_id",
        "campaign_id",
        "item_release_flag",
        "release_item_id",
        "item_need_num",
        "item_release_date",
    ];

    readonly StoryBook book = StoryBook.Of(sources);

    /// <summary>
    /// The spreads run each method to its end, so a mistake in any table throws before the first
    /// one is handed out.
    /// </summary>
    public IEnumerable<Table> All() => [.. Catalogue(), .. Words(), .. Scenery(), .. People(), .. Materials()];

    IEnumerable<Table> Catalogue()
    {
        // Keyed by story id, so a second row with the same id throws here. A story without a row
        // gets empty terms below.
        var terms = sources.Csv("stories/story_terms.csv").Rows.ToDictionary(row => row["id"]);
        var campaigns = sources.Csv("tables/home/campaign.csv").Rows.ToDictionary(row => row["id"]);
        yield return Derived(
            "story_sub_event_data",
            book.Stories.Select(story =>
                TableRow
                    .Copy(story.Row)
                    .With(new { file_name = story.Address })
                    .With(
                        TermColumns.Select(column =>
                            (column, (object)(terms.GetValueOrDefault(story.Row["id"])?[column] ?? ""))
                        )
                    )
                    .With(StoryThumbnails.Columns(story, terms.GetValueOrDefault(story.Row["id"]), campaigns))
            )
        );
        // The names in sub_title start with the story itself and go on with what it calls: a story
        // A that jumps to B gives A;B.
        yield return Derived(
            "story_info_list",
            from story in book.Stories
            select TableRow.Of(
                story.Row,
                new
                {
                    id = story.Id,
                    title = story.Row["story_sub_title"],
                    sub_title = string.Join(';', book.PartsOf(story).Select(part => part.Name)),
                }
            )
        );
        yield return Derived(
            "story_get_item",
            from story in book.Stories
            where story.Row["item_id"] != ""
            select TableRow.Of(
                story.Row,
                new
                {
                    // The id is split in two here: 312345678 becomes type 3 and story 12345678.
                    story_type = story.Type,
                    story_id = story.Number,
                    item_id = story.Row["item_id"],
                    item_num = story.Row["item_num"],
                }
            )
        );
    }

    IEnumerable<Table> Words()
    {
        // A kind without a heading in Categories is listed under its enum name, such as Music.
        yield return Derived(
            "script_define",
            from word in book.Words.All
            select TableRow.Of(
                word.Origin,
                new
                {
                    type = Categories.GetValueOrDefault(word.Kind, $"{word.Kind}"),
                    def_str = word.Text,
                    conv_str = word.Value,
                }
            )
        );
        yield return Derived("ruby_word", Written("ruby"));
        // Takes the reading in ruby as the sort key.
        yield return Derived(
            "story_dictionary_word",
            Written("glossary").Select(row => row.With(new { sort = row["ruby"] }))
        );
        yield return Derived("memorial_bgm", Written("music"));
        yield return Derived("sound_effect", Written("sounds"));
        // The index counts effects alone and starts at 1, so adding an effect before others shifts
        // their numbers.
        yield return Derived(
            "story_effect_list",
            book.Words.All.Where(word => word.Kind == TagKind.Effect)
                .Select(
                    (word, index) =>
                        TableRow.Of(
                            word.Origin,
                            new
                            {
                                idx = index + 1,
                                type = 0,
                                file_name = word.Value,
                            }
                        )
                )
        );
    }

    IEnumerable<Table> Scenery()
    {
        // A background's id is its stage's id with a zero added: place 2 at time 1 has stage 21
        // and background 210.
        yield return Derived(
            "talk_back_ground",
            from scene in Scene.All(sources)
            select TableRow.Of(
                scene.Row,
                new
                {
                    id = scene.BackgroundId,
                    image_id = scene.BackgroundId,
                    place_name = scene.Row["name"],
                    time_zone = scene.TimeName,
                    wu_effect = scene.TimeName,
                    foot_steps = scene.Row["floor"],
                }
            )
        );
        // Holds a stage for each place and time, followed by the stages of ScoutStages and the one
        // for free practice.
        yield return Derived(
            "mini_chara_background",
            (
                from scene in Scene.All(sources)
                select TableRow.Of(
                    scene.Row,
                    new
                    {
                        id = scene.StageId,
                        name = scene.Name,
                        top = scene.StageTop,
                        sky = scene.StageSky,
                        place_name = scene.Row["name"],
                    }
                )
            )
                // The places that the scout's bus rides past.
                .Concat(ScoutStages.Rows(sources))
                .Concat(PracticeStage(sources))
        );
        // The first story in the order of stories.csv whose own script names the still gives its
        // id to story_id1 and frame_id. If none does, the id is 0 and the still stays out of the
        // gallery. A still whose org_id is 10 is searched for by the name of still 10, and a
        // missing base throws.
        yield return Derived(
            "still",
            from still in Written("stills")
            // A difference image opens with the story that shows its base still.
            let named = still.Int("org_id") > 0
                ? Written("stills").First(basis => basis.Int("id") == still.Int("org_id"))["name"]
                : still["name"]
            let shownIn = book.Stories.FirstOrDefault(story =>
                story.Script.Walk().Any(node => book.Tags.Is(node.Tag, TagKind.Still) && node.Text == named)
            )?.Id
                ?? 0
            select still.With(
                new
                {
                    image_id = still["id"],
                    gallery = shownIn > 0,
                    story_id1 = shownIn,
                    frame_id = shownIn,
                }
            )
        );
        yield return Unused("performance_still", "id", "name", "cg", "bg");
    }

    IEnumerable<Table> People()
    {
        // Keyed by the instrument's real number, which Profile lowers by one only in the
        // instrument column.
        var instruments = TableSet
            .Of(sources)["instruments"]
            .Rows.ToDictionary(row => (Instrument)row.Int("id"), row => row["name"]);
        yield return Derived(
            "story_chara_data",
            book.Cast.People.Values.Select(person =>
                Profile(person, instruments.GetValueOrDefault(person.Instrument, ""))
            )
        );
        // Made into a list because three tables go over it, and each pass would otherwise work out
        // the pages again.
        var pages = book.Stories.SelectMany(story => VoicedPage.Of(book, story)).ToList();
        // Has a row for every page, even where pages share a voice id, whereas voicesn below keeps
        // the first page of each id. The rows come from scripts, so there is no csv row to pass.
        yield return Derived(
            "voicesn_custom",
            pages.Select(page => TableRow.Of(null, new { id = page.VoiceId, hash = page.Digest }))
        );
        // The words of each story voice, which the sound test shows beside its number.
        yield return Derived(
            "voicesn",
            pages
                .DistinctBy(page => page.VoiceId)
                .Select(page =>
                    TableRow.Of(
                        null,
                        new
                        {
                            id = page.VoiceId,
                            group_name = page.Situation,
                            message = page.Speech,
                        }
                    )
                )
        );
        // A person is listed once, however many pages they speak, and not at all without a voiced
        // page.
        yield return Derived(
            "story_voice_chara_data",
            pages
                .Select(page => page.Speaker)
                .Distinct()
                .Select(person => TableRow.Of(person.Row, new { id = person.Id, name = person.FirstName }))
        );

        // Every portrait has all the parts, and emotion marks sit where the stage puts them.
        yield return Unused("wu_parts_list", "id", "parts");
        yield return Unused("emocon_data", "id", "pos_x", "pos_y");
    }

    /// <summary>
    /// The name plate is the one nearest in red, green and blue, counted from 0: the colour 40 80
    /// D0 in hex lies closest to 3F 7F D0 and gives 1. The instrument column also counts from 0, so
    /// instrument 1 is written as 0 and a value of 0 as -1.
    /// </summary>
    TableRow Profile(Person person, string instrument) =>
        TableRow
            .Copy(person.Row)
            .With(
                new
                {
                    chara_id = person.Id,
                    call_name = person.FamilyName + person.FirstName,
                    shortened_name = person.FirstName,
                    name_plate_type = NamePlates.Nearest(person.Colour),
                    school_grade = person.Row["grade"],
                    acce1 = false,
                    instrument = (int)person.Instrument - 1,
                    instrument_name = instrument,
                    sp = person.Row["speciality"],
                }
            );

    IEnumerable<Table> Materials()
    {
        // Worked out once for each story, because its rows go into both the table of its division
        // and material_all.
        var rows = book.Stories.ToDictionary(story => story, story => MaterialsOf(story).ToList());
        // Division 3123 gives material_03123. StoryFiles recognises these tables by the prefix and
        // gives them a label of their own.
        foreach (var division in book.Stories.GroupBy(story => story.Division))
            yield return Numbered($"material_{division.Key:00000}", division);
        yield return Numbered("material_all", book.Stories);

        // Numbers from 1 within each table, so the same material has different ids in its
        // division's table and in material_all.
        Table Numbered(string name, IEnumerable<Story> stories) =>
            Derived(
                name,
                stories.SelectMany(story => rows[story]).Select((row, index) => row.With(new { id = index + 1 }))
            );
    }

    /// <summary>
    /// Gathers what a story needs together with every story it may call: the scripts, what their
    /// tags load and the voices of their speakers. The rows carry the number of the story that was
    /// asked for, even for materials of a called one. Repeats are dropped across the parts, so a
    /// portrait used in two of them is listed once, and music and sounds are left out.
    /// </summary>
    IEnumerable<TableRow> MaterialsOf(Story story) =>
        book.PartsOf(story)
            .SelectMany(
                IEnumerable<Material> (part) =>
                    [
                        part.Material,
                        .. part.Script.Walk().SelectMany(book.NeedsOf),
                        .. VoicedPage.Of(book, part).Select(page => Material.Voices(page.Speaker)),
                    ]
            )
            .Distinct()
            .Where(material => material.Kind is not (MaterialKind.Music or MaterialKind.Sound))
            .Select(material =>
                TableRow.Of(
                    story.Row,
                    new
                    {
                        story_id = story.Number,
                        category = material.Kind,
                        label = material.Key,
                        file_name = material.FileName,
                    }
                )
            );

    IEnumerable<TableRow> Written(string name) => sources.Csv($"stories/{name}.csv").ById(TableRow.Copy).Values;

    /// <summary>
    /// Takes the headings from the rows, in the order in which they first appear: a row with id and
    /// name and another with id and sky give id, name, sky. A table without rows still needs a
    /// heading and gets id.
    /// </summary>
    static Table Derived(string name, IEnumerable<TableRow> rows)
    {
        // The rows are gone through twice, for the headings and for the table, so a lazy query is
        // run to its end first.
        List<TableRow> all = [.. rows];
        return new(name, "stories", all.SelectMany(row => row.Columns).Distinct().DefaultIfEmpty("id"), all);
    }

    static Table Unused(string name, params string[] columns) => new(name, "stories", columns, []);

    /// <summary>
    /// The stage that free practice falls back on: the hall in the evening light of an after-school rehearsal, under a
    /// number of its own.
    /// </summary>
    static IEnumerable<TableRow> PracticeStage(Sources sources) =>
        from scene in Scene.All(sources)
        where scene.Place == 2 && scene.Time == TimeOfDay.Evening
        select TableRow.Of(
            scene.Row,
            new
            {
                // Scene's stage ids end in the index of the time, from 0 to 2, so no place can
                // ever be given 74.
                id = 74,
                name = "放課後の汐見ホール",
                top = scene.StageTop,
                sky = scene.StageSky,
                place_name = scene.Row["name"],
            }
        );
}
