namespace Korvan.App;

/// <summary>The kind of build, and a report on it and the device for support.</summary>
public static class ConfigApp
{
    public static readonly bool ProductionBuild = true;

    public static string GetSystemInfo()
    {
        var build = new BuildResources();
        var facts = Device.Facts;
        return $"""

            --- ビルド & デバイス情報 ---

            application version: {Device.AppVersion}
            buildId: {Device.AppVersion}-{build.getPrettyCommitId()}
            buildType: {build.getBuildTypeDescription()}
            server: {Const.Global.GetApiBaseUrl()}
            operatingSystem: {facts.OperatingSystem}
            deviceModel: {facts.DeviceModel}
            deviceName: {facts.DeviceName}
            deviceType: {facts.DeviceType}
            deviceUniqueIdentifier: {facts.DeviceUniqueIdentifier}
            graphicsDeviceID: {facts.GraphicsDeviceId}
            graphicsDeviceName: {facts.GraphicsDeviceName}
            graphicsDeviceType: {facts.GraphicsDeviceType}
            graphicsDeviceVendor: {facts.GraphicsDeviceVendor}
            graphicsDeviceVendorID: {facts.GraphicsDeviceVendorId}
            graphicsDeviceVersion: {facts.GraphicsDeviceVersion}
            graphicsMemorySize: {facts.GraphicsMemorySize}
            graphicsMultiThreaded: {facts.GraphicsMultiThreaded}
            graphicsShaderLevel: {facts.GraphicsShaderLevel}
            maxTextureSize: {facts.MaxTextureSize}
            processorCount: {facts.ProcessorCount}
            processorType: {facts.ProcessorType}
            supportedRenderTargetCount: {facts.SupportedRenderTargetCount}
            systemMemorySize: {facts.SystemMemorySize}
            """;
    }
}
