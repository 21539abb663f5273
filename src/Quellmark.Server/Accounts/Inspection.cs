using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;

namespace Quellmark.Server;

/// <summary>What any player may see of another: the name, the level and the worn pieces.</summary>
public static class Inspection
{
    /// <summary>The <c>type</c> that asks for what the player fights in at the dojo rather than their main outfit.</summary>
    private const int DojoBuild = 2;

    [Endpoint("get_preview_equipment_user")]
    private static GetPreviewEquipmentUserModel Inspect(Account account, long id_user_to_preview, int type = 1)
    {
        var other = account.Visit.Open(id_user_to_preview);
        Refusal.Unless(other.Get<Profile>().Registered != default, ServerReasons.Accounts.NoSuchPlayer);

        var (state, inventory) = (other.UserData(), other.Get<Inventory>());
        var power = HeroPowers.OfBothOutfits(other);
        List<EquipmentModel> worn = type == DojoBuild
            ? Dojo.DojoBuilds.Worn(other).ConvertAll(other.RowOf)
            : [.. inventory.Pieces.Where(inventory.IsWorn).Select(piece => piece.ToWire())];
        return new GetPreviewEquipmentUserModel
        {
            user_to_preview = new RankingUserModel
            {
                id = other.Id,
                username = other.Get<Profile>().Name,
                level = other.Level,
                id_iap_vip = state.id_iap_vip,
                id_division_type = state.id_division_type,
                equipment_equipped_info = worn,
                hero_power = power.Main,
                dojo_hero_power = power.Dojo,
            },
        };
    }
}
