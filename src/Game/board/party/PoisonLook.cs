using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The party's poisoned look (<see cref="AnimationHeroType.poison"/>): from a poison thorn until the pond cures it,
/// the king and his soldiers are tinted sickly green and bubbles rise over the king's head, so the player sees that
/// every move will cost power.
/// </summary>
public sealed class PoisonLook : Component
{
    /// <summary>The tint of a poisoned hero.</summary>
    public static readonly Color Tint = new(0.72f, 1f, 0.55f);

    private HeroManager? party;
    private GameObject? bubbles;
    private int tinted = -1;

    /// <summary>The look the party wears now.</summary>
    public AnimationHeroType Look => party?.poisonThorn is not null ? AnimationHeroType.poison : AnimationHeroType.normal;

    protected override void Start() => party = GetComponent<HeroManager>();

    protected override void Update()
    {
        if (party is null) return;
        bool poisoned = Look == AnimationHeroType.poison;
        // Soldiers join and fall; the tint follows the party as it is now.
        int heroes = poisoned ? party.soldiers.Count + 1 : 0;
        if (heroes != tinted)
        {
            tinted = heroes;
            Paint(party.king, poisoned);
            foreach (var soldier in party.soldiers) Paint(soldier, poisoned);
        }
        if (poisoned && bubbles is not { IsAlive: true } && party.king is { IsAlive: true } king) bubbles = AddBubbles(king);
        if (!poisoned && bubbles is { IsAlive: true }) { Destroy(bubbles); bubbles = null; }
    }

    private static void Paint(Hero? hero, bool poisoned)
    {
        if (hero?.ske is { } ske) ske.Tint = poisoned ? Tint : Color.White;
    }

    private GameObject AddBubbles(Hero king)
    {
        var go = World.CreateObject("PoisonBubbles", king.Transform);
        go.Transform.LocalPosition = new Vector3(-0.25f, 1.0f, -0.1f);
        var art = go.AddComponent<TimedArt>();
        art.Duration = 1.6f;
        art.Loop = true;
        art.SortingOrder = BoardSorting.Arrows;
        var ink = ArtColors.Ink;
        art.Paint = (ctx, t) =>
        {
            for (int i = 0; i < 3; i++)
            {
                float k = (t / art.Duration + i / 3f) % 1f;
                float r = 0.05f + 0.04f * (i % 2);
                var p = new Vector2(0.12f * MathF.Sin((k + i) * MathF.Tau) + 0.1f * i, k * 0.55f);
                var fade = 1f - k;
                ctx.Circle(p, r + 0.015f, ink.WithAlpha(0.7f * fade));
                ctx.Circle(p, r, ArtColors.Poison.WithAlpha(fade));
            }
        };
        return go;
    }
}
