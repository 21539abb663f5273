/*
 * Checks what the fight shows the player: damage numbers and their markers, the buff bar, the
 * stars and the warning of a charged katana. Apart from the marker test, which needs only a
 * DamagePaint, each test starts a duel, calls the interface object directly and then looks for
 * texts or icons on screen. Drawing takes time, so the tests wait or tick before looking, while
 * counts that must be immediate are read first.
 */
using static Quellmark.Game.Combat.EffectDamageType;

namespace Quellmark.Game.Tests.Combat;

public class HudTests
{
    /// <summary>
    /// A plain number takes the relation as its kind and adds it to its markers. A blocked one
    /// keeps its kind but still gains the marker, poison and thorn ignore the relation, and true
    /// damage drops even the critical marker.
    /// </summary>
    [Theory]
    [InlineData(DamageTypeCanvas.Normal, Critical, Weak, DamageTypeCanvas.Weak, new[] { Critical, Weak })]
    [InlineData(DamageTypeCanvas.Block, Block, Resist, DamageTypeCanvas.Block, new[] { Block, Resist })]
    [InlineData(DamageTypeCanvas.Poison, Poison, Weak, DamageTypeCanvas.Poison, new[] { Poison })]
    [InlineData(DamageTypeCanvas.Normal, Thorn, Weak, DamageTypeCanvas.Thorn, new[] { Thorn })]
    [InlineData(DamageTypeCanvas.TrueDMG, Critical, Weak, DamageTypeCanvas.TrueDMG, new EffectDamageType[0])]
    public void TheElementsMarkANumber(
        DamageTypeCanvas kind, EffectDamageType marker, EffectDamageType relation, DamageTypeCanvas shownKind, EffectDamageType[] shown)
    {
        var paint = new DamagePaint(10, kind, [marker], SourceDamage.Normal).Judged(relation);

        Assert.Equal(shownKind, paint.Kind);
        Assert.Equal(shown, paint.Markers);
    }

    [Fact]
    public void EnemyNumbersWaitTheirTurnButCountForTheRaidAtOnce()
    {
        using var duel = Duel.Start();
        duel.PacifyEnemy();
        var paint = duel.Fight._Paint;

        // Negative amounts are damage and positive ones healing. The raid total is therefore 111 +
        // 12,333.8 = 12,444.8, without the 222, and it must stand before any number is drawn.
        paint.SetDamageElementEnemy(-111, DamageTypeCanvas.Normal, [], SourceDamage.Normal);
        paint.SetDamageElementEnemy(222, DamageTypeCanvas.Health, [], SourceDamage.Normal);
        paint.SetDamageElementEnemy(-12_333.8f, DamageTypeCanvas.Normal, [], SourceDamage.Release);

        Assert.Equal(12_444.8f, DataManager.instance._finishraidboss.damage_done, 0.01f);
        duel.Wait(0.4f);
        // The healing was queued second, yet the release shows before it, so the numbers do not
        // share one queue. The fraction is cut, not rounded: 12,333.8 reads 12,333.
        Assert.Equal((true, false, true), (duel.Sees("111"), duel.Sees("222"), duel.Sees(Loc.Number(12_333))));
        duel.WaitFor("222");
    }

    [Fact]
    public void TheBuffBarGivesIconsToTheFirstFiveKindsAsTheyComeAndStacksEachKindOnItsSide()
    {
        using var duel = Duel.Start();
        duel.PacifyEnemy();
        var bar = duel.Fight._ui_buff;
        string[] Icons() => [.. bar.Root.AllInChildren<BuffElementUI>().Select(icon => icon.State)];
        string[] kinds = ["Attack Up", "Defense Up", "Dmg Elemental Up", "Stone Skin", "Storm Thorn", "Regen"];
        Array.ForEach(kinds, kind => bar.CreateNewBuff(kind, is_buff: true, is_player: false));
        // Three debuffs and one buff of the same kind on the player's side share one icon with the
        // count 4; is_buff does not split them.
        Array.ForEach(["Poison", "Poison", "Poison"], kind => bar.CreateNewBuff(kind, is_buff: false, is_player: true));
        bar.CreateNewBuff("Poison", is_buff: true, is_player: true);
        duel.Wait(1);
        // Regen is the sixth kind on the enemy's side and gets no icon, only the "+1".
        Assert.Equal([.. kinds[..5], "Poison"], Icons());
        Assert.True(duel.Sees("+1") && duel.Sees("4"));

        bar.DeleteBuff("Attack Up", is_player: false);
        // Regen was added on the enemy's side, so deleting it on the player's must change nothing.
        // The icon freed by Attack Up is not handed to it either, and Poison only loses one of its
        // four.
        bar.DeleteBuff("Regen", is_player: true);
        bar.DeleteBuff("Poison", is_player: true);
        duel.Tick(2);
        Assert.Equal([.. kinds[1..5], "Poison"], Icons());
        Assert.True(duel.Sees("3"));

        bar.RestartAllBuffsEnemy();
        duel.Tick(2);
        Assert.Equal(["Poison"], Icons());
        Assert.False(duel.Sees("+1"));
    }

    [Fact]
    public void LowLifeAndPotionsEachCostAStarForGood()
    {
        using var duel = Duel.Start();
        var fight = duel.Fight;
        fight.StatusD = StatusDungeon.ThreeStar;

        // 499 is just under a quarter of the player's 2000 life. The second UpdateUI, with life
        // still low, must not cost another star.
        duel.Player.Stats._CRRHP = 499;
        fight.UpdateUI();
        fight.UpdateUI();
        Assert.Equal(StatusDungeon.TwoStar, fight.StatusD);

        // Three potions leave the two stars standing, the fourth takes one, and the fifth takes no
        // more.
        foreach (var status in new[] { 2, 2, 2, 1, 1 })
        {
            fight.AddUsedPotion(1);
            Assert.Equal((StatusDungeon)status, fight.StatusD);
        }
    }

    [Theory]
    [InlineData(1, "TsukinoHa")]
    [InlineData(2, "Arashi")]
    [InlineData(3, "Taiyou")]
    public void TheWarningOfAFullChargeShowsTheWornKatana(byte id, string icon)
    {
        using var duel = Duel.Start(new DuelSetup { Enemy = null }.WithKatana(Katanas.Owned(id)));
        DataManager.instance.loginModel.tenka_sanken_login_list[0].awakening_charged_percentage = 99;

        PermanentCanvasController.instance.CheckActivateAwakeWarning([Katanas.Owned(id)]);
        duel.WaitFor("Hud_Katana_Charged");

        var warning = Assert.Single(duel.World.FindAll<AwakeChargeWarning>()).Root;
        // The warning may hold pictures without a source, so only the one that has an image is
        // compared.
        var shown = duel.Shown.OfType<Picture>().Single(picture => picture.IsUnder(warning) && picture.Source.Length > 0);
        Assert.Contains($"Tenka_{icon}_", shown.Source, StringComparison.Ordinal);
    }
}
