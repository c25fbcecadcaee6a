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
        Assert.Equal((false, true), Look(window, "潮風のマーチ"));

        Tap("灯台のうた");
        Assert.Equal(((true, false), (false, true)), (Look(window, "潮風のマーチ"), Look(window, "灯台のうた")));
    }

    /// <summary>Whether the piece's button takes taps, and whether it shows its pressed face.</summary>
    static (bool IsActive, bool LooksPressed) Look(SubScene window, string title)
    {
        var button = window
            .Node.AllBelow<Text>()
            .Where(text => text.Value == title)
            .Select(text => text.Node.FindAbove<QRWCommonButton>())
            .First(button => button is not null)!;
        return (button.m_IsActive, button.GetPressObj()!.ActiveSelf);
    }
}
