using System.Globalization;

namespace Corvane.Helper;

/// <summary>A description of the machine for analytics, and the low-end test.</summary>
public static class DeviceHelper
{
    /// <summary>Megabytes of system memory at or below which a machine is low-end.</summary>
    public const int LowEndDevice_Memory = 2048;

    /// <summary>Processor count at or below which a machine is low-end.</summary>
    public const int LowEndDevice_Processor = 3;

    /// <summary>Megabytes of graphics memory at or below which a machine is low-end.</summary>
    public const int LowEndDevice_GraphicMemory = 128;

    // The desktop renderer reports no graphics memory or shader level; these stand for a plain desktop card.
    private const int DesktopGraphicsMemory = 1024;
    private const int DesktopShaderLevel = 50;

    /// <summary>"IsLowEnd", "DeviceModel", "Memory", "Processor", "Graphics", "Shader", in this order, as text.</summary>
    public static Dictionary<string, object?> GetDeviceDetails()
    {
        var device = GameServices.Current?.Device;
        var memory = device?.MemoryMegabytes ?? 0;
        var processors = device?.ProcessorCount ?? Environment.ProcessorCount;
        return new Dictionary<string, object?>
        {
            ["IsLowEnd"] = IsLowEnd(memory, processors, DesktopGraphicsMemory) ? "true" : "false",
            ["DeviceModel"] = device?.Model ?? "Desktop",
            ["Memory"] = memory.ToString(CultureInfo.InvariantCulture),
            ["Processor"] = processors.ToString(CultureInfo.InvariantCulture),
            ["Graphics"] = DesktopGraphicsMemory.ToString(CultureInfo.InvariantCulture),
            ["Shader"] = DesktopShaderLevel.ToString(CultureInfo.InvariantCulture),
        };
    }

    /// <summary>True when this machine is low-end.</summary>
    public static bool IsLowEnd()
    {
        var device = GameServices.Current?.Device;
        return IsLowEnd(
            device?.MemoryMegabytes ?? 0,
            device?.ProcessorCount ?? Environment.ProcessorCount,
            DesktopGraphicsMemory
        );
    }

    /// <summary>True when memory, processors or graphics memory is at or below its threshold.</summary>
    public static bool IsLowEnd(int memoryMegabytes, int processors, int graphicsMegabytes) =>
        memoryMegabytes <= LowEndDevice_Memory
        || processors <= LowEndDevice_Processor
        || graphicsMegabytes <= LowEndDevice_GraphicMemory;
}
