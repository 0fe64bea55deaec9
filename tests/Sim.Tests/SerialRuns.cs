// Each test here plays whole simulated games, whose start-up waits on real time for the content
// to load. Run one at a time, so no game's start-up or report is squeezed by another running
// beside it in the same process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
