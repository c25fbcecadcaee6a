/*
 * Checks the small spine figures by their drawn pixels, by the playback on their tracks and by the
 * state of their costume pages. The constructor publishes the content, fills the two master tables
 * and runs SpineControl.InitLoad, after which a test creates a figure through SpineControl and
 * steps frames. A costume arrives only after its figure has been made, so tests step before they
 * compare pixels. Several tests end by asserting that Defects is still empty.
 */
using KelvApp.SpineMotion;

namespace KelvApp.Tests;

public sealed class MiniCharacterTests : MediaTest
{
    readonly Node canvas;

    public MiniCharacterTests()
    {
        canvas = new Node("Canvas").With<Canvas>().Spawn();
        PublishSampleContent();
        Master.mMiniCharaListMain = MMiniCharaListMain.Create(Csv("id", "0", "1", "5", "9"));
        Master.mMiniCharaList = MMiniCharaList.Create(Csv("id,type", "2000,0", "2080,2"));
        // Cleared before InitLoad, so a defect reported by the preload itself also fails the tests
        // that expect an empty list.
        Defects.Clear();
        Run(SpineControl.InitLoad());
    }

    [Fact]
    public void AFigureAppearsWithItsCostumeAndMoves()
    {
        var figure = SpineControl.Create(canvas, 1).m_Spine.SetAlpha(1).Play(Body.walk, loop: true, 0);
        // The costume is still on its way here, so the skeleton stays transparent even though
        // SetAlpha(1) was called.
        Assert.Equal((true, 0), (figure.m_IsTextureLoad, figure.m_SkeletonAnimation.Alpha));
        Step(2);
        byte[] walking = Pixels();
        Step(5);
        Assert.NotEqual(walking, Pixels());
        // This figure loops a walk and would change the pictures below, where two separate figures
        // must come out byte for byte the same.
        figure.Node.Parent!.Destroy();

        Assert.Equal(Posed(costume: 0), Posed(costume: 0));
        Assert.NotEqual(Posed(costume: 0), Posed(costume: 2));
        Assert.Empty(Defects);

        byte[] Posed(int costume)
        {
            // A new figure takes the same three steps on every call, so equal costumes are caught
            // in an equal pose. Releasing it keeps it out of the next picture.
            var control = SpineControl.Create(canvas, 1, costume);
            Step(3);
            byte[] pixels = Pixels();
            control.Release();
            return pixels;
        }
    }

    // Beside each figure another of its base is made with other edges before either costume has arrived.
    [Theory]
    [InlineData(-1, -1, true, true, 300, 500)]
    [InlineData(-1, 300, true, false, 300, 500)]
    [InlineData(300, 500, false, true, -1, -1)]
    public void AFigureIsCutOffBeyondItsClippingEdges(
        float left,
        float right,
        bool showsOnTheLeft,
        bool showsOnTheRight,
        float neighboursLeft,
        float neighboursRight
    )
    {
        var page = Kit.Page().Spawn().Get("UICanvas");
        byte[] empty = Pixels();
        // The negative x scale mirrors the figure, but the edges are not mirrored with it: with -1
        // and 300 it shows at -400 and is cut away at 400. An edge of -1 leaves its side open.
        var figure = SpineControl.CreateCostume(page, 1, 0, left, right).m_Transform.Scaled(-0.5f, 0.5f);
        var neighbour = SpineControl.CreateCostume(page, 1, 0, neighboursLeft, neighboursRight);
        Step(3);
        // The neighbour has to be gone before the pixels are compared with the empty page, or it
        // could make any position count as showing.
        neighbour.Release();
        Step();
        Assert.Equal((showsOnTheLeft, showsOnTheRight), (ShowsAt(-400), ShowsAt(400)));

        bool ShowsAt(float x)
        {
            figure.Position = figure.Position with { X = x };
            return !Pixels().SequenceEqual(empty);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(2080)]
    [InlineData(7777)]
    public void EveryNamedMotionAndFaceCanBePlayed(int sdId)
    {
        var figure = SpineControl.Create(canvas, sdId).m_Spine;
        // Reflection picks up the public fields and OfType keeps the non-null Body values, so a
        // motion added to Body as a public static field is covered without a change here.
        // GetValue(null) would throw on an instance field.
        var motions = typeof(Body)
            .GetFields()
            .Select(field => field.GetValue(null))
            .OfType<Body>()
            .Where(motion => motion != Body.cat_tail);
        foreach (string motion in motions)
            figure.Play(motion, loop: false);
        foreach (var instrument in Body.InstrumentsList)
            figure.Play(Body.InstrumentsIdle(instrument), loop: true);
        foreach (var face in Face.All)
            figure.SetFace(face);
        figure.SetEyeAnim(true, immediately: true).SetMouthAnim(true);
        Step(60);
        Assert.Empty(Defects);
    }

    /// <summary>
    /// Figure 5 has a gold version of its own. Asked for trumpet_R, it plays the gold animation and
    /// remembers the plain name. With the gold one missing it plays the plain animation, and the
    /// remembered name stays at the walk before it.
    /// </summary>
    [Theory]
    [InlineData(1, false, "032_common_trumpet_R", "032_common_trumpet_R")]
    [InlineData(5, false, "032_common_trumpet_gold_R", "032_common_trumpet_R")]
    [InlineData(5, true, "032_common_trumpet_R", "012_common_walk")]
    public void AFigureRemembersAMotionOnlyWhenItPlayedItsOwnVersion(
        int sdId,
        bool ownVersionMissing,
        string played,
        string remembered
    )
    {
        var figure = SpineControl.Create(canvas, sdId).m_Spine;
        var (skeleton, data) = (figure.m_SkeletonAnimation, figure.m_SkeletonAnimation.Data!);
        // The figure gets new data with the same pages, bones and slots but without the gold
        // animations. Atlas is not a constructor argument here and has to be carried over
        // separately.
        if (ownVersionMissing)
            skeleton.Data = new(
                data.Pages,
                data.Bones,
                data.Slots,
                [.. data.Animations.Where(a => !a.Name.Contains("_gold_"))]
            )
            {
                Atlas = data.Atlas,
            };
        figure.Play(Body.walk, loop: true).Play(Body.trumpet_R, loop: true);
        Assert.Equal((played, remembered), (Playing(figure).Animation.Name, figure.m_PlayBodyMotionName));
        Assert.Empty(Defects);
    }

    [Fact]
    public void ARangeLoopsUntilTheNextMotionAndQueuedStepsFollowThat()
    {
        var figure = SpineControl.Create(canvas, 1).m_Spine.PlayRange(Body.talk_01);
        var range = Playing(figure);
        Step(300);
        Assert.True(range.TrackTime < range.Duration);

        figure.Play(Body.bow, loop: false).AddNextMotion(new(Body.walk, Face.egao, true, false, false, 0.2f));
        // Play does not cut the range off at once: bow takes the track over in a later frame, and
        // the queued walk follows bow.
        Assert.Same(range, Playing(figure));
        StepUntil(() => Playing(figure).Animation.Name == Body.bow);
        StepUntil(() => figure.m_PlayBodyMotionName == Body.walk);
        // The face of the queued step runs on a track of its own, under the face name with _eye
        // added.
        Assert.Equal(Face.egao + "_eye", Playing(figure, KelvSpine.MotionTrack.Eye).Animation.Name);
    }

    [Fact]
    public void ReleasingAFigureWithdrawsItsCostume()
    {
        var control = SpineControl.Create(canvas, 1, costume: 1);
        control.Release();
        // A second release must do no harm. No frame passes before the first, so the costume's
        // request is still waiting when it is withdrawn.
        control.Release();
        Assert.False(Root.Get().m_Reserve.Any());
    }

    [Fact]
    public void ACostumeStaysLoadedAfterItsFiguresGoUntilTheNextPreload()
    {
        string page = Address.SpineMiniCharaTex3(1, 10);
        var pages = Root.Get().m_SpineSvrAssetMgr;
        var (first, second) = (SpineControl.Create(canvas, 1, 1), SpineControl.Create(canvas, 1, 1));
        Step(3);
        first.Release();
        second.Release();
        Step(3);
        Assert.Equal(SeverAsset.Status.COMPLETE, pages.GetTextureStatus(page));

        // Releasing both figures left the page loaded; it is the next InitLoad that lets it go.
        Run(SpineControl.InitLoad());
        Assert.NotEqual(SeverAsset.Status.COMPLETE, pages.GetTextureStatus(page));
    }

    /// <summary>
    /// The order of the pair counts: walk into 022_unique_013 mixes, but 022_unique_013 into walk
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("022_unique_013", "012_common_walk", false)]
    [InlineData("012_common_walk", "022_unique_013", true)]
    [InlineData("012_common_idle", "022_unique_009", false)]
    [InlineData("032_common_violin_R", "032_common_violin_R_idle", true)]
    [InlineData("012_common_idle", "032_common_violin_R", false)]
    public void SomeMotionsDoNotMix(string previous, string next, bool mixes) =>
        Assert.Equal(mixes, KelvSpine.IsEnableMixDuration(previous, next));

    [Fact]
    public void ANamedMotionEqualsItsAnimationNameAsText()
    {
        // Held as object so that the calls below reach Equals(object) and not the operators.
        object talk = Body.talk;
        Assert.True(Body.talk == "012_common_talk_02" && "012_common_talk_02" == Body.talk_02);
        Assert.True(Face.egao != "011_common_egao_eye" && Mouth.mouth_a != null);
        Assert.True(talk.Equals("012_common_talk_02") && talk.Equals(Body.talk_02) && !talk.Equals(Face.egao));
        // The set holds a separately made Body with the same name, so finding it needs equal hash
        // codes as well as Equals.
        Assert.Contains(Body.talk, new HashSet<SpineMotion.SpineMotion> { new Body("012_common_talk_02") });
    }

    static Playback Playing(KelvSpine figure, int track = KelvSpine.MotionTrack.Body) =>
        figure.m_SkeletonAnimation.Current(track)!;

    static byte[] Pixels()
    {
        using var screen = App.Screenshot(0.25f);
        return screen.GetPixels();
    }
}
