namespace Quellmark.Game.Combat;

/// <summary>The samurai that some ultimates call up beside the player. His clip removes him.</summary>
public sealed class MaterializationElement(bool corrupted) : Component
{
    private const int Unmei = 218;
    private const int PlainFallenSet = 8;
    private const int SpiritSet = 206;
    private const float SpiritOpacity = 0.8f;

    /// <summary>The suit of each of the Fallen, by the oni's id.</summary>
    private static readonly Dictionary<int, int> FallenSets = new() { [216] = 6, [217] = 14, [Unmei] = 201, [219] = 15 };

    /// <summary>A figure ready to be placed: one of the Fallen, or else a spirit for the caller to tint.</summary>
    public static GameObject Template(bool corrupted) => new GameObject("Materialization")
        .With(new Puppet("samurai") { Alpha = corrupted ? 1 : SpiritOpacity })
        .With(new Animator("samurai/phantom"))
        .With(new EquipController())
        .With(new MaterializationElement(corrupted));

    [ClipEvent]
    public void DestroyElement() => Object.Destroy();

    protected override void OnStart()
    {
        var (equipment, oni) = (Object.Get<EquipController>()!, (int)DataManager.instance.loginModel.oni_equipped.id);
        equipment.DressInSet(corrupted ? FallenSets.GetValueOrDefault(oni, PlainFallenSet) : SpiritSet);
        if (corrupted)
        {
            equipment.ChangeAllArmourMaterials(oni == Unmei ? "golden" : "corrupted", weaponToo: true);
        }

        if (Sides.Particles.Oppressive_Mode)
        {
            Object.Get<Animator>()!.Speed = OniReleaseSystem.OppressiveSpeed;
        }
    }
}
