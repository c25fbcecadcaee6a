/*
 * Provides the balloons of the HUD, which appear and fade by countdowns. Calls such as Active,
 * Apper and Hide only set a countdown; the Update of each balloon, called with the time passed,
 * turns it into alpha and node activity and reports whether the balloon is shown. Without regular
 * updates nothing appears or goes away.
 */
namespace KelvApp;

public partial class Battle
{
    /// <summary>A balloon over the stage on the HUD canvas.</summary>
    public abstract class Balloon
    {
        public Node m_Obj;
        public Node m_Rect;
        public CanvasGroup m_CanvasGroup;

        protected Balloon(Node obj)
        {
            (m_Obj, m_Rect) = (obj, obj);
            // Added when the node has none, since all fading goes through this group's alpha.
            m_CanvasGroup = obj.GetOrAdd<CanvasGroup>();
        }

        public void SetPosition(Vector2 anchored) => m_Rect.AnchoredPosition = anchored;

        public void SetActive(bool active) => m_Obj.SetActive(active);

        /// <summary>Lower balloons sort later.</summary>
        public float RenderOrder => -m_Rect.AnchoredPosition.Y;

        /// <summary>
        /// With indices given in ascending RenderOrder, a balloon at Y 20 (order -20) comes before
        /// one at Y -50 (order 50).
        /// </summary>
        public void SetSiblingIndex(int index) => m_Rect.SiblingIndex = index;

        public void Release() => m_Obj.Destroy();
    }

    /// <summary>Shows a count for two seconds and fades out over the last half.</summary>
    public sealed class GoodBalloon : Balloon
    {
        const float ShowTime = 2;

        public Text m_Text;
        public float m_Time;

        public GoodBalloon(Node obj)
            : base(obj) => m_Text = obj.Get<Text>("Text");

        /// <summary>
        /// Calling it again while the balloon is shown replaces the count and restarts the two
        /// seconds. The node itself is switched on by the next Update.
        /// </summary>
        public void Active(int count)
        {
            m_CanvasGroup.Alpha = 1;
            m_Text.Value = $"{count}";
            m_Time = ShowTime;
        }

        /// <returns>Whether it is shown.</returns>
        public bool Update(float deltaTime)
        {
            if (m_Time > 0)
                m_Time -= deltaTime;
            // Tested again after the subtraction, so the frame that uses up the time already hides
            // the balloon.
            if (m_Time > 0)
            {
                // Doubling makes the fade start from exactly 1 at 0.5 s left; at 0.25 s the alpha
                // is 0.5.
                m_CanvasGroup.Alpha = m_Time < 0.5f ? 2 * m_Time : 1;
                SetActive(true);
                return true;
            }
            m_CanvasGroup.Alpha = 0;
            SetActive(false);
            return false;
        }
    }

    /// <summary>Asks for a style with its icon, and cheers once the order is made.</summary>
    public sealed class OrderBalloon : Balloon
    {
        const float Half = 0.5f;

        public ImageControl m_OrderIcon;
        public Node m_BravoImage;
        public float m_ApperTime;
        public float m_HideTime;

        public OrderBalloon(Node obj)
            : base(obj)
        {
            m_OrderIcon = obj.Get<ImageControl>("Balloon/Icon");
            m_BravoImage = obj.Get("Balloon/Bravo");
        }

        public void SetOrder(int icon) => m_OrderIcon.Change(icon);

        /// <summary>
        /// One second in all: Update keeps the balloon transparent for the first half and fades it
        /// in over the second.
        /// </summary>
        public void Apper() => m_ApperTime = 1;

        public void Hide() => m_HideTime = 1;

        public void OrderComplete()
        {
            m_OrderIcon.Node.SetActive(false);
            m_BravoImage.SetActive(true);
        }

        /// <returns>Whether it is shown.</returns>
        public bool Update(float deltaTime)
        {
            // Hiding takes precedence: while it runs, the method returns before the appearance
            // countdown, which stands still until the hiding is over.
            if (m_HideTime > 0)
            {
                m_HideTime -= deltaTime;
                if (m_HideTime > 0)
                {
                    // Fully visible for the first half second, then fading: 0.2 s left gives 0.4.
                    m_CanvasGroup.Alpha = m_HideTime < Half ? 2 * m_HideTime : 1;
                    return true;
                }
                m_CanvasGroup.Alpha = 0;
                SetActive(false);
                return false;
            }
            if (m_ApperTime > 0)
            {
                // Stopping at 0 makes the last step give an alpha of exactly 1, even when a long
                // frame overshoots.
                m_ApperTime = MathF.Max(0, m_ApperTime - deltaTime);
                SetActive(true);
                m_CanvasGroup.Alpha = m_ApperTime > Half ? 0 : 1 - 2 * m_ApperTime;
            }
            // During the transparent half of an appearance the node is active but its alpha is 0,
            // so this still reports false.
            return m_Obj.ActiveSelf && m_CanvasGroup.Alpha > 0;
        }
    }
}
