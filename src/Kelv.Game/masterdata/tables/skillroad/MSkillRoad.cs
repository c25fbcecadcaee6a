/*
 * Holds the panels of one card's board as trees linked by parent ids, and answers questions about
 * position, story, art and what a level can open. Create looks up whether the card has a movie,
 * parses the panels, and the constructor then marks the roads and the panels that lead to another
 * sheet. Questions about reachability follow a panel's path towards its root. The card table must
 * be loaded before a board is created.
 */
namespace KelvApp;

/// <summary>The board of panels that one card unlocks as it grows.</summary>
public sealed class MSkillRoad
{
    public sealed class One(CsvRow row, bool cardHasMovie) : MSkillRoadOneBase(row)
    {
        public int sheet_id { get; init; } = row.Int("sheet_id");
        public int limit_break { get; } = row.Int("limit_break");
        public int skill_id { get; } = row.Int("skill_id");
        public int skill_category { get; } = row.Int("skill_category");
        public int lvup_passive_skill { get; } = row.Int("lvup_passive_skill");
        public int lvup_active_skill { get; } = row.Int("lvup_active_skill");
        public int lvup_concert_skill { get; } = row.Int("lvup_concert_skill");
        public int item_skill_id { get; init; } = row.Int("item_skill_id");
        public int skill_slot_plus { get; } = row.Int("skill_slot_plus");
        public int param4_plus { get; } = row.Int("param4_plus");
        public int param5_plus { get; } = row.Int("param5_plus");
        public int param6_plus { get; } = row.Int("param6_plus");
        public int nexus_limit_plus { get; } = row.Int("nexus_limit_plus");
        public int open_chara_story { get; } = row.Int("open_chara_story");
        public int change_image { get; } = row.Int("change_image");
        /// <summary>
        /// Not a column of its own: it is 1 only when the panel changes the image and the card has
        /// a movie.
        /// </summary>
        public int open_movie { get; } = cardHasMovie && row.Positive("change_image") ? 1 : 0;
        public int partner_chara_id { get; } = row.Int("partner_chara_id");
        public int partner_chara_story { get; } = row.Int("chara_friend_talk_id");
        public int partner_chara_trust { get; } = row.Int("partner_chara_trust");
        public int pos_y { get; } = row.Int("pos_y");
        public int pos_x { get; } = row.Int("pos_x");
        public int icon_type { get; } = row.Int("icon_type");

        /// <summary>Whether a child of this panel lies on another sheet.</summary>
        public bool sheet_gatekeeper { get; private set; }

        /// <summary>
        /// The first match wins, so the order decides the text when a panel grants several things.
        /// The movie case must stay above the image case, since each panel with open_movie also has
        /// change_image and would otherwise show the image text.
        /// </summary>
        public override string info =>
            this switch
            {
                { lvup_passive_skill: > 0 } => Text("SKILL_TXT_PASSIVE_SKILL"),
                { lvup_active_skill: > 0 } => Text("SKILL_TXT_LIVE_SKILL"),
                { lvup_concert_skill: > 0 } => Text("SKILL_TXT_CONCERT_SKILL"),
                { item_skill_id: > 0 } => Text("SKILL_TXT_PASSIVE_SKILL_GET"),
                { skill_slot_plus: > 0 } => Text("SKILL_TXT_SLOT_PLUSE"),
                { RaisesStats: true } => StatInfo,
                { nexus_limit_plus: > 0 } => Text("SKILL_TXT_TRUST_UP"),
                { open_chara_story: > 0 } => Text("SKILL_TXT_STORY"),
                { open_movie: > 0 } => Text("SKILL_TXT_MOVIE"),
                { change_image: > 0 } => Text("SKILL_TXT_IMAGE"),
                _ => "",
            };

        public void SetGateKeeper(bool flag) => sheet_gatekeeper = flag;
    }

    MSkillRoad(List<One> panels)
    {
        // The map must be complete before the next steps, because a panel may come before its
        // parent in the table.
        dict = panels.ToIdMap(panel => panel.panel_id);
        dict.MarkRoads();
        foreach (var panel in dict.Values)
        {
            // The flag goes on the parent, not on the child: if panel 12 on sheet 2 has parent 5
            // on sheet 1, panel 5 is marked. Root panels and parents missing from the board are
            // skipped.
            if (panel.parent > 0 && Get(panel.parent) is { } parent && parent.sheet_id != panel.sheet_id)
                parent.SetGateKeeper(true);
        }
    }

    public OrderedDictionary<int, One> dict { get; }

    public static MSkillRoad Create(int card_id, byte[]? bytes)
    {
        // Looked up once for the whole board; a card that is not found counts as having no movie.
        bool hasMovie = MasterData.Get().mCard.Get(card_id) is { movie_id: > 0 };
        return new(CsvRow.ReadAll(bytes, row => new One(row, hasMovie)));
    }

    /// <summary>A panel on no board, which lets a result dialog list a skill item among the opened panels.</summary>
    public static One MakeSkillItem(int item_skill_id) =>
        new(new CsvRow(CsvLeader.Create(""), 0), cardHasMovie: false)
        {
            // The initializer runs after the constructor, so these values replace what was read
            // from the blank row. That is why these properties have init setters.
            item_skill_id = item_skill_id,
            panel_id = 1000,
            parent = 210,
            bp = 140,
            item1_id = 3001,
            item1_num = 2,
            item2_id = 3002,
            item2_num = 1,
            sheet_id = 1,
        };

    public One? Get(int panel_id) => dict.Find(panel_id);

    public One? Get(int sheet_id, int pos_id) =>
        dict.Values.FirstOrDefault(panel => panel.sheet_id == sheet_id && panel.pos_id == pos_id);

    /// <summary>
    /// Ignores the sheet, so when sheets share a position the first panel in the map's order is
    /// returned.
    /// </summary>
    public One? Get_ToPos(int pos_id) => dict.Values.FirstOrDefault(panel => panel.pos_id == pos_id);

    public One? GetOneStoryId(int storyId) => dict.Values.FirstOrDefault(panel => panel.open_chara_story == storyId);

    /// <summary>The limit-over count needed to reach the panel that changes the art; 0 when no root leads to it.</summary>
    public int LimitNumberOfImageChangePanel()
    {
        // Only the first panel that changes the image is considered.
        if (dict.Values.FirstOrDefault(panel => panel.change_image > 0) is not { } artPanel)
            return 0;
        var path = dict.PathToRoot(artPanel);
        // The path ends at the panel furthest up; if that one still names a parent, no root was
        // reached. Otherwise the strictest step counts: limit_break values of 0, 2 and 1 along the
        // path give 2.
        return path[^1].parent > 0 ? 0 : Math.Max(0, path.Max(panel => panel.limit_break));
    }

    /// <summary>The panels that a card of this level could have opened, with only the level-cap panels it needed.</summary>
    public List<One> GetAllOpenablePanels(int lv, int maxLv)
    {
        List<One> openable = [];
        // A panel passes only if each step on its path is within the level, so a low-level panel
        // behind a high-level one is left out.
        foreach (var panel in dict.Values.Where(panel => dict.PathToRoot(panel).All(step => step.level <= lv)))
        {
            if (panel.level_limit_plus > 0)
            {
                // Level-cap panels are taken only while the cap is still below the level. With lv
                // 45, maxLv 30 and panels of +10, the first two raise the cap to 40 and 50, and
                // the third is skipped. The map's order decides which ones are taken.
                if (maxLv >= lv)
                    continue;
                maxLv += panel.level_limit_plus;
            }
            openable.Add(panel);
        }
        return openable;
    }
}
