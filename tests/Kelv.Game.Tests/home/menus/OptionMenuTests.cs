/*
 * Opens the option menu and checks its cache clearing, camera order, volume saving and text
 * handling. The constructor answers both switch commands, since the menu reads the switches and
 * sends them when it saves. Tests that confirm a cache clear also create the cache folder and put
 * nothing in it, which leads to the CACHE_CLEAR_NONE dialog. Texts are set before Open, so that
 * the screen finds them when it is built.
 */
namespace KelvApp.Tests;

public sealed class OptionMenuTests : MenuTest
{
    const int SetSwitches = 22201,
        GetSwitches = 22202;

    const string NothingCached = "消せるキャッシュはありません";

    public OptionMenuTests()
    {
        Serve(GetSwitches);
        Serve(SetSwitches);
    }

    /// <summary>
    /// Walks both ways out of the dialog. Cancel removes the blur and sends no settings; OK sends
    /// them once and keeps the blur until the closing message is dismissed too.
    /// </summary>
    [Fact]
    public void TheCacheClearBlursThePageUntilItsLastDialogHasClosed()
    {
        SetUtility("CACHE_CLEAR_NONE," + NothingCached);
        Directory.CreateDirectory(App.Assets.CacheFolder);
        var options = Open<OptionMenu>();
        var blur = options.Get<BlurEffect>("DLGCanvas/Camera/BlurCamera");

        TapPart(options, "cacheclear/Btn_ClearStart/button_046_normal");
        Assert.True(blur.Enabled);
        TapPart(options, "DataRepair/Btn_Cancel/button_038_normal");
        Assert.Equal((false, 0), (blur.Enabled, Commands.Count(command => command == SetSwitches)));

        TapPart(options, "cacheclear/Btn_ClearStart/button_046_normal");
        TapPart(options, "DataRepair/Btn_OK/button_036_normal");
        // The clearing takes an unknown number of frames, so the test waits for its message and
        // not for a fixed time.
        StepUntil(() => IsShown(NothingCached));
        Assert.Equal((true, 1), (blur.Enabled, Commands.Count(command => command == SetSwitches)));
        Tap("OK");
        Assert.False(blur.Enabled);
    }

    [Fact]
    public void TheCacheClearDialogStaysBeneathWhatWasRaisedOverTheScreenAfterItWasMade()
    {
        SetUtility("CACHE_CLEAR_NONE," + NothingCached);
        Directory.CreateDirectory(App.Assets.CacheFolder);
        var options = CurrentScene.CreateSubScene<OptionMenu>();
        // Like the header and footer, which go above a full-screen screen once it is made.
        var footer = Camera.Of(Show());
        // The footer has to be raised after the screen is made but before its routine runs, which
        // is why Open is not used here. Dialog cameras that took the largest depth at the moment
        // they were shown would land above the footer.
        footer.Depth = Util.LargestCameraDepth();
        options.StartRoutine(options.Drive());
        Pass(1.5f);
        TapPart(options, "cacheclear/Btn_ClearStart/button_046_normal");

        float[] depths =
        [
            .. new[] { Kit.UICamera, "DLGCanvas/Camera/BlurCamera", "Camera/DLGCamera" }.Select(path =>
                options.Get<Camera>(path).Depth
            ),
            footer.Depth,
        ];
        // The list is written from bottom to top, so it must equal its own sorted copy: page,
        // blur, dialog, footer. Equal depths would pass as well.
        Assert.Equal(depths.Order(), depths);
    }

    [Fact]
    public void AVolumeOutlivesATabChangeAndReachesTheSettingsOnlyWhenTheyAreSaved()
    {
        SetUtility("CACHE_CLEAR_NONE," + NothingCached);
        Directory.CreateDirectory(App.Assets.CacheFolder);
        Player.config.bgm_volume = 80;
        var options = Open<OptionMenu>();
        Tap("サウンド");
        Pass(1.5f);
        // The slider is set just once. If 37 is what gets saved at the end, it was kept through
        // both tab changes; until then the configuration must still say 80.
        options.Get<Slider>("UICanvas/Option_Sound/window_011/BGM/gauge_BGM/gauge_009_base").Value = 37;
        Tap("クエスト");
        Pass(1.5f);
        Tap("サウンド");
        Pass(1.5f);
        Assert.Equal(80, Player.config.bgm_volume);

        // A confirmed cache clear saves the settings first.
        Tap("システム");
        Pass(1.5f);
        TapPart(options, "cacheclear/Btn_ClearStart/button_046_normal");
        TapPart(options, "DataRepair/Btn_OK/button_036_normal");
        StepUntil(() => IsShown(NothingCached));
        Assert.Equal(37, Player.config.bgm_volume);
    }

    /// <summary>
    /// Each of the four texts contains a bar. The two titles must show it as it is, and the two
    /// explanations must break the line there, so the replacement cannot be applied to every text
    /// alike.
    /// </summary>
    [Fact]
    public void OnlyTheExplanationsTurnBarsIntoLineBreaks()
    {
        SetUtility(
            "option_title_image_blooming,解放|イラスト",
            "option_image_blooming,反映|します",
            "free_practice3,自主|練習",
            "free_practice26,終わったら|お知らせ"
        );
        var options = Open<OptionMenu>();

        string TextAt(string path) => options.Get<Text>("UICanvas/" + path).Value;
        Assert.Equal(
            ["解放|イラスト", "反映\nします", "自主|練習", "終わったら\nお知らせ"],
            [
                TextAt("Option_System/window_011/blooming/label_blooming/txt_blooming"),
                TextAt("Option_System/window_011/blooming/txt_bloominginfo"),
                TextAt("Option_notification/window_011/PracticeNotification/label/txt_label"),
                TextAt("Option_notification/window_011/PracticeNotification/txt_info"),
            ]
        );
    }

    /// <summary>
    /// Same path as the plain cache clear, but with a bar in the message: this dialog must not turn
    /// it into a line break.
    /// </summary>
    [Fact]
    public void TheNothingCachedDialogShowsItsTextAsGiven()
    {
        SetUtility("CACHE_CLEAR_NONE,消せる|キャッシュはありません");
        Directory.CreateDirectory(App.Assets.CacheFolder);
        var options = Open<OptionMenu>();

        TapPart(options, "cacheclear/Btn_ClearStart/button_046_normal");
        TapPart(options, "DataRepair/Btn_OK/button_036_normal");
        Assert.True(IsShown("消せる|キャッシュはありません"));
    }
}
