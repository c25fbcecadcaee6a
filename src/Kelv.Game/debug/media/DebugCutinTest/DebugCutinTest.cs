/*
 * Steps through a list of cut-in pictures taken from the story exchange table. InitMain fills
 * m_Pairs with tokens whose addresses stay in dict, and MainStep then handles one command a frame:
 * moving m_Index by a step, jumping to a family or switching the backdrop. UpdateText shows the
 * entry at m_Index and loads its picture, so it has to follow each change of the index. Buttons
 * only set m_MainExec.
 */
namespace KelvApp;

/// <summary>Steps through the mini-still cut-ins that story scripts can name, on black or white.</summary>
public sealed partial class DebugCutinTest : DebugViewer
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        PLUS,
        PLUS10,
        PLUS50,
        MINUS,
        MINUS10,
        MINUS50,
        BGCOLOR,
        MSEVITEM,
        MSEVCUTIN,
        MSWU,
    }

    const string MiniStillTokens = "ミニスチルID";

    CutinBg m_CutinBg;
    Camera m_BgImage;
    Node m_AllObj;
    Text m_NumberText,
        m_NumberTextName;
    /// <summary>
    /// Maps a token to its picture address; m_Pairs holds the tokens to show, in this order.
    /// </summary>
    OrderedDictionary<string, string> dict = [];
    string m_MsCs = "";
    /// <summary>
    /// Address fragments that tell the three jump families apart; InitMain reads them by index, so
    /// their order matters.
    /// </summary>
    readonly string[] m_CutNames = ["ms_ev_item_", "ms_ev_cutin", "ms_wu_cutin_"];
    List<string> m_Pairs = [];
    /// <summary>
    /// The first listed token of each family, or null when the list has none.
    /// </summary>
    string? m_MsEvItem,
        m_MsEvCutin,
        m_MsWu;
    int m_Index;
    bool b_BgColor = true;
    MainExec m_MainExec;

    protected override void Bind()
    {
        m_CutinBg = new CutinBg(Get("CutinBg"), m_BaseDepth);
        m_BgImage = m_CutinBg.m_Camera;
        m_AllObj = Get("UICanvas/All");
        m_NumberText = m_AllObj.Get<Text>("Number/Text");
        m_NumberTextName = m_AllObj.Get<Text>("Number/Text_Name");
    }

    public override IEnumerator Drive() => MainStep();

    void InitMain()
    {
        BindPanel(m_AllObj);
        m_AllObj.Get<QRWCommonButton>("BgColorButton").SetOnClick(() => m_MainExec = MainExec.BGCOLOR);
        m_AllObj.Get<QRWCommonButton>("MsEvItemButton").SetOnClick(() => m_MainExec = MainExec.MSEVITEM);
        m_AllObj.Get<QRWCommonButton>("MsEvCutinButton").SetOnClick(() => m_MainExec = MainExec.MSEVCUTIN);
        m_AllObj.Get<QRWCommonButton>("MsWuButton").SetOnClick(() => m_MainExec = MainExec.MSWU);
        m_AllObj.Get<QRWCommonButton>("BackButton").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        BindHolds(
            m_AllObj.Get("Number"),
            exec => m_MainExec = exec,
            ("Plus", MainExec.PLUS),
            ("Plus10", MainExec.PLUS10),
            ("Plus50", MainExec.PLUS50),
            ("Minus", MainExec.MINUS),
            ("Minus10", MainExec.MINUS10),
            ("Minus50", MainExec.MINUS50)
        );

        (m_Index, b_BgColor, m_MsCs) = (0, true, "ms/cs_cutin_");
        // A table without this key gives an empty list; the viewer still opens, and only the
        // backdrop and close commands then have an effect.
        dict = m_MasterData.mStoryExchangeData.exchangeDict_Type_.Find(MiniStillTokens) ?? [];
        m_Pairs = [];
        foreach (var (token, address) in dict)
        {
            // Addresses with this fragment are left out, so m_Pairs can be shorter than dict.
            if (address.Contains(m_MsCs))
                continue;
            m_Pairs.Add(token);
            Util.Tr($"{address}");
        }
        // Keeps the token rather than its index; MainStep looks the index up when it jumps.
        string? First(string fragment) => m_Pairs.Find(token => dict[token].Contains(fragment));
        (m_MsEvItem, m_MsEvCutin, m_MsWu) = (First(m_CutNames[0]), First(m_CutNames[1]), First(m_CutNames[2]));
        Util.Tr($"m_MsEvItem = {m_MsEvItem}");
        Util.Tr($"m_MsEvCutin = {m_MsEvCutin}");
        Util.Tr($"m_MsWu = {m_MsWu}");
        UpdateText();
        UpdateBgColor();
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        // The list does not change after InitMain, so one count serves the whole loop.
        int count = m_Pairs.Count;
        while (m_MainExec != MainExec.CLOSE)
        {
            int step = m_MainExec switch
            {
                MainExec.PLUS => 1,
                MainExec.PLUS10 => 10,
                MainExec.PLUS50 => 50,
                MainExec.MINUS => -1,
                MainExec.MINUS10 => -10,
                MainExec.MINUS50 => -50,
                _ => 0,
            };
            string? jump = m_MainExec switch
            {
                MainExec.MSEVITEM => m_MsEvItem,
                MainExec.MSEVCUTIN => m_MsEvCutin,
                MainExec.MSWU => m_MsWu,
                _ => null,
            };
            if (step != 0 && count > 0)
            {
                // UpdateText uses the result as an index without a check, so it has to lie between
                // 0 and count - 1.
                m_Index = Wrap(m_Index, step, count);
                UpdateText();
            }
            else if (jump is not null)
            {
                // A family with no picture in the list has nowhere to go, and the jump does nothing.
                m_Index = m_Pairs.IndexOf(jump);
                UpdateText();
            }
            else if (m_MainExec == MainExec.BGCOLOR)
            {
                b_BgColor = !b_BgColor;
                UpdateBgColor();
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    void UpdateText()
    {
        if (m_Pairs.Count == 0)
            return;
        string token = m_Pairs[m_Index];
        // Both numbers count from zero: the first of 40 entries reads (0/39).
        m_NumberText.Value = $"({m_Index}/{m_Pairs.Count - 1}) {dict[token]}";
        m_NumberTextName.Value = $"{token}";
        // A picture still loading for an earlier entry is never shown.
        m_Reserve.RemoveAll();
        m_CutinBg.Clear();
        m_CutinBg.LoadCutin(m_SvrAssetMgr, m_Reserve, dict[token]);
    }

    void UpdateBgColor() => ShowBackdrop(m_AllObj.Get("BgColorButton"), m_BgImage, b_BgColor);
}
