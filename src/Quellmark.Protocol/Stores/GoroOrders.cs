namespace Quellmark.Protocol;

/// <summary>A slot in which one piece at a time can be ordered from Goro.</summary>
public class GoroOrderSlotModel
{
    public double id;
    public int slot;
    public string arrival_order_timestamp = "";
    public int remaining_seconds;
    public bool is_in_order;
    public bool is_enabled;
    public double price;
    public List<UserGoroOrderSlotAttemptsModel> user_goro_order_slot_attempts_list = [];
}

/// <summary>A piece that an order slot offers.</summary>
public class UserGoroOrderSlotAttemptsModel
{
    public double user_goro_order_attemps_id;
    public int equipment_base_id;
    public string equipment_base_name = "";
    public int equipment_rarity_id;
    public string equipment_rarity_name = "";
    public int equipment_color_type_id;
    public string equipment_color_type_name = "";
    public string equipment_base_description = "";
    public int equipment_type_id;
    public string equipment_type_name = "";
    public int equipment_set_id;
    public string equipment_set_name = "";
    public List<FullcounterModel> fullcounter = [];
    public string equipment_set_description = "";
    public bool is_in_order;
    public int order_time;
    public double insta_price;
}

/// <summary>A reply that brings the order slots.</summary>
public abstract class GoroOrderReply : UserReply
{
    public List<GoroOrderSlotModel> goro_order_slot_list = [];
}

/// <summary>The reply to placing an order.</summary>
public class StartGoroOrderModel : GoroOrderReply;

/// <summary>The reply to collecting an order.</summary>
public class ReclaimGoroOrderModel : GoroOrderReply
{
    public List<EquipmentModel> equipment_looted = [];
}

/// <summary>The reply to unlocking an order slot.</summary>
public class BuyGoroOrderSlotModel : GoroOrderReply
{
    public List<EquipmentModel> equipment_looted = [];
}
