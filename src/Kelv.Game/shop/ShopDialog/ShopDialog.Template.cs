namespace KelvApp;

public sealed partial class ShopDialog
{
    const float RowHeight = 52;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Coins(DiaBuyComplete, "購入完了", 720, 460, Kit.Ok().AsOnlyButton()),
            Coins(
                BuyDiaConfirm,
                "購入確認",
                900,
                600,
                Contents().Inset(40, Kit.TitleHeight + 200, 40, Kit.ButtonBarHeight + 56),
                LegalLink(),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "購入する").AsOk()
            ),
            Kit.Group(
                BuyPassConfirm,
                Kit.Window(
                    "window_011",
                    860,
                    580,
                    Kit.Title("Title", "月間パス購入確認"),
                    Kit.Message("txt_Info").AcrossTop(80, Kit.TitleHeight + 16, 40),
                    Contents().Inset(40, Kit.TitleHeight + 110, 40, Kit.ButtonBarHeight + 56),
                    LegalLink(),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok(label: "購入する").AsOk()
                )
            ),
            Completion(PackBuyComplete, "購入完了"),
            Completion(PassComplete, "詳細"),
            Kit.Group(
                ConfirmMonthlyPassDialog,
                Kit.Window(
                    "window_011",
                    720,
                    400,
                    Kit.Title("label_Title/txt_Title"),
                    Kit.Message("txt_Info").Inset(40, Kit.TitleHeight + 20, 40, Kit.ButtonBarHeight),
                    Kit.Cancel().AsCancel(),
                    PassButton("Btn_MonthlyPass").AsOk()
                )
            )
        );

    /// <summary>Jewels before and after a purchase, paid and free apart.</summary>
    static Node Coins(string name, string title, float width, float height, params Node[] rest) =>
        Kit.Group(
            name,
            Kit.Window(
                "window_011",
                width,
                height,
                [
                    Kit.Title("Title", title),
                    CoinColumn("Dia", "購入前", "txt_DiaNum").Sized(300, 170).AtTop(Kit.TitleHeight + 16, x: -170),
                    Kit.Icon("Arrow", "next", 36).Tinted(Theme.Gold).AtTop(Kit.TitleHeight + 80),
                    CoinColumn("Dia_BuyAfter", "購入後", "txt_AfterDiaNum")
                        .Sized(300, 170)
                        .AtTop(Kit.TitleHeight + 16, x: 170),
                    .. rest,
                ]
            )
        );

    static Node CoinColumn(string name, string caption, string total) =>
        Kit.Panel(
            name,
            Kit.Caption("Caption", caption).AcrossTop(30, 10),
            Kit.Picture("Gem", "ui/currency/gem", 36, 36).AtTopLeft(40, 48),
            Kit.Label(total, size: 30).Bold().Aligned(Alignment.Right).Sized(180, 40).AtTopRight(24, 46),
            Kit.Caption("PaidCaption", "有償").Aligned(Alignment.Left).Sized(80, 28).AtTopLeft(24, 100),
            Kit.Label("txt_PaidDia_Num").Aligned(Alignment.Right).Sized(160, 28).AtTopRight(24, 100),
            Kit.Caption("FreeCaption", "無償").Aligned(Alignment.Left).Sized(80, 28).AtTopLeft(24, 132),
            Kit.Label("txt_FreeDia_Num").Aligned(Alignment.Right).Sized(160, 28).AtTopRight(24, 132)
        );

    static Node Completion(string name, string title) =>
        Kit.Group(
            name,
            Kit.Window(
                "window_011",
                820,
                560,
                Kit.Title("label_Title/txt_Title", title),
                Kit.Label("txt_Info", size: 24).Bold().AcrossTop(40, Kit.TitleHeight + 12, 40),
                Kit.Caption("txt_Info2").AcrossTop(56, Kit.TitleHeight + 56, 40),
                Contents().Inset(40, Kit.TitleHeight + 120, 40, Kit.ButtonBarHeight),
                Kit.Ok().AsOnlyButton()
            )
        );

    static Node Contents() => Kit.List("ScrollV/ScrollV", ContentRow).Recessed();

    static Node ContentRow() =>
        new Node(
            "Node_Content",
            Kit.Label("txt_ItemName").Aligned(Alignment.Left).Squeezed().Inset(16, 0, 200, 0),
            Kit.Label("txt_ItemNum")
                .Bold()
                .Aligned(Alignment.Right)
                .Inset(0, 0, 16, 0)
                .Sized(180, RowHeight)
                .AtRight(16)
        ).AsRow(RowHeight);

    static Node LegalLink() =>
        Kit.Area(
                "Btn_TextLink",
                420,
                40,
                Kit.PlainButton("button", Kit.Caption("Button/Normal/Text").Tinted(Theme.Accent).Fill()).Fill()
            )
            .AtBottom(Kit.ButtonBarHeight + 8);

    /// <summary>The pass button, with its five texts in each look.</summary>
    internal static Node PassButton(string holder, string labelName = "txt_MonthlyPass_{0}") =>
        Kit.Area(
            holder,
            Kit.ButtonWidth,
            Kit.ButtonHeight,
            Kit.Button("button_036_normal", "", ButtonLook.Primary, labelName).Fill()
        );
}
