/*
 * Shows a window about one payment item on sale for a number of hours, and ends with a jump to the
 * shop or a plain close. Open hands SetShopItem to DriveSubScene to fill the labels and afterwards
 * copies m_CommonStatus to the caller, which is how the choice gets out. MainStep wires the
 * buttons, refreshes the player's shop data from the server, and only then shows the window. The
 * buttons merely write m_MainExec; the loop reads it once a frame and does the work.
 */
namespace KelvApp;

/// <summary>Points to goods that went on sale for some hours when the player's rank rose, and offers the way to the shop.</summary>
public sealed partial class GuideToShop : OverlayScreen
{
    public enum MainExec
    {
        /// <summary>
        /// No choice yet, so the loop goes on waiting.
        /// </summary>
        NONE = 0,
        CANCEL = 1,
        TO_SHOP = 2,
    }

    /// <summary>
    /// Written by the button callbacks and the escape check, and acted on only by the loop in
    /// MainStep.
    /// </summary>
    MainExec m_MainExec;

    /// <summary>
    /// Looked up by path, as are the parts below it, so the names here must match those given in
    /// Template.
    /// </summary>
    Node Window => Get("UICanvas/RankUpResult_Shop");
    Animator m_WindowAnim => Window.Get<Animator>();
    Text m_Title2Text => Window.Get<Text>("txt_Title_2");
    Text m_ItemNameText => Window.Get<Text>("itemName/txt_itemName");
    Text m_ItemLimitText => Window.Get<Text>("limit/txt_limit");

    /// <summary>
    /// Left empty, so SetActiveScene does not hide the window's parts when a full-screen child
    /// opens.
    /// </summary>
    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnOverlayCreate()
    {
        // The blur stays off until the shop data has arrived; MainStep turns it on together with
        // the window.
        m_BlurCamera?.Enabled = false;
    }

    /// <summary>Opens the guide for a caller that then follows the player's choice; 14 is the shop.</summary>
    public static IEnumerator Open(SubScene caller, MPaymentItem.One item) =>
        caller.DriveSubScene<GuideToShop>(
            guide => guide.SetShopItem(item),
            guide => caller.m_CommonStatus = guide.m_CommonStatus
        );

    public void SetShopItem(MPaymentItem.One shopItem)
    {
        // rank_n is the length of the sale in hours and feeds both texts: 24 gives 24時間限定 here and
        // 24時間後に終了 below.
        m_Title2Text.Value = string.Format("{0}時間限定", shopItem.rank_n);
        // The | marks a line break in texts, as in CheckDialogStep; it is dropped here to keep the
        // name unbroken.
        m_ItemNameText.Value = shopItem.name.Replace("|", "");
        m_ItemLimitText.Value = string.Format("{0}時間後に終了", shopItem.rank_n);
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        Window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal").SetOnClick(() => m_MainExec = MainExec.CANCEL);
        Window.Get<QRWCommonButton>("Btn_toShop/button_036_normal").SetOnClick(() => m_MainExec = MainExec.TO_SHOP);
        // Cleared before the request and not again before the loop, so a button pressed during the
        // opening animation still counts on the first pass.
        m_MainExec = MainExec.NONE;
        yield return Fetch(DBConnect.Get().GetGemGoodsList(), json =>
        {
            var reply = new DBConnect.GetGemGoodsListReceive(json);
            var user = UserData.Get();
            // The order matters: clear, enter the goods on sale with zero counts, write the counts
            // received, then set the flags. With gdsids 5 and 7 and counts only for 7, 5 keeps its
            // zeros, 7 gets its counts, and both are flagged. An id found only in gdscnts is not
            // flagged.
            user.InitItemShop();
            foreach (int id in reply.gdsids)
                user.SetItemShop_(id, 0, 0, 0, false);
            foreach (var counts in reply.gdscnts)
                user.SetItemShop_(counts.id, counts.tol, counts.mon, counts.day, false);
            foreach (int id in reply.gdsids)
                user.SetItemShopFlag_(id, true);
            user.LoadRankUpTimeDB(json);
        });
        m_BlurCamera?.Enabled = true;
        yield return UIHelper.WaitAnimation(m_WindowAnim, "In");
        while (true)
        {
            // Tested before the choice is read, so escape wins over a shop press in the same
            // frame.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CANCEL;
            if (m_MainExec == MainExec.TO_SHOP)
            {
                PlaySe(Sound.Se.CATEGORY_OK);
                // Must be set before the routine ends, because Open passes it on to the caller.
                // The cancel branch leaves it untouched.
                m_CommonStatus = Common.Status.JUMP_SHOPTOP;
                // The screen stays dark; the shop fades in.
                yield return FadeOut();
                yield break;
            }
            if (m_MainExec == MainExec.CANCEL)
            {
                PlaySe(Sound.Se.CANCEL);
                // The blur goes off only after the window has finished closing.
                yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
                m_BlurCamera?.Enabled = false;
                yield break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>
    /// The second title, item name and limit have no text here because SetShopItem supplies it.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "RankUpResult_Shop",
                760,
                480,
                Kit.Title("txt_Title_1", "ランクアップ記念"),
                Kit.Label("txt_Title_2", size: 26).Bold().Tinted(Theme.Warning).AcrossTop(40, Kit.TitleHeight + 12, 40),
                Kit.Icon("itemImage", "shop", 120).Tinted(Theme.Gold).AtTopLeft(80, Kit.TitleHeight + 64),
                Kit.Label("itemName/txt_itemName", size: 26)
                    .Bold()
                    .Aligned(Alignment.Left)
                    .Sized(440, 40)
                    .AtTopLeft(230, Kit.TitleHeight + 80),
                Kit.Label("limit/txt_limit")
                    .Tinted(Theme.Accent)
                    .Aligned(Alignment.Left)
                    .Sized(440, 32)
                    .AtTopLeft(230, Kit.TitleHeight + 130),
                Kit.Caption("txt_info", "ショップで期間限定の商品を販売中です。")
                    .AcrossTop(32, Kit.TitleHeight + 210, 40),
                Kit.Cancel().AsCancel(),
                Kit.ButtonArea(
                        "Btn_toShop",
                        Kit.ButtonWidth,
                        Kit.ButtonHeight,
                        "button_036_normal",
                        "ショップへ",
                        ButtonLook.Primary
                    )
                    .AsOk()
            )
        );
}
