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
        UseTheSample();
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

/// <summary>The story character viewer opened over the home scene, under its shared header and footer.</summary>
public sealed class DebugStoryCharaOverHomeTests : VisitTest
{
    // The header and footer are brought up to the viewer as it is made; the viewer rises above them when it starts.
    [Fact]
    public void TheViewerDrawsAboveTheSharedHeaderWhichStaysShownAndTakesItsOwnTaps()
    {
        Arrive();
        var scene = CurrentScene;
        var tool = scene.CreateSubScene<DebugStoryChara>();
        tool.StartRoutine(tool.Drive());
        Step();

        Assert.All(scene.m_Common!.SafeRectTransforms, part => Assert.True(part.ActiveInTree));
        Assert.All(tool.Get("Camera").AllBelow<Camera>(), camera => Assert.True(camera.Depth > scene.m_CommonDepth));
        Tap("立ち絵");
        Assert.True(tool.Get("UICanvas/RectMask/WU").ActiveSelf);
    }

    // One step on the press, the next after half a second, then one each tenth of a second while held.
    [Fact]
    public void OpacityAndCostumeCountersStepWhileHeld()
    {
        Arrive();
        var tool = CurrentScene.CreateSubScene<DebugStoryChara>();
        tool.StartRoutine(tool.Drive());
        Tap("立ち絵");
        var panel = tool.Get("UICanvas/RectMask/WU");
        int Hold(string button, float seconds, string label)
        {
            var point = tool.Get<Camera>("Camera/UICamera").ScreenRectOf(panel.Get(button)).Center;
            Input.Send(new InputEvent.PointerDown(point));
            Pass(seconds);
            Input.Send(new InputEvent.PointerUp(point));
            Step(2);
            return int.Parse(panel.Get<Text>(label).Value);
        }

        Assert.Equal(99, Hold("Alpha/MinusButton1", 0.4f, "Alpha/AlphaVal"));
        Assert.InRange(Hold("Alpha/MinusButton1", 1, "Alpha/AlphaVal"), 91, 93);
        Assert.Equal(9, Hold("Costume/NumTxt_1/PlusBtn", 2, "Costume/NumTxt_1"));
        Assert.Equal("0", panel.Get<Text>("Costume/NumTxt_2").Value);
    }
}
