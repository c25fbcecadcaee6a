namespace KelvApp;

// The parts of the screen that each mode shows: one object each, with its slide and its own sounds.
public sealed partial class CardScene
{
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

    /// <summary>A mode's part that has no data of its own beyond its object.</summary>
    internal sealed class ModePart(Node? myObj) : ObjBase(myObj);

    internal sealed partial class CardBase
    {
        /// <summary>The bottom area: the panel of each mode, where its items or panels are chosen.</summary>
        internal sealed partial class BottomUi(CardScene scene, Node tf)
        {
            public readonly Dictionary<CardMode, ObjBase> UnderSceneUis = new()
            {
                [CardMode.PRACTICE] = new PracticeUi(scene, tf.Get("PersonalPractice")),
            };

            public PracticeUi practiceUi => (PracticeUi)UnderSceneUis[CardMode.PRACTICE];

            /// <summary>Takes in a mode's panel once the screen has built it.</summary>
            public void AddPart(CardMode mode, Node part) =>
                UnderSceneUis[mode] = mode == CardMode.SKILLRODE ? new SkillRoadUi(scene, part) : new ModePart(part);

            public ObjBase? GetObjClass(CardMode mode) => UnderSceneUis.GetValueOrDefault(mode);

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
                        break;
                    case CardMode.BLOOMING when scene.isBloomBuilt:
                        scene.bloomingUi.SetNeedBpNum(null, [], 0, 0);
                        scene.bloomingUi.UpdateCampaign(bCoinDownCampaign);
                        break;
                }
            }

            public void InitUseItemNum(CardMode mode)
            {
                if (mode == CardMode.PRACTICE)
                    practiceUi.SetUseNumOnlyClear();
            }

            public int getPracticeExp() => scene.practice.GetItemExp();

            public int getPracticeCost() => scene.practice.GetItemCost();

            public bool isItemUse(CardMode mode) =>
                mode switch
                {
                    CardMode.PRACTICE => scene.practice.isItemUse(),
                    CardMode.SKILLRODE => GetObjClass(mode) is SkillRoadUi road && road.isItemUse(),
                    CardMode.BLOOMING => scene.add_blooming > 0,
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

    /// <summary>The LP recovery window, run to its end.</summary>
    IEnumerator LpHealStep()
    {
        yield return HealStaminaStep();
    }
}
