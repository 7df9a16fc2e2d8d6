using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Lets a popup ignore presses for its opening moment, as a dialog does: a tap aimed at the board just as the popup
/// appears lands on nothing instead of on the button that has come up under the finger.
/// </summary>
public sealed class OpeningShield : Component
{
    /// <summary>How long the popup takes no press, in real seconds.</summary>
    public const float Seconds = 0.5f;

    private GameObject? shield;

    /// <summary>Covers <paramref name="canvas"/> with a clear press catcher for its first <see cref="Seconds"/>.</summary>
    public static void Add(Canvas canvas)
    {
        var rt = Ui.CreatePanel(canvas, "OpeningShield", Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0));
        canvas.GameObject.AddComponent<OpeningShield>().shield = rt.GameObject;
    }

    protected override void Start() => StartCoroutine(Lift());

    private IEnumerator Lift()
    {
        yield return new WaitForSecondsRealtime(Seconds);
        Destroy(shield);
        shield = null;
    }
}
