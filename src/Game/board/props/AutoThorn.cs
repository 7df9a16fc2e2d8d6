using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Spikes beside a path: they strike the king on every contact until a thorn lever lowers them.</summary>
public sealed class AutoThorn : Component
{
    /// <summary>Kept with the level; nothing reads it.</summary>
    public PathConnectNode? path;
    public SkeletonAnimation? ske;
    public string standUpAni = "standUp";
    /// <summary>Kept with the level; nothing reads it.</summary>
    public string upAni = "up";
    public string standDownAni = "standDown";
    public string downAni = "down";
    public NumberBox? numberBox;
    /// <summary>Power taken per hit.</summary>
    public int damge;
    public bool isOn = true;

    protected override void Start()
    {
        isOn = true;
        Play(standUpAni, false);
        var first = World.FindObjectsOfType<NumberBox>().FirstOrDefault(b => b != numberBox);
        var copy = World.Templates.Spawn("prefabs/NumberBox", null, first?.Transform.Parent);
        numberBox = copy?.GetComponent<NumberBox>();
        if (numberBox is null) return;
        numberBox.Transform.Position = (Transform.Find("numberPoint") ?? Transform).Position;
        numberBox.linkTo = GameObject;
        numberBox.number = damge;
        numberBox.typeBox = TypeBox.Subtraction;
        numberBox.SetTrapUI();
        numberBox.ShowText();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isOn) return;
        var hero = other.GameObject.GetComponentInParent<Hero>();
        if (hero is null || !hero.isKing) return;
        // A strike never ends the level, even below 0: the next fight decides.
        if (World.FindObjectOfType<HeroManager>() is { } party)
        {
            party.UpdateLevel(damge, TypeBox.Subtraction);
            party.SoldierDead(2);
        }
    }

    public void DownAnimation()
    {
        if (ske is not null && ske.AnimationState.FindClip(downAni) is not null)
        {
            ske.AnimationState.SetAnimation(0, downAni, false);
            if (ske.AnimationState.FindClip(standDownAni) is not null) ske.AnimationState.AddAnimation(0, standDownAni, false, 0f);
        }
        isOn = false;
        numberBox?.GameObject.SetActive(false);
    }

    private void Play(string clip, bool loop)
    {
        if (ske is not null && ske.AnimationState.FindClip(clip) is not null) ske.AnimationState.SetAnimation(0, clip, loop);
    }
}
