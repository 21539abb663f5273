namespace Quellmark.Server;

/// <summary>What any player may see of another: the name, the level and the worn pieces.</summary>
public static class Inspection
{
    [Endpoint("get_preview_equipment_user")]
    private static GetPreviewEquipmentUserModel Inspect(Account account, long id_user_to_preview)
    {
        var other = account.Visit.Open(id_user_to_preview);
        Refusal.Unless(other.Get<Profile>().Registered != default, "no such player");

        var (state, inventory) = (other.UserData(), other.Get<Inventory>());
        return new GetPreviewEquipmentUserModel
        {
            user_to_preview = new RankingUserModel
            {
                id = other.Id,
                username = other.Get<Profile>().Name,
                level = other.Level,
                id_iap_vip = state.id_iap_vip,
                id_division_type = state.id_division_type,
                equipment_equipped_info = [.. inventory.Pieces.Where(inventory.IsWorn).Select(piece => piece.ToWire())],
            },
        };
    }
}
