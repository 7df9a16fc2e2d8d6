using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The hero party: a king and his soldiers standing on one node with one power number. Set-up and the members'
/// group operations are here; the move, the arrival and the teleport are in the other partial files.
/// </summary>
public sealed partial class HeroManager : SingletonMono<HeroManager>
{
    public Hero? king;
    public List<Hero> soldiers = [];
    /// <summary>The node the party stands on; it changes when the king arrives.</summary>
    public Node? heroAtGround;
    public Node? heroAtPreviewGround;
    /// <summary>The party's power.</summary>
    public NumberBox? numberBox;
    /// <summary>The trap that poisoned the party; while set, every move costs its poison.</summary>
    public Thorn? poisonThorn;
    /// <summary>The template a new soldier is spawned from.</summary>
    public string soldierTemplate = "prefabs/Soldier";

    protected override void Start()
    {
        heroAtPreviewGround = null;
        soldiers = [];
        foreach (var hero in World.FindObjectsOfType<Hero>())
        {
            if (hero.isKing) king = hero;
            else soldiers.Add(hero);
        }
        if (KindTraits.Of(World).PartyOnNodes)
        {
            if (Transform.Parent is null) return;
            heroAtGround = Transform.Parent.GameObject.GetComponent<Node>();
            var box = heroAtGround is null ? null : World.FindObjectsOfType<NumberBox>().FirstOrDefault(b => b.linkTo == heroAtGround.GameObject);
            if (box is not null && king is not null)
            {
                box.linkTo = king.GameObject;
                numberBox = box;
            }
            if (numberBox is not null && king is not null)
                numberBox.Transform.Position = (king.Transform.Find("numberPoint") ?? king.Transform).Position;
        }
        king?.ske?.Skeleton.SetSkin(SaveLoadGame.I.getSkinHeroUsing().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>True when a path (with its bridge up) joins the party's node to <paramref name="other"/>.</summary>
    public bool CanMove(Node other)
    {
        if (Game.IsRopeOrGridKind(Game.CurrentType(World))) return true;
        if (heroAtGround is null) return false;
        foreach (var p in heroAtGround.paths)
        {
            if ((p.nodeA == heroAtGround && p.nodeB == other) || (p.nodeA == other && p.nodeB == heroAtGround))
                return p.birdge is null || p.birdge.bridgeOn;
        }
        return false;
    }

    /// <summary>A soldier's place behind the king, seen from <paramref name="startDeg"/>, on four rays 45° apart.</summary>
    public Vector3 ComputePositionOfSoldier(int index, float startDeg, Vector3 kingPoint)
    {
        float r = KindTraits.Of(World).WalksTiles ? 0.15f : World.Random.Range(0.2f, 0.35f);
        float t = BoardMath.Rad(startDeg + 180f + 45f * (index % 4));
        return new Vector3(kingPoint.X + r * MathF.Cos(t), kingPoint.Y + r * MathF.Sin(t), kingPoint.Z);
    }

    /// <summary>Regroups the soldiers behind the king; returns the seconds until they have settled.</summary>
    public float resetRangeSoldier()
    {
        if (king is null) return 0.7f;
        for (int i = 0; i < soldiers.Count; i++)
        {
            var p = ComputePositionOfSoldier(i, 0f, king.Transform.Position);
            soldiers[i].MoveTo(BoardMath.WithDepth(p), 0.5f, 0.2f, null);
        }
        return 0.7f;
    }

    private IEnumerable<Hero> Members()
    {
        foreach (var s in soldiers.ToArray()) if (s is { IsDestroyed: false }) yield return s;
        if (king is { IsDestroyed: false }) yield return king;
    }

    public void AllHerosChangeToIdleAnimation() { foreach (var h in Members()) h.IdleAnimation(); }

    public void AllHerosChangeToStartAttackAnimation(Vector3 p) { foreach (var h in Members()) h.StartAttackAnimation(p); }

    public void AllHerosChangeToAttackAnimation(Vector3 p) { foreach (var h in Members()) h.AttackAnimation(p); }

    public void AllHerosChangeToWinAttackAnimation()
    {
        if (Game.CurrentType(World) == TypeGame.type_3 && king is not null)
        {
            var kp = king.Transform.Position;
            for (int i = 0; i < soldiers.Count; i++)
            {
                soldiers[i].Transform.Position = kp;
                soldiers[i].MoveTo(1.2f * ComputePositionOfSoldier(i, 0f, kp), 0.2f, 0f, null);
            }
        }
        foreach (var h in Members()) h.WinAnimation();
    }

    public void FixPosition()
    {
        if (king is null || heroAtGround is null) return;
        var p = heroAtGround.Transform.Position;
        if (KindTraits.Of(World).WalksTiles) p.Y -= 0.2f;
        king.MoveTo(p, 0.1f, 0f, null);
    }

    /// <summary>Kills up to <paramref name="number"/> soldiers chosen at random.</summary>
    public void SoldierDead(int number)
    {
        for (int n = 0; n < number && soldiers.Count > 0; n++)
        {
            int i = BoardMath.RangeSkippingLast(World, soldiers.Count);
            soldiers[i].DeadAnimation();
            soldiers.RemoveAt(i);
        }
    }

    public void AllHeroSoldierDead()
    {
        foreach (var s in soldiers) s.DeadAnimation();
        soldiers.Clear();
    }

    /// <summary>The whole party falls and its number box goes.</summary>
    public void Lose()
    {
        king?.DeadAnimation();
        AllHeroSoldierDead();
        numberBox?.GameObject.Destroy();
    }

    /// <summary>Soldiers' looks follow the party's power: skin min(4, number / 50).</summary>
    public void CheckAndChangeSkin()
    {
        if (numberBox is null) return;
        string skin = Math.Clamp(numberBox.number / 50, 0, 4).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var s in soldiers) s.ske?.Skeleton.SetSkin(skin);
    }

    /// <summary>Started with each move: a poisoned party loses its poison 0.3 s in, and dies at 0 or below.</summary>
    public IEnumerator ProcessWithPoison()
    {
        if (poisonThorn is null) yield break;
        yield return new WaitForSeconds(0.3f);
        if (poisonThorn is null) yield break;
        UpdateLevel(poisonThorn.poison, TypeBox.Subtraction);
        if (numberBox is not null && numberBox.number <= 0) Game.Current(World)?.LoseLevel();
    }

    /// <summary>Changes the party's power and floats the change label over the king.</summary>
    public void UpdateLevel(int value, TypeBox type)
    {
        numberBox?.updateUI(value, type);
        // Above the party's badge, so the change never hides the number it changes.
        // (A boss fight hides the badge while it is decided; it shows again where it was.)
        var at = numberBox is { IsDestroyed: false } box ? ChangeLabelPlace.For(World, box)
            : (king?.Transform.Position ?? Transform.Position) + new Vector3(0, 1, 0);
        var label = World.Templates.Spawn("prefabs/TextShowChangePower", at)?.GetComponent<TextShowChangePower>();
        if (label is not null)
        {
            if (label.textInfo is not null) label.textInfo.Text = TextShowChangePower.Label(value, type);
            label.ShowText();
        }
        if (type is TypeBox.Addition or TypeBox.Multipcation) SFXManager.instance?.PlaySFX(Clip.PowerUp);
    }

    /// <summary>The army's soldiers join the king from the squads (see <see cref="ArmyKind.CreateSoldiers"/>).</summary>
    public void CreateSoldierMode3(int number, string skinName) => ArmyKind.CreateSoldiers(this, number, skinName);
}
