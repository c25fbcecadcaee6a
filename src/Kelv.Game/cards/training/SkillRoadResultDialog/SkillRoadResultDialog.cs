namespace KelvApp;

/// <summary>Sums up the panels just opened: what each gave, and the card's values before and after.</summary>
public sealed partial class SkillRoadResultDialog : SubScene
{
    const string Safe = "UICanvas/Safe";

    protected override void OnCreate()
    {
        // Made before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
        }
    }

    /// <summary>The blur and the dialog draw above every camera there is by the time it is first seen.</summary>
    protected override void OnStart()
    {
        float depth = Util.LargestCameraDepth();
        Get<Camera>("Camera/BlurCamera").Depth += depth;
        Get<Camera>(Kit.UICamera).Depth += depth;
    }

    enum MODE
    {
        MODE_PARAM,
        MODE_OTHER,
        MODE_ALL,
    }

    enum SELECT_RESULT
    {
        SELECT_NONE,
        SELECT_OK,
    }

    ParamDialog? paramDialog_;
    OtherDialog? otherDialog_;
    AllDialog? allDialog_;
    MODE mode_;
    SELECT_RESULT selectResult_;

    /// <summary>
    /// Panels that raise a value only say so through the values; the others are listed. The layout shows the values
    /// alone, the list alone, or both.
    /// </summary>
    public void Set(int cardSlot, List<MSkillRoad.One> rows, int melody, int rhythm, int harmony)
    {
        var card = UserData.Get().GetHave(cardSlot);
        var before = (melody, rhythm, harmony);
        var others = rows.Where(row => !IsStatusPanel(row)).ToList();
        bool raises = others.Count < rows.Count;
        Layout layout;
        if (raises && others.Count > 0)
        {
            (mode_, allDialog_) = (MODE.MODE_ALL, new AllDialog(this, Get($"{Safe}/OpenPluralPanel_2")));
            allDialog_.Set(card, others, before);
            layout = allDialog_;
        }
        else if (raises)
        {
            (mode_, paramDialog_) = (MODE.MODE_PARAM, new ParamDialog(Get($"{Safe}/OpenStatusPanel")));
            paramDialog_.Set(card, before);
            layout = paramDialog_;
        }
        else
        {
            (mode_, otherDialog_) = (MODE.MODE_OTHER, new OtherDialog(this, Get($"{Safe}/OpenPluralPanel")));
            otherDialog_.Set(card, others);
            layout = otherDialog_;
        }
        layout.SetButton(() => selectResult_ = SELECT_RESULT.SELECT_OK);
        layout.Root.SetActive(true);
    }

    Layout? Shown =>
        mode_ switch
        {
            MODE.MODE_PARAM => paramDialog_,
            MODE.MODE_OTHER => otherDialog_,
            _ => allDialog_,
        };

    public override IEnumerator Drive()
    {
        if (Shown is not { } layout)
            yield break;
        PlaySe(Sound.Se.OPEN);
        yield return layout.dialogAnim_.PlayToEnd("In");
        while (true)
        {
            if (Util.IsPressEscape())
                selectResult_ = SELECT_RESULT.SELECT_OK;
            if (selectResult_ != SELECT_RESULT.SELECT_NONE)
                break;
            yield return null;
        }
        PlaySe(Sound.Se.CATEGORY_OK);
        yield return layout.dialogAnim_.PlayToEnd("Out");
    }

    static bool IsStatusPanel(MSkillRoad.One row) => row.param1_plus > 0 || row.param2_plus > 0 || row.param3_plus > 0;

    /// <summary>One of the three windows, with its frame's animation and its OK button.</summary>
    abstract class Layout(Node root)
    {
        public Node Root => root;
        public readonly Animator dialogAnim_ = root.Get<Animator>("window_001");
        readonly QRWCommonButton okBtn_ = root.Get<QRWCommonButton>("window_001/Btn_OK/button_036_normal");

        public void SetButton(SimpleFunc onClick) => okBtn_.SetOnClick(onClick);
    }

    /// <summary>The values alone.</summary>
    sealed class ParamDialog(Node paramDialog_) : Layout(paramDialog_)
    {
        readonly StatusUp status = new(paramDialog_.Get("window_001/StatusUp"));

        public void Set(HaveCard? card, (int, int, int) before) => status.Set(card, before);
    }

    /// <summary>The listed panels alone; a rise of the level limit shows its amount.</summary>
    sealed class OtherDialog(SubScene owner, Node otherDialog_) : Layout(otherDialog_)
    {
        readonly List<PanelNode> scrollNodeList_ = [];

        public void Set(HaveCard? card, List<MSkillRoad.One> panels) =>
            SetPanelList(owner, dialogAnim_.Node, card, panels, scrollNodeList_, isOther: true);
    }

    /// <summary>The listed panels beside the values; the list shows no amounts.</summary>
    sealed class AllDialog(SubScene owner, Node allDialog_) : Layout(allDialog_)
    {
        readonly StatusUp status = new(allDialog_.Get("window_001/StatusUp"));
        readonly List<PanelNode> scrollNodeList_ = [];

        public void Set(HaveCard? card, List<MSkillRoad.One> panels, (int, int, int) before)
        {
            SetPanelList(owner, dialogAnim_.Node, card, panels, scrollNodeList_, isOther: false);
            status.Set(card, before);
        }
    }

    /// <summary>Each value before the opening and, where it changed, after it.</summary>
    sealed class StatusUp(Node block)
    {
        readonly Text param1BeforeNumText_ = block.Get<Text>("Melody/Before");
        readonly Text param1AfterNumText_ = block.Get<Text>("Melody/After");
        readonly Node Triangular1Obj = block.Get("Melody/icon_000_parts_triangular");
        readonly Text param2BeforeNumText_ = block.Get<Text>("Ryhthm/Before");
        readonly Text param2AfterNumText_ = block.Get<Text>("Ryhthm/After");
        readonly Node Triangular2Obj = block.Get("Ryhthm/icon_000_parts_triangular");
        readonly Text param3BeforeNumText_ = block.Get<Text>("Harmony/Before");
        readonly Text param3AfterNumText_ = block.Get<Text>("Harmony/After");
        readonly Node Triangular3Obj = block.Get("Harmony/icon_000_parts_triangular");

        public void Set(HaveCard? card, (int Melody, int Rhythm, int Harmony) before)
        {
            if (card is null)
                return;
            Values(
                param1BeforeNumText_,
                param1AfterNumText_,
                Triangular1Obj,
                before.Melody,
                card.GetMelody(card.Level)
            );
            Values(
                param2BeforeNumText_,
                param2AfterNumText_,
                Triangular2Obj,
                before.Rhythm,
                card.GetRhythm(card.Level)
            );
            Values(
                param3BeforeNumText_,
                param3AfterNumText_,
                Triangular3Obj,
                before.Harmony,
                card.GetHarmony(card.Level)
            );
        }

        static void Values(Text beforeText, Text afterText, Node arrow, int now, int after)
        {
            beforeText.Value = Util.CommaString(now);
            afterText.Value = Util.CommaString(after);
            afterText.Node.SetActive(after != now);
            arrow.SetActive(after != now);
        }
    }

    /// <summary>One listed panel: its picture, the amount it gives, and its description on one line or several.</summary>
    sealed class PanelNode
    {
        public readonly Node panelNode_;
        readonly Text panelInfoTxt1_;
        readonly Text panelInfoTxt2_;

        /// <summary>The panel's picture in its normal, pressed and disabled looks.</summary>
        public readonly RawImage[] panelImage_;

        /// <summary>The four places an amount may stand in; one at most is filled.</summary>
        readonly Text[] upNumTxt_;
        readonly Node line_;

        public PanelNode(Node node)
        {
            panelNode_ = node;
            panelInfoTxt1_ = node.Get<Text>("txt_PanelAll_1");
            panelInfoTxt2_ = node.Get<Text>("txt_PanelAll_2");
            var icon = node.Get("PanelIcon");
            panelImage_ =
            [
                .. ((string[])["Normal", "Press", "Disable"]).Select(look =>
                    icon.Get<RawImage>($"PanelButton/Button/{look}")
                ),
            ];
            upNumTxt_ = [.. Enumerable.Range(1, 4).Select(i => icon.Get<Text>($"txt_Text{i}"))];
            foreach (var text in upNumTxt_)
                text.Value = "";
            line_ = node.Get("line_003");
        }

        /// <summary>A description parted by "|" is told on several lines.</summary>
        public void Set(MSkillRoad.One row)
        {
            bool lines = row.info.Split('|').Length > 1;
            panelInfoTxt1_.Value = lines ? "" : row.info;
            panelInfoTxt2_.Value = lines ? row.info.Replace("|", "\r\n") : "";
        }

        /// <summary>The amount a panel gives, with thousands separators, in one of the four places.</summary>
        public void SetUpNum(int index, int value)
        {
            foreach (var (i, text) in upNumTxt_.Index())
                text.Value = i == index ? $"＋{Util.CommaString(value)}" : "";
        }

        public void HideLine() => line_.SetActive(false);
    }

    /// <summary>Lists the panels that have a kind, in order; the last one has no line below it.</summary>
    static void SetPanelList(
        SubScene owner,
        Node window,
        HaveCard? card,
        List<MSkillRoad.One> panels,
        List<PanelNode> scrollNodeList_,
        bool isOther
    )
    {
        var template = window.Get("Node_PluralPanel");
        var scrollContent_ = window.Get("Panels/Content");
        foreach (var row in panels)
        {
            int type = CardScene.CardBase.BottomUi.SkillRoadUi.GetPanelImgType(row);
            if (
                type < 0
                || isOther
                    && type
                        is >= CardScene.CardBase.BottomUi.SkillRoadUi.PANEL_IMG_PARAM2_UP
                            and <= CardScene.CardBase.BottomUi.SkillRoadUi.PANEL_IMG_PARAM3_UP
            )
                continue;
            var node = new PanelNode(template.Clone(scrollContent_));
            node.panelNode_.SetActive(true);
            string address = CardScene.CardBase.BottomUi.SkillRoadUi.PanelOnTex(
                type,
                card?.chara_id ?? 0,
                row.partner_chara_id
            );
            foreach (var image in node.panelImage_)
                owner.LoadAddressableTexture(Root.Get().m_CardSvrAssetMgr, image, address);
            if (isOther && type == CardScene.CardBase.BottomUi.SkillRoadUi.PANEL_IMG_LV_UP)
                node.SetUpNum(3, row.level_limit_plus);
            node.Set(row);
            scrollNodeList_.Add(node);
        }
        if (scrollNodeList_.Count > 0)
            scrollNodeList_[^1].HideLine();
    }
}
