/*
 * Checks two device helpers: the store address that RateGame opens, and the device identifier,
 * which is read once and then remembered.
 */
using tovLib;

namespace Hedgefire.Game.Tests.Services;

public class UtilityTests
{
    [Fact]
    public void The_store_page_is_a_fixed_escaped_address()
    {
        var h = new ServiceHarness();
        Utility.RateGame();
        var url = Assert.Single(h.Device.OpenedUrls);
        Assert.Equal("https", url.Scheme);
        Assert.Equal("/store/apps/details", url.AbsolutePath);
        Assert.Equal("?id=" + Utility.ApplicationId, url.Query);
    }

    [Fact]
    public void The_device_identifier_is_asked_once_and_kept()
    {
        var h = new ServiceHarness();
        string first = Utility.GetUDID();
        // Changing the device's value after the first read separates a remembered identifier from
        // one that is asked for again.
        h.Device.DeviceUniqueIdentifier = "changed";
        Assert.Equal(first, Utility.GetUDID());
        Assert.Equal("headless-device", first);
    }
}
