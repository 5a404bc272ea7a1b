namespace Corvane.Services.Ads;

/// <summary>The state of one format inside the local ad service.</summary>
internal sealed class AdSlot(AdFormat format)
{
    public AdFormat Format { get; } = format;

    /// <summary>A load is on its way.</summary>
    public bool Loading { get; set; }

    /// <summary>A load was asked for before the service was initialised.</summary>
    public bool LoadWaiting { get; set; }

    /// <summary>An ad is loaded and not spent.</summary>
    public bool Held { get; set; }

    /// <summary>A banner's wish to be seen, kept from before it loaded.</summary>
    public bool WantVisible { get; set; }

    /// <summary>A banner is on screen.</summary>
    public bool Visible { get; set; }

    /// <summary>The loaded ad has had its impression paid.</summary>
    public bool Paid { get; set; }

    /// <summary>The collapsible banner's overlay has been shown for this load.</summary>
    public bool OverlayUsed { get; set; }

    /// <summary>When the collapsible banner's overlay opens, if it is due.</summary>
    public DateTimeOffset? OverlayOpensAt { get; set; }

    /// <summary>When the open overlay closes by itself, if it is open.</summary>
    public DateTimeOffset? OverlayClosesAt { get; set; }

    /// <summary>The last request, recorded as it came.</summary>
    public AdRequest? LastRequest { get; set; }

    public string UnitId => LastRequest?.UnitId ?? $"house-{Format.Label().ToLowerInvariant()}";
}
