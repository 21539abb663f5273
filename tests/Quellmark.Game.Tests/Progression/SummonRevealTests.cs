namespace Quellmark.Game.Tests.Progression;

/// <summary>A summon's cards as the player turns them.</summary>
public sealed class SummonRevealTests
{
    /// <summary>
    /// The rare demons' intro goes by the player's copy of the demon as it stood before the pull, not by the demon that
    /// the pull brought. The two are set apart here, so that the intro shows which of them it read.
    /// </summary>
    [Theory]
    [InlineData(DemonRarity.SixStars, DemonRarity.ThreeStars, true)]
    [InlineData(DemonRarity.FiveStars, DemonRarity.ThreeStars, true)]
    [InlineData(DemonRarity.ThreeStars, DemonRarity.SixStars, false)]
    public void TheIntroGoesByTheCopyOfTheDemonFromBeforeThePull(int copyRarity, int pulledRarity, bool intro)
    {
        using var game = GameSession.InLobby().OpenAltar();
        game.Tap("Oni_Summon_Button_1");
        game.Tap("FREE");
        game.WaitForScene(GameScenes.OniSummon);
        var loot = Assert.Single(DataManager.instance.bpom.original_loot);
        Assert.Equal(0, loot.black_essence);
        DataManager.instance.oni_list_original.WithId(loot.id_oni).id_oni_rarity = copyRarity;
        DemonLists.All.WithId(loot.id_oni).id_oni_rarity = pulledRarity;
        game.Tap("Altar");
        game.WaitFor("Card");
        game.Wait(1);

        game.TapAt(Driver.MiddleOf(game.Reach("Card")));

        Assert.Equal(!intro, game.Sees("RevealedDemon"));
        game.Wait(0.3f);
        Assert.True(game.Sees("RevealedDemon"));
    }
}
