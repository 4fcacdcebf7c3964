// The shell's facades are process-wide, as on the device: its tests take turns in one collection.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
