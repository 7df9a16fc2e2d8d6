using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The progress could not be written when the game started (the store is read-only). Before anything is played the
/// player is asked, in the window, whether to play on without saving; once they agree the game runs on a copy of the
/// progress that is dropped at the end, and the settings say so. Declined, the game quits and the desktop says why.
/// </summary>
public sealed class SavingOff
{
    /// <summary>The prompt's scene.</summary>
    public const string PromptScene = "NoSaving";

    public const string Title = "NOT SAVED";
    public const string Question = "Progress will not be saved";
    public const string PlayLabel = "PLAY ANYWAY", QuitLabel = "QUIT";
    /// <summary>The settings' line, and the one-time notice, once the player has agreed.</summary>
    public const string Reminder = "Progress is not being saved this time";

    private SavingOff(string reason, string then)
    {
        Reason = reason;
        Then = then;
    }

    /// <summary>Why nothing can be kept, in the player's words ("the progress file … is read-only").</summary>
    public string Reason { get; }
    /// <summary>The scene the start would have opened; it opens once the player agrees.</summary>
    public string Then { get; }
    public bool Agreed { get; private set; }
    public bool Declined { get; private set; }
    /// <summary>Whether the one-time notice has been shown since the player agreed.</summary>
    public bool Told { get; internal set; }

    /// <summary>The world's state of saving, when saving is off; null when progress is kept as usual.</summary>
    public static SavingOff? Of(World world) => world.GetService<SavingOff>();

    /// <summary>Whether the running world plays without saving (after the player agreed).</summary>
    public static bool IsOn(World world) => Of(world) is { Agreed: true };

    /// <summary>Starts the game on the prompt instead of <paramref name="then"/>: the store below cannot be written.</summary>
    public static void Ask(World world, string reason, string then)
    {
        world.SetService(new SavingOff(reason, then));
        world.Scenes.Register(PromptScene, _ => Build(world));
        world.Scenes.LoadImmediate(PromptScene);
    }

    /// <summary>What each choice does, under the reason.</summary>
    public const string Choices = "Play anyway, and nothing you win or buy is kept when the game closes. Or quit, make the file writable, and start again.";

    /// <summary>The reason as the prompt shows it, starting with a capital.</summary>
    public string ReasonLine => Reason.Length == 0 ? "" : char.ToUpperInvariant(Reason[0]) + Reason[1..] + ".";

    public void Agree(World world)
    {
        if (Agreed || Declined) return;
        Agreed = true;
        world.Log.Warn($"the player chose to play without saving: {Reason}");
        GameSetup.StartAt(world, Then);
    }

    public void Decline(World world)
    {
        if (Agreed || Declined) return;
        Declined = true;
        world.Log.Info("the player chose not to play without saving");
        world.RequestQuit();
    }

    private static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Color.FromBytes(58, 150, 224);
        var parts = PopupFrame.Create(world, "NoSavingCanvas", new Vector2(900, 1000), Title);
        var panel = parts.Panel;
        panel.Transform.LocalScale = Vector2.One;
        var state = Of(world)!;
        var heading = Ui.CreateText(panel, "Question", Question, 64, new Vector2(800, 90), Palette.UiRed.Shade(-0.25f), position: new Vector2(0, 300));
        heading.BestFit = true;
        var reason = Ui.CreateText(panel, "Reason", state.ReasonLine, 44, new Vector2(800, 230), Palette.UiText, position: new Vector2(0, 130));
        reason.BestFit = true;
        reason.MinFontSize = 26;
        var choices = Ui.CreateText(panel, "Choices", Choices, 44, new Vector2(800, 230), Palette.UiText.WithAlpha(0.85f), position: new Vector2(0, -100));
        choices.BestFit = true;
        choices.MinFontSize = 26;
        var play = Ui.CreateButton(panel, "PlayWithoutSaving", PlayLabel, new Vector2(460, 140), () => Press(world, () => state.Agree(world)),
            Palette.UiGreen, new Vector2(-180, -340));
        play.FocusFirst = true;
        BackButton.Mark(Ui.CreateButton(panel, "QuitButton", QuitLabel, new Vector2(280, 140), () => Press(world, () => state.Decline(world)),
            Palette.UiRed, new Vector2(240, -340)));
        // No app manager runs yet to turn Esc into the back button's press: the prompt does it itself.
        panel.GameObject.AddComponent<BackKey>();
    }

    private sealed class BackKey : Component
    {
        protected override void Update()
        {
            if (World.Input.NavBack) BackButton.PressTop(World);
        }
    }

    private static void Press(World world, Action then)
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        then();
    }
}
