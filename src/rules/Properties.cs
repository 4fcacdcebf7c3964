using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Larkspire.Rules.Tests")]
[assembly: InternalsVisibleTo("Larkspire.Bench.Rules")]
