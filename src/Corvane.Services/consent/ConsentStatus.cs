namespace Corvane.Services.Consent;

/// <summary>The consent status, numbered as it is stored.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
