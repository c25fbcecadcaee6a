/*
 * Turns a concert's outcome into audience remarks and shows them over the stage. GetComment runs a
 * story script with the five arguments from CommentArguments and keeps the texts it assigns in
 * five string fields. CommentStep later chooses among those fields by rank, may mix in a boss
 * line, and plays each text in the window of the same index. GetComment must therefore have
 * finished, with the score already set, before CommentStep runs; otherwise the fields are still
 * empty and their windows stay unused.
 */
namespace KelvApp;

// What the audience says afterwards: a quiet script sets the texts, and up to five windows show them.
public sealed partial class Concert
{
    const int CommentWindows = 5;
    /// <summary>
    /// The longest the windows stay up; a tap ends the wait sooner.
    /// </summary>
    const float CommentSeconds = 5;
    const int CommentStage = 9;
    /// <summary>
    /// Both ends count: a seat is a candidate for the personal remark only with a spine_id from 1
    /// to 20.
    /// </summary>
    const int FirstCastCharacter = 1;
    const int LastCastCharacter = 20;
    const int FullCompleteness = 100;

    /// <summary>One speech window over the stage.</summary>
    sealed class Comment(Node window)
    {
        public Animator m_Anim { get; } = window.Get<Animator>();
        public Text m_Text { get; } = window.Get<Text>("Window/Text");

        public void Play(string text)
        {
            // The text is set before the animation starts, so the window does not open on its
            // previous words.
            m_Text.Value = text;
            m_Anim.Play("Play");
        }

        public void End() => m_Anim.Play("End");
    }

    string m_RankComment = "";
    string m_FanRateComment = "";
    string m_UniqueComment = "";
    string m_MusicLvComment = "";
    string m_MusicComment = "";

    IEnumerator GetComment()
    {
        var story = CreateSubScene<StorySubEvent>();
        // Comparing with one less than the version lets that version itself pass. From there on
        // the concert's own row names the script, with 0 when there is no row; older servers use
        // one common script.
        int id =
            ConstData.ServerVersion > ConstData.Version_1_07_00 - 1
                ? m_ConcertMain?.result_script ?? 0
                : m_MasterData.mUtility.concert_comment_script;
        string[] args = CommentArguments();
        story.SetStory(
            StoryType.CONCERT,
            id,
            args[0],
            args[1],
            args[2],
            args[3],
            args[4],
            is_debug: true,
            is_simple_test: true,
            isStopBgm: true,
            is_connect: false
        );
        yield return story.DriveConcertResultMessage();

        var texts = story.conditionData_.tempDict_;
        foreach (var (key, value) in texts)
            Util.Tr($"■{key} : {value}");
        // These keys must match the names the script assigns. A missing or null entry becomes an
        // empty string, which CommentStep skips and whose Length it can read.
        m_RankComment = texts.GetValueOrDefault("代入・感想_評価") ?? "";
        m_FanRateComment = texts.GetValueOrDefault("代入・感想_ファン獲得率") ?? "";
        m_UniqueComment = texts.GetValueOrDefault("代入・感想_人物") ?? "";
        m_MusicLvComment = texts.GetValueOrDefault("代入・感想_完成度") ?? "";
        m_MusicComment = texts.GetValueOrDefault("代入・感想_曲") ?? "";
        ReleaseSubScene(story);
    }

    string[] CommentArguments()
    {
        // The script's rank scale starts one lower than the score's: a total rank of 3 is passed
        // as "2".
        int rank = m_Score.m_TotalRank - 1;
        if (m_IsNpc)
            return [$"{rank}", $"{m_FanRate}", "0", $"{FullCompleteness}", "0"];

        int person;
        if (m_IsEvent)
        {
            // Characters are not made distinct, so one with two cards in the deck is twice as
            // likely to be picked.
            var cards = m_UserData
                .GetConcertDeck()
                .m_Slots.Where(member => member.m_SlotID > 0)
                .Select(member => m_UserData.GetHave(member.m_SlotID)?.chara_id ?? 0)
                .ToList();
            person = Pick(cards);
        }
        else
            person = Pick(
                m_ConcertMain
                    ?.pos.Select(seat => seat.spine_id)
                    .Where(id => id is >= FirstCastCharacter and <= LastCastCharacter)
                    .ToList()
                    ?? []
            );
        // Rounded down to a whole percent: a rate of 0.759 gives 75, and 100 needs the full rate.
        int completeness = m_IsHighScoreConcert
            ? FullCompleteness
            : Util.Floor(m_UserData.ConcertMusicExpRate(m_SelectQuest) * 100);
        // An area that target mode did not find has no music to name.
        int music = m_MainQuestArea?.bgm ?? 0;
        return [$"{rank}", $"{m_FanRate}", $"{person}", $"{completeness}", $"{music}"];

        // Nobody to pick from names nobody, rather than failing.
        static int Pick(List<int> candidates) =>
            candidates.Count == 0 ? 0 : candidates[Util.RandInt(0, candidates.Count - 1)];
    }

    IEnumerator CommentStep()
    {
        bool everyComment = m_IsNpc || m_MainQuest?.stage_id == CommentStage;
        // The position in this list is also the window's index, so order matters. Below B the list
        // has two texts, from B three, from S all five.
        List<string> texts = everyComment
            ? [m_RankComment, m_FanRateComment, m_UniqueComment, m_MusicLvComment, m_MusicComment]
            :
            [
                m_RankComment,
                m_FanRateComment,
                .. m_Score.m_TotalRank >= ScoreRank.B ? [m_UniqueComment] : Array.Empty<string>(),
                .. m_Score.m_TotalRank >= ScoreRank.S ? [m_MusicLvComment, m_MusicComment] : Array.Empty<string>(),
            ];
        if (
            !everyComment
            && ConstData.ServerVersion > ConstData.Version_1_07_00 - 1
            && m_Reward.m_EvtPtUpBoss > 0
            && m_MasterData.mBossEnemyEncount.GetEventBoss(m_MainQuest?.stage_id ?? 0) is { } encounter
            && m_MasterData.mBossEnemy.Get(encounter.boss_enemy_id) is { concert_text: { Length: > 0 } bossText }
        )
        {
            string line = bossText.Replace("|", "\n");
            // A full list of five gives up a random remark to the boss line, so the count stays at
            // five; a list of two or three grows by one instead.
            if (texts.Count > 4)
                texts[Util.RandInt(0, texts.Count - 1)] = line;
            else
                texts.Add(line);
        }

        List<Comment> shown = [];
        foreach (var (index, text) in texts.Index())
            if (text.Length > 0 && index < m_Comment.Count)
            {
                m_Comment[index].Play(text);
                shown.Add(m_Comment[index]);
            }

        bool tapped = false;
        m_SkipBackButton.SetActive(true);
        m_SkipBackButton.Get<QRWCommonButton>().SetOnClick(() => tapped = true);
        yield return WaitForSeconds(CommentSeconds, () => !tapped);
        m_SkipBackButton.SetActive(false);
        // Only windows that played get the closing animation.
        foreach (var comment in shown)
            comment.End();
    }
}
