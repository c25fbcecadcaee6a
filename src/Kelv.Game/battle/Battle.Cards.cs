/*
 * Holds the cards of the command phase and keeps an order place and the hand card put into it in
 * step. A CommandSkillSet is the plain data drawn from the deck; OrderSkillCard.SetOrderSkill and
 * NextOrderCard.SetOrderSkill turn one into icons on screen. When a hand card is chosen, a
 * SelectSkillCard copies its style, character and rarity, keeps a reference to it and calls its
 * Select, so flag, number and animation change together. Emptying or moving a place goes back
 * through that reference, so a change to one side must reach the other.
 */
namespace KelvApp;

public sealed partial class Battle
{
    const string SelectAnim = "Select";
    const string DefaultAnim = "Default";

    /// <summary>One style card of the deck.</summary>
    public sealed record CommandSkillSet(
        int m_CharaIndex,
        int m_CommandType,
        int m_Rarity,
        int m_Attr,
        int m_Inst,
        bool m_IsSupportUser
    );

    /// <summary>One of the three places of the order; also the base of a hand card.</summary>
    public class SelectSkillCard
    {
        public int m_Index;
        public int m_CommandType;
        public int m_CharaIndex;
        public int m_Rarity;
        /// <summary>
        /// The hand card that fills this place, or null while the place is empty; SetSelectEmpty
        /// and Move reach the card's animation and number through it.
        /// </summary>
        public OrderSkillCard? m_OrderSkillCard;
        public bool m_Select;
        public bool m_Empty = true;

        public void SetSelectSkill(OrderSkillCard card, int orderIndex)
        {
            (m_CommandType, m_CharaIndex, m_Rarity) = (card.m_CommandType, card.m_CharaIndex, card.m_Rarity);
            m_OrderSkillCard = card;
            (m_Select, m_Empty) = (true, false);
            // The card takes its own selected flag and order number here, which is what later lets
            // a second tap on it be read as a release.
            card.Select(true, orderIndex);
        }

        /// <summary>The character and rarity keep their old values.</summary>
        public void SetSelectEmpty(CommandSkillSet emptySet)
        {
            m_CommandType = emptySet.m_CommandType;
            // The card is released before the reference is dropped, since afterwards nothing here
            // could return it to its default animation. On an already empty place the null check
            // makes this step do nothing.
            m_OrderSkillCard?.Select(false, 0);
            m_OrderSkillCard = null;
            (m_Select, m_Empty) = (false, true);
        }

        /// <summary>
        /// Takes over the card of a later place when the order closes a gap. This place should
        /// already be empty, because its old reference is overwritten without releasing the card
        /// behind it.
        /// </summary>
        public void Move(SelectSkillCard from, CommandSkillSet emptySet)
        {
            (m_CommandType, m_CharaIndex, m_Rarity) = (from.m_CommandType, from.m_CharaIndex, from.m_Rarity);
            (m_OrderSkillCard, m_Select, m_Empty) = (from.m_OrderSkillCard, from.m_Select, from.m_Empty);
            // The card moves up by one number: with cards 1, 2 and 3 and the first cancelled, card
            // 2 becomes 1, and a second Move turns 3 into 2. Select also plays the selected
            // animation again.
            m_OrderSkillCard?.Select(true, m_OrderSkillCard.m_OrderIndex - 1);
            // The source place only lets go of the reference. Calling SetSelectEmpty on it instead
            // would deselect the card that has just moved.
            from.m_OrderSkillCard = null;
            from.m_CommandType = emptySet.m_CommandType;
            (from.m_Select, from.m_Empty) = (false, true);
        }

        /// <summary>
        /// Compares references, so two hand cards of the same character and style are still told
        /// apart.
        /// </summary>
        public bool IsPair(OrderSkillCard card) => m_OrderSkillCard == card;
    }

    /// <summary>One of the five cards in the hand.</summary>
    public sealed class OrderSkillCard : SelectSkillCard
    {
        public readonly Node m_Rect;
        public readonly Animator m_Anim;
        public readonly QRWCommonButton m_Button;
        public readonly RawImage m_CardImage;
        public readonly ImageControl m_CommandTypeIconCtrl;
        public readonly ImageControl m_RarityIconCtrl;
        public readonly RawImage[] m_SkillIcons;
        public int m_Inst;
        public readonly ImageControl m_InstIconCtrl;
        /// <summary>
        /// Place in the order counted from 1, or 0 while the card is not chosen; m_Index is the
        /// place in the hand and does not change with the order.
        /// </summary>
        public int m_OrderIndex;
        public readonly Node m_GuestObj;
        public readonly Node m_DebugObj;
        public readonly Text m_StatusText;
        /// <summary>
        /// True from the deal until the card is turned face up by ChangeUp; CommandOrderApper uses
        /// it to flip just the newly dealt cards.
        /// </summary>
        public bool m_InitTurn;

        public OrderSkillCard(Node obj, int index, SimpleFunc onClick, SimpleFunc onHold)
        {
            (m_Rect, m_Index) = (obj, index);
            m_Anim = obj.Get<Animator>();
            m_Button = obj.Get<QRWCommonButton>("All/Card");
            var card = obj.Get("All/Card");
            m_CardImage = card.Get<RawImage>();
            m_CommandTypeIconCtrl = card.Get<ImageControl>("CommandType");
            m_RarityIconCtrl = card.Get<ImageControl>("Rarity");
            // Child names count from 1 and the array from 0, so Skill_1 is icon 0.
            m_SkillIcons = [.. Enumerable.Range(1, 3).Select(place => card.Get<RawImage>($"Skill_{place}"))];
            m_InstIconCtrl = card.Get<ImageControl>("Instruments");
            m_GuestObj = obj.Get("All/Guest");
            m_DebugObj = obj.Get("All/Debug");
            m_StatusText = m_DebugObj.Get<Text>("StatusText");
            m_DebugObj.SetActive(false);
            m_Button.SetOnClick(onClick);
            m_Button.SetOnHold(onHold, isTapOrHold: true, sec: 1);
            // The icon nodes are switched off once here, which is why loading a hand card's
            // pictures does not test this flag again.
            if (Tutorial.SealBattleSkill)
                Array.ForEach(m_SkillIcons, icon => icon.Node.SetActive(false));
        }

        public void SetOrderSkill(CommandSkillSet set, int index)
        {
            m_Index = index;
            (m_CommandType, m_CharaIndex, m_Rarity, m_Inst) = (
                set.m_CommandType,
                set.m_CharaIndex,
                set.m_Rarity,
                set.m_Inst
            );
            m_CommandTypeIconCtrl.Change(set.m_CommandType);
            m_RarityIconCtrl.Change(set.m_Rarity);
            m_InstIconCtrl.Change(set.m_Inst);
            (m_OrderSkillCard, m_Select, m_Empty) = (null, false, false);
            m_GuestObj.SetActive(set.m_IsSupportUser);
            // Marks the card as newly dealt, so the next appearance of the command screen flips
            // it; cards held over from the last turn stay as they are.
            m_InitTurn = true;
        }

        public void Select(bool isSelect, int index)
        {
            m_Anim.Play(isSelect ? SelectAnim : DefaultAnim);
            m_Select = isSelect;
            // A released card gets 0 whatever index the caller passes.
            m_OrderIndex = isSelect ? index : 0;
        }

        public void ChangeDown() => m_Anim.Play("ChangeDown");

        public void ChangeUp()
        {
            m_Anim.Play("ChangeUp");
            m_InitTurn = false;
        }

        public void DownWait() => m_Anim.Play("DownWait");

        public void UpdateStatus(SpineChara? chara)
        {
            // A null character hides the whole debug node and leaves the old text in it untouched.
            m_DebugObj.SetActive(chara is not null);
            if (chara is not null)
                m_StatusText.Value =
                    $"<color=#00FF00FF>{chara.m_Harmony}</color>\n<color=#FF0000FF>{chara.m_Rhythm}</color>\n<color=#0000FFFF>{chara.m_Melody}</color>";
        }
    }

    /// <summary>One of the three previews of the next cards of the deck.</summary>
    public sealed class NextOrderCard
    {
        public readonly Node m_Obj;
        public readonly Animator m_Anim;
        public readonly RawImage m_CardImage;
        public readonly RawImage[] m_SkillIcons;
        public readonly ImageControl m_CommandTypeIconCtrl;
        public readonly ImageControl m_RarityIconCtrl;
        public readonly Node m_GuestObj;

        public NextOrderCard(Node obj)
        {
            m_Obj = obj;
            m_Anim = obj.Get<Animator>();
            var card = obj.Get("Card");
            m_CardImage = card.Get<RawImage>();
            m_SkillIcons = [.. Enumerable.Range(1, 3).Select(place => card.Get<RawImage>($"Skill_{place}"))];
            m_CommandTypeIconCtrl = card.Get<ImageControl>("CommandType");
            m_RarityIconCtrl = card.Get<ImageControl>("Rarity");
            m_GuestObj = card.Get("Guest");
        }

        public void SetOrderSkill(CommandSkillSet set)
        {
            // Undoes an earlier Hide, so a preview that was switched off comes back with its next
            // set.
            m_Obj.SetActive(true);
            m_CommandTypeIconCtrl.Change(set.m_CommandType);
            m_RarityIconCtrl.Change(set.m_Rarity);
            // The set knows its supporter; a deck with an empty place has the supporter before the sixth index.
            m_GuestObj.SetActive(set.m_IsSupportUser);
        }

        public void Hide() => m_Obj.SetActive(false);

        public void ChangeDefault() => m_Anim.Play(DefaultAnim);

        public void ChangeDown() => m_Anim.Play("ChangeDown");

        public void ChangeUp() => m_Anim.Play("ChangeUp");

        public void DownWait() => m_Anim.Play("DownWait");
    }
}
