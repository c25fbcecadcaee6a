namespace KelvApp;

/// <summary>
/// Lists the stories of the story table by category, chapter, member, event or campaign, and plays the chosen one
/// with the story engine's debug switches on and without the server.
/// </summary>
public sealed partial class DebugStoryPlay : DebugViewer
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        MAIN,
        CHARA,
        CARD,
        EVENT,
        EXTRA,
        CAMPAIGN,
        WALKDATE,
        PLAY,
    }

    /// <summary>A category's button request, the routine that runs it, and what the menu traces when it ends.</summary>
    sealed record Category(MainExec Exec, Func<IEnumerator> Step, string End);

    Node m_CategoryLayer,
        m_OtherCategoryLayer,
        m_ScrollLayer,
        m_DialogObj,
        editListOne_LongName;
    Text m_DialogText;
    Texture defalultTexture;
    MainExec m_MainExec;

    /// <summary>Each category's level: true while it shows a group's stories. Characters and walk dates share one.</summary>
    bool m_isChapterSelected,
        m_isCharaSelected,
        m_isCardCharaSelected,
        m_isEventSelected,
        m_isCampaignSelected;

    /// <summary>Only the open category can be at its story level.</summary>
    bool IsStorySelected =>
        m_isChapterSelected || m_isCharaSelected || m_isCardCharaSelected || m_isEventSelected || m_isCampaignSelected;
    int m_StoryType;
    int m_ChapterID;
    int m_StoryID;

    protected override void Bind()
    {
        var canvas = Get("UICanvas");
        m_CategoryLayer = canvas.Get("CategoryLayer");
        m_OtherCategoryLayer = m_CategoryLayer.Get("OtherCategoryLayer");
        m_ScrollLayer = canvas.Get("ScrollLayer");
        m_DialogObj = canvas.Get("Dialog");
        m_DialogText = m_DialogObj.Get<Text>("Window/Text");
        editListOne_LongName = canvas.Get("editListOne_LongName");
        m_CategoryLayer.SetActive(true);
        m_ScrollLayer.SetActive(false);
        m_OtherCategoryLayer.SetActive(false);
        m_DialogObj.SetActive(false);
        defalultTexture = Util.LoadDefaultSprite().Texture;
    }

    public override IEnumerator Drive() => MainStep();

    /// <summary>The concert's values that a played story may leave behind, and the label each is traced with.</summary>
    static readonly (string Key, string Label)[] ConcertVariables =
    [
        ("代入・感想_評価", "コンサート：　代入・感想_評価："),
        ("代入・感想_ファン獲得率", "コンサート：　代入・感想_ファン獲得率："),
        ("代入・感想_人物", "コンサート：　代入・感想_人物："),
        ("代入・感想_完成度", "コンサート：　代入・感想_完成度："),
        ("代入・感想_曲", "コンサート：　代入・感想_曲："),
    ];

    Category[] Categories =>
        [
            new(MainExec.MAIN, MainStoryPlayStep, "メインストーリーStep終了"),
            new(MainExec.CHARA, CharaStoryPlayStep, "キャラクターストーリーStep終了"),
            new(MainExec.CARD, CardStoryPlayStep, "カードストーリーStep終了"),
            new(MainExec.EVENT, EventStoryPlayStep, "イベントストーリーStep終了"),
            new(MainExec.CAMPAIGN, Ex_CampaignStoryPlayStep, "その他：キャンペーンStep終了"),
            new(MainExec.WALKDATE, Ex_WALKDateStep, "その他：WALKデート Step終了"),
        ];

    IEnumerator MainStoryPlayStep() => CategoryStep(MainExec.MAIN, GetMainChapterScroll, "メイン再生終了");

    IEnumerator CharaStoryPlayStep() => CategoryStep(MainExec.CHARA, GetCharacterScroll, "キャラスト再生終了");

    IEnumerator CardStoryPlayStep() => CategoryStep(MainExec.CARD, GetCardCharacterScroll, "カードスト再生終了");

    IEnumerator EventStoryPlayStep() => CategoryStep(MainExec.EVENT, GetEventScroll, "イベスト再生終了");

    IEnumerator Ex_CampaignStoryPlayStep() =>
        CategoryStep(MainExec.CAMPAIGN, GetCampeignScroll, "キャンペーンスト再生終了");

    IEnumerator Ex_WALKDateStep() => CategoryStep(MainExec.WALKDATE, GetWALKCharacterScroll, "WALKデート再生終了");

    void InitMain()
    {
        (m_StoryID, m_StoryType, m_ChapterID) = (0, 0, 0);
        var canvas = Get("UICanvas");
        canvas
            .Get<QRWCommonButton>("CloseButton")
            .SetOnClick(() =>
            {
                Util.Tr("戻る");
                (m_MainExec, m_StoryType) = (MainExec.CLOSE, 0);
            });
        foreach (
            var (path, exec, trace) in new[]
            {
                ("MainStoryButton", MainExec.MAIN, "メインストーリー"),
                ("CharaStoryButton", MainExec.CHARA, "キャラストーリー"),
                ("CardStoryButton", MainExec.CARD, "カードストーリー"),
                ("EventStoryButton", MainExec.EVENT, "イベントストーリー"),
                ("ExtraStoryButton", MainExec.EXTRA, "その他"),
                ("OtherCategoryLayer/CampaignButton", MainExec.CAMPAIGN, "その他：キャンペーン"),
                ("OtherCategoryLayer/WALKDateButton", MainExec.WALKDATE, "その他：WALKデート"),
            }
        )
            m_CategoryLayer
                .Get<QRWCommonButton>(path)
                .SetOnClick(() =>
                {
                    Util.Tr(trace);
                    m_MainExec = exec;
                });
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        while (true)
        {
            var exec = m_MainExec;
            if (exec == MainExec.CLOSE)
            {
                if (!m_OtherCategoryLayer.ActiveSelf)
                    yield break;
                m_OtherCategoryLayer.SetActive(false);
            }
            else if (exec == MainExec.EXTRA)
                m_OtherCategoryLayer.SetActive(true);
            else if (Array.Find(Categories, category => category.Exec == exec) is { } category)
            {
                yield return category.Step();
                Util.Tr(category.End);
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>Shows a category's groups and then a group's stories, until its close goes back past the groups.</summary>
    /// <param name="builder">Fills the upper list; run again, it goes back to it from a group's stories.</param>
    IEnumerator CategoryStep(MainExec exec, Action builder, string playEnd)
    {
        m_ScrollLayer.SetActive(true);
        builder();
        while (true)
        {
            if (m_MainExec == MainExec.PLAY)
            {
                yield return PlayStory();
                Util.Tr(playEnd);
            }
            else if (m_MainExec == MainExec.CLOSE && !IsStorySelected)
            {
                m_ScrollLayer.SetActive(false);
                ReleaseEditScroll();
                yield break;
            }
            else if (m_MainExec == MainExec.CLOSE)
                builder();
            // While a category is open the buttons of the others do nothing.
            m_MainExec = exec;
            yield return null;
        }
    }

    /// <summary>Shows a message for one second.</summary>
    IEnumerator DialogStep(string text)
    {
        m_DialogObj.SetActive(true);
        m_DialogText.Value = text;
        yield return Wait.Seconds(1);
        m_DialogObj.SetActive(false);
    }

    IEnumerator PlayStory()
    {
        yield return DebugStoryRun.Play(this, m_StoryType, m_StoryID, isRecollection: false, variables =>
        {
            foreach (var (key, label) in ConcertVariables)
                if (variables.TryGetValue(key, out string? value))
                    Util.Tr(label + value);
        });
        m_CategoryLayer.SetActive(true);
        m_ScrollLayer.SetActive(true);
        m_MainExec = MainExec.NONE;
    }
}
