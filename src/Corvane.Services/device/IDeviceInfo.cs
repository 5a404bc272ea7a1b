namespace Corvane.Services.Device;

/// <summary>What the game may know about the machine it runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>A random id made on first start and kept in the data folder; no hardware id.</summary>
    string DeviceId { get; }

    /// <summary>A model description such as "Desktop X64".</summary>
    string Model { get; }

    /// <summary>The operating system and its version.</summary>
    string OperatingSystem { get; }

    /// <summary>The region as three letters; "ZZZ" (unknown) when the system names none.</summary>
    string Region { get; }

    /// <summary>Memory the game may use, in megabytes.</summary>
    int MemoryMegabytes { get; }

    /// <summary>Logical processors.</summary>
    int ProcessorCount { get; }
}
