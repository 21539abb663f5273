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

    /// <summary>
    /// A run about to open goes on from the floor counted only if it is the classic cursed run: that floor is set when the
    /// cursed floors are read and kept when a run is left other than by its result, and every other run, whose one floor
    /// is its first, looked its yokai up on it, found none and fought a stand-in at level 10,000,000, and carried the
    /// cursed run's life and loot in.
    /// </summary>
    public void EnterRun(DungeonType mode)
    {
        if (mode != DungeonType.Cursed)
        {
            _Floor = 0;
        }
    }
}
