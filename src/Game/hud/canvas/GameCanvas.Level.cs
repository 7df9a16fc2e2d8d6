using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class GameCanvas
{
    /// <summary>Default lines of tutorial steps the level file gives no text for.</summary>
    public const string TapStepText = "Tap here to go there", DragStepText = "Drag from here to there";

    protected override void Awake() => DressLevel();

    /// <summary>
    /// Gives a level built from its file the HUD's views of what the file carries: the hint path (shown once the
    /// hint is opened) and the tutorial. Runs as the level starts, before the level controller looks for them;
    /// a scene that brings its own hint or tutorial keeps it.
    /// </summary>
    public void DressLevel()
    {
        // Fights put two badges side by side; keep every badge on the board readable.
        if (World.FindObjectOfType<BadgeClearance>() is null) GameObject.AddComponent<BadgeClearance>();
        if (World.FindObjectOfType<LevelHint>() is { points.Count: > 0 } hint && World.FindObjectOfType<HintLog>() is null)
            HintLog.Add(World, hint.points);
        if (World.FindObjectOfType<LevelTutorial>() is { data: { } data } level && World.FindObjectOfType<TutorialManager>() is null)
        {
            Vector3? At(string? id) => id is not null && level.points.TryGetValue(id, out var p) ? p : null;
            var steps = data.Steps.Select(s => s.Kind switch
            {
                TutorialStepKind.Tap => (s.Text ?? TapStepText, At(s.At), (Vector3?)null),
                TutorialStepKind.Drag => (s.Text ?? DragStepText, At(s.From), At(s.To)),
                _ => (s.Text ?? "", null, null),
            }).ToList();
            var keep = World.FindObjectsOfType<Node>().Select(n => n.Transform.Position).ToList();
            // Where a press is what moves the tutorial on, the player is told so even when the file gives no line.
            // (A chase step waits for a press that takes it away.)
            bool pressToContinue = KindTraits.Of(World).TutorialPressToContinue;
            TutorialView.Add(World, steps, data.Prompt ?? (pressToContinue ? TutorialView.DefaultPrompt : null), keep,
                Game.CurrentType(World) == TypeGame.type_5 ? TutorialView.ChasePanelBottom : TutorialView.TopRowBottom);
        }
    }
}
