namespace KelvApp;

public sealed partial class Gacha3
{
    const float GoodsWidth = 192;
    const float GoodsHeight = 92;

    /// <summary>The ribbons a goods row can name.</summary>
    const int RibbonCount = 4;

    /// <summary>The birthday label's plate, and where its number starts; three digits take the wider plate.</summary>
    const float BirthdayPlateWidth = 130,
        BirthdayPlateWideWidth = 148,
        BirthdayNumberX = 39,
        BirthdayNumberWideX = 48;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
                Kit.Camera("Camera/BGCamera", 0.5f),
                Kit.Camera(Kit.UICamera, 1),
                Kit.BlurCamera("Camera/BlurCamera", 2),
                Kit.Camera("Camera/DialogCamera", 3),
                Kit.Camera("Camera/EffectCamera", 3.5f),
                Kit.Camera("Camera/TutorialCamera", 4),
                Kit.Canvas("BgImgCanvas", "Camera/BGCamera", Backgrounds()),
                Kit.Canvas(
                    "UICanvas",
                    Kit.UICamera,
                    Kit.Group("RectMask", SideArea(), BaseTemplate(), MainAreaTemplate(), ButtonArea())
                ),
                Kit.Canvas(
                    "DialogCanvas",
                    "Camera/DialogCamera",
                    Kit.Box("BackGround", Theme.Flat(Color.Clear)).Fill().Catching().Hidden(),
                    Kit.Group(
                            "HistoryDialog",
                            Kit.Backdrop(),
                            Kit.Window(
                                    "GachaHistory/window_011",
                                    900,
                                    540,
                                    Kit.Title("Title", "スカウト履歴"),
                                    Kit.List("ScrollV/ScrollV", HistoryRow, gap: 8).Inset(28, 84, 28, 100).Recessed(),
                                    Kit.Ok(label: "閉じる").AsOnlyButton()
                                )
                                .At(0, -10)
                        )
                        .Hidden()
                ),
                // The tutorial's dim over the whole screen, header and footer too, and the layer above it where the
                // button that the player is led to stands.
                Kit.Canvas(
                        "TutorialCanvas",
                        "Camera/TutorialCamera",
                        Kit.Backdrop("TutorialFilter").Hidden(),
                        Kit.Area("RectMask", Screen.Width, Screen.Height),
                        TutorialArrow("Arrow")
                    )
                    .Hidden(),
                // The wipe that closes the bus and opens the cards waits here, unseen, between draws.
                Kit.Group(
                    "Wipe",
                    new Node("WipeSpine").With(new Skeleton { Data = Resources.Load<SkeletonData>(WipeAsset) })
                )
            )
            .With<CanvasGroup>();

    /// <summary>The backdrop and the small dialogs of the draws and exchanges, which the screen builds after it opens.</summary>
    static Node SmallDialogsTemplate() =>
        Kit.Group(
                "GachaDialog",
                Kit.Backdrop("Dim"),
                Lack("GachaLackJewel", "ジュエル不足", "ジュエルが足りません。", "所持ジュエル"),
                Lack("GachaLackPaidJewel", "有償ジュエル不足", "有償ジュエルが足りません。", "所持有償ジュエル"),
                SpendWithTokusho(
                    "GachaSpendJewelCheck",
                    "スカウト確認",
                    Kit.Label("txt_InfoDia").Squeezed().AcrossTop(40, 0, 40),
                    "所持ジュエル",
                    Kit.Ok(label: "スカウトする").AsOk()
                ),
                SpendWithTokusho(
                    "GachaSpendPaidJewelCheck",
                    "スカウト確認",
                    Kit.Label("txt_InfoPaidDia").Squeezed().AcrossTop(40, 0, 40),
                    "所持有償ジュエル",
                    Kit.Ok(label: "スカウトする").AsOk(),
                    Kit.Picture("icon_007_kakinseki", "ui/currency/gem", 32, 32).AtTopLeft(120, 62),
                    Kit.Caption("txt_paid").Sized(60, 32).AtTopLeft(160, 62)
                ),
                Spend(
                    "GachaSpendFriendPtCheck",
                    "スカウト確認",
                    Kit.Label("txt_InfoPaidDia").Squeezed().AcrossTop(40, 0, 40),
                    "所持フレンドPt",
                    Kit.Ok(label: "スカウトする").AsOk()
                ),
                Spend(
                    "GachaSpendTicketCheck",
                    "スカウト確認",
                    Kit.Label("txt_InfoTicket").Squeezed().AcrossTop(40, 0, 40),
                    "所持数",
                    Kit.Ok(label: "スカウトする").AsOk(),
                    Kit.Photo("icon_ticket", 56, 56).AtTopLeft(92, 50)
                ),
                TicketSelect(),
                CountTicketCheck(),
                PointExchange(),
                PointSelectCheck()
            )
            .Hidden();

    /// <summary>Three slots of the carousel: the previous, the shown and the next background.</summary>
    static Node Backgrounds() =>
        Kit.Group(
            "Mask",
            [
                .. Enumerable
                    .Range(1, 3)
                    .Select(slot => Kit.Area($"bgImg{slot}", 1334, 750, Kit.Photo("Bg", 0, 0).Fill()).AtTop(0)),
                // Swipes over the scene that shows between the windows turn the carousel.
                Kit.TouchArea("Swipe").With<EventTrigger>(),
            ]
        );

    static Node SideArea() =>
        Kit.Group(
                "SideArea/Safe",
                Kit.Window(
                        "window_032",
                        376,
                        520,
                        Kit.Subheading("Heading", "開催中のスカウト").AcrossTop(52, 12, sides: 40),
                        Kit.Area(
                                "ScrollV",
                                0,
                                0,
                                Kit.Scroll(
                                        "ScrollV/Scroll",
                                        new ScrollRectEx(),
                                        // One empty place above and below, so that the first and last banners can
                                        // come to rest in the middle.
                                        new ColumnLayout { Padding = new(0, BannerNodeHeight, 0, BannerNodeHeight) }
                                    )
                                    .Fill()
                                    .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsHeight = true }))
                            )
                            .Inset(16, 68, 16, 520 - 68 - 3 * BannerNodeHeight)
                            .Recessed(),
                        BannerNode().Hidden()
                    )
                    .At(-455, -28),
                // The tray at the banner window's foot on which the two legal buttons stand.
                Kit.Box("window_base", Theme.Panel).Sized(376 - 32, 52 + 12).At(-455, LegalButtonY).Opening(),
                // Its own area, fading with the others, over the left half of the banner window's foot; the sales
                // terms' button of the base takes the right half.
                Kit.ButtonArea("Btn_tokusho", LegalButtonWidth, 52, "button_036_normal", "資金決済法", ButtonLook.Quiet)
                    .Opening()
                    .At(-455 - LegalButtonWidth / 2 - 4, LegalButtonY)
            )
            // The side area's own cover, clear, which takes the taps on the banners while the gacha's lesson opens.
            .With(
                new RawImage
                {
                    Color = Color.Clear,
                    CatchesPointer = true,
                    Enabled = false,
                }
            )
            .Fill();

    /// <summary>
    /// The screen's own gems, paid and free, above the banner list, its friend points in the top band, and the
    /// description box above the shown
    /// gacha: its sale period and description, or the description alone.
    /// </summary>
    static Node BaseTemplate() =>
        Kit.Group(
                "Base",
                Kit.Box("Dia", Theme.Pill, [.. Gems("Paid", "有償", 16), .. Gems("Free", "無償", 192)])
                    .Sized(376, 44)
                    .At(-455, 271),
                // The friend points held, in the free band at the top between the back button and the header's gems.
                Kit.Box(
                        "FriendPoint",
                        Theme.Pill,
                        Kit.Caption("Caption", "フレンドPt").Tinted(Theme.Paper).Sized(100, 40).AtLeft(16),
                        Kit.Caption("FriendPoint", "0")
                            .Bold()
                            .Tinted(Theme.Paper)
                            .Aligned(Alignment.Right)
                            .Sized(112, 40)
                            .AtLeft(124)
                    )
                    .Sized(260, 44)
                    .At(-400, 332),
                Kit.Group(
                        "Title",
                        Kit.Area(
                                "DescriptionBox",
                                864,
                                52,
                                Kit.Box(
                                        "WithDate",
                                        Theme.Pill,
                                        Kit.Caption("Date")
                                            .Bold()
                                            .Tinted(Theme.Paper)
                                            .OneLine()
                                            .Squeezed()
                                            .Aligned(Alignment.Left)
                                            .Sized(240, 52)
                                            .AtLeft(16),
                                        Kit.Caption("Description")
                                            .Tinted(Theme.Paper)
                                            .Aligned(Alignment.Left)
                                            .Inset(268, 0, 16, 0)
                                    )
                                    .Fill()
                                    .Hidden(),
                                Kit.Box(
                                        "WithoutDate",
                                        Theme.Pill,
                                        Kit.Caption("Description")
                                            .Tinted(Theme.Paper)
                                            .Aligned(Alignment.Left)
                                            .Inset(16, 0, 16, 0)
                                    )
                                    .Fill()
                                    .Hidden()
                            )
                            .At(199, 271),
                        // A tap on the description box opens the gacha's detail.
                        new Node("DetailButton")
                            .With(new Image { CatchesPointer = true }, new Button())
                            .Sized(864, 52)
                            .At(199, 271)
                    )
                    .Fill(),
                Kit.Box(
                        "TokuteishoutorihikiButton",
                        ButtonLook.Quiet.Face,
                        Kit.Label("Text", "特定商取引法")
                            .Bold()
                            .Squeezed()
                            .Tinted(ButtonLook.Quiet.Ink)
                            .Inset(left: 16, right: 16)
                    )
                    .Catching()
                    .With<Button>()
                    .Wired(button => button.Get<Button>().Face = button.Get<Shape>())
                    .Sized(LegalButtonWidth, 52)
                    .At(-455 + LegalButtonWidth / 2 + 4, LegalButtonY)
            )
            .Fill();

    /// <summary>The two legal buttons side by side at the foot of the banner window.</summary>
    const float LegalButtonWidth = 166,
        LegalButtonY = -28 - 520 / 2 + 18 + 52 / 2;

    /// <summary>One kind of gem on the screen's own plate: its caption, then the number held.</summary>
    static IEnumerable<Node> Gems(string kind, string caption, float x) =>
        [
            Kit.Caption($"{kind}Caption", caption).Tinted(Theme.Paper).Sized(48, 40).AtLeft(x),
            Kit.Caption($"Dia{kind}", "0")
                .Bold()
                .Tinted(Theme.Paper)
                .Aligned(Alignment.Right)
                .Sized(112, 40)
                .AtLeft(x + 48),
        ];

    static Node MainAreaTemplate() =>
        Kit.Window(
                "Gacha/GachaTop/MainArea",
                864,
                300,
                Kit.Photo("icon_001_bana_Gacha", 520, 64).AtTopLeft(24, 14),
                Kit.Box("label_005_normal", Theme.Pill, Kit.Caption("txt_limit").Tinted(Theme.Paper).Squeezed().Fill(4))
                    .Sized(280, 36)
                    .AtTopRight(24, 26),
                Kit.Rule(816).AtTop(82),
                Kit.Paragraph("Info/txt_Info").Aligned(Alignment.TopLeft).Inset(28, 100, 300, 24),
                Kit.Photo("movie", 224, 140)
                    .Holding(
                        new Node("Btn_movieplay", Kit.Icon("Play", "play", 48))
                            .Fill()
                            .With(new Image { CatchesPointer = true }, new ButtonHoldDC())
                    )
                    .AtBottomRight(34, 80)
                    .Clipped(12)
                    .Hidden(),
                Kit.ButtonArea("Btn_Omake", 224, 56, "button_094_normal", "", ButtonLook.Quiet, labelName: "txt_Omake")
                    .AtBottomRight(34, 14),
                Kit.ButtonArea("Btn_Detail", 160, 56, "button_013_normal", "詳細", ButtonLook.Quiet)
                    .AtBottomRight(34, 14)
                    .Hidden()
            )
            .At(199, 92);

    /// <summary>The gacha's ribbons, by number: 0 shows none.</summary>
    static Node Ribbon(string name, string picture, float width, float height) =>
        Kit.Switcher(
            name,
            width,
            height,
            [null, .. Enumerable.Range(1, RibbonCount).Select(number => $"ui/gacha/{picture}_{number}")]
        );

    static Node ButtonArea()
    {
        var area = Kit.Window(
                "Gacha/GachaTop/BtnArea",
                864,
                196,
                GoodsSlot(1),
                GoodsSlot(2),
                GoodsSlot(3),
                GoodsSlot(4),
                // A ribbon across the foot of the picture or the movie above, or a small one at its corner when all
                // the goods share it.
                Ribbon("PremiumRibbon", "ribbon", 244, 40).AtBottomRight(24, 292),
                Ribbon("SmallPremiumRibbon", "ribbon_small", 190, 36).AtBottomRight(80, 414),
                Kit.Button("Btn_CacheGacha/button_052_normal", "スカウト履歴", ButtonLook.Quiet)
                    .Sized(220, 56)
                    .AtBottomLeft(24, 16),
                Kit.Button("Btn_Provide/button_013_normal", "提供割合", ButtonLook.Quiet)
                    .Sized(220, 56)
                    .AtBottomLeft(260, 16),
                Kit.Area(
                        "PtExchange",
                        340,
                        56,
                        Kit.Caption("Caption", "スカウトポイント")
                            .Aligned(Alignment.Left)
                            .Sized(160, 26)
                            .AtTopLeft(0, 0),
                        Kit.Label("txt_PtExchangNum", size: 22)
                            .Bold()
                            .Aligned(Alignment.Right)
                            .Sized(110, 28)
                            .AtTopRight(0, 0),
                        Kit.Gauge("gauge_Pt", 340, 16, "gauge_008_bar", Theme.Gold).AtBottom(4),
                        // The whole panel opens the exchange; the row beside it is taken by the other buttons.
                        Kit.Area(
                                "Btn_Pt",
                                340,
                                56,
                                Kit.PlainButton(
                                        "button_010_normal",
                                        Kit.Box(
                                                "Pill",
                                                Theme.Pill,
                                                Kit.Caption("Text", "交換").Tinted(Theme.Paper).Fill()
                                            )
                                            .Sized(64, 26)
                                            .AtTopLeft(164, 0)
                                    )
                                    .Fill()
                            )
                            .Fill()
                    )
                    .AtBottomRight(28, 16)
                    .Hidden(),
                Kit.Area(
                        "BirthdayPoint/Point",
                        340,
                        56,
                        Kit.Photo("icon_point", 44, 44).AtLeft(0),
                        Kit.Caption("Caption", "所持メダル").Aligned(Alignment.Left).Sized(110, 32).AtLeft(52),
                        Kit.Label("txt_pointNum", size: 24).Bold().Aligned(Alignment.Right).Sized(60, 32).AtLeft(150),
                        Kit.ButtonArea("Btn_RewardList", 116, 52, "button_040_normal", "交換所", ButtonLook.Quiet)
                            .AtRight(0)
                    )
                    .AtBottomRight(28, 16),
                Kit.Area(
                        "FriendPt",
                        340,
                        56,
                        Kit.Icon("Icon", "friends", 32).Tinted(Theme.Accent).AtLeft(4),
                        Kit.Caption("Caption", "所持フレンドPt").Aligned(Alignment.Left).Sized(160, 32).AtLeft(44),
                        Kit.Label("txt_FPNum", size: 24).Bold().Aligned(Alignment.Right).Sized(130, 32).AtRight(0)
                    )
                    // Clear of the window's corner ornament, which the count's last letters touched.
                    .AtBottomRight(52, 16)
                    .Hidden()
            )
            .At(199, -190);
        // The goods shown line up about the middle of the top row; everything else stands where it is placed.
        foreach (var child in area.Children.Where(child => !child.Name.StartsWith("Btn_Gacha_")))
            child.With(new LayoutElement { Ignored = true });
        return area.With(
            new RowLayout
            {
                Spacing = 16,
                Alignment = Alignment.Center,
                Padding = new(24, 20, 24, 84),
            }
        );
    }

    /// <summary>How long a goods button shows each of its labels, in seconds.</summary>
    const float LabelSeconds = 2;

    /// <summary>The label animator's states, one for each label value; a state shows its label alone.</summary>
    static readonly Clip[] LabelClips =
    [
        LabelState(LabelAnim.LABEL_ANIM_DEFAULT, null),
        LabelState(LabelAnim.LABEL_ANIM_TICKET, "ExpirableTicket"),
        LabelState(LabelAnim.LABEL_ANIM_ONE_LIMIT, "onetimeLimit"),
        LabelState(LabelAnim.LABEL_ANIM_RESET_5, "Reset_5"),
        LabelState(LabelAnim.LABEL_ANIM_SR, "SRkakutei"),
        LabelState(LabelAnim.LABEL_ANIM_SSR, "SSRkakutei"),
        LabelState(LabelAnim.LABEL_ANIM_GET_POINT, "BirthdayPoint"),
    ];

    static Clip LabelState(LabelAnim state, string? shown) =>
        new(
            state.ToString(),
            [
                .. (
                    (string[])["ExpirableTicket", "onetimeLimit", "Reset_5", "SRkakutei", "SSRkakutei", "BirthdayPoint"]
                ).Select(label => Track.Active(label, (0, label == shown ? 1 : 0))),
            ]
        )
        {
            Length = LabelSeconds,
        };

    /// <summary>The plate pictures of a goods button's face, in the order of the plate types.</summary>
    /// <remarks>
    /// Read through the enum's numbers: a query over its values is code that the runtime compiles as the scout first
    /// opens.
    /// </remarks>
    static readonly string[] Plates = PlatePictures();

    static string[] PlatePictures()
    {
        var types = Enum.GetValuesAsUnderlyingType(typeof(GachaButton.GachaPlate.TYPE));
        var plates = new string[types.Length];
        for (int i = 0; i < plates.Length; i++)
            plates[i] = "ui/gacha/plate_" + ((int)types.GetValue(i)!).ToString();
        return plates;
    }

    /// <summary>
    /// A goods button: its face shows the plate of the kind of draw, the price blocks stand over it and the labels
    /// above its top edge, all on the button's "Button".
    /// </summary>
    static Node GoodsSlot(int number)
    {
        var look = number == 1 ? ButtonLook.Quiet : ButtonLook.Primary;
        var ink = look.Ink;
        var sprites = Array.ConvertAll(Plates, plate => (Sprite?)Resources.Load<Sprite>(plate));
        return Kit.Area(
            $"Btn_Gacha_{number}",
            GoodsWidth,
            GoodsHeight,
            Kit.Button("Btn_Gacha/button_050_normal", look, _ => [])
                .Holding(
                    Price(
                        "Button/PayDia",
                        Kit.Picture("icon_000_kakinseki_gacha", "ui/currency/gem", 24, 24),
                        ink,
                        "有償"
                    ),
                    Price("Button/Dia", Kit.Picture("icon_000_kakinseki_gacha", "ui/currency/gem", 24, 24), ink),
                    Price("Button/FP", Kit.Icon("icon_000_FP", "friends", 24).Tinted(ink), ink),
                    MultipleBlock("Button/Multiple", ink),
                    Rimmed(Kit.Label("Button/onetime_day_free/txt_onetime_day_free_pass", "パスで無料", 20))
                        .Bold()
                        .Squeezed()
                        .Tinted(ink)
                        .AcrossBottom(30, 14, 14),
                    Label(Kit.Tag("Button/onetimeLimit", "1回限り", Theme.Warning, 120)),
                    Label(
                        Kit.Area(
                            "Button/Reset_5",
                            150,
                            32,
                            Kit.Tag("label_066_normal", "毎日5時に復活", Theme.Accent, 150)
                        )
                    ),
                    Label(Kit.Badge("Button/ExpirableTicket", "", "txt_ExpirableTicket", 150)),
                    Label(Kit.Tag("Button/SRkakutei", "SR以上確定", Theme.Gold, 140)),
                    Label(Kit.Tag("Button/SSRkakutei", "SSR確定", Theme.Gold, 120)),
                    Label(Kit.Tag("Button/MemberBenefit", "パス特典", Theme.Accent, 120)),
                    Label(
                        Kit.Area(
                            "Button/BirthdayPoint",
                            BirthdayPlateWidth,
                            32,
                            Kit.Tag("label_066_normal", "", Theme.Gold, BirthdayPlateWidth).AtLeft(0),
                            Kit.Photo("icon_Birthdayitem", 28, 28).AtLeft(6),
                            Kit.Caption("txt_BirthdayPoint_Num")
                                .Bold()
                                .Squeezed()
                                .Tinted(Color.White)
                                .Sized(BirthdayPlateWidth - BirthdayNumberX - 6, 28)
                                .AtLeft(BirthdayNumberX)
                        )
                    )
                )
                .Wired(button =>
                {
                    button.Get("Button/Normal").With(new ImageControl { m_Sprites = sprites });
                    button.Get("Button").With(new Animator(LabelClips));
                })
                .Fill()
        );
    }

    /// <summary>How far a label rises above the top edge of its goods button.</summary>
    const float LabelRise = -18;

    /// <summary>A label over a goods button's top edge, which its animator shows and hides.</summary>
    static Node Label(Node label) => label.AtTop(LabelRise).With(new CanvasGroup()).Hidden();

    /// <summary>A draw of as many as can be paid: how many, then the price with its currency after it.</summary>
    static Node MultipleBlock(string name, Color ink) =>
        Kit.Area(
                name,
                194,
                30,
                Kit.Label("txt_Count_Num", size: 24)
                    .Bold()
                    .Tinted(ink)
                    .Aligned(Alignment.Right)
                    .Sized(40, 30)
                    .AtLeft(0),
                Kit.Label("txt_Count_Unit", size: 18).Tinted(ink).Aligned(Alignment.Left).Sized(70, 30).AtLeft(44),
                Kit.Label("txt_Num", size: 20)
                    .Bold()
                    .Squeezed()
                    .Tinted(ink)
                    .Aligned(Alignment.Right)
                    .Sized(50, 30)
                    .AtLeft(118)
                    .Holding(Kit.Photo("Icon", 22, 22).AtLeft(54))
            )
            .AtBottom(12)
            .Hidden();

    /// <summary>The width of a price's amount; its currency, and a caption before that, stand to its left.</summary>
    const float PriceWidth = 96;

    /// <summary>A price at the foot of a goods button: the amount, with its currency and caption before it.</summary>
    static Node Price(string name, Node icon, Color ink, string? caption = null)
    {
        string amount =
            name.EndsWith("PayDia") ? "txt_PayDiaNum"
            : name.EndsWith("/Dia") ? "txt_DiaNum"
            : "txt_FPNum";
        // The amount, centred with what stands before it: the icon 30 to its left, the caption 46 before that.
        float before = caption is null ? 30 : 76;
        return Kit.Area(
                name,
                before + PriceWidth,
                30,
                Rimmed(Kit.Label(amount, size: 22))
                    .Bold()
                    .Squeezed()
                    .Tinted(ink)
                    .Aligned(amount == "txt_FPNum" ? Alignment.Center : Alignment.Left)
                    .Sized(PriceWidth, 28)
                    .At(before / 2, 0)
                    .Holding(
                        icon.AtLeft(-30),
                        caption is null
                            ? null
                            : Rimmed(Kit.Label("txt_PayDiaTitle", caption, 18)).Tinted(ink).Sized(40, 28).AtLeft(-76)
                    )
            )
            .AtBottom(12)
            .Hidden();
    }

    /// <summary>A white rim round a button's lettering, which goes grey with a goods that cannot be drawn now.</summary>
    static Node Rimmed(Node label) =>
        label.Set<Text>(text => (text.OutlineColor, text.OutlineWidth) = (Color.White, 1));

    /// <summary>A third of the banner list, which holds three in view.</summary>
    const float BannerNodeHeight = 122;

    /// <summary>The banner copied once per gacha; the shown one stands out of the list to the right.</summary>
    static Node BannerNode() =>
        Kit.Area(
            "BannerBase",
            344,
            BannerNodeHeight,
            new Node("DummyNode").Fill(),
            new Node(
                "Node",
                Kit.Card("Card").Fill(),
                Kit.PlainButton("button_050_normal", Kit.Photo("Normal", 0, 0).Fill(4).Clipped(10)).Fill(),
                Kit.Tag("DailyFree", "無料", Theme.Warning, 72)
                    .AtTopRight(6, 6)
                    .With(new Animator(Motions.Bob))
                    .Hidden()
            )
                .Sized(344 - StandOut - 14, BannerNodeHeight - 10)
                .AtLeft(0)
        );

    static Node HistoryRow() =>
        Kit.Card(
                "window_013_a",
                Kit.Switcher("imgctl_base", 80, 80, "ui/frame/icon_base_card", "ui/frame/icon_base_item").AtLeft(12),
                Kit.Photo("icon_002_charathum", 72, 72).AtLeft(16),
                Kit.RarityFrame("imgctl_006").Sized(80, 80).AtLeft(12),
                Kit.Label("txt_GachaTitle", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Inset(108, 12, 20, 46),
                Kit.Caption("txt_Info").OneLine().Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(108, 54, 380, 12),
                Kit.Caption("txt_Date").Tinted(Theme.Quiet).Aligned(Alignment.Right).Inset(440, 54, 20, 12)
            )
            .AsRow(100);

    static Node Shop() =>
        Kit.ButtonArea(
                "Btn_Shop",
                Kit.ButtonWidth,
                Kit.ButtonHeight,
                "button_037_normal",
                "ショップへ",
                ButtonLook.Primary
            )
            .AsOk();

    /// <summary>A dialog with a line of text, the balance before and after, and two buttons.</summary>
    /// <summary>A jewel confirmation: the link to the notice of commercial transactions sits above its buttons.</summary>
    static Node SpendWithTokusho(string name, string title, Node info, string unit, Node right, params Node[] extras) =>
        Spend(
            name,
            title,
            info,
            unit,
            "キャンセル",
            right,
            extras,
            Kit.Area(
                    "Btn_TextLink",
                    360,
                    36,
                    Kit.PlainButton("button", Kit.Caption("Button/Normal/Text").Tinted(Theme.Accent).Fill()).Fill()
                )
                .AtBottom(Kit.ButtonBarHeight + 4)
        );

    static Node Spend(string name, string title, Node info, string unit, Node right, params Node[] extras) =>
        Spend(name, title, info, unit, "キャンセル", right, extras);

    /// <summary>The dialog that says how many jewels are missing and offers the shop; the shop's checks show it too.</summary>
    internal static Node Lack(string name, string title, string line, string unit) =>
        Spend(name, title, Kit.Label("txt_Info", line).AcrossTop(40, 0, 40), unit, "閉じる", Shop(), []);

    static Node Spend(
        string name,
        string title,
        Node info,
        string unit,
        string cancel,
        Node right,
        Node[] extras,
        Node? link = null
    ) =>
        Kit.Group(
                name,
                Kit.Window(
                    "window_011",
                    720,
                    420,
                    Kit.Title("label/txt_Title", title),
                    Kit.Group(
                            "Info",
                            [
                                info,
                                Kit.Box(
                                        "Balance",
                                        Theme.Panel,
                                        Kit.Caption("Label", unit).Aligned(Alignment.Left).Sized(220, 32).AtLeft(24)
                                    )
                                    .Sized(600, 72)
                                    .AtTop(70),
                                Kit.Label("txt_BeforeNum", size: 30)
                                    .Bold()
                                    .Aligned(Alignment.Right)
                                    .Sized(130, 44)
                                    .AtTop(84, x: 40),
                                Kit.Icon("Arrow", "next", 28).Tinted(Theme.Gold).AtTop(92, x: 132),
                                Kit.Label("txt_AfterNum", size: 30)
                                    .Bold()
                                    .Tinted(Theme.Accent)
                                    .Aligned(Alignment.Left)
                                    .Sized(130, 44)
                                    .AtTop(84, x: 226),
                                .. extras,
                            ]
                        )
                        // A line's height below the title bar, so that the first line does not sit against it.
                        .Inset(0, 96, 0, Kit.ButtonBarHeight),
                    Kit.Cancel(label: cancel).AsCancel(),
                    right,
                    link
                )
            )
            .Hidden();

    static Node TicketSelect() =>
        Kit.Group(
                "GachaTicketSelect_1",
                Kit.Window(
                    "window_011",
                    760,
                    520,
                    Kit.Title("label/txt_Title", "チケットを選ぶ"),
                    Kit.List("ScrollV/ScrollV", TicketRow, gap: 8).Inset(28, 84, 28, 100).Recessed(),
                    Kit.Cancel(label: "閉じる").AsOnlyButton()
                )
            )
            .Hidden();

    /// <summary>A ticket row: the whole row is the button, and what it shows lies over it.</summary>
    static Node TicketRow() =>
        new Node(
            "TicketRow",
            Kit.PlainButton("window_013_a", Kit.Card("Face").Fill()).Fill(),
            Kit.Photo("icon_000_parts_item_ticket_05", 72, 72).AtLeft(14),
            Kit.Label("ItemName/txt_ItemName", size: 24)
                .Bold()
                .Squeezed()
                .Aligned(Alignment.Left)
                .Inset(104, 0, 260, 0),
            Kit.Group(
                    "ItemNum",
                    Kit.Caption("Held", "所持").Aligned(Alignment.Left).Sized(60, 32).AtLeft(0),
                    Kit.Label("txt_ItemAfterNum", size: 26)
                        .Bold()
                        .Aligned(Alignment.Right)
                        .Sized(80, 36)
                        .AtRight(0)
                        .Holding(
                            Kit.Label("txt_ItemNum", size: 22).Aligned(Alignment.Right).Sized(60, 32).At(-110, 0),
                            Kit.Label("txt_ItemArrow", "→", 22).Tinted(Theme.Gold).Sized(30, 32).At(-60, 0)
                        )
                )
                .Sized(230, 40)
                .AtRight(20)
        ).AsRow(96);

    /// <summary>The chosen card above the points it costs, with the choice to spend them.</summary>
    static Node PointSelectCheck() =>
        Kit.Group(
                "GachaPointSelectCheck",
                Kit.Window(
                    "window_011",
                    720,
                    460,
                    Kit.Title("label/txt_Title", "ポイント交換"),
                    Kit.CardIcon(
                            "GachaResultIcon_check",
                            "Card/icon_002_charathum/IconButton/Button/Normal",
                            "Card/icon_002_charathum/IconButton/imgctl_006",
                            160
                        )
                        .Wired(icon =>
                            icon.Get("Card/icon_002_charathum/IconButton")
                                .With(new Image { CatchesPointer = true }, new QRWCommonButton())
                        )
                        .AtTop(92),
                    Kit.Label("txt_Info").Squeezed().AcrossTop(40, 270, 40),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok(label: "交換する").AsOk()
                )
            )
            .Hidden();

    static Node PointExchange() =>
        Kit.Group(
            "GachaPointExchange",
            Kit.Window(
                "window_011",
                720,
                // Tall enough for its one row above the button, with no empty band under it.
                360,
                Kit.Title("label_Title/txt_Title"),
                Kit.Label("txt_Info").Squeezed().AcrossTop(40, 100, 40),
                Kit.Box(
                        "Dia",
                        Theme.Panel,
                        Kit.Caption("txt_Possesstion").Aligned(Alignment.Left).Sized(220, 32).AtLeft(24),
                        Kit.Label("txt_DiaNum", size: 30).Bold().Aligned(Alignment.Right).Sized(130, 44).AtLeft(276),
                        Kit.Icon("Arrow", "next", 28).Tinted(Theme.Gold).AtLeft(418)
                    )
                    .Sized(600, 72)
                    .AtTop(160),
                Kit.Area(
                        "Dia_BuyAfter",
                        150,
                        44,
                        Kit.Label("txt_AfterDiaNum", size: 30)
                            .Bold()
                            .Tinted(Theme.Accent)
                            .Squeezed()
                            .Aligned(Alignment.Left)
                            .Fill()
                    )
                    .AtTop(174, x: 236),
                Kit.Ok().AsOnlyButton()
            )
        );

    static Node CountTicketCheck() =>
        Kit.Group(
                "GachaSpendTicketCheck_Count",
                Kit.Window(
                    "window_011",
                    840,
                    440,
                    Kit.Title("label/txt_Title"),
                    Kit.Group(
                            "Info",
                            Kit.Label("txt_InfoTicket").Squeezed().AcrossTop(40, 0, 40),
                            Kit.Box(
                                    "Label",
                                    Theme.Panel,
                                    Kit.Caption("txt_TotalPt").Aligned(Alignment.Left).Sized(200, 32).AtLeft(84)
                                )
                                .Sized(600, 72)
                                .AtTop(60),
                            // On the held-count panel, at its left end.
                            Kit.Photo("icon_ticket", 56, 56).AtTopLeft(136, 68),
                            Kit.Label("txt_BeforeNum", size: 30)
                                .Bold()
                                .Aligned(Alignment.Right)
                                .Sized(160, 44)
                                .AtTop(74, x: 190)
                        )
                        .Inset(0, 84, 0, Kit.ButtonBarHeight),
                    Kit.Caption("txt_InfoTicket_1").Tinted(Theme.Warning).AcrossBottom(28, 104, 40),
                    Kit.Cancel().AtBottom(32, x: -272),
                    Kit.Ok("Btn_OneUse", "1回スカウト").AtBottom(32),
                    Kit.Ok("Btn_TenUse", "10回スカウト").AtBottom(32, x: 272)
                )
            )
            .Hidden();
}
