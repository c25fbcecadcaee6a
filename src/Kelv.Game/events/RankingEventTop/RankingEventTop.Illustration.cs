/*
 * Shows one of three kinds of picture: one or two layered cards, a story background, or a single
 * still. BindIllustration must run first, since LoadTopBg works on the nodes it finds. LoadTopBg
 * clears what an earlier load left, picks a row of mEventTopBg and tries its card, then its
 * background, then its still; LoadCard fills a card's layers. MainStep fades the result in.
 */
namespace KelvApp;

// The illustration behind the top: one of the event's pictures, picked at random each time the UI loads.
public sealed partial class RankingEventTop
{
    sealed class LayerSet(Node set)
    {
        public RawImage Bg { get; } = set.Get<RawImage>("Bg");
        public RawImage Chara { get; } = set.Get<RawImage>("Chara");
        public RawImage Front { get; } = set.Get<RawImage>("Front");
        public RawImage Effect { get; } = set.Get<RawImage>("Effect");

        public IEnumerable<RawImage> All => [Bg, Chara, Front, Effect];
    }

    LayerSet m_Card1;
    LayerSet m_Card2;
    Animator m_CardsAnim;
    StoryBg m_StoryBg;
    Node m_StoryBgObj;

    void BindIllustration()
    {
        m_StoryBgObj = Get("CharaCanvas/StoryBG");
        m_StoryBg = new StoryBg(m_StoryBgObj);
        m_StoryBgObj.SetActive(false);
        var cards = Get("CharaCanvas/Cards");
        m_CardsAnim = cards.Get<Animator>();
        m_Card1 = new(cards.Get("Card1"));
        m_Card2 = new(cards.Get("Card2"));
    }

    IEnumerator LoadTopBg(bool beforeFadeIn)
    {
        foreach (var layer in m_Card1.All.Concat(m_Card2.All))
            layer.Texture = null;
        // An earlier pick's story background would stand over a card picked now.
        m_StoryBgObj.SetActive(false);
        m_CardsAnim.Play("default", normalizedTime: 0);
        yield return null;
        // An event without rows ends with the layers blank; the check also keeps Count - 1 from
        // going negative.
        if (m_MasterData.mEventTopBg?.GetList(m_EventSchedule.event_id) is not { Count: > 0 } rows)
            yield break;
        var row = rows[Util.RandInt(0, rows.Count - 1)];
        // An id missing from mCard falls through to the row's background or still.
        if (m_MasterData.mCard.Get(row.card_id) is { } card)
        {
            LoadCard(m_Card1, card, row.bg_id);
            if (row.card_id2 > 0)
            {
                // Without the second card the first stays alone in the default animation; loop
                // starts only with both.
                if (m_MasterData.mCard.Get(row.card_id2) is not { } second)
                    yield break;
                LoadCard(m_Card2, second, row.bg_id);
                m_CardsAnim.Play("loop", normalizedTime: 0);
            }
        }
        else if (row.bg_id >= 1)
        {
            // An image without a story background key is shown as a plain texture in the first
            // card's Bg layer.
            if (m_MasterData.mStoryTalkBackGroundConstData.GetKeyFromImageId(row.bg_id) is not { } key)
            {
                LoadAddressableTexture(m_SvrAssetMgr, m_Card1.Bg, Address.StoryBG(row.bg_id));
                yield break;
            }
            yield return m_StoryBg.Load(m_SvrAssetMgr, key, 0);
            // Before the first fade-in it comes up with the character layer.
            if (beforeFadeIn)
                m_StoryBg.SetAlpha(0);
            m_StoryBgObj.SetActive(true);
        }
        else if (row.still_id > 0)
            LoadAddressableTexture(m_SvrAssetMgr, m_Card1.Bg, Address.StoryStill(row.still_id));
    }

    void LoadCard(LayerSet set, MCard.One card, int bgId)
    {
        void Load(RawImage layer, string address) => LoadAddressableTexture(m_SvrAssetMgr, layer, address);
        // A one-layer card fills Bg alone; the other layers keep the null that LoadTopBg gave
        // them.
        if (card.one_layer_flag)
        {
            Load(set.Bg, Address.CardStillBg(card.card_id, 1));
            return;
        }
        Load(set.Chara, Address.CardStillChara(card.card_id, 1));
        // Above rarity 3 the card's own still background wins and bgId is ignored. At rarity 3,
        // bgId 12 gives StoryBG(12), and bgId 0 with bg_image 7 gives CardBg(7).
        if (card.rarity > 3)
        {
            Load(set.Bg, Address.CardStillBg(card.card_id, 1));
            if (card.still_flag)
                Load(set.Front, Address.CardStillFront(card.card_id, 1));
            if (card.effect_flag)
                Load(set.Effect, Address.CardStillEffect(card.card_id, 1));
        }
        else if (bgId >= 1)
            Load(set.Bg, Address.StoryBG(bgId));
        else if (card.bg_image > 0)
            Load(set.Bg, Address.CardBg(card.bg_image));
    }
}
