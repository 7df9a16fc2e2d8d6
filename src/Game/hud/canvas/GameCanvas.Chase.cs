using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

// The chase display's members on the HUD: its visuals and the two values it shows by. The panel's work is the chase
// kind's (ChasePanel).
public sealed partial class GameCanvas
{
    public Image? kingAvatarMode5;
    public Image? bossAvatarMode5;
    /// <summary>The chase countdown bar; its fill rises as the chaser's countdown runs out.</summary>
    public Image? processBarMode5;
    public Text? hpMyTeamTextMode5;
    public Text? hpEnemyTeamTextMode5;
    /// <summary>The countdown's full value, copied from the chaser.</summary>
    public float maxTimeWaitEnemyFollowMode5;
    /// <summary>The chaser of a chase level.</summary>
    public Enemy? enemyFollow;

    private ChasePanel? chasePanel;
    private ChasePanel Chase => chasePanel ??= new ChasePanel(this);

    /// <summary>Puts the two portraits into the chase panel; a missing sprite leaves the old one.</summary>
    public void ShowUIMode5(Sprite? kingAvatarSprite, Sprite? bossAvatarSprite) => Chase.ShowAvatars(kingAvatarSprite, bossAvatarSprite);

    /// <summary>Binds the chase panel to its chaser and its countdown, and shows the chaser's number.</summary>
    public void UpdateEnemyFollow(float time, Enemy? enemy) => Chase.Bind(time, enemy);

    /// <summary>The chase panel's loop: one <see cref="UpdateUIMode5Tick"/> every 0.01 s of game time, for the whole level.</summary>
    public IEnumerator UpdateUIMode5() => Chase.Loop();

    /// <summary>One step of the chase panel (see <see cref="ChasePanel.Tick"/>).</summary>
    public void UpdateUIMode5Tick() => Chase.Tick();
}
