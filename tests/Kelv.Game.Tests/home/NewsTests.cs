/*
 * Drives the notice window and the web dialogs against canned server replies. The constructor
 * serves one list with an unread count of 2, and the tests read notices through banner, tab and
 * list, then compare the count and the new marks. ReadNews is served only by the test that needs
 * the report to succeed.
 */
namespace KelvApp.Tests;

public sealed class NewsTests : WidgetTest
{
    const int GetNews = 22500;
    const int ReadNews = 22501;

    public NewsTests()
    {
        SetUtility("SYS_HEADING_CHECK,確認", "SYS_CONTENT_ALL_READ,既読にしますか");
        Player.newsNotReadCount = 2;
        // Notice 1 is already read. Id 2 comes twice, under two categories, and counts as one
        // notice, so the unread ones are 2 and 3, which matches the count of 2.
        Serve(
            GetNews,
            """
            "newsList":[{"id":1,"cat":20,"title":"old","read":1},{"id":2,"cat":20,"title":"update"},
                {"id":2,"cat":30,"title":"twin"},{"id":3,"cat":30,"title":"event"}],
            "bannerList":[{"bannerid":"7.png","newsid":1,"description":"banner"}]
            """
        );
    }

    [Fact]
    public void ReadingAllOfATabAndAnOldBannerCountsOnlyWhatWasUnread()
    {
        Serve(ReadNews);
        var window = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<NoticeWindow>());
        // The banner leads to notice 1, which was read before, so opening it must not lower the
        // count.
        Tap("banner");
        Tap("閉じる");
        Touch(Stage.Find("Btn_Limit")!);
        Step();
        // The twin shares its id with "update" and is not listed a second time in this tab.
        Assert.False(IsShown("twin") || IsShown("update"));
        Assert.NotNull(Stage.Find("Btn_Limit/icon_001_new"));
        Tap("すべて既読にする");
        Tap("OK");
        Assert.Null(Stage.Find("Btn_Limit/icon_001_new"));
        Assert.NotNull(Stage.Find("Btn_Update/icon_001_new"));

        PressBack();
        StepUntil(() => window.IsDone);
        // Only notice 3 was read by the tab's button: 2 - 1 = 1. Notice 2 keeps the mark on the
        // other tab.
        Assert.Equal(1, Player.newsNotReadCount);
    }

    [Theory]
    [InlineData("old", false)]
    [InlineData("update", true)]
    public void OnlyANewNoticeIsReportedAndAFailedReportKeepsTheCount(string notice, bool isReported)
    {
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<NoticeWindow>());
        Tap(notice);
        Tap("閉じる");
        Tap("閉じる");
        Pass(1);

        Assert.Equal(isReported, Commands.Contains(ReadNews));
        // No reply is served for ReadNews here, so even the report that is sent fails, and the
        // count stays at 2 in both cases.
        Assert.Equal(2, Player.newsNotReadCount);
    }

    [Fact]
    public void APageThatFailedEarlierDoesNotCloseTheNext()
    {
        var survey = CurrentScene.StartRoutine(
            CurrentScene.DriveSubScene<NoticeWebViewDialog>(page => page.SetURL(App.Host.ServerUrl + "gone.html"))
        );
        // The first page must really have failed before the next dialog opens, or there would be
        // no old failure for that dialog to mistake for its own.
        StepUntil(() => WebArea.HasFailed);
        Tap("閉じる");
        StepUntil(() => survey.IsDone);

        AssetFiles = _ => "<p>fine</p>"u8.ToArray();
        var dialog = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<SimpleWebDialog>());
        Pass(2);
        Assert.False(IsShown("通信エラー"));
        PressBack();
        StepUntil(() => dialog.IsDone);
    }
}
