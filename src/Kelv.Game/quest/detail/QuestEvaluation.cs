using System.Globalization;

namespace KelvApp;

/// <summary>One line of a high-score evaluation: label, value, unit, gauge, rank and bonus factor.</summary>
public class QuestEvaluation
{
    public readonly Text? m_Text;
    public readonly Text m_Bonus;
    public readonly Text? m_Unit;
    public readonly Image? m_Gauge;
    public readonly ImageControl m_Rank;

    public QuestEvaluation(Node line, string label)
    {
        m_Text = line.Find<Text>("Num") ?? line.Find<Text>("Text/StatusText");
        m_Bonus = line.Get<Text>("Bonus");
        m_Unit = line.Find<Text>("Unit");
        m_Gauge = line.Find<Image>("GaugeFrame/Gauge");
        m_Rank = line.Get<ImageControl>("Rank");
        line.Get<Text>("Label/Text").SetScaledText(label);
        m_Unit?.Node.SetActive(false);
    }

    public void SetText(string text, bool scales)
    {
        if (m_Text is null)
            return;
        if (scales)
            m_Text.SetScaledText(text);
        else
            m_Text.Value = text;
    }

    public void SetUnit(string text)
    {
        if (m_Unit is null)
            return;
        m_Unit.Value = text;
        if (text != "")
            m_Unit.Node.SetActive(true);
    }

    public void SetGauge(float rate)
    {
        if (m_Gauge is not null)
            m_Gauge.FillAmount = Math.Clamp(rate, 0, 1);
    }

    public void SetRank(int rank)
    {
        if (rank >= 0 && rank < m_Rank.GetMaxIndex())
            m_Rank.Change(rank);
    }

    /// <summary>A negative bonus shows nothing; any other is cut, not rounded, to three decimals.</summary>
    public void SetBonus(float bonus)
    {
        if (bonus < 0)
        {
            m_Bonus.Value = "";
            return;
        }
        // Through decimal, so that a float such as 1.2349 is not cut to 1.233 by its binary error.
        decimal cut = Math.Floor((decimal)bonus * 1000) / 1000;
        m_Bonus.Value = string.Format(
            CultureInfo.InvariantCulture,
            MasterData.Get().mUtility.coefficient,
            cut.ToString("0.000", CultureInfo.InvariantCulture)
        );
    }

    public Node? GetRankTf() => m_Rank.Node;
}

/// <summary>An evaluation line that also shows a style.</summary>
public sealed class QuestStyleEvaluation : QuestEvaluation
{
    public readonly ImageControl m_Style;

    public QuestStyleEvaluation(Node line, string label)
        : base(line, label) => m_Style = line.Get<ImageControl>("Style");

    public void SetStyle(int style) => m_Style.Change(style);
}
