/*
 * Turns a quest's finish reply into totals and lists of rewards. LoadDB reads the plain numbers by
 * key, then takes each bonus, lets ListOf choose the list by its reason and fills that list with
 * what Entries yields. The mission, fan and high score fields are not read there and keep their
 * defaults until other code sets them.
 */
namespace KelvApp;

/// <summary>One thing a quest gave: money, gems or a number of one item.</summary>
public sealed class QuestRewardItem
{
    /// <summary>
    /// The factories fill one kind and leave the rest at 0, so the field that is not 0 tells what
    /// the entry is. The Add methods do not check the kind; the caller must pick the one that fits.
    /// </summary>
    public int m_Money;
    public int m_Dia;
    public int m_ItemID;
    public int m_ItemNum;

    public static QuestRewardItem CreateDia(int dia) => new() { m_Dia = dia };

    public static QuestRewardItem CreateMoney(int money) => new() { m_Money = money };

    public static QuestRewardItem CreateItem(int itemId, int count) => new() { m_ItemID = itemId, m_ItemNum = count };

    public void AddMoney(int money) => m_Money += money;

    public void AddDia(int dia) => m_Dia += dia;

    public void AddItem(int count) => m_ItemNum += count;
}

/// <summary>What a finished quest gave, as its finish reply told.</summary>
public sealed class QuestReward
{
    public int m_PrevMission;
    public int m_ClearMission;
    public int m_PlayerExp;
    public int m_Money;
    public int m_CardExp;
    public int m_CardTrust;
    public int m_BgmExp;
    public int m_Fan;
    public int m_AddFan;
    public readonly List<QuestRewardItem> m_FirstReward = [];
    public readonly List<QuestRewardItem> m_Rank1Reward = [];
    public readonly List<QuestRewardItem> m_Rank2Reward = [];
    public readonly List<QuestRewardItem> m_Rank3Reward = [];
    public readonly List<QuestRewardItem> m_BossReward = [];
    public readonly List<QuestRewardItem> m_Drop = [];
    public readonly List<QuestRewardItem> m_EventTicket = [];
    public readonly List<QuestRewardItem> m_CampaignTicket = [];
    public readonly List<QuestRewardItem> m_EventPoint = [];
    public readonly List<QuestRewardItem> m_DropCampaign = [];
    public readonly List<int> m_EventReward = [];
    /// <summary>
    /// Can be replaced as a whole, unlike the lists above, which can only be filled.
    /// </summary>
    public List<int> m_HighScoreDaily = [];
    public int m_EvtPtUpCard;
    public int m_EvtPtUpBoss;

    // The share of each gain that passive boosts added.
    public int m_InfPlayerExp;
    public int m_InfMoney;
    public int m_InfCardExp;
    public int m_InfCardTrust;
    public int m_InfBgmExp;

    /// <summary>
    /// Call it once for each object: the numbers are overwritten, but the lists are appended to, so
    /// a second call would double their entries.
    /// </summary>
    public void LoadDB(JSON2Object reply)
    {
        m_PlayerExp = reply.getInt("addexp");
        m_Money = reply.getInt("rwdmny");
        m_CardExp = reply.getInt("cdaddexp");
        m_CardTrust = reply.getInt("cdaddtexp");
        m_BgmExp = reply.getInt("rwdbgmexp");
        // While the tutorial seals passive boosts, these shares stay 0, whatever the reply holds.
        if (!Tutorial.SealPassiveExpUp)
        {
            m_InfPlayerExp = reply.getInt("infexp");
            m_InfMoney = reply.getInt("infrwdmny");
            m_InfCardExp = reply.getInt("cdinfexp");
            m_InfCardTrust = reply.getInt("cdinftexp");
            m_InfBgmExp = reply.getInt("infrwdbgmexp");
        }
        if (reply.getJSON2Array("bonuses") is { } bonuses)
        {
            for (int i = 0; i < bonuses.size(); i++)
            {
                // A bonus that is no object, or whose reason has no list, is skipped without
                // stopping the rest. Several bonuses with the same reason gather in one list, in
                // the order of the reply.
                if (bonuses.getJSON2Object(i) is { } bonus && ListOf(bonus.getInt("reason")) is { } list)
                    list.AddRange(Entries(bonus));
            }
        }
        if (reply.getJSON2Array("evtptrwdids") is { } ids)
        {
            for (int i = 0; i < ids.size(); i++)
                m_EventReward.Add(ids.getInt(i));
        }
        // Without this object both event point boosts stay 0.
        if (reply.getJSON2Object("evtptup") is { } boost)
        {
            m_EvtPtUpCard = boost.getInt("card");
            m_EvtPtUpBoss = boost.getInt("boss");
        }
    }

    /// <summary>
    /// Returns the reward's own list and not a copy, so what the caller adds lands in the reward. A
    /// new reason needs a case here, or its bonuses are dropped.
    /// </summary>
    List<QuestRewardItem>? ListOf(int reason) =>
        reason switch
        {
            QuestRewardReason.DROP => m_Drop,
            QuestRewardReason.FIRST => m_FirstReward,
            QuestRewardReason.BOSS => m_BossReward,
            QuestRewardReason.MISSION_1 => m_Rank1Reward,
            QuestRewardReason.MISSION_2 => m_Rank2Reward,
            QuestRewardReason.MISSION_3 => m_Rank3Reward,
            QuestRewardReason.EVENT_TICKET => m_EventTicket,
            QuestRewardReason.EVENT_POINT => m_EventPoint,
            QuestRewardReason.DROP_CAMPAIGN => m_DropCampaign,
            QuestRewardReason.TICKET_CAMPAIGN => m_CampaignTicket,
            _ => null,
        };

    /// <summary>
    /// One bonus can yield several entries, gems first, then money, then items: 5 gems, no money
    /// and two items give three entries.
    /// </summary>
    static IEnumerable<QuestRewardItem> Entries(JSON2Object bonus)
    {
        // An amount of 0 or less yields no entry.
        if (bonus.getInt("fgem") > 0)
            yield return QuestRewardItem.CreateDia(bonus.getInt("fgem"));
        if (bonus.getInt("mny") > 0)
            yield return QuestRewardItem.CreateMoney(bonus.getInt("mny"));
        if (bonus.getJSON2Array("items") is not { } items)
            yield break;
        for (int i = 0; i < items.size(); i++)
        {
            // The quantity is not tested, so an item with quantity 0 still becomes an entry.
            if (items.getJSON2Object(i) is { } item)
                yield return QuestRewardItem.CreateItem(item.getInt("id"), item.getInt("qty"));
        }
    }
}
