namespace KelvApp;

// The speech balloon over the floor, which one character at a time fills with a home line.
public sealed partial class CardDeckMenu
{
    // Over our smaller floor figures a rise of 290 would push a back-row figure's balloon up under the header bar.
    const float BalloonRise = 230;
    const float TalkPointerLimit = 218;

    Node BalloonObj;
    Text BalloonText;
    Text BalloonNameText;
    Node BalloonNameRtf;
    Node BalloonTriangle;
    Node BalloonHitObj;
    bool isBallonSe = true;

    void BindBalloon()
    {
        BalloonObj = Get("UINewCanvas/RectMask/Balloon");
        BalloonText = BalloonObj.Get<Text>("Text");
        BalloonNameText = BalloonObj.Get<Text>("NameFrame/Name");
        BalloonNameRtf = BalloonObj.Get("Balloon");
        BalloonTriangle = BalloonObj.Get("triangle");
        BalloonHitObj = Get("UINewCanvas/RectMask/BalloonRect");
        DeactivateBalloon();
    }

    public void DeactivateBalloon()
    {
        BalloonObj.SetActive(false);
        BalloonNameText.Value = "";
        BalloonText.Value = "";
    }

    void HideBalloonQuietly()
    {
        if (BalloonObj.ActiveSelf)
            BalloonObj.SetActive(false);
    }

    /// <summary>Shows a line over a figure and keeps the balloon inside its area; "|" breaks the line.</summary>
    public void ShowBalloon(SDChara chara, string line, bool isTalk)
    {
        string text = line.Replace("|", "\n");
        if (BalloonText.Value != text && isBallonSe)
            sound_.PlaySe(Sound.Se.BALLOON);
        BalloonObj.SetActive(true);
        BalloonNameText.Value = chara.card_?.Name ?? "";
        BalloonText.Value = text;

        var figure = chara.mc.obj_.Position;
        BalloonObj.Position = figure;
        var local = BalloonObj.LocalPosition;
        float half = BalloonNameRtf.Width / 2;
        float areaLeft = BalloonHitObj.LocalPosition.X - BalloonHitObj.Width / 2;
        float areaRight = BalloonHitObj.LocalPosition.X + BalloonHitObj.Width / 2;
        if (local.X - half < areaLeft)
            local.X += areaLeft - (local.X - half);
        if (local.X + half > areaRight)
            local.X -= local.X + half - areaRight;
        local.Y += BalloonRise;
        BalloonObj.LocalPosition = local;

        BalloonTriangle.Position = BalloonTriangle.Position with { X = figure.X };
        var pointer = BalloonTriangle.LocalPosition;
        float tip = BalloonTriangle.Width / 2;
        if (isTalk)
            pointer.X = Math.Clamp(pointer.X, -TalkPointerLimit + tip, TalkPointerLimit - tip);
        else
        {
            // Only a pointer wholly past the area's right edge is brought back; one that overhangs it stays.
            float x = local.X + pointer.X;
            if (x - tip < areaLeft)
                x = areaLeft + tip;
            else if (x - tip > areaRight)
                x = areaRight - tip;
            pointer.X = x - local.X;
        }
        BalloonTriangle.LocalPosition = pointer;
    }
}
