namespace Kelv.Playtest;

public sealed partial class Driver
{
    HashSet<string> heldAtMark = [];

    /// <summary>Notes the downloaded assets held now, for <see cref="ExpectNothingHeldSinceMark"/>.</summary>
    public void MarkHeld() => heldAtMark = [.. Holders.Census().Select(held => held.Address)];

    /// <summary>Fails, naming each holder, when something is held that was not at the mark.</summary>
    public void ExpectNothingHeldSinceMark()
    {
        var added = Holders.Census().Where(held => !heldAtMark.Contains(held.Address)).ToList();
        if (added.Count > 0)
            throw new PlaytestException(
                $"{added.Count} more held than at the mark: "
                    + string.Join(", ", added.Select(held => $"{held.Address} by {string.Join(" and ", held.Holders)}"))
            );
    }
}
