namespace KelvApp;

/// <summary>A dialog that lies hidden in its screen's own template. The answer is left in <see cref="SubScene.LastPressState"/>.</summary>
sealed class OverlayDialog(Node window, Image backdrop, BlurEffect? blur = null)
{
    public const string OkPath = "Btn_OK/button_036_normal";
    public const string CancelPath = "Btn_Cancel/button_038_normal";

    /// <summary>The length of transfer codes, and the most that a transfer password may have.</summary>
    public const int EntryLimit = 12;

    public static bool WasConfirmed => SubScene.LastPressState == PRESS_STATE.DECISION;

    public Node Window => window;

    /// <summary>"Background", for a screen that does not dim what lies behind it already.</summary>
    public static Node Backdrop() => Kit.TouchArea("Background").Holding(Kit.Backdrop("Dim")).Hidden();

    /// <summary>A hidden window with a title bar.</summary>
    public static Node Template(
        string name,
        string title,
        float width,
        float height,
        params IEnumerable<Node?> content
    ) => Kit.Window(name, width, height, [Kit.Title("label/txt_Title", title), .. content]).Hidden();

    /// <summary>A hidden window that shows "txt_Info" over OK and cancel.</summary>
    public static Node Question(string name, string title, string question, string ok = "OK") =>
        Template(name, title, 800, 420, Body("txt_Info", question), Kit.Cancel().AsCancel(), Kit.Ok(label: ok).AsOk());

    /// <summary>A text that takes the room between a window's title and its buttons.</summary>
    public static Node Body(string name, string text = "") =>
        Kit.Label(name, text).Inset(48, Kit.TitleHeight + 8, 48, Kit.ButtonBarHeight);

    /// <summary>A text of some lines under a window's title.</summary>
    public static Node Lead(string name, string text, int lines) =>
        Kit.Label(name, text).AcrossTop(34 * lines, Kit.TitleHeight + 24, sides: 40);

    /// <summary>A caption with a value or a control on its right.</summary>
    public static Node Line(string name, string caption, params IEnumerable<Node?> content) =>
        Kit.Panel(
                name,
                [
                    Kit.Label("Caption", caption, 22)
                        .Bold()
                        .Tinted(Theme.InkLight)
                        .Aligned(Alignment.Left)
                        .DownLeft(208, 24),
                    .. content,
                ]
            )
            .Sized(640, 56);

    public static Node Value(string name) =>
        Kit.Label(name, size: 26).Bold().Aligned(Alignment.Left).Inset(left: 240, right: 16);

    public static Node EntryLine(string name, string caption, string placeholder, bool isPassword) =>
        Line(
                name,
                caption,
                Kit.Field("InputField", 392, placeholder)
                    .AtRight(8)
                    .Set<InputField>(field => field.IsPassword = isPassword)
            )
            .Sized(640, 80);

    /// <summary>A question about an account, whose details <see cref="Describe"/> fills in.</summary>
    public static Node AccountQuestion(string name, string title, string question, string warning, string ok) =>
        Template(
            name,
            title,
            800,
            620,
            Lead("txt_Info", question, lines: 2),
            Line("Player_Id", "プレイヤーID", Value("txt_Player_Id")).AtTop(180),
            Line("Player_Name", "プレイヤー名", Value("txt_Player_Name")).AtTop(244),
            Line("Heroine_Name", "主人公名", Value("txt_Heroine_Name")).AtTop(308),
            Line("Rank", "ランク", Value("txt_RankNum")).AtTop(372),
            Kit.Label("Warning", warning, 20).Tinted(Theme.Warning).AcrossTop(56, 444, sides: 40),
            Kit.Cancel().AsCancel(),
            Kit.Ok(label: ok).AsOk()
        );

    public OverlayDialog Write(string path, string text)
    {
        window.Get<Text>(path).Value = text;
        return this;
    }

    public OverlayDialog Describe(DBConnect.AccountData account) =>
        Write("Player_Id/txt_Player_Id", account.showID)
            .Write("Player_Name/txt_Player_Name", account.name)
            .Write("Heroine_Name/txt_Heroine_Name", $"{account.familyName} {account.givenName}")
            .Write("Rank/txt_RankNum", $"{account.rnk}");

    /// <summary>Empties a field for a code or a password, and has what is typed into it cleaned.</summary>
    public InputField Entry(string line)
    {
        var field = window.Get<InputField>(line + "/InputField");
        field.Value = "";
        // A quote or a backslash would break the request that carries the entry, which is written unescaped.
        field.EditEnded = text =>
            field.Value = UIHelper.InputField_OnEndEdit(UIHelper.WithoutQuoting(text), EntryLimit);
        return field;
    }

    /// <summary>Makes one more button close the dialog like OK.</summary>
    public QRWCommonButton OnChoice(string path, SimpleFunc chosen) =>
        window
            .Get<QRWCommonButton>(path)
            .SetOnClick(() =>
            {
                chosen();
                DialogBehavior.OnClickOK();
            });

    public void BindOkAndCancel()
    {
        window.Get<QRWCommonButton>(OkPath).SetOnClick(DialogBehavior.OnClickOK);
        window.Get<QRWCommonButton>(CancelPath).SetOnClick(DialogBehavior.OnClickCancel);
    }

    /// <summary>Runs the dialog with OK and cancel. The back key cancels.</summary>
    public IEnumerator Ask()
    {
        BindOkAndCancel();
        return Run(PRESS_STATE.CANCEL);
    }

    /// <summary>Runs the dialog with OK alone. The back key is the same.</summary>
    public IEnumerator Tell(string okPath = OkPath)
    {
        window.Get<QRWCommonButton>(okPath).SetOnClick(DialogBehavior.OnClickOK);
        return Run(PRESS_STATE.DECISION);
    }

    IEnumerator Run(PRESS_STATE onBackKey) =>
        new DialogBehavior(backdrop, window.Get<CanvasGroup>(), window.Get<Animator>(), BackBlur: blur).Processing(
            onBackKey
        );
}
