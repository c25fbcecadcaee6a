namespace KelvApp;

public sealed partial class CardScene
{
    /// <summary>The screen's parts: its bottom, top and left areas, each with a part for every mode.</summary>
    internal sealed partial class CardBase : ObjBase
    {
        /// <summary>The card slot that the panels draw, one for every training screen.</summary>
        public static int selectCard;

        /// <summary>Whether a coin discount applies to that card in the training shown; the panels mark it.</summary>
        public static bool bCoinDownCampaign;

        /// <summary>The practice items of the four rows, in order.</summary>
        public static readonly int[] itemNum = [2001, 2002, 2003, 2004];

        readonly CardScene cardScene;
        public readonly LeftUi leftUi;
        public readonly TopUi topUi;
        public readonly BottomUi bottomUi;

        public CardBase(CardScene scene, Node tf, SvrAssetManager? svrAsset)
            : base(tf)
        {
            cardScene = scene;
            leftUi = new LeftUi(tf.Get("LeftUi"), tf.Get("SafeLeft"));
            topUi = new TopUi(tf.Get("TopUi"), leftUi);
            bottomUi = new BottomUi(scene, tf.Get("underUi/Base"), svrAsset);
            leftUi.SetCardScene(scene);
        }

        public void InitCardLeft() => leftUi.Init();

        public void SetInfoButton(SimpleFunc func) => leftUi.SetInfoButton(func);

        /// <summary>
        /// Takes the slot that the panels draw and whether a coin discount applies to its card in this training; in
        /// practice the top part starts its preview from that card.
        /// </summary>
        public void SetCardId(int slot, UserData.TRAINING_TYPE trainingType)
        {
            selectCard = slot;
            if (cardScene.cardMode == CardMode.PRACTICE)
                topUi.practiceUi.SetInitStatus(slot);
            bCoinDownCampaign =
                User.GetHave(slot) is { } card
                && TemporaryData.Get().IsTrainingCoinDownRate(trainingType, card.chara_id, card.card_id);
        }

        /// <summary>Whether the chosen items cost anything and the card, when there is one, can still rise.</summary>
        public bool CheckPractice() =>
            bottomUi.getPracticeCost() >= 1 && (cardScene.Card is not { } card || card.Level < card.MaxLevel());
    }
}
