namespace Quellmark.Protocol.Rules;

/// <summary>Why the server turns down the start of a worker mission, one constant a reason, as it answers it.</summary>
public static class WorkerRefusals
{
    public static class Start
    {
        /// <summary>The mission is not on today's list: it was dealt yesterday, or was started already.</summary>
        public const string NotOnOffer = "that mission is not on offer";
        public const string SlotTaken = "that slot is taken";
        public const string SlotShut = "id_slot out of range";
        public const string SquadSize = "id_oni_list out of range";
        public const string SentTwice = "a demon is sent twice";
        public const string NotYourDemon = ServerReasons.Holdings.NotYourDemon;
        public const string DemonBusy = "a demon is on another mission";
        public const string Unmet = "the squad does not meet the mission's conditions";
    }
}
