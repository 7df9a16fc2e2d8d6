using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// One level on a page, in one of three faces: done, next to play (pulsing), or locked (its tap shows the page's
/// message instead of opening the level).
/// </summary>
public abstract class LevelButtonBase : Component
{
    public int level;
    public Text? text;
    public Sprite? spriteComplete;
    public Sprite? spriteUnfinished;
    public Sprite? spriteWaitingComplete;
    /// <summary>The button's own picture, taken from its object.</summary>
    public Image? buttonBG;

    /// <summary>The tap handler in use now (a locked level gets a fresh one).</summary>
    public Button? Button { get; private set; }

    protected override void Awake()
    {
        buttonBG = GetComponent<Image>();
        Button = GetComponent<Button>();
    }

    public void SetButtonComplete()
    {
        if (buttonBG is not null) buttonBG.Sprite = spriteComplete;
    }

    public void SetButtonWaittingComplete()
    {
        if (buttonBG is not null) buttonBG.Sprite = spriteWaitingComplete;
        var pulse = GameObject.AddComponent<GUISizePingPong>();
        pulse.minScale = new Vector3(0.95f, 0.95f, 1f);
        pulse.changeDelay = 0.06f;
    }

    public void SetButtonUnfinished(Action action)
    {
        if (buttonBG is not null) buttonBG.Sprite = spriteUnfinished;
        if (Button is { } old)
        {
            // Removal is at the frame's end; until then the old one must not open the level.
            old.Interactable = false;
            old.OnClick.RemoveAllListeners();
            old.DestroySelf();
        }
        Button = GameObject.AddComponent<Button>();
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(action);
        if (text is not null) text.Color = Color.FromBytes(236, 238, 244);
    }

    /// <summary>The template's tap handler: opens the level.</summary>
    public void ButtonClick()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        Open(level);
    }

    protected abstract void Open(int n);
}
