/*
 * Builds the node tree of the window: three tab buttons, and under them one area each for cards,
 * wallpapers and music. The names and slashed paths are what the rest of the class looks nodes up
 * by, so a renamed node must be renamed there as well. WallpaperRow and MusicRow describe one list
 * row each, and the rows are filled with data elsewhere. Some nodes share a place on purpose, and
 * the update code decides which of them is shown.
 */
namespace KelvApp;

public sealed partial class MyPageSettingWindow
{
    /// <summary>
    /// The height kept free above each tab's area for the tab buttons.
    /// </summary>
    const float TabsBottom = 100;
    const float CardWidth = 192;
    const float CardHeight = 320;
    const float IntroductionWidth = 528;

    /// <summary>
    /// The tab buttons stand in the order of TabID, because InitTab casts a button's index to it.
    /// They are 252 apart: 240 of width and a gap of 12.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Page(
            Kit.PageWindow(
                "Window",
                Kit.Choice("mypage_tab_1/Btn_Card/tab_002_inactive", "カード", 240).AtTop(24, x: -252),
                Kit.Choice("mypage_tab_1/Btn_BG/tab_003_inactive", "背景", 240).AtTop(24),
                Kit.Choice("mypage_tab_1/Btn_Music/tab_004_inactive", "BGM", 240).AtTop(24, x: 252),
                TabArea(
                        "mypage_card",
                        Kit.Row(
                                "Node_card_mypage_List",
                                32,
                                Enumerable.Range(1, FavoriteCards.CARD_NUM).Select(CardTemplate)
                            )
                            .AcrossTop(CardHeight + 32, 12)
                    )
                    .Recessed(),
                TabArea("mypage_bg", Kit.List("ScrollV/ScrollV", WallpaperRow, gap: 12).Fill().Recessed()),
                TabArea("mypage_music", Introduction(), MusicList())
            )
        );

    /// <summary>
    /// All areas get the same inset and so cover each other; ShowTabWindow keeps at most one of
    /// them active.
    /// </summary>
    static Node TabArea(string name, params IEnumerable<Node?> content) =>
        Kit.Group(name, content).Inset(28, TabsBottom, 28, 28);

    /// <summary>
    /// The number counts from 1 and becomes part of the node's name. The cell is 32 higher than its
    /// tile, 352 against 320, and the photo is 8 smaller each way and set 4 down, which leaves a
    /// rim of 4. In the frame list the second argument of Range is a count, so it gives SSR
    /// pictures starting with N's.
    /// </summary>
    static Node CardTemplate(int number) =>
        Kit.Area(
            $"Node_card_mypage_{number}",
            CardWidth,
            CardHeight + 32,
            Kit.Button("QRWCommonButton", ButtonLook.Tile, _ => []).Sized(CardWidth, CardHeight).AtTop(0),
            Kit.Area("card_none", CardWidth, CardHeight, Kit.Icon("Plus", "plus", 56).Tinted(Theme.Gold)).AtTop(0),
            Kit.Photo("card_000_dummy", CardWidth - 8, CardHeight - 8)
                .AtTop(4)
                .Holding(
                    Kit.Switcher(
                        "imgctl_004",
                        CardWidth,
                        CardHeight,
                        [.. Enumerable.Range(CardRarity.N, CardRarity.SSR).Select(rarity => $"ui/frame/tall_{rarity}")]
                    ),
                    Kit.Box("parts_Change", Theme.Pill, Kit.Icon("Icon", "swap", 24))
                        .Sized(40, 40)
                        .AtTopRight(8, 8)
                        .Hidden()
                )
        );

    /// <summary>
    /// One list row holds PROF_NUM wallpapers, numbered from 1 within the row and not across the
    /// list.
    /// </summary>
    static Node WallpaperRow() =>
        Kit.Row("Node", 16, Enumerable.Range(1, PROF_NUM).Select(Wallpaper))
            .Set<RowLayout>(row => row.Alignment = Alignment.Left)
            .AsRow(160);

    /// <summary>
    /// The photo is 16 smaller than its button each way, so the tile shows around it. The mark's
    /// tag is moved from the right edge to the top left corner for this use only.
    /// </summary>
    static Node Wallpaper(int number) =>
        Kit.Area(
            $"Node_mypage_bg_{number}",
            272,
            160,
            Kit.Button("QRWCommonButton", ButtonLook.Tile, _ => []).Fill(),
            Kit.Photo("icon_still", 256, 144).Clipped(8),
            Kit.Icon("icon_lock", "lock", 56).Tinted(Theme.Quiet),
            ChosenMark("icon_setting").Wired(mark => mark.Get("Tag").AtTopLeft(12, 12))
        );

    /// <summary>
    /// The clear fill lets what lies behind show through, so just the stroke and the tag are seen.
    /// Wallpapers and music rows share it, and a change here alters both.
    /// </summary>
    static Node ChosenMark(string name) =>
        Kit.Box(
                name,
                new()
                {
                    Fill = Color.Clear,
                    Radius = 14,
                    Stroke = Theme.Accent,
                    StrokeWidth = 4,
                },
                Kit.Tag("Tag", "設定中", Theme.Accent).AtRight(16)
            )
            .Fill();

    /// <summary>Where the first line under the piece's name starts.</summary>
    const float LinesTop = 72;

    /// <summary>The arranger line's own place, under two short lines.</summary>
    const float ArrangerPlace = -(LinesTop + 2 * LINE_HEIGHT);

    /// <summary>A short line takes one <see cref="LINE_HEIGHT"/>, its caption beside its text; the lines keep their places.</summary>
    static Node Introduction()
    {
        // Place 0 starts 72 below the top, place 1 at 124 and place 2 at 176, the last being
        // ArrangerPlace without its sign. The pivot at the top left and the height fitted to the
        // text let a long line grow downwards only, and the text takes the width that the caption
        // leaves.
        static Node Line(string name, string text, string caption, int place) =>
            Kit.Row(
                    name,
                    12,
                    Kit.Caption("Caption", caption).Bold().Aligned(Alignment.TopLeft).Sized(56, 32),
                    Kit.Paragraph(text).With(new LayoutElement { Grow = 1 })
                )
                .Set<RowLayout>(row => row.Alignment = Alignment.TopLeft)
                .With(new SizeFitter { FitsHeight = true })
                .Pivoted(0, 1)
                .AcrossTop(0, LinesTop + place * LINE_HEIGHT);

        // The lines must stay direct children, since UpdateMusicIntroduction takes the panel's
        // height from them. Composer and Lyricist share place 0, Overview and Composer_1 share
        // place 1, and only one of each pair is shown at a time. Two lines hold a
        // txt_ComposerInfo, so it has to be looked up through its line's name.
        var lines = new Node(
            "Node_MusicyInfo",
            Kit.Stack(
                    "MelodyTitle",
                    8,
                    Kit.Label("txt_MelodyTitleinfo", size: Theme.HeadingSize)
                        .Bold()
                        .Aligned(Alignment.Left)
                        .Sized(0, 48),
                    Kit.Rule(0)
                )
                .Pivoted(0, 1)
                .AcrossTop(0),
            Line("Composer", "txt_ComposerInfo", "作曲", 0),
            Line("Overview", "txt_OverviewInfo", "解説", 1),
            Line("Lyricist", "txt_LyricistInfo", "作詞", 0),
            Line("Composer_1", "txt_ComposerInfo", "作曲", 1),
            Line("Arranger", "txt_ArrangerInfo", "編曲", 2)
        );
        return Kit.Card("Window/Left", Kit.ScrollArea("ScrollV/ScrollV/Scroll", 0, lines).Fill(8))
            .DownLeft(IntroductionWidth);
    }

    /// <summary>
    /// The two sort buttons lie on the same spot, as SetOrder shows one at a time. The filter
    /// button stands 152 from the right, past their 140 and a gap of 12, and has no label until
    /// UpdateMusic writes the sort's name. The list starts at 68, below the 56 of the buttons and
    /// another 12.
    /// </summary>
    static Node MusicList() =>
        Kit.Group(
                "Window/Right",
                Kit.Button("Btn_default/button_036_normal", "いつもの曲に戻す", ButtonLook.Quiet)
                    .Sized(256, 56)
                    .AtTopLeft(0, 0),
                Kit.Button("Btn_Filter/button_005_normal", "", ButtonLook.Quiet, "txt_Rarity")
                    .Sized(200, 56)
                    .AtTopRight(152, 0),
                Kit.Button("Btn_StoL/button_004_normal", "昇順", ButtonLook.Quiet).Sized(140, 56).AtTopRight(0, 0),
                Kit.Button("Btn_LtoS/button_003_normal", "降順", ButtonLook.Quiet).Sized(140, 56).AtTopRight(0, 0),
                Kit.List("ScrollV/ScrollV", MusicRow).Inset(top: 68).Recessed()
            )
            .DownRight(640);

    /// <summary>
    /// The label's insets keep 72 free on the left for the play icon and 104 on the right for the
    /// chosen mark's tag.
    /// </summary>
    static Node MusicRow() =>
        Kit.Group(
                "Node",
                Kit.Button("titleButton/window_013_a", ButtonLook.Tile, ink =>
                        [
                            Kit.Label("txt_Melody")
                                .Bold()
                                .Squeezed()
                                .Tinted(ink)
                                .Aligned(Alignment.Left)
                                .Inset(left: 72, right: 104),
                        ]
                    )
                    .Wired(button =>
                    {
                        // Each look of the button gets its own copy of the label under one name;
                        // two are renamed here to the paths that UpdateMusicRow writes to.
                        button.Get("Button/Press/txt_Melody").Name = "txt_Melody_play";
                        button.Get("Button/Disable/txt_Melody").Name = "txt_Melody_none";
                        // Hung beside the looks and not inside one, so the mark can be switched
                        // without regard to which look is showing.
                        ChosenMark("icon_Settings").Spawn(button.Get("Button"));
                    })
                    .Fill()
                    .Holding(Kit.Icon("playButton/play", "play").Tinted(Theme.Accent).AtLeft(24))
            )
            .AsRow(Kit.ButtonHeight);
}
