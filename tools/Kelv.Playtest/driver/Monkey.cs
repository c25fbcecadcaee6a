/*
 * Sends the driver weighted random input and steps the game a few frames after each action; one
 * seeded Random makes every choice, so adding or reordering a draw changes all that follows for a
 * given seed.
 */
namespace Kelv.Playtest;

/// <summary>Plays at random, favouring the controls that it can reach, in search of exceptions.</summary>
public sealed class Monkey(Driver driver, int seed)
{
    static readonly string[] Texts =
    [
        "かなで",
        "0",
        "1234",
        " ",
        "\n",
        "🎻🎺",
        "\"\\",
        "{0}",
        "<color=red>赤</color>",
        new('長', 200),
    ];

    readonly Random random = new(seed);

    public void Play(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Act();
            driver.Step(frames: random.Next(1, 15));
        }
    }

    void Act()
    {
        // A case whose guard fails passes its roll on: a 30 with no field focused presses a
        // reachable control, or any point if there is none.
        switch (random.Next(100))
        {
            case < 50 when InputField.Focused is not null:
                driver.Type(Texts[random.Next(Texts.Length)]);
                break;
            case < 65 when Sight.Controls().Where(Sight.CanReach).ToList() is { Count: > 0 } controls:
                driver.Press(controls[random.Next(controls.Count)].Center, seconds: random.Next(20) == 0 ? 1.2f : 0);
                break;
            case < 80:
                driver.Press(AnyPoint(), seconds: 0);
                break;
            case < 92:
                driver.Drag(AnyPoint(), AnyPoint());
                break;
            default:
                driver.Back();
                break;
        }
    }

    /// <summary>
    /// Both factors are at least 0 and below 1, which keeps the point on the screen.
    /// </summary>
    Vector2 AnyPoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
}
