namespace Quellmark.Game.Modes;

public enum ChestType { COINS, ESSENCE, POTION, ITEM }

/// <summary>The chest of an item room. A tap opens it.</summary>
public partial class Chest : RunComponent
{
    private const float SecondsToDrop = FightPace.ChestOpenSeconds;
    private const float SecondsToVanish = 5;

    /// <summary>Equipment comes in red lacquer, everything else in green.</summary>
    private static readonly Palette Jade = new(("#f2602f", "#4fc08a"), ("#c42a26", "#1f8060"), ("#8a1c28", "#12483e"));

    private readonly ChestType _ChestType;
    private readonly TapSpot _spot;
    private readonly Effect _glint = new("dungeon/chest-glint");

    protected Chest(ChestType holds, string name = nameof(Chest)) =>
        (_ChestType, _spot) = (holds, new TapSpot(name, Tapped, new Vector2(460, 400), lift: 1.7f));

    /// <summary>It has been opened.</summary>
    public bool Activate { get; protected set; }

    public static GameObject Make(ChestType holds) => Dress(new Chest(holds), holds == ChestType.ITEM ? null : Jade);

    public void ActivateFunction() => ActivateChest();

    protected static GameObject Dress(Chest chest, Palette? palette)
    {
        var body = new GameObject(chest.GetType().Name);
        body.Add(new Puppet("dungeon/chest") { Palette = palette });
        body.Add(new Animator("dungeon/chest"));
        body.Add(chest);
        body.AddObject(chest._glint);
        body.AddChild(chest._spot);
        return body;
    }

    /// <summary>Opens it, once.</summary>
    protected virtual void ActivateChest()
    {
        if (Activate)
        {
            return;
        }

        Sound.PlaySFX(FmodSFXDungeonEmitterType.DungeonChestTap);
        Sound.PlayDungeonChest();
        Sound.PlaySFX(FmodSFXDungeonEmitterType.DungeonChestOpen);
        // The burst rises from the chest that was tapped, not from the HUD's one effect anchor in the middle of the screen.
        OverlayParticles.ShowParticles("TapChest", _spot.Position);
        App.ActivateShake(0.25f, 0.075f, 0.5f);
        Activate = true;
        Fight.UIDectector.EnableInput = false;
        Spend();
        Object.Get<Animator>()!.SetBool("Open", true);
        After(SecondsToDrop, DropElements);
    }

    /// <summary>It can no longer be tapped, and stops glinting.</summary>
    protected void Spend()
    {
        _spot.SetActive(false);
        StopGlint();
    }

    protected void StopGlint() => _glint.Stop();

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
            ActivateChest();
        }
    }

    private void DropElements()
    {
        // A lid still opening as the run was left drops nothing: the report that left it has gone without the chest's
        // goods, and the server grants none of them.
        if (Fight.OnceServerFinish)
        {
            return;
        }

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
