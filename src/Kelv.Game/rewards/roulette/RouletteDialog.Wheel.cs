/*
 * Spins the wheel for a single play and shows the prize it lands on. FindWheel collects the nodes
 * once, SetRoulettePiece fills the segments, and RewardSingleStep then runs as a coroutine: it
 * speeds the wheel up, slows it to the angle that StopAngle works out, and hands over to
 * GetItemStep for the prize. The prize comes in through m_RouletteResult, which must be filled
 * before the spin starts. Two flags cut things short: m_IsSkipSpin ends the spin, while
 * m_IsSkipResult ends the waits of the presentation and makes ExecuteSkip push its animations to
 * their end.
 */
namespace KelvApp;

// The wheel: its eight segments, the spin of a single play, the presentation of its prize and the skips of both.
public sealed partial class RouletteDialog
{
    const int Segments = 8;
    const float SegmentDegrees = 360f / Segments;
    const string GetTextAnimation = "spi_start";

    /// <summary>One segment of the wheel.</summary>
    public sealed class BingoRouletteOne(Node segment, bool isBase2)
    {
        /// <summary>
        /// Picks which of the group's two base textures SetRoulettePiece loads; FindWheel derives
        /// it from the segment's node name.
        /// </summary>
        public bool m_IsBase2 { get; } = isBase2;
        public RawImage m_Base { get; } = segment.Get<RawImage>("Base/PartsBase");
        public RawImage m_Icon { get; } = segment.Get<RawImage>("ItemIcon");
        public ImageControl m_ItemBase { get; } = segment.Get<ImageControl>("ItemBase");
        public OutlineText m_ItemNum { get; } = new(segment.Get("ItemNum"));

        public void SetActiveIcon(bool shown) => m_Icon.Node.SetActive(shown);
    }

    /// <summary>A count with a thick border: the body and four copies drawn behind it.</summary>
    public sealed class OutlineText(Node node)
    {
        public Node ParentObj { get; } = node;
        /// <summary>
        /// Child "5" is the body and children "1" to "4" are the border copies, so text and colour
        /// changes must go through the methods here to keep all five in step.
        /// </summary>
        public Text TextBody { get; } = node.Get<Text>("5");
        public Text[] BorderTexts { get; } = [.. Enumerable.Range(1, 4).Select(copy => node.Get<Text>($"{copy}"))];

        public void SetText(string text)
        {
            TextBody.Value = text;
            foreach (var copy in BorderTexts)
                copy.Value = text;
        }

        public void SetColor(Color text, Color border)
        {
            TextBody.Color = text;
            TextBody.OutlineColor = border;
            foreach (var copy in BorderTexts)
                copy.Color = border;
        }

        public void SetActive(bool shown) => ParentObj.SetActive(shown);
    }

    /// <summary>
    /// Speeds are degrees added per frame. With the times below, the first stage gains 5 / 0.5 = 10
    /// per second and lasts about 0.5 s, the second 15 / 0.2 = 75 per second for about 0.13 s, and
    /// the third 30 / 0.2 = 150 per second for about 0.1 s.
    /// </summary>
    readonly float m_RotateSpeedMax1 = 5;
    readonly float m_RotateSpeedMax2 = 15;
    readonly float m_RotateSpeedMax = 30;
    readonly float m_RotateMaxMinite1 = 0.5f;
    readonly float m_RotateMaxMinite2 = 0.2f;

    Node m_RouletteTf;
    Node m_RouletteRotateRect;
    readonly List<BingoRouletteOne> m_BingoRouletteOneList = [];
    Animator m_RouletteArrowAnim;
    QRWCommonButton m_SkipButton;
    /// <summary>
    /// The prize is split over three canvases: m_GetItemObj carries the base, m_GetItemObj2 the
    /// icon and m_GetItemObj3 the count and the text animation. They are switched on and off
    /// together.
    /// </summary>
    Node m_GetItemObj;
    Animator m_GetItemAnim;
    ImageControl m_GetItemBase;
    Node m_GetItemObj2;
    Animator m_GetItemAnim2;
    RawImage m_GetItemIcon;
    Node m_GetItemObj3;
    Animator m_GetItemAnim3;
    OutlineText m_GetItemNum;
    Skeleton m_GetItemSpine;
    Node m_GetEffectObj;
    Node m_GetEffectObj2;
    QRWCommonButton m_FullScreenButton;
    /// <summary>
    /// Animators that ExecuteSkip may jump to their end; filled only while GetItemStep presents a
    /// prize.
    /// </summary>
    readonly List<Animator> m_SkipAnimList = [];
    /// <summary>
    /// Set once the text animation is about to start and null again after the presentation, so a
    /// skip leaves the text alone outside that time.
    /// </summary>
    Skeleton? m_SkipSpine;
    /// <summary>
    /// Raised by the skip button and lowered at the start of each spin, so a skip of one play does
    /// not carry over to the next.
    /// </summary>
    bool m_IsSkipSpin;

    void FindWheel(Node window)
    {
        m_RouletteTf = window.Get("Roulette");
        m_RouletteRotateRect = m_RouletteTf.Get("RouletteRotate");
        var parts = m_RouletteRotateRect.Get("RouletteParts");
        // The order of SegmentNames becomes the order of the list, and GetItemStep relies on it:
        // position 1 is the first entry.
        foreach (string name in SegmentNames)
            m_BingoRouletteOneList.Add(
                new(parts.Get(name), name.StartsWith("RouletteParts_2_", StringComparison.Ordinal))
            );
        m_RouletteArrowAnim = m_RouletteTf.Get<Animator>("parts_pve_yajirushi");
        m_GetItemObj = m_RouletteTf.Get("GetItem");
        m_GetItemAnim = m_GetItemObj.Get<Animator>();
        m_GetItemBase = m_GetItemObj.Get<ImageControl>("Base");

        m_SkipButton = Get<QRWCommonButton>($"UICanvas2/{Window}/Roulette/PlayButton");
        m_GetItemObj2 = Get($"UICanvas2/{Window}/Roulette/GetItem");
        m_GetItemAnim2 = m_GetItemObj2.Get<Animator>();
        m_GetItemIcon = m_GetItemObj2.Get<RawImage>("ItemIcon");
        m_GetItemObj3 = Get($"UICanvas3/{Window}/Roulette/GetItem");
        m_GetItemAnim3 = m_GetItemObj3.Get<Animator>();
        m_GetItemNum = new(m_GetItemObj3.Get("ItemNum"));
        m_GetItemSpine = m_GetItemObj3.Get<Skeleton>("GetText");
        m_GetEffectObj = Get("EffectLayer/GetItemEffect");
        m_GetEffectObj2 = Get("EffectLayer2/GetItemEffect");
        m_FullScreenButton = Get<QRWCommonButton>("UICanvas3/FullScreen");
    }

    void HideSpinAndPresentation()
    {
        foreach (var node in new[] { m_GetItemObj, m_GetItemObj2, m_GetItemObj3, m_GetEffectObj, m_GetEffectObj2 })
            node.SetActive(false);
        m_GetItemSpine.Node.SetActive(false);
        m_SkipButton.Node.SetActive(false);
        m_FullScreenButton.Node.SetActive(false);
    }

    /// <summary>Segment <c>i</c> shows the <c>i</c>-th prize by position; a group of fewer than eight leaves the rest bare.</summary>
    void SetRoulettePiece()
    {
        var group = m_ItemGachaGroup!;
        // Entry i must hold the prize whose position is i + 1, because the spin stops by position
        // and GetItemStep looks the segment up at position - 1.
        for (int i = 0; i < m_BingoRouletteOneList.Count; i++)
        {
            var segment = m_BingoRouletteOneList[i];
            LoadAddressableTexture(
                m_SvrAssetMgr,
                segment.m_Base,
                segment.m_IsBase2
                    ? Address.ItemGachaRouletteBase2(group.roulette)
                    : Address.ItemGachaRouletteBase(group.roulette)
            );
            if (i >= m_ItemGachaDrops.Count)
            {
                segment.SetActiveIcon(false);
                segment.m_ItemBase.Node.SetActive(false);
                segment.m_ItemNum.SetActive(false);
                continue;
            }
            var drop = m_ItemGachaDrops[i];
            // Rarity counts from 1 and the images from 0, so rarity 3 picks image 2; a rarity of 0
            // is held at image 0.
            segment.m_ItemBase.Change(Math.Max(0, drop.rarity - 1));
            ShowPrize(drop, segment.m_Icon, segment.m_ItemNum);
        }
    }

    /// <summary>The icon and count of a prize, by the first of money, jewels and item that it carries.</summary>
    void ShowPrize(MItemGachaDrop.One drop, RawImage icon, OutlineText count)
    {
        // The default sprite goes in first, so an icon from an earlier prize does not linger; it
        // also stays when the drop carries none of the three kinds.
        icon.Texture = m_DefaultSprite.Texture;
        if (drop.money >= 1)
        {
            LoadAddressableMoneyIcon(m_SvrAssetMgr, icon);
            count.SetActive(false);
        }
        else if (drop.dia >= 1)
        {
            LoadAddressableDiaIcon(m_SvrAssetMgr, icon);
            count.SetActive(false);
        }
        else if (drop.item_id >= 1)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, icon, drop.item_id);
            count.SetText(string.Format(STR_TABLE.SYS_FMT_PIECEL, drop.item_num));
            count.SetColor(GetItemTextColor(drop.rarity), GetItemTextBorderColor(drop.rarity));
            count.SetActive(true);
        }
    }

    /// <summary>
    /// Rarity 3 has a colour of its own here but shares the dark border with the higher ones, while
    /// rarities below 3 get brown text on a white border.
    /// </summary>
    public static Color GetItemTextColor(int rarity) =>
        rarity > 3 ? Color.FromBytes(255, 235, 64, 255)
        : rarity == 3 ? Color.FromBytes(235, 235, 235, 255)
        : Color.FromBytes(90, 53, 23, 255);

    public static Color GetItemTextBorderColor(int rarity) =>
        rarity < 3 ? Color.FromBytes(255, 255, 255, 255) : Color.FromBytes(33, 33, 33, 255);

    void SetPrizeLayers(MItemGachaDrop.One drop)
    {
        ShowPrize(drop, m_GetItemIcon, m_GetItemNum);
        m_GetItemBase.Change(Math.Max(0, drop.rarity - 1));
    }

    float WheelAngle
    {
        // Only Z turns the wheel; the setter copies the other two angles unchanged.
        get => m_RouletteRotateRect.LocalAngles.Z;
        set => m_RouletteRotateRect.LocalAngles = m_RouletteRotateRect.LocalAngles with { Z = value };
    }

    /// <summary>
    /// The angle at which the spin ends: the middle of the prize's segment under the pointer, at least 540 degrees
    /// on from where full speed left the wheel.
    /// </summary>
    public static float StopAngle(int position, float angle)
    {
        // Position 3 with the wheel at 100 gives 90 + 22.5 + 360 = 472.5; that is only 372.5
        // ahead, so a turn is added and the stop is 832.5, which rests at 112.5. Position 8 from
        // 100 gives 697.5, already 597.5 ahead, and stays.
        float stop = (position - 1) * SegmentDegrees + SegmentDegrees / 2 + 360;
        if (stop - angle < 540)
            stop += 360;
        return stop;
    }

    /// <summary>The next running angle of the slowing wheel; its steps shrink near the stop but never below a floor.</summary>
    public static float SlowStep(float running, float stop) => running + ((stop - running) / stop + 0.1f) / 1.15f * 30;

    /// <summary>
    /// The position to stop at and present. A play whose reply named no prize has none: it is reported, and the wheel
    /// stops without presenting anything as won.
    /// </summary>
    int? DrawnPosition => PrizePosition(m_RouletteResult);

    /// <summary>The segment of the last drop of a play, or none when the play drew nothing.</summary>
    public static int? PrizePosition(IReadOnlyList<MItemGachaDrop.One> drops) =>
        drops.Count > 0 ? drops[^1].position : null;

    /// <summary>
    /// Plays one spin from the wheel's present angle and then the prize. The counts are refreshed
    /// first because the reply has already changed the bags owned.
    /// </summary>
    IEnumerator RewardSingleStep()
    {
        UpdateItemNum();
        float speed = 0;
        float z = WheelAngle;
        AllMiniCharaPlayMotion_Roulette();
        m_CoverObj2.SetActive(true);
        m_IsSkipSpin = false;
        m_RouletteArrowAnim.Play("Play");
        m_Sound.PlaySe(Sound.Se.BINGO_ROULETTE_PLAY, isLoop: true);

        // Seconds the wheel keeps turning at full speed once the third stage is done.
        float remaining = 1;
        while (!m_IsSkipSpin)
        {
            float dt = App.Time.DeltaTime;
            if (speed < m_RotateSpeedMax1)
                speed = Math.Min(speed + m_RotateSpeedMax1 * dt / m_RotateMaxMinite1, m_RotateSpeedMax1);
            else if (speed < m_RotateSpeedMax2)
                speed = Math.Min(speed + m_RotateSpeedMax2 * dt / m_RotateMaxMinite2, m_RotateSpeedMax2);
            else if (speed < m_RotateSpeedMax)
            {
                // The frame after the second ramp ends, before the third ramp's first step.
                if (!m_SkipButton.Node.ActiveSelf)
                    PlayButtonSkip(true);
                speed = Math.Min(speed + m_RotateSpeedMax * dt / m_RotateMaxMinite2, m_RotateSpeedMax);
            }
            else if (remaining > 0)
                remaining -= dt;
            else
                break;
            // Wrapping keeps z below 360, the range in which StopAngle adds its turns.
            z = (z + speed) % 360;
            WheelAngle = z;
            yield return null;
        }

        // The wheel still stops on a segment without a prize, but on none that would be presented as won.
        float stop = StopAngle(DrawnPosition ?? 1, z);
        if (m_IsSkipSpin)
            PlaySe(Sound.Se.CHOICE);
        else
        {
            // The running angle is not wrapped, so it can be compared with the stop beyond 360;
            // only the angle shown is. From 100 towards 832.5 the first step is about 25.6
            // degrees, and close to the stop the steps fall to about 2.6.
            for (float running = z; !m_IsSkipSpin; )
            {
                running = SlowStep(running, stop);
                if (running >= stop)
                    break;
                WheelAngle = running % 360;
                yield return null;
            }
            if (m_IsSkipSpin)
                PlaySe(Sound.Se.CHOICE);
        }

        m_Sound.StopSe(Sound.Se.BINGO_ROULETTE_PLAY);
        // Both the slow-down and a skip end here, so the wheel rests exactly on the stop angle
        // even when the last step would have passed it.
        WheelAngle = stop % 360;
        m_RouletteArrowAnim.Play("Default");
        m_SkipButton.Node.SetActive(false);
        m_PlayButton.Node.SetActive(true);
        // The play button is back in view but stays disabled during the presentation;
        // RoulettePlayStep enables it through PlayButtonSkip(false).
        m_PlayButton.SetDisable(true);
        yield return GetItemStep();
    }

    IEnumerator GetItemStep()
    {
        if (DrawnPosition is not { } position)
        {
            // A reply naming no prize of this group must not present the first prize as won: the player is told.
            Util.Err($"ItemGachaGroup {m_ItemGachaGroup?.id} play returned no drop.");
            yield return SimpleDialogStep(new(Texts.common_confirmation, Texts.lucky_bag_unknown));
            yield break;
        }
        var segment = m_BingoRouletteOneList[position - 1];
        m_SkipAnimList.Clear();
        // The list must be filled before the full-screen button appears, since a tap on it makes
        // ExecuteSkip walk this list.
        m_SkipAnimList.AddRange([m_GetItemAnim, m_GetItemAnim2, m_GetItemAnim3]);
        m_FullScreenButton.Node.SetActive(true);
        yield return WaitForSeconds(0.2f);

        // The segment's own icon is hidden while the larger prize layers show it, and comes back
        // at the end.
        segment.SetActiveIcon(false);
        m_GetItemObj.SetActive(true);
        m_GetItemObj2.SetActive(true);
        m_GetItemObj3.SetActive(true);
        if (!m_IsSkipResult)
            m_SkipAnimList.ForEach(anim => anim.Play("Play"));
        m_GetEffectObj.SetActive(true);
        m_GetEffectObj2.SetActive(true);
        foreach (var effect in new[] { m_GetEffectObj, m_GetEffectObj2 })
            effect.Get<Skeleton>("Burst").Play(0, "spi_start");
        yield return WaitForSeconds(0.5f);

        // A tap before this point leaves out the characters' motion, the voice and the fanfare
        // altogether.
        if (!m_IsSkipResult)
        {
            AllMiniCharaPlayMotion_GetItem();
            if (m_MiniCharaList.Count > 0)
                PlayItemVoice();
            PlaySe(Sound.Se.PLAYER_RANKUP);
        }
        m_SkipSpine = m_GetItemSpine;
        m_GetItemSpine.Node.SetActive(true);
        m_GetItemSpine.DefaultMix = 0;
        m_GetItemSpine.Play(0, GetTextAnimation);
        m_GetItemSpine.Advance(0);
        yield return WaitForSeconds(1);

        m_FullScreenButton.Node.SetActive(false);
        // Lowering the flag stops OnUpdate from calling ExecuteSkip, so it has to happen before
        // the characters and sounds are used again.
        m_IsSkipResult = false;
        m_SkipAnimList.Clear();
        yield return null;

        foreach (var node in new[] { m_GetItemObj, m_GetItemObj2, m_GetItemObj3, m_GetEffectObj, m_GetEffectObj2 })
            node.SetActive(false);
        m_GetItemSpine.Node.SetActive(false);
        m_SkipSpine = null;
        segment.SetActiveIcon(true);
    }

    void ExecuteSkip()
    {
        // Replays each animator's current state from normalised time 1, its end, which shows the
        // final pose without playing the way there.
        foreach (var anim in m_SkipAnimList)
            anim.Play(anim.State ?? "Default", 1);
        AllMiniCharaPlayMotion_Default();
        m_Sound.StopVoice();
        m_Sound.StopSe();
        // Advancing by the track's whole duration brings the text to its end; the checks pass over
        // a text that is hidden or has nothing playing.
        if (m_SkipSpine is { } spine && spine.Node.ActiveInTree && spine.Current(0) is { } track)
            spine.Advance(track.Duration);
    }

    void PlayButtonSkip(bool skip)
    {
        // Exactly one of the two buttons is shown, and the one shown is also enabled, as it may
        // have been disabled earlier.
        m_PlayButton.Node.SetActive(!skip);
        m_SkipButton.Node.SetActive(skip);
        if (skip)
            m_SkipButton.SetDisable(false);
        else
            m_PlayButton.SetDisable(false);
    }

    /// <summary>A step that lets one frame pass.</summary>
    public static IEnumerator GetRouletteDropStep()
    {
        yield return null;
    }

    /// <summary>Counts the frame time up to the seconds; ends at once when the presentation is skipped.</summary>
    IEnumerator WaitForSeconds(float seconds)
    {
        // The flag is tested before the first frame too, so once a skip is raised the later waits
        // of the same presentation take no time.
        for (float time = 0; time < seconds && !m_IsSkipResult; time += App.Time.DeltaTime)
            yield return null;
    }
}
