/*
 * Follows the page bar of the box prize list from the player's box to the last one. The tables
 * give five boxes, the dialog is stepped for a second to settle, and local helpers then read the
 * bar: Shown for one part, Labels for the visible page numbers, AssertLive for the state of their
 * buttons. The checks run before and after a turn of the bar.
 */
namespace KelvApp.Tests;

public sealed class PrizeListDialogTests : ScreenTest
{
    // Five boxes of one prize each; the player is on box 2. The page bar pages three at a time and every page button
    // it shows, the one of the page shown too, is a live button.
    [Fact]
    public void ThePageBarPagesByThreeAndKeepsEveryPageButtonLive()
    {
        // Each box pays its own number times 100 in money, so the amount on show tells which box
        // is open: ×500 can only be box 5.
        LoadTables(
            new()
            {
                ["csv/event_schedule"] =
                    "id,event_id,event_start,event_end\n7,7,2026-01-01 00:00:00,2026-02-01 00:00:00",
                ["csv/box_group"] = "id,event_id,box_max\n1,7,5",
                ["csv/box_drop"] =
                    "id,event_id,box_order,item_max,card_id,item_id,item_num,dia,money\n"
                    + string.Join("\n", Enumerable.Range(1, 5).Select(box => $"{box},7,{box},4,0,0,0,0,{box * 100}")),
            }
        );
        SetUtility("SYS_TXT_PREV,前へ", "SYS_TXT_NEXT,次へ", "EVENT_BOX_GACHA_REMAIN,残り{0}/{1}");
        Player.m_BoxGachaEventState.sheetnum = 2;
        var dialog = SubScene.Create<BoxGachaRewardDialog>();
        dialog.SetEvent(Master.mEventSchedule!.Get(7)!);
        dialog.StartRoutine(dialog.Drive());
        Step(App.StepsPerSecond);

        var bar = dialog.Node.Get("UICanvas/BingoRewardList/window_001/PageNum");
        // Asks for the state in the whole tree, so a part under a hidden parent counts as hidden
        // too.
        bool Shown(string part) => bar.Get(part).ActiveInTree;
        string Labels() =>
            string.Join(
                " ",
                Enumerable
                    .Range(1, 3)
                    .Where(i => Shown($"Pages/Page{i}"))
                    .Select(i => bar.Get<Text>($"Pages/Page{i}/Button/Normal/txt_pagenum").Value)
            );
        void AssertLive()
        {
            foreach (int i in Enumerable.Range(1, 3).Where(i => Shown($"Pages/Page{i}")))
            {
                Assert.True(Shown($"Pages/Page{i}/Button/Normal"), $"page button {i} is not in its normal look");
                Assert.False(bar.Get<QRWCommonButton>($"Pages/Page{i}").m_IsDisable);
            }
        }

        Assert.Equal("1 2 3", Labels());
        Assert.True(Shown("PreviousButton") && Shown("NextButton") && Shown("txt_LastPage") && Shown("Point_next"));
        Assert.False(Shown("txt_FirstPage") || Shown("Point_previous"));
        AssertLive();

        // Three on from box 2 is box 5, the last, so the bar now holds only two buttons and
        // nothing leads further.
        Tap("次へ");
        Assert.Equal("4 5～", Labels());
        Assert.False(Shown("NextButton") || Shown("txt_LastPage"));
        Assert.True(IsShown("※5箱目以降は、\n入手可能な報酬は共通です。"));
        Assert.True(IsShown("×500"));
        AssertLive();

        // Tapping the button of the page already shown must leave both the bar and the prize as
        // they are.
        Tap("5～");
        Assert.Equal("4 5～", Labels());
        Assert.True(IsShown("×500"));
    }
}
