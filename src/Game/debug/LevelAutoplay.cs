using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Debug scenes "Autoplay"n: level n played from its hint path by itself, so a screenshot run
/// (<c>--scene Autoplay7 --screenshot f.png --frames 300</c>) can catch a level mid-fight without a pointer.
/// </summary>
public static class LevelAutoplay
{
    public const string Prefix = "Autoplay";

    /// <summary>Registers an autoplay scene for every level scene the library holds; call after the levels are registered.</summary>
    public static void Register(World world)
    {
        var library = LevelSceneLibrary.Of(world);
        foreach (var level in library.SceneNames.ToArray())
        {
            var levelName = level;
            // "Autoplay7" plays Level7; "AutoplayDungeon2" plays Dungeon2.
            var number = levelName.StartsWith(LevelScenes.Track, StringComparison.Ordinal) ? levelName[LevelScenes.Track.Length..] : levelName;
            world.Scenes.Register(Prefix + number, _ =>
            {
                if (GameManager.instance is { } manager && int.TryParse(number.AsSpan(number.IndexOfAny("0123456789".ToCharArray()) is var d and >= 0 ? d : 0), out int n)) manager.Level = n;
                var built = LevelBuilder.Build(world, library.Open(levelName));
                var director = world.CreateObject("Autoplay");
                if (Game.IsRopeKind(built.typeGame)) director.AddComponent<RopeAutoplay>();
                else director.AddComponent<AutoplayDirector>();
            });
        }
    }

    /// <summary>Walks the hint path: the next node each time the board gives the touch back.</summary>
    private sealed class AutoplayDirector : Component
    {
        private int next;
        private float idle;

        protected override void Update()
        {
            var game = Game.Current(World);
            var hint = LevelHint.Current(World);
            if (game is null || hint is null || (GameManager.instance?.gameOver ?? false)) return;
            if (World.FindObjectOfType<TutorialManager>() is { isFinish: false } tutorial) { tutorial.FinishTutorial(); return; }
            if (!game.IsCanTouch || next >= hint.nodeIds.Count) return;
            // A short pause between moves, as a player would take.
            idle += World.Time.DeltaTime;
            if (idle < 0.4f) return;
            idle = 0;
            var node = World.Find("Node " + hint.nodeIds[next++])?.GetComponent<Node>();
            if (node is not null) HeroManager.I.MoveToOtherGround(node, null);
        }
    }
}
