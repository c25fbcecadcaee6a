/*
 * Checks how the gallery's music panel lays out a piece's details, on a freshly created gallery
 * scene. One test passes texts straight to SetMusicInfo and reads the nodes back; the other goes
 * through UpdateMusicIntroduction, which finds the piece by id in the master table, so that table
 * must be set first.
 */
using static KelvApp.GalleryScene;

namespace KelvApp.Tests;

public sealed class GalleryMusicPanelTests : ScreenTest
{
    [Fact]
    public void The_music_panel_breaks_the_title_overview_and_arranger_at_their_bars_alone()
    {
        var screen = SubScene.Create<GalleryScene>();
        var root = screen.Get("UICanvas/SafeArea/gallery_music/Window");
        var view = screen.m_GalleryMusic;
        string Shown(string path) =>
            root.Get<Text>("Left/ScrollV_1/ScrollV/Scroll/Content/Node_MusicyInfo/" + path).Value;

        // The arguments are title, composer, overview, lyricist and arranger, in that order.
        view.SetMusicInfo("灯台の|うた", "波多野|宗介", "", "", "港町|吹奏楽団");
        Assert.Equal("灯台の\nうた", Shown("MelodyTitle/txt_MelodyTitleinfo"));
        Assert.Equal("波多野|宗介", Shown("Composer/txt_ComposerInfo"));
        Assert.Equal("港町\n吹奏楽団", Shown("Arranger/txt_ArrangerInfo"));

        // With a lyricist given, the composer's text is read from Composer_1 instead of Composer.
        view.SetMusicInfo("潮風", "灯ノ浦|民謡", "船出を|見送る", "作詞|未詳", "");
        Assert.Equal("作詞|未詳", Shown("Lyricist/txt_LyricistInfo"));
        Assert.Equal("灯ノ浦|民謡", Shown("Composer_1/txt_ComposerInfo"));
        view.SetMusicInfo("潮風", "灯ノ浦", "船出を|見送る", "", "");
        Assert.Equal("船出を\n見送る", Shown("Overview/txt_OverviewInfo"));

        // The title line stands even for a piece without a name; the other lines go when empty.
        view.SetMusicInfo("", "灯ノ浦", "", "", "");
        var info = root.Get("Left/ScrollV_1/ScrollV/Scroll/Content/Node_MusicyInfo");
        Assert.True(info.Get("MelodyTitle").ActiveSelf);
        Assert.False(info.Get("Overview").ActiveSelf);
    }

    [Fact]
    public void The_music_panel_scrolls_at_once_only_when_its_text_runs_past_it()
    {
        // Each of the 30 bars becomes a line break in the overview, which makes the text taller
        // than the panel.
        string longInfo = string.Concat(Enumerable.Repeat("夜の運河に映る灯りを描いたワルツ。|", 30));
        Master.mGalleryMusic = MGalleryMusic.Create(
            Csv("id,name,composer,info", $"1,運河のワルツ,月城律,{longInfo}", "2,坂道,月城律,短い解説。")
        );
        var screen = SubScene.Create<GalleryScene>();
        var view = screen.m_GalleryMusic;

        Assert.Same(view.ScrollbarObj, view.ScrollBarCtrl.Node.Parent);
        screen.UpdateMusicIntroduction(1);
        Assert.True(view.ScrollbarObj.ActiveSelf);
        Assert.Equal(ScrollMovement.Elastic, view.InfoScrollRect.Movement);

        // The same view is used again, so the short text must undo both the visible scrollbar and
        // the elastic movement left by piece 1.
        screen.UpdateMusicIntroduction(2);
        Assert.False(view.ScrollbarObj.ActiveSelf);
        Assert.Equal(ScrollMovement.Clamped, view.InfoScrollRect.Movement);
    }
}
