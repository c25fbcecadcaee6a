/*
 * Plays the comment script with five figures of a concert and reads the texts it leaves in the
 * temporary dictionary of its condition data. Each case pairs the figures with a fragment of the
 * comment expected for each.
 */
namespace KelvApp.Tests;

/// <summary>The sample game's audience comments, read quietly as a concert reads them.</summary>
public sealed class ConcertCommentTests : ScriptTest
{
    const int CommentScript = 100;

    /// <summary>
    /// Needs five arguments in the order rank, fans, person, music, piece; fewer would fail on the
    /// index.
    /// </summary>
    Dictionary<string, string> Comments(params string[] args)
    {
        var host = CurrentScene.CreateSubScene<StorySubEvent>();
        host.SetStory(
            StoryType.CONCERT,
            CommentScript,
            args[0],
            args[1],
            args[2],
            args[3],
            args[4],
            is_debug: true,
            is_simple_test: true,
            isStopBgm: true,
            is_black_base: false,
            is_connect: false
        );
        bool done = false;
        host.StartRoutine(Finish(host.DriveConcertResultMessage(), () => done = true));
        StepUntil(() => done);
        return host.conditionData_.tempDict_;

        // Raises the flag only after the whole script has run, so the dictionary is not read half
        // filled.
        static IEnumerator Finish(IEnumerator steps, Action then)
        {
            yield return steps;
            then();
        }
    }

    [Theory]
    [InlineData("0", "100", "3", "100", "1", "まだ音がばらばら", "満員", "トランペット", "完全に", "灯台のうた")]
    [InlineData("5", "40", "0", "99", "9", "伝説の夜", "空いてた", "いい顔", "弾きこんだら", "知らない曲")]
    public void EveryFigureOfTheConcertSetsItsComment(
        string rank,
        string fans,
        string person,
        string music,
        string piece,
        params string[] expected
    )
    {
        var comments = Comments(rank, fans, person, music, piece);
        string[] keys = ["評価", "ファン獲得率", "人物", "完成度", "曲"];
        // Zip pairs by position, so the expected words must follow the order of the keys.
        foreach (var (key, words) in keys.Zip(expected))
            Assert.Contains(words, comments[$"代入・感想_{key}"]);
    }
}
