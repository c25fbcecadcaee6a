/*
 * Opens the music page of the home settings and checks the buttons of the pieces and the layout of
 * the credits. Each test replaces the music table, opens every piece to the player and sets the
 * chosen one before the window opens, because the page shows the choice it finds then.
 */
namespace KelvApp.Tests;

public sealed class HomeMusicTests : MenuTest
{
    [Fact]
    public void OnlyTheChosenPieceStandsPressedAndTheOneChosenBeforeTakesTapsAgain()
    {
        Master.mGalleryMusic = MGalleryMusic.Create(
            Csv(
                "id,name,story_id,frame_id,sort_name,sort_composer,file_name",
                "1,潮風のマーチ,0,0,しおかぜ,と,bgm_shiokaze",
                "2,灯台のうた,0,0,とうだい,と,bgm_toudai"
            )
        );
        foreach (var music in Master.mGalleryMusic.Get())
            Player.m_OpenGalleryMusicDict[music.id] = music;
        Player.mypageBgmIdx = 1;
        var window = Open<MyPageSettingWindow>();
        Tap("BGM");
        // The chosen piece takes no taps and shows its pressed face; choosing another swaps the
        // pair between the two buttons.
        Assert.Equal((false, true), Look(window, "潮風のマーチ"));

        Tap("灯台のうた");
        Assert.Equal(((true, false), (false, true)), (Look(window, "潮風のマーチ"), Look(window, "灯台のうた")));
    }

    /// <summary>
    /// The cases pair a composer, or none, with a lyricist, or none. Without a lyricist the
    /// composer's line comes first and the arranger second; with one, the composer moves to
    /// Composer_1 and the arranger to the third line.
    /// </summary>
    [Theory]
    [InlineData(1, "Composer", 1)]
    [InlineData(2, "Composer", 1)]
    [InlineData(3, "Composer_1", 2)]
    [InlineData(4, "Composer_1", 2)]
    public void TheArrangerTakesTheLineThatThePieceLeavesFree(int chosen, string composerLine, int linesAbove)
    {
        Master.mGalleryMusic = MGalleryMusic.Create(
            Csv(
                "id,name,composer,lyricist,arranger,story_id,frame_id,sort_name,sort_composer,file_name",
                "1,凪の舟歌,波多野宗介,,灯台オケ,0,0,な,は,bgm_nagi",
                "2,霧笛の調べ,,,灯台オケ,0,0,む,,bgm_muteki",
                "3,港の夜明け,月城律,鳴海千夏,灯台オケ,0,0,み,つ,bgm_minato",
                "4,岬の子守歌,,鳴海千夏,灯台オケ,0,0,み,,bgm_misaki"
            )
        );
        foreach (var music in Master.mGalleryMusic.Get())
            Player.m_OpenGalleryMusicDict[music.id] = music;
        Player.mypageBgmIdx = chosen;
        var window = Open<MyPageSettingWindow>();
        Tap("BGM");
        Pass(0.5f);

        var info = window.Get(
            "UICanvas/Window/mypage_music/Window/Left/ScrollV/ScrollV/Scroll/Content/Node_MusicyInfo"
        );
        var first = info.Get(chosen is 1 or 2 ? "Composer" : "Lyricist");
        var arranger = info.Get("Arranger");
        Assert.True(arranger.ActiveSelf);
        // A missing composer hides the line but does not close the gap: pieces 2 and 4 keep the
        // arranger where 1 and 3 have it.
        Assert.Equal(chosen is 1 or 3, info.Get(composerLine).ActiveSelf);
        // Y falls going down and a line is 52 high, so the arranger lies 52 below the first line
        // for pieces 1 and 2, and 104 for 3 and 4.
        Assert.Equal(linesAbove * 52, first.AnchoredPosition.Y - arranger.AnchoredPosition.Y, 0.01f);
        // The panel must reach down to the arranger's lower edge, or the scroll area would cut the
        // last line off.
        Assert.True(info.Height >= -arranger.AnchoredPosition.Y + arranger.Height);
    }

    /// <summary>Whether the piece's button takes taps, and whether it shows its pressed face.</summary>
    static (bool IsActive, bool LooksPressed) Look(SubScene window, string title)
    {
        // The title may also stand in a text that belongs to no button, so texts without a button
        // above them are passed over.
        var button = window
            .Node.AllBelow<Text>()
            .Where(text => text.Value == title)
            .Select(text => text.Node.FindAbove<QRWCommonButton>())
            .First(button => button is not null)!;
        return (button.m_IsActive, button.GetPressObj()!.ActiveSelf);
    }
}
