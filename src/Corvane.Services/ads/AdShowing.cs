namespace Corvane.Services.Ads;

/// <summary>A full-screen house ad from its show until it is hidden.</summary>
internal sealed class AdShowing(AdFormat format, AdInfo info)
{
    public AdFormat Format { get; } = format;
    public AdInfo Info { get; } = info;

    /// <summary>Set once it is displayed; the ad runs until then.</summary>
    public DateTimeOffset? EndsAt { get; set; }

    /// <summary>When the fault knob makes the player close it early.</summary>
    public DateTimeOffset? ClosedEarlyAt { get; set; }

    /// <summary>The player pressed close.</summary>
    public bool CloseRequested { get; set; }
}
