namespace Fendrake;

/// <summary>Opens a web address in the player's browser; the desktop installs it as a world service.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>, an absolute http(s) address; returns false when it could not.</summary>
    bool Open(Uri url);
}
