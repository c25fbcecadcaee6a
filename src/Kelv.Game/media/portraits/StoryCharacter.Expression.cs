namespace KelvApp;

// Eyes, mouth, voice, accessories and the emotion icon.
public sealed partial class StoryCharacter
{
    /// <summary>Blinks by itself.</summary>
    public const int EYE_TYPE_NONE = 0;
    public const int EYE_TYPE_OPEN = 1;
    public const int EYE_TYPE_CLOSE = 2;

    /// <summary>Moves with the voice.</summary>
    public const int MOUTH_TYPE_NONE = 0;
    public const int MOUTH_TYPE_OPEN = 1;
    public const int MOUTH_TYPE_CLOSE = 2;

    // Instrument, tears, cheek flush, glasses and headgear.
    public const int ACCESSORY1 = 1;
    public const int ACCESSORY2 = 2;
    public const int ACCESSORY3 = 3;
    public const int ACCESSORY4 = 4;
    public const int ACCESSORY5 = 5;

    const int AnyEmocon = -1;
    const float EmoconDepth = -400;
    static readonly Vector2 DefaultEmoconPlace = new(0, 2.5f);

    public bool closeEyeFlag_;
    public bool openEyeFlag_;

    public int eyeSetType_ { get; private set; }
    public int mouthSetType_ { get; private set; }
    public StoryEmocon? emocon_ { get; private set; }

    StoryCharaImageObject? NewestLayer => frontObject_ ?? backObject_;

    public void SetEyeType(int type)
    {
        eyeSetType_ = type;
        EachLayer(layer => layer.SetEyeType(type));
    }

    public void SetMouthType(int type)
    {
        mouthSetType_ = type;
        EachLayer(layer => layer.SetMouthType(type));
    }

    public void SetCloseEye()
    {
        SetCloseEyeBack();
        SetCloseEyeFront();
        SetEyeType(EYE_TYPE_CLOSE);
    }

    /// <summary>Eyes do not fade: with <paramref name="is_fade"/> the wish is only noted.</summary>
    public void SetCloseEye(bool is_fade, float sec)
    {
        Util.Tr("目閉じ：SetCloseEye");
        closeEyeFlag_ = is_fade;
        if (!is_fade)
            SetEyeType(EYE_TYPE_CLOSE);
    }

    /// <inheritdoc cref="SetCloseEye(bool, float)"/>
    public void SetOpenEye(bool is_fade, float sec)
    {
        openEyeFlag_ = is_fade;
        if (!is_fade)
            SetEyeType(EYE_TYPE_NONE);
    }

    public void SetCloseEyeBack() => ShutEyes(backObject_);

    public void SetCloseEyeFront() => ShutEyes(frontObject_);

    public void SetOpenEyeBack() => backObject_?.SetEye(StoryCharaImageObject.EyesOpen);

    public void SetOpenEyeFront() => frontObject_?.SetEye(StoryCharaImageObject.EyesOpen);

    public void SetVoice(AudioSource? audio)
    {
        StopVoice();
        NewestLayer?.SetVoice(audio);
    }

    /// <summary>Moves the lips for that many seconds, for a line without a voice.</summary>
    public void SetVoice(float time)
    {
        StopVoice();
        Util.Tr($"########## SetVoice : {time}sec ##########");
        NewestLayer?.SetMouthOperateTimer(time);
    }

    public void StopVoice() =>
        EachLayer(layer =>
        {
            layer.SetVoice(null);
            layer.SetMouthOperateTimer(0);
        });

    public void SetAccessoryOn(int id) => EachLayer(layer => layer.SetAccessory(id, true));

    public void SetAccessoryOff(int id) => EachLayer(layer => layer.SetAccessory(id, false));

    public void SetEmocon(StoryEmocon.EmoconType type)
    {
        var place = MasterData.Get().mStoryCharaData.Get(charaID_) is { } row
            ? new(row.emoconPosX_, row.emoconPosY_)
            : DefaultEmoconPlace;
        emocon_?.Set(type, new Vector3(place, EmoconDepth), loop: true);
    }

    /// <summary>Puts a face into the balloon of the icon that is showing.</summary>
    public void SetBalloonFace(int face_id)
    {
        if (emocon_?.activeEmocon_?.Find<RawImage>("Particle System/character") is not { } picture)
            return;
        // The icon's face is a picture of its own, so its texture stands for the material copy's main texture.
        picture.Texture = Util.LoadDefaultSprite().Texture;
        scene_?.LoadAddressableBalloonFace(face_id, texture => picture.Texture = texture);
    }

    public void EndEmocon(int emoconType = AnyEmocon)
    {
        if (emocon_ is not null && (emoconType == AnyEmocon || emoconType == (int)emocon_.type_))
            emocon_.End();
    }

    void ShutEyes(StoryCharaImageObject? layer)
    {
        layer?.SetEye(StoryCharaImageObject.EyesShut);
        closeEyeFlag_ = false;
    }
}
