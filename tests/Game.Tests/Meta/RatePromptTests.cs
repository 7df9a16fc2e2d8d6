/*
 * Presses both buttons of the rate prompt and checks through the headless device that each opens
 * the same store page.
 */
using Fendrake;
using Hedgefire.Engine;
using tovLib;

namespace Hedgefire.Game.Tests.Meta;

public class RatePromptTests
{
    [Fact]
    public void Both_buttons_open_the_fixed_store_page_and_leave_the_prompt_up()
    {
        var host = TestGame.Started();
        var prompt = host.World.CreateObject("RatePopup").AddComponent<Rate>();
        prompt.RateClick();
        prompt.CloseClick();

        var device = (HeadlessDevice)host.World.GetService<IDeviceServices>()!;
        Assert.Equal(2, device.OpenedUrls.Count);
        Assert.All(device.OpenedUrls, url =>
        {
            Assert.Equal(Utility.StorePage(), url);
            Assert.Equal("/store/apps/details", url.AbsolutePath);
            Assert.StartsWith("?id=", url.Query);
        });
        // A frame passes before the check, so that a removal deferred to the end of the frame
        // would show up.
        host.StepFrames(1);
        Assert.True(prompt.IsAlive);
    }
}
