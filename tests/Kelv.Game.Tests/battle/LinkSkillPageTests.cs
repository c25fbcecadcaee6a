/*
 * Starts Battle.LinkSkillEffect as a routine on an opened battle screen and reads the nodes it
 * makes. The banner that carries the band's skeleton is found under m_UIEffectLayer, and the list
 * of rows is the single child of m_StepEffectRect. The layout tests look half a second in, while
 * the test of the band's animations steps frame by frame until the banner is gone.
 */
namespace KelvApp.Tests;

/// <summary>The link skill presentation of a real battle screen, with made-up skills and no stage behind it.</summary>
public sealed class LinkSkillPageTests : BattleScreenTest
{
    public LinkSkillPageTests()
    {
        // Seven skills fill two pages of three and leave one for a third page. Each skill names
        // two characters, which the icon test counts on.
        LoadTables(
            new()
            {
                ["csv/link_skill"] =
                    "id,name,info,chara_id_1,chara_id_2\n"
                    + string.Join("\n", Enumerable.Range(1, 7).Select(id => $"{id},Duet {id},Both play|louder,1,2")),
            }
        );
        UserData.Get().m_BattleDecks.m_Deck.Add(new BattleDeck(0));
        OpenBattle();
    }

    // The band rises with the number of skills; the rows of every page stand clear of it and on the screen.
    [Theory]
    [InlineData(1, 1.35f)]
    [InlineData(2, 2.65f)]
    [InlineData(4, 3.7f)]
    public void TheBandStandsByTheNumberOfSkillsAndItsRowsStayClearOfIt(int skills, float height)
    {
        var links = MasterData.Get().mLinkSkill.dict.Values.Take(skills).ToList();
        battle.StartRoutine(battle.LinkSkillEffect(links));
        Step(App.StepsPerSecond / 2);

        var banner = battle.m_UIEffectLayer.Get("LinkSkillBanner");
        Assert.Equal(height, banner.Position.Y, 3);
        var band = banner.Get<Skeleton>("Spine");
        var bandRect = ScreenRectOfBand(band);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var rows = battle
            .m_StepEffectRect.Children.Single()
            .Children.Where(row => row.ActiveSelf && row.Name.StartsWith("LinkSkillList", StringComparison.Ordinal))
            .ToList();
        // A page has three rows, so four skills still show three at first.
        Assert.Equal(Math.Min(3, skills), rows.Count);
        foreach (var row in rows)
        {
            var rowRect = Camera.Of(row).ScreenRectOf(row);
            Assert.False(rowRect.Overlaps(bandRect), $"{row.Name} lies under the band");
            // The intersection equals the row's own rectangle only if the row lies wholly on the
            // screen.
            Assert.Equal(rowRect, rowRect.Intersect(screen));
        }
        Assert.Empty(Failures);
    }

    // The band opens with the first page, holds through it and closes only as the last page goes out.
    [Theory]
    [InlineData(2, new[] { "In_2:spi_start", "In_2:spi_loop", "Out_2:spi_end" })]
    [InlineData(
        7,
        new[]
        {
            "In_3:spi_start",
            "In_3:spi_loop",
            "Out_3:spi_loop",
            "In_3:spi_loop",
            "Out_3:spi_loop",
            "In_1:spi_loop",
            "Out_1:spi_end",
        }
    )]
    public void TheBandsSkeletonFollowsThePages(int skills, string[] expected)
    {
        var links = MasterData.Get().mLinkSkill.dict.Values.Take(skills).ToList();
        battle.m_StopTime = false;
        battle.StartRoutine(battle.LinkSkillEffect(links));
        // The banner and the list are read before any step, so the routine must have made them by
        // the time StartRoutine returns.
        var banner = battle.m_UIEffectLayer.Get("LinkSkillBanner");
        var band = banner.Get<Skeleton>("Spine");
        var list = battle.m_StepEffectRect.Children.Single().Get<Animator>();
        // The band is invisible until the first frame has run; from then on the loop expects it at
        // full alpha.
        Assert.Equal(0, band.Alpha);

        List<string> seen = [];
        for (int frame = 0; banner.Exists(); frame++)
        {
            Assert.True(frame < 30 * App.StepsPerSecond, $"the presentation never ended: {string.Join(", ", seen)}");
            Step();
            // The step just taken may have removed the banner, and its band must not be read after
            // that.
            if (!banner.Exists())
                break;
            Assert.Equal(1, band.Alpha);
            string now = $"{list.State}:{band.Current(0)?.Animation.Name}";
            // A pair is noted only when it differs from the last one, so a state held for many
            // frames is listed once, while In_3 is listed again when the second page opens.
            if (seen.Count == 0 || seen[^1] != now)
                seen.Add(now);
        }
        Assert.Equal(expected, seen);
    }

    /// <summary>Where the band's picture lies on the screen, from the skeleton's own data and its pose.</summary>
    static Rect ScreenRectOfBand(Skeleton band)
    {
        var slot = band.FindSlot("band")!;
        var picture = slot.Data.Pictures[0];
        // The bone's ScaleY belongs to the current pose, so the rectangle follows the band as it
        // opens and closes.
        float scaleY = band.FindBone("band")!.ScaleY;
        var camera = Camera.Of(band.Node);
        // The four corners lie half the picture's width and height either side of its centre. The
        // bone's scale goes on the height alone and the picture's own scale on both.
        var corners = new[] { -0.5f, 0.5f }
            .SelectMany(
                x => new[] { -0.5f, 0.5f },
                (x, y) => new Vector3(picture.Width * x, picture.Height * y * scaleY, 0) * picture.Scale
            )
            .Select(corner => camera.WorldToScreen(band.Node.ToWorld(corner)).AsVector2())
            .ToList();
        // Taking the smallest and largest coordinates gives an upright box whichever corner ends
        // up where on the screen.
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // Each member's picture stands on its icon itself, framed by its rarity; icons past the members go.
    [Fact]
    public void ARowShowsAnIconForEachMemberAndHidesTheRest()
    {
        var links = MasterData.Get().mLinkSkill.dict.Values.Take(1).ToList();
        battle.StartRoutine(battle.LinkSkillEffect(links));
        Step(App.StepsPerSecond / 2);

        var row = battle.m_StepEffectRect.Children.Single().Get("LinkSkillList1");
        Assert.Equal(
            [true, true, false, false, false],
            Enumerable.Range(1, 5).Select(k => row.Get($"Icon{k}").ActiveSelf)
        );
        // Hidden icons are checked too: all five need a picture of their own and a rarity frame,
        // here at index 0.
        foreach (int k in Enumerable.Range(1, 5))
        {
            Assert.NotNull(row.Get<RawImage>($"Icon{k}"));
            Assert.Equal(0, row.Get<ImageControl>($"Icon{k}/Rarity").m_Index);
        }
        Assert.Equal("Duet 1", row.Get<Text>("Window/NameText").Value);
    }
}
