using System.Reflection;
using System.Runtime.Loader;

namespace Corvane.Testing.Lives;

/// <summary>
/// A collectible load context that loads every Corvane assembly (the test assembly included) anew from a folder, so that
/// each life starts with fresh statics. Everything else (the framework, the test framework, SQLite and other packages)
/// comes from the default context and is shared.
/// </summary>
internal sealed class LifeContext(string folder)
    : AssemblyLoadContext("Corvane life", isCollectible: true)
{
    private const string OwnPrefix = "Corvane.";

    protected override Assembly? Load(AssemblyName name)
    {
        if (name.Name is null || !name.Name.StartsWith(OwnPrefix, StringComparison.Ordinal))
            return null;
        var path = Path.Combine(folder, name.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
