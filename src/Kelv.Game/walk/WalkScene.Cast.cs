/*
 * Draws which characters stand in the left and right rooms of a walk, and on which placement row.
 * SetCharaList2 splits the chapter's candidates into members and specials, draws a size for each
 * room, fills it and hands it to Place, which shuffles it and assigns rows. SetCharaListDBG fills
 * the rooms from a given choice and also ends in Place. The result and the stage's fan rate live
 * in a WalkCharaList, from which ItemGetCheck tells whether an item can be got. The scene's own
 * methods create walkCharaList at need.
 */
namespace KelvApp;

// Who stands in which room, drawn before the walk is shown.
public sealed partial class WalkScene
{
    /// <summary>Spine ids above this are the special characters of a street, drawn after the members.</summary>
    public const int NormalSpineMax = 1010;

    /// <summary>One drawn character and the placement row it stands on (-1 for none).</summary>
    public sealed class SetCharaOne(int chara_id, int id, int costume, int draw_index = -1)
    {
        public int id { get; set; } = id;
        /// <summary>
        /// The spine id of the row in mWalkCharaSet, while id is that row's own id and serves to
        /// look it up again.
        /// </summary>
        public int chara_id { get; set; } = chara_id;
        public int draw_index { get; set; } = draw_index;
        public int costume { get; set; } = costume;
    }

    /// <summary>One candidate of a draw.</summary>
    public sealed class CharaId(int chara_id, int id, int costume_id)
    {
        public int costume_id { get; } = costume_id;
        public int chara_id { get; } = chara_id;
        public int id { get; } = id;
    }

    /// <summary>The cast of both rooms: element 0 is LEFT, 1 is RIGHT.</summary>
    public sealed class WalkCharaList
    {
        public List<List<SetCharaOne>> setCharaOnes { get; set; } = [];
        public int StageFanCompleteRate { get; set; }
        public bool DBG_Flag { get; set; }
        public bool DBG_Fan_Flag { get; set; }
        public int DBG_Fan { get; set; }

        public WalkCharaList() { }

        /// <summary>The debug cast flag is not copied: a copy checks dates against the selected stage.</summary>
        public WalkCharaList(WalkCharaList? other)
        {
            if (other is null)
                return;
            (DBG_Fan_Flag, StageFanCompleteRate, DBG_Fan) = (
                other.DBG_Fan_Flag,
                other.StageFanCompleteRate,
                other.DBG_Fan
            );
            // Each room gets a new list, but the entries are shared with the other cast, so a
            // changed draw_index shows in both.
            foreach (var room in other.setCharaOnes)
                setCharaOnes.Add([.. room]);
        }

        public void SetStageFanCompleteRate(int rate) => StageFanCompleteRate = rate;

        /// <summary>
        /// Turns the fraction into a whole percent, rounded down: 0.456 gives 45.
        /// </summary>
        public static int SelectedStageRate() =>
            (int)MathF.Floor(100 * UserData.Get().GetStageFanCompleteRate(UserData.Get().m_SelectStage));

        public void SetCharaList2(int chapter, bool fanOverride, int fanRate, bool debug)
        {
            Util.Tr($"SetCharaList2_chapter_id={chapter}");
            (DBG_Fan, DBG_Fan_Flag, DBG_Flag) = (fanRate, fanOverride, debug);
            StageFanCompleteRate = fanOverride ? fanRate : SelectedStageRate();

            var master = MasterData.Get();
            List<CharaId> normal = [],
                special = [];
            List<int> items = [];
            foreach (var row in master.mWalkCharaSet?.GetCharaSet(chapter) ?? [])
            {
                var candidate = new CharaId(row.spine_id, row.id, row.costume);
                if (row.spine_id <= NormalSpineMax)
                    normal.Add(candidate);
                else
                {
                    special.Add(candidate);
                    items.Add(row.item_id);
                }
            }

            setCharaOnes.Clear();
            // Without limits for the chapter both rooms are still added, empty, so that elements 0
            // and 1 exist.
            if (master.mWalkMaxChara?.GetChapter(chapter) is not { } limits)
            {
                setCharaOnes.AddRange([
                    [],
                    [],
                ]);
                return;
            }
            int[] most = [Util.RandInt(limits.min, limits.max1), Util.RandInt(limits.min, limits.max1)];
            // The members are split in half with the odd one going right, then capped by max2 and
            // by the room's size. Seven members with max2 at 3 and sizes 5 and 2 give 3 and 2.
            int[] normals =
            [
                Math.Min(Math.Min(normal.Count / 2, limits.max2), most[0]),
                Math.Min(Math.Min((normal.Count + 1) / 2, limits.max2), most[1]),
            ];
            var rows = master.mWalkInit?.GetChapterList(chapter) ?? [];
            for (int k = 0; k < 2; k++)
            {
                Util.Tr($"SetCharaList2___{normals[k]}___{most[k]}");
                // Members that would fill the room give up one place, so that a special can stand
                // there: a size of 3 with 3 members draws 2. A size of 0 gives -1, and the loop
                // does not run.
                int n = normals[k] == most[k] ? normals[k] - 1 : normals[k];
                Util.Tr($"SetCharaList2___charaMaxNum={n}");
                List<SetCharaOne> room = [];
                for (int i = 0; i < n && normal.Count > 0; i++)
                {
                    var pick = normal[Util.RandInt(0, normal.Count - 1)];
                    Util.Tr($"ID = {pick.id}");
                    room.Add(new(pick.chara_id, pick.id, pick.costume_id));
                    // Both rooms draw from the same list, so a candidate taken for the left cannot
                    // be drawn again for the right.
                    normal.Remove(pick);
                }
                // The count grows while the list shrinks, so a room takes at most half of the specials left.
                for (int i = 0; i < special.Count; i++)
                {
                    Util.Tr($"SetCharaList2___chara_set_index={room.Count}RoomMaxNum_{most[k]}");
                    if (room.Count >= most[k])
                        break;
                    // Half is rounded up: from five specials, given space enough, the left room
                    // takes three, and the right then takes one of the remaining two.
                    int at = Util.RandInt(0, special.Count - 1);
                    room.Add(new(special[at].chara_id, special[at].id, special[at].costume_id));
                    special.RemoveAt(at);
                    items.RemoveAt(at);
                }
                setCharaOnes.Add(Place(room, rows, k + 1));
            }
        }

        /// <summary>
        /// Fills the rooms from chosen, which holds indexes into the chapter's candidates and is
        /// read up to the first -1 or its end.
        /// </summary>
        public void SetCharaListDBG(int chapter, IReadOnlyList<int> chosen, bool fanOverride, bool debug)
        {
            (DBG_Fan_Flag, DBG_Flag) = (fanOverride, debug);
            StageFanCompleteRate = fanOverride ? 100 : 0;
            List<CharaId> candidates =
            [
                .. (MasterData.Get().mWalkCharaSet?.GetCharaSet(chapter) ?? []).Select(row => new CharaId(
                    row.spine_id,
                    row.id,
                    row.costume
                )),
            ];
            int n = chosen.TakeWhile(entry => entry != -1).Count();
            Util.Tr($"CharaNumber ={n}");
            // The odd one goes right: five chosen give 2 and 3.
            int[] counts = [n / 2, n - n / 2];
            Util.Tr($"LeftRoom ={counts[0]}");
            Util.Tr($"RightRoom ={counts[1]}");
            setCharaOnes.Clear();
            var rows = MasterData.Get().mWalkInit?.GetChapterList(chapter) ?? [];
            int next = 0;
            for (int k = 0; k < 2; k++)
            {
                List<SetCharaOne> room = [];
                // An index out of range adds nobody, yet next moves on, so the right room still
                // starts at its own share of the choice.
                for (int i = 0; i < counts[k]; i++, next++)
                    if (chosen[next] >= 0 && chosen[next] < candidates.Count)
                        room.Add(
                            new(
                                candidates[chosen[next]].chara_id,
                                candidates[chosen[next]].id,
                                candidates[chosen[next]].costume_id
                            )
                        );
                setCharaOnes.Add(Place(room, rows, k + 1));
            }
        }

        /// <summary>Shuffles the room and gives each entry a free placement row of the room while rows are left.</summary>
        static List<SetCharaOne> Place(List<SetCharaOne> room, List<MWalkInit.One> rows, int location)
        {
            // Each entry draws its key in the room's order, and the sort keeps entries of equal keys in that order.
            var keys = new int[room.Count];
            List<SetCharaOne> shuffled = new(room.Count);
            for (int i = 0; i < room.Count; i++)
            {
                int key = App.Host.Random.Next();
                // keys holds the sorted keys so far, in step with shuffled. Keys 5, 2, 5 for a, b,
                // c give b, a, c: the 2 moves before the 5, and the second 5 stays behind the
                // first.
                int at = i;
                for (; at > 0 && keys[at - 1] > key; at--)
                    keys[at] = keys[at - 1];
                keys[at] = key;
                shuffled.Insert(at, room[i]);
            }
            // These are indexes into the whole chapter list, not into the room's share of it, and
            // draw_index keeps that meaning.
            List<int> free = [.. Enumerable.Range(0, rows.Count).Where(i => rows[i].location == location)];
            foreach (var entry in shuffled)
            {
                // Entries beyond the free rows stay in the room with a draw_index of -1.
                if (free.Count == 0)
                    break;
                int at = Util.RandInt(0, free.Count - 1);
                entry.draw_index = free[at];
                free.RemoveAt(at);
            }
            return shuffled;
        }

        /// <summary>
        /// True if some entry's row has an item, its fan value is reached, and ChackWalkItemGet is
        /// false for it. A StageFanCompleteRate of 45 reaches a fan of 40 but not one of 50.
        /// </summary>
        public bool ItemGetCheck()
        {
            var user = UserData.Get();
            bool found = false;
            foreach (var entry in setCharaOnes.SelectMany(room => room))
            {
                if (entry.id <= 0)
                    continue;
                if (MasterData.Get().mWalkCharaSet?.Get(entry.id) is not { } row)
                {
                    Util.Tr($"SetItemGet_one NULL_{entry.id}_{entry.chara_id}");
                    continue;
                }
                Util.Tr($"SetItemGet_one_{entry.id}_{row.item_id}_{row.fan}_{StageFanCompleteRate}");
                found |= row.item_id > 0 && StageFanCompleteRate >= row.fan && !user.ChackWalkItemGet(row.id);
            }
            return found;
        }
    }

    public void SetCharaList2(int chapter, WalkCharaList? cast)
    {
        // An existing walkCharaList wins over cast, which is then ignored; without a cast a new
        // draw is made even if one exists.
        walkCharaList ??= new WalkCharaList(cast);
        if (cast is null)
            walkCharaList.SetCharaList2(chapter, false, 0, false);
    }

    public void SetCharaList2(int chapter, bool fanOverride, int fanRate, bool debug)
    {
        walkCharaList ??= new WalkCharaList();
        walkCharaList.SetCharaList2(chapter, fanOverride, fanRate, debug);
    }

    public void SetCharaListDBG(int chapter, IReadOnlyList<int> chosen, bool fanOverride, bool debug)
    {
        walkCharaList ??= new WalkCharaList();
        walkCharaList.SetCharaListDBG(chapter, chosen, fanOverride, debug);
    }

    /// <summary>The room lists are shared with the caller, which keeps them for the stage map's marks.</summary>
    public void SetList(List<List<SetCharaOne>>? rooms, WalkCharaList? cast)
    {
        walkCharaList ??= new WalkCharaList(cast);
        // With a cast, rooms is ignored: the line above has copied the cast's rooms, unless a
        // walkCharaList was there already.
        if (rooms is null || cast is not null)
            return;
        walkCharaList.setCharaOnes = [.. rooms];
        walkCharaList.StageFanCompleteRate = WalkCharaList.SelectedStageRate();
    }

    public static void shuffle(List<int> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Util.RandInt(0, list.Count - 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
