// The game runs on the one game loop of the process, as on the device: these tests take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
