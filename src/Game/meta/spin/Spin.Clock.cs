using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Spin
{
    /// <summary>The stored cooldown end, or (first opening, or an unreadable value) one 25 hours gone, stored.</summary>
    public void loadEndTime()
    {
        RefreshTime();
        var stored = SaveLoadGame.getTimeEndCoolDownSpin();
        if (MetaClock.ParseCooldown(World, stored, "lucky spin cooldown end") is { } end)
        {
            endTime = end;
            return;
        }
        endTime = now + debugTime - TimeSpan.FromHours(25);
        SaveLoadGame.setTimeEndCoolDownSpin(MetaClock.FormatCooldown(endTime));
    }

    public void LoadDebugTime() => debugTime = MetaClock.DebugOffset();

    /// <summary>Takes the device's local time, without the offset.</summary>
    public void RefreshTime() => now = MetaClock.DeviceNow(World);

    /// <summary>Once a second until the cooldown is over: the time left by the offset clock.</summary>
    private IEnumerator coolDown()
    {
        while (true)
        {
            RefreshTime();
            now += debugTime;
            var left = endTime - now;
            if (timeText is not null) timeText.Content = MetaClock.Countdown(left);
            // Reaching zero leaves the buttons as they are; the free spin comes back on the next opening.
            if (left <= TimeSpan.Zero || left.TotalMinutes <= 0) yield break;
            yield return new WaitForSeconds(1f);
        }
    }
}
