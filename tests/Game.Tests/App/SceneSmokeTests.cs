using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.App;

/// <summary>Every scene the game registers opens straight from the command line and runs without an error.</summary>
public class SceneSmokeTests
{
    public static TheoryData<string> Scenes()
    {
        // The game's own scenes only, without the stand-ins the other tests add.
        var host = new HeadlessHost(new HeadlessOptions { Draw = false, Setup = w => { tovLib.HeadlessPlatform.Install(w); GameSetup.Install(w); } });
        var data = new TheoryData<string>();
        foreach (var name in host.World.Scenes.RegisteredNames.Order(StringComparer.Ordinal)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void OpensAndRunsTwoSecondsWithoutAnError(string scene)
    {
        var host = TestGame.Create(draw: false);
        Assert.True(GameSetup.StartAt(host.World, scene));
        host.StepSeconds(2f);
        // Errors, and the warnings that mean missing content: a sprite, rig skin or clip a screen names but nobody made.
        var errors = host.Log.Lines.Where(l => l.Level >= LogLevel.Error || l.Message.Contains("is not registered")
                                               || l.Message.Contains("has no skin") || l.Message.Contains("has no clip"))
                                   .Select(l => l.Message).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
