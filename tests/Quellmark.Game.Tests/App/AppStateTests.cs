/*
 * Checks the app controller's rules for stored quality, hit stops, preset slots, festivity kinds
 * and potion slots. Most tests use the App, World and Store of the base class; the quality test
 * builds its own world, since the setting must be stored before the controller is added.
 */
namespace Quellmark.Game.Tests;

public sealed class AppStateTests : PlayerDataTest
{
    [Theory]
    [InlineData(null, 3, "3")]
    [InlineData("1", 1, "1")]
    [InlineData("2", 2, "2")]
    [InlineData("0", 3, "0")]
    [InlineData("4", 3, "4")]
    public void AStoredQualityIsUsedOnlyWhenItIsALevel(string? stored, int level, string kept)
    {
        var settings = new SettingsStore { ["GraphicsQuality"] = stored };
        using var world = new World(new WorldOptions { Settings = settings });
        var app = world.SceneRoot.AddObject(new AppController());
        // A missing setting is filled in with 3, while a bad one such as 0 or 4 runs as 3 but
        // keeps its stored text.
        Assert.Equal((level, kept), (app.QualityLevel, settings["GraphicsQuality"]));
    }

    [Theory]
    [InlineData(1, 1f, 1f)]
    [InlineData(2, 0f, 1f)]
    [InlineData(3, 0f, 1f)]
    public void AHitStopHoldsTimeForRealSecondsExceptAtTheLowestQuality(int quality, float during, float after)
    {
        App.QualityLevel = quality;
        App.FreezeScreen(0.1f);
        var held = Time.Scale;
        // At scale 0 game time stands still, so the 0.1 seconds end only if they are counted in
        // real time.
        World.Run(0.2f);
        Assert.Equal((during, after), (held, Time.Scale));
    }

    [Fact]
    public void OnlyTheFirstThreePresetsProtectAPiece()
    {
        (Store.Slot1Data, Store.Slot3Data, Store.Slot4Data, Store.Slot5Data) = ("1_2_3", "4_5_6_7_8_9", "7_10_11_12_13_14", "15_0_0_0_0_0");
        // Pieces 4 and 9, the ends of the third list, give 3; 10 and 15 stand only in the fourth
        // and fifth lists and give 0.
        Assert.Equal([0, 3, 3, 0, 0], new double[] { 1, 4, 9, 10, 15 }.Select(App.GetIsInSlot));
        Assert.Equal([false, true], new double[] { 15, 9 }.Select(App.IsEquippedInSomeList));
    }

    [Theory]
    [InlineData(0, FestivityType.None)]
    [InlineData(1, FestivityType.Normal)]
    [InlineData(13, FestivityType.Campaign)]
    [InlineData(16, FestivityType.Campaign)]
    [InlineData(35, FestivityType.Campaign)]
    [InlineData(38, FestivityType.Normal)]
    [InlineData(39, FestivityType.None)]
    public void AFestivityRunsOnACampaignMapOrItsOwnScreen(int festivity, FestivityType kind) =>
        Assert.Equal(kind, App.GetFestivityType(festivity));

    [Fact]
    public void AFifthPotionFindsNoSlot()
    {
        App.InventoryPotions.Add(new EquipableObject { IDObject = 1, IDType = (ObjectType)1, _TotalObjects = 6, _TotalUsable = 6 });
        for (var potion = 0; potion < AppController.PotionSlots + 1; potion++)
        {
            App.AddInventoryActive(App.InventoryPotions[0]);
        }

        Assert.Equal(2, App.InventoryPotions[0]._TotalUsable);
        // Four of the five tries took a potion, 6 - 4 = 2. Emptying a slot gives no potion back,
        // so the refill leaves 1.
        App.RemoveInventoryActive(1);
        App.AddInventoryActive(App.InventoryPotions[0]);
        Assert.Equal((1, 4), (App.InventoryPotions[0]._TotalUsable, App.GetInventoryActive().Count(slot => slot?.IDObject == 1)));
    }
}
