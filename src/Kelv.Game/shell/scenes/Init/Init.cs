/*
 * Runs as a single routine, CoroDrive, started by OnStart. It opens the store, starts the sounds
 * loading, reads the local data, gives the store its time, and then makes the server requests one
 * after another before it asks for MAIN. Most of the Get methods pair a DBConnect request with the
 * UserData method that takes in the answer, and leave the exchange to Fetch.
 */
namespace KelvApp;

/// <summary>The last stop before home: opens the store, preloads the common sounds and fetches the player's data.</summary>
public sealed partial class Init : SceneBase
{
    public IEnumerator TutorialDialogStep(ConstText.DialogText text) =>
        ShowDialog(se: null, text, dialog => dialog.SetActiveBackGround(false));

    protected override void OnStart() => StartRoutine(CoroDrive());

    /// <summary>
    /// The callbacks are set before RequestInitialize, so that a result can't arrive while there is
    /// nobody to receive it. Here they only log.
    /// </summary>
    static void IAPInitialize(IAPManager store)
    {
        var master = MasterData.Get();
        Util.Tr("##### IAPInitialize CALLED number of goods:" + master.mPayment.dict.Count);
        store.onIAPInitialized = succeeded => Util.Tr("##### IAP Manager onIAPInitialized. result:" + succeeded);
        store.onPurchased = (result, _) => Util.Tr("##### IAP Manager onPurchased. result:" + result);
        // Packs and passes come from separate tables, so a prefix before the id tells which kind a
        // product is. Without a subscription table, only the packs are offered.
        store.RequestInitialize([
            .. master.mPayment.dict.Values.Select(pack => new Product(
                IAPManager.ConsumablePrefix + pack.payment_id,
                ProductKind.Consumable,
                pack.product_id,
                pack.product_id_ios
            )),
            .. master
                .mPaymentSubscription?.GetList()
                .Select(pass => new Product(
                    IAPManager.SubscriptionPrefix + pass.id,
                    ProductKind.Subscription,
                    pass.product_id,
                    pass.product_id_ios
                ))
                ?? [],
        ]);
    }

    /// <summary>Gives the store time to deliver purchases that an earlier run left unfinished.</summary>
    static IEnumerator WaitForStore(IAPManager store)
    {
        long start = Util.CurrentTimeMillis();
        long Waited() => Util.CurrentTimeMillis() - start;

        // Waits for the minimum time even if the store is idle, then for as long as it is busy, up
        // to the maximum. With limits of 2 s and 10 s, say, a store ready after 1 s is left at 2
        // s, and one still busy at 10 s is given up with a log line.
        while (store.isInitializing() || store.isCheckProcessing() || Waited() < ConstData.IAPINIT_WAIT_TIME_MILLIS_MIN)
        {
            if (Waited() >= ConstData.IAPINIT_WAIT_TIME_MILLIS_MAX)
            {
                Util.Tr("IAP initial process not complete.");
                yield break;
            }
            yield return null;
        }
    }

    IEnumerator CoroDrive()
    {
        Root.Get().SetConnectingEffect(true);
        var store = Root.Get().Get<IAPManager>();
        // The status is OK only while the store initialises and delivers; it goes to NG once the
        // wait ends, even if that ended by running out of time.
        store.setSvrConnectStatus(IAPManager.SvrConnectStatus.OK);
        IAPInitialize(store);
        PreloadSounds();
        // Local data is read before the requests, whose answers go into the same UserData.
        UserData.Get().LoadLocalUserData();
        yield return WaitForStore(store);
        store.setSvrConnectStatus(IAPManager.SvrConnectStatus.NG);

        yield return GetHomeInfo();
        yield return GetAvatarList();
        // A sealed feature needs no list, so its request is left out.
        if (!Tutorial.SealMusicPurchase)
            yield return GetMusicList();
        if (!Tutorial.SealTradeMypageBg)
            yield return GetMypageBgList();
        yield return GetSkillItemList();
        yield return GetStoryList();
        yield return GetQuestList();
        // Comes last, so that the sounds have had the time of all the requests to load.
        yield return Sound.Get().LoadWait();
        RequestScene(Scene.MAIN);
    }

    /// <summary>
    /// The loader passed to Fetch is bound to the UserData current at the time of the call.
    /// </summary>
    public IEnumerator GetHomeInfo() => Fetch(DBConnect.Get().GetHomeInfo(), UserData.Get().LoadHomeInfoDB);

    public IEnumerator GetAvatarList() => Fetch(DBConnect.Get().GetAvatarList(), UserData.Get().LoadAvatarDB);

    public IEnumerator GetMusicList() => Fetch(DBConnect.Get().GetMusicList(), UserData.Get().LoadGalleryMusicDB);

    public IEnumerator GetMypageBgList() => Fetch(DBConnect.Get().GetBgList(), UserData.Get().LoadMypageBgDB);

    public IEnumerator GetSkillItemList() =>
        Fetch(DBConnect.Get().GetSkillItemList(), UserData.Get().LoadSkillItemListDB);

    public IEnumerator GetQuestList() => Fetch(DBConnect.Get().GetQuestList(), UserData.Get().LoadQuestListDB);

    [SceneTemplate]
    static Node Template() => Kit.Page(Kit.Night("Back"));
}
