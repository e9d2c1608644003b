/*
 * Passes Device.OpenUrl local paths, a script, a bare word, an empty string and one https address,
 * and expects UrlOpened for the last alone.
 */
namespace Korvan.Engine.Tests;

public sealed class DeviceTests : EngineFixture
{
    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        var opened = new List<string>();
        Device.UrlOpened += opened.Add;
        foreach (var url in new[] { "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "help", "", "https://example.test/a?b=c" })
        {
            Device.OpenUrl(url);
        }

        Assert.Equal(["https://example.test/a?b=c"], opened);
    }
}
