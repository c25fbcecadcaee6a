/*
 * Writes three parts of the player's state to account files and reads them back into Player: which
 * characters are open, the voice rewards with their new marks, and the schools of the member list.
 * The saves put in version 1 because ReadVersioned treats a file without a positive version as
 * missing. The first two loads then change nothing, while an empty member list falls back to the
 * school table.
 */
namespace KelvApp;

public static partial class LocalSave
{
    static readonly LocalFile OpenCharaFile = LocalFile.Account(OPEN_CHARA);
    static readonly LocalFile VoiceRewardFile = LocalFile.Account(CHARA_VOICE_REWARD_PATH);
    static readonly LocalFile MemberListFile = LocalFile.Account(MEMBERLIST_NUMBER_PATH);

    /// <summary>
    /// OPEN_CHARA serves as both the file name and the key of the list.
    /// </summary>
    public static void SaveOpenChara() =>
        OpenCharaFile.Write(
            new()
            {
                ["version"] = 1,
                [OPEN_CHARA] = ArrayOf(Player.charaStatus, chara =>
                    new() { ["id"] = chara.Key, ["open_flag"] = Bit(chara.Value.m_OpenChara) }
                ),
            }
        );

    public static void LoadOpenChara()
    {
        // Ids that charaStatus does not hold are skipped, so it must be filled before this runs.
        foreach (var chara in OpenCharaFile.ReadVersioned()?.objects(OPEN_CHARA) ?? [])
            Player.charaStatus.GetValueOrDefault(chara.getInt("id"))?.SetOpenChara(chara.getInt("open_flag") == 1);
    }

    public static void SaveCharaVoiceReward()
    {
        static JSON2Object ToJson(UserData.VoiceRewardList voice) =>
            new()
            {
                ["id"] = voice.Id,
                ["voice_id"] = voice.Voice_id,
                ["type"] = (int)voice.Category,
                ["isNew"] = Bit(voice.isNew),
            };

        var charas = ArrayOf(Player.CharaVoiceRewardList, chara =>
            new() { ["chara"] = chara.Key, ["voice"] = ArrayOf(chara.Value, ToJson) }
        );
        VoiceRewardFile.Write(new() { ["version"] = 1, ["chara_id"] = charas });
    }

    public static void LoadCharaVoiceReward()
    {
        foreach (var chara in VoiceRewardFile.ReadVersioned()?.objects("chara_id") ?? [])
        foreach (var voice in chara.objects("voice"))
            Player.SetVoiceNew(
                chara.getInt("chara"),
                voice.getInt("id"),
                voice.getInt("voice_id"),
                (UserData.VoiceRewardList.RewardType)voice.getInt("type"),
                voice.getInt("isNew") == 1
            );
    }

    public static void SaveMemberListNumber()
    {
        // The two lists belong together by position; Zip stops at the end of the shorter one.
        var schools = Player.member_index.Zip(Player.member_school_id);
        MemberListFile.Write(
            new()
            {
                ["version"] = 1,
                ["memberlist"] = ArrayOf(schools, school =>
                    new() { ["index"] = school.First, ["school_id"] = school.Second }
                ),
            }
        );
    }

    public static void LoadMemberListNumber()
    {
        if (MemberListFile.ReadVersioned() is { } json)
            SetSchools(
                json.objects("memberlist").Select(school => (school.getInt("index"), school.getInt("school_id")))
            );
        // When neither the file nor earlier state gives any entry, the table's schools are taken
        // in the order of GetSortIDList, each with index 1.
        if (Player.member_index.Count == 0)
            SetSchools(Tables.mSchoolTable.GetSortIDList().Select(school => (1, school.id)));

        static void SetSchools(IEnumerable<(int Index, int SchoolId)> schools)
        {
            // The sequence is read after clearing, so it must not be drawn from these lists.
            Player.member_index.Clear();
            Player.member_school_id.Clear();
            foreach (var (index, schoolId) in schools)
            {
                Player.member_index.Add(index);
                Player.member_school_id.Add(schoolId);
            }
        }
    }
}
