/*
 * Lets a tester pick an assist card's open panels, or its level and exp, in two dialogs that first
 * collect the choice locally and act only after ConfirmStep reports a yes. The panel dialog keeps
 * its choice in a set of panel ids and hands it to ChangePanelState, which decides whether a reset
 * is needed. The level dialog keeps its values in m_CardGrowInfo, which is filled from the card at
 * each opening and which UpdateDigit alone changes from then on. The connecting indicator is shown
 * only around the change itself.
 */
namespace KelvApp;

// The panel and level dialogs of the card editors, for assist cards. No button of the screen opens them: the server
// can neither open an assist card's panels nor raise its level, so both changes end in the growth engine's notice.
public sealed partial class DebugAssistCard
{
    /// <summary>
    /// The keys are also the names of the dialog's frames, so one string selects both the value and
    /// the nodes that show it.
    /// </summary>
    readonly Dictionary<string, int> m_CardGrowInfo = new() { ["Level"] = 1, ["Exp"] = 0 };
    /// <summary>
    /// Count is the number of digits a frame has, taken from the start of the shared digit list.
    /// </summary>
    static readonly (string Name, int Count)[] frameList = [("Level", 3), ("Exp", 5)];

    /// <summary>
    /// Gives 0 when either panel is not on the road.
    /// </summary>
    public static int GetLineID(OrderedDictionary<int, MAssistSkillRoad.One> road, int panel_id1, int panel_id2) =>
        road.Find(panel_id1) is { } from && road.Find(panel_id2) is { } to ? DebugCardEditor.GetLineID(from, to) : 0;

    /// <summary>The label of an assist panel's first effect; a panel with none keeps the template's text.</summary>
    static void SetUpSkillButton(Text label, MAssistSkillRoad.One panel)
    {
        // The first match wins, so the order of the arms is the order of precedence: a panel that
        // grants a skill and also raises a parameter shows only the skill.
        string? text = panel switch
        {
            { add_assist_skill: >= 1 } => "アシストスキル獲得",
            { lvup_assist_skill1: >= 1 } => "アシストスキル1\nレベルアップ",
            { lvup_assist_skill2: >= 1 } => "アシストスキル2\nレベルアップ",
            { lvup_assist_skill3: >= 1 } => "アシストスキル3\nレベルアップ",
            { lvup_assist_skill4: >= 1 } => "アシストスキル4\nレベルアップ",
            { param1_plus: >= 1 } => $"メロディ\n+{panel.param1_plus}",
            { param2_plus: >= 1 } => $"リズム\n+{panel.param2_plus}",
            { param3_plus: >= 1 } => $"ハーモニー\n+{panel.param3_plus}",
            { level_limit_plus: >= 1 } => $"レベル上限\n+{panel.level_limit_plus}",
            _ => null,
        };
        if (text is not null)
            label.Value = text;
    }

    /// <summary>The road's nodes with the card's open panels marked; a tap opens or closes one, OK applies them.</summary>
    internal IEnumerator ShowEditPanelDialog(MAssistCard.One row, HaveAssistCard haveAssistCard)
    {
        var dialog = Get("UICanvas/EditPanelDialog");
        dialog.SetActive(true);
        var road = RoadOf(haveAssistCard.card_id);
        var content = dialog.Get("Window/SkillRoad/SkillRoad/ScrollH/Scroll/Content");
        // Removes the node copies of an earlier opening, which would otherwise stay beside the new
        // ones.
        content.DestroyChildren();
        var template = dialog.Get("Window/NodeTemplate/Node_SkillRoad");
        var count = dialog.Get<Text>("Window/SkillRoad/SkillRoad/PanelNum/Text");
        // Starts as the panels now open. Taps change only this set, so leaving without OK changes
        // nothing on the card.
        SortedSet<int> chosen = [.. road.Keys.Where(haveAssistCard.GetUnLockSkillRoad)];
        Dictionary<int, RawImage> images = [];
        // Colours each drawn panel by its membership in the set and updates the number of chosen
        // panels. It relies on the images that DrawPanel registers, so the first call comes after
        // the loop.
        void Redraw()
        {
            foreach (var (id, image) in images)
                image.Color = chosen.Contains(id) ? Theme.Gold : Color.White;
            count.Value = $"{chosen.Count}/{haveAssistCard.m_AllSkillPanelNum}";
        }
        int nodes = CreateDictNode(haveAssistCard.card_id).Count;
        for (int node = 1; node <= nodes; node++)
        {
            // Panel ids are the node number times ten plus 1 for the top and plus 2 for the
            // middle: node 3 has 31 and 32. A node without a top panel is left out altogether.
            if (road.Find(node * 10 + 1) is not { } top)
                continue;
            var copy = template.Clone(content);
            copy.Name = $"Node_SkillRoad{node}";
            copy.SetActive(true);
            copy.Get("ClearButton").SetActive(false);
            copy.Get("window_034").SetActive(false);
            DrawPanel(copy.Get("TopPanel"), top);
            var middle = copy.Get("MiddlePanel");
            // A node may have a top panel only; the copied middle holder is then hidden.
            if (road.Find(node * 10 + 2) is { } below)
                DrawPanel(middle, below);
            else
                middle.SetActive(false);
        }
        Redraw();
        bool confirmed = false;
        yield return DebugCardEditor.ConfirmStep(dialog, () => confirmed = true);
        if (!confirmed)
            yield break;
        SetConnecting(true);
        yield return ChangePanelState(haveAssistCard, chosen);
        SetConnecting(false);
        yield return ShowDialog($"カード「{row.name}」\nのパネル解放状態を変更しました");

        void DrawPanel(Node holder, MAssistSkillRoad.One panel)
        {
            // The required level is shown only when there is one, that is from 1 up.
            holder.Get("Lock").SetActive(panel.level >= 1);
            holder.Get<Text>("Lock/txt_Lock").Value = $"必要Lv{panel.level}";
            SetUpSkillButton(holder.Get<Text>("txt_UpNum_1"), panel);
            images[panel.panel_id] = holder.Get<RawImage>("PanelIcon");
            holder
                .Get<QRWCommonButton>("PanelButton")
                .SetDragDistance(true, 20)
                .SetOnClick(() =>
                {
                    // Remove returns false when the id was not in the set, and the tap then adds
                    // it; so each tap switches the panel over.
                    if (!chosen.Remove(panel.panel_id))
                        chosen.Add(panel.panel_id);
                    Redraw();
                });
        }
    }

    /// <summary>Brings the card's open panels to the chosen ones: closing any resets the card and restores the rest.</summary>
    internal IEnumerator ChangePanelState(HaveAssistCard haveAssistCard, IReadOnlyCollection<int> panelIDs)
    {
        // Taken before anything changes, because after a reset the old state can no longer be read
        // from the card.
        var before = Snapshot(haveAssistCard);
        var card = haveAssistCard;
        // With 11 and 12 open and 11 and 21 chosen, 12 would have to close, so the card is reset.
        // With 11, 12 and 21 chosen nothing closes, and only 21 is opened.
        bool reset = before.OpenPanelIDSet.Any(id => !panelIDs.Contains(id));
        if (reset)
        {
            yield return ResetAssistCard(card.slot_);
            // The object from before the reset would still describe the old panels, so the list
            // below is built from a fresh one.
            card = Fresh(card);
        }
        var opened = card;
        List<int> panelIDList = [.. panelIDs.Where(id => !opened.GetUnLockSkillRoad(id))];
        // With no panel left to open, no request is made.
        if (panelIDList.Count > 0)
            yield return OpenPanel(card, panelIDList);
        // Comes after the panels are opened and works on the card as it stands by then.
        if (reset)
            yield return RestoreCardStatus(Fresh(card), before, StatusType.PANEL);
    }

    /// <summary>The level dialog: a digit editor for level and one for exp, and the change once confirmed.</summary>
    internal IEnumerator ShowEditLevelDialog(MAssistCard.One row, HaveAssistCard haveAssistCard)
    {
        var dialog = Get("UICanvas/EditLevelDialog");
        dialog.SetActive(true);
        (m_CardGrowInfo["Level"], m_CardGrowInfo["Exp"]) = (haveAssistCard.Level, haveAssistCard.Exp);
        // The place value of a digit doubles as the step of its buttons: with a place of 10, plus
        // takes level 25 to 35 and minus takes it to 15.
        foreach (var (frame, places) in frameList)
        foreach (var (name, place) in DebugCardEditor.LevelEditOrderList.Take(places))
        {
            var digit = dialog.Get($"Window/{frame}/Frame/Digit{name}");
            digit
                .Get<QRWCommonButton>("PlusButton")
                .SetOnKeepHold(() => UpdateDigit(dialog, haveAssistCard, frame, place), 0.5f, 0.1f);
            digit
                .Get<QRWCommonButton>("MinusButton")
                .SetOnKeepHold(() => UpdateDigit(dialog, haveAssistCard, frame, -place), 0.5f, 0.1f);
        }
        // A step of 0 draws the starting values, after bringing them into range.
        UpdateDigit(dialog, haveAssistCard, "Level", 0);
        bool confirmed = false;
        yield return DebugCardEditor.ConfirmStep(dialog, () => confirmed = true);
        if (!confirmed)
            yield break;
        SetConnecting(true);
        yield return ChangeCardLevel(haveAssistCard, m_CardGrowInfo["Level"], m_CardGrowInfo["Exp"]);
        SetConnecting(false);
        yield return ShowDialog($"カード「{row.name}」\nのレベルを変更しました");
    }

    /// <summary>Moves level or exp by <paramref name="step"/>, kept within the card's range, and draws both.</summary>
    void UpdateDigit(Node dialog, HaveAssistCard card, string frame, int step)
    {
        // The level is settled first because the exp limit depends on it: lowering the level can
        // also lower the exp. Only the value of the named frame moves, the other gets a step of 0.
        int level = Math.Clamp(m_CardGrowInfo["Level"] + (frame == "Level" ? step : 0), 1, LEVEL_LIM);
        int exp = m_CardGrowInfo["Exp"] + (frame == "Exp" ? step : 0);
        (m_CardGrowInfo["Level"], m_CardGrowInfo["Exp"]) = (level, Math.Clamp(exp, 0, MaxExp(card, level)));
        // Both frames are redrawn at each step, since a change of level may have cut the exp.
        foreach (var (name, places) in frameList)
        foreach (var (digit, place) in DebugCardEditor.LevelEditOrderList.Take(places))
            dialog.Get<Text>($"Window/{name}/Frame/Digit{digit}/Text").Value = DebugMenu.Digit(
                m_CardGrowInfo[name],
                place
            );
        UpdateMaxText(dialog, card);
    }

    /// <summary>
    /// Exp stops one short of the next level: if that needs 100, the limit is 99. The floor of 0
    /// keeps the range valid for Math.Clamp when GetNextExp returns 0.
    /// </summary>
    static int MaxExp(HaveAssistCard card, int level) => Math.Max(0, card.GetNextExp(level) - 1);

    void UpdateMaxText(Node dialog, HaveAssistCard card)
    {
        dialog.Get<Text>("Window/Level/Frame/MaxText").Value = $"/{card.MaxLevel()}";
        // This limit belongs to the level being edited, not to the card's present one, so it has
        // to be redrawn after each step.
        dialog.Get<Text>("Window/Exp/Frame/MaxText").Value = $"/{MaxExp(card, m_CardGrowInfo["Level"])}";
    }
}
