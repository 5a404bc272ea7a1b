// The game keeps its state in statics (as the running game does), so its tests take turns instead of running side by
// side; a test that needs a clean life uses the restart helper.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
