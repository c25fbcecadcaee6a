/*
 * Names the footer's tabs and keeps each tab's nodes in step with its focus, badge and filter
 * flags. Each setter goes through Change, which stores the flag and then redraws the tab from all
 * three together.
 */
namespace KelvApp;

public sealed partial class Common
{
    /// <summary>The keys by which callers name a tab.</summary>
    public static class FooterName
    {
        public const string HOME = "Home";
        public const string CARD = "Card";
        public const string STORY = "Story";
        public const string QUEST = "Quest";
        public const string GACHA = "Gacha";
        public const string SHOP = "Shop";
        public const string MENU = "Menu";
    }

    /// <summary>A tab of the footer. Dimming hides its highlight and its badge, which come back afterwards.</summary>
    sealed class ButtonParam(Node node, FooterButton kind, int jump)
    {
        public Node Node => node;
        public FooterButton footerButton => kind;
        public int status => jump;
        public Node m_PressCoverObj { get; } = node.Get("Button/PressCover");
        public Node m_FilterObj { get; } = node.Get("Button/Normal/OffButton/Filter");

        public bool m_IsButtonFocus
        {
            get;
            set => Change(ref field, value);
        }
        public bool m_IsBadgeActive
        {
            get;
            set => Change(ref field, value);
        }
        public bool m_IsFilterActive
        {
            get;
            set => Change(ref field, value);
        }

        void Change(ref bool state, bool value)
        {
            // The flags start out false, so setting false on a new tab leaves its nodes as they
            // were.
            if (state == value)
                return;
            // Writes the property's backing field through the reference, which must happen before
            // the properties are read below.
            state = value;
            // A focused tab that gets filtered shows OffButton, under which the filter node sits;
            // clearing the filter lights it again because the focus flag was kept.
            bool isLit = m_IsButtonFocus && !m_IsFilterActive;
            node.Get("Button/Normal/OnButton").SetActive(isLit);
            node.Get("Button/Normal/OffButton").SetActive(!isLit);
            node.Get("Button/Badge").SetActive(m_IsBadgeActive && !m_IsFilterActive);
            node.Get<QRWCommonButton>().SetActive(!m_IsFilterActive);
            m_FilterObj.SetActive(m_IsFilterActive);
        }
    }
}
