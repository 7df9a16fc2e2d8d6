using Fendrake;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>The keys in a real window: presses go through the X server and the window's own event queue.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeysWindowTests(DisplayFixture display) : IDisposable
{
    private readonly string tmp = Directory.CreateTempSubdirectory("hedgefire-keys-").FullName;

    public void Dispose() => Directory.Delete(tmp, recursive: true);

    [Fact]
    public void A_key_shows_the_focus_on_play_enter_opens_the_level_and_esc_there_pauses_it()
    {
        var data = Path.Combine(tmp, "data");
        var env = display.GameEnvironment();
        using var game = GameProcess.Start(["--scene", "Menu", "--data-dir", data, "--seed", "1"], env);
        var log = Path.Combine(data, "hedgefire.log");
        WaitFor(log, "window open at", 0);
        var window = XdoTool.Run(env, "search", "--sync", "--onlyvisible", "--name", GameInfo.Title).Split('\n')[0].Trim();
        // The pointer rests over the window so its keys go there.
        XdoTool.Run(env, "mousemove", "--window", window, "100", "100");
        int at = WaitFor(log, "scene 'Menu' opened", 0);

        // Each key is pressed again until the game answers: under a loaded machine the fade may still be on.
        at = PressUntil(env, "Down", log, "the keys' focus shows on 'PlayButton'", at);
        at = PressUntil(env, "Return", log, "scene 'Level1' opened", at);
        at = PressUntil(env, "Escape", log, "the level is paused", at);
        // The pause's focus starts on RESUME; Enter there lets the level go on.
        PressUntil(env, "Return", log, "the level goes on", at);
        game.Terminate();
        game.WaitForExit(GameProcess.Deadline);
    }

    private static int PressUntil(IReadOnlyDictionary<string, string?> env, string key, string log, string text, int after)
    {
        for (int i = 0; i < 15; i++)
        {
            XdoTool.Run(env, "key", key);
            if (TryFind(log, text, after, tries: 20) is int found) return found;
        }
        return WaitFor(log, text, after);
    }

    private static int? TryFind(string log, string text, int after, int tries)
    {
        for (int i = 0; i < tries; i++)
        {
            if (File.Exists(log))
            {
                string[] lines;
                using (var s = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
                using (var r = new StreamReader(s))
                    lines = r.ReadToEnd().Split('\n');
                for (int l = after; l < lines.Length; l++)
                    if (lines[l].Contains(text, StringComparison.Ordinal)) return l + 1;
            }
            Thread.Sleep(100);
        }
        return null;
    }

    /// <summary>Waits until a line after the first <paramref name="after"/> lines says <paramref name="text"/>; returns the count of lines then.</summary>
    private static int WaitFor(string log, string text, int after) =>
        TryFind(log, text, after, tries: 600) ?? throw new TimeoutException($"the log never said '{text}':\n" + (File.Exists(log) ? File.ReadAllText(log) : "(no log)"));
}
