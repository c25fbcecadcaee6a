/*
 * Defines the categories of the card filter window, each pairing filter values with button texts.
 * The simpler ones pass their pairs to the FilterPairsNode constructor, while the skill and bonus
 * categories fill m_FlagList and m_TextList themselves. Every constructor then calls Finish, which
 * has to come after the data it depends on is in place. The values must agree with what
 * CardSortFilter reads from a card, or a button would select the wrong cards.
 */
namespace KelvApp;

public sealed partial class CardSortWindow
{
    public sealed class FilterRarityNode : FilterPairsNode
    {
        public FilterRarityNode(CategoryContext context)
            : base(context, Texts.rarity, Rarities) => Finish();
    }

    public sealed class FilterPropertyNode : FilterPairsNode
    {
        /// <summary>
        /// The order sets the filter value: the first icon stands for attribute 1, the third for 3.
        /// </summary>
        static readonly string[] Icons =
        [
            "qrwTool/CommonUI/imgctl/imgctl_002_1",
            "qrwTool/CommonUI/imgctl/imgctl_002_4",
            "qrwTool/CommonUI/imgctl/imgctl_002_5",
        ];

        /// <summary>
        /// Starts with an empty entry so that value 1 finds its sprite at index 1. Field
        /// initializers run before the base constructor, so the entry is there even if IconOf is
        /// called that early.
        /// </summary>
        public readonly List<Sprite?> m_SpriteList = [null];

        public FilterPropertyNode(CategoryContext context)
            : base(context, Texts.attr, Icons.Select((_, index) => (index + 1, "")))
        {
            // The sprites are loaded before Finish, so that IconOf can find them while the buttons
            // are made.
            m_SpriteList.AddRange(Icons.Select(Resources.Load<Sprite>));
            Finish();
        }

        protected override Sprite? IconOf(int item) => m_SpriteList[item];
    }

    public sealed class FilterAdditionalStyleNode : FilterPairsNode
    {
        const int SqueezedLength = 6;

        public FilterAdditionalStyleNode(CategoryContext context)
            : base(
                context,
                Texts.additional_style,
                [(3, Texts.harmony_name), (2, Texts.rhythm_name), (1, Texts.melody_name)]
            )
        {
            // The buttons have to exist before their text can be scaled. A name of seven or more
            // characters shrinks to 0.96, and one of six keeps its full size.
            Finish();
            foreach (var line in m_NodeList)
            foreach (var button in line.m_ButtonList)
                button.SetTextScale(button.m_TextList[0].Value.Length > SqueezedLength ? 0.96f : 1);
        }
    }

    /// <summary>One button per released member; those filed as others share one button.</summary>
    public sealed class FilterCharacterNode : FilterPairsNode
    {
        public readonly bool m_IsSortOther;

        /// <summary>
        /// Pairs runs as a base argument, before the constructor body, so it is static and hands
        /// its second result out through hasOthers.
        /// </summary>
        public FilterCharacterNode(CategoryContext context)
            : base(context, Texts.chara, Pairs(out bool hasOthers))
        {
            m_IsSortOther = hasOthers;
            Finish();
        }

        static List<(int, string)> Pairs(out bool hasOthers)
        {
            var released = MasterData.Get().mChara.GetSortIDList().FindAll(chara => chara.IsImplementation);
            hasOthers = released.Exists(chara => chara.sort_other);
            List<(int, string)> pairs =
            [
                .. released.Where(chara => !chara.sort_other).Select(chara => (chara.chara_id, chara.name)),
            ];
            // CardSortFilter gives a card of any member filed as others this same id, so the one
            // button matches them all.
            if (hasOthers)
                pairs.Add((CardSortFilter.OTHER_CHARA_ID, Texts.others));
            return pairs;
        }
    }

    /// <summary>The released skill types of one kind of skill, in their order, two large buttons a line.</summary>
    public abstract class FilterSkillNode : FilterWindow.FilterLargeNode
    {
        /// <summary>
        /// The two lists run parallel: with types 4 and 9 the flags are 0, 4, 9 and the texts are
        /// All followed by the two names. An override of MakeFlagList or MakeTextList must keep
        /// that length and order, and it runs before the derived constructor's body.
        /// </summary>
        protected FilterSkillNode(CategoryContext context, string label, Func<MSkillType.One, bool> kind)
            : base(context, label)
        {
            var types = SkillTypesOf(kind);
            m_FlagList.AddRange(MakeFlagList(types));
            m_TextList.AddRange(MakeTextList(types));
            Finish();
        }

        /// <summary>Below the version that brings the table there is none, which offers no types.</summary>
        public static List<MSkillType.One> SkillTypesOf(Func<MSkillType.One, bool> kind) =>
            [
                .. (MasterData.Get().mSkillType?.dict.Values ?? Enumerable.Empty<MSkillType.One>())
                    .Where(type => kind(type) && type.IsImplementation)
                    .OrderBy(type => type.sort_id),
            ];

        protected virtual IEnumerable<int> MakeFlagList(List<MSkillType.One> types) =>
            types.Select(type => type.id).Prepend(0);

        protected virtual IEnumerable<string> MakeTextList(List<MSkillType.One> types) =>
            types.Select(type => type.name).Prepend(Texts.filter_all);
    }

    public sealed class FilterActiveSkillNode(CategoryContext context)
        : FilterSkillNode(context, Texts.active_skill, type => type.active_skill);

    public sealed class FilterPassiveSkillNode(CategoryContext context)
        : FilterSkillNode(context, Texts.passive_skill, type => type.passive_skill);

    public sealed class FilterConcertSkillNode(CategoryContext context)
        : FilterSkillNode(context, Texts.concert_skill, type => type.concert_skill);

    /// <summary>
    /// Values 1 to 3 follow the numbering in CardSortFilter.BonusKinds. That method yields NoBonus
    /// only when none of the three applies, while a card with both an event and a coin bonus yields
    /// 1 and 3.
    /// </summary>
    public sealed class FilterSpecialAttackNode : FilterWindow.FilterLargeNode
    {
        public FilterSpecialAttackNode(CategoryContext context)
            : base(context, Texts.card_bonus)
        {
            (int, string)[] pairs =
            [
                (0, Texts.filter_all),
                (1, Texts.event_bonus),
                (2, Texts.add_drop),
                (3, Texts.coin_up),
                (CardSortFilter.NoBonus, Texts.no_card_bonus),
            ];
            foreach (var (value, text) in pairs)
            {
                m_FlagList.Add(value);
                m_TextList.Add(text);
            }
            Finish();
        }
    }
}
