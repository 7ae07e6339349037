global using Game.Tests.Support;

// The loop, the log and the managers are process-wide; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
