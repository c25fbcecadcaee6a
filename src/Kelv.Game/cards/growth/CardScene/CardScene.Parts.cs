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
        internal sealed class BottomUi(CardScene scene, Node tf)
        {
            public readonly Dictionary<CardMode, ObjBase> UnderSceneUis = new()
            {
                [CardMode.PRACTICE] = new ModePart(tf.Find("PersonalPractice")),
            };

            /// <summary>Takes in a mode's panel once the screen has built it.</summary>
            public void AddPart(CardMode mode, Node part) => UnderSceneUis[mode] = new ModePart(part);

            public ObjBase? GetObjClass(CardMode mode) => UnderSceneUis.GetValueOrDefault(mode);

            public void SetActive(CardMode mode, bool active) => GetObjClass(mode)?.SetAvtive(active);

            public void InitStatus(CardMode mode)
            {
                if (mode == CardMode.PRACTICE)
                    scene.ResetStatus();
                else
                    setStatus(mode);
            }

            public void setStatus(CardMode mode)
            {
                switch (mode)
                {
                    case CardMode.PRACTICE:
                        scene.setPracticeStatus();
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
                    scene.practice.SetUseNumOnlyClear();
            }

            public int getPracticeExp() => scene.practice.GetItemExp();

            public int getPracticeCost() => scene.practice.GetItemCost();

            public bool isItemUse(CardMode mode) => scene.isItemUse(mode);

            public bool IsPracticePlusButton(CardMode mode) => mode == CardMode.PRACTICE && scene.plus_flag;

            public bool IsPracticeDisableMinusButton(CardMode mode) =>
                mode == CardMode.PRACTICE && scene.DisableMinus_flag;

            public bool IsPracticeDisablePlusButton(CardMode mode) =>
                mode == CardMode.PRACTICE && scene.DisablePlus_flag;
        }
    }

    /// <summary>The LP recovery window, run to its end.</summary>
    IEnumerator LpHealStep()
    {
        yield return HealStaminaStep();
    }

    /// <summary>Every count back to none, then the panel and its discount label drawn so.</summary>
    void ResetStatus()
    {
        practice.SetUseNumOnlyClear();
        setPracticeStatus();
    }
}
