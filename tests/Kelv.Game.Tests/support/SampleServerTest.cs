using Kelv.Server;

namespace KelvApp.Tests;

/// <summary>A booted root with the sample tables, and the local server over real HTTP.</summary>
public abstract class SampleServerTest : WidgetTest
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelv-server-");
    readonly LocalServer server;

    protected SampleServerTest()
    {
        ServerOptions options = new()
        {
            DataFolder = folder.FullName,
            ContentFolder = BuiltContent(""),
            Clock = new VirtualClock(),
            Seed = 1,
        };
        server = Task.Run(() => LocalServer.StartAsync(options)).Result;
        App.Host.Http.Interceptor = null;
        App.Host.ServerUrl = server.Url;
        ConstData.SetServer();
        LoadSampleTables();
    }

    protected static DBConnect Db => DBConnect.Get();

    /// <summary>Lets the server take the debug commands, as it does for a game started in debug mode.</summary>
    protected void AllowDebugCommands() => server.Conditions.AllowsDebugCommands = true;

    public override void Dispose()
    {
        Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        folder.Delete(recursive: true);
        base.Dispose();
    }

    /// <summary>A player past the tutorial on the server, not logged in.</summary>
    protected Account CreateVeteran() => server.CreateVeteran();

    protected void LogInVeteran()
    {
        var account = server.CreateVeteran();
        Player.SetLoginDB(Send(Db.Login(account.Uuid, account.Key)));
        Player.LoadHomeInfoDB(Send(Db.GetHomeInfo()));
        Player.LoadAvatarDB(Send(Db.GetAvatarList()));
        Player.LoadGalleryMusicDB(Send(Db.GetMusicList()));
        Player.LoadMypageBgDB(Send(Db.GetBgList()));
        Player.LoadSkillItemListDB(Send(Db.GetSkillItemList()));
        Player.LoadStoryDB(Send(Db.GetStoryList()));
        Player.LoadQuestListDB(Send(Db.GetQuestList()));
    }

    protected static JSON2Object Send(IEnumerator request)
    {
        Steps.Run(request);
        Assert.True(Db.IsCompleted, $"{Db.m_LastProtCode?.m_Name}: {Db.m_Error}");
        return Db.m_ResponseJson;
    }
}
