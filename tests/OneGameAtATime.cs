// A process holds one world, so the tests of a project take turns. The projects still run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
