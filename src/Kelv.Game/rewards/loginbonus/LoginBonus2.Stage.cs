/*
 * Draws what the login bonus layouts have in common: prize slots, backgrounds, stamps and the
 * period text. FillSlot puts a prize into a wrapped slot and hands its picture to LoadTexture,
 * while LoadBackGround reads a prize row and fills either the four canvas layers or the story
 * background. Stamps need two calls in order: CreateStamp or CreateStamps places them unseen, then
 * LoginStampAnimation or LoginStampsAnimation plays them through LandStamps. Between those calls
 * m_GetEffectList carries the effect copies, and the stamp mask stays off until a landing that
 * asks for it turns it on again.
 */
namespace KelvApp;

// What every layout shares: the background, the prize slots, the stamps and the period.
public sealed partial class LoginBonus2
{
    Node? m_GetStamp;
    readonly List<Node> m_GetStampList = [];
    /// <summary>
    /// Holds one copy of the get effect for each stamp of the latest CreateStamps call, in the same
    /// order; LoginStampsAnimation reads it, so a second CreateStamps call replaces what it would
    /// play.
    /// </summary>
    readonly List<Node> m_GetEffectList = [];

    /// <summary>
    /// These properties call Get with a path on every access, so the strings have to match the node
    /// names in the template; a renamed node shows up only at run time.
    /// </summary>
    RawImage m_BackGroundImage => Get<RawImage>("UIBGCanvas/BG");
    RawImage m_CharaImage => Get<RawImage>("UIBGCanvas/Chara");
    RawImage m_FrontImage => Get<RawImage>("UIBGCanvas/Front");
    RawImage m_EffectImage => Get<RawImage>("UIBGCanvas/Effect");
    BlurEffect m_CharaBGCameraBlur => Get<BlurEffect>("Camera/CharaBGCamera");
    Node m_GetEffect => Get("EffectCanvas/Effect/ef_sy_004");
    Node m_GetEffectFullMask => Get("EffectCanvas/FullMask");
    Node m_StampMask => Get("GetCanvas/SafeArea/Mask");

    /// <summary>One prize slot of a layout.</summary>
    public sealed class LBonusOne
    {
        public readonly Node m_obj;
        /// <summary>
        /// Null in a slot without a day label, which is why it comes from Find while the other
        /// parts come from Get; check it before writing a day.
        /// </summary>
        public readonly Text? m_day;
        public readonly Text m_num;
        public readonly RawImage m_icon;
        public readonly RawImage m_cardIcon;
        public readonly ImageControl m_cardRarity;
        public readonly Node m_getIcon;
        /// <summary>
        /// The one shade that goes with the got mark, chosen in the constructor from two candidate
        /// nodes.
        /// </summary>
        public readonly Node m_kage;
        public readonly Node normalBaseObj;
        public readonly Node redBaseObj;

        /// <param name="isNoFlag">Shades a taken prize darker, for the layouts without a day label.</param>
        public LBonusOne(Node slot, bool isNoFlag)
        {
            m_obj = slot;
            m_day = slot.Find<Text>("day/txt_day");
            m_num = slot.Get<Text>("Item/txt_ItemNum");
            m_icon = slot.Get<RawImage>("Item/icon_001_devitem_150");
            m_cardIcon = slot.Get<RawImage>("Item/card_icon");
            m_cardRarity = slot.Get<ImageControl>("Item/card_icon/Rarity");
            m_getIcon = slot.Get("icon_000_itemget");
            var kage = slot.Get("parts_login_item_base_kage");
            var kuro = slot.Get("parts_login_item_base_kuro02");
            // Later calls reach only the shade kept in m_kage, so the unused one has to be put out
            // here. The darker shade is left lit until SetActiveGetIcon sets it for the slot's
            // day.
            if (isNoFlag)
            {
                kage.SetActive(false);
                kuro.SetActive(true);
            }
            m_kage = isNoFlag ? kuro : kage;
            normalBaseObj = slot.Get("icon_000_parts_login_item_base");
            redBaseObj = slot.Get("parts_login_item_base_red");
            SetBaseRed(false);
        }

        public void SetActiveGetIcon(bool active)
        {
            // Mark and shade change together, so a slot cannot look taken in one and open in the
            // other.
            m_getIcon.SetActive(active);
            m_kage.SetActive(active);
        }

        public void SetBaseRed(bool red)
        {
            // The two bases are opposites: exactly one is switched on after each call, and the
            // constructor starts with the normal one.
            redBaseObj.SetActive(red);
            normalBaseObj.SetActive(!red);
        }
    }

    /// <summary>One small slot of tomorrow's preview.</summary>
    public sealed class LBonusOneNext(Node slot)
    {
        /// <summary>
        /// A preview slot has no day label, got mark or second base, so filling it is all that can
        /// be done with it.
        /// </summary>
        public readonly Node m_obj = slot;
        public readonly Text m_num = slot.Get<Text>("Item/txt_ItemNum");
        public readonly RawImage m_icon = slot.Get<RawImage>("Item/icon_001_devitem_150");
        public readonly RawImage m_cardIcon = slot.Get<RawImage>("Item/card_icon");
        public readonly ImageControl m_cardRarity = slot.Get<ImageControl>("Item/card_icon/Rarity");
    }

    /// <summary>
    /// Neither overload writes the day label or the got mark; the caller sets those on the slot
    /// itself.
    /// </summary>
    void FillSlot(LBonusOne slot, LoginBonusInfo info, ReserveKey? key = null)
    {
        LoadTexture(slot.m_icon, slot.m_cardIcon, slot.m_cardRarity, info.type, info.item_id, key);
        slot.m_num.SetScaledText(string.Format(STR_TABLE.SYS_FMT_PIECEL, info.num));
    }

    void FillSlot(LBonusOneNext slot, LoginBonusInfo info)
    {
        LoadTexture(slot.m_icon, slot.m_cardIcon, slot.m_cardRarity, info.type, info.item_id, null);
        slot.m_num.SetScaledText(string.Format(STR_TABLE.SYS_FMT_PIECEL, info.num));
    }

    /// <summary>Starts loading a prize's icon without showing it, so that it is at hand when its day comes in sight.</summary>
    void RequestTexture(LoginBonusInfo.Type type, int id)
    {
        var texts = MasterData.Get().mUtility;
        // Money and dia take their icon from the master's utility row and ignore the id. A card is
        // asked for with the same second argument, 1, that LoadTexture passes.
        string? address = type switch
        {
            LoginBonusInfo.Type.MONEY => Address.CommonIcon(texts.common_icon_money),
            LoginBonusInfo.Type.DIA => Address.CommonIcon(texts.common_icon_dia),
            LoginBonusInfo.Type.ITEM => Address.ItemIcon(id),
            LoginBonusInfo.Type.CARD => Address.CardIcon(id, 1),
            LoginBonusInfo.Type.AVATAR => Address.AvatarToIcon(id),
            _ => null,
        };
        if (address is not null)
            m_SvrAssetMgr.RequestTexture(address);
    }

    void LoadTexture(
        RawImage icon,
        RawImage cardIcon,
        ImageControl rarity,
        LoginBonusInfo.Type type,
        int id,
        ReserveKey? key
    )
    {
        // A card is drawn in cardIcon and the other kinds in icon. Both are reset first, because a
        // reused slot would otherwise keep its former picture in the one that the new prize does
        // not fill.
        icon.Texture = cardIcon.Texture = Util.LoadDefaultSprite().Texture;
        rarity.Change(0);
        switch (type)
        {
            case LoginBonusInfo.Type.MONEY:
                LoadAddressableMoneyIcon(m_SvrAssetMgr, icon, key);
                break;
            case LoginBonusInfo.Type.DIA:
                LoadAddressableDiaIcon(m_SvrAssetMgr, icon, key);
                break;
            case LoginBonusInfo.Type.ITEM:
                LoadAddressableItemIcon(m_SvrAssetMgr, icon, id, key);
                break;
            case LoginBonusInfo.Type.CARD:
                LoadAddressableCardIcon(m_SvrAssetMgr, cardIcon, id, 1, key);
                // A card missing from the master gets rarity 0, the same state as a prize that is
                // no card.
                rarity.Change(MasterData.Get().mCard.Get(id)?.rarity ?? 0);
                break;
            case LoginBonusInfo.Type.AVATAR:
                LoadAddressableAvatar(m_SvrAssetMgr, icon, id, key);
                break;
        }
    }

    void SetBGBlur(bool active) => Get<BlurEffect>("Camera/BlurCamera").Enabled = active;

    void SetActiveCardChara(bool active)
    {
        // The background layer is left out on purpose: these three lie with it on the canvas, but
        // only some cards use them.
        foreach (var layer in (RawImage[])[m_CharaImage, m_FrontImage, m_EffectImage])
            layer.Node.SetActive(active);
    }

    /// <summary>Loads what stands behind a prize: the daily member's place, a card, a still, a place or a school.</summary>
    IEnumerator LoadBackGround(MLoginBonusPrize.One row, bool isPreLoad)
    {
        // The branches below fill only the layers they need, so the layers are cleared first;
        // otherwise the member of a previous card could stay in front of the next place.
        foreach (var layer in (RawImage[])[m_BackGroundImage, m_CharaImage, m_FrontImage, m_EffectImage])
            layer.Texture = Util.LoadDefaultSprite().Texture;
        m_CharaBGCameraBlur.Enabled = false;
        var master = MasterData.Get();
        switch (row.StageBgType)
        {
            case MLoginBonusPrize.BGTYPE_CHARATABLE:
                BlurUnlessPreload(true, isPreLoad);
                // Reads m_DailyCharaID, so the daily member has to be settled before this
                // coroutine runs.
                yield return LoadStoryBg(master.mLoginBonusCharaTable.GetBG(m_DailyCharaID), isPreLoad);
                break;
            case MLoginBonusPrize.BGTYPE_CARD:
                LoadCardBackGround(row.bg_id);
                break;
            case MLoginBonusPrize.BGTYPE_STILL:
                BlurUnlessPreload(false, isPreLoad);
                LoadAddressableTexture(m_SvrAssetMgr, m_BackGroundImage, Address.StoryStill(row.bg_id2));
                break;
            case MLoginBonusPrize.BGTYPE_STORYBG:
                BlurUnlessPreload(true, isPreLoad);
                yield return LoadStoryBg(row.bg_id3, isPreLoad);
                break;
            case MLoginBonusPrize.BGTYPE_SCHOOL:
                // Goes from member to school to background. A miss at either step ends in image id
                // 0, which LoadStoryBg then looks up like any other id.
                var school = master.mChara.Get(row.chara_id1) is { } chara
                    ? master.mSchoolTable.Get(chara.school_id)
                    : null;
                BlurUnlessPreload(true, isPreLoad);
                yield return LoadStoryBg(school?.bg_id ?? 0, isPreLoad);
                break;
            default:
                // An unknown type is logged and then treated like the daily member's place, so the
                // screen still gets a background.
                Util.Err("Invalid BG type specified in MLoginBonusPrize.");
                BlurUnlessPreload(true, isPreLoad);
                yield return LoadStoryBg(master.mLoginBonusCharaTable.GetBG(m_DailyCharaID), isPreLoad);
                break;
        }
    }

    void BlurUnlessPreload(bool active, bool isPreLoad)
    {
        // While preloading, another bonus may still be on show, and changing the blur would alter
        // that picture.
        if (!isPreLoad)
            SetBGBlur(active);
    }

    void LoadCardBackGround(int cardId)
    {
        // An unknown card leaves the blur and the layers as the caller set them.
        if (MasterData.Get().mCard.Get(cardId) is not { } card)
            return;
        // The whole picture is in the background layer here, so the three layers before it are
        // switched on but keep the default sprite from LoadBackGround.
        if (card.one_layer_flag)
        {
            LoadAddressableTexture(m_SvrAssetMgr, m_BackGroundImage, Address.CardStillBg(cardId, 1));
            SetBGBlur(false);
            SetActiveCardChara(true);
            return;
        }
        // Rarity 4 and up uses the card's own still background; rarity 3 and below uses the
        // picture named by bg_image.
        string picture = card.rarity > 3 ? Address.CardStillBg(cardId, 1) : Address.CardBg(card.bg_image);
        LoadAddressableTexture(m_SvrAssetMgr, m_BackGroundImage, picture);
        // Other layouts use the card only as a blurred backdrop, so the member, front and effect
        // pictures are not requested for them.
        if (m_Layout != Layout.BG)
        {
            SetBGBlur(true);
            return;
        }
        SetBGBlur(false);
        SetActiveCardChara(true);
        LoadAddressableTexture(m_SvrAssetMgr, m_CharaImage, Address.CardStillChara(cardId, 1));
        // Front and effect pictures are asked for only when the card's flags say it has them;
        // without the flag the layer keeps its default sprite.
        if (card.still_flag)
            LoadAddressableTexture(m_SvrAssetMgr, m_FrontImage, Address.CardStillFront(cardId, 1));
        if (card.effect_flag)
            LoadAddressableTexture(m_SvrAssetMgr, m_EffectImage, Address.CardStillEffect(cardId, 1));
    }

    /// <summary>The image ids to try for a place: its variant of the hour first, then the other one.</summary>
    public static (int First, int Second) StoryBgCandidates(int imageId, int hour)
    {
        // An id that does not end in 0 is tried as it stands, whatever the hour: 1203 gives 1203,
        // then 1223.
        if (imageId % 10 != 0)
            return (imageId, imageId + 20);
        // Integer division drops the last two digits, so 1200 and 1210 both give place 1200. At
        // 20:00 the result is 1220, then 1200; at 12:00 it is 1200, then 1220.
        int place = imageId / 100 * 100;
        // Night wraps past midnight, hence "or": 18 to 23 and 0 to 4 count as night, and 5 is
        // already day.
        bool isNight = hour is >= HOUR_NIGHT or < HOUR_MORNING;
        return isNight ? (place + 20, place) : (place, place + 20);
    }

    IEnumerator LoadStoryBg(int imageId, bool isPreLoad)
    {
        var backgrounds = MasterData.Get().mStoryTalkBackGroundConstData;
        var (first, second) = StoryBgCandidates(imageId, Util.JapaneseDate().Hour);
        // The second id is looked up only when the first has no key; when both are unknown,
        // nothing is loaded.
        if ((backgrounds.GetKeyFromImageId(first) ?? backgrounds.GetKeyFromImageId(second)) is { } key)
            yield return m_StoryBg_.Load(m_SvrAssetMgr, key, season: 0);
        if (!isPreLoad)
            m_StoryBgObj.SetActive(true);
    }

    /// <summary>Puts a stamp on a prize's got mark, then under the stamp canvas's mask, and the get effect over it.</summary>
    Node CreateStamp(Node parent)
    {
        var stamp = PlaceStamp(parent);
        // This moves the single shared effect, so it serves one stamp at a time; several stamps
        // need CreateStamps.
        m_GetEffect.Position = CanvasToWorldPos(stamp);
        return stamp;
    }

    Node PlaceStamp(Node parent)
    {
        var stamp = Get("GetCanvas/prehab").Clone(parent);
        stamp.LocalPosition = Vector3.Zero;
        stamp.SetActive(true);
        // Keeps the stamp unseen between placing and landing, when LandStamps plays "In" on it.
        stamp.Get<CanvasGroup>().Alpha = 0;
        // The layouts arrange their prizes only before the frame is drawn; the place is taken from where they will stand.
        Kelv.Engine.Layout.Rebuild(Get("UICanvas"));
        // Must follow the rebuild: keepWorld freezes the place the stamp has at this moment, and
        // it no longer follows the slot once its parent is the mask.
        stamp.SetParent(m_StampMask, keepWorld: true);
        // The mask would clip a stamp as it lands, so it is off until LandStamps has finished.
        m_StampMask.Get<Mask>().Enabled = false;
        return stamp;
    }

    /// <summary>A place on the layout canvas, as the get effect's camera sees it.</summary>
    Vector3 CanvasToWorldPos(Node rect) =>
        Util.CanvasToWorld(rect, Get<Camera>(Kit.UICamera), Get("UICanvas"), Get<Camera>("Camera/GetEFCamera"));

    /// <summary>
    /// The same conversion for a bare point on the canvas, where no node marks the place.
    /// </summary>
    Vector3 CanvasToWorldPos(float x, float y, float z) =>
        Util.CanvasToWorld(
            new Vector3(x, y, z),
            Get<Camera>(Kit.UICamera),
            Get("UICanvas"),
            Get<Camera>("Camera/GetEFCamera")
        );

    List<Node> CreateStamps(IEnumerable<Node> parents)
    {
        m_GetEffectList.Clear();
        List<Node> stamps = [];
        foreach (var parent in parents)
        {
            var stamp = PlaceStamp(parent);
            stamps.Add(stamp);
            // One effect can stand in only one place, so each stamp gets a copy beside the
            // original, hidden until LandStamps switches it on.
            var copy = m_GetEffect.Clone(m_GetEffect.Parent);
            copy.Position = CanvasToWorldPos(stamp);
            copy.SetActive(false);
            m_GetEffectList.Add(copy);
        }
        return stamps;
    }

    /// <summary>
    /// A lone stamp plays under the original get effect, which CreateStamp has already moved to it.
    /// </summary>
    IEnumerator LoginStampAnimation(Node stamp, bool isNeedMask) => LandStamps([stamp], [m_GetEffect], isNeedMask);

    /// <summary>Each stamp plays under its own copy of the get effect; the get effect itself stays hidden.</summary>
    IEnumerator LoginStampsAnimation(IReadOnlyList<Node> stamps, bool isNeedMask) =>
        LandStamps(stamps, m_GetEffectList, isNeedMask);

    /// <summary>Lands the stamps together with one sound, then lets them breathe.</summary>
    IEnumerator LandStamps(IReadOnlyList<Node> stamps, IReadOnlyList<Node> effects, bool isNeedMask)
    {
        foreach (var effect in effects)
            effect.SetActive(true);
        Sound.Get().LoadAndPlaySe(Root.Get().m_HomeSvrAssetMgr, Sound.Se.LOGIN_STAMP);
        foreach (var stamp in stamps)
            stamp.Get<Animator>().Play("In");
        // All stamps start "In" together, so waiting for the last one stands for the whole group.
        // With an empty list there is no wait, though the sound is still played.
        if (stamps is [.., var last])
            yield return Wait.While(() => last.Get<Animator>() is { State: "In", HasFinished: false });
        foreach (var stamp in stamps)
            stamp.Get<Animator>().Play("spi_loop");
        // Comes after the wait, so the mask takes hold only once the stamps have landed.
        if (isNeedMask)
            m_StampMask.Get<Mask>().Enabled = true;
    }

    /// <summary>
    /// A missing row passes null dates on, which hides the period instead of failing; the two
    /// methods below do the same for their layouts.
    /// </summary>
    void SetWUPeriod(LoginBonusWU layout, MLoginBonus.One? row) =>
        layout.SetActivePeriod(m_LoginBonusType, row?.start_date, row?.end_date);

    void SetBGPeriod(LoginBonusBG layout, MLoginBonus.One? row) =>
        layout.SetActivePeriod(m_LoginBonusType, row?.start_date, row?.end_date);

    void SetAnivPeriod(LoginBonusAniv layout, MLoginBonus.One? row) =>
        layout.SetActivePeriod(m_LoginBonusType, row?.start_date, row?.end_date);

    static void SetActivePeriod(Text period, LoginBonusType type, Date? start, Date? end)
    {
        // Needs both dates and a kind that IsLBLimitDisp accepts, so a daily bonus shows no period
        // even when its row has dates. The text is written only in that case, which makes the two
        // null-forgiving marks below hold.
        bool isShown = IsLBLimitDisp(type) && start is not null && end is not null;
        period.Node.SetActive(isShown);
        if (isShown)
            period.Value = SetDate(start!, end!);
    }

    void LoadEventTitleTexture(RawImage image, int bannerId, bool isAnotherVer, ReserveKey? key = null) =>
        LoadAddressableTexture(
            m_SvrAssetMgr,
            image,
            isAnotherVer ? Address.LoginBonusTitle_b(bannerId) : Address.LoginBonusTitle(bannerId),
            key
        );
}
