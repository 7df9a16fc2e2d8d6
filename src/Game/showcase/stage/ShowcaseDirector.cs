using System.Collections;
using System.Numerics;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>Runs the showcase's timed sequence: every beat the party grows by one and its badge pops.</summary>
internal sealed class ShowcaseDirector : Component
{
    /// <summary>Seconds between beats.</summary>
    public const float Beat = 0.5f;

    public ShowcaseBadge? PartyBadge { get; set; }
    public int Beats { get; private set; }

    protected override void Start() => StartCoroutine(Grow());

    private IEnumerator Grow()
    {
        while (true)
        {
            yield return new WaitForSeconds(Beat);
            if (PartyBadge is not { IsAlive: true } badge) yield break;
            Beats++;
            badge.Value++;
            var t = badge.Transform;
            badge.GameObject.KillTweens();
            t.LocalScale = Vector2.One;
            t.TweenScale(1.25f, 0.12f).SetEase(Ease.OutQuad)
                .OnComplete(() => t.TweenScale(1f, 0.18f).SetEase(Ease.OutBack));
        }
    }
}
