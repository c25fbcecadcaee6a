namespace KelvApp;

/// <summary>Sums up the panels just opened: what each gave, and the card's values before and after.</summary>
public sealed partial class SkillRoadResultDialog : OverlayScreen
{
    const string Window = "UICanvas/Window";

    int slot;
    List<MSkillRoad.One> rows = [];
    (int Melody, int Rhythm, int Harmony) before;
    bool isClosed;

    public void Set(int cardSlot, List<MSkillRoad.One> rows, int melody, int rhythm, int harmony) =>
        (slot, this.rows, before) = (cardSlot, rows, (melody, rhythm, harmony));

    enum Mode
    {
        MODE_PARAM,
        MODE_OTHER,
        MODE_ALL,
    }

    /// <summary>
    /// Panels that raise a value only say so through the values; the others are listed. Either part is left out when
    /// it has nothing to show, and the other takes the middle.
    /// </summary>
    public override IEnumerator Drive()
    {
        var window = Get<Animator>(Window);
        bool raises = rows.Exists(IsStatusPanel);
        var others = rows.Where(row => !IsStatusPanel(row) && SkillRoadUi.GetPanelImgType(row) >= 0).ToList();
        var mode =
            raises && others.Count > 0 ? Mode.MODE_ALL
            : raises ? Mode.MODE_PARAM
            : Mode.MODE_OTHER;
        var template = window.Get("Node_PluralPanel");
        var content = window.Get("Panels/Content");
        List<Node> scrollNodeList_ = [];
        foreach (var row in others)
        {
            var node = template.Clone(content);
            node.SetActive(true);
            DrawPanel(node, row, mode);
            scrollNodeList_.Add(node);
        }
        if (scrollNodeList_.Count > 0)
            scrollNodeList_[^1].Get("line_003").SetActive(false);
        window.Get("Panels").SetActive(mode != Mode.MODE_PARAM);
        var values = window.Get("StatusUp");
        values.SetActive(mode != Mode.MODE_OTHER);
        if (mode == Mode.MODE_PARAM)
            values.AtTop(104);
        else if (mode == Mode.MODE_OTHER)
            window.Get("Panels").AtTop(96);
        if (UserData.Get().GetHave(slot) is { } card)
        {
            Values("Melody", before.Melody, card.GetMelody(card.Level));
            Values("Rhythm", before.Rhythm, card.GetRhythm(card.Level));
            Values("Harmony", before.Harmony, card.GetHarmony(card.Level));
        }
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => isClosed = true);
        PlaySe(Sound.Se.OPEN);
        yield return window.PlayToEnd("In");
        yield return Wait.Until(() => isClosed || Util.IsPressEscape());
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return window.PlayToEnd("Out");

        void Values(string name, int now, int after)
        {
            var line = window.Get($"StatusUp/{name}");
            line.Get<Text>("Before").Value = $"{now:#,0}";
            line.Get<Text>("After").Value = $"{after:#,0}";
            line.Get("After").SetActive(after != now);
            line.Get("Arrow").SetActive(after != now);
        }
    }

    static bool IsStatusPanel(MSkillRoad.One row) => row.param1_plus > 0 || row.param2_plus > 0 || row.param3_plus > 0;

    /// <summary>
    /// A panel's symbol, kind and description; a rise of the level limit shows its amount when listed alone. A
    /// description parted by "|" is told on several lines.
    /// </summary>
    static void DrawPanel(Node node, MSkillRoad.One row, Mode mode)
    {
        const int LevelLimit = 13;
        int type = SkillRoadUi.GetPanelImgType(row);
        node.Get<Image>("PanelIcon/Symbol").Sprite = Resources.Load<Sprite>("ui/icon/" + SkillRoadSymbols.Of(type));
        node.Get<Text>("Name").Value = SkillRoadPanelInfo.PanelTitle(type);
        SetUpNum(node, mode == Mode.MODE_OTHER && type == LevelLimit ? row.level_limit_plus : null);
        bool lines = row.info.Split('|').Length > 1;
        node.Get<Text>("txt_PanelAll_1").Value = lines ? "" : row.info;
        node.Get<Text>("txt_PanelAll_2").Value = lines ? row.info.Replace("|", "\n") : "";
    }

    /// <summary>The amount a panel gives, with thousands separators, or nothing.</summary>
    static void SetUpNum(Node node, int? value) =>
        node.Get<Text>("PanelIcon/txt_Text4").Value = value is { } n ? $"＋{Util.CommaString(n)}" : "";
}
