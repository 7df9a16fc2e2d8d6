namespace Fendrake;

/// <summary>How a hero skin is obtained.</summary>
public enum HeroSkinTypeGet
{
    golld = 0,
    diamond = 1,
    Ads = 2,
}

/// <summary>One hero skin: its id (also the rig skin name in decimal), its pictures and its price.</summary>
public sealed class HeroSkinData
{
    public int id { get; set; }
    /// <summary>Sprite names of the owned and locked pictures and of the locked price button.</summary>
    public string avatar { get; set; } = "";
    public string inavatar { get; set; } = "";
    public string buttonBg { get; set; } = "";
    /// <summary>Price in gold or diamonds; 0 with a type other than Ads means free and owned from the start.</summary>
    public int value { get; set; }
    public HeroSkinTypeGet type { get; set; }
}
