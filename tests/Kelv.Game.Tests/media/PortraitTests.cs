/*
 * Checks how a StoryCharacter shows a portrait: its blinking and lip movement, its change of face,
 * and its slides, fades, hops and moves. The constructor gives the slot its node, loads the first
 * face and puts it on show with FrontForBack. Advance pairs each frame step with a call of
 * slot.Update, which moves the animations on. Other tests work on a balloon, on single
 * StoryCharaImageObject layers and on the static id functions.
 */
using System.Text.RegularExpressions;
using static KelvApp.StoryCharacter;

namespace KelvApp.Tests;

public sealed class PortraitTests : MediaTest
{
    /// <summary>
    /// Read by position as GetWuID writes it: type 0, character 001, coord type 00, face 01, blush
    /// 0. The id 000100020 used below differs in the face alone.
    /// </summary>
    const string Smile = "000100010";

    readonly StoryCharacter slot = new();

    public PortraitTests()
    {
        PublishSampleContent();
        var canvas = new Node("Canvas", new Node("Slot").AtBottom(0)).With<Canvas>().Spawn();
        slot.SetGameObject(RootAssets, canvas.Get("Slot").Sized(0, 0), RENDER_TYPE_RAWIMAGE);
        Run(slot.LoadWU(Smile));
        slot.FrontForBack();
    }

    [Fact]
    public void APortraitBlinksAndMovesItsLipsWhileItsVoiceIsHeard()
    {
        Assert.Equal(["e0", "e1", "e2"], PartsShown("_EyeTex", frames: 10).Order());
        // Without a voice the mouth keeps to m4, while the eyes pass through all three of their
        // pictures within ten frames.
        Assert.Equal(["m4"], PartsShown("_MouthTex", frames: 10));

        var voice = Sound.Get().GetVoiceAudioSource(0)!;
        // The tone lasts 3 seconds: the 80 frames watched lie within it, and the 20 after them run
        // past its end, where the mouth is back at m4.
        voice.Clip = AudioClip.Decode(Tone("voice", 3 * AudioMixer.SampleRate).Bytes);
        voice.Play();
        slot.SetVoice(voice);
        Assert.Equal(["m1", "m2", "m3"], PartsShown("_MouthTex", frames: 80).Order());
        Advance(20);
        Assert.Equal(["m4"], PartsShown("_MouthTex", frames: 10));
    }

    [Theory]
    [InlineData(Smile)]
    [InlineData("099900000")]
    public void LoadingTheSameFaceOrAMissingOneKeepsThePortrait(string id)
    {
        // 099900000 names character 999, for which there is no picture. In both cases the load
        // leaves the old face in place.
        Run(slot.LoadWU(id));
        Step();
        Assert.Equal($"wu_{Smile}_body", Material.GetTexture("_BodyTex")!.Name);
    }

    [Fact]
    public void AChangeOfFaceTracesWhereEachLayerIsPut()
    {
        App.Host.DebugMode = true;
        using var log = new CapturedLog();
        slot.SetNewFace("000100020");
        slot.FrontForBack();
        // The order counts too: z -10 is logged first, then z 0.
        Assert.Equal(
            ["SetPosition : (0, 0, -10)", "SetPosition : (0, 0, 0)"],
            Regex.Matches(log.Text, @"SetPosition : \([^)]*\)").Select(match => match.Value)
        );
    }

    [Fact]
    public void ItSlidesOutAndBackInTheNamedDirection()
    {
        slot.SetPos(0, 0, 0, init: true);
        slot.SetErase(CharaEffect.EFFECT_SLIDE_RIGHT, true, 0.3f);
        Advance(12);
        // The direction is that of the movement both ways: going out it ends at x 100 with alpha
        // 0, and coming in it starts near x -100 and ends at 0.
        Assert.Equal((100, 0), (slot.GetPos().X, Material.Color.A));

        slot.SetBring(CharaEffect.EFFECT_SLIDE_RIGHT, true, 0.3f);
        Advance(1);
        Assert.InRange(slot.GetPos().X, -100, -80);
        Advance(12);
        Assert.Equal((Vector3.Zero, 1, false), (slot.GetPos(), Material.Color.A, slot.bringFlag_));
    }

    [Fact]
    public void InACrossFadeEachFaceShowsOnlyItsShareOfTheFade()
    {
        slot.SetNewFace("000100020");
        slot.SetColorFront(Color.White.WithAlpha(0));
        slot.SetBring(CharaEffect.EFFECT_NONE, true, 0.3f);
        slot.SetErase(CharaEffect.EFFECT_NONE, true, 0.3f, cross_fade: true);
        Advance(6);

        // Read from the layer's own material. After 6 frames the 0.3 second fade is near its
        // middle, so both faces must be partly transparent at once.
        float Alpha(StoryCharaImageObject? layer) => layer!.baseObject_.FindBelow<RawImage>()!.Material!.Color.A;
        Assert.InRange(Alpha(slot.backObject_), 0.3f, 0.7f);
        Assert.InRange(Alpha(slot.frontObject_), 0.3f, 0.7f);
    }

    [Fact]
    public void HopsEndAtRestAndAMoveEndsInANewRest()
    {
        slot.SetMove(0.5f, new(200, 0, 0), MOVE_EFFECT.JUMP, 0, 30, isSkip: false);
        Advance(16);
        slot.SetJump(2, 0.1f, 0.19f, 50);
        float[] heights = [.. Enumerable.Range(0, 30).Select(_ => Advance(1).Y)];

        // A landing is a height above 0 followed by exactly 0: heights of 0, 30, 50, 0, 20, 0
        // would give two.
        Assert.Equal(2, heights.Zip(heights.Skip(1)).Count(pair => pair is (> 0, 0)));
        // Heights are sampled once a frame, so the highest may miss 50 by a little, which the
        // tolerance of 1 allows.
        Assert.Equal(50, heights.Max(), 1f);
        Assert.Equal(new(200, 0, 0), slot.GetPos());
    }

    [Fact]
    public void ABalloonShowsTheClearPictureUntilItsFaceArrives()
    {
        var canvas = new Node("Canvas", new Node("Slot", StoryEmocon.Template()).AtBottom(0)).With<Canvas>().Spawn();
        var balloon = new StoryCharacter();
        balloon.SetGameObject(RootAssets, canvas.Get("Slot").Sized(0, 0), RENDER_TYPE_RAWIMAGE);
        Run(balloon.LoadWU(Smile));

        balloon.SetEmocon(StoryEmocon.EmoconType.EMOCON_CHARA_BALOON);
        balloon.SetBalloonFace(1);
        // No frame is stepped after SetBalloonFace, so the face picture has not arrived and the
        // default sprite fills its place.
        var face = balloon.emocon_!.activeEmocon_!.Get<RawImage>("Particle System/character");
        Assert.Same(Util.LoadDefaultSprite().Texture, face.Texture);
    }

    [Fact]
    public void ALayerTakesItsColourAsFractionsOrAsChannelsOutOf255()
    {
        var obj = Templates.Get(StoryCharaImageObject.TemplatePath).Instantiate();
        var layer = new StoryCharaImageObject(null, obj, RENDER_TYPE_RAWIMAGE);
        var material = obj.Get<RawImage>("RawImage").Material!;

        // Integer channels are divided by 255: 102 gives 0.4 and 51 gives 0.2. The Color overload
        // below passes its fractions on as they are.
        layer.SetColor(255, 102, 0, 51);
        Assert.Equal(new Color(1, 0.4f, 0, 0.2f), material.Color);
        layer.SetColor(new Color(0.5f, 0.5f, 0.5f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), material.Color);
    }

    [Fact]
    public void AnEyeOrMouthThatTheLayoutDidNotGivePassesTheTurnOnUpToTheSixth()
    {
        var layer = new StoryCharaImageObject(null, Templates.Get(StoryCharaImageObject.TemplatePath).Instantiate(), 2);
        layer.Convert(99900000, RootAssets);

        // Every entry is missing, so each ask runs on to index 6 and rests on the entry that index names.
        layer.SetEye(1);
        layer.SetMouth(1);
        Assert.Equal((0, 0), (layer.nowEyeIdx_, layer.nowMouthIdx_));
        layer.SetMouth(0);
        Assert.Equal(0, layer.nowMouthIdx_);
    }

    [Theory]
    [InlineData(RENDER_TYPE_RAWIMAGE, true)]
    [InlineData(RENDER_TYPE_SPRITE, false)]
    public void ALayerHidesOnlyTheOtherSurfaceAndGetsByWithoutItsOwn(int type, bool hasSprite)
    {
        // In the sprite case the layer's own surface is left out, so SetColor and SetAccessory1
        // have to cope with its absence. RawImage is then hidden, while Shade, which is neither
        // surface, stays active.
        Node[] surfaces =
        [
            new Node("RawImage").With(new RawImage { Material = new Material() }),
            .. hasSprite
                ? [new Node("Sprite").With(new SpriteRenderer { Material = new Material() })]
                : Array.Empty<Node>(),
        ];
        var obj = new Node("Layer", [.. surfaces, new Node("Shade")]);
        var layer = new StoryCharaImageObject(null, obj, type);
        layer.SetColor(Color.Black);
        layer.SetAccessory1(true);

        string other = type == RENDER_TYPE_RAWIMAGE ? "Sprite" : "RawImage";
        Assert.All(obj.Children, child => Assert.Equal(child.Name != other, child.ActiveSelf));
    }

    [Fact]
    public void IdsReadBackWhatTheyWereMadeOf()
    {
        // The id comes out as 102345678: one digit of type, three of character, two each of coord
        // type and face, one of blush. A label takes the first six digits, and an id too short for
        // that gives an empty label.
        string id = GetWuID(1, 23, 45, 67, 8);
        Assert.Equal(
            (1, 23, 45, 67, 8),
            (StoryCharacter.GetType(id), GetCharaID(id), GetCoordType(id), GetFaceType(id), GetBlush(id))
        );
        Assert.Equal(
            ("story_wu_102345", "story_wu_000100", ""),
            (GetLabel("wu_" + id), GetLabel(0, 1, 0), GetLabel("wu_12"))
        );
    }

    Material Material => slot.baseObject_.FindBelow<RawImage>()!.Material!;

    Vector3 Advance(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
            slot.Update();
        }
        return slot.GetPos();
    }

    /// <summary>
    /// The last two characters of a texture name tell the part, as in m4. A set drops repeats and
    /// promises no order, so callers sort it before comparing several parts.
    /// </summary>
    HashSet<string> PartsShown(string property, int frames) =>
        [
            .. Enumerable
                .Range(0, frames)
                .Select(_ =>
                {
                    Advance(1);
                    return Material.GetTexture(property)!.Name[^2..];
                }),
        ];
}
