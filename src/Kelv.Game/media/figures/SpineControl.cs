/*
 * Builds a mini character from a preloaded base and dresses it in textures. Create turns its
 * costume count into a costume number for CreateCostume. There ChooseBase settles the base type,
 * its address and the id used from then on, BaseTemplate finds the template, and the new spine is
 * initialised before its textures are asked for. Templates come from the shared asset manager, so
 * a preload has to finish before the first call. The caller owns the returned control and ends it
 * with Release.
 */
using static KelvApp.KelvSpine;

namespace KelvApp;

/// <summary>Makes one mini character in a costume, and removes it again. Its base must have been preloaded.</summary>
public sealed partial class SpineControl
{
    /// <summary>The one costume that characters outside the main list can wear.</summary>
    const int GuestCostume = 9017;

    const float Unclipped = -1;

    SpineControl(Node figure)
    {
        m_Object = figure;
        m_Spine = figure.Get("Spine").GetOrAdd<KelvSpine>();
    }

    public Node m_Object { get; }
    public Node m_Transform => m_Object;
    public KelvSpine m_Spine { get; }

    static SvrAssetManager Assets => Root.Get().m_SpineSvrAssetMgr;

    /// <param name="costume">Counted 0, 1, 2, where <see cref="CreateCostume"/> takes 0, 10, 20.</param>
    public static SpineControl Create(Node? parent, int sdId, int costume = 0) =>
        CreateCostume(parent, sdId, costume * 10);

    public static SpineControl CreateCostume(
        Node? parent,
        int sdId,
        int costume,
        float left = Unclipped,
        float right = Unclipped
    )
    {
        // Settled from the caller's id, because the next line may replace sdId with
        // DEFAULT_BODY_ID, and the choice of textures must not then follow the substitute's place
        // in the main list.
        bool isMain = MasterData.Get().mMiniCharaListMain.dict.ContainsKey(sdId);
        (var type, string address, sdId) = ChooseBase(sdId, costume, isMain);

        var control = new SpineControl(BaseTemplate(address).Instantiate(parent));
        var spine = control.m_Spine;
        spine.Init(sdId, type, address);
        // The guest costume is tested before the base type, so a cat or stand-alone figure in it
        // takes costume textures too. Create multiplies by 10 and so cannot ask for 9017; only
        // CreateCostume can. The branches after this one ignore the costume.
        if (isMain || sdId is CRUTCH_CHARA or FURISODE_CHARA || costume == GuestCostume)
            spine.StartLoadTexture(
                Assets,
                Address.SpineMiniCharaTex3(sdId, costume),
                Address.SpineMiniCharaTex4(sdId, costume)
            );
        else if (type == BaseType.STANDALONE)
            spine.SetMainTexture(null);
        else if (type == BaseType.CAT)
            spine.StartLoadTexture(Assets, Address.SpineMiniCharaMobTex(sdId));
        else
            spine.StartLoadTexture(Assets, Address.SpineMiniCharaMobTex3(sdId), Address.SpineMiniCharaMobTex4(sdId));
        spine.SetClippingX(left, right);
        return control;
    }

    /// <summary>Harmless twice.</summary>
    public void Release()
    {
        m_Spine.Release();
        m_Object.Destroy();
    }

    static (BaseType Type, string Address, int SdId) ChooseBase(int sdId, int costume, bool isMain)
    {
        if (sdId == CRUTCH_CHARA)
            return (BaseType.CRUTCH, Address.SpineMiniCharaBase9, sdId);
        // The && binds first: FURISODE_CHARA takes this base in whatever costume, a main character
        // only when the costume calls for it.
        if (sdId == FURISODE_CHARA || isMain && IsPlayerInFurisode(sdId, costume))
            return (BaseType.FURISODE, Address.SpineMiniCharaBase17, sdId);

        // A main character counts as NORMAL without a look at mMiniCharaList, and reaches the last
        // arm with its own id. An id with no row there gives null and is shown as the default body
        // instead of failing.
        return (isMain ? MMiniCharaList.Type.NORMAL : MasterData.Get().mMiniCharaList.Get(sdId)?.type) switch
        {
            MMiniCharaList.Type.CHILD => (BaseType.CHILD, Address.SpineMiniCharaBase, sdId),
            MMiniCharaList.Type.CAT => (BaseType.CAT, Address.SpineMiniCharaBaseCat, sdId),
            MMiniCharaList.Type.STANDALONE => (BaseType.STANDALONE, Address.SpineMiniCharaBaseStandAlone(sdId), sdId),
            null => (BaseType.DEFAULT, Address.SpineMiniCharaBase, DEFAULT_BODY_ID),
            _ => (BaseType.DEFAULT, Address.SpineMiniCharaBase, sdId),
        };
    }

    /// <summary>
    /// An id that mChara does not know is taken for the player. The avatar rows are then looked up
    /// by the costume, not by sdId, and the first row alone decides; an empty list gives false.
    /// </summary>
    static bool IsPlayerInFurisode(int sdId, int costume) =>
        MasterData.Get().mChara.Get2(sdId) is null
        && MasterData.Get().mPlayerAvatar.GetListFromSDId(costume) is [{ furisode_flag: true }, ..];

    /// <summary>Without its base a figure stays unseen, so that a failed download does not stop the screen.</summary>
    static Template BaseTemplate(string address)
    {
        if (Assets.GetTemplate(address) is { } template)
            return template;
        // A base whose download FAILED is an expected case and passes quietly. Any other status
        // without a template means that the figure was asked for before its preload was done.
        if (Assets.GetTemplateStatus(address) != SeverAsset.Status.FAILED)
            Diagnostics.Defect($"The base \"{address}\" has not been preloaded.");
        return TemplateAsset.Figure(address, null);
    }
}
