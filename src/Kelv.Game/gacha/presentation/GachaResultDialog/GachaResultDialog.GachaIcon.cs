namespace KelvApp;

public sealed partial class GachaResultDialog
{
    /// <summary>
    /// One result: the card or item in its rarity frame, the new mark, the awakening stars, the blooming counter and the
    /// blooming item with its count. Other screens build it on their own templates and reach its parts directly.
    /// </summary>
    public sealed class GachaIcon
    {
        const string Root = "Card/icon_002_charathum/";
        const int StarCount = 7;
        const int LitStar = 0;
        const int UnlitStar = 1;

        public Node tf;
        public RawImage BloomingItem;
        public RawImage CardIcon;
        public Node isNew;
        public List<Text> ItemNum = [];
        public Node ItemNumObject;
        public List<Text> CardNum = [];
        public Node CardNumObject;
        public Node BloomingStarObj;
        public List<ImageControl> BloomingStar = [];
        public ImageControl RareFrame;
        public QRWCommonButton holdDC;
        public int CardId;
        public int ItemId;
        public int ItemCnt;
        public Animator iconAnim;
        public ParticleEmitter m_AppearEffect;

        // What each mark showed when the panel hid the marks; only those that showed come back.
        public bool m_isDisplayNew = true;
        public bool m_isDisplayBlooming = true;
        public bool m_isDisplayStars = true;
        public bool m_isDisplayStarNum = true;

        public GachaIcon(Node tf)
        {
            this.tf = tf;
            BloomingItem = tf.Get<RawImage>(Root + "icon_004_Blooming");
            CardIcon = tf.Get<RawImage>(Root + "IconButton/Button/Normal");
            isNew = tf.Get(Root + "icon_002_new");
            ItemNum.Add(tf.Get<Text>(Root + "icon_004_Blooming/ItemNum/txt_ItemNum_5"));
            ItemNumObject = tf.Get(Root + "icon_004_Blooming/ItemNum");
            for (int i = 1; i <= 5; i++)
                CardNum.Add(tf.Get<Text>($"{Root}StarNum/txt_ItemNum_{i}"));
            CardNumObject = tf.Get(Root + "StarNum");
            BloomingStarObj = tf.Get(Root + "AwakeningStar");
            for (int i = 1; i <= StarCount; i++)
                BloomingStar.Add(tf.Get<ImageControl>($"{Root}AwakeningStar/icon_00{i}_on"));
            RareFrame = tf.Get<ImageControl>(Root + "IconButton/imgctl_006");
            holdDC = tf.Get<QRWCommonButton>(Root + "IconButton");
            iconAnim = holdDC.Node.Get<Animator>();
            m_AppearEffect = tf.Get<ParticleEmitter>(Root + "IconButton/ef_gacha_normal/Particle System");
        }

        public void SetCardNum(int Num) => CardNum.ForEach(text => text.Value = $"＋{Num}");

        public void SetItemNum(int Num) => ItemNum.ForEach(text => text.Value = $"×{Num}");

        public void SetBloomingTex(Texture? tex) => BloomingItem.Texture = tex;

        /// <summary>The blooming-item picture.</summary>
        public void SetDrawItemFlag(bool isActive) => BloomingItem.Node.SetActive(isActive);

        /// <summary>The count badge on the blooming-item picture.</summary>
        public void SetDrawItemCnt(bool isActive) => ItemNumObject.SetActive(isActive);

        /// <summary>The blooming counter.</summary>
        public void SetCardNumFlag(bool isActive) => CardNumObject.SetActive(isActive);

        public void SetBloomingStarFlag(bool isActive) => BloomingStarObj.SetActive(isActive);

        public void SetIsNewFlag(bool isActive) => isNew.SetActive(isActive);

        /// <summary>Shows the row unless the count is 0, and lights the first stars up to the count.</summary>
        public void SetBlooming(int BloomingCnt)
        {
            BloomingStarObj.SetActive(BloomingCnt != 0);
            for (int i = 0; i < BloomingStar.Count; i++)
                BloomingStar[i].Change(i < BloomingCnt ? LitStar : UnlitStar);
        }

        /// <param name="Limit">Accepted and not shown.</param>
        public void SetCardStatus(int Limit, bool isNew, int Rare, bool icon)
        {
            this.isNew.SetActive(isNew);
            RareFrame.Change(Math.Max(Rare, 0));
            CardIcon.Node.SetActive(icon);
        }

        public void SetId(int CardId, int ItemId, int ItemCnt) =>
            (this.CardId, this.ItemId, this.ItemCnt) = (CardId, ItemId, ItemCnt);

        public void SetActive(bool isActive)
        {
            if (tf.Exists())
                tf.SetActive(isActive);
        }

        /// <summary>A tap, or a hold of a second, calls <paramref name="func"/> once.</summary>
        public void SetButton(SimpleFunc? func)
        {
            holdDC.SetOnClick(func);
            holdDC.SetOnHold(func, isTapOrHold: true, sec: 1);
        }

        public static IEnumerator SetIconAnim(Animator anim, string name) => anim.PlayToEnd(name);

        public IEnumerator SetIconAppearAnim() => SetIconAnim(iconAnim, "Appear");

        /// <summary>Remembers which of the four marks show.</summary>
        public void SaveCardInfoFlag() =>
            (m_isDisplayNew, m_isDisplayBlooming, m_isDisplayStars, m_isDisplayStarNum) = (
                isNew.ActiveSelf,
                BloomingItem.Node.ActiveSelf,
                BloomingStarObj.ActiveSelf,
                CardNumObject.ActiveSelf
            );

        /// <summary>False hides the four marks; true shows again those that showed when they were remembered.</summary>
        public void SetCardInfoFlag(bool isActive)
        {
            if (!isActive)
            {
                foreach (var mark in new[] { isNew, BloomingItem.Node, BloomingStarObj, CardNumObject })
                    mark.SetActive(false);
                return;
            }
            if (m_isDisplayNew)
                isNew.SetActive(true);
            if (m_isDisplayBlooming)
                BloomingItem.Node.SetActive(true);
            if (m_isDisplayStars)
                BloomingStarObj.SetActive(true);
            if (m_isDisplayStarNum)
                CardNumObject.SetActive(true);
        }
    }
}
