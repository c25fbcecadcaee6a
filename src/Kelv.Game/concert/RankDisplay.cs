namespace KelvApp;

/// <summary>
/// The total rank of a result as it lands: its skeleton and its sparks, and the glowing loop that replaces the SSS
/// stamp. Everything it makes is destroyed together when the page goes.
/// </summary>
public sealed class RankDisplay(Node templates, Node parent)
{
    public Skeleton? m_RankSpine { get; private set; }
    readonly List<Node> m_RankSpineObj = [];
    readonly List<Node> m_Effects = [];

    /// <summary>The stamp of a rank, the loop copy kept unseen for SSS.</summary>
    public (Node Intro, Node? Loop) MakeRank(int rank)
    {
        Node? loop = null;
        if (rank >= ScoreRank.SSS)
        {
            loop = Record(ResultStage.Instantiate(templates, "RankSSSLoop", parent));
            loop.SetActive(false);
            m_RankSpine = loop.Get<Skeleton>();
        }
        var intro = Record(
            ResultStage.Instantiate(templates, $"Rank{Math.Clamp(rank, ScoreRank.C, ScoreRank.SSS)}", parent)
        );
        if (loop is null)
            m_RankSpine = intro.Get<Skeleton>();
        return (intro, loop);
    }

    /// <summary>The sparks of a rank: B for B and A, S for S and SS, SSS for SSS, none for C.</summary>
    public void AddEffect(string name) => m_Effects.Add(ResultStage.Instantiate(templates, name, parent));

    /// <summary>The light behind a part that ranked exactly S.</summary>
    public void MarkPart(Node rankImage) => Record(ResultStage.Instantiate(templates, "StyleRank", rankImage));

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

    public void StopEffects()
    {
        foreach (var effect in m_Effects)
            if (effect.Exists())
                effect.Get<Skeleton>().TimeScale = 0;
    }

    public void RemoveRankObj()
    {
        m_RankSpine = null;
        foreach (var node in m_RankSpineObj.Concat(m_Effects))
            node.Destroy();
        m_RankSpineObj.Clear();
        m_Effects.Clear();
    }

    Node Record(Node node)
    {
        m_RankSpineObj.Add(node);
        return node;
    }
}
