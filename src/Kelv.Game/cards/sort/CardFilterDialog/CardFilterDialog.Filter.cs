namespace KelvApp;

public sealed partial class CardFilterDialog
{
    /// <summary>
    /// The sort and filter state of the gallery's cards: a sort type and four rows (owned state, rarity, attribute,
    /// member), each a mask in which bit i stands for the button at position i + 1; position 0 is the row's All.
    /// </summary>
    public sealed class GalleryCardSortFilter : MaskSortFilter<GalleryCardSortFilter.SortType>
    {
        public enum SortType
        {
            RARITY,
            ATTR,
            ADD_CARD,
            GET_INDEX,
            CHARA_ID,
            NUM,
            INIT = RARITY,
        }

        public const int SORT_BUTTON_NUM = 5;
        public const int NODE_STATE = 0;
        public const int NODE_RARITY = 1;
        public const int NODE_PROPERTY = 2;
        public const int NODE_CHARA = 3;
        public const int NODE_TYPE_NUM = 4;
        const int OthersKey = CardSortWindow.CardSortFilter.OTHER_CHARA_ID;
        const int TopBit = 1 << 31;

        /// <summary>Where each member's button sits in the member row, shared by every state; 0 is All, 32 the others.</summary>
        public static readonly Dictionary<int, int> FilterCharaDict = [];

        public readonly int[] FILTER_BUTTON_NUM = [2, 4, 3, 20];

        public GalleryCardSortFilter()
            : base(SortType.INIT) => FilterReset();

        public GalleryCardSortFilter(GalleryCardSortFilter other)
            : base(SortType.INIT) => Set(other);

        public static string SortName(SortType type) =>
            type switch
            {
                SortType.RARITY => "レアリティ",
                SortType.ATTR => "属性",
                SortType.ADD_CARD => "追加順",
                SortType.GET_INDEX => "入手順",
                SortType.CHARA_ID => "キャラ",
                _ => "",
            };

        /// <summary>The mask of a row that accepts everything; the member row's also has the top bit.</summary>
        public int AllValue(int row)
        {
            int low = LowBits(FILTER_BUTTON_NUM[row] < 0 ? 31 : FILTER_BUTTON_NUM[row] % 32);
            return row == NODE_CHARA ? low | TopBit : low;
        }

        public void FilterReset()
        {
            filterState_.Clear();
            FILTER_BUTTON_NUM[NODE_CHARA] = FilterCharaDict.Count - 1;
            for (int row = 0; row < NODE_TYPE_NUM; row++)
                filterState_[row] = AllValue(row);
        }

        bool IsAll(int row)
        {
            int mask = filterState_[row];
            if (row != NODE_CHARA)
                return mask == AllValue(row);
            return FilterCharaDict.Where(entry => entry.Key != 0).All(entry => (mask >> (entry.Value - 1) & 1) != 0);
        }

        public bool GetFlag(int row, int position) =>
            position == 0 ? IsAll(row) : !IsAll(row) && (filterState_[row] >> (position - 1) & 1) != 0;

        public void SetFlag(int row, int position, SimpleFunc? callback = null)
        {
            int all = AllValue(row);
            int mask = filterState_[row];
            int bit = 1 << (position - 1);
            if (position == 0)
                mask = all;
            else if (row == NODE_CHARA)
            {
                mask = IsAll(row) ? bit : mask ^ bit;
                if (mask == 0)
                    mask = all;
            }
            else if (mask < all)
            {
                mask ^= bit;
                if (mask < 1)
                    mask = all;
            }
            else
                mask = bit;
            filterState_[row] = mask;
            callback?.Invoke();
        }

        /// <summary>Takes a member out, as when its card is not yet released.</summary>
        public void SetFlagOff(int row, int position)
        {
            int mask = filterState_[row] | 1 << position;
            filterState_[row] = mask < 1 ? LowBits(FILTER_BUTTON_NUM[row] % 32) : mask;
        }

        static int LowBits(int count) => count <= 0 ? 0 : (int)(uint.MaxValue >> (32 - count));

        public void CharaHiddenOff(int row)
        {
            for (int id = 1; id < FILTER_BUTTON_NUM[row]; id++)
                if (masterData_.mChara.Get2(id) is { IsImplementation: false })
                    SetFlagOff(row, id - 1);
        }

        public bool ApplicableCard(GalleryScene.GCard card) =>
            isGet(card.is_get) && isRarity(card.rarity) && isAttr(card.attr) && isChara(card.chara_id);

        public bool isGet(bool owned) =>
            filterState_[NODE_STATE] == AllValue(NODE_STATE) || (filterState_[NODE_STATE] >> (owned ? 1 : 0) & 1) != 0;

        public bool isRarity(int rarity) => Accepts(NODE_RARITY, rarity);

        public bool isAttr(int attr) => Accepts(NODE_PROPERTY, attr);

        public bool isChara(int charaId)
        {
            int mask = filterState_[NODE_CHARA];
            if (mask == AllValue(NODE_CHARA))
                return true;
            int key = masterData_.mChara.Get2(charaId) is { sort_other: true } ? OthersKey : charaId;
            return FilterCharaDict.TryGetValue(key, out int position) && (mask & 1 << (position - 1)) > 0;
        }

        // A value of 0 maps to the top bit, which never tests above 0, so such a card passes only at All.
        bool Accepts(int row, int value) =>
            filterState_[row] == AllValue(row) || (filterState_[row] & 1 << ((value - 1) & 31)) > 0;
    }
}
