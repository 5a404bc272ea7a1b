using System.Text.Json;
using Corvane.Engine.Scenes;

namespace Corvane.Services.Configuration;

/// <summary>
/// The configuration service's local stand-in. It reads a JSON object of keys from a file or an http(s) address off the
/// game's thread and brings the answer back with <see cref="World.Post"/>. With no source it reports an unsuccessful
/// fetch on the next frame, so that nothing is cached. String members are texts; numbers and booleans are their
/// JSON text; objects and arrays are their JSON text, so a record can be written as a nested object.
/// </summary>
public sealed class LocalConfigurationService(string? source) : IConfigurationService
{
    private static readonly HttpClient Http = new();

    /// <summary>The file or address named by the player, or none.</summary>
    public string? Source { get; } = string.IsNullOrWhiteSpace(source) ? null : source;

    /// <summary>How fetches behave.</summary>
    public ConfigurationServiceMode Mode { get; set; } = ConfigurationServiceMode.Normal;

    /// <summary>The delay of <see cref="ConfigurationServiceMode.Slow"/>, on the world's wall clock.</summary>
    public TimeSpan SlowDelay { get; set; } = TimeSpan.FromSeconds(30);

    public void FetchAndActivate(TimeSpan timeout, Action<ConfigurationFetch> completed)
    {
        var world =
            World.Current
            ?? throw new InvalidOperationException(
                "The configuration answers into a running world."
            );
        var answer = Answer(world, completed);
        switch (Mode)
        {
            case ConfigurationServiceMode.Fail:
                answer(ConfigurationFetch.Failed("the configuration service was told to fail"));
                return;
            case ConfigurationServiceMode.Offline:
                answer(ConfigurationFetch.Failed("the network is unreachable"));
                return;
        }

        if (Source is null)
        {
            world.Post(() =>
                completed(ConfigurationFetch.Failed("no remote configuration was named"))
            );
            return;
        }

        var source = Source;
        if (Mode != ConfigurationServiceMode.Slow || SlowDelay <= TimeSpan.Zero)
        {
            Read(source, timeout, timeout, answer);
            return;
        }

        // A slow service waits on the services' clock, as every other stand-in does: a life with no window steps far
        // faster than the machine's clock, and on the machine's clock the wait would last minutes of play, more the
        // idler the machine.
        var delivery = ServiceDelivery.Of(world);
        if (SlowDelay >= timeout)
        {
            delivery.Later(() => answer(TimedOut(source, timeout)), timeout);
            return;
        }

        delivery.Later(() => Read(source, timeout - SlowDelay, timeout, answer), SlowDelay);
    }

    /// <summary>Parses the keys of a remote configuration text.</summary>
    public static ConfigurationFetch Parse(string json, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return ConfigurationFetch.Failed($"'{source}' is not a JSON object of keys");
            var values = new Dictionary<string, ConfigurationValue>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var text =
                    member.Value.ValueKind == JsonValueKind.String
                        ? member.Value.GetString() ?? ""
                        : member.Value.GetRawText();
                values[member.Name] = new ConfigurationValue(text);
            }

            return new ConfigurationFetch(true, values, "");
        }
        catch (JsonException exception)
        {
            return ConfigurationFetch.Failed($"'{source}' is not valid JSON: {exception.Message}");
        }
    }

    // Failures are logged on the game's thread, where the log reaches the world's sink.
    private static Action<ConfigurationFetch> Answer(
        World world,
        Action<ConfigurationFetch> completed
    ) =>
        fetch =>
            world.Post(() =>
            {
                if (!fetch.Succeeded)
                    Log.Warning(
                        $"The remote configuration was not fetched: {fetch.Message.TrimEnd('.')}."
                    );
                completed(fetch);
            });

    // Reads off the game's thread, given up after what is left of the time-out.
    private static void Read(
        string source,
        TimeSpan left,
        TimeSpan timeout,
        Action<ConfigurationFetch> answer
    ) => _ = Task.Run(async () => answer(await ReadAsync(source, left, timeout)));

    private static ConfigurationFetch TimedOut(string source, TimeSpan timeout) =>
        ConfigurationFetch.Failed($"'{source}' did not answer within {timeout.TotalSeconds:0.#} s");

    private static async Task<ConfigurationFetch> ReadAsync(
        string source,
        TimeSpan left,
        TimeSpan timeout
    )
    {
        using var cancel = new CancellationTokenSource(left);
        try
        {
            var text = IsAddress(source, out var address)
                ? await Http.GetStringAsync(address, cancel.Token)
                : await File.ReadAllTextAsync(source, cancel.Token);
            return Parse(text, source);
        }
        catch (OperationCanceledException)
        {
            return TimedOut(source, timeout);
        }
        catch (Exception exception)
        {
            // Whatever went wrong outside the game's thread becomes an unsuccessful fetch, never a lost answer.
            return ConfigurationFetch.Failed($"'{source}' cannot be read: {exception.Message}");
        }
    }

    private static bool IsAddress(string source, out Uri address)
    {
        if (
            Uri.TryCreate(source, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        )
        {
            address = uri;
            return true;
        }

        address = new Uri("about:blank");
        return false;
    }
}
