namespace KelvApp;

/// <summary>One face of a portrait, composed from its parts. Two of them let a <see cref="StoryCharacter"/> cross-fade.</summary>
public sealed partial class StoryCharaImageObject
{
    const int EXPRESSION_BODY = 0;
    const int EXPRESSION_E0 = 1;
    const int EXPRESSION_M0 = 4;
    const int EXPRESSION_M4 = 8;
    const int EXPRESSION_HAIRLINE = 9;
    const int EXPRESSION_ACCESSORY1 = 10;

    const int PARTS_BODY = 0;
    const int PARTS_EYE = 1;
    const int PARTS_MOUTH = 2;
    const int PARTS_HAIRLINE = 3;
    const int PARTS_ACCESSORY1 = 4;

    const float SCREEN_WIDTH = 1334;
    const float SCREEN_HEIGHT = 750;

    /// <summary>How far a layer stands above its slot, so that the slot's origin falls at the figure's bottom edge.</summary>
    const float Lift = 437.5f;

    internal static readonly string[] PartNames =
    [
        "body",
        "e0",
        "e1",
        "e2",
        "m0",
        "m1",
        "m2",
        "m3",
        "m4",
        "hair",
        "acce1_inst",
        "acce2_tears",
        "acce3_cheek",
        "acce4_glass",
        "acce5_headgear",
    ];

    readonly SubEvent? scene_;
    readonly Graphic? surface;
    readonly Material? wuMaterial_;
    readonly Data?[] expression = new Data?[PartNames.Length];
    Data?[] backExpression = [];

    public int expressionBaseType_ { get; private set; }

    /// <param name="obj">An instance of the layer template.</param>
    /// <param name="type">One of the slot's render types.</param>
    public StoryCharaImageObject(SubEvent? scene, Node obj, int type)
    {
        (scene_, baseObject_) = (scene, obj);
        bool isRaw = type == StoryCharacter.RENDER_TYPE_RAWIMAGE;
        obj.Find(isRaw ? "Sprite" : "RawImage")?.SetActive(false);
        if ((surface = obj.Find<Graphic>(isRaw ? "RawImage" : "Sprite")) is null)
            return;
        surface.Node.SetActive(true);
        surface.Material = wuMaterial_ = surface.Material!.Copy();
    }

    sealed record Data(JsonData Place, Sprite? sprite);

    public Node baseObject_ { get; }

    /// <summary>Builds the face from its layout and part sprites, which the handle must have loaded.</summary>
    public void Convert(int id, SvrAssetManager svr)
    {
        var layout = PortraitLayout.FromJson(svr.GetBinary($"wu_{id:000000000}"));
        Util.Tr($"WU json読み込み     width:{layout.Width}  height:{layout.Height}");
        SetCanvas(
            new(layout.Width > 0 ? layout.Width : SCREEN_WIDTH, layout.Height > 0 ? layout.Height : SCREEN_HEIGHT)
        );
        Compose(layout, id, svr);

        int charaId = StoryCharacter.GetCharaID(id);
        var worn = scene_?.parent_?.conditionData_.GetFacePartsStatus(charaId)
            ?? new StorySubEvent.ConditionData.FacePartsStatus(charaId);
        SetAccessory(StoryCharacter.ACCESSORY1, worn.acce1Flag_);
        SetAccessory(StoryCharacter.ACCESSORY2, worn.acce2Flag_);
        SetAccessory(StoryCharacter.ACCESSORY3, worn.acce3Flag_);
        SetAccessory(StoryCharacter.ACCESSORY4, worn.acce4Flag_);
        SetAccessory(StoryCharacter.ACCESSORY5, worn.acce5Flag_);
    }

    /// <summary>Takes the places of the parts, but no pictures, from a packaged binary layout.</summary>
    public void LoadBinary(int chara_id)
    {
        Util.Tr($"LoadBinary chara_id:{chara_id:0000000}");
        string name = $"wu_{chara_id:000000000}";
        Compose(
            PortraitLayout.FromBinary(Resources.Load<byte[]>($"Story/test_new_wu/{name}/{name}_bin")),
            chara_id,
            null
        );
        SetAccessory(StoryCharacter.ACCESSORY2, false);
        SetAccessory(StoryCharacter.ACCESSORY3, false);
    }

    public void SetPosition(float pos_x, float pos_y, float pos_z)
    {
        baseObject_.LocalPosition = new(pos_x, pos_y + Lift, pos_z);
        Util.Tr($"SetPosition : ({pos_x}, {pos_y}, {pos_z}) -> {baseObject_.LocalPosition}");
    }

    public void SetPosition(Vector3 pos) => SetPosition(pos.X, pos.Y, pos.Z);

    public void SetColor(Color color) => wuMaterial_?.Color = color;

    /// <param name="r">Each channel from 0 to 255.</param>
    public void SetColor(float r, float g, float b, float a) => SetColor(new Color(r / 255, g / 255, b / 255, a / 255));

    /// <param name="accessory">From 1 to 5; any other does nothing.</param>
    public void SetAccessory(int accessory, bool isShown)
    {
        Action<bool>? set = accessory switch
        {
            StoryCharacter.ACCESSORY1 => SetAccessory1,
            StoryCharacter.ACCESSORY2 => SetAccessory2,
            StoryCharacter.ACCESSORY3 => SetAccessory3,
            StoryCharacter.ACCESSORY4 => SetAccessory4,
            StoryCharacter.ACCESSORY5 => SetAccessory5,
            _ => null,
        };
        set?.Invoke(isShown);
    }

    public void SetAccessory1(bool f) => SetSwitch(PARTS_ACCESSORY1, f);

    public void SetAccessory2(bool f) => SetSwitch(PARTS_ACCESSORY1 + 1, f);

    public void SetAccessory3(bool f) => SetSwitch(PARTS_ACCESSORY1 + 2, f);

    public void SetAccessory4(bool f) => SetSwitch(PARTS_ACCESSORY1 + 3, f);

    public void SetAccessory5(bool f) => SetSwitch(PARTS_ACCESSORY1 + 4, f);

    /// <summary>Keeps a copy of the parts' places, without their pictures, as the back face's.</summary>
    public void SetFrontForBack() =>
        backExpression = [.. expression.Select(entry => entry is null ? null : entry with { sprite = null })];

    public void SetExpressionBase(int expression_base) => expressionBaseType_ = expression_base;

    /// <summary>A part's picture comes with the handle's sprites; there is nothing to read here.</summary>
    public bool SetPNG(int chara_id, string name) => true;

    public void Release()
    {
        Array.Clear(expression);
        baseObject_.Destroy();
    }

    void SetSwitch(int parts_id, bool isShown) => wuMaterial_?.SetFloat(Sheets[parts_id].Switch, isShown ? 1 : 0);

    void SetCanvas(Vector2 size)
    {
        if (surface is null)
            return;
        wuMaterial_!.SetFloat(WidthProperty, size.X);
        wuMaterial_.SetFloat(HeightProperty, size.Y);
        if (surface is RawImage)
            surface.Node.SizeDelta = size;
        else
            surface.Node.LocalScale = new(size, 0);
    }

    /// <summary>Fills one part from its layout record, with its picture when the handle has loaded it; false without a record.</summary>
    bool SetJson(int chara_id, ref Data? data, string name, JsonData? jsonData, SvrAssetManager? svr)
    {
        data = null;
        if (jsonData is null)
            return false;
        data = new Data(jsonData, svr?.GetSprite($"wu_{chara_id:000000000}_{name}"));
        return true;
    }

    /// <param name="svr">Without a handle the parts get their places but no pictures.</param>
    void Compose(PortraitLayout layout, int chara_id, SvrAssetManager? svr)
    {
        foreach (var (index, name) in PartNames.Index())
            SetJson(chara_id, ref expression[index], name, layout.Parts.GetValueOrDefault(name), svr);

        SetMaterial(PARTS_BODY, EXPRESSION_BODY);
        SetMaterial(PARTS_EYE, EXPRESSION_E0);
        SetMaterial(PARTS_MOUTH, EXPRESSION_M4);
        SetMaterial(PARTS_HAIRLINE, EXPRESSION_HAIRLINE);
        for (int i = 0; PARTS_ACCESSORY1 + i < Sheets.Length; i++)
            SetMaterial(PARTS_ACCESSORY1 + i, EXPRESSION_ACCESSORY1 + i);
    }

    /// <summary>An entry without a picture leaves the part as it is.</summary>
    void SetMaterial(int parts_id, int entry)
    {
        if (wuMaterial_ is null || expression[entry] is not (var place, { } sprite))
            return;
        wuMaterial_.SetTexture(Sheets[parts_id].Texture, sprite.Texture);
        wuMaterial_.SetVector(Sheets[parts_id].Placement, new(place.x, -place.y, place.width, place.height));
    }
}
