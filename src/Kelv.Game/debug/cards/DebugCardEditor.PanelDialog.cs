/*
 * Control starts at EditPanel, which waits for an owned card and hands it with its road to
 * ShowEditPanelDialog. That coroutine fills the strip, seeds a PanelSelection from the panels
 * already open and waits for confirmation; until then taps and MAX change only the selection. The
 * selection holds the rules and touches no UI, so a click changes it first and then repaints from
 * it. Panels are addressed here by position, node × 10 plus 1 for the top or 2 for the middle,
 * while the unlock state is asked by panel id.
 */
namespace KelvApp;

// The panel editor: the road's nodes side by side with their top and middle panels; taps choose which are open,
// keeping the choice to what the road allows, and OK brings the card's panels to it.
public abstract partial class DebugCardEditor
{
    static readonly Color SelectedTint = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>
    /// RoadNode registers its template under this same path, so both sides must keep using the
    /// constant.
    /// </summary>
    internal const string RoadNodePath = "qrwTool/Prefab/SkillRoad/Node_SkillRoad";

    /// <summary>The positions chosen on a road, and the rules that keep them consistent.</summary>
    public sealed class PanelSelection(MSkillRoad road, int nodes)
    {
        /// <summary>
        /// Sorted because Tap peels panels off from the highest position down, and the confirmed
        /// list goes out in ascending order.
        /// </summary>
        public SortedSet<int> Positions { get; } = [];

        MSkillRoad.One? At(int pos) => road.Get(1, pos);

        static bool IsMiddle(int pos) => pos % 10 == 2;

        /// <summary>
        /// False also for a position with no panel, so the loops over nodes may ask about gaps.
        /// </summary>
        bool OpensStory(int pos) => At(pos) is { open_chara_story: > 0 };

        /// <summary>
        /// Opening pulls in what must come before the panel, closing drops what depends on it. With
        /// tops at 11, 21 and 31, nothing chosen and no story at 32, tapping 32 adds 11, 21, 31 and
        /// then 32; tapping 21 after that leaves 11.
        /// </summary>
        public void Tap(int pos)
        {
            // An open top panel is closed by dropping the highest position until it is gone, which
            // also takes its own middle panel, since 22 sorts after 21.
            if (Positions.Contains(pos))
            {
                if (IsMiddle(pos))
                {
                    // No top panel depends on a middle one, so it goes alone unless it opens a
                    // story: then the story middles of later nodes go too, so that no story stays
                    // open past a closed one.
                    Positions.Remove(pos);
                    if (OpensStory(pos))
                        for (int node = nodes; node >= 2; node--)
                            if (node * 10 + 2 > pos && OpensStory(node * 10 + 2))
                                Positions.Remove(node * 10 + 2);
                }
                else
                    while (Positions.Contains(pos))
                        Positions.Remove(Positions.Max);
                return;
            }
            // Runs for a middle panel as well, whose own top lies just below it (31 <= 32). Tops
            // already open are added again without effect, as this is a set.
            for (int node = 1; node <= nodes; node++)
                if (At(node * 10 + 1) is not null && node * 10 + 1 <= pos)
                    Positions.Add(node * 10 + 1);
            if (!IsMiddle(pos))
                return;
            Positions.Add(pos);
            // The counterpart of closing: a story middle brings in the story middles of earlier
            // nodes. Middles without a story are left as they were.
            if (OpensStory(pos))
                for (int node = 1; node <= nodes; node++)
                    if (node * 10 + 2 < pos && OpensStory(node * 10 + 2))
                        Positions.Add(node * 10 + 2);
        }

        /// <summary>Every panel in the road's order up to the first that needs a higher level, with its middle links.</summary>
        public void Maximum(OrderedDictionary<int, OrderedDictionary<int, int>> map, int level, ICollection<int> drawn)
        {
            Positions.Clear();
            foreach (var (id, lines) in map)
            {
                // A panel that was not drawn is passed over before its level is looked at, so it
                // cannot end the walk.
                if (road.Get(id) is not { } panel || !drawn.Contains(panel.pos_id))
                    continue;
                if (panel.level > level)
                {
                    // A level of −1 is below any requirement of 0 or more, so later panels fail
                    // the test too. At level 30, requirements of 0, 40 and 0 keep just the first
                    // panel.
                    level = -1;
                    continue;
                }
                Positions.Add(panel.pos_id);
                // Middles come in through the lines of a kept panel, with no level test of their
                // own at this step.
                foreach (int linked in lines.Values)
                    if (road.Get(linked) is { } other && IsMiddle(other.pos_id))
                        Positions.Add(other.pos_id);
            }
        }
    }

    /// <summary>The label of a panel's first effect; null for a panel with none, which keeps the template's text.</summary>
    public static string? PanelLabel(MSkillRoad.One panel) =>
        panel switch
        {
            { skill_id: >= 1 } => "スキル獲得",
            { lvup_passive_skill: >= 1 } => "パッシブスキル\nレベルアップ",
            { lvup_active_skill: >= 1 } => "ライブスキル\nレベルアップ",
            { lvup_concert_skill: >= 1 } => "コンサートスキル\nレベルアップ",
            { item_skill_id: >= 1 } => "スキルアイテム獲得",
            { skill_slot_plus: >= 1 } => "スキル装備枠追加",
            { param1_plus: >= 1 } => $"メロディ\n+{panel.param1_plus}",
            { param2_plus: >= 1 } => $"リズム\n+{panel.param2_plus}",
            { param3_plus: >= 1 } => $"ハーモニー\n+{panel.param3_plus}",
            { param4_plus: >= 1 } or { param5_plus: >= 1 } or { param6_plus: >= 1 } => "",
            { level_limit_plus: >= 1 } => $"レベル上限\n+{panel.level_limit_plus}",
            { nexus_limit_plus: >= 1 } => "親密度レベル\n上限上昇",
            { partner_chara_trust: >= 1 } => "キャラ間絆レベル\n上限上昇",
            { open_chara_story: >= 1 } => "ストーリー解放",
            { open_movie: >= 1 } => "ムービー解放",
            { change_image: >= 1 } => "絵柄変化",
            { partner_chara_story: >= 1 } => "会話イベント",
            _ => null,
        };

    static void SetUpSkillButton(Text label, MSkillRoad.One panel)
    {
        // An empty string still replaces the template's text, so a panel labelled for param4_plus
        // to param6_plus shows blank; null leaves the text alone.
        if (PanelLabel(panel) is { } text)
            label.Value = text;
    }

    protected IEnumerator EditPanel()
    {
        (MCard.One Card, HaveCard Owned)? target = null;
        // The callback fills target; if it is not run, target stays null and no dialog opens.
        yield return OwnedCard((card, owned) => target = (card, owned));
        // A card without a road opens on an empty strip.
        if (target is var (row, have))
            yield return ShowEditPanelDialog(
                row,
                have,
                m_MasterData.mSkillRoad.Get(row.card_id) ?? MSkillRoad.Create(row.card_id, null)
            );
    }

    /// <summary>The panel dialog: the card's road with its open panels marked, and the new state sent once confirmed.</summary>
    IEnumerator ShowEditPanelDialog(MCard.One row, HaveCard have, MSkillRoad road)
    {
        var dialog = Get("UICanvas/EditPanelDialog");
        dialog.SetActive(true);
        var content = dialog.Get("Window/SkillRoad/SkillRoad/ScrollH/Scroll/Content");
        // Clears nodes left from an earlier opening, which would otherwise stand beside the new
        // ones.
        content.DestroyChildren();
        var template = Templates.Get(RoadNodePath);
        var map = CreateDictNode(road);
        // The map has an entry for each panel that starts a line and one for the last top panel,
        // so tops 11, 21 and 31 in a chain give 3. The count bounds the node numbers tried below,
        // and a number without a top panel is skipped together with its middle.
        int nodes = map.Count;
        var selection = new PanelSelection(road, nodes);
        // Icons by position, filled by DrawPanel. Tint repaints from them, and Maximum takes their
        // keys as the panels it may walk through.
        Dictionary<int, RawImage> images = [];
        var count = dialog.Get<Text>("Window/SkillRoad/SkillRoad/PanelNum/Text");
        void Tint()
        {
            foreach (var (pos, image) in images)
                image.Color = selection.Positions.Contains(pos) ? SelectedTint : Color.White;
        }
        void Redraw()
        {
            Tint();
            count.Value = $"{selection.Positions.Count}/{have.m_AllSkillPanelNum}";
        }
        for (int node = 1; node <= nodes; node++)
        {
            if (road.Get(1, node * 10 + 1) is not { } top)
                continue;
            var copy = template.Instantiate(content);
            copy.Name = $"Node_SkillRoad{node}";
            copy.Get("ClearButton").SetActive(false);
            copy.Get("window_034").SetActive(false);
            DrawPanel(copy.Get("TopPanel"), top, locks: true);
            var middle = road.Get(1, node * 10 + 2);
            var middleObj = copy.Get("MiddlePanel");
            middleObj.Get("PanelIcon").SetActive(middle is not null);
            middleObj.Get("txt_UpNum_1").SetActive(middle is not null);
            middleObj.Get("Lock").SetActive(false);
            if (middle is not null)
                DrawPanel(middleObj, middle, locks: false);
            foreach (var panel in new[] { top, middle })
                if (panel is not null && have.GetUnLockSkillRoad(panel.panel_id))
                    selection.Positions.Add(panel.pos_id);
        }
        // Comes after the loop, as the colours and the count need the icons registered and the
        // open panels chosen.
        Redraw();
        // Every image is tinted again so that a chosen panel the maximum leaves out is not still shown chosen.
        dialog
            .Find<QRWCommonButton>("Window/MAXButton")
            ?.SetOnClick(() =>
            {
                selection.Maximum(map, have.Level, images.Keys);
                Tint();
            });
        bool confirmed = false;
        yield return ConfirmStep(dialog, () => confirmed = true);
        if (confirmed)
            yield return ApplyChange(
                row,
                ChangePanelState(have, [.. selection.Positions]),
                "カード「{0}」\nのパネル解放状態を変更しました"
            );

        // Tint and taps reach only panels that pass through here, since this registers the icon
        // and wires the button. The required level is shown when locks is true and the panel asks
        // for level 1 or more.
        void DrawPanel(Node holder, MSkillRoad.One panel, bool locks)
        {
            var icon = holder.Get("PanelIcon");
            icon.SetActive(true);
            var label = holder.Get("txt_UpNum_1");
            label.SetActive(true);
            label.LocalPosition = label.LocalPosition with { X = icon.LocalPosition.X, Y = icon.LocalPosition.Y };
            foreach (var hidden in new[] { "txt_UpNum_2", "txt_UpNum_3", "txt_UpNum_4", "ef_sy_011", "GetIcon" })
                holder.Get(hidden).SetActive(false);
            var lockObj = holder.Get("Lock");
            lockObj.SetActive(locks && panel.level >= 1);
            if (locks && panel.level >= 1)
            {
                lockObj.Get("LockIcon").SetActive(false);
                var lockText = lockObj.Get("txt_Lock");
                lockText.SetActive(true);
                // Slides the text 35% of the way towards the icon: with the icon at 0 and the text
                // at 100 it lands at 65.
                lockText.LocalPosition = lockText.LocalPosition with
                {
                    X = 0.35f * icon.LocalPosition.X + 0.65f * lockText.LocalPosition.X,
                };
                lockText.Get<Text>().Value = $"必要Lv{panel.level}";
            }
            SetUpSkillButton(label.Get<Text>(), panel);
            var button = holder.Get("PanelButton");
            // Brought forward so that the icon, label and lock do not cover the area to tap.
            button.MoveToFront();
            button
                .Get<QRWCommonButton>()
                .SetDragDistance(true, 20)
                .SetOnClick(() =>
                {
                    Util.Tr($"pos_id: {panel.pos_id}, panel_id: {panel.panel_id} clicked");
                    selection.Tap(panel.pos_id);
                    Redraw();
                });
            images[panel.pos_id] = icon.Get<RawImage>();
        }
    }
}
