// The game keeps process-wide static state (shared values, the current director, the audio manager),
// so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
