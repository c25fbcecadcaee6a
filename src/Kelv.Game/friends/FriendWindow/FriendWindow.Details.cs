/*
 * Shows another player's profile and story progress in place of the list, and offers a request or
 * a removal from there. DetailFriendDlg drives it: it fetches the progress, fills the
 * FriendDetailsDialog, swaps the list for the view, then acts on m_MainExec, which the button
 * handlers set, until a dialog is decided or ProcCommon returns true. Details builds the view on
 * first use and keeps it in FriendDetailsDlg. The same nodes serve one player after another, so
 * ResetData must run before SetData.
 */
using LocalState = KelvApp.Common.LocalState;

namespace KelvApp;

// Another player's details over the list: who they are and how far they have come, with the tab's action at the top.
public sealed partial class FriendWindow
{
    /// <summary>
    /// Null until Details first runs; read it through Details, which makes it on demand.
    /// </summary>
    FriendDetailsDialog? FriendDetailsDlg;

    /// <summary>The view of one player: a profile tab with their cards and titles, and a tab of their progress.</summary>
    internal sealed class FriendDetailsDialog
    {
        /// <summary>
        /// The values index TabButtons and TabScreens, so their order must match both lists in the
        /// constructor. Inside this class the name hides the window's own TabID, which is why
        /// SetData writes FriendWindow.TabID in full.
        /// </summary>
        public enum TabID
        {
            PROFILE = 0,
            INIT = PROFILE,
            PROGRESS = 1,
            NUM = 2,
        }

        /// <summary>The story grid's size: seven rows of three.</summary>
        public const int StorySlots = 21;
        const int SlotsInRow = 3;
        const int StoryRows = StorySlots / SlotsInRow;
        const float FigureMix = 0.2f;

        /// <summary>Where the mini character stands in its layer, for the single title plate and for the full set.</summary>
        static readonly Vector3 SingleLayoutPlace = new(5.5f, -2.6f, 0),
            FigurePlace = new(-1.2f, -2.5f, 0);
        static readonly Vector3 FigureScale = new(0.26f, 0.26f, 0);

        /// <summary>
        /// Used for the title plates and the assist card's icon. The other card pictures and the
        /// members' icons load through the window's manager instead.
        /// </summary>
        public readonly SvrAssetManager SvrAssetMgr = new();
        /// <summary>
        /// Put into the images before a load, so that a slot with nothing to load does not keep the
        /// last player's picture.
        /// </summary>
        readonly Sprite ClearSprite = Util.LoadDefaultSprite();
        readonly Node DialgoObj;
        public readonly Animator FadeAnimator;
        /// <summary>
        /// These buttons hold the selection themselves: the selected tab is the one whose button is
        /// inactive. There is no separate field for it, so whoever changes the tab must switch the
        /// buttons.
        /// </summary>
        public readonly List<QRWCommonButton> TabButtons;
        readonly List<Node> TabScreens;
        readonly Text PlayerIDTxt,
            PlayerRankTxt,
            PlayerNameTxt;
        public readonly QRWCommonButton ApplyBtn,
            RemoveBtn;
        readonly List<RawImage> AchievementIcons;
        /// <summary>
        /// Stays empty in the single layout, as does AchievementRankRects, since that layout has no
        /// rank labels; SetAchievements checks the count before it indexes.
        /// </summary>
        readonly List<List<Text>> AchievementRankTexts = [];
        readonly List<Node> AchievementRankRects = [];
        readonly Node FavoriteCardObj;
        readonly Animator FavoriteCardAnim;
        readonly RawImage FavoriteCardBackRImg,
            FavoriteCardIocnRImg,
            FavoriteCardFrontRImg,
            FavoriteCardEffectImg;
        readonly Node CardNameObj;
        readonly Animator CardNameAnim;
        readonly Text FavoriteCardRarityTxt,
            FavoriteCardNameTxt;
        readonly Text SupportCardNameTxt,
            SupportCharaNameTxt;
        readonly RawImage SupportCardIconRImg;
        readonly ImageControl SupportCardFrameICtrl,
            SupportCardAttrICtrl;
        readonly Text SupportCardLvMPTxt;
        readonly Node SupportAssistCard;
        readonly RawImage SupportAssistIcon;
        readonly ImageControl SupportAssistRarity;
        readonly Text NormalQuestTxt,
            HardQuestTxt;
        readonly Node StoryGrid;
        /// <summary>
        /// Keyed by chara_id and not by slot. SetStoryGrid adds the same keys to MaxStories, which
        /// is why SetProgress can index that one without a check.
        /// </summary>
        public readonly Dictionary<int, Text> ProgressStories = [];
        public readonly Dictionary<int, Text> MaxStories = [];
        /// <summary>
        /// Avatar 1 is also what SetData falls back to when the master data has no row for the id
        /// that was sent.
        /// </summary>
        int equipAvatar = 1;
        readonly Node SDCharaLayer;
        /// <summary>
        /// Null before the first SetData and after each release. A new figure is made for each
        /// player shown.
        /// </summary>
        public SpineControl? SDCharaSpine { get; private set; }

        static MasterData Master => MasterData.Get();
        /// <summary>
        /// Evaluated at each use: the constructor chooses the layout by it, CreateSDChara the
        /// figure's place.
        /// </summary>
        static bool IsSingleLayout => Tutorial.SealMultipleAchievement;

        /// <summary>
        /// Binds the nodes by path, so the panel, the card still, its name plate and the figure
        /// layer must already stand under root. It leaves panel, card and both tab screens hidden,
        /// with the profile tab selected by ResetData.
        /// </summary>
        public FriendDetailsDialog(Node root)
        {
            var window = root.Get("UICanvas/SafeArea/Window");
            DialgoObj = window.Get("PlayerDetail");
            FadeAnimator = DialgoObj.Get<Animator>();
            TabButtons =
            [
                DialgoObj.Get<QRWCommonButton>("tab_1/Btn_Profile/tab_002_inactive"),
                DialgoObj.Get<QRWCommonButton>("tab_1/Btn_Play/tab_004_inactive"),
            ];
            var header = DialgoObj.Get("window_011/header");
            PlayerIDTxt = header.Get<Text>("txt_PlayerID");
            ApplyBtn = header.Get<QRWCommonButton>("Btn_Apply /button_091_normal");
            RemoveBtn = header.Get<QRWCommonButton>("Btn_Remove/button_091_normal");

            FavoriteCardObj = root.Get("UICanvas/FavoriteCard");
            FavoriteCardAnim = FavoriteCardObj.Get<Animator>();
            FavoriteCardBackRImg = FavoriteCardObj.Get<RawImage>("Card/Mask/Background");
            FavoriteCardIocnRImg = FavoriteCardObj.Get<RawImage>("Card/Mask/Charactor");
            FavoriteCardFrontRImg = FavoriteCardObj.Get<RawImage>("Card/Mask/Front");
            FavoriteCardEffectImg = FavoriteCardObj.Get<RawImage>("Card/Mask/Effect");
            SDCharaLayer = root.Get("SDChara");
            var bottomLeft = root.Get("UICanvas/BottomLeft");
            CardNameObj = bottomLeft.Get("cardName/anim");
            CardNameAnim = CardNameObj.Get<Animator>();
            FavoriteCardRarityTxt = bottomLeft.Get<Text>("cardName/anim/txt_CardRarity");
            FavoriteCardNameTxt = bottomLeft.Get<Text>("cardName/anim/txt_CardName");

            var profile = window.Get("PlayerDetail/playerProfile");
            var progress = window.Get("PlayerDetail/play_progress");
            TabScreens = [profile, progress];

            profile.Get("window_014").SetActive(!IsSingleLayout);
            profile.Get("window_014_Old").SetActive(IsSingleLayout);
            var layout = profile.Get(IsSingleLayout ? "window_014_Old" : "window_014");
            if (IsSingleLayout)
                AchievementIcons = [layout.Get<RawImage>("Achievement/AchievementIcon")];
            else
            {
                // Plates are numbered from 1 in the tree, while the lists count from 0:
                // AchievementIcon_1 ends up at index 0.
                var plates = Enumerable
                    .Range(1, UserData.ACHIEVEMENT_SET_NUM)
                    .Select(number => layout.Get($"Achievement/AchievementIcon_{number}"))
                    .ToList();
                AchievementIcons = [.. plates.Select(plate => plate.Get<RawImage>())];
                AchievementRankRects = [.. plates.Select(plate => plate.Get("Rank"))];
                // Collects the texts at any depth below Rank, and SetAchievements then writes the
                // same value to all of a plate's texts.
                AchievementRankTexts = [.. plates.Select(plate => plate.Get("Rank").AllBelow<Text>().ToList())];
            }
            PlayerRankTxt = layout.Get<Text>("Rank/txt_Rank");
            PlayerNameTxt = layout.Get<Text>("Player_Name/txt_Player_Name");
            SupportCardNameTxt = layout.Get<Text>("Support/txt_SupportCardName");
            SupportCharaNameTxt = layout.Get<Text>("Support/txt_SupportCardChara");
            SupportCardIconRImg = layout.Get<RawImage>("Support/SupportCardIcon/icon_chara_dummy");
            SupportCardFrameICtrl = layout.Get<ImageControl>("Support/SupportCardIcon/card_waku");
            SupportCardAttrICtrl = layout.Get<ImageControl>("Support/SupportCardIcon/icon_zokusei");
            SupportCardLvMPTxt = layout.Get<Text>("Support/SupportCardIcon/txt_LvNum");
            SupportAssistCard = layout.Get("Support/AssistCard");
            SupportAssistIcon = SupportAssistCard.Get<RawImage>("icon_card");
            SupportAssistRarity = SupportAssistCard.Get<ImageControl>("icon_waku");
            SupportAssistCard.SetActive(!Tutorial.SealAssistCard);

            var content = progress.Get("window_014/ScrollV/ScrollV/Scroll/Content");
            NormalQuestTxt = content.Get<Text>("node_playQuest/clear/Normal/txt_QuestNormal_Num");
            HardQuestTxt = content.Get<Text>("node_playQuest/clear/Hard/txt_QuestHard_Num");
            StoryGrid = content.Get("node_playCharaStory/node_playStory");

            FavoriteCardObj.SetActive(false);
            CardNameObj.SetActive(false);
            TabScreens.ForEach(screen => screen.SetActive(false));
            ResetData();
            DialgoObj.SetActive(false);
        }

        /// <summary>
        /// Slots and rows both count from 1. Slot 3 gives (3 - 1) / 3 + 1 = row 1, slot 4 gives row
        /// 2, and slot 21 gives 20 / 3 + 1 = row 7.
        /// </summary>
        static string SlotPath(int slot) => $"node_charaLine{(slot - 1) / SlotsInRow + 1}/Chara_{slot}";

        /// <summary>
        /// Selects the profile tab by switching just its button off, and blanks what SetProfileCard
        /// and SetSupportCard leave untouched for an unknown card. Run after SetData, it would wipe
        /// the pictures that were just set.
        /// </summary>
        public void ResetData()
        {
            TabButtons.ForEach(button => button.SetActive(true));
            TabButtons[(int)TabID.PROFILE].SetActive(false);
            foreach (
                var image in (RawImage[])
                    [
                        SupportCardIconRImg,
                        FavoriteCardBackRImg,
                        FavoriteCardIocnRImg,
                        FavoriteCardFrontRImg,
                        FavoriteCardEffectImg,
                    ]
            )
                image.Texture = ClearSprite.Texture;
            FavoriteCardRarityTxt.Value = FavoriteCardNameTxt.Value = "";
        }

        /// <summary>
        /// Fills the view for one player; tab is the list tab it was opened from. The order matters
        /// in two places: SetStoryGrid collects the labels that SetProgress writes to, and
        /// equipAvatar must be set before CreateSDChara reads it.
        /// </summary>
        public void SetData(
            FriendWindow window,
            FriendWindow.TabID tab,
            DBConnect.FriendData data,
            DBConnect.FriendDetail detail
        )
        {
            // The parent is the holder that DetailAction builds hidden. SEARCH shows the request,
            // FRIEND the removal, and other tabs neither. The buttons inside are switched on
            // separately, as an inactive one would stay unseen in a visible holder.
            ApplyBtn.Node.Parent!.SetActive(tab == FriendWindow.TabID.SEARCH);
            RemoveBtn.Node.Parent!.SetActive(tab == FriendWindow.TabID.FRIEND);
            ApplyBtn.SetActive(true);
            RemoveBtn.SetActive(true);
            PlayerIDTxt.Value = data.showID;

            SetAchievements(window, data);
            PlayerRankTxt.Value = $"{data.rnk}";
            PlayerNameTxt.Value = data.name;
            SetProfileCard(window, detail);
            SetSupportCard(window, detail);
            SetAssistCard(window, detail);
            SetStoryGrid(window);
            SetProgress(detail);

            equipAvatar = Master.mPlayerAvatar.Get(detail.avid) is not null ? detail.avid : 1;
            Util.SetObjectScaleScreenRaito(SDCharaLayer);
            CreateSDChara();
        }

        /// <summary>
        /// Clears the plates and ranks first, because slots without a title are skipped below and
        /// would otherwise keep the last player's. The loop ends at the smaller of the set's size
        /// and the plates at hand, so the single layout fills only its one plate.
        /// </summary>
        void SetAchievements(FriendWindow window, DBConnect.FriendData data)
        {
            var texts = Master.mUtility;
            AchievementIcons.ForEach(plate => plate.Texture = ClearSprite.Texture);
            AchievementRankTexts.ForEach(group => group.ForEach(text => text.Value = ""));
            for (int slot = 0; slot < UserData.ACHIEVEMENT_SET_NUM && slot < AchievementIcons.Count; slot++)
            {
                // ElementAtOrDefault gives 0 past the end of the list, and 0 or less counts as no
                // title: with two ids, the slots from index 2 on are skipped.
                int id = data.acvids.ElementAtOrDefault(slot);
                if (id <= 0)
                    continue;
                window.LoadAddressableAchievement(SvrAssetMgr, AchievementIcons[slot], id);
                // A rank is written only for a title with auto_rank, and only where the layout has
                // rank labels; otherwise the text stays empty from the clearing above.
                if (Master.mAchievement.Get(id) is not { auto_rank: true } row || slot >= AchievementRankRects.Count)
                    continue;
                int rank = data.GetAchievementAutoRank(id);
                // Rank 12 is shown as 12 and the unit, while 0 or less puts ranking_sp_blank_num
                // in the number's place and keeps the unit.
                string shown = (rank >= 1 ? $"{rank}" : texts.ranking_sp_blank_num) + texts.ranking_unit;
                AchievementRankTexts[slot].ForEach(text => text.Value = shown);
                // The master data holds offset_y with the opposite sign to AnchoredPosition:
                // offsets of 10 and 20 put the label at 10, -20.
                AchievementRankRects[slot].AnchoredPosition = new(row.offset_x, -row.offset_y);
            }
        }

        /// <summary>
        /// Follows this player's own setting, not the other player's: with image_bloom off, a sent
        /// image number of 3 becomes 1; with it on, 3 stays 3.
        /// </summary>
        static int ImageNumber(int image) => UserData.Get().config.image_bloom ? image : 1;

        /// <summary>A card that this game does not know keeps the blank picture and empty texts.</summary>
        void SetProfileCard(FriendWindow window, DBConnect.FriendDetail detail)
        {
            if (Master.mCard.Get(detail.prfcdid) is not { } card)
                return;
            FavoriteCardRarityTxt.Value = CardRarity.ToString(card.rarity);
            FavoriteCardNameTxt.Value = card.name;
            window.LoadAddressableCardLayerSet(
                window.SvrAssetMgr,
                card,
                ImageNumber(detail.prfcdthmnum),
                FavoriteCardBackRImg,
                FavoriteCardIocnRImg,
                FavoriteCardFrontRImg,
                FavoriteCardEffectImg
            );
        }

        /// <summary>A card that this game does not know shows the blank face in the plainest frame, and no names.</summary>
        void SetSupportCard(FriendWindow window, DBConnect.FriendDetail detail)
        {
            // Written before the lookup, so the level appears even when the card itself is
            // unknown.
            SupportCardLvMPTxt.Value = string.Format(STR_TABLE.SYS_FMT_LEVEL, detail.supcdlv);
            if (Master.mCard.Get(detail.supcdid) is not { } card)
            {
                SupportCardFrameICtrl.Change(0);
                SupportCardNameTxt.Value = SupportCharaNameTxt.Value = "";
                return;
            }
            window.LoadTexture(null, SupportCardIconRImg, detail.supcdid, ImageNumber(detail.supcdthmnum));
            SupportCardFrameICtrl.ShowRarity(card.rarity);
            // The attribute counts from 1 and the control's images from 0, so attribute 1 takes
            // image 0.
            SupportCardAttrICtrl.Change(card.attr - 1);
            SupportCardNameTxt.Value = card.name;
            // A card whose character is missing from the master data gets an empty character name
            // instead of failing on null.
            SupportCharaNameTxt.Value = Master.mChara.Get(card.chara_id)?.name ?? "";
        }

        /// <summary>
        /// Returns at once while assist cards are sealed, as the constructor has then hidden the
        /// area. Otherwise the icon is blanked before the lookup, and the null check treats absent
        /// assist card data like an unknown id.
        /// </summary>
        void SetAssistCard(FriendWindow window, DBConnect.FriendDetail detail)
        {
            if (Tutorial.SealAssistCard)
                return;
            SupportAssistIcon.Texture = ClearSprite.Texture;
            if (Master.mAssistCard?.Get(detail.supascdid) is { } assist)
            {
                window.LoadAddressableAssistCardIcon(SvrAssetMgr, SupportAssistIcon, detail.supascdid);
                SupportAssistRarity.ShowRarity(assist.rarity);
            }
            else
                // The kit lists its frames by rarity, so "no assist card" takes the plain frame at rarity 0.
                SupportAssistRarity.ShowRarity(0);
        }

        /// <summary>
        /// One slot for each member with stories, in the members' order. The grid has 21 slots: members beyond them
        /// are left out rather than looked for in slots that do not exist.
        /// </summary>
        void SetStoryGrid(FriendWindow window)
        {
            ProgressStories.Clear();
            MaxStories.Clear();
            // Take comes after the filter, so the grid holds the first 21 members that qualify,
            // and not those that remain of the first 21.
            var shown = Master
                .mChara.GetSortIDList()
                .Where(chara => chara.IsDetailImplementation && !chara.sort_other)
                .Take(StorySlots)
                .ToList();
            foreach (var (index, chara) in shown.Index())
            {
                var slot = StoryGrid.Get(SlotPath(index + 1));
                slot.SetActive(true);
                ProgressStories[chara.chara_id] = slot.Get<Text>("txt_StoryNum");
                MaxStories[chara.chara_id] = slot.Get<Text>("txt_StoryTotalNum");
                window.LoadMiniCharaIcon(slot.Get<RawImage>("icon"), chara.chara_id);
            }

            // Rounds the count up to full rows. For 16 members, (16 + 2) / 3 * 3 = 18: slots 17
            // and 18 are switched off while their row stays, and of the rows 1 to 6 show and 7
            // does not. No members give 0, which hides each row.
            int filled = (shown.Count + SlotsInRow - 1) / SlotsInRow * SlotsInRow;
            for (int slot = shown.Count + 1; slot <= filled; slot++)
                StoryGrid.Get(SlotPath(slot)).SetActive(false);
            // Rows are switched on as well as off, so the result does not depend on what an
            // earlier call left. Slots in a hidden row need no switching of their own.
            for (int row = 1; row <= StoryRows; row++)
                StoryGrid.Get($"node_charaLine{row}").SetActive(row <= filled / SlotsInRow);
        }

        /// <summary>
        /// The cleared and opened counts come from the other player's data, the totals from this
        /// game's master data. Only members that SetStoryGrid put into the grid get a text.
        /// </summary>
        void SetProgress(DBConnect.FriendDetail detail)
        {
            NormalQuestTxt.Value = string.Format(
                STR_TABLE.SYS_FMT_RATE,
                detail.nmlquclcnt,
                Master.OpenedNormalQuestCount()
            );
            HardQuestTxt.Value = string.Format(
                STR_TABLE.SYS_FMT_RATE,
                detail.hrdquclcnt,
                Master.OpenedHardQuestCount()
            );
            foreach (var (charaId, opened) in ProgressStories)
            {
                // Without any progress list, or without an entry for this member, the count shown
                // is 0.
                opened.Value = $"{detail.CharaProgress?.Find(entry => entry.id == charaId)?.opncnt ?? 0}";
                MaxStories[charaId].Value = $"{Master.mCharaStory.GetList(charaId).Count}";
            }
        }

        /// <summary>
        /// Panel, card and name plate are separate branches of the tree, so they are switched
        /// together here. The mini character is not among them: FadeIn reveals it and FadeOut
        /// releases it.
        /// </summary>
        public void Visible(bool isShown)
        {
            DialgoObj.SetActive(isShown);
            FavoriteCardObj.SetActive(isShown);
            CardNameObj.SetActive(isShown);
            UpdateTab();
        }

        /// <summary>
        /// Brings the screens in line with the buttons. FindIndex gives -1 when no button is
        /// inactive, and then both screens stay hidden.
        /// </summary>
        public void UpdateTab()
        {
            TabScreens.ForEach(screen => screen.SetActive(false));
            int current = TabButtons.FindIndex(button => !button.m_IsActive);
            if (current >= 0)
                TabScreens[current].SetActive(true);
        }

        /// <summary>
        /// Runs after the click handler has already switched the buttons, and carries that choice
        /// over to the screens and the figure. An active profile button means that the progress tab
        /// is selected, so the figure's alpha becomes 0.
        /// </summary>
        public void ChangeTab()
        {
            Sound.Get().PlaySe(Sound.Se.TAB);
            UpdateTab();
            // The mini character belongs to the profile.
            SDCharaSpine?.m_Spine.SetAlpha(TabButtons[(int)TabID.PROFILE].m_IsActive ? 0 : 1);
        }

        /// <summary>
        /// Visible comes first, because the nodes to be animated are inactive until then. Only the
        /// panel's animation is waited for; the card and its name play alongside. The figure keeps
        /// the alpha of 0 from CreateSDChara until m_IsTextureLoad turns false, so it is not seen
        /// before its texture is ready.
        /// </summary>
        public IEnumerator FadeIn()
        {
            Sound.Get().PlaySe(Sound.Se.MENU);
            Visible(true);
            FavoriteCardAnim.Play("In");
            CardNameAnim.Play("In");
            yield return FadeAnimator.PlayToEnd("In");
            // The local keeps the wait and the alpha on the same figure, even if SDCharaSpine is
            // changed meanwhile.
            if (SDCharaSpine is { } figure)
            {
                yield return Wait.While(() => figure.m_Spine.m_IsTextureLoad);
                figure.m_Spine.SetAlpha(1);
            }
        }

        /// <summary>
        /// The figure stands in its own layer, which the panel's animation does not reach, so it is
        /// released first. The nodes are hidden only once the Out animation has ended, or it would
        /// be cut short.
        /// </summary>
        public IEnumerator FadeOut()
        {
            ReleaseSDChara();
            FavoriteCardAnim.Play("Out");
            CardNameAnim.Play("Out");
            yield return FadeAnimator.PlayToEnd("Out");
            Visible(false);
        }

        /// <summary>
        /// Releases the earlier figure before it makes a new one, so the view holds one at most. An
        /// avatar without a row takes costume 0. The figure starts unseen, and FadeIn shows it.
        /// </summary>
        void CreateSDChara()
        {
            ReleaseSDChara();
            int costume = Master.mPlayerAvatar.Get(equipAvatar)?.sd_id ?? 0;
            var figure = SpineControl.CreateCostume(SDCharaLayer, 0, costume);
            figure.m_Spine.SetAlpha(0);
            Util.SetLayer(figure.m_Object, ConstData.Layer_Order);
            figure
                .m_Spine.Play(SpineMotion.Body.idle, loop: true, FigureMix)
                .SetFace(SpineMotion.Face.f_default)
                .SetEyeAnim(true);
            figure.m_Object.LocalPosition = IsSingleLayout ? SingleLayoutPlace : FigurePlace;
            figure.m_Object.LocalScale = FigureScale;
            figure.m_Spine.SetShadowActive(false);
            SDCharaSpine = figure;
        }

        /// <summary>
        /// May be called with no figure, or twice in a row, because the reference is dropped right
        /// after the release.
        /// </summary>
        public void ReleaseSDChara()
        {
            SDCharaSpine?.Release();
            SDCharaSpine = null;
        }
    }

    /// <summary>
    /// The details view, which is added hidden over the tabs' sheets and bound once: after the first list has come, or
    /// at once where it is wanted before.
    /// </summary>
    internal FriendDetailsDialog Details()
    {
        if (FriendDetailsDlg is null)
        {
            // The tabs' sheets have to exist before the panel is spawned, so that it comes after
            // them. InitDetailFriendDlg looks the spawned nodes up, so it runs last, and it
            // assigns the field on which the return relies.
            BuildLaterTabs();
            DetailPanel().Spawn(Window);
            InitDetailFriendDlg();
        }
        return FriendDetailsDlg!;
    }

    /// <summary>
    /// Binds only the tab buttons, once for the life of the view. The request and removal buttons
    /// are bound by DetailFriendDlg each time it opens a player.
    /// </summary>
    void InitDetailFriendDlg()
    {
        var dialog = FriendDetailsDlg = new FriendDetailsDialog(this.Node);
        foreach (var (index, button) in dialog.TabButtons.Index())
            button.SetOnClick(() =>
            {
                // Relies on PROGRESS_TAB following PROFILE_TAB directly in MainExec: index 0 gives
                // the first, index 1 the second. The handler only notes the command; the loop in
                // DetailFriendDlg carries it out.
                m_MainExec = MainExec.PROFILE_TAB + index;
                dialog.TabButtons.ForEach(other => other.SetActive(other != button));
            });
    }

    /// <summary>
    /// The key comes first here but last in the loader's arguments; SetSupportCard passes null for
    /// it.
    /// </summary>
    public void LoadTexture(ReserveKey? key, RawImage image, int cardId, int imageNo) =>
        LoadAddressableCardIcon(SvrAssetMgr, image, cardId, imageNo, key);

    public void LoadMiniCharaIcon(RawImage image, int charaId) =>
        LoadAddressableMiniCharaIcon(SvrAssetMgr, image, charaId);

    /// <summary>
    /// Adds the choice sound, which DetailFriendDlg does not play by itself.
    /// </summary>
    IEnumerator DetailFriend()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return DetailFriendDlg();
    }

    /// <summary>
    /// Runs one visit to the details view, from the fetch to the return to the list. A failed fetch
    /// or an answer without details leaves before the list is faded out. Once the cameras are
    /// raised, the loop's ways out lead through FadeOut and RestoreCameras.
    /// </summary>
    IEnumerator DetailFriendDlg()
    {
        // The index is kept because OrderFriend and RemoveFriend clear SendFriendIndex, even when
        // their dialog is declined. The loop puts it back after each command, so that the next
        // press still finds the player.
        if (SendFriendIndex is not { } backup || Chosen is not { } friend)
            yield break;
        var dialog = Details();
        dialog.ApplyBtn.SetOnClick(() => m_MainExec = MainExec.ORDER_FRIEND);
        dialog.RemoveBtn.SetOnClick(() => m_MainExec = MainExec.REMOVE_FRIEND);

        var db = DBConnect.Get();
        DBConnect.FriendDetail? detail = null;
        yield return db.SendFriendPlayingProgress(friend.showID);
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        DBConnect.GetFriendPlayingProgressReceive(db.m_ResponseJson, out detail);
        if (detail is null)
            yield break;

        m_Common?.SetActiveTitleLabel(false);
        m_Common?.SetActiveHeader(false);
        dialog.ResetData();
        dialog.SetData(this, FocusTabID, friend, detail);
        // Held in a local so that the panel faded out here is the same one that is brought back at
        // the end.
        var panel = ListTab[(int)FocusTabID]!;
        yield return panel.FadeAnimator.PlayToEnd("Out");
        panel.ListObject.SetActive(false);

        var (commonBackup, blurBackup, dialogBackup) = RaiseCameras();
        yield return dialog.FadeIn();
        // Both are cleared after the fade, so a press during it is not carried out and a DECISION
        // from an earlier dialog does not end the view on the first command.
        m_MainExec = MainExec.NONE;
        LastPressState = PRESS_STATE.NONE;
        while (!ProcCommon())
        {
            // With no command waiting the loop rests for a frame and asks ProcCommon again. A
            // command that has run is reset to NONE below, so each press is carried out once.
            if (m_MainExec == MainExec.NONE)
            {
                yield return null;
                continue;
            }
            switch (m_MainExec)
            {
                case MainExec.ORDER_FRIEND:
                    yield return OrderFriend();
                    break;
                case MainExec.REMOVE_FRIEND:
                    yield return RemoveFriend();
                    break;
                case MainExec.PROFILE_TAB or MainExec.PROGRESS_TAB:
                    dialog.ChangeTab();
                    break;
            }
            (SendFriendIndex, m_MainExec) = (backup, MainExec.NONE);
            // A request or removal that was confirmed, whatever its answer, ends the view.
            if (LastPressState == PRESS_STATE.DECISION)
                break;
            yield return null;
        }

        yield return dialog.FadeOut();
        RestoreCameras(commonBackup, blurBackup, dialogBackup);
        // The list comes back after BACK, or when neither common value is above zero, as after a
        // confirmed request. Any other positive value means that the player is leaving for
        // somewhere else, so the title, header and list stay hidden.
        if (m_CommonLocalState != LocalState.BACK && (m_CommonLocalState > 0 || m_CommonStatus > 0))
            yield break;
        m_Common?.SetActiveTitleLabel(true);
        m_Common?.SetActiveHeader(true);
        m_Common?.InitPushState();
        PlaySe(Sound.Se.MENU);
        panel.ListObject.SetActive(true);
        yield return panel.FadeAnimator.PlayToEnd("In");
    }

    /// <summary>The header and footer above the window, and the window's own dialogs above them.</summary>
    (float Common, float Blur, float Dialog) RaiseCameras()
    {
        // Stands in when there is no current scene; the blur camera then gets depth 2 and the
        // dialog camera 3. Otherwise the scene's depth is read before UpdateCommonDepth changes
        // it, as this is the value to restore.
        float common = 1;
        if (SceneBase.m_CurrentScene is { } scene)
        {
            common = scene.m_CommonDepth;
            scene.UpdateCommonDepth(Util.LargestCameraDepth(this.Node));
        }
        var (blur, dialog) = (m_DlgBlurCamera, m_DLGCamera);
        var backup = (common, blur.Depth, dialog.Depth);
        // Read again because UpdateCommonDepth has run since. With a depth of 10 the blur camera
        // gets 11 and the dialog camera 12, so dialogs are drawn over the blur, and the blur over
        // the header and footer.
        float raised = SceneBase.m_CurrentScene?.m_CommonDepth ?? common;
        (blur.Depth, dialog.Depth) = (raised + 1, raised + 2);
        return backup;
    }

    /// <summary>
    /// Takes the three depths in the order in which RaiseCameras returned them. The two belong in
    /// pairs: raising twice without restoring would save the raised depths as the ones to go back
    /// to.
    /// </summary>
    void RestoreCameras(float common, float blur, float dialog)
    {
        if (SceneBase.m_CurrentScene is { } scene)
            scene.UpdateCommonDepth(common);
        (m_DlgBlurCamera.Depth, m_DLGCamera.Depth) = (blur, dialog);
    }
}
