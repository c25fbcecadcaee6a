namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>A campaign announced by the home reply, with its date as the server sends it.</summary>
    public sealed record CampaignList(int cmpid, int dt);

    /// <summary>A rate campaign. What its parameters mean depends on its type; it ends at a Unix time.</summary>
    public sealed record GeneralCampaignList(
        int type,
        int enddt,
        int rate,
        int param1,
        int param2,
        int param3,
        int param4,
        int param5
    )
    {
        public bool IsLimitCountLPDown => IsLPDown && param4 == 1;
        public bool IsFirstLPDown => IsLPDown && param4 == 2;
        public bool IsUnlimitCountLPDown => IsLPDown && param4 == 3;

        bool IsLPDown => type == (int)GENERALCAMPAIGN_TYPE.LPDOWN;
    }

    /// <summary>The plays at reduced cost that the server reports for a quest.</summary>
    public sealed class GeneralCampaignQuestList(int questID, int count)
    {
        public int questID = questID;
        public int count = count;
    }
}
