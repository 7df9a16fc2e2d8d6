using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A ground tile of the board. It finds its occupants (child objects) when created, binds the number box linked
/// to it, and may be crossed a limited number of times when it carries a broken-ground overlay.
/// </summary>
public sealed partial class Node : Component
{
    /// <summary>The broken-ground overlay (animator bool "ISTOUCH"); hidden at creation, shown when used up.</summary>
    public GameObject? groundDisable;
    public List<Enemy> enemies = [];
    public Hostage? hostage;
    public SupportItem? supportItem;
    public Thorn? thorn;
    public Princess? princess;
    public PondDetoxify? PondDetoxify;
    public Teleport? teleport;
    public FlashToBoss? flashToBoss;
    public GameObject? debugView;
    public Lever? lever;
    public SpriteRenderer? ground;
    /// <summary>The tile's flag; skins "codo" (red) and "coxanh" (blue).</summary>
    public SkeletonAnimation? flagSke;
    /// <summary>Remaining crossings; goes below 0 without limit.</summary>
    public int travelThrough = 1;
    public SpriteRenderer? groundRound;
    public Sprite? groundRound1;
    public Sprite? groundRound2;
    public bool moveCameraMode5;
    public float cameraMode5PaddingX;
    public float cameraMode5PaddingY;
    public int modeArenaIndex;

    /// <summary>The paths at this node (its <see cref="Fendrake.NodeSelector"/>).</summary>
    public NodeSelector? NodeSelector => GetComponent<NodeSelector>();

    /// <summary>The node's paths, or an empty list when it has no selector.</summary>
    public List<PathConnectNode> paths => NodeSelector?.paths ?? [];

    /// <summary>True when the overlay exists and is shown.</summary>
    public bool IsGroundDisableShown => groundDisable is { IsDestroyed: false } g && g.ActiveSelf;

    protected override void Awake() => SetUp();

    protected override void Start() => UpdateNodeWithTravelThrough();

    public void UpdateNodeWithTravelThrough()
    {
        if (!KindTraits.Of(World).PartyOnNodes || ground is null) return;
        ground.Color = Color.White;
        // Only the count at level start picks the image; later crossings leave it.
        if (travelThrough == 2) { if (groundRound2 is not null) ground.Sprite = groundRound2; }
        else if (travelThrough <= 1) { if (groundRound1 is not null) ground.Sprite = groundRound1; }
    }

    public void ReduceTravelThrough()
    {
        travelThrough--;
        if (travelThrough <= 0)
        {
            groundDisable?.SetActive(true);
            ShowBlueFlag();
        }
    }

    /// <summary>Called on the node the party leaves: uses one crossing and drops the paths of a used-up node.</summary>
    public void CheckAndUpdateNode()
    {
        if (groundDisable is not null) ReduceTravelThrough();
        NodeSelector?.removeAllPaths();
    }

    /// <summary>Shows the overlay and, when asked, the blue flag: how a finished encounter marks its node.</summary>
    public void ShowGroundDisable(bool blueFlag)
    {
        if (groundDisable is null) return;
        groundDisable.SetActive(true);
        if (blueFlag) ShowBlueFlag();
    }

    public void ShowRedFlag() => ShowFlag("codo");

    public void ShowBlueFlag() => ShowFlag("coxanh");

    private void ShowFlag(string skin)
    {
        if (flagSke is null) return;
        flagSke.GameObject.SetActive(true);
        flagSke.Skeleton.SetSkin(skin);
    }

    /// <summary>The overlay's touch shake, when a used-up node is tapped.</summary>
    public Sequence GroundXTouchAnimation() => StartCoroutine(GroundXTouch());

    private IEnumerator GroundXTouch()
    {
        if (!IsGroundDisableShown) yield break;
        var animator = groundDisable!.GetComponent<Animator>();
        animator?.SetBool("ISTOUCH", true);
        yield return new WaitForSeconds(0.5f);
        animator?.SetBool("ISTOUCH", false);
    }

    public PathConnectNode? getPathLinkToNode(Node node) => NodeSelector?.getPathLinkToNode(node);

    /// <summary>A random path, never the last listed one when there are two or more; none in the army kind.</summary>
    public PathConnectNode? getRandoimPath()
    {
        if (!KindTraits.Of(World).PartyOnNodes) return null;
        var list = paths;
        if (list.Count == 0) return null;
        return list[BoardMath.RangeSkippingLast(World, list.Count)];
    }

    /// <summary>The formation point behind a source point on the ray (180 + 45·index) degrees.</summary>
    public Vector3 ComputePositionOfEnemy(int index, Vector3 sourcePoint, float distance)
    {
        float t = BoardMath.Rad(180f + 45f * index);
        float y = sourcePoint.Y + distance * MathF.Sin(t);
        return new Vector3(sourcePoint.X + distance * MathF.Cos(t), y, y - 5f);
    }

    /// <summary>The first occupant found by the set-up, for the arrival table.</summary>
    public bool HasEnemies => enemies.Count > 0;

    /// <summary>The first enemy with the boss flag, if any.</summary>
    public Enemy? Boss => enemies.FirstOrDefault(e => e is not null && e.isBoss);

    /// <summary>The grid walk's question: may a walk pass over this tile (see <see cref="GridKind.CanWalkOver"/>).</summary>
    public bool Mode4ObjectCanMoveOver() => GridKind.CanWalkOver(this);

    /// <summary>The grid walk's question: does this tile hurt a party passing over it (see <see cref="GridKind.HurtsOnTheWay"/>).</summary>
    public bool Mode4HaveObjectCanMoveOver() => GridKind.HurtsOnTheWay(this);
}
