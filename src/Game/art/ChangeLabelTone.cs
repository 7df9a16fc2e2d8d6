using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// Colours a power-change label by what it says, since the rules write it after it spawns: a loss ("-20",
/// "-50%") in red, a gain ("+5", "X2") in gold.
/// </summary>
public sealed class ChangeLabelTone : Component
{
    public WorldText? Label { get; set; }

    /// <summary>True when the label reads as a loss.</summary>
    public static bool IsLoss(string text) => text.StartsWith('-');

    protected override void Update()
    {
        if (Label is null) return;
        Label.Color = IsLoss(Label.Text) ? Palette.UiRed : Palette.UiYellow;
    }
}
