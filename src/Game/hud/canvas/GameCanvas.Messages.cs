using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class GameCanvas
{
    public const string CantGoHereText = "CAN'T GO HERE";
    public const string NoMoveLeftText = "NO MOVE LEFT";

    /// <summary>The refused-move message, with its sound; tap and grid kinds only.</summary>
    public void ShowCantGoHere()
    {
        if (isShowMessage) return;
        if (!KindTraits.Of(World).SaysCantGoHere) return;
        ShowMessage(CantGoHereText);
        SFXManager.instance?.PlaySFX(Clip.ClickXBlock);
    }

    /// <summary>The dead-end message; tap kind only.</summary>
    public void ShowNoMoveLeft()
    {
        if (isShowMessage) return;
        if (!KindTraits.Of(World).SaysNoMoveLeft) return;
        ShowMessage(NoMoveLeftText);
    }

    /// <summary>Tells the player the level can no longer be won (any kind).</summary>
    public void ShowHopeless()
    {
        isShowMessage = false;
        ShowMessage(Game.HopelessText);
    }

    private void ShowMessage(string text)
    {
        isShowMessage = true;
        if (messageText is not null) messageText.Content = text;
        Message?.GetComponent<Animator>()?.SetBool("ISSHOW", true);
        StartCoroutine(MessageSequence());
    }

    private IEnumerator MessageSequence()
    {
        Message?.SetActive(true);
        yield return new WaitForSeconds(2f);
        Message?.GetComponent<Animator>()?.SetBool("ISSHOW", false);
        yield return new WaitForSeconds(2f);
        isShowMessage = false;
    }

    /// <summary>True while the centre message box is shown.</summary>
    public bool IsMessageShown => Message?.GetComponent<Animator>()?.GetBool("ISSHOW") ?? false;
}
