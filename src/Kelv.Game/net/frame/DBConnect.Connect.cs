using System.Globalization;

namespace KelvApp;

public sealed partial class DBConnect
{
    const float RetrySeconds = 0.2f;

    // Kept out of the traces: the proofs, the session id (alone it takes over a session) and a secret key.
    static readonly HashSet<string> Credentials =
    [
        "hash",
        "password",
        "facebookAccessToken",
        "twitterAuthToken",
        "twitterAuthTokenSecret",
        "validation",
        "sid",
        "twitterApiSecretKey",
    ];

    // A reply of unbounded length would be read whole into memory; none of the game's comes near this.
    static readonly HttpLimits ReplyLimits = new(MostBytes: 8 << 20);

    static readonly int[] GachaCommands =
    [
        Prot.Run_Gacha.m_Prot,
        Prot.Get_GachaHistoties.m_Prot,
        Prot.Get_GachaGoodsList.m_Prot,
        Prot.Run_SelectGacha.m_Prot,
        Prot.Use_CeilingPoint.m_Prot,
    ];

    static bool Tracing => DebugFlag.Value(DebugFlag.Type.CONNECT_TRACE);

    public string CreateCommonURL(ProtCode prot)
    {
        m_LastProtCode = prot;
        return $"{ConstData.apiServer}start.php?prot={prot.m_Prot}";
    }

    public string CreateLoginURL(ProtCode prot) => CreateCommonURL(prot);

    /// <summary>
    /// Posts a body with the common keys and reads the reply. A reply that is none of the server's leaves for the
    /// title from here, and so does maintenance when <paramref name="autoMaintenance"/> is set.
    /// </summary>
    public IEnumerator Connect(string url, JSON2Object? json, int retey_cnt, bool autoMaintenance)
    {
        m_Status = Status.CONNECT;
        commonConnect.Init();
        byte[] request = Serialize(url, json ?? Body(("dummy", 0)));

        JSON2Object? reply = null;
        float arrival = 0;
        for (int attempt = 1; m_Status is Status.CONNECT or Status.CANCEL; attempt++)
        {
            // A reply of megabytes takes longer to read than a frame lasts, so it is read beside the game thread and
            // handed over between frames, as downloads are, with the time at which it had come.
            using var call = App.Host.Http.Post(url, request, Parse, limits: ReplyLimits);
            while (!call.IsDone)
            {
                if (m_Status == Status.CANCEL)
                {
                    m_Status = Status.FAILED;
                    yield break;
                }
                yield return null;
            }

            if (call.Error is not { } error)
            {
                (reply, arrival) = (call.Result, (float)call.Arrival.TotalSeconds);
                m_Status = Status.SUCCESSED;
                break;
            }
            Util.Err(error);
            if (attempt < retey_cnt)
                yield return Wait.Seconds(RetrySeconds);
            else
                Fail(error);
        }

        if (Root.Get() is { AllConnectError: true })
            Fail("デバッグ機能による通信エラー");
        if (m_Status != Status.SUCCESSED)
            yield break;

        var scene = SceneBase.m_CurrentScene;
        bool isUnderstood = ReadReply(reply, arrival);
        if (!isUnderstood)
        {
            Fail("The reply cannot be read");
            bool isGacha = m_LastProtCode != null && GachaCommands.Contains(m_LastProtCode.m_Prot);
            yield return isGacha ? scene?.ConnectGachaErrorDialogStep() : scene?.ConnectErrorDialogStep();
        }
        else if (autoMaintenance && m_ResultCode == ResultCode.Maintenance)
        {
            yield return scene?.ConnectErrorDialogStep(this);
        }
    }

    void Fail(string error)
    {
        m_Status = Status.FAILED;
        m_Error = error;
    }

    byte[] Serialize(string url, JSON2Object body)
    {
        body.putString("cid", m_Cid.ToString(CultureInfo.InvariantCulture));
        body.putInt("pl", PLATFORM);
        body.putString("sid", m_Sid);
        body.putString("tid", m_Tid);

        long start = Util.CurrentTimeSeconds();
        string text = body.ToString();
        long seconds = Util.CurrentTimeSeconds() - start;
        Root.Get()?.CONNECT_TIME = seconds;
        if (Tracing)
        {
            Util.Tr($"url  : {url} ({m_LastProtCode?.m_Name})time={seconds}");
            Util.Tr($"post : {Masked(body)}");
        }
        return Util.UTF8ToBytes(text);
    }

    /// <summary>Null for a reply that is not the server's.</summary>
    static JSON2Object? Parse(byte[] bytes) => JSON2Parser.parseEscapedObject(Util.BytesToUTF8(bytes));

    /// <summary>
    /// Takes in the fields that every reply may carry. False when there is no result code to go by.
    /// </summary>
    /// <param name="arrival">The real-time clock when the reply's bytes had all come, before they were parsed.</param>
    bool ReadReply(JSON2Object? parsed, float arrival)
    {
        var reply = m_ResponseJson = parsed ?? new JSON2Object();
        // A code that is not a number is no answer of the server's: it fails like a missing one rather than pass as OK.
        if (!int.TryParse(reply.getString("code"), CultureInfo.InvariantCulture, out int code))
            return false;

        m_ResultCode = reply.getInt("service", 1) == 0 ? ResultCode.Maintenance : code;
        if (code != ResultCode.OK)
            m_Error = reply.getString("message");
        commonConnect.SetCommonData(reply);
        m_Tid = reply.getString("tid");
        m_Cid++;

        if (reply.has("purchase"))
            TemporaryData.Get().IsPurchaseMaintenance = reply.getInt("purchase") == 0;
        if (reply.has("subGem"))
            TemporaryData.Get().IsSubGemMaintenance = reply.getInt("subGem") == 0;
        if (reply.has("receiptLogic"))
            TemporaryData.Get().IsPurchaseProcFlag = reply.getInt("receiptLogic") == 1;
        if (reply.has("svrtm"))
        {
            Util.UpdateSvrTime(reply.getLong("svrtm"), arrival);
            if (reply.has("lctm"))
                Util.UpdateLocalTime(reply.getLong("lctm"));
        }
        if (Tracing)
            Util.Tr($"response : {Masked(reply)}");
        Root.Get()?.SUBSC_STATE_ =
            reply.getInt("subscription", 1) == 1 ? Root.SUBSC_STATE.START : Root.SUBSC_STATE.NONE;
        return true;
    }

    static JSON2Object Masked(JSON2Object message)
    {
        var masked = new JSON2Object();
        foreach (var (key, node) in message.nodes)
            masked.nodes[key] = Credentials.Contains(key) ? JSON2Node.Of("***") : node;
        return masked;
    }
}
