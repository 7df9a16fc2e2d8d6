using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Shows at a glance whether the gold upgrade is within reach: its price is gold while the purse holds enough and
/// red while it does not, the way shops mark a price the player cannot pay.
/// </summary>
public sealed class ArenaPriceTint : Component
{
    /// <summary>The colours of a price the purse can and cannot pay.</summary>
    public static readonly Color Affordable = Palette.UiYellow, TooDear = Palette.UiRed;

    public Text? price;

    protected override void Update()
    {
        if (price is null) return;
        price.Color = SaveLoadGame.I.getGold() >= ModeArenaInfo.I.goldSpent ? Affordable : TooDear;
    }
}
