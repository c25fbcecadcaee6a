using System.Numerics;
using System.Reflection;

namespace KelvApp.Tests;

/// <summary>The story character viewer over the sample's members.</summary>
public sealed class DebugStoryCharaScreenTests : ScreenTest
{
    // The background picture lies under the figures: a tap on one must reach the figure, not bring the panel back.
    [Fact]
    public void ATapOnAMiniCharacterShowsItsFirstEmotionIcon()
    {
        AssetFiles = name => File.ReadAllBytes(BuiltContent(Path.Combine("catalog", name)));
        LoadSampleTables();
        var tool = CurrentScene.CreateSubScene<DebugStoryChara>();
        tool.StartRoutine(tool.Drive());
        Tap("ミニキャラ");
        Tap("Prefab/Spine/Chara_1");
        var figures =
            (Dictionary<int, StoryMiniChara>)
                typeof(DebugStoryChara)
                    .GetField("m_MCList", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(tool)!;
        var figure = Assert.Single(figures.Values);
        Step(App.StepsPerSecond);

        var canvas = tool.Get("MiniCharaCanvas/RectMask").Size;
        float w = Screen.Width,
            h = Screen.Height;
        var point = new Vector2(
            figure.nowPosition_.X / canvas.X * w + (int)(w / 2),
            (figure.nowPosition_.Y + 100) / canvas.Y * h + (int)(h / 2)
        );
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step(App.StepsPerSecond / 2);
        Assert.Equal(1, figure.nowEmoconID_);
        Assert.True(tool.Get("UICanvas").ActiveSelf);
    }
}
