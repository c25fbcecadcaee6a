/*
 * Loads, dresses, plays and hides the motion graphics that the debug menu offers. InitMain first
 * calls LoadMotionGrap, which queues the stills of four card entries, and, once the queue is
 * empty, MotionGrapSetTexture, which puts them on the skeletons. A menu button then sets
 * m_Pattern, and MotionGrapPlay turns it into an entry and a side for the PlayMotionGrap routine.
 * Skeletons stay loaded between plays and are hidden by zero alpha; ReleaseMotionGrap destroys
 * them.
 */
namespace KelvApp;

// The full-screen motion graphics of the four rarity kinds, each showing one card's stills, left or right.
public sealed partial class DebugCutin
{
    const float MotionGrapSeconds = 10.5f;
    const float WideScreen = 1.7786666f;
    const float NarrowScreen = 1.4f;

    /// <summary>The card entries of the four kinds: a card id, plus 1 for its second image (our ids end in 0).</summary>
    static readonly int[] DefaultMotionGrapCardIDs = [13000, 22000, 31000, 53060];

    /// <summary>
    /// The position of a name is the pattern its button carries, so this order has to match the
    /// switch in MotionGrapPlay: "R左" at 3 plays entry 2 on the left side.
    /// </summary>
    static readonly string[] MotionGrapNames = ["SSR", "SR左", "SR右", "R左", "R右", "SSR One"];

    /// <summary>
    /// Position matters here: 0 to 3 are the entries MotionGrapPlay asks for, and one without a
    /// card holds 0 rather than being left out.
    /// </summary>
    readonly List<int> m_MotionGrapCardIDs = [];
    readonly List<Skeleton> m_MotionGrap_R = [],
        m_MotionGrap_SR = [],
        m_MotionGrap_SSR = [],
        m_MotionGrap_SSR_One = [];
    readonly CardArt.BaseMaterials m_MotionGrapBaseMaterials = new();
    readonly List<Material> m_MotionGrapMaterials = [];
    /// <summary>
    /// Filled by the load callbacks under each sprite's address; Still gives null for an address
    /// that has not arrived.
    /// </summary>
    readonly Dictionary<string, Sprite> m_MotionGrapSprites = [];
    Routine? m_MotionGrapRoutine;
    bool m_IsIPad;
    Sprite? m_DefaultSprite;

    void AddMotionGrapButtons()
    {
        foreach (var (pattern, name) in MotionGrapNames.Index())
            AddButton($"モーショングラフィックス：{name}", MainExec.MOTION_GRAP, pattern);
    }

    /// <summary>The card row and image number of an entry: the row's plain flags for image 1, its "_after" ones for 2.</summary>
    (MCard.One Card, int Image)? Entry(int index) =>
        index < m_MotionGrapCardIDs.Count
        && m_MasterData.mCard.dict.Find(m_MotionGrapCardIDs[index] / 10 * 10) is { } card
            ? (card, m_MotionGrapCardIDs[index] % 2 == 0 ? 1 : 2)
            : null;

    static bool OneLayer(MCard.One card, int image) => image == 1 ? card.one_layer_flag : card.one_layer_flag_after;

    static bool StillFlag(MCard.One card, int image) => image == 1 ? card.still_flag : card.still_flag_after;

    static bool EffectFlag(MCard.One card, int image) => image == 1 ? card.effect_flag : card.effect_flag_after;

    static CardArtClass KindOf(MCard.One card, int image) => CardArt.ClassOf(card.rarity, OneLayer(card, image));

    List<Skeleton> SkeletonsOf(CardArtClass kind) =>
        kind switch
        {
            CardArtClass.R => m_MotionGrap_R,
            CardArtClass.SR => m_MotionGrap_SR,
            CardArtClass.SSR => m_MotionGrap_SSR,
            _ => m_MotionGrap_SSR_One,
        };

    /// <summary>The four entries, meant as one of each kind in the order SSR, SR, R, SSR One.</summary>
    List<int> MotionGrapCards()
    {
        CardArtClass[] kinds = [CardArtClass.SSR, CardArtClass.SR, CardArtClass.R, CardArtClass.SSR_ONE];
        List<int> entries = [];
        foreach (var (index, kind) in kinds.Index())
        {
            int entry = DefaultMotionGrapCardIDs[index];
            // A card the tables lack gives way to the first card of its kind, so that the kind still has something to show.
            if (m_MasterData.mCard.dict.Find(entry / 10 * 10) is not null)
                entries.Add(entry);
            else if (m_MasterData.mCard.dict.Values.FirstOrDefault(one => KindOf(one, 1) == kind) is { } first)
                entries.Add(first.card_id);
            else
                entries.Add(0);
        }
        return entries;
    }

    void LoadMotionGrap()
    {
        m_DefaultSprite = Util.LoadDefaultSprite();
        m_MotionGrapCardIDs.Clear();
        m_MotionGrapCardIDs.AddRange(MotionGrapCards());
        for (int index = 0; index < m_MotionGrapCardIDs.Count; index++)
        {
            // The pattern fails on a null result, so an entry whose card is not in the table is
            // skipped. 53060 gives row 53060 and image 1; 53061 would give the same row and image
            // 2.
            if (Entry(index) is not var (card, image))
                continue;
            var kind = KindOf(card, image);
            // Entries may share a kind, whose skeletons are then loaded just once; the kind comes
            // from the card's own rarity and flag, not from the entry's place.
            if (SkeletonsOf(kind).Count == 0)
                LoadKind(kind);
            var layers = (StillFlag(card, image), EffectFlag(card, image), image);
            foreach (string address in CardArt.Stills(kind, card.card_id, image, OneLayer(card, image), layers))
                LoadStill(address);
        }

        // The sprite arrives later, through the callback; InitMain waits for m_Reserve to empty
        // before the dictionary is read.
        void LoadStill(string address) =>
            m_Reserve.Add(m_SvrAssetMgr.ReserveLoadSprite(address, sprite => m_MotionGrapSprites[address] = sprite));
    }

    /// <summary>A kind's two packaged skeletons, unseen under the motion-graphics parent, and its base materials.</summary>
    void LoadKind(CardArtClass kind)
    {
        SkeletonsOf(kind).AddRange(CardArt.LoadTemplates(kind, m_MotionGrap));
        m_MotionGrapBaseMaterials.Load(kind);
    }

    Sprite? Still(string address) => m_MotionGrapSprites.GetValueOrDefault(address);

    void MotionGrapSetTexture()
    {
        for (int index = 0; index < m_MotionGrapCardIDs.Count; index++)
        {
            if (Entry(index) is not var (card, image))
                continue;
            var kind = KindOf(card, image);
            var skeletons = SkeletonsOf(kind);
            if (skeletons.Count == 0)
                continue;
            int id = card.card_id;
            // A card without the front or effect flag gets the default sprite in that place; a
            // flagged still that did not arrive gives null instead.
            var pictures = new CardArt.Pictures(
                Still(CardArt.MainStill(id, image, OneLayer(card, image))),
                Still(Address.CardStillBg(id, image)),
                StillFlag(card, image) ? Still(Address.CardStillFront(id, image)) : m_DefaultSprite,
                EffectFlag(card, image) ? Still(Address.CardStillEffect(id, image)) : m_DefaultSprite
            );
            // The card's pictures go on the first of the kind's skeletons, while PlayMotionGrap
            // starts the whole list together.
            foreach (
                var (slot, sprite, material) in CardArt.Dressing(kind, pictures, m_MotionGrapBaseMaterials.Of(kind))
            )
                SetSpineTexture(skeletons[0], slot, sprite, material);
        }
    }

    /// <summary>Shows a sprite on a slot, painted with its own copy of a base material.</summary>
    void SetSpineTexture(Skeleton skeleton, string slotName, Sprite? sprite, Material? material) =>
        CardArt.SetSpineTexture(skeleton, slotName, sprite, material, m_MotionGrapMaterials);

    /// <summary>
    /// Shrinks the motion graphics on screens narrower than 1.4: 1024 by 768 gives 1.333 and a
    /// scale of about 0.75, while 16:10, at 1.6, stays at full size. The flag set here also makes
    /// PlayMotionGrap show the cover.
    /// </summary>
    void SetIPadScale()
    {
        float ratio = Screen.Width / (float)Screen.Height;
        if (ratio >= NarrowScreen)
            return;
        m_IsIPad = true;
        if (ratio < WideScreen)
            m_MotionGrap.LocalScale = new(ratio / WideScreen, ratio / WideScreen, 1);
    }

    /// <summary>
    /// Clears both sorts of cut-in first, so that a new choice does not overlap the previous one.
    /// An unknown pattern gives null and starts nothing.
    /// </summary>
    void MotionGrapPlay()
    {
        ReleaseConcertSkill();
        StopMotionGrap();
        (int Index, bool Right)? play = m_Pattern switch
        {
            0 => (0, false),
            1 => (1, false),
            2 => (1, true),
            3 => (2, false),
            4 => (2, true),
            5 => (3, false),
            _ => null,
        };
        if (play is var (index, right))
            m_MotionGrapRoutine = StartRoutine(PlayMotionGrap(index, right));
    }

    IEnumerator PlayMotionGrap(int index, bool right)
    {
        if (Entry(index) is not var (card, image))
            yield break;
        var kind = KindOf(card, image);
        var skeletons = SkeletonsOf(kind);
        // SR and R have a left and a right animation; the two SSR kinds ignore the side.
        string animation = kind switch
        {
            CardArtClass.SR => right ? "spi_start_R" : "spi_start_L",
            CardArtClass.R => right ? "spi_start_R_R" : "spi_start_R_L",
            _ => "spi_start",
        };
        foreach (var skeleton in skeletons)
        {
            // With no mix time, the new animation does not blend out of the one played before.
            skeleton.DefaultMix = 0;
            skeleton.Play(0, animation, loop: false);
            skeleton.Color = Color.White;
            // A step of zero time applies the starting pose before the skeleton is next drawn.
            skeleton.Advance(0);
        }
        if (m_IsIPad)
            m_Cover2DObj.SetActive(true);
        // Hiding follows a fixed time, not the end of the animation.
        yield return Wait.Seconds(MotionGrapSeconds);
        foreach (var skeleton in skeletons)
            skeleton.Color = Color.White.WithAlpha(0);
    }

    void StopMotionGrap()
    {
        // The routine has to stop first, or its delayed hiding would blank a skeleton that a later
        // play has made visible again. A stopped routine does not reach its own hiding, so the
        // loop below does it.
        m_MotionGrapRoutine?.Stop();
        m_MotionGrapRoutine = null;
        foreach (
            var list in (List<Skeleton>[])[m_MotionGrap_R, m_MotionGrap_SR, m_MotionGrap_SSR, m_MotionGrap_SSR_One]
        )
        foreach (var skeleton in list)
            skeleton.Color = Color.White.WithAlpha(0);
    }

    void ReleaseMotionGrap()
    {
        StopMotionGrap();
        foreach (
            var list in (List<Skeleton>[])[m_MotionGrap_R, m_MotionGrap_SR, m_MotionGrap_SSR, m_MotionGrap_SSR_One]
        )
        {
            foreach (var skeleton in list)
                skeleton.Node.Parent?.Destroy();
            // An empty list makes LoadMotionGrap load the kind afresh, and keeps later calls off
            // the destroyed skeletons.
            list.Clear();
        }
        // The engine's materials hold nothing to destroy; letting go of them is all their release.
        m_MotionGrapMaterials.Clear();
    }
}
