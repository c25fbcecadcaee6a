namespace KelvApp;

public sealed partial class Maintenance
{
    /// <summary>The height of a line of body text.</summary>
    const float LineHeight = Theme.BodySize * 1.3f;

    /// <summary>Set from the top at its full size, so that a line of it is as high as a line of the other.</summary>
    static Node NoticeText(string name) =>
        Kit.Label(name).Aligned(Alignment.Top).Set<Text>(text => text.Fit = TextFit.Overflow).Sized(720, 232);

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "MaintenanceDialog",
                880,
                600,
                Kit.Title("label/txt_Title", "メンテナンスのお知らせ"),
                Kit.Panel("Notice").Sized(760, 272).AtTop(100),
                NoticeText("txt_Info").AtTop(120),
                // One line lower than the announcement: the line breaks in front of the schedule put it below the last.
                NoticeText("txt_ScheduledTime_num").Bold().Tinted(Theme.Accent).AtTop(120 + LineHeight + 16),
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
