/*
 * Creates a profile figure with instrument 0 on a bare canvas and compares the body motion it
 * plays with the idle motion of instrument index 0.
 */
using KelvApp.SpineMotion;

namespace KelvApp.Tests;

/// <summary>The mini figure on a member's profile tab.</summary>
public sealed class ProfileFigureTests : MediaTest
{
    public ProfileFigureTests()
    {
        PublishSampleContent();
        Master.mMiniCharaListMain = MMiniCharaListMain.Create(Csv("id", "1"));
        // Clearing here drops what the set-up above recorded, while anything InitLoad records
        // stays visible.
        Defects.Clear();
        Run(SpineControl.InitLoad());
    }

    [Fact]
    public void AMemberWithoutAnInstrumentStandsWithTheFirstInstrumentsIdle()
    {
        var parent = new Node("Canvas").With<Canvas>().Spawn();
        var figure = new CharaListTest.CharaProfileWindow.ProfSpineChara();
        figure.Create(1, instrument: 0, parent);
        Assert.Equal(Body.InstrumentsIdle(0, 0), figure.spine_!.m_Spine.m_PlayBodyMotionName);
    }
}
