/*
 * Checks the drawn people: portraits, the sheets of mini figures and the skeletons that move them.
 * Pictures are rendered from the real content, decoded again and examined pixel by pixel.
 * TouchesRim finds ink at the edge of a box, which is taken as a sign of cutting, and AssertNone
 * reports the names gathered that way.
 */
using Kelv.Engine;
using SkiaSharp;

namespace Kelv.Content.Tests;

public class PeopleTests
{
    static readonly Cast Cast = Cast.Of(TempContent.Real);

    [Fact]
    public void NoPortraitPartIsCutOffByItsBox()
    {
        // The query is lazy and does its work when AssertNone joins the names. Adding Id % 8 to
        // the expression spreads eight expressions over the people, instead of drawing each person
        // with all eight.
        var cut =
            from person in Cast.People.Values.AsParallel()
            from pose in Portraits.PosesOf(person)
            let figure = new Figure(person)
            {
                Pose = pose,
                Costume = person.Costumes[^1],
                Expression = Expression.Laugh + person.Id % 8,
                KeepsHead = true,
            }
            from part in Portraits.Parts
            where IsCut(part, figure)
            select $"{person.Key} {pose} {part.Name}";
        AssertNone(cut);

        static bool IsCut(Portraits.Part part, Figure figure)
        {
            using var picture = SKBitmap.Decode(Portraits.Render(part, figure));
            // A part that varies by costume may run off the lower edge, so ink there is no fault.
            return TouchesRim(picture, picture.Info.Rect, isOpenBelow: part.ByCostume);
        }
    }

    [Fact]
    public void EveryPortraitThatAScriptCanNameIsMadeWithItsPose()
    {
        var made = new Portraits()
            .Jobs(TempContent.Real)
            .SelectMany(job => job.Targets)
            .Select(target => target.Address)
            .ToHashSet();
        // A portrait word's value is its asset address without the prefix "wu_": the value
        // 000100000 needs the address wu_000100000 among the made targets.
        var words = new Vocabulary(TempContent.Real).All.Where(word => word.Kind == TagKind.Portrait).ToList();
        Assert.Empty(words.Where(word => !made.Contains($"wu_{word.Value}")).Select(word => word.Text));
        Assert.Equal("000100000", words.Single(word => word.Text == "灯里・普通").Value);
        Assert.Equal("000100120", words.Single(word => word.Text == "灯里・笑顔・ガッツポーズ").Value);
        Assert.Equal("000800370", words.Single(word => word.Text == "蓮・真剣・演奏").Value);
        Assert.Equal("000100480", words.Single(word => word.Text == "灯里・困り・楽器を手に").Value);
        // A double bass already stands at hand in the stance, so there is no second pose to hold it up.
        Assert.DoesNotContain(words, word => word.Text is "蓮・笑顔・ピース" or "蓮・普通・楽器を手に");
    }

    [Fact]
    public void NoPieceOfAMiniFigureIsCutOffByItsPlaceOnTheSheet()
    {
        var rig = MiniRig.Shared.Value;
        var (slots, pages) = (rig.Skeleton([]).Slots, rig.Sheet.Pages);
        var cut = Cast
            .People.Values.AsParallel()
            .SelectMany(person =>
            {
                // The costume follows from the id, so that people differ without trying all
                // combinations: id 1 gives 10, id 3 gives 30 and id 4 gives 0.
                using var sheet = SKBitmap.Decode(rig.Sheet.Png(Mini.Of(person, (Costume)(person.Id % 4 * 10))));
                // A piece's place is its offset on its page plus the page's offset on the sheet.
                // ToList must run the query here, because the sheet is disposed when the lambda
                // returns.
                return (
                    from slot in slots
                    from piece in slot.Pictures.Index()
                    let page = pages[piece.Item.Page].OnAtlas!
                    let place = SKRectI.Round(
                        SKRect.Create(
                            page.Left + piece.Item.Left,
                            page.Top + piece.Item.Top,
                            piece.Item.Width,
                            piece.Item.Height
                        )
                    )
                    where TouchesRim(sheet, place, isOpenBelow: false)
                    select $"{slot.Name} {piece.Index}"
                ).ToList();
            });
        // The names hold slot and piece but no person, so the same piece cut for several people
        // would otherwise repeat.
        AssertNone(cut.Distinct());
    }

    [Fact]
    public void EachMiniPageIsCutToItsOwnPieces_AndTheCompleteSheetStacksThemAsTheSkeletonSays()
    {
        var rig = MiniRig.Shared.Value;
        var mini = Mini.Of(Cast.People.Values.First(), Costume.Uniform);
        using var complete = SKBitmap.Decode(rig.Sheet.Png(mini));
        var pages = rig.Sheet.Pages;
        // Pages are stacked downwards: the sheet is as wide as the widest page and as high as all
        // of them together.
        Assert.Equal(
            (complete.Width, complete.Height),
            ((int)pages.Max(page => page.Width), (int)pages.Sum(page => page.Height))
        );
        foreach (var (index, page) in pages.Index())
        {
            using var alone = SKBitmap.Decode(rig.Sheet.Png(mini, index));
            Assert.Equal((page.Width, page.Height), (alone.Width, alone.Height));
            var top = (int)page.OnAtlas!.Top;
            // Counts rows with at least one differing pixel. Row y of the page lies at row top + y
            // of the complete sheet.
            var differing = Enumerable
                .Range(0, alone.Height)
                .Count(y =>
                    Enumerable
                        .Range(0, alone.Width)
                        .Any(x => Apart(alone.GetPixel(x, y), complete.GetPixel(x, top + y)))
                );
            // One row in fifty may differ, by whole division: a page 200 rows high may have 4, and
            // one under 50 rows must match throughout.
            Assert.True(differing <= alone.Height / 50, $"page {index}: {differing} rows of {alone.Height} differ");
        }
        // The body page must stay below 262,144 pixels; 512 by 512 would already fail.
        Assert.True(pages[MiniRig.BodyPage].Width * pages[MiniRig.BodyPage].Height < 1024 * 1024 / 4);

        // Shading and soft edges are rounded by their place on the picture, so a band drawn lower may differ a little.
        static bool Apart(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red)
                + Math.Abs(a.Green - b.Green)
                + Math.Abs(a.Blue - b.Blue)
                + Math.Abs(a.Alpha - b.Alpha)
            > 24;
    }

    [Fact]
    public void TheEngineReadsEverySkeletonAndTwoBuildsAgree()
    {
        foreach (var job in new Minis().Jobs(TempContent.Real).Where(job => job.Kind == AssetKind.Skeleton))
        {
            var result = job.Make();
            var asset = job.ToAsset(job.Targets[0], result);
            Assert.NotNull(SkeletonData.Parse(asset.Bytes, null).FindAnimation("012_common_idle"));
            using var atlas = SKBitmap.Decode(asset.Atlas);
            Assert.NotNull(atlas);
            // Making the job a second time must give the same result, or unchanged sources would
            // yield different assets.
            Assert.Equal(result, job.Make());
        }
    }

    static void AssertNone(IEnumerable<string> cut)
    {
        // Joining enumerates the sequence, so a lazy query passed in runs at this point.
        var names = string.Join(", ", cut);
        Assert.True(names == "", $"Cut off: {names}");
    }

    /// <summary>
    /// Tells whether ink lies on the outermost pixels inside the box. Right and bottom are
    /// exclusive, so a box from 10 with width 5 is tested at columns 10 and 14. With isOpenBelow
    /// the bottom row is skipped, yet the side columns are still read down to their last pixel, so
    /// ink in a lower corner counts.
    /// </summary>
    static bool TouchesRim(SKBitmap picture, SKRectI box, bool isOpenBelow)
    {
        // Fainter pixels, with an alpha of 40 or less, pass as soft edges.
        bool IsInked(int x, int y) => picture.GetPixel(x, y).Alpha > 40;
        return Enumerable
                .Range(box.Left, box.Width)
                .Any(x => IsInked(x, box.Top) || (!isOpenBelow && IsInked(x, box.Bottom - 1)))
            || Enumerable.Range(box.Top, box.Height).Any(y => IsInked(box.Left, y) || IsInked(box.Right - 1, y));
    }
}
