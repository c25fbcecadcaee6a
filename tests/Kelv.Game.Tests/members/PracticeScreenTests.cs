namespace KelvApp.Tests;

/// <summary>The free practice screen's party and its stage.</summary>
public sealed class PracticeScreenTests : ScreenTest
{
    FreePractice OpenScreen()
    {
        FreePracticeData.Get().LoadFreePracticeDeckDB(JSON2Object.loadJSON2Object("""{"acdkid":1,"decks":[]}"""));
        return CurrentScene.CreateSubScene<FreePractice>();
    }

    // A member whose card came in before any costume of theirs was recorded has no costume to draw from: the
    // automatic build leaves that slot empty and fills the others.
    [Fact]
    public void TheAutomaticBuildLeavesAMemberWithoutACostumeOut()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id,instruments\n1,1,1\n2,2,2",
                ["csv/card"] = "card_id,chara_id,sd_id\n1,1,1\n2,2,1",
                ["csv/nonplayer_avatar"] = "id,chara_id,sd_id\n1001,1,1",
            }
        );
        SetUtility("main_chara_id_limit,100");
        foreach (int card in (int[])[1, 2])
            Player.haveCard[card] = new HaveCard(
                JSON2Object.loadJSON2Object($$"""{"slid":{{card}},"cdid":{{card}},"lv":1,"tlv":1}""")
            );
        Player.LoadAvatarDB(JSON2Object.loadJSON2Object("""{"avatarList":[1001]}"""));

        var screen = OpenScreen();
        var edit = new FreePractice.EditView(screen, screen.Get("UICanvas/FreePracticeEdit"));
        edit.Init();
        edit.SetRandomAvatarID();
        edit.InitSpine();

        var shown = Enumerable
            .Range(1, FreePracticeData.SlotCount)
            .Count(slot => edit.Transform.Get($"Window/Chara/Chara/Page1/Chara{slot}/SpineParent").ActiveSelf);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void ThePartyAndTheEffectsAreDrawnByTheStageCameras()
    {
        var screen = OpenScreen();
        Step();
        Assert.Same(screen.Get<Camera>("Camera/3DCamera"), Camera.Of(screen.Get("Chara")));
        var effects = screen.Get<Camera>("Camera/UIEffectCamera");
        Assert.Same(effects, Camera.Of(screen.Get("UIEffect")));
        // A copy keeps its template's layer, so that a burst put under "UIEffect" is drawn with it.
        Assert.Same(effects, Camera.Of(screen.Get("EffectTemplates/FinaleAttackAttr2")));
    }
}
