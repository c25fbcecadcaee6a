/*
 * Starts the game by passing the host to App.Start.
 */
namespace KelvApp;

// PENDING
public static class Game
{
    public static void Start(Host host, GameSettings settings) => App.Start(host);
}
