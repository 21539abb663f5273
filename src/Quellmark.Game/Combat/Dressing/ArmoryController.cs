namespace Quellmark.Game.Combat;

/// <summary>Dresses the player when the fight's scene starts, and the samurai that he meets.</summary>
public sealed class ArmoryController(EquipController equipment) : Component
{
    private static readonly Suit Sensei =
        new(4, [(30, "18_6"), (29, "17_6"), (31, "19_6"), (32, "20_6"), (33, "21_6"), (22, "22_3")]);

    private static readonly Suit Fallback =
        new(1, [(1, "1_100"), (137, "137_100"), (2, "2_100"), (3, "3_100"), (138, "138_100"), (4, "4_1")]);

    public EquipController EC => equipment;

    private static AppController App => AppController.instance;

    /// <summary>Dresses a rival in his own pieces, if he is a samurai puppet.</summary>
    public static void InitBots(Bot bot)
    {
        if (bot.Object.Get<Puppet>() is not null)
        {
            (bot.Object.Get<EquipController>() ?? bot.Object.Add(new EquipController())).Dress(bot.Elements);
        }
    }

    /// <summary>The first lesson is fought in the sensei's suit, and the player's records keep it afterwards.</summary>
    public void InitOnboardingSensei() => EC.Dress(Sensei.WriteInto(App._Elements));

    public void ChangeAllArmourMaterial(string look) => EC.ChangeAllArmourMaterials(look);

    public void Equipment() => DressOrFallBack(App._Elements);

    public void EquipmentTest() => DressOrFallBack(App._ElementsTest);

    protected override void OnStart()
    {
        if (FightMode.InSenseiCombat)
        {
            InitOnboardingSensei();
        }
        else if (FightMode.Is(DungeonType.TestDungeon))
        {
            EquipmentTest();
        }
        else
        {
            Equipment();
        }
    }

    /// <summary>With a slot missing he wears the fallback suit; his own records are left as they are.</summary>
    private void DressOrFallBack(IReadOnlyList<Element?> pieces)
    {
        var present = pieces.OfType<Element>().ToList();
        EC.Dress(present.Count < AppController.WornSlots ? Fallback.WriteInto(AppController.BlankOutfit()) : present);
    }

    private sealed record Suit(int Set, (int Id, string Resource)[] Pieces)
    {
        public Element[] WriteInto(Element[] slots)
        {
            foreach (var (slot, piece) in slots.Zip(Pieces))
            {
                (slot.SET, slot._Equipped, slot.IDObject, slot.IDResources) = (Set, true, piece.Id, piece.Resource);
            }

            return slots;
        }
    }
}
