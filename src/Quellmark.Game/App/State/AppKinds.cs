namespace Quellmark.Game.App;

/// <summary>Whether a festivity is a list of dungeons or has a campaign map of its own.</summary>
public enum FestivityType { None, Normal, Campaign }

/// <summary>The two outfits that the player keeps.</summary>
public enum EquipmentTypeEquipped { Normal, Dojo }

/// <summary>Which part of the game is on.</summary>
public enum StatusControl { CampaignNormal, CampaignElite, Cruzada, Normal, Lobby }

/// <summary>A demonstration keeps the player to the lobby and the armory.</summary>
public enum GameStateDemo { Normal, DemoCampus }

/// <summary>The run under way. The floor is counted from 0, and the life is in percent.</summary>
public sealed class DungeonInformation
{
    public int _Floor, _totalFloor, _ChainBonus, _Money;
    public int _CURREXP, _TOTALEXP, _EXPDungeon;
    public float _LifePlayer;
}
