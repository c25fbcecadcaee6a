namespace KelvApp;

/// <summary>What every card tool shares: the list of card images, the card in view and its art.</summary>
public abstract class DebugCardBrowser : DebugEntryTool
{
    protected DebugCardArt m_Art = null!;

    /// <summary>The name of the character layer in the screen's template.</summary>
    protected abstract string CharaLayer { get; }

    /// <summary>The entries are one per card image: the card id × 10 and the image digit.</summary>
    protected int CardId => m_CardList.Count > 0 ? m_CardList[m_CardIndex] / 10 : 0;

    protected MCard.One? CardRow => m_MasterData.mCard.Get(CardId);

    protected override void OnToolCreate(float depth)
    {
        base.OnToolCreate(depth);
        m_Art = new DebugCardArt(Get("UICanvas"), CharaLayer);
    }

    /// <summary>Loads the art of the entry in view laid out by <paramref name="rules"/>; false when it names no card.</summary>
    protected bool LoadArt(DebugCardArt.Rules rules)
    {
        if (CardRow is not { } card)
            return false;
        m_Art.Load(m_SvrAssetMgr, m_Reserve, card, m_CardList[m_CardIndex] % 10, m_DefaultSprite?.Texture, rules);
        return true;
    }
}
