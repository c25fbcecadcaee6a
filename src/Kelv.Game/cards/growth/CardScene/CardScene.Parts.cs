namespace KelvApp;

// The parts of the screen that each mode shows: one object each, with its slide and its own sounds.
public sealed partial class CardScene
{
    const int ModeCount = (int)CardMode.BLOOMING + 1;

    /// <summary>The part that a mode has among parts kept by mode; null for a mode without one.</summary>
    static ObjBase? PartOf(ObjBase?[] parts, CardMode mode) =>
        (uint)mode < (uint)parts.Length ? parts[(int)mode] : null;

    /// <summary>A part of the screen: its object, the animator that slides it, and the assets of its sounds.</summary>
    internal abstract class ObjBase(Node? myObj)
    {
        public Node? MyObj { get; } = myObj;
        Animator? SlideAnim = myObj?.Find<Animator>();
        SvrAssetManager? svrAssetManager;

        public void SetAvtive(bool isActive) => MyObj?.SetActive(isActive);

        public Animator? GetAnim() => SlideAnim;

        public void SetSlideAnim(Animator? anim) => SlideAnim = anim;

        public void SetSvrAssetManager(SvrAssetManager? mgr) => svrAssetManager = mgr;

        public void SlideInAnim() => SlideAnim?.Play("In");

        public void SlideFadeOutAnim() => SlideAnim?.Play("FadeOut");

        public void SlideOutAnim() => SlideAnim?.Play("Out");

        public void LoadAndPlaySe(string name)
        {
            if (svrAssetManager is null)
            {
                Util.Tr("ERR____LoadAndPlaySe_" + name);
                return;
            }
            Util.Tr("LoadAndPlaySe_" + name);
            Sound.Get().LoadAndPlaySe(svrAssetManager, name);
        }
    }

    internal sealed partial class CardBase
    {
        /// <summary>The bottom area: the panel of each mode, where its items or panels are chosen.</summary>
        internal sealed partial class BottomUi : ObjBase
        {
            readonly SvrAssetManager? svrAsset;

            /// <summary>The panel of each mode, by mode; an array, as <see cref="TopUi.TopSceneUis"/> is.</summary>
            public readonly ObjBase?[] UnderSceneUis = new ObjBase?[ModeCount];

            /// <summary>
            /// Takes in the practice panel; the skill road's and blooming's come in through <see cref="AddPart"/> once
            /// the screen has built them. All start hidden.
            /// </summary>
            public BottomUi(Node tf, SvrAssetManager? svrAsset)
                : base(tf)
            {
                this.svrAsset = svrAsset;
                SetSvrAssetManager(svrAsset);
                var practice = new PracticeUi(tf.Get("PersonalPractice"));
                practice.SetSvrAssetManager(svrAsset);
                practice.SetAvtive(false);
                UnderSceneUis[(int)CardMode.PRACTICE] = practice;
            }

            public PracticeUi practiceUi => (PracticeUi)UnderSceneUis[(int)CardMode.PRACTICE]!;

            public BloomingUi? bloomingUi => GetObjClass(CardMode.BLOOMING) as BloomingUi;

            public void AddPart(CardMode mode, Node part)
            {
                ObjBase ui = mode == CardMode.SKILLRODE ? new SkillRoadUi(part) : new BloomingUi(part);
                if (ui is BloomingUi)
                    ui.SetSvrAssetManager(svrAsset);
                UnderSceneUis[(int)mode] = ui;
            }

            public ObjBase? GetObjClass(CardMode mode) => PartOf(UnderSceneUis, mode);

            public void SetActive(CardMode mode, bool active) => GetObjClass(mode)?.SetAvtive(active);

            public void InitStatus(CardMode mode)
            {
                if (mode == CardMode.PRACTICE)
                    practiceUi.ResetStatus();
                else
                    setStatus(mode);
            }

            public void setStatus(CardMode mode)
            {
                switch (mode)
                {
                    case CardMode.PRACTICE:
                        practiceUi.setStatus();
                        practiceUi.UpdateCampaign();
                        break;
                    case CardMode.BLOOMING when bloomingUi is { } blooming:
                        blooming.SetNeedBpNum(null, [], 0, 0);
                        blooming.UpdateCampaign(bCoinDownCampaign);
                        break;
                }
            }

            public void InitUseItemNum(CardMode mode)
            {
                if (mode == CardMode.PRACTICE)
                    practiceUi.SetUseNumOnlyClear();
            }

            public int getPracticeExp() => practiceUi.GetItemExp();

            public int getPracticeCost() => practiceUi.GetItemCost();

            public bool isItemUse(CardMode mode) =>
                mode switch
                {
                    CardMode.PRACTICE => practiceUi.isItemUse(),
                    CardMode.SKILLRODE => GetObjClass(mode) is SkillRoadUi road && road.isItemUse(),
                    CardMode.BLOOMING => bloomingUi is { } blooming && blooming.isItemUse(),
                    _ => false,
                };

            public List<PracticeUi.ItemDev> GetItemDev() => practiceUi.GetItemDev();

            public bool IsPracticePlusButton(CardMode mode) => mode == CardMode.PRACTICE && practiceUi.IsPlusButton();

            public bool IsPracticeDisableMinusButton(CardMode mode) =>
                mode == CardMode.PRACTICE && practiceUi.IsDisableMinusButton();

            public bool IsPracticeDisablePlusButton(CardMode mode) =>
                mode == CardMode.PRACTICE && practiceUi.IsDisablePlusButton();
        }
    }

    /// <summary>The coin price of a sum of costs at a rate in per cent, scaled and truncated once.</summary>
    internal static int CoinPrice(long sum, int rate) => (int)(sum * rate / 100);

    /// <summary>The LP recovery window, run to its end.</summary>
    IEnumerator LpHealStep()
    {
        yield return HealStaminaStep();
    }
}
