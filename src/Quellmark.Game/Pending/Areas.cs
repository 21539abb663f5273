#pragma warning disable IDE0161
namespace Quellmark.Game.Combat { public static class AreaMarker; }
namespace Quellmark.Game.Data { public static class AreaMarker; }
namespace Quellmark.Game.Economy { public static class AreaMarker; }
namespace Quellmark.Game.LiveOps { public static class AreaMarker; }
namespace Quellmark.Game.Modes { public static class AreaMarker; }
namespace Quellmark.Game.Progression { public static class AreaMarker; }
namespace Quellmark.Game.Social { public static class AreaMarker; }
namespace Quellmark.Game.Ui { public static class AreaMarker; }
