/*
 * Holds the detail screen's references to its nodes, so the rest of the class works on fields and
 * not on paths. BindParts fills the fields in one pass by looking up each path that the screen
 * template builds, so a node renamed or moved there must be changed here too. It has to run before
 * the code that fills texts, sets clicks or switches panels, because those use the fields without
 * null checks. The small records group components that are updated together, while the two list
 * classes do the same lookup for each row of the skill list as they are constructed.
 */
namespace KelvApp;

public sealed partial class CardDetail
{
    /// <summary>One of melody, rhythm and harmony: its animation, base, bonus and boosted total.</summary>
    sealed record ValueParts(Animator Animator, Text Value, Text Plus, Text Powerup);

    /// <summary>
    /// Both texts are written together by ShowSkill, which blanks the pair when the card has no
    /// such skill.
    /// </summary>
    sealed record SkillParts(Text Name, Text Info);

    /// <summary>A thumbnail button with its picture, rarity frame and the mark of the one in use.</summary>
    sealed record ThumbParts(QRWCommonButton Button, RawImage Image, ImageControl Frame, Node Mark);

    /// <summary>One entry of the equip-skill list.</summary>
    public sealed class SkillListNode(Node entry)
    {
        /// <summary>
        /// The paths below are resolved once, when the entry is constructed, so the node must
        /// already have the full tree that EquipEntry builds.
        /// </summary>
        public readonly Node m_Obj = entry;
        /// <summary>
        /// The button component sits on the entry's root node, hence the lookup without a path.
        /// </summary>
        public readonly QRWCommonButton m_Button = entry.Get<QRWCommonButton>();
        public readonly Text m_SkillCategoryText = entry.Get<Text>("Button/Content/Category");
        public readonly Text m_SkillNameText = entry.Get<Text>("Button/Content/Name");
        public readonly Text m_SkillInfoText = entry.Get<Text>("Button/Content/Info");
        /// <summary>
        /// The rental mark hangs from the entry itself, beside the button's faces, while the card
        /// icon lies under Button among them.
        /// </summary>
        public readonly Node m_RentalIconObj = entry.Get("Rental");
        public readonly Node m_CardIconObj = entry.Get("Button/CardIcon");
        public readonly RawImage m_CardIcon = entry.Get<RawImage>("Button/CardIcon/Icon");
        public readonly ImageControl m_CardRarity = entry.Get<ImageControl>("Button/CardIcon/Frame");

        /// <summary>
        /// Switches the whole entry with its button, texts and icon, not just the button's reaction
        /// to clicks.
        /// </summary>
        public void SetActive(bool shown) => m_Obj.SetActive(shown);
    }

    /// <summary>A row of the equip-skill list: two entries.</summary>
    public sealed class EquipSkillScrollNode(Node row)
    {
        /// <summary>
        /// The two names must match those given in EquipRow; the index in this list is the place in
        /// the row, 0 for Skill1 and 1 for Skill2.
        /// </summary>
        public readonly List<SkillListNode> m_Skill = [new(row.Get("Skill1")), new(row.Get("Skill2"))];

        /// <summary>
        /// Ties both buttons of the row to the list they lie in and sets the same drag distance on
        /// each, so the two columns react alike to a drag.
        /// </summary>
        public void SetScrollRect(ScrollView scroll)
        {
            foreach (var entry in m_Skill)
            {
                entry.m_Button.SetScrollRect(scroll);
                entry.m_Button.SetDragDistance(true, 20);
            }
        }
    }

    /// <summary>
    /// Taken from the window node itself; the equip window has an animator of its own, so the two
    /// can play independently.
    /// </summary>
    Animator m_Window;
    Camera m_FigureCamera;
    QRWCommonButton m_BackButton,
        m_OkButton,
        m_ZoomButton,
        m_StatusTab,
        m_SkillTab,
        m_PracticeButton,
        m_SkillRoadButton,
        m_BloomingButton,
        m_EquipButton;
    /// <summary>
    /// Plain nodes that are only shown or hidden; the legend mark and the two panels follow the
    /// selected tab.
    /// </summary>
    Node m_DesignMark,
        m_StatusPanel,
        m_SkillPanel,
        m_FigureLayer,
        m_EquipCover,
        m_EquipRental,
        m_AfterMovieTextObj;
    ImageControl m_AttributeIcon,
        m_RarityIcon;
    Text m_LevelText,
        m_TrustText,
        m_CardName,
        m_CharaName,
        m_EquipName,
        m_EquipInfo,
        m_EquipCategory;
    /// <summary>
    /// Lengths are StarCount and StyleCount, the same constants the template builds from, so loops
    /// up to those counts stay in range.
    /// </summary>
    ImageControl[] m_Stars,
        m_StyleIcons;
    /// <summary>
    /// Index 0 is melody, 1 rhythm and 2 harmony; UpdateCardStatus relies on this order.
    /// </summary>
    ValueParts[] m_Values;
    SkillParts m_LiveSkill,
        m_PassiveSkill,
        m_ConcertSkill;
    /// <summary>
    /// Thumbnails of the first and second picture; only the second has a movie tag and a locked
    /// look in the template.
    /// </summary>
    ThumbParts m_BeforeIconButon,
        m_AfterIconButon;
    /// <summary>
    /// Index 0 is the background, then character, front and effect, which is also the order in
    /// which CardArea stacks them.
    /// </summary>
    RawImage[] m_CardLayers;

    Node m_EquipWindow;
    Animator m_EquipAnimator;
    QRWCommonButton m_EquipOk,
        m_EquipAscending,
        m_EquipDescending,
        m_EquipSort;
    Text m_EquipSortLabel,
        m_EquipNoSkill;

    /// <summary>
    /// The zoomed card is split over two canvases with a camera each, so the blur component on the
    /// background's camera is separate from the card drawn by the other one.
    /// </summary>
    Node m_ZoomBgCanvas,
        m_ZoomUiCanvas;
    BlurEffect m_FrontBGBlur;
    RawImage m_ZoomCardBg,
        m_ZoomCardPattern,
        m_ZoomCardCard,
        m_ZoomCardFront,
        m_ZoomCardEffect;
    Animator m_CardCharaAnim;
    QRWCommonButton m_FrontUIBackButton;

    /// <summary>
    /// Looks up every field once. Most paths start from a parent held in a local or field, so that
    /// parent has to be fetched before its children.
    /// </summary>
    void BindParts()
    {
        m_BackButton = Get<QRWCommonButton>("UICanvas/Back");
        // Nearly everything in the main window is found relative to this node, so its own path is
        // written only here.
        var window = Get("UICanvas/Window");
        m_Window = window.Get<Animator>();
        m_OkButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        m_ZoomButton = window.Get<QRWCommonButton>("Card/Btn_Zoom");
        m_StatusTab = window.Get<QRWCommonButton>("Tabs/Btn_Status");
        m_SkillTab = window.Get<QRWCommonButton>("Tabs/Btn_Skill");
        m_PracticeButton = window.Get<QRWCommonButton>("Jumps/Btn_Practice/button");
        m_SkillRoadButton = window.Get<QRWCommonButton>("Jumps/Btn_SkillRoad/button");
        m_BloomingButton = window.Get<QRWCommonButton>("Jumps/Btn_Blooming/button");
        m_DesignMark = window.Get("Header/DesignMark");
        m_AttributeIcon = window.Get<ImageControl>("Header/imgctl_attr");
        m_RarityIcon = window.Get<ImageControl>("Header/imgctl_rarity");
        m_CardName = window.Get<Text>("Header/txt_CardName");
        m_CharaName = window.Get<Text>("Header/txt_CharaName");
        m_LevelText = window.Get<Text>("Header/Level/txt_Lv");
        m_TrustText = window.Get<Text>("Header/Trust/txt_Trust");
        // Node names count from 1 and the array from 0, so star_1 is m_Stars[0] and star_7 is
        // m_Stars[6].
        m_Stars = [.. Enumerable.Range(1, StarCount).Select(n => window.Get<ImageControl>($"Card/Stars/star_{n}"))];
        m_CardLayers =
        [
            .. ((string[])["Bg", "Chara", "Front", "Effect"]).Select(layer =>
                window.Get<RawImage>($"Card/Mask/{layer}")
            ),
        ];

        m_StatusPanel = window.Get("Status");
        // The cast gives the collection expression a type, which Select needs; the order of the
        // names fixes the indices used for m_Values.
        m_Values =
        [
            .. ((string[])["Melody", "Rhythm", "Harmony"]).Select(name =>
            {
                // The animator is on the row's root, since its clips address the Powerup box by a
                // path relative to that root.
                var value = window.Get($"Status/Values/{name}");
                return new ValueParts(
                    value.Get<Animator>(),
                    value.Get<Text>("txt_Value"),
                    value.Get<Text>("txt_Plus"),
                    value.Get<Text>("Powerup/txt_Powerup")
                );
            }),
        ];
        m_StyleIcons =
        [
            .. Enumerable.Range(1, StyleCount).Select(n => window.Get<ImageControl>($"Status/Styles/style_{n}")),
        ];
        // Thumb here is the local function at the end of this method, which hides the template
        // method of the same name.
        m_BeforeIconButon = Thumb(window.Get("Status/Thumbs/Btn_Before"));
        m_AfterIconButon = Thumb(window.Get("Status/Thumbs/Btn_After"));
        m_AfterMovieTextObj = window.Get("Status/Thumbs/Btn_After/Movie");
        m_FigureLayer = Get("FigureCanvas/FigureLayer");
        // The figure has its own camera, kept so that SetTab can switch the figure off together
        // with the camera.
        m_FigureCamera = Get<Camera>(FigureCamera);

        m_SkillPanel = window.Get("Skill");
        m_LiveSkill = Skill("Live");
        m_PassiveSkill = Skill("Passive");
        m_ConcertSkill = Skill("Concert");
        m_EquipButton = window.Get<QRWCommonButton>("Skill/Btn_Equip");
        // Ends in a slash because the text names are appended directly; it leads to the group
        // built by SkillTexts.
        var equipFace = "Skill/Btn_Equip/Button/Content/";
        m_EquipCategory = window.Get<Text>(equipFace + "Category");
        m_EquipName = window.Get<Text>(equipFace + "Name");
        m_EquipInfo = window.Get<Text>(equipFace + "Info");
        // Cover and rental mark are children of the button's root, not of its Button node, so they
        // lie outside the shared prefix above.
        m_EquipCover = window.Get("Skill/Btn_Equip/Cover");
        m_EquipRental = window.Get("Skill/Btn_Equip/Rental");

        m_EquipWindow = Get("UICanvas/EquipWindow");
        m_EquipAnimator = m_EquipWindow.Get<Animator>();
        m_EquipOk = m_EquipWindow.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        m_EquipAscending = m_EquipWindow.Get<QRWCommonButton>("btn_Ascending");
        m_EquipDescending = m_EquipWindow.Get<QRWCommonButton>("btn_Descending");
        m_EquipSort = m_EquipWindow.Get<QRWCommonButton>("btn_Filter");
        m_EquipSortLabel = m_EquipWindow.Get<Text>("btn_Filter/Button/txt_Filter");
        m_EquipNoSkill = m_EquipWindow.Get<Text>("txt_noSkill");

        m_ZoomBgCanvas = Get("ZoomBGCanvas");
        m_ZoomUiCanvas = Get("ZoomUICanvas");
        // Found under the camera's path, not under a canvas, because the blur belongs to the
        // camera that draws the zoom background.
        m_FrontBGBlur = Get<BlurEffect>(ZoomBgCamera);
        m_ZoomCardBg = m_ZoomBgCanvas.Get<RawImage>("Bg");
        m_CardCharaAnim = m_ZoomUiCanvas.Get<Animator>("Zoom");
        m_ZoomCardPattern = m_ZoomUiCanvas.Get<RawImage>("Zoom/Pattern");
        m_ZoomCardCard = m_ZoomUiCanvas.Get<RawImage>("Zoom/Card");
        m_ZoomCardFront = m_ZoomUiCanvas.Get<RawImage>("Zoom/Front");
        m_ZoomCardEffect = m_ZoomUiCanvas.Get<RawImage>("Zoom/Effect");
        m_FrontUIBackButton = m_ZoomUiCanvas.Get<QRWCommonButton>("BackButton");

        // Captures the local window, so it may be called only after that has been assigned.
        SkillParts Skill(string name) =>
            new(window.Get<Text>($"Skill/Skills/{name}/txt_Name"), window.Get<Text>($"Skill/Skills/{name}/txt_Info"));

        // Takes the thumbnail's outer node: the picture and frame are inside the button, while the
        // in-use mark is beside it.
        static ThumbParts Thumb(Node button) =>
            new(
                button.Get<QRWCommonButton>("Thumb"),
                button.Get<RawImage>("Thumb/Button/Image"),
                button.Get<ImageControl>("Thumb/Button/Image/Frame"),
                button.Get("Mark")
            );
    }
}
