using System.Runtime.CompilerServices;

// The lookup rule is checked against small tables of the tests' own.
[assembly: InternalsVisibleTo("Larkspire.Progression.Tests")]
