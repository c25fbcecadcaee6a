namespace Kelv.Bench;

/// <summary>Plays the roads, and tells the memory's watcher where they have come.</summary>
static class Steps
{
    public static void Play(this Driver driver, string steps)
    {
        Resident.Doing = $"on the way, at \"{steps.Trim().Split('\n')[^1].Trim()}\"";
        new Script("bench", steps).Play(driver);
    }

    public static void Visit(this Driver driver, string steps, string screen)
    {
        driver.Play($"{steps} \n wait screen {screen}");
        Resident.Doing = $"at {screen}";
        new Script("bench", "wait 2").Play(driver);
    }
}
