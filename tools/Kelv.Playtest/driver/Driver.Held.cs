namespace Kelv.Playtest;

public sealed partial class Driver
{
    HashSet<string>? heldAtMark;

    /// <summary>Notes the downloaded assets held now, for <see cref="ExpectNothingHeldSinceMark"/>.</summary>
    public void MarkHeld() => heldAtMark = [.. Holders.Census().Select(held => held.Address)];

    /// <summary>After a mark, each frame notes the screens open as something is held for the first time.</summary>
    void NoteHeld()
    {
        if (heldAtMark is not null)
            Holders.Note(Sight.OpenScreens().Distinct());
    }

    /// <summary>
    /// Fails, naming each holder, when something is held that was not at the mark, unless it came while only the
    /// screens open now were: what the home screen loads on its return is its own. What the root keeps for figures
    /// until the next preload is no screen's.
    /// </summary>
    public void ExpectNothingHeldSinceMark()
    {
        var mark = heldAtMark ?? throw new PlaytestException("nothing was marked: \"held mark\" comes first");
        string now = string.Join(' ', Sight.OpenScreens().Distinct());
        var kept = Holders.KeptUntilPreload();
        bool IsLeft((string Kind, string Address, string[] Holders) held) =>
            !mark.Contains(held.Address)
            && !kept.Contains(held.Address)
            && Holders.RegisteredWhile(held.Address) != now;
        if (Holders.Census().Any(IsLeft))
        {
            Holders.Print("held since the mark", IsLeft);
            throw new PlaytestException("more is held than at the mark");
        }
    }
}
