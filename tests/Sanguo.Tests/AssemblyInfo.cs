// The engine and the event bus are process-wide; tests share them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
