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
        var slot = dojo ? EquipOniModel.DojoSet : EquipOniModel.NormalSet;
        ServerController.instance.EquipOni(oni.id == 0 ? EquipOniModel.NoDemon : oni.id, slot);
        (dojo ? ref Player.dojo_oni_equipped : ref Player.oni_equipped) = oni;
    }
}
