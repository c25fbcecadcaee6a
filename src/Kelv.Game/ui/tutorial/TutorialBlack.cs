namespace KelvApp;

/// <summary>Dims a screen but for the one control that the player must tap, and points at it. See <see cref="Template"/>.</summary>
public sealed class TutorialBlack
{
    const string Name = "Tutorial_black";

    Image? backImg;
    string parent_path = "";

    /// <summary>The dimming layer; lifted controls stand on it, under the hand.</summary>
    public Node? back { get; private set; }

    /// <summary>The pointing hand.</summary>
    public Node? push { get; private set; }

    // The skill road's lesson lifts four controls and puts back one: it keeps its own parent and its place in its row.
    readonly Dictionary<Node, (Node? Parent, int Index)> parent_transform = [];

    public Node? copyObj { get; private set; }

    /// <summary>The dim layer with its pointer, for a screen's template.</summary>
    /// <param name="pointer">The pointer's icon, as it points unturned: "next" points right, at a control to its right.</param>
    public static Node Template(string pointer = "down") =>
        Kit.Solid(Name, UIHelper.BACKGROUND_COLOR)
            .Fill()
            .Catching()
            .Holding(
                Kit.Area(
                    "tuto_push",
                    72,
                    72,
                    Kit.Icon("img", pointer, 72).Tinted(Theme.GoldLight).With(new Animator(Motions.Bob))
                )
            )
            .Hidden();

    public void SetCardDeckMenuObj(Node root) =>
        (back, push, backImg) = (
            root.Get(Name),
            root.Get(Name + "/tuto_push"),
            root.Get<Image>(Name + "/tuto_push/img")
        );

    public void SetActive(bool isFlag)
    {
        push?.SetActive(isFlag);
        back?.SetActive(isFlag);
    }

    public void setPushButtonPos(float rotX, float rotY, float rotZ, float posX, float posY, int index)
    {
        if (push is not null)
            (push.Angles, push.AnchoredPosition, push.SiblingIndex) = (new(rotX, rotY, rotZ), new(posX, posY), index);
    }

    public void SetPushButtonPos(float rotX, float rotY, float rotZ, float posX, float posY) =>
        setPushButtonPos(rotX, rotY, rotZ, posX, posY, int.MaxValue);

    /// <summary>Lifts a control above the dim layer, below the pointer.</summary>
    public void setParentObject(Node obj)
    {
        parent_transform[obj] = (obj.Parent, obj.SiblingIndex);
        obj.SetParent(back, keepWorld: true);
        obj.MoveToBack();
    }

    public void resetParentObject(Node obj)
    {
        if (!parent_transform.Remove(obj, out var place))
            return;
        obj.SetParent(place.Parent, keepWorld: true);
        obj.SiblingIndex = place.Index;
    }

    /// <summary>Lifts a control and remembers the path of its parent.</summary>
    public void setParentObject(Node obj, string path)
    {
        parent_path = path;
        obj.SetParent(back, keepWorld: true);
    }

    /// <summary>Puts a control back under the remembered path.</summary>
    public void setParentObject(Node obj, Node root) => obj.SetParent(root.Get(parent_path), keepWorld: true);

    /// <summary>Shows the dim layer, and the pointer at an alpha of 0 or 1.</summary>
    public void BackImgColor(int alpha)
    {
        back?.SetActive(true);
        backImg?.Alpha = alpha;
    }

    public IEnumerator copyObjct1(Node root, string path) => copyObjct1(root, path, Vector3.One, Vector3.One);

    /// <summary>Lays a copy of a control over the dim layer, once the layout has settled.</summary>
    public IEnumerator copyObjct1(Node root, string path, Vector3 scaleA, Vector3 scaleB)
    {
        yield return null;
        var original = root.Get(path);
        copyObj = original.Clone(back);
        (copyObj.LocalScale, copyObj.Position) = (scaleA / scaleB, original.Position);
    }
}
