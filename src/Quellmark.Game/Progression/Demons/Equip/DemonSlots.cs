namespace Quellmark.Game.Progression;

/// <summary>The two places for a demon: beside the normal gear and beside the dojo's.</summary>
public static class DemonSlots
{
    private const byte NormalSet = 1, DojoSet = 2;
    /// <summary>What the server is sent for a slot left empty.</summary>
    public const int NoDemon = -1;

    /// <summary>The armory, if this lobby has made it.</summary>
    public static TavernScreen? Armory => CanvasLobbyController.instance?.ScreenIfMade<TavernScreen>();

    public static bool ArmoryShowsDojo => Armory?._typeEquipped == EquipmentTypeEquipped.Dojo;

    public static OniModel InUse => Equipped(ArmoryShowsDojo);

    private static LoginModel Player => DataManager.instance.loginModel;

    public static OniModel Equipped(bool dojo) => dojo ? Player.dojo_oni_equipped : Player.oni_equipped;

    /// <summary>Equips the demon at once and tells the server. The empty record unequips.</summary>
    public static void Equip(OniModel oni, bool dojo)
    {
        ServerController.instance.EquipOni(oni.id == 0 ? NoDemon : oni.id, dojo ? DojoSet : NormalSet);
        (dojo ? ref Player.dojo_oni_equipped : ref Player.oni_equipped) = oni;
    }
}
