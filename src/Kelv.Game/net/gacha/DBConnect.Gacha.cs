/*
 * Builds the gacha requests: each routine passes a Prot command and its key and value pairs to
 * Send, and must be run to its end before the reply is read. The history takes one more step,
 * ReceiveGachaHistory, which turns reply JSON into gachaHistorys.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>
    /// Null until ReceiveGachaHistory has run, so check before reading.
    /// </summary>
    public List<GachaHistorys>? gachaHistorys { get; set; }

    public IEnumerator GetGachaGoodsList(int conv) => Send(Prot.Get_GachaGoodsList, ("conv", conv));

    /// <param name="SvrUnixTime">When the player chose the draw; the server takes it in 32 bits.</param>
    public IEnumerator RunGacha(int gachaGoodsID, long SvrUnixTime, int sbscgdsid, int bnfid, int cnt) =>
        Send(
            Prot.Run_Gacha,
            ("gachaGoodsID", gachaGoodsID),
            ("sbscgdsid", sbscgdsid),
            ("bnfid", bnfid),
            ("date", (int)SvrUnixTime),
            ("cnt", cnt)
        );

    public IEnumerator RunSelectGacha(int gachaGoodsID, int gachaDropIDs, long SvrUnixTime) =>
        Send(
            Prot.Run_SelectGacha,
            ("gachaGoodsID", gachaGoodsID),
            ("gachaDropID", gachaDropIDs),
            ("date", (int)SvrUnixTime)
        );

    public IEnumerator UseCeilingPoint(int gachaID, int gachaDropID) =>
        Send(Prot.Use_CeilingPoint, ("gachaID", gachaID), ("gachaDropID", gachaDropID));

    public IEnumerator RunItemGacha(int id, int cnt) => Send(Prot.Run_ItemGacha, ("gachaGroupID", id), ("cnt", cnt));

    /// <summary>
    /// With no members given, Send passes a null body on, not an empty object.
    /// </summary>
    public IEnumerator GetGachaHistorys() => Send(Prot.Get_GachaHistoties);

    /// <summary>
    /// Builds a new list on each call, so a reference taken earlier keeps the old rows.
    /// </summary>
    public void ReceiveGachaHistory(JSON2Object json) =>
        gachaHistorys = Read(json, "executedList", row => new GachaHistorys(row));
}
