/*
 * Tests the web view on small pages served from memory under made-up paths. The constructor sets
 * up the replies and opens the view; Open loads a page and steps until it is laid out, and Tap
 * presses whatever visible text holds the given words. Results are read back from a survey of the
 * graphics on screen, from the browser's list of opened addresses and from errors, which collects
 * the failed loads.
 */
using System.Text;

namespace Kelv.Engine.Tests;

public class WebViewTests : ServiceTest
{
    /// <summary>
    /// Mixes content that must show, such as escaped tags and the alt text of a lost picture, with
    /// a style, a script and an odd selector that must not. The short paragraphs at the end push
    /// the anchor below the view.
    /// </summary>
    const string Notice = """
        <style>.warning { color: #D9546B } @media print { p { display: none } } a:::odd { color: red }</style>
        <h1>お知らせ</h1>
        <p>港町の<b>春の演奏会</b>を開催します。期間中は限定の楽譜が手に入るほか、練習で得られる経験値が二倍になります。詳しくは<a href="../rules">参加方法</a>をご覧ください。</p>
        <p class="warning">&lt;b&gt;は文字のまま&lt;/b&gt;<script>document.write("動かない")</script></p>
        <ol><li>舞台を選ぶ<ul><li>講堂</li></ul></li><li>演奏する</li></ol>
        <table><tr><th>品</th><th>説明</th></tr><tr><td>楽譜</td><td>練習に使います</td></tr><tr><td colspan="2">以上</td></tr></table>
        <p align="center"><img src="banner.png" width="200"> <img src="lost.png" alt="挿絵"></p>
        <p><a href="https://outside.test/" target="_blank">公式サイト</a> <a href="file:///etc/hostname">罠</a> <a href="#end">末尾へ</a></p>
        <p>一</p><p>二</p><p>三</p><p>四</p><p id="end">おわり</p>
        """;

    const string Survey = """
        <form method="post" action="/answers"><input type="hidden" name="id" value="7">
        <p><label><input type="radio" name="part" value="flute" checked>フルート</label>
           <label><input type="radio" name="part" value="oboe">オーボエ</label> <input type="checkbox" name="news"></p>
        <p><select name="age"><option value="10">十代<option value="20">二十代</select></p>
        <p><textarea name="words" placeholder="ご感想"></textarea></p><button>送る</button></form>
        """;

    readonly WebView view;
    readonly List<string> errors = [];

    public WebViewTests()
    {
        var banner = SolidPng(40, 10, 0, 0, 255);
        // The answers page returns the posted body as its own content, so a test can read the sent
        // form as visible text. A path without a reply makes the load fail.
        Serve(request =>
            request.RequestUri!.AbsolutePath switch
            {
                "/news/1" => Encoding.UTF8.GetBytes(Notice),
                "/news/banner.png" => banner,
                "/rules" => "<p>参加は自由です"u8.ToArray(),
                "/survey" => Encoding.UTF8.GetBytes(Survey),
                "/answers" => request.Content!.ReadAsByteArrayAsync().Result,
                _ => null,
            }
        );
        view = WebView.Open(new Edges(100, 10, 100, 10));
        view.LoadFailed += errors.Add;
    }

    /// <summary>
    /// Surveys the screen anew at each read, so it follows scrolling and loading. Text scrolled out
    /// of view has no height left and is passed over.
    /// </summary>
    static IEnumerable<Sighting> Texts =>
        App.Survey().Where(seen => seen.Graphic is Text && seen.ScreenRect.Height > 0);
    static string VisibleText => string.Concat(Texts.Select(seen => ((Text)seen.Graphic).PlainValue));

    [Fact]
    public void APageIsLaidOutInsideTheViewWithoutOverlaps()
    {
        Open("/news/1");

        Assert.Equal(1, view.Get<ScrollView>("Frame").VerticalPosition, 0.001f);
        Assert.Contains("港町の春の演奏会を開催します。", VisibleText);
        Assert.Contains("<b>は文字のまま</b>1.舞台を選ぶ・講堂2.演奏する", VisibleText);
        Assert.Contains("挿絵", VisibleText);
        // Shrinking each box by half a unit keeps touching edges from counting, so a box overlaps
        // itself alone.
        var boxes = Texts.Select(seen => seen.ScreenRect.Inflate(-0.5f)).ToList();
        Assert.All(boxes, box => Assert.Single(boxes, box.Overlaps));
        Assert.All(boxes, box => Assert.InRange(box.XMax, 100, Screen.Width - 120));
        // The lost picture is replaced by its alt text, which leaves a single RawImage, the blue
        // banner.
        var picture = App.Survey().Single(seen => seen.Graphic is RawImage).ScreenRect.Center - Screen.Size / 2;
        AssertPixel(new Color(0, 0, 1), (int)picture.X, (int)picture.Y);
    }

    [Fact]
    public void LinksScrollLeaveOrLoadButNeverReachLocalFiles()
    {
        Open("/news/1");
        Tap("罠");
        Tap("公式サイト");
        Assert.Equal(["https://outside.test/"], Host.Browser.Opened);
        List<string> asked = [];
        // Once a handler is set it receives the link in place of the browser, whose list stays at
        // one entry.
        view.OpenRequested = asked.Add;
        Tap("公式サイト");
        Assert.Equal(["https://outside.test/"], asked);
        Assert.Single(Host.Browser.Opened);

        Assert.DoesNotContain("おわり", VisibleText);
        Tap("末尾へ");
        Assert.Contains("おわり", VisibleText);

        // The jump to the anchor has moved the next link out of view, and Tap finds only visible
        // text, so the page is wheeled back up.
        Input.Send(new InputEvent.Wheel(Screen.Size / 2, new(0, 50)));
        Step(10);
        Tap("参加方法");
        Assert.Equal(("http://game.test/rules", "参加は自由です"), (view.Url, VisibleText));
        Assert.Empty(errors);
    }

    [Fact]
    public void AFormSendsWhatWasEntered()
    {
        Open("/survey");
        Tap("オーボエ");
        // The list shows its current option, and a tap moves it on to the next one, whose value is
        // 20.
        Tap("十代");
        Tap("ご感想");
        Input.Send(new InputEvent.Typed("fun"));
        Step();
        Tap("送る");

        // Fields come in page order. The unticked box and the button, which has no name, send
        // nothing.
        Assert.Equal("id=7&part=oboe&age=20&words=fun", VisibleText);
    }

    [Fact]
    public void APageThatCannotBeHadIsReported()
    {
        Open("/none");
        view.Load("");
        Step();
        Assert.Equal(2, errors.Count);
    }

    void Open(string path)
    {
        view.Load($"http://game.test{path}");
        Step(2);
    }

    static void Tap(string text)
    {
        // First throws when no visible text matches, so a tap on hidden text fails the test. The
        // step between press and release lets the view see both.
        var point = Texts.First(seen => ((Text)seen.Graphic).Value.Contains(text)).ScreenRect.Center;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step(3);
    }
}
