using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Shows the current gold balance; it re-reads the store every frame, so any change shows at once.</summary>
public sealed class GoldValue : Component
{
    public Text? valueText;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (valueText is not null) valueText.Content = SaveLoadGame.I.getGold().ToString(CultureInfo.InvariantCulture);
    }
}
