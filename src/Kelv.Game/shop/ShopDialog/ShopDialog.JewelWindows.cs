namespace KelvApp;

// The windows around a store purchase, each bound once to its template object.
public sealed partial class ShopDialog
{
    /// <summary>A window of the jewels held before and after a purchase: total, paid and free, each in the two states.</summary>
    abstract class JewelCountWindow(Node tf) : ShopDialogBase(tf)
    {
        readonly Node inner = tf.Get("window_011");

        public Text TotalDiaText => inner.Get<Text>("Dia/txt_DiaNum");
        public Text DiaText => inner.Get<Text>("Dia/txt_PaidDia_Num");
        public Text DiaFreeText => inner.Get<Text>("Dia/txt_FreeDia_Num");
        public Text AfterTotalDiaText => inner.Get<Text>("Dia_BuyAfter/txt_AfterDiaNum");
        public Text AfterDiaText => inner.Get<Text>("Dia_BuyAfter/txt_PaidDia_Num");
        public Text AfterDiaFreeText => inner.Get<Text>("Dia_BuyAfter/txt_FreeDia_Num");
        public QRWCommonButton OkButton => inner.Get<QRWCommonButton>("Btn_OK/button_036_normal");

        protected Node Inner => inner;

        /// <summary>Every figure grouped in thousands; each total is its paid and free jewels together.</summary>
        public void SetDialog(int paidBefore, int paidAfter, int freeBefore, int freeAfter)
        {
            TotalDiaText.Value = Util.CommaString((long)paidBefore + freeBefore);
            DiaText.Value = Util.CommaString(paidBefore);
            DiaFreeText.Value = Util.CommaString(freeBefore);
            AfterTotalDiaText.Value = Util.CommaString((long)paidAfter + freeAfter);
            AfterDiaText.Value = Util.CommaString(paidAfter);
            AfterDiaFreeText.Value = Util.CommaString(freeAfter);
        }
    }

    /// <summary>The report of the jewels that a purchase brought.</summary>
    sealed class DiaBuyComplete(Node tf) : JewelCountWindow(tf)
    {
        public void SetButton(SimpleFunc ok) => OkButton.SetOnClick(ok);
    }

    /// <summary>The question before jewels are bought: what is held before and after, and what the pack holds.</summary>
    sealed class BuyDiaConfirm(Node tf) : JewelCountWindow(tf), IPurchaseQuestion, IListWindow
    {
        public bool KeepsList => true;

        /// <summary>The pack being bought.</summary>
        public int ItemID;

        public QRWCommonButton CancelButton => Inner.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        public QRWCommonButton TokushoButton => Inner.Get<QRWCommonButton>("Btn_TextLink/button");
        public Node ScrollObj => Inner.Get("ScrollV/ScrollV");
        public QRWScrollView Scroll => ScrollObj.Get<QRWScrollView>("Scroll");
    }

    /// <summary>The question before the pass is bought: its price and the list of its benefits.</summary>
    sealed class BuyPassConfirm(Node tf) : ShopDialogBase(tf), IPurchaseQuestion, IListWindow
    {
        public bool KeepsList => true;

        readonly Node inner = tf.Get("window_011");

        /// <summary>The pass being bought.</summary>
        public int SubscID = 1;

        public Text info => inner.Get<Text>("txt_Info");
        public QRWCommonButton OkButton => inner.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        public QRWCommonButton CancelButton => inner.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        public QRWCommonButton TokushoButton => inner.Get<QRWCommonButton>("Btn_TextLink/button");
        public Node ScrollObj => inner.Get("ScrollV/ScrollV");
        public QRWScrollView Scroll => ScrollObj.Get<QRWScrollView>("Scroll");

        public void SetInfoText(string text) => info.Value = text;
    }

    /// <summary>The notice that a pack is for pass holders only: Cancel, or the way to the pass.</summary>
    sealed class ConfirmMonthlyPassDialog(Node tf) : DialogAnim(tf)
    {
        public Text m_TitleText => Inner.Get<Text>("label_Title/txt_Title");
        public Text m_InfoText => Inner.Get<Text>("txt_Info");
        public QRWCommonButton m_CancelButton => Inner.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        public QRWCommonButton m_MonthlyPassButton => Inner.Get<QRWCommonButton>("Btn_MonthlyPass/button_036_normal");

        /// <summary>The pass button's texts: for its normal, pressed and disabled looks, texts 1 to 5 of each.</summary>
        public IEnumerable<Text> m_MonthlyPassButtonText =>
            from look in (string[])["Normal", "Press", "Disable"]
            from i in Enumerable.Range(1, 5)
            let text = m_MonthlyPassButton.Node.Find<Text>($"Button/{look}/txt_MonthlyPass_{i}")
            where text is not null
            select text;

        /// <summary>The pass button was chosen.</summary>
        public bool isOK { get; private set; }

        /// <summary>A button was pressed.</summary>
        public bool isClick;

        public void Init()
        {
            var texts = MasterData.Get().mUtility;
            m_TitleText.Value = texts.common_confirmation;
            m_InfoText.Value = texts.jewel_PremiumPass_only.WithLineBreaks();
            foreach (var text in m_MonthlyPassButtonText)
                text.Value = texts.monthly_pass;
            (isOK, isClick) = (false, false);
            m_CancelButton.SetOnClick(() =>
            {
                Sound.Get().PlaySe(Sound.Se.CANCEL);
                (isOK, isClick) = (false, true);
            });
            m_MonthlyPassButton.SetOnClick(() =>
            {
                Sound.Get().PlaySe(Sound.Se.DECISION);
                (isOK, isClick) = (true, true);
            });
        }

        /// <summary>Asks until a button is pressed; the back key does nothing here.</summary>
        public IEnumerator Run()
        {
            Init();
            yield return In();
            yield return Wait.Until(() => isClick);
            yield return Out();
        }
    }
}
