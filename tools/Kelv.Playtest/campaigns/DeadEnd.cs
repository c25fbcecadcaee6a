namespace Kelv.Playtest;

/// <summary>
/// Finds a screen that the player cannot leave: the open screens stay the same while back keys and taps on the
/// footer pile up. A game stuck so may still answer other input, a list that scrolls or a card that lights, which
/// keeps a hang unseen.
/// </summary>
sealed class DeadEnd
{
    /// <summary>Of each kind: far more than any screen needs before one of them leads away.</summary>
    public const int Escapes = 25;

    (string Screens, int Since) stay = ("", 0);
    int backs;
    int footerTaps;

    public void Back() => backs++;

    public void FooterTap() => footerTaps++;

    /// <exception cref="PlaytestException">Both kinds of escape have failed too often on the same screens.</exception>
    public void Look(string screens, int input)
    {
        if (screens != stay.Screens)
            (stay, backs, footerTaps) = ((screens, input), 0, 0);
        else if (backs >= Escapes && footerTaps >= Escapes)
            throw new PlaytestException(
                $"a dead end: since input {stay.Since} the screens have stayed {screens}, through {backs} back keys and {footerTaps} taps on the footer"
            );
    }
}
