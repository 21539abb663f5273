using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Progression;

/// <summary>The two places for a demon: beside the normal gear and beside the dojo's.</summary>
public static class DemonSlots
{
    /// <summary>The armory, if this lobby has made it.</summary>
    public static TavernScreen? Armory => CanvasLobbyController.instance?.ScreenIfMade<TavernScreen>();

    public static bool ArmoryShowsDojo => Armory?._typeEquipped == EquipmentTypeEquipped.Dojo;

    public static OniModel InUse => Equipped(ArmoryShowsDojo);

    private static LoginModel Player => DataManager.instance.loginModel;

    public static OniModel Equipped(bool dojo) => dojo ? Player.dojo_oni_equipped : Player.oni_equipped;

    /// <summary>Equips the demon at once and tells the server. The empty record unequips.</summary>
    public static void Equip(OniModel oni, bool dojo)
    {
        Send(oni.id == 0 ? EquipOniModel.NoDemon : oni.id, dojo ? EquipOniModel.DojoSet : EquipOniModel.NormalSet);
        (dojo ? ref Player.dojo_oni_equipped : ref Player.oni_equipped) = oni;
    }

    /// <summary>
    /// Tells the server of an equip, keeping the demons worn until then for a refusal to put back: the cursed clusters'
    /// choice sent its equip without them, and a refusal put back no demon at all.
    /// </summary>
    public static void Send(int id_oni, byte slot)
    {
        if (!ServerController.instance.IsInFlight(OniRequests.EquipOni))
        {
            DataManager.instance.WornAsHeld = (Player.oni_equipped, Player.dojo_oni_equipped);
        }

        ServerController.instance.EquipOni(id_oni, slot);
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of an equip. Refused, the demons worn go back to those that the server holds, and the armoury's
    /// quick list and the demons' equip tab draw them again: both take their wheel down and may equip again, where the
    /// wheel stood, the equip stayed dead and the refused demon was shown in the blade.
    /// </summary>
    public static Action<Request> Refused { get; } = WhenRefused(() =>
    {
        var data = DataManager.instance;
        // As the list holds them now: a pour answered since the equip went out grew the demon that it puts back.
        var (main, dojo) = data.WornAsHeld;
        (Player.oni_equipped, Player.dojo_oni_equipped) = (DemonLists.AsListed(main), DemonLists.AsListed(dojo));
        data.EquipingOni = false;
        foreach (var list in World.Current.FindAll<EquipDemonEasyController>())
        {
            list.EndSending();
        }

        EventManager.TriggerEvent(GameEvents.ActualizeDemonStats);
    });
}
