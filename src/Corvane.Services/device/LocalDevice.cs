using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvane.Services.Device;

/// <summary>The desktop's description, with an id of its own kept in the data folder.</summary>
public sealed class LocalDevice : IDeviceInfo
{
    /// <summary>The file in the data folder that holds the device id.</summary>
    public const string IdFile = "device-id";

    /// <summary>The region given when the system names none.</summary>
    public const string UnknownRegion = "ZZZ";

    /// <summary>Reads or makes the device id in a data folder.</summary>
    public LocalDevice(string dataFolder)
    {
        DeviceId = StoredId.LoadOrCreate(Path.Combine(dataFolder, IdFile));
        Model = $"Desktop {RuntimeInformation.OSArchitecture}";
        OperatingSystem = RuntimeInformation.OSDescription;
        Region = ReadRegion();
        MemoryMegabytes = (int)
            Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        ProcessorCount = Environment.ProcessorCount;
    }

    public string DeviceId { get; }
    public string Model { get; }
    public string OperatingSystem { get; }
    public string Region { get; }
    public int MemoryMegabytes { get; }
    public int ProcessorCount { get; }

    private static string ReadRegion()
    {
        try
        {
            var name = RegionInfo.CurrentRegion.ThreeLetterISORegionName;
            // The invariant culture answers with a made-up region; that is no region.
            return name.Length == 3 && name != "IVL" ? name : UnknownRegion;
        }
        catch (Exception ex) when (ex is ArgumentException or CultureNotFoundException)
        {
            return UnknownRegion;
        }
    }
}
