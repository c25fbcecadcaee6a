/*
 * Captures a practice result so that player, music and character progress can be compared. The
 * constructor that takes a reply reads the new values from it and the old ones from UserData and
 * FreePracticeData, so it must run while those still hold the old state. The constructor without
 * arguments leaves both dictionaries empty for the debug methods to fill. Finish also copies the
 * "after" records back into the stored statuses.
 */
namespace KelvApp;

public sealed partial class FreePracticeData
{
    /// <summary>The before and after of one finished practice, from which its result is shown.</summary>
    public sealed class Snapshot()
    {
        /// <summary>
        /// Used for a character without a record: level 1, no experience, highest level 1.
        /// </summary>
        static readonly CharaStatusRecord Beginner = new(1, 0, 1);

        internal readonly Dictionary<int, CharaStatusRecord> _beforeCharaStatusDict = [];
        /// <summary>
        /// The order of insertion matters: it breaks ties in Rises, whose sort is stable.
        /// </summary>
        internal readonly OrderedDictionary<int, CharaStatusRecord> _afterCharaStatusDict = [];

        public Snapshot(JSON2Object json)
            : this()
        {
            var player = UserData.Get();
            var practice = Get();
            ResultEffect = json.getInt("eft");
            (BeforePlayerLevel, BeforePlayerExp) = (player.playerLv, player.playerExp);
            (AfterPlayerLevel, AfterPlayerExp) = (json.getInt("rnk"), json.getInt("exp"));
            // Takes the smaller of the reply's gain and the table's figure for the old level and
            // experience: a gain of 500 against a figure of 120 is shown as 120.
            RewardPlayerExp = Math.Min(
                json.getInt("addexp"),
                Tables.mExp.NextMaxLv(BeforePlayerLevel, BeforePlayerExp)
            );
            RewardMoney = json.getInt("rwdmny");
            RewardIDList = json.ints("bonuses");
            // Relies on the MenuID of the practice being finished. If the menu or its music isn't
            // in the tables, or the player has no record of the music, the old experience is 0.
            if (
                Tables.mFreePracticeMenu?.Get(practice.MenuID) is { } menu
                && Tables.mMainQuestBgm.Get(menu.BgmID) is { } bgm
            )
                BeforeBgmExp = player.GetBattleBgm(bgm.bgm_id)?.m_Exp ?? 0;
            AfterBgmExp = json.getInt("afbgmexp");
            foreach (var chara in json.objects("charaData"))
            {
                int id = chara.getInt("id");
                // A character without an earlier status gets no "before" entry, which is what
                // makes GetBeforeCharaStatus return false.
                if (practice._charaStatusDict.TryGetValue(id, out var before))
                    _beforeCharaStatusDict[id] = before;
                _afterCharaStatusDict[id] = CharaStatusRecord.From(chara);
            }
        }

        public int ResultEffect { get; }
        public int RewardPlayerExp { get; }
        public int RewardMoney { get; }
        public IReadOnlyList<int> RewardIDList { get; } = [];
        public int BeforePlayerLevel { get; }
        public int AfterPlayerLevel { get; }
        public int BeforePlayerExp { get; }
        public int AfterPlayerExp { get; }
        public int BeforeBgmExp { get; }
        public int AfterBgmExp { get; }
        public bool IsPlayerLevelUp => BeforePlayerLevel < AfterPlayerLevel;
        /// <summary>
        /// Compares experience, not levels, so any gain makes it true.
        /// </summary>
        public bool IsBgmLevelUp => BeforeBgmExp < AfterBgmExp;

        /// <summary>
        /// The out values are filled either way; false means that they are the beginner's.
        /// </summary>
        public bool GetBeforeCharaStatus(int charaId, out int level, out int exp, out int maxLevel)
        {
            (level, exp, maxLevel) = Before(charaId);
            return _beforeCharaStatusDict.ContainsKey(charaId);
        }

        public bool GetAfterCharaStatus(int charaId, out int level, out int exp, out int maxLevel)
        {
            (level, exp, maxLevel) = _afterCharaStatusDict.GetValueOrDefault(charaId, Beginner);
            return _afterCharaStatusDict.ContainsKey(charaId);
        }

        public IReadOnlyList<(int CharaID, int Before, int After)> GetLevelUpCharaIDList() =>
            Rises((_, level) => level);

        /// <summary>
        /// Without the level table both totals are 0, so the list is empty.
        /// </summary>
        public IReadOnlyList<(int CharaID, int Before, int After)> GetBonusUpCharaIDList() =>
            Rises((charaId, level) => Tables.mFreePracticeLv?.GetTotalStatusBonus(charaId, level) ?? 0);

        CharaStatusRecord Before(int charaId) => _beforeCharaStatusDict.GetValueOrDefault(charaId, Beginner);

        /// <summary>
        /// Keeps only the characters whose value grew. One with no "before" record counts from
        /// level 1, so a first record at level 2 gives (1, 2), while one at level 1 is left out.
        /// Characters missing from the table sort last.
        /// </summary>
        List<(int CharaID, int Before, int After)> Rises(Func<int, int, int> valueAtLevel) =>
            [
                .. _afterCharaStatusDict
                    .Select(chara =>
                        (
                            Id: chara.Key,
                            Before: valueAtLevel(chara.Key, Before(chara.Key).Level),
                            After: valueAtLevel(chara.Key, chara.Value.Level)
                        )
                    )
                    .Where(chara => chara.Before < chara.After)
                    .OrderBy(chara => Tables.mChara.Get(chara.Id)?.sort_id ?? int.MaxValue),
            ];
    }
}
