/*
 * Works out which campaign labels the local quest stages have and plays them in turn.
 * CreateCampaignUpdate has to come before other calls of UpdateCampaign, which hands the stored
 * check to the stage labels. PlayCampaignAnimation reads three parallel lists, where index i means
 * the same label in each.
 */
using static KelvApp.UserData;

namespace KelvApp;

public sealed partial class LocalQuestTop
{
    const float LabelTurnSeconds = 0.1f;
    /// <summary>
    /// One turn each for Start, Keep and End, the states that NextLabelState goes through.
    /// </summary>
    const int TurnsPerEntry = 3;

    readonly List<Animator> m_CampaignAnimator = [];
    readonly List<ImageControl> m_CampaignImageControl = [];
    List<List<int>> m_CampaignIndex = [];
    QuestCampaignObj.CheckUpdate? m_CampaignUpdate;
    Routine? m_CampaignRoutine;

    /// <summary>The label kinds that a stage has now, bit k for kind k.</summary>
    int StageKinds(MMainQuest.One stage)
    {
        int id = stage.stage_id;
        var session = m_Temporary;
        // The position in this array is the bit number, so reordering it changes the result.
        // Pickup and coin campaigns together give 1 + 4 = 5.
        bool[] kinds =
        [
            IsPickup(id),
            session.IsLiveDropCampaignPlus(QuestType.Local, id),
            session.IsLiveCoinCampaignRate(QuestType.Local, id),
            session.IsLiveLpCampaignRate(QuestType.Local, id),
            session.IsLiveExpCampaignRate(QuestType.Local, EXP_TYPE.NONE, id),
            stage.campaign_id >= 1 || session.IsLiveDropCampaignRate(QuestType.Local, DROPITEM_TYPE.NONE, id),
        ];
        return kinds.Select((has, kind) => has ? 1 << kind : 0).Sum();
    }

    void CreateCampaignUpdate()
    {
        // The check reads the stage list when it is called, not when it is made, so it follows
        // later changes to the list.
        m_CampaignUpdate = (type, dropType, expType) =>
            m_StageList.All(stage => QuestCampaignObj.IsLive(QuestType.Local, stage.stage_id, type, dropType, expType));
        UpdateCampaign();
    }

    void UpdateCampaign()
    {
        // Free play is offered while a pickup stage has at least one area not yet played today;
        // for other stages the area list is not even fetched.
        bool hasFree =
            IsPickup(m_SelectStage)
            && m_MasterData
                .mMainQuestArea.GetStageAreaList(m_SelectStage, m_IsPickupStage)
                .Exists(area => !m_UserData.IsPlayedPickupToday(area.quest_id));
        m_AreaStageNoLp.SetActive(hasFree);
        m_StageCampaignObj.Update(m_CampaignUpdate);
        m_AreaStageCampaignObj.Update(QuestType.Local, m_SelectStage);
    }

    /// <summary>Every entry of a stage's cycle slides in, stays and slides out, over three turns.</summary>
    IEnumerator PlayCampaignAnimation()
    {
        // Sized once at the start, so m_CampaignIndex must not grow while this runs. The loop has
        // no exit, so its routine has to be stopped from outside.
        var states = new AnimationState[m_CampaignIndex.Count];
        for (int total = 0; ; total++)
        {
            // Each animator must be past the end of its clip before the next turn, which keeps the
            // labels in step.
            yield return Wait.While(() => m_CampaignAnimator.Any(animator => animator.NormalizedTime <= 1));
            for (int i = 0; i < m_CampaignIndex.Count && i < m_CampaignAnimator.Count; i++)
            {
                var row = m_CampaignIndex[i];
                int length = TurnsPerEntry * row.Count;
                if (length == 0)
                    continue;
                // A row of kinds 2 and 5 has a length of 6: turns 0 to 2 show 2, turns 3 to 5 show
                // 5, and turn 6 starts over.
                int kind = row[total % length / TurnsPerEntry];
                if (kind == INVALID_INDEX_VALUE)
                    continue;
                m_CampaignImageControl[i].Change(kind);
                // Looks one turn ahead to see whether the label must leave now. In that row turn 2
                // finds 5 next and slides out. A row with one entry finds itself each time, so its
                // label stays in Keep.
                bool same = kind == row[(total + 1) % length / TurnsPerEntry];
                states[i] = NextLabelState(states[i], same);
                m_CampaignAnimator[i].Play(states[i].ToString());
            }
            yield return Wait.Seconds(LabelTurnSeconds);
        }
    }

    /// <summary>
    /// After Default or End a label has to slide in first, whatever comes next; the look-ahead
    /// counts from then on.
    /// </summary>
    public static AnimationState NextLabelState(AnimationState state, bool staysNext) =>
        state is AnimationState.Default or AnimationState.End ? AnimationState.Start
        : staysNext ? AnimationState.Keep
        : AnimationState.End;
}
