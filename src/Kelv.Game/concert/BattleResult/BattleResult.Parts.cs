/*
 * Looks up the texts, icons, gauges and mission nodes of pages two and three and keeps them in
 * fields. BindPages reads PageTwo, PageThree, m_GetFanObj and m_MusicObj, so these must be set
 * before it runs. Its paths repeat the node names that Page2 and Page3 give in the template, and a
 * name changed there has to change here too.
 */
namespace KelvApp;

// The parts of the second and third pages that their counts and steps write, bound once when the screen is made.
public sealed partial class BattleResult
{
    Text m_GetMoneyText;
    Node m_GetMoneyBonusObj;
    Text m_GetMoneyBonusText;
    Node m_GetMoneyUpIcon;
    Text m_GetFanText;
    Node m_AddFanLabelObj;
    Text m_AddFanText;
    Text m_GetFanRateText;
    Text m_MusicNameText;
    Image m_MusicExpGauge;
    Text m_MusicExpText;
    Node m_MusicExpUpIcon;
    Node m_Mission1Spine;
    Node m_Mission2Spine;
    Node m_Mission3Spine;
    Text m_Mission1Text;
    Text m_Mission2Text;
    Text m_Mission3Text;
    Text m_ExpText;
    Node m_PlayerExpUpIcon;
    Text m_PlayerLvText;
    Text m_PlayerNextText;
    Image m_PlayerExpGauge;
    Text m_PlayerLvupText;

    /// <summary>
    /// Builds a new array from the three fields at each read, in mission order, so it holds nulls
    /// until BindPages has run.
    /// </summary>
    Node[] MissionSpines => [m_Mission1Spine, m_Mission2Spine, m_Mission3Spine];

    void BindPages()
    {
        var money = PageTwo.Get("Money");
        m_GetMoneyText = money.Get<Text>("TextGroup/Text");
        m_GetMoneyBonusObj = money.Get("TextGroup/Bonus");
        m_GetMoneyBonusText = money.Get<Text>("TextGroup/Bonus/Text");
        m_GetMoneyUpIcon = money.Get("UpIcon");
        // The paths below start at the node that directly holds Text, AddLabel and AddText, which
        // the template names GetFan/Window.
        var fan = m_GetFanObj;
        m_GetFanText = fan.Get<Text>("Text");
        m_AddFanLabelObj = fan.Get("AddLabel");
        m_AddFanText = fan.Get<Text>("AddText");
        m_GetFanRateText = PageTwo.Get<Text>("GetFanRate/Text");
        m_MusicNameText = m_MusicObj.Get<Text>("Text");
        m_MusicExpGauge = m_MusicObj.Get<Image>("ExpGauge/Bar");
        m_MusicExpText = m_MusicObj.Get<Text>("ExpText");
        m_MusicExpUpIcon = m_MusicObj.Get("UpIcon");
        var missions = PageTwo.Get("Mission");
        (m_Mission1Spine, m_Mission1Text) = BindMission(missions, 1);
        (m_Mission2Spine, m_Mission2Text) = BindMission(missions, 2);
        (m_Mission3Spine, m_Mission3Text) = BindMission(missions, 3);

        var player = PageThree.Get("Player");
        m_ExpText = player.Get<Text>("Exp/Text");
        m_PlayerExpUpIcon = player.Get("Exp/UpIcon");
        m_PlayerLvText = player.Get<Text>("PlayerLv/LvText");
        m_PlayerNextText = player.Get<Text>("PlayerLv/NextText");
        m_PlayerExpGauge = player.Get<Image>("PlayerLv/Bar");
        m_PlayerLvupText = player.Get<Text>("PlayerLv/LvupText");
    }
}
