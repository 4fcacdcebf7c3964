// The service registry, the art caches and the running game are process-wide, so test classes take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
