/*
 * Lays out the menu panel as a grid of tiles, one for each row of Entries. The same table drives
 * the layout in AddTiles and the click handlers in InitMain, so a button is added or moved by
 * editing the table alone, provided that StepOf knows its request. Template builds the sheet,
 * gives it the animation clips and has AddTiles fill it.
 */
namespace KelvApp;

public sealed partial class MenuTop
{
    /// <summary>
    /// Holder and Button form the path by which InitMain finds the button. OnCreate looks for a
    /// badge under Btn_Profile, Btn_Friend and Btn_Item, so those three need HasBadge.
    /// </summary>
    sealed record Entry(
        MainExec Request,
        string Holder,
        string Button,
        string Symbol,
        string Label,
        string Hint,
        bool HasBadge = false
    );

    /// <summary>
    /// The order is the order on screen, row by row from the top left.
    /// </summary>
    static readonly Entry[] Entries =
    [
        new(MainExec.PROFILE, "Btn_Profile", "button_066_normal", "user", "プロフィール", "名前と衣装", HasBadge: true),
        new(MainExec.FRIEND, "Btn_Friend", "button_067_normal", "friends", "フレンド", "申請と検索", HasBadge: true),
        new(MainExec.GALLERY, "Btn_Gallery", "button_068_normal", "picture", "ギャラリー", "思い出の絵と曲"),
        new(MainExec.ITEM, "Btn_Item", "button_069_normal", "box", "アイテム", "持ちものの一覧", HasBadge: true),
        new(MainExec.HELP, "Btn_Help", "button_070_normal", "help", "ヘルプ", "遊び方の案内"),
        new(MainExec.OPTION, "Btn_Option", "button_071_normal", "gear", "オプション", "音量や通知の設定"),
        new(MainExec.DATA, "Btn_Data", "button_072_normal", "link", "データ引き継ぎ", "機種変更の前に"),
        new(MainExec.DESK, "Btn_Desk", "button_073_normal", "chat", "お問い合わせ", "困ったときは"),
        new(MainExec.TITLE, "Btn_Title", "button_074_normal", "home", "タイトルへ", "最初の画面に戻る"),
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Harbour(),
            Kit.Sheet("SafeArea/Window/menutop", 944, 516).Opening(PanelStates).Wired(AddTiles).At(163, 12)
        );

    /// <summary>
    /// MenuTop plays its clips by name. Appear, which Apper uses, is added here to the shared
    /// window clips.
    /// </summary>
    static readonly Clip[] PanelStates = [.. Motions.Window, new("Appear", Motions.Presence((0, 1)))];

    static void AddTiles(Node panel)
    {
        const int columns = 3;
        var (size, pitch) = (new Vector2(284, 136), new Vector2(298, 152));
        // Index 0 lands at (-298, 152), index 4 at the centre and index 8 at (298, -152). The
        // pitch exceeds the tile size by 14 across and 16 down, which is the gap. A tenth entry
        // would start a fourth row at y -304.
        foreach (var (index, entry) in Entries.Index())
        {
            // Badges start hidden, and OnUpdate shows them from the user data.
            var badge = entry.HasBadge ? Kit.Badge("icon_001_new", "NEW", width: 72).AtTopRight(-6, -8).Hidden() : null;
            panel.Holding(
                Kit.Area(entry.Holder, size.X, size.Y, Tile(entry), badge)
                    .At((index % columns - 1) * pitch.X, (1 - index / columns) * pitch.Y)
            );
        }
    }

    /// <summary>
    /// The disc ends at 16 + 76 = 92, so the inset of 104 leaves 12 between it and the text.
    /// </summary>
    static Node Tile(Entry entry) =>
        Kit.Button(entry.Button, ButtonLook.Tile, ink =>
                [
                    Kit.Box(
                            "Disc",
                            Theme.Glossy(Theme.InkLight) with
                            {
                                Stroke = Theme.Gold,
                                StrokeWidth = 2,
                            },
                            Kit.Icon("Icon", entry.Symbol, 42).Tinted(Theme.GoldLight)
                        )
                        .Sized(76, 76)
                        .AtLeft(16),
                    Kit.Label("Text", entry.Label)
                        .Bold()
                        .Squeezed()
                        .Tinted(ink)
                        .Aligned(Alignment.Left)
                        .Inset(104, 32, 8, 68),
                    Kit.Caption("Hint", entry.Hint).Aligned(Alignment.Left).Inset(104, 72, 8, 36),
                ]
            )
            .Fill();
}
