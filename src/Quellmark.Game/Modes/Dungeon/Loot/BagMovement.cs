namespace Quellmark.Game.Modes;

/// <summary>A bag of equipment: thrown up, left lying for a moment, then flown to the HUD. A tap sends it there at once.</summary>
public sealed class BagMovement(RarityLook rarity) : FlyingLoot
{
    private const float SecondsBeforeTap = 0.5f;
    private const float SecondsLying = 2.5f;
    private const float FlightSeconds = 0.4f;

    private static readonly Vector3 Throw = new(-200, 1100, 0);

    private TapSpot _spot = null!;

    protected override Widget Target => Fight._UICController.Bags;

    public static GameObject Make(RarityLook rarity)
    {
        var color = Theme.ColorOf(rarity);
        var bag = new GameObject("Bag")
            .With(new Sprite($"items/bag/{(int)rarity}") { Width = 2.6f, Pivot = new(0.5f, 0.9f), Order = Order })
            .With(new Body { Mass = 0.9f, GravityScale = 4.5f, Floor = DuelStage.Ground, Friction = 12 })
            .With(new BagMovement(rarity));
        bag.AddObject(new Effect("dungeon/bag-glow") { Colors = new(Theme.Paper, color, color), Order = Order - 1 });
        return bag;
    }

    protected override void OnStart()
    {
        // It is thrown towards the viewer as well, to come down in front of the chest or the altar.
        Body.AddForce(Throw);
        Body.Velocity += new Vector3(3.5f, 0, -2);
        _spot = Object.AddChild(new TapSpot("Bag", Upbag, new Vector2(220), lift: 1).Hidden());
        After(SecondsBeforeTap, () => _spot.SetActive(true));
        var fallsIntoSea = Fight.isinBoss && Model.id_dungeon_scene == Scenery.Harbour
            && DungeonController.instance.GetActualBoss() == SceneryRules.Ayakashi;
        After(fallsIntoSea ? 1 : SecondsBeforeTap + SecondsLying, Upbag);
    }

    private void Upbag()
    {
        Cancel(Upbag);
        _spot.SetActive(false);
        Object.ScaleTo(0.25f, 0.5f);
        FlyToHud(FlightSeconds, () => Fight._UICController.ActualizeBags($"{rarity}"));
    }
}
