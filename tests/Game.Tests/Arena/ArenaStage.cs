/*
 * Opens an arena stage for a test and gives it the handles to play it: buttons are tapped by name,
 * adverts are answered by raising their events, and the outcome is read from the names of the
 * result scenes that opened. The constructor registers services and scenes, seeds the store,
 * starts the stage and steps a few frames, in that order. Stored values are read through the
 * current world, so the members that read them make this stage's world current first.
 */
using System.Text.Json.Nodes;
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Services;
using tovLib;

namespace Hedgefire.Game.Tests.Arena;

/// <summary>An arena stage opened on a headless game with scripted adverts, the store seeded first.</summary>
internal sealed class ArenaStage
{
    /// <param name="stage">A shipped stage ("Arena2"), or the text of a stage file to open instead.</param>
    public ArenaStage(string stage = "Arena1", Action<SaveLoadGame>? store = null, string? file = null)
    {
        var popups = Popups;
        Host = TestGame.Create(draw: false, extra: w =>
        {
            w.SetService<IAdMediation>(Ads);
            // The text comes in through file, and stage is then the scene name it is opened under.
            if (file is not null) LevelScenes.RegisterFile(w, stage, "test.json", () => file);
            foreach (var popup in new[] { "Win", "Lose" })
            {
                var name = popup;
                // Opening a result scene only notes its name, so a test sees which result came and
                // how often.
                w.Scenes.Register(name, _ => popups.Add(name));
            }
        });
        // SaveLoadGame.I is reached through the current world, and the seeding must come before
        // StartAt for the stage to open on the seeded power and gold.
        World.MakeCurrent();
        store?.Invoke(SaveLoadGame.I);
        Assert.True(GameSetup.StartAt(World, stage));
        Host.StepFrames(3);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ScriptedMediation Ads { get; } = new();
    public List<string> Popups { get; } = [];
    public ModeArenaControl Control => Host.Find<ModeArenaControl>()!;
    public HeroManager Party => Host.Find<HeroManager>()!;
    public int KingPower => Party.numberBox!.number;
    public int StoredPower { get { World.MakeCurrent(); return SaveLoadGame.I.getArenaKingPower(); } }
    public int Gold { get { World.MakeCurrent(); return SaveLoadGame.I.getGold(); } }

    public void Press(string button)
    {
        var rect = World.Find(button)!.GetComponent<RectTransform>()!;
        Host.Tap(rect.ScreenRect.Center);
    }

    public void WatchVideo()
    {
        // The reward event comes before the close; a close without it is a video broken off, which
        // pays nothing.
        Ads.Raise(AdEvent.RewardedVideoRewarded);
        Ads.Raise(AdEvent.RewardedVideoClosed);
        Host.StepFrames(1);
    }

    /// <summary>A stage file: the king at power <paramref name="king"/>, one group per (number, place, archer).</summary>
    public static string File(int king, params (int Number, int Place, bool Archer)[] groups)
    {
        // Nodes are written in argument order, not place order, so a test can hand the groups over
        // shuffled and check the sorting.
        var nodes = new JsonArray { new JsonObject { ["id"] = "king", ["position"] = new JsonObject { ["x"] = -1.7, ["y"] = -1.5 } } };
        foreach (var (number, place, archer) in groups)
        {
            // The first enemy carries the group's number and the archer flag; the second is a
            // plain companion.
            var first = new JsonObject { ["box"] = new JsonObject { ["number"] = number } };
            if (archer) first["isArcher"] = true;
            nodes.Add(new JsonObject
            {
                ["id"] = "g" + place,
                ["position"] = new JsonObject { ["x"] = 1.8, ["y"] = -1.5 },
                ["modeArenaIndex"] = place,
                ["enemies"] = new JsonArray { first, new JsonObject { ["skin"] = 1 } },
            });
        }
        return new JsonObject
        {
            ["version"] = 1,
            ["typeGame"] = "type_Arena",
            ["party"] = new JsonObject { ["node"] = "king", ["power"] = king, ["soldiers"] = 1 },
            ["nodes"] = nodes,
            ["arena"] = new JsonObject { ["damge"] = 10, ["goldSpent"] = 100 },
        }.ToJsonString();
    }
}
