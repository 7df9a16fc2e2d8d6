namespace Fendrake.Synth;

/// <summary>Which recipe makes which clip, at the level it was laid down; <see cref="SoundBank"/> sets the level.</summary>
internal static class Recipes
{
    /// <exception cref="ArgumentOutOfRangeException">The value is not a clip.</exception>
    public static float[] Render(Clip clip, int sr) => clip switch
    {
        Clip.Click => UiSounds.Click(sr),
        Clip.Win => Stingers.Win(sr),
        Clip.Lose => Stingers.Lose(sr),
        Clip.CoinCollect => RewardSounds.CoinCollect(sr),
        Clip.PowerUp => RewardSounds.PowerUp(sr),
        Clip.ArrowTower => CombatSounds.ArrowTower(sr),
        Clip.TelePort => RewardSounds.TelePort(sr),
        Clip.ShowHint => UiSounds.ShowHint(sr),
        Clip.PopWhenDrag => WorldSounds.PopWhenDrag(sr),
        Clip.BridgeMoving => WorldSounds.BridgeMoving(sr),
        Clip.PickUpShieldOrFood => RewardSounds.PickUpShieldOrFood(sr),
        Clip.StepOnBoom => CombatSounds.StepOnBoom(sr),
        Clip.FootStep => WorldSounds.FootStep(sr),
        Clip.StepOnSpine => CombatSounds.StepOnSpine(sr),
        Clip.GettingHit01 => HitSounds.Hit01(sr),
        Clip.GettingHit02 => HitSounds.Hit02(sr),
        Clip.PoisonRemove => RewardSounds.PoisonRemove(sr),
        Clip.ToggleSwitch => UiSounds.ToggleSwitch(sr),
        Clip.FlashSwordBeforeJumpToEnemy => CombatSounds.FlashSwordBeforeJumpToEnemy(sr),
        Clip.LuckySpinBackground => WheelLoop.Render(sr),
        Clip.IngameBackground => LevelTheme.Render(sr),
        Clip.HomeBackground => HomeTheme.Render(sr),
        Clip.GettingHit03 => HitSounds.Hit03(sr),
        Clip.GettingHit04 => HitSounds.Hit04(sr),
        Clip.GettingHit05 => HitSounds.Hit05(sr),
        Clip.GettingHit06 => HitSounds.Hit06(sr),
        Clip.GettingHit07 => HitSounds.Hit07(sr),
        Clip.GettingHit08 => HitSounds.Hit08(sr),
        Clip.SaveHostage => Stingers.SaveHostage(sr),
        Clip.GiantDeath => MonsterSounds.GiantDeath(sr),
        Clip.GiantLaugh => MonsterSounds.GiantLaugh(sr),
        Clip.GiantRoarBeginBossFile => MonsterSounds.GiantRoarBeginBossFile(sr),
        Clip.GiantRoarBeginLevel => MonsterSounds.GiantRoarBeginLevel(sr),
        Clip.ClickXBlock => UiSounds.ClickXBlock(sr),
        Clip.BattleSound => CombatSounds.BattleSound(sr),
        Clip.LuckySpin => UiSounds.LuckySpin(sr),
        Clip.IngameBackgroundSmall => ResultsLoop.Render(sr),
        Clip.DiamondCollect => RewardSounds.DiamondCollect(sr),
        Clip.DragonBeginLevel => MonsterSounds.DragonBeginLevel(sr),
        Clip.DragonAttack => MonsterSounds.DragonAttack(sr),
        Clip.SavePrincess => Stingers.SavePrincess(sr),
        Clip.RopeColumnX => WorldSounds.RopeColumnX(sr),
        Clip.Achievement => UiSounds.Achievement(sr),
        _ => throw new ArgumentOutOfRangeException(nameof(clip), clip, "not a clip of this game"),
    };
}
