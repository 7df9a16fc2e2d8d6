/*
 * Supplies the level buttons and the whole object tree of a level page from code.
 * RegisterTemplates stores a factory under each template name; Build then creates the camera,
 * canvas and widgets and gives the chosen name to a page component of type T, whose methods the
 * buttons call. The page is attached before the widgets that need it, and its page label and
 * message animator are filled in afterwards. The locked-level message runs on the animator's
 * "show" flag, whose two states switch and scale the message objects.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builds the two level-page scenes and their button templates: a title ribbon, the 3×4 grid, the page
/// arrows with "1/P" between them, a close button and the locked-level message that pops in.
/// </summary>
public static class LevelPageView
{
    public const string LevelButtonTemplate = "prefabs/LevelButton";
    public const string LevelButtonDungeonTemplate = "prefabs/LevelButtonDungeon";
    /// <summary>The grid is laid out in its own units and shown this much larger, so the buttons are big.</summary>
    private const float GridScale = 1.25f;

    /// <summary>
    /// A name must be registered before a page built with it spawns its buttons. The two factories
    /// differ only in the button component they attach.
    /// </summary>
    public static void RegisterTemplates(World world)
    {
        world.Templates.Register(LevelButtonTemplate, w => BuildButton<LevelButton>(w, "LevelButton"));
        world.Templates.Register(LevelButtonDungeonTemplate, w => BuildButton<LevelButtonDungeon>(w, "LevelButtonDungeon"));
    }

    /// <summary>
    /// T sets the page's behaviour and the template name sets its buttons; no constraint ties the
    /// two together, so the caller has to pair them.
    /// </summary>
    public static void Build<T>(World world, string title, string template, Color sky) where T : LevelPage, new()
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = sky;
        var canvas = Ui.CreateCanvas(world, "LevelPageCanvas");
        var backdrop = Ui.CreatePanel(canvas, "Sky", Vector2.Zero, Vector2.One).GameObject.AddComponent<Image>();
        backdrop.Sprite = MenuArt.Sky;
        backdrop.Color = sky.Shade(0.55f);
        backdrop.RaycastTarget = false;

        MenuWidgets.Ribbon(canvas, "Title", title, new Vector2(620, 150), new Vector2(0, 800));

        var content = Ui.CreateRect(canvas, "Content", new Vector2(720, 1000), new Vector2(0, 40));
        // The scale applies to everything under the content: its 720×1000 units show as 900×1250,
        // and the start point's offset of (-350, 500) shows as (-437.5, 625).
        content.Transform.LocalScale = new Vector2(GridScale);
        var start = Ui.CreateRect(content, "StartPoint", new Vector2(10, 10), new Vector2(-350, 500));

        // The initializer fills these three fields before the component is attached. Code that
        // runs during AddComponent therefore sees them, but still finds the page label and message
        // unset.
        var page = canvas.GameObject.AddComponent(new T { content = content, startPoint = start, levelButton = template });

        var close = Ui.CreateButton(canvas, "CloseButton", "X", new Vector2(130), page.Close, Palette.UiRed, new Vector2(440, 800));
        // Half of the 130 side, which makes the square button a circle.
        Round(close, 65);
        BackButton.Mark(close);

        var back = Ui.CreateButton(canvas, "BackButton", "", new Vector2(180, 140), page.Back, Palette.UiBlue, new Vector2(-320, -715));
        Arrow(back, left: true);
        var next = Ui.CreateButton(canvas, "NextButton", "", new Vector2(180, 140), page.Next, Palette.UiBlue, new Vector2(320, -715));
        Arrow(next, left: false);
        var pill = Ui.CreateImage(canvas, "PagePill", new Vector2(260, 120), Palette.Ink.WithAlpha(0.75f), position: new Vector2(0, -715));
        pill.CornerRadius = 60;
        pill.RaycastTarget = false;
        page.pageInfoText = MenuWidgets.Label(pill, "PageInfo", "1/1", 80, new Vector2(240, 110), Vector2.Zero);

        // Comes after the other canvas children because the dim has to lie over them to catch
        // their presses, and it needs the page for its own callbacks.
        page.m_pannelMessage = BuildMessage(canvas, page);
    }

    private static void Round(Button button, float radius)
    {
        // The button must already carry an Image; without one the next line throws.
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = radius;
        image.OutlineColor = Palette.Ink;
        image.OutlineWidth = 8;
    }

    private static void Arrow(Button button, bool left)
    {
        Round(button, 55);
        var arrow = Ui.CreateImage(button, "Arrow", new Vector2(90), Color.White, left ? ArrowLeft : ArrowRight);
        // The picture lies on top of the button, so it must let the press through to it.
        arrow.RaycastTarget = false;
    }

    private static readonly Sprite ArrowLeft = ArrowSprite("menu/arrowLeft", -1);
    private static readonly Sprite ArrowRight = ArrowSprite("menu/arrowRight", 1);

    private static Sprite ArrowSprite(string name, float dir) => new(name, (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = r.Width / 2f;
        // Maps points in half-width units around the centre, with dir mirroring x. For a 90-wide
        // image u is 45, so the tip at 0.85 lands 38.25 right of centre, or as far left when dir
        // is -1.
        Vector2 P(float x, float y) => c + new Vector2(dir * x * u, y * u);
        ctx.Polygon([P(0.85f, 0), P(-0.1f, 0.8f), P(-0.1f, 0.35f), P(-0.8f, 0.35f), P(-0.8f, -0.35f), P(-0.1f, -0.35f), P(-0.1f, -0.8f)], Color.White * tint);
    }, new Vector2(96, 96));

    /// <summary>The locked-level message: hidden small, it pops in while its "show" parameter is set.</summary>
    private static Animator BuildMessage(Canvas canvas, LevelPage page)
    {
        // The dim catches presses meant for the grid below, and a tap on it closes the message too.
        var dim = Ui.CreatePanel(canvas, "MessageDim", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0.45f));
        dim.GameObject.AddComponent<Button>().OnClick.AddListener(() => page.ShowMessageOnclick(false));
        dim.GameObject.SetActive(false);
        var root = Ui.CreateRect(canvas, "MessagePanel", new Vector2(820, 460), new Vector2(0, 60));
        var body = Ui.CreateImage(root, "Body", new Vector2(820, 460), Palette.UiPanel);
        body.CornerRadius = 56;
        body.OutlineColor = Palette.Ink;
        body.OutlineWidth = 10;
        var icon = Ui.CreateImage(body, "Lock", new Vector2(120), Color.White, MenuArt.Lock, new Vector2(0, 140));
        icon.RaycastTarget = false;
        var text = Ui.CreateText(body, "Message", "Complete the previous levels first!", 58, new Vector2(720, 150), Palette.UiText, position: new Vector2(0, 10));
        text.BestFit = true;
        text.MinFontSize = 30;
        Ui.CreateButton(body, "OkButton", "OK", new Vector2(300, 130), () => page.ShowMessageOnclick(false), Palette.UiGreen, new Vector2(0, -150));
        body.GameObject.SetActive(false);

        // The animator sits on the root while only the body below it is switched off, so it can
        // still react to "show" when the message is hidden.
        var animator = root.GameObject.AddComponent<Animator>();
        // Together with SetUpdate(true) on the tweens, this lets the message open and close even
        // while game time is stopped.
        animator.UseUnscaledTime = true;
        var t = root.Transform;
        animator.AddState("Hidden", () =>
        {
            t.GameObject.KillTweens();
            dim.GameObject.SetActive(false);
            // On the first entry the body is already off, so there is nothing to shrink; the scale
            // is just set to the size the pop-in starts from.
            if (!body.GameObject.ActiveSelf) { t.LocalScale = new Vector2(0.2f); return; }
            // The body stays on until the shrink ends, while the dim is already gone and no longer
            // blocks the grid.
            t.TweenScale(0.2f, 0.12f).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(() => body.GameObject.SetActive(false));
        });
        animator.AddState("Shown", () =>
        {
            // Stops a shrink still under way; otherwise its OnComplete could switch off the body
            // that is being shown again.
            t.GameObject.KillTweens();
            dim.GameObject.SetActive(true);
            body.GameObject.SetActive(true);
            t.TweenScale(1f, 0.28f).SetEase(Ease.OutBack).SetUpdate(true);
        });
        animator.AddTransition("Hidden", "Shown").WhenBool("show", true);
        animator.AddTransition("Shown", "Hidden").WhenBool("show", false);
        return animator;
    }

    /// <summary>
    /// Makes a fresh button per call. It starts with the locked face and no number; the three
    /// sprites are shared, and the component holds them so the face can follow the level's state.
    /// </summary>
    private static GameObject BuildButton<T>(World world, string name) where T : LevelButtonBase, new()
    {
        var go = world.CreateObject(name);
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(220, 230);
        go.AddComponent<Image>().Sprite = MenuArt.LevelLocked;
        var button = go.AddComponent<T>();
        button.spriteComplete = MenuArt.LevelComplete;
        button.spriteWaitingComplete = MenuArt.LevelWaiting;
        button.spriteUnfinished = MenuArt.LevelLocked;
        // Centred 38 units above the middle, clear of the state mark that the faces draw about 60
        // units below it.
        var text = Ui.CreateText(button, "Text", "", 96, new Vector2(200, 120), Color.White, position: new Vector2(0, 38));
        text.Outline = Palette.Ink;
        text.OutlineWidth = 9;
        text.BestFit = true;
        button.text = text;
        go.AddComponent<Button>().OnClick.AddListener(button.ButtonClick);
        return go;
    }
}
