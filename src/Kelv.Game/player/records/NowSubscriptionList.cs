namespace KelvApp;

/// <summary>The player's monthly passes. Only the most recently opened one decides what runs and what is left to use.</summary>
public sealed class NowSubscriptionList
{
    public enum CheckSubscriptionType
    {
        /// <summary>The monthly pass is bought and running.</summary>
        OPEN,

        /// <summary>The pass is in its benefit period.</summary>
        BEN,
    }

    public const int StaminaBenefit = 1;
    public const int GachaBenefit = 2;

    const int MonthlyPassGoodsId = 1;

    public readonly List<DBConnect.SubscriptionList> subscriptionList = [];

    DBConnect.SubscriptionList? Latest => subscriptionList.MaxBy(pass => pass.opndt);

    /// <summary>The later of two ends, where "no end" counts as none; with neither, a date long past.</summary>
    public static Date CompDate(Date nextBenefit, Date limit) =>
        new[] { nextBenefit, limit }.Where(date => !InvalidTimeCheck(date)).MaxBy(date => date.Tick())
        ?? Date.InJapan(0);

    public static bool InvalidTimeCheck(Date date) => Util.IsPermanentMeanDate(date);

    public void Init() => subscriptionList.Clear();

    /// <summary>Takes in the passes of a reply, which counts as a fetch even without them. A pass sent again replaces its older copy.</summary>
    public void SetSubscript(JSON2Object json)
    {
        if (json.has("subscriptionList"))
        {
            var passes = json.objects("subscriptionList").Select(pass => new DBConnect.SubscriptionList(pass)).ToList();
            // Appended twice, the stale first copy and its old use counts would decide every check.
            subscriptionList.RemoveAll(held =>
                passes.Exists(pass => pass.gdsid == held.gdsid && pass.opndt == held.opndt)
            );
            subscriptionList.AddRange(passes);
        }
        UserData.Get().m_SubscrLastUpdateDate = Util.JapaneseDate();
    }

    /// <summary>Fetches the passes anew.</summary>
    public IEnumerator Connect()
    {
        Init();
        var db = DBConnect.Get();
        yield return db.GetSubscriptionList();
        UserData.Get().m_SubscrLastUpdateDate = Util.JapaneseDate();
        if (!db.IsCompleted)
        {
            yield return SceneBase.m_CurrentScene?.ConnectErrorDialogStep(db);
            yield break;
        }
        SetSubscript(db.m_ResponseJson);
        UserData.Get().IsPastPaid |= subscriptionList.Count > 0;
    }

    public bool CheckSubscription(CheckSubscriptionType type) =>
        Latest is { } pass
        && (
            type == CheckSubscriptionType.OPEN
                ? pass.gdsid == MonthlyPassGoodsId && IsRunning(pass, pass.lmdt)
                : IsRunning(pass, pass.usinglmdt)
        );

    public bool CheckStamina() => CheckBenefits(StaminaBenefit);

    public bool Checkgacha() => CheckBenefits(GachaBenefit);

    /// <summary>Whether the benefits of a type have uses left, taken together.</summary>
    public bool CheckBenefits(int type)
    {
        // A loop: a sum over the benefits' tuples is code that the runtime compiles as the scout first opens.
        int usesLeft = 0;
        foreach (var benefit in Benefits(type))
            usesLeft = checked(usesLeft + benefit.UsesLeft);
        return usesLeft > 0;
    }

    /// <returns>The first benefit of a type with a use left, or -1.</returns>
    public int GetBenefitId(int type, out int goodsId)
    {
        int id = Benefits(type).FirstOrDefault(benefit => benefit.UsesLeft > 0, (Id: -1, UsesLeft: 0)).Id;
        goodsId = id < 0 ? 0 : Latest!.gdsid;
        return id;
    }

    public void AddItem(int goodsId, int benefitId, int count)
    {
        foreach (var benefit in subscriptionList.Where(pass => pass.gdsid == goodsId).SelectMany(pass => pass.bnfs))
            if (benefit.id == benefitId)
                benefit.AddCnt(count);
    }

    IEnumerable<(int Id, int UsesLeft)> Benefits(int type)
    {
        if (Latest is not { } pass || !IsRunning(pass, pass.usinglmdt))
            yield break;
        foreach (var benefit in pass.bnfs)
            if (
                MasterData.Get().mPaymentSubscriptionBenefit.Get(benefit.id) is { IsValid: true } row
                && row.type == type
            )
                yield return (benefit.id, row.count - benefit.cnt);
    }

    static bool IsRunning(DBConnect.SubscriptionList pass, long limit)
    {
        var now = Util.JapaneseDate();
        // Summed in 64 bits: a limit in the last hours of 32-bit time would wrap to 1901 and end a bought pass.
        return Date.InJapan(pass.opndt) <= now && now < CompDate(Date.InJapan(pass.nextmonbnfdt), Date.InJapan(limit));
    }
}
