namespace KelvApp;

// The board's eased scrolling and the opening of panels one after another.
public sealed partial class CardScene
{
    const float MOVE_TIME = SkillRoadUi.AutoScrollData.MOVE_TIME;
    const float PageDistance = 870;
    const float UnlockAfter = 0.4f;
    const string ScreenTap = "FrontCanvas/safe/ScreenTap";

    /// <summary>The spark over a panel being opened; the panel shows as opened from 0.4 s, the spark goes at 2 s.</summary>
    sealed class PanelOpenEffect(MSkillRoad.One data_, Node? effectObj_)
    {
        public const float MAX_TIME = 2;

        public MSkillRoad.One data_ { get; } = data_;
        public float timer_ { get; private set; }
        public bool panelUpdated_ { get; set; }

        public void Update(float time) => timer_ = Math.Min(timer_ + time, MAX_TIME);

        public bool CheckEnd() => timer_ >= MAX_TIME;

        public void Dispose() => effectObj_?.Destroy();
    }

    readonly SkillRoadUi.AutoScrollData autoScrollData_ = new();
    readonly List<PanelOpenEffect> panelOpenEffect_ = [];

    ScrollView scroll_ => panelScroll_!.scroll_;

    /// <summary>Measures the board for the columns it shows, so that scrolls land on them.</summary>
    void SetScrollInit(int shown)
    {
        var content = Get($"{Board}/Content");
        var hlg_ = content.Get<RowLayout>();
        autoScrollData_.SetInit(
            scroll_.Node.Size.X,
            ColumnPitch,
            shown,
            content.Children.Count,
            hlg_.Padding,
            hlg_.Spacing
        );
    }

    /// <summary>Starts an eased scroll that brings a column into view.</summary>
    void SetScroll(int column, float seconds) => autoScrollData_.SetScroll(column, seconds, scroll_.HorizontalPosition);

    /// <summary>The page buttons move the board by a fixed distance.</summary>
    void SetSendBtn()
    {
        var btnSendLeft = Get<QRWCommonButton>($"{Road}/btn_SendLeft/button_006_normal");
        var btnSendRight = Get<QRWCommonButton>($"{Road}/btn_SendRight/button_007_normal");
        btnSendLeft.SetOnClick(() => autoScrollData_.SetScroll(-PageDistance, MOVE_TIME, scroll_.HorizontalPosition));
        btnSendRight.SetOnClick(() => autoScrollData_.SetScroll(PageDistance, MOVE_TIME, scroll_.HorizontalPosition));
    }

    /// <summary>Advances a running scroll; a step as long as the scroll lands at once.</summary>
    void AutoScrollUpdate(float dt)
    {
        if (autoScrollData_.Advance(dt) is { } position)
            scroll_.HorizontalPosition = position;
    }

    /// <summary>The place on the board of a panel, or none when its column is not shown.</summary>
    Node? PanelPlace(MSkillRoad.One row) =>
        ShownColumn(row.GetPanelNodeID())?.Get(row.GetStepID() == 2 ? "MiddlePanel" : "TopPanel");

    /// <summary>The column of a node, when it is shown; a column's number is its node.</summary>
    Node? ShownColumn(int node) =>
        panelScroll_ is not null
        && panelScroll_.panelGroup_.TryGetValue(node, out var group)
        && group.panelGroup_.ActiveSelf
            ? group.panelGroup_
            : null;

    /// <summary>The panel's mark of being opened comes up, as its spark starts.</summary>
    void PanelUnlock(MSkillRoad.One row)
    {
        if (PanelPlace(row) is { } place)
            new PanelButton(place).Unlock();
    }

    /// <summary>The panel counts as opened from here, on the card and its status record: it no longer blinks as chosen.</summary>
    void SetPanelUnlock(MSkillRoad.One row)
    {
        Card?.AddUnLockSkillRoad(row.panel_id);
        if (PanelPlace(row) is { } place)
            new PanelButton(place).StopBlink();
    }

    /// <summary>The spark of a panel that raises values, else of a step of the maestro road, else of any other.</summary>
    public static string OpenEffectName(MSkillRoad.One row) =>
        row.param1_plus > 0 || row.param2_plus > 0 || row.param3_plus > 0 ? "System/ef_sy_014"
        : row.master_road_flag ? "System/ef_sy_013"
        : "System/ef_sy_015";

    /// <summary>A spark over the panel, by what it gives.</summary>
    void AddOpenEffect(MSkillRoad.One row)
    {
        Node? spark = null;
        if (PanelPlace(row) is { } place)
        {
            // The canvas scales with the screen and the board clips what it holds: no viewport scale or layer of its own.
            spark = Get($"{Road}/{OpenEffectName(row)}").Clone(place.Get("PanelButton"));
            spark.At(0, 0).SetActive(true);
            foreach (var skeleton in spark.AllBelow<Skeleton>())
                skeleton.Play(0, "burst");
            spark.Get<Animator>("Glow").Play("Flash");
        }
        panelOpenEffect_.Add(new PanelOpenEffect(row, spark));
    }

    /// <summary>The card's values as they now stand; none without the card.</summary>
    void ShowCardStatus(HaveCard? card)
    {
        if (card is not null)
            ShowRunningStatus(card.Melody, card.Rhythm, card.Harmony);
    }

    /// <summary>
    /// Opens the panels on the board one every 0.3 s, scrolling along, while the card's values climb; a tap on the
    /// screen finishes at once.
    /// </summary>
    IEnumerator PlayPanelOpening(HaveCard? card, List<MSkillRoad.One> opened)
    {
        var (melody, rhythm, harmony) = beforeParams;
        var mask_ = Get($"{Base}/TopUi/SkillRoad/Mask");
        mask_.SetActive(true);
        leftUi.CardThumbnail.ShowAfterStatus(false);
        bool skip = false;
        var screenButton_ = Get(ScreenTap);
        screenButton_.Get<Button>().Clicked = () => skip = true;
        screenButton_.SetActive(true);
        int effectCnt_ = 0;
        float openEffectInterval_ = 0;
        yield return null;

        while (true)
        {
            float dt = App.Time.DeltaTime;
            if (skip)
            {
                foreach (var row in opened)
                {
                    SetPanelUnlock(row);
                    PanelUnlock(row);
                }
                panelOpenEffect_.ForEach(effect => effect.Dispose());
                panelOpenEffect_.Clear();
                if (opened.Count > 0)
                {
                    SetScroll(opened[^1].GetPanelNodeID(), MOVE_TIME);
                    AutoScrollUpdate(10);
                }
                ShowCardStatus(card);
                break;
            }
            if (effectCnt_ < opened.Count)
            {
                if (openEffectInterval_ > 0)
                    openEffectInterval_ -= dt;
                else
                {
                    var row = opened[effectCnt_++];
                    SetScroll(row.GetPanelNodeID(), MOVE_TIME);
                    PanelUnlock(row);
                    AddOpenEffect(row);
                    openEffectInterval_ = OpenInterval;
                    Sound.Get().LoadAndPlaySe(m_SystemSESvrAssetMgr!, Sound.Se.SKILL_PANEL);
                    RightChara.PlayEffect();
                    melody += Math.Max(row.param1_plus, 0);
                    rhythm += Math.Max(row.param2_plus, 0);
                    harmony += Math.Max(row.param3_plus, 0);
                    ShowRunningStatus(melody, rhythm, harmony);
                }
            }
            else if (openEffectInterval_ > 0)
                openEffectInterval_ -= dt;
            else
                ShowCardStatus(card);

            foreach (var effect in panelOpenEffect_)
            {
                effect.Update(dt);
                if (effect.timer_ >= UnlockAfter && !effect.panelUpdated_)
                {
                    effect.panelUpdated_ = true;
                    SetPanelUnlock(effect.data_);
                }
            }
            foreach (var effect in panelOpenEffect_.Where(effect => effect.CheckEnd()).ToList())
            {
                effect.Dispose();
                panelOpenEffect_.Remove(effect);
            }
            if (panelOpenEffect_.Count == 0 && effectCnt_ >= opened.Count)
                break;
            AutoScrollUpdate(dt);
            yield return null;
        }
        screenButton_.Get<Button>().Clicked = null;
        screenButton_.SetActive(false);
        mask_.SetActive(false);
    }
}
