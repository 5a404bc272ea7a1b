using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Corvane.Testing.Lives;

/// <summary>
/// Runs one life of the game: a static method, given the data folder, inside a fresh load context of its own, so that a
/// restart in a test is a real restart and no static survives from one life to the next.
/// <code>
/// Life.Run(FirstLife, dataDir);
/// Life.Run(SecondLife, dataDir);
/// </code>
/// A value handed back must be of a framework type (a number, a string, an array of them): the life's own types die with
/// it.
/// </summary>
public static class Life
{
    /// <summary>Runs a static method as a life of its own over the data folder.</summary>
    public static void Run(Action<string> body, string dataDir) => Invoke(body, dataDir);

    /// <summary>Runs a static method as a life of its own over the data folder and hands back what it returned.</summary>
    public static TResult Run<TResult>(Func<string, TResult> body, string dataDir) =>
        (TResult)Invoke(body, dataDir)!;

    private static object? Invoke(Delegate body, string dataDir)
    {
        var method = body.Method;
        if (body.Target is not null || !method.IsStatic || method.DeclaringType is null)
            throw new ArgumentException(
                $"A life must be a static method that takes the data folder; '{method.Name}' is not one.",
                nameof(body)
            );
        var declaring = method.DeclaringType;
        var folder =
            Path.GetDirectoryName(declaring.Assembly.Location)
            ?? throw new InvalidOperationException("The test assembly has no folder.");
        var context = new LifeContext(folder);
        try
        {
            var assembly = context.LoadFromAssemblyName(declaring.Assembly.GetName());
            var type =
                assembly.GetType(declaring.FullName ?? declaring.Name, throwOnError: true)
                ?? throw new InvalidOperationException($"{declaring} is missing in the new life.");
            var parameters = method.GetParameters().Select(p => p.ParameterType).ToArray();
            var target =
                type.GetMethod(
                    method.Name,
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic,
                    parameters
                )
                ?? throw new InvalidOperationException(
                    $"{method.Name} is missing in the new life."
                );
            return target.Invoke(null, [dataDir]);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
        finally
        {
            context.Unload();
        }
    }
}
