namespace KelvApp;

/// <summary>A slot that shows one character's portrait. Its owner binds it to a node and updates it every frame.</summary>
public sealed partial class StoryCharacter
{
    public const int RENDER_TYPE_SPRITE = 1;
    public const int RENDER_TYPE_RAWIMAGE = 2;
    public const float DEFAULT_FADE_SEC = 0.3f;

    const float FrontDepth = -10;

    /// <summary>The addresses of all the parts that a face may have, as formats of its id.</summary>
    public static readonly IReadOnlyList<string> PARTS_NAME =
    [
        .. StoryCharaImageObject.PartNames.Select(part => "wu_{0}_" + part),
    ];

    SubEvent? scene_;
    SvrAssetManager? svrAssetManager_;
    int renderType_ = RENDER_TYPE_SPRITE;

    public Node baseObject_ { get; private set; }
    public bool isUse_ { get; set; }

    /// <summary>The character of the newest face.</summary>
    public int charaID_ { get; private set; }

    /// <summary>The face that has settled.</summary>
    public string? nowFaceID_ { get; private set; }

    /// <summary>The face that is being brought in.</summary>
    public string? newFaceID_ { get; private set; }

    /// <summary>The front layer holds a new face, until <see cref="FrontForBack"/>.</summary>
    public bool isSetNewFlag_ { get; set; }

    public StoryCharaImageObject? backObject_ { get; private set; }
    public StoryCharaImageObject? frontObject_ { get; private set; }

    // The story stage keeps these here, for its placing and its order of talkers.
    public int orderInLayer_;
    public int formation_;
    public int posNo_;
    public int addNo_;
    public int indicationProcNo_;
    public int talkerProcNo_;

    public void Init(SubEvent scene, Node obj, int type)
    {
        SetGameObject(scene.parent_?.svrAssetManager_ ?? svrAssetManager_, obj, type);
        scene_ = scene;
    }

    public void SetGameObject(SvrAssetManager? svr, Node obj, int type)
    {
        (scene_, svrAssetManager_, baseObject_, renderType_) = (null, svr, obj, type);
        backObject_ = frontObject_ = null;
    }

    /// <summary>Removes the layers. The face goes with them, so that it can be shown again.</summary>
    public void Release()
    {
        EachLayer(layer => layer.Release());
        backObject_ = frontObject_ = null;
        // Forgotten with its layers, or asking for the face that had settled would build nothing and leave a blank.
        nowFaceID_ = null;
    }

    public void SetUnuse()
    {
        baseObject_.SetActive(false);
        isUse_ = false;
        ResetFlag();
        Release();
        EndEmocon();
    }

    public void InitFlag()
    {
        ResetFlag();
        bringEffect_ = eraseEffect_ = CharaEffect.EFFECT_NONE;
    }

    public void ResetFlag()
    {
        isSetNewFlag_ =
            bringFlag_ =
            eraseFlag_ =
            crossEraseFlag_ =
            talkActiveFlag_ =
            closeEyeFlag_ =
            openEyeFlag_ =
                false;
        jumpFlag_ = slideFlag_ = pendulumFlag_ = moveFlag_ = false;
    }

    public void SetOrderInLayerNo(int cnt) => orderInLayer_ = cnt;

    public IEnumerator LoadWU(string id_str, float alpha = 1) => LoadWU(id_str, Color.White.WithAlpha(alpha));

    /// <summary>Loads a face and shows it in place of the present one, which stays if the load fails.</summary>
    public IEnumerator LoadWU(string id_str, Color default_color)
    {
        if (svrAssetManager_ is not { } assets)
        {
            Util.Tr("STORY CHARACTER 1000");
            yield break;
        }

        string layout = $"wu_{id_str}";
        var listed = MasterData.Get().mStoryWUPartsData.Get(id_str)?.parts_list;
        List<string> sprites =
        [
            .. listed?.Select(part => $"{layout}_{part}") ?? PARTS_NAME.Select(format => string.Format(format, id_str)),
        ];
        assets.RequestBinary(layout);
        sprites.ForEach(assets.RequestSprite);
        yield return Wait.While(() =>
            assets.GetBinaryStatus(layout) == SeverAsset.Status.REQUEST
            || sprites.Exists(sprite => assets.GetSpriteStatus(sprite) == SeverAsset.Status.REQUEST)
        );

        if (assets.GetBinaryStatus(layout) != SeverAsset.Status.COMPLETE)
        {
            Util.Tr("STORY CHARACTER 200000");
            Util.Tr($"NOT WU Material   wu_id:{id_str}");
            yield break;
        }
        Util.Tr("STORY CHARACTER 100000");
        Release();
        SetNewFace(id_str);
        Util.SetLayer(baseObject_, baseObject_.Layer);
        SetColorBack(default_color);
        SetColorFront(default_color);
    }

    /// <summary>Builds a face whose assets are loaded, in front of the present one.</summary>
    public void SetNewFace(string face_id)
    {
        if (!isUse_)
            StartUse();
        else if (face_id == nowFaceID_)
            return;

        (charaID_, newFaceID_) = (GetCharaID(face_id), face_id);
        if (frontObject_ is not null)
            MoveFrontToBack();

        var node = Templates.Get(StoryCharaImageObject.TemplatePath).Instantiate(baseObject_).Named("Front");
        frontObject_ = new(scene_, node, renderType_);
        frontObject_.SetPosition(0, 0, FrontDepth);
        if ((svrAssetManager_ ??= scene_?.parent_?.svrAssetManager_) is { } assets)
            frontObject_.Convert(Number(face_id), assets);
        if (backObject_ is not null)
            (frontObject_.eyeType_, frontObject_.mouthType_) = (backObject_.eyeType_, backObject_.mouthType_);
        isSetNewFlag_ = true;
    }

    /// <summary>Does nothing: a slot changes its face only through <see cref="SetNewFace"/>.</summary>
    public void SetChange(bool is_fade, float sec) { }

    /// <summary>Always false.</summary>
    public bool CheckAgreePosing() => false;

    /// <summary>Completes a change of face: the new one settles and the old one goes.</summary>
    public void FrontForBack()
    {
        if (!isSetNewFlag_)
            return;
        MoveFrontToBack();
        (nowFaceID_, newFaceID_) = (newFaceID_, null);
        backBrightness_ = frontBrightness_;
        SetColorBack(frontColor);
        isSetNewFlag_ = false;
    }

    void StartUse()
    {
        baseObject_.SetActive(true);
        isUse_ = true;
        if (emocon_ is null)
        {
            emocon_ = baseObject_.Find<StoryEmocon>("StoryEmocon");
            emocon_?.Init(scene_);
        }
        EndEmocon();
        ResetFlag();
        (talkerProcNo_, orderInLayer_) = (-1, 0);
    }

    void MoveFrontToBack()
    {
        backObject_?.Release();
        (backObject_, frontObject_) = (frontObject_, null);
        backObject_?.baseObject_.Name = "Back";
        backObject_?.SetPosition(0, 0, 0);
    }

    void EachLayer(Action<StoryCharaImageObject> act)
    {
        if (backObject_ is not null)
            act(backObject_);
        if (frontObject_ is not null)
            act(frontObject_);
    }
}
