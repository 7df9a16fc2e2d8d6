using Hedgefire.Engine;

namespace Fendrake.Authoring;

/// <summary>
/// Debug scenes "Autoplay"n: level n played from its hint path by itself, so a screenshot run
/// (<c>--scene Autoplay7 --screenshot f.png --frames 300</c>) can catch a level mid-fight without a pointer;
/// "AutoplayArena"n likewise buys an arena stage's stored upgrades and starts its fighting.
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
            if (level.StartsWith("Arena", StringComparison.Ordinal))
            {
                RegisterArena(world, library, level);
                continue;
            }
            var levelName = level;
            // "Autoplay7" plays Level7; "AutoplayDungeon2" plays Dungeon2.
            var number = levelName.StartsWith(LevelScenes.Track, StringComparison.Ordinal) ? levelName[LevelScenes.Track.Length..] : levelName;
            world.Scenes.Register(Prefix + number, _ =>
            {
                if (GameManager.instance is { } manager && int.TryParse(number.AsSpan(number.IndexOfAny("0123456789".ToCharArray()) is var d and >= 0 ? d : 0), out int n)) manager.Level = n;
                AddDirector(world, LevelBuilder.Build(world, library.Open(levelName)));
            });
        }
    }

    /// <summary>Adds the director that plays a freshly built level's hint by itself (the editor's playback of a proven win).</summary>
    public static void AddDirector(World world, Game built)
    {
        var director = world.CreateObject("Autoplay");
        if (Game.IsRopeKind(built.typeGame)) director.AddComponent<RopeAutoplay>();
        else director.AddComponent<AutoplayDirector>();
    }

    /// <summary>"AutoplayArena"n: the arena stage with its stored upgrades bought (gold given for them), then FIGHT.</summary>
    private static void RegisterArena(World world, LevelSceneLibrary library, string stage)
    {
        var number = stage["Arena".Length..];
        world.Scenes.Register(Prefix + stage, _ =>
        {
            if (GameManager.instance is { } manager && int.TryParse(number, out int n)) manager.Level = n;
            var level = library.Open(stage);
            var (power, _) = ArenaSolutionPlayer.Carried(stage);
            var save = SaveLoadGame.I;
            if (power > 0) save.setArenaKingPower(power);
            int upgrades = level.Arena?.Upgrades ?? 0;
            save.setGold(Math.Max(save.getGold(), upgrades * (level.Arena?.GoldSpent ?? 0)));
            LevelBuilder.Build(world, level);
            world.CreateObject("Autoplay").AddComponent(new ArenaAutoplayDirector { upgrades = upgrades });
        });
    }

    /// <summary>Buys the stage's upgrades a beat apart, then starts the fighting.</summary>
    private sealed class ArenaAutoplayDirector : Component
    {
        public int upgrades;

        protected override void Start() => StartCoroutine(Run());

        private System.Collections.IEnumerator Run()
        {
            for (int i = 0; i < upgrades; i++)
            {
                yield return new WaitForSeconds(0.5f);
                ModeArenaControl.I.UpgradeByCoin();
            }
            yield return new WaitForSeconds(0.6f);
            ModeArenaControl.I.StartFighting();
        }
    }

    /// <summary>Walks the hint path: the next node each time the board gives the touch back.</summary>
    private sealed class AutoplayDirector : Component
    {
        private int next;
        private float idle;
        private readonly ArmyAutoplay army = new();

        protected override void Update()
        {
            var game = Game.Current(World);
            var hint = LevelHint.Current(World);
            if (game is null || hint is null || (GameManager.instance?.gameOver ?? false)) return;
            if (World.FindObjectOfType<TutorialManager>() is { isFinish: false } tutorial) { tutorial.FinishTutorial(); return; }
            if (army.Step(World, game, hint)) return;
            if (!game.IsCanTouch || next >= hint.nodeIds.Count) return;
            // A short pause between moves, as a player would take.
            idle += World.Time.DeltaTime;
            if (idle < 0.4f) return;
            idle = 0;
            var node = World.Find("Node " + hint.nodeIds[next++])?.GetComponent<Node>();
            if (node is null) return;
            // A grid level walks to any tile by its own runs; the other kinds step to a neighbour.
            if (game.typeGame == TypeGame.Type_4) game.MoveMode4(node.GetComponent<GroundMode4>(), true);
            else HeroManager.I.MoveToOtherGround(node, null);
        }
    }
}
