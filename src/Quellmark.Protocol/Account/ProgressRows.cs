namespace Quellmark.Protocol;

/// <summary>A campaign chapter whose chest is not claimed.</summary>
public class ChapterWithChestUnreclaimedListModel
{
    public int act_id;
    public int chapter_id;
}

/// <summary>The last campaign dungeon played.</summary>
public class LastCampaignInfoModel
{
    public ushort act_id;
    public ushort act_pos;
    public string act_name = "";
    public ushort chapter_id;
    public ushort chapter_pos;
    public string chapter_name = "";
}

/// <summary>The last hard campaign dungeon played.</summary>
public class LastCampaignHardInfoModel
{
    public ushort id_act_hard;
    public ushort act_hard_pos;
    public string act_hard_name = "";
    public ushort id_chapter_hard;
    public ushort chapter_hard_pos;
    public string chapter_hard_name = "";
}

/// <summary>A tutorial step.</summary>
public class TutorialFunnelModel
{
    public int id;
    public int order;
    public string name = "";
    public bool is_checkpoint;
}

/// <summary>A tutorial step outside the sequence that the player passed.</summary>
public class TutorialFunnelNoLinealModel
{
    public int id;
    public string name = "";
}
