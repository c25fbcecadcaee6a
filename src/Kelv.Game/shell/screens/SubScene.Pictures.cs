/*
 * Puts pictures into a screen's image targets, found by an address, an id, an icon number or a
 * reward. The loaders for cards, items, avatars and achievements only turn their number into an
 * address through Address and pass it to LoadAddressableTexture. The currency and category icons
 * take their number from master data and go through LoadAddressableCommonIcon first. The requests
 * are registered in m_Reserve, which the screen checks in OnLateUpdate and empties in Release, so
 * a picture still pending when its screen is released is dropped.
 */
namespace KelvApp;

// A picture that is not loaded yet shows a few frames later. Of several loads with one key, only the last is shown.
public abstract partial class SubScene
{
    /// <summary>
    /// The load belongs to the screen it is called on, not to the one that holds the target. Call
    /// it on the screen that owns the target: a load asked of the parent is not dropped when only
    /// the child dialog is released.
    /// </summary>
    public void LoadAddressableTexture(
        SvrAssetManager assets,
        RawImage target,
        string address,
        ReserveKey? key = null
    ) => assets.LoadTexture(m_Reserve, address, target, key);

    /// <summary>
    /// Goes through the asset manager's sprite loading although the target is a RawImage, so it is
    /// not interchangeable with LoadAddressableTexture for the same address.
    /// </summary>
    public void LoadAddressableSpriteRaw(
        SvrAssetManager assets,
        RawImage target,
        string address,
        ReserveKey? key = null
    ) => assets.LoadSpriteRaw(m_Reserve, address, target, key);

    /// <summary>
    /// The one loader here that fills an Image; the others need a RawImage.
    /// </summary>
    public void LoadAddressableSprite(SvrAssetManager assets, Image target, string address, ReserveKey? key = null) =>
        assets.LoadSprite(m_Reserve, address, target, key);

    /// <summary>
    /// Both numbers go into the address, so the same card with another imageNo is another picture.
    /// </summary>
    public void LoadAddressableCard(
        SvrAssetManager assets,
        RawImage target,
        int cardId,
        int imageNo,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.CardMiddle(cardId, imageNo), key);

    /// <summary>
    /// Takes the same numbers as LoadAddressableCard but builds a CardIcon address: card 120 with
    /// image 1 loads Address.CardIcon(120, 1).
    /// </summary>
    public void LoadAddressableCardIcon(
        SvrAssetManager assets,
        RawImage target,
        int cardId,
        int imageNo,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.CardIcon(cardId, imageNo), key);

    /// <summary>
    /// Assist cards are addressed by id alone, with no image number as the ordinary cards have.
    /// This loader and the two after it differ only in the Address method they call.
    /// </summary>
    public void LoadAddressableAssistCardIcon(
        SvrAssetManager assets,
        RawImage target,
        int cardId,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.AssistCardIcon(cardId), key);

    public void LoadAddressableAssistCardMiddle(
        SvrAssetManager assets,
        RawImage target,
        int cardId,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.AssistCardMiddle(cardId), key);

    public void LoadAddressableAssistCardStill(
        SvrAssetManager assets,
        RawImage target,
        int cardId,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.AssistCardStill(cardId), key);

    public void LoadAddressableMiniCharaIcon(
        SvrAssetManager assets,
        RawImage target,
        int charaId,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.MiniCharaIcon(charaId), key);

    /// <summary>
    /// Wants the item's id. An icon number is an int as well, so the compiler does not notice when
    /// the two are mixed up; use LoadAddressableItemIconID for that.
    /// </summary>
    public void LoadAddressableItemIcon(SvrAssetManager assets, RawImage target, int itemId, ReserveKey? key = null) =>
        LoadAddressableTexture(assets, target, Address.ItemIcon(itemId), key);

    /// <summary>
    /// Wants the icon number itself, such as the icon column of an mItem row, and does no lookup by
    /// item id.
    /// </summary>
    public void LoadAddressableItemIconID(SvrAssetManager assets, RawImage target, int icon, ReserveKey? key = null) =>
        LoadAddressableTexture(assets, target, Address.ItemIconID(icon), key);

    public void LoadAddressableSkillIconID(SvrAssetManager assets, RawImage target, int icon, ReserveKey? key = null) =>
        LoadAddressableTexture(assets, target, Address.SkillIconID(icon), key);

    public void LoadAddressableTradeThumb(
        SvrAssetManager assets,
        RawImage target,
        int groupId,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.TradeThumb(groupId), key);

    /// <summary>
    /// Takes an avatar id, which AvatarToIcon turns into an address; LoadAddressableAvatarIcon
    /// takes the icon number directly.
    /// </summary>
    public void LoadAddressableAvatar(SvrAssetManager assets, RawImage target, int avatarId, ReserveKey? key = null) =>
        LoadAddressableTexture(assets, target, Address.AvatarToIcon(avatarId), key);

    public void LoadAddressableAvatarIcon(SvrAssetManager assets, RawImage target, int icon, ReserveKey? key = null) =>
        LoadAddressableTexture(assets, target, Address.AvatarIcon(icon), key);

    /// <summary>
    /// Short form with hide set to false.
    /// </summary>
    public void LoadAddressableAchievement(
        SvrAssetManager assets,
        RawImage target,
        int achievementId,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.AchievementToPlate(achievementId, false), key);

    /// <summary>
    /// A bool after the id selects this overload. It reaches AchievementToPlate unchanged, so the
    /// address may depend on it as well as on the id.
    /// </summary>
    public void LoadAddressableAchievement(
        SvrAssetManager assets,
        RawImage target,
        int achievementId,
        bool hide,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.AchievementToPlate(achievementId, hide), key);

    /// <summary>
    /// Needs no id: the address is a fixed one, as it is for the blank plate below.
    /// </summary>
    public void LoadAddressableAchievementRemove(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableTexture(assets, target, Address.AchievementRemovePlate, key);

    public void LoadAddressableAchievementBlank(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableTexture(assets, target, Address.AchievementBlankPlate, key);

    /// <summary>
    /// A plain int is taken as an achievement id. A rank must be passed as MAchievement.Rank; cast
    /// to int before the call, it would land here and be read as an id.
    /// </summary>
    public void LoadAddressableAchievementIcon(
        SvrAssetManager assets,
        RawImage target,
        int achievementId,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.AchievementToIcon(achievementId), key);

    /// <summary>
    /// The enum's numeric value is used as the icon number, so renumbering MAchievement.Rank would
    /// change which icon is shown.
    /// </summary>
    public void LoadAddressableAchievementIcon(
        SvrAssetManager assets,
        RawImage target,
        MAchievement.Rank rank,
        ReserveKey? key = null
    ) => LoadAddressableTexture(assets, target, Address.AchievementIcon((int)rank), key);

    public void LoadAddressableCommonIcon(SvrAssetManager assets, RawImage target, int icon, ReserveKey? key = null) =>
        LoadAddressableTexture(assets, target, Address.CommonIcon(icon), key);

    /// <summary>
    /// The icon number is read from mUtility at each call, so master data has to be loaded before a
    /// screen asks for this icon. The loaders below that use mUtility work the same way, each with
    /// its own column.
    /// </summary>
    public void LoadAddressableMoneyIcon(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableCommonIcon(assets, target, MasterData.Get().mUtility.common_icon_money, key);

    public void LoadAddressableDiaIcon(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableCommonIcon(assets, target, MasterData.Get().mUtility.common_icon_dia, key);

    public void LoadAddressableFpIcon(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableCommonIcon(assets, target, MasterData.Get().mUtility.common_icon_fp, key);

    public void LoadAddressableStoryIcon(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableCommonIcon(assets, target, MasterData.Get().mUtility.common_icon_story, key);

    public void LoadAddressableVoiceIcon(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableCommonIcon(assets, target, MasterData.Get().mUtility.common_icon_voice, key);

    public void LoadAddressableMusicIcon(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableCommonIcon(assets, target, MasterData.Get().mUtility.common_icon_music, key);

    public void LoadAddressableBackgroundIcon(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableCommonIcon(assets, target, MasterData.Get().mUtility.common_icon_bg, key);

    public void LoadAddressablePosterIcon(SvrAssetManager assets, RawImage target, ReserveKey? key = null) =>
        LoadAddressableCommonIcon(assets, target, MasterData.Get().mUtility.common_icon_poster, key);

    /// <summary>
    /// Shows one icon for a reward, even when several of its fields are filled. When no field is
    /// above zero, or the item id has no row in mItem, nothing is loaded and the target keeps what
    /// it showed before.
    /// </summary>
    public void LoadAddressableRewardIcon(
        SvrAssetManager assets,
        RawImage target,
        RewardBase reward,
        ReserveKey? key = null
    )
    {
        // The order of the tests decides: money, then dia, then item, then card. A reward with
        // money 500 and item_id 12 shows the money icon. An item id without a row does not fall
        // through to the card, since its branch has already been chosen.
        if (reward.money > 0)
            LoadAddressableMoneyIcon(assets, target, key);
        else if (reward.dia > 0)
            LoadAddressableDiaIcon(assets, target, key);
        else if (reward.item_id > 0)
        {
            // The row's own icon number: read as an item id once more, it would show another item's icon.
            if (MasterData.Get().mItem.Get(reward.item_id) is { } item)
                LoadAddressableItemIconID(assets, target, item.icon, key);
        }
        else if (reward.card_id > 0)
            LoadAddressableCardIcon(assets, target, reward.card_id, 1, key);
    }
}
