namespace KelvApp;

/// <summary>The common dialog: a message with up to three buttons, or one of four special windows.</summary>
public sealed partial class SimpleDialog : OverlayScreen
{
    const string Windows = "UICanvas/QRW_Dialog";
    const string OkButton = "Btn_OK/button_036_normal";
    const string CancelButton = "Btn_Cancel/button_038_normal";
    const float FrontDepth = 98;

    public enum DialogType
    {
        /// <summary>A message with OK.</summary>
        NORMAL,

        /// <summary>A message with cancel and OK.</summary>
        CHECK,

        /// <summary>A message with cancel, OK and a third button.</summary>
        COMMON,

        /// <summary>An invitation to play something.</summary>
        CHECK2,

        /// <summary>What a story needs to be opened, with OK.</summary>
        NORMAL2,

        /// <summary>An event has ended.</summary>
        NORMAL3,
        CARD_ICON,
        POSTER,

        /// <summary>What a story needs to be opened, with buttons that lead there.</summary>
        NORMAL4,
    }

    public enum Result
    {
        /// <summary>Also after closing by the back key, except in the story window.</summary>
        NONE,
        OK,
        NG,
        COMMON,
        DISABLE,
        COMMON_DISABLE,
    }

    public enum FedeType
    {
        IN_NORMAL,
        IN_IMPORTANT,
    }

    public enum SubTitleType
    {
        SUBTITLE,
        CATEGORY,
        TYPE,
    }

    public bool bDisableButton;
    public bool bCommonButtonDisable;
    public string? okBtnText_ = "ＯＫ";
    public string? noBtnText_;
    public string? CommonBtnText_;
    public FedeType FedeType_;
    public SubTitleType SubTitleType_;
    public SvrAssetManager? svrAssetManager;

    DialogType dialogType_;
    string title_ = "";
    List<string> texts_ = [];
    int DialogCardId;
    int DialogImageNo = 1;

    public Result result { get; private set; }

    /// <summary>The back key closed a message that had a cancel button.</summary>
    public bool isOptionSystem_Escape { get; private set; }

    public PlayInductionDialog playInductionDialog_ => field ??= new(Get(Windows + "/PlayInductionDialog"));

    // Texts mark a caution in yellow, which cannot be read on paper.
    string Body => string.Join('\n', texts_).Replace("<color=#FFFF00FF>", "<color=#D9546BFF>");

    public void SetType(DialogType type)
    {
        dialogType_ = type;
        if (type is DialogType.CHECK or DialogType.COMMON)
            SetYesNoBtnText("OK", "キャンセル");
    }

    public void SetText(ConstText.DialogText text) => SetText(text.title, text.texts);

    public void SetText(string title, params string[]? lines) => (title_, texts_) = (title, [.. lines ?? []]);

    /// <summary>Keeps this very list, and takes a blank first or last line out of it.</summary>
    public void SetText(string title, List<string> lines) => (title_, texts_) = (title, lines);

    public void SetYesNoBtnText(string? yes, string? no) => (okBtnText_, noBtnText_) = (yes, no);

    public void SetOkBtnText(string? text) => okBtnText_ = text;

    public void SetCommonBtnText(string? text) => CommonBtnText_ = text;

    public void SetWindowHi(float height)
    {
        if (height > 0)
            Get(Windows + "/dialog_base/basewin").SetHeight(height);
    }

    public void SetActiveBackGround(bool active) => Get("UICanvas/BackGround").SetActive(active);

    public void SetFront() => SetDepth(FrontDepth);

    public void SetFedeType_(FedeType type) => FedeType_ = type;

    public void SetSubTitleType_(SubTitleType type) => SubTitleType_ = type;

    public void SetSvrAssetManager(SvrAssetManager? assets) => svrAssetManager = assets;

    /// <param name="cardId">The poster's id in a poster dialog.</param>
    public void SetCardId(int cardId, int imageNo = 1) => (DialogCardId, DialogImageNo) = (cardId, imageNo);

    public override IEnumerator Drive()
    {
        result = Result.NONE;
        return dialogType_ switch
        {
            DialogType.CHECK2 => PlayInductionStep(),
            DialogType.NORMAL2 or DialogType.NORMAL4 => ReqOpenStoryStep(),
            DialogType.NORMAL3 => EventEndStep(),
            DialogType.CARD_ICON or DialogType.POSTER => CardIconStep(),
            _ => MessageStep(),
        };
    }

    Node ShowOnly(string name)
    {
        foreach (var window in Get(Windows).Children)
            window.SetActive(window.Name == name);
        return Get(Windows).Get(name);
    }

    QRWCommonButton Answers(Node window, string path, Result onTap, Result whenDisabled = Result.DISABLE) =>
        window
            .Get<QRWCommonButton>(path)
            .SetOnClick(() => result = onTap)
            .SetOnDisableClick(() => result = whenDisabled);

    Wait AnswerOrBackKey() => Wait.Until(() => result != Result.NONE || Util.IsPressEscape());

    static void Relabel(QRWCommonButton button, string? label)
    {
        if (label is not null)
            button.SetLabel(label);
    }
}
