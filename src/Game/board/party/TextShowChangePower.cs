using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The floating label of a power change ("+10", "X2", "-50%"); it removes itself after 1 s.</summary>
public sealed class TextShowChangePower : Component
{
    public WorldText? textInfo;

    public void ShowText() => StartCoroutine(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(1f);
        GameObject.Destroy();
    }

    /// <summary>The label of an applied change, written from the value and operation (not from any box).</summary>
    public static string Label(int value, TypeBox type)
    {
        string v = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return type switch
        {
            TypeBox.Addition => "+" + v,
            TypeBox.Subtraction => "-" + v,
            TypeBox.Multipcation => "X" + v,
            TypeBox.Division => "-" + v + "%",
            _ => v,
        };
    }
}
