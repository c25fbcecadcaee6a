namespace KelvApp;

/// <summary>The kinds of reward. A reward is one of these together with an id of that kind.</summary>
public static class ItemType
{
    public const int MONEY = 1;
    public const int DIA = 2;
    public const int CARD = 3;
    public const int ASSIST_CARD = 4;
    public const int ITEM = 8;
    public const int ACHIEVEMENT = 10;
    public const int VOICE = 11;
    public const int STORY = 12;
    public const int FRIEND_POINT = 14;
    public const int AVATAR = 15;
    public const int STAMINA = 17;
    public const int MUSIC = 18;
    public const int BACKGROUND = 19;
    public const int POSTER = 20;

    static MasterData Master => MasterData.Get();
    static MUtility Utility => Master.mUtility;

    /// <summary>The rows are looked up for their own trace of a missing id; a missing row's icon is the id's own.</summary>
    public static string GetIconAddress(int type, int id) =>
        type switch
        {
            MONEY => Address.CommonIcon(Utility.common_icon_money),
            DIA => Address.CommonIcon(Utility.common_icon_dia),
            VOICE => Address.CommonIcon(Utility.common_icon_voice),
            STORY => Address.CommonIcon(Utility.common_icon_story),
            FRIEND_POINT => Address.CommonIcon(Utility.common_icon_fp),
            MUSIC => Address.CommonIcon(Utility.common_icon_music),
            BACKGROUND => Address.CommonIcon(Utility.common_icon_bg),
            CARD => Address.CardIcon(Master.mCard.Get(id)?.card_id ?? id, 1),
            ASSIST_CARD => Address.AssistCardIcon(Master.mAssistCard?.Get(id)?.assist_card_id ?? id),
            ITEM => Address.ItemIcon(Master.mItem.Get(id)?.item_id ?? id),
            ACHIEVEMENT => Address.AchievementToIcon(Master.mAchievement.Get(id)?.id ?? id),
            AVATAR => Address.AvatarToIcon(Master.mPlayerAvatar.Get(id)?.avatar_id ?? id),
            _ => "",
        };

    /// <summary>Empty for a kind without names and for an id that its table lacks.</summary>
    public static string GetItemName(int type, int id) =>
        type switch
        {
            MONEY => Utility.unit_text_money,
            DIA => Utility.unit_text_dia,
            FRIEND_POINT => Utility.unit_text_friend_point,
            STAMINA => Utility.unit_text_stamina,
            CARD => Master.mCard.Get(id)?.name,
            ASSIST_CARD => Master.mAssistCard?.Get(id)?.name,
            ITEM => Master.mItem.Get(id)?.name,
            ACHIEVEMENT => Master.mAchievement.Get(id)?.name,
            // An id of a member's costume names no player avatar; its name comes from the costume table instead.
            AVATAR => Master.mPlayerAvatar.Get(id)?.name
                ?? (MasterData.IsPlayerAvatarID(id) ? null : Master.mNonplayerAvatar?.Get(id)?.name),
            MUSIC => Master.mGalleryMusic.Get(id)?.name,
            BACKGROUND => Master.mMypageBg.Get(id)?.name,
            _ => null,
        } ?? "";
}
