/*
 * Wraps the nodes of a concert position so that the formation screen can switch it between empty
 * and filled without knowing the node paths. The base constructor looks up the shared nodes once,
 * and SetEmptyCard and SetActiveCard then change them together. The two derived slots supply the
 * level's text form and handle their extra nodes: the assist card in front, a separate level label
 * behind. Neither method loads the card picture; m_Image is exposed for that.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    /// <summary>A concert position: a card icon with its rarity, attribute and level. Index 0 of the switches is empty.</summary>
    public abstract class ConcertDeckSlotBase
    {
        /// <summary>
        /// The level text consists of five nodes named "1" to "5", which all receive the same
        /// string.
        /// </summary>
        const int LevelTextCount = 5;

        public Node m_Obj { get; }
        public QRWCommonButton m_Button { get; }
        public RawImage m_Image { get; }
        public ImageControl m_Rarity { get; }
        public Node m_AttrObj { get; }
        public ImageControl m_Attr { get; }
        public Node m_AttrParticleObj { get; }
        public IconBonusValue m_Bonus { get; }
        public Node m_LvTextObj { get; }
        public List<Text> m_LvText { get; }

        /// <summary>
        /// The position must contain every path read here. The trigger may be null, in which case
        /// the button gets no parent trigger.
        /// </summary>
        protected ConcertDeckSlotBase(Node position, EventTrigger? trigger)
        {
            m_Obj = position;
            m_Button = position.Get<QRWCommonButton>();
            m_Image = position.Get<RawImage>("Button/Normal");
            m_Rarity = position.Get<ImageControl>("Button/Rarity");
            m_AttrObj = position.Get("Button/Attr");
            m_Attr = m_AttrObj.Get<ImageControl>();
            m_AttrParticleObj = position.Get("Button/Attr/DetailAttrCard");
            m_Bonus = position.Get<IconBonusValue>("Button/IconBonusValue");
            m_LvTextObj = position.Get("Button/LvText");
            m_LvText = [.. Enumerable.Range(1, LevelTextCount).Select(i => m_LvTextObj.Get<Text>($"{i}"))];
            if (trigger is not null)
                m_Button.SetParentEventTrigger(trigger);
            // Starts hidden; SetActiveCard does not touch it, while SetEmptyCard hides it again.
            m_AttrParticleObj.SetActive(false);
        }

        public void SetActive(bool on) => m_Obj.SetActive(on);

        public void SetButton(SimpleFunc onClick, SimpleFunc onHold) =>
            m_Button.SetOnClick(onClick).SetOnHold(onHold, true, 1.0f);

        /// <summary>
        /// Hides the level and effect, selects the empty pictures and clears the bonus, so nothing
        /// of the previous card lingers in them.
        /// </summary>
        public virtual void SetEmptyCard()
        {
            m_LvTextObj.SetActive(false);
            m_Rarity.Change(0);
            m_Attr.Change(0);
            m_AttrParticleObj.SetActive(false);
            m_Bonus.ResetBonus();
        }

        public virtual void SetActiveCard(HaveCard card)
        {
            // Used without subtracting 1, because index 0 is the empty picture: rarity 3 selects
            // index 3.
            m_Rarity.Change(card.master.rarity);
            m_LvTextObj.SetActive(true);
            m_Attr.Change(card.master.attr);
            foreach (var text in m_LvText)
                text.Value = LevelText(card.Level);
        }

        /// <summary>
        /// Called by SetActiveCard for each level text, so an override should depend on the level
        /// alone.
        /// </summary>
        protected abstract string LevelText(int level);
    }

    /// <summary>One of the five front positions, which also carry an assist card.</summary>
    public sealed class ConcertDeckMainSlot : ConcertDeckSlotBase
    {
        public Node m_AssistObj { get; }
        public ImageControl m_AssistRarity { get; }
        public RawImage m_AssistImage { get; }

        public ConcertDeckMainSlot(Node position, EventTrigger? trigger)
            : base(position, trigger)
        {
            m_AssistObj = position.Get("Button/AssistCard");
            m_AssistRarity = m_AssistObj.Get<ImageControl>("icon_waku");
            m_AssistImage = m_AssistObj.Get<RawImage>("icon_card");
        }

        /// <summary>
        /// Takes the whole wording from the master data's format, so this slot needs no separate
        /// label.
        /// </summary>
        protected override string LevelText(int level) => string.Format(MasterData.Get().mUtility.SYS_FMT_LEVEL, level);

        /// <summary>Never shown while assist cards are closed to the player.</summary>
        public void SetAssistActive(bool on) => m_AssistObj.SetActive(on && !Tutorial.SealAssistCard);

        /// <summary>
        /// Takes the switch index as it is, unlike SetAssistRarity, which turns rarity 1 into index
        /// 0. Both drive the same switch, so the later call wins.
        /// </summary>
        public void SetAssistFrame(int frame) => m_AssistRarity.Change(frame);

        public void SetAssistRarity(int rarity) => m_AssistRarity.Change(rarity - 1);
    }

    /// <summary>One of the ten positions behind the front row.</summary>
    public sealed class ConcertDeckSupportSlot : ConcertDeckSlotBase
    {
        public Node m_LvLabelObj { get; }

        public ConcertDeckSupportSlot(Node position, EventTrigger? trigger)
            : base(position, trigger) => m_LvLabelObj = position.Get("Button/LvLabel");

        /// <summary>
        /// Only the number, as the label stands in a node of its own.
        /// </summary>
        protected override string LevelText(int level) => $"{level}";

        /// <summary>
        /// The label lies beside the level text, not under it, so hiding the text in the base class
        /// does not hide the label.
        /// </summary>
        public override void SetEmptyCard()
        {
            base.SetEmptyCard();
            m_LvLabelObj.SetActive(false);
        }

        /// <summary>
        /// Brings back the label that SetEmptyCard hid; without this a refilled position would show
        /// a bare number.
        /// </summary>
        public override void SetActiveCard(HaveCard card)
        {
            base.SetActiveCard(card);
            m_LvLabelObj.SetActive(true);
        }
    }
}
