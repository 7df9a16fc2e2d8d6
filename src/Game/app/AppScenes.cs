/*
 * Builds the app's loading screen, settings popup and persistent manager object in code, one
 * private builder for each. Register hands these builders to the world's scene and template
 * registries as callbacks, and what they make hangs together through references: components such
 * as Loading, Setting and GameManager receive the images and objects they drive as fields. Layout
 * is plain arithmetic on a running y that shrinks down the panel, so the order of the statements
 * is also the order of the rows. The two sprites are drawn by delegates in fractions of the rect
 * they are given, multiplied by the caller's tint.
 */
using Fendrake.Art;
using Fendrake.Synth;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The app shell's scenes and templates: the loading scene, the app manager, the settings popup.</summary>
public static class AppScenes
{
    public const string LoadingScene = "Loading";

    /// <summary>
    /// The scene callbacks ignore their argument and capture this world, while the template
    /// callback is passed its world by the caller and returns the root object it made.
    /// </summary>
    public static void Register(World world)
    {
        world.Scenes.Register(LoadingScene, _ => BuildLoading(world));
        world.Scenes.Register("setting", _ => BuildSettings(world));
        PauseMenu.Register(world);
        world.Templates.Register("prefabs/GameManager", BuildGameManager);
    }

    // ---- the first scene ----

    private static void BuildLoading(World world)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Color.FromBytes(58, 150, 224);
        var canvas = Ui.CreateCanvas(world, "LoadingCanvas");

        var sky = Ui.CreatePanel(canvas, "Sky", Vector2.Zero, Vector2.One);
        sky.GameObject.AddComponent<Image>().Sprite = SkySprite;

        var title = Ui.CreateText(canvas, "Title", GameInfo.Logo, 170, new Vector2(1000, 240), Palette.UiYellow, position: new Vector2(0, 260));
        title.Outline = Palette.Ink;
        title.OutlineWidth = 12;
        title.Shadow = Palette.Ink.WithAlpha(0.45f);
        title.ShadowOffset = new Vector2(0, -14);
        var crown = Ui.CreateImage(canvas, "Crown", new Vector2(260, 190), Color.White, CrownSprite, new Vector2(0, 470));
        // The hit walk in UiSystem skips a graphic with this off, so the crown can't take a press
        // from what lies under it.
        crown.RaycastTarget = false;

        // The fill is 24 units smaller each way, which leaves a 12-unit rim of the frame around
        // it. Each corner radius is half its image's height (42 of 84, 30 of 60), so both have
        // round ends; change them together.
        var frame = Ui.CreateImage(canvas, "BarFrame", new Vector2(760, 84), Palette.Ink.WithAlpha(0.85f), position: new Vector2(0, -520));
        frame.CornerRadius = 42;
        var fill = Ui.CreateImage(frame, "BarFill", new Vector2(736, 60), Palette.UiYellow);
        fill.CornerRadius = 30;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var label = Ui.CreateText(canvas, "LoadingText", "Loading...", 56, new Vector2(760, 90), Color.White, position: new Vector2(0, -620));
        label.Outline = Palette.Ink;

        // The bar is set in the initializer, before AddComponent gets the instance, so Loading
        // holds it from the moment it is attached.
        canvas.GameObject.AddComponent(new Loading { processBar = fill });
    }

    private static readonly Sprite SkySprite = new("loading_sky", (ctx, r, tint) =>
    {
        ctx.Rect(r.X, r.Y, r.Width, r.Height, Color.FromBytes(120, 200, 255) * tint, Color.FromBytes(255, 226, 160) * tint);
        // Rolling hills, far ones paler, so the first screen already looks like the game's world.
        (float X, float Y, float Rx, float Ry, Color C)[] hills =
        [
            (0.15f, 0.24f, 0.6f, 0.14f, Color.FromBytes(150, 214, 140)),
            (0.85f, 0.22f, 0.55f, 0.13f, Color.FromBytes(128, 200, 118)),
            (0.35f, 0.13f, 0.75f, 0.12f, Color.FromBytes(96, 180, 88)),
            (0.9f, 0.1f, 0.6f, 0.1f, Color.FromBytes(78, 160, 76)),
        ];
        // Later hills paint over earlier ones, so the array runs from back to front. Centres and
        // radii are fractions of the rect: at 1080 by 1920 the first hill is centred 162 across
        // and 460.8 up, with radii 648 and 268.8.
        foreach (var h in hills)
            ctx.Ellipse(new Vector2(r.X + r.Width * h.X, r.Y + r.Height * h.Y), r.Width * h.Rx, r.Height * h.Ry, h.C * tint);
        ctx.Rect(r.X, r.Y, r.Width, r.Height * 0.08f, Color.FromBytes(78, 160, 76) * tint);
        foreach (var (cx, cy, s) in new[] { (0.2f, 0.85f, 1f), (0.72f, 0.78f, 0.8f), (0.5f, 0.92f, 0.6f) })
        {
            var c = new Vector2(r.X + r.Width * cx, r.Y + r.Height * cy);
            // Cloud size comes from the width alone, so a taller rect moves the clouds but doesn't
            // swell them. At a width of 1080 the first has u = 97.2, and the third, with s = 0.6,
            // has 58.32.
            float u = r.Width * 0.09f * s;
            var white = Color.White.WithAlpha(0.9f) * tint;
            ctx.Circle(c, u, white);
            ctx.Circle(c + new Vector2(u * 0.9f, -u * 0.2f), u * 0.75f, white);
            ctx.Circle(c + new Vector2(-u * 0.9f, -u * 0.25f), u * 0.7f, white);
        }
    }, new Vector2(1080, 1920));

    private static readonly Sprite CrownSprite = new("crown", (ctx, r, tint) =>
    {
        float x = r.X, y = r.Y, w = r.Width, h = r.Height;
        Vector2 P(float u, float v) => new(x + w * u, y + h * v);
        ReadOnlySpan<Vector2> outline = [P(0.05f, 0.1f), P(0.95f, 0.1f), P(1f, 0.8f), P(0.75f, 0.5f), P(0.5f, 0.95f), P(0.25f, 0.5f), P(0f, 0.8f)];
        var ink = Palette.Ink * tint;
        Span<Vector2> grown = stackalloc Vector2[outline.Length];
        // Pushes each corner out by 8% of its offset from the centre, so the ink drawn first shows
        // as a border around the gold. At 260 by 190 the right tip moves 10.4 across and 4.56 up;
        // the notches, at mid-height, move only sideways.
        for (int i = 0; i < outline.Length; i++) grown[i] = outline[i] + (outline[i] - r.Center) * 0.08f;
        ctx.Polygon(grown, ink);
        ctx.Polygon(outline, Palette.HeroGold * tint);
        ctx.Rect(x + w * 0.05f, y + h * 0.1f, w * 0.9f, h * 0.18f, Palette.HeroGoldDark * tint);
        // The heights repeat the tips in the outline, 0.95 for the middle and 0.8 for the sides,
        // so moving a tip means changing both. The side balls reach past the rect by their radius,
        // 18.2 at a width of 260.
        foreach (var u in new[] { 0f, 0.5f, 1f }) ctx.Circle(P(u, u == 0.5f ? 0.95f : 0.8f), w * 0.07f, Palette.HeroCape * tint);
    }, new Vector2(260, 190));

    // ---- the app manager ----

    private static GameObject BuildGameManager(World world)
    {
        // The data is read before any object is created, so a read that throws leaves no
        // half-built manager in the world.
        var data = GameManagerData.Load();
        var skins = GameContent.Read<HeroSkinData[]>("data/heroskins.json");
        var achievements = GameContent.Read<AchievementData[]>("data/achievements.json");

        var root = world.CreateObject("GameManager");
        // Canvases are drawn by ascending sorting order and hit-tested the other way round, so
        // 1000 puts the fader over, and ahead of, every canvas with a lower order.
        var canvas = Ui.CreateCanvas(world, "Fader", sortingOrder: 1000, parent: root.Transform);
        canvas.IgnoresSafeArea = true;
        var img = Ui.CreatePanel(canvas, "FaderImage", Vector2.Zero, Vector2.One).GameObject.AddComponent<Image>();
        img.Color = new Color(0, 0, 0, 0);
        // Being transparent does not take the image out of the canvas walk, but being inactive
        // does: it is neither drawn nor hit until something switches the object on.
        canvas.GameObject.SetActive(false);
        SaveNotice.Attach(world, root.Transform);

        root.AddComponent(new GameManager
        {
            faderObj = canvas.GameObject,
            faderImg = img,
            maxLevel = data.maxLevel,
            maxArena = data.maxArena,
            maxDungeon = data.maxDungeon,
            levelActiveArena = data.levelActiveArena,
            heroSkinDatas = skins,
            achievementDatas = achievements,
            animationHeroDatas = AnimationHeroData.Defaults(),
        });

        DebugGameView.CreateIfEnabled(world);

        var sound = world.CreateObject("SFXManager", root.Transform);
        // Enum.GetValues returns the clips by ascending numeric value, so the sources are added in
        // that order, whatever the order of declaration.
        foreach (var clip in Enum.GetValues<Clip>())
        {
            var source = sound.AddComponent<AudioSource>();
            // The music may still be rendering: the first frame does not wait for it, the device does when it plays.
            source.Clip = SoundCache.Shared.Deferred(clip);
            source.Loop = SoundBank.IsLooping(clip);
            source.Volume = SoundBank.Volume(clip);
        }
        // Added after the loop, so all the clips' sources are already on the object when the
        // manager arrives.
        sound.AddComponent<SFXManager>();
        return root;
    }

    // ---- the settings popup ----

    private static void BuildSettings(World world)
    {
        var panel = PopupFrame.Create(world, "SettingCanvas", SettingsPanel, "SETTINGS").Panel;

        // The component must exist before the rows, whose click handlers capture it. Its icon and
        // pill fields are filled only afterwards, so code that runs inside AddComponent can't
        // count on them.
        var setting = panel.GameObject.AddComponent(new Setting
        {
            musicOnSprite = AppSprites.MusicOn, musicOffSprite = AppSprites.MusicOff,
            soundOnSprite = AppSprites.SoundOn, soundOffSprite = AppSprites.SoundOff,
            vibrationOnSprite = AppSprites.VibrationOn, vibrationOffSprite = AppSprites.VibrationOff,
        });
        // The first row is at 1660 / 2 - 190 = 640. Each later call lowers y before passing it on,
        // so the eight rows run 640, 498, 356 and so on down to -354.
        float y = SettingsPanel.Y / 2 - 190;
        setting.musicIcon = Row(panel, "Music", y, () => setting.MusicClick());
        setting.soundIcon = Row(panel, "Sound", y -= RowStep, () => setting.SoundClick());
        setting.vibrationIcon = Row(panel, "Vibration", y -= RowStep, () => setting.VibrationClick());
        setting.fullScreenPill = PillRow(panel, "FullScreen", "Full screen", y -= RowStep, () => setting.FullScreenClick());
        setting.textSizePill = PillRow(panel, "TextSize", "UI size", y -= RowStep, () => setting.TextSizeClick());
        setting.motionPill = PillRow(panel, "ReducedMotion", "Reduced motion", y -= RowStep, () => setting.ReducedMotionClick());
        setting.contrastPill = PillRow(panel, "HighContrast", "Shapes on badges", y -= RowStep, () => setting.HighContrastClick());
        PillRow(panel, "Controls", "Keys and buttons", y -= RowStep, () => setting.ControlsClick()).Label.Content = "SHOW";

        // This lowers y once more, from -354 to -519, and the texts below are placed from that new
        // value. Another row above would shift the button and both texts down by 142.
        BackButton.Mark(Ui.CreateButton(panel, "CloseButton", "OK", new Vector2(360, 130), () => setting.close(), Palette.UiGreen, new Vector2(0, y -= 165)));
        Ui.CreateText(panel, "About", GameInfo.TitleAndVersion, 32, new Vector2(700, 40), Palette.UiText.WithAlpha(0.75f), position: new Vector2(0, y - 95));
        // Where a player who chose to play without saving looks for what the game does with their progress.
        if (SavingOff.IsOn(world))
            Ui.CreateText(panel, "NotSaved", SavingOff.Reminder, 36, new Vector2(760, 44), Palette.UiRed.Shade(-0.2f), position: new Vector2(0, y - 52)).BestFit = true;

        // Made last, so as a later sibling it is drawn over the rows and hit before them.
        // ControlsClick serves both the SHOW row and BACK, and isn't told which was pressed.
        setting.controlsPanel = ControlsPanel(panel, () => setting.ControlsClick());
        PopupFrame.AddPopIn(panel);
    }

    /// <summary>
    /// Sizes the popup, the start of its rows and the controls cover alike, so a change here moves
    /// all three.
    /// </summary>
    private static readonly Vector2 SettingsPanel = new(900, 1660);
    /// <summary>
    /// Rows are 130 high, which leaves a gap of 12 between them.
    /// </summary>
    private const float RowStep = 142f;

    /// <summary>The keys and gamepad buttons, over the settings' rows until BACK.</summary>
    public static readonly (string Keys, string Does)[] Controls =
    [
        ("Mouse", "tap, press and drag"),
        ("Arrows, W A S D, d-pad, stick", "move the focus; pick a move"),
        ("Enter, Space, A", "press; tap the picked island"),
        ("Tab, Shift+Tab, shoulders", "next, previous; rope ends"),
        ("Esc, B", "back, close; put a rope end back"),
        ("Esc, P, Start", "pause a level"),
        ("H, Y", "hint"),
        ("Backspace, B", "army: one cell back"),
        ("F11", "full screen or window"),
    ];

    /// <summary>
    /// Returns the cover switched off, for Setting to show. The nine entries start at 580 and step
    /// by 128, which puts BACK at -612 with its lower edge at -677, inside the cover's -730. A
    /// tenth entry would push BACK to -740, across that edge.
    /// </summary>
    private static GameObject ControlsPanel(Component parent, Action back)
    {
        var cover = Ui.CreateImage(parent, "ControlsPanel", SettingsPanel - new Vector2(40, 200), Palette.UiPanel, position: new Vector2(0, -40));
        cover.CornerRadius = 50;
        float y = SettingsPanel.Y / 2 - 250;
        foreach (var (keys, does) in Controls)
        {
            Ui.CreateText(cover, "Keys", keys, 40, new Vector2(760, 52), Palette.UiOrange.Shade(-0.35f), TextAnchor.MiddleLeft, new Vector2(0, y)).BestFit = true;
            Ui.CreateText(cover, "Does", does, 40, new Vector2(760, 52), Palette.UiText, TextAnchor.MiddleLeft, new Vector2(0, y - 54)).BestFit = true;
            y -= 128;
        }
        BackButton.Mark(Ui.CreateButton(cover, "ControlsBack", "BACK", new Vector2(360, 130), back, Palette.UiBlue, new Vector2(0, y - 40)));
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    /// <summary>A row with a label on the left and a pill button on the right that says the setting's value.</summary>
    private static (Image Pill, Text Label) PillRow(Component panel, string name, string label, float y, Action onClick)
    {
        var row = Ui.CreateImage(panel, name + "Row", new Vector2(760, 130), Palette.UiPanelDark, position: new Vector2(0, y));
        row.CornerRadius = 36;
        // In a row reaching 380 to each side, the label spans -350 to 120 and the pill 140 to 360,
        // so widening either by much makes them meet.
        var text = Ui.CreateText(row, "Label", label, 60, new Vector2(470, 110), Palette.UiText, TextAnchor.MiddleLeft, new Vector2(-115, 0));
        text.BestFit = true;
        text.MinFontSize = 34;
        var pill = Ui.CreateButton(row, name + "Button", "", new Vector2(220, 104), onClick, Palette.UiGreen, new Vector2(250, 0));
        var image = pill.GetComponent<Image>()!;
        image.CornerRadius = 52;
        image.OutlineColor = Palette.Ink;
        image.OutlineWidth = 6;
        // Uses the text the button already has, or makes one, so the caller always gets a label to
        // write the value into.
        var value = pill.GetComponentInChildren<Text>() ?? Ui.CreateText(pill, "Label", "", 56, new Vector2(200, 90), Color.White);
        value.Outline = Palette.Ink;
        value.BestFit = true;
        return (image, value);
    }

    /// <summary>A row: a label on the left and the round switch icon (the button) on the right.</summary>
    private static Image Row(Component panel, string name, float y, Action onClick)
    {
        var row = Ui.CreateImage(panel, name + "Row", new Vector2(760, 130), Palette.UiPanelDark, position: new Vector2(0, y));
        row.CornerRadius = 36;
        Ui.CreateText(row, "Label", name, 60, new Vector2(470, 110), Palette.UiText, TextAnchor.MiddleLeft, new Vector2(-115, 0));
        var icon = Ui.CreateImage(row, name + "Button", new Vector2(116, 116), Color.White, position: new Vector2(300, 0));
        // The button sits on the icon alone. The search for a button goes from the pressed graphic
        // up through its ancestors, so a press on the label or the row's background doesn't reach
        // it.
        icon.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        return icon;
    }
}
