/*
 * Builds the stage of a story and keeps it running: cameras, panels, title effects and the
 * managers that carry out the script's commands. OnCreate calls CreateStage once, after the asset
 * manager is made, and OnUpdate then calls UpdateStage each frame as soon as a parent is set. The
 * managers receive this screen itself, and through it they can reach one another and the helpers
 * here, which load textures, blur the stage for a choice and clear the framing for a movie.
 */
namespace KelvApp;

// The managers that carry the commands out. The interpreter only gives them requests and polls them.
public sealed partial class SubEvent
{
    const float ChoiceBlurSize = 1.5f;

    /// <summary>
    /// The position in the array is the plate type that GetNameTexture receives, so reordering the
    /// names would change the plates of existing scripts.
    /// </summary>
    static readonly string[] NAME_PANEL =
    [
        "icon_name_base",
        "icon_name_bluedark",
        "icon_name_gray",
        "icon_name_himawari",
        "icon_name_Akamurasaki",
        "icon_name_scarlet",
        "icon_name_pink",
        "icon_name_kimidori",
        "icon_name_darkgreen",
    ];

    /// <summary>
    /// Plates already loaded, by plate type.
    /// </summary>
    readonly Dictionary<int, Texture> nameTex_ = [];

    /// <summary>
    /// The managers and the title effects are set in CreateStage and are missing before it. They
    /// stay missing if OnCreate stopped to boot the root, which is why Release checks for null.
    /// </summary>
    public StoryCharacterManager charaManager_ { get; private set; }
    public StoryMiniCharaManager miniCharaManager_ { get; private set; }
    public StoryConcertWUManager conWUManager_ { get; private set; }
    public StoryTalkWindowManager talkWindowManager_ { get; private set; }
    public StorySelectWindowManager selectWindowManager_ { get; private set; }
    public StoryBoxWindowManager boxWindowManager_ { get; private set; }
    public StoryBalloonWindowManager balloonWindowManager_ { get; private set; }
    public StoryHelpWindowManager helpWindowManager_ { get; private set; }
    public StoryHowToWindowManager howToWindowManager_ { get; private set; }
    public StorySoundManager soundManager_ { get; private set; }
    public StoryBackGroundManager backGroundManager_ { get; private set; }
    public StoryScreenFilterManager screenFilterManager_ { get; private set; }
    public StoryStillManager stillManager_ { get; private set; }
    public StoryMiniStillManager miniStillManager_ { get; private set; }
    public StoryQuakeManager quakeManger_ { get; private set; }
    public StoryLoopEffectManager loopEffectManager_ { get; private set; }

    public StartSpine startSpine_ { get; private set; }
    public LocationNameSpine locationNameSpine_ { get; private set; }
    public NewFaceSpine newFaceSpine_ { get; private set; }

    Node SafeArea => Get("FrontCanvas/safe_area");

    /// <summary>
    /// Loads a plate on first use and keeps it. A type outside the array, such as -1 or 12, gets
    /// the first plate, stored under the number that was asked for.
    /// </summary>
    public Texture GetNameTexture(int plateType)
    {
        if (!nameTex_.TryGetValue(plateType, out var plate))
            nameTex_[plateType] = plate = Resources.Load<Texture>(
                "Story/ui/" + (NAME_PANEL.ElementAtOrDefault(plateType) ?? NAME_PANEL[0])
            );
        return plate;
    }

    public void LoadAddressableHowTo(int imageId, SvrAssetManager.D_TextureLoader loader) =>
        LoadTexture(Address.HowToPlay(imageId), loader);

    public void LoadAddressableBalloonFace(int faceId, SvrAssetManager.D_TextureLoader loader) =>
        LoadTexture(Address.StoryBalloonFace(faceId), loader);

    /// <summary>Shows the back of the stage, over a black ground or over whatever screen lies behind.</summary>
    /// <remarks>A black ground once shown stays for the rest of the playback, also under a later element that asks for none.</remarks>
    internal void OpenStage(bool hasBlackBase)
    {
        Get("Camera/BackCamera").SetActive(true);
        if (hasBlackBase)
            Get("BaseCanvas/MiddleMiddle/BaseBlack").SetActive(true);
    }

    /// <summary>Softens the stage behind a choice, or stops softening it.</summary>
    internal void BlurForChoice(bool on)
    {
        var blur = Get<BlurEffect>("Camera/EffectCamera");
        blur.Enabled = on;
        // The size is set only when switching on; switching off leaves the last one in place.
        if (on)
            blur.Size = ChoiceBlurSize;
    }

    /// <summary>Stops softening the stage once the choice is made. A full-screen blur of the script outlasts the choice.</summary>
    internal void EndChoiceBlur()
    {
        // The script's blur and the choice's blur use the same effect, so switching it off here
        // would also end the script's.
        if (!screenFilterManager_.frontBlurFlag_)
            BlurForChoice(false);
    }

    /// <summary>Takes the heading and the lines at the screen's edges off a movie, and puts them back.</summary>
    internal void ShowFraming(bool shown)
    {
        // The heading may not exist yet; the lines are switched all the same.
        captionTextmessage_?.Node.SetActive(shown);
        SafeArea.Get("TopMiddle/TopLine").SetActive(shown);
        SafeArea.Get("BottomMiddle/BottomLine").SetActive(shown);
    }

    /// <summary>Lets the message panels reach out of the safe area to the screen's edges on a screen with cut-outs.</summary>
    void StretchMessagePanels()
    {
        // The right inset is a negative offset, hence the sign. Insets of 40 at both sides and 20
        // below give 40, 40 and 20.
        var (left, right, below) = (SafeArea.OffsetMin.X, -SafeArea.OffsetMax.X, SafeArea.OffsetMin.Y);
        foreach (string window in (string[])["MessageWindow", "NarrationWindow"])
        {
            var image = SafeArea.Get($"BottomMiddle/{window}/MessagePanel/Image");
            // Widens the image by the inset less 1, so 40 becomes 39 on each side. The offsets are
            // changed relative to their present values, so a second call would widen it again.
            image.SetOffsets(image.OffsetMin - new Vector2(left - 1, 0), image.OffsetMax + new Vector2(right - 1, 0));
        }
        var talkImage = SafeArea.Get("BottomMiddle/MessageWindow/MessagePanel/Image");
        // Only the talk window also reaches down, by the inset plus 1: 20 becomes 21. This adds to
        // the widening done in the loop.
        talkImage.OffsetMin -= new Vector2(0, below + 1);
    }

    /// <summary>
    /// The texture arrives through the loader later, not on return. The request is kept in
    /// m_Reserve, and m_SoundSvrAssetMgr must already exist.
    /// </summary>
    void LoadTexture(string address, SvrAssetManager.D_TextureLoader loader) =>
        m_Reserve.Add(m_SoundSvrAssetMgr.ReserveLoadTexture(address, loader, null));

    void CreateStage()
    {
        // Taken once before the loop, so all the cameras rise by the same amount and keep their
        // order among themselves.
        float depth = Util.LargestCameraDepth();
        foreach (var camera in Get("Camera").AllBelow<Camera>())
            camera.Depth += depth;
        BlurBehindDialog(false);
        StretchMessagePanels();

        startSpine_ = new(SafeArea.Get("EffectSpine/StartSpine"));
        locationNameSpine_ = new(SafeArea.Get("EffectSpine/LocationName"));
        newFaceSpine_ = new(SafeArea.Get("EffectSpine/NewFace"));

        charaManager_ = new(this, Get("CharaCanvas/QuakeTarget/RectMask"));
        miniCharaManager_ = new(this, Get("MiniCharaCanvas/RectMaskMini"));
        conWUManager_ = new(this);
        talkWindowManager_ = new(this);
        selectWindowManager_ = new(this);
        boxWindowManager_ = new(this);
        balloonWindowManager_ = new(this);
        helpWindowManager_ = new(this);
        howToWindowManager_ = new(this);
        // Takes the asset manager as it is now, so OnCreate has to make that before it calls
        // CreateStage.
        soundManager_ = new(this, m_SoundSvrAssetMgr);
        backGroundManager_ = new(this);
        screenFilterManager_ = new(this);
        stillManager_ = new(this);
        miniStillManager_ = new(this);
        quakeManger_ = new(this);
        loopEffectManager_ = new(this);
    }

    /// <summary>
    /// Advances the managers in the order in which CreateStage made them. None is checked for null,
    /// so CreateStage must have run to its end.
    /// </summary>
    void UpdateStage()
    {
        charaManager_.Update();
        miniCharaManager_.Update();
        conWUManager_.Update();
        talkWindowManager_.Update();
        selectWindowManager_.Update();
        boxWindowManager_.Update();
        balloonWindowManager_.Update();
        helpWindowManager_.Update();
        howToWindowManager_.Update();
        soundManager_.Update();
        backGroundManager_.Update();
        screenFilterManager_.Update();
        stillManager_.Update();
        miniStillManager_.Update();
        quakeManger_.Update();
        loopEffectManager_.Update();
    }
}
