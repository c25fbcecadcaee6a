namespace KelvApp;

// One place of the skill-road board and how it draws its panel in each state.
public sealed partial class CardScene
{
    internal sealed partial class CardBase
    {
        internal sealed partial class BottomUi
        {
            internal sealed partial class SkillRoadUi
            {
                /// <summary>
                /// How the amount on a panel is lettered, as gained, as within reach or as still locked away: a packaged text
                /// material, its face and outline.
                /// </summary>
                readonly record struct PanelTextMat(Color Fill, Color Outline, float OutlineWidth)
                {
                    public void Apply(Text text)
                    {
                        text.Color = Fill;
                        (text.OutlineColor, text.OutlineWidth) = (Outline, OutlineWidth);
                    }

                    public static PanelTextMat Load(string path)
                    {
                        var json = System.Text.Json.JsonDocument.Parse(Resources.Load<string>(path)).RootElement;
                        Color Hex(string name) => Color.Hex(Convert.ToUInt32(json.GetProperty(name).GetString(), 16));
                        return new(Hex("face"), Hex("outline"), json.GetProperty("outlineWidth").GetSingle());
                    }
                }

                static PanelTextMat NORMAL_PANEL_MAT,
                    UNLOCKABLE_PANEL_MAT,
                    LOCK_PANEL_MAT;

                /// <summary>Loads the three text materials of the panels, once for every board.</summary>
                public static void LoadResources() =>
                    (NORMAL_PANEL_MAT, UNLOCKABLE_PANEL_MAT, LOCK_PANEL_MAT) = (
                        PanelTextMat.Load("Font/Main_Get"),
                        PanelTextMat.Load("Font/Main_Panel"),
                        PanelTextMat.Load("Font/Main_Lock")
                    );

                /// <summary>The board's scrolling row of columns: the scroll view, the content that holds the columns, and the columns made so far.</summary>
                public sealed class PanelScroll(ScrollView scroll, Node content)
                {
                    public ScrollView scroll_ => scroll;
                    public Node nodeParent_ => content;

                    public static readonly Color NORMAL_COLOR = new(1, 1, 1, 1);
                    public static readonly Color UNLOCKABLE_COLOR = new(0.7f, 0.7f, 0.7f, 1);

                    /// <summary>The columns made so far, by number from 1; made once and kept.</summary>
                    public readonly Dictionary<int, PanelGroup> panelGroup_ = [];

                    /// <summary>One column of the board: its top and middle panel and the lines it draws, by line id.</summary>
                    public sealed partial class PanelGroup(Node column)
                    {
                        public Node panelGroup_ => column;

                        /// <summary>The column's places: 1 the top panel, 2 the middle one.</summary>
                        public readonly Dictionary<int, PanelButton> panelButton_ = new()
                        {
                            [1] = new(column.Get("TopPanel")),
                            [2] = new(column.Get("MiddlePanel")),
                        };
                        public readonly Dictionary<int, RawImage> lineImage_ = [];
                        public Node masterSheet_ => column.Get("window_034");
                        public Node clearButton_ => column.Get("ClearButton");
                    }

                    /// <summary>
                    /// The kind of link between two panels, by the step of its lower end and whether the other end lies in the same
                    /// column: 1 a top panel down to its middle one, 3 a top panel on to the next column's top panel.
                    /// </summary>
                    public static int GetLineID(MSkillRoad road, int fromPanel, int toPanel)
                    {
                        if (road.Get(fromPanel) is not { } a || road.Get(toPanel) is not { } b)
                            return 0;
                        var (from, to) = b.pos_id < a.pos_id ? (b, a) : (a, b);
                        bool sameNode = from.GetPanelNodeID() == to.GetPanelNodeID();
                        int step = to.GetStepID();
                        return from.GetStepID() switch
                        {
                            1 => sameNode
                                ? 1
                                : step switch
                                {
                                    1 => 3,
                                    2 or 3 => 6,
                                    _ => 0,
                                },
                            2 => sameNode
                                ? 2
                                : step switch
                                {
                                    2 => 4,
                                    3 => 8,
                                    _ => 7,
                                },
                            3 => sameNode ? 0
                            : step == 3 ? 5
                            : 9,
                            _ => 0,
                        };
                    }

                    public sealed partial class PanelGroup
                    {
                        /// <summary>A panel's place on the board: a column's top or middle panel.</summary>
                        public sealed class PanelButton
                        {
                            public const int BUTTON_NUM = 3;

                            /// <summary>The amounts a panel can show, by what they count: rhythm, melody, harmony, and a limit.</summary>
                            public const int UP_TXT_NUM = 4;

                            const int RhythmSlot = 0,
                                MelodySlot = 1,
                                HarmonySlot = 2,
                                LimitSlot = 3;

                            public readonly QRWCommonButton button;
                            public readonly PanelBlink panelBlink;
                            readonly RawImage blinkImg;
                            readonly Node getIconImg;
                            readonly Animator getIconAnim;
                            readonly Text GetUpNumTxt;
                            readonly RawImage unlcokImg;
                            readonly Animator unlockAnim;
                            readonly Text[] txtUpNum;
                            readonly Node lockTf;
                            readonly Text txtLock;
                            readonly Node EffectObj;

                            /// <summary>The panel's icon at rest, held down and disabled.</summary>
                            readonly RawImage[] panelIconImgs;
                            readonly RawImage getIconPicture;

                            public Node Place { get; }

                            public PanelButton(Node place)
                            {
                                Place = place;
                                button = place.Get<QRWCommonButton>("PanelButton");
                                panelBlink = place.Get<PanelBlink>("SelectImg");
                                blinkImg = place.Get<RawImage>("SelectImg");
                                getIconImg = place.Get("GetIcon");
                                getIconAnim = place.Get<Animator>("GetIcon");
                                GetUpNumTxt = place.Get<Text>("GetIcon/txt_UpNum");
                                unlcokImg = place.Get<RawImage>("GetIcon/Unlock");
                                unlockAnim = place.Get<Animator>("GetIcon/Unlock");
                                txtUpNum =
                                [
                                    .. Enumerable
                                        .Range(1, UP_TXT_NUM)
                                        .Select(n => place.Get<Text>($"PanelButton/Button/Face/txt_UpNum_{n}")),
                                ];
                                foreach (var text in txtUpNum)
                                    NORMAL_PANEL_MAT.Apply(text);
                                lockTf = place.Get("Lock");
                                txtLock = place.Get<Text>("Lock/txt_Lock");
                                EffectObj = place.Get("ef_sy_011");
                                panelIconImgs =
                                [
                                    .. new[] { "Normal", "Press", "Disable" }.Select(look =>
                                        place.Get<RawImage>($"PanelButton/Button/{look}")
                                    ),
                                ];
                                getIconPicture = place.Get<RawImage>("GetIcon/Picture");
                                panelBlink.SetActive(false);
                                getIconImg.SetActive(false);
                                unlcokImg.Node.SetActive(false);
                                EffectObj.SetActive(false);
                            }

                            public bool IsLocked => lockTf.ActiveSelf;

                            /// <summary>
                            /// Draws the panel in a state: locked with what it waits for, within reach, or opened with
                            /// the mark of what it gave; the maestro road's panels glow once within reach.
                            /// </summary>
                            /// <param name="lockText">Whether the lock mark says what the panel waits for.</param>
                            public void SetPanelData(
                                ReserveFuncGroup reserve,
                                SvrAssetManager mgr,
                                RoadState state,
                                int cardId,
                                MSkillRoad.One? row,
                                bool lockText
                            )
                            {
                                if (state == RoadState.NONE || row is null)
                                {
                                    Place.SetActive(false);
                                    return;
                                }
                                lockTf.SetActive(state == RoadState.LOCK);
                                txtLock.Value = LockText(row, lockText);
                                ResetUpNum();
                                int type = BoardPanelImgType(row);
                                var (slot, amount) = type switch
                                {
                                    PANEL_IMG_PARAM1_UP => (MelodySlot, row.param1_plus),
                                    PANEL_IMG_PARAM2_UP => (RhythmSlot, row.param2_plus),
                                    PANEL_IMG_PARAM3_UP => (HarmonySlot, row.param3_plus),
                                    PANEL_IMG_LV_UP => (LimitSlot, row.level_limit_plus),
                                    PANEL_IMG_CHARA_TRUST_UP => (LimitSlot, row.partner_chara_trust),
                                    _ => (-1, 0),
                                };
                                if (slot >= 0)
                                    SetUpNum(slot, amount);
                                getIconImg.SetActive(state == RoadState.UNLOCK);
                                VisibleUpNum(state != RoadState.UNLOCK);
                                if (state != RoadState.UNLOCK)
                                    PanelColor(state);

                                int charaId = Master.mCard.Get(cardId)?.chara_id ?? 0;
                                string iconTex =
                                    state == RoadState.LOCK
                                        ? PanelOffTex(type, charaId, row.partner_chara_id)
                                        : PanelOnTex(type, charaId, row.partner_chara_id);
                                // One key per place and picture, so that a newer drawing of the place replaces a load
                                // still pending.
                                void Load(RawImage image, string address) =>
                                    mgr.LoadTexture(reserve, address, image, $"road{row.pos_id}/{image.Node.Name}");
                                foreach (var icon in panelIconImgs)
                                    Load(icon, iconTex);
                                Load(unlcokImg, PanelUnlockTex(type, charaId));
                                Load(getIconPicture, PanelGotTex(type, charaId));
                                int frame = type switch
                                {
                                    PANEL_IMG_PICT_CHANGE or PANEL_IMG_MOVIE => 1,
                                    >= PANEL_IMG_LIVE_SKILL_UP and <= PANEL_IMG_SKILL_SLOT => 2,
                                    _ => 3,
                                };
                                Load(blinkImg, Address.SkillRoadPanelSelect(frame));
                                EffectObj.SetActive(state != RoadState.LOCK && row.master_road_flag);
                            }

                            public void PanelColor(RoadState state)
                            {
                                var (tint, mat) = state switch
                                {
                                    RoadState.LOCK => (NORMAL_COLOR, LOCK_PANEL_MAT),
                                    RoadState.UNLOCKABLE => (UNLOCKABLE_COLOR, UNLOCKABLE_PANEL_MAT),
                                    _ => (NORMAL_COLOR, NORMAL_PANEL_MAT),
                                };
                                foreach (var icon in panelIconImgs)
                                    icon.Color = tint;
                                foreach (var text in txtUpNum)
                                    mat.Apply(text);
                            }

                            public void StopBlink() => panelBlink.SetActive(false);

                            /// <summary>Puts a picture on each of the panel's icons.</summary>
                            public void SetPanelTex(Texture texture)
                            {
                                foreach (var icon in panelIconImgs)
                                    icon.Texture = texture;
                            }

                            /// <summary>The state is drawn by <see cref="SetPanelData"/>: this sets nothing.</summary>
                            public void SetState(RoadState state) { }

                            public void ResetUpNum()
                            {
                                foreach (var text in txtUpNum)
                                    text.Value = "";
                                GetUpNumTxt.Value = "";
                            }

                            public void InitText() => ResetUpNum();

                            /// <summary>Writes the amount in the label of what it counts, and on the mark of what an opened panel gave.</summary>
                            public void SetUpNum(int slot, int n)
                            {
                                string text = string.Format(STR_TABLE.SYS_FMT_PLUS, n);
                                for (int i = 0; i < UP_TXT_NUM; i++)
                                    txtUpNum[i].Value = i == slot ? text : "";
                                GetUpNumTxt.Value = text;
                            }

                            public void VisibleUpNum(bool show)
                            {
                                foreach (var text in txtUpNum)
                                    text.Node.SetActive(show);
                            }

                            /// <summary>The panel opens before the player's eyes: its amount moves onto the mark of what it gave.</summary>
                            public void Unlock()
                            {
                                VisibleUpNum(false);
                                getIconImg.SetActive(true);
                                getIconAnim.Play("Get");
                                unlcokImg.Node.SetActive(true);
                                unlockAnim.Play("Unlock");
                            }
                        }
                    }
                }

                /// <summary>The pictures of a line to a panel that can be opened, and to one that cannot.</summary>
                public sealed class PanelImages
                {
                    public readonly Texture[] panelLineImgs_ =
                    [
                        Resources.Load<Texture>("2D/SkillRoad/line_1"),
                        Resources.Load<Texture>("2D/SkillRoad/line_2"),
                    ];
                }
            }
        }
    }
}
