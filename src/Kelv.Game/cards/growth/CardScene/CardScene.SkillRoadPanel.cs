namespace KelvApp;

// One place of the skill-road board and how it draws its panel in each state.
public sealed partial class CardScene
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
    static void LoadResources() =>
        (NORMAL_PANEL_MAT, UNLOCKABLE_PANEL_MAT, LOCK_PANEL_MAT) = (
            PanelTextMat.Load("Font/Main_Get"),
            PanelTextMat.Load("Font/Main_Panel"),
            PanelTextMat.Load("Font/Main_Lock")
        );

    static readonly Color NORMAL_COLOR = new(1, 1, 1, 1);
    static readonly Color UNLOCKABLE_COLOR = new(0.7f, 0.7f, 0.7f, 1);

    /// <summary>A panel's place on the board: a column's top or middle panel.</summary>
    sealed class PanelButton(Node place)
    {
        /// <summary>The amounts a panel can show, by what they count: rhythm, melody, harmony, and a limit.</summary>
        public const int UP_TXT_NUM = 4;

        const int RhythmSlot = 0,
            MelodySlot = 1,
            HarmonySlot = 2,
            LimitSlot = 3;

        public Node Place => place;
        readonly PanelBlink panelBlink = place.Get<PanelBlink>("SelectImg");
        readonly RawImage blinkImg = place.Get<RawImage>("SelectImg");
        readonly Node getIconImg = place.Get("GetIcon");
        readonly Animator getIconAnim = place.Get<Animator>("GetIcon");
        readonly Text GetUpNumTxt = place.Get<Text>("GetIcon/txt_UpNum");
        readonly Node unlcokImg = place.Get("GetIcon/Unlock");
        readonly Animator unlockAnim = place.Get<Animator>("GetIcon/Unlock");
        readonly Text[] txtUpNum =
        [
            .. Enumerable.Range(1, UP_TXT_NUM).Select(n => place.Get<Text>($"PanelButton/Button/Face/txt_UpNum_{n}")),
        ];
        readonly Node lockTf = place.Get("Lock");
        readonly Text txtLock = place.Get<Text>("Lock/txt_Lock");
        readonly Node EffectObj = place.Get("ef_sy_011");

        /// <summary>The panel's icon at rest, held down and disabled.</summary>
        readonly RawImage?[] panelIconImgs =
        [
            .. new[] { "Normal", "Press", "Disable" }.Select(look =>
                place.Find<RawImage>($"PanelButton/Button/{look}")
            ),
        ];
        readonly RawImage getIconPicture = place.Get<RawImage>("GetIcon/Picture");
        readonly Shape face = place.Get<Shape>("PanelButton/Button/Face");

        public bool IsLocked => lockTf.ActiveSelf;
        public bool IsGot => getIconImg.ActiveSelf;

        /// <summary>
        /// Draws the panel in a state: locked with what it waits for (<paramref name="lockText"/>, which may be empty),
        /// within reach, or opened with the mark of what it gave; the maestro road's panels glow once within reach.
        /// </summary>
        /// <param name="load">Queues a picture for an image of the place.</param>
        public void SetPanelData(
            RoadState state,
            int charaId,
            MSkillRoad.One row,
            string lockText,
            Action<RawImage, string> load
        )
        {
            lockTf.SetActive(state == RoadState.LOCK);
            txtLock.Value = lockText;
            ResetUpNum();
            int type = SkillRoadUi.BoardPanelImgType(row);
            string iconTex =
                state == RoadState.LOCK
                    ? SkillRoadUi.PanelOffTex(type, charaId, row.partner_chara_id)
                    : SkillRoadUi.PanelOnTex(type, charaId, row.partner_chara_id);
            foreach (var icon in panelIconImgs.OfType<RawImage>())
                load(icon, iconTex);
            load(getIconPicture, SkillRoadUi.PanelGotTex(type, charaId, row.partner_chara_id));
            // The frame of a chosen panel tells a picture or a movie, a skill and anything else apart.
            int frame = type switch
            {
                SkillRoadUi.PANEL_IMG_PICT_CHANGE or SkillRoadUi.PANEL_IMG_MOVIE => 1,
                >= SkillRoadUi.PANEL_IMG_LIVE_SKILL_UP and <= SkillRoadUi.PANEL_IMG_SKILL_SLOT => 2,
                _ => 3,
            };
            load(blinkImg, Address.SkillRoadPanelSelect(frame));
            var (slot, amount) = type switch
            {
                SkillRoadUi.PANEL_IMG_PARAM1_UP => (MelodySlot, row.param1_plus),
                SkillRoadUi.PANEL_IMG_PARAM2_UP => (RhythmSlot, row.param2_plus),
                SkillRoadUi.PANEL_IMG_PARAM3_UP => (HarmonySlot, row.param3_plus),
                SkillRoadUi.PANEL_IMG_LV_UP => (LimitSlot, row.level_limit_plus),
                SkillRoadUi.PANEL_IMG_CHARA_TRUST_UP => (LimitSlot, row.partner_chara_trust),
                _ => (-1, 0),
            };
            if (slot >= 0)
                SetUpNum(slot, amount);
            getIconImg.SetActive(state == RoadState.UNLOCK);
            VisibleUpNum(state != RoadState.UNLOCK);
            if (state != RoadState.UNLOCK)
                PanelColor(state);
            EffectObj.SetActive(state != RoadState.LOCK && row.master_road_flag);
        }

        /// <summary>A panel within reach but not chosen is drawn dimmer than an opened, a chosen or a locked one.</summary>
        public void PanelColor(RoadState state)
        {
            var (tint, mat) = state switch
            {
                RoadState.LOCK => (NORMAL_COLOR, LOCK_PANEL_MAT),
                RoadState.UNLOCKABLE => (UNLOCKABLE_COLOR, UNLOCKABLE_PANEL_MAT),
                _ => (NORMAL_COLOR, NORMAL_PANEL_MAT),
            };
            foreach (var icon in panelIconImgs.OfType<RawImage>())
                icon.Color = tint;
            face.Color = tint;
            foreach (var text in txtUpNum)
                mat.Apply(text);
        }

        /// <summary>A chosen panel shows as opened and blinks; one taken out of the choice falls back to its state.</summary>
        public void SelectPanel(bool chosen)
        {
            // An opened panel keeps its opened colour: drawn dim, it would look like one still to be opened.
            PanelColor(
                chosen ? RoadState.UNLOCK
                : IsLocked ? RoadState.LOCK
                : IsGot ? RoadState.UNLOCK
                : RoadState.UNLOCKABLE
            );
            panelBlink.SetActive(chosen);
        }

        public void StopBlink() => panelBlink.SetActive(false);

        /// <summary>Puts a picture on each of the panel's icons.</summary>
        public void SetPanelTex(Texture texture)
        {
            foreach (var icon in panelIconImgs.OfType<RawImage>())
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

        /// <summary>Writes the amount in the label of what it counts, and on the mark of what an opened panel gave.</summary>
        public void SetUpNum(int slot, int n)
        {
            for (int i = 0; i < UP_TXT_NUM; i++)
                txtUpNum[i].Value = i == slot ? UpNumText(n) : "";
            GetUpNumTxt.Value = UpNumText(n);
            NORMAL_PANEL_MAT.Apply(GetUpNumTxt);
        }

        public void VisibleUpNum(bool show)
        {
            foreach (var text in txtUpNum)
                text.Node.SetActive(show);
        }

        /// <summary>The panel opens before the player's eyes: its amount moves onto the mark of what it gave.</summary>
        public void Unlock()
        {
            lockTf.SetActive(false);
            VisibleUpNum(false);
            getIconImg.SetActive(true);
            getIconAnim.Play("Get");
            unlcokImg.SetActive(true);
            unlockAnim.Play("Unlock");
        }
    }
}
