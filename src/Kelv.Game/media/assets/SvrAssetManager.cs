/*
 * Ties one screen to the shared ServerAssetManager through a scene code of its own. Requests go
 * out under that code, and the getters read the shared records, so an asset is null until its load
 * completes. The two dictionaries hold pictures already delivered to this handle, and must lose an
 * entry when its address is unloaded. Failures gather in m_ErrorAddress, which a screen can ask
 * about with ErrorAny.
 */
namespace KelvApp;

/// <summary>A screen's hold on downloadable assets. Releasing it lets go of all that was loaded through it.</summary>
public sealed partial class SvrAssetManager : IF_Downloader
{
    /// <summary>
    /// ServerAssetManager.Create has to run before a handle is made; the handle then keeps that
    /// instance.
    /// </summary>
    readonly ServerAssetManager m_Mgr = ServerAssetManager.Get();
    readonly int m_SceneCode = ServerAssetManager.Get().CreateSceneCode();
    readonly List<string> m_ErrorAddress = [];
    readonly Dictionary<string, Texture> m_TextureDict = [];
    readonly Dictionary<string, Sprite> m_SpriteDict = [];

    public void RequestTemplate(string address) => m_Mgr.RequestTemplate(m_SceneCode, address);

    public void RequestTexture(string address) => m_Mgr.RequestTexture(m_SceneCode, address);

    public void RequestSprite(string address) => m_Mgr.RequestSprite(m_SceneCode, address);

    public void RequestBinary(string address) => m_Mgr.RequestBinary(m_SceneCode, address);

    public void RequestAudio(string address) => m_Mgr.RequestAudio(m_SceneCode, address);

    public Template? GetTemplate(string address) => m_Mgr.GetTemplate(address).m_Asset;

    public Texture? GetTexture(string address) => m_Mgr.GetTexture(address).m_Asset;

    public Sprite? GetSprite(string address) => m_Mgr.GetSprite(address).m_Asset;

    public byte[]? GetBinary(string address) => m_Mgr.GetBinary(address).m_Asset;

    public AudioClip? GetAudio(string address) => m_Mgr.GetAudio(address).m_Asset;

    public SeverAsset.Status GetTemplateStatus(string address) => m_Mgr.GetTemplate(address).m_Status;

    public SeverAsset.Status GetTextureStatus(string address) => m_Mgr.GetTexture(address).m_Status;

    /// <summary>The status without a look-up's complaint, NONE once nobody holds the address.</summary>
    public SeverAsset.Status PeekTextureStatus(string address) => m_Mgr.PeekTextureStatus(address);

    public SeverAsset.Status GetSpriteStatus(string address) => m_Mgr.GetSprite(address).m_Status;

    public SeverAsset.Status GetBinaryStatus(string address) => m_Mgr.GetBinary(address).m_Status;

    public SeverAsset.Status GetAudioStatus(string address) => m_Mgr.GetAudio(address).m_Status;

    /// <summary>The handle can be used again afterwards.</summary>
    public void Release()
    {
        // The cached pictures have to go too, or a later load would be answered with one that this
        // handle no longer holds. The scene code is kept, and the next request registers it again.
        m_TextureDict.Clear();
        m_SpriteDict.Clear();
        m_ErrorAddress.Clear();
        m_Mgr.Unload(m_SceneCode);
        App.Assets.CollectReleased();
    }

    /// <summary>
    /// Sets the caller's variable to null, so a second call does nothing.
    /// </summary>
    public static void Release(ref SvrAssetManager? handle)
    {
        handle?.Release();
        handle = null;
    }

    public void Unload(string address)
    {
        m_TextureDict.Remove(address);
        m_SpriteDict.Remove(address);
        m_Mgr.Unload(m_SceneCode, address);
    }

    /// <summary>
    /// An address that fails twice is listed twice; the list empties only on Release or
    /// ErrorAddressClear.
    /// </summary>
    public void AddErrorAdress(string address, string reason)
    {
        Util.Err($"{address} : {reason}");
        m_ErrorAddress.Add(address);
    }

    public bool ErrorAny() => m_ErrorAddress.Count > 0;

    public void ErrorAddressClear() => m_ErrorAddress.Clear();
}
