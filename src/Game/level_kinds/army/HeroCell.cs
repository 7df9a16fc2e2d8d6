using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A power cell whose look (skins "0" to "4") grows with its power.</summary>
public sealed class HeroCell : Component
{
    public WorldText? powerText;
    public SkeletonAnimation? ske;
    public int power;

    protected override void Start()
    {
        var p = Transform.Position;
        Transform.Position = BoardMath.WithDepth(p);
    }

    public void UpdatePower(int v)
    {
        power = v;
        ske?.Skeleton.SetSkin(SkinFor(v).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (powerText is not null) powerText.Text = v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>min(4, (v + 1) / 5), never below skin 0.</summary>
    public static int SkinFor(int v) => Math.Clamp((v + 1) / 5, 0, 4);
}
