namespace Quellmark.Game.Modes;

/// <summary>A place on the stage where one variant of one scenery stands.</summary>
public sealed class ScenerySet() : GameObject(nameof(ScenerySet))
{
    private GameObject? _room;

    /// <summary>The scenery; null leaves the stage bare.</summary>
    public int? Id
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    }

    public int Variant
    {
        get;
        set
        {
            field = value;
            Dress();
        }
    }

    private void Dress()
    {
        _room?.SetActive(false);
        _room?.Destroy();
        _room = Id is { } id ? AddChild(Scenery.Make(id, Variant)) : null;
    }
}

/// <summary>Clears the harbour's props off the pier when the Ayakashi is about to rise beside it.</summary>
public sealed class SeaportAtrezzo(GameObject props) : RunComponent
{
    private static bool AyakashiRises => FightMode.Current is DungeonType.RaidBoss or DungeonType.DemonBoss
        ? Data.DemonBossModel.asset_name == SceneryRules.Ayakashi
        : Fight.isinBoss && DungeonController.instance.GetActualBoss() == SceneryRules.Ayakashi;

    protected override void OnShow() => props.SetActive(Fight is null || !(FightMode.IsEvent(EventDungeonType.Boss) || AyakashiRises));
}
