using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A one-button message box.</summary>
public sealed class MessageDialog : Component
{
    /// <summary>The dialog's root object, removed on close.</summary>
    public GameObject? parentNode;
    public Text? messageText;

    public void SetMessageText(string messageString)
    {
        if (messageText is not null) messageText.Content = messageString;
    }

    public void Close()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        World.Destroy(parentNode ?? GameObject);
    }
}
