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

        CardScene cardScene;
        CardMode cardMode;
        public readonly LeftUi leftUi;
        public readonly TopUi topUi;
        public readonly BottomUi bottomUi;

        public CardBase(CardScene scene, Node tf, SvrAssetManager? svrAsset)
            : base(tf)
        {
            cardScene = scene;
            leftUi = new LeftUi(tf.Get("LeftUi"), tf.Get("SafeLeft"));
            topUi = new TopUi(tf.Get("TopUi"), leftUi);
            bottomUi = new BottomUi(tf.Get("underUi/Base"), svrAsset);
            leftUi.SetCardScene(scene);
        }

        public void SetCardScene(CardScene scene) => cardScene = scene;

        public void setCardMode(CardMode mode) => cardMode = mode;

        /// <summary>Shows the parts of the mode and sets its controls up; without a mode nothing is shown.</summary>
        public bool InitCardBase(ReserveFuncGroup reserve, SvrAssetManager mgr)
        {
            if (cardMode == CardMode.NONE)
            {
                Util.Tr("InitCardBaseSet_Err = SelectScene None");
                return false;
            }
            cardScene.ShowMode(cardMode);
            leftUi.SetCardScene(cardScene);
            InitCardStep(reserve, mgr, TutoMode);
            return true;
        }

        /// <summary>
        /// Sets the controls of the mode up from a clear choice; <paramref name="Tutoflag"/> holds the practice rows
        /// to the lesson's one while the practice lesson runs.
        /// </summary>
        public void InitCardStep(ReserveFuncGroup reserve, SvrAssetManager mgr, bool Tutoflag)
        {
            Util.Tr("=============== InitCardStep ===============");
            cardScene.InitModeControls(cardMode, Tutoflag);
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
            if (cardMode == CardMode.PRACTICE)
                topUi.practiceUi.SetInitStatus(slot);
            bCoinDownCampaign =
                User.GetHave(slot) is { } card
                && TemporaryData.Get().IsTrainingCoinDownRate(trainingType, card.chara_id, card.card_id);
        }

        /// <summary>
        /// Redraws the parts for the mode: the bottom part's status, then the top part and the left panel in full;
        /// with <paramref name="isMotion"/> the player's figure takes up the mode's motion.
        /// </summary>
        public void setStatus(bool isAfterStatusActive, bool isMotion)
        {
            bottomUi.setStatus(cardMode);
            Util.Tr("setStatus_" + cardMode);
            if (isMotion && cardMode is CardMode.PRACTICE or CardMode.BLOOMING)
                cardScene.LeftChara.InitMotion(cardMode);
            if (cardMode == CardMode.PRACTICE)
            {
                topUi.setPracticeCost(bottomUi.getPracticeCost());
                topUi.setPracticeExp(bottomUi.getPracticeExp());
            }
            topUi.setStatus(cardMode, selectCard);
            leftUi.setStatus(cardMode, false);
        }

        /// <summary>
        /// The card as it would stand with <paramref name="AddExp"/> more experience: its level, gauge and values,
        /// with nothing drawn as still to come. Below zero only the given level is written and the gauge is left alone.
        /// </summary>
        public void setDummyStatus(out int b_Lv, out int aLv, int beforeLv, int afterLv, int AddExp) =>
            leftUi.SetDummyStatus(cardMode, beforeLv, afterLv, out b_Lv, out aLv, AddExp);

        public void setDummyStatus(int beforeLv, int afterLv) => setDummyStatus(out _, out _, beforeLv, afterLv, -1);

        public IEnumerator Drive()
        {
            yield return null;
        }

        /// <summary>Whether the chosen items cost anything and the card, when there is one, can still rise.</summary>
        public bool CheckPractice() =>
            bottomUi.getPracticeCost() >= 1 && (cardScene.Card is not { } card || card.Level < card.MaxLevel());
    }
}
