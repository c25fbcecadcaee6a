namespace KelvApp;

public partial class Battle
{
    /// <summary>The gauge over one audience member; it fills as the member is won over.</summary>
    public sealed class HpBar
    {
        public int m_Index;
        public bool m_IsActive = true;
        public Node m_Obj;
        public Node m_Rect;
        public Node m_HpImageObj;
        public Image m_HpImage;
        public ImageControl m_BarImageCtrl;

        /// <summary>The share won over that the fill moves toward.</summary>
        public float m_FixedHpRate = 1;

        /// <summary>Fill per second of battle time.</summary>
        public float m_HpMove;
        public int m_MaxHp;
        public int m_Hp;
        public Node m_DebugObj;
        public Text m_NumberText;

        public HpBar(Node tf, int index, int maxHp)
        {
            (m_Obj, m_Rect, m_Index) = (tf, tf, index);
            m_HpImageObj = tf.Get("Hp");
            m_HpImage = tf.Get<Image>("Hp/Gauge");
            m_BarImageCtrl = tf.Get<ImageControl>("Hp/Gauge");
            m_DebugObj = tf.Get("Hp/Debug");
            m_NumberText = tf.Get<Text>("Hp/Debug/HpText");
            m_HpImage.FillAmount = 0;
            m_MaxHp = m_Hp = maxHp;
            m_DebugObj.SetActive(false);
        }

        public float Fill => m_HpImage.FillAmount;

        /// <summary>Sets the gauge at once, without moving.</summary>
        public void FixHp(int hp)
        {
            m_Hp = hp;
            ShowNumbers();
            m_HpImage.FillAmount = m_FixedHpRate = WonShare(hp);
        }

        /// <summary>A hit makes the gauge fill up over one second of battle time; a recovery shows at once.</summary>
        public void Hp(int hp)
        {
            // Fed every frame: the read-out is written again only when the hit points change.
            if (hp != m_Hp)
            {
                m_Hp = hp;
                ShowNumbers();
            }
            float share = WonShare(hp);
            if (share > m_FixedHpRate)
                m_HpMove = share - m_HpImage.FillAmount;
            else if (share < m_FixedHpRate)
            {
                m_HpMove = m_HpImage.FillAmount - share;
                m_HpImage.FillAmount = share;
            }
            m_FixedHpRate = share;
        }

        /// <returns>Whether the gauge is full.</returns>
        public bool Update(Vector2 pos, float deltaTime)
        {
            if (!m_IsActive)
                return false;
            m_Rect.AnchoredPosition = pos;
            float fill = m_HpImage.FillAmount;
            float step = m_HpMove * deltaTime;
            fill = fill < m_FixedHpRate ? MathF.Min(m_FixedHpRate, fill + step) : MathF.Max(m_FixedHpRate, fill - step);
            m_HpImage.FillAmount = fill;
            m_BarImageCtrl.Change(fill >= 1 ? 1 : 0);
            return fill >= 1;
        }

        public void Apper()
        {
            if (!m_Obj.ActiveSelf)
                m_HpImage.FillAmount = m_FixedHpRate;
            m_IsActive = true;
            m_Obj.SetActive(true);
        }

        public void Hide()
        {
            m_IsActive = false;
            m_Obj.SetActive(false);
        }

        public void DebugMode(bool isApper) => m_DebugObj.SetActive(isApper);

        public void Release() => m_Obj.Destroy();

        float WonShare(int hp) => 1 - (float)hp / m_MaxHp;

        void ShowNumbers() => m_NumberText.Value = $"{m_Hp}/{m_MaxHp}";
    }
}
