namespace Kelv.Content;

/// <summary>A written note or chord with the time that it fills, in bars.</summary>
sealed record Slot(string Text, double Start, double End)
{
    const string Hold = "-";
    const string Rest = ".";

    /// <summary>The signs of a bar share it equally; a hold lengthens what came before it.</summary>
    public static List<Slot> Of(IEnumerable<string[]> bars)
    {
        List<Slot> slots = [];
        foreach (var (number, bar) in bars.Index())
        foreach (var (place, sign) in bar.Index())
        {
            var end = number + (place + 1.0) / bar.Length;
            if (sign == Hold && slots.Count > 0)
                slots[^1] = slots[^1] with { End = end };
            else
                slots.Add(new(sign, number + (double)place / bar.Length, end));
        }
        return slots.FindAll(slot => slot.Text != Rest);
    }
}
