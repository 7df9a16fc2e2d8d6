/*
 * Prepares a node once, from Awake: its child objects fill the occupant fields, the number box
 * linked to the node passes to one occupant, and the overlay and flag are set last. The lookups
 * must come first, since BindNumberBox and the flag choice read the fields they fill.
 */
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class Node
{
    /// <summary>Finds the occupants, binds the linked number box, hides the overlay and sets the flag.</summary>
    private void SetUp()
    {
        enemies = GameObject.GetComponentsInChildren<Enemy>();
        hostage = GetComponentInChildren<Hostage>();
        supportItem = GetComponentInChildren<SupportItem>();
        thorn = GetComponentInChildren<Thorn>();
        lever = GetComponentInChildren<Lever>();
        princess = GetComponentInChildren<Princess>();
        PondDetoxify = GetComponentInChildren<PondDetoxify>();
        teleport = GetComponentInChildren<Teleport>();
        flashToBoss = GetComponentInChildren<FlashToBoss>();

        if (enemies.Count > 0) foreach (var e in enemies) e.atNode = this;
        else if (hostage is not null) hostage.atNode = this;

        BindNumberBox();

        groundDisable?.SetActive(false);

        if (enemies.Any(e => e.isBoss)) ShowRedFlag();
        else if (IsStartNode()) ShowBlueFlag();
        else flagSke?.GameObject.SetActive(false);
    }

    private void BindNumberBox()
    {
        // A box is found here while it is linked to the node; binding points linkTo at the
        // occupant, so the same search would no longer match it.
        var box = World.FindObjectsOfType<NumberBox>().FirstOrDefault(b => b.linkTo == GameObject);
        if (box is null) return;
        if (enemies.Count > 0)
        {
            // A boss carries the box wherever it stands in the list: with a normal enemy first and
            // a boss second, the second gets it. The boss frame is set before the fallback to
            // enemies[0], which therefore keeps its frame.
            var carrier = enemies.FirstOrDefault(e => e.isBoss);
            if (carrier is not null) box.SetEnemyBossUI();
            carrier ??= enemies[0];
            carrier.numberBox = box;
            box.LinkAndPlace(carrier.GameObject);
        }
        else if (hostage is not null)
        {
            hostage.numberBox = box;
            box.LinkAndPlace(hostage.GameObject);
        }
        else if (supportItem is not null)
        {
            box.SetTrapUI();
            supportItem.numberBox = box;
            box.LinkAndPlace(supportItem.GameObject);
            // A chest shows no number; the item keeps the removed box for its stored operation.
            if (supportItem.itemType == Item.ChestProcess) box.GameObject.Destroy();
        }
        else if (thorn is not null)
        {
            box.SetTrapUI();
            thorn.numberBox = box;
            box.LinkAndPlace(thorn.GameObject);
        }
        else if (flashToBoss is not null)
        {
            // Only the link changes here; the box keeps its position, unlike in the branches that
            // use LinkAndPlace.
            box.linkTo = flashToBoss.GameObject;
            flashToBoss.numberBox = box;
            box.SetEnemyBossUI();
        }
        else if (!IsStartNode())
        {
            // Nodes holding only a lever, princess or teleport also end here, as those have no
            // branch above. The start node's box stays linked to the node.
            box.GameObject.Destroy();
        }
    }

    /// <summary>True when the party object stands under this node.</summary>
    public bool IsStartNode()
    {
        // Only the party's direct parent counts, and the answer is false without a party or a
        // parent.
        var party = World.FindObjectOfType<HeroManager>();
        return party?.Transform.Parent?.GameObject.GetComponent<Node>() == this;
    }
}
