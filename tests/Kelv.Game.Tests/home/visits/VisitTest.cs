using System.Reflection;

namespace KelvApp.Tests;

/// <summary>A veteran about to enter the home scene, for what the sample game does not hold: tables and replies can be changed first.</summary>
public abstract class VisitTest : SampleServerTest
{
    protected const string Always = "2020-01-01 00:00:00,2038-01-01 00:00:00";
    protected const string Balloon = "base_hukidashi/txt_hukidashi";
    protected const string NotReady = "準備中";

    readonly Dictionary<int, string> replies = [];

    protected VisitTest()
    {
        App.Host.Http.Interceptor = (request, send) =>
        {
            if (request.RequestUri!.Query.Split("prot=") is not [_, var number])
                return send();
            return replies.TryGetValue(RecordCommand(number), out string? reply)
                ? Task.FromResult(new HttpResponseMessage { Content = new StringContent(reply) })
                : send();
        };
        LogInVeteran();
        RecordLastVisit(Util.JapaneseDate().ToFormattedString());
    }

    protected static Mypage Home => Stage.Find("home/TopLeft")!.FindAbove<Mypage>()!;

    public override void Dispose()
    {
        base.Dispose();
        Assert.Empty(Defects);
    }

    /// <summary>
    /// The device's login record, as the last arrival home left it: from this month unless a test says otherwise, so
    /// that the month's first visit, with its offer of the pass, has been made.
    /// </summary>
    protected static void RecordLastVisit(string japanTime)
    {
        Player.login.pre_login_date = japanTime;
        LocalSave.SaveLogin();
    }

    /// <summary>Changes a column of a table's row.</summary>
    protected static void Alter(object row, string property, object value) =>
        (FieldOf(row, property) ?? FieldOf(row, $"<{property}>k__BackingField"))!.SetValue(row, value);

    /// <param name="rows">Each "id,banner,jump,val,is_big".</param>
    protected static void SetBanners(params IEnumerable<string> rows) =>
        Master.mMypageBanner = MypageBanner.Create(
            Csv(["id,banner,jump,val,is_big,start_time,end_time", .. rows.Select(row => $"{row},{Always}")])
        );

    protected static bool Sees(string path) => Stage.Find(path) is not null;

    protected static bool Reads(string words) =>
        App.Survey().Any(seen => seen is { Alpha: > 0.5f, Graphic: Text label } && label.Value.Contains(words));

    /// <summary>Answers a command with these JSON members, in the server's place.</summary>
    protected void Answer(int command, string members) => replies[command] = $$"""{"code":0,{{members}}}""";

    protected static void SetOut() => CurrentScene.RequestScene(Scene.MAIN);

    protected void Arrive()
    {
        SetOut();
        AwaitControls();
    }

    protected void AwaitControls()
    {
        StepUntil(() =>
            Sees("btn_news")
            && Home is { m_CommonStatus: 0, m_Common.isButtonActive: true }
            && Home.Get<CanvasGroup>().Alpha == 1
        );
        Pass(1.5f);
    }

    /// <summary>Waits for a dialog that holds these words, and closes it.</summary>
    protected void Dismiss(string words)
    {
        StepUntil(() => Reads(words));
        Tap("OK");
    }

    protected void TapPart(string path)
    {
        StepUntil(() => Sees(path));
        Touch(Stage.Find(path)!);
        Pass(1);
    }

    static FieldInfo? FieldOf(object row, string name) =>
        row.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic);
}
