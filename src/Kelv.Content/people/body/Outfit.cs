/*
 * Decides what a person wears and answers what the drawing code asks about sleeves. Of turns a
 * person and a costume into a garment with its colours, and hands over to Casual when no special
 * costume applies. The drawing code reads the finished record and never needs the costume.
 */
namespace Kelv.Content;

/// <summary>What a person wears: a garment, its colours, and a skirt or trousers.</summary>
sealed record Outfit(Garment Garment, SKColor Cloth, SKColor Trim, SKColor Tie, SKColor Bottom)
{
    public static readonly SKColor Shirt = new(0xFFFCFBFF);

    static readonly SKColor Evening = new(0xFF30334C);
    static readonly SKColor Denim = new(0xFF4C6490);

    public bool HasShortSleeves => Garment is Garment.Gown or Garment.Blouse;

    /// <summary>
    /// Vests and aprons leave the arms to the shirt beneath.
    /// </summary>
    public SKColor Sleeve => Garment is Garment.Vest or Garment.Apron ? Shirt : Cloth;

    public static Outfit Of(Person person, Costume costume)
    {
        var colour = person.Colour;
        // The first match wins: the boy's concert case must precede the general one, and a uniform
        // without a school falls through to Casual.
        return (costume, person.School) switch
        {
            (Costume.Stage, _) => new(
                Garment.Stage,
                new(0xFFFFFCF4),
                Tones.Gold,
                colour,
                person.Gender == Gender.Girl ? colour : Evening.Mix(colour, 0.12f)
            ),
            (Costume.Concert, _) when person.Gender == Gender.Boy => new(
                Garment.Tailcoat,
                Evening,
                Evening.Light(0.16f),
                colour,
                Evening
            ),
            (Costume.Concert, _) => new(
                Garment.Gown,
                colour.Light(0.14f),
                Tones.Paper,
                colour.Light(0.75f),
                colour.Light(0.14f)
            ),
            (Costume.Uniform, { } school) => new(school.Uniform, school.Cloth, school.Trim, school.Tie, school.Bottom),
            _ => Casual(person.Look, colour),
        };
    }

    /// <summary>
    /// A blouse takes its bottom from the accent, because its straps and waistband share that
    /// colour.
    /// </summary>
    public static Outfit Casual(Look look, SKColor accent) =>
        new(
            look.Casual,
            look.CasualColour,
            look.CasualColour.Light(0.6f),
            accent,
            look.Casual == Garment.Blouse ? accent.Shade() : Denim.Mix(accent, 0.15f)
        );
}
