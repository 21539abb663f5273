namespace Quellmark.Protocol;

/// <summary>Another player's worn equipment and katanas.</summary>
public class GetPreviewEquipmentUserModel : UserReply
{
    public RankingUserModel user_to_preview = new();
    public List<TenkaSankenModel> tenka_sanken_equipped_list = [];
}

/// <summary>A ranked player's short record.</summary>
public class GetRankingUserInfoModel
{
    public double id;
    public string username = "";
    public int level;
    public int id_division_type;
    public bool is_in_tutorial_division;
    public List<EquipmentModel> equipment_equipped_info = [];
}
