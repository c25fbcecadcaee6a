/*
 * Holds the widgets of the party rows on page three, so that the growth code can write to them
 * without looking up node names. BindCardExp builds one CardExp per row, and the constructor
 * resolves its parts from the row's node. m_CardExp has no value until then, so the binding must
 * come before page three is filled or counted. The rows keep no levels or exp of their own:
 * callers pass in the figures and drive the gauges, icons and animators directly.
 */
namespace KelvApp;

public sealed partial class BattleResult
{
    /// <summary>One card of the party on the growth page: its picture and marks, its level and its trust.</summary>
    sealed class CardExp
    {
        public Node m_Obj { get; }
        public RawImage m_CardImage { get; }
        public Node m_CardLvupRect { get; }
        public ImageControl m_CardRarity { get; }
        public ImageControl m_CardAttr { get; }
        public ImageControl m_CardInst { get; }
        public Node m_SpecialObj { get; }
        readonly Text m_LvText;
        readonly Text m_LvNextText;
        public Node m_ExpGaugeRect { get; }
        public Animator m_ExpGaugeAnim { get; }
        public Image m_ExpGaugeImage { get; }
        public Node m_ExpUpIcon { get; }
        readonly Node m_HeartObj;
        readonly Text m_HeartLvText;
        public Animator m_HeartGaugeAnim { get; }
        public Node m_HeartGaugeRect { get; }
        public Image m_HeartGaugeImage { get; }
        public Node m_HeartUpIcon { get; }

        public CardExp(Node row)
        {
            m_Obj = row;
            m_CardImage = row.Get<RawImage>("CardImage");
            m_CardLvupRect = row.Get("CardImage/SpineTarget");
            m_CardRarity = row.Get<ImageControl>("Rarity");
            m_CardAttr = row.Get<ImageControl>("Attr");
            m_CardInst = row.Get<ImageControl>("Inst");
            m_SpecialObj = row.Get("Special");
            // The special mark starts hidden, whatever state the row's node was built in.
            m_SpecialObj.SetActive(false);
            m_LvText = row.Get<Text>("LvText");
            m_LvNextText = row.Get<Text>("LvNextText");
            m_ExpGaugeRect = row.Get("LvGauge");
            m_ExpGaugeAnim = m_ExpGaugeRect.Get<Animator>();
            m_ExpGaugeImage = row.Get<Image>("LvGauge/Bar");
            m_ExpUpIcon = row.Get("LvGauge/UpIcon");
            m_HeartObj = row.Get("HeartGauge");
            // The trust gauge is both the node that SetSortOtherChara hides and the place where
            // the level-up burst is put.
            m_HeartGaugeRect = m_HeartObj;
            m_HeartLvText = m_HeartObj.Get<Text>("HeartLvText");
            m_HeartGaugeAnim = m_HeartObj.Get<Animator>();
            m_HeartGaugeImage = m_HeartObj.Get<Image>("Bar");
            m_HeartUpIcon = m_HeartObj.Get("UpIcon");
        }

        public void Lv(int lv, int lvMax) => m_LvText.Value = $"Lv {lv}/{lvMax}";

        public void Next(int next) => m_LvNextText.Value = $"あと {Util.CommaString(next)}";

        public void TrustLv(int lv, int lvMax) => m_HeartLvText.Value = $"{lv}/{lvMax}";

        /// <summary>A member outside the orchestra's cast keeps no trust of their own.</summary>
        public void SetSortOtherChara()
        {
            // The gauge and the separate "Heart" node must both go. Nothing in this class shows
            // them again, so the call is one-way for the row.
            m_HeartObj.SetActive(false);
            m_Obj.Get("Heart").SetActive(false);
        }
    }

    List<CardExp> m_CardExp;

    /// <summary>
    /// Node names count from 1 and the list from 0, so m_CardExp[0] is "Card1" and lines up with
    /// the first party member.
    /// </summary>
    void BindCardExp() =>
        m_CardExp = [.. Enumerable.Range(1, PartyRows).Select(number => new CardExp(PageThree.Get($"Card{number}")))];
}
