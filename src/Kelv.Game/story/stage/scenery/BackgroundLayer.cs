/*
 * Holds one background and switches between its two trees: a talk picture with sky, clouds and
 * effects, or a set of mini-character textures. The constructor looks parts up by the names that
 * Template gives them, so the two must change together. SetTalk and SetMini fill in the pictures
 * and Present picks the tree to show. Colour and alpha reach the graphics through Paint, called by
 * the fader and by GiveWay. Update moves the slide and the clouds and passes story time to Queue,
 * which works on the same fader and filter.
 */
namespace KelvApp;

/// <summary>One of the two layers that take turns showing the background: a talk background or one for mini characters.</summary>
sealed class BackgroundLayer
{
    const float CLOUD_WIDTH = 1622;
    const float FarCloudSlowness = 2.5f;
    const float FloorHeight = 200;
    const string FallbackPicture = "Story/bg/bg_talk_999999999";

    readonly Node baseRect_,
        storyBG_,
        miniCharaBG_,
        effects;
    readonly Image picture,
        sky;
    readonly RawImage frame;
    readonly Image[] nearClouds,
        farClouds;
    readonly RawImage[] miniSkies;
    /// <summary>
    /// Gathered once in the constructor, so effects that Dress spawns later are not painted through
    /// it. The filter is left out because it keeps an alpha of its own.
    /// </summary>
    readonly Graphic[] tinted;
    readonly Fader fader;
    readonly Veil filter;
    Color brightness_ = Color.White;
    Glide? slide;
    float cloudNearTime_ = 30;
    float cloudFarTime_ = 60;

    // The share of their strips that the clouds have drifted.
    float nearDrift,
        farDrift;

    public BackgroundLayer(Node node)
    {
        (baseRect_, storyBG_, miniCharaBG_, effects) = (
            node,
            node.Get("BG"),
            node.Get("MCBG"),
            node.Get("BG/BackGround_Effect")
        );
        (picture, sky, frame) = (
            storyBG_.Get<Image>("BackGround"),
            storyBG_.Get<Image>("BackGround_Sky"),
            node.Get<RawImage>("BackGround_Additive")
        );
        nearClouds = [storyBG_.Get<Image>("BackGround_Cloud_Near_1"), storyBG_.Get<Image>("BackGround_Cloud_Near_2")];
        farClouds = [storyBG_.Get<Image>("BackGround_Cloud_Far_1"), storyBG_.Get<Image>("BackGround_Cloud_Far_2")];
        miniSkies = [.. miniCharaBG_.Get("Sky").AllBelow<RawImage>()];
        tinted = [.. storyBG_.AllBelow<Graphic>(), .. miniCharaBG_.AllBelow<Graphic>(), frame];
        // Reads brightness_ at each call, so a new brightness shows at the next change of alpha
        // and not when the field is set.
        fader = new(alpha => Paint(brightness_, alpha));
        filter = new(node.Get("BackGround_Filter"));
        Queue = new(fader, filter);
        Reset();
    }

    public PictureQueue Queue { get; }
    public float Alpha => fader.Alpha;
    public bool IsShown => storyBG_.ActiveSelf || miniCharaBG_.ActiveSelf;

    public static Node Template(string name)
    {
        // One unit wider than the distance between the two strips, so they overlap by that unit
        // and leave no gap where they meet.
        static Node Cloud(string strip) =>
            Kit.Picture("BackGround_Cloud_" + strip, null, CLOUD_WIDTH + 1, Screen.Height);
        static Node Whole(string part) => Kit.Photo(part, Screen.Width, Screen.Height);
        static Node Floor(string part, float side) =>
            Kit.Photo(part, Screen.Width / 2f, FloorHeight).AtBottom(0, side * Screen.Width / 4f);

        return Kit.Group(
            name,
            Kit.Group(
                    "BG",
                    Kit.Picture("BackGround_Sky", null, Screen.Width, Screen.Height),
                    Cloud("Far_1"),
                    Cloud("Far_2"),
                    Cloud("Near_1"),
                    Cloud("Near_2"),
                    Kit.Picture("BackGround", null, Screen.Width, Screen.Height),
                    Kit.Group("BackGround_Effect")
                )
                .Hidden(),
            Kit.Group("MCBG", Whole("Sky/1"), Whole("Sky/2"), Whole("Top"), Floor("Bot/1", -1), Floor("Bot/2", 1))
                .Hidden(),
            Whole("BackGround_Additive"),
            Kit.Solid("BackGround_Filter", Color.White).Fill()
        );
    }

    public void Reset()
    {
        // The frame goes too: a mini-character background shows the frame object, and would show the old frame in it.
        Unset();
        // The assignment below runs from left to right: brightness_ is white again before setting
        // the fader's alpha repaints with it.
        Queue.Clear();
        (brightness_, slide, fader.Alpha, filter.Alpha) = (Color.White, null, 0, 0);
    }

    /// <summary>A removal fades the picture out in plain white.</summary>
    public void Whiten() => brightness_ = Color.White;

    /// <summary>
    /// The position goes to the tree inside the layer, while Slide moves the layer itself, so the
    /// two add up. The colour is only stored here.
    /// </summary>
    public void BringToFront(bool isMC, Vector2 position, Color newBrightness)
    {
        (isMC ? miniCharaBG_ : storyBG_).AnchoredPosition = position;
        brightness_ = newBrightness;
        baseRect_.MoveToFront();
    }

    public void Slide(Vector2 target, float seconds) => slide = new(baseRect_.AnchoredPosition, target, seconds);

    public void SetTalk(string id, SvrAssetManager assets, int season)
    {
        int? number = id.AsInt();
        if (number is null)
            Util.Tr("### 指定された会話背景IDが解釈できなかった 会話背景ID=" + id);
        var row = MasterData.Get().mStoryTalkBackGroundConstData.getElem(number ?? -1);
        if (row is null)
            Util.Tr("### 背景設定 会話背景IDの解決ができなかった 会話背景ID=" + id);
        var sprite = row is null ? null : assets.GetSprite(Address.StoryBG(row.imageId_));
        if (sprite is null)
            Util.Tr("### 指定の背景を読み込めなかった 会話背景ID=" + id);
        sprite ??= Resources.Find<Sprite>(FallbackPicture);
        if (sprite is null)
        {
            Util.Tr("### TEXTURE2D IS NULL!!!");
            return;
        }
        picture.Sprite = sprite;
        // Without a row there is nothing to dress, and the fallback picture is shown as it is.
        // When Dress fails, Present is not reached and the visible tree stays as it was.
        if (row is null || Dress(row, assets, season))
            Present(storyBG_);
    }

    public void SetMini(string id, SvrAssetManager assets)
    {
        int? number = id.AsInt();
        if (number is null)
            Util.Tr("### ミニキャラ背景設定 背景IDの解決が出来なかった");
        var row = MasterData.Get().mStoryMCTalkBackGroundConstData.getElem(number ?? -1);
        foreach (var (part, address) in new[] { ("Sky", row?.sky_), ("Top", row?.top_), ("Bot", row?.bot_) })
        {
            // Both images of a part share one texture. A missing row or an empty address clears
            // them, so no earlier picture remains.
            foreach (var image in miniCharaBG_.Get(part).AllBelow<RawImage>())
                image.Texture = string.IsNullOrEmpty(address) ? null : assets.GetTexture(address);
        }
        Present(miniCharaBG_);
    }

    public void Unset()
    {
        foreach (var part in tinted)
        {
            (part as Image)?.Sprite = null;
            (part as RawImage)?.Texture = null;
        }
        effects.DestroyChildren();
        Present(null);
    }

    /// <summary>Fades by as much as the layer in front has come in.</summary>
    public void GiveWay(float frontAlpha) => Paint(Color.White.WithAlpha(brightness_.A), 1 - frontAlpha);

    /// <summary>
    /// Only hides the layer. Unlike Unset, it keeps the pictures and effects loaded.
    /// </summary>
    public void Withdraw() => Present(null);

    /// <param name="realTime">The clouds do not hurry when the story does.</param>
    public void Update(float storyTime, float realTime)
    {
        if (slide is not null)
        {
            baseRect_.AnchoredPosition = slide.Step(storyTime);
            slide = slide.HasArrived ? null : slide;
        }
        nearDrift = Maths.Repeat(nearDrift + realTime / cloudNearTime_, 1);
        farDrift = Maths.Repeat(farDrift + realTime / cloudFarTime_, 1);
        // One count serves skies and both cloud arrays, so Template must keep as many skies as
        // there are strips in each cloud pair, which is two.
        for (int i = 0; i < miniSkies.Length; i++)
        {
            // At a drift of 0.25 the strips stand at 405.5 and -1216.5, one width apart. When the
            // drift wraps from 1 to 0, the first strip takes the place that the second had
            // reached; both carry the same sprite, so the jump does not show.
            nearClouds[i].Node.At((nearDrift - i) * CLOUD_WIDTH, 0);
            farClouds[i].Node.At((farDrift - i) * CLOUD_WIDTH, 0);
            miniSkies[i].Node.At((i - nearDrift) * Screen.Width, 0);
        }
        Queue.Update(storyTime);
    }

    /// <summary>False when the row's frame is missing: the setting goes no further.</summary>
    bool Dress(MStoryTalkBackGroundConstData.ConstDataElem row, SvrAssetManager assets, int season)
    {
        // A negative id means a row without a frame, which is no failure. Id 3 loads the name
        // ending in 03.
        frame.Texture = row.frameId_ < 0 ? null : Resources.Find<Texture>($"Story/ui/ui_talk_frame_{row.frameId_:00}");
        if (row.frameId_ >= 0 && frame.Texture is null)
        {
            Util.Tr("### ADDITIVE TEXTURE2D IS NULL!!!");
            return false;
        }
        picture.Node.Sized(row.width_, row.height_);
        // An effect without a template is skipped, as the first ?. ends the whole chain. The
        // others start fully clear.
        foreach (string effect in row.bgEffectObjects_.Where(name => !string.IsNullOrEmpty(name)))
            assets
                .GetTemplate(Address.StoryBGEffect(effect))
                ?.Build()
                .With<StoryEffectObject>()
                .Spawn(effects)
                .Get<StoryEffectObject>()
                .SetColor(Color.White.WithAlpha(0));

        sky.Sprite = assets.GetSprite(Address.StoryBGSky(row.imageId_));
        string clouds = Address.StoryBGCloud(FileName.CloudName(row.timeZone_, season));
        nearClouds[0].Sprite = nearClouds[1].Sprite = assets.GetSprite(clouds + "_00");
        farClouds[0].Sprite = farClouds[1].Sprite = assets.GetSprite(clouds + "_01");
        // A row without a cloud time keeps its clouds still rather than dividing by nothing.
        cloudNearTime_ = row.cloudSec_ > 0 ? row.cloudSec_ : float.PositiveInfinity;
        // A cloudSec_ of 40 gives the far clouds 100 seconds. Infinity stays infinite, and the
        // drift then grows by 0 each frame.
        cloudFarTime_ = cloudNearTime_ * FarCloudSlowness;
        return true;
    }

    void Present(Node? kind)
    {
        storyBG_.SetActive(kind == storyBG_);
        miniCharaBG_.SetActive(kind == miniCharaBG_);
        frame.Node.SetActive(kind is not null);
    }

    /// <summary>
    /// The colour's own alpha scales the fade: 0.5 at a fade of 0.5 paints 0.25. The hidden tree is
    /// painted too.
    /// </summary>
    void Paint(Color color, float alpha)
    {
        foreach (var part in tinted)
            part.Color = color.WithAlpha(color.A * alpha);
    }
}
