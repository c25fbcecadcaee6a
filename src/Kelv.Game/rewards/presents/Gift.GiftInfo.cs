/*
 * Turns a present record into the row data that the lists show, and finds the icon for such a row.
 * CreateGiftInfo translates the record's PresentType number into a GiftInfo type and picks the
 * name, count and id by kind from the master data. The filter then reads Type and limit, the lists
 * order rows by id, and LoadTexture chooses an image from Type and val_. Both the present list and
 * the history build their rows this way.
 */
namespace KelvApp;

public sealed partial class Gift
{
    /// <summary>One row of the present list, of the history or of a result window.</summary>
    public sealed class GiftInfo
    {
        /// <summary>
        /// These numbers are the screen's own and differ from PresentType, though some agree: 1 is
        /// an item here but money in a record, and 4 is money here but an assist card there. Only
        /// CreateGiftInfo converts between them, so a record's type must not be compared with
        /// these.
        /// </summary>
        public const int GiftTypeOther = 0;
        public const int GiftTypeItem = 1;
        public const int GiftTypeFp = 2;
        public const int GiftTypeMoney = 4;
        public const int GiftTypeDia = 5;
        public const int GiftTypeAvatar = 15;
        public const int GiftTypeSutamina = 17;
        public const int GiftTypeMusic = 18;
        public const int GiftTypeBackground = 19;
        public const int GiftTypePoster = 20;
        public const int GiftTypeCard = 100;
        public const int GiftTypeAssistCard = 150;
        public const int GiftTypeAchievement = 200;

        /// <summary>The slot id in the present list; the position in the reply in the history; the item id of a story reward.</summary>
        public int id;
        public string name = "";

        /// <summary>Below 1 no count is shown.</summary>
        public int number;
        /// <summary>
        /// A row made without a limit starts from the permanent date.
        /// </summary>
        public Date limit = Date.Copy(Util.PERMANENT_MEAN_TIME);
        public Date getTime = new();
        public string describe1 = "";
        public string describe2 = "";
        public int Type;

        /// <summary>The id of the thing given, or 0.</summary>
        public int val_;

        public GiftInfo() { }

        /// <summary>
        /// Every field is copied by hand, so a field added to the class has to be added here too.
        /// </summary>
        public GiftInfo(GiftInfo other)
        {
            (id, name, number, Type, val_) = (other.id, other.name, other.number, other.Type, other.val_);
            (limit, getTime) = (Date.Copy(other.limit), Date.Copy(other.getTime));
            (describe1, describe2) = (other.describe1, other.describe2);
        }

        public bool IsPermanent => Util.IsPermanentMeanDate(limit);

        /// <summary>Queues the icon; the rarity frame shows sprite 0 until a card's rarity is known.</summary>
        public void LoadTexture(
            SubScene screen,
            SvrAssetManager assets,
            RawImage image,
            ImageControl? rarity,
            ReserveKey? key = null
        )
        {
            // Reset first because the frame may belong to a reused row that last showed a card;
            // without it that card's rarity would stay on the next present.
            rarity?.Change(0);
            var master = MasterData.Get();
            var utility = master.mUtility;
            // Cards, items, avatars and achievements find their icon by val_, while currencies,
            // music, backgrounds and posters share one icon per kind. Stamina has no address, so
            // nothing is loaded and the image stays as the caller left it. Types without an arm
            // use val_ as a common icon id.
            string? address = Type switch
            {
                GiftTypeItem => Address.ItemIcon(val_),
                GiftTypeFp => Address.CommonIcon(utility.common_icon_fp),
                GiftTypeMoney => Address.CommonIcon(utility.common_icon_money),
                GiftTypeDia => Address.CommonIcon(utility.common_icon_dia),
                GiftTypeMusic => Address.CommonIcon(utility.common_icon_music),
                GiftTypeBackground => Address.CommonIcon(utility.common_icon_bg),
                GiftTypePoster => Address.CommonIcon(utility.common_icon_poster),
                GiftTypeCard => Address.CardIcon(val_, 1),
                GiftTypeAssistCard => Address.AssistCardIcon(val_),
                GiftTypeAvatar => Address.AvatarToIcon(val_),
                GiftTypeAchievement => Address.AchievementToIcon(val_),
                GiftTypeSutamina => null,
                _ => Address.CommonIcon(val_),
            };
            // Stays null for kinds without a rarity and for a card missing from the master data,
            // and the frame then keeps sprite 0.
            int? frame = Type switch
            {
                GiftTypeCard => master.mCard.Get(val_)?.rarity,
                GiftTypeAssistCard => master.mAssistCard?.Get(val_)?.rarity,
                _ => null,
            };
            if (frame is { } sprite)
                rarity?.ShowRarity(sprite);
            if (address is not null)
                screen.LoadAddressableTexture(assets, image, address, key);
        }
    }

    /// <summary>Builds the row of a present record.</summary>
    public static GiftInfo CreateGiftInfo(int slotId, GiftItem gift)
    {
        var master = MasterData.Get();
        var utility = master.mUtility;
        // The comment carries up to two lines parted by a bar: "a|b|c" gives "a" and "b" and drops
        // the rest. Without a bar the whole text is the first line and the second is empty.
        string[] comment = gift.comment.Split('|');
        var info = new GiftInfo
        {
            id = slotId,
            number = gift.num,
            limit = Date.Copy(gift.limit),
            getTime = Date.Copy(gift.getTime),
            describe1 = comment.ElementAtOrDefault(0) ?? "",
            describe2 = comment.ElementAtOrDefault(1) ?? "",
        };
        // The count set above is replaced here by kind. Cards always count 1; achievements,
        // avatars, music, backgrounds and posters get 0, which hides the count; the rest keep the
        // record's number. val_ is 0 where no id is needed for the icon. An item missing from the
        // master data shows its id as its name, and an unknown kind becomes a nameless "other"
        // row.
        int id = gift.item_id;
        (info.Type, info.name, info.number, info.val_) = gift.type switch
        {
            PresentType.Money => (GiftInfo.GiftTypeMoney, utility.unit_text_money, gift.num, 0),
            PresentType.Dia => (GiftInfo.GiftTypeDia, utility.unit_text_dia, gift.num, 0),
            PresentType.Card => (GiftInfo.GiftTypeCard, master.mCard.Get(id)?.Name ?? "", 1, id),
            PresentType.AssistCard => (GiftInfo.GiftTypeAssistCard, master.mAssistCard?.Get(id)?.Name ?? "", 1, id),
            PresentType.Item => (GiftInfo.GiftTypeItem, master.mItem.Get(id)?.name ?? id.ToString(), gift.num, id),
            PresentType.Achievement => (GiftInfo.GiftTypeAchievement, master.mAchievement.Get(id)?.name ?? "", 0, id),
            PresentType.Voice => (GiftInfo.GiftTypeOther, $"ボイス{id}", gift.num, 0),
            PresentType.FriendPoint => (GiftInfo.GiftTypeFp, utility.unit_text_friend_point, gift.num, 0),
            PresentType.Avatar => (GiftInfo.GiftTypeAvatar, MasterData.GetAvatarName(id), 0, id),
            PresentType.Stamina => (GiftInfo.GiftTypeSutamina, $"スタミナ{id}", gift.num, 0),
            PresentType.Music => (GiftInfo.GiftTypeMusic, MasterData.GetGalleryMusicName(id), 0, id),
            PresentType.Background => (
                GiftInfo.GiftTypeBackground,
                master.mMypageBg.dict.Find(id)?.name ?? $"ホーム背景{id}",
                0,
                id
            ),
            PresentType.Poster => (GiftInfo.GiftTypePoster, MasterData.GetPosterName(id), 0, id),
            _ => (GiftInfo.GiftTypeOther, "", gift.num, 0),
        };
        info.name = Util.NoBreakSpace(info.name);
        return info;
    }
}

/// <summary>The kinds of present as the server's records carry them.</summary>
public static class PresentType
{
    /// <summary>
    /// These values arrive in the "type" field of the history reply and drive both CreateGiftInfo
    /// and ReceiveGift, so they must stay as the server sends them. A new kind needs an arm in each
    /// of those switches; without one it shows no name and is never taken from the box.
    /// </summary>
    public const int Money = 1;
    public const int Dia = 2;
    public const int Card = 3;
    public const int AssistCard = 4;
    public const int Item = 8;
    public const int Achievement = 10;
    public const int Voice = 11;
    public const int FriendPoint = 14;
    public const int Avatar = 15;
    public const int Stamina = 17;
    public const int Music = 18;
    public const int Background = 19;
    public const int Poster = 20;
}
