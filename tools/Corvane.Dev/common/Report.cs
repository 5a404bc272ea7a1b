using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane.Dev.Common;

/// <summary>How a dev command talks: progress lines on standard error, one JSON object as the last line of standard output.</summary>
internal static class Report
{
    private static readonly JsonSerializerOptions s_options = new() { WriteIndented = false };

    /// <summary>A line of progress for the person watching.</summary>
    public static void Progress(string message) => Console.Error.WriteLine(message);

    /// <summary>Prints the result object on one line.</summary>
    public static void Result(JsonObject result) =>
        Console.Out.WriteLine(result.ToJsonString(s_options));
}
