/*
 * Exercises the interface widgets through the finger and the frame clock: pooled and snapping
 * lists, a year drum, marquees, picture codes, a side panel, fades and text fitting. A test
 * usually builds its widget with Show, which also runs one frame, then acts on it with Drag, Touch
 * or direct calls. Pass and Step let frames go by, because layout, scrolling and routines advance
 * only with them. Routines are either started on CurrentScene or, where single frames matter,
 * moved on by hand. The expected numbers follow from the sizes given in the test.
 */
namespace KelvApp.Tests;

public class WidgetTests : WidgetTest
{
    [Fact]
    public void A_built_list_recycles_its_pool_under_a_finger()
    {
        // The eight pooled nodes serve twenty rows, and the callback records which row each slot
        // was last given.
        var list = new SavingScrollObject(Show(), 400, 500).Position(467, -125).Spacing(10);
        var rows = new int[8];
        foreach (int _ in rows)
            list.AddObject(new Node("Row"), 400, 80, (slot, row) => rows[slot] = row);
        list.ObjectCommit(20, true);
        Step();
        // Twenty rows of 80, nineteen gaps of 10 and margins of 15 at both ends: 1600 + 190 + 30 =
        // 1820.
        Assert.Equal(1820, list.ContentSize().Y);
        // At the top the pool covers rows -1 to 6. Row -1 does not exist, so its node is switched
        // off and seven stay on.
        Assert.Equal(7, list.getScrollRectTransforms().Count(row => row.ActiveSelf));

        Drag(0, 225);
        // Scrolled by 225, the pool starts at row 1 and ends at row 8. Sorting is needed because a
        // recycled slot no longer matches the order of its row.
        Assert.Equal(Enumerable.Range(1, 8), rows.Order());
    }

    // Eight rows of 80 with a gap of 10 in a view of 500: a pitch of 90, margins of 15 above and below.
    [Theory]
    [InlineData(20, true, 0, 1820, -1)]
    [InlineData(20, true, 225, 1820, 1)]
    [InlineData(20, true, 1320, 1820, 13)]
    [InlineData(20, true, -100, 1820, -3)]
    [InlineData(20, false, 0, 1820, -1)]
    [InlineData(0, true, 0, 30, -1)]
    public void A_built_pool_holds_the_rows_around_the_view(
        int max,
        bool maxFlag,
        float scrolled,
        float contentHeight,
        int firstIndex
    )
    {
        var list = new SavingScrollObject(Show(), 400, 500).Spacing(10);
        var shown = new Dictionary<int, int>();
        for (int slot = 0; slot < 8; slot++)
            list.AddObject(new Node("Row"), 400, 80, (template, data) => shown[template] = data);
        list.ObjectCommit(max, maxFlag);
        var pool = list.gameObject.Get<SavingScroll>("Content");
        // The offset is set and the pool updated by hand with no frame between, so even the
        // overscrolled -100 is tested exactly as given.
        list.SetContentPosition(new(0, scrolled));
        pool.SelfUpdate();

        Assert.Equal(contentHeight, list.ContentSize().Y);
        // The first index is the offset divided by the pitch of 90, rounded down, less one spare
        // row above. 225 gives 2 - 1 = 1, the far end at 1320 gives 14 - 1 = 13, and -100 rounds
        // down to -2 and gives -3.
        Assert.Equal(Enumerable.Range(firstIndex, 8), pool.itemList.Select(pair => pair.index));
        foreach (var (index, item) in pool.itemList)
        {
            // With maxFlag off, rows outside 0 to max - 1 stay on as well. With it on and a max of
            // 0, the whole pool is off and the content is only its two margins, 30 high.
            bool on = !maxFlag || index >= 0 && index < max;
            // A row's top lies 15 below the content's top plus 90 for each row before it, so row
            // 13 stands at -1185.
            Assert.Equal((on, -15 - 90f * index), (item.ActiveSelf, item.AnchoredPosition.Y));
            if (on)
                Assert.Equal(index, shown[Util.ParseInt(item.Name)]);
        }
    }

    [Fact]
    public void A_debug_bar_runs_grey_beside_the_list_over_a_pale_track()
    {
        var list = new SavingScrollObject(Show(), 400, 500).Position(100, -50);
        foreach (int _ in Enumerable.Range(0, 8))
            list.AddObject(new Node("Row"), 400, 80);
        // The bar is looked up from the list's parent, because its holder is a sibling of the list
        // and not a child.
        var bar = list.ObjectCommit(20, true).SetDebugScrollBar().gameObject.Parent!.Get("ScrollBarHolder/ScrollBar");
        Step();

        // The bar's x is the list's own 100 plus half its width of 400, which is the list's right
        // edge. Its height is that of the view.
        Assert.Equal((new Vector2(300, -50), new Vector2(10, 500)), (bar.AnchoredPosition, bar.Size));
        var handle = bar.Get("Sliding Area/Handle");
        Assert.All(["BarTop", "BarMiddle", "BarButtom"], piece =>
            Assert.Equal(Color.Gray, handle.Get<RawImage>(piece).Color)
        );
        // The top and bottom pieces take 10 of the handle's height between them, and the middle
        // stretches over the rest.
        Assert.Equal(handle.Height - 10, handle.Get("BarMiddle").Height);
        var track = new[] { "Top", "Middle", "Buttom" }.Select(piece => bar.Get<RawImage>($"ScrollArea/{piece}"));
        Assert.Equal(500, track.Sum(piece => piece.Node.Height));
        Assert.All(track, piece => Assert.Equal(new Color(0.9f, 0.9f, 0.9f), piece.Color));
        Assert.Same(bar.Get<Scrollbar>(), list.gameObject.Get<SmoothScrollRect>().VerticalScrollbar);
    }

    [Fact]
    public void Rows_of_different_heights_show_while_they_touch_the_view()
    {
        // Without padding or spacing the rows span 0 to 100, 100 to 300, 300 to 350 and 350 to
        // 750.
        var list = new SavingScrollObject2(Show(), 400, 300).Padding(0, 0).Spacing(0);
        foreach (int height in new[] { 100, 200, 50, 400 })
            list.AddObject(new Node("Row"), 400, height);
        list.ObjectCommit(4, true);
        Step();
        // The view covers 0 to 300. The third row begins exactly at 300, and touching the edge is
        // enough to keep it on.
        Assert.Equal([true, true, true, false], list.getScrollRectTransforms().Select(row => row.ActiveSelf));
        // Zero is the bottom end: the view then covers 450 to 750, which only the fourth row
        // reaches.
        list.NormalizedPosition(0);
        Step();
        Assert.Equal([false, false, false, true], list.getScrollRectTransforms().Select(row => row.ActiveSelf));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(9, true)]
    public void A_flexible_list_shows_its_bar_only_when_needed(int rows, bool hasBar)
    {
        var list = new FlexibleScrollView();
        list.Initialize(Show(Kit.ScrollArea("Scroll", 8).Sized(400, 300)), new(() => Kit.Area("Row", 0, 80)), null);
        // A second fill is started before any frame has passed since the first. The list must end
        // with the later count, neither with five rows nor with both fills added together.
        CurrentScene.StartRoutine(list.InitNode(5));
        CurrentScene.StartRoutine(list.InitNode(rows));
        Step(3);
        // Two rows of 80 fit the height of 300, while nine need at least 720 and so bring up the
        // bar.
        Assert.Equal((rows, hasBar), (list.ContentRTrns!.Children.Count, list.ScrollBar!.Node.ActiveInTree));
    }

    [Fact]
    public void A_snapping_list_rests_on_the_nearest_node()
    {
        // Seven nodes over a content of 700 put the nodes 100 apart.
        var view = new ScrollRectEx { NodeNum = 7 };
        Show(
            Kit.Scroll("Scroll", view, new ColumnLayout())
                .Sized(400, 300)
                .Wired(scroll => scroll.Get("Content").AcrossTop(700))
        );
        Drag(0, 160);
        Pass(1);
        // A drag of 160 lies nearer to 200 than to 100, so the list settles on index 2. The
        // scrollable range is 700 - 300 = 400, and as 1 is the top, the position is 1 - 200/400 =
        // 0.5.
        Assert.Equal(2, view.GetIndex());
        Assert.Equal(0.5f, view.VerticalPosition, 0.001f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-250, false)]
    public void A_finger_following_list_scrolls_only_for_a_finger_that_lands_inside_it(float landing, bool scrolls)
    {
        var view = new SmoothScrollRect();
        Show(
            Kit.Scroll("Scroll", view, new ColumnLayout())
                .Sized(400, 300)
                .Wired(scroll => scroll.Get("Content").AcrossTop(1200))
        );
        // The list reaches 150 above and below the centre, so a landing at -250 is outside it.
        // That finger enters the list by the third move, at -130, and still must not scroll it:
        // the landing point decides.
        Press(Centre + new Vector2(0, landing));
        for (int frame = 1; frame <= 8; frame++)
            Move(Centre + new Vector2(0, landing + 40 * frame));
        Pass(0.5f);
        Lift();
        Pass(0.5f);
        // An untouched list stays at 1, its top; anything below 0.99 counts as scrolled.
        Assert.Equal(scrolls, view.VerticalPosition < 0.99f);
    }

    [Fact]
    public void A_safe_area_pass_stops_at_an_empty_slot_and_is_tried_again_until_the_slot_is_filled()
    {
        var canvas = Show(
            Kit.Area("Panel", 100, 100),
            Kit.Area("A", 10, 10),
            Kit.Area("B", 10, 10),
            Kit.Area("C", 10, 10)
        );
        Node[] grown = [.. new[] { "A", "B", "C" }.Select(name => canvas.Get(name).Scaled(2))];
        // B stands behind the empty slot, and C is kept out of the list until later.
        var fitter = canvas.Get("Panel").Add<SafeAreaProc>();
        (fitter.panel, fitter.SafeSclRect) = (canvas.Get("Panel"), [grown[0], null, grown[1]]);
        float[] Scales() => [.. grown.Select(node => node.LocalScale.X)];

        Step();
        // The pass sets A back to 1 and ends at the null, so B behind it keeps its 2.
        Assert.Equal([1, 2, 2], Scales());
        // Enlarging A again shows whether the pass runs once more: while a slot is empty it does,
        // and A returns to 1.
        grown[0].Scaled(2);
        Step();
        Assert.Equal([1, 2, 2], Scales());

        fitter.SafeSclRect[1] = grown[2];
        Step();
        Assert.Equal([1, 1, 1], Scales());
        // Once a pass has reached the end of the list it is not repeated, so this time A keeps its
        // 2.
        grown[0].Scaled(2);
        Step();
        Assert.Equal([2, 1, 1], Scales());
    }

    [Fact]
    public void A_year_drum_starts_twenty_one_years_back_and_settles_on_a_year()
    {
        var years = Kit.Stack("Contents", 0).Sized(156, 0).AtTop(0);
        var view = new ScrollView { Content = years };
        var drum = new NumberScroll { scrRect = view, isYear = true };
        Show(Kit.Area("Drum", 156, 27, years).With(view), Kit.TouchArea("Parent").With(drum));
        Pass(1);
        // The year on show is the sum of initVal, Num and 1, so Num alone is an offset and not a
        // year.
        Assert.Equal(2005, drum.initVal + drum.Num + 1);
        Drag(0, 60);
        Pass(1);
        Assert.Equal(2007, drum.initVal + drum.Num + 1);
        // The view must rest exactly on the chosen entry's position and not where the finger let
        // go.
        Assert.Equal(drum.GetIndexNormalized(drum.Num), view.VerticalPosition, 0.0001f);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(30, 120)]
    public void A_marquee_moves_only_a_text_that_does_not_fit(int letters, float travel)
    {
        var marquee = Show(Kit.Label("Name", new('あ', letters)).Sized(200, 32).With<Marquee>()).Get<Marquee>("Name");
        Pass(2);
        // The first copy starts at LeftPadding and moves left by the travel. The tolerance of 5
        // allows for a few frames' difference.
        Assert.Equal(marquee.LeftPadding - travel, marquee.CopyTexts[0].Node.AnchoredPosition.X, 5f);
    }

    [Fact]
    public void A_marquee_keeps_the_box_it_was_made_in()
    {
        var marquee = Show(Kit.Label("Name", new('あ', 6)).Sized(200, 32).With<Marquee>()).Get<Marquee>("Name");
        Step();
        var left = marquee.CopyTexts[0].Node;
        float edge = left.WorldCorners()[0].X;
        // The node is narrowed only after the marquee has taken its measure. The text must neither
        // shift its left edge nor start to run, which would need the second copy.
        marquee.Node.Width = 100;
        Pass(2);
        Assert.Equal(edge, left.WorldCorners()[0].X, 0.01f);
        Assert.False(marquee.CopyTexts[1].Node.ActiveSelf);
    }

    [Fact]
    public void A_marquee_on_a_node_without_a_text_reads_nothing_and_writes_nowhere()
    {
        var marquee = Show(Kit.Area("Box", 200, 32).With<Marquee>()).Get<Marquee>("Box");
        marquee.text = "Lantern Street";
        marquee.SetTexts("Lantern Street", force: true);
        Pass(1);
        Assert.Equal((0f, null), (marquee.Space, marquee.text));
        Assert.Empty(marquee.CopyTexts);
        Assert.Empty(marquee.Node.Children);
    }

    [Fact]
    public void Known_codes_become_pictures()
    {
        var text = Show(Kit.Area("Line", 400, 40).With<EmojiText>()).Get<EmojiText>("Line");
        text.Value = "aΨ001bΨxyzΨ0";
        Step();
        // The escape takes exactly four hex digits, so this is an em quad followed by the letter
        // b. The blank keeps room for the picture in the line, while the unknown code and the one
        // that is too short stay as typed.
        Assert.Equal("a\u2001bΨxyzΨ0", text.Value);
        var picture = Assert.Single(text.Node.Children);
        Assert.True(picture.ActiveSelf);

        // The picture hangs from two thirds of the font size above the baseline, from where its blank starts.
        var letter = text.Glyphs[0];
        var topLeft = text.Node.ToWorld(new(letter.TopRight.X, letter.Pen.Y + 16, 0));
        Assert.InRange(Vector3.Distance(topLeft, picture.WorldCorners()[1]), 0, 0.01f);
        Assert.Equal(new Vector2(24, 24), picture.Size);
        // The picture node is switched off and kept as a child when the new text has no code.
        text.Value = "plain";
        Step();
        Assert.False(text.Node.Children[0].ActiveSelf);
    }

    [Fact]
    public void A_side_panel_slides_in_and_ignores_taps_on_the_way()
    {
        var canvas = Show(SlideBar2.Template(300, 400));
        var bar = new SlideBar2(CurrentScene, canvas);
        bar.SetSlidePos(Camera.Of(canvas));
        var tab = canvas.Get("SlideObj/Slide3/TabSlide/Tab");
        Touch(tab);
        // This second tap arrives while the panel is still sliding. If it counted, the panel would
        // turn back and miss its open place.
        tab.Get<Button>().Clicked!();
        Pass(1);
        // The panel is 300 wide, so its centre stands 150 inside the screen's right edge when it
        // is fully in.
        Assert.Equal(Screen.Width - 150, PointOf(canvas.Get("SlideObj/Slide3/slide_001_normal")).X, 0.1f);
        Touch(tab);
        Pass(1);
        Assert.Equal(Screen.Width - tab.Width / 2, PointOf(tab).X, 0.1f);
    }

    [Fact]
    public void A_side_panel_opened_and_closed_at_once_comes_back_to_its_closed_places()
    {
        var canvas = Show(SlideBar2.Template(300, 400));
        var bar = new SlideBar2(CurrentScene, canvas);
        bar.SetSlidePos(Camera.Of(canvas));
        var (tab, panel) = (canvas.Get("SlideObj/Slide3/TabSlide/Tab"), canvas.Get("SlideObj/Slide3/slide_001_normal"));
        var closed = (tab.LocalPosition.X, panel.LocalPosition.X);
        // The width of the MoveWi node sets how far the tab travels.
        float travel = canvas.Get("SlideObj/Slide3/slide_001_normal/MoveWi").Width;

        // Open and Close take effect within the call: no frame runs between them and the positions
        // read afterwards. The opened panel's x is the tab's x plus the tab's width.
        bar.Open();
        Assert.Equal(
            (closed.Item1 - travel, closed.Item1 - travel + tab.Width),
            (tab.LocalPosition.X, panel.LocalPosition.X)
        );
        Assert.True(bar.m_IsOpen);
        bar.Close();
        Assert.Equal(closed, (tab.LocalPosition.X, panel.LocalPosition.X));
        Assert.False(bar.m_IsOpen);
    }

    [Fact]
    public void An_announcement_removes_itself()
    {
        var canvas = Show();
        BandText.CreatePlay(canvas, "クリア");
        Pass(1);
        Assert.True(IsShown("クリア"));
        Pass(1);
        // By the second second the announcement has removed its node from the canvas and not
        // merely hidden it.
        Assert.Empty(canvas.Children);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_wait_on_a_state_ends_once_it_has_played_unless_it_loops(bool loops, bool ends)
    {
        var sway = new Clip("Sway", Track.X("", (0, 0), (0.5f, 10))) { Loops = loops };
        var animator = Show(Kit.Area("Swaying", 10, 10).With(new Animator(sway))).Get<Animator>("Swaying");
        var wait = CurrentScene.StartRoutine(UIHelper.WaitAnimation(animator, "Sway"));
        // Two seconds are four times the clip's half second, so a wait still running here is held
        // by the loop.
        Pass(2);
        Assert.Equal(ends, wait.IsDone);
    }

    [Theory]
    [InlineData(true, new[] { 0.25f, 0.5f, 0.75f }, 1f)]
    [InlineData(false, new[] { 1f, 0.75f, 0.5f, 0.25f }, 0f)]
    public void A_fade_shows_one_step_a_frame_and_ends_on_its_goal(bool fadesIn, float[] shown, float last)
    {
        var group = Show(Kit.Area("Faded", 10, 10).With<CanvasGroup>()).Get<CanvasGroup>("Faded");
        var fade = fadesIn
            ? UIHelper.CanvasGroupFadeIn(group, () => 0.25f)
            : UIHelper.CanvasGroupFadeOut(group, () => 0.25f);
        var frames = new List<float>();
        // A fade in takes its first step before it yields and sets the full 1 after its last
        // yield, hence three frames. A fade out first yields at its starting 1, hence four, and
        // sets 0 at the end.
        while (fade.MoveNext())
            frames.Add(group.Alpha);
        Assert.Equal(shown, frames);
        Assert.Equal(last, group.Alpha);
    }

    [Theory]
    [InlineData(2, true, TextFit.Shrink)]
    [InlineData(2, false, TextFit.Overflow)]
    [InlineData(0.8f, true, TextFit.Shrink)]
    public void A_scaled_text_is_narrowed_to_its_box_and_keeps_its_own_wrapping(float over, bool wraps, TextFit fit)
    {
        var label = Show(Kit.Label("Name", size: 20).Sized(100, 40)).Get<Text>("Name");
        (label.Wrap, label.Fit) = (wraps, fit);
        // A leftover scale of 0.3 shows that the scale is worked out afresh, even for a text that
        // fits and must return to 1.
        label.Node.LocalScale = new Vector3(0.3f, 1, 1);
        label.Value = "あ";
        // One letter is measured to find how many fill the wanted share of the box. Were it 20
        // wide, a share of 2 would give 10 letters and a scale of 100/200 = 0.5, and 0.8 would
        // give 4 letters and a scale of 1.
        int letters = (int)MathF.Round(over * 100 / label.PreferredWidth);
        label.SetScaledText(new string('あ', letters));

        float expected = MathF.Min(1, 100 / label.PreferredWidth);
        Assert.Equal((expected, wraps, fit), (label.Node.LocalScale.X, label.Wrap, label.Fit));
    }

    /// <summary>
    /// Refused emoji are removed before the cut and do not use up the limit. An allowed one counts
    /// as two UTF-16 units, so a limit of 3 would split it after two letters and it is dropped
    /// whole. A limit of 0 means no cut.
    /// </summary>
    [Theory]
    [InlineData("あいうえお", 3, false, "あいう")]
    [InlineData("あ😀いうえ", 3, false, "あいう")]
    [InlineData("あい😀", 3, true, "あい")]
    [InlineData("あい😀", 0, true, "あい😀")]
    // Quotes and backslashes may be typed; the name rule refuses them with its dialog.
    [InlineData("12\"3\\4", 5, false, "12\"3\\")]
    [InlineData("x\",\"y", 0, true, "x\",\"y")]
    public void Typed_text_is_filtered_and_cut_between_characters(
        string typed,
        int limit,
        bool allowsEmoji,
        string kept
    )
    {
        // The table of permitted characters must be loaded before the filter is called.
        UIHelper.LoadEnebleCharArray();
        Assert.Equal(kept, UIHelper.InputField_OnEndEdit(typed, limit, allowsEmoji));
    }
}
