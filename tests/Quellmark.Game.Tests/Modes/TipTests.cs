namespace Quellmark.Game.Tests.Modes;

public class TipTests
{
    /// <summary>
    /// A script's letters: s a hasty swipe, h a hit taken, b a block, f a full counter, u and d slashes, l low life, c a chest
    /// put up, o opened (which also takes down its tip), k the yokai falls; a digit waits so many seconds.
    /// </summary>
    [Theory]
    [InlineData("s1s1s1s", TipGameplayType.Spam)]
    [InlineData("sss3s", null)]
    [InlineData("hhhh", TipGameplayType.Block)]
    [InlineData("lhhhh", null)]
    [InlineData("bbbbb", TipGameplayType.FullCounter)]
    [InlineData("bbbbfbbbb", null)]
    [InlineData("uuuuu", TipGameplayType.SlashSpam)]
    [InlineData("uuuuduuuu", null)]
    [InlineData("l4", TipGameplayType.Potions)]
    [InlineData("97", TipGameplayType.Attack)]
    [InlineData("9u9", null)]
    [InlineData("c92", TipGameplayType.Chest)]
    [InlineData("c9o2", null)]
    [InlineData("c92o", null)]
    [InlineData("hhhh9bbbbb", null)]
    [InlineData("hhhh92bbbbb", TipGameplayType.FullCounter)]
    [InlineData("uuuuuk", null)]
    [InlineData("hhhh1k", null)]
    [InlineData("c92k", TipGameplayType.Chest)]
    [InlineData("hhhh", null, 25)]
    [InlineData("l4", null, 4)]
    public void A_habit_brings_its_tip(string script, TipGameplayType? expected, int dungeon = 9)
    {
        using var duel = Duel.Start(new() { Enemy = null });
        var tips = duel.Fight._tip;
        Database.instance.dungeonModel!.id = dungeon;
        tips.EndCheckMinimap();
        tips.InitCombat(true);

        foreach (var step in script)
        {
            Action act = step switch
            {
                's' => tips.CheckSpam,
                'h' => tips.CheckBlock,
                'b' or 'f' => () => tips.CheckFC(step == 'f'),
                'u' or 'd' => () => tips.CheckAttack(step == 'u' ? SlashType.Up : SlashType.Down),
                'l' => () => Wound(duel),
                'c' => tips.CheckChest,
                'o' => tips.EndCheckChest,
                'k' => () => tips.InitCombat(false),
                _ => () => duel.Wait(step - '0'),
            };
            act();
        }

        Assert.Equal((expected, expected is not null), (tips.ActiveTip, duel.Sees(nameof(TipBox))));
    }

    private static void Wound(Duel duel)
    {
        duel.Player.Stats._CRRHP = 1;
        duel.Fight.UpdateUI();
    }
}
