namespace KelvApp;

public sealed partial class SpineControl
{
    const int PlayerId = 0;
    const int CatId = 2080;

    /// <summary>A preload has finished since <see cref="Reset"/>.</summary>
    public static bool m_InitLoad { get; set; }

    public static void Reset() => m_InitLoad = false;

    /// <summary>Loads every base, and makes one unseen figure of each so that the first real ones appear at once.</summary>
    public static IEnumerator InitLoad()
    {
        int[] standAlone =
        [
            .. MasterData
                .Get()
                .mMiniCharaList.dict.Values.Where(row => row.type == MMiniCharaList.Type.STANDALONE)
                .Select(row => row.sd_id),
        ];
        yield return Preload(
            [
                Address.SpineMiniCharaBase,
                Address.SpineMiniCharaBase9,
                Address.SpineMiniCharaBase17,
                Address.SpineMiniCharaBaseCat,
                .. standAlone.Select(Address.SpineMiniCharaBaseStandAlone),
            ],
            [PlayerId, KelvSpine.CRUTCH_CHARA, KelvSpine.FURISODE_CHARA, CatId, .. standAlone]
        );
    }

    /// <summary>The tutorial makes do with the standard base.</summary>
    public static IEnumerator TutorialInitLoad() => Preload([Address.SpineMiniCharaBase], [PlayerId]);

    static IEnumerator Preload(string[] bases, int[] warmUpIds)
    {
        Assets.Release();
        KelvSpine.ResetAnimation();

        var loads = new ReserveFuncGroup();
        foreach (string address in bases)
        {
            // A base's sheet is drawn from only for its props' page, which many screens never show: until it is drawn,
            // and for the whole session where it never is, only its file is held, not 3.5 MB of pixels.
            App.Assets.LoadOutOfSight(address);
            loads.Add(Assets.ReserveLoadTemplate(address));
        }
        yield return loads.Drain();

        var figures = warmUpIds.Select(id => Create(null, id)).ToList();
        figures.ForEach(figure => figure.m_Spine.SetAlpha(0));
        yield return Wait.While(Root.Get().m_Reserve.Any);
        figures.ForEach(figure => figure.Release());
        m_InitLoad = true;
    }
}
