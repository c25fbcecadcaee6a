namespace KelvApp;

/// <summary>Too few jewels for a purchase outside the scout screen: what is held, what is missing, and the way to the shop.</summary>
public sealed partial class GachaLackJewelScene : OverlayScreen
{
    Node backGroundObj_;
    Gacha3.GachaLackJewel gachaLackJewel;
    int beforeVal;
    int afterVal;

    public override bool IsCommonUpdateDepth() => false;

    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnOverlayCreate()
    {
        backGroundObj_ = Get("UICanvas/BackGround");
        gachaLackJewel = new(
            Get("UICanvas/GachaLackJewel"),
            "Btn_Cancel/button_038_normal",
            "Btn_Shop/button_037_normal"
        );
        DialogActive(false);
    }

    /// <param name="isBlur">Kept for the callers; the dialog always blurs what lies behind it.</param>
    public void SetVal(int val1, int val2, bool isBlur) => (beforeVal, afterVal) = (val1, val2);

    public void DialogActive(bool isActive) => m_BlurCamera?.Node.SetActive(isActive);

    public override IEnumerator Drive()
    {
        DialogActive(true);
        gachaLackJewel.SetActive(true);
        bool toShop = false;
        var dialog = gachaLackJewel;
        dialog.SetButton(
            () => dialog.dialogScene = Gacha3.gachaDialogBase.DialogScene.OK,
            () => dialog.dialogScene = Gacha3.gachaDialogBase.DialogScene.SHOP
        );
        dialog.SetMoney(beforeVal, afterVal, isFriend: false);
        yield return dialog.Update(null, null, () => toShop = true);
        gachaLackJewel.SetActive(false);
        DialogActive(false);
        if (toShop)
            yield return BuyDialog();
    }
}
