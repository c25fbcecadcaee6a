/*
 * Runs the cut-in viewer as a coroutine: InitMain builds the menu, queues the loads and waits for
 * them, and MainStep then handles one command at a time until CLOSE. Menu buttons do no work
 * themselves; they leave a command in m_MainExec and its argument in m_Pattern, which the loop
 * acts on. For concert skills m_Pattern is a character id, or 0 for a random cast; for motion
 * graphics it is an index into their names. Starting either sort of cut-in first clears the other.
 */
namespace KelvApp;

/// <summary>Plays the concert-skill cut-ins outside a concert: one member five times, or five members drawn at random.</summary>
public sealed partial class DebugCutin : DebugViewer
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        MENU,
        CONCERT_SKILL,
        CONCERT_SKILL_UNIMPLEMENTED,
        MOTION_GRAP,
    }

    const int Positions = 5;
    /// <summary>
    /// Indexed by position, in step with Spots and with the areas the template names 0 to 4.
    /// </summary>
    static readonly string[] PositionAnimations = ["cin_R_up", "cin_L_up", "cin_L_low", "cin_R_low", "cin_center"];

    Node m_SpineRect,
        m_SpineLineRect,
        m_Cover2DObj,
        m_WindowObj,
        m_ContentRect,
        r_ListButtonObj,
        m_MotionGrap;
    /// <summary>
    /// The cut-ins of the current play, created anew each time, unlike m_SpineLine, which is made
    /// once and replayed.
    /// </summary>
    readonly List<Skeleton> m_Spine = [];
    Skeleton? m_SpineLine;
    MainExec m_MainExec;
    int m_Pattern;

    /// <summary>The ids of the cut-ins that have a folder, ascending.</summary>
    readonly List<int> m_CutinIds = [];
    /// <summary>
    /// Keyed by cut-in id and filled as loads finish; CreateConcertSkillOne passes over an id with
    /// no entry.
    /// </summary>
    readonly Dictionary<int, Template> m_Cutins = [];
    Template? m_Line;

    protected override void Bind()
    {
        var canvas = Get("UICanvas");
        m_SpineRect = canvas.Get("Spine");
        m_SpineLineRect = canvas.Get("Line");
        m_Cover2DObj = canvas.Get("Cover2DRect");
        m_WindowObj = canvas.Get("Window");
        m_ContentRect = canvas.Get("Window/Scroll/Content");
        r_ListButtonObj = canvas.Get("ListButton");
        m_MotionGrap = Get("MotionGrap");
        m_Cover2DObj.SetActive(false);
        m_WindowObj.SetActive(false);
        canvas.Get<QRWCommonButton>("ScreenButton").SetOnClick(() => m_MainExec = MainExec.MENU);
    }

    public override IEnumerator Drive() => MainStep();

    protected override void ReleaseViews()
    {
        ReleaseConcertSkill();
        m_SpineLine?.Node.Destroy();
        m_SpineLine = null;
        ReleaseMotionGrap();
    }

    IEnumerator InitMain()
    {
        var root = Root.Get();
        root.SetConnectingEffect(true);
        m_CutinIds.Clear();
        m_CutinIds.AddRange(CutinIds(CutinFolder));
        var charas = m_MasterData.mChara.GetAll().Values.ToList();
        foreach (var chara in charas)
        {
            // A character without a cut-in folder still gets a button, which opens a notice
            // instead of playing.
            bool has = m_CutinIds.Contains(chara.chara_id);
            AddButton(
                $"コンサートスキル：{chara.name}",
                has ? MainExec.CONCERT_SKILL : MainExec.CONCERT_SKILL_UNIMPLEMENTED,
                chara.chara_id
            );
        }
        // Folders whose id has no character row are offered too, with the number as their label.
        var others = m_CutinIds.Where(id => !charas.Any(chara => chara.chara_id == id)).ToList();
        foreach (int id in others)
            AddButton($"コンサートスキル：{id}", MainExec.CONCERT_SKILL, id);
        // Pattern 0 cannot clash with a folder, since CutinIds lets through only ids above 0.
        AddButton("コンサートスキル：全員からランダム", MainExec.CONCERT_SKILL, 0);
        AddMotionGrapButtons();
        AddButton("終了", MainExec.CLOSE, 0);

        foreach (int id in charas.Select(chara => chara.chara_id).Where(m_CutinIds.Contains).Concat(others))
            m_Reserve.Add(
                m_SvrAssetMgr.ReserveLoadTemplate(Address.SpineConcertCutin(id), template => m_Cutins[id] = template)
            );
        m_Reserve.Add(
            m_SvrAssetMgr.ReserveLoadTemplate(Address.SpineConcertCutinLine(), template => m_Line = template)
        );
        m_Sound.LoadSe(m_SvrAssetMgr, Sound.Se.CONCERT_SKILL);
        LoadMotionGrap();
        // What follows needs finished loads: MotionGrapSetTexture reads the loaded sprites, and
        // m_Line is set by a callback.
        yield return Wait.While(() => m_Reserve.Any());
        yield return m_Sound.LoadWait();
        MotionGrapSetTexture();

        if (m_Line is { } line)
        {
            m_SpineLine = line.Instantiate(m_SpineLineRect).Get<Skeleton>("Spine");
            m_SpineLine.Color = Color.White.WithAlpha(0);
        }
        root.SetConnectingEffect(false);
        m_WindowObj.SetActive(true);
        SetIPadScale();
    }

    static string CutinFolder => AssetPath.ProjectPath + "/AARes/spine/concert_cutin/";

    /// <summary>
    /// The ids of the cut-ins: the sub-folders of <paramref name="folder"/> named by a whole number above 0, ascending;
    /// none when the folder cannot be listed.
    /// </summary>
    public static List<int> CutinIds(string folder)
    {
        string[] folders;
        try
        {
            folders = Directory.GetDirectories(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty list is a usable result: the characters then get the notice button instead
            // of a cut-in.
            return [];
        }
        // Digits too long for an int fail to parse and become 0, which the last filter drops along
        // with a folder named "0". "12" gives 12, while "12_old" and "-3" fail the digit test.
        return
        [
            .. folders
                .Select(Path.GetFileName)
                .Where(name => name is { Length: > 0 } && name.All(char.IsAsciiDigit))
                .Select(name => int.TryParse(name, out int id) ? id : 0)
                .Where(id => id > 0)
                .Order(),
        ];
    }

    void AddButton(string label, MainExec exec, int pattern)
    {
        var button = r_ListButtonObj.Clone(m_ContentRect);
        // The source button is hidden, so its clone has to be switched on.
        button.SetActive(true);
        SetLabel(button, label);
        button.Get<QRWCommonButton>().SetOnClick(() => (m_MainExec, m_Pattern) = (exec, pattern));
    }

    IEnumerator MainStep()
    {
        yield return InitMain();
        // ScreenButton was bound before loading began, so a press from that time is dropped here;
        // as MENU it would close the window just opened.
        m_MainExec = MainExec.NONE;
        while (m_MainExec != MainExec.CLOSE)
        {
            switch (m_MainExec)
            {
                case MainExec.MENU:
                    // The same press opens or closes the window, and hides the cover either way.
                    m_WindowObj.SetActive(!m_WindowObj.ActiveSelf);
                    m_Cover2DObj.SetActive(false);
                    break;
                case MainExec.CONCERT_SKILL:
                    m_WindowObj.SetActive(false);
                    ConcertSkillPlay();
                    break;
                case MainExec.MOTION_GRAP:
                    m_WindowObj.SetActive(false);
                    MotionGrapPlay();
                    break;
                case MainExec.CONCERT_SKILL_UNIMPLEMENTED:
                    string name = m_MasterData.mChara.GetAll().Find(m_Pattern)?.name ?? "";
                    yield return SimpleDialogStep(
                        new(m_MasterData.mUtility.common_confirmation, name + " のカットインは|未実装です。")
                    );
                    break;
            }
            // Without this reset the same command would run again in the next frame. It also drops
            // a press that came in while the dialog was open.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    void ConcertSkillPlay()
    {
        ReleaseConcertSkill();
        StopMotionGrap();
        m_Cover2DObj.SetActive(true);
        if (m_Pattern != 0)
            for (int position = 0; position < Positions; position++)
                CreateConcertSkillOne(m_Pattern, position);
        else
            foreach (var (position, id) in RandomCast().Index())
                CreateConcertSkillOne(id, position);
        // The cut-ins were created transparent and with a time scale of 0; they are let go
        // together here, so that they start in step.
        foreach (var cutin in m_Spine)
        {
            (cutin.Color, cutin.TimeScale) = (Color.White, 1);
            cutin.Advance(0);
        }
        m_Sound.PlaySe(Sound.Se.CONCERT_SKILL);
        if (m_SpineLine is { } line)
        {
            line.Play(0, "cin_line", loop: false);
            (line.Color, line.TimeScale) = (Color.White, 1);
            line.Advance(0);
        }
    }

    /// <summary>Up to five released members, shuffled.</summary>
    List<int> RandomCast()
    {
        List<int> ids =
        [
            .. m_MasterData
                .mChara.GetAll()
                .Values.Where(chara => chara.IsImplementation)
                .Select(chara => chara.chara_id),
        ];
        // Shuffles in place from the end, swapping each place with the index drawn by RandInt(0,
        // i); ids only move, so none is lost or doubled. With three ids, i takes 2 and then 1. A
        // cast of fewer than five leaves the last positions empty.
        for (int i = ids.Count - 1; i > 0; i--)
        {
            int j = Util.RandInt(0, i);
            (ids[i], ids[j]) = (ids[j], ids[i]);
        }
        return [.. ids.Take(Positions)];
    }

    void CreateConcertSkillOne(int charaId, int position)
    {
        // A member drawn without a loaded cut-in leaves that place empty.
        if (!m_Cutins.TryGetValue(charaId, out var template))
            return;
        var skeleton = template.Instantiate(m_SpineRect.Get($"{position}")).Get<Skeleton>("Spine");
        (skeleton.Color, skeleton.TimeScale) = (Color.White.WithAlpha(0), 0);
        skeleton.Play(0, PositionAnimations[position], loop: false);
        m_Spine.Add(skeleton);
    }

    void ReleaseConcertSkill()
    {
        // The skeleton sits on the "Spine" node inside its template's instance, so the parent is
        // destroyed rather than that node alone.
        foreach (var cutin in m_Spine)
            cutin.Node.Parent?.Destroy();
        m_Spine.Clear();
    }
}
