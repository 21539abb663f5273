namespace Quellmark.Game.Testbed;

/// <summary>
/// Tries the cursed dungeon's elemental perk on the player of a fight: each raising of <see cref="Prova"/> doubles void
/// damage, each of <see cref="Prova2"/> earth damage, once.
/// </summary>
public sealed class CursedDungeonPerkController : Component
{
    private const float Duration = 10, Percentage = 200, TimeToAct = 10;

    public bool Prova { get; set; }

    public bool Prova2 { get; set; }

    protected override void OnFrame()
    {
        if (CombatGameController.instance?._player is not { } player)
        {
            return;
        }

        if (Prova)
        {
            Give(player, ElementalType.Void);
            Prova = false;
        }

        if (Prova2)
        {
            Prova2 = false;
            Give(player, ElementalType.Earth);
        }
    }

    private static void Give(Player player, ElementalType element) =>
        player._AS.LimitedElementMultiply(element, _player: true, _infinity: true, Duration, Percentage, TimeToAct);
}
