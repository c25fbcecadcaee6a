/*
 * Checks three display parts on spawned nodes: the story background with its drifting clouds, a
 * number shown by digit images, and a paged row that snaps after a drag. They are driven as the
 * game drives them, by loading routines, calls to Update or pointer input, and then judged by
 * which nodes are active and where they stand.
 */
namespace KelvApp.Tests;

public sealed class DisplayTests : MediaTest
{
    [Fact]
    public void ABackgroundHidesWhatItLacksAndItsCloudsDriftEdgeToEdge()
    {
        // No sky picture is published, so its node has to be hidden instead of staying on without
        // a picture.
        Publish(Picture("bg_talk_000000005"), Picture("story_cloud_eve_sum_00"), Picture("story_cloud_eve_sum_01"));
        Templates.Register("test_petals", () => new Node("Petals"));
        Master.mStoryTalkBackGroundConstData = MStoryTalkBackGroundConstData.Create(
            Csv("id,image_id,time_zone,bg_effect_object1", "1,5,夕方,test_petals")
        );
        Defects.Clear();
        var node = StoryBg.Template("Bg").Spawn();
        var background = new StoryBg(node);
        Run(background.Load(RootAssets, 1, StoryBg.SEASON_SUM));
        // Loading a second time must replace the effect and not add another, which the single
        // child below proves.
        Run(background.Load(RootAssets, 1, StoryBg.SEASON_SUM));
        // After one and a half cloud periods the two near strips meet in the middle: the left edge
        // of the first and the right edge of the second are both at 0.
        background.Update(1.5f * StoryBg.DEFAULT_CLOUD_TIME);
        Step();

        Assert.Equal((true, false), (node.Get("BackGround").ActiveSelf, node.Get("BackGround_Sky").ActiveSelf));
        Assert.Single(node.Get("BackGround_Effect").Children);
        // The effect came from the registered template, so it was not loaded as an asset.
        Assert.NotEqual(SeverAsset.Status.COMPLETE, RootAssets.GetTemplateStatus("test_petals"));
        Assert.Equal(0, Edge("BackGround_Cloud_Near_1", -1), 0.01f);
        Assert.Equal(0, Edge("BackGround_Cloud_Near_2", 1), 0.01f);
        Assert.Empty(Defects);

        // Gives the world position of a strip's left (-1) or right (1) edge. It mirrors XMax for
        // the left one, so it needs a sprite centred on its node.
        float Edge(string strip, int side) =>
            node.Get(strip).ToWorld(new(side * node.Get<SpriteRenderer>(strip).Bounds.XMax, 0, 0)).X;
    }

    /// <summary>
    /// The first child holds the ones, so the expected texts read backwards: 42 shows as 24. A dash
    /// is a hidden digit. With four places, 12345 loses its leading 1.
    /// </summary>
    [Theory]
    [InlineData(ImageNumber.Mode.RIGHT_SPACE, 42, "24--")]
    [InlineData(ImageNumber.Mode.RIGHT_ZERO, 42, "2400")]
    [InlineData(ImageNumber.Mode.LEFT, 42, "--24")]
    [InlineData(ImageNumber.Mode.CENTER, 0, "0---")]
    [InlineData(ImageNumber.Mode.CENTER, 12345, "5432")]
    public void DigitsArePlacedByMode(ImageNumber.Mode mode, int number, string shown)
    {
        var digits = Enumerable
            .Range(1, 4)
            .Select(i => new Node($"{i}").With(new Image(), new ImageControl { m_Sprites = new Sprite[10] }));
        var node = new Node("Number", digits).With(new ImageNumber { mode = mode }).Spawn();
        node.Get<ImageNumber>().SetNumber(number);
        Assert.Equal(
            shown,
            string.Concat(
                node.Children.Select(digit => digit.ActiveSelf ? $"{digit.Get<ImageControl>().m_Index}" : "-")
            )
        );
    }

    /// <summary>
    /// A page is 400 wide, so the turning point is 200: a drag of 150 falls back and one of 250
    /// goes on. Pulling right on the first page has nowhere to go and returns to 0.
    /// </summary>
    [Theory]
    [InlineData(-150, 0)]
    [InlineData(-250, 1)]
    [InlineData(300, 0)]
    public void ARowOfPagesSettlesOnTheNearest(float drag, int page)
    {
        var content = new Node("Content", new Node("1"), new Node("2"), new Node("3"))
            .Sized(1200, 400)
            .AtLeft(0)
            .With(new GridLayout { CellSize = new(400, 400), Columns = 3 });
        var view = new TestSkillRoadScrollHRect { Content = content };
        new Node("Canvas", new Node("View", content).Sized(400, 400).With(new Image { CatchesPointer = true }, view))
            .With<Canvas>()
            .Spawn();

        var end = Screen.Size / 2 + new Vector2(drag, 0);
        foreach (
            var input in new InputEvent[]
            {
                new InputEvent.PointerDown(Screen.Size / 2),
                new InputEvent.PointerMove(end),
                new InputEvent.PointerUp(end),
            }
        )
        {
            Input.Send(input);
            Step(2);
        }
        // The row goes on moving by itself after the pointer is let go, so its position counts
        // only once it has come to rest.
        StepUntil(() => !view.CheckMove());
        Assert.Equal((page, -400 * page), (view.GetPageIndex(), content.AnchoredPosition.X));
    }
}
