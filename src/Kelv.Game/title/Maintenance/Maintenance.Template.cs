namespace KelvApp;

public sealed partial class Maintenance
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "MaintenanceDialog",
                880,
                600,
                Kit.Title("label/txt_Title", "メンテナンスのお知らせ"),
                OverlayDialog.Lead("txt_Info", "", lines: 5),
                Kit.Panel("Schedule", Kit.Caption("Caption", "予定時間").AcrossTop(28, 10)).Sized(720, 96).AtTop(276),
                Kit.Label("txt_ScheduledTime_num", size: 26).Bold().Sized(680, 48).AtTop(314),
                Kit.MenuButton("OfficialSite", "link", "公式サイト").Sized(344, 76).AtTop(392, x: -188),
                Kit.MenuButton("OfficialTwitter", "chat", "公式SNS").Sized(344, 76).AtTop(392, x: 188),
                Kit.Ok().AsOnlyButton()
            ),
            Kit.Window(
                "VersionConfiemationDialog",
                800,
                460,
                Kit.Title("label/txt_Title", "アップデートのお知らせ"),
                Kit.Icon("Icon", "download", 72).Tinted(Theme.Gold).AtTop(112),
                Kit.Label(
                        "txt_Info",
                        "新しいバージョンが公開されています。\nストアでアプリを更新してからお楽しみください。"
                    )
                    .AcrossTop(120, 200, sides: 40),
                Kit.Ok(label: "ストアへ").AsOnlyButton()
            )
        );
}
