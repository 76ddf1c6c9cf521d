// One world runs at a time in a load context.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
