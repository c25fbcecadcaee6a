/*
 * Builds the two levels of story lists: groups first, such as chapters, members, events or
 * campaigns, and then the stories of the group pressed. The Get...Scroll methods collect group ids
 * and pass them to ShowGroups, which clears the category's level flag; a group button gathers its
 * stories and calls Select, which sets it. Both ways end in CreateScroll, whose rows
 * UpdateUseItemScrollButton fills from editScrollItemList_, using that flag to tell group ids from
 * story ids. A story button ends the path by storing the story and asking for PLAY.
 */
namespace KelvApp;

public sealed partial class DebugStoryPlay
{
    const int Millions = 1_000_000;
    const int ChapterOfPrelude = 9;

    SavingScrollObject? editScrollObj_;
    /// <summary>
    /// The ids behind the list on show, group ids or story ids according to the level flag.
    /// </summary>
    readonly List<int> editScrollItemList_ = [];
    /// <summary>
    /// The row objects in the order they were added to the scroll object; the row filler finds its
    /// row here by place.
    /// </summary>
    readonly List<Node> editScrollObjList_ = [];

    IEnumerable<MStorySubEventData.One> Stories => m_MasterData.mStorySubEventData.dictKeyEventTypeAndId_.Values;

    /// <summary>
    /// Evaluated anew on each use. The group lists call it once per candidate row, so their cost
    /// grows with rows times stories.
    /// </summary>
    IEnumerable<MStorySubEventData.One> OfType(int type) => Stories.Where(story => story.subEventType_ == type);

    MChara.One? Chara(int id) => m_MasterData.mChara.GetAll().Find(id);

    /// <summary>
    /// The old list is emptied before ids is read, so ids must not be drawn from
    /// editScrollItemList_ itself.
    /// </summary>
    void ShowList(IEnumerable<int> ids)
    {
        ReleaseEditScroll();
        editScrollItemList_.AddRange(ids);
        CreateScroll();
    }

    /// <summary>
    /// Shows the upper level of a category. The level flag comes by reference, so clearing it here
    /// changes the category's own field.
    /// </summary>
    void ShowGroups(ref bool level, IEnumerable<int> ids, string countFormat)
    {
        (level, m_ChapterID) = (false, 0);
        // Read out in full before the old list is released, which also gives the count for the
        // log.
        List<int> list = [.. ids];
        ReleaseEditScroll();
        editScrollItemList_.AddRange(list);
        Util.Tr(string.Format(countFormat, list.Count));
        CreateScroll();
    }

    void GetMainChapterScroll() =>
        ShowGroups(
            ref m_isChapterSelected,
            m_MasterData.mChapterTitle.dict.Values.Select(row => row.id),
            "ChapterNum={0}"
        );

    void GetCharacterScroll() => ShowGroups(ref m_isCharaSelected, CharasWith(StoryType.CHARA), "CharaNum={0}");

    void GetWALKCharacterScroll() =>
        ShowGroups(ref m_isCharaSelected, CharasWith(StoryType.WALK), "WALKデート：CharaNum={0}");

    /// <summary>
    /// Members with at least one story of the type, in the order of the master data. Any stops at
    /// the first match, and a member appears once however many stories it has.
    /// </summary>
    IEnumerable<int> CharasWith(int type) =>
        m_MasterData
            .mChara.GetAll()
            .Values.Where(chara => OfType(type).Any(story => story.charaID_ == chara.chara_id))
            .Select(chara => chara.chara_id);

    void GetCardCharacterScroll() =>
        ShowGroups(
            ref m_isCardCharaSelected,
            m_MasterData
                .mChara.GetAll()
                .Values.Where(chara => OfType(StoryType.CARD).Any(story => CardChara(story) == chara.chara_id))
                .Select(chara => chara.chara_id)
                .Order(),
            "CharaNum={0}"
        );

    /// <summary>The member of a member's story or walk date: the two digits of its full id above the last four.</summary>
    static long MemberOf(MStorySubEventData.One story) => story.idLong_ / 10000 % 100;

    /// <summary>The member whose card a card story is: the three digits of its full id above the last five.</summary>
    static long CardChara(MStorySubEventData.One story) => story.idLong_ / 100000 % 1000;

    void GetEventScroll()
    {
        List<MEventSchedule.One> rows =
        [
            .. (m_MasterData.mEventSchedule?.dict.Values ?? Enumerable.Empty<MEventSchedule.One>()).Where(row =>
                OfType(StoryType.EVENT).Any(story => story.event_id == row.event_id)
            ),
        ];
        foreach (var row in rows)
            Util.Tr($"{row.event_id}");
        // Sorted by the last day and then reversed whole, so that of equal days the later row comes first.
        var ordered = rows.OrderBy(row => row.event_end.ToDayInt()).Reverse().Select(row => row.event_id);
        ShowGroups(ref m_isEventSelected, ordered, "EventNum={0}");
    }

    void GetCampeignScroll()
    {
        var ordered = (m_MasterData.mCampaign?.dict.Values ?? Enumerable.Empty<MCampaign.One>())
            .Where(row => OfType(StoryType.CANPAIGN).Any(story => story.campaign_id == row.id))
            .OrderBy(row => row.loginMinDate?.ToDayInt() ?? 0)
            .Reverse()
            .Select(row => row.id);
        // Group 0 is put in front whether or not a campaign row has that id, so the list has an
        // entry even without campaign data.
        ShowGroups(ref m_isCampaignSelected, [0, .. ordered], "CampaignNum={0}");
    }

    /// <summary>The chapter of a main story: its thousands digit for the prelude's numbers, else its hundred-thousands.</summary>
    public static long ChapterOf(long idLong) =>
        idLong / Millions % 10 == ChapterOfPrelude ? idLong / 1000 % 10 : idLong / 100000 % 10;

    void CreateChapterButton(QRWCommonButton button, int id) =>
        button.SetOnClick(() =>
        {
            Util.Tr($"Chapter{id + 1}");
            List<int> found =
            [
                .. OfType(StoryType.MAIN)
                    .Where(story => ChapterOf(story.idLong_) == id)
                    .OrderBy(story => story.idLong_)
                    .Select(story => story.subEventID_),
            ];
            Select(StoryType.MAIN, id, found);
            Util.Tr($"Chapter{id + 1}:StoryNum={editScrollItemList_.Count}");
            Util.Tr($"Chapter{id + 1}:Contents{found.Count}");
        });

    void CreateCharaButton(QRWCommonButton button, int id) =>
        button.SetOnClick(() =>
        {
            // Walk dates and member stories share this button and one level flag, so the category
            // in force at the press decides which type is listed.
            int type = m_MainExec == MainExec.WALKDATE ? StoryType.WALK : StoryType.CHARA;
            Util.Tr($"Chara{id}:{Chara(id)?.name}");
            Select(type, id, StoriesOf(type, story => MemberOf(story) == id));
            Util.Tr($"Chara{id}:StoryNum={editScrollItemList_.Count}");
        });

    void CreateCharaCardButton(QRWCommonButton button, int id) =>
        button.SetOnClick(() =>
        {
            Util.Tr($"Chara{id}:{Chara(id)?.name}");
            Select(StoryType.CARD, id, StoriesOf(StoryType.CARD, story => CardChara(story) == id));
            Util.Tr($"Chara{id}:StoryNum={editScrollItemList_.Count}");
        });

    void CreateEventButton(QRWCommonButton button, int id) =>
        button.SetOnClick(() =>
        {
            Util.Tr($"Chapter{id + 1}");
            // Holds at least one story for a listed event, because GetEventScroll keeps only
            // events that have one; first[0] below relies on this.
            var first = OfType(StoryType.EVENT)
                .Where(story => story.event_id == id)
                .OrderBy(story => story.idLong_)
                .ToList();
            List<int> ids = [.. first.Select(story => story.subEventID_)];
            if (m_MasterData.mEventList?.dict.Find(id)?.type == EventType.SECONDO)
            {
                Util.Tr("SV");
                // The id without its last five digits, shared by the stories to be added: 2301205
                // and 2301200 both give 23, but the second is left out for ending in 00. Stories
                // of every type are searched here, not only event stories.
                int part = (int)(first[0].idLong_ / 100000);
                ids.AddRange(
                    Stories
                        .Where(story => story.idLong_ / 100000 == part && story.idLong_ % 100 != 0)
                        .OrderBy(story => story.idLong_)
                        .Select(story => story.subEventID_)
                );
                // Merges the two runs into one order by sub event id, which replaces the order by
                // full id.
                ids.Sort();
            }
            Select(StoryType.EVENT, id, ids);
            Util.Tr($"Chapter{id + 1}:StoryNum={editScrollItemList_.Count}");
            Util.Tr($"Chapter{id + 1}:Contents{first.Count}");
        });

    void CreateEx_CampaignButton(QRWCommonButton button, int id) =>
        button.SetOnClick(() =>
        {
            Util.Tr($"Campaign{id}");
            var found = StoriesOf(StoryType.CANPAIGN, story => story.campaign_id == id);
            // Group 0 lists its stories from the highest full id down, the other campaigns from
            // the lowest up.
            if (id == 0)
                found.Reverse();
            Select(StoryType.CANPAIGN, id, found);
            Util.Tr($"Campaign{id + 1}:StoryNum={editScrollItemList_.Count}");
            Util.Tr($"Campaign{id}:Contents{found.Count}");
        });

    void CreateStoryButton(QRWCommonButton button, int id) =>
        button.SetOnClick(() =>
        {
            Util.Tr($"SubeventID={id}");
            (m_StoryID, m_MainExec) = (id, MainExec.PLAY);
        });

    List<int> StoriesOf(int type, Func<MStorySubEventData.One, bool> test) =>
        [.. OfType(type).Where(test).OrderBy(story => story.idLong_).Select(story => story.subEventID_)];

    void Select(int type, int group, List<int> stories)
    {
        // Flag, type and group are set before the list is built, because the row filler reads the
        // flag to choose its case and the type to look up each story.
        LevelOf(type) = true;
        (m_StoryType, m_ChapterID) = (type, group);
        ShowList(stories);
    }

    /// <summary>The level flag of the category that lists stories of a type.</summary>
    ref bool LevelOf(int type)
    {
        switch (type)
        {
            case StoryType.MAIN:
                return ref m_isChapterSelected;
            case StoryType.CARD:
                return ref m_isCardCharaSelected;
            case StoryType.EVENT:
                return ref m_isEventSelected;
            case StoryType.CANPAIGN:
                return ref m_isCampaignSelected;
            default: // a member's stories and walk dates
                return ref m_isCharaSelected;
        }
    }

    void CreateScroll()
    {
        int count = editScrollItemList_.Count;
        editScrollObj_ = new SavingScrollObject(m_ScrollLayer, 1100, 730).Position(20, -10).Padding(50, 10).Spacing(10);
        // Makes one row more than there are entries, and at least six: 0 or 3 entries give 6 rows,
        // 40 give 41. ObjectCommit still receives the true count.
        for (int i = 0; i < Math.Max(count, 5) + 1; i++)
        {
            var row = editListOne_LongName.Clone();
            row.SetActive(true);
            editScrollObj_.AddObject(row, row.Size.X, row.Size.Y, UpdateUseItemScrollButton);
            // Added in step with AddObject, so that a place in the pool means the same row in
            // both.
            editScrollObjList_.Add(row);
        }
        editScrollObj_.ObjectCommit(count, true).SetDebugScrollBar();
    }

    /// <summary>
    /// Empties the ids as well as the rows, so a late update of the old list fails the bounds check
    /// in UpdateUseItemScrollButton. With no list on show it changes nothing.
    /// </summary>
    void ReleaseEditScroll()
    {
        editScrollItemList_.Clear();
        editScrollObj_?.Release();
        editScrollObj_ = null;
        editScrollObjList_.Clear();
    }
}
