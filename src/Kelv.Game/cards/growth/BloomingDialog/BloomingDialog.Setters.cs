namespace KelvApp;

// The common dialog's settings, which this dialog keeps without showing them.
public sealed partial class BloomingDialog
{
    public enum DialogType
    {
        NORMAL,
        CHECK,
        COMMON,
    }

    /// <summary>The sheet of a count that stands at its limit.</summary>
    const int LastSheet = 4;

    public DialogType dialogType_ { get; private set; }
    public string sub_title_ { get; private set; } = "";
    public string title_ { get; private set; } = "";
    public List<string> texts_ { get; private set; } = [];
    public string? okBtnText_ { get; private set; }
    public string? yesBtnText_ { get; private set; }
    public string? noBtnText_ { get; private set; }
    public string? CommonBtnText_ { get; private set; }
    public SimpleDialog.FedeType FedeType_ { get; private set; }
    public SimpleDialog.SubTitleType SubTitleType_ { get; private set; }
    public bool flag_ { get; private set; }

    public void SetType(DialogType type)
    {
        dialogType_ = type;
        if (type is DialogType.CHECK or DialogType.COMMON)
            SetYesNoBtnText("はい", "いいえ");
    }

    public void SetYesNoBtnText(string? yes, string? no) => (yesBtnText_, noBtnText_) = (yes, no);

    public void setSubTitle(string subTitle) => sub_title_ = subTitle;

    public void SetText(ConstText.DialogText text) => SetText(text.title, text.texts);

    public void SetText(string title, params string[]? lines) => (title_, texts_) = (title, [.. lines ?? []]);

    public void SetText(string title, List<string> lines) => (title_, texts_) = (title, lines);

    public void SetOkBtnText(string? text) => okBtnText_ = text;

    public void SetCommonBtnText(string? text) => CommonBtnText_ = text;

    public void SetActiveBackGround(bool active) => Get("UICanvas/BackGround").SetActive(active);

    public void SetFedeType_(SimpleDialog.FedeType type) => FedeType_ = type;

    public void SetSubTitleType_(SimpleDialog.SubTitleType type) => SubTitleType_ = type;

    public void SetFlag(bool flag) => flag_ = flag;

    /// <returns>The last sheet when the count stands at its limit, else the sheet after the count.</returns>
    public static int SheetNum(int cnt, int limit) => cnt == limit ? LastSheet : cnt + 1;
}

public sealed partial class BloomingDialog
{
    /// <summary>One result as a single record: an item and its count, or a card and its count before.</summary>
    public sealed class BloomingList
    {
        public int item_id { get; private set; } = -1;
        public int item_cnt { get; private set; } = -1;
        public HaveCard? card { get; private set; }
        public int pre_over_num { get; private set; } = -1;

        public void setData(int item_id, int item_cnt, HaveCard? card, int pre_over_num) =>
            (this.item_id, this.item_cnt, this.card, this.pre_over_num) = (item_id, item_cnt, card, pre_over_num);
    }
}
