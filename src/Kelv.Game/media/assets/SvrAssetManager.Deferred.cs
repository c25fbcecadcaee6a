namespace KelvApp;

// Each ReserveLoad requests at once and returns what a ReserveFuncGroup polls; null when the loader has run already.
public sealed partial class SvrAssetManager
{
    public delegate void D_TemplateLoader(Template template);
    public delegate void D_TextureLoader(Texture texture);
    public delegate void D_SpriteLoader(Sprite sprite);
    public delegate void D_BinaryLoader(byte[] bytes);
    public delegate void D_AudioLoader(AudioClip clip);

    public D_ReserveLoadFunc ReserveLoadTemplate(string address, D_TemplateLoader? loader = null)
    {
        RequestTemplate(address);
        return () => Deliver(address, m_Mgr.GetTemplate(address), template => loader?.Invoke(template));
    }

    public D_ReserveLoadFunc? ReserveLoadTexture(
        string address,
        D_TextureLoader? loader = null,
        SimpleFunc? onError = null
    )
    {
        RequestTexture(address);
        return ReserveCached(m_TextureDict, m_Mgr.GetTexture, address, texture => loader?.Invoke(texture), onError);
    }

    public D_ReserveLoadFunc? ReserveLoadSprite(
        string address,
        D_SpriteLoader? loader = null,
        SimpleFunc? onError = null
    )
    {
        RequestSprite(address);
        return ReserveCached(m_SpriteDict, m_Mgr.GetSprite, address, sprite => loader?.Invoke(sprite), onError);
    }

    public D_ReserveLoadFunc ReserveLoadBinary(
        string address,
        D_BinaryLoader? loader = null,
        SimpleFunc? onError = null
    )
    {
        RequestBinary(address);
        return () => Deliver(address, m_Mgr.GetBinary(address), bytes => loader?.Invoke(bytes), onError);
    }

    public D_ReserveLoadFunc ReserveLoadAudio(string address, D_AudioLoader? loader = null)
    {
        RequestAudio(address);
        return () => Deliver(address, m_Mgr.GetAudio(address), clip => loader?.Invoke(clip));
    }

    /// <summary>Saves a movie as a temporary file; <see cref="IsExistMovie"/> tells afterwards whether that worked.</summary>
    public D_ReserveLoadFunc ReserveLoadMovie(string address, string fileName)
    {
        var save = ReserveLoadBinary(address, bytes =>
        {
            if (Root.Get() is not { AllDLMovieError: true } && Util.SaveTempFile(fileName, bytes))
                m_Mgr.SaveMovie(fileName);
        });
        return () => IsExistMovie(fileName) || save();
    }

    public void LoadTexture(ReserveFuncGroup queue, string address, D_TextureLoader? loader, ReserveKey? key = null) =>
        Enqueue(queue, key, ReserveLoadTexture(address, loader));

    public void LoadSprite(ReserveFuncGroup queue, string address, D_SpriteLoader? loader, ReserveKey? key = null) =>
        Enqueue(queue, key, ReserveLoadSprite(address, loader));

    public void LoadTexture(ReserveFuncGroup queue, string address, RawImage? target, ReserveKey? key = null) =>
        LoadTexture(queue, address, texture => WhileThere(target, part => part.Texture = texture), key);

    public void LoadSprite(ReserveFuncGroup queue, string address, Image? target, ReserveKey? key = null) =>
        LoadSprite(queue, address, sprite => WhileThere(target, part => part.Sprite = sprite), key);

    public void LoadSprite(ReserveFuncGroup queue, string address, SpriteRenderer? target, ReserveKey? key = null) =>
        LoadSprite(queue, address, sprite => WhileThere(target, part => part.Sprite = sprite), key);

    public void LoadSpriteRaw(ReserveFuncGroup queue, string address, RawImage? target, ReserveKey? key = null) =>
        LoadSprite(queue, address, sprite => WhileThere(target, part => part.Texture = sprite.Texture), key);

    /// <summary>A part may have gone while its picture loaded; then the picture is dropped.</summary>
    static void WhileThere<T>(T? part, Action<T> set)
        where T : Component
    {
        if (part.Exists())
            set(part);
    }

    /// <summary>The older load under the key goes even when the new picture was at hand, or it would overwrite it.</summary>
    static void Enqueue(ReserveFuncGroup queue, ReserveKey? key, D_ReserveLoadFunc? poll)
    {
        if (key is not { m_Key.Length: > 0 })
        {
            queue.Add(poll);
            return;
        }
        queue.RemoveKey(key);
        queue.Add(key, poll);
    }

    D_ReserveLoadFunc? ReserveCached<T>(
        Dictionary<string, T> cache,
        Func<string, SeverAsset<T>> lookUp,
        string address,
        Action<T> loader,
        SimpleFunc? onError
    )
        where T : class
    {
        if (!cache.TryGetValue(address, out var cached))
            return () => Deliver(address, lookUp(address), asset => loader(cache[address] = asset), onError);
        loader(cached);
        return null;
    }

    /// <summary>Ends the entry once the asset is in, has failed or is no longer held, as when it was released on its way.</summary>
    // No "complete but empty" branch: a record completes only with its asset, so no loader is ever handed nothing.
    bool Deliver<T>(string address, SeverAsset<T> record, Action<T> loader, SimpleFunc? onError = null)
        where T : class
    {
        if (record.m_Asset is { } asset)
            loader(asset);
        else if (record.m_Status == SeverAsset.Status.FAILED)
        {
            AddErrorAdress(address, "FAILED");
            onError?.Invoke();
        }
        else if (record.m_Status == SeverAsset.Status.REQUEST)
            return false;
        else
            AddErrorAdress(address, "asset is null");
        return true;
    }
}
