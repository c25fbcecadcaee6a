namespace KelvApp;

/// <summary>The page of a profile, one's own or a friend's, that counts the cleared quests and the members' stories read.</summary>
static class PlayRecord
{
    /// <param name="stories">The `node_playStory` list, with its rows of members or empty to be filled later.</param>
    public static Node Page(Node stories)
    {
        static Node Heading(string text) => Kit.Area("Heading", 0, 32, Kit.Subheading("Text", text).Inset(left: 16));

        static Node Clears(string name, string caption, string value) =>
            Kit.Card(
                    name,
                    Kit.Label("Caption", caption).Aligned(Alignment.Left).Inset(left: 20),
                    Kit.Heading(value).Aligned(Alignment.Right).Inset(right: 20)
                )
                .Sized(344, 60);

        return Kit.ScrollArea(
                "ScrollV/ScrollV/Scroll",
                12,
                Kit.Stack(
                    "node_playQuest",
                    8,
                    Heading("クリアしたクエスト"),
                    Kit.Row(
                            "clear",
                            8,
                            Clears("Normal", "ノーマル", "txt_QuestNormal_Num"),
                            Clears("Hard", "ハード", "txt_QuestHard_Num")
                        )
                        .Sized(0, 60)
                ),
                Kit.Stack("node_playCharaStory", 8, Heading("メンバーストーリー"), stories)
            )
            .Fill();
    }

    /// <summary>A row of member cells, as many as fit, left-aligned.</summary>
    public static Node Line(string name) =>
        Kit.Row(name, 9).Set<RowLayout>(row => row.Alignment = Alignment.Left).Sized(0, 68);
}
