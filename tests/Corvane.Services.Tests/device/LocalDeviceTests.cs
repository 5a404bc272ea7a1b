using Corvane.Services.Attribution;
using Corvane.Services.Device;

namespace Corvane.Services.Tests.Device;

public sealed class LocalDeviceTests
{
    [Fact]
    public void DeviceIdIsMadeOnceAndKeptAndADamagedOneIsReplaced()
    {
        using var rig = new ServiceRig();
        var first = new LocalDevice(rig.Folder).DeviceId;
        Assert.Equal(first, new LocalDevice(rig.Folder).DeviceId);
        // The text must be something LocalDevice cannot read as an id, otherwise it would be kept
        // and the NotEqual below would fail.
        File.WriteAllText(Path.Combine(rig.Folder, LocalDevice.IdFile), "not an id");
        var replaced = new LocalDevice(rig.Folder).DeviceId;
        Assert.NotEqual(first, replaced);
        Assert.Equal(replaced, new LocalDevice(rig.Folder).DeviceId);
    }

    [Fact]
    public void DescriptionHasAThreeLetterRegionAndReachabilityFollowsTheKnob()
    {
        using var rig = new ServiceRig();
        var device = new LocalDevice(rig.Folder);
        Assert.Equal(3, device.Region.Length);
        Assert.False(string.IsNullOrWhiteSpace(device.Model));
        var reachability = new LocalReachability(rig.Faults);
        Assert.True(reachability.IsReachable);
        // The existing object must see the change, so the knob cannot be copied at construction.
        rig.Faults.Offline = true;
        Assert.False(reachability.IsReachable);
    }

    [Fact]
    public void AttributionWritesRevenueAndHasNoAdvertisingId()
    {
        using var rig = new ServiceRig();
        var attribution = new LocalAttribution(rig.World, rig.Folder, rig.Faults, "local-id");
        attribution.TrackAdRevenue(new AdRevenue("house", 0, "USD", "House", "unit", ""));
        rig.Faults[ServiceName.Attribution].Fails = true;
        attribution.SetThirdPartySharing(true);
        rig.Frame();
        // Exactly one line is expected: the revenue call came before the fault, and the sharing
        // call made under it must leave none.
        var line = Assert.Single(
            File.ReadAllLines(Path.Combine(rig.Folder, LocalAttribution.FileName))
        );
        Assert.Contains("\"name\":\"ad_revenue\"", line);
        // Zero revenue is still recorded, written as 0.0.
        Assert.Contains("\"revenue\":0.0", line);
        Assert.Null(attribution.AdvertisingId);
        Assert.Equal("local-id", attribution.AttributionId);
    }
}
