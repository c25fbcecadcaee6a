/*
 * Fills the scroll lists of the viewer from the master data: backgrounds, mini characters, faces,
 * costumes and effects. Each Create method gathers its entries and hands Fill a callback that
 * writes a row's labels; Fill clones the rows and makes a click store a request with the chosen id
 * or index. The face and costume rows are also kept in lists, so that a selection can tint them
 * later.
 */
namespace KelvApp;

public sealed partial class DebugStoryChara
{
    /// <summary>
    /// Maps each word to its value as text, in table order. An unknown type gives an empty
    /// dictionary, so callers loop over nothing instead of meeting null.
    /// </summary>
    OrderedDictionary<string, string> Words(string type) =>
        m_MasterData.mStoryExchangeData.exchangeDict_Type_.Find(type) ?? [];

    void InitMain()
    {
        CreateBgScroll();
        CreateMCScroll();
        CreateWUScroll();
        CreateEffectScroll();
        m_MainExec = MainExec.NONE;
    }

    /// <summary>Empties a list and fills it with copies of its row template, each bound to a request.</summary>
    List<Node> Fill(
        Node list,
        string rowName,
        int count,
        Action<Node, int> write,
        MainExec exec,
        Func<int, int>? id = null
    )
    {
        // The loop below walks a copy of the children, so destroying rows cannot disturb it. The
        // row template lies beside this content node and survives the clearing.
        var content = list.Get("Viewport/Content");
        foreach (var old in content.Children.ToArray())
            old.Destroy();
        var template = list.Get(rowName);
        List<Node> rows = [];
        for (int i = 0; i < count; i++)
        {
            var row = template.Clone(content);
            row.SetActive(true);
            write(row, i);
            // Computed per row and captured by the callback; the loop variable itself is shared,
            // and every click would see its final value.
            int select = id?.Invoke(i) ?? i;
            row.Get<QRWCommonButton>().SetOnClick(() => (m_MainExec, m_SelectID) = (exec, select));
            rows.Add(row);
        }
        return rows;
    }

    void CreateBgScroll()
    {
        // The dictionary goes from word to id but a row starts from its id, so the label searches
        // by value and takes the first match. No match yields a null key, and the row reads 不明.
        var words = Words("背景ＩＤ");
        // A click passes the id from this list, not the row number.
        List<int> ids = [.. m_MasterData.mStoryTalkBackGroundConstData.constDataElems_.Keys];
        Fill(
            m_BgScrollBase.Get("BgListScroll"),
            "BgButton",
            ids.Count,
            (row, i) =>
                SetLabel(
                    row,
                    words.FirstOrDefault(pair => pair.Value == $"{ids[i]}").Key is { Length: > 0 } word ? word : "不明"
                ),
            MainExec.BG_SCROLL_SELECT,
            i => ids[i]
        );
    }

    /// <summary>
    /// Labels are read by index, so SpinePaths must not exceed the entries of m_SpinePath; a click
    /// passes that index.
    /// </summary>
    void CreateMCScroll() =>
        Fill(
            m_MCScrollBase.Get("MCListScroll"),
            "MCButton",
            SpinePaths,
            (row, i) => SetLabel(row, m_SpinePath[i]),
            MainExec.MC_SCROLL_SELECT
        );

    void CreateWUScroll()
    {
        // Entry i of m_WUList belongs to row i of m_WUScrollObjectList, and SelectFace indexes
        // both with one number, so they are rebuilt together. The costume lists below pair up
        // likewise.
        m_WUList.Clear();
        foreach (var (word, value) in Words("顔ＩＤ"))
        {
            Util.Tr($"{word}-{value}");
            m_WUList.Add(new(word, value));
        }
        m_WUScrollObjectList.Clear();
        m_WUScrollObjectList.AddRange(
            Fill(
                m_WUBase.Get("WUListScroll"),
                "WUButton",
                m_WUList.Count,
                (row, i) =>
                {
                    row.Get<Text>("Button/Text1").Value = m_WUList[i].def;
                    row.Get<Text>("Button/Text2").Value = "wu_" + m_WUList[i].conv;
                },
                MainExec.WU_SCROLL_SELECT
            )
        );
        m_CosList.Clear();
        foreach (var (word, value) in Words("服番号"))
        {
            Util.Tr($"{word}-{value}");
            m_CosList.Add(new(word, value));
        }
        m_CosScrollObjectList.Clear();
        m_CosScrollObjectList.AddRange(
            Fill(
                m_WUBase.Get("CosListScroll"),
                "CosButton",
                m_CosList.Count,
                (row, i) => SetLabel(row, m_CosList[i].def + "：" + m_CosList[i].conv),
                MainExec.COS_SCROLL_SELECT
            )
        );
        // Marks the first costume as the starting choice, unless the table is empty.
        if (m_CosScrollObjectList.Count > 0)
            Tint(m_CosScrollObjectList[0], Highlight);
    }

    void CreateEffectScroll()
    {
        m_EffectList.Clear();
        foreach (var effect in m_MasterData.mStoryEffectData.dict.Values)
        {
            Util.Tr($"{effect.file_name}");
            m_EffectList.Add(new(effect.file_name, effect.file_name));
        }
        var oneShot = Words("単発エフェクトＩＤ");
        var loop = Words("ループエフェクトＩＤ");
        Fill(
            m_EffectScrollBase.Get("EffectListScroll"),
            "EffectButton",
            m_EffectList.Count,
            (row, i) =>
            {
                string file = m_EffectList[i].def;
                Util.Tr($"{i}:{file}");
                // A one-shot name wins over a loop name, and a file in neither table gets an empty
                // first line. A key "単発エフェクト3" would read "E:3".
                string? shot = oneShot.FirstOrDefault(pair => pair.Value == file).Key;
                string? looped = loop.FirstOrDefault(pair => pair.Value == file).Key;
                row.Get<Text>("Button/Text1").Value = shot?.Replace("単発エフェクト", "E:")
                    ?? looped?.Replace("ループエフェクト", "LE:")
                    ?? "";
                row.Get<Text>("Button/Text2").Value = file;
            },
            MainExec.EFFECT_SCROLL_SELECT
        );
    }

    static void Tint(Node row, Color color)
    {
        foreach (var face in row.AllBelow<Shape>())
            face.Color = color;
    }
}
