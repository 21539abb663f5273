namespace Quellmark.Journeys.Modes;

/// <summary>The dojo of one player on two devices, and of two players who duel each other.</summary>
public sealed class DojoTwoDevicesJourneys
{
    /// <summary>
    /// A player beaten by another avenges it on one of his devices while the other stands on the same revenge: its FIGHT is
    /// refused with its reason, and the way back reads the dojo again, whose log shows the attack avenged. The fight view
    /// stood as it was, offering the same revenge to the same refusal at every tap, beside the points of before.
    /// </summary>
    [Journey("dojo-revenge-taken-on-the-other-device")]
    public void A_revenge_taken_on_the_other_device_is_refused_with_its_reason_and_the_log_shows_it_taken()
    {
        var facing = DojoJourneys.FacingEachOther();
        using var defender = facing.Rival;
        using var attacker = facing.Player;
        DojoJourneys.Duel(attacker, "DojoFight");
        attacker.Tap("DojoResultDojo");

        defender.RestartInLobby();
        using var other = GameSession.SecondDevice(defender);
        foreach (var device in new[] { defender, other })
        {
            DojoJourneys.OpenDojo(device);
            device.Tap("DojoBattleLog");
            device.WaitFor("DojoLogRow0 > DojoRevenge");
        }

        other.Tap("DojoLogRow0 > DojoRevenge");
        other.WaitFor("DojoFightView");
        DojoJourneys.Duel(other, "DojoFight");
        other.Tap("DojoResultContinue");
        other.WaitForScene(GameScenes.Lobby);

        defender.World.Activate();
        defender.Tap("DojoLogRow0 > DojoRevenge");
        defender.WaitFor("DojoFightView");
        defender.Tap("DojoFight");
        Assert.Equal(Loc.Text("DojoRefusal_NotAvengeable"), ((Label)defender.WaitFor("RefusalReason")).PlainText);
        defender.Tap("RefusalBack");
        defender.WaitForGone("DojoFightView", seconds: 5);
        defender.WaitFor("DojoRival0");
        Assert.False(defender.IsLoading);
        defender.Tap("DojoBattleLog");
        defender.WaitFor("DojoLogRow0 > DojoLogAvenged");
        Assert.False(defender.Sees("DojoLogRow0 > DojoRevenge"), "the revenge taken on the other device offered again");
    }
}
