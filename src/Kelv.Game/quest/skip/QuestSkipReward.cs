namespace KelvApp;

/// <summary>The outcome of one ticket skip: what each play gave, and the player's rank before it.</summary>
public sealed class QuestSkipReward
{
    public int m_BeforePlayerLv;
    public int m_BeforePlayerExp;
    public readonly List<QuestReward> m_Reward = [];

    /// <summary>The player exp of all plays together, after the cap at the highest level; the result window writes it.</summary>
    public int m_TotalPlayerExp;
    public readonly List<int> m_EventReward = [];
    public int m_EvtPtUpCard;
    public int m_EvtPtUpBoss;
    public int m_CardExp;
    public int m_CardTrust;
    public int m_BgmExp;
    public int m_InfCardExp;
    public int m_InfCardTrust;
    public int m_InfBgmExp;

    /// <summary>Takes the rank before the skip, so it runs before the reply reaches the player model.</summary>
    public void Reset()
    {
        var user = UserData.Get();
        (m_BeforePlayerLv, m_BeforePlayerExp) = (user.playerLv, user.playerExp);
        m_Reward.Clear();
        m_EventReward.Clear();
        (m_EvtPtUpCard, m_EvtPtUpBoss, m_CardExp, m_CardTrust, m_BgmExp) = (0, 0, 0, 0, 0);
        (m_InfCardExp, m_InfCardTrust, m_InfBgmExp) = (0, 0, 0);
    }

    public void LoadDB(JSON2Object reply)
    {
        if (MasterData.Get().mMainQuestArea.Get(UserData.Get().m_SelectQuest) is not { } area)
            return;
        (m_CardExp, m_CardTrust, m_BgmExp) = (
            reply.getInt("cdaddexp"),
            reply.getInt("cdaddtexp"),
            reply.getInt("rwdbgmexp")
        );
        if (!Tutorial.SealPassiveExpUp)
            (m_InfCardExp, m_InfCardTrust, m_InfBgmExp) = (
                reply.getInt("cdinfexp"),
                reply.getInt("cdinftexp"),
                reply.getInt("infrwdbgmexp")
            );

        if (reply.getJSON2Array("skips") is { } skips)
        {
            for (int i = 0; i < skips.size(); i++)
            {
                if (skips.getJSON2Object(i) is not { } play)
                    continue;
                var reward = new QuestReward();
                reward.LoadDB(play);
                // An older server sends no exp of its own for a skipped play: it is the area's.
                if (Tutorial.SealPassiveExpUp)
                    (reward.m_PlayerExp, reward.m_CardExp, reward.m_CardTrust, reward.m_BgmExp) = (
                        area.player_exp,
                        area.card_exp,
                        area.card_trust_exp,
                        area.bgm_exp
                    );
                m_Reward.Add(reward);
            }
        }
        if (reply.getJSON2Array("evtptrwdids") is { } ids)
        {
            for (int i = 0; i < ids.size(); i++)
                m_EventReward.Add(ids.getInt(i));
        }
        if (reply.getJSON2Object("evtptup") is { } boost)
            (m_EvtPtUpCard, m_EvtPtUpBoss) = (boost.getInt("card"), boost.getInt("boss"));
    }
}
