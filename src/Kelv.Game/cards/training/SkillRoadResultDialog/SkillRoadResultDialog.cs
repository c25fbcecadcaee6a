namespace KelvApp;

/// <summary>Sums up the panels just opened: what each gave, and the card's values before and after.</summary>
public sealed partial class SkillRoadResultDialog : OverlayScreen
{
    const string Safe = "UICanvas/Safe";

    int slot;
    List<MSkillRoad.One> rows = [];
    (int Melody, int Rhythm, int Harmony) before;
    bool isClosed;

    public void Set(int cardSlot, List<MSkillRoad.One> rows, int melody, int rhythm, int harmony) =>
        (slot, this.rows, before) = (cardSlot, rows, (melody, rhythm, harmony));

    enum MODE
    {
        MODE_PARAM,
        MODE_OTHER,
        MODE_ALL,
    }

    /// <summary>The window of each layout.</summary>
    static string LayoutOf(MODE mode) =>
        mode switch
        {
            MODE.MODE_PARAM => "OpenStatusPanel",
            MODE.MODE_OTHER => "OpenPluralPanel",
            _ => "OpenPluralPanel_2",
        };

    /// <summary>
    /// Panels that raise a value only say so through the values; the others are listed. The layout shows the values
    /// alone, the list alone, or both.
    /// </summary>
    public override IEnumerator Drive()
    {
        var others = rows.Where(row => !IsStatusPanel(row)).ToList();
        bool raises = others.Count < rows.Count;
        var mode_ =
            raises && others.Count > 0 ? MODE.MODE_ALL
            : raises ? MODE.MODE_PARAM
            : MODE.MODE_OTHER;
        var layout = Get($"{Safe}/{LayoutOf(mode_)}");
        layout.SetActive(true);
        var dialogAnim_ = layout.Get<Animator>("window_001");
        var card = UserData.Get().GetHave(slot);
        if (mode_ != MODE.MODE_PARAM)
            SetPanelList(dialogAnim_.Node, others, mode_, card?.chara_id ?? 0);
        if (mode_ != MODE.MODE_OTHER && card is not null)
        {
            Values("Melody", before.Melody, card.GetMelody(card.Level));
            Values("Ryhthm", before.Rhythm, card.GetRhythm(card.Level));
            Values("Harmony", before.Harmony, card.GetHarmony(card.Level));
        }
        dialogAnim_.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => isClosed = true);
        PlaySe(Sound.Se.OPEN);
        yield return dialogAnim_.PlayToEnd("In");
        yield return Wait.Until(() => isClosed || Util.IsPressEscape());
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return dialogAnim_.PlayToEnd("Out");

        void Values(string name, int now, int after)
        {
            var line = dialogAnim_.Get($"StatusUp/{name}");
            line.Get<Text>("Before").Value = $"{now:#,0}";
            line.Get<Text>("After").Value = $"{after:#,0}";
            line.Get("After").SetActive(after != now);
            line.Get("icon_000_parts_triangular").SetActive(after != now);
        }
    }

    /// <summary>Lists the panels that have a kind, in order; the last one has no line below it.</summary>
    void SetPanelList(Node window, List<MSkillRoad.One> panels, MODE mode, int charaId)
    {
        var template = window.Get("Node_PluralPanel");
        var scrollContent_ = window.Get("Panels/Content");
        List<Node> scrollNodeList_ = [];
        foreach (var row in panels)
        {
            int type = SkillRoadUi.GetPanelImgType(row);
            if (type < 0)
                continue;
            var node = template.Clone(scrollContent_);
            node.SetActive(true);
            DrawPanel(node, row, type, mode, charaId);
            scrollNodeList_.Add(node);
        }
        if (scrollNodeList_.Count > 0)
            scrollNodeList_[^1].Get("line_003").SetActive(false);
    }

    static bool IsStatusPanel(MSkillRoad.One row) => row.param1_plus > 0 || row.param2_plus > 0 || row.param3_plus > 0;

    /// <summary>
    /// A panel's symbol, kind and description; a rise of the level limit shows its amount when listed alone. A
    /// description parted by "|" is told on several lines.
    /// </summary>
    void DrawPanel(Node node, MSkillRoad.One row, int type, MODE mode, int charaId)
    {
        const int LevelLimit = 13;
        LoadAddressableTexture(
            Root.Get().m_CardSvrAssetMgr,
            node.Get<RawImage>("PanelIcon/Normal"),
            SkillRoadUi.PanelOnTex(type, charaId, row.partner_chara_id)
        );
        node.Get<Text>("Name").Value = SkillRoadPanelInfo.Describe(row).Name is { Length: > 0 } name
            ? name
            : SkillRoadPanelInfo.PanelTitle(type);
        SetUpNum(node, mode == MODE.MODE_OTHER && type == LevelLimit ? row.level_limit_plus : null);
        bool lines = row.info.Split('|').Length > 1;
        node.Get<Text>("txt_PanelAll_1").Value = lines ? "" : row.info;
        node.Get<Text>("txt_PanelAll_2").Value = lines ? row.info.Replace("|", "\n") : "";
    }

    /// <summary>The amount a panel gives, with thousands separators, or nothing.</summary>
    static void SetUpNum(Node node, int? value) =>
        node.Get<Text>("PanelIcon/txt_Text4").Value = value is { } n ? $"＋{Util.CommaString(n)}" : "";
}
