using Hedgefire.Engine;

namespace Fendrake;

/// <summary>"Good luck!" in the empty button slot while the wheel turns, so the popup never looks unfinished mid-spin.</summary>
public sealed class SpinLuckLabel : Component
{
    public Spin? spin;
    public GameObject? label;

    protected override void Update()
    {
        bool show = spin is { spinComplete: false };
        if (label is not null && label.ActiveSelf != show) label.SetActive(show);
    }
}
