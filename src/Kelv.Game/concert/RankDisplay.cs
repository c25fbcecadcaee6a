namespace KelvApp;

/// <summary>
/// The total rank of a result as it lands: its skeleton, the templates of its sparks, and the glowing loop that replaces
/// the SSS stamp. The stamps are destroyed together when the page goes.
/// </summary>
public sealed class RankDisplay
{
    readonly Node parent;

    /// <summary>The stamp of each rank, C first.</summary>
    public readonly Node[] r_RankSpine;
    public readonly Node r_RankSSSLoopSpine;
    public readonly Node r_StyleRankSpine;
    public readonly Node r_Rank_B_Effect;
    public readonly Node r_Rank_B_Effect_Small;
    public readonly Node r_Rank_S_Effect;
    public readonly Node r_Rank_S_Effect_Small;
    public readonly Node r_Rank_SSS_Effect;
    public readonly Node r_Rank_SSS_Effect_Small;

    public Skeleton? m_RankSpine { get; private set; }
    readonly List<Node> m_RankSpineObj = [];

    public RankDisplay(Node templates, Node parent)
    {
        this.parent = parent;
        r_RankSpine = [.. Enumerable.Range(ScoreRank.C, ScoreRank.SSS).Select(rank => templates.Get($"Rank{rank}"))];
        r_RankSSSLoopSpine = templates.Get("RankSSSLoop");
        r_StyleRankSpine = templates.Get("StyleRank");
        r_Rank_B_Effect = templates.Get("RankBEffect");
        r_Rank_B_Effect_Small = templates.Get("RankBEffectSmall");
        r_Rank_S_Effect = templates.Get("RankSEffect");
        r_Rank_S_Effect_Small = templates.Get("RankSEffectSmall");
        r_Rank_SSS_Effect = templates.Get("RankSSSEffect");
        r_Rank_SSS_Effect_Small = templates.Get("RankSSSEffectSmall");
    }

    /// <summary>The stamp of a rank, the loop copy kept unseen for SSS.</summary>
    public (Node Intro, Node? Loop) MakeRank(int rank)
    {
        Node? loop = null;
        if (rank >= ScoreRank.SSS)
        {
            loop = Record(ResultStage.Instantiate(r_RankSSSLoopSpine, parent));
            loop.SetActive(false);
            m_RankSpine = loop.Get<Skeleton>();
        }
        var intro = Record(
            ResultStage.Instantiate(r_RankSpine[Math.Clamp(rank, ScoreRank.C, ScoreRank.SSS) - 1], parent)
        );
        if (loop is null)
            m_RankSpine = intro.Get<Skeleton>();
        return (intro, loop);
    }

    /// <summary>The sparks of a rank, full-size or small: B for B and A, S for S and SS, SSS for SSS, none for C.</summary>
    public Node BEffect(bool small) => small ? r_Rank_B_Effect_Small : r_Rank_B_Effect;

    public Node SEffect(bool small) => small ? r_Rank_S_Effect_Small : r_Rank_S_Effect;

    public Node SSSEffect(bool small) => small ? r_Rank_SSS_Effect_Small : r_Rank_SSS_Effect;

    /// <summary>The light behind a part that ranked exactly S.</summary>
    public void MarkPart(Node rankImage) => Record(ResultStage.Instantiate(r_StyleRankSpine, rankImage));

    /// <summary>The rank follows its page's alpha as the page fades away.</summary>
    public IEnumerator FadeOutRank(CanvasGroup group)
    {
        while (m_RankSpine is { } spine && spine.Node.Exists() && group.Alpha > 0)
        {
            spine.Color = Color.White.WithAlpha(group.Alpha);
            yield return null;
        }
        if (m_RankSpine is { } last && last.Node.Exists())
            last.Color = Color.White.WithAlpha(0);
    }

    public void RemoveRankObj()
    {
        m_RankSpine = null;
        foreach (var node in m_RankSpineObj)
            node.Destroy();
        m_RankSpineObj.Clear();
    }

    Node Record(Node node)
    {
        m_RankSpineObj.Add(node);
        return node;
    }
}
