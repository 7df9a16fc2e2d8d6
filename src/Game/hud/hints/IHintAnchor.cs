namespace Fendrake;

/// <summary>A board piece other than a node (an army cell) onto which a hint point snaps.</summary>
public interface IHintAnchor
{
}
