/*
 * Runs the dialog that shows the results of a draw and checks its pages, bloom counts, buttons and
 * icon motion. The dialog has three layouts, seen here with 1, 10 and 25 results, and a test must
 * look under the node of the layout its count selects. Most tests go through Open, which fills the
 * dialog, starts it and waits for the icons, then tap a button and read the dialog's result once
 * its routine is done. The tests of the icon motion start their routines themselves, because they
 * must look while it is still under way.
 */
namespace KelvApp.Tests;

public class GachaResultDialogTests : ScreenTest
{
    /// <summary>
    /// The tests find buttons by the label texts set here, so a changed text must be changed in the
    /// Tap and IsShown calls too. Cards 11 and 12 are the only ones a test can draw.
    /// </summary>
    public GachaResultDialogTests()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id,sort_other,name\n1,1,0,灯里",
                ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type,name\n11,1,2,1,1,朝\n12,1,4,1,1,灯",
                ["csv/card_limitover_param"] = "type,limitover,max_lv\n1,0,30",
            }
        );
        SetUtility(
            "common_ok,OK",
            "common_next,次へ",
            "common_prev,前へ",
            "scout_autoblooming,自動で開花します。",
            "scout_omake,おまけ",
            "common_icon_money,1",
            "GACHA_TXT_ONCE_AGAIN,もう一度"
        );
    }

    (GachaResultDialog Dialog, Routine Run) Open(int[] cards, bool runOk = true, Dictionary<int, int>? before = null)
    {
        // Everything the dialog shows is set before its routine starts: first the number of
        // results, then each result by its index. Result i is given i + 3 as the bloom count it
        // reached, which the bloom test relies on.
        var dialog = SubScene.Create<GachaResultDialog>();
        dialog.RunOk = runOk;
        dialog.start_blooming = before ?? [];
        dialog.InitResult(cards.Length, isWithOmake: false);
        for (int i = 0; i < cards.Length; i++)
            dialog.SetThumbnailInfo(i, cards[i], false, false, cards[i], false, 0, 0, null, 0, i + 3);
        var run = dialog.StartRoutine(dialog.Drive());
        // Three seconds let the icons finish coming in, so that the tests look at and tap a dialog
        // at rest.
        Step(App.StepsPerSecond * 3);
        return (dialog, run);
    }

    /// <summary>
    /// The window of the paged layout only. Single throws unless exactly one result dialog is on
    /// the stage.
    /// </summary>
    static Node Page =>
        Stage.All<GachaResultDialog>().Single().Node.Get("UICanvas/RectMask/GachaResult_Count/window_011");

    /// <summary>
    /// Looks at the whole chain of parents, so a button under a hidden node counts as not shown.
    /// </summary>
    static bool Shows(string button) => Page.Get(button).ActiveInTree;

    /// <summary>
    /// Ten results fill a page, so 25 make pages of 10, 10 and 5. Going on is Btn_Next_1 on the
    /// first page but Btn_Next_2 on the middle one, where Btn_Back joins it; OK comes only on the
    /// last page.
    /// </summary>
    [Fact]
    public void TwentyFiveResultsTurnOverThreePagesAndTheTurnedLastPageShowsItsEmptySlotsClear()
    {
        var (dialog, run) = Open([.. Enumerable.Repeat(11, 25)]);
        Assert.True(IsShown("1／3"));
        Assert.Equal(
            (true, false, false, false),
            (Shows("Btn_Next_1"), Shows("Btn_Back"), Shows("Btn_Next_2"), Shows("Btn_OK"))
        );

        Tap("次へ");
        Assert.True(IsShown("2／3"));
        Assert.Equal(
            (false, true, true, false),
            (Shows("Btn_Next_1"), Shows("Btn_Back"), Shows("Btn_Next_2"), Shows("Btn_OK"))
        );

        Tap("次へ");
        Assert.True(IsShown("3／3"));
        Assert.Equal(
            (false, true, false, true),
            (Shows("Btn_Next_1"), Shows("Btn_Back"), Shows("Btn_Next_2"), Shows("Btn_OK"))
        );
        // Results 20 to 24 stand on the first five slots; after the turn the other five show the clear placeholder,
        // not page 2's cards.
        var icons = Enumerable.Range(1, 10).Select(k => Page.Get($"GachaRsultIList/GachaResultIcon_{k}")).ToList();
        Assert.All(icons, icon => Assert.True(icon.ActiveInTree));
        var placeholder = Util.LoadDefaultSprite().Texture;
        Assert.All(icons[5..], icon =>
            Assert.Same(placeholder, icon.Get<RawImage>("Card/icon_002_charathum/IconButton/Button/Normal").Texture)
        );

        // Closing with OK gives NG even though drawing again was on offer; only the draw-again
        // button gives OK.
        Tap("OK");
        StepUntil(() => run.IsDone);
        Assert.Equal(GachaResultDialog.Result.NG, dialog.result);
    }

    [Fact]
    public void TenResultsCountEachCopysBloomsFromWhereTheCardStood()
    {
        var (dialog, run) = Open([11, 11, 12, 12, 12, 12, 12, 12, 12, 11], before: new() { [11] = 2 });
        // Result i blooms to i + 3: the first copy of 11 reached 3 from 2, the last reached 7 at most.
        Assert.True(IsShown("＋1"));
        // The second copy of 11 reached 4 and counts from the 2 the card had before the draw, not
        // from the 3 of the copy before it, which would show ＋1 again.
        Assert.True(IsShown("＋2"));
        Assert.True(IsShown("＋5"));
        Assert.True(IsShown("もう一度"));

        Tap("もう一度");
        StepUntil(() => run.IsDone);
        Assert.Equal(GachaResultDialog.Result.OK, dialog.result);
    }

    [Fact]
    public void WithoutDrawingAgainOnlyTheCloseButtonsShow()
    {
        var (dialog, run) = Open([11], runOk: false);
        var single = dialog.Node.Get("UICanvas/RectMask/GachaResultSingle/window_011");
        Assert.False(single.Get("Btn_Again").ActiveInTree);
        Assert.True(single.Get("Btn_OK").ActiveInTree);

        // The back key ends the dialog with NONE, unlike a tap on OK, which gives NG.
        PressBack();
        StepUntil(() => run.IsDone);
        Assert.Equal(GachaResultDialog.Result.NONE, dialog.result);
    }

    /// <summary>
    /// A single result and ten results use different windows and button names, but the first OK
    /// must stand at the same x in both.
    /// </summary>
    [Theory]
    [InlineData(1, true, "GachaResultSingle", "Btn_OK", -118.5f)]
    [InlineData(1, false, "GachaResultSingle", "Btn_OK", -238.0f)]
    [InlineData(10, true, "GachaResult", "Btn_OK_1", -118.5f)]
    [InlineData(10, false, "GachaResult", "Btn_OK_1", -238.0f)]
    public void TheOkButtonStandsBesideDrawingAgainOrFurtherLeftWithout(
        int count,
        bool runOk,
        string layout,
        string ok,
        float x
    )
    {
        var (dialog, _) = Open([.. Enumerable.Repeat(11, count)], runOk);
        var window = dialog.Node.Get($"UICanvas/RectMask/{layout}/window_011");
        Assert.Equal(x, window.Get(ok).AnchoredPosition.X);
        // The second OK of ten, shown without drawing again, stands clear of the first.
        if (count == 10 && !runOk)
            Assert.True(window.Get("Btn_OK_2").AnchoredPosition.X - x >= Kit.ButtonWidth);
    }

    // The appear motion belongs to the icon's button: the marks beside it come back whole while the picture settles.
    [Fact]
    public void TheAppearMotionMovesTheIconsButtonAndLeavesItsMarksStill()
    {
        // The icon is built alone, without a dialog, and hung under the current scene, whose
        // routine runs the motion.
        var root = GachaResultDialog.Icon("GachaResultIcon", 160);
        root.SetParent(CurrentScene.Node);
        var icon = new GachaResultDialog.GachaIcon(root);

        CurrentScene.StartRoutine(icon.SetIconAppearAnim());
        // One step in, the motion has begun but not ended, so the button's scale must differ from
        // one while the new mark and the thumbnail around the button keep theirs. A second later
        // the button must be back at exactly one.
        Step(1);

        Assert.NotEqual(Vector3.One, icon.holdDC.Node.LocalScale);
        Assert.Equal(Vector3.One, icon.isNew.LocalScale);
        Assert.Equal(Vector3.One, icon.tf.Get("Card/icon_002_charathum").LocalScale);
        Step(App.StepsPerSecond);
        Assert.Equal(Vector3.One, icon.holdDC.Node.LocalScale);
    }

    // Each icon comes in with a burst of sparks, in every layout that brings its icons in one by one.
    [Theory]
    [InlineData(1, "GachaResultSingle/window_011/GachaResultIcon")]
    [InlineData(10, "GachaResult/window_011/GachaRsultIList/GachaResultIcon_1")]
    [InlineData(25, "GachaResult_Count/window_011/GachaRsultIList/GachaResultIcon_1")]
    public void AnIconComesInWithItsSparksSeen(int count, string icon)
    {
        // Open is not used here because its three seconds of waiting would pass the moment the
        // icon comes in. The test stops at the first frame the icon is active, then gives the
        // emitter two steps to bring out sparks.
        var dialog = SubScene.Create<GachaResultDialog>();
        dialog.InitResult(count, isWithOmake: false);
        for (int i = 0; i < count; i++)
            dialog.SetThumbnailInfo(i, 11, false, false, 11, false, 0, 0, null, 0, 0);
        dialog.StartRoutine(dialog.Drive());
        var first = dialog.Node.Get($"UICanvas/RectMask/{icon}");
        StepUntil(() => first.ActiveInTree);
        Step(2);

        var sparks = first.Get<ParticleEmitter>("Card/icon_002_charathum/IconButton/ef_gacha_normal/Particle System");
        Assert.True(sparks.Node.ActiveInTree);
        Assert.True(sparks.Count > 0);
    }
}
