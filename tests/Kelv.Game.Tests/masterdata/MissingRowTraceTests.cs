/*
 * Pins the exact trace line that a master table writes when a look-up finds nothing, and the
 * silence of the tables that write none. Misses pairs each look-up with its expected line, and the
 * single test runs them in turn, each under its own log capture. The table is created inside the
 * delegate, so a marked line written during creation would count too. Wording differs between
 * tables in key names, separators and even the table named: the lines for MBoxGachaDrop name
 * MBoxDrop and MBoxGachaGroup. A shared message format would therefore break some entries.
 */
namespace KelvApp.Tests;

public class MissingRowTraceTests : GameTest
{
    /// <summary>
    /// A header without data rows, so a look-up by any key must miss. Two entries in Misses need a
    /// row instead: item_1 = 0 and ui_target = 0 make the row for 5 exist while holding nothing
    /// that the look-up accepts.
    /// </summary>
    static readonly byte[] NoRows = Csv("id");

    /// <summary>Each look-up of a row that is not there, with the trace line it writes; null for one that writes none.</summary>
    static readonly (Action Lookup, string? Line)[] Misses =
    [
        (() => MGalleryMusic.Create(NoRows).Get(5), "■id = 5 does not exist in MGalleryMusic"),
        (() => MGalleryMovie.Create(NoRows).Get(5), "■id = 5 does not exist in MGalleryMovie"),
        (() => MSurveyManage.Create(NoRows).GetBannerName(5), "■id = 5 does not exist in MSurveyManage"),
        (() => MFriendIncentive.Create(NoRows).Get(5), null),
        (() => MFriendIncentiveRate.Create(NoRows).Get(5), null),
        (() => MHelpTutorial.Create(NoRows).Get(5), null),
        (() => MPlayerAvatar.Create(NoRows).Get(5), "■avatar_id = 5 does not exist in MPlayerAvatar"),
        (() => MNonplayerAvatar.Create(NoRows).Get(1005), "■avatar_id = 1005 does not exist in MNonplayerAvatar"),
        (() => MConcertMainChara.Create(NoRows).Get(5), "■concert_id = 5 does not exist in MConcertMainChara"),
        (() => MConcertBowChara.Create(NoRows).Get(5), "■pos_id = 5 does not exist in MConcertBowChara"),
        (() => MExtraStory.Create(NoRows).Get(5), null),
        (() => MEventDuet.Create(NoRows).Get(5), "■event_id = 5 does not exist in MEventDuet"),
        (() => MEventDuetStory.Create(NoRows).Get(5, 1), null),
        (
            () => MBingorouletteGroup.Create(NoRows).Get_FromBingo(5),
            "■bingoroulette_id = 5 does not exist in MBingorouletteGroup"
        ),
        (
            () => MBingorouletteGroup.Create(NoRows).Get_FromEvent(5),
            "■event_id = 5 does not exist in MBingorouletteGroup"
        ),
        (
            () => MBingorouletteSheets.Create(NoRows).Get_FromBingoCard(5),
            "■bingocard_id = 5 does not exist in MBingorouletteSheets"
        ),
        (() => MRouletteDrop.Create(NoRows).Get(5, 2), "■bingocard_id = 5 & prize = 2 does not exist in MRouletteDrop"),
        (() => MBingoDrop.Create(NoRows).Get(5, 2), "■bingocard_id = 5 & line = 2 does not exist in MBingoDrop"),
        (
            () => MBingoMiniCharaVoice.Create(NoRows).GetTop(5),
            "■chara_id = 5 & top does not exist in MBingoMiniCharaVoice"
        ),
        (
            () => MBingoMiniCharaVoice.Create(NoRows).GetRoulette(5),
            "■chara_id = 5 & roulette does not exist in MBingoMiniCharaVoice"
        ),
        (
            () => MBingoMiniCharaVoice.Create(Csv("id,item_1", "5,0")).GetItem(5),
            "■chara_id = 5 & item does not exist in MBingoMiniCharaVoice"
        ),
        (
            () => MBingoMiniCharaVoice.Create(NoRows).GetComplete(5),
            "■chara_id = 5 & complete does not exist in MBingoMiniCharaVoice"
        ),
        (() => MBoxGachaGroup.Create(NoRows).Get_FromEvent(5), "■event_id = 5 does not exist in MBoxGachaGroup"),
        (() => MBoxGachaDrop.Create(NoRows).Get(5), "■id = 5 does not exist in MBoxDrop"),
        (
            () => MBoxGachaDrop.Create(NoRows).GetRequiredItem(5, 2),
            "■event_id = 5 & box_order= 2 does not exist in MBoxGachaGroup"
        ),
        (() => MEnemyType.Create(NoRows).IsType(5, 1), "■enemy_type = 5 does not exist in MEnemyType"),
        (() => MEnemy.Create(NoRows).Get(5), "■enemy_id = 5 does not exist in MEnemy"),
        (() => MLiveMobSD.Create(NoRows).GetType(5), "■sd_id = 5 does not exist in MLiveMobSD"),
        (() => MBossEnemy.Create(NoRows).Get(5, 2), "■boss_enemy_id = 5 && lv = 2 does not exist in MBossEnemy"),
        (() => MBossEnemy.Create(NoRows).Get(5), "■boss_enemy_id = 5 does not exist in MBossEnemy"),
        (() => MBossEnemyEncount.Create(NoRows).GetEventBoss(5), "■stage_id = 5 does not exist in MBossEnemyEncount"),
        (
            () => MBossEnemyEncount.Create(Csv("stage_id,ui_target", "5,0")).GetUITarget(5),
            "■stage_id = 5 & ui_target = true does not exist in MBossEnemyEncount"
        ),
        (() => MSkillFactor.Create(NoRows).Get(5), "■factor_id = 5 does not exist in MSkillFactor"),
        (() => MActiveSkill.Create(NoRows).Get(5), "■skill_id = 5 does not exist in MActiveSkill"),
        (() => MConcertSkill.Create(NoRows).Get(5), "■skill_id = 5 does not exist in MConcertSkill"),
        (() => MLinkSkill.Create(NoRows).Get(5), "■skill_id = 5 does not exist in MLinkSkill"),
        (
            () => MAchievement.Create(NoRows).Get(12, MAchievement.Rank.RANK02),
            "■Achievement = groupid12 rankRANK02 does not exist in MAchievement"
        ),
        (
            () => MAchievement.Create(NoRows).Get(12, (MAchievement.Rank)9),
            "■Achievement = groupid12 rank9 does not exist in MAchievement"
        ),
        (() => MAchievement.Create(NoRows).Get(12), null),
        (() => MPassiveSkill.Create(NoRows).Get(5), null),
        (() => MSkillType.Create(NoRows).Get(5), null),
        (() => MRentalSkill.Create(NoRows).Get(5), null),
        (() => MAssistSkill.Create(NoRows).Get(5, 1), null),
    ];

    [Fact]
    public void A_missing_row_is_traced_in_its_tables_own_words_or_not_at_all()
    {
        // Debug mode is on for the whole list, so a null entry states that the table stays silent
        // even then, not that tracing was switched off.
        App.Host.DebugMode = true;
        // The first mismatch ends the loop, so entries after it stay unchecked until that one
        // passes.
        foreach (var (lookup, line) in Misses)
        {
            // The capture is disposed at the end of each turn. Were it shared, lines from earlier
            // look-ups would still be in the text and the comparison with a single expected line
            // would fail from the second traced entry on.
            using var log = new CapturedLog();
            // The returned value is dropped, but the call must still return: an exception from a
            // missing row fails the test before the log is compared.
            lookup();
            // Whole lists are compared, so a look-up that traces its line twice fails just like
            // one that traces nothing. Only lines starting with the mark count; other log output
            // and the empty piece after a final line break are filtered out. For MEnemy the list
            // must be exactly one element, "■enemy_id = 5 does not exist in MEnemy".
            Assert.Equal(line is null ? [] : [line], log.Text.Split('\n').Where(text => text.StartsWith('■')));
        }
    }
}
