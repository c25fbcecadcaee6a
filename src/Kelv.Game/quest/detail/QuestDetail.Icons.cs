/*
 * Drives the reward slots of the quest detail and pages through the drops. DropPages splits the
 * drops into pages, StartDropPaging replaces a running loop with a new one, and DropItemFadeLoop
 * fades the slots from page to page until StopDropPaging. The loop relies on two alphas:
 * m_BaseAlpha for the whole slot, and the text's own alpha for picture and count. A slot that is
 * empty on the next page fades as a whole, while the others change only picture and count.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    /// <summary>
    /// Slot 0 loads under key 1000 and slot 5 under 1005, so each slot has a key of its own.
    /// </summary>
    const int DropKeyBase = 1000;

    /// <summary>One slot of the drop row: its picture, its count, and the alpha of the whole.</summary>
    public class DropItemIcon
    {
        public readonly Node m_BaseObj;
        public RawImage m_Image { get; set; }
        /// <summary>
        /// The resting height, from which SetPosY measures, so that offsets do not add up over
        /// repeated calls.
        /// </summary>
        public readonly float m_ImagePosY;
        public readonly Text m_Text;
        public readonly Graphic[] m_AllGrapics;
        /// <summary>
        /// SetAlpha keeps this up to date and SetTextAndIconAlpha leaves it alone, so it can still
        /// be 1 while picture and count are invisible.
        /// </summary>
        public float m_BaseAlpha = 1;

        public DropItemIcon(Node slot)
        {
            m_BaseObj = slot;
            m_Image = slot.Get<RawImage>("Icon");
            m_ImagePosY = m_Image.Node.AnchoredPosition.Y;
            m_Text = slot.Get<Text>("Num/Text");
            m_AllGrapics = [.. slot.AllBelow<Graphic>()];
        }

        public DropItemIcon SetActive(bool active)
        {
            m_BaseObj.SetActive(active);
            return this;
        }

        public DropItemIcon SetCount(string text)
        {
            m_Text.Value = text;
            return this;
        }

        public DropItemIcon SetPosY(float offset)
        {
            m_Image.Node.AnchoredPosition = m_Image.Node.AnchoredPosition with { Y = m_ImagePosY + offset };
            return this;
        }

        public DropItemIcon SetAlpha(float alpha)
        {
            foreach (var graphic in m_AllGrapics)
                graphic.Color = graphic.Color.WithAlpha(alpha);
            m_BaseAlpha = alpha;
            return this;
        }

        public DropItemIcon SetTextAndIconAlpha(float alpha)
        {
            m_Text.Color = m_Text.Color.WithAlpha(alpha);
            m_Image.Color = m_Image.Color.WithAlpha(alpha);
            return this;
        }

        public float GetBaseAlpha() => m_BaseAlpha;

        public float GetTextAlpha() => m_Text.Color.A;
    }

    /// <summary>A first-clear reward slot, with the mark that it has been won.</summary>
    public sealed class RewardItemIcon(Node slot) : DropItemIcon(slot)
    {
        public readonly Node m_GetObj = slot.Get("Get");

        /// <summary>
        /// Hides the base method only to return RewardItemIcon, so that SetGet can still be
        /// chained; the effect is the same through either type.
        /// </summary>
        public new RewardItemIcon SetActive(bool active)
        {
            base.SetActive(active);
            return this;
        }

        public new RewardItemIcon SetCount(string text)
        {
            base.SetCount(text);
            return this;
        }

        public new RewardItemIcon SetPosY(float offset)
        {
            base.SetPosY(offset);
            return this;
        }

        public RewardItemIcon SetGet(bool isGet)
        {
            m_GetObj.SetActive(isGet);
            return this;
        }
    }

    /// <summary>Rises from 0 to 1 over 0 to 1, slowly at both ends, through 0.5 at the middle.</summary>
    public static float BSplineCurve(float x)
    {
        if (x <= 0)
            return 0;
        if (x >= 1)
            return 1;
        // Two arcs that meet at 0.5: x = 0.25 gives about 0.088 and x = 0.75 about 0.912.
        return x < 0.5f ? 4 - 3 * x - 2 * MathF.Sqrt(4 - 6 * x) : 2 * MathF.Sqrt(6 * x - 2) - 3 * x;
    }

    /// <summary>The drops in pages of six: for each slot, the row that it shows on each page, or null.</summary>
    public static Dictionary<int, List<RewardBase?>> DropPages(IReadOnlyList<RewardBase> drops)
    {
        Dictionary<int, List<RewardBase?>> pages = [];
        if (drops.Count == 0)
            return pages;
        // Rounds up: 13 drops make 3 pages. Slot 0 then gets drops 0, 6 and 12, and slot 1 gets 1,
        // 7 and null, so the lists are equally long.
        int count = (drops.Count + 5) / 6;
        for (int slot = 0; slot < 6; slot++)
            pages[slot] = [.. Enumerable.Range(0, count).Select(page => drops.ElementAtOrDefault(6 * page + slot))];
        return pages;
    }

    Dictionary<int, List<RewardBase?>> DropPages(int questId) =>
        DropPages([.. m_MasterData.mMainQuestDrop.Get(questId)?.list ?? []]);

    Routine? m_DropItemFadeLoop;

    void StartDropPaging(Dictionary<int, List<RewardBase?>> pages)
    {
        // Two loops at once would write alphas to the same icons, so the old one has to stop
        // first.
        StopDropPaging();
        m_DropItemFadeLoop = StartRoutine(DropItemFadeLoop(pages, PagePeriod, PageFade));
    }

    void StopDropPaging()
    {
        if (m_DropItemFadeLoop is { } loop)
            loop.Stop();
        m_DropItemFadeLoop = null;
    }

    /// <summary>
    /// m_DropItemIcon may hold at most six slots, since pages has the keys 0 to 5. A period of 2 *
    /// fade or less leaves no time between the fades.
    /// </summary>
    public IEnumerator DropItemFadeLoop(Dictionary<int, List<RewardBase?>> pages, float period, float fade)
    {
        if (pages.Count == 0)
        {
            foreach (var icon in m_DropItemIcon)
                icon.SetActive(false);
            yield break;
        }
        int page = 0;
        int pageCount = pages[0].Count;
        bool isFirstPass = true;
        foreach (var icon in m_DropItemIcon)
            icon.SetActive(true);

        while (true)
        {
            RewardBase? Row(int slot) => pages[slot][page];

            if (!isFirstPass)
            {
                // page has already moved on, so Row looks at the incoming page: slots it leaves
                // empty fade out whole, the rest lose only picture and count. left / fade falls
                // from 1 towards 0, and the alpha with it.
                for (float left = fade; left > 0; left -= App.Time.DeltaTime)
                {
                    float t = BSplineCurve(left / fade);
                    for (int slot = 0; slot < m_DropItemIcon.Length; slot++)
                    {
                        var icon = m_DropItemIcon[slot];
                        if (Row(slot) is null && icon.GetBaseAlpha() > 0)
                            icon.SetAlpha(t);
                        else if (icon.GetTextAlpha() > 0)
                            icon.SetTextAndIconAlpha(t);
                    }
                    yield return null;
                }
                // The fade's last frame stops a little above 0, so the rest is cleared before the
                // pictures are swapped.
                foreach (var icon in m_DropItemIcon)
                    icon.SetTextAndIconAlpha(0);
            }

            for (int slot = 0; slot < m_DropItemIcon.Length; slot++)
            {
                var icon = m_DropItemIcon[slot];
                if (Row(slot) is not { } row)
                {
                    icon.SetAlpha(0);
                    continue;
                }
                // A dia row on an earlier page may have left the picture shifted by 5.
                icon.SetPosY(0);
                if (row.item_id >= 1)
                    icon.SetCount($"×{row.item_num}");
                else if (row.money >= 1)
                    icon.SetCount($"×{row.money}");
                else if (row.dia >= 1)
                    icon.SetCount($"×{row.dia}").SetPosY(5);
                else
                    icon.SetCount("");
                LoadAddressableRewardIcon(m_QuestSvrAssetMgr, icon.m_Image, row, DropKeyBase + slot);
            }
            // The fade-in, or the end of the loop for a single page, waits until m_Reserve.Any
            // turns false.
            yield return Wait.While(m_Reserve.Any);
            if (pageCount == 1)
                yield break;

            for (float left = fade; left > 0; left -= App.Time.DeltaTime)
            {
                float t = 1 - BSplineCurve(left / fade);
                for (int slot = 0; slot < m_DropItemIcon.Length; slot++)
                {
                    var icon = m_DropItemIcon[slot];
                    if (Row(slot) is null || (isFirstPass && icon.GetBaseAlpha() >= 1))
                        continue;
                    // A base alpha below 1 means that the slot was hidden whole and must return
                    // whole; otherwise only picture and count come back. On the first pass, slots
                    // already at full alpha are skipped above.
                    if (icon.GetBaseAlpha() < 1)
                        icon.SetAlpha(t);
                    else
                        icon.SetTextAndIconAlpha(t);
                }
                yield return null;
            }
            // Sets exactly 1, which the fade may just miss; the next pass reads the base alpha to
            // choose how a slot fades.
            for (int slot = 0; slot < m_DropItemIcon.Length; slot++)
                if (Row(slot) is not null)
                    m_DropItemIcon[slot].SetAlpha(1);

            // Both fades count towards the period: 4 with fades of 0.5 leaves 3 here.
            for (float left = period - 2 * fade; left > 0; left -= App.Time.DeltaTime)
                yield return null;
            page = (page + 1) % pageCount;
            isFirstPass = false;
        }
    }
}
