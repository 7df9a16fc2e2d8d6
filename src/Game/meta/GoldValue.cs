using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Shows the current gold balance. It reads the store again in the frame after anything is written to it, so any
/// change shows at once, and costs nothing while nothing changes.
/// </summary>
public sealed class GoldValue : Component
{
    public Text? valueText;
    private long readAt = -1;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (World.Store.Version != readAt) Refresh();
    }

    private void Refresh()
    {
        readAt = World.Store.Version;
        if (valueText is not null) valueText.Content = SaveLoadGame.I.getGold().ToString(CultureInfo.InvariantCulture);
    }
}
