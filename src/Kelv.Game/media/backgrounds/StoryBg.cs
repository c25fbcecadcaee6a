namespace KelvApp;

/// <summary>A story background of downloaded sprites, with the effects that its table row names.</summary>
public sealed class StoryBg(Node trans) : StoryBgBase(trans)
{
    const float EffectDepth = -1;

    readonly Node bgMask_ = trans.Get("Mask");
    readonly Node effectCloudParentObj_ = trans.Get(CloudEffects);
    readonly Node effectParentObj_ = trans.Get(Effects);
    readonly List<Node> effectObjList_ = [];
    readonly List<string> shownSprites = [];

    /// <summary>The nodes that a background binds to, as a piece of a screen's template.</summary>
    public static Node Template(string name)
    {
        var mask = new Node("Mask").Sized(Screen.Width, Screen.Height).With<SpriteMask>().Hidden();
        Stretch(mask.Get<SpriteMask>(), Util.LoadWhiteSprite());
        return Layered(name, Screen.Width, Screen.Height, () => new SpriteRenderer()).Holding(mask);
    }

    // outOfSight is kept for the memory budget: how long an unseen place holds its pixels is left open; it looks the same.
    /// <summary>An id without a table row changes nothing.</summary>
    /// <param name="outOfSight">The place is not drawn for a while: its pictures keep only their files until it is.</param>
    public IEnumerator Load(SvrAssetManager svr, int bg_id, int season = SEASON_SPAU, bool outOfSight = false)
    {
        if (MasterData.Get().mStoryTalkBackGroundConstData.getElem(bg_id) is not { } row)
            yield break;
        effectObjList_.ForEach(effect => effect.Destroy());
        effectObjList_.Clear();

        string clouds = Address.StoryBGCloud(FileName.CloudName(row.timeZone_, season));
        var (sky, near, far, main) = (
            Address.StoryBGSky(row.imageId_),
            clouds + "_00",
            clouds + "_01",
            Address.StoryBG(row.imageId_)
        );
        List<string> sprites = [main, sky, near, far];
        List<string> effects =
        [
            .. row.bgCloudEffectObjects_.Concat(row.bgEffectObjects_).Where(name => !string.IsNullOrEmpty(name)),
        ];
        if (outOfSight)
            sprites.ForEach(App.Assets.LoadOutOfSight);
        sprites.ForEach(svr.RequestSprite);
        effects.ForEach(svr.RequestTemplate);
        yield return Wait.While(() =>
            sprites.Exists(address => svr.GetSpriteStatus(address) == SeverAsset.Status.REQUEST)
            || effects.Exists(address => svr.GetTemplateStatus(address) == SeverAsset.Status.REQUEST)
        );

        Show(svr.GetSprite(sky), svr.GetSprite(near), svr.GetSprite(far), svr.GetSprite(main), Assign);
        shownSprites.Clear();
        shownSprites.AddRange(sprites);
        AddEffects(svr, row.bgCloudEffectObjects_.Where(effects.Contains), effectCloudParentObj_);
        AddEffects(svr, row.bgEffectObjects_.Where(effects.Contains), effectParentObj_);
        // An effect lives on in its copies: the handle need not hold its template while the screen lasts.
        effects.ForEach(svr.Unload);
    }

    /// <summary>Does nothing when the mask is already shown or hidden as asked.</summary>
    public void SetMask(bool is_on)
    {
        if (bgMask_.ActiveSelf == is_on)
            return;
        bgMask_.SetActive(is_on);
        foreach (var layer in Heavens.Append(Main))
            layer.MaskInteraction = is_on ? MaskInteraction.VisibleInside : MaskInteraction.None;
    }

    /// <summary>The main picture fades through its material, so it keeps this alpha when a colour is set.</summary>
    public void SetAlpha(float a)
    {
        foreach (var layer in Heavens)
            layer.Alpha = a;
        (Main.Material ??= new()).Color = Color.White.WithAlpha(a);
    }

    /// <param name="timeScale">Alpha a second.</param>
    public IEnumerator FadeIn(float timeScale) => Fade(0, 1, timeScale);

    /// <inheritdoc cref="FadeIn"/>
    public IEnumerator FadeOut(float timeScale) => Fade(1, 0, timeScale);

    // Kept for the memory budget of home's places beside the screen: they are unseen, so nothing drawn changes.
    /// <summary>Hides the place and lets go of its pictures, until it is loaded again.</summary>
    public void LetGo(SvrAssetManager svr)
    {
        Show<Sprite>(null, null, null, null, Assign);
        shownSprites.ForEach(svr.Unload);
        shownSprites.Clear();
    }

    /// <summary>The owner destroys the nodes.</summary>
    public void Release() => Main.Material = null;

    static void Stretch(SpriteRenderer layer, Sprite sprite) =>
        (layer.Sprite, layer.Node.LocalScale) = (sprite, new(layer.Node.Size / sprite.Size, 1));

    /// <summary>The main picture keeps its own size; sky and clouds fill their layers, so that the strips meet.</summary>
    void Assign(Graphic layer, Sprite? sprite)
    {
        if (layer == Main || sprite is null)
            ((SpriteRenderer)layer).Sprite = sprite;
        else
            Stretch((SpriteRenderer)layer, sprite);
    }

    IEnumerator Fade(float from, float to, float timeScale)
    {
        for (float progress = 0; progress < 1; progress += App.Time.DeltaTime * timeScale)
        {
            SetAlpha(float.Lerp(from, to, progress));
            yield return null;
        }
        SetAlpha(to);
    }

    void AddEffects(SvrAssetManager svr, IEnumerable<string> addresses, Node parent)
    {
        foreach (var template in addresses.Select(svr.GetTemplate).OfType<Template>())
        {
            var effect = template.Instantiate(parent);
            Util.SetLayer(effect, parent.Layer);
            effect.LocalPosition = new(0, 0, EffectDepth);
            effectObjList_.Add(effect);
        }
    }
}
