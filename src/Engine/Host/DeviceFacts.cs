using System.Runtime.InteropServices;

namespace Korvan.Engine;

/// <summary>What the device says about itself. The desktop stands in for an Android phone and answers as one.</summary>
public sealed record DeviceFacts
{
    public string OperatingSystem { get; init; } = $"Android (stand-in on {RuntimeInformation.OSDescription})";
    public string DeviceModel { get; init; } = "Korvan Desktop";
    public string DeviceName { get; init; } = "desktop";
    public string DeviceType { get; init; } = "Handheld";
    public string DeviceUniqueIdentifier { get; init; } = "n/a";
    /// <summary>
    /// Numbers without an initializer answer 0 unless the host sets them.
    /// </summary>
    public int GraphicsDeviceId { get; init; }
    public string GraphicsDeviceName { get; init; } = "Software renderer";
    public string GraphicsDeviceType { get; init; } = "Software";
    public string GraphicsDeviceVendor { get; init; } = "n/a";
    public int GraphicsDeviceVendorId { get; init; }
    public string GraphicsDeviceVersion { get; init; } = "n/a";
    public int GraphicsMemorySize { get; init; }
    public bool GraphicsMultiThreaded { get; init; }
    public int GraphicsShaderLevel { get; init; }
    public int MaxTextureSize { get; init; } = 4096;
    public int ProcessorCount { get; init; } = Environment.ProcessorCount;
    /// <summary>
    /// This is the architecture of the process, not of the machine: an x64 build emulated on Arm64
    /// answers "X64".
    /// </summary>
    public string ProcessorType { get; init; } = RuntimeInformation.ProcessArchitecture.ToString();
    public int SupportedRenderTargetCount { get; init; } = 1;

    /// <summary>In megabytes.</summary>
    public int SystemMemorySize { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
}
