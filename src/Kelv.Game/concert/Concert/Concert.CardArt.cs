namespace KelvApp;

// The full-screen card art that sweeps over an event concert: up to three cards of the formation are chosen before
// the story, their art is loaded with the stage, and the story's card cue plays one of them.
public sealed partial class Concert
{
    const int CardArtCards = 3;
    const float MOTION_GRAP_POS_MAX_SR = 0.45f;
    const float MOTION_GRAP_POS_MAX_R = 0.25f;
    const float CardArtSeconds = 10.5f;
    const string CardArtBone = "SkeletonUtility-SkeletonRoot/root/all/chara_still";

    List<int> m_MotionGrapCardIDs = [];
    int m_MotionGrapSide;
    Routine? m_MotionGrapRoutine;

    /// <summary>The per-frame lift of the sweep that played last and its bones, which a stop leaves running.</summary>
    (SimpleFunc Lift, List<SkeletonBoneSet> Bones)? m_MotionGrapLift;
    readonly List<Skeleton> m_MotionGrap_R = [];
    readonly List<Skeleton> m_MotionGrap_SR = [];
    readonly List<Skeleton> m_MotionGrap_SSR = [];
    readonly List<Skeleton> m_MotionGrap_SSR_One = [];
    Material? m_MotionGrap_R_Mat;
    Material? m_MotionGrap_R_Mat_Green;
    Material? m_MotionGrap_R_Mat_White;
    Material? m_MotionGrap_R_Mat_White_G;
    Material? m_MotionGrap_SR_Mat;
    Material? m_MotionGrap_SR_Mat_Green;
    Material? m_MotionGrap_SR_Mat_White;
    Material? m_MotionGrap_SR_Mat_White_G;
    Material? m_MotionGrap_SSR_Mat;
    Material? m_MotionGrap_SSR_Mat_White;
    Material? m_MotionGrap_SSR_One_Mat;
    readonly List<Material> m_MotionGrapMaterials = [];
    readonly Dictionary<string, Sprite> m_MotionGrapSprites = [];

    /// <summary>What an empty layer of the art shows: nothing.</summary>
    readonly Sprite? m_DefaultSprite = null;

    /// <summary>The narrow-screen layout, where a cover stands behind the card art.</summary>
    bool m_IsIPad;

    /// <summary>Lifts a card's illustration inside its sweep by moving one bone over the animated pose.</summary>
    sealed class SkeletonBoneSet
    {
        /// <summary>A card's lift is written in hundreds of the skeleton's units.</summary>
        const float LiftUnits = 100;

        readonly Skeleton m_Skeleton;
        readonly List<BoneNode> m_Bones = [];
        readonly float m_AddY;

        public SkeletonBoneSet(Skeleton skeleton, float addY)
        {
            (m_Skeleton, m_AddY) = (skeleton, addY);
            var parent = skeleton.Node;
            foreach (string name in CardArtBone.Split('/'))
            {
                if (parent.Find(name) is not { } child)
                {
                    child = new Node(name);
                    child.SetParent(parent);
                    // The utility root only holds the bones; the bones below follow the skeleton's pose.
                    if (name != CardArtBone.Split('/')[0])
                        child.Add(new BoneNode());
                }
                parent = child;
            }
            m_Bones.Add(parent.Get<BoneNode>());
        }

        public void Update()
        {
            foreach (var bone in m_Bones)
            {
                if (!bone.Node.Exists())
                    continue;
                bone.Overrides = false;
                // Only keyed channels are posed again: from the setup pose, an unkeyed bone drops last frame's lift.
                m_Skeleton.SetToSetupPose();
                m_Skeleton.Advance(0);
                bone.Overrides = true;
                var at = bone.Node.LocalPosition;
                bone.Node.LocalPosition = at with { Y = at.Y + m_AddY * LiftUnits };
                m_Skeleton.Advance(0);
            }
        }

        public void Reset()
        {
            foreach (var bone in m_Bones)
                bone.Overrides = false;
            m_Bones.Clear();
            // As in the lift: a bone that the animation leaves alone would keep the last lift.
            m_Skeleton.SetToSetupPose();
            m_Skeleton.Advance(0);
        }
    }

    /// <summary>The event's bonus cards of the formation first, strongest first; the rest of three at random.</summary>
    internal void SetMotionGrapCard() =>
        m_MotionGrapCardIDs = ChooseCardArt(
            [
                .. m_UserData
                    .GetConcertDeck()
                    .ToHaveCardList()
                    .Take(5)
                    .Select(card => (card.card_id, card.master.rarity)),
            ],
            m_MasterData.mEventBonusCard?.GetCardIDList(m_MainQuest?.event_id ?? 0) ?? [],
            Util.RandInt
        );

    /// <summary>From a pool of (card id, rarity), the art to show: bonus cards by rarity and id, then random ones.</summary>
    public static List<int> ChooseCardArt(
        List<(int Id, int Rarity)> pool,
        List<int> bonusIds,
        Func<int, int, int> random
    )
    {
        List<int> chosen =
        [
            .. pool.Where(card => bonusIds.Contains(card.Id))
                .OrderByDescending(card => card.Rarity)
                .ThenBy(card => card.Id)
                .Select(card => card.Id)
                .Distinct()
                .Take(CardArtCards),
        ];
        var rest = pool.Where(card => !chosen.Contains(card.Id))
            .Select(card => (Key: random(0, int.MaxValue - 1), card.Id))
            .OrderBy(entry => entry.Key)
            .Select(entry => entry.Id)
            .Distinct();
        chosen.AddRange(rest.Take(CardArtCards - chosen.Count));
        return chosen;
    }

    static CardArtClass ClassOf(HaveCard card) => CardArt.ClassOf(card.master.rarity, card.isOneLayer);

    List<Skeleton> SkeletonsOf(CardArtClass kind) =>
        kind switch
        {
            CardArtClass.R => m_MotionGrap_R,
            CardArtClass.SR => m_MotionGrap_SR,
            CardArtClass.SSR => m_MotionGrap_SSR,
            _ => m_MotionGrap_SSR_One,
        };

    /// <summary>The templates and materials of each class that a chosen card needs, and the cards' pictures.</summary>
    internal void LoadMotionGrap()
    {
        foreach (int cardId in m_MotionGrapCardIDs)
        {
            if (m_UserData.GetHaveCard_id(cardId) is not { } card)
                continue;
            var kind = ClassOf(card);
            if (SkeletonsOf(kind).Count == 0)
                LoadConcertSpine(kind);
            foreach (string address in CardArt.Stills(kind, cardId, card.imageNo, card.isOneLayer, LayersOf(card)))
                LoadStill(address);
        }

        void LoadStill(string address) =>
            m_Reserve.Add(m_SvrAssetMgr.ReserveLoadSprite(address, sprite => m_MotionGrapSprites[address] = sprite));
    }

    /// <summary>Puts a class's two templates under the card-art layer, unseen, with their base materials.</summary>
    void LoadConcertSpine(CardArtClass kind)
    {
        SkeletonsOf(kind).AddRange(CardArt.LoadTemplates(kind, m_MotionGraphicLayer));
        var materials = CardArt.LoadMaterials(kind);
        switch (kind)
        {
            case CardArtClass.R:
                (m_MotionGrap_R_Mat, m_MotionGrap_R_Mat_Green, m_MotionGrap_R_Mat_White, m_MotionGrap_R_Mat_White_G) = (
                    materials[0],
                    materials[1],
                    materials[2],
                    materials[3]
                );
                break;
            case CardArtClass.SR:
                (
                    m_MotionGrap_SR_Mat,
                    m_MotionGrap_SR_Mat_Green,
                    m_MotionGrap_SR_Mat_White,
                    m_MotionGrap_SR_Mat_White_G
                ) = (materials[0], materials[1], materials[2], materials[3]);
                break;
            case CardArtClass.SSR:
                (m_MotionGrap_SSR_Mat, m_MotionGrap_SSR_Mat_White) = (materials[0], materials[1]);
                break;
            default:
                m_MotionGrap_SSR_One_Mat = materials[0];
                break;
        }
    }

    /// <summary>A class's base materials in the order the card art dresses its slots with them.</summary>
    Material?[] MaterialsOf(CardArtClass kind) =>
        kind switch
        {
            CardArtClass.R =>
            [
                m_MotionGrap_R_Mat,
                m_MotionGrap_R_Mat_Green,
                m_MotionGrap_R_Mat_White,
                m_MotionGrap_R_Mat_White_G,
            ],
            CardArtClass.SR =>
            [
                m_MotionGrap_SR_Mat,
                m_MotionGrap_SR_Mat_Green,
                m_MotionGrap_SR_Mat_White,
                m_MotionGrap_SR_Mat_White_G,
            ],
            CardArtClass.SSR => [m_MotionGrap_SSR_Mat, m_MotionGrap_SSR_Mat_White],
            _ => [m_MotionGrap_SSR_One_Mat],
        };

    /// <summary>The front and effect layers of a top-rarity card: a changed card's own, else those of its first art.</summary>
    static (bool Front, bool Effect, int LayerImage) LayersOf(HaveCard card) =>
        card.imageChange
            ? (card.master.still_flag_after, card.master.effect_flag_after, card.imageNo)
            : (card.master.still_flag, card.master.effect_flag, 1);

    /// <summary>Shows a sprite on a slot, painted with its own copy of a base material.</summary>
    void SetSpineTexture(Skeleton skeleton, string slotName, Sprite? sprite, Material? material) =>
        CardArt.SetSpineTexture(skeleton, slotName, sprite, material, m_MotionGrapMaterials);

    /// <summary>The story's card cue: a chosen card sweeps across; any other card only ends the one playing.</summary>
    internal void PlayMotionGrap(int cardId)
    {
        StopMotionGrap();
        if (m_MotionGrapCardIDs.Contains(cardId))
            m_MotionGrapRoutine = StartRoutine(_PlayMotionGrap(cardId));
    }

    /// <summary>Every chosen card's art in choice order, each played to its end; the show never asks for it.</summary>
    void PlayMotionGrapAll()
    {
        StopMotionGrap();
        m_MotionGrapRoutine = StartRoutine(PlayEveryMotionGrap());
    }

    IEnumerator PlayEveryMotionGrap()
    {
        foreach (int cardId in m_MotionGrapCardIDs.ToList())
            yield return _PlayMotionGrap(cardId);
    }

    /// <summary>Ends a sweep where it stands: its skeletons, bones and per-frame lift stay as they are.</summary>
    void StopMotionGrap()
    {
        m_MotionGrapRoutine?.Stop();
        m_MotionGrapRoutine = null;
    }

    IEnumerator _PlayMotionGrap(int cardId)
    {
        if (cardId <= 0 || m_UserData.GetHaveCard_id(cardId) is not { } card)
            yield break;
        int image = card.imageNo;
        var kind = ClassOf(card);
        var skeletons = SkeletonsOf(kind);
        var first = skeletons[0];
        var bones = new List<SkeletonBoneSet>();
        var (front, effect, layers) = LayersOf(card);
        var pictures = new CardArt.Pictures(
            Still(CardArt.MainStill(cardId, image, card.isOneLayer)),
            Still(Address.CardStillBg(cardId, image)),
            front ? Still(Address.CardStillFront(cardId, layers)) : m_DefaultSprite,
            effect ? Still(Address.CardStillEffect(cardId, layers)) : m_DefaultSprite
        );
        foreach (var (slot, sprite, material) in CardArt.Dressing(kind, pictures, MaterialsOf(kind)))
            SetSpineTexture(first, slot, sprite, material);
        string animation = "spi_start";
        if (kind is CardArtClass.R or CardArtClass.SR)
        {
            bool isSR = kind == CardArtClass.SR;
            float lift = card.MotionGrapPos();
            if (lift != 0)
                bones.Add(
                    new SkeletonBoneSet(first, Math.Min(lift, isSR ? MOTION_GRAP_POS_MAX_SR : MOTION_GRAP_POS_MAX_R))
                );
            string side = m_MotionGrapSide == 1 ? "R" : "L";
            animation = isSR ? $"spi_start_{side}" : $"spi_start_R_{side}";
            m_MotionGrapSide = 1 - m_MotionGrapSide;
        }
        foreach (var skeleton in skeletons)
        {
            skeleton.Play(0, animation, loop: false);
            skeleton.Color = Color.White;
            skeleton.Advance(0);
        }
        if (m_IsIPad)
            m_Cover2DObj.SetActive(true);
        SimpleFunc liftBones = () =>
        {
            foreach (var set in bones)
                set.Update();
        };
        // A stopped sweep's lift, left running on the shared skeleton, would raise the next card's art too.
        DropStoppedLift();
        m_MotionGrapLift = (liftBones, bones);
        m_UpdateFuncs.Add(liftBones);
        yield return Wait.Seconds(CardArtSeconds);

        foreach (var skeleton in skeletons)
            skeleton.Color = Color.White.WithAlpha(0);
        DropStoppedLift();
        if (m_IsIPad)
            m_Cover2DObj.SetActive(false);
    }

    Sprite? Still(string address) => m_MotionGrapSprites.GetValueOrDefault(address);

    /// <summary>Takes the last sweep's per-frame lift away and lets its bones follow the pose again.</summary>
    void DropStoppedLift()
    {
        if (m_MotionGrapLift is not { } last)
            return;
        m_UpdateFuncs.Remove(last.Lift);
        foreach (var set in last.Bones)
            set.Reset();
        m_MotionGrapLift = null;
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
            list.Clear();
        }
        m_MotionGrapMaterials.Clear();
    }
}
