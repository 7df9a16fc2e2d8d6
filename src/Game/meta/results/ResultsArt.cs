using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The results popups' own pictures: the glow behind the hero, the piggy bank, the free-hero badge and the round
/// buttons' icons. Drawn chunky with the game's dark outline so they read at 540×960.
/// </summary>
public static class ResultsArt
{
    /// <summary>Warm rays and a soft halo behind the cheering hero; it turns slowly on screen.</summary>
    public static readonly Sprite Glow = new("results/glow", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        for (int i = 0; i < 12; i++)
            ctx.Pie(c, u, i * 30f, 15f, Palette.UiYellow.WithAlpha(0.28f) * tint);
        ctx.Ellipse(c, u * 0.8f, u * 0.8f, Color.White.WithAlpha(0.75f) * tint, Palette.UiYellow.WithAlpha(0f) * tint);
        ctx.Ellipse(c, u * 0.5f, u * 0.5f, Palette.UiYellow.WithAlpha(0.55f) * tint, Palette.UiYellow.WithAlpha(0f) * tint);
    }, new Vector2(200, 200));

    /// <summary>A cool, dim halo behind the beaten hero.</summary>
    public static readonly Sprite Gloom = new("results/gloom", static (ctx, r, tint) =>
    {
        // A little storm cloud raining over the fallen king: the loss told in a picture, in the game's chunky style.
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        var ink = Palette.Ink * tint;
        // Spans on the stack: the picture is drawn every frame the results show, and lists made here were garbage each time.
        ReadOnlySpan<(float X, float Y, float R)> puffs = [(-0.36f, 0.44f, 0.24f), (-0.08f, 0.57f, 0.3f), (0.26f, 0.51f, 0.26f), (0.48f, 0.38f, 0.18f)];
        var drop = Palette.UiBlue * tint;
        var dropDark = Palette.UiBlue.Shade(0.3f) * tint;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.38f, 0.06f), (-0.12f, -0.04f), (0.14f, 0.08f), (0.4f, -0.02f)])
        {
            var d = P(x, y);
            ctx.Ellipse(d, u * 0.065f, u * 0.075f, ink);
            ctx.Triangle(d + new Vector2(-u * 0.062f, u * 0.02f), d + new Vector2(u * 0.062f, u * 0.02f), d + new Vector2(0, u * 0.17f), ink);
            ctx.Ellipse(d, u * 0.045f, u * 0.055f, drop, dropDark);
            ctx.Triangle(d + new Vector2(-u * 0.043f, u * 0.02f), d + new Vector2(u * 0.043f, u * 0.02f), d + new Vector2(0, u * 0.14f), drop);
        }
        foreach (var (x, y, pr) in puffs) ctx.Circle(P(x, y), (pr + 0.035f) * u, ink);
        ctx.RoundedRect(P(-0.55f, 0.25f).X - u * 0.035f, P(-0.55f, 0.25f).Y - u * 0.035f, u * 1.16f, u * 0.3f, u * 0.15f, ink);
        var grey = Color.FromBytes(150, 160, 182) * tint;
        var greyDark = Color.FromBytes(104, 112, 138) * tint;
        foreach (var (x, y, pr) in puffs) ctx.Ellipse(P(x, y), pr * u, pr * u, grey, greyDark);
        ctx.RoundedRect(P(-0.55f, 0.25f).X, P(-0.55f, 0.25f).Y, u * 1.09f, u * 0.23f, u * 0.11f, grey, greyDark);
        ctx.Ellipse(P(-0.14f, 0.66f), u * 0.14f, u * 0.07f, Color.White.WithAlpha(0.45f) * tint);
    }, new Vector2(200, 200));

    /// <summary>A pink piggy bank with a coin dropping into its slot.</summary>
    public static readonly Sprite Pig = new("results/pig", static (ctx, r, tint) =>
    {
        float u = MathF.Min(r.Width / 1.2f, r.Height) / 2f;
        var c = r.Center + new Vector2(0, -u * 0.08f);
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        var ink = Palette.Ink * tint;
        var pink = Color.FromBytes(255, 150, 180) * tint;
        var pinkDark = Color.FromBytes(222, 96, 140) * tint;
        var pinkLight = Color.FromBytes(255, 196, 214) * tint;

        ctx.SoftShadow(P(0, -0.86f), u * 0.8f, u * 0.12f);
        foreach (var x in (ReadOnlySpan<float>)[-0.55f, -0.2f, 0.25f, 0.58f])
        {
            ctx.RoundedRect(P(x, -0.85f).X - u * 0.14f, P(x, -0.85f).Y, u * 0.28f, u * 0.5f, u * 0.1f, ink);
            ctx.RoundedRect(P(x, -0.85f).X - u * 0.08f, P(x, -0.85f).Y + u * 0.06f, u * 0.16f, u * 0.4f, u * 0.06f, pinkDark);
        }
        ctx.Ring(P(-0.92f, 0.05f), u * 0.16f, u * 0.09f, ink, 60f, 250f);
        ctx.Ring(P(-0.92f, 0.05f), u * 0.16f, u * 0.04f, pinkDark, 70f, 230f);
        ctx.Triangle(P(0.18f, 0.55f), P(0.52f, 0.5f), P(0.28f, 0.98f), ink);
        ctx.Triangle(P(0.25f, 0.58f), P(0.46f, 0.55f), P(0.3f, 0.84f), pinkDark);
        ctx.Ellipse(c, u * 0.98f, u * 0.74f, ink);
        ctx.Ellipse(c, u * 0.88f, u * 0.64f, pink, pinkDark);
        ctx.Ellipse(P(-0.15f, 0.25f), u * 0.5f, u * 0.28f, pinkLight.WithAlpha(0.8f));
        ctx.Ellipse(P(0.86f, -0.05f), u * 0.26f, u * 0.22f, ink);
        ctx.Ellipse(P(0.86f, -0.05f), u * 0.19f, u * 0.16f, pinkLight);
        ctx.Circle(P(0.8f, -0.05f), u * 0.045f, ink);
        ctx.Circle(P(0.93f, -0.05f), u * 0.045f, ink);
        ctx.Circle(P(0.5f, 0.18f), u * 0.09f, ink);
        ctx.Circle(P(0.52f, 0.21f), u * 0.03f, Color.White * tint);
        ctx.RoundedRect(P(-0.3f, 0.52f).X, P(-0.3f, 0.52f).Y, u * 0.6f, u * 0.11f, u * 0.05f, ink);
        // The coin going in: half of it shows above the slot.
        ctx.Circle(P(0, 0.8f), u * 0.27f, ink);
        ctx.Circle(P(0, 0.8f), u * 0.2f, Palette.Coin * tint);
        ctx.RoundedRect(P(-0.04f, 0.66f).X, P(-0.04f, 0.66f).Y, u * 0.08f, u * 0.26f, u * 0.03f, Palette.CoinDark * tint);
        ctx.RoundedRect(P(-0.34f, 0.45f).X, P(-0.34f, 0.45f).Y, u * 0.68f, u * 0.12f, u * 0.05f, pink);
    }, new Vector2(240, 200));

    /// <summary>The mystery hero the free-hero bar fills towards: a crowned silhouette on a round badge.</summary>
    public static readonly Sprite HeroSilhouette = new("results/hero_silhouette", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        var ink = Palette.Ink * tint;
        ctx.Circle(c, u, ink);
        ctx.Ellipse(c, u * 0.88f, u * 0.88f, Palette.UiPurple.Shade(0.25f) * tint, Palette.UiPurple * tint);
        ctx.Ellipse(P(0, -0.62f), u * 0.6f, u * 0.34f, ink);
        ctx.Circle(P(0, -0.02f), u * 0.36f, ink);
        Span<Vector2> crown = [P(-0.34f, 0.3f), P(0.34f, 0.3f), P(0.4f, 0.7f), P(0.18f, 0.5f), P(0, 0.78f), P(-0.18f, 0.5f), P(-0.4f, 0.7f)];
        ctx.Polygon(crown, ink);
        ctx.Circle(P(0, 0.78f), u * 0.08f, Palette.UiYellow * tint);
        ctx.Text("?", P(0, -0.05f), u * 0.55f, Color.White * tint);
    }, new Vector2(120, 120));

    /// <summary>A round arrow: play again.</summary>
    public static readonly Sprite Replay = new("results/replay", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        const float start = 60f;
        float radius = u * 0.56f;
        var n = new Vector2(MathF.Cos(start * MathF.PI / 180f), MathF.Sin(start * MathF.PI / 180f));
        var along = new Vector2(n.Y, -n.X); // clockwise: the arrow points into the gap of the ring
        for (int pass = 0; pass < 2; pass++)
        {
            var (col, grow) = IconPass(pass, tint);
            ctx.Ring(c, radius, u * 0.22f + grow, col, start, 285f);
            var foot = c + n * radius - along * (u * 0.06f + grow * 0.6f);
            ctx.Triangle(c + n * radius + along * (u * 0.42f + grow * 1.5f), foot + n * (u * 0.34f + grow), foot - n * (u * 0.34f + grow), col);
        }
    }, new Vector2(100, 100));

    /// <summary>A house: back to the menu.</summary>
    public static readonly Sprite Home = new("results/home", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        for (int pass = 0; pass < 2; pass++)
        {
            var (col, grow) = IconPass(pass, tint);
            ctx.Triangle(P(-0.85f, 0.05f) + new Vector2(-grow, -grow * 0.5f), P(0.85f, 0.05f) + new Vector2(grow, -grow * 0.5f), P(0, 0.85f) + new Vector2(0, grow), col);
            ctx.RoundedRect(P(-0.58f, -0.75f).X - grow, P(-0.58f, -0.75f).Y - grow, u * 1.16f + 2 * grow, u * 0.9f + 2 * grow, u * 0.08f, col);
        }
        ctx.RoundedRect(P(-0.17f, -0.75f).X, P(-0.17f, -0.75f).Y, u * 0.34f, u * 0.5f, u * 0.08f, Palette.UiBlueDark * tint);
    }, new Vector2(100, 100));

    /// <summary>A chunky arrow pointing on: the next stage.</summary>
    public static readonly Sprite Next = new("results/next", static (ctx, r, tint) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 2f;
        Vector2 P(float x, float y) => c + new Vector2(x * u, y * u);
        for (int pass = 0; pass < 2; pass++)
        {
            var (col, grow) = IconPass(pass, tint);
            ctx.RoundedRect(P(-0.75f, -0.24f).X - grow, P(-0.75f, -0.24f).Y - grow, u * 0.9f + grow, u * 0.48f + 2 * grow, u * 0.08f, col);
            ctx.Triangle(P(0.05f, 0.72f) + new Vector2(-grow, grow * 1.6f), P(0.05f, -0.72f) + new Vector2(-grow, -grow * 1.6f), P(0.85f, 0) + new Vector2(grow * 1.6f, 0), col);
        }
    }, new Vector2(100, 100));

    /// <summary>Registers the pictures in the world's sprite library.</summary>
    public static void Register(World world)
    {
        foreach (var s in new[] { Glow, Gloom, Pig, HeroSilhouette, Replay, Home, Next }) world.Sprites().Register(s);
    }

    // An icon is drawn twice: grown in the outline colour, then in white on top. A loop, not a callback: the icons are
    // drawn every frame the buttons show, and a callback capturing the icon's measures would be made every time.
    private static (Color Color, float Grow) IconPass(int pass, Color tint) => pass == 0 ? (Palette.Ink * tint, 7f) : (Color.White * tint, 0f);
}
