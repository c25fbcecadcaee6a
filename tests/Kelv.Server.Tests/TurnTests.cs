/*
 * Runs commands through World.Transact, some of them on parallel threads, to check that a stalled
 * command leaves other accounts free, that simultaneous changes to one account add up, and that a
 * command which throws leaves nothing stored. Each test builds its own world and registers its
 * accounts first, then works on them by uuid inside later transactions.
 */
namespace Kelv.Server.Tests;

/// <summary>Players' commands run side by side; only their writes take turns.</summary>
public sealed class TurnTests : ServerTest
{
    World NewWorld() =>
        new(
            new ServerOptions
            {
                DataFolder = Path.Combine(DataFolder, "turns"),
                ContentFolder = ContentFolder,
                Seed = 1,
            }
        );

    static string Register(World world, string key) =>
        world.Transact(store =>
        {
            var account = store.Create(key);
            store.Save(account);
            return account.Uuid;
        });

    [Fact]
    public async Task OnePlayersWorkHoldsNoOtherPlayerUp()
    {
        using var world = NewWorld();
        string slowPlayer = Register(world, "slow");
        using var working = new ManualResetEventSlim();
        using var done = new ManualResetEventSlim();
        var slow = Task.Run(() =>
            world.Transact(store =>
            {
                var account = store.FindByUuid(slowPlayer)!;
                // Set only once the account is loaded, so the quick registration starts while this
                // command is still in progress.
                working.Set();
                // This limit outlasts the 30 seconds allowed below, so a blocked quick player
                // fails the assertion instead of slipping in after a timeout here.
                done.Wait(TimeSpan.FromSeconds(60));
                account.LastCounter++;
                store.Save(account);
                return account.LastCounter;
            })
        );
        working.Wait();

        var quick = Task.Run(() => Register(world, "quick"));
        // Far longer than a write takes on a loaded machine; a quick player held up behind the slow one waits it all.
        bool isServedMeanwhile = quick.Wait(TimeSpan.FromSeconds(30));
        // Released before the assertions, so a failing one does not leave the slow command
        // waiting.
        done.Set();

        Assert.True(isServedMeanwhile);
        Assert.Equal(1, await slow);
    }

    [Fact]
    public void ChangesThatMeetOnOneAccountAreAllKept()
    {
        using var world = NewWorld();
        string uuid = Register(world, "busy");
        // Every run adds one to both values, so a single overwritten update would leave 39 rather
        // than 40.
        Parallel.For(0, 40, _ => world.Transact(store =>
            {
                var account = store.FindByUuid(uuid)!;
                account.LastCounter++;
                account.Player.AddMoney(1);
                store.Save(account);
                return 0;
            }));

        var stored = world.Transact(store => store.FindByUuid(uuid)!);
        Assert.Equal(40, stored.LastCounter);
        // Starting money is taken from a freshly created player, so only the 40 added coins are
        // fixed here.
        Assert.Equal(Kelv.Server.Player.Create(world).Money + 40, stored.Player.Money);
    }

    [Fact]
    public void AFailedCommandWritesNothing()
    {
        using var world = NewWorld();
        string uuid = Register(world, "careful");
        Assert.Throws<Refusal>(() =>
            world.Transact<int>(store =>
            {
                var account = store.FindByUuid(uuid)!;
                account.LastCounter = 7;
                // Saving before the throw makes the test cover a change already given to the
                // store; reading 7 afterwards would mean it survived.
                store.Save(account);
                throw new Refusal("Not this time.");
            })
        );
        Assert.Equal(0, world.Transact(store => store.FindByUuid(uuid)!.LastCounter));
    }
}
