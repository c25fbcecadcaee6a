namespace KelvApp;

/// <summary>The two requests that frame a link to any service: the transaction key before, and the link itself.</summary>
static class LinkExchange
{
    public static IEnumerator RequestKey(int linkType) => DBConnect.Get().GenerateLinkKey(new() { type = linkType });

    public static DBConnect.GenerateLinkKeyReceive KeyReply => new(DBConnect.Get().m_ResponseJson);

    /// <param name="whenIncomplete">What it means for this request not to have completed.</param>
    public static LinkResult LastResult(LinkResult whenIncomplete) =>
        !DBConnect.Get().IsCompleted ? whenIncomplete
        : DBConnect.Get().m_ResponseJson.getInt("result") != 0 ? LinkResult.UNKNOWN_ERROR
        : LinkResult.SUCCEEDED;
}
