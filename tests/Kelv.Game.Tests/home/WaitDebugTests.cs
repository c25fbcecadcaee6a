/*
 * Builds by hand the small node tree that the debug panel looks up by path, then works its buttons
 * by touch. The panel writes to static fields of ParallelScene, so the test sets them to known
 * values first and puts the old ones back at the end, even when an assertion fails.
 */
namespace KelvApp.Tests;

/// <summary>The debug panel that holds new screens still for a while and turns their slides off.</summary>
public sealed class WaitDebugTests : WidgetTest
{
    static Node Button(string name, float x) => Kit.PlainButton(name).Sized(100, 60).At(x, 0);

    [Fact]
    public void TheWaitStepsByATenthOfASecondAndStopsAtNothing_AndTheCrossSwitchFlips()
    {
        // The names must match the paths the panel searches for, and the buttons stand apart so
        // that each touch meets only one.
        var canvas = Show(
            Kit.Group(
                "safe_area/home/TopRight/wait",
                Button("Up", -400),
                Button("Down", -250),
                Button("Cross", -100).Holding(Kit.Label("Text")),
                Button("ConnectEffect", 50),
                Kit.Group("waitDebug", Kit.Label("waitTime").Sized(200, 40).At(0, 200))
            )
        );
        var (wait, cross) = (ParallelScene.WaitDebugTime, ParallelScene.isCross);
        try
        {
            ParallelScene.WaitDebugTime = 0;
            var panel = new Mypage.WaitDebug(canvas.Parent!);
            // The path is given from above the canvas, so its first part is cut off before the
            // search starts at the canvas itself.
            var node = canvas.Get(Mypage.WaitDebug.Path["UICanvas/".Length..]);
            Touch(node.Get("Up"));
            Touch(node.Get("Up"));
            Assert.Equal(200, ParallelScene.WaitDebugTime);
            Assert.Equal("0.2f", node.Get<Text>("waitDebug/waitTime").Value);
            Touch(node.Get("Down"));
            Touch(node.Get("Down"));
            // The wait is kept in milliseconds: two touches down take 200 to 0, and this third one
            // must not take it below.
            Touch(node.Get("Down"));
            Assert.Equal(0, ParallelScene.WaitDebugTime);
            Assert.Equal("0f", node.Get<Text>("waitDebug/waitTime").Value);

            ParallelScene.isCross = true;
            Touch(node.Get("Cross"));
            Assert.False(ParallelScene.isCross);
            Assert.Equal("CrossFade\nOFF", node.Get<Text>("Cross/Text").Value);

            Assert.False(panel.isConnectEffectOn);
            Touch(node.Get("ConnectEffect"));
            Assert.True(panel.isConnectEffectOn);
        }
        finally
        {
            (ParallelScene.WaitDebugTime, ParallelScene.isCross) = (wait, cross);
        }
    }
}
