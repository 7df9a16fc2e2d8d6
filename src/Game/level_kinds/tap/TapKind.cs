namespace Fendrake;

/// <summary>The tap board: a press on a node sends the party there; the encounters do the rest.</summary>
public sealed class TapKind : LevelKind
{
    public static KindTraits Traits { get; } = new() { TeleportsCloseForGood = true };

    public override bool TutorialTakesPresses => true;

    public override void Pointer() => Level.TouchModeOther();
}
