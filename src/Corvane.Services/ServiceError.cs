namespace Corvane.Services;

/// <summary>Why a service request failed: a short code and a message for the log.</summary>
public sealed record ServiceError(int Code, string Message)
{
    /// <summary>The code of a request refused because the machine is offline.</summary>
    public const int OfflineCode = 2;

    /// <summary>The code of a request refused because the stand-in was told to fail.</summary>
    public const int FailedCode = 1;

    /// <summary>The machine has no connection.</summary>
    public static ServiceError Offline(string what) =>
        new(OfflineCode, $"{what}: there is no connection.");

    /// <summary>The service failed.</summary>
    public static ServiceError Failed(string what) =>
        new(FailedCode, $"{what}: the service is not available.");

    public override string ToString() => $"{Message} (code {Code})";
}
