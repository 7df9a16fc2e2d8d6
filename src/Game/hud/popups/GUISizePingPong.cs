using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Makes a button pulse between <see cref="minScale"/> and full size, 0.01 per step.</summary>
public sealed class GUISizePingPong : Component
{
    public Vector3 minScale = new(0.5f, 0.5f, 0.5f);
    /// <summary>Seconds between two steps.</summary>
    public float changeDelay = 0.03f;

    protected override void Start() => StartCoroutine(Pulse());

    private IEnumerator Pulse()
    {
        var scale = Transform.LocalScale;
        bool shrinking = true;
        // One wait object for as long as the delay stays the same: a pulse runs for minutes and must make no garbage.
        var step = new WaitForSeconds(changeDelay);
        while (true)
        {
            if (shrinking)
            {
                scale -= new Vector2(0.01f);
                if (scale.X <= minScale.X) shrinking = false;
            }
            else
            {
                scale += new Vector2(0.01f);
                if (scale.X >= 1f) shrinking = true;
            }
            Transform.LocalScale = scale;
            if (step.Seconds != changeDelay) step = new WaitForSeconds(changeDelay);
            yield return step;
        }
    }
}
