/*
 * Keeps one table per kind of asset, in which scene codes hold addresses. A screen draws a code
 * from CreateSceneCode, requests addresses under it, reads the records through the getters and
 * ends with Unload; the requests pass through Request, which notes the code so that Dispose can
 * find it. Create must run before Get. Init puts the statuses back to READY and resets the
 * library, and from its second run on it reloads the catalogue, while m_IsInitializing holds back
 * the checks.
 */
namespace KelvApp;

/// <summary>Owns every downloaded asset. Screens hold assets through their own <see cref="SvrAssetManager"/>.</summary>
public sealed partial class ServerAssetManager : IDisposable, IF_Downloader
{
    const int LargestSceneCode = 1_000_000_000;

    static ServerAssetManager? instance;

    readonly AssetLibrary library = App.Assets;
    readonly HashSet<int> m_LoadSceneCode = [];
    readonly HashSet<string> m_SavedMovies = [];
    readonly AssetTable<Template> m_TemplateAssets = new(() => new TemplateAsset());
    readonly AssetTable<Texture> m_TextureAssets = new(() => new());
    readonly AssetTable<Sprite> m_SpriteAssets = new(() => new());
    readonly AssetTable<byte[]> m_BinaryAssets = new(() => new());
    readonly AssetTable<AudioClip> m_AudioAssets = new(() => new(), address => Sound.Get()?.ReleaseAddress(address));
    bool m_IsInitializing;
    int m_InitCount;

    ServerAssetManager() => Init();

    /// <summary>
    /// A new kind of asset has to be listed here, since Unload, and Dispose through it, reach the
    /// tables only by this list.
    /// </summary>
    IAssetTable[] Tables => [m_TemplateAssets, m_TextureAssets, m_SpriteAssets, m_BinaryAssets, m_AudioAssets];

    /// <summary>Makes the one instance of this run of the engine, unless it exists.</summary>
    public static void Create()
    {
        // A different App.Assets means a new run of the engine, and the old instance still holds
        // the old library.
        if (instance?.library != App.Assets)
            instance = new();
    }

    public static ServerAssetManager Get() => instance!;

    public void Init()
    {
        m_InitCount++;
        m_CatalogStaus = CatalogStaus.READY;
        ResetRequest();
        library.Reset();

        // The first time, the catalogue is fetched by whatever needs it first.
        if (m_InitCount < 2 || m_IsInitializing)
            return;
        Util.Tr($"Initialising the catalogue : {m_InitCount}");
        // Set before the load starts, so that a callback that runs at once still has the last
        // word. Were it left true, the checks would wait until they time out.
        m_IsInitializing = true;
        library
            .Initialize()
            .WhenDone(() =>
            {
                m_IsInitializing = false;
                Util.Tr($"The catalogue is initialised : {m_InitCount}");
            });
    }

    /// <summary>Lets go of everything. Handles stay usable, and saved movies stay on disk.</summary>
    public void Dispose()
    {
        // Unload removes the code from m_LoadSceneCode, so the loop runs over a copy.
        foreach (int sceneCode in m_LoadSceneCode.ToArray())
            Unload(sceneCode);
        m_SavedMovies.Clear();
        library.CollectReleased();
    }

    public void Reset()
    {
        Dispose();
        Init();
    }

    public int CreateSceneCode()
    {
        // Add refuses a code that is already in the set, so the draw repeats until it finds a free
        // one and reserves it in the same step.
        int sceneCode;
        do sceneCode = Util.RandInt(1, LargestSceneCode);
        while (!m_LoadSceneCode.Add(sceneCode));
        return sceneCode;
    }

    public void RequestTemplate(int sceneCode, string address) => Request(m_TemplateAssets, sceneCode, address);

    public void RequestTexture(int sceneCode, string address) => Request(m_TextureAssets, sceneCode, address);

    public void RequestSprite(int sceneCode, string address) => Request(m_SpriteAssets, sceneCode, address);

    public void RequestBinary(int sceneCode, string address) => Request(m_BinaryAssets, sceneCode, address);

    public void RequestAudio(int sceneCode, string address) => Request(m_AudioAssets, sceneCode, address);

    public SeverAsset<Template> GetTemplate(string address) => m_TemplateAssets.GetAsset(address);

    public SeverAsset<Texture> GetTexture(string address) => m_TextureAssets.GetAsset(address);

    public SeverAsset.Status PeekTextureStatus(string address) => m_TextureAssets.StatusOf(address);

    public SeverAsset<Sprite> GetSprite(string address) => m_SpriteAssets.GetAsset(address);

    public SeverAsset<byte[]> GetBinary(string address) => m_BinaryAssets.GetAsset(address);

    public SeverAsset<AudioClip> GetAudio(string address) => m_AudioAssets.GetAsset(address);

    public void Unload(int sceneCode)
    {
        foreach (var table in Tables)
            table.Unload(sceneCode);
        m_LoadSceneCode.Remove(sceneCode);
    }

    /// <summary>
    /// Tries each table, as the address alone does not tell the kind. The scene code itself stays
    /// registered.
    /// </summary>
    public void Unload(int sceneCode, string address)
    {
        foreach (var table in Tables)
            table.Unload(sceneCode, address);
    }

    /// <summary>
    /// Answers from memory and does not look at the disk, so after Dispose a movie counts as absent
    /// even though its file is still there.
    /// </summary>
    public bool IsExistMovie(string fileName) => m_SavedMovies.Contains(fileName);

    public void SaveMovie(string fileName) => m_SavedMovies.Add(fileName);

    public void RemoveMovie(string fileName)
    {
        Util.RemoveTempFile(fileName);
        m_SavedMovies.Remove(fileName);
    }

    public void RemoveAllMovie()
    {
        Util.RemoveDirectory(Util.TempFilePath(""));
        m_SavedMovies.Clear();
    }

    void Request<T>(AssetTable<T> table, int sceneCode, string address)
        where T : class
    {
        m_LoadSceneCode.Add(sceneCode);
        table.Request(sceneCode, address);
    }
}
