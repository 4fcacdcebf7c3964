// The art library, the services and the running game are process-wide, so test classes take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
