namespace KelvApp;

public sealed partial class FreePractice
{
    /// <summary>One of the screen's five views: a part of its template that comes in with "In" and goes with "Out".</summary>
    public abstract class BaseView(FreePractice parent, Node transform)
    {
        public FreePractice Parent { get; } = parent;
        public Node Transform { get; } = transform;
        public List<Animator> AnimatorList { get; } = [];

        protected MasterData _masterData => Parent._masterData;
        protected UserData _userData => Parent._userData;
        protected FreePracticeData _freePracticeData => Parent._freePracticeData;
        protected Sound _sound => Parent._sound;
        protected SvrAssetManager _svrAssetManager => Parent._svrAssetManager;
        protected MUtility Texts => Parent.Texts;
        public bool IsActive => Transform.ActiveSelf;

        public virtual void Init() { }

        public virtual void Update() { }

        public virtual void Term() { }

        public virtual IEnumerator FadeIn()
        {
            if (IsActive)
                yield break;
            SetActive(true);
            Init();
            yield return PlayAnimation("In", reversed: false);
        }

        public virtual IEnumerator FadeOut()
        {
            if (!IsActive)
                yield break;
            yield return PlayAnimation("Out", reversed: true);
            SetActive(false);
            Term();
        }

        /// <summary>The blocks keep the state that they were in while the view is hidden.</summary>
        public void SetActive(bool active)
        {
            if (!active)
            {
                _heldStates = new string?[AnimatorList.Count];
                _heldTimes = new float[AnimatorList.Count];
                for (int i = 0; i < AnimatorList.Count; i++)
                    (_heldStates[i], _heldTimes[i]) = (AnimatorList[i].State, AnimatorList[i].NormalizedTime);
            }
            Transform.SetActive(active);
            if (!active || _heldStates.Length != AnimatorList.Count)
                return;
            for (int i = 0; i < AnimatorList.Count; i++)
                if (_heldStates[i] is { } state)
                    AnimatorList[i].Play(state, Math.Min(_heldTimes[i], 1));
        }

        // Two arrays, not a list of pairs: the framework's list over a pair is compiled as the screen first opens.
        string?[] _heldStates = [];
        float[] _heldTimes = [];

        /// <summary>Plays the state on each shown block in turn, the next one starting before the last has ended.</summary>
        public IEnumerator PlayAnimation(string state, bool reversed)
        {
            var shown = AnimatorList.Where(animator => animator.Node.ActiveInTree).ToList();
            float stagger = shown.Count == 0 ? 0 : 1f / shown.Count + 0.1f * shown.Count;
            if (reversed)
                shown.Reverse();
            foreach (var animator in shown)
            {
                animator.Play(state);
                yield return Wait.Until(() => animator.NormalizedTime >= stagger);
            }
            yield return null;
            yield return Wait.While(() => shown.Exists(animator => animator.NormalizedTime < 1));
        }

        /// <summary>A caption in each look of a button; "{0}" is the look and "{1}" the number, from 1 to the count.</summary>
        protected static List<Text> Captions(Node button, string format, int count = 5) =>
            [
                .. new[] { "Normal", "Press", "Disable" }.SelectMany(look =>
                    Enumerable
                        .Range(1, count)
                        .Select(n => button.Find<Text>(string.Format(format, look, n)))
                        .OfType<Text>()
                ),
            ];
    }

    /// <summary>One character of a deck as a mini figure, in the party edit and in the result.</summary>
    public class BaseSpineUnit(Node root)
    {
        public Node SpineParent { get; } = root.Get("SpineParent");
        public SpineControl? SpineCtrl { get; protected set; }
        public int CharaID { get; protected set; } = -1;

        public virtual void Term()
        {
            SpineCtrl?.Release();
            SpineCtrl = null;
        }
    }
}
