// The art library, the rigs and the running game are process-wide, so test classes take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
