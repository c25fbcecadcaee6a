/*
 * Builds the four option tabs and the question before a cache clear. Each page function lists its
 * rows; Row makes the panel with title and explanation, and Choices, Command or Volume makes the
 * control. TabPage sets the rows beside the tabs and shares out the height. The OptionPage classes
 * look nodes up by these names, so a name changed here must change there. A button's place within
 * its row is the value it stands for, so reordering choices changes what is saved.
 */
namespace KelvApp;

public sealed partial class OptionMenu
{
    /// <summary>
    /// Leaves 24 above the first row and 24 below the last.
    /// </summary>
    const float RowsHeight = Kit.PageHeight - 48;
    const float RowGap = 6;
    const float ChoiceWidth = 152;
    /// <summary>
    /// The step between neighbouring choices: 160, with a gap of 8. Choices counts it from the
    /// right, so three values stand 332, 172 and 12 from the edge and the first is leftmost.
    /// </summary>
    const float ChoicePitch = ChoiceWidth + 8;
    /// <summary>
    /// The saved volumes are on this scale, as OptionSound puts them into the sliders unchanged.
    /// </summary>
    const int MaxVolume = 100;

    /// <summary>
    /// "Appear" is added because Apper plays that state by name.
    /// </summary>
    static readonly Clip[] PageStates = [.. Motions.Window, new("Appear", Motions.Presence((0, 1)))];

    /// <summary>
    /// The question's name, DataRepair, is the one by which ChacheClearDlg opens it.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Page(SystemPage(), SoundPage(), QuestPage(), NotificationPage())
            .Holding(
                DialogLayer(
                    OverlayDialog.Question(
                        "DataRepair",
                        "キャッシュ削除",
                        "ダウンロードしたデータを削除して、タイトルへ戻ります。\nゲームの進行状況は消えません。\n削除しますか？",
                        ok: "削除する"
                    )
                )
            );

    /// <summary>
    /// The blooming row is built with empty texts and its own label paths, since OptionSystem
    /// writes its title, explanation and both button labels from the master texts. The batch and
    /// cacheclear rows have a Command instead of choices, as they start something and keep no
    /// value.
    /// </summary>
    static Node SystemPage() =>
        TabPage(
            "Option_System",
            Row(
                "textspeed",
                "メッセージ速度",
                "ストーリーの文字が進む速さです。",
                Choices("tab_3", ("Btn_SlowSpeed", "遅い"), ("Btn_NormalSpeed", "普通"), ("Btn_FastSpeed", "速い"))
            ),
            Row(
                "video_quality",
                "ムービー画質",
                "ムービーの画質を選びます。",
                Choices("tab_4", ("Btn_NormalQuality", "標準"), ("Btn_HighQuality", "高画質"))
            ),
            Row(
                "blooming",
                "",
                "",
                Choices("tab_4", ("Btn_NotReflect", ""), ("Btn_Reflect", "")),
                "label_blooming/txt_blooming",
                "txt_bloominginfo"
            ),
            Row(
                "localclear",
                "データの保存設定",
                "ストーリーのボイスとムービーを起動時に削除します。",
                Choices("tab_4", ("Btn_Disclear", "削除しない"), ("Btn_Clear", "削除する"))
            ),
            Row("batch", "まとめてDL", "必要なデータを先にすべて取得します。", Command("Btn_DlStart", "ダウンロード")),
            Row(
                "cacheclear",
                "キャッシュ削除",
                "表示や音がおかしいときにお試しください。",
                Command("Btn_ClearStart", "削除を始める")
            )
        );

    /// <summary>
    /// The first argument is also part of the gauge's path, which OptionSound builds from the same
    /// name: "voice" gives voice/gauge_voice/gauge_009_base.
    /// </summary>
    static Node SoundPage() =>
        TabPage(
            "Option_Sound",
            Volume("BGM", "BGM", "音楽の音量です。"),
            Volume("SE", "効果音", "ボタンや演出の音量です。"),
            Volume("voice", "ボイス", "メンバーの声の音量です。")
        );

    static Node QuestPage() =>
        TabPage(
            "Option_Quest",
            Row(
                "cut_in",
                "カットイン",
                "ライブでスキルの演出を見せます。",
                Choices("tab_2", ("Btn_cutinOff", "OFF"), ("Btn_cutinOn", "ON"), ("Btn_cutinOnetime", "1日1回"))
            ),
            Row(
                "auto_speed",
                "オートと倍速",
                "前のライブの設定を次のライブでも使います。",
                Choices("tab_3", ("Btn_Disinherit", "毎回戻す"), ("Btn_Inherit", "引き継ぐ"))
            ),
            Row(
                "concert",
                "コンサート演出",
                "OFFにすると、クリア済みの演奏を飛ばせます。",
                // Its value 0 is ON, so its buttons come ON first; on the screen OFF still stands left, as in every row.
                Kit.Group(
                    "tab_4",
                    Kit.Choice("Btn_concertOn/tab_005_inactive", "ON", ChoiceWidth).AtRight(12),
                    Kit.Choice("Btn_concertOff/tab_005_active", "OFF", ChoiceWidth).AtRight(12 + ChoicePitch)
                )
            ),
            Row(
                "HMS",
                "ハーモニー",
                "スペシャルでは、楽器ごとの音を重ねて演奏します。",
                Choices("tab_5", ("Btn_HMSOff", "ノーマル"), ("Btn_HMSOn", "スペシャル"))
            )
        );

    /// <summary>
    /// The last two rows get their titles and explanations from OptionNotification, which may also
    /// hide them.
    /// </summary>
    static Node NotificationPage() =>
        TabPage(
            "Option_notification",
            Notice("LPNotification", "LPの通知", "LPが全回復したときにお知らせします。"),
            Notice("GachaNotification", "スカウトの通知", "新しいスカウトが始まったときにお知らせします。"),
            Notice("PracticeNotification"),
            Notice("NightNotification")
        );

    /// <summary>The tabs on the left, and the rows sharing the height on the right.</summary>
    static Node TabPage(string name, params Node[] rows)
    {
        // The last row needs no gap below it, so one gap is added before dividing: with four rows,
        // four heights and three gaps make exactly RowsHeight.
        float pitch = (RowsHeight + RowGap) / rows.Length;
        // Each page gets its own set of tabs, and their order is the index that SetTabButton
        // takes. In steps of 92 they stand at 28, 120, 212 and 304, with 12 between them.
        var tabs = new[]
        {
            Kit.Choice("Btn_System/tab_002_inactive", "システム"),
            Kit.Choice("Btn_Sound/tab_003_inactive", "サウンド"),
            Kit.Choice("Btn_Quest/tab_003_inactive", "クエスト"),
            Kit.Choice("Btn_Notification/tab_004_inactive", "通知"),
        };
        return Kit.Group(
            name,
            Kit.PageWindow(
                    "window_011",
                    [
                        Kit.Group(
                            "tab_1",
                            tabs.Select((tab, index) => tab.Sized(200, 80).AtTopLeft(28, 28 + 92 * index))
                        ),
                        Kit.Icon("Emblem", "gear", 72).Tinted(Theme.Gold.WithAlpha(0.3f)).AtBottomLeft(92, 40),
                        .. rows.Select(
                            (row, index) => row.Sized(964, pitch - RowGap).AtTopRight(28, 24 + pitch * index)
                        ),
                    ]
                )
                .Set<Animator>(animator => animator.States = PageStates)
        );
    }

    /// <summary>
    /// The default names are the paths that OptionNotification writes to. A row that passes others
    /// must match what its own page writes, as blooming does with OptionSystem.
    /// </summary>
    static Node Row(
        string name,
        string title,
        string info,
        Node control,
        string titleName = "label/txt_label",
        string infoName = "txt_info"
    ) =>
        Kit.Panel(
            name,
            Kit.Subheading(titleName, title).Sized(440, 32).AtLeft(32, y: 14),
            Kit.Caption(infoName, info)
                .Tinted(Theme.InkLight)
                .Aligned(Alignment.Left)
                .Sized(580, 28)
                .AtLeft(32, y: -17),
            control
        );

    /// <summary>The second value of every setting is its "active" one.</summary>
    static Node Choices(string name, params (string Holder, string Label)[] values) =>
        Kit.Group(
            name,
            values.Select(
                (value, index) =>
                    Kit.Choice(
                            $"{value.Holder}/{(index == 1 ? "tab_005_active" : "tab_005_inactive")}",
                            value.Label,
                            ChoiceWidth
                        )
                        .AtRight(12 + ChoicePitch * (values.Length - 1 - index))
            )
        );

    /// <summary>
    /// As wide as two choices with their gap, 160 + 152 = 312, so it lines up with the two-way
    /// rows.
    /// </summary>
    static Node Command(string holder, string label) =>
        Kit.Button(holder + "/button_046_normal", label, ButtonLook.Primary)
            .Sized(ChoicePitch + ChoiceWidth, Kit.ButtonHeight)
            .AtRight(12);

    /// <summary>
    /// OFF comes first, so it is 0 and ON is 1, the numbers that SetNotifyStatus chooses and Send
    /// passes on.
    /// </summary>
    static Node Notice(string name, string title = "", string info = "") =>
        Row(name, title, info, Choices("tab", ("Btn_Off", "OFF"), ("Btn_On", "ON")));

    /// <summary>
    /// The gauge reaches 40 + 480 = 520 from the right edge, which leaves 8 before the speaker at
    /// 528. Whole numbers let OptionSound cast the values to int without loss.
    /// </summary>
    static Node Volume(string name, string title, string info) =>
        Row(
                name,
                title,
                info,
                Kit.Slider($"gauge_{name}/gauge_009_base", 480)
                    .AtRight(40)
                    .Set<Slider>(slider => (slider.Max, slider.WholeNumbers) = (MaxVolume, true))
            )
            .Holding(Kit.Icon("Speaker", "speaker", 40).Tinted(Theme.InkLight).AtRight(528));
}
