namespace KelvApp.Tests;

/// <summary>A real battle screen, made once a test has set its tables and player, and taken down after it.</summary>
public abstract class BattleScreenTest : ScreenTest
{
    protected Battle battle = null!;

    /// <param name="prepare">What the screen is given before its first frame.</param>
    protected void OpenBattle(Action<Battle>? prepare = null)
    {
        battle = SubScene.Create<Battle>();
        prepare?.Invoke(battle);
        Step();
    }

    public override void Dispose()
    {
        battle.Node.Destroy();
        Step();
        base.Dispose();
    }
}
