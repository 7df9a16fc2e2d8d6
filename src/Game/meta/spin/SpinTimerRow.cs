using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Shows the countdown pill only once the countdown has written a time, so a free spin shows no timer.</summary>
public sealed class SpinTimerRow : Component
{
    public GameObject? pill;
    public Text? timeText;

    protected override void Update()
    {
        bool show = timeText is not null && timeText.Content.Length > 0;
        if (pill is not null && pill.ActiveSelf != show) pill.SetActive(show);
    }
}
