/*
 * Keeps the player's taps on the shared header and footer as pending choices until the current
 * screen asks for them. The button handlers store a choice; SceneChangeCheck or the Select methods
 * then report it. A footer tab stays pending until InitFooter, while a header choice is used up by
 * the first Select method that matches it.
 */
namespace KelvApp;

public sealed partial class Common
{
    /// <summary>Where the player wants to go.</summary>
    public static class Status
    {
        public const int NONE = 0;
        public const int JUMP_STORY = 1;
        public const int JUMP_CARD = 2;
        public const int JUMP_GACHA = 3;
        public const int JUMP_MENU = 4;
        public const int JUMP_MISSION = 5;
        public const int JUMP_PRESENTBOX = 6;
        public const int JUMP_NEWS = 7;
        public const int JUMP_USER = 8;
        public const int JUMP_WORK = 9;
        public const int JUMP_CHARA = 10;
        public const int JUMP_QUEST = 11;
        public const int JUMP_DEBUG = 12;
        public const int JUMP_MYPAGESETTING = 13;
        public const int JUMP_SHOPTOP = 14;
        public const int JUMP_DIASHOP = 15;
        public const int JUMP_MYPAGE = 99;
    }

    /// <summary>What the player asks of the current screen.</summary>
    public static class LocalState
    {
        public const int DEFAULT = 0;
        public const int BACK = 1;
        public const int DIA_SHOP = 2;
        public const int HEAL_STAMINA = 5;
    }

    public enum HeaderButton
    {
        HEADER_NONE,
        HEADER_DIA_TAB,
        HEADER_HEAL_STAMINA,
        HEADER_BACK,
    }

    public enum FooterButton
    {
        FOOTER_NONE,
        FOOTER_MYPAGE,
        FOOTER_STORY,
        FOOTER_CHARA,
        FOOTER_QUEST,
        FOOTER_CARD,
        FOOTER_GACHA,
        FOOTER_MENU,
        FOOTER_SHOP,
    }

    /// <summary>
    /// Set by SceneChangeCheck when it takes a header choice and left so afterwards;
    /// ResetLocalState returns it to DEFAULT.
    /// </summary>
    public int localState;

    /// <summary>The back button has sounded on this screen already.</summary>
    public bool bPushBackButton;

    /// <summary>
    /// While this is set, OnTab ignores further tabs and OnBackButton ignores the back button, so
    /// the first tab wins.
    /// </summary>
    ButtonParam? selectFooter_;
    HeaderButton selectHeader_;

    public void InitSelect()
    {
        InitFooter();
        InitHeader();
    }

    public void InitFooter() => selectFooter_ = null;

    public void InitHeader() => selectHeader_ = HeaderButton.HEADER_NONE;

    public void InitPushState() => bPushBackButton = false;

    public void SetPushState() => bPushBackButton = true;

    public void ResetLocalState() => localState = LocalState.DEFAULT;

    /// <summary>Reports a chosen tab, on every call until it is cleared, or turns a header choice into <see cref="localState"/>.</summary>
    public void SceneChangeCheck(ref int status)
    {
        // A tab outranks the header: with both pending, only status is written and the header
        // choice waits. Each test below uses up its match, so a call takes at most one header
        // choice. With nothing pending, status and localState keep their values.
        if (selectFooter_ is { } tab)
            status = tab.status;
        else if (SelectHealStamina())
            localState = LocalState.HEAL_STAMINA;
        else if (SelectDiaTab())
            localState = LocalState.DIA_SHOP;
        else if (SelectBack())
            localState = LocalState.BACK;
    }

    /// <summary>
    /// Asking leaves the tab pending, so repeated calls agree. With no tab pending, the comparison
    /// is against null and gives false.
    /// </summary>
    public bool SelectMypage() => selectFooter_?.footerButton == FooterButton.FOOTER_MYPAGE;

    public bool SelectStory() => selectFooter_?.footerButton == FooterButton.FOOTER_STORY;

    public bool SelectQuest() => selectFooter_?.footerButton == FooterButton.FOOTER_QUEST;

    public bool SelectCard() => selectFooter_?.footerButton == FooterButton.FOOTER_CARD;

    public bool SelectGacha() => selectFooter_?.footerButton == FooterButton.FOOTER_GACHA;

    public bool SelectMenu() => selectFooter_?.footerButton == FooterButton.FOOTER_MENU;

    public bool SelectShop() => selectFooter_?.footerButton == FooterButton.FOOTER_SHOP;

    public bool SelectDiaTab() => Consume(HeaderButton.HEADER_DIA_TAB);

    public bool SelectHealStamina() => Consume(HeaderButton.HEADER_HEAL_STAMINA);

    public bool SelectBack()
    {
        if (!Consume(HeaderButton.HEADER_BACK))
            return false;
        // Sounds once until InitPushState lowers the flag, though each further back choice is
        // still reported.
        if (!bPushBackButton)
            Sound.Get().PlaySe(Sound.Se.CANCEL);
        SetPushState();
        return true;
    }

    bool Consume(HeaderButton button)
    {
        if (selectHeader_ != button)
            return false;
        // Cleared before reporting, so one tap answers true once. This also lets OnHeaderButton
        // accept the next choice.
        InitHeader();
        return true;
    }

    void OnHeaderButton(HeaderButton button)
    {
        if (!isButtonActive || selectHeader_ != HeaderButton.HEADER_NONE)
            return;
        selectHeader_ = button;
        Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
    }

    void OnBackButton()
    {
        // Back may replace another header choice that is still pending. Its sound is left to
        // SelectBack.
        if (isButtonActive && selectFooter_ is null)
            selectHeader_ = HeaderButton.HEADER_BACK;
    }
}
