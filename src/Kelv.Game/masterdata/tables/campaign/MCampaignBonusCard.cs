namespace KelvApp;

/// <summary>The cards and characters that give a bonus in a campaign's quests.</summary>
public sealed class MCampaignBonusCard(byte[]? bytes)
{
    public sealed class One(CsvRow row) : BonusCardOne(row)
    {
        public int campaign_id { get; } = row.Int("campaign_id");

        public bool IsValid => MasterData.Get().mCampaign?.GetCampaign(campaign_id)?.IsNowWithinLoginDate() ?? false;
    }

    public OrderedDictionary<int, List<One>> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToGroupMap(one => one.campaign_id);

    public static MCampaignBonusCard Create(byte[]? bytes) => new(bytes);

    public List<One> GetCharaList(int campaignId) => [.. ValidRows(campaignId).Where(one => one.chara_id > 0)];

    public List<One> GetCardList(int campaignId) => [.. ValidRows(campaignId).Where(one => one.card_id > 0)];

    public List<int> GetCardIDList(int campaignId) => [.. GetCardList(campaignId).Select(one => one.card_id)];

    public int GetCharaBonusValue(int campaignId, int charaId) =>
        GetCharaList(campaignId).Find(one => one.chara_id == charaId)?.bonus_rate ?? 0;

    public int GetCardBonusValue(int campaignId, int cardId, int limitOver) =>
        GetCardList(campaignId).Find(one => one.card_id == cardId)?.RateAt(limitOver) ?? 0;

    IEnumerable<One> ValidRows(int campaignId) => dict.Find(campaignId)?.Where(one => one.IsValid) ?? [];
}
