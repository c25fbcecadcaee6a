namespace KelvApp;

// The board's eased scrolling and the opening of panels one after another.
public sealed partial class CardScene
{
    const float MOVE_TIME = CardBase.BottomUi.SkillRoadUi.AutoScrollData.MOVE_TIME;
    const float UnlockAfter = 0.4f;
    const string ScreenTap = "FrontCanvas/safe/ScreenTap";

    internal sealed partial class CardBase
    {
        internal sealed partial class BottomUi
        {
            internal sealed partial class SkillRoadUi
            {
                const float PageDistance = 870;

                /// <summary>The spark over a panel being opened; the panel shows as opened from 0.4 s, the spark goes at 2 s.</summary>
                public sealed class PanelOpenEffect(MSkillRoad.One data_, Node? effectObj_)
                {
                    public const float MAX_TIME = 2;

                    public MSkillRoad.One data_ { get; } = data_;
                    public float timer_ { get; private set; }
                    public bool panelUpdated_ { get; set; }

                    public void Update(float time) => timer_ = Math.Min(timer_ + time, MAX_TIME);

                    public bool CheckEnd() => timer_ >= MAX_TIME;

                    public void Dispose() => effectObj_?.Destroy();
                }

                /// <summary>Measures the board for the columns it shows, so that scrolls land on them.</summary>
                void SetScrollInit(int shown)
                {
                    var hlg_ = panelScroll_.nodeParent_.Get<RowLayout>();
                    autoScrollData_.SetInit(
                        panelScroll_.scroll_.Node.Size.X,
                        ColumnPitch,
                        shown,
                        panelScroll_.nodeParent_.Children.Count,
                        hlg_.Padding,
                        hlg_.Spacing
                    );
                }

                /// <summary>Starts an eased scroll that brings a column into view.</summary>
                public void SetScroll(int column, float seconds) =>
                    autoScrollData_.SetScroll(column, seconds, panelScroll_.scroll_.HorizontalPosition);

                /// <summary>The page buttons move the board by a fixed distance.</summary>
                public void SetSendBtn()
                {
                    btnSendLeft.SetOnClick(() =>
                        autoScrollData_.SetScroll(-PageDistance, MOVE_TIME, panelScroll_.scroll_.HorizontalPosition)
                    );
                    btnSendRight.SetOnClick(() =>
                        autoScrollData_.SetScroll(PageDistance, MOVE_TIME, panelScroll_.scroll_.HorizontalPosition)
                    );
                }

                /// <summary>Advances a running scroll; a step as long as the scroll lands at once.</summary>
                public void AutoScrollUpdate(float dt)
                {
                    if (autoScrollData_.Advance(dt) is { } position)
                        panelScroll_.scroll_.HorizontalPosition = position;
                }

                /// <summary>The place on the board of a panel, or none when its column is not shown.</summary>
                PanelScroll.PanelGroup.PanelButton? PanelPlace(MSkillRoad.One row) =>
                    panelScroll_.panelGroup_.TryGetValue(row.GetPanelNodeID(), out var group)
                    && group.panelGroup_.ActiveSelf
                        ? group.panelButton_[row.GetStepID() == 2 ? 2 : 1]
                        : null;

                PanelScroll.PanelGroup.PanelButton? PanelPlace(int panelId) =>
                    mSkillRoad?.Get(panelId) is { } row ? PanelPlace(row) : null;

                /// <summary>The panel's mark of being opened comes up, as its spark starts.</summary>
                public void PanelUnlock(int panelId) => PanelPlace(panelId)?.Unlock();

                /// <summary>The panel counts as opened from here, on the card and its status record: it no longer blinks as chosen.</summary>
                public void SetPanelUnlock(ReserveFuncGroup reserve, SvrAssetManager mgr, MSkillRoad.One row)
                {
                    Card?.AddUnLockSkillRoad(row.panel_id);
                    PanelPlace(row)?.StopBlink();
                }

                /// <summary>The spark of a panel that raises values, else of a step of the maestro road, else of any other.</summary>
                public static string OpenEffectName(MSkillRoad.One row) =>
                    row.param1_plus > 0 || row.param2_plus > 0 || row.param3_plus > 0 ? "System/ef_sy_014"
                    : row.master_road_flag ? "System/ef_sy_013"
                    : "System/ef_sy_015";

                /// <summary>A spark over the panel, by what it gives.</summary>
                public void AddOpenEffect(int panelId)
                {
                    if (mSkillRoad?.Get(panelId) is not { } row)
                        return;
                    Node? spark = null;
                    if (PanelPlace(row) is { } place)
                    {
                        // The canvas scales with the screen and the board clips what it holds: no viewport scale or
                        // layer of its own.
                        spark = MyObj!.Get(OpenEffectName(row)).Clone(place.button.Node);
                        spark.At(0, 0).SetActive(true);
                        foreach (var skeleton in spark.AllBelow<Skeleton>())
                            skeleton.Play(0, "burst");
                        spark.Get<Animator>("Glow").Play("Flash");
                    }
                    panelOpenEffect_.Add(new PanelOpenEffect(row, spark));
                }
            }
        }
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
        var board = skillRoadUi!;
        var (melody, rhythm, harmony) = (board.beforeParam1, board.beforeParam2, board.beforeParam3);
        var mask_ = Get($"{Base}/TopUi/SkillRoad/Mask");
        mask_.SetActive(true);
        leftUi.CardThumbnail.ShowAfterStatus(false);
        SkillRoadMiniCharaCheer();
        int effectCnt_ = 0;
        float openEffectInterval_ = 0;
        yield return null;
        bool skip = false;
        var screenButton_ = Get(ScreenTap);
        screenButton_.Get<Button>().Clicked = () => skip = true;
        screenButton_.SetActive(true);

        while (true)
        {
            float dt = App.Time.DeltaTime;
            if (skip)
            {
                foreach (var row in opened)
                {
                    board.SetPanelUnlock(m_Reserve, CardAssets, row);
                    board.PanelUnlock(row.panel_id);
                }
                board.panelOpenEffect_.ForEach(effect => effect.Dispose());
                board.panelOpenEffect_.Clear();
                if (opened.Count > 0)
                {
                    board.SetScroll(opened[^1].GetPanelNodeID(), MOVE_TIME);
                    board.AutoScrollUpdate(10);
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
                    board.SetScroll(row.GetPanelNodeID(), MOVE_TIME);
                    board.PanelUnlock(row.panel_id);
                    board.AddOpenEffect(row.panel_id);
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

            foreach (var effect in board.panelOpenEffect_)
            {
                effect.Update(dt);
                if (effect.timer_ >= UnlockAfter && !effect.panelUpdated_)
                {
                    effect.panelUpdated_ = true;
                    board.SetPanelUnlock(m_Reserve, CardAssets, effect.data_);
                }
            }
            foreach (var effect in board.panelOpenEffect_.Where(effect => effect.CheckEnd()).ToList())
            {
                effect.Dispose();
                board.panelOpenEffect_.Remove(effect);
            }
            if (board.panelOpenEffect_.Count == 0 && effectCnt_ >= opened.Count)
                break;
            board.AutoScrollUpdate(dt);
            yield return null;
        }
        screenButton_.Get<Button>().Clicked = null;
        screenButton_.SetActive(false);
        mask_.SetActive(false);
    }
}
