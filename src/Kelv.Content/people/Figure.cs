namespace Kelv.Content;

/// <summary>
/// A person to draw, from the head to the knees: <c>new Figure(person) { Pose = Pose.Wave }.Draw(canvas, at, 0.7f)</c>.
/// At scale 1 the hair ends 160 above the face's centre, the shoulders lie 210 below it and the waist 490.
/// </summary>
sealed record Figure(Person Person)
{
    /// <summary>The code folders that a producer names when it draws people.</summary>
    public static readonly string[] Code = ["cast", "drawing", "people"];

    static readonly Vector2 Neck = new(0, 120);

    public Costume Costume { get; init; }
    public Pose Pose { get; init; }
    public Expression Expression { get; init; }
    public bool EyesShut { get; init; }

    /// <summary>From -1 to 1: the face turns a little to the viewer's left or right.</summary>
    public float Turn { get; init; } = -0.45f;

    /// <summary>How far long hair and a cape are blown to the right.</summary>
    public float Wind { get; init; }

    /// <summary>From -1 to 1: where the bow is in its stroke, for a figure that plays with one.</summary>
    public float Stroke { get; init; }

    /// <summary>Plays with a bow, which <see cref="Stroke"/> moves.</summary>
    public bool Bows => Pose == Pose.Play && Posture.Of(Person, Pose).Bow is not null;

    /// <summary>
    /// Draws the head as in the standing pose whatever the arms do, so that one set of a portrait's faces serves all
    /// its poses; a wind instrument then comes to the mouth instead of the mouth to it.
    /// </summary>
    public bool KeepsHead { get; init; }

    public Head Head =>
        new(Person.Look, Person.Gender, Person.Colour) { Turn = TurnsToBlow ? BlowingTurn : Turn, Wind = Wind };

    const float BlowingTurn = 0.5f;

    Body Body => new(Outfit.Of(Person, Costume), Person.Gender, Person.Look.Skin);

    Posture Posture
    {
        get
        {
            var posture = Posture.Of(Person, Pose).Bowed(Stroke);
            return KeepsHead && IsBlowing ? posture.Moved(new(Head.MouthShift(Turn - BlowingTurn), 0)) : posture;
        }
    }

    bool IsBlowing => Pose == Pose.Play && Person.Instrument is >= Instrument.Trumpet and <= Instrument.Bassoon;
    bool TurnsToBlow => IsBlowing && !KeepsHead;

    Features Features
    {
        get
        {
            var features = Features.Of(Expression);
            return features with
            {
                Lids = EyesShut ? Lids.Shut : features.Lids,
                Mouth = TurnsToBlow ? new(9, 2) : features.Mouth,
            };
        }
    }

    /// <summary>Draws the whole figure with the centre of its face at a point, leaning by an angle in degrees.</summary>
    public void Draw(SKCanvas canvas, SKPoint face, float scale, float lean = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(face);
        canvas.RotateDegrees(lean);
        canvas.Scale(scale);
        var pen = new Pen(canvas, 2.4f / MathF.Sqrt(scale));
        DrawBody(pen);
        Head.DrawFront(HeadPen(pen), Features);
        if (Pose == Pose.Play || Posture.Instrument != null)
            DrawInstrument(pen);
        else
            DrawRaisedHands(pen);
    }

    /// <summary>The pen for the layers of <see cref="Head"/>, tilted with the pose.</summary>
    public Pen HeadPen(Pen pen) =>
        pen.At(Neck, KeepsHead ? Posture.Of(Person, Pose.Hold).HeadTilt : Posture.HeadTilt).At(-Neck);

    /// <summary>Everything behind the face.</summary>
    public void DrawBody(Pen pen)
    {
        var (body, posture) = (Body, Posture);
        Head.DrawBackHair(HeadPen(pen));
        pen = Swayed(pen);
        body.DrawBehind(pen, Wind);
        body.DrawLegs(pen);
        body.DrawUpperBody(pen, posture.Left, posture.Right);
    }

    /// <summary>The instrument, and the hands over it.</summary>
    public void DrawInstrument(Pen pen)
    {
        var posture = Posture;
        if (posture.Instrument is not { } placement)
            return;
        var hands = Swayed(pen);
        if (Person.Instrument == Instrument.Piano && Pose != Pose.Play)
            Instruments.DrawScore(placement.Apply(pen), Person.Colour);
        else
            Instruments.Draw(placement.Apply(pen), Person.Instrument);
        if (posture.Bow is { } bow)
            Instruments.DrawBow(bow.Apply(pen));
        if (Pose == Pose.Play)
            Body.DrawHand(hands, posture.Left);
        Body.DrawHand(hands, posture.Right);
    }

    /// <summary>Puts the weight on one leg: the hips swing out and the shoulders tip the other way.</summary>
    Pen Swayed(Pen pen)
    {
        var sway =
            Pose == Pose.Play ? 0
            : Person.Look.Stance == Stance.Hip ? -1
            : 0.5f;
        return pen.Bent(p =>
        {
            var down = Math.Clamp((p.Y - 200) / 480, 0, 2) * MathF.PI;
            return p + sway * new Vector2(11 * (1 - MathF.Cos(down)), p.X * 0.05f * MathF.Cos(down));
        });
    }

    void DrawRaisedHands(Pen pen)
    {
        foreach (var arm in new[] { Posture.Left, Posture.Right }.Where(arm => arm.Palm.Y < 300))
            Body.DrawHand(Swayed(pen), arm);
    }
}
