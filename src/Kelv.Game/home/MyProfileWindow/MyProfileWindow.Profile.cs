/*
 * Fills the profile page, the favourite card's picture and the costume display from User and the
 * master tables. InitMyProfile must come first, because it picks the layout that Write and most
 * updates go through. After that UpdateMyProfile can be called at any time and rewrites the whole
 * page; the edits of names and cards end with it. Pictures are cleared before a new one is
 * requested, so an empty slot or a pending load shows nothing old. The mini character is kept
 * between calls until its costume changes or ReleaseSDChara is called.
 */
namespace KelvApp;

public sealed partial class MyProfileWindow
{
    /// <summary>The one of the page's two layouts that the server's version calls for.</summary>
    Node layout;
    /// <summary>
    /// Made by CreateSDChara and held until ReleaseSDChara, which has to run before the reference
    /// is replaced.
    /// </summary>
    SpineControl? m_SDCharaSpine;

    /// <summary>The avatar the mini character wears, -1 before it is first made.</summary>
    int m_EquipAvatar = -1;

    static readonly Vector3 FigurePlace = new(-1, -2.9f, 0),
        FigureScale = new(0.22f, 0.22f, 0);

    /// <summary>
    /// Read again by the achievement and costume updates, while the layout is picked just once, so
    /// it must not change after InitMyProfile.
    /// </summary>
    static bool IsOldLayout => Tutorial.SealMultipleAchievement;

    public void ReleaseSDChara()
    {
        m_SDCharaSpine?.Release();
        m_SDCharaSpine = null;
        // Back to -1 so that the next CreateSDChara takes no costume for the one already worn.
        m_EquipAvatar = -1;
    }

    void InitMyProfile()
    {
        var page = Get(Panel + "/myProfile");
        layout = page.Get(IsOldLayout ? "window_014_Old" : "window_014");
        layout.SetActive(true);
        Util.SetObjectScaleScreenRaito(Get("SDChara"));
        // The copy button sits in the header outside both layouts, so it is looked up from the
        // page.
        OnTap(page, "window_011/header/Btn_copy/button_090_normal", MainExec.NOTICE_PLAYERID_COPY);
        OnTap(layout.Get("Player_Name"), ChangeButton, MainExec.CHANGE_PLAYERNAME);
        OnTap(layout.Get("Heroine_Name"), ChangeButton, MainExec.CHANGE_HEROINENAME);
        OnTap(layout.Get("Support"), ChangeButton, MainExec.CHANGE_SUPPORTCARD);
        OnTap(layout.Get("Closet"), ChangeButton, MainExec.CHANGE_CLOSET);
        OnTap(layout.Get("Achievement"), ChangeButton, MainExec.CHANGE_ACHIEVEMENT);
    }

    /// <summary>
    /// Paths start at the chosen layout, so a text written through here must exist under the same
    /// path in both.
    /// </summary>
    void Write(string path, string text) => layout.Get<Text>(path).Value = text;

    void UpdateMyProfile()
    {
        Get<Text>(Panel + "/myProfile/window_011/header/txt_PlayerID").Value = User.m_ShowID;
        Write("Player_Name/txt_Player_Name", User.user_name);
        Write("Heroine_Name/txt_Heroine_Name", $"{User.heroine_surname} {User.heroine_name}");
        Write("Rank/txt_Rank", $"{User.playerLv}");
        // The birthday is one number, month times 100 plus day: 1231 gives 12 and 31.
        Write(
            "Birthday/txt_Birthday",
            string.Format(STR_TABLE.SYS_FMT_BIRTHDAY, User.birthday / 100, User.birthday % 100)
        );
        // Places past the list are blanked as well, so that a list that came back shorter shows no title it dropped.
        for (int place = 0; place < UserData.ACHIEVEMENT_SET_NUM; place++)
            UpdatePlate(
                layout.Get("Achievement/AchievementIcon" + (IsOldLayout ? "" : $"_{place + 1}")),
                User.AchievementIDs.ElementAtOrDefault(place)
            );
        layout.Get("Achievement/icon_point_new").SetActive(User.isNewAchievement);
        UpdateSupportCard(User.GetHave(User.m_RentalCardSlot));
    }

    /// <summary>
    /// Picture and rank are blanked first, so each early return leaves a clean plate. Ids below 1
    /// stand for an empty place, and only achievements with auto_rank get a rank text.
    /// </summary>
    void UpdatePlate(Node plate, int achievementId)
    {
        var (picture, rank) = (plate.Get<RawImage>(), plate.Get<Text>("Rank"));
        (picture.Texture, rank.Value) = (null, "");
        if (achievementId < 1)
            return;
        LoadAddressableAchievement(SvrAssetMgr, picture, achievementId, plate.Name);
        if (Master.mAchievement.Get(achievementId) is not { auto_rank: true } row)
            return;
        int place = User.GetAchievementAutoRank(achievementId);
        // A place below 1 means no rank and shows the blank text instead of a number; the unit
        // follows in both cases.
        rank.Value = (place < 1 ? Master.mUtility.ranking_sp_blank_num : $"{place}") + Master.mUtility.ranking_unit;
        // The table's offset_y has its sign turned, so an offset of 10 puts the text at Y -10.
        rank.Node.At(row.offset_x, -row.offset_y);
    }

    /// <summary>
    /// Null stands for no support card. Each text is then written empty, the attribute icon hidden
    /// and rarity 0 passed for the frame, so nothing of an earlier card remains.
    /// </summary>
    void UpdateSupportCard(HaveCard? card)
    {
        var icon = layout.Get("Support/SupportCardIcon");
        Write("Support/txt_SupportCard_title", card?.master.name ?? "");
        Write("Support/txt_SupportCard_name", card is null ? "" : Master.mChara.Get(card.chara_id)?.name ?? "");
        icon.Get<Text>("txt_LvNum").Value = card is null ? "" : string.Format(STR_TABLE.SYS_FMT_LEVEL, card.Level);
        icon.Get<RawImage>("icon_chara_dummy").Texture = null;
        icon.Get<ImageControl>("card_waku").ShowRarity(card?.master.rarity ?? 0);
        icon.Get("icon_zokusei").SetActive(card is not null);
        if (card is null)
            return;
        // Attributes count from 1 and the pictures from 0, so attribute 1 takes picture 0. This is
        // reached only with a card.
        icon.Get<ImageControl>("icon_zokusei").Change(card.master.attr - 1);
        LoadAddressableCardIcon(
            SvrAssetMgr,
            icon.Get<RawImage>("icon_chara_dummy"),
            card.card_id,
            card.imageNo,
            icon.Name
        );
    }

    void UpdateFavoriteCard()
    {
        var card = User.GetHave(User.m_FavoriteCardSlot);
        Get<Text>(StillLabel + "/cardName/txt_CardRarity").Value = CardRarity.ToString(card?.master.rarity ?? 0);
        Get<Text>(StillLabel + "/cardName/txt_CardName").Value = card?.master.name ?? "";
        // StillLayers must hold at least four names, in the order in which the loader below takes
        // its layers.
        var layers = Array.ConvertAll(ProfileSections.StillLayers, name => Get<RawImage>($"{Still}/Card/Mask/{name}"));
        foreach (var layer in layers)
            layer.Texture = null;
        // Without a card the layers stay cleared. With one, imageChange picks picture 2 instead of
        // 1.
        if (card is not null)
            LoadAddressableCardLayerSet(
                SvrAssetMgr,
                card.master,
                card.imageChange ? 2 : 1,
                layers[0],
                layers[1],
                layers[2],
                layers[3]
            );
    }

    /// <summary>The old layout shows the costume on the mini character, the new one names it.</summary>
    void UpdateCostume(bool hidden)
    {
        if (IsOldLayout)
            CreateSDChara(hidden);
        else
            UpdateEquipAvatarName();
    }

    /// <summary>
    /// A costume id that the master does not hold gives an empty name.
    /// </summary>
    void UpdateEquipAvatarName() =>
        Write("Closet/txt_Costume", Master.mPlayerAvatar.Get(User.m_EquipPlayerAvatar)?.name ?? "");

    /// <summary>Dresses the mini character anew only when the costume changed; else it is just shown again.</summary>
    void CreateSDChara(bool hidden)
    {
        if (m_SDCharaSpine is { } same && m_EquipAvatar == User.m_EquipPlayerAvatar)
        {
            same.m_Spine.SetAlpha(1);
            return;
        }
        // Must come before the avatar is stored, as the release sets m_EquipAvatar back to -1.
        ReleaseSDChara();
        m_EquipAvatar = User.m_EquipPlayerAvatar;
        var figure = m_SDCharaSpine = PlayerFigure.Create(Get("SDChara"), m_EquipAvatar);
        // A hidden figure is fully built but transparent; a later call with the same costume only
        // has to raise its alpha.
        figure.m_Spine.SetAlpha(hidden ? 0 : 1).SetShadowActive(false);
        Util.SetLayer(figure.m_Object, ConstData.Layer_Order);
        (figure.m_Object.LocalPosition, figure.m_Object.LocalScale) = (FigurePlace, FigureScale);
    }
}
