/*
 * Loads the rules assembly by name and fails if it references another Larkspire assembly or
 * anything whose name is neither netstandard nor begins with System.
 */
using System.Reflection;

namespace Larkspire.Rules.Tests;

public sealed class LayeringTests
{
    [Fact]
    public void Rules_reference_nothing_but_the_runtime()
    {
        var rules = Assembly.Load("Larkspire.Rules");
        var foreign = rules.GetReferencedAssemblies()
            .Select(a => a.Name ?? "")
            .Where(n => n.StartsWith("Larkspire.", StringComparison.Ordinal) || !(n.StartsWith("System", StringComparison.Ordinal) || n == "netstandard"))
            .ToList();
        Assert.Empty(foreign);
    }
}
