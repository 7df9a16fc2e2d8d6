/*
 * Lets callers use the chase, grid, army and rope rules straight from the level controller. Nearly
 * all calls go through KindAs, which casts the level's Kind and throws InvalidOperationException
 * when the level is of another kind, so a caller has to know the kind first. The chase camera move
 * and the read of the grid path finder are lenient instead: on another kind they do nothing or
 * give null. Two static helpers need no running level at all.
 */
using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

// The members the level kinds are known by on the level controller. Each is a forward to the unit that plays the
// level (Kind); the work and the state live there, under level_kinds/.
public sealed partial class Game
{
    /// <summary>The unit of this level as <typeparamref name="T"/>; asking a level of another kind is a fault.</summary>
    public T KindAs<T>() where T : LevelKind =>
        Kind as T ?? throw new InvalidOperationException($"a {typeGame} level is not played by {typeof(T).Name}");

    // Chase.
    public void TouchMode5() => KindAs<ChaseKind>().TouchMode5();
    /// <summary>
    /// A plain cast instead of KindAs: on a level that is not a chase the call is silently dropped,
    /// so shared code may call it without testing the kind.
    /// </summary>
    public void MoveCameraMode5(Node? desNode) => (Kind as ChaseKind)?.MoveCameraMode5(desNode);
    public IEnumerator MoveCameraToFollowBossWhenStartGame() => KindAs<ChaseKind>().MoveCameraToFollowBossWhenStartGame();

    // Grid.
    public DFSBackTrackMode4? pathFinderM4
    {
        // Null has two meanings here: the level is not a grid, or its unit holds no path finder.
        // Writing on another kind throws.
        get => (Kind as GridKind)?.pathFinderM4;
        set => KindAs<GridKind>().pathFinderM4 = value;
    }
    public void TouchMode4() => KindAs<GridKind>().TouchMode4();
    public void MoveMode4(GroundMode4? groundEnd, bool startMove) => KindAs<GridKind>().MoveMode4(groundEnd, startMove);
    /// <summary>
    /// Goes to a static method, so it depends on the path passed in and not on this level's kind.
    /// </summary>
    public bool Mode4HaveObjectCanMoveOverInPath(IReadOnlyList<GroundMode4> path) => GridKind.Mode4HaveObjectCanMoveOverInPath(path);

    // Army.
    public List<CellGameType3> cellGameMode3List => KindAs<ArmyKind>().cellGameMode3List;
    public void TouchMode3() => KindAs<ArmyKind>().TouchMode3();
    public IEnumerator LoadIndoMode3() => KindAs<ArmyKind>().LoadIndoMode3();
    public IEnumerator ActionMode3() => KindAs<ArmyKind>().ActionMode3();
    public void ScaleHeoKingInMode3() => KindAs<ArmyKind>().ScaleHeoKingInMode3();
    public int computeHpMyTeamMode3() => KindAs<ArmyKind>().computeHpMyTeamMode3();
    public void AddIconSwordEffect(Vector3 point) => KindAs<ArmyKind>().AddIconSwordEffect(point);

    // Rope.
    public Rope? ropeChange { get => KindAs<RopeKind>().ropeChange; set => KindAs<RopeKind>().ropeChange = value; }
    public RopeColumn? ropeColumnSelectedForChange { get => KindAs<RopeKind>().ropeColumnSelectedForChange; set => KindAs<RopeKind>().ropeColumnSelectedForChange = value; }
    public RopeColumn? ropeColumnAtMouseTouch { get => KindAs<RopeKind>().ropeColumnAtMouseTouch; set => KindAs<RopeKind>().ropeColumnAtMouseTouch = value; }
    public DFSBackTrack pathFinder => KindAs<RopeKind>().pathFinder;
    public bool IsRopeCollisionWithCharacter() => KindAs<RopeKind>().IsRopeCollisionWithCharacter();
    public IEnumerator StartGameCB() => KindAs<RopeKind>().StartGameCB();
    public void HeroTransformAfterChangeRope() => KindAs<RopeKind>().HeroTransformAfterChangeRope();
    public void EnemyTransformAfterChangeRope() => KindAs<RopeKind>().EnemyTransformAfterChangeRope();
    public bool EnemyFindTarget(List<Node> groundsHaveEnemy, Ground end, GameObject target) => KindAs<RopeKind>().EnemyFindTarget(groundsHaveEnemy, end, target);
    public static void FixPath(List<Ground> path) => RopeKind.FixPath(path);
}
