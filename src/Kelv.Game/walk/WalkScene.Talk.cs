/*
 * Holds the state that a walk's talk shares between its trigger, its script drivers and the
 * balloons. The trigger's Update calls SetStory to build firstStoryData_, starts a driver on it in
 * storyList_, waits until that list is empty and then calls EndTalk. Meanwhile the drivers record
 * the speaker, the talk variables and the characters they changed here, and EndTalk uses those
 * records to put the characters back. SetSafeRect has to run before a balloon is placed, because
 * BallonSize reads SafeRect.
 */
namespace KelvApp;

// The talk trigger, the story record of a talk, the balloons and the talk variables.
public sealed partial class WalkScene
{
    /// <summary>One of the two talk balloons.</summary>
    public sealed class Balloon(Node balloon)
    {
        public Node obj { get; } = balloon;
        public Text Name { get; } = balloon.Get<Text>("NameFrame/Name");
        public Text Message { get; } = balloon.Get<Text>("Text");
        public Node BalloonTriangle { get; } = balloon.Get("triangle");

        public void SetActive(bool shown) => obj.SetActive(shown);

        public void setPos(float x, float y, float z) => obj.At(x, y).AtZ(z);

        public Vector3 GetObjPos() => obj.Position;

        public void setBalloonTriangle(float x, float y, float z) => BalloonTriangle.Position = new(x, y, z);
    }

    /// <summary>The talk trigger: who talks with whom.</summary>
    public sealed class Trgger : TrggerDrive
    {
        public int tag_id { get; set; } = -1;
        public int chara_id { get; set; } = -1;
        public int target_id { get; set; } = -1;
        /// <summary>
        /// Index into CharaLists of the figure that the balloon falls back to when the speaker has
        /// no slot; -1 finds no figure and places the balloon as if one stood at zero.
        /// </summary>
        public int target_index { get; set; } = -1;
        public int trigger_proc { get; set; }

        /// <summary>The partner's slot stays.</summary>
        public void Init()
        {
            (trigger_proc, tag_id, chara_id, target_id) = (0, -1, -1, -1);
            (isOn, isEnd, isRunning) = (false, true, false);
        }
    }

    public List<TrggerDrive> storyList_ { get; } = [];
    public SubEvent.StoryData firstStoryData_ { get; private set; } = new();
    public bool isConnect_ { get; set; }
    public int storyType_ { get; set; }
    public int storyID_ { get; set; }
    public long divisionID_ { get; set; }
    /// <summary>
    /// Keyed by a variable's full name. Numbers are kept as text too, since CheckReferData parses
    /// each value again when a script reads it.
    /// </summary>
    public Dictionary<string, string> tempDict_ { get; set; } = [];
    public Dictionary<int, Dictionary<string, string>> tempCharaDict_ { get; set; } = [];
    /// <summary>
    /// Kept as text: when it is no number, the name plate stays blank unless a special name is set,
    /// and the balloon goes to target_index.
    /// </summary>
    public string talk_chara_id { get; set; } = "";
    public int max_chara_num_now { get; set; } = 2;
    public bool isCheckedMaterial_ { get; set; }
    public List<int> FaceChangeId { get; } = [];
    public List<int> CharaMtnId { get; } = [];
    public List<int> EmoteChangeCharaID { get; } = [];
    public Rect SafeRect { get; private set; }

    public IReadOnlyList<Balloon> Balloons => balloons;
    public QRWCommonButton TouchButton => touchButton;
    public SvrAssetManager SoundAssets => m_SoundSvrAssetMgr;
    public SvrAssetManager CharaAssets => m_SvrAssetMgr;
    public GachaPointSelectCheck ItemGetBox => gachaPointSelectCheck;

    public void SetStory(
        int type,
        int id,
        string args1,
        string args2,
        bool isDebug,
        bool isSimpleTest,
        bool isStopBgm,
        bool isBlackBase,
        bool isConnect
    )
    {
        (isConnect_, storyType_, storyID_) = (isConnect, type, id);
        // The cast comes first so that the product is computed as a long and cannot overflow an
        // int. The division then drops the last five digits: 123456789 would give 1234.
        divisionID_ = ((long)type * MStorySubEventData.One.DIGITS + id) / 100000;
        var row = masterData_.mStorySubEventData.ContainKey(type, id)
            ? masterData_.mStorySubEventData.Get(type, id)
            : null;
        // Without a row the file name is empty, and the driver then ends at once, so the talk
        // finishes without a line.
        var (file, name) = (row?.fileName_ ?? "", row?.subEventName_ ?? "");
        Util.Tr($"StorySubEvent#SetStory type={type} id={id}___event_name={name}__file_name={file}");
        firstStoryData_ = new SubEvent.StoryData(file, name, [args1, args2], isDebug, isSimpleTest, isBlackBase);
    }

    public bool ReleaseStory(int position)
    {
        if (position < 0 || position >= storyList_.Count)
            return false;
        // Later drivers move down one position, so release several from the highest position down.
        storyList_.RemoveAt(position);
        return true;
    }

    public void ReleaseStory() => storyList_.Clear();

    public void SetTempDict(string key, string text) => tempDict_[key] = text;

    public void SetTempDict(string key, int number) => tempDict_[key] = number.ToString();

    public void SetTempCharaDict(int chara, string key, string text)
    {
        // The new dictionary goes into both the map and the local, so the write below reaches the
        // stored one.
        if (!tempCharaDict_.TryGetValue(chara, out var values))
            tempCharaDict_[chara] = values = [];
        values[key] = text;
    }

    public void SetSafeRect()
    {
        Root.Get().ResetSafeArea();
        var safe = Root.Get().kelvSafeArea.safe_rect;
        var first = Util.GetRectTransFormToLocalPos(BalloonSafeRtf, CharaCamera2, new(safe.X, safe.Y));
        var second = Util.GetRectTransFormToLocalPos(BalloonSafeRtf, CharaCamera2, new(safe.XMax, safe.YMax));
        // Absolute differences keep the size positive whichever way the axes run: corners (-600,
        // 340) and (600, -340) give 1200 by 680.
        SafeRect = new Rect(first, new(MathF.Abs(second.X - first.X), MathF.Abs(first.Y - second.Y)));
        Util.Tr(
            $"SetSafeRect_{SafeRect}_safe.xMax_{safe.XMax}_safe.yMax_{safe.YMax}_safe.xMin_{safe.X}_safe.yMin_{safe.Y}"
        );
    }

    public float BallonSize()
    {
        // PlaceBalloon keeps the balloon's centre within this half less 300. With a width of 1280,
        // a speaker at x 500 gets a balloon at 340 and a pointer 160 to its right.
        float half = SafeRect.Width / 2;
        Util.Tr($"BallonSize_{half}___{BalloonRtf.Size.X / 2}");
        return half;
    }

    /// <summary>
    /// At the end of a talk: icons, faces and motions that talks changed go back, and the street comes back. The lists
    /// keep what earlier talks changed too.
    /// </summary>
    public void EndTalk()
    {
        EmoteChangeCharaID.ForEach(EraseCharaEmocon);
        FaceChangeId.ForEach(chara => SetCharaFace(chara, StoryMiniChara.FACE_TYPE_DEFAULT));
        CharaMtnId.ForEach(chara => SetCharaSigleAction(chara, MOTION_IDLE, MOTION_IDLE, true));
        trgger.Init();
        m_Common?.SetActiveTitle(true);
        // Only the room opposite the loaded side is switched on again; for any other location both
        // stay as they are.
        if (LoadLocationType == Location.LEFT)
            Right.Node.SetActive(true);
        else if (LoadLocationType == Location.RIGHT)
            Left.Node.SetActive(true);
        IsEnableBackButton = true;
    }
}
