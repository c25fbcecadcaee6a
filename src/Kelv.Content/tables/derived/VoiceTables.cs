/*
 * Works out six tables of the game's voices and messages from the rows written in 'system_voice'.
 * AddTo calls Read once, which resolves and checks the rows, and derives each table from that one
 * list, while Uses gives for each occasion its title, situation numbers and home screen hours. The
 * list's order matters: 'chara_voice_list' refers to rows of the finished 'system_voice' by their
 * position, which is counted from the same list.
 */
namespace Kelv.Content;

/// <summary>Spreads each member's few written lines over the many situations in which the game asks for one.</summary>
static class VoiceTables
{
    const int Pattern = 1;
    /// <summary>
    /// Shared by the balloons and the road messages, so a change here reaches both tables.
    /// </summary>
    const int TalkMotion = 16;
    const int AnyTimeMessage = 1;
    const int BirthdayMessage = 3;

    /// <param name="Types">The game's situation numbers. The home screen plays the first.</param>
    /// <param name="Hours">When the home screen may play the line; empty for all day, null for never.</param>
    sealed record Use(string Title, int[] Types, (string From, string To)? Hours = null);

    /// <summary>
    /// A record, so that AddTo can use it as a dictionary key: two lines are equal when row, member
    /// and occasion are.
    /// </summary>
    sealed record Line(Csv.Row Row, Person Member, Occasion Occasion)
    {
        /// <summary>
        /// Throws for an occasion that has no entry in Uses, so a new occasion needs one there
        /// before a row may name it.
        /// </summary>
        public Use Use => Uses[Occasion];
        /// <summary>
        /// Member 12 with occasion number 5 gives 1205. The ids stay apart only while occasion
        /// numbers are below 100 and a member has one line for an occasion.
        /// </summary>
        public int VoiceId => Member.Id * 100 + (int)Occasion;
        public string Text => Row["text"];
        public int Face => Row.Int("face_id");
        /// <summary>
        /// Tuples compare by value, so this holds for the three home occasions that were given
        /// AllDay, and is false where Hours is null.
        /// </summary>
        public bool IsSmallTalk => Use.Hours == AllDay;
    }

    /// <summary>
    /// Has to stand above Uses: static fields are initialised in the order of the text, and further
    /// down the home entries would get the default pair of two nulls instead.
    /// </summary>
    static readonly (string, string) AllDay = ("", "");

    /// <summary>
    /// The order within Types counts: HomeTimes plays the first number, so Morning is 14 on the
    /// home screen and 5 is used elsewhere. Adding an entry that IsMemberOccasion accepts also
    /// makes its line compulsory for each member, as Read checks. The four greetings' hours meet
    /// without a gap, and Midnight's run past the end of the day, from 23:00 to 03:59.
    /// </summary>
    static readonly Dictionary<Occasion, Use> Uses = new()
    {
        [Occasion.Introduction] = new("自己紹介", [1, .. Span(93, 97)]),
        [Occasion.Start] = new(
            "はじめよう",
            [
                .. Span(2, 4),
                .. Span(81, 92),
                .. Span(98, 100),
                107,
                108,
                .. Span(119, 124),
                135,
                136,
                144,
                .. Span(161, 163),
            ]
        ),
        [Occasion.Joy] = new(
            "よろこび",
            [
                8,
                101,
                102,
                104,
                105,
                110,
                111,
                113,
                114,
                .. Span(116, 118),
                125,
                127,
                129,
                131,
                133,
                134,
                137,
                .. Span(145, 151),
                153,
                154,
                .. Span(156, 159),
                164,
            ]
        ),
        [Occasion.HomeA] = new("ホーム1", [9], AllDay),
        [Occasion.HomeB] = new("ホーム2", [10], AllDay),
        [Occasion.HomeC] = new("ホーム3", [11], AllDay),
        [Occasion.Morning] = new("朝のあいさつ", [14, 5], ("04:00", "10:59")),
        [Occasion.Afternoon] = new("昼のあいさつ", [16, 6], ("11:00", "17:59")),
        [Occasion.Night] = new("夜のあいさつ", [18, 7], ("18:00", "22:59")),
        [Occasion.Midnight] = new("深夜のあいさつ", [20], ("23:00", "03:59")),
        [Occasion.YourBirthday] = new("あなたの誕生日", [32, 33]),
        [Occasion.OwnBirthday] = new("自分の誕生日", [34, 35]),
        [Occasion.ShopWelcome] = new("いらっしゃいませ", [165, 166]),
        [Occasion.ShopThanks] = new("お買い上げ", [167, 168]),
        [Occasion.ShopRegular] = new("お得意さま", [169, 170]),
        [Occasion.ShopFarewell] = new("またどうぞ", [171, 172]),
        [Occasion.ShopChat] = new("店先で", [173, 174, 175]),
        [Occasion.ShopRecommend] = new("おすすめ", [176]),
        [Occasion.ShopSet] = new("お得なセット", [178]),
        [Occasion.ShopPassInvite] = new("パスのご案内", [180, 181]),
        [Occasion.ShopPassLimited] = new("会員さま限定", [183]),
        [Occasion.ShopPassMember] = new("パス会員さま", [184, 185]),
        // A lost live's result and a failed concert's.
        [Occasion.Regret] = new("くやしい", [143, 160]),
    };

    /// <summary>The lines that every member has; the shop's belong to the clerk alone.</summary>
    static bool IsMemberOccasion(Occasion occasion) => occasion is < Occasion.ShopWelcome or > Occasion.ShopPassMember;

    public static void AddTo(TableSet tables)
    {
        var lines = Read(tables);
        // A line becomes as many rows as its use has types, one after another. An introduction has
        // type 1 and types 93 to 97, so six rows with the same voice, face and text. The row
        // numbers computed for 'chara_voice_list' rely on this order and on no line being filtered
        // out.
        tables.SetNumbered(
            "system_voice",
            from line in lines
            from type in line.Use.Types
            select TableRow.Of(
                line.Row,
                new
                {
                    chara_id = line.Member.Id,
                    type,
                    pattern = Pattern,
                    face_id = line.Face,
                    voice_id = line.VoiceId,
                    text = line.Text,
                }
            )
        );
        tables.Set("mypage_voice", lines.SelectMany(HomeTimes));
        tables.SetNumbered(
            "mypage_sd_message",
            lines.Where(line => line.IsSmallTalk || line.Occasion == Occasion.OwnBirthday).Select(Balloon)
        );
        tables.SetNumbered(
            "road_message_data",
            from line in lines
            where line.IsSmallTalk
            select TableRow.Of(
                line.Row,
                new
                {
                    chara_id = line.Member.Id,
                    voice_id = line.VoiceId,
                    message_text = line.Text,
                    motion_type = TalkMotion,
                    face_type = line.Face,
                }
            )
        );

        // The profiles list the members' voices; the clerk's are heard in her shop only.
        var collection = lines
            .Where(line => IsMemberOccasion(line.Occasion))
            .Select(line =>
                TableRow.Of(
                    line.Row,
                    new
                    {
                        id = line.VoiceId,
                        chara_id = line.Member.Id,
                        title = line.Use.Title,
                        type = 1,
                        voice_id = line.VoiceId,
                        words = line.Text,
                    }
                )
            )
            .ToList();
        // The rows bring their own id, the VoiceId, so this table is set without numbering.
        tables.Set("chara_voice", collection);

        // The profile's voices name the first system voice row of their line, and open as trust grows.
        var firstRows = lines
            .Select((line, index) => (line, row: lines.Take(index).Sum(before => before.Use.Types.Length) + 1))
            .ToDictionary(entry => entry.line, entry => entry.row);
        // Here voice_id is a row number in 'system_voice', not a VoiceId: the count of types of
        // the lines before, plus one. After a first line with six types, the second line gets 7.
        // The shop's lines are left out of this table but still counted, since they take up rows
        // there. An occasion missing from TrustToHear gets 0.
        tables.Set(
            "chara_voice_list",
            lines
                .Where(line => IsMemberOccasion(line.Occasion))
                .Select(line =>
                    TableRow.Of(
                        line.Row,
                        new
                        {
                            id = line.VoiceId,
                            chara_id = line.Member.Id,
                            title = line.Use.Title,
                            type = 1,
                            param_a = TrustToHear.GetValueOrDefault(line.Occasion),
                            voice_id = firstRows[line],
                            words = line.Text,
                        }
                    )
                )
        );
    }

    /// <summary>The trust level at which a character's profile lets a line be heard; the others are open at once.</summary>
    static readonly Dictionary<Occasion, int> TrustToHear = new()
    {
        [Occasion.Joy] = 4,
        [Occasion.HomeB] = 6,
        [Occasion.HomeC] = 8,
        [Occasion.Night] = 10,
        [Occasion.Midnight] = 14,
        [Occasion.YourBirthday] = 20,
        [Occasion.OwnBirthday] = 30,
    };

    /// <summary>
    /// The list keeps the written order and is built once, so that all the tables see the same
    /// lines. A row may name anyone among People, but completeness is asked of Members only.
    /// </summary>
    static List<Line> Read(TableSet tables)
    {
        var lines = tables
            .Written("system_voice")
            .Select(row => new Line(row, row.Reference("chara_id", tables.Cast.People), row.Enum<Occasion>("occasion")))
            .ToList();
        // Except leaves the occasions that this member lacks, and the first of them stops the work
        // with an error at the member's own row. The shop's occasions are filtered out beforehand,
        // so nobody is asked for those.
        foreach (var member in tables.Cast.Members)
        foreach (
            var occasion in Uses
                .Keys.Where(IsMemberOccasion)
                .Except(lines.Where(line => line.Member == member).Select(line => line.Occasion))
        )
            throw member.Row.Error($"the member has no line for {occasion} in the table 'system_voice'");
        return lines;
    }

    /// <summary>
    /// Gives one row for a line with hours, one for a member's own birthday and none for the rest,
    /// such as Joy or the shop's lines.
    /// </summary>
    static IEnumerable<TableRow> HomeTimes(Line line)
    {
        var row = TableRow.Of(
            line.Row,
            new
            {
                chara_id = line.Member.Id,
                type = line.Use.Types[0],
                pattern = Pattern,
            }
        );
        // AllDay is a pair and not null, so small talk passes here too and takes that pair as its
        // times.
        if (line.Use.Hours is { } hours)
            yield return row.With(new { start_time = hours.From, end_time = hours.To });
        if (line.Occasion == Occasion.OwnBirthday)
        {
            // Month first, both padded to two digits: 3 April gives 04-03. The same day as start
            // and end limits the row to the birthday itself.
            var day = $"{line.Member.Row.Int("birth_month"):00}-{line.Member.Row.Int("birth_day"):00}";
            yield return row.With(new { start_date = day, end_date = day });
        }
    }

    /// <summary>
    /// Knows two cases only, small talk and the rest, which it treats as a birthday. The filter in
    /// AddTo must therefore let through nothing but small talk and OwnBirthday.
    /// </summary>
    static TableRow Balloon(Line line) =>
        TableRow.Of(
            line.Row,
            new
            {
                chara_id = line.Member.Id,
                condition_type = line.IsSmallTalk ? AnyTimeMessage : BirthdayMessage,
                condition_val = line.IsSmallTalk ? 0 : 1,
                message = line.Text,
                face_id = line.Face,
                motion_id = TalkMotion,
                // The hub matches it against the costume that a walking figure or a card wears, not an avatar's
                // number: with the avatar's, no figure ever matched and a second one came for every cake.
                avatar_id = line.IsSmallTalk ? 0 : (int)Costume.Casual,
            }
        );

    /// <summary>
    /// Both ends count: Span(93, 97) gives the five numbers 93 to 97.
    /// </summary>
    static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);
}
