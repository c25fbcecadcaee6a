namespace KelvApp;

/// <summary>Sums up the panels just opened: what each gave, and the card's values before and after.</summary>
public sealed partial class SkillRoadResultDialog : OverlayScreen
{
    const string Window = "UICanvas/Window";
    const int MaxRows = 5;

    int slot;
    List<MSkillRoad.One> rows = [];
    (int Melody, int Rhythm, int Harmony) before;
    bool isClosed;

    public void Set(int cardSlot, List<MSkillRoad.One> rows, int melody, int rhythm, int harmony) =>
        (slot, this.rows, before) = (cardSlot, rows, (melody, rhythm, harmony));

    enum Mode
    {
        MODE_ALL,
        MODE_PARAM,
        MODE_OTHER,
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
        for (int i = 0; i < MaxRows; i++)
        {
            var line = window.Get($"Panels/Row{i + 1}");
            line.SetActive(i < others.Count);
            if (i < others.Count)
                DrawPanel(line, others[i], mode);
        }
        window.Get("Panels").SetActive(mode != Mode.MODE_PARAM);
        window.Get("More").SetActive(others.Count > MaxRows);
        window.Get<Text>("More").Value = $"ほか{others.Count - MaxRows}枚";
        var values = window.Get("Values");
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
            var line = window.Get($"Values/{name}");
            line.Get<Text>("Before").Value = $"{now:#,0}";
            line.Get<Text>("After").Value = $"{after:#,0}";
            line.Get("After").SetActive(after != now);
            line.Get("Arrow").SetActive(after != now);
        }
    }

    static bool IsStatusPanel(MSkillRoad.One row) => row.param1_plus > 0 || row.param2_plus > 0 || row.param3_plus > 0;

    /// <summary>A panel's symbol, kind and description; a rise of the level limit is told as a number when listed alone.</summary>
    static void DrawPanel(Node line, MSkillRoad.One row, Mode mode)
    {
        const int LevelLimit = 13;
        int type = SkillRoadUi.GetPanelImgType(row);
        line.Get<Image>("Icon/Symbol").Sprite = Resources.Load<Sprite>("ui/icon/" + SkillRoadSymbols.Of(type));
        line.Get<Text>("Name").Value = SkillRoadPanelInfo.PanelTitle(type);
        string info = row.info.Replace("|", " ").Replace('\n', ' ');
        line.Get<Text>("Info").Value =
            mode == Mode.MODE_OTHER && type == LevelLimit
                ? string.Format(STR_TABLE.SYS_FMT_PLUS, row.level_limit_plus) + "　" + info
                : info;
    }
}
