namespace Quellmark.Game.Modes;

// The map follows the other members' fights: each change kept to the guild's raids is told on the guild's line, and the
// map asks for the raid again and draws it where the player left it, without the blank of a refresh.
partial class LobbyRaidBossController
{
    /// <summary>A change was told while the map's last asking was still out: one more asking follows its answer.</summary>
    private bool _askAgain;

    /// <summary>The answer on its way was asked for by what the line told, and redraws the map as it stands.</summary>
    private bool _following;

    /// <summary>Asks for the raid as another member changed it; the changes told while an asking is out bring one more.</summary>
    private void Follow()
    {
        if (!Root.ActiveInHierarchy || Player.id_raid_boss_that_is_inside == 0)
        {
            return;
        }

        if (ServerController.instance.IsPending(RaidRequests.GetRaidBoss))
        {
            _askAgain = true;
            return;
        }

        _following = true;
        ServerController.instance.GetRaidBoss(Player.id_raid_boss_that_is_inside);
    }

    /// <summary>After a drawing: the asking that a change told meanwhile is owed, now that nothing is out.</summary>
    private void AskOwed()
    {
        if (_askAgain)
        {
            _askAgain = false;
            Follow();
        }
    }

    /// <summary>A followed answer came while a finger was down, and is drawn once it lifts.</summary>
    private bool _drawWhenLifted;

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

    /// <summary>Whether this drawing keeps the player's place on the map, where the map's own openings centre it afresh.</summary>
    private bool KeepsPlace()
    {
        var keeps = _following;
        _following = false;
        return keeps;
    }
}
