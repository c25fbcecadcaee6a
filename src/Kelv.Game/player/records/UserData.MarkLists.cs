/*
 * Keeps yes/no marks, by id, of what the player has read, skipped or already seen. Four of the
 * records build on MarkList: their public methods give its IsMarked, Mark and ClearMarks names
 * that suit the subject, and CreateInfo passes Reconcile a test on ids and a list of ids, both
 * drawn from the master tables. Their entries implement IMarkEntry, through which the shared code
 * reaches key and flag whatever an entry calls them. The gallery record stands apart: it holds two
 * plain lists of slots, where being in the list is the mark.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>The characters whose greeting for the player's birthday has been read.</summary>
    public sealed class PlayerBirthdayInfo : MarkList<PlayerBirthdayInfo.One>
    {
        public sealed class One(int chara_id, bool isRead) : IMarkEntry<One>
        {
            public int chara_id { get; } = chara_id;
            public bool isRead { get; private set; } = isRead;

            public void SetRead(bool flag) => isRead = flag;

            /// <summary>
            /// Static on the interface, so generic code that knows only the entry type can build
            /// one from an id and a flag.
            /// </summary>
            static One IMarkEntry<One>.Create(int key, bool flag) => new(key, flag);

            int IMarkEntry<One>.Key => chara_id;

            /// <summary>
            /// The interface offers a setter although isRead has a private one; writes go through
            /// SetRead, so the two cannot drift apart.
            /// </summary>
            bool IMarkEntry<One>.Flag
            {
                get => isRead;
                set => SetRead(value);
            }
        }

        /// <summary>
        /// One switch for the whole record, held apart from the marks by character: SetRead and
        /// InitRead do not assign it here.
        /// </summary>
        public bool isPlayerBDMode;

        public void SetNewIconMode(bool isOn) => isPlayerBDMode = isOn;

        public bool IsRead(int charaId) => IsMarked(charaId);

        public void SetRead(int charaId) => Mark(charaId);

        public void InitRead() => ClearMarks();

        public override void CreateInfo()
        {
            var charas = MasterData.Get().mChara;
            // The test is true only for a character that is found and has birth_story_id 0. An id
            // that Get2 does not find fails the pattern, so the test is false for it. A character
            // with birth_story_id 12 goes into the id list instead.
            Reconcile(
                id => charas.Get2(id) is { birth_story_id: 0 },
                charas.dict.Values.Where(chara => chara.birth_story_id > 0).Select(chara => chara.chara_id)
            );
        }
    }

    /// <summary>The big home banners that the player does not want to see again.</summary>
    public sealed class BigBannerSkipInfo : MarkList<BigBannerSkipInfo.One>
    {
        public sealed class One(int banner_id, bool isSkip) : IMarkEntry<One>
        {
            public int banner_id { get; } = banner_id;
            public bool isSkip { get; private set; } = isSkip;

            public void SetSkip(bool flag) => isSkip = flag;

            static One IMarkEntry<One>.Create(int key, bool flag) => new(key, flag);

            int IMarkEntry<One>.Key => banner_id;

            bool IMarkEntry<One>.Flag
            {
                get => isSkip;
                set => SetSkip(value);
            }
        }

        public bool IsSkip(int bannerId) => IsMarked(bannerId);

        public void SetSkip(int bannerId) => Mark(bannerId);

        public void InitSkip() => ClearMarks();

        public override void CreateInfo()
        {
            var banners = MasterData.Get().mMypageBanner;
            // Unlike the birthday test, this one is also true for an id missing from the table,
            // because a null banner is not a big one. A banner that stops being big matches it
            // too.
            Reconcile(
                id => banners.Get(id) is not { is_big: true },
                banners.dict.Values.Where(banner => banner.is_big).Select(banner => banner.banner_id)
            );
        }
    }

    /// <summary>The time-limited exchange goods that the player has already seen.</summary>
    public sealed class LimitedTradeGoodsOpenInfo : MarkList<LimitedTradeGoodsOpenInfo.One>
    {
        public sealed class One(int goods_id, bool isOpen) : IMarkEntry<One>
        {
            public int goods_id { get; } = goods_id;
            public bool isOpen { get; private set; } = isOpen;

            public void SetOpen(bool flag) => isOpen = flag;

            static One IMarkEntry<One>.Create(int key, bool flag) => new(key, flag);

            int IMarkEntry<One>.Key => goods_id;

            bool IMarkEntry<One>.Flag
            {
                get => isOpen;
                set => SetOpen(value);
            }
        }

        public bool IsOpen(int goodsId) => IsMarked(goodsId);

        public void SetOpen(int goodsId) => Mark(goodsId);

        public void InitOpen() => ClearMarks();

        public override void CreateInfo()
        {
            var table = MasterData.Get().mTradeGoods;
            // Read once, so that the test and the id list judge all goods against the same moment.
            var now = Util.JapaneseDate();
            // True for goods missing from the table, for goods without an end date, and for those
            // whose end lies before now. Goods ending exactly now still count as running.
            bool IsOver(int id) => table.Get(id)?.end_date is not { } end || end < now;
            // The id list is filtered by the same test, so no id can be both over and listed.
            Reconcile(IsOver, table.GetLimitedGoods().Select(goods => goods.goods_id).Where(id => !IsOver(id)));
        }
    }

    /// <summary>After-quest offers to skip: a campaign link by its id, an alignment mission by minus its id.</summary>
    public sealed class CampaignLinkSkipInfo : MarkList<CampaignLinkSkipInfo.One>
    {
        public sealed class One(int id, bool isSkip) : IMarkEntry<One>
        {
            public int id { get; } = id;
            public bool isSkip { get; private set; } = isSkip;

            public void SetSkip(bool flag) => isSkip = flag;

            static One IMarkEntry<One>.Create(int key, bool flag) => new(key, flag);

            int IMarkEntry<One>.Key => id;

            bool IMarkEntry<One>.Flag
            {
                get => isSkip;
                set => SetSkip(value);
            }
        }

        public bool IsSkip(int id) => IsMarked(id);

        public void SetSkip(int id) => Mark(id);

        public void InitSkip() => ClearMarks();

        public override void CreateInfo()
        {
            var master = MasterData.Get();
            // Two tables share one id space here: link 7 is kept as 7 and mission 7 as -7, so they
            // do not collide. A table that is null adds no ids.
            List<int> ids =
            [
                .. master.mCampaignQuestLink?.GetDict().Values.Select(link => link.id) ?? [],
                .. master.mAlignmentMission?.GetDict().Values.Select(mission => -mission.id) ?? [],
            ];
            // The test is never true for id 0, even though neither table may list it. With both
            // tables absent it is true for all other ids.
            Reconcile(id => id != 0 && !ids.Contains(id), ids);
        }
    }

    /// <summary>The slots of the owned cards whose picture the gallery has opened.</summary>
    public sealed class GalleryCardOpenInfo
    {
        /// <summary>
        /// Cards and assist cards are numbered by separate slots, so slot 3 opened in one list says
        /// nothing of slot 3 in the other.
        /// </summary>
        public readonly List<int> openedCardSlots = [];
        public readonly List<int> openedAssistSlots = [];

        public bool IsOpenedCard(int slot) => openedCardSlots.Contains(slot);

        public bool IsOpenedAssistCard(int slot) => openedAssistSlots.Contains(slot);

        public void AddCard(int slot)
        {
            // Keeps a slot from being listed twice when its picture is opened again.
            if (!IsOpenedCard(slot))
                openedCardSlots.Add(slot);
        }

        public void AddAssistCard(int slot)
        {
            if (!IsOpenedAssistCard(slot))
                openedAssistSlots.Add(slot);
        }

        public void Reset()
        {
            openedCardSlots.Clear();
            openedAssistSlots.Clear();
        }
    }
}
