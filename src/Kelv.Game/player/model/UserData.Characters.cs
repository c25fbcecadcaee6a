/*
 * Keeps one status record for each character met, created on demand by AddCharaStatus, and looks
 * up trust items by character. Look-ups for a character without a record give null or 0.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, CharaStatus> charaStatus { get; } = [];
    public Dictionary<int, List<TrustItem>> TrustItems = [];

    public void LoadCharaStatusListDB(JSON2Object reply)
    {
        foreach (var entry in reply.objects("commuList"))
            SetCharaComuPt(entry.getInt("crid"), entry.getInt("cmu"));
    }

    public void AddCharaStatus(int charaId, bool obtained)
    {
        // An existing record is left alone, its obtained flag included. An id missing from the
        // character table gets no record, which is why SetCharaComuPt must allow for null
        // afterwards.
        if (!charaStatus.ContainsKey(charaId) && Master.mChara.Get(charaId) is not null)
            charaStatus[charaId] = new CharaStatus(charaId, obtained);
    }

    public CharaStatus? GetCharaStartus(int charaId) => charaStatus.Find(charaId);

    public void SetCharaComuPt(int charaId, int points)
    {
        AddCharaStatus(charaId, obtained: true);
        GetCharaStartus(charaId)?.ComuPt = points;
    }

    public int GetCharaStartusTrustLv(int charaId) => GetCharaStartus(charaId)?.getTrustLv() ?? 0;

    public TrustItem? GetTrustItem(int charaId, int itemId) =>
        TrustItems.GetValueOrDefault(charaId)?.Find(item => item.id == itemId);

    /// <summary>
    /// Ownership plays no part: it lists the implemented characters of that birthplace, in id
    /// order.
    /// </summary>
    public List<MChara.One> GetHaveCharaBirthPlace(int birthPlaceId) =>
        [
            .. Master
                .mChara.GetBirthPlaceList(birthPlaceId)
                .Where(chara => chara.IsImplementation)
                .OrderBy(chara => chara.chara_id),
        ];
}
