namespace Quellmark.Game.Modes;

public enum ChestType { COINS, ESSENCE, POTION, ITEM }

/// <summary>The chest of an item room. A tap opens it.</summary>
public sealed partial class Chest : RunComponent
{
    private const float SecondsToDrop = 1;
    private const float SecondsToVanish = 5;

    /// <summary>Equipment comes in red lacquer, everything else in green.</summary>
    private static readonly Palette Jade = new(("#f2602f", "#4fc08a"), ("#c42a26", "#1f8060"), ("#8a1c28", "#12483e"));

    private readonly ChestType _ChestType;
    private readonly TapSpot _spot;
    private readonly Effect _glint = new("dungeon/chest-glint");

    private Chest(ChestType holds) => (_ChestType, _spot) = (holds, new TapSpot(nameof(Chest), Tapped, new Vector2(460, 400), lift: 1.7f));

    /// <summary>It has been opened.</summary>
    public bool Activate { get; private set; }

    public static GameObject Make(ChestType holds)
    {
        var body = new GameObject(nameof(Chest));
        body.Add(new Puppet("dungeon/chest") { Palette = holds == ChestType.ITEM ? null : Jade });
        body.Add(new Animator("dungeon/chest"));
        var chest = body.Add(new Chest(holds));
        body.AddObject(chest._glint);
        body.AddChild(chest._spot);
        return body;
    }

    /// <summary>Opens it, once.</summary>
    public void ActivateFunction()
    {
        if (Activate)
        {
            return;
        }

        Sound.PlaySFX(FmodSFXDungeonEmitterType.DungeonChestTap);
        Sound.PlayDungeonChest();
        Sound.PlaySFX(FmodSFXDungeonEmitterType.DungeonChestOpen);
        OverlayParticles.ShowParticles("TapChest", _spot.Position);
        App.ActivateShake(0.25f, 0.075f, 0.5f);
        Activate = true;
        Fight.UIDectector.EnableInput = false;
        _spot.SetActive(false);
        _glint.Stop();
        Object.Get<Animator>()!.SetBool("Open", true);
        After(SecondsToDrop, DropElements);
    }

    /// <summary>The lid flies open.</summary>
    [ClipEvent]
    public void Burst() => Effect.Spawn("dungeon/chest-burst", Object.Position);

    protected override void OnStart()
    {
        Fight.DCamera.DeactiveInput();
        Fight._tip.CheckChest();
    }

    private void Tapped()
    {
        if (!Onboarding.NDC.Conversating)
        {
            Fight._tip.EndCheckChest();
            ActivateFunction();
        }
    }

    private void DropElements()
    {
        Fight.DCC._CC.DropElements(Object.Position, _ChestType switch
        {
            ChestType.COINS => DropElementType.COINSONLY,
            ChestType.ESSENCE => DropElementType.ESSENCEONLY,
            ChestType.POTION => DropElementType.COINS_AND_POTION,
            _ => DropElementType.EQUIPMENTCHEST,
        });
        Object.Destroy(SecondsToVanish);
    }
}
