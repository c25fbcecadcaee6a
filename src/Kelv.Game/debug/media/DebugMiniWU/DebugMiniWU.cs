/*
 * Runs the mini face viewer as a coroutine. InitMain picks the face tokens from the master data,
 * builds one row per token and wires the buttons; MainStep then loops once a frame. The bar
 * buttons just leave a request in m_MainExec, which the loop carries out and clears, while a click
 * on a row changes m_Index at once. Both routes end in UpdateText, which brings the number, name,
 * picture and row colours in line with m_Index.
 */
namespace KelvApp;

/// <summary>Lists the mini faces that the story scripts name, and shows the chosen one on black or white.</summary>
public sealed partial class DebugMiniWU : DebugViewer
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        PLUS,
        PLUS10,
        MINUS,
        MINUS10,
        BGCOLOR,
    }

    const string FaceTokens = "顔ＩＤ";
    /// <summary>
    /// The float divisors matter: 250 / 255 in whole numbers would give 0.
    /// </summary>
    static readonly Color Selected = new(250 / 255f, 245 / 255f, 168 / 255f, 1);

    Camera m_BgImage;
    RawImage m_MiniWUCanvas;
    Node m_AllObj,
        m_RowTemplate,
        m_Content;
    ScrollView m_Scroll;
    Text m_NumberText,
        m_NumberTextName;
    Texture? defalultTexture;
    OrderedDictionary<string, string> dict = [];
    /// <summary>
    /// Tokens whose face id is of the mini type, in the key order of dict. FaceId may be asked for
    /// these without a check, since they are keys of dict.
    /// </summary>
    List<string> m_Pairs = [];
    /// <summary>
    /// Holds the rows in the order of m_Pairs, because UpdateText finds the selected row by
    /// comparing its position with m_Index.
    /// </summary>
    readonly List<Node> m_WUScrollObjectList = [];
    int m_Index;
    bool b_BgColor = true;
    MainExec m_MainExec;

    protected override void Bind()
    {
        m_BgImage = Get<Camera>("CutinBg/BgCamera");
        // The backdrop stands right above the screens below, so that its colour hides them.
        m_BgImage.Depth = m_BaseDepth;
        m_MiniWUCanvas = Get<RawImage>("UICanvas/MiniWUCanvas");
        m_AllObj = Get("UICanvas/All");
        m_Scroll = m_AllObj.Get<ScrollView>("WUListScroll");
        m_Content = m_AllObj.Get("WUListScroll/Viewport/Content");
        // The row template lies beside the viewport, outside the content. It stays inactive, and
        // InitMain activates the clones instead.
        m_RowTemplate = m_AllObj.Get("WUListScroll/WUButton");
        m_RowTemplate.SetActive(false);
        m_NumberText = m_AllObj.Get<Text>("Number/Text");
        m_NumberTextName = m_AllObj.Get<Text>("Number/Text_Name");
    }

    public override IEnumerator Drive() => MainStep();

    string FaceId(string token) => dict[token];

    void InitMain()
    {
        BindPanel(m_AllObj);
        m_AllObj.Get<QRWCommonButton>("BgColorButton").SetOnClick(() => m_MainExec = MainExec.BGCOLOR);
        m_AllObj.Get<QRWCommonButton>("BackButton").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        BindHolds(
            m_AllObj.Get("Number"),
            exec => m_MainExec = exec,
            ("Plus", MainExec.PLUS),
            ("Plus10", MainExec.PLUS10),
            ("Minus", MainExec.MINUS),
            ("Minus10", MainExec.MINUS10)
        );
        (m_Index, b_BgColor) = (0, true);

        // A missing token group counts as an empty one: no rows are built, UpdateText returns
        // early and the step buttons do nothing, but the colour and back buttons still work.
        dict = m_MasterData.mStoryExchangeData.exchangeDict_Type_.Find(FaceTokens) ?? [];
        m_Pairs = [.. dict.Keys.Where(token => StoryCharacter.GetType(dict[token]) == StoryCharacter.FACE_MINI)];
        foreach (var token in m_Pairs)
            Util.Tr(FaceId(token));
        UpdateBgColor();

        // Rows of an earlier run go first, or the new ones would be added below them and the
        // positions would no longer match m_Pairs.
        foreach (var row in m_WUScrollObjectList)
            row.Destroy();
        m_WUScrollObjectList.Clear();
        // The index and token are new variables on each pass, so the click handler below keeps
        // those of its own row.
        foreach (var (index, token) in m_Pairs.Index())
        {
            var row = m_RowTemplate.Clone(m_Content);
            row.SetActive(true);
            SetRowText(row, "Text1", $"({index}/{m_Pairs.Count - 1}) {FaceId(token)}");
            SetRowText(row, "Text2", $"{token}");
            row.Get<QRWCommonButton>()
                .SetOnClick(() =>
                {
                    m_Index = index;
                    UpdateText();
                    Util.Tr(token);
                });
            m_WUScrollObjectList.Add(row);
        }
        Util.Tr($"content height : {m_Content.Size.Y}");
        // A CLOSE left over from an earlier run would otherwise end MainStep's loop before its
        // first pass.
        m_MainExec = MainExec.NONE;
    }

    static void SetRowText(Node row, string name, string text)
    {
        // Searches at any depth and writes to all texts of that name, so it does not depend on how
        // the button nests its labels.
        foreach (var label in row.AllBelow<Text>().Where(label => label.Node.Name == name))
            label.Value = text;
    }

    IEnumerator MainStep()
    {
        InitMain();
        UpdateText();
        int count = m_Pairs.Count;
        while (m_MainExec != MainExec.CLOSE)
        {
            int step = m_MainExec switch
            {
                MainExec.PLUS => 1,
                MainExec.PLUS10 => 10,
                MainExec.MINUS => -1,
                MainExec.MINUS10 => -10,
                _ => 0,
            };
            if (step != 0 && count > 0)
            {
                m_Index = Wrap(m_Index, step, count);
                UpdateText();
                // Maps the first entry to 1 and the last to 0: with 11 entries, index 5 gives 0.5.
                // A single entry takes 1, which avoids dividing by zero.
                m_Scroll.VerticalPosition = count > 1 ? 1 - m_Index / (float)(count - 1) : 1;
            }
            else if (m_MainExec == MainExec.BGCOLOR)
            {
                b_BgColor = !b_BgColor;
                UpdateBgColor();
            }
            // Clearing the request makes one press count once; a held button has to set it again
            // for the next step.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    void UpdateText()
    {
        if (m_Pairs.Count == 0)
            return;
        string token = m_Pairs[m_Index];
        m_NumberText.Value = $"({m_Index}/{m_Pairs.Count - 1}) {FaceId(token)}";
        m_NumberTextName.Value = $"{token}";
        string address = $"wu_{FaceId(token)}";
        Util.Tr(address);
        // The default picture is loaded once and kept. It replaces the previous face before the
        // new one is requested, so that an old face does not stand under a new name.
        defalultTexture ??= Util.LoadDefaultSprite().Texture;
        m_MiniWUCanvas.Texture = defalultTexture;
        LoadAddressableTexture(m_SvrAssetMgr, m_MiniWUCanvas, address);
        foreach (var (index, row) in m_WUScrollObjectList.Index())
        foreach (var face in row.AllBelow<Shape>())
            face.Color = index == m_Index ? Selected : Color.White;
    }

    void UpdateBgColor() => ShowBackdrop(m_AllObj.Get("BgColorButton"), m_BgImage, b_BgColor);
}
