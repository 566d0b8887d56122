// The world and its facilities are static, as in the game, so tests that start worlds must not overlap.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
