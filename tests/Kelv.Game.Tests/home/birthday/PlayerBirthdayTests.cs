namespace KelvApp.Tests;

public sealed class PlayerBirthdayTests : MenuTest
{
    const string Card = "BDCanvas3/chara_birthday";

    public PlayerBirthdayTests()
    {
        Master.mChara = MChara.Create(Csv("id,birth_bg_id,birth_story_id", "1,8,0"));
        UserData.Get().birthday = 229;
    }

    static bool IsSeen(SubScene screen, string path) =>
        screen.Node.Subtree(includeHidden: false).Any(node => node.Path.EndsWith(path, StringComparison.Ordinal));

    /// <summary>A character whose picture has no layered place: the flat picture is seen under the card and the
    /// date, and is put away with them once the celebration is over.</summary>
    [Fact]
    public void TheFirstCelebrationShowsTheDateOverTheCharactersPicture()
    {
        var screen = CurrentScene.CreateSubScene<PlayerBirthday>();
        screen.SetFirstFlag(true);
        var run = screen.StartRoutine(screen.Drive());
        Pass(2.5f);

        Assert.True(IsSeen(screen, "BgCanvas/BackImage"));
        Assert.True(IsSeen(screen, Card));
        Assert.Equal(
            ("2", "29"),
            (screen.Node.Get<Text>(Card + "/month").Value, screen.Node.Get<Text>(Card + "/day").Value)
        );

        StepUntil(() => run.IsDone);
        Assert.False(IsSeen(screen, "BgCanvas/BackImage"));
        Assert.False(IsSeen(screen, Card));
        Assert.False(IsSeen(screen, "UICanvas/Effect"));
    }
}
