namespace Quellmark.Game.Modes;

// The bosses' tab follows the guild-mates' fights: a mate's report of a boss is told on the guild's line, as his other
// doings are, and the tab reads the bosses again, so that the list and the open view show the life and the shares that
// the server counted, or lead back to the list from a boss felled meanwhile. They stood at their last reading, and a
// shared boss's view showed it waiting at a life that the mate had already taken.
partial class NewDemonBossScreen
{
    /// <summary>Something was told on the line since the last reading, to be read once nothing stands in the way.</summary>
    private bool _toldOnTheLine;

    /// <summary>The reading on its way was asked for by the line.</summary>
    private bool _following;

    /// <summary>A followed reading came while a finger was down, and is drawn once it lifts.</summary>
    private bool _drawWhenLifted;

    private void ListenToTheLine() => EventManager.StartListening(GameEvents.GuildChanged, () => _toldOnTheLine = true, this);

    /// <summary>An opening reads afresh: nothing told before it is owed.</summary>
    private void ForgetTheLine() => (_toldOnTheLine, _following, _drawWhenLifted) = (false, false, false);

    /// <summary>
    /// Holds the guild's line while the bosses' tab shows, and reads the bosses again for what it told once no reading is
    /// out, no start is on its way, no potions are chosen over the view and no finger is down.
    /// </summary>
    private void StepFollowing()
    {
        if (actualselected != Bosses)
        {
            return;
        }

        PhotonChatController.instance?.HoldGuildLine();
        if (_drawWhenLifted && Input.Touch is null)
        {
            _drawWhenLifted = false;
            InitScreenListener();
        }

        if (!_toldOnTheLine || GettingData || OnceFight || Input.Touch is not null
            || ServerController.instance.IsPending(DemonBossRequests.GetDemonBoss)
            || ServerController.instance.IsPending(DemonBossRequests.StartDemonBoss)
            || PermanentCanvasController.instance.IsOpen<EnterDungeonScreen>())
        {
            return;
        }

        (_toldOnTheLine, _following) = (false, true);
        FromReset = isinstart;
        ServerController.instance.GetDemonBoss(0);
    }

    /// <summary>Whether this reading's drawing waits: it makes the rows anew, and a press on those before it would be lost.</summary>
    private bool WaitsForTheFinger()
    {
        var followed = _following;
        _following = false;
        _drawWhenLifted = followed && Input.Touch is not null;
        return _drawWhenLifted;
    }
}
