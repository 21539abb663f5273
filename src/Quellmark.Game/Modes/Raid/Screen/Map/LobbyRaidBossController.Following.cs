namespace Quellmark.Game.Modes;

// The map follows the other members' fights: each change kept to the guild's raids is told on the guild's line, and the
// map asks for the raid again and draws it where the player left it, without the blank of a refresh.
partial class LobbyRaidBossController
{
    /// <summary>Made with the map; a refused fight may reload a map that never showed.</summary>
    private LineAsking? _asking;

    /// <summary>The answers on their way since the last opening or refresh were asked for by what the line told.</summary>
    private bool _following;

    /// <summary>A followed answer came while a finger was down, and is drawn once it lifts.</summary>
    private bool _drawWhenLifted;

    private void ListenToTheLine()
    {
        EventManager.StartListening(GameEvents.GuildChanged, Follow, this);
        _asking = new LineAsking(RaidRequests.GetRaidBoss, () =>
        {
            _following = true;
            ServerController.instance.GetRaidBoss(Player.id_raid_boss_that_is_inside);
        }, this);
    }

    private void Follow()
    {
        if (Root.ActiveInHierarchy && Player.id_raid_boss_that_is_inside != 0)
        {
            _asking?.Ask();
        }
    }

    /// <summary>An opening or a refresh asks afresh: its drawing centres the map again, and nothing told before is owed.</summary>
    private void AskAfresh()
    {
        (_following, _drawWhenLifted) = (false, false);
        _asking?.Forget();
    }

    /// <summary>
    /// Whether this drawing is held back: a drawing makes the cells anew, and a press on the cells that stood before it
    /// would be lost under the finger.
    /// </summary>
    private bool WaitsForTheFinger()
    {
        _drawWhenLifted = _following && Input.Touch is not null;
        return _drawWhenLifted;
    }

    private void DrawOnceLifted()
    {
        if (_drawWhenLifted && Input.Touch is null)
        {
            _drawWhenLifted = false;
            SetDataMap();
        }
    }
}
