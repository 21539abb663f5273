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

    /// <summary>
    /// Equips the demon at once and tells the server. The empty record unequips. What the place held before is kept until
    /// the server answers, for a change that it refuses.
    /// </summary>
    public static void Equip(OniModel oni, bool dojo)
    {
        var slot = dojo ? EquipOniModel.DojoSet : EquipOniModel.NormalSet;
        DataManager.instance.DemonWornBefore ??= (dojo, Equipped(dojo));
        ServerController.instance.EquipOni(oni.id == 0 ? EquipOniModel.NoDemon : oni.id, slot);
        (dojo ? ref Player.dojo_oni_equipped : ref Player.oni_equipped) = oni;
    }

    /// <summary>The server has taken the change: what the place held before is no longer needed.</summary>
    public static void Taken() => DataManager.instance.DemonWornBefore = null;

    /// <summary>
    /// The <c>OnGiveUp</c> of a change of demon. Refused, the change was never made: the place gets back the demon that it
    /// held, and the screens that waited for the answer take their wheel down and draw it, where they showed the demon
    /// asked for as worn and turned their wheel for good, their buttons dead.
    /// </summary>
    public static Action<Request> Refused { get; } = ReplySteps.WhenRefused(() =>
    {
        if (DataManager.instance.DemonWornBefore is var (dojo, worn))
        {
            (dojo ? ref Player.dojo_oni_equipped : ref Player.oni_equipped) = worn;
        }

        DataManager.instance.DemonWornBefore = null;
        foreach (var altar in World.Current.FindAll<EquipOniController>())
        {
            altar.ChangeRefused();
        }

        foreach (var picker in World.Current.FindAll<EquipDemonEasyController>())
        {
            picker.ChangeRefused();
        }
    });
}
