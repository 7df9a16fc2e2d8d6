/*
 * Builds the whole shop screen in code and wires it to HeroSkinManager, which does the work
 * afterwards. The manager is added to the canvas early, because the buttons need its methods as
 * listeners. Its preview hero, grid parent, start point and page label are filled in as those
 * objects are created, and all must be set before its Start builds the first page. No cards are
 * made here: the manager spawns them under the content object.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The "HeroSkin" screen: the sky-and-castle backdrop, the currency pills, the "HEROES" ribbon with the back
/// button, the big hero on his pedestal, the card grid on a cream board and the page arrows with "1/4".
/// </summary>
public static class HeroSkinShopView
{
    /// <summary>The grid is laid out at the card pitch and scaled up as a whole to fill the screen's width.</summary>
    public const float GridScale = 1.2f;
    public static readonly Vector2 GridCentre = new(0, -250);

    public static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        // The same blue as the first colour of the backdrop's sky, so any area the backdrop leaves
        // bare blends in.
        cam.BackgroundColor = Color.FromBytes(96, 170, 245);
        var canvas = Ui.CreateCanvas(world, "HeroSkinCanvas");
        var backdrop = Ui.CreatePanel(canvas, "Backdrop", Vector2.Zero, Vector2.One).GameObject.AddComponent<Image>();
        backdrop.Sprite = HeroSkinArt.Backdrop;
        backdrop.RaycastTarget = false;

        CurrencyBar.Create(canvas);
        var shop = canvas.GameObject.AddComponent<HeroSkinManager>();

        var ribbon = Ui.CreateImage(canvas, "Header", new Vector2(560, 150), Palette.UiOrange, position: new Vector2(0, 720));
        ribbon.CornerRadius = 50;
        ribbon.OutlineColor = Palette.Ink;
        ribbon.OutlineWidth = 8;
        var title = Ui.CreateText(ribbon, "Title", "HEROES", 92);
        title.Outline = Palette.Ink;
        title.OutlineWidth = 8;
        title.BestFit = true;
        title.RectTransform!.Stretch(40, 10, 40, 10);

        // This arrow leaves the shop. The object named "BackButton" further down looks alike but
        // only turns a page back.
        var back = RoundButton(canvas, "CloseButton", HeroSkinArt.ArrowLeft, Palette.UiRed, new Vector2(150, 150), new Vector2(-430, 720));
        back.OnClick.AddListener(shop.Close);
        BackButton.Mark(back);

        var pedestal = Ui.CreateImage(canvas, "Pedestal", new Vector2(520, 150), Color.White, HeroSkinArt.Pedestal, new Vector2(0, 250));
        pedestal.RaycastTarget = false;
        // The hero's box is 420 high around y 475, so its lower edge at 265 falls within the
        // pedestal, which spans 175 to 325.
        shop.ske = MetaHero.Create(canvas, "HeroPreview", new Vector2(560, 420), new Vector2(0, 475), pixelsPerUnit: 460f);

        var board = Ui.CreateImage(canvas, "GridBoard", new Vector2(1000, 900), Palette.UiPanelDark.WithAlpha(0.92f), position: GridCentre);
        board.CornerRadius = 56;
        board.OutlineColor = Palette.Ink;
        board.OutlineWidth = 8;
        board.RaycastTarget = false;
        var content = Ui.CreateRect(canvas, "Content", new Vector2(760, 740), GridCentre);
        // Scaling the parent enlarges cards and gaps together: the column pitch of 240 becomes 288
        // and a 224-wide card 268.8, so three columns take 844.8 of the board's 1000.
        content.Transform.LocalScale = new Vector2(GridScale);
        // The manager places the first row a quarter of its 360 row pitch below this point.
        // Starting at 270 puts the rows at 180 and -180, evenly about the board's centre; a change
        // to RowSpacing needs a new value here.
        var start = Ui.CreateRect(content, "StartPoint", Vector2.Zero, new Vector2(0, 270));
        shop.content = content.Transform;
        shop.startPoint = start.Transform;

        // Both page arrows stay enabled on the first and last page; the manager's click handlers
        // stop the page number at either end.
        var prev = RoundButton(canvas, "BackButton", HeroSkinArt.ArrowLeft, Palette.UiBlue, new Vector2(200, 150), new Vector2(-300, -810));
        prev.OnClick.AddListener(shop.BackClick);
        var next = RoundButton(canvas, "NextButton", HeroSkinArt.ArrowRight, Palette.UiBlue, new Vector2(200, 150), new Vector2(300, -810));
        next.OnClick.AddListener(shop.NextClick);
        var pill = Ui.CreateImage(canvas, "PagePill", new Vector2(240, 120), Palette.Ink.WithAlpha(0.78f), position: new Vector2(0, -810));
        pill.CornerRadius = 60;
        pill.RaycastTarget = false;
        // Only a starting text: loadItems rewrites it from the page number each time a page is
        // built.
        var page = Ui.CreateText(pill, "PageText", "1/4", 72, color: Color.White);
        page.Outline = Palette.Ink;
        page.OutlineWidth = 6;
        shop.pageText = page;
    }

    private static Button RoundButton(Component parent, string name, Sprite icon, Color color, Vector2 size, Vector2 position)
    {
        var button = Ui.CreateButton(parent, name, "", size, color: color, position: position);
        var image = button.GetComponent<Image>()!;
        image.OutlineColor = Palette.Ink;
        image.OutlineWidth = 8;
        // Taking the shorter side gives the 150 by 150 and 200 by 150 buttons the same radius, 54.
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.36f;
        var glyph = Ui.CreateImage(image, "Icon", new Vector2(size.Y * 0.7f, size.Y * 0.7f), Color.White, icon);
        // The icon ignores touches so that a tap on it reaches the button beneath.
        glyph.RaycastTarget = false;
        return button;
    }
}
