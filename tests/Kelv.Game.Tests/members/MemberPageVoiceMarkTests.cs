/*
 * Plays two visits against one local save: a first voice is marked and saved, the page is opened,
 * then a second voice is marked and saved. The final reload shows whether opening the page kept
 * the first mark, since the second save would otherwise write its loss.
 */
namespace KelvApp.Tests;

/// <summary>Which of a member's voices stay marked as heard across visits to the member's page.</summary>
public sealed class MemberPageVoiceMarkTests : ScreenTest
{
    const int TrustRewards = 21702;
    const int FreePractice = 21320;

    public MemberPageVoiceMarkTests()
    {
        UseTheSample();
    }

    [Fact]
    public void AVoiceHeardOnAnEarlierVisitStaysHeardWhenAnotherIsHeardLater()
    {
        Player.CreateCharaVoiceRewardList();
        var (member, voices) = Player.CharaVoiceRewardList.First(chara => chara.Value.Count >= 2);
        var (earlier, later) = (voices[0], voices[1]);
        MarkHeard(member, earlier);
        LocalSave.SaveCharaVoiceReward();

        // Both replies are set up before the page runs, because its routine sends these commands
        // itself.
        Serve(TrustRewards, """ "result":0 """);
        Serve(FreePractice);
        var page = CurrentScene.CreateSubScene<CharaListTest>();
        page.DisplayedCharaID = member;
        page.StartRoutine(page.Drive());
        StepUntil(() => Commands.Contains(TrustRewards));
        Step(App.StepsPerSecond);

        // The page saves every mark whenever a voice is played on it.
        MarkHeard(member, later);
        LocalSave.SaveCharaVoiceReward();

        // The list is built before the load because the saved marks are applied to its entries.
        Player.CreateCharaVoiceRewardList();
        LocalSave.LoadCharaVoiceReward();
        var marks = Player.GetCharaVoiceReward(member)!;
        Assert.Equal([false, false], marks.Take(2).Select(voice => voice.isNew));
    }

    static void MarkHeard(int member, UserData.VoiceRewardList voice) =>
        Player.SetVoiceNew(member, voice.Id, voice.Voice_id, voice.Category, false);
}
