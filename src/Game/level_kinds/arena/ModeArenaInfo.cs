namespace Fendrake;

/// <summary>An arena stage's upgrade offer, from the level file: the power one upgrade adds and its gold price.</summary>
public sealed class ModeArenaInfo : SingletonMono<ModeArenaInfo>
{
    /// <summary>Power added to the king by one upgrade.</summary>
    public int damge;
    /// <summary>Gold price of one upgrade, the same for every upgrade of the stage.</summary>
    public int goldSpent;
}
