using Kelv.Server;

namespace KelvApp.Tests;

/// <summary>The title debug menu's account tools against the local server, with test account files on the device.</summary>
public sealed class DebugMenuTitleServerTests : SampleServerTest
{
    readonly DebugMenuTitle menu;

    public DebugMenuTitleServerTests() => menu = SubScene.Create<DebugMenuTitle>();

    static void WriteAccountFile(string name, Account account) =>
        File.WriteAllText(
            Util.PersistentPath(name),
            $$"""{"uuid":"{{account.Uuid}}","key":"{{account.Key}}","show_id":"{{account.ShowId}}"}"""
        );

    /// <summary>Runs a step to its end, closing each dialog that it opens with the back key.</summary>
    static IEnumerator ClosingDialogs(IEnumerator step)
    {
        var routine = Steps.Start(step);
        while (!routine.IsDone)
        {
            if (Stage.All<SimpleDialog>().Any())
            {
                Input.Send(new InputEvent.KeyDown(InputKey.Back));
                Input.Send(new InputEvent.KeyUp(InputKey.Back));
            }
            yield return null;
        }
    }

    [Fact]
    public void TheBulkRequestGoesOutFromTheTestAccount_WhichStaysLoggedIn()
    {
        var own = CreateVeteran();
        var tester = CreateVeteran();
        WriteAccountFile("regist", own);
        WriteAccountFile("regist_tester", tester);
        menu.ShowID = int.Parse(own.ShowId);

        Steps.Run(ClosingDialogs(menu.FindOrderFriends()));

        // The account file is not read again: the test account's login is the one in force.
        Assert.Equal(tester.Uuid, Player.m_UUID);
        var sent = new List<DBConnect.FriendData>();
        DBConnect.GetOrderingFriendListReceive(Send(Db.PickOrderingFriendList()), sent);
        Assert.Equal([own.ShowId], sent.Select(friend => friend.showID));
    }

    [Fact]
    public void AMissingAccountFileLeavesNoAccountAndShowsNothing()
    {
        Player.SetRegist("uuid", "key", "123");

        Steps.Run(menu.AccountReload("regist_missing", true));

        Assert.Equal(("", "", ""), (Player.m_UUID, Player.m_CommonKey, Player.m_ShowID));
        Assert.Empty(Stage.All<SimpleDialog>());
    }

    [Fact]
    public void AnAccountFileCutShortStillLogsInWithWhatItHolds()
    {
        var tester = CreateVeteran();
        File.WriteAllText(
            Util.PersistentPath("regist_cut"),
            $$"""{"uuid":"{{tester.Uuid}}","key":"{{tester.Key}}","show_id":"12"""
        );

        Steps.Run(ClosingDialogs(menu.AccountReload("regist_cut", false)));

        // The show id cut short is left out, and the login reply brings the account's own.
        Assert.True(Db.IsCompleted);
        Assert.Equal((tester.Uuid, tester.Key, tester.ShowId), (Player.m_UUID, Player.m_CommonKey, Player.m_ShowID));
    }
}
