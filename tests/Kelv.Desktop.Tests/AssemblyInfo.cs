// The engine and the game keep process-wide state, so their tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
