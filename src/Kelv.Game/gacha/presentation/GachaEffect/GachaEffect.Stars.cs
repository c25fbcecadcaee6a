/*
 * Shows a card's bloom count as a row of stars and keeps late-frame details in step with the
 * animations. BindStars must run first, since the other star methods use the nodes and lists it
 * fills. For the entry at EffectIndex, setStartInit poses the old count or shows the item;
 * LightStars then loops that pose and starts SetIntervalTime, which lights the new stars. The flag
 * list hands each lit star from that routine to OnLateUpdate, which moves it to its loop.
 */
namespace KelvApp;

// The awakening's row of stars, the item a card at its top bloom gives instead, and the per-frame follow-ups.
public sealed partial class GachaEffect
{
    const float StarInterval = 0.2f;

    Node kakuseiStarObj;
    Skeleton kakuseiStarBase;
    readonly List<Skeleton> kakuseiStar = [];
    /// <summary>
    /// Runs parallel to kakuseiStar: -1 means nothing is awaited, and a star's own index means its
    /// "spi_start" is still to be followed by the loop. OnLateUpdate tests the sign alone.
    /// </summary>
    readonly List<int> kakuseiStarAnimUpDateFlag = [];
    bool isShinyStar;

    Node isGetItemImage;
    SpriteRenderer GachaItemSprite;
    Text GachaItemNumTMP;

    void BindStars()
    {
        kakuseiStarObj = Get("SpineCanvas/GachaStar/kakuseiStar");
        kakuseiStarBase = Get<Skeleton>("SpineCanvas/GachaStar/kakuseiStar/star1_off");
        kakuseiStar.Clear();
        // Node names count from 1 and the lists from 0, so "star1" sits at index 0 and "star7" at
        // index 6. The template must hold a node for each number up to BloomingLimit.
        for (int star = 1; star <= BloomingLimit; star++)
        {
            kakuseiStar.Add(Get<Skeleton>($"SpineCanvas/GachaStar/kakuseiStar/star{star}"));
            kakuseiStarAnimUpDateFlag.Add(-1);
        }
        isGetItemImage = Get("SpineCanvas/GachaCard/isGetItem");
        GachaItemSprite = Named("gacha_item_img").Get<SpriteRenderer>();
        GachaItemNumTMP = Get<Text>("SpineCanvas/GachaCard/isGetItem/GachaItem/txt_ItemNum");
    }

    /// <summary>At "star_start": the row as it stood before, or the item a card at its limit gives instead.</summary>
    internal void setStartInit()
    {
        // Drops follow-ups left from an earlier entry, so OnLateUpdate does not start a loop on a
        // star of the old row.
        for (int i = 0; i < kakuseiStarAnimUpDateFlag.Count; i++)
            kakuseiStarAnimUpDateFlag[i] = -1;
        var entry = gachaEffecLists[EffectIndex];
        if (entry.isKakusei)
        {
            kakuseiStarObj.SetActive(true);
            kakuseiStarBase.Node.SetActive(false);
            kakuseiStar.ForEach(star => star.Node.SetActive(false));
            Util.Tr($"gachaEffecLists[ {EffectIndex} ].PreBloomingCnt__{entry.PreBloomingCnt}");
            // A count of 9 is cut to 7 and plays "spi_start7", 0 plays the bare "spi_start", and
            // -1 leaves the base hidden, which LightStars later checks.
            int lit = Math.Min(entry.PreBloomingCnt, BloomingLimit);
            if (lit >= 0)
            {
                kakuseiStarBase.Node.SetActive(true);
                kakuseiStarBase.Play(0, lit > 0 ? $"spi_start{lit}" : "spi_start");
                kakuseiStarBase.DefaultMix = 0;
                kakuseiStarBase.Advance(0);
            }
        }
        Util.Tr($"setStartInit_1___{entry.PreBloomingCnt}____{BloomingLimit}");
        // This part does not depend on isKakusei. With a limit of 7, a count of 6 ends here and 7
        // goes on to the item.
        if (entry.PreBloomingCnt < BloomingLimit || masterData_.mCard.Get(entry.CardId) is not { } card)
            return;
        var rows = masterData_.mCardBloomingItemList.GetList(card.blooming_get_item_type);
        if (rows.Count > 0)
        {
            if (masterData_.mItem.Get(rows[^1].item_id) is null)
                return;
            isGetItemImage.SetActive(true);
            // CardResRead requests this icon under narrower conditions than the ones tested here,
            // and Img is null until it has loaded. The renderer then keeps the sprite it already
            // had.
            if (itemImg[EffectIndex].Img is { } icon)
                GachaItemSprite.Sprite = icon;
            Util.Tr($"setStartInit_3___{rows[0].item_id}");
            Util.Tr($"setStartInit_4___{rows[0].item_cnt}");
            // The picture is the last row's, the count the first row's.
            GachaItemNumTMP.Value = $"×{rows[0].item_cnt}";
        }
        else
        {
            if (masterData_.mItem.Get(masterData_.mUtility.CommonBloomingItemId) is null)
                return;
            isGetItemImage.SetActive(true);
            if (itemImg[EffectIndex].Img is { } icon)
                GachaItemSprite.Sprite = icon;
            // The common item has no row to take a count from, so the text is emptied and an
            // earlier entry's count cannot remain.
            GachaItemNumTMP.Value = "";
        }
    }

    /// <summary>At the star event: the row holds the old count, and the new stars light one by one.</summary>
    void LightStars(GachaEffecList entry)
    {
        sound_.PlaySe(Sound.Se.GACHA_RESULT_3);
        kakuseiStarObj.SetActive(true);
        if (kakuseiStarBase.Node.ActiveSelf)
        {
            int lit = Math.Min(entry.PreBloomingCnt, BloomingLimit);
            kakuseiStarBase.Play(0, lit > 0 ? $"spi_loop{lit}" : "spi_loop", loop: true);
        }
        isShinyStar = true;
        // The routine runs beside the caller, so LightStars returns before the later stars are
        // lit.
        StartRoutine(SetIntervalTime(entry));
    }

    IEnumerator SetIntervalTime(GachaEffecList entry)
    {
        for (int i = 0; i < kakuseiStar.Count; i++)
        {
            // Only indexes from the old count up to, but not including, the new one are lit: 2 to
            // 4 lights indexes 2 and 3, "star3" and "star4", 0.2 seconds apart. Equal counts light
            // none.
            if (i < entry.PreBloomingCnt || i >= entry.AfterBloomingCnt)
                continue;
            var star = kakuseiStar[i];
            star.Node.SetActive(true);
            star.Play(0, "spi_start");
            kakuseiStarAnimUpDateFlag[i] = i;
            Util.Tr($"gachaEffecLists[ {EffectIndex} ].AfterBloomingCnt__{entry.AfterBloomingCnt}___cnt_{i}");
            yield return Wait.Seconds(StarInterval);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (isShinyStar)
            for (int i = 0; i < kakuseiStar.Count; i++)
            {
                // A star whose track is empty or still playing is left for a later frame.
                if (kakuseiStarAnimUpDateFlag[i] < 0 || kakuseiStar[i].Current(0) is not { HasEnded: true })
                    continue;
                kakuseiStar[i].Play(0, "spi_loop", loop: true);
                // Without this reset the loop's own playback would stay under watch here as if it
                // were the start animation.
                kakuseiStarAnimUpDateFlag[i] = -1;
            }
        FollowCardName();
    }

    /// <summary>The card's title rides on the name plate, and fades with it.</summary>
    void FollowCardName()
    {
        if (!CardNameObject.Exists())
            return;
        CardNameObject.Position = CardPlate_NameObject.Position;
        // A missing slot counts as alpha 0, which hides the title below.
        float alpha = CardPlate_NameSlot?.Color.A ?? 0;
        bool shown = NameSpine is { } plate && plate.Node.ActiveInTree && alpha != 0;
        CardNameObject.SetActive(shown);
        if (shown)
            CardNameTMP.Color = CardNameTMP.Color.WithAlpha(alpha);
    }

    /// <summary>Waits, counting from this frame, unless <paramref name="skip"/> answers true.</summary>
    IEnumerator WaitForSeconds(float seconds, BoolFunc? skip)
    {
        while (true)
        {
            if (skip?.Invoke() == true)
                yield break;
            // The test keeps the text from being built on each frame of the wait when tracing is
            // off.
            if (Util.Traces)
                Util.Tr($"WaitForSeconds:sec{seconds}");
            // Time comes off before the first yield: 0.05 seconds at 0.02 a frame leaves 0.03,
            // 0.01, then -0.01, so the wait ends after two yields. Zero or less ends it without
            // yielding.
            seconds -= App.Time.DeltaTime;
            if (seconds <= 0)
                yield break;
            yield return null;
        }
    }
}
