using Fendrake.Art;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class LevelBuilder
{
    /// <summary>The party on its start node: the king in the hero skin in use, the soldiers beside him, and the party's box.</summary>
    private void AddParty()
    {
        var data = level.Party;
        Node? start = data.Node is { } id ? nodes[id] : null;
        var at = start?.Transform.Position ?? (data.Position is { } p ? OnBoard(p) : Vector3.Zero);
        var parentHero = world.CreateObject("Parent Hero");
        var king = BoardPieces.Hero(world, "King", isKing: true, at + new Vector3(0.12f, 0, -0.05f), parentHero.Transform, KingSkin());
        king.speed = data.Speed;
        for (int i = 0; i < data.Soldiers; i++)
        {
            var offset = new Vector3(-0.32f - 0.12f * (i / 2), 0.08f - 0.16f * (i % 2), -0.04f + 0.01f * i);
            BoardPieces.Hero(world, "Soldier" + i, isKing: false, at + offset, parentHero.Transform).speed = data.Speed;
        }
        var party = world.CreateObject("HeroManager", start?.Transform);
        if (start is null) party.Transform.Position = at;
        party.AddComponent<HeroManager>();
        party.AddComponent<PoisonLook>();
        if (start is not null) AddBox(start, new NumberBoxData { Number = data.Power });
    }

    /// <summary>The hero skin the player chose in the store; the rig's own first look when none is chosen yet.</summary>
    private string? KingSkin()
    {
        int id = SaveLoadGame.I.getSkinHeroUsing();
        var name = id.ToString(CultureInfo.InvariantCulture);
        return CharacterRigs.HeroSkins.Contains(name) ? name : null;
    }
}
