/*
 * Steps through the background rows of the mini-character talks and shows each one's three layers
 * with their addresses. InitMain copies the rows into m_Pairs and shows the first; MainStep then
 * reads one command a frame from m_MainExec, which the buttons set, and moves m_Index. UpdateText
 * redraws from m_Index, so it has to be called after each change of it.
 */
namespace KelvApp;

/// <summary>Steps through the layered backgrounds of the mini-character talks, layer addresses and all.</summary>
public sealed partial class DebugMiniCharaBg : DebugViewer
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        PLUS,
        PLUS10,
        MINUS,
        MINUS10,
    }

    SeparateBg m_SeparateBg;
    Node m_AllObj;
    Text m_SkyText,
        m_TopText,
        m_BotText,
        m_NumberText;
    /// <summary>
    /// Filled once by InitMain; m_Index points into this list and is not the row's id.
    /// </summary>
    List<(int Id, MStoryMCTalkBackGroundConstData.ConstDataElem Row)> m_Pairs = [];
    int m_Index;
    MainExec m_MainExec;

    protected override void Bind()
    {
        m_SeparateBg = new SeparateBg(Get("SeparateBg"), m_BaseDepth + 1);
        m_AllObj = Get("UICanvas/All");
        m_SkyText = m_AllObj.Get<Text>("Sky/Text");
        m_TopText = m_AllObj.Get<Text>("Top/Text");
        m_BotText = m_AllObj.Get<Text>("Bot/Text");
        m_NumberText = m_AllObj.Get<Text>("Number/Text");
    }

    public override IEnumerator Drive() => MainStep();

    void InitMain()
    {
        BindPanel(m_AllObj);
        m_AllObj.Get<QRWCommonButton>("BackButton").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        BindHolds(
            m_AllObj.Get("Number"),
            exec => m_MainExec = exec,
            ("Plus", MainExec.PLUS),
            ("Plus10", MainExec.PLUS10),
            ("Minus", MainExec.MINUS),
            ("Minus10", MainExec.MINUS10)
        );
        // Sorted by id, so that stepping follows the ids whatever order the table gives its rows
        // in.
        m_Pairs =
        [
            .. m_MasterData
                .mStoryMCTalkBackGroundConstData.constDataElems_.OrderBy(pair => pair.Key)
                .Select(pair => (pair.Key, pair.Value)),
        ];
        m_Index = 0;
        UpdateText();
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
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
            // An empty table leaves nothing to step through; the loop then only waits for CLOSE.
            if (step != 0 && count > 0)
            {
                // The result is used as an index without a check, so it has to lie between 0 and
                // count - 1.
                m_Index = Wrap(m_Index, step, count);
                UpdateText();
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    void UpdateText()
    {
        if (m_Pairs.Count == 0)
            return;
        var (id, row) = m_Pairs[m_Index];
        m_SkyText.Value = $"{row.sky_}";
        m_TopText.Value = $"{row.top_}";
        m_BotText.Value = $"{row.bot_}";
        m_NumberText.Value = $"({m_Index}/{m_Pairs.Count}) {id} : {row.name_}";
        // Loads still pending for an earlier row are dropped, so that its layers never show.
        m_Reserve.RemoveAll();
        // The layers on show are cleared before the three new loads are queued, so the old row's
        // are gone while the new ones load.
        m_SeparateBg.Clear();
        m_SeparateBg.LoadSky(m_SvrAssetMgr, m_Reserve, row.sky_);
        m_SeparateBg.LoadLiveTop(m_SvrAssetMgr, m_Reserve, row.top_);
        m_SeparateBg.LoadLiveBot(m_SvrAssetMgr, m_Reserve, row.bot_);
    }
}
